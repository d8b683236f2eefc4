/*
 * Draws the general interface icons as vector shapes and registers them in the kit's atlas.
 * AddIcons walks IconNames and gives the atlas a callback for each name; the callback runs
 * DrawIcon, which picks the painter by name and leaves the names it has no case for to
 * DrawLobbyIcon. Most painters follow one scheme: a wide dark stroke in Edge, then the fill on
 * top, so that only the outer part of the stroke remains as an outline. The painters keep no state
 * between calls, and Grenade, Wheel and Drone are also used by the skill icons, so a change to one
 * shows in both sets.
 */
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

public static partial class KitArt
{
    /// <summary>
    /// Side of the square cell for general and skill icons alike. The painters write their
    /// coordinates out for a 128 box with its middle at 64, so changing this number alone would not
    /// move or scale any of their points.
    /// </summary>
    private const int IconSize = 128;
    /// <summary>
    /// Near-black at alpha 200 of 255, so a little of the background shows through the outlines. It
    /// is normally laid down first: a stroke straddles its path, so a width of 8 leaves 4 units
    /// visible once the fill covers the inner half.
    /// </summary>
    private static readonly SKColor Edge = new(10, 15, 24, 200);

    /// <summary>Every icon, each a few vector paths of its own.</summary>
    public static readonly string[] IconNames =
    [
        "coin",
        "diamond",
        "energy",
        "exp",
        "star",
        "gear",
        "rifle",
        "pistol",
        "smg",
        "shotgun",
        "sniper",
        "minigun",
        "launcher",
        "grenade",
        "helmet",
        "vest",
        "chest",
        "mail",
        "calendar",
        "wheel",
        "video",
        "crosshair",
        "plus",
        "lock",
        "pause",
        "back",
        "check",
        "cross",
        "arrow_up",
        "megaphone",
        "person",
        "chest_free",
        "chest_gear",
        "chest_legend",
        "chest_stage",
        "chest_material",
        "clock",
        "book",
        "tasks",
        "drone",
        "scope",
        "grip",
    ];

    /// <summary>
    /// Registers the icons in the order of IconNames and passes each sprite to add. A case in
    /// DrawIcon has no effect here until its name is also in that array.
    /// </summary>
    private static void AddIcons(KitAtlas atlas, Action<Engine.UI.Sprite> add)
    {
        // The loop variable is new on each pass, so each lambda keeps its own name even if the
        // atlas were to call it after the loop has moved on.
        foreach (var name in IconNames)
            add(atlas.Add(name, IconSize, IconSize, c => DrawIcon(c, name)));
    }

    /// <summary>
    /// Chooses a painter by exact, case-sensitive name. Simple one-path icons are built in place
    /// and given to Outlined; exp and star share one star outline and differ in colours alone.
    /// </summary>
    private static void DrawIcon(SKCanvas c, string name)
    {
        switch (name)
        {
            case "coin":
                Coin(c);
                break;
            case "diamond":
                Diamond(c);
                break;
            case "energy":
                // Poly takes the box size and then x, y pairs in percent of it, so the bolt's
                // first point, 58, 4, lands near 74, 5 on the 128 canvas.
                Outlined(
                    c,
                    Poly(128, 58, 4, 20, 58, 46, 58, 36, 96, 82, 40, 56, 40, 66, 4),
                    Hex(0x8CF08A),
                    Hex(0x2FAE4A)
                );
                break;
            case "exp":
                Outlined(c, StarPath(64, 66, 58, 25), Hex(0xA8EEFF), Hex(0x2A9BE0));
                break;
            case "star":
                Outlined(c, StarPath(64, 66, 58, 25), Hex(0xFFE68A), Hex(0xF5A623));
                break;
            case "gear":
                Gear(c);
                break;
            case "rifle":
                Gun(c, GunKind.Rifle);
                break;
            case "pistol":
                Gun(c, GunKind.Pistol);
                break;
            case "smg":
                Gun(c, GunKind.Smg);
                break;
            case "shotgun":
                Gun(c, GunKind.Shotgun);
                break;
            case "sniper":
                Gun(c, GunKind.Sniper);
                break;
            case "minigun":
                Gun(c, GunKind.Minigun);
                break;
            case "launcher":
                Gun(c, GunKind.Launcher);
                break;
            case "grenade":
                Grenade(c);
                break;
            case "helmet":
                Helmet(c);
                break;
            case "vest":
                Vest(c);
                break;
            case "chest":
                Chest(c);
                break;
            case "mail":
                Mail(c);
                break;
            case "calendar":
                Calendar(c);
                break;
            case "wheel":
                Wheel(c);
                break;
            case "video":
                Video(c);
                break;
            case "crosshair":
                Crosshair(c);
                break;
            case "drone":
                Drone(c);
                break;
            case "scope":
                ScopeSide(c);
                break;
            case "grip":
                Grip(c);
                break;
            case "plus":
                PlusIcon(c);
                break;
            case "lock":
                Lock(c);
                break;
            case "pause":
                Pause(c);
                break;
            case "back":
                Outlined(c, Poly(128, 70, 18, 24, 64, 70, 110, 86, 96, 56, 64, 86, 32), Hex(0xFFFFFF), Hex(0xC9D3E2));
                break;
            case "check":
                Check(c);
                break;
            case "cross":
                Cross(c);
                break;
            default:
                // Names without a case above, such as arrow_up, clock and chest_free, end up here,
                // so a new entry in IconNames needs either a case in this switch or a drawing in
                // DrawLobbyIcon.
                DrawLobbyIcon(c, name);
                break;
        }
    }

