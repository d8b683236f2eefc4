using System.Globalization;
using System.Numerics;

namespace Cinderwake.UI;

/// <summary>
/// Colours for words on the dark steel panels. A quality's own colour can be too dark to read there (the deepest red
/// above all), so it is lifted towards white until it is bright enough; lifting every channel by the same share of
/// its way to white keeps the hue, so the word still says its quality by colour.
/// </summary>
public static class ReadableColour
{
    /// <summary>
    /// The least relative luminance of a word on a dark panel: 4.5 : 1 or better against the panels and the raised
    /// rows on them.
    /// </summary>
    public const float MinLuminance = 0.34f;

    private const int Steps = 16;

    public static Vector4 OnDark(Vector4 colour)
    {
        if (Luminance(colour) >= MinLuminance)
            return colour;
        // Luminance rises with the share of white, so halving the interval finds the least lift that reads.
        float low = 0f,
            high = 1f;
        for (var i = 0; i < Steps; i++)
        {
            var mid = (low + high) / 2;
            if (Luminance(Lift(colour, mid)) >= MinLuminance)
                high = mid;
            else
                low = mid;
        }
        return Lift(colour, high);
    }

    /// <summary>The lifted colour as a rich-text colour, "#rrggbb".</summary>
    public static string OnDarkHex(Vector4 colour)
    {
        var c = OnDark(colour);
        return "#"
            + Byte(c.X).ToString("x2", CultureInfo.InvariantCulture)
            + Byte(c.Y).ToString("x2", CultureInfo.InvariantCulture)
            + Byte(c.Z).ToString("x2", CultureInfo.InvariantCulture);
    }

    /// <summary>The relative luminance of a straight sRGB colour, 0 for black to 1 for white.</summary>
    public static float Luminance(Vector4 c) => 0.2126f * Linear(c.X) + 0.7152f * Linear(c.Y) + 0.0722f * Linear(c.Z);

    /// <summary>How far apart two colours read, from 1 (the same) to 21 (black on white).</summary>
    public static float Contrast(Vector4 a, Vector4 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static Vector4 Lift(Vector4 c, float share) =>
        new(c.X + (1 - c.X) * share, c.Y + (1 - c.Y) * share, c.Z + (1 - c.Z) * share, c.W);

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
