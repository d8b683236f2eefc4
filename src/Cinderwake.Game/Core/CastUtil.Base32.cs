/*
 * Converts player ids to base-32 text and back. ConvertBase32Cid chains LongToBase and
 * ConvertEasyIdentify, and ConvertCid undoes both in reverse order, so the two letter swaps must
 * stay exact mirrors. For example, 32 becomes "10", then the code "XZ", which reads back as 32.
 */
using System.Text;

namespace Cinderwake.Core;

public static partial class CastUtil
{
    public const string BaseChars = "0123456789ABCDEFGHIJKLMNOPQRSTUV";

    public static readonly IReadOnlyDictionary<char, int> CharValues = BuildCharValues();

    private static Dictionary<char, int> BuildCharValues()
    {
        var map = new Dictionary<char, int>();
        for (var i = 0; i < BaseChars.Length; i++)
            map[BaseChars[i]] = i;
        return map;
    }

    public static string LongToBase(long value)
    {
        if (value == 0)
            return "0";
        var text = new StringBuilder();
        while (value > 0)
        {
            // Remainders come lowest digit first, so each goes in front: 1000 gives 8, then 31,
            // hence "V8".
            text.Insert(0, BaseChars[(int)(value % 32)]);
            value /= 32;
        }
        return text.ToString();
    }

    /// <summary>A character outside the 32 digits is an error.</summary>
    public static long BaseToLong(string number)
    {
        long result = 0;
        foreach (var c in number)
        {
            if (!CharValues.TryGetValue(c, out var digit))
                throw new FormatException("not a base-32 digit: " + c);
            result = result * 32 + digit;
        }
        return result;
    }

    /// <summary>
    /// W to Z lie outside BaseChars, so the swap merges no two digits and its steps cannot disturb
    /// each other.
    /// </summary>
    public static string ConvertEasyIdentify(string number) =>
        number.ToUpperInvariant().Replace('I', 'W').Replace('1', 'X').Replace('O', 'Y').Replace('0', 'Z');

    public static string ConvertOrigin32Base(string number) =>
        number.ToUpperInvariant().Replace('W', 'I').Replace('X', '1').Replace('Y', 'O').Replace('Z', '0');

    /// <summary>The player code: base 32 without the easily confused I, 1, O and 0.</summary>
    public static string ConvertBase32Cid(long cid) => ConvertEasyIdentify(LongToBase(cid));

    /// <summary>
    /// Upper-casing in ConvertOrigin32Base lets lower-case codes through, which BaseToLong alone
    /// would reject.
    /// </summary>
    public static long ConvertCid(string base32) => BaseToLong(ConvertOrigin32Base(base32));
}
