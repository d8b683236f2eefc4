/*
 * Shortens numbers by finding the largest threshold in Range that fits, scaling to its suffix and
 * cutting to one decimal. Values below 10,000, negatives included, are rounded and written in
 * full.
 */
using System.Globalization;

namespace Cinderwake.Core;

/// <summary>Large counts in the short form with magnitude suffixes: 9,999, 12.3K, 4M, 15AA.</summary>
public static partial class StringUtil
{
    public readonly record struct FormatToStringStruct(decimal value, string symbol);

    /// <summary>
    /// Must stay in ascending order, since the search runs from the top down and the scaling
    /// divides by the entry before.
    /// </summary>
    public static readonly FormatToStringStruct[] Range =
    [
        new(1m, ""),
        new(1e4m, "K"),
        new(1e7m, "M"),
        new(1e10m, "B"),
        new(1e13m, "T"),
        new(1e16m, "AA"),
        new(1e19m, "AB"),
        new(1e22m, "AC"),
        new(1e25m, "AD"),
        new(1e28m, "AE"),
    ];

    private static readonly NumberFormatInfo Groups = CultureInfo.InvariantCulture.NumberFormat;

    public static string FormatNumberToString(decimal n)
    {
        var k = 0;
        for (var i = Range.Length - 1; i >= 1; i--)
        {
            if (Range[i].value <= n)
            {
                k = i;
                break;
            }
        }
        if (k == 0)
            return Math.Round(n, MidpointRounding.AwayFromZero).ToString("#,0", Groups);
        // Each threshold is ten of its unit, hence the factor 10: 12,345 gives 12.345 and prints
        // 12.3K, while 4,000,000 is still below M and prints 4,000K.
        var v = n / Range[k - 1].value / (Range[k].value / Range[k - 1].value) * 10;
        if (v == decimal.Truncate(v))
            return v.ToString("#,0", Groups) + Range[k].symbol;
        // Cut, not rounded, so 12,399 never shows more than 12.3K; 12,040 drops its zero decimal
        // and prints 12K.
        var tenths = decimal.Truncate(v * 10) / 10;
        var text =
            tenths == decimal.Truncate(tenths)
                ? decimal.Truncate(tenths).ToString(CultureInfo.InvariantCulture)
                : tenths.ToString("0.0", CultureInfo.InvariantCulture);
        return text + Range[k].symbol;
    }

    public static string ToNumberString(int n) => FormatNumberToString(n);

    public static string ToNumberString(decimal n) => FormatNumberToString(n);
}
