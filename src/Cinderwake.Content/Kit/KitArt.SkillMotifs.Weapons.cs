using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>The skill icons' subjects of the gun: rounds, magazines, flashes, sights, grenades and the drone.</summary>
public static partial class KitArt
{
    private static void Flame(SKCanvas c)
    {
        using var outer = FlamePath(64, 66, 50);
        c.DrawPath(outer, Stroke(Edge, 8));
        c.DrawPath(outer, Vertical(outer.Bounds, Hex(0xFFB060), Hex(0xE0401A)));
        using var inner = FlamePath(64, 84, 26);
        c.DrawPath(inner, Vertical(inner.Bounds, Hex(0xFFF4C2), Hex(0xFFC53D)));
    }

    /// <summary>The flash of a critical hit: a white four-ray star on an orange burst.</summary>
    private static void Spark(SKCanvas c, float cx, float cy, float size)
    {
        Burst(c, cx, cy, size, size * 0.6f, Hex(0xFFB060), Hex(0xE0401A));
        using var star = FourPoint(cx, cy, size * 0.86f, size * 0.2f);
        c.DrawPath(star, Fill(Hex(0xFFF8E0)));
    }

    /// <summary>Three hits in a row, each flash bigger than the last.</summary>
    private static void ThreeHits(SKCanvas c)
    {
        Spark(c, 26, 96, 18);
        Spark(c, 56, 66, 24);
        Spark(c, 92, 34, 32);
    }

    /// <summary>A round flying on out of a critical flash.</summary>
    private static void SparkThenBullet(SKCanvas c)
    {
        Spark(c, 36, 36, 32);
        c.Save();
        c.Translate(24, 54);
        c.Scale(1.3f);
        FlyingBullet(c, 20, 20);
        c.Restore();
    }

    /// <summary>A target board with three holes close together: a tight group.</summary>
    private static void TightGroup(SKCanvas c)
    {
        c.DrawCircle(64, 64, 56, Fill(Edge));
        uint[] rings = [0xF3F6FB, 0xF0433A, 0xF3F6FB, 0xF0433A];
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
        using var tube = Poly(128, 8, 88, 44, 52, 76, 84, 40, 120);
        c.DrawPath(tube, Stroke(Edge, 8));
        c.DrawPath(tube, Vertical(tube.Bounds, Hex(0x5B6B84), Hex(0x27354C)));
        var lens = new SKRect(44, 8, 120, 84);
        c.DrawOval(lens, Stroke(Edge, 8));
        c.DrawOval(lens, Fill(Hex(0x3E5273)));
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
        foreach (var x in new[] { 12f, 42f })
        {
            var plate = new SKRect(x, 20, x + 16, 108);
            c.DrawRect(plate, Stroke(Edge, 7));
            c.DrawRect(plate, Vertical(plate, Hex(0xC6CFDC), Hex(0x5B6B84)));
            c.DrawCircle(x + 8, 64, 7, Fill(Hex(0x0E1420)));
        }
        using var trail = Stroke(new SKColor(255, 197, 61, 220), 6);
        c.DrawLine(0, 64, 72, 64, trail);
        c.Save();
        c.Translate(68, 64);
        c.Scale(1.1f);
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
        Spark(c, 40, 30, 16);
        Spark(c, 76, 94, 16);
        c.Save();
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
        c.Translate(-4, 96);
        c.RotateDegrees(-35);
        FlyingBullet(c, 26, 0);
        c.Restore();
    }

    /// <summary>Two rounds side by side: one more with every shot.</summary>
    private static void TwoRounds(SKCanvas c)
    {
        Bullet(c, 44, 66, 96, -8);
        Bullet(c, 84, 66, 96, 8);
    }

    /// <summary>Our round meeting an enemy's head on, a flash between them.</summary>
    private static void RoundsCollide(SKCanvas c)
    {
        Bullet(c, 38, 64, 76, 90);
        c.DrawCircle(104, 64, 30, Radial(new SKPoint(104, 64), 30, Hex(0xF0433A, 170), Hex(0xF0433A, 0)));
        var slug = new SKRect(84, 46, 124, 82);
        c.DrawRoundRect(slug, 16, 16, Stroke(Edge, 7));
        c.DrawRoundRect(slug, 16, 16, Vertical(slug, Hex(0xFF8A80), Hex(0xC9241C)));
        c.DrawRoundRect(new SKRect(92, 52, 116, 60), 4, 4, Fill(Hex(0xFFD0C8)));
        c.DrawPath(FourPoint(80, 64, 34, 8), Stroke(Edge, 5));
        c.DrawPath(FourPoint(80, 64, 34, 8), Fill(Hex(0xFFF8E0)));
    }

    /// <summary>One round with long speed streaks.</summary>
    private static void FastRound(SKCanvas c)
    {
        using var streak = Stroke(new SKColor(255, 197, 61, 220), 6);
        c.DrawLine(4, 40, 40, 40, streak);
        c.DrawLine(14, 64, 40, 64, streak);
        c.DrawLine(4, 88, 40, 88, streak);
        c.Save();
        c.Translate(34, 64);
        c.Scale(1.6f);
        FlyingBullet(c, 0, 0);
        c.Restore();
    }

