using System.Numerics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.Common;

/// <summary>Icons of the common items, painted from distance fields: coin, gem, star, bolt, crates, shard, rifle.</summary>
public static class ItemIconArt
{
    public const int Size = 128;

    public static readonly (string Path, Func<Vector2, Vector4> Paint)[] Icons =
    [
        ("icon/gold", Coin),
        ("icon/diamond", Gem),
        ("icon/exp", Star),
        ("icon/energy", Bolt),
        ("icon/stuff", Crate),
        ("icon/transform", Gear),
        ("icon/perks", Perk),
        ("icon/suipian", Shard),
        ("icon/weapon_ar", Rifle),
        ("icon/video", Video),
        ("icon/empty", _ => default),
    ];

    public static void Register()
    {
        foreach (var (path, paint) in Icons)
            Assets.Register(path, () => Painter.Whole(path, Size, Size, paint, 1f));
    }

    private static Vector4 Coin(Vector2 p)
    {
        var c = p - new Vector2(64);
        var outer = c.Length() - 52;
        var inner = c.Length() - 40;
        var col = Painter.Layer(default, Palette.Rgb(0xC77A12), Painter.Cover(outer));
        col = Painter.Layer(col, Painter.Mix(Palette.Rgb(0xFFB21E), Palette.Rgb(0xFFE27A), p.Y / 128f), Painter.Cover(outer + 5));
        col = Painter.Layer(col, Palette.Rgb(0xE79A16), Painter.Cover(MathF.Abs(inner) - 2.5f));
        var diamond = MathF.Abs(c.X) + MathF.Abs(c.Y) - 20f;
        return Painter.Layer(col, Palette.Rgb(0xFFF3C4), Painter.Cover(diamond));
    }

    private static Vector4 Gem(Vector2 p)
    {
        var c = p - new Vector2(64, 60);
        var top = MathF.Max(MathF.Abs(c.X) - 50 + MathF.Max(0, c.Y - 10) * 0.6f, MathF.Max(c.Y - 34, -c.Y - 2));
        var bottom = MathF.Max(MathF.Abs(c.X) * 0.9f + (-c.Y) * 0.95f - 48f, c.Y);
        var shape = MathF.Min(top, bottom);
        var col = Painter.Layer(default, Palette.Rgb(0x1B8FD6), Painter.Cover(shape));
        var facet = MathF.Max(shape + 6, -c.X);
        col = Painter.Layer(col, Palette.Rgb(0x6BE3FF), Painter.Cover(facet) * 0.9f);
        var shine = MathF.Max(MathF.Max(top + 8, c.X + 8), -c.Y + 8);
        return Painter.Layer(col, Palette.Rgb(0xE8FBFF), Painter.Cover(shine) * 0.8f);
    }

    private static Vector4 Star(Vector2 p)
    {
        var c = p - new Vector2(64, 62);
        var angle = MathF.Atan2(c.Y, c.X) + MathF.PI / 2;
        var k = MathF.Cos(MathF.Round(angle / (MathF.PI * 2 / 5)) * (MathF.PI * 2 / 5) - angle);
        var radius = 26 + 28 * MathF.Pow(MathF.Max(0, k), 8f);
        var d = c.Length() - radius;
        var col = Painter.Layer(default, Palette.Rgb(0x2E9E4A), Painter.Cover(d));
        col = Painter.Layer(col, Painter.Mix(Palette.Green, Palette.Rgb(0xB8F7C2), p.Y / 128f), Painter.Cover(d + 5));
        return col;
    }

    private static Vector4 Bolt(Vector2 p)
    {
        Vector2[] pts = [new(74, 118), new(30, 58), new(62, 58), new(50, 10), new(98, 74), new(66, 74)];
        var d = Polygon(p, pts);
        var col = Painter.Layer(default, Palette.Rgb(0x1F9E3C), Painter.Cover(d - 2));
        return Painter.Layer(col, Painter.Mix(Palette.Green, Palette.Rgb(0xC9FFD2), p.Y / 128f), Painter.Cover(d + 3));
    }

