/*
 * Paints a gun icon from a table of outlines. GunShapes holds a flat list of x, y pairs and an
 * optional rectangle for each GunKind; Gun looks the kind up, turns both into one path, strokes it
 * dark, fills it with a light gradient and then adds orange and slate marks chosen by kind. The
 * marks have fixed coordinates of their own, so moving an outline means moving its marks too. The
 * table is built once and only read here.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>The gun icons: one silhouette a gun kind, lit like the other icons, with its own orange mark.</summary>
public static partial class KitArt
{
    /// <summary>
    /// Each kind needs an entry in GunShapes, as Gun's lookup throws KeyNotFoundException without
    /// one. A kind with no case in Gun's switch gets the default mark, as Rifle and Sniper do.
    /// </summary>
    private enum GunKind
    {
        Rifle,
        Pistol,
        Smg,
        Shotgun,
        Sniper,
        Minigun,
        Launcher,
    }

    /// <summary>Each gun kind's silhouette on the icon as x, y pairs, and the sight or handle drawn above it.</summary>
    private static readonly Dictionary<GunKind, (float[] Outline, SKRect? Top)> GunShapes = new()
    {
        [GunKind.Pistol] = ([30, 40, 104, 40, 104, 58, 64, 58, 56, 92, 36, 92, 42, 58, 30, 58], null),
        // A short receiver and barrel, a long straight magazine ahead of the grip, a folded wire stock.
        [GunKind.Smg] = (
            [
                10,
                48,
                34,
                48,
                36,
                42,
                96,
                42,
                96,
                48,
                118,
                48,
                118,
                56,
                96,
                56,
                96,
                62,
                76,
                62,
                74,
                100,
                62,
                100,
                62,
                62,
                52,
                62,
                46,
                86,
                32,
                86,
                36,
                62,
                24,
                60,
                10,
                60,
            ],
            null
        ),
        [GunKind.Shotgun] = (
            [6, 58, 30, 50, 54, 50, 56, 46, 122, 46, 122, 56, 70, 56, 70, 64, 40, 64, 34, 76, 14, 80],
            null
        ),
        [GunKind.Sniper] = (
            [
                4,
                62,
                26,
                52,
                52,
                52,
                52,
                48,
                124,
                48,
                124,
                54,
                80,
                54,
                80,
                60,
                56,
                62,
                50,
                80,
                40,
                80,
                40,
                64,
                18,
                76,
                6,
                76,
            ],
            new SKRect(52, 34, 84, 42)
        ),
        // A squat drum body, a bundle of barrels, a carry handle and the ammunition box below.
        [GunKind.Minigun] = (
            [10, 44, 62, 44, 62, 48, 122, 48, 122, 72, 62, 72, 62, 78, 50, 78, 50, 100, 18, 100, 18, 78, 10, 78],
            new SKRect(22, 26, 54, 36)
        ),
        // A fat tube with its warhead out of the front, sight and two grips under it.
        [GunKind.Launcher] = (
            [
                4,
                46,
                100,
                46,
                104,
                40,
                112,
                40,
                126,
                60,
                112,
                80,
                104,
                80,
                100,
                74,
                86,
                74,
                86,
                96,
                72,
                96,
                72,
                74,
                50,
                74,
                46,
                98,
                32,
                98,
                34,
                74,
                4,
                74,
            ],
            new SKRect(40, 32, 56, 44)
        ),
        [GunKind.Rifle] = (
            [
                6,
                60,
                28,
                50,
                50,
                50,
                50,
                44,
                96,
                44,
                96,
                50,
                122,
                50,
                122,
                56,
                96,
                56,
                92,
                62,
                72,
                62,
                76,
                88,
                62,
                90,
                58,
                62,
                48,
                62,
                44,
                72,
                28,
                72,
                10,
                78,
            ],
            new SKRect(56, 36, 82, 42)
        ),
    };

    /// <summary>
    /// Draws in the canvas's current coordinates and leaves its transform and clip as they were, so
    /// a caller can place or scale the icon through the canvas.
    /// </summary>
    private static void Gun(SKCanvas c, GunKind kind)
    {
        var (outline, top) = GunShapes[kind];
        // Two numbers make one point, so Pistol's 16 numbers give 8 points, the second being (104,
        // 40). The integer division would drop an odd number at the end without an error.
        var points = new SKPoint[outline.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new SKPoint(outline[2 * i], outline[2 * i + 1]);
        var builder = new SKPathBuilder();
        builder.AddPoly(points, true);
        // Adding the top part to the same path gives both one outline pass and one gradient over
        // their joint bounds. For Sniper the part ends at y 42 and the receiver begins at 48; the
        // stroke reaches 3.5 out from each, which closes that gap of 6 with the edge colour.
        if (top is { } rect)
            builder.AddRect(rect, SKPathDirection.Clockwise);
        using var body = builder.Detach();
        // The stroke must come first: the fill then hides its inner half and leaves a rim of 3.5.
        c.DrawPath(body, Stroke(Edge, 7));
        c.DrawPath(body, Vertical(body.Bounds, Hex(0xF1F4F8), Hex(0xA9B4C4)));
        using var accent = Fill(Hex(0xFF7A1A));
        switch (kind)
        {
            case GunKind.Pistol:
                c.DrawRect(40, 44, 40, 5, accent);
                break;
            case GunKind.Smg:
                c.DrawRect(44, 47, 44, 5, accent);
                break;
            case GunKind.Shotgun:
                c.DrawRect(58, 48, 30, 5, accent);
                break;
            case GunKind.Minigun:
                // Two slits cut the barrel block, y 48 to 72, into three barrels 7, 5 and 6 high.
                using (var slit = Fill(new SKColor(60, 72, 90, 200)))
                {
                    c.DrawRect(66, 55, 54, 3, slit);
                    c.DrawRect(66, 63, 54, 3, slit);
                }
                c.DrawRect(16, 48, 40, 6, accent);
                // Returning here skips the slate line after the switch, which would run from x 50
                // to 90 across both the drum and the barrels.
                return;
            case GunKind.Launcher:
                // An upright band just behind x 100, where the outline starts to widen into the
                // warhead.
                c.DrawRect(92, 48, 6, 24, accent);
                c.DrawRect(12, 52, 60, 3, Fill(new SKColor(60, 72, 90, 160)));
                return;
            default:
                c.DrawRect(54, 46, 32, 5, accent);
                break;
        }
        c.DrawRect(50, 52, 40, 3, Fill(new SKColor(60, 72, 90, 160)));
    }
}
