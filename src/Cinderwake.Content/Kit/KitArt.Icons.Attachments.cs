/*
 * Draws two attachment icons, a scope and a fore-grip, straight onto the canvas it is given. Each
 * main part gets a wide Edge stroke first and its fill after, so the fill hides the inner half of
 * the stroke and the outer half is left as the outline. Later parts cover earlier ones, so the
 * order of the calls decides what shows.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

public static partial class KitArt
{
    /// <summary>A rifle scope from the side: bells at both ends, a turret on top and the mount below.</summary>
    private static void ScopeSide(SKCanvas c)
    {
        var mount = new SKRect(46, 74, 82, 92);
        c.DrawRect(mount, Stroke(Edge, 7));
        c.DrawRect(mount, Fill(Hex(0x3A4456)));
        var turret = new SKRect(54, 30, 74, 50);
        c.DrawRect(turret, Stroke(Edge, 7));
        c.DrawRect(turret, Vertical(turret, Hex(0x8F9CB0), Hex(0x4A566A)));
        using var body = Poly(128, 6, 40, 28, 48, 100, 48, 122, 36, 122, 86, 100, 74, 28, 74, 6, 82);
        c.DrawPath(body, Stroke(Edge, 8));
        c.DrawPath(body, Vertical(body.Bounds, Hex(0x5B6B84), Hex(0x1E2A3C)));
        var lens = new SKRect(114, 42, 124, 80);
        c.DrawOval(lens, Fill(Hex(0x35C8F0)));
        c.DrawLine(32, 54, 96, 54, Stroke(new SKColor(255, 255, 255, 120), 4));
    }

    /// <summary>A vertical fore-grip under a length of rail.</summary>
    private static void Grip(SKCanvas c)
    {
        var rail = new SKRect(14, 22, 114, 44);
        c.DrawRect(rail, Stroke(Edge, 8));
        c.DrawRect(rail, Vertical(rail, Hex(0x8F9CB0), Hex(0x4A566A)));
        // Seven slots start at x 24, 38 and so on to 108, and the last ends at 114, flush with the
        // rail's right end.
        for (var x = 24f; x < 110; x += 14)
            c.DrawRect(new SKRect(x, 22, x + 6, 30), Fill(Hex(0x27354C)));
        using var grip = Poly(128, 46, 44, 82, 44, 78, 112, 70, 120, 58, 120, 50, 112);
        c.DrawPath(grip, Stroke(Edge, 8));
        c.DrawPath(grip, Vertical(grip.Bounds, Hex(0x5B6B84), Hex(0x27354C)));
        using var ridge = Stroke(Hex(0x1A2230), 4);
        for (var y = 62f; y < 110; y += 14)
            c.DrawLine(54, y, 74, y, ridge);
    }
}
