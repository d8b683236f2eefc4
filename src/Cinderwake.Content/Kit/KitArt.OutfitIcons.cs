/*
 * Registers one icon per outfit kind and paints it. AddOutfitIcons walks OutfitIconNames and gives
 * the atlas a painter for each name; the same string is the atlas key and the value DrawOutfitIcon
 * switches on, so the list and the cases must stay in step. Garments are built from one outlined
 * silhouette with darker details in pixels on top, while the mask and the face have methods of
 * their own. Poly's points are percentages of 128.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

public static partial class KitArt
{
    /// <summary>The outfit kinds' icons: face mask, jacket, trousers, face, gloves and boots.</summary>
    public static readonly string[] OutfitIconNames = ["mask", "jacket", "trousers", "face", "glove", "boot"];

    private static void AddOutfitIcons(KitAtlas atlas, Action<Engine.UI.Sprite> add)
    {
        // The loop variable is fresh on each pass, so every lambda keeps its own name even if it
        // is run after the loop.
        foreach (var name in OutfitIconNames)
            add(atlas.Add(name, IconSize, IconSize, c => DrawOutfitIcon(c, name)));
    }

    private static void DrawOutfitIcon(SKCanvas c, string name)
    {
        // There is no default case: a name without one here still gets its atlas entry, but
        // nothing is painted in it.
        switch (name)
        {
            case "mask":
                Mask(c);
                break;
            case "jacket":
                // The outline runs clockwise from the left of the collar and mirrors about x 50:
                // 30 pairs with 70, 8 with 92. Move a point and its partner together.
                Outlined(
                    c,
                    Poly(
                        128,
                        30,
                        12,
                        42,
                        20,
                        58,
                        20,
                        70,
                        12,
                        92,
                        30,
                        82,
                        50,
                        72,
                        44,
                        72,
                        90,
                        28,
                        90,
                        28,
                        44,
                        18,
                        50,
                        8,
                        30
                    ),
                    Hex(0x9DB36A),
                    Hex(0x5B7034)
                );
                // The dark neck reuses the collar points (42, 20) and (58, 20), so it has to
                // follow them if the outline changes.
                c.DrawPath(Poly(128, 42, 20, 50, 34, 58, 20), Fill(Hex(0x2E3A1C)));
                c.DrawRect(62, 30, 3, 84, Fill(Hex(0x3E4C24)));
                break;
            case "trousers":
                // The single point (50, 40) is the crotch, pixel (64, 51.2), and splits the shape
                // into two legs.
                Outlined(
                    c,
                    Poly(128, 24, 10, 76, 10, 82, 90, 58, 90, 50, 40, 42, 90, 18, 90),
                    Hex(0x7C8FB0),
                    Hex(0x3F4E6C)
                );
                // The belt is in pixels but matches the waist: 24 to 76 percent is 30.7 to 97.3,
                // and the band covers 31 to 97.
                c.DrawRect(31, 13, 66, 8, Fill(Hex(0x2A3248)));
                break;
            case "face":
                Face(c);
                break;
            case "glove":
                // From the wrist the outline climbs past the thumb on the left, then over four
                // fingers; the points at (47, 38), (58, 38) and (68, 42) are the gaps between
                // them.
                Outlined(
                    c,
                    Poly(
                        128,
                        30,
                        92,
                        30,
                        52,
                        20,
                        40,
                        27,
                        33,
                        36,
                        42,
                        36,
                        18,
                        45,
                        15,
                        47,
                        38,
                        49,
                        10,
                        58,
                        10,
                        58,
                        38,
                        62,
                        15,
                        71,
                        17,
                        68,
                        42,
                        74,
                        26,
                        83,
                        28,
                        76,
                        62,
                        72,
                        92
                    ),
                    Hex(0xC9A46A),
                    Hex(0x7D5E32)
                );
                c.DrawRect(36, 96, 58, 10, Fill(Hex(0x4A3820)));
                break;
            case "boot":
                Outlined(c, Poly(128, 28, 10, 56, 10, 56, 58, 86, 68, 92, 90, 26, 90), Hex(0x8A6A44), Hex(0x4E3A22));
                // The sole spans the foot's full width, 33 to 117 pixels for 26 to 92 percent,
                // while the two straps stay inside the narrower shaft.
                c.DrawRect(33, 104, 84, 9, Fill(Hex(0x2A2018)));
                c.DrawRect(38, 30, 30, 5, Fill(Hex(0x3A2A18)));
                c.DrawRect(38, 46, 30, 5, Fill(Hex(0x3A2A18)));
                break;
        }
    }

    private static void Mask(SKCanvas c)
    {
        Outlined(c, Poly(128, 16, 34, 84, 34, 88, 56, 72, 84, 50, 92, 28, 84, 12, 56), Hex(0x5A6270), Hex(0x2B3038));
        // Three slots 6 high at a pitch of 11 start at 70, 81 and 92.
        using var vent = Fill(Hex(0x101114));
        for (var i = 0; i < 3; i++)
            c.DrawRoundRect(new SKRect(44, 70 + i * 11, 84, 76 + i * 11), 3, 3, vent);
        using var strap = Fill(Hex(0x35C8F0));
        c.DrawRoundRect(new SKRect(22, 50, 106, 57), 3, 3, strap);
    }

    private static void Face(SKCanvas c)
    {
        var disc = new SKRect(14, 14, 114, 114);
        // The stroke is centred on the rim, so the fill that follows covers its inner half and
        // leaves an edge of 4 pixels outside.
        c.DrawOval(disc, Stroke(Edge, 8));
        c.DrawOval(disc, Vertical(disc, Hex(0xFFE68A), Hex(0xF5A623)));
        using var ink = Fill(Hex(0x3A2410));
        c.DrawCircle(46, 54, 8, ink);
        c.DrawCircle(82, 54, 8, ink);
        using var smile = Stroke(Hex(0x3A2410), 7);
        var builder = new SKPathBuilder();
        builder.MoveTo(44, 78);
        // The control point pulls the curve only halfway: the mouth is lowest at y 87, not 96.
        builder.QuadTo(64, 96, 84, 78);
        using var arc = builder.Detach();
        c.DrawPath(arc, smile);
    }
}
