/*
 * Turns a colour function into a texture or sprite, and supplies the maths such functions are
 * built from. Sliced and Whole both go through Paint, which calls the function once per pixel.
 * Inside it, a shape function gives a signed distance in pixels, Cover turns that into an edge one
 * pixel wide, and Layer blends the colour onto what is already there. Nothing here keeps state.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.Common;

/// <summary>Paints small pictures pixel by pixel from a colour function, for panel, button and frame art.</summary>
internal static class Painter
{
    /// <summary>The function gets the pixel centre with y up from the bottom-left, and returns straight RGBA.</summary>
    public static Texture Paint(string name, int width, int height, Func<Vector2, Vector4> colourAt)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows are stored top first while the function sees y upward, so y is flipped: at
                // height 64, row 0 samples y 63.5 and row 63 samples y 0.5.
                var c = colourAt(new Vector2(x + 0.5f, height - y - 0.5f));
                var i = (y * width + x) * 4;
                pixels[i] = ToByte(c.X);
                pixels[i + 1] = ToByte(c.Y);
                pixels[i + 2] = ToByte(c.Z);
                pixels[i + 3] = ToByte(c.W);
            }
        }
        return new Texture(name, width, height, pixels);
    }

    public static Sprite Sliced(
        string name,
        int width,
        int height,
        float border,
        Func<Vector2, Vector4> colourAt,
        float pixelsPerUnit = 2f
    ) =>
        new(
            name,
            Paint(name, width, height, colourAt),
            new RectF(0, 0, width, height),
            new Vector4(border),
            pixelsPerUnit
        );

    /// <summary>
    /// No border, so the picture has no corners to keep when it is resized.
    /// </summary>
    public static Sprite Whole(
        string name,
        int width,
        int height,
        Func<Vector2, Vector4> colourAt,
        float pixelsPerUnit = 2f
    ) => new(name, Paint(name, width, height, colourAt), new RectF(0, 0, width, height), default, pixelsPerUnit);

    /// <summary>Coverage of a distance (negative inside) over one pixel.</summary>
    public static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>Paints b over a.</summary>
    public static Vector4 Over(Vector4 a, Vector4 b)
    {
        // Half-opaque over half-opaque gives 0.5 + 0.5 * 0.5 = 0.75. The colours are weighted by
        // alpha, then divided by this sum to return to straight RGBA, so a sum of zero has to
        // leave early.
        var alpha = b.W + a.W * (1f - b.W);
        if (alpha <= 0f)
            return default;
        var rgb = (new Vector3(b.X, b.Y, b.Z) * b.W + new Vector3(a.X, a.Y, a.Z) * a.W * (1f - b.W)) / alpha;
        return new Vector4(rgb, alpha);
    }

    /// <summary>
    /// Coverage scales only the alpha, so an edge pixel keeps its hue and lets more of the lower
    /// layer through.
    /// </summary>
    public static Vector4 Layer(Vector4 under, Vector4 colour, float coverage) =>
        Over(under, colour with { W = colour.W * coverage });

    /// <summary>A rectangle with two corners cut at 45 degrees (upper-left and lower-right), the house panel shape.</summary>
    public static float CutBox(Vector2 p, Vector2 size, float cut, float inset)
    {
        var min = new Vector2(inset);
        var max = size - new Vector2(inset);
        var box = MathF.Max(MathF.Max(min.X - p.X, p.X - max.X), MathF.Max(min.Y - p.Y, p.Y - max.Y));
        var c = cut - inset * 0.4f;
        // The bracket measures along x plus y; 0.7071 (one over the square root of two) makes it a
        // distance square to the cut. With cut 10 and no inset, a point 5 in and 5 down from the
        // corner gives 0, on the edge.
        var ul = (c - ((p.X - min.X) + (max.Y - p.Y))) * 0.7071f;
        var lr = (c - ((max.X - p.X) + (p.Y - min.Y))) * 0.7071f;
        return MathF.Max(box, MathF.Max(ul, lr));
    }

    public static float RoundBox(Vector2 p, Vector2 size, float radius, float inset)
    {
        var half = size / 2 - new Vector2(inset);
        // Folds the point into one quadrant, measured from the centre of the corner arc. For size
        // 48, radius 10 and inset 1, the point (24, 47) gives q = (-13, 10) and a distance of 10 -
        // 10 = 0.
        var q = Vector2.Abs(p - size / 2) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Clamping comes before the cast, so colours scaled past 1 end at 255 instead of wrapping.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
