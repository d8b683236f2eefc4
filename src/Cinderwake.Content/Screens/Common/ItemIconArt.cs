/*
 * Registers item icons by path, either painted here or taken from the house kit. A painter maps a
 * point of a 128 by 128 square to a colour: it computes a distance that is negative inside the
 * shape, Painter.Cover turns that into coverage, and Painter.Layer lays the next colour over the
 * last. Shapes are combined with Min for a union, Max for an overlap and Max with a negated
 * distance for a cut. Box and Polygon supply the distances that the painters share.
 */
using System.Numerics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.Common;

/// <summary>Icons of the items the house kit has none for, painted from distance fields: parts crate, perk, shard.</summary>
public static class ItemIconArt
{
    /// <summary>
    /// The painters write the centre as 64 and the gradient height as 128 directly, so a new size
    /// means changing them as well.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// The empty icon returns a zero colour at every point, which gives a picture that exists under
    /// its path but is fully transparent.
    /// </summary>
    public static readonly (string Path, Func<Vector2, Vector4> Paint)[] Icons =
    [
        ("icon/stuff", Crate),
        ("icon/perks", Perk),
        ("icon/suipian", Shard),
        ("icon/medkit", Medkit),
        ("icon/ticket", Ticket),
        ("icon/armour", Armour),
        ("icon/empty", _ => default),
    ];

    /// <summary>Item icons that are the house kit's own pictures under the items' names.</summary>
    private static readonly (string Path, string KitIcon)[] KitIcons =
    [
        ("icon/gold", "coin"),
        ("icon/diamond", "diamond"),
        ("icon/exp", "exp"),
        ("icon/energy", "energy"),
        ("icon/transform", "gear"),
        ("icon/transform_lock", "lock"),
    ];

    /// <summary>
    /// Call this before a screen asks for one of these paths. The painting and the kit lookup sit
    /// in the factories handed to Assets, and each factory keeps the path, painter or icon of its
    /// own loop step.
    /// </summary>
    public static void Register()
    {
        foreach (var (path, paint) in Icons)
            Assets.Register(path, () => Painter.Whole(path, Size, Size, paint, 1f));
        foreach (var (path, icon) in KitIcons)
            Assets.Register(path, () => Kit.KitArt.Get(icon));
    }

    private static Vector4 Crate(Vector2 p)
    {
        var box = Painter.RoundBox(p, new Vector2(Size), 10, 18);
        var col = Painter.Layer(default, Palette.Rgb(0x6B4420), Painter.Cover(box));
        // Adding 6 to a distance pulls the edge inwards by 6, so the dark layer below remains
        // visible as a rim. The other icons make their outlines in the same way.
        col = Painter.Layer(col, Palette.Rgb(0xC98A3E), Painter.Cover(box + 6));
        // A strip 12 high, from y = 58 to 70; the Max below keeps it inside the rim.
        var band = MathF.Abs(p.Y - 64) - 6;
        col = Painter.Layer(col, Palette.Rgb(0x8A5A2B), Painter.Cover(MathF.Max(band, box + 6)));
        var bolt = (p - new Vector2(64)).Length() - 10;
        return Painter.Layer(col, Palette.Gold, Painter.Cover(bolt));
    }

    private static Vector4 Perk(Vector2 p)
    {
        var c = p - new Vector2(64);
        // A regular hexagon whose sides lie 50 from the centre: 0.866 and 0.5 are the cosine and
        // sine of 30 degrees. At c = (0, 50) the larger term is 50, so the result is 0, exactly on
        // the edge.
        var hex = MathF.Max(MathF.Abs(c.X) * 0.866f + MathF.Abs(c.Y) * 0.5f, MathF.Abs(c.Y)) - 50;
        var col = Painter.Layer(default, Palette.Rgb(0x6A2E9E), Painter.Cover(hex));
        col = Painter.Layer(
            col,
            Painter.Mix(Palette.Purple, Palette.Rgb(0xE8C8FF), p.Y / 128f),
            Painter.Cover(hex + 5)
        );
        // A triangle with its tip at c.Y = 30 and its base at -24. The next line cuts away the
        // part where |c.X| + c.Y is below 6, which leaves a chevron; on the centre line it runs
        // from 6 to 30.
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
        // W is set to 1 so the darkened purple stays opaque whatever Scale does to alpha.
        return Painter.Layer(
            col,
            Palette.Scale(Palette.Purple, 0.5f) with
            {
                W = 1,
            },
            Painter.Cover(MathF.Max(crack, d + 5))
        );
    }