    private static Vector4 Crate(Vector2 p)
    {
        var box = Painter.RoundBox(p, new Vector2(Size), 10, 18);
        var col = Painter.Layer(default, Palette.Rgb(0x6B4420), Painter.Cover(box));
        col = Painter.Layer(col, Palette.Rgb(0xC98A3E), Painter.Cover(box + 6));
        var band = MathF.Abs(p.Y - 64) - 6;
        col = Painter.Layer(col, Palette.Rgb(0x8A5A2B), Painter.Cover(MathF.Max(band, box + 6)));
        var bolt = (p - new Vector2(64)).Length() - 10;
        return Painter.Layer(col, Palette.Gold, Painter.Cover(bolt));
    }

    private static Vector4 Gear(Vector2 p)
    {
        var c = p - new Vector2(64);
        var angle = MathF.Atan2(c.Y, c.X);
        var teeth = MathF.Cos(angle * 8) > 0.2f ? 50f : 40f;
        var d = MathF.Max(c.Length() - teeth, -(c.Length() - 16));
        var col = Painter.Layer(default, Palette.Rgb(0x3A4E6E), Painter.Cover(d));
        return Painter.Layer(col, Painter.Mix(Palette.Cyan, Palette.Rgb(0xC8F2FF), p.Y / 128f), Painter.Cover(d + 4));
    }

    private static Vector4 Perk(Vector2 p)
    {
        var c = p - new Vector2(64);
        var hex = MathF.Max(MathF.Abs(c.X) * 0.866f + MathF.Abs(c.Y) * 0.5f, MathF.Abs(c.Y)) - 50;
        var col = Painter.Layer(default, Palette.Rgb(0x6A2E9E), Painter.Cover(hex));
        col = Painter.Layer(col, Painter.Mix(Palette.Purple, Palette.Rgb(0xE8C8FF), p.Y / 128f), Painter.Cover(hex + 5));
        var arrow = MathF.Max(MathF.Abs(c.X) + c.Y - 30, -c.Y - 24);
        return Painter.Layer(col, Palette.Text, Painter.Cover(MathF.Max(arrow, -(MathF.Abs(c.X) + c.Y - 6))));
    }

    private static Vector4 Shard(Vector2 p)
    {
        Vector2[] pts = [new(56, 118), new(100, 74), new(82, 12), new(30, 30), new(24, 84)];
        var d = Polygon(p, pts);
        var col = Painter.Layer(default, Palette.Rgb(0x5A2A8A), Painter.Cover(d));
        col = Painter.Layer(col, Painter.Mix(Palette.Purple, Palette.Rgb(0xF0D8FF), p.Y / 128f), Painter.Cover(d + 5));
        var crack = MathF.Abs((p.X - 40) * 0.8f - (p.Y - 30) * 0.6f) - 1.5f;
        return Painter.Layer(col, Palette.Scale(Palette.Purple, 0.5f) with { W = 1 }, Painter.Cover(MathF.Max(crack, d + 5)));
    }

    private static Vector4 Rifle(Vector2 p)
    {
        var body = Box(p, new Vector2(60, 70), new Vector2(40, 11));
        var barrel = Box(p, new Vector2(108, 74), new Vector2(18, 4));
        var stock = Box(p, new Vector2(16, 64), new Vector2(14, 14));
        var grip = Box(p, new Vector2(48, 50), new Vector2(7, 14));
        var mag = Box(p, new Vector2(72, 48), new Vector2(7, 16));
        var scope = Box(p, new Vector2(64, 88), new Vector2(16, 5));
        var d = MathF.Min(MathF.Min(MathF.Min(body, barrel), MathF.Min(stock, grip)), MathF.Min(mag, scope));
        var col = Painter.Layer(default, Palette.Ink, Painter.Cover(d - 2));
        col = Painter.Layer(col, Painter.Mix(Palette.Rgb(0x8E9AAF), Palette.Rgb(0xE6ECF5), p.Y / 128f), Painter.Cover(d + 1));
        var accent = Box(p, new Vector2(64, 70), new Vector2(14, 4));
        return Painter.Layer(col, Palette.Ember, Painter.Cover(accent));
    }

    private static Vector4 Video(Vector2 p)
    {
        var box = Painter.RoundBox(p, new Vector2(Size), 18, 16);
        var col = Painter.Layer(default, Palette.Text, Painter.Cover(box));
        Vector2[] tri = [new(52, 40), new(52, 88), new(90, 64)];
        return Painter.Layer(col, Palette.Rgb(0x2E9E4A), Painter.Cover(Polygon(p, tri)));
    }

    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    /// <summary>Signed distance to a closed polygon.</summary>
    private static float Polygon(Vector2 p, Vector2[] v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }
}
