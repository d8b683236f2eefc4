using System.Numerics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Where the sky's resolve cuts its quads across, so that the sky's height gradient, worked out at their corners and
/// carried straight across, stays within half a colour level of the true one, and within about a level in the few
/// rows where the horizon bends it hardest. The strips are a few pixels high there and as tall as the picture where
/// the gradient runs straight: software GL shades the blocks along a quad's diagonal once for each of its triangles,
/// a quarter of a strip one tile high.
/// </summary>
internal static class SkyStrips
{
    /// <summary>The lowest a strip is made, in pixels: near the horizon the gradient is worked out this often.</summary>
    public const int Finest = 2;

    /// <summary>Colour levels (of 255) the carried gradient may be off by at any pixel.</summary>
    public const float Tolerance = 0.5f;

    // Where along a strip, and across the picture, the carried gradient is checked against the true one.
    private static readonly float[] Along = [0.25f, 0.5f, 0.75f];
    private static readonly float[] Across = [0f, 0.5f, 1f];

    /// <summary>
    /// Fills <paramref name="cuts"/> with the rows, from the picture's bottom, at which the strips of a
    /// <paramref name="width"/> by <paramref name="height"/> picture of <paramref name="sky"/> end, rising to the
    /// picture's top; returns how many.
    /// </summary>
    public static int Cut(in SkyView sky, int width, int height, ref int[] cuts)
    {
        var inverse = Matrix4x4.Transpose(sky.InverseViewProjection);
        var count = 0;
        for (var y = 0; y < height; )
        {
            var step = Finest;
            while (y + step < height && Straight(sky, inverse, width, height, y, Math.Min(y + step * 2, height)))
                step *= 2;
            y = Math.Min(y + step, height);
            if (count == cuts.Length)
                Array.Resize(ref cuts, Math.Max(8, count * 2));
            cuts[count++] = y;
        }
        return count;
    }

    /// <summary>The top of the strip starting at row <paramref name="y"/> of a run ending at <paramref name="top"/>.</summary>
    public static int Top(int y, int top, ReadOnlySpan<int> cuts)
    {
        var at = cuts.BinarySearch(y + 1);
        var next =
            at >= 0 ? cuts[at]
            : ~at < cuts.Length ? cuts[~at]
            : top;
        return Math.Min(next, top);
    }

    // Whether the gradient carried straight from row y0 to row y1 stays within the tolerance of the true one.
    private static bool Straight(in SkyView sky, in Matrix4x4 inverse, int width, int height, int y0, int y1)
    {
        foreach (var across in Across)
        {
            var x = across * width;
            var (low, high) = (Colour(sky, inverse, x, y0, width, height), Colour(sky, inverse, x, y1, width, height));
            foreach (var along in Along)
            {
                var truth = Colour(sky, inverse, x, y0 + (y1 - y0) * along, width, height);
                var off = Vector3.Abs(Vector3.Lerp(low, high, along) - truth) * 255;
                if (MathF.Max(off.X, MathF.Max(off.Y, off.Z)) > Tolerance)
                    return false;
            }
        }
        return true;
    }

    /// <summary>The sky's height gradient at pixel <paramref name="x"/>, <paramref name="y"/>, as its programs work it out.</summary>
    internal static Vector3 Colour(in SkyView sky, in Matrix4x4 inverse, float x, float y, int width, int height)
    {
        var (ndcX, ndcY) = (x / width * 2 - 1, y / height * 2 - 1);
        var near = Vector4.Transform(new Vector4(ndcX, ndcY, -1, 1), inverse);
        var far = Vector4.Transform(new Vector4(ndcX, ndcY, 1, 1), inverse);
        var toward = new Vector3(far.X, far.Y, far.Z) / far.W - new Vector3(near.X, near.Y, near.Z) / near.W;
        var h = Vector3.Normalize(toward).Y;
        return h > 0
            ? Vector3.Lerp(sky.Horizon, sky.Top, MathF.Pow(Math.Clamp(h * 2.2f, 0, 1), 0.55f))
            : Vector3.Lerp(sky.Horizon, sky.Bottom, Math.Clamp(-h * 5, 0, 1));
    }
}
