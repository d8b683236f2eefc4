/*
 * Draws a sample sheet of the kit's look: colours, icons, buttons and quality frames, then an
 * input field and a disabled button along the bottom. Build works down the screen, pairing a
 * Heading with a Grid for each section and filling the grid from a list. The vertical offsets are
 * fixed numbers, so a section that gains a row does not push down the ones below it.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

/// <summary>The parts column of the kit sheet: the palette, every icon, every button tone and every quality frame.</summary>
internal static class KitSheetParts
{
    /// <summary>
    /// Color paints the swatch while Hex is only printed under it, so a colour changed in Palette
    /// needs the same change here to keep its caption true.
    /// </summary>
    private static readonly (string Zh, string En, Vector4 Color, uint Hex)[] Swatches =
    [
        ("墨", "Ink", Palette.Ink, 0x0E1420),
        ("面板", "Panel", Palette.Panel, 0x1B2536),
        ("凸起", "Raised", Palette.Raised, 0x27354C),
        ("线", "Line", Palette.Line, 0x3E5273),
        ("文字", "Text", Palette.Text, 0xF3F6FB),
        ("暗字", "Dim", Palette.Dim, 0x9FB0C9),
        ("余烬", "Ember", Palette.Ember, 0xFF7A1A),
        ("金", "Gold", Palette.Gold, 0xFFC53D),
        ("青", "Cyan", Palette.Cyan, 0x35C8F0),
        ("绿", "Green", Palette.Green, 0x58D36B),
        ("红", "Red", Palette.Red, 0xF0433A),
        ("钢", "Steel", Palette.Steel, 0x55657E),
    ];

    public static void Build(RectTransform screen, Func<string, string, string> T)
    {
        Heading(screen, T("调色板", "Palette"), -20);
        var swatches = Grid(screen, "swatches", 4, new Vector2(140, 96), new Vector2(12, 10), -76);
        foreach (var (zh, en, color, hex) in Swatches)
        {
            var cell = KitLayout.Node(en, swatches, 140, 96);
            // The 96 high cell is stacked by hand: the swatch takes the top 52 and the name sits
            // 18 to 42 above the bottom, over the hex code.
            Kit.Picture(cell, "round", 140, 52, color, "swatch").Rect().Pin(0.5f, 1);
            Kit.Label(cell, T(zh, en), 20, Palette.Text, TextAnchor.MiddleCenter, 140, 24, bold: true)
                .Rect()
                .Pin(0.5f, 0, 0, 18);
            // X6 pads to six digits, so Ink keeps its leading zero and prints as #0E1420.
            Kit.Label(
                    cell,
                    "#" + hex.ToString("X6", CultureInfo.InvariantCulture),
                    19,
                    Palette.Dim,
                    TextAnchor.MiddleCenter,
                    140,
                    22
                )
                .Rect()
                .Pin(0.5f, 0, 0, -4);
        }

        Heading(screen, T("图标", "Icons"), -408);
        // Four rows of ten take 4 * 50 + 3 * 12 = 236 and end at -700, just above the next heading
        // at -706; a 41st icon would start a row that runs into it.
        var icons = Grid(screen, "icons", 10, new Vector2(50, 50), new Vector2(7, 12), -464);
        foreach (var name in KitArt.IconNames)
            Kit.Icon(icons, name, 50);

        Heading(screen, T("按钮", "Buttons"), -706);
        var buttons = Grid(screen, "buttons", 3, new Vector2(188, 72), new Vector2(12, 12), -762);
        foreach (var (tone, _) in KitArt.Tones)
            Kit.Button(buttons, T(ToneZh(tone), Capital(tone)), tone, 188, 72, textSize: 26);

        Heading(screen, T("品质", "Quality"), -950);
        var frames = Grid(screen, "qualities", 6, new Vector2(84, 84), new Vector2(14, 0), -1006);
        // The loop indexes this with tiers 0 to 5, so it needs six names; the printed number is
        // one higher than the tier.
        string[] icons6 = ["gear", "pistol", "shotgun", "rifle", "sniper", "diamond"];
        for (var tier = 0; tier < 6; tier++)
            Kit.IconFrame(frames, icons6[tier], tier, 84, (tier + 1).ToString(CultureInfo.InvariantCulture));
        var field = Kit.TextField(screen, T("输入礼包码", "Enter a gift code"), 330);
        field.Rect().Pin(0, 0, 40, 24);
        field.Value = T("礼包码：", "Code: ") + "EMBER-2026";
        var off = Kit.Button(screen, T("不可用", "Disabled"), "ember", 188, 72, textSize: 26);
        off.Interactable = false;
        off.Rect().Pin(1, 0, -40, 24);
    }

    /// <summary>
    /// The rule lies 46 below the title's top, clearing its height of 44. Callers start their grid
    /// 56 below the same y, 8 under the rule.
    /// </summary>
    private static void Heading(RectTransform screen, string text, float y)
    {
        var title = Kit.Title(screen, text, 30, Palette.Text, 560, 44);
        title.Alignment = TextAnchor.MiddleLeft;
        title.Rect().Pin(0, 1, 40, y);
        Kit.Picture(screen, "white", 560, 2, Palette.Line, "rule").Rect().Pin(0, 1, 40, y - 46);
    }

    private static RectTransform Grid(
        RectTransform screen,
        string name,
        int columns,
        Vector2 cell,
        Vector2 spacing,
        float y
    )
    {
        var rect = KitLayout.Node(name, screen, 560, 300).Pin(0.5f, 1, 0, y);
        var grid = rect.Add<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        return rect;
    }

    /// <summary>
    /// A tone not named here gets the warning caption, so a new tone needs its own arm.
    /// </summary>
    private static string ToneZh(string tone) =>
        tone switch
        {
            "ember" => "主要",
            "green" => "获得",
            "cyan" => "选择",
            "steel" => "次要",
            "gold" => "奖励",
            _ => "警告",
        };

    /// <summary>
    /// Turns "ember" into "Ember"; tone must not be empty, since its first character is read.
    /// </summary>
    private static string Capital(string tone) => char.ToUpperInvariant(tone[0]) + tone[1..];
}
