/*
 * Paints icon subjects about health, protection, luck and honours straight onto the caller's
 * canvas, in fixed coordinates laid out for a 128-unit square. The working order is back to front:
 * a wide Edge stroke goes down first, and the gradient or flat fill then covers its inner half,
 * leaving a rim outside the shape. Heart is the shared piece, which PatchedHeart draws at full
 * size and ReviveHeart and FlameHeart draw shrunk. Where a method moves, turns or clips the canvas
 * it brackets that with Save and Restore, so what follows is back in the caller's coordinates. The
 * sand colours are the only state held here.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>
/// The skill icons' subjects of health and protection (the heart, the medkit, the cover, shields, the dome) and of
/// luck and honours.
/// </summary>
public static partial class KitArt
{
    /// <summary>
    /// The gradient ends of a sandbag; SandBottom also colours the loose crumbs of a cracked wall,
    /// so the two stay matched.
    /// </summary>
    private static readonly SKColor SandTop = Hex(0xE3C48A);
    private static readonly SKColor SandBottom = Hex(0xA07A44);

    /// <summary>
    /// Builds the heart from four cubics mirrored about x = 64, running from the tip (64, 114)
    /// round to the notch (64, 34) and back. The caller owns the returned path and has to dispose
    /// it.
    /// </summary>
    private static SKPath HeartPath()
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(64, 114);
        builder.CubicTo(22, 86, 6, 58, 12, 38);
        builder.CubicTo(18, 16, 50, 10, 64, 34);
        builder.CubicTo(78, 10, 110, 16, 116, 38);
        builder.CubicTo(122, 58, 106, 86, 64, 114);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>The character's heart, red up to <paramref name="level"/> of its height and dark above.</summary>
    private static void Heart(SKCanvas c, float level = 1f)
    {
        using var heart = HeartPath();
        // Bounds takes in the curves' control points, so this box is 6..122 by 10..114, a little
        // larger than the visible heart.
        var b = heart.Bounds;
        c.DrawPath(heart, Stroke(Edge, 8));
        c.DrawPath(heart, Fill(Hex(0x3A2433)));
        // The clip below has to end with this method; without the Save and Restore pair, later
        // drawing on the canvas would be cut to the heart as well.
        c.Save();
        c.ClipPath(heart, antialias: true);
        // Height is measured up from the tip: at level 0.5 the red starts at 114 - 104 * 0.5 = 62.
        // Level is expected in 0..1.
        var top = b.Bottom - b.Height * level;
        // The gradient is given the whole heart's box and not the filled part, so a given height
        // keeps its shade whatever the level.
        c.DrawRect(new SKRect(b.Left, top, b.Right, b.Bottom), Vertical(b, Hex(0xFF8A80), Hex(0xC9241C)));
        // A pale band 4 units high straddles the fill line. A full heart has no such line, so it
        // is left out there.
        if (level < 1f)
            c.DrawRect(b.Left, top - 2, b.Width, 4, Fill(Hex(0xFFC2BC)));
        // The gloss spans y 30 to 50. At level 0.6 the red begins at about 51.6, so below that the
        // gloss lies wholly on the dark part and is dimmed from alpha 110 to 40.
        c.DrawOval(new SKRect(26, 30, 52, 50), Fill(new SKColor(255, 255, 255, (byte)(level < 0.6f ? 40 : 110))));
        c.Restore();
    }

    /// <summary>A heart held together by two crossed strips: a fatal hit shrugged off.</summary>
    private static void PatchedHeart(SKCanvas c)
    {
        Heart(c);
        using var crack = Stroke(Hex(0x5A1410), 5);
        var builder = new SKPathBuilder();
        builder.MoveTo(64, 36);
        builder.LineTo(56, 56);
        builder.LineTo(70, 66);
        builder.LineTo(60, 92);
        using var line = builder.Detach();
        c.DrawPath(line, crack);
        foreach (var angle in new[] { 35f, -35f })
        {
            // Restoring on each turn keeps the angles independent; otherwise the second strip
            // would sit at 35 - 35 = 0 degrees instead of crossing the first.
            c.Save();
            c.RotateDegrees(angle, 64, 64);
            var strip = new SKRect(30, 56, 98, 72);
            c.DrawRoundRect(strip, 6, 6, Stroke(Edge, 5));
            c.DrawRoundRect(strip, 6, 6, Vertical(strip, Hex(0xF6E2C2), Hex(0xD3B48A)));
            // The pad is centred on (64, 64), the same point the strips turn about, so it stays in
            // the middle of the cross at either angle.
            c.DrawRect(58, 58, 12, 12, Fill(Hex(0xE8CFA6)));
            c.Restore();
        }
    }

    /// <summary>A heart inside a turning arrow: a second go.</summary>
    private static void ReviveHeart(SKCanvas c)
    {
        c.Save();
        // Canvas transforms apply to points in reverse order: (64, 64) moves to the origin, is
        // scaled, then lands on (64, 66). The heart's tip at y 114 ends at 66 + 0.62 * 50 = 97,
        // inside the ring.
        c.Translate(64, 66);
        c.Scale(0.62f);
        c.Translate(-64, -64);
        Heart(c);
        c.Restore();
        var ring = new SKRect(10, 12, 118, 120);
        // Angles run clockwise from three o'clock, so the arc goes from -70 to 230 degrees and
        // leaves a 60-degree gap at the top. The arrowhead sits by the starting end, near (82,
        // 15), and has to be moved by hand if these angles change.
        c.DrawArc(ring, -70, 300, false, Stroke(Edge, 16));
        c.DrawArc(ring, -70, 300, false, Stroke(Hex(0x58D36B), 9));
        using var head = Poly(128, 62, 2, 84, 10, 66, 22);
        c.DrawPath(head, Stroke(Edge, 5));
        c.DrawPath(head, Fill(Hex(0x58D36B)));
    }

    /// <summary>A heart rising out of a flame.</summary>
    private static void FlameHeart(SKCanvas c)
    {
        // The flame is painted first so that the half-size heart covers its middle.
        using (var flame = FlamePath(64, 62, 54))
        {
            c.DrawPath(flame, Stroke(Edge, 8));
            c.DrawPath(flame, Vertical(flame.Bounds, Hex(0xFFE07A), Hex(0xF2630C)));
        }
        c.Save();
        c.Translate(64, 78);
        c.Scale(0.5f);
        c.Translate(-64, -64);
        Heart(c);
        c.Restore();
    }

    /// <summary>
    /// Draws a case with a green cross. The handle comes first because the box, starting at y 32,
    /// must hide its lower edge at y 40.
    /// </summary>
    private static void Medkit(SKCanvas c)
    {
        using var handle = Stroke(Edge, 14);
        c.DrawRoundRect(new SKRect(44, 16, 84, 40), 8, 8, handle);
        using var grip = Stroke(Hex(0x8F9CB0), 7);
        c.DrawRoundRect(new SKRect(44, 16, 84, 40), 8, 8, grip);
        var box = new SKRect(12, 32, 116, 108);
        c.DrawRoundRect(box, 12, 12, Stroke(Edge, 8));
        c.DrawRoundRect(box, 12, 12, Vertical(box, Bone, Hex(0xC9D3E2)));
        using var cross = Poly(
            128,
            40,
            42,
            60,
            42,
            60,
            56,
            74,
            56,
            74,
            76,
            60,
            76,
            60,
            90,
            40,
            90,
            40,
            76,
            26,
            76,
            26,
            56,
            40,
            56
        );
        c.Save();
        // The cross's points are centred on x = 50 (26 to 74); this shift brings it to 64, the
        // middle of the box.
        c.Translate(14, 0);
        c.DrawPath(cross, Stroke(new SKColor(20, 90, 40, 255), 4));
        c.DrawPath(cross, Vertical(cross.Bounds, Hex(0x7EE68C), Hex(0x2FAE4A)));
        c.Restore();
    }

    /// <summary>Two rows of sandbags: the cover.</summary>
    private static void Sandbags(SKCanvas c, bool cracked = false)
    {
        (float X, float Y)[] bags = [(8, 78), (48, 78), (88, 78), (28, 46), (68, 46)];
        // The lower row is listed first, so the upper bags, whose bodies end at 46 + 32 = 78, lay
        // their outlines over the tops of the lower ones. Reordering the array changes which bag
        // looks nearer.
        foreach (var (x, y) in bags)
        {
            var bag = new SKRect(x, y, x + 34, y + 34);
            var r = new SKRect(x - 3, y, x + 37, y + 32);
            c.DrawRoundRect(r, 14, 14, Stroke(Edge, 7));
            c.DrawRoundRect(r, 14, 14, Vertical(bag, SandTop, SandBottom));
            c.DrawLine(x + 4, y + 10, x + 30, y + 10, Stroke(new SKColor(120, 86, 40, 160), 3));
        }
        if (!cracked)
            return;
        // The crack is painted over the finished bags, and the two crumbs sit above the upper row,
        // which starts at y 46.
        using var gap = Poly(128, 56, 40, 70, 40, 62, 66, 76, 70, 58, 114, 62, 80, 50, 76);
        c.DrawPath(gap, Fill(Edge));
        using var bits = Fill(SandBottom);
        c.DrawRect(18, 32, 9, 9, bits);
        c.DrawRect(100, 30, 8, 8, bits);
    }

    /// <summary>An open-ended wrench across the icon.</summary>
    private static void Wrench(SKCanvas c)
    {
        // The wrench is laid out upright and the canvas turned anticlockwise, which carries the
        // jaw's centre from (64, 30) to about (40, 40), upper left.
        c.Save();
        c.RotateDegrees(-45, 64, 64);
        var shaft = new SKRect(54, 40, 74, 118);
        // Both outlines come before both fills, so the fills wipe out the outline where shaft and
        // head join and the two read as one piece.
        c.DrawRoundRect(shaft, 8, 8, Stroke(Edge, 8));
        c.DrawCircle(64, 30, 26, Stroke(Edge, 8));
        c.DrawRoundRect(shaft, 8, 8, Vertical(shaft, Hex(0xE3E9F2), Hex(0x8F9CB0)));
        c.DrawCircle(64, 30, 26, Vertical(new SKRect(0, 4, 0, 56), Hex(0xE3E9F2), Hex(0x8F9CB0)));
        c.DrawRect(54, 2, 20, 30, Fill(Edge));
        c.DrawCircle(64, 104, 6, Fill(Hex(0x5B6B84)));
        c.Restore();
    }

    /// <summary>
    /// Nests a smaller blue shield in a steel one. Its centre is set 4 units lower, and a
    /// translucent white line marks the inner edge.
    /// </summary>
    private static void Shield(SKCanvas c)
    {
        using var shield = ShieldPath(64, 52, 44);
        c.DrawPath(shield, Stroke(Edge, 8));
        c.DrawPath(shield, Vertical(shield.Bounds, Hex(0xE3E9F2), Hex(0x7D8AA0)));
        using var stripe = ShieldPath(64, 56, 24);
        c.DrawPath(stripe, Vertical(stripe.Bounds, Hex(0x8FE3FF), Hex(0x1B8FD0)));
        c.DrawPath(stripe, Stroke(new SKColor(255, 255, 255, 120), 3));
    }

    /// <summary>The character's helmet inside a glowing dome; a struck dome shows the shot flaring off it.</summary>
    private static void Bubble(SKCanvas c, bool struck = false)
    {
        // The helmet is drawn before the dome so the dome's translucent tint falls over it. It is
        // shrunk to 0.55 and centred 8 units below the dome's centre.
        c.Save();
        c.Translate(64, 72);
        c.Scale(0.55f);
        c.Translate(-64, -64);
        Helmet(c);
        c.Restore();
        c.DrawCircle(64, 64, 54, Stroke(Edge, 6));
        c.DrawCircle(
            64,
            64,
            54,
            Radial(new SKPoint(64, 64), 54, new SKColor(53, 200, 240, 30), new SKColor(53, 200, 240, 150))
        );
        // This ring covers radii 50 to 54 and so hides the inner part of the Edge ring (51 to 57),
        // leaving 3 units of it outside.
        c.DrawCircle(64, 64, 52, Stroke(Hex(0x9FEBFF), 4));
        c.DrawArc(new SKRect(24, 22, 104, 102), 200, 70, false, Stroke(new SKColor(255, 255, 255, 200), 6));
        if (!struck)
            return;
        // The flare's centre is 50 units from the dome's centre, just inside the rim of radius 54.
        c.DrawPath(FourPoint(104, 34, 24, 7), Fill(Hex(0xFFF4C2)));
        c.DrawLine(120, 20, 110, 30, Stroke(Hex(0xFF7A1A), 5));
    }

    /// <summary>
    /// Draws an hourglass whose glass narrows to 12 units at y 64, with wooden bars covering its
    /// flat ends.
    /// </summary>
    private static void Hourglass(SKCanvas c)
    {
        using var frame = Fill(Hex(0x9A5E2A));
        var glass = new SKPathBuilder();
        glass.MoveTo(30, 22);
        glass.LineTo(98, 22);
        glass.CubicTo(98, 50, 70, 56, 70, 64);
        glass.CubicTo(70, 72, 98, 78, 98, 106);
        glass.LineTo(30, 106);
        glass.CubicTo(30, 78, 58, 72, 58, 64);
        glass.CubicTo(58, 56, 30, 50, 30, 22);
        glass.Close();
        using var shape = glass.Detach();
        c.DrawPath(shape, Stroke(Edge, 8));
        c.DrawPath(shape, Fill(new SKColor(200, 235, 255, 200)));
        c.Save();
        // The sand is two plain rectangles wider than the glass; the clip gives them its curved
        // sides. The falling stream comes after Restore and needs no clip, being 3 units wide.
        c.ClipPath(shape, antialias: true);
        c.DrawRect(20, 44, 88, 18, Fill(Hex(0xFFC53D)));
        c.DrawRect(20, 86, 88, 22, Fill(Hex(0xFFC53D)));
        c.Restore();
        c.DrawLine(64, 62, 64, 96, Stroke(Hex(0xFFC53D), 3));
        foreach (var y in new[] { 12f, 104f })
        {
            var bar = new SKRect(20, y, 108, y + 14);
            c.DrawRoundRect(bar, 4, 4, Stroke(Edge, 6));
            c.DrawRoundRect(bar, 4, 4, Vertical(bar, Hex(0xD99A52), Hex(0x8A5424)));
        }
    }

    /// <summary>A flag on a pole with a tick on it: a stage cleared.</summary>
    private static void ClearedFlag(SKCanvas c)
    {
        c.DrawRoundRect(new SKRect(20, 8, 30, 122), 4, 4, Stroke(Edge, 7));
        c.DrawRoundRect(new SKRect(20, 8, 30, 122), 4, 4, Fill(Hex(0xC6CFDC)));
        var flag = new SKPathBuilder();
        flag.MoveTo(30, 14);
        flag.CubicTo(60, 4, 80, 30, 116, 16);
        flag.LineTo(116, 72);
        // The lower edge is the upper one moved down 56 units and run backwards, so the cloth
        // keeps an even height along its wave. Change both together.
        flag.CubicTo(80, 86, 60, 60, 30, 70);
        flag.Close();
        using var cloth = flag.Detach();
        c.DrawPath(cloth, Stroke(Edge, 7));
        c.DrawPath(cloth, Vertical(cloth.Bounds, Hex(0xFFFFFF), Hex(0xC9D3E2)));
        var tick = new SKPathBuilder();
        tick.MoveTo(52, 42);
        tick.LineTo(66, 56);
        tick.LineTo(94, 28);
        using var mark = tick.Detach();
        c.DrawPath(mark, Stroke(Hex(0x2FAE4A), 10));
    }

    /// <summary>A drop of blood: health taken back from a kill.</summary>
    private static void BloodDrop(SKCanvas c)
    {
        using var drop = DropPath(60, 78, 40);
        c.DrawPath(drop, Stroke(Edge, 8));
        c.DrawPath(drop, Vertical(drop.Bounds, Hex(0xFF6A5E), Hex(0x9A1A14)));
        c.DrawOval(new SKRect(34, 60, 50, 88), Fill(new SKColor(255, 255, 255, 110)));
    }

    /// <summary>A gold star medal on a ribbon: a stage come through unhurt.</summary>
    private static void Medal(SKCanvas c)
    {
        using var left = Poly(128, 30, 4, 54, 4, 70, 52, 50, 60);
        using var right = Poly(128, 98, 4, 74, 4, 58, 52, 78, 60);
        // The ribbons mirror each other about x = 64 and overlap in the middle, where the right
        // one, drawn second, lies on top. The disc then covers their lower ends.
        foreach (var (ribbon, colour) in new[] { (left, 0x35C8F0u), (right, 0xF0433Au) })
        {
            c.DrawPath(ribbon, Stroke(Edge, 7));
            c.DrawPath(ribbon, Fill(Hex(colour)));
        }
        c.DrawCircle(64, 82, 40, Stroke(Edge, 8));
        c.DrawCircle(64, 82, 40, Vertical(new SKRect(0, 42, 0, 122), Hex(0xFFE37A), Hex(0xD98B0F)));
        c.DrawCircle(64, 82, 31, Stroke(Hex(0xB06A0A), 3));
        using var star = StarPath(64, 84, 24, 10);
        c.DrawPath(star, Fill(Hex(0xFFF4C2)));
    }

    /// <summary>A four-leaf clover with a glint: better luck at the slot machine.</summary>
    private static void Clover(SKCanvas c)
    {
        c.DrawLine(64, 64, 84, 120, Stroke(Edge, 14));
        c.DrawLine(64, 64, 84, 120, Stroke(Hex(0x2FAE4A), 7));
        foreach (var angle in new[] { 0f, 90f, 180f, 270f })
        {
            c.Save();
            // A leaf is drawn upright with its base at the pivot (64, 60), so turning it to 45,
            // 135, 225 and 315 degrees keeps the four bases together. Its gradient turns with it.
            c.RotateDegrees(angle + 45, 64, 60);
            var leaf = new SKPathBuilder();
            leaf.MoveTo(64, 60);
            leaf.CubicTo(40, 40, 44, 10, 64, 20);
            leaf.CubicTo(84, 10, 88, 40, 64, 60);
            leaf.Close();
            using var path = leaf.Detach();
            c.DrawPath(path, Stroke(Edge, 7));
            c.DrawPath(path, Vertical(path.Bounds, Hex(0x9CF59A), Hex(0x2FAE4A)));
            c.Restore();
        }
        c.DrawPath(FourPoint(104, 22, 20, 5), Fill(Hex(0xFFE37A)));
    }
}