    /// <summary>A round with a bolt behind it: harder and faster together.</summary>
    private static void BoltRound(SKCanvas c)
    {
        Outlined(c, Poly(128, 42, 4, 8, 54, 28, 54, 18, 96, 58, 42, 38, 42, 48, 4), Hex(0xFFE07A), Hex(0xE0A012));
        Bullet(c, 84, 66, 100, 12);
    }

    /// <summary>A rifle with the flash at its muzzle: the first shots of a burst.</summary>
    private static void MuzzleFlash(SKCanvas c)
    {
        Burst(c, 106, 52, 24, 12, Hex(0xFFF4C2), Hex(0xFF7A1A));
        c.Save();
        c.Translate(-14, 10);
        c.Scale(0.92f);
        Gun(c, GunKind.Rifle);
        c.Restore();
    }

    /// <summary>A rifle tilted up, pouring out a stream of rounds, its spent cases falling: fire held down.</summary>
    private static void SustainedFire(SKCanvas c)
    {
        c.Save();
        c.Translate(54, 74);
        c.RotateDegrees(-25);
        c.Scale(0.78f);
        c.Translate(-64, -64);
        Gun(c, GunKind.Rifle);
        c.Restore();
        for (var i = 0; i < 2; i++)
        {
            c.Save();
            c.Translate(92 + i * 18, 34 - i * 9);
            c.RotateDegrees(-25);
            c.Scale(0.5f);
            FlyingBullet(c, 0, 0);
            c.Restore();
        }
        using var casing = Fill(Hex(0xFFC53D));
        foreach (var (x, y, a) in new[] { (44f, 104f, 30f), (62f, 116f, -20f), (26f, 118f, 60f) })
        {
            c.Save();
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
        c.DrawArc(new SKRect(4, 20, 84, 100), 150, 70, false, swing);
        c.DrawArc(new SKRect(16, 32, 72, 88), 150, 70, false, swing);
        c.Save();
        c.Translate(14, 4);
        c.RotateDegrees(-12, 64, 64);
        Gun(c, GunKind.Pistol);
        c.Restore();
    }

    private enum Load
    {
        Loaded,
        Empty,
        Hot,
    }

    /// <summary>A curved magazine's outlined, shaded body with three ribs across it.</summary>
    private static void MagazineBody(SKCanvas c, SKColor top, SKColor bottom, SKColor ribColour)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(36, 34);
        builder.LineTo(90, 30);
        builder.QuadTo(96, 76, 114, 112);
        builder.LineTo(72, 124);
        builder.QuadTo(50, 82, 36, 34);
        builder.Close();
        using var body = builder.Detach();
        c.DrawPath(body, Stroke(Edge, 8));
        c.DrawPath(body, Vertical(body.Bounds, top, bottom));
        using var rib = Stroke(ribColour, 5);
        c.DrawLine(50, 54, 92, 50, rib);
        c.DrawLine(58, 78, 100, 72, rib);
        c.DrawLine(68, 102, 108, 94, rib);
    }

    /// <summary>
    /// A curved gunmetal magazine: loaded with a round on its lips, empty with its last round beside it, or with hot
    /// loads glowing in it.
    /// </summary>
    private static void MagazineLook(SKCanvas c, Load load)
    {
        MagazineBody(c, Hex(0x6E7E98), Hex(0x27354C), load == Load.Hot ? Hex(0xFF9A3D) : Hex(0x9FB0C9));
        c.DrawLine(40, 36, 88, 32, Stroke(Hex(0xC6CFDC), 4));
        if (load == Load.Empty)
            Bullet(c, 20, 92, 56, -12);
        else
            Bullet(c, 62, 24, 50, 86);
        if (load == Load.Hot)
            foreach (var (x, y, r) in new[] { (30f, 34f, 20f), (96f, 30f, 22f) })
            {
                using var flame = FlamePath(x, y, r);
                c.DrawPath(flame, Stroke(Edge, 5));
                c.DrawPath(flame, Vertical(flame.Bounds, Hex(0xFFE07A), Hex(0xF2630C)));
            }
    }

    /// <summary>A second magazine behind the first: more rounds to a load.</summary>
    private static void TwinMagazine(SKCanvas c)
    {
        c.Save();
        c.Translate(-28, 2);
        MagazineLook(c, Load.Loaded);
        c.Restore();
        c.Save();
        c.Translate(4, -2);
        MagazineLook(c, Load.Loaded);
        c.Restore();
    }

    /// <summary>The grenade with two little ones flying off it.</summary>
    private static void ClusterGrenade(SKCanvas c)
    {
        foreach (var (x, y) in new[] { (-26f, 34f), (34f, 40f) })
        {
            c.Save();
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
        var body = new SKRect(42, 46, 86, 88);
        c.DrawRoundRect(body, 12, 12, Stroke(Edge, 8));
        c.DrawRoundRect(body, 12, 12, Vertical(body, Hex(0x9DB36A), Hex(0x5B7034)));
        c.DrawCircle(64, 67, 10, Fill(Hex(0x0E1420)));
        c.DrawCircle(64, 67, 6, Fill(Hex(0x35C8F0)));
    }
}
