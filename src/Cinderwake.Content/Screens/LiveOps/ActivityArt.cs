/*
 * Computes two banner images from formulas instead of loading artwork. Register hands Festival and
 * Horde to Painter.Whole, and each of them takes a point p, starts from a vertical gradient and
 * layers shapes over it from back to front. The shapes are distances, negative inside, which
 * Painter.Cover turns into coverage. Y grows upwards, so roofs and ground sit at small values.
 * Variation comes from Hash, which depends on its argument alone, so a repainted banner comes out
 * the same.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.LiveOps;

/// <summary>
/// The activities' banners, painted once: the ember festival's lanterns over a dusk skyline, and the horde night's
/// red moon over a shambling crowd in the fog.
/// </summary>
public static class ActivityArt
{
    public const string FestivalBanner = "image/activity/festival";
    public const string ZombieBanner = "image/activity/horde";

    /// <summary>
    /// The scenes use fixed coordinates within this 560 by 220 frame, such as the lantern points
    /// and the moon at (430, 160), so a new size also means moving them.
    /// </summary>
    private const int Width = 560;
    private const int Height = 220;

    public static void Register()
    {
        Assets.Register(FestivalBanner, () => Painter.Whole(FestivalBanner, Width, Height, Festival, 1f));
        Assets.Register(ZombieBanner, () => Painter.Whole(ZombieBanner, Width, Height, Horde, 1f));
    }

    private static readonly Vector2[] Lanterns =
    [
        new(70, 170),
        new(150, 150),
        new(240, 182),
        new(330, 158),
        new(420, 176),
        new(500, 148),
    ];

    private static Vector4 Festival(Vector2 p)
    {
        var t = p.Y / Height;
        var c = Painter.Mix(new Vector4(0.95f, 0.45f, 0.16f, 1), new Vector4(0.22f, 0.08f, 0.2f, 1), t * 1.2f);
        // Glow of the sun just set behind the roofs.
        var sun = Vector2.Distance(p, new Vector2(Width * 0.5f, 40)) / 260f;
        // The clamp comes before the power because a negative base with the exponent 2.5 gives
        // NaN; beyond 260 units from the sun the glow is zero.
        c = Painter.Layer(c, new Vector4(1f, 0.78f, 0.4f, 1), MathF.Pow(Math.Clamp(1 - sun, 0, 1), 2.5f) * 0.7f);
        c = Painter.Layer(c, new Vector4(0.1f, 0.05f, 0.08f, 1), Painter.Cover(p.Y - Skyline(p.X)));
        foreach (var lantern in Lanterns)
        {
            var d = Vector2.Distance(p, lantern);
            var halo = Math.Clamp(1 - d / 42f, 0, 1);
            c = Painter.Layer(c, new Vector4(1f, 0.6f, 0.2f, 1), halo * halo * 0.6f);
            var body = Painter.RoundBox(p - lantern + new Vector2(14, 17), new Vector2(28, 34), 12, 0);
            c = Painter.Layer(c, new Vector4(0.9f, 0.18f, 0.12f, 1), Painter.Cover(body));
            // Adding 7 to the distance shrinks the shape by 7 on each side, which leaves a red rim
            // around the lit core.
            c = Painter.Layer(c, new Vector4(1f, 0.86f, 0.45f, 1), Painter.Cover(body + 7) * 0.8f);
            var cord = MathF.Abs(p.X - lantern.X) - 0.8f;
            if (p.Y > lantern.Y + 16)
                c = Painter.Layer(c, new Vector4(0.15f, 0.08f, 0.08f, 1), Painter.Cover(cord));
        }
        return c;
    }

    private static float Skyline(float x)
    {
        // Each 46-wide block gets one hashed height from 40 to 74 with a gable on top. At x = 100
        // the block is 2, its middle 115 and the roof drop 6.75, so the line lies 7.25 above that
        // block's height.
        var block = MathF.Floor(x / 46f);
        var height = 40 + 34 * Hash(block);
        var roof = MathF.Abs(x - (block + 0.5f) * 46f) * 0.45f;
        return height + 14 - roof;
    }

    private static Vector4 Horde(Vector2 p)
    {
        var t = p.Y / Height;
        var c = Painter.Mix(new Vector4(0.18f, 0.26f, 0.14f, 1), new Vector4(0.05f, 0.06f, 0.08f, 1), t);
        var moonAt = new Vector2(430, 160);
        var moon = Vector2.Distance(p, moonAt);
        c = Painter.Layer(c, new Vector4(0.9f, 0.25f, 0.18f, 1), Math.Clamp(1 - moon / 120f, 0, 1) * 0.45f);
        c = Painter.Layer(c, new Vector4(0.95f, 0.35f, 0.25f, 1), Painter.Cover(moon - 34));
        // A shambling crowd in three rows, the nearest largest and darkest: heads, hunched shoulders, arms out.
        for (var row = 2; row >= 0; row--)
        {
            var scale = 0.55f + 0.28f * (2 - row);
            var spacing = 70f * scale;
            var slot = MathF.Floor((p.X + row * 23f) / spacing);
            var cx = slot * spacing + spacing * 0.5f - row * 23f + (Hash(slot * 3.1f + row) - 0.5f) * spacing * 0.4f;
            var ground = 8 + row * 26f;
            var lean = (Hash(slot + row * 7) - 0.5f) * 6 * scale;
            var body = Figure(p, new Vector2(cx, ground), scale, lean);
            var shade = 0.05f + row * 0.05f;
            c = Painter.Layer(c, new Vector4(shade, shade + 0.05f, shade * 0.8f, 1), Painter.Cover(body));
        }
        var fog = Math.Clamp(1 - p.Y / 70f, 0, 1);
        return Painter.Layer(c, new Vector4(0.45f, 0.55f, 0.4f, 1), fog * 0.55f);
    }

    /// <summary>The distance to a hunched figure standing at its feet, arms reaching to one side.</summary>
    private static float Figure(Vector2 p, Vector2 feet, float scale, float lean)
    {
        var hip = feet + new Vector2(0, 34 * scale);
        var neck = hip + new Vector2(lean + 6 * scale, 34 * scale);
        var legs = MathF.Min(
            Capsule(p, feet + new Vector2(-7 * scale, 0), hip, 5 * scale),
            Capsule(p, feet + new Vector2(8 * scale, 0), hip, 5 * scale)
        );
        var torso = Capsule(p, hip, neck, 10 * scale);
        var head = Vector2.Distance(p, neck + new Vector2(5 * scale, 10 * scale)) - 8 * scale;
        var reach = new Vector2(30 * scale, 2 * scale);
        var arms = MathF.Min(
            Capsule(p, neck + new Vector2(0, -3 * scale), neck + reach, 3.6f * scale),
            Capsule(
                p,
                neck + new Vector2(-2 * scale, -8 * scale),
                neck + reach + new Vector2(-4 * scale, -10 * scale),
                3.6f * scale
            )
        );
        return MathF.Min(MathF.Min(legs, torso), MathF.Min(head, arms));
    }

    /// <summary>
    /// The point is projected onto the segment and held between its ends. The ends a and b must
    /// differ, or the division is 0/0 and the distance becomes NaN.
    /// </summary>
    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / Vector2.Dot(ab, ab), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - r;
    }

    /// <summary>
    /// Gives a repeatable fraction from 0 to 1; the points of one block or slot pass the same n and
    /// so agree on its height, shift or lean.
    /// </summary>
    private static float Hash(float n)
    {
        var s = MathF.Sin(n * 12.9898f) * 43758.547f;
        return s - MathF.Floor(s);
    }
}
