/*
 * Paints the kit's sprites and hands them out by name. The first read of the Sprites property
 * takes Gate and runs Build, which passes two atlases through a series of Add steps, collects the
 * results in one dictionary and publishes the atlas textures for Pages. Get, Has and Names go
 * through that property, so whichever is called first pays for the painting, unless PaintAhead has
 * moved it to a worker. Register hands the assets a factory per path, so listing the names paints
 * nothing by itself. The Draw methods at the end each paint one sprite in pixel coordinates that
 * must match the size given in AddPanels.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using SkiaSharp;
using static Cinderwake.Content.Kit.Shapes;

namespace Cinderwake.Content.Kit;

/// <summary>
/// The kit's panel art and icons, drawn once with vector paths into one atlas at first use. Sprites are found by
/// name here or through the assets at "UI/Kit/NAME" and "UI/Icons/NAME".
/// </summary>
public static partial class KitArt
{
    /// <summary>Pixels of art per canvas unit: drawn at twice the layout size so it stays sharp on dense screens.</summary>
    public const float PixelsPerUnit = 2f;

    public const string KitPath = "UI/Kit/";
    public const string IconPath = "UI/Icons/";

    /// <summary>
    /// Guards s_sprites and is held for the whole of Build, so a second thread waits for the
    /// finished dictionary instead of painting its own.
    /// </summary>
    private static readonly object Gate = new();
    /// <summary>
    /// Null until Build has returned. If Build throws, nothing is stored and the next read paints
    /// again.
    /// </summary>
    private static Dictionary<string, Sprite>? s_sprites;
    /// <summary>
    /// Read without Gate, so asking for Pages neither starts the painting nor waits for it. Build
    /// swaps in a whole new array, so a reader sees either no textures or both.
    /// </summary>
    private static Texture[] s_pages = [];

    /// <summary>
    /// The textures the kit's sprites are cut from, once painted (none before): a host may put them on its device
    /// ahead of the first screen that shows them.
    /// </summary>
    public static IReadOnlyList<Texture> Pages => System.Threading.Volatile.Read(ref s_pages);

    /// <summary>Button colours: the names of the glossy button sprites.</summary>
    public static readonly (string Name, Vector4 Color)[] Tones =
    [
        ("ember", Palette.Ember),
        ("green", Palette.Green),
        ("cyan", Palette.Cyan),
        ("steel", Palette.Steel),
        ("gold", Palette.Gold),
        ("red", Palette.Red),
    ];

    /// <summary>
    /// Holds panel and icon names together, without path prefixes. Reading it paints the kit if
    /// that has not happened yet.
    /// </summary>
    public static IEnumerable<string> Names => Sprites.Keys;

    /// <summary>The sprite of that name; a missing one logs an error and gives the plain white sprite.</summary>
    public static Sprite Get(string name)
    {
        // The lookup is ordinal, so case matters: "Panel" does not find "panel".
        if (Sprites.TryGetValue(name, out var sprite))
            return sprite;
        EngineLog.Error($"Kit art '{name}' does not exist.");
        // Relies on AddPanels adding "white"; without that entry this indexer would throw instead
        // of falling back.
        return Sprites["white"];
    }

    /// <summary>
    /// Paints the kit, or waits for it, like Get does; it is not a free check before the first
    /// screen.
    /// </summary>
    public static bool Has(string name) => Sprites.ContainsKey(name);

    /// <summary>Registers every sprite path with the assets.</summary>
    public static void Register()
    {
        // Names come from PanelNames rather than Names, because reading Names would paint the kit
        // here. Each lambda keeps its own name and calls Get when it is run.
        foreach (var name in PanelNames())
            Assets.Register(KitPath + name, () => Get(name));
        foreach (
            var name in IconNames
                .Concat(OutfitIconNames)
                .Concat(PerkIconNames)
                .Concat(PartsIconNames)
                .Concat(SkillIconNames)
        )
            Assets.Register(IconPath + name, () => Get(name));
    }

    /// <summary>
    /// Starts painting the kit on a worker, for a host that has other work before its first screen (opening the
    /// window); the first sprite asked for waits for the painting rather than starting it.
    /// </summary>
    public static void PaintAhead()
    {
        // Returns early once the kit is painted. If another thread is painting right now, this
        // call blocks until that ends.
        lock (Gate)
            if (s_sprites is not null)
                return;
        // Started after Gate is released, since the worker takes Gate itself. If a caller gets
        // there first, that caller paints and the worker finds the work done, so two quick calls
        // still paint once. As a background thread it does not keep the process alive.
        new System.Threading.Thread(() => _ = Sprites) { IsBackground = true, Name = "kit art" }.Start();
    }

    private static Dictionary<string, Sprite> Sprites
    {
        get
        {
            // Code run by Build must not read Sprites, Get, Has or Names: the lock lets its own
            // thread in again while s_sprites is still null, so Build would start over inside
            // itself.
            lock (Gate)
                return s_sprites ??= Build();
        }
    }

    private static Dictionary<string, Sprite> Build()
    {
        var atlas = new KitAtlas();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        // Keyed by the sprite's own name across both atlases, so a later sprite with the same name
        // silently replaces the earlier one. Panel and icon names therefore must not clash,
        // although their paths differ.
        void Add(Sprite sprite) => sprites[sprite.Name] = sprite;
        AddPanels(atlas, Add);
        AddBattleArt(atlas, Add);
        AddIcons(atlas, Add);
        AddOutfitIcons(atlas, Add);
        AddPerkIcons(atlas, Add);
        // Skill icons go to a second atlas with its own height, but into the same dictionary, so
        // callers of Get need not know which texture a sprite is on.
        var skills = new KitAtlas("skill icons", KitAtlas.Size, SkillAtlasHeight);
        AddSkillIcons(skills, Add);
        AddLandscapeCards(atlas, Add);
        AddLaterCards(atlas, Add);
        // Trimming comes after the last Add to either atlas and before the textures are published;
        // a new Add step belongs above this line.
        atlas.TrimToShelves();
        skills.TrimToShelves();
        // Happens just before the getter stores the dictionary, so Pages can be filled a moment
        // before s_sprites is.
        System.Threading.Volatile.Write(ref s_pages, [atlas.Texture, skills.Texture]);
        return sprites;
    }

    /// <summary>
    /// Kept apart from the dictionary so that names can be listed before anything is painted. A
    /// name listed here that no Add step draws would log an error and show as plain white when
    /// loaded.
    /// </summary>
    private static IEnumerable<string> PanelNames()
    {
        string[] fixedNames =
        [
            "white",
            "panel",
            "panel_dark",
            "row",
            "chip",
            "frame",
            "frame_fill",
            "dot",
            "close",
            "pill",
            "pill_track",
            "glow",
            "nav",
            "check_box",
            "header",
            "tab_lit",
            "stage",
            HarbourCard,
            SnowCard,
            FoundryCard,
            RuinsCard,
            TrainingCard,
            ScorchedCard,
            TidalCard,
            GlacierCard,
            FurnaceCard,
            ThroneCard,
        ];
        foreach (var name in fixedNames)
            yield return name;
        foreach (var name in BattleNames)
            yield return name;
        // Tones drives both this list and the drawing loop in AddPanels, so one new entry gives a
        // sprite and its path: "ember" becomes "button_ember", registered as
        // "UI/Kit/button_ember".
        foreach (var (tone, _) in Tones)
            yield return "button_" + tone;
    }

    /// <summary>
    /// Sizes are in art pixels, two to a canvas unit, so the 96 pixel panel is 48 units wide. The
    /// Vector4 values go with the corners drawn: 28 for the panel's cut of 18, 12 for the row's
    /// radius of 8. Changing a corner means checking its vector too.
    /// </summary>
    private static void AddPanels(KitAtlas atlas, Action<Sprite> add)
    {
        add(atlas.Add("white", 8, 8, c => c.Clear(SKColors.White)));
        add(
            atlas.Add(
                "panel",
                96,
                96,
                c => DrawPanel(c, 96, Hex(0x26354D), Hex(0x19222F), Hex(0x3E5273)),
                new Vector4(28)
            )
        );
        add(
            atlas.Add(
                "panel_dark",
                96,
                96,
                c => DrawPanel(c, 96, Hex(0x162032), Hex(0x111827), Hex(0x2E3E59)),
                new Vector4(28)
            )
        );
        add(
            atlas.Add(
                "row",
                48,
                48,
                c => c.DrawPath(Round(new SKRect(0, 0, 48, 48), 8), Fill(Hex(0x27354C))),
                new Vector4(12)
            )
        );
        add(atlas.Add("chip", 56, 56, DrawChip, new Vector4(27)));
        add(atlas.Add("frame", 100, 100, c => DrawFrame(c, fill: false), new Vector4(26)));
        add(atlas.Add("frame_fill", 100, 100, c => DrawFrame(c, fill: true), new Vector4(26)));
        add(atlas.Add("dot", 40, 40, DrawDot));
        add(atlas.Add("close", 96, 96, DrawClose));
        add(
            atlas.Add(
                "pill",
                64,
                64,
                c =>
                    c.DrawPath(
                        Round(new SKRect(0, 0, 64, 64), 32),
                        Vertical(new SKRect(0, 0, 64, 64), SKColors.White, Hex(0xC8C8C8))
                    ),
                new Vector4(31)
            )
        );
        add(atlas.Add("pill_track", 64, 64, DrawTrack, new Vector4(31)));
        // Both colour stops are white and only the alpha falls, reaching zero at radius 64, the
        // edge of the cell, so the glow ends without a visible rim.
        add(
            atlas.Add(
                "glow",
                128,
                128,
                c => c.DrawCircle(64, 64, 64, Radial(new SKPoint(64, 64), 64, SKColors.White, Hex(0xFFFFFF, 0)))
            )
        );
        add(atlas.Add("nav", 64, 64, DrawNav, new Vector4(8, 8, 8, 12)));
        add(atlas.Add("check_box", 64, 64, DrawCheckBox, new Vector4(18)));
        add(atlas.Add("header", 96, 64, DrawHeader, new Vector4(28, 8, 28, 8)));
        add(atlas.Add("tab_lit", 96, 96, DrawTabLit, new Vector4(28, 28, 28, 28)));
        add(atlas.Add("stage", 320, 320, DrawStage));
        add(
            atlas.Add(
                "round",
                48,
                48,
                c => c.DrawPath(Round(new SKRect(0, 0, 48, 48), 10), Fill(SKColors.White)),
                new Vector4(14)
            )
        );
        foreach (var (tone, color) in Tones)
            add(atlas.Add("button_" + tone, 96, 104, c => DrawButton(c, Color(color)), new Vector4(20, 30, 20, 20)));
    }

    /// <summary>
    /// The rectangle is inset by 1.5, half the border's width of 3, so the stroke's outer edge
    /// lands exactly on the edge of the cell. The size passed must equal the cell size given to the
    /// atlas.
    /// </summary>
    private static void DrawPanel(SKCanvas c, int size, SKColor top, SKColor bottom, SKColor line)
    {
        var r = new SKRect(1.5f, 1.5f, size - 1.5f, size - 1.5f);
        using var path = CutRect(r, 18, 0, 18, 0);
        using var fill = Vertical(r, top, bottom);
        c.DrawPath(path, fill);
        using var border = Stroke(line, 3);
        c.DrawPath(path, border);
        // A faint inner line, white at alpha 18 of 255. Its cut is 15 against the outer 18 because
        // it sits further in.
        using var inner = CutRect(new SKRect(5, 5, size - 5, size - 5), 15, 0, 15, 0);
        using var shine = Stroke(new SKColor(255, 255, 255, 18), 2);
        c.DrawPath(inner, shine);
    }

    /// <summary>
    /// The radius of 27 is half the 54 pixel rectangle, which makes the chip a full circle at this
    /// size.
    /// </summary>
    private static void DrawChip(SKCanvas c)
    {
        var r = new SKRect(1, 1, 55, 55);
        c.DrawPath(Round(r, 27), Fill(Hex(0x0B101A, 215)));
        c.DrawPath(Round(r, 27), Stroke(Hex(0x2E3E59), 2));
    }

    /// <summary>
    /// Both variants share one rectangle and one cut, so the filled shape lines up with the outline
    /// when they are stacked. The stroke of 5 on an inset of 3 stays half a pixel inside the cell.
    /// </summary>
    private static void DrawFrame(SKCanvas c, bool fill)
    {
        var r = new SKRect(3, 3, 97, 97);
        using var path = CutRect(r, 0, 0, 18, 0);
        if (fill)
        {
            using var paint = Vertical(r, Hex(0xE6E6E6), Hex(0x9A9A9A));
            c.DrawPath(path, paint);
            using var gloss = Radial(
                new SKPoint(50, 30),
                60,
                new SKColor(255, 255, 255, 70),
                new SKColor(255, 255, 255, 0)
            );
            c.DrawPath(path, gloss);
        }
        else
        {
            using var stroke = Stroke(SKColors.White, 5);
            c.DrawPath(path, stroke);
        }
    }

    /// <summary>
    /// The red disc of radius 15 over the white one of 18 leaves a white ring 3 pixels wide. The
    /// gradient's centre is moved up and left of the disc's, which places the highlight there.
    /// </summary>
    private static void DrawDot(SKCanvas c)
    {
        c.DrawCircle(20, 20, 18, Fill(Hex(0xFFFFFF)));
        c.DrawCircle(20, 20, 15, Radial(new SKPoint(16, 14), 18, Hex(0xFF7A70), Hex(0xE2332A)));
    }

    /// <summary>
    /// Order matters: the dark disc lies 4 pixels lower than the white one of equal radius, so only
    /// a crescent shows beneath it as a shadow. The cross is centred on the upper discs at (48,
    /// 46), not on the cell.
    /// </summary>
    private static void DrawClose(SKCanvas c)
    {
        c.DrawCircle(48, 50, 44, Fill(Hex(0x7A1712)));
        c.DrawCircle(48, 46, 44, Fill(Hex(0xFFFFFF)));
        c.DrawCircle(48, 46, 39, Vertical(new SKRect(0, 8, 96, 86), Hex(0xFF6A5E), Hex(0xD92E25)));
        using var x = Stroke(SKColors.White, 8);
        c.DrawLine(33, 31, 63, 61, x);
        c.DrawLine(63, 31, 33, 61, x);
    }

    private static void DrawTrack(SKCanvas c)
    {
        var r = new SKRect(1, 1, 63, 63);
        c.DrawPath(Round(r, 31), Fill(Hex(0x0A0F18)));
        c.DrawPath(Round(r, 31), Stroke(Hex(0x3E5273), 2));
    }

    private static void DrawNav(SKCanvas c)
    {
        c.DrawRect(0, 0, 64, 64, Vertical(new SKRect(0, 0, 64, 64), Hex(0x1D283A), Hex(0x131B29)));
        c.DrawRect(0, 0, 64, 3, Fill(Hex(0x3E5273)));
    }

    private static void DrawCheckBox(SKCanvas c)
    {
        var r = new SKRect(2, 2, 62, 62);
        c.DrawPath(Round(r, 10), Fill(Hex(0x111827)));
        c.DrawPath(Round(r, 10), Stroke(Hex(0x4A6186), 3));
    }

    private static void DrawHeader(SKCanvas c)
    {
        var r = new SKRect(0, 0, 96, 64);
        c.DrawRect(r, Vertical(r, Hex(0x2C3C56), Hex(0x1F2B3F)));
        c.DrawRect(0, 60, 96, 4, Fill(SKColors.White));
    }

    private static void DrawTabLit(SKCanvas c)
    {
        var r = new SKRect(0, 0, 96, 96);
        using var path = CutRect(r, 0, 0, 0, 0);
        c.DrawPath(path, Vertical(r, Hex(0xFFA24A), Hex(0xF2630C)));
        c.DrawRect(0, 0, 96, 4, Fill(Hex(0xFFD0A0)));
    }

    /// <summary>A stage's picture for its card: dusk sky, sun, two ridges and the road.</summary>
    private static void DrawStage(SKCanvas c)
    {
        var sky = new SKRect(0, 0, 320, 210);
        c.DrawRect(sky, Vertical(sky, Hex(0x3F6EA8), Hex(0xF2B27C)));
        c.DrawCircle(220, 96, 40, Fill(Hex(0xFFF1C7)));
        // Points are percentages of 320, so the base at 70 is y 224. The sky stops at 210 and the
        // ground starts at 220; this ridge fills the gap, as its upper edge is nowhere lower than
        // 62 percent, about 198. The ground is painted later and hides the base.
        using var far = Poly(320, 0, 62, 18, 50, 36, 56, 55, 44, 74, 54, 100, 48, 100, 70, 0, 70);
        c.DrawPath(far, Fill(Hex(0xC98A78)));
        using var near = Poly(320, 0, 68, 24, 58, 42, 66, 62, 56, 84, 64, 100, 60, 100, 72, 0, 72);
        c.DrawPath(near, Fill(Hex(0xA9645A)));
        var ground = new SKRect(0, 220, 320, 320);
        c.DrawRect(ground, Vertical(ground, Hex(0xC98B5B), Hex(0x9E6A44)));
        using var road = Poly(320, 44, 70, 56, 70, 92, 100, 8, 100);
        c.DrawPath(road, Fill(Hex(0x4D4A55)));
        using var dash = Fill(Hex(0xF3E2B0));
        // Dashes widen towards the viewer to match the road: the first is at y 232 and 3 wide, the
        // last at y 298 and 7.5 wide. Subtracting half the width keeps each centred on x 160.
        for (var i = 0; i < 4; i++)
        {
            var y = 232 + i * 22;
            var w = 3 + i * 1.5f;
            c.DrawRect(160 - w / 2, y, w, 12, dash);
        }
    }

    /// <summary>
    /// Body and lip are the same shape, 94 pixels high, with the lip 8 lower. The lip is drawn
    /// first, so only its bottom 8 rows, from 95 to 103, show as the button's thickness.
    /// </summary>
    private static void DrawButton(SKCanvas c, SKColor tone)
    {
        const float lip = 8;
        var body = new SKRect(1, 1, 95, 103 - lip);
        var under = new SKRect(1, 1 + lip, 95, 103);
        using var lipPath = CutRect(under, 0, 0, 14, 0);
        c.DrawPath(lipPath, Fill(Darken(tone, 0.55f)));
        using var bodyPath = CutRect(body, 0, 0, 14, 0);
        using var gradient = Vertical(body, Lighten(tone, 0.28f), Darken(tone, 0.94f));
        c.DrawPath(bodyPath, gradient);
        c.Save();
        // The gloss and the top highlight are plain rectangles, so the clip keeps them inside the
        // body's outline.
        c.ClipPath(bodyPath, antialias: true);
        var gloss = new SKRect(body.Left, body.Top, body.Right, body.Top + body.Height * 0.46f);
        using var shine = Vertical(gloss, new SKColor(255, 255, 255, 80), new SKColor(255, 255, 255, 18));
        c.DrawRect(gloss, shine);
        c.DrawRect(body.Left, body.Top, body.Width, 3, Fill(new SKColor(255, 255, 255, 110)));
        c.Restore();
        // Drawn after Restore because half of this stroke lies outside the body path and the clip
        // would cut it off.
        using var edge = Stroke(Darken(tone, 0.5f), 2);
        c.DrawPath(bodyPath, edge);
    }
}
