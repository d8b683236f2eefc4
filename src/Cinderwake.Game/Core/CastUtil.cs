using System.Globalization;

namespace Cinderwake.Core;

/// <summary>
/// Tolerant number parsers that never fail: an empty, malformed or out-of-range text gives the caller's default.
/// Numbers are always read with '.' as the point, whatever the device's language.
/// </summary>
public static partial class CastUtil
{
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;
    private const NumberStyles DecimalStyle = NumberStyles.Number;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static sbyte ParseSbyte(string? input, sbyte defaultValue) =>
        sbyte.TryParse(input, IntegerStyle, Inv, out var v) ? v : defaultValue;

    public static byte ParseByte(string? input, byte defaultValue) =>
        byte.TryParse(input, IntegerStyle, Inv, out var v) ? v : defaultValue;

    public static short ParseShort(string? input, short defaultValue) =>
        short.TryParse(input, IntegerStyle, Inv, out var v) ? v : defaultValue;

    public static ushort ParseUshort(string? input, ushort defaultValue) =>
        ushort.TryParse(input, IntegerStyle, Inv, out var v) ? v : defaultValue;

    public static int ParseInt(string? input, int defaultValue) =>
        int.TryParse(input, IntegerStyle, Inv, out var v) ? v : defaultValue;

    public static uint ParseUint(string? input, uint defaultValue) =>
        uint.TryParse(input, IntegerStyle, Inv, out var v) ? v : defaultValue;

    public static long ParseLong(string? input, long defaultValue) =>
        long.TryParse(input, IntegerStyle, Inv, out var v) ? v : defaultValue;

    public static ulong ParseUlong(string? input, ulong defaultValue) =>
        ulong.TryParse(input, IntegerStyle, Inv, out var v) ? v : defaultValue;

    public static float ParseFloat(string? input, float defaultValue) =>
        float.TryParse(input, FloatStyle, Inv, out var v) ? v : defaultValue;

    public static double ParseDouble(string? input, double defaultValue) =>
        double.TryParse(input, FloatStyle, Inv, out var v) ? v : defaultValue;

    /// <summary>Keeps the decimals the text carries: "2.50" reads back as 2.50.</summary>
    public static decimal ParseDecimal(string? input, decimal defaultValue) =>
        decimal.TryParse(input, DecimalStyle, Inv, out var v) ? v : defaultValue;
}
