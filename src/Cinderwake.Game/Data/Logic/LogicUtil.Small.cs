/*
 * Gathers small helpers that keep no state of their own. The id conversions only forward to
 * CastUtil, so their alphabet and rules are to be changed there. The decimal helpers stop at
 * decimal.MaxValue where plain arithmetic would throw, and GetRandomArray draws from the current
 * world's random source.
 */
using System.Text;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Data;

public static partial class LogicUtil
{
    public const string BaseChars = CastUtil.BaseChars;

    public static IReadOnlyDictionary<char, int> CharValues => CastUtil.CharValues;

    public static string ConvertBase32Cid(long cid) => CastUtil.ConvertBase32Cid(cid);

    public static long ConvertCid(string base32) => CastUtil.ConvertCid(base32);

    public static string LongToBase(long value) => CastUtil.LongToBase(value);

    public static long BaseToLong(string number) => CastUtil.BaseToLong(number);

    public static string ConvertEasyIdentify(string number) => CastUtil.ConvertEasyIdentify(number);

    public static string ConvertOrigin32Base(string number) => CastUtil.ConvertOrigin32Base(number);

    /// <summary>The display length of a name: a character without an ASCII code, and a typed '?', counts 2.</summary>
    public static int StrLength(string inputString)
    {
        // ASCII encoding puts '?' in place of what it cannot express, which the loop counts once
        // more: "ab中" gives 3 bytes and length 4.
        var bytes = Encoding.ASCII.GetBytes(inputString);
        var length = bytes.Length;
        foreach (var b in bytes)
        {
            if (b == '?')
                length++;
        }
        return length;
    }

    public static decimal DecimalAdd(decimal origin, decimal add)
    {
        if (origin >= decimal.MaxValue)
            return origin;
        // Tests the room left instead of the sum, because the sum itself would throw. Meant for an
        // origin of 0 or more.
        if (decimal.MaxValue - origin < add)
            return decimal.MaxValue;
        return origin + add;
    }

    public static decimal DecimalMultiply(decimal origin, decimal multiply)
    {
        if (origin == 0 || multiply == 0)
            return 0;
        // Must come before the division below: dividing decimal.MaxValue by 0.5 would overflow.
        if (multiply < 1)
            return origin * multiply;
        return decimal.MaxValue / multiply < origin ? decimal.MaxValue : origin * multiply;
    }

    /// <summary>Distinct values drawn uniformly from [min, max), as many as asked and the range allows.</summary>
    public static int[] GetRandomArray(int number, int minNum, int maxNum)
    {
        if (minNum > maxNum)
            (minNum, maxNum) = (maxNum, minNum);
        // Capped at the size of the range, or the redraw loop below would never end: 10 values
        // asked from 5 to 8 give 3.
        var count = Math.Max(0, Math.Min(number, maxNum - minNum));
        var random = World.Current.Random;
        var result = new int[count];
        var drawn = new HashSet<int>();
        for (var i = 0; i < count; i++)
        {
            int value;
            do value = random.Range(minNum, maxNum);
            while (!drawn.Add(value));
            result[i] = value;
        }
        return result;
    }

    /// <summary>
    /// The set drops duplicates, so a smaller set means a repeated value; an empty array gives
    /// false.
    /// </summary>
    public static bool IsRepeat(int[] array) => array.Length != new HashSet<int>(array).Count;
}
