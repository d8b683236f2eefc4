using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

public static partial class KitArt
{
    /// <summary>The range's paper target on its post, behind what a drill skill trains.</summary>
    private static void RangeTarget(SKCanvas c)
    {
        c.DrawRect(new SKRect(58, 84, 70, 122), Stroke(Edge, 6));
        c.DrawRect(new SKRect(58, 84, 70, 122), Fill(Hex(0x8A6A44)));
        var rings = new[] { (44f, 0xF3EEE2u), (33f, 0xE0483Au), (22f, 0xF3EEE2u), (11f, 0xE0483Au) };
        c.DrawCircle(64, 58, rings[0].Item1, Stroke(Edge, 8));
        foreach (var (radius, colour) in rings)
            c.DrawCircle(64, 58, radius, Fill(Hex(colour)));
    }

    /// <summary>A round punched through the range target: attack drilled on the range.</summary>
    private static void DrillFire(SKCanvas c)
    {
        RangeTarget(c);
        Bullet(c, 78, 70, 86, 40);
    }

    /// <summary>A heart before the range target: health drilled on the range.</summary>
    private static void DrillArmour(SKCanvas c)
    {
        RangeTarget(c);
        c.Save();
        c.Scale(0.62f, 0.62f, 96, 116);
        Heart(c);
        c.Restore();
    }
}
