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

    private static T Parse<T>(string? input, NumberStyles style, T defaultValue)
        where T : System.Numerics.INumberBase<T> => T.TryParse(input, style, Inv, out var v) ? v : defaultValue;

    public static sbyte ParseSbyte(string? input, sbyte defaultValue) => Parse(input, IntegerStyle, defaultValue);

    public static byte ParseByte(string? input, byte defaultValue) => Parse(input, IntegerStyle, defaultValue);

    public static short ParseShort(string? input, short defaultValue) => Parse(input, IntegerStyle, defaultValue);

    public static ushort ParseUshort(string? input, ushort defaultValue) => Parse(input, IntegerStyle, defaultValue);

    public static int ParseInt(string? input, int defaultValue) => Parse(input, IntegerStyle, defaultValue);

    public static uint ParseUint(string? input, uint defaultValue) => Parse(input, IntegerStyle, defaultValue);

    public static long ParseLong(string? input, long defaultValue) => Parse(input, IntegerStyle, defaultValue);

    public static ulong ParseUlong(string? input, ulong defaultValue) => Parse(input, IntegerStyle, defaultValue);

    /// <summary>A text beyond the type's range (1e39) or a spelled-out infinity or NaN gives the default.</summary>
    public static float ParseFloat(string? input, float defaultValue) =>
        Parse(input, FloatStyle, defaultValue) is var v && float.IsFinite(v) ? v : defaultValue;

    public static double ParseDouble(string? input, double defaultValue) =>
        Parse(input, FloatStyle, defaultValue) is var v && double.IsFinite(v) ? v : defaultValue;

    /// <summary>Keeps the decimals the text carries: "2.50" reads back as 2.50.</summary>
    public static decimal ParseDecimal(string? input, decimal defaultValue) => Parse(input, DecimalStyle, defaultValue);
}
