/*
 * Turns lists and maps into the text of the saved record and back, with the caller supplying the
 * conversion of single values. ListToString pairs with StringToList, and DictionaryToString with
 * StringToDictionary; both sides of a pair must use the same separators. The number helpers at the
 * end use the invariant culture, so a record reads the same under any locale.
 */
using System.Globalization;
using System.Text;

namespace Cinderwake.Data;

/// <summary>The text codecs of the saved record: lists joined by '|' with "0" for empty, maps "k,v|k,v".</summary>
public static partial class LogicUtil
{
    public const char ListSplit = '|';
    public const char PairSplit = ',';
    public const string EmptyList = "0";

    /// <summary>
    /// [3, 5] becomes "3|5"; null and an empty list both become emptySign. Nothing is escaped, so
    /// transofrmFunc must not return text containing the separator.
    /// </summary>
    public static string ListToString<T>(
        IReadOnlyList<T>? list,
        Func<T, string> transofrmFunc,
        char split = ListSplit,
        string emptySign = EmptyList
    )
    {
        if (list == null || list.Count == 0)
            return emptySign;
        var text = new StringBuilder();
        for (var i = 0; i < list.Count; i++)
        {
            text.Append(transofrmFunc(list[i]));
            if (i != list.Count - 1)
                text.Append(split);
        }
        return text.ToString();
    }

    public static List<T> StringToList<T>(
        string? str,
        Func<string, T> transformFunc,
        char split = ListSplit,
        string emptySign = EmptyList
    )
    {
        var list = new List<T>();
        if (string.IsNullOrEmpty(str) || str == emptySign)
            return list;
        foreach (var piece in str.Split(split))
        {
            // Empty pieces are dropped, so "3||5" gives two values.
            if (piece.Length > 0)
                list.Add(transformFunc(piece));
        }
        return list;
    }

    /// <summary>
    /// {1: 10, 2: 20} becomes "1,10|2,20". An empty map gives an empty string, not the "0" used for
    /// lists.
    /// </summary>
    public static string DictionaryToString<TKey, TValue>(
        IEnumerable<KeyValuePair<TKey, TValue>> dic,
        char split1 = ListSplit,
        char split2 = PairSplit
    )
    {
        var text = new StringBuilder();
        var first = true;
        foreach (var (key, value) in dic)
        {
            if (!first)
                text.Append(split1);
            first = false;
            // The invariant culture writes decimals with a point; a locale with a decimal comma
            // would collide with PairSplit.
            text.Append(string.Format(CultureInfo.InvariantCulture, "{0}{2}{1}", key, value, split2));
        }
        return text.ToString();
    }

    public static Dictionary<TKey, TValue> StringToDictionary<TKey, TValue>(
        string? str,
        Func<string, TKey> fun1,
        Func<string, TValue> fun2,
        char split1 = ListSplit,
        char split2 = PairSplit
    )
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        if (string.IsNullOrEmpty(str))
            return map;
        foreach (var entry in str.Split(split1))
        {
            if (entry.Length == 0)
                continue;
            var pieces = entry.Split(split2);
            // The list sign "0" has no pair separator and so fails here too.
            if (pieces.Length < 2)
                throw new FormatException("map entry without '" + split2 + "': " + entry);
            // Add throws on a repeated key, so a record with duplicates is rejected rather than
            // merged.
            map.Add(fun1(pieces[0]), fun2(pieces[1]));
        }
        return map;
    }

    public static Dictionary<uint, uint> StringToDictionary(
        string? str,
        char split1 = ListSplit,
        char split2 = PairSplit
    ) => StringToDictionary(str, StringToUint, StringToUint, split1, split2);

    /// <summary>
    /// Throws on empty text, and on a negative or too large number.
    /// </summary>
    public static uint StringToUint(string str) => uint.Parse(str, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// NumberStyles.Number accepts group commas, so "1,000" reads as 1000.
    /// </summary>
    public static decimal StringToDecimal(string str) =>
        decimal.Parse(str, NumberStyles.Number, CultureInfo.InvariantCulture);

    public static int StringToInt(string str) => int.Parse(str, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static string IntToString(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string DecimalToString(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The zero value of a value type, nothing for any other type.</summary>
    public static object? GetDefaultValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
