/*
 * Paints five square landscape cards and registers each under a fixed key. AddLaterCards hands
 * every painter to the atlas and passes the sprite it gets back to the caller's callback. The
 * painters share no state: each works on its own canvas in a space of 320 by 320 pixels, from the
 * far background to the nearest detail, so the order of draw calls decides what hides what.
 * Rectangles, circles and lines are given in pixels, while Poly takes its points as percentages of
 * its first argument, so 50 in Poly(320, ...) lands on pixel 160.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>The cards of the later chapters: each its own landscape, painted as the first ones are.</summary>
public static partial class KitArt
{
    public const string ScorchedCard = "stage_scorched";
    public const string TidalCard = "stage_tidal";
    public const string GlacierCard = "stage_glacier";
    public const string FurnaceCard = "stage_furnace";
    public const string ThroneCard = "stage_throne";

    /// <summary>
    /// A further card needs a key constant, a painter and a line here; without the line its sprite
    /// never reaches the callback.
    /// </summary>
    private static void AddLaterCards(KitAtlas atlas, Action<Engine.UI.Sprite> add)
    {
        add(atlas.Add(ScorchedCard, CardSize, CardSize, DrawScorched));
        add(atlas.Add(TidalCard, CardSize, CardSize, DrawTidal));
        add(atlas.Add(GlacierCard, CardSize, CardSize, DrawGlacier));
        add(atlas.Add(FurnaceCard, CardSize, CardSize, DrawFurnace));
        add(atlas.Add(ThroneCard, CardSize, CardSize, DrawThrone));
    }

    /// <summary>The scorched highway: a black road through burnt scrub, dead trees, a wreck burning under a red sky.</summary>
    private static void DrawScorched(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 200);
        c.DrawRect(sky, Vertical(sky, Hex(0x4A1E1E), Hex(0xE8703A)));
        c.DrawCircle(230, 150, 30, Fill(Hex(0xFFC27A, 200)));
        // The foot of the hills, 66 percent or 211.2 pixels, reaches just past the ground's top at
        // 210, so the ground painted next overlaps it and leaves no seam.
        using var hills = Poly(320, 0, 64, 18, 56, 40, 60, 66, 52, 100, 58, 100, 66, 0, 66);
        c.DrawPath(hills, Fill(Hex(0x5A2A26)));
        var ground = new SKRect(0, 210, 320, 320);
        c.DrawRect(ground, Vertical(ground, Hex(0x4A3A34), Hex(0x241C1A)));
        // Perspective comes from the width alone: 32 pixels at the horizon (144 to 176), about 230
        // at the foot.
        using var road = Poly(320, 45, 66, 55, 66, 86, 100, 14, 100);
        c.DrawPath(road, Fill(Hex(0x1E1A1E)));
        using var crater = Fill(Hex(0x140F10));
        c.DrawOval(new SKRect(190, 262, 252, 280), crater);
        c.DrawOval(new SKRect(60, 238, 96, 248), crater);
        using var trunk = Stroke(Hex(0x1A1414), 5);
        trunk.StrokeCap = SKStrokeCap.Round;
        // x is the trunk and h its height above the root line at 226. For (36, 110) the trunk tops
        // out at 116, the right branch runs from y 160 to (54, 132.5) and the left one from 176.5
        // to (22, 149), so branches scale with the tree.
        foreach (var (x, h) in new[] { (36f, 110f), (286f, 130f), (262f, 80f) })
        {
            c.DrawLine(x, 226, x, 226 - h, trunk);
            c.DrawLine(x, 226 - h * 0.6f, x + 18, 226 - h * 0.85f, trunk);
            c.DrawLine(x, 226 - h * 0.45f, x - 14, 226 - h * 0.7f, trunk);
        }
        // A burnt-out car at the roadside, still on fire.
        c.DrawRect(96, 200, 54, 18, Fill(Hex(0x2A2224)));
        c.DrawRect(106, 188, 30, 14, Fill(Hex(0x2A2224)));
        // The glow goes over the finished car and fades to the same kind of orange at zero alpha,
        // which avoids a hard rim at radius 26.
        c.DrawCircle(122, 186, 26, Radial(new SKPoint(122, 186), 26, Hex(0xFFB347, 230), Hex(0xFF6A1A, 0)));
        using var smoke = Fill(Hex(0x2A2226, 170));
        foreach (var (x, y, r) in new[] { (126f, 150f, 14f), (136f, 116f, 20f), (150f, 76f, 26f) })
            c.DrawCircle(x, y, r, smoke);
    }

    /// <summary>The tidal docks at low sun: a timber pier on piles, a fishing boat and a lighthouse on the point.</summary>
    private static void DrawTidal(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 180);
        c.DrawRect(sky, Vertical(sky, Hex(0x2E5A7A), Hex(0xF2C48A)));
        // The sea starts 10 pixels above the sky's lower edge and covers it, so the visible
        // horizon is at 170.
        var sea = new SKRect(0, 170, 320, 320);
        c.DrawRect(sea, Vertical(sea, Hex(0x3A8A8E), Hex(0x1A4A56)));
        using var point = Poly(320, 62, 56, 80, 50, 100, 52, 100, 58, 62, 58);
        c.DrawPath(point, Fill(Hex(0x4A5A52)));
        // The tower ends at 162, on the top edge of the point, which must therefore be painted
        // first. The lamp room and its glow share the tower's centre line, x 269.
        c.DrawRect(262, 96, 14, 66, Fill(SKColors.White));
        c.DrawRect(262, 116, 14, 10, Fill(Hex(0xD8453A)));
        c.DrawRect(262, 140, 14, 10, Fill(Hex(0xD8453A)));
        c.DrawRect(258, 86, 22, 12, Fill(Hex(0xFFE08A)));
        c.DrawCircle(269, 92, 30, Radial(new SKPoint(269, 92), 30, Hex(0xFFE08A, 150), Hex(0xFFE08A, 0)));
        // The pier runs out from the foot of the card, its deck on rows of piles.
        using var deck = Poly(320, 30, 100, 44, 56, 56, 56, 70, 100);
        c.DrawPath(deck, Fill(Hex(0x9A7A58)));
        using var plank = Stroke(Hex(0x6E5238), 2);
        for (var i = 0; i < 8; i++)
        {
            // The squared term widens the gaps towards the viewer: the first two planks are 6.2
            // pixels apart, the last two 32.6, and y runs from 182 to 317.8. The half-width
            // follows y, growing from about 21 to 72 along with the deck.
            var y = 182 + i * i * 2.2f + i * 4;
            var half = 20 + (y - 180) * 0.38f;
            c.DrawLine(160 - half, y, 160 + half, y, plank);
        }
        // Piles stand in pairs just outside the deck's edges. Width drives height as well, 26 +
        // 2w, so a far pile is 4 by 34 and a near one 11 by 48.
        using var pile = Fill(Hex(0x3A2A20));
        foreach (
            var (x, y, w) in new[]
            {
                (132f, 186f, 4f),
                (184f, 186f, 4f),
                (112f, 224f, 7f),
                (202f, 224f, 7f),
                (84f, 288f, 11f),
                (226f, 288f, 11f),
            }
        )
            c.DrawRect(x, y, w, 26 + w * 2, pile);
        using var hull = Poly(320, 6, 60, 30, 60, 26, 66, 10, 66);
        c.DrawPath(hull, Fill(Hex(0x2E6AA8)));
        c.DrawRect(50, 172, 20, 12, Fill(Hex(0xE8EEF2)));
        using var mast = Stroke(Hex(0x2A2A2A), 2);
        c.DrawLine(60, 172, 60, 136, mast);
    }

    /// <summary>The glacier fortress: grey walls and towers between blue ice cliffs, a frozen road up to the gate.</summary>
    private static void DrawGlacier(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 190);
        c.DrawRect(sky, Vertical(sky, Hex(0x2A3A66), Hex(0xB8D4EA)));
        using var ice = Fill(Hex(0x9CC8E6));
        using var iceShade = Fill(Hex(0x6A9AC4));
        // Both cliffs reach down to 70 percent, pixel 224, but the ground painted later starts at
        // 190 and hides their feet.
        using var left = Poly(320, 0, 20, 12, 30, 22, 44, 30, 70, 0, 70);
        using var right = Poly(320, 100, 16, 86, 28, 76, 46, 70, 70, 100, 70);
        c.DrawPath(left, ice);
        c.DrawPath(right, iceShade);
        using var wall = Fill(Hex(0x5E6676));
        c.DrawRect(88, 130, 144, 60, wall);
        // Battlements 9 wide at a pitch of 17 leave gaps of 8. The last one ends at 233, a pixel
        // beyond the wall, which the right tower then covers; keep the towers after this loop.
        for (var i = 0; i < 9; i++)
            c.DrawRect(88 + i * 17, 120, 9, 12, wall);
        // x is the left edge of a tower 24 wide. The two straddle the wall's ends at 88 and 232,
        // and each cap overhangs its tower by 4 on both sides.
        foreach (var x in new[] { 80f, 216f })
        {
            c.DrawRect(x, 94, 24, 96, Fill(Hex(0x4A5262)));
            c.DrawRect(x - 4, 86, 32, 10, Fill(Hex(0x4A5262)));
            c.DrawRect(x + 8, 112, 8, 12, Fill(Hex(0xFFD27A)));
        }
        // The gate's foot meets the ground line at 190, and the road below begins slightly
        // narrower than the gate, 147.2 to 172.8 against 144 to 176.
        c.DrawRect(144, 150, 32, 40, Fill(Hex(0x2A2E38)));
        var ground = new SKRect(0, 190, 320, 320);
        c.DrawRect(ground, Vertical(ground, Hex(0xE8F2FA), Hex(0xA8C2D8)));
        using var road = Poly(320, 46, 60, 54, 60, 80, 100, 20, 100);
        c.DrawPath(road, Fill(Hex(0xC4D6E6)));
        using var spike = Fill(Hex(0xD8ECF8));
        foreach (var (x, h) in new[] { (40f, 40f), (62f, 26f), (258f, 44f), (284f, 30f) })
        {
            // x and h are pixels, so dividing by 3.2 turns them into Poly's percentages. For (40,
            // 40) the tip is at (12.5, 67.5) percent, pixel (40, 216), above a base at 256.
            using var shard = Poly(320, x / 3.2f - 3, 80, x / 3.2f, 80 - h / 3.2f, x / 3.2f + 3, 80);
            c.DrawPath(shard, spike);
        }
    }

    /// <summary>The furnace depths: a cavern of black rock, lava falls and a river of fire under a sulphur glow.</summary>
    private static void DrawFurnace(SKCanvas c)
    {
        c.DrawRect(new SKRect(0, 0, 320, 320), Fill(Hex(0x1A1214)));
        // The glow must come before the rock: walls and roof then cut it into the shape of the
        // cavern's opening.
        c.DrawCircle(160, 120, 150, Radial(new SKPoint(160, 120), 150, Hex(0xC86A2A, 190), Hex(0xC86A2A, 0)));
        using var rock = Fill(Hex(0x2A2024));
        using var leftWall = Poly(320, 0, 0, 34, 0, 28, 30, 36, 52, 26, 76, 0, 80);
        using var rightWall = Poly(320, 100, 0, 64, 0, 72, 26, 62, 50, 74, 78, 100, 80);
        using var roof = Poly(320, 0, 0, 100, 0, 100, 10, 70, 16, 50, 8, 30, 18, 0, 12);
        c.DrawPath(leftWall, rock);
        c.DrawPath(rightWall, rock);
        c.DrawPath(roof, rock);
        // One gradient over 40 to 240 serves both lava falls, so they have the same colour at the
        // same height although one starts at 60 and the other at 40. Both end at 230, where the
        // floor begins.
        using var fall = Vertical(new SKRect(0, 40, 320, 240), Hex(0xFFE08A), Hex(0xFF6A1A));
        c.DrawRect(84, 60, 12, 170, fall);
        c.DrawRect(226, 40, 16, 190, fall);
        var floor = new SKRect(0, 230, 320, 320);
        c.DrawRect(floor, Vertical(floor, Hex(0x3A2A28), Hex(0x1E1618)));
        using var river = Poly(320, 40, 72, 60, 72, 100, 96, 100, 100, 70, 100);
        c.DrawPath(river, Vertical(new SKRect(0, 230, 320, 320), Hex(0xFFB347), Hex(0xE2471E)));
        using var pipe = Stroke(Hex(0x4A3E3A), 8);
        c.DrawLine(0, 200, 110, 186, pipe);
        c.DrawLine(110, 186, 110, 230, pipe);
        using var cart = Fill(Hex(0x5A4A42));
        c.DrawRect(40, 262, 46, 24, cart);
        c.DrawRect(46, 252, 34, 12, Fill(Hex(0xFF9A3A)));
    }

    /// <summary>The ember throne: a ruined citadel's stairs between broken columns, braziers and a crimson sky.</summary>
    private static void DrawThrone(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 200);
        c.DrawRect(sky, Vertical(sky, Hex(0x1E1028), Hex(0xB8342A)));
        c.DrawCircle(160, 70, 40, Fill(Hex(0xFF8A4A, 90)));
        // Keep, towers and lit gate all end at 170, the top of the first stair; move one and the
        // others must follow.
        using var keep = Fill(Hex(0x2A1A22));
        c.DrawRect(110, 60, 100, 110, keep);
        c.DrawRect(96, 40, 26, 130, keep);
        c.DrawRect(198, 30, 26, 140, keep);
        c.DrawRect(146, 112, 28, 58, Fill(Hex(0xFF9A3A)));
        using var banner = Fill(Hex(0xC8262A));
        c.DrawRect(128, 70, 12, 34, banner);
        c.DrawRect(180, 70, 12, 34, banner);
        // The stairs climb to the gate, broader at the foot.
        for (var i = 0; i < 7; i++)
        {
            // Steps are 21 high and gain 18 on either side: the top one is 80 wide at 170, the
            // seventh 296 wide at 296. Alternating tones keep neighbouring steps apart.
            var y = 170 + i * 21;
            var half = 40 + i * 18;
            c.DrawRect(160 - half, y, half * 2, 21, Fill(i % 2 == 0 ? Hex(0x5A4248) : Hex(0x4A363C)));
        }
        using var column = Fill(Hex(0x7A5E62));
        // Columns share a foot at 300, so h only moves the top: 150 puts it at 150. Here x is the
        // left edge, whereas for the braziers below it is the centre.
        foreach (var (x, h) in new[] { (30f, 150f), (74f, 96f), (236f, 120f), (282f, 164f) })
            c.DrawRect(x, 300 - h, 18, h, column);
        foreach (var x in new[] { 58f, 262f })
        {
            c.DrawRect(x - 6, 240, 12, 30, Fill(Hex(0x3A2A2A)));
            // Painted after the columns so that the firelight falls across their edges.
            c.DrawCircle(x, 234, 22, Radial(new SKPoint(x, 234), 22, Hex(0xFFD27A, 240), Hex(0xFF6A1A, 0)));
        }
    }
}