    /// <summary>
    /// Paints a path with a dark outline, a vertical gradient and a pale band across its top. It
    /// takes ownership of the path and disposes it, so callers pass a freshly built one and must
    /// not use it again.
    /// </summary>
    private static void Outlined(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        using (path)
        {
            c.DrawPath(path, Stroke(Edge, 8));
            var b = path.Bounds;
            c.DrawPath(path, Vertical(b, top, bottom));
            using var shine = Stroke(new SKColor(255, 255, 255, 90), 2);
            c.Save();
            // The band is a plain rectangle over the top 35 percent of the bounds, so it is
            // clipped to the path to keep it off the background. For the energy bolt, which spans
            // about 5 to 123, it ends near y 46. Save and Restore keep the clip from affecting
            // later drawing.
            c.ClipPath(path, antialias: true);
            c.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.35f, Fill(new SKColor(255, 255, 255, 40)));
            c.Restore();
        }
    }

    /// <summary>
    /// Builds a five-pointed star from ten corners that alternate between the outer and inner
    /// radius. The caller owns the returned path; here Outlined disposes it.
    /// </summary>
    private static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Corners are 36 degrees apart, starting at minus 90, which is straight up because y
            // grows downwards. With centre 64, 66 and radii 58 and 25, corner 0 is at 64, 8 and
            // corner 1 near 79, 46.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }

    private static void Coin(SKCanvas c)
    {
        // The same disc is drawn twice, the dark one 6 units lower, so a crescent of it shows
        // below the face and gives the coin its thickness.
        c.DrawCircle(64, 68, 56, Fill(Hex(0x9A5C06)));
        c.DrawCircle(64, 62, 56, Fill(Hex(0xD98B0F)));
        c.DrawCircle(64, 62, 49, Vertical(new SKRect(0, 13, 128, 111), Hex(0xFFE37A), Hex(0xF5A21F)));
        c.DrawCircle(64, 62, 36, Stroke(Hex(0xD98B0F), 4));
        using var gem = Poly(128, 50, 28, 72, 48, 50, 69, 28, 48);
        c.DrawPath(gem, Fill(Hex(0xFFF4C2)));
        c.DrawPath(gem, Stroke(Hex(0xD98B0F), 3));
    }

    /// <summary>
    /// The table and the facets reuse corners of the outline, such as 22, 38 and the tip at 50, 94,
    /// so a change to the outline has to be repeated in them or the facets come apart from the
    /// edge.
    /// </summary>
    private static void Diamond(SKCanvas c)
    {
        using var outline = Poly(128, 22, 38, 36, 18, 78, 18, 92, 38, 50, 94);
        c.DrawPath(outline, Stroke(Edge, 8));
        c.DrawPath(outline, Vertical(outline.Bounds, Hex(0x9BF0FF), Hex(0x1B8FD0)));
        using var table = Poly(128, 36, 18, 78, 18, 70, 38, 30, 38);
        c.DrawPath(table, Fill(Hex(0xD8FAFF)));
        using var left = Poly(128, 22, 38, 30, 38, 50, 94);
        c.DrawPath(left, Fill(new SKColor(255, 255, 255, 90)));
        using var facet = Poly(128, 30, 38, 70, 38, 50, 94);
        c.DrawPath(facet, Fill(new SKColor(40, 170, 230, 120)));
        using var lines = Stroke(new SKColor(255, 255, 255, 150), 2);
        c.DrawPath(outline, lines);
    }

    private static void Gear(SKCanvas c)
    {
        var builder = new SKPathBuilder();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = i * MathF.PI * 2 / (teeth * 4);
            // Each tooth takes four corners of 11.25 degrees: two at radius 56 for the tip, then
            // two at 42 for the gap. The straight lines between the radii become the sloping
            // flanks, and 8 teeth give 32 corners.
            var r = i % 4 is 0 or 1 ? 56f : 42f;
            var p = new SKPoint(64 + r * MathF.Cos(a), 64 + r * MathF.Sin(a));
            if (i == 0)
                builder.MoveTo(p);
            else
                builder.LineTo(p);
        }
        builder.Close();
        builder.AddCircle(64, 64, 18, SKPathDirection.CounterClockwise);
        // Even-odd filling turns the hub circle into a hole, since a point inside it lies within
        // two contours. The edge stroke follows the hole as well and narrows its visible radius
        // from 18 to 14.
        builder.FillType = SKPathFillType.EvenOdd;
        using var path = builder.Detach();
        c.DrawPath(path, Stroke(Edge, 8));
        c.DrawPath(path, Vertical(path.Bounds, Hex(0xE3E9F2), Hex(0x8F9CB0)));
    }

    private static void Grenade(SKCanvas c)
    {
        var r = new SKRect(30, 34, 98, 118);
        c.DrawOval(r, Stroke(Edge, 8));
        c.DrawOval(r, Vertical(r, Hex(0x9DBA5A), Hex(0x4E6A24)));
        c.DrawRect(44, 70, 40, 5, Fill(new SKColor(30, 45, 15, 140)));
        c.DrawRect(44, 90, 40, 5, Fill(new SKColor(30, 45, 15, 140)));
        // The cap starts at y 18 and reaches down to 40, past the body's top at 34, so it has to
        // be drawn after the body to sit over it.
        var cap = new SKRect(50, 18, 78, 40);
        c.DrawRect(cap, Stroke(Edge, 6));
        c.DrawRect(cap, Vertical(cap, Hex(0xD5DCE6), Hex(0x8994A5)));
        c.DrawCircle(90, 24, 10, Stroke(Hex(0xD5DCE6), 4));
    }

    private static void Helmet(SKCanvas c)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(14, 84);
        // A cubic does not reach its control points: with ends at y 84 and controls at 20 the
        // crown peaks at 36. Path bounds include control points, so the gradient below still
        // starts at 20.
        builder.CubicTo(14, 20, 114, 20, 114, 84);
        builder.LineTo(114, 96);
        builder.LineTo(14, 96);
        builder.Close();
        using var dome = builder.Detach();
        c.DrawPath(dome, Stroke(Edge, 8));
        c.DrawPath(dome, Vertical(dome.Bounds, Hex(0x9DB36A), Hex(0x5B7034)));
        var visor = new SKRect(30, 62, 98, 84);
        c.DrawRoundRect(visor, 10, 10, Fill(Hex(0x142032)));
        // The glass borrows the gradient of the larger visor rectangle, so it shows only the
        // middle part of the blend, from y 66 to 78 out of 62 to 84.
        c.DrawRoundRect(new SKRect(36, 66, 92, 78), 6, 6, Vertical(visor, Hex(0x7FE3FF), Hex(0x22A6D6)));
    }

    /// <summary>A plate carrier: shoulder straps over a broad front plate with a row of pouches.</summary>
    private static void Vest(SKCanvas c)
    {
        // The corners mirror each other about x 64, as 30 and 98 or 56 and 72 do, so a corner has
        // to be moved together with its partner to keep the vest even.
        var builder = new SKPathBuilder();
        builder.AddPoly(
            [
                new(30, 14),
                new(48, 14),
                new(56, 34),
                new(72, 34),
                new(80, 14),
                new(98, 14),
                new(102, 46),
                new(112, 54),
                new(112, 112),
                new(16, 112),
                new(16, 54),
                new(26, 46),
            ],
            true
        );
        using var body = builder.Detach();
        c.DrawPath(body, Stroke(Edge, 8));
        c.DrawPath(body, Vertical(body.Bounds, Hex(0x9DB36A), Hex(0x5B7034)));
        using var pouch = Fill(Hex(0x4A5C2A));
        // Pouches are 22 wide with gaps of 7, running from 24 to 104, which leaves 24 units on
        // either side of the icon.
        foreach (var x in new[] { 24f, 53f, 82f })
            c.DrawRoundRect(new SKRect(x, 78, x + 22, 104), 4, 4, pouch);
        c.DrawRoundRect(new SKRect(40, 52, 88, 66), 4, 4, Fill(Hex(0xFF7A1A)));
    }

    private static void Chest(SKCanvas c) => Chest(c, WoodChest);

    private static void Mail(SKCanvas c)
    {
        var r = new SKRect(12, 30, 116, 100);
        c.DrawRoundRect(r, 8, 8, Stroke(Edge, 8));
        c.DrawRoundRect(r, 8, 8, Vertical(r, Hex(0xFFFFFF), Hex(0xD3DCEA)));
        using var flap = Stroke(Hex(0x6E86AA), 5);
        var builder = new SKPathBuilder();
        builder.MoveTo(16, 36);
        builder.LineTo(64, 72);
        builder.LineTo(112, 36);
        using var v = builder.Detach();
        c.DrawPath(v, flap);
    }

    private static void Calendar(SKCanvas c)
    {
        var r = new SKRect(16, 20, 112, 112);
        c.DrawRoundRect(r, 10, 10, Stroke(Edge, 8));
        c.DrawRoundRect(r, 10, 10, Fill(Hex(0xF6F8FB)));
        c.Save();
        // The clip rounds the red header's upper corners to match the page. It must be undone
        // before the two binding tabs are drawn, because they start at y 12, above the page's top
        // at 20, and would be cut off.
        c.ClipRoundRect(new SKRoundRect(r, 10, 10), antialias: true);
        c.DrawRect(16, 20, 96, 24, Vertical(new SKRect(0, 20, 0, 44), Hex(0xFF6A5E), Hex(0xD92E25)));
        c.Restore();
        c.DrawRect(36, 12, 8, 18, Fill(Hex(0x5B6B84)));
        c.DrawRect(84, 12, 8, 18, Fill(Hex(0x5B6B84)));
        using var tick = Stroke(Hex(0x3FBF55), 11);
        var builder = new SKPathBuilder();
        builder.MoveTo(40, 76);
        builder.LineTo(58, 94);
        builder.LineTo(90, 58);
        using var p = builder.Detach();
        c.DrawPath(p, tick);
    }

    private static void Wheel(SKCanvas c)
    {
        // One colour for each wedge; the loop's 6 and its 60 degree step both have to agree with
        // the length of this list.
        uint[] colours = [0xF0433A, 0xFFC53D, 0x35C8F0, 0x58D36B, 0xB05CF0, 0xFF7A1A];
        c.DrawCircle(64, 64, 56, Fill(Edge));
        var rect = new SKRect(12, 12, 116, 116);
        for (var i = 0; i < 6; i++)
        {
            var builder = new SKPathBuilder();
            builder.MoveTo(64, 64);
            // Wedge i starts at minus 90 plus 60 times i, so wedge 0 runs from twelve to two
            // o'clock and the rest follow clockwise. Passing false makes the arc join on from the
            // centre point with a line, and Close draws the other side.
            builder.ArcTo(rect, -90 + i * 60, 60, false);
            builder.Close();
            using var wedge = builder.Detach();
            c.DrawPath(wedge, Fill(Hex(colours[i])));
        }
        c.DrawCircle(64, 64, 52, Stroke(new SKColor(255, 255, 255, 220), 4));
        c.DrawCircle(64, 64, 13, Fill(Hex(0xF3F6FB)));
        c.DrawCircle(64, 64, 13, Stroke(Edge, 3));
    }

    private static void Video(SKCanvas c)
    {
        var r = new SKRect(12, 24, 116, 104);
        c.DrawRoundRect(r, 16, 16, Stroke(Edge, 8));
        c.DrawRoundRect(r, 16, 16, Vertical(r, Hex(0xFFFFFF), Hex(0xD6DEEA)));
        using var play = Poly(128, 52, 44, 84, 64, 52, 84);
        c.DrawPath(play, Fill(Hex(0x1B2536)));
    }

    private static void Crosshair(SKCanvas c)
    {
        using var ring = Stroke(SKColors.White, 9);
        // The dark ring is 15 wide beneath a white one of 9, which leaves a 3 unit border on both
        // sides. The ticks have no border and run a little past the ring's inner edge.
        c.DrawCircle(64, 64, 38, Stroke(Edge, 15));
        c.DrawCircle(64, 64, 38, ring);
        using var tick = Stroke(SKColors.White, 9);
        c.DrawLine(64, 6, 64, 34, tick);
        c.DrawLine(64, 94, 64, 122, tick);
        c.DrawLine(6, 64, 34, 64, tick);
        c.DrawLine(94, 64, 122, 64, tick);
        c.DrawCircle(64, 64, 11, Fill(Hex(0xF0433A)));
    }

    private static void PlusIcon(SKCanvas c)
    {
        c.DrawCircle(64, 64, 56, Fill(Hex(0x1F7A30)));
        // The lighter disc is centred 4 units higher and is 2 units smaller, so the dark one shows
        // as a rim at the bottom, from y 114 to 120. The plus is centred on the lighter disc, at y
        // 60.
        c.DrawCircle(64, 60, 54, Vertical(new SKRect(0, 6, 0, 114), Hex(0x7EE68C), Hex(0x37B24E)));
        using var bar = Stroke(SKColors.White, 16);
        // Round caps add half the stroke width at both ends, so the upright bar covers y 26 to 94
        // rather than 34 to 86.
        bar.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(64, 34, 64, 86, bar);
        c.DrawLine(38, 60, 90, 60, bar);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = Stroke(Edge, 20);
        // Starting at 180 degrees and sweeping 180 goes from the left side over the top to the
        // right, ending at y 44, where the straight legs carry on.
        c.DrawArc(new SKRect(34, 14, 94, 74), 180, 180, false, shackle);
        using var steel = Stroke(Hex(0xC6CFDC), 12);
        c.DrawArc(new SKRect(34, 14, 94, 74), 180, 180, false, steel);
        c.DrawLine(34, 44, 34, 60, steel);
        c.DrawLine(94, 44, 94, 60, steel);
        // Drawn after the shackle because the legs run to y 60, inside the body that starts at 56,
        // and their ends must be hidden.
        var body = new SKRect(20, 56, 108, 116);
        c.DrawRoundRect(body, 10, 10, Stroke(Edge, 8));
        c.DrawRoundRect(body, 10, 10, Vertical(body, Hex(0xFFD35A), Hex(0xD08A12)));
        c.DrawCircle(64, 82, 8, Fill(Hex(0x5A3A06)));
        c.DrawRect(61, 84, 6, 16, Fill(Hex(0x5A3A06)));
    }

    private static void Pause(SKCanvas c)
    {
        c.DrawRoundRect(new SKRect(30, 22, 56, 106), 5, 5, Fill(SKColors.White));
        c.DrawRoundRect(new SKRect(72, 22, 98, 106), 5, 5, Fill(SKColors.White));
    }

    private static void Check(SKCanvas c)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(24, 66);
        builder.LineTo(52, 94);
        builder.LineTo(106, 34);
        using var p = builder.Detach();
        // Both strokes follow one path, 26 wide and then 16, so the tick keeps a dark border of 5
        // units.
        c.DrawPath(p, Stroke(Edge, 26));
        c.DrawPath(p, Stroke(Hex(0x35C8F0), 16));
    }

    private static void Cross(SKCanvas c)
    {
        using var x = Stroke(SKColors.White, 16);
        c.DrawLine(30, 30, 98, 98, x);
        c.DrawLine(98, 30, 30, 98, x);
    }
}