    private static Vector4 Medkit(Vector2 p)
    {
        var box = Painter.RoundBox(p, new Vector2(Size), 14, 16);
        var col = Painter.Layer(default, Palette.Rgb(0x8C1C16), Painter.Cover(box));
        col = Painter.Layer(col, Painter.Mix(Palette.Red, Palette.Rgb(0xFF8A80), p.Y / 128f), Painter.Cover(box + 5));
        // The cross is the union of a 56 by 18 bar and an 18 by 56 bar.
        var cross = MathF.Min(Box(p, new Vector2(64), new Vector2(28, 9)), Box(p, new Vector2(64), new Vector2(9, 28)));
        return Painter.Layer(col, Palette.Text, Painter.Cover(cross));
    }

    private static Vector4 Ticket(Vector2 p)
    {
        // Subtracting 6 grows the box and rounds its corners, so the body runs from x = 6 to 122.
        // The notch circles are centred on those two edges, and a half circle is cut from each
        // side.
        var body = Box(p, new Vector2(64), new Vector2(52, 30)) - 6;
        var notch = MathF.Min((p - new Vector2(6, 64)).Length(), (p - new Vector2(122, 64)).Length()) - 12;
        var d = MathF.Max(body, -notch);
        var col = Painter.Layer(default, Palette.Rgb(0x9A6A10), Painter.Cover(d));
        col = Painter.Layer(col, Painter.Mix(Palette.Gold, Palette.Rgb(0xFFF0B8), p.Y / 128f), Painter.Cover(d + 4));
        var dash = MathF.Max(MathF.Abs(p.X - 84) - 1.5f, MathF.Sin(p.Y * 0.6f) > 0 ? 2f : -2f);
        return Painter.Layer(col, Palette.Rgb(0x9A6A10), Painter.Cover(MathF.Max(dash, d + 8)));
    }

    private static Vector4 Armour(Vector2 p)
    {
        Vector2[] pts =
        [
            new(24, 104),
            new(46, 114),
            new(64, 100),
            new(82, 114),
            new(104, 104),
            new(98, 30),
            new(64, 14),
            new(30, 30),
        ];
        var d = Polygon(p, pts);
        var col = Painter.Layer(default, Palette.Rgb(0x2A3A22), Painter.Cover(d));
        col = Painter.Layer(
            col,
            Painter.Mix(Palette.Rgb(0x5E7A3C), Palette.Rgb(0x9CB86A), p.Y / 128f),
            Painter.Cover(d + 5)
        );
        var plate = Box(p, new Vector2(64, 62), new Vector2(20, 26)) - 4;
        // The absolute value turns the filled plate into its outline, and taking off 2 makes that
        // a ring 4 units thick.
        return Painter.Layer(col, Palette.Cyan, Painter.Cover(MathF.Abs(plate) - 2));
    }

    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        // q is how far the point lies past the half size on each axis. Outside, the positive parts
        // give the length: q = (3, 4) gives 5. Inside, the value nearest to zero counts: q = (-28,
        // -9) gives -9.
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    /// <summary>Signed distance to a closed polygon.</summary>
    private static float Polygon(Vector2 p, Vector2[] v)
    {
        // Distances stay squared through the loop, and one root is taken at the end. The array
        // needs at least one point.
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        // j trails i and starts at the last point, so the closing edge is included.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // The clamp keeps the nearest point on the edge between its two ends. Neighbouring
            // points must differ, as an edge of zero length would divide zero by zero.
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // All three true or all three false means that a level ray from the point crosses this
            // edge. Each crossing flips the sign, so an odd number ends negative, which is inside.
            // Pairing >= with < counts a corner at the ray's height for one of two edges that pass
            // through it, not both.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }
}
