/*
 * Registers and draws the perk and part icons. AddPerkIcons walks the two name lists, asks the
 * atlas for one IconSize square a name and hands the result to the caller's add. Perk names go to
 * DrawPerkIcon, which picks the drawing methods; part names go to PartsCrate, which draws a crate
 * and calls DrawIcon for its badge. The drawing methods share only the canvas and fixed colours,
 * and those that turn, move or clip the canvas undo it with Save and Restore, or later drawing
 * would be shifted or cut. Stopwatch and Book serve DrawLobbyIcon instead.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

public static partial class KitArt
{
    /// <summary>
    /// The perks' icons in the perks' id order: attack, endurance, idle income, weak spots, lethal blows, head
    /// hunter, trigger finger, first aid, ammo pouches.
    /// </summary>
    public static readonly string[] PerkIconNames =
    [
        "perk_attack",
        "perk_endurance",
        "perk_idle",
        "perk_weak_spots",
        "perk_lethal",
        "perk_head_hunter",
        "perk_trigger",
        "perk_first_aid",
        "perk_ammo",
    ];

    /// <summary>
    /// The upgrade parts' crates, one a slot in the parts' id order (main weapon, sidearm, drone, helmet, armour,
    /// gadget), each marked with its slot's picture.
    /// </summary>
    public static readonly string[] PartsIconNames =
    [
        "parts_rifle",
        "parts_pistol",
        "parts_crosshair",
        "parts_helmet",
        "parts_vest",
        "parts_star",
    ];

    private static readonly SKColor Bone = Hex(0xF6F8FB);
    private static readonly SKColor Ink = Hex(0x1B2536);

    /// <summary>
    /// Results reach add in the lists' order, perks first and then parts. A foreach variable is new
    /// on each pass, so each callback keeps its own name even if it runs later.
    /// </summary>
    private static void AddPerkIcons(KitAtlas atlas, Action<Engine.UI.Sprite> add)
    {
        foreach (var name in PerkIconNames)
            add(atlas.Add(name, IconSize, IconSize, c => DrawPerkIcon(c, name)));
        // The slice drops the first six characters without checking them, so parts_rifle passes
        // rifle on to DrawIcon. A new part name must keep the prefix and end in a name DrawIcon
        // can draw.
        foreach (var name in PartsIconNames)
            add(atlas.Add(name, IconSize, IconSize, c => PartsCrate(c, name["parts_".Length..])));
    }

    /// <summary>A wooden parts crate with its slot's picture on a round badge at the upper right, clear of a cell's count.</summary>
    private static void PartsCrate(SKCanvas c, string slotIcon)
    {
        var box = new SKRect(10, 22, 102, 114);
        c.DrawRoundRect(box, 12, 12, Stroke(Edge, 8));
        c.DrawRoundRect(box, 12, 12, Vertical(box, Hex(0xD99A52), Hex(0x9A5E2A)));
        using var band = Fill(Hex(0x8A5A2B));
        c.DrawRect(10, 60, 92, 16, band);
        c.DrawCircle(56, 68, 9, Fill(Hex(0xFFC53D)));
        c.DrawCircle(96, 32, 30, Fill(Edge));
        c.DrawCircle(96, 32, 26, Fill(Hex(0x27354C)));
        c.Save();
        // Translate comes before Scale, so the offset stays in crate units: the picture's 44-unit
        // square spans x 74 to 118 and y 10 to 54, centred on the badge at (96, 32).
        c.Translate(96 - 22, 32 - 22);
        c.Scale(44f / IconSize);
        DrawIcon(c, slotIcon);
        c.Restore();
    }

    private static void DrawPerkIcon(SKCanvas c, string name)
    {
        // A name listed in PerkIconNames but with no case here is still added to the atlas, with
        // nothing drawn for it.
        switch (name)
        {
            case "perk_attack":
                Burst(c, 64, 64, 60, 34, Hex(0xFFC53D), Hex(0xFF7A1A));
                Bullet(c, 64, 64, 64, 45);
                break;
            case "perk_endurance":
                Heartbeat(c);
                break;
            case "perk_idle":
                CoinStack(c);
                ClockFace(c, 88, 42, 30);
                break;
            case "perk_weak_spots":
                Eye(c);
                break;
            case "perk_lethal":
                Skull(c);
                break;
            case "perk_head_hunter":
                MarkedHead(c);
                break;
            case "perk_trigger":
                for (var i = 0; i < 3; i++)
                    FlyingBullet(c, 30 + (i == 1 ? 20 : 0), 34 + i * 30);
                break;
            case "perk_first_aid":
                Syringe(c);
                break;
            case "perk_ammo":
                Magazine(c);
                break;
        }
    }

    /// <summary>A spiky flash of <paramref name="points"/>·2 corners behind a picture.</summary>
    private static void Burst(SKCanvas c, float cx, float cy, float outer, float inner, SKColor top, SKColor bottom)
    {
        const int points = 8;
        var builder = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            // Even corners take the outer radius and odd ones the inner, in steps of 22.5 degrees
            // clockwise from the right. For the attack icon, with centre (64, 64) and radii 60 and
            // 34, corner 0 is (124, 64) and corner 1 about (95.4, 77).
            var r = i % 2 == 0 ? outer : inner;
            var a = i * MathF.PI / points;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0)
                builder.MoveTo(p);
            else
                builder.LineTo(p);
        }
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, Stroke(Edge, 6));
        c.DrawPath(path, Vertical(path.Bounds, top, bottom));
    }

    /// <summary>A rifle round <paramref name="length"/> long, its tip turned <paramref name="degrees"/> right of up.</summary>
    private static void Bullet(SKCanvas c, float cx, float cy, float length, float degrees)
    {
        c.Save();
        // The round is drawn upright on a canvas turned about its centre, so the shapes below need
        // no angles of their own.
        c.RotateDegrees(degrees, cx, cy);
        var half = length / 2;
        var width = length * 0.36f;
        // The case takes the lower 60 percent of the length and the tip the rest. At length 64 and
        // centre (64, 64) the width is 23.04, the case runs from y 57.6 to 96 and the tip rises to
        // 32.
        var caseRect = new SKRect(cx - width / 2, cy - half * 0.2f, cx + width / 2, cy + half);
        var builder = new SKPathBuilder();
        builder.MoveTo(caseRect.Left, caseRect.Top);
        builder.CubicTo(caseRect.Left, cy - half * 0.7f, cx - width * 0.2f, cy - half, cx, cy - half);
        builder.CubicTo(cx + width * 0.2f, cy - half, caseRect.Right, cy - half * 0.7f, caseRect.Right, caseRect.Top);
        builder.Close();
        using var tip = builder.Detach();
        // Both outlines precede both fills, or the case's stroke would leave a dark line across
        // the foot of the tip.
        c.DrawPath(tip, Stroke(Edge, 7));
        c.DrawRect(caseRect, Stroke(Edge, 7));
        c.DrawPath(tip, Vertical(tip.Bounds, Hex(0xFFB27A), Hex(0xC0521E)));
        c.DrawRect(caseRect, Vertical(caseRect, Hex(0xFFE08A), Hex(0xC98A2A)));
        var rim = new SKRect(caseRect.Left - 2, caseRect.Bottom - length * 0.1f, caseRect.Right + 2, caseRect.Bottom);
        c.DrawRect(rim, Fill(Hex(0xB0741E)));
        c.Restore();
    }

    private static void Heartbeat(SKCanvas c)
    {
        var builder = new SKPathBuilder();
        // The contour starts at the bottom point, goes up the left side and comes down the right.
        // The right half mirrors the left at 128 - x, 22 against 106 for instance, so change both
        // together.
        builder.MoveTo(64, 114);
        builder.CubicTo(22, 86, 6, 58, 12, 38);
        builder.CubicTo(18, 16, 50, 10, 64, 34);
        builder.CubicTo(78, 10, 110, 16, 116, 38);
        builder.CubicTo(122, 58, 106, 86, 64, 114);
        builder.Close();
        Outlined(c, builder.Detach(), Hex(0xFF8A80), Hex(0xC9241C));
        var pulse = new SKPathBuilder();
        pulse.MoveTo(14, 64);
        pulse.LineTo(40, 64);
        pulse.LineTo(50, 42);
        pulse.LineTo(62, 90);
        pulse.LineTo(74, 52);
        pulse.LineTo(82, 64);
        pulse.LineTo(114, 64);
        using var line = pulse.Detach();
        c.DrawPath(line, Stroke(Edge, 13));
        c.DrawPath(line, Stroke(SKColors.White, 7));
    }

    private static void CoinStack(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // The coins stack upwards from y 108 to 90 and 72, each painted over the one below.
            // The rim is the same oval as the face but 6 lower, and the strip left showing is the
            // coin's thickness.
            var y = 108 - i * 18;
            var rim = new SKRect(8, y - 16, 80, y + 6);
            c.DrawOval(rim, Stroke(Edge, 7));
            c.DrawOval(rim, Fill(Hex(0xB06A0A)));
            var face = new SKRect(8, y - 22, 80, y);
            c.DrawOval(face, Vertical(face, Hex(0xFFE37A), Hex(0xF5A21F)));
            c.DrawOval(new SKRect(22, y - 18, 66, y - 4), Stroke(Hex(0xD98B0F), 3));
        }
    }

    /// <summary>A round dial with its hour marks and two hands at ten past ten.</summary>
    private static void ClockFace(SKCanvas c, float cx, float cy, float r)
    {
        var ring = new SKRect(cx - r, cy - r, cx + r, cy + r);
        c.DrawOval(ring, Stroke(Edge, 8));
        c.DrawOval(ring, Vertical(ring, Hex(0x8FE3FF), Hex(0x2A9BE0)));
        var face = r * 0.78f;
        c.DrawCircle(cx, cy, face, Fill(Bone));
        // The width follows r but has a floor, so the marks stay visible on a small dial; at r 30
        // they are 3 wide.
        using var mark = Stroke(Hex(0x5B6B84), Math.Max(2, r / 10));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            var (sin, cos) = MathF.SinCos(a);
            // Every third mark starts nearer the centre, which makes the quarter hours longer. At
            // r 30 the face is 23.4, and the marks run from about 16.4 or 19.2 out to 21.5.
            var inner = i % 3 == 0 ? face * 0.7f : face * 0.82f;
            c.DrawLine(cx + inner * cos, cy + inner * sin, cx + face * 0.92f * cos, cy + face * 0.92f * sin, mark);
        }
        using var hand = Stroke(Ink, Math.Max(3, r / 6));
        c.DrawLine(cx, cy, cx - face * 0.45f, cy - face * 0.3f, hand);
        c.DrawLine(cx, cy, cx + face * 0.35f, cy - face * 0.6f, hand);
        c.DrawCircle(cx, cy, Math.Max(3, r / 7), Fill(Hex(0xF0433A)));
    }

    /// <summary>The countdown's stopwatch: a steel case with its crown, a dial and a red sweep hand.</summary>
    private static void Stopwatch(SKCanvas c)
    {
        var crown = new SKRect(52, 6, 76, 20);
        c.DrawRoundRect(crown, 4, 4, Stroke(Edge, 7));
        c.DrawRoundRect(crown, 4, 4, Vertical(crown, Hex(0xE3E9F2), Hex(0x8F9CB0)));
        c.DrawRect(58, 18, 12, 10, Fill(Hex(0x8F9CB0)));
        using var lug = Stroke(Edge, 12);
        c.DrawLine(98, 30, 106, 22, lug);
        using var lugSteel = Stroke(Hex(0xC6CFDC), 7);
        c.DrawLine(98, 30, 106, 22, lugSteel);
        var ring = new SKRect(14, 24, 114, 124);
        c.DrawOval(ring, Stroke(Edge, 8));
        c.DrawOval(ring, Vertical(ring, Hex(0xE3E9F2), Hex(0x7D8AA0)));
        const float cx = 64,
            cy = 74,
            face = 40;
        c.DrawCircle(cx, cy, face, Fill(Bone));
        using var mark = Stroke(Hex(0x5B6B84), 4);
        for (var i = 0; i < 12; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 6);
            var inner = i % 3 == 0 ? 28f : 33f;
            c.DrawLine(cx + inner * cos, cy + inner * sin, cx + 37 * cos, cy + 37 * sin, mark);
        }
        // The elapsed part of the minute, shaded behind the sweep hand.
        using var elapsed = Fill(new SKColor(53, 200, 240, 110));
        c.DrawArc(new SKRect(cx - 26, cy - 26, cx + 26, cy + 26), -90, 130, true, elapsed);
        using var sweep = Stroke(Hex(0xF0433A), 6);
        // The angle repeats the wedge's start of -90 and sweep of 130, so change them together to
        // keep the hand on the wedge's leading edge. It comes to 40 degrees clockwise from the
        // right, with the tip near (87, 93.3); s is its sine and k its cosine.
        var (s, k) = MathF.SinCos(-MathF.PI / 2 + 130 * MathF.PI / 180);
        c.DrawLine(cx, cy, cx + 30 * k, cy + 30 * s, sweep);
        c.DrawCircle(cx, cy, 7, Fill(Ink));
    }

    private static void Eye(SKCanvas c)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(6, 64);
        // The control points lie at y -2 and 130, and a quadratic curve gets only halfway to them,
        // so the lid spans y 31 to 97. Bounds counts the control points, so the gradient is spread
        // over the taller range.
        builder.QuadTo(64, -2, 122, 64);
        builder.QuadTo(64, 130, 6, 64);
        builder.Close();
        using var lid = builder.Detach();
        c.DrawPath(lid, Stroke(Edge, 8));
        c.DrawPath(lid, Vertical(lid.Bounds, Bone, Hex(0xC9D3E2)));
        c.Save();
        // Holds the iris between the lids. At its present radius of 26 it fits without the clip,
        // which would matter if the iris grew.
        c.ClipPath(lid, antialias: true);
        var iris = new SKRect(38, 38, 90, 90);
        c.DrawOval(iris, Vertical(iris, Hex(0x8FE3FF), Hex(0x1B8FD0)));
        c.DrawCircle(64, 64, 12, Fill(Ink));
        c.DrawCircle(56, 54, 6, Fill(new SKColor(255, 255, 255, 200)));
        c.Restore();
        using var sight = Stroke(Hex(0xF0433A), 6);
        c.DrawCircle(64, 64, 34, sight);
        c.DrawLine(64, 18, 64, 36, sight);
        c.DrawLine(64, 92, 64, 110, sight);
    }

    private static void Skull(SKCanvas c)
    {
        var builder = new SKPathBuilder();
        builder.AddCircle(64, 54, 44);
        builder.AddRoundRect(new SKRect(36, 70, 92, 118), 10, 10, SKPathDirection.Clockwise);
        using var raw = builder.Detach();
        // Simplify merges the circle and the jaw into one outline. It returns null on failure; the
        // fallback is a copy, so raw and head are separate paths, each disposed by its own using.
        using var head = raw.Simplify() ?? new SKPath(raw);
        c.DrawPath(head, Stroke(Edge, 8));
        c.DrawPath(head, Vertical(head.Bounds, Bone, Hex(0xB8C3D4)));
        using var hollow = Fill(Ink);
        c.DrawOval(new SKRect(32, 46, 58, 74), hollow);
        c.DrawOval(new SKRect(70, 46, 96, 74), hollow);
        using var nose = Poly(128, 50, 56, 45, 66, 55, 66);
        c.DrawPath(nose, hollow);
        using var teeth = Stroke(Ink, 4);
        for (var x = 50; x <= 78; x += 14)
            c.DrawLine(x, 98, x, 116, teeth);
        c.DrawCircle(45, 60, 5, Fill(Hex(0xF0433A)));
        c.DrawCircle(83, 60, 5, Fill(Hex(0xF0433A)));
    }

    /// <summary>A helmeted head and shoulders under a red sight.</summary>
    private static void MarkedHead(SKCanvas c)
    {
        var shoulders = new SKRect(20, 92, 108, 150);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 128, 120));
        c.DrawRoundRect(shoulders, 30, 30, Stroke(Edge, 8));
        c.DrawRoundRect(shoulders, 30, 30, Vertical(shoulders, Hex(0x8FA35A), Hex(0x55673A)));
        c.Restore();
        var head = new SKRect(38, 26, 90, 90);
        c.DrawOval(head, Stroke(Edge, 8));
        c.DrawOval(head, Vertical(head, Hex(0xE2B48A), Hex(0xB07A52)));
        var helmet = new SKRect(34, 20, 94, 70);
        // Starting at the left and sweeping 180 degrees over the top, closed through the centre,
        // gives the upper half of the oval with a flat foot at y 45, which the visor then crosses.
        c.DrawArc(helmet, 180, 180, true, Stroke(Edge, 8));
        c.DrawArc(helmet, 180, 180, true, Vertical(helmet, Hex(0x9CB066), Hex(0x5E7040)));
        c.DrawRoundRect(new SKRect(42, 44, 86, 54), 4, 4, Fill(Hex(0x35C8F0)));
        using var sight = Stroke(Hex(0xF0433A), 7);
        c.DrawCircle(64, 50, 30, Stroke(Edge, 12));
        c.DrawCircle(64, 50, 30, sight);
        c.DrawLine(64, 6, 64, 26, sight);
        c.DrawLine(20, 50, 40, 50, sight);
        c.DrawLine(88, 50, 108, 50, sight);
    }

    /// <summary>A round flying right from (<paramref name="x"/>, <paramref name="y"/>) with speed streaks behind it.</summary>
    private static void FlyingBullet(SKCanvas c, float x, float y)
    {
        using var streak = Stroke(new SKColor(255, 197, 61, 200), 4);
        c.DrawLine(x - 26, y - 5, x - 6, y - 5, streak);
        c.DrawLine(x - 20, y + 5, x - 6, y + 5, streak);
        // The point (x, y) is the middle of the case's back end. The case is 30 long and the tip
        // 22, so the round ends at x + 52, while the longer streak begins at x - 26.
        var body = new SKRect(x, y - 10, x + 30, y + 10);
        var builder = new SKPathBuilder();
        builder.MoveTo(body.Right, body.Top);
        builder.CubicTo(body.Right + 18, body.Top + 2, body.Right + 22, y, body.Right + 22, y);
        builder.CubicTo(body.Right + 22, y, body.Right + 18, body.Bottom - 2, body.Right, body.Bottom);
        builder.Close();
        using var tip = builder.Detach();
        c.DrawPath(tip, Stroke(Edge, 6));
        c.DrawRect(body, Stroke(Edge, 6));
        c.DrawPath(tip, Vertical(tip.Bounds, Hex(0xFFB27A), Hex(0xC0521E)));
        c.DrawRect(body, Vertical(body, Hex(0xFFE08A), Hex(0xC98A2A)));
        c.DrawRect(x, y - 11, 5, 22, Fill(Hex(0xB0741E)));
    }

    private static void Syringe(SKCanvas c)
    {
        c.Save();
        // The syringe is drawn upright and turned 45 degrees clockwise about (64, 64), which takes
        // the needle's end from (64, 122) to about (23, 105), at the lower left.
        c.RotateDegrees(45, 64, 64);
        var barrel = new SKRect(50, 30, 78, 94);
        // The outlines of the parts come before their fills, so that no part's dark edge crosses
        // the fill of one it touches.
        using var edge = Stroke(Edge, 8);
        c.DrawRect(new SKRect(60, 10, 68, 30), edge);
        c.DrawRect(new SKRect(44, 4, 84, 12), edge);
        c.DrawRect(new SKRect(40, 28, 88, 34), edge);
        c.DrawRect(barrel, edge);
        c.DrawLine(64, 94, 64, 122, edge);
        using var steel = Fill(Hex(0xC6CFDC));
        c.DrawRect(new SKRect(60, 10, 68, 30), steel);
        c.DrawRect(new SKRect(44, 4, 84, 12), steel);
        c.DrawRect(new SKRect(40, 28, 88, 34), steel);
        c.DrawRect(barrel, Fill(new SKColor(235, 244, 252, 255)));
        var dose = new SKRect(50, 56, 78, 94);
        c.DrawRect(dose, Vertical(dose, Hex(0x7EE68C), Hex(0x2FAE4A)));
        using var scale = Stroke(Hex(0x5B6B84), 3);
        for (var y = 42; y <= 86; y += 11)
            c.DrawLine(50, y, 60, y, scale);
        using var needle = Stroke(Hex(0xE3E9F2), 4);
        c.DrawLine(64, 94, 64, 122, needle);
        c.Restore();
    }

    /// <summary>A curved rifle magazine with two rounds showing at its lips.</summary>
    private static void Magazine(SKCanvas c)
    {
        RoundTip(c, 46, 24);
        RoundTip(c, 68, 20);
        // The skills' magazine body, a little higher and to the left, so both rounds stand on its lips.
        c.Save();
        c.Translate(-2, -4);
        MagazineBody(c, Hex(0xE3E9F2), Hex(0x8F9CB0), Hex(0x5B6B84));
        c.Restore();
    }

    /// <summary>The copper tip of an upright round whose top is at (<paramref name="x"/>, <paramref name="top"/>).</summary>
    private static void RoundTip(SKCanvas c, float x, float top)
    {
        var builder = new SKPathBuilder();
        // The tip is 16 wide with x as its left edge, and its point lies 8 above top; for (46, 24)
        // that is (54, 16).
        builder.MoveTo(x, top + 14);
        builder.QuadTo(x, top, x + 8, top - 8);
        builder.QuadTo(x + 16, top, x + 16, top + 14);
        builder.Close();
        using var tip = builder.Detach();
        c.DrawPath(tip, Stroke(Edge, 6));
        c.DrawPath(tip, Vertical(tip.Bounds, Hex(0xFFB27A), Hex(0xC0521E)));
    }

    /// <summary>An open book with ruled pages: the codex of gear and outfits.</summary>
    private static void Book(SKCanvas c)
    {
        // Poly's numbers here are hundredths of the 128 passed to it, so the spine is x 50 in
        // these calls but x 64 in the line drawn last.
        using var cover = Poly(128, 4, 24, 50, 30, 50, 94, 4, 88);
        using var coverRight = Poly(128, 96, 24, 50, 30, 50, 94, 96, 88);
        foreach (var half in new[] { cover, coverRight })
        {
            c.DrawPath(half, Stroke(Edge, 8));
            c.DrawPath(half, Vertical(half.Bounds, Hex(0x35C8F0), Hex(0x1B6FA8)));
        }
        using var left = Poly(128, 10, 18, 50, 24, 50, 86, 10, 80);
        using var right = Poly(128, 90, 18, 50, 24, 50, 86, 90, 80);
        using var ruling = Stroke(Hex(0x9FB0C9), 3);
        foreach (var (page, from, to) in new[] { (left, 20f, 54f), (right, 74f, 108f) })
        {
            c.DrawPath(page, Vertical(page.Bounds, Bone, Hex(0xD3DCEA)));
            for (var i = 0; i < 4; i++)
            {
                var y = 44 + i * 14;
                // The rulings drop towards the spine as the pages' edges do, so the sign flips on
                // the right page. The first on the left runs from (20, 40) to (54, 46), the first
                // on the right from (74, 48) to (108, 42).
                var slope = from < 64 ? 1f : -1f;
                c.DrawLine(from, y - slope * 4, to, y + slope * 2, ruling);
            }
        }
        c.DrawLine(64, 30, 64, 110, Stroke(Edge, 5));
    }
}
