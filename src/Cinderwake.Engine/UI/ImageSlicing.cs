/*
 * Builds quads for UI images and hands them to the draw context, by one of two independent routes.
 * The sliced route lines up four positions and four texture coordinates per axis and emits up to
 * nine cells, so borders keep their size while the middle stretches. The radial route cuts a sweep
 * wherever it passes a corner, projects each cut onto the rectangle's outline and joins
 * neighbouring cuts to the centre. Neither keeps any state between calls.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Engine.UI;

/// <summary>The geometry of nine-sliced and radially filled images.</summary>
internal static class ImageSlicing
{
    public static void AddSliced(UiDrawContext context, RectF rect, Sprite sprite, Vector4 color, bool fillCenter)
    {
        // Borders are stored in pixels, so dividing gives rectangle units: X is left, Y bottom, Z
        // right, W top.
        var b = sprite.Border / sprite.PixelsPerUnit;
        // Shrink the borders evenly when the rectangle is smaller than they are.
        var sx = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1f;
        // With left and right borders of 10 in a width of 10, the scale is 0.5, both inner edges
        // meet at 5 and the middle column has no width.
        Span<float> xs = [rect.X, rect.X + b.X * sx, rect.XMax - b.Z * sx, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b.Y * sy, rect.YMax - b.W * sy, rect.YMax];
        var px = sprite.PixelRect;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        // Texture cuts use the full pixel borders even when the drawn borders were shrunk, so a
        // corner is squeezed and not cropped.
        Span<float> us = [px.X / tw, (px.X + sprite.Border.X) / tw, (px.XMax - sprite.Border.Z) / tw, px.XMax / tw];
        // Texture rows run downwards: the sprite's bottom is at its rect's YMax.
        Span<float> vs = [px.YMax / th, (px.YMax - sprite.Border.Y) / th, (px.Y + sprite.Border.W) / th, px.Y / th];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter)
                    continue;
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0)
                    continue;
                var part = RectF.FromMinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]);
                // V falls as j rises, so the cell's smaller V is at j + 1.
                var uv = RectF.FromMinMax(us[i], vs[j + 1], us[i + 1], vs[j]);
                context.AddRect(part, uv, color, sprite.Texture);
            }
        }
    }

    /// <summary>A pie from the top, clockwise or not, as a fan of triangles cut at the rectangle's corners.</summary>
    public static void AddRadial(
        UiDrawContext context,
        RectF rect,
        Sprite? sprite,
        float amount,
        bool clockwise,
        Vector4 color,
        Texture texture
    )
    {
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var half = new Vector2(rect.Width / 2, rect.Height / 2);
        if (half.X <= 0 || half.Y <= 0)
            return;
        var sign = clockwise ? -1f : 1f;
        var start = MathF.PI / 2;
        var sweep = MathF.Tau * amount;
        Span<float> corners =
        [
            MathF.Atan2(half.Y, half.X),
            MathF.Atan2(half.Y, -half.X),
            MathF.Atan2(-half.Y, -half.X),
            MathF.Atan2(-half.Y, half.X),
        ];
        // At most six entries are used: zero, four corners and the sweep's end.
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0;
        // Corner offsets along the sweep, in (0, sweep).
        for (var k = 0; k < 4; k++)
        {
            // For a square filled clockwise, the corner at 45 degrees lies 45 past the top and the
            // one at 135 wraps from -45 to 315. An amount of 0.25 therefore cuts at 0, 45 and 90,
            // giving two triangles.
            var offset = Wrap((corners[k] - start) * sign);
            if (offset > 0 && offset < sweep)
                cuts[count++] = offset;
        }
        cuts[count++] = sweep;
        cuts[..count].Sort();
        var centreUv = UvAt(sprite, rect, centre);
        for (var k = 0; k + 1 < count; k++)
        {
            var a = Edge(centre, half, start + sign * cuts[k]);
            var b = Edge(centre, half, start + sign * cuts[k + 1]);
            var ua = UvAt(sprite, rect, a);
            var ub = UvAt(sprite, rect, b);
            // Repeating the last point collapses the quad into a triangle.
            context.AddQuadUv(centre, a, b, b, centreUv, ua, ub, ub, color, texture);
        }
    }

    private static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0 ? angle + MathF.Tau : angle;
    }

    private static Vector2 Edge(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // A direction nearly parallel to a side never reaches it, so that distance becomes huge
        // and the other one wins. Sine and cosine cannot both be tiny.
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    private static Vector2 UvAt(Sprite? sprite, RectF rect, Vector2 p)
    {
        var x = (p.X - rect.X) / rect.Width;
        var y = (p.Y - rect.Y) / rect.Height;
        // Without a sprite the whole texture is used, with V flipped because rows run downwards.
        return sprite?.UvAt(x, y) ?? new Vector2(x, 1 - y);
    }
}
