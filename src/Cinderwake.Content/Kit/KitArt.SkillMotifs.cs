/*
 * Paints the subjects of skill icons onto the caller's canvas, in fixed coordinates on the icon
 * square, working from back to front so later shapes cover earlier ones. Scenes are put together
 * from reusable pieces that take a position and size: EnemyHead, EnemyFigure, Sight, SkullAt and
 * Spark, with Heart and MagazineLook filling the same role for their own families. An Edge stroke
 * is usually laid first and a narrower stroke or a fill put over it, which leaves a rim. Methods
 * that move, turn or clip the canvas undo it with Restore, so callers can mix these pieces freely.
 * The static colours are the only shared state.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>The subjects of the skill icons: what a skill watches or strengthens, drawn on the 128-pixel icon square.</summary>
public static partial class KitArt
{
    /// <summary>
    /// EnemyHead and EnemyFigure share this pair of colours, so a head and its body match.
    /// </summary>
    private static readonly SKColor EnemyTop = Hex(0xF26A4F);
    private static readonly SKColor EnemyBottom = Hex(0xA8281E);
    private static readonly SKColor SandTop = Hex(0xE3C48A);
    private static readonly SKColor SandBottom = Hex(0xA07A44);

    /// <summary>
    /// Four cubics trace the heart clockwise from its tip at (64, 114), with the left and right
    /// halves mirrored about x = 64. A new path is made on each call and the caller disposes it.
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
        // The box includes the curves' control points, giving 6..122 across and 10..114 down; the
        // fill level below is measured on that height of 104.
        var b = heart.Bounds;
        c.DrawPath(heart, Stroke(Edge, 8));
        c.DrawPath(heart, Fill(Hex(0x3A2433)));
        // Save and Restore confine the clip to this method. The clip itself lets the fill, the
        // band and the gloss be simple shapes that take the heart's edge.
        c.Save();
        c.ClipPath(heart, antialias: true);
        // Level 1 gives 10, the top of the box, and level 0.25 gives 114 - 26 = 88, so only the
        // tip is red.
        var top = b.Bottom - b.Height * level;
        c.DrawRect(new SKRect(b.Left, top, b.Right, b.Bottom), Vertical(b, Hex(0xFF8A80), Hex(0xC9241C)));
        // Marks the surface of the fill with a 4-unit band centred on it; a full heart skips it.
        if (level < 1f)
            c.DrawRect(b.Left, top - 2, b.Width, 4, Fill(Hex(0xFFC2BC)));
        // The gloss ends at y 50, and the red only reaches that high from a level of about 0.62.
        // Below 0.6 it therefore sits on the dark backing and is made fainter.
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
        // The strips turn about the icon's centre, one each way. The second is drawn whole over
        // the first, pad included.
        foreach (var angle in new[] { 35f, -35f })
        {
            c.Save();
            c.RotateDegrees(angle, 64, 64);
            var strip = new SKRect(30, 56, 98, 72);
            c.DrawRoundRect(strip, 6, 6, Stroke(Edge, 5));
            c.DrawRoundRect(strip, 6, 6, Vertical(strip, Hex(0xF6E2C2), Hex(0xD3B48A)));
            c.DrawRect(58, 58, 12, 12, Fill(Hex(0xE8CFA6)));
            c.Restore();
        }
    }

    /// <summary>A heart inside a turning arrow: a second go.</summary>
    private static void ReviveHeart(SKCanvas c)
    {
        c.Save();
        // Read these three calls from the last to the first: centre to origin, shrink to 0.62,
        // then place at (64, 66), which is also the ring's centre. The heart's outline shrinks
        // too, from 8 to about 5.
        c.Translate(64, 66);
        c.Scale(0.62f);
        c.Translate(-64, -64);
        Heart(c);
        c.Restore();
        var ring = new SKRect(10, 12, 118, 120);
        // The sweep of 300 degrees from -70 leaves the top open between 230 and 290 degrees. The
        // wider Edge arc shows 3.5 units either side of the green one.
        c.DrawArc(ring, -70, 300, false, Stroke(Edge, 16));
        c.DrawArc(ring, -70, 300, false, Stroke(Hex(0x58D36B), 9));
        // The arrowhead is placed by hand at the arc's starting end and doesn't follow the ring if
        // that is resized.
        using var head = Poly(128, 62, 2, 84, 10, 66, 22);
        c.DrawPath(head, Stroke(Edge, 5));
        c.DrawPath(head, Fill(Hex(0x58D36B)));
    }

    /// <summary>A heart rising out of a flame.</summary>
    private static void FlameHeart(SKCanvas c)
    {
        using (var flame = FlamePath(64, 62, 54))
        {
            c.DrawPath(flame, Stroke(Edge, 8));
            c.DrawPath(flame, Vertical(flame.Bounds, Hex(0xFFE07A), Hex(0xF2630C)));
        }
        c.Save();
        // Half size about (64, 78) puts the heart's tip at 78 + 0.5 * 50 = 103, low in the flame
        // drawn before it.
        c.Translate(64, 78);
        c.Scale(0.5f);
        c.Translate(-64, -64);
        Heart(c);
        c.Restore();
    }

    /// <summary>
    /// Draws a flame with a pale core. The core is about half the size and centred 18 units lower,
    /// so it sits towards the base, and it has no outline so that it blends in.
    /// </summary>
    private static void Flame(SKCanvas c)
    {
        using var outer = FlamePath(64, 66, 50);
        c.DrawPath(outer, Stroke(Edge, 8));
        c.DrawPath(outer, Vertical(outer.Bounds, Hex(0xFFB060), Hex(0xE0401A)));
        using var inner = FlamePath(64, 84, 26);
        c.DrawPath(inner, Vertical(inner.Bounds, Hex(0xFFF4C2), Hex(0xFFC53D)));
    }

    /// <summary>
    /// Draws a first-aid case. Its handle is a rounded frame reaching down to y 40, and the box,
    /// painted later from y 32, covers the frame's bottom bar.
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
        // The cross was laid out around x = 50, so it is moved 14 units to sit at the box's centre
        // line, x = 64.
        c.Translate(14, 0);
        c.DrawPath(cross, Stroke(new SKColor(20, 90, 40, 255), 4));
        c.DrawPath(cross, Vertical(cross.Bounds, Hex(0x7EE68C), Hex(0x2FAE4A)));
        c.Restore();
    }

    /// <summary>Two rows of sandbags: the cover.</summary>
    private static void Sandbags(SKCanvas c, bool cracked = false)
    {
        (float X, float Y)[] bags = [(8, 78), (48, 78), (88, 78), (28, 46), (68, 46)];
        foreach (var (x, y) in bags)
        {
            var bag = new SKRect(x, y, x + 34, y + 34);
            // The body is 40 wide, the same as the spacing of the bags in a row: the first spans x
            // 5 to 45 and the next starts at 45, so neighbours touch.
            var r = new SKRect(x - 3, y, x + 37, y + 32);
            c.DrawRoundRect(r, 14, 14, Stroke(Edge, 7));
            c.DrawRoundRect(r, 14, 14, Vertical(bag, SandTop, SandBottom));
            c.DrawLine(x + 4, y + 10, x + 30, y + 10, Stroke(new SKColor(120, 86, 40, 160), 3));
        }
        // The intact wall ends here; the crack and the crumbs are additions on top of it.
        if (!cracked)
            return;
        using var gap = Poly(128, 56, 40, 70, 40, 62, 66, 76, 70, 58, 114, 62, 80, 50, 76);
        c.DrawPath(gap, Fill(Edge));
        using var bits = Fill(SandBottom);
        c.DrawRect(18, 32, 9, 9, bits);
        c.DrawRect(100, 30, 8, 8, bits);
    }

    /// <summary>An open-ended wrench across the icon.</summary>
    private static void Wrench(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-45, 64, 64);
        var shaft = new SKRect(54, 40, 74, 118);
        // Outlining shaft and head before filling either lets the fills cover the seam between
        // them.
        c.DrawRoundRect(shaft, 8, 8, Stroke(Edge, 8));
        c.DrawCircle(64, 30, 26, Stroke(Edge, 8));
        c.DrawRoundRect(shaft, 8, 8, Vertical(shaft, Hex(0xE3E9F2), Hex(0x8F9CB0)));
        // A zero-width rectangle is enough here, because the gradient runs vertically; y 4 to 56
        // is the circle's own span.
        c.DrawCircle(64, 30, 26, Vertical(new SKRect(0, 4, 0, 56), Hex(0xE3E9F2), Hex(0x8F9CB0)));
        // The jaw's opening is painted in Edge and not cut out, so the background doesn't show
        // through it.
        c.DrawRect(54, 2, 20, 30, Fill(Edge));
        c.DrawCircle(64, 104, 6, Fill(Hex(0x5B6B84)));
        c.Restore();
    }

    /// <summary>
    /// Draws a steel shield with a smaller blue one inside, both from ShieldPath, the inner one
    /// centred 4 units lower.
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
        c.Save();
        c.Translate(64, 72);
        c.Scale(0.55f);
        c.Translate(-64, -64);
        // The helmet has to be drawn before the dome, whose tint runs from alpha 30 in the middle
        // to 150 at the rim and so keeps it visible.
        Helmet(c);
        c.Restore();
        c.DrawCircle(64, 64, 54, Stroke(Edge, 6));
        c.DrawCircle(
            64,
            64,
            54,
            Radial(new SKPoint(64, 64), 54, new SKColor(53, 200, 240, 30), new SKColor(53, 200, 240, 150))
        );
        c.DrawCircle(64, 64, 52, Stroke(Hex(0x9FEBFF), 4));
        c.DrawArc(new SKRect(24, 22, 104, 102), 200, 70, false, Stroke(new SKColor(255, 255, 255, 200), 6));
        if (!struck)
            return;
        // The flare lies at (104, 34), 50 units from the dome's centre, so it overlaps the rim at
        // the upper right.
        c.DrawPath(FourPoint(104, 34, 24, 7), Fill(Hex(0xFFF4C2)));
        c.DrawLine(120, 20, 110, 30, Stroke(Hex(0xFF7A1A), 5));
    }

    /// <summary>A red enemy's helmeted head with its glowing visor, centred on (cx, cy) at that scale.</summary>
    private static void EnemyHead(SKCanvas c, float cx, float cy, float scale)
    {
        // From here the origin is the head's centre and the scale also applies to line widths: at
        // 0.78 the outline of 8 becomes about 6.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        var head = new SKRect(-30, -30, 30, 34);
        c.DrawRoundRect(head, 26, 26, Stroke(Edge, 8));
        c.DrawRoundRect(head, 26, 26, Vertical(head, EnemyTop, EnemyBottom));
        var visor = new SKRect(-22, -6, 22, 10);
        c.DrawRoundRect(visor, 6, 6, Fill(Hex(0x1B1420)));
        c.DrawRoundRect(new SKRect(-17, -2, 17, 6), 3, 3, Fill(Hex(0xFFC53D)));
        // The side block starts 2 units beyond the helmet's left edge at -30 and, drawn last,
        // covers the outline there.
        c.DrawRect(-32, -8, 8, 14, Fill(Hex(0x7A1A14)));
        c.Restore();
    }

    /// <summary>A red enemy from the waist up, centred on (cx, cy) at that scale.</summary>
    private static void EnemyFigure(SKCanvas c, float cx, float cy, float scale)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        using var body = Poly(100, -34, 10, 34, 10, 42, 56, -42, 56);
        c.DrawPath(body, Stroke(Edge, 8));
        c.DrawPath(body, Vertical(body.Bounds, EnemyTop, EnemyBottom));
        c.DrawRect(-14, 18, 28, 20, Fill(Hex(0x7A1A14)));
        c.Restore();
        // Restore has already dropped the body's transform, so the head's offset is scaled by
        // hand. At cy 62 and scale 1.25 the head is centred at 62 - 27.5 = 34.5, and its chin ends
        // near 73, just above the shoulders at 74.5.
        EnemyHead(c, cx, cy - 22 * scale, scale * 0.9f);
    }

    /// <summary>A white gun sight of radius <paramref name="r"/> round (cx, cy).</summary>
    private static void Sight(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        // The ring's colour is the caller's choice: white over heads, amber over the lone foe and
        // the skull. Edge shows 3 units on either side of it.
        c.DrawCircle(cx, cy, r, Stroke(Edge, 12));
        c.DrawCircle(cx, cy, r, Stroke(colour, 6));
        using var tick = Stroke(colour, 6);
        // The four ticks cross the ring, from 12 units outside to 10 inside. The radius should
        // stay well above 10, where they would meet in the centre, and a sight needs r + 12 units
        // of room on each side.
        c.DrawLine(cx, cy - r - 12, cx, cy - r + 10, tick);
        c.DrawLine(cx, cy + r - 10, cx, cy + r + 12, tick);
        c.DrawLine(cx - r - 12, cy, cx - r + 10, cy, tick);
        c.DrawLine(cx + r - 10, cy, cx + r + 12, cy, tick);
    }

    /// <summary>
    /// Draws a foe's head with a white sight on it. The head is 36 units wide on each side of
    /// centre at this scale, so the ring of radius 40 just encloses it across.
    /// </summary>
    private static void HeadInSight(SKCanvas c)
    {
        EnemyHead(c, 64, 66, 1.2f);
        Sight(c, 64, 62, 40, SKColors.White);
    }

    /// <summary>Two heads, the nearer one in the sight: head shots in a row.</summary>
    private static void TwoHeads(SKCanvas c)
    {
        // The farther head is smaller and drawn first, so the nearer one overlaps it. The sight is
        // set 4 units above the nearer head's origin.
        EnemyHead(c, 40, 56, 0.85f);
        EnemyHead(c, 80, 74, 1f);
        Sight(c, 80, 70, 30, SKColors.White);
    }

    /// <summary>A foe with a shot flaring at its chest and an arrow from there up to its head.</summary>
    private static void BodyToHead(SKCanvas c)
    {
        EnemyFigure(c, 64, 62, 1.25f);
        // The flare falls on the chest plate, which at this scale covers y 84.5 to 109.5.
        c.DrawPath(FourPoint(64, 98, 22, 6), Fill(Hex(0xFFF4C2)));
        using var arrow = Stroke(Edge, 14);
        // The arrow stands at x 98, over the figure's right side, so it needs its own Edge backing
        // to stand out. The head is drawn last and covers the join with the shaft.
        c.DrawLine(98, 100, 98, 36, arrow);
        using var white = Stroke(SKColors.White, 7);
        c.DrawLine(98, 100, 98, 38, white);
        using var head = Poly(128, 86, 34, 98, 16, 110, 34);
        c.DrawPath(head, Stroke(Edge, 4));
        c.DrawPath(head, Fill(SKColors.White));
    }

    /// <summary>One foe alone in the sight, two faded ones crossed out behind it.</summary>
    private static void LoneTarget(SKCanvas c)
    {
        // The faint figures are plain discs and blocks without outlines, at alpha 90 and 44 units
        // either side of centre, and they go down before the foe and the sight.
        using var ghost = Fill(new SKColor(159, 176, 201, 90));
        foreach (var x in new[] { 20f, 108f })
        {
            c.DrawCircle(x, 50, 11, ghost);
            c.DrawRect(x - 13, 64, 26, 30, ghost);
        }
        EnemyFigure(c, 64, 64, 0.95f);
        Sight(c, 64, 64, 42, Hex(0xFFC53D));
    }

    /// <summary>A foe's head over its health bar, filled to <paramref name="level"/>.</summary>
    private static void FoeHealth(SKCanvas c, float level)
    {
        EnemyHead(c, 64, 44, 1.05f);
        var track = new SKRect(8, 92, 120, 116);
        c.DrawRoundRect(track, 8, 8, Stroke(Edge, 8));
        c.DrawRoundRect(track, 8, 8, Fill(Hex(0x0E1420)));
        // The bar is inset 4 units in its track and is 104 long when full, so level 0.25 ends at
        // 12 + 26 = 38. Level is expected in 0..1; above 1 the bar would run out of the track.
        var fill = new SKRect(12, 96, 12 + 104 * level, 112);
        // Below half the bar is red; exactly 0.5 is already green. The literals are inferred as
        // int, which is why they are cast to uint for Hex.
        var (top, bottom) = level < 0.5f ? (0xFF6A5E, 0xC9241C) : (0x8CF09A, 0x2FAE4A);
        c.DrawRoundRect(fill, 5, 5, Vertical(fill, Hex((uint)top), Hex((uint)bottom)));
    }

    /// <summary>A skull of that scale round (cx, cy).</summary>
    private static void SkullAt(SKCanvas c, float cx, float cy, float scale)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        // Taking (64, 64) to the origin before scaling makes (cx, cy) the place where the centre
        // of Skull's icon square lands, whatever the scale.
        c.Translate(-64, -64);
        Skull(c);
        c.Restore();
    }

    /// <summary>
    /// Draws a skull with an amber sight round it. With radius 46 and ticks of 12 the sight spans y
    /// 2 to 118, so there is little room to enlarge it.
    /// </summary>
    private static void SkullInSight(SKCanvas c)
    {
        SkullAt(c, 64, 66, 0.78f);
        Sight(c, 64, 60, 46, Hex(0xFFC53D));
    }

    /// <summary>A skull over five tally marks: every fifth kill.</summary>
    private static void SkullTally(SKCanvas c)
    {
        SkullAt(c, 64, 48, 0.68f);
        using var edge = Stroke(Edge, 11);
        using var mark = Stroke(Hex(0xFFC53D), 6);
        for (var i = 0; i < 4; i++)
        {
            // The uprights stand at x 30, 46, 62 and 78. A spacing of 16 against an outline of 11
            // keeps an outline from touching the mark before it.
            var x = 30 + i * 16;
            c.DrawLine(x, 98, x, 124, edge);
            c.DrawLine(x, 98, x, 124, mark);
        }
        // The fifth mark slants across the other four and is drawn after them so that it lies on
        // top.
        c.DrawLine(22, 118, 90, 102, edge);
        c.DrawLine(22, 118, 90, 102, mark);
    }

    /// <summary>A horned boss skull under a gold crown.</summary>
    private static void BossSkull(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor mirrors the horn about x = 64: its tip is at 6 for -1 and at 122 for
            // 1. Horns come before the skull so their roots are hidden behind it.
            using var horn = Poly(128, 64 + side * 30, 62, 64 + side * 58, 22, 64 + side * 46, 66);
            c.DrawPath(horn, Stroke(Edge, 7));
            c.DrawPath(horn, Vertical(horn.Bounds, Hex(0xF6E2C2), Hex(0xB8956A)));
        }
        SkullAt(c, 64, 76, 0.72f);
        // The crown follows the skull because its base has to cover the top of it.
        using var crown = Poly(128, 36, 36, 36, 12, 50, 24, 64, 6, 78, 24, 92, 12, 92, 36);
        c.DrawPath(crown, Stroke(Edge, 7));
        c.DrawPath(crown, Vertical(crown.Bounds, Hex(0xFFE37A), Hex(0xE0A012)));
        c.DrawCircle(64, 26, 5, Fill(Hex(0xF0433A)));
    }

    /// <summary>The flash of a critical hit: a white four-ray star on an orange burst.</summary>
    private static void Spark(SKCanvas c, float cx, float cy, float size)
    {
        // All proportions derive from size, so a spark scales as a whole: size 32 gives a burst of
        // 32 and 19.2 and a star of about 27.5 and 6.4, which keeps the star within the burst.
        Burst(c, cx, cy, size, size * 0.6f, Hex(0xFFB060), Hex(0xE0401A));
        using var star = FourPoint(cx, cy, size * 0.86f, size * 0.2f);
        c.DrawPath(star, Fill(Hex(0xFFF8E0)));
    }

    /// <summary>Three hits in a row, each flash bigger than the last.</summary>
    private static void ThreeHits(SKCanvas c)
    {
        // The sparks climb from lower left to upper right in drawing order, so where the last two
        // overlap the larger one is in front.
        Spark(c, 26, 96, 18);
        Spark(c, 56, 66, 24);
        Spark(c, 92, 34, 32);
    }

    /// <summary>A round flying on out of a critical flash.</summary>
    private static void SparkThenBullet(SKCanvas c)
    {
        Spark(c, 38, 40, 34);
        c.Save();
        // Only the bullet's own offset is scaled: it is drawn at 30 + 1.3 * 20 = 56 and 64 + 1.3 *
        // 20 = 90.
        c.Translate(30, 64);
        c.Scale(1.3f);
        FlyingBullet(c, 20, 20);
        c.Restore();
    }

    /// <summary>Four corner brackets locked on a red mark.</summary>
    private static void LockOn(SKCanvas c)
    {
        using var edge = Stroke(Edge, 16);
        using var white = Stroke(SKColors.White, 9);
        foreach (
            var (x, y, dx, dy) in new[]
            {
                (14f, 14f, 1f, 1f),
                (114f, 14f, -1f, 1f),
                (14f, 114f, 1f, -1f),
                (114f, 114f, -1f, -1f),
            }
        )
        {
            var builder = new SKPathBuilder();
            // dx and dy point inwards from the corner. For (114, 14, -1, 1) the bracket runs from
            // (114, 44) through (114, 14) to (84, 14).
            builder.MoveTo(x, y + dy * 30);
            builder.LineTo(x, y);
            builder.LineTo(x + dx * 30, y);
            using var corner = builder.Detach();
            c.DrawPath(corner, edge);
            c.DrawPath(corner, white);
        }
        using var mark = Poly(128, 64, 36, 92, 64, 64, 92, 36, 64);
        c.DrawPath(mark, Stroke(Edge, 7));
        c.DrawPath(mark, Vertical(mark.Bounds, Hex(0xFF6A5E), Hex(0xC9241C)));
        c.DrawCircle(64, 64, 8, Fill(SKColors.White));
    }

    /// <summary>A target board with three holes close together: a tight group.</summary>
    private static void TightGroup(SKCanvas c)
    {
        c.DrawCircle(64, 64, 56, Fill(Edge));
        uint[] rings = [0xF3F6FB, 0xF0433A, 0xF3F6FB, 0xF0433A];
        // The discs have radii 52, 40, 28 and 16 and have to be drawn in shrinking order; each
        // covers the middle of the one before and leaves a band 12 wide.
        for (var i = 0; i < rings.Length; i++)
            c.DrawCircle(64, 64, 52 - i * 12, Fill(Hex(rings[i])));
        foreach (var (x, y) in new[] { (58f, 58f), (70f, 62f), (62f, 71f) })
        {
            c.DrawCircle(x, y, 7, Fill(Hex(0x1B2536)));
            c.DrawCircle(x, y, 7, Stroke(Hex(0xFFC53D), 2));
        }
    }

    /// <summary>A telescope sight seen from behind its eyepiece: the long look at one target.</summary>
    private static void Scope(SKCanvas c)
    {
        // The tube goes down first so the eyepiece covers its upper end.
        using var tube = Poly(128, 8, 88, 44, 52, 76, 84, 40, 120);
        c.DrawPath(tube, Stroke(Edge, 8));
        c.DrawPath(tube, Vertical(tube.Bounds, Hex(0x5B6B84), Hex(0x27354C)));
        var lens = new SKRect(44, 8, 120, 84);
        c.DrawOval(lens, Stroke(Edge, 8));
        c.DrawOval(lens, Fill(Hex(0x3E5273)));
        // The glass shares the lens's centre (82, 46) with a radius of 30 against 38, leaving a
        // rim of 8. The cross hairs span exactly this circle, so they need changing with it.
        c.DrawCircle(82, 46, 30, Vertical(new SKRect(0, 16, 0, 76), Hex(0x8FE3FF), Hex(0x1B6FA8)));
        using var hair = Stroke(Hex(0x0E1420), 3);
        c.DrawLine(52, 46, 112, 46, hair);
        c.DrawLine(82, 16, 82, 76, hair);
        c.DrawCircle(82, 46, 5, Fill(Hex(0xF0433A)));
        c.DrawArc(new SKRect(58, 22, 106, 70), 200, 60, false, Stroke(new SKColor(255, 255, 255, 160), 4));
    }

    /// <summary>A round through two armour plates, a hole in each.</summary>
    private static void PiercedPlates(SKCanvas c)
    {
        foreach (var x in new[] { 36f, 74f })
        {
            var plate = new SKRect(x, 16, x + 18, 112);
            c.DrawRect(plate, Stroke(Edge, 7));
            c.DrawRect(plate, Vertical(plate, Hex(0xC6CFDC), Hex(0x5B6B84)));
            // Adding 9, half the plate's width of 18, centres the hole, and y 64 puts it on the
            // tracer's line.
            c.DrawCircle(x + 9, 64, 7, Fill(Hex(0x0E1420)));
        }
        using var trail = Stroke(new SKColor(255, 197, 61, 220), 5);
        // The tracer is drawn over both plates and passes through the two holes; the bullet then
        // covers its leading end.
        c.DrawLine(4, 64, 100, 64, trail);
        c.Save();
        c.Translate(92, 64);
        c.Scale(0.9f);
        FlyingBullet(c, 0, 0);
        c.Restore();
    }

    /// <summary>A tracer bouncing off one foe's mark to the next.</summary>
    private static void Ricochet(SKCanvas c)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(8, 104);
        builder.LineTo(40, 30);
        builder.LineTo(76, 94);
        builder.LineTo(112, 22);
        using var path = builder.Detach();
        c.DrawPath(path, Stroke(Edge, 14));
        c.DrawPath(path, Stroke(Hex(0xFFC53D), 7));
        // The sparks sit on the two bends of the path, so their coordinates have to match the
        // LineTo points above.
        Spark(c, 40, 30, 16);
        Spark(c, 76, 94, 16);
        c.Save();
        // The last leg rises from (76, 94) to (112, 22), a slope of about -63 degrees, so the
        // bullet is turned to lie along it. The Translate then sets it 12 units back from the end,
        // measured along that leg.
        c.RotateDegrees(-63, 112, 22);
        c.Translate(100, 22);
        FlyingBullet(c, 0, 0);
        c.Restore();
    }

    /// <summary>A round bursting into a fireball where it lands.</summary>
    private static void BlastRound(SKCanvas c)
    {
        Burst(c, 84, 50, 42, 26, Hex(0xFFE07A), Hex(0xF2630C));
        c.DrawCircle(84, 50, 16, Fill(Hex(0xFFF4C2)));
        c.Save();
        // The turn is about the moved origin (-4, 96), not the icon's centre, so the bullet's
        // offset of 26 along the slope puts it at about (17, 81).
        c.Translate(-4, 96);
        c.RotateDegrees(-35);
        FlyingBullet(c, 26, 0);
        c.Restore();
    }

    /// <summary>Two rounds side by side: one more with every shot.</summary>
    private static void TwoRounds(SKCanvas c)
    {
        // The two rounds mirror each other about x = 64 and lean apart by opposite angles.
        Bullet(c, 44, 66, 96, -8);
        Bullet(c, 84, 66, 96, 8);
    }

    /// <summary>Our round meeting an enemy's head on, a flash between them.</summary>
    private static void RoundsCollide(SKCanvas c)
    {
        Bullet(c, 30, 64, 64, 90);
        Bullet(c, 98, 64, 64, -90);
        c.Save();
        c.ClipRect(new SKRect(64, 0, 128, 128));
        // The tint reddens only the right-hand round, and at alpha 90 lets its drawing show
        // through. The flash follows it and so keeps its own colour.
        c.DrawRect(64, 40, 64, 48, Fill(new SKColor(240, 67, 58, 90)));
        c.Restore();
        c.DrawPath(FourPoint(64, 64, 34, 8), Stroke(Edge, 5));
        c.DrawPath(FourPoint(64, 64, 34, 8), Fill(Hex(0xFFF8E0)));
    }

    /// <summary>One round with long speed streaks.</summary>
    private static void FastRound(SKCanvas c)
    {
        using var streak = Stroke(new SKColor(255, 197, 61, 220), 6);
        c.DrawLine(4, 40, 40, 40, streak);
        c.DrawLine(14, 64, 40, 64, streak);
        c.DrawLine(4, 88, 40, 88, streak);
        c.Save();
        // The bullet comes after the streaks and covers their right ends, which stop at x 40. The
        // middle streak lies on its axis, y 64.
        c.Translate(34, 64);
        c.Scale(1.6f);
        FlyingBullet(c, 0, 0);
        c.Restore();
    }

    /// <summary>A round with a bolt behind it: harder and faster together.</summary>
    private static void BoltRound(SKCanvas c)
    {
        // The bolt goes down first, so the tilted round lies across its front.
        Outlined(c, Poly(128, 70, 2, 26, 58, 52, 58, 40, 100, 92, 44, 66, 44, 78, 2), Hex(0xFFE07A), Hex(0xE0A012));
        Bullet(c, 78, 74, 84, 30);
    }

    /// <summary>
    /// Draws an hourglass with sand in both halves. The outline is pinched to x 58..70 at y 64,
    /// where the two halves meet.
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
        // Clipping to the glass lets two rectangles stand for the sand; they run from x 20 to 108,
        // wider than the glass, and would spill over without it.
        c.ClipPath(shape, antialias: true);
        c.DrawRect(20, 44, 88, 18, Fill(Hex(0xFFC53D)));
        c.DrawRect(20, 86, 88, 22, Fill(Hex(0xFFC53D)));
        c.Restore();
        c.DrawLine(64, 62, 64, 96, Stroke(Hex(0xFFC53D), 3));
        // The bars come last to hide the glass's flat ends at y 22 and 106.
        foreach (var y in new[] { 12f, 104f })
        {
            var bar = new SKRect(20, y, 108, y + 14);
            c.DrawRoundRect(bar, 4, 4, Stroke(Edge, 6));
            c.DrawRoundRect(bar, 4, 4, Vertical(bar, Hex(0xD99A52), Hex(0x8A5424)));
        }
    }

    /// <summary>A rifle with the flash at its muzzle: the first shots of a burst.</summary>
    private static void MuzzleFlash(SKCanvas c)
    {
        // The burst is placed by hand to meet the rifle's muzzle. A point of the gun lands at -14
        // + 0.92x, 10 + 0.92y, so a change to that transform means moving the burst as well.
        Burst(c, 106, 52, 24, 12, Hex(0xFFF4C2), Hex(0xFF7A1A));
        c.Save();
        c.Translate(-14, 10);
        c.Scale(0.92f);
        Gun(c, GunKind.Rifle);
        c.Restore();
    }

    /// <summary>A rifle pouring out a stream of rounds, its spent cases falling: fire held down.</summary>
    private static void SustainedFire(SKCanvas c)
    {
        // The rounds start at (66, 18), (78, 22) and (90, 26), tilted by the same -14 degrees as
        // the rifle, which is drawn afterwards and covers them where they meet.
        for (var i = 0; i < 3; i++)
        {
            c.Save();
            c.Translate(66 + i * 12, 18 + i * 4);
            c.RotateDegrees(-14);
            c.Scale(0.6f);
            FlyingBullet(c, 0, 0);
            c.Restore();
        }
        c.Save();
        c.Translate(-6, 26);
        c.RotateDegrees(-14, 64, 64);
        // This scale is about the origin and not the centre, so it also draws the gun towards the
        // upper left. With the turn and the shift, the gun's (64, 64) lands at about (47, 83).
        c.Scale(0.86f);
        Gun(c, GunKind.Rifle);
        c.Restore();
        using var casing = Fill(Hex(0xFFC53D));
        foreach (var (x, y, a) in new[] { (40f, 96f, 30f), (58f, 110f, -20f), (24f, 114f, 60f) })
        {
            c.Save();
            // A case turns about its own centre, since the rectangle below is laid out evenly
            // round (x, y).
            c.RotateDegrees(a, x, y);
            c.DrawRect(x - 4, y - 7, 8, 14, Stroke(Edge, 4));
            c.DrawRect(x - 4, y - 7, 8, 14, casing);
            c.Restore();
        }
    }

    /// <summary>A pistol drawn fast, with swing lines behind it.</summary>
    private static void QuickDraw(SKCanvas c)
    {
        using var swing = Stroke(new SKColor(243, 246, 251, 160), 5);
        // The two arcs share the centre (44, 60), with radii 40 and 28, and cover the left side
        // from 150 to 220 degrees.
        c.DrawArc(new SKRect(4, 20, 84, 100), 150, 70, false, swing);
        c.DrawArc(new SKRect(16, 32, 72, 88), 150, 70, false, swing);
        c.Save();
        c.Translate(14, 4);
        c.RotateDegrees(-12, 64, 64);
        Gun(c, GunKind.Pistol);
        c.Restore();
    }

    /// <summary>A curved magazine: rounds at its lips, or one lone round in an empty one, or glowing with hot loads.</summary>
    private static void MagazineLook(SKCanvas c, int rounds, bool hot)
    {
        // The flame and the round tips go down before the body, which hides their lower parts so
        // that they seem to stand in its mouth. A count above 2 looks the same as 2, and 0 shows
        // no round.
        if (hot)
        {
            using var flame = FlamePath(58, 30, 28);
            c.DrawPath(flame, Stroke(Edge, 6));
            c.DrawPath(flame, Vertical(flame.Bounds, Hex(0xFFE07A), Hex(0xF2630C)));
        }
        if (rounds >= 1)
            RoundTip(c, 46, 24);
        if (rounds >= 2)
            RoundTip(c, 68, 20);
        var builder = new SKPathBuilder();
        builder.MoveTo(36, 30);
        builder.LineTo(88, 26);
        builder.QuadTo(94, 74, 112, 112);
        builder.LineTo(70, 124);
        builder.QuadTo(48, 80, 36, 30);
        builder.Close();
        using var body = builder.Detach();
        c.DrawPath(body, Stroke(Edge, 8));
        // Hot takes priority over the count. A cold magazine with fewer than two rounds gets a
        // duller steel than a loaded one.
        var (top, bottom) =
            hot ? (0xFFB060u, 0xC9241Cu)
            : rounds < 2 ? (0xA9B4C4u, 0x5B6B84u)
            : (0xE3E9F2u, 0x8F9CB0u);
        c.DrawPath(body, Vertical(body.Bounds, Hex(top), Hex(bottom)));
        using var rib = Stroke(hot ? Hex(0x7A1A14) : Hex(0x5B6B84), 5);
        // In this case the body's gradient ends in the usual rib colour, 0x5B6B84, and the ribs
        // would fade into it, so a darker one is set before they are drawn.
        if (rounds < 2 && !hot)
            rib.Color = Hex(0x3E5273);
        c.DrawLine(48, 50, 90, 46, rib);
        c.DrawLine(56, 74, 98, 68, rib);
        c.DrawLine(66, 98, 106, 90, rib);
    }

    /// <summary>A second magazine behind the first: more rounds to a load.</summary>
    private static void TwinMagazine(SKCanvas c)
    {
        c.Save();
        // The two magazines are 32 units apart, and the right one is drawn second so that it is in
        // front.
        c.Translate(-26, 4);
        MagazineLook(c, 2, false);
        c.Restore();
        c.Save();
        c.Translate(6, -2);
        MagazineLook(c, 2, false);
        c.Restore();
    }

    /// <summary>The grenade with two little ones flying off it.</summary>
    private static void ClusterGrenade(SKCanvas c)
    {
        foreach (var (x, y) in new[] { (-26f, 34f), (34f, 40f) })
        {
            c.Save();
            // The small grenades' squares start at (14, 36) and (74, 42) and are about 54 units
            // wide. They are drawn first so the large one overlaps them.
            c.Translate(x + 40, y + 2);
            c.Scale(0.42f);
            Grenade(c);
            c.Restore();
        }
        c.Save();
        c.Translate(20, 12);
        c.Scale(0.72f);
        Grenade(c);
        c.Restore();
    }

    /// <summary>The battle drone from above: four rotors round a steel body with a cyan eye.</summary>
    private static void Drone(SKCanvas c)
    {
        using var arm = Stroke(Edge, 16);
        using var steel = Stroke(Hex(0x8F9CB0), 9);
        (float X, float Y)[] rotors = [(28, 34), (100, 34), (28, 96), (100, 96)];
        // The arms are drawn in two passes, all the Edge strokes before the steel ones, so one
        // arm's outline can't cut across another's steel where they meet.
        foreach (var (x, y) in rotors)
            c.DrawLine(64, 66, x, y, arm);
        foreach (var (x, y) in rotors)
            c.DrawLine(64, 66, x, y, steel);
        foreach (var (x, y) in rotors)
        {
            c.DrawCircle(x, y, 22, Fill(new SKColor(10, 15, 24, 120)));
            c.DrawCircle(x, y, 22, Stroke(Hex(0xC6CFDC), 3));
            c.DrawOval(new SKRect(x - 20, y - 4, x + 20, y + 4), Fill(Hex(0xE3E9F2)));
            c.DrawCircle(x, y, 5, Fill(Hex(0x27354C)));
        }
        // The body comes last to hide the point (64, 66) where the four arms meet.
        var body = new SKRect(42, 46, 86, 88);
        c.DrawRoundRect(body, 12, 12, Stroke(Edge, 8));
        c.DrawRoundRect(body, 12, 12, Vertical(body, Hex(0x9DB36A), Hex(0x5B7034)));
        c.DrawCircle(64, 67, 10, Fill(Hex(0x0E1420)));
        c.DrawCircle(64, 67, 6, Fill(Hex(0x35C8F0)));
    }

    /// <summary>A gold star medal on a ribbon: a stage come through unhurt.</summary>
    private static void Medal(SKCanvas c)
    {
        using var left = Poly(128, 30, 4, 54, 4, 70, 52, 50, 60);
        using var right = Poly(128, 98, 4, 74, 4, 58, 52, 78, 60);
        // The left ribbon reaches x 70 and the right one x 58, so they cross; the order in the
        // array puts the right one on top. The medal's disc hides their ends.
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

    /// <summary>A flag on a pole with a tick on it: a stage cleared.</summary>
    private static void ClearedFlag(SKCanvas c)
    {
        c.DrawRoundRect(new SKRect(20, 8, 30, 122), 4, 4, Stroke(Edge, 7));
        c.DrawRoundRect(new SKRect(20, 8, 30, 122), 4, 4, Fill(Hex(0xC6CFDC)));
        var flag = new SKPathBuilder();
        flag.MoveTo(30, 14);
        flag.CubicTo(60, 4, 80, 30, 116, 16);
        flag.LineTo(116, 72);
        // These are the upper edge's points lowered by 56 and taken in reverse, which keeps the
        // cloth the same height from pole to tip.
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
        // The highlight has fixed coordinates left of the drop's centre line, x 60, so it doesn't
        // follow if the drop is moved.
        c.DrawOval(new SKRect(34, 60, 50, 88), Fill(new SKColor(255, 255, 255, 110)));
    }

    /// <summary>Two heads on one line, a single tracer through both.</summary>
    private static void TwoOnOneLine(SKCanvas c)
    {
        EnemyHead(c, 44, 54, 0.78f);
        EnemyHead(c, 88, 82, 0.78f);
        using var trail = Stroke(Hex(0xFFC53D), 6);
        // The line rises in y by 74 over 120 units, so it is at about 54.7 at x 44 and 81.8 at x
        // 88, through both heads' centres. Moving a head means refitting the line.
        c.DrawLine(4, 30, 124, 104, Stroke(Edge, 12));
        c.DrawLine(4, 30, 124, 104, trail);
    }

    /// <summary>A four-leaf clover with a glint: better luck at the slot machine.</summary>
    private static void Clover(SKCanvas c)
    {
        c.DrawLine(64, 64, 84, 120, Stroke(Edge, 14));
        c.DrawLine(64, 64, 84, 120, Stroke(Hex(0x2FAE4A), 7));
        foreach (var angle in new[] { 0f, 90f, 180f, 270f })
        {
            c.Save();
            // The extra 45 degrees sets the leaves on the diagonals. They turn about their shared
            // base (64, 60), and Save and Restore on each pass stop the angles from adding up.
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
