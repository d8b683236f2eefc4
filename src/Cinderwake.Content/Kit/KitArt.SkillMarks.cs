/*
 * Puts a round badge over the lower right of a skill icon to show what the skill pays out. Badged
 * draws the subject shrunk, then Badge lays down rim, coloured disc and highlight, moves the
 * origin to the disc's centre and lets Glyph draw the symbol there. ToneOf picks the colour;
 * because several payouts share a symbol, colour and symbol are only distinct as a pair. The shape
 * builders return a new path that the caller must dispose, which GlyphPath does for the glyphs.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

public static partial class KitArt
{
    /// <summary>
    /// What a skill pays out, shown on the round badge at the lower right of its icon: the badge's colour tells the
    /// family (red attack, orange critical hits, gold weapon handling, green health, cyan protection, steel upkeep),
    /// its white glyph the payout.
    /// </summary>
    private enum Payout
    {
        /// <summary>
        /// A new member needs an arm in ToneOf, or it turns steel, and a case in Glyph, or its
        /// badge stays without a symbol.
        /// </summary>
        Attack,
        Crit,
        FireRate,
        Reload,
        Capacity,
        Steady,
        MaxHealth,
        Heal,
        HealOverTime,
        Guard,
        GuardOverTime,
        Repair,
        Cooldown,
        HeadShot,
        Loot,
        Fire,
        Shock,
        Acid,
        Frost,
    }

    /// <summary>
    /// The two ends of the disc's vertical gradient, as RGB numbers ready for Hex.
    /// </summary>
    private readonly record struct BadgeTone(uint Top, uint Bottom);

    private static readonly BadgeTone AttackTone = new(0xFF6A5E, 0xC9241C);
    private static readonly BadgeTone CritTone = new(0xFFB060, 0xE8620C);
    private static readonly BadgeTone HandlingTone = new(0xFFE07A, 0xD9940F);
    private static readonly BadgeTone HealthTone = new(0x8CF09A, 0x249C3E);
    private static readonly BadgeTone GuardTone = new(0x8FE8FF, 0x1B86C8);
    private static readonly BadgeTone SteelTone = new(0xC6CFDC, 0x5B6B84);
    private static readonly BadgeTone IceTone = new(0xDDF8FF, 0x6CC6E8);

    /// <summary>
    /// Centre and radius in icon pixels: the coloured disc covers 71 to 125 on both axes.
    /// </summary>
    private const float BadgeX = 98;
    private const float BadgeY = 98;
    private const float BadgeRadius = 27;

    /// <summary>Draws <paramref name="subject"/> a little smaller at the upper left and the payout's badge over the corner.</summary>
    private static void Badged(SKCanvas c, Action<SKCanvas> subject, Payout payout)
    {
        // Scaling works from the canvas origin, so the subject shrinks towards the upper left: a
        // point at 128 lands on 107.5. The restore keeps the badge itself at full size.
        c.Save();
        c.Scale(0.84f);
        subject(c);
        c.Restore();
        Badge(c, payout);
    }

    private static void Badge(SKCanvas c, Payout payout)
    {
        var tone = ToneOf(payout);
        // Larger than the disc by 4, so a ring of the edge colour remains once the disc is painted
        // over it.
        c.DrawCircle(BadgeX, BadgeY, BadgeRadius + 4, Fill(Edge));
        var disc = new SKRect(BadgeX - BadgeRadius, BadgeY - BadgeRadius, BadgeX + BadgeRadius, BadgeY + BadgeRadius);
        c.DrawOval(disc, Vertical(disc, Hex(tone.Top), Hex(tone.Bottom)));
        // Skia measures angles clockwise from three o'clock, so 200 degrees plus a sweep of 140
        // passes over the top of the disc and ends at 340, a sheen along the upper rim.
        c.DrawArc(
            new SKRect(disc.Left + 4, disc.Top + 4, disc.Right - 4, disc.Bottom - 4),
            200,
            140,
            false,
            Stroke(new SKColor(255, 255, 255, 110), 3)
        );
        c.Save();
        // Glyphs are drawn round (0, 0); without this shift they would land in the icon's upper
        // left corner.
        c.Translate(BadgeX, BadgeY);
        Glyph(c, payout);
        c.Restore();
    }

    /// <summary>
    /// Colour separates payouts whose glyphs are the same: the arrow is Attack in red, MaxHealth in
    /// green and Loot in gold; the bolt is FireRate or Shock, the cross Capacity or Heal, the clock
    /// HealOverTime, GuardOverTime or Cooldown. Check those groups before moving a payout to
    /// another tone, or two badges may become identical. Repair and Cooldown take the steel
    /// default.
    /// </summary>
    private static BadgeTone ToneOf(Payout payout) =>
        payout switch
        {
            Payout.Attack or Payout.HeadShot => AttackTone,
            Payout.Crit or Payout.Fire => CritTone,
            Payout.FireRate or Payout.Reload or Payout.Capacity or Payout.Steady or Payout.Loot => HandlingTone,
            Payout.MaxHealth or Payout.Heal or Payout.HealOverTime or Payout.Acid => HealthTone,
            Payout.Guard or Payout.GuardOverTime or Payout.Shock => GuardTone,
            Payout.Frost => IceTone,
            _ => SteelTone,
        };

    /// <summary>The payout's white glyph, drawn round the origin within about 18 pixels.</summary>
    private static void Glyph(SKCanvas c, Payout payout)
    {
        using var ink = Fill(SKColors.White);
        using var line = Stroke(SKColors.White, 6);
        // Wider than the white line by 4, so drawn first it leaves a dark margin of 2 on both
        // sides of a stroke.
        using var shade = Stroke(new SKColor(10, 15, 24, 150), 10);
        switch (payout)
        {
            case Payout.Attack:
            case Payout.MaxHealth:
            case Payout.Loot:
                // With 100 as its first argument Poly leaves coordinates unscaled, so glyph points
                // are plain pixels round the origin.
                GlyphPath(c, Poly(100, -2, -19, 16, 0, 6, 0, 6, 17, -10, 17, -10, 0, -20, 0), ink);
                break;
            case Payout.Crit:
                GlyphPath(c, FourPoint(0, 0, 20, 6), ink);
                break;
            case Payout.FireRate:
            case Payout.Shock:
                GlyphPath(c, Poly(100, 5, -20, -12, 3, -1, 3, -5, 20, 12, -4, 1, -4), ink);
                break;
            case Payout.Reload:
                CycleArrow(c, line, shade, ink);
                break;
            case Payout.Capacity:
            case Payout.Heal:
                GlyphPath(
                    c,
                    Poly(
                        100,
                        -5,
                        -17,
                        5,
                        -17,
                        5,
                        -5,
                        17,
                        -5,
                        17,
                        5,
                        5,
                        5,
                        5,
                        17,
                        -5,
                        17,
                        -5,
                        5,
                        -17,
                        5,
                        -17,
                        -5,
                        -5,
                        -5
                    ),
                    ink
                );
                break;
            case Payout.Steady:
                c.DrawCircle(0, 0, 12, shade);
                c.DrawCircle(0, 0, 12, line);
                // The ticks start at 14, just inside the ring's outer edge at 15 (radius 12 plus
                // half of the 6 wide stroke), so they join it without a gap.
                c.DrawLine(0, -20, 0, -14, line);
                c.DrawLine(0, 14, 0, 20, line);
                c.DrawLine(-20, 0, -14, 0, line);
                c.DrawLine(14, 0, 20, 0, line);
                c.DrawCircle(0, 0, 4, ink);
                break;
            case Payout.HealOverTime:
            case Payout.GuardOverTime:
            case Payout.Cooldown:
                c.DrawCircle(0, 0, 15, shade);
                c.DrawCircle(0, 0, 15, line);
                // Two hands of unequal length, one straight up and one to the lower right, make
                // the ring a clock.
                c.DrawLine(0, 0, 0, -9, line);
                c.DrawLine(0, 0, 7, 4, line);
                break;
            case Payout.Guard:
                GlyphPath(c, ShieldPath(0, -1, 17), ink);
                break;
            case Payout.Repair:
                // The spanner is built upright and tilted by the rotation. Its jaw is no real
                // cut-out but a rectangle in the lower colour of SteelTone, so it has to change
                // along with that tone or with the tone given to Repair.
                c.Save();
                c.RotateDegrees(-45);
                c.DrawRect(-4, -6, 8, 24, ink);
                c.DrawCircle(0, -10, 10, ink);
                c.DrawRect(-3.5f, -22, 7, 12, Fill(Hex(0x5B6B84)));
                c.Restore();
                break;
            case Payout.HeadShot:
                c.DrawCircle(0, -5, 10, ink);
                c.DrawRoundRect(new SKRect(-16, 6, 16, 20), 7, 7, ink);
                break;
            case Payout.Fire:
                GlyphPath(c, FlamePath(0, 2, 17), ink);
                break;
            case Payout.Acid:
                // Each entry is the centre and radius of a drop's round part; the tip rises 1.9
                // radii above it, so the larger drop reaches from -21.1 down to 5.
                foreach (var (x, y, r) in new[] { (-7f, -4f, 9f), (9f, 6f, 7f) })
                    GlyphPath(c, DropPath(x, y, r), ink);
                break;
            case Payout.Frost:
                // Dark blue instead of white, because white would hardly show on the pale IceTone.
                using (var flake = Stroke(Hex(0x1B6FA8), 5))
                    for (var i = 0; i < 3; i++)
                    {
                        // SinCos returns the sine first. Lines at 0, 60 and 120 degrees run right
                        // through the centre, so three of them give six arms.
                        var (s, k) = MathF.SinCos(i * MathF.PI / 3);
                        c.DrawLine(-18 * k, -18 * s, 18 * k, 18 * s, flake);
                    }
                break;
        }
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers can pass a freshly built one inline
    /// but must not use it again; the ink stays the caller's. The dark stroke goes first, and the
    /// ink covers its inner half, leaving a rim of 2 pixels.
    /// </summary>
    private static void GlyphPath(SKCanvas c, SKPath path, SKPaint ink)
    {
        using (path)
        {
            c.DrawPath(path, Stroke(new SKColor(10, 15, 24, 150), 4));
            c.DrawPath(path, ink);
        }
    }

    /// <summary>A three-quarter ring with an arrow head: again, and sooner.</summary>
    private static void CycleArrow(SKCanvas c, SKPaint line, SKPaint shade, SKPaint ink)
    {
        var ring = new SKRect(-14, -14, 14, 14);
        // From -60 degrees a sweep of 270 ends at 210, which leaves the open quarter at the upper
        // left.
        c.DrawArc(ring, -60, 270, false, shade);
        c.DrawArc(ring, -60, 270, false, line);
        var (s, k) = MathF.SinCos(-60 * MathF.PI / 180);
        // The head sits at the arc's starting end, about (7, -12.1). Its three corners are fixed
        // offsets from there, so a new start angle would also need new offsets to keep it pointing
        // along the ring.
        var tip = new SKPoint(14 * k, 14 * s);
        using var head = Poly(100, tip.X - 9, tip.Y - 6, tip.X + 9, tip.Y - 8, tip.X + 3, tip.Y + 9);
        c.DrawPath(head, ink);
    }

    /// <summary>A star of four long rays round (<paramref name="cx"/>, <paramref name="cy"/>): the flash of a critical hit.</summary>
    private static SKPath FourPoint(float cx, float cy, float outer, float inner)
    {
        var builder = new SKPathBuilder();
        for (var i = 0; i < 8; i++)
        {
            // Eight corners 45 degrees apart, beginning straight up, alternate between the radii;
            // a smaller inner one gives thinner rays. For radii 20 and 6 round the origin the
            // first two are (0, -20) and about (4.2, -4.2).
            var r = i % 2 == 0 ? outer : inner;
            var (s, k) = MathF.SinCos(-MathF.PI / 2 + i * MathF.PI / 4);
            var p = new SKPoint(cx + r * k, cy + r * s);
            if (i == 0)
                builder.MoveTo(p);
            else
                builder.LineTo(p);
        }
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A heater shield of half-width <paramref name="r"/> whose top edge is <paramref name="r"/> above (cx, cy).</summary>
    private static SKPath ShieldPath(float cx, float cy, float r)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(cx - r, cy - r);
        builder.LineTo(cx + r, cy - r);
        builder.LineTo(cx + r, cy);
        // The sides are straight down to cy, then two mirrored curves meet in a point 1.25 r below
        // it. The Guard glyph, with cy -1 and r 17, thus spans -18 to 20.25.
        builder.QuadTo(cx + r, cy + r * 0.9f, cx, cy + r * 1.25f);
        builder.QuadTo(cx - r, cy + r * 0.9f, cx - r, cy);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A flame <paramref name="r"/> wide at its base, centred on (cx, cy).</summary>
    private static SKPath FlamePath(float cx, float cy, float r)
    {
        var builder = new SKPathBuilder();
        // Traced clockwise from the tip: right flank, rounded base, left flank up to a smaller
        // side tongue at (-0.35 r, -0.75 r), then a dip back to the tip. The base curve does not
        // reach its control points at 1.0 r; its lowest point is about 0.86 r below cy.
        builder.MoveTo(cx, cy - r * 1.2f);
        builder.CubicTo(cx + r * 0.3f, cy - r * 0.5f, cx + r, cy - r * 0.2f, cx + r * 0.9f, cy + r * 0.45f);
        builder.CubicTo(cx + r * 0.8f, cy + r * 1.0f, cx - r * 0.8f, cy + r * 1.0f, cx - r * 0.9f, cy + r * 0.45f);
        builder.CubicTo(cx - r, cy - r * 0.1f, cx - r * 0.5f, cy - r * 0.3f, cx - r * 0.35f, cy - r * 0.75f);
        builder.CubicTo(cx - r * 0.1f, cy - r * 0.45f, cx - r * 0.05f, cy - r * 0.8f, cx, cy - r * 1.2f);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A drop of radius <paramref name="r"/> whose round part is centred on (cx, cy).</summary>
    private static SKPath DropPath(float cx, float cy, float r)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(cx, cy - r * 1.9f);
        builder.CubicTo(cx + r * 0.4f, cy - r, cx + r, cy - r * 0.5f, cx + r, cy);
        // The half circle starts at (cx + r, cy), exactly where the curve before it ends, and runs
        // clockwise through the bottom to the left side. Passing false continues the same contour,
        // so the drop fills as one shape.
        builder.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        builder.CubicTo(cx - r, cy - r * 0.5f, cx - r * 0.4f, cy - r, cx, cy - r * 1.9f);
        builder.Close();
        return builder.Detach();
    }
}
