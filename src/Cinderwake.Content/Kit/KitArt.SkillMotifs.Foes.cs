using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>The skill icons' subjects of the foe: red heads and figures, sights, health bars and skulls.</summary>
public static partial class KitArt
{
    private static readonly SKColor EnemyTop = Hex(0xF26A4F);
    private static readonly SKColor EnemyBottom = Hex(0xA8281E);

    /// <summary>A red enemy's helmeted head with its glowing visor, centred on (cx, cy) at that scale.</summary>
    private static void EnemyHead(SKCanvas c, float cx, float cy, float scale)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        var head = new SKRect(-30, -30, 30, 34);
        c.DrawRoundRect(head, 26, 26, Stroke(Edge, 8));
        c.DrawRoundRect(head, 26, 26, Vertical(head, EnemyTop, EnemyBottom));
        var visor = new SKRect(-22, -6, 22, 10);
        c.DrawRoundRect(visor, 6, 6, Fill(Hex(0x1B1420)));
        c.DrawRoundRect(new SKRect(-17, -2, 17, 6), 3, 3, Fill(Hex(0xFFC53D)));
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
        EnemyHead(c, cx, cy - 22 * scale, scale * 0.9f);
    }

    /// <summary>A white gun sight of radius <paramref name="r"/> round (cx, cy).</summary>
    private static void Sight(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        c.DrawCircle(cx, cy, r, Stroke(Edge, 12));
        c.DrawCircle(cx, cy, r, Stroke(colour, 6));
        using var tick = Stroke(colour, 6);
        c.DrawLine(cx, cy - r - 12, cx, cy - r + 10, tick);
        c.DrawLine(cx, cy + r - 10, cx, cy + r + 12, tick);
        c.DrawLine(cx - r - 12, cy, cx - r + 10, cy, tick);
        c.DrawLine(cx + r - 10, cy, cx + r + 12, cy, tick);
    }

    /// <summary>The sight with a critical flash at its centre: more shots that land as critical hits.</summary>
    private static void SightOnSpark(SKCanvas c)
    {
        Spark(c, 64, 64, 30);
        Sight(c, 64, 64, 42, SKColors.White);
    }

    private static void HeadInSight(SKCanvas c)
    {
        EnemyHead(c, 64, 66, 1.2f);
        Sight(c, 64, 62, 40, SKColors.White);
    }

    /// <summary>Two heads, the nearer one in the sight: head shots in a row.</summary>
    private static void TwoHeads(SKCanvas c)
    {
        EnemyHead(c, 40, 56, 0.85f);
        EnemyHead(c, 80, 74, 1f);
        Sight(c, 80, 70, 30, SKColors.White);
    }

    /// <summary>A foe with a shot flaring at its chest and an arrow from there up to its head.</summary>
    private static void BodyToHead(SKCanvas c)
    {
        EnemyFigure(c, 68, 72, 1.05f);
        c.DrawPath(FourPoint(68, 104, 20, 5), Fill(Hex(0xFFF4C2)));
        using var arrow = Stroke(Edge, 14);
        c.DrawLine(18, 108, 18, 40, arrow);
        using var white = Stroke(SKColors.White, 7);
        c.DrawLine(18, 108, 18, 42, white);
        using var head = Poly(128, 6, 40, 18, 22, 30, 40);
        c.DrawPath(head, Stroke(Edge, 4));
        c.DrawPath(head, Fill(SKColors.White));
    }

    /// <summary>One foe alone in the sight, two faded ones crossed out behind it.</summary>
    private static void LoneTarget(SKCanvas c)
    {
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
        var fill = new SKRect(12, 96, 12 + 104 * level, 112);
        var (top, bottom) = level < 0.5f ? (0xFF6A5E, 0xC9241C) : (0x8CF09A, 0x2FAE4A);
        c.DrawRoundRect(fill, 5, 5, Vertical(fill, Hex((uint)top), Hex((uint)bottom)));
    }

    /// <summary>A skull of that scale round (cx, cy).</summary>
    private static void SkullAt(SKCanvas c, float cx, float cy, float scale)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        c.Translate(-64, -64);
        Skull(c);
        c.Restore();
    }

    private static void SkullInSight(SKCanvas c)
    {
        SkullAt(c, 64, 66, 0.78f);
        Sight(c, 64, 60, 46, Hex(0xFFC53D));
    }

    /// <summary>A skull over five tally marks: every fifth kill.</summary>
    private static void SkullTally(SKCanvas c)
    {
        SkullAt(c, 64, 46, 0.7f);
        using var edge = Stroke(Edge, 12);
        using var mark = Stroke(Hex(0xFFC53D), 7);
        for (var i = 0; i < 4; i++)
        {
            var x = 14 + i * 15;
            c.DrawLine(x, 96, x, 124, edge);
            c.DrawLine(x, 96, x, 124, mark);
        }
        c.DrawLine(6, 118, 72, 100, edge);
        c.DrawLine(6, 118, 72, 100, mark);
    }

    /// <summary>A horned boss skull under a gold crown.</summary>
    private static void BossSkull(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var horn = Poly(128, 64 + side * 30, 62, 64 + side * 58, 22, 64 + side * 46, 66);
            c.DrawPath(horn, Stroke(Edge, 7));
            c.DrawPath(horn, Vertical(horn.Bounds, Hex(0xF6E2C2), Hex(0xB8956A)));
        }
        SkullAt(c, 64, 76, 0.72f);
        using var crown = Poly(128, 36, 36, 36, 12, 50, 24, 64, 6, 78, 24, 92, 12, 92, 36);
        c.DrawPath(crown, Stroke(Edge, 7));
        c.DrawPath(crown, Vertical(crown.Bounds, Hex(0xFFE37A), Hex(0xE0A012)));
        c.DrawCircle(64, 26, 5, Fill(Hex(0xF0433A)));
    }

    /// <summary>Four corner brackets locked on a foe.</summary>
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
            builder.MoveTo(x, y + dy * 30);
            builder.LineTo(x, y);
            builder.LineTo(x + dx * 30, y);
            using var corner = builder.Detach();
            c.DrawPath(corner, edge);
            c.DrawPath(corner, white);
        }
        EnemyHead(c, 64, 64, 0.95f);
    }

    /// <summary>Two heads on one line, a single tracer through both.</summary>
    private static void TwoOnOneLine(SKCanvas c)
    {
        EnemyHead(c, 36, 48, 0.95f);
        EnemyHead(c, 82, 74, 0.95f);
        using var trail = Stroke(Hex(0xFFC53D), 7);
        c.DrawLine(2, 30, 126, 100, Stroke(Edge, 13));
        c.DrawLine(2, 30, 126, 100, trail);
    }
}
