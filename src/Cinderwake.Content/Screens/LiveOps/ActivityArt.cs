using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.LiveOps;

/// <summary>
/// The activities' banners, painted once: the ember festival's lanterns over a dusk skyline, and the horde night's
/// red moon over a fogged field of raised hands.
/// </summary>
public static class ActivityArt
{
    public const string FestivalBanner = "image/activity/festival";
    public const string ZombieBanner = "image/activity/horde";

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
        c = Painter.Layer(c, new Vector4(1f, 0.78f, 0.4f, 1), MathF.Pow(Math.Clamp(1 - sun, 0, 1), 2.5f) * 0.7f);
        c = Painter.Layer(c, new Vector4(0.1f, 0.05f, 0.08f, 1), Painter.Cover(p.Y - Skyline(p.X)));
        foreach (var lantern in Lanterns)
        {
            var d = Vector2.Distance(p, lantern);
            var halo = Math.Clamp(1 - d / 42f, 0, 1);
            c = Painter.Layer(c, new Vector4(1f, 0.6f, 0.2f, 1), halo * halo * 0.6f);
            var body = Painter.RoundBox(p - lantern + new Vector2(14, 17), new Vector2(28, 34), 12, 0);
            c = Painter.Layer(c, new Vector4(0.9f, 0.18f, 0.12f, 1), Painter.Cover(body));
            c = Painter.Layer(c, new Vector4(1f, 0.86f, 0.45f, 1), Painter.Cover(body + 7) * 0.8f);
            var cord = MathF.Abs(p.X - lantern.X) - 0.8f;
            if (p.Y > lantern.Y + 16)
                c = Painter.Layer(c, new Vector4(0.15f, 0.08f, 0.08f, 1), Painter.Cover(cord));
        }
        return c;
    }

    private static float Skyline(float x)
    {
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
        // Raised arms reaching out of the fog, three rows with the nearest darkest.
        for (var row = 0; row < 3; row++)
        {
            var spacing = 38f + row * 14f;
            var slot = MathF.Floor((p.X + row * 17f) / spacing);
            var cx = slot * spacing + spacing * 0.5f - row * 17f;
            var top = 44 + 46 * Hash(slot + row * 31) - row * 16;
            var arm = MathF.Max(MathF.Abs(p.X - cx) - (3.2f + row * 1.4f), p.Y - top);
            var hand = Vector2.Distance(p, new Vector2(cx, top)) - (5 + row * 1.6f);
            var shade = 0.16f - row * 0.05f;
            c = Painter.Layer(c, new Vector4(shade, shade + 0.04f, shade, 1), Painter.Cover(MathF.Min(arm, hand)));
        }
        var fog = Math.Clamp(1 - p.Y / 70f, 0, 1);
        return Painter.Layer(c, new Vector4(0.45f, 0.55f, 0.4f, 1), fog * 0.55f);
    }

    private static float Hash(float n)
    {
        var s = MathF.Sin(n * 12.9898f) * 43758.547f;
        return s - MathF.Floor(s);
    }
}
