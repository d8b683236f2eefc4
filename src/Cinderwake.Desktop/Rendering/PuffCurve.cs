namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The soft round puff of the particle sprite: white, its alpha easing from one at the middle to none at the rim.
/// The puff program works it out at each pixel in full precision, so how far out a tinted puff can still change a
/// pixel follows from the curve itself, with none of the slack a filtered lookup of its texture needs.
/// </summary>
internal static class PuffCurve
{
    /// <summary>Bisection steps for each reach: far finer than a pixel of the largest puff.</summary>
    private const int Steps = 24;

    /// <summary>
    /// Added to each reach, in half-widths, for the device working the curve in single precision from a position
    /// interpolated across the billboard.
    /// </summary>
    private const float Slack = 1f / 4096;

    private static readonly float[] Reaches = MakeReaches();

    /// <summary>The puff's alpha at <paramref name="distance"/> from its middle, in half-widths.</summary>
    public static float Alpha(float distance)
    {
        var a = Math.Clamp(1 - distance, 0, 1);
        return a * a * (3 - 2 * a);
    }

    /// <summary>
    /// How far out from the middle, in half-widths, a puff whose tint bounds what it adds to a pixel at
    /// <paramref name="strength"/> (0 to 255) can still change one: 0 when it cannot anywhere, at most 1. As for a
    /// looked-up sprite, a blend that adds less than half a step of eight bits leaves a pixel as it was, and the
    /// curve times the strength bounds what it adds.
    /// </summary>
    public static float Reach(byte strength) => Reaches[strength];

    private static float[] MakeReaches()
    {
        var reaches = new float[256];
        for (var strength = 1; strength < 256; strength++)
        {
            // The curve falls from the middle outwards: the least alpha that still counts is reached at one radius.
            var least = 0.5f / strength;
            var (inside, outside) = (0f, 1f);
            for (var i = 0; i < Steps; i++)
            {
                var middle = (inside + outside) * 0.5f;
                if (Alpha(middle) >= least)
                    inside = middle;
                else
                    outside = middle;
            }
            reaches[strength] = MathF.Min(1, outside + Slack);
        }
        return reaches;
    }
}
