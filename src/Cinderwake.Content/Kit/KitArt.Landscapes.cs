/*
 * Paints five square landscape cards and registers each in the atlas under its public name. A
 * painter works from back to front, and since later shapes simply cover earlier ones, the order of
 * its calls is the depth of the scene. Two kinds of coordinates are mixed: rectangles, circles and
 * lines use canvas units from 0 to 320, while Poly takes the size and then percentages, so x /
 * 3.2f turns a canvas x into a percentage. The numbers are all fixed, so a card comes out the same
 * on each run, and the painters share nothing and can run in any order.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>The chapter cards: one painting of each landscape, seen down the battle's line of fire.</summary>
public static partial class KitArt
{
    /// <summary>
    /// The painters write 320 into their own coordinates and Poly calls, so changing this constant
    /// alone resizes the cell but not the pictures.
    /// </summary>
    public const int CardSize = 320;

    /// <summary>The card art names by landscape; "stage" is the ash highway.</summary>
    public const string HarbourCard = "stage_harbour";
    public const string SnowCard = "stage_snow";
    public const string FoundryCard = "stage_foundry";
    public const string RuinsCard = "stage_ruins";
    public const string TrainingCard = "stage_training";

    /// <summary>
    /// Registers the five named cards and hands each sprite to add. The plain "stage" card is not
    /// among them.
    /// </summary>
    private static void AddLandscapeCards(KitAtlas atlas, Action<Engine.UI.Sprite> add)
    {
        add(atlas.Add(HarbourCard, CardSize, CardSize, DrawHarbour));
        add(atlas.Add(SnowCard, CardSize, CardSize, DrawSnow));
        add(atlas.Add(FoundryCard, CardSize, CardSize, DrawFoundry));
        add(atlas.Add(RuinsCard, CardSize, CardSize, DrawRuins));
        add(atlas.Add(TrainingCard, CardSize, CardSize, DrawTraining));
    }

    /// <summary>Dusk over the docks: cranes and stacked containers against the sea, a pier running into it.</summary>
    private static void DrawHarbour(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 190);
        c.DrawRect(sky, Vertical(sky, Hex(0x27406B), Hex(0xF59A62)));
        // The sun reaches down to y 184, but the sea painted next starts at 170 and hides its
        // lower edge, so it appears to be setting.
        c.DrawCircle(92, 150, 34, Fill(Hex(0xFFD9A0)));
        var sea = new SKRect(0, 170, 320, 235);
        c.DrawRect(sea, Vertical(sea, Hex(0x2F6F8F), Hex(0x1D4560)));
        using var glint = Fill(Hex(0xFFD9A0, 120));
        // Glints get shorter as they near the viewer while staying roughly under the sun at x 92:
        // the first is 44 wide from x 70, the last 19 wide from x 80. A seventh would fall at y
        // 232, where the ground begins.
        for (var i = 0; i < 6; i++)
            c.DrawRect(70 + i * 7 - i * i, 178 + i * 9, 44 - i * 5, 2.5f, glint);
        using var crane = Stroke(Hex(0x1B2232), 6);
        using var craneFill = Fill(Hex(0x1B2232));
        foreach (var (x, h) in new[] { (214f, 110f), (268f, 92f) })
        {
            c.DrawLine(x, 175, x, 175 - h, crane);
            c.DrawLine(x - 46, 175 - h, x + 30, 175 - h, crane);
            c.DrawLine(x - 40, 175 - h, x, 175 - h - 22, crane);
            c.DrawRect(x - 44, 175 - h, 8, 30, craneFill);
        }
        SKColor[] boxes = [Hex(0xC8452F), Hex(0x2E7A8C), Hex(0xE0A13A), Hex(0x5B6B7F)];
        // Rows hold 4, 3 and 2 containers, each row 16 higher and shifted 12 to the right. The
        // colour index is row plus column, which peaks at 3 here; the remainder keeps it in range
        // if the stack grows.
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 4 - row; col++)
            c.DrawRect(186 + col * 32 + row * 12, 158 - row * 16, 30, 15, Fill(boxes[(row + col) % boxes.Length]));
        var ground = new SKRect(0, 232, 320, 320);
        c.DrawRect(ground, Vertical(ground, Hex(0x6D6A66), Hex(0x47443F)));
        // The pier is 64 units wide where it meets the sea and the full 320 at the bottom edge,
        // which gives the perspective.
        using var pier = Poly(320, 40, 72, 60, 72, 100, 100, 0, 100);
        c.DrawPath(pier, Fill(Hex(0x5A5650)));
        using var bollard = Fill(Hex(0xE0A13A));
        for (var i = 0; i < 3; i++)
            c.DrawRect(24 + i * 34, 250 + i * 18, 10 + i * 3, 12 + i * 3, bollard);
    }

    /// <summary>A snow base at noon: white peaks, firs and a bunker behind sandbags.</summary>
    private static void DrawSnow(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 200);
        c.DrawRect(sky, Vertical(sky, Hex(0x6FA3D8), Hex(0xDCEAF6)));
        using var far = Poly(320, 0, 60, 16, 34, 30, 50, 48, 24, 66, 46, 84, 30, 100, 52, 100, 66, 0, 66);
        c.DrawPath(far, Fill(Hex(0xB7CBE0)));
        // The cap shares its highest point, 48, 24 percent, with the far ridge's summit, so the
        // two have to be moved together.
        using var caps = Poly(320, 40, 31, 48, 24, 56, 31, 52, 33, 48, 29, 44, 33);
        c.DrawPath(caps, Fill(SKColors.White));
        using var near = Poly(320, 0, 68, 22, 52, 40, 64, 62, 50, 100, 62, 100, 72, 0, 72);
        c.DrawPath(near, Fill(Hex(0xE8F0F8)));
        var ground = new SKRect(0, 226, 320, 320);
        c.DrawRect(ground, Vertical(ground, Hex(0xF4F8FC), Hex(0xC6D4E2)));
        using var fir = Fill(Hex(0x2D4A3E));
        foreach (var (x, s) in new[] { (34f, 1f), (62f, 0.8f), (258f, 1.1f), (292f, 0.9f) })
        {
            // The scale s changes height and width while the foot stays at 72 percent, near y 230.
            // The first fir, at x 34 with scale 1, has its tip at y 134 and a foot from 18 to 50.
            using var tree = Poly(320, x / 3.2f, 56 - 14 * s, x / 3.2f - 5 * s, 72, x / 3.2f + 5 * s, 72);
            c.DrawPath(tree, fir);
        }
        c.DrawRect(132, 196, 74, 32, Fill(Hex(0x5E6A74)));
        c.DrawRect(126, 190, 86, 9, Fill(Hex(0xF4F8FC)));
        c.DrawRect(150, 206, 38, 7, Fill(Hex(0x1C242C)));
        using var bags = Fill(Hex(0x9C8A6A));
        // Bags are 26 wide at a spacing of 24, so neighbours overlap by 2. The row runs from 96 to
        // 242 and is centred on x 169, as the bunker is.
        for (var i = 0; i < 6; i++)
            c.DrawOval(new SKRect(96 + i * 24, 262, 122 + i * 24, 282), bags);
    }

    /// <summary>The foundry at night: smokestacks and a furnace mouth glowing under a violet sky.</summary>
    private static void DrawFoundry(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 210);
        c.DrawRect(sky, Vertical(sky, Hex(0x120E24), Hex(0x4A2A4E)));
        using var star = Fill(Hex(0xFFFFFF, 150));
        foreach (var (x, y) in new[] { (30f, 30f), (80f, 60f), (150f, 22f), (250f, 40f), (290f, 84f), (200f, 70f) })
            c.DrawCircle(x, y, 1.6f, star);
        using var hall = Fill(Hex(0x1E1A26));
        c.DrawRect(40, 120, 240, 100, hall);
        // Stacks rise from the hall's roof line at y 120, so a height of 90 puts the top at y 30.
        // They share the hall's paint and merge with it into one silhouette.
        foreach (var (x, h) in new[] { (70f, 120f), (110f, 90f), (230f, 140f) })
        {
            c.DrawRect(x, 120 - h, 18, h, hall);
            c.DrawOval(new SKRect(x - 14, 120 - h - 40, x + 34, 120 - h - 6), Fill(Hex(0x6A5A70, 90)));
        }
        // The glow fades to the same orange at alpha 0, so it has no visible rim. It goes on
        // before the furnace mouth, which stays bright, and before the ground, which cuts it off
        // at y 220.
        c.DrawCircle(160, 186, 70, Radial(new SKPoint(160, 186), 70, Hex(0xFF8A2A, 200), Hex(0xFF8A2A, 0)));
        c.DrawRect(134, 160, 52, 60, Fill(Hex(0xFFB347)));
        c.DrawRect(142, 168, 36, 52, Fill(Hex(0xFFE08A)));
        using var window = Fill(Hex(0xFF9A3A));
        for (var i = 0; i < 5; i++)
        {
            c.DrawRect(56 + i * 14, 140, 7, 10, window);
            c.DrawRect(210 + i * 12, 146, 6, 9, window);
        }
        var ground = new SKRect(0, 220, 320, 320);
        c.DrawRect(ground, Vertical(ground, Hex(0x3A3038), Hex(0x1C171E)));
        // The stream starts at y 221, just under the mouth and narrower than it, and widens to 96
        // through 224 at the bottom edge. Its gradient spans the whole ground, so it cools towards
        // the viewer.
        using var molten = Poly(320, 46, 69, 54, 69, 70, 100, 30, 100);
        c.DrawPath(molten, Vertical(new SKRect(0, 220, 320, 320), Hex(0xFFB347), Hex(0xE2471E)));
    }

    /// <summary>The ruined city at dusk: broken blocks down both sides of the avenue, fires and smoke beyond.</summary>
    private static void DrawRuins(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 210);
        c.DrawRect(sky, Vertical(sky, Hex(0x3A3A5C), Hex(0xF0956A)));
        using var smoke = Fill(Hex(0x4A4046, 170));
        // Puffs are listed from the bottom up, growing and drifting right as they rise. They are
        // translucent, so the places where they overlap come out denser.
        foreach (var (x, y, r) in new[] { (70f, 150f, 14f), (82f, 118f, 20f), (100f, 82f, 26f), (126f, 44f, 32f) })
            c.DrawCircle(x, y, r, smoke);
        foreach (var (x, y, r) in new[] { (240f, 160f, 12f), (250f, 132f, 17f), (266f, 100f, 22f) })
            c.DrawCircle(x, y, r, smoke);
        using var skyline = Fill(Hex(0x7A6272));
        foreach (
            var (x, w, h) in new[]
            {
                (96f, 26f, 70f),
                (128f, 18f, 96f),
                (150f, 30f, 54f),
                (186f, 22f, 84f),
                (212f, 28f, 62f),
            }
        )
        {
            c.DrawRect(x, 200 - h, w, h, skyline);
            // A stub 10 units high on the left 45 percent of each roof makes the tower look
            // broken. The first one stands on y 200 with its roof at 130 and its stub up to 120.
            c.DrawRect(x, 200 - h - 10, w * 0.45f, 10, skyline);
        }
        var ground = new SKRect(0, 200, 320, 320);
        c.DrawRect(ground, Vertical(ground, Hex(0x8A7E76), Hex(0x4E4744)));
        using var road = Poly(320, 44, 62, 56, 62, 82, 100, 18, 100);
        c.DrawPath(road, Fill(Hex(0x45434A)));
        using var dash = Fill(Hex(0xE8D8A8));
        // Dashes grow from 4 by 10 to 7 by 22 as they come nearer, and the small shift to the left
        // keeps them centred close to x 160 as they widen.
        for (var i = 0; i < 4; i++)
            c.DrawRect(158 - i * 0.6f, 212 + i * 26, 4 + i, 10 + i * 4, dash);
        // The blocks on each side, their broken tops stepped, a fire in a few windows.
        using var wall = Fill(Hex(0xB49C84));
        using var shade = Fill(Hex(0x7E6A5A));
        using var window = Fill(Hex(0x2A2226));
        using var fire = Fill(Hex(0xFF8A2A));
        foreach (var side in new[] { -1, 1 })
        {
            // Both blocks are 84 wide, so the right one starts at 236 to end exactly at 320. The
            // raised step added below is on the avenue side of each, at 50 to 84 and 236 to 270.
            var x0 = side < 0 ? 0f : 236f;
            c.DrawRect(x0, 60, 84, 160, side < 0 ? wall : shade);
            c.DrawRect(side < 0 ? 50 : 236, 40, 34, 24, side < 0 ? wall : shade);
            // The remainder test picks a fixed scatter of three burning windows for each side, and
            // side shifts the pattern so the two differ: the left block burns at row 1 column 0,
            // the right at row 0 column 1. The first left window gives minus 1, which simply does
            // not match.
            for (var row = 0; row < 6; row++)
            for (var col = 0; col < 3; col++)
                c.DrawRect(x0 + 10 + col * 26, 76 + row * 24, 14, 14, (row * 3 + col + side) % 7 == 2 ? fire : window);
        }
        using var rubble = Fill(Hex(0x6E645E));
        using var heap = Poly(320, 0, 100, 0, 80, 10, 76, 20, 82, 28, 100);
        c.DrawPath(heap, rubble);
        using var heap2 = Poly(320, 72, 100, 78, 84, 90, 80, 100, 86, 100, 100);
        c.DrawPath(heap2, rubble);
        // Painted last so that it tints the road and skyline together. It reaches from x 100 to
        // 220 and so stays clear of the blocks on both sides.
        c.DrawCircle(160, 196, 60, Radial(new SKPoint(160, 196), 60, Hex(0xFF9A4A, 120), Hex(0xFF9A4A, 0)));
    }

    /// <summary>The training ground on a clear morning: tents, a watchtower and targets on the range.</summary>
    private static void DrawTraining(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 200);
        c.DrawRect(sky, Vertical(sky, Hex(0x5C9BD6), Hex(0xCFE6F2)));
        // The ridge stays above y 200, where the sky rectangle ends, and its base reaches 211,
        // just past the top of the ground at 210, so no bare strip is left between them.
        using var hills = Poly(320, 0, 62, 30, 52, 60, 58, 100, 50, 100, 66, 0, 66);
        c.DrawPath(hills, Fill(Hex(0x86A86A)));
        var ground = new SKRect(0, 210, 320, 320);
        c.DrawRect(ground, Vertical(ground, Hex(0xA4B36C), Hex(0x6F7F45)));
        using var tent = Fill(Hex(0x6E7F48));
        foreach (var x in new[] { 20f, 74f, 250f })
        {
            // A tent is 14 percent or about 45 units wide: the one at x 20 ends near 65, with its
            // peak halfway at y 186 and its foot on the grass at 224.
            using var shape = Poly(320, x / 3.2f, 70, x / 3.2f + 7, 58, x / 3.2f + 14, 70);
            c.DrawPath(shape, tent);
        }
        using var tower = Stroke(Hex(0x4A3A2A), 5);
        c.DrawLine(206, 210, 214, 120, tower);
        c.DrawLine(238, 210, 230, 120, tower);
        // The cabin is drawn after the legs and covers their tops, which lean inwards and end at y
        // 120 inside it.
        c.DrawRect(202, 108, 40, 16, Fill(Hex(0x5A4632)));
        foreach (var (x, r) in new[] { (120f, 18f), (170f, 14f), (150f, 11f) })
        {
            // Subtracting the radius rests each target on y 236 whatever its size, so the one of
            // radius 18 has its centre at 218. The three discs go on from largest to smallest to
            // leave the rings visible.
            var y = 236 - r;
            c.DrawCircle(x, y, r, Fill(SKColors.White));
            c.DrawCircle(x, y, r * 0.66f, Fill(Hex(0xE2332A)));
            c.DrawCircle(x, y, r * 0.3f, Fill(SKColors.White));
        }
        using var lane = Fill(Hex(0xE8DDB8, 160));
        // Stripes and gaps are both 40 wide, so the fourth stripe ends exactly at the card's right
        // edge.
        for (var i = 0; i < 4; i++)
            c.DrawRect(40 + i * 80, 290, 40, 5, lane);
    }
}
