/*
 * Builds the lucky wheel's window and paints the two pictures made for it. Register ties Build to
 * the window's path and the painters to the picture paths, and has to run before Build's pictures
 * are looked up. Build puts the disc and eight cells under one turning transform, with hub and
 * pointer outside it, then adds the buttons and the hidden chance list. CellPosition and
 * PaintTable work out the same eight directions separately, so a change to the angle or number of
 * wedges must be made in both. The painters give one colour per point, with y growing upwards, and
 * stack layers from back to front.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Equipment;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;
using Palette = Cinderwake.Content.Screens.Common.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>
/// The lucky wheel: a painted table of eight wedges with a lit rim that turns under a fixed pointer, the draw
/// buttons, the bar towards the gold prize, and the chance list that slides over it.
/// </summary>
public static class LuckDrawTemplate
{
    /// <summary>
    /// Used both to register the picture and to ask for it in Build, so the two cannot drift apart.
    /// </summary>
    public const string TablePath = "ui/shop/wheel";
    public const string PointerPath = "ui/shop/pointer";
    public const float TableSize = 500;
    /// <summary>
    /// Distance of a cell's centre from the hub in interface units. The wedges end at 230 art
    /// pixels, about 225 units, so cell centres lie well inside them.
    /// </summary>
    public const float CellRadius = 168;
    /// <summary>
    /// Side of the painted table in pixels. It is shown at TableSize, so Register passes 512 / 500
    /// = 1.024 pixels per unit.
    /// </summary>
    private const int Art = 512;
    private const float FrameSize = 86;
    private const float FrameRise = 18;
    private const float LabelGap = 6;
    /// <summary>
    /// Top of the name's box, measured from the cell's centre: 18 - 43 - 6 = -31. The label is
    /// placed by its centre, so Cell subtracts half its height: -31 - 25 = -56, and the box spans
    /// -31 to -81.
    /// </summary>
    private const float LabelTop = FrameRise - FrameSize / 2 - LabelGap;
    private static readonly Vector2 LabelSize = new(130, 50);

    public static void Register()
    {
        Assets.RegisterTemplate(LuckDrawWin.Path, Build);
        Assets.Register(TablePath, () => Painter.Whole(TablePath, Art, Art, PaintTable, Art / TableSize));
        Assets.Register(PointerPath, () => Painter.Whole(PointerPath, 96, 120, PaintPointer, 1f));
    }

    /// <summary>Where cell i sits on the unturned table: turning it by i steps brings the cell to the top.</summary>
    public static Vector2 CellPosition(int index)
    {
        // Starts at 90°, straight up, and subtracts to go clockwise. With the 45° step that the
        // painted wedges use, cell 0 is at (0, 168), cell 1 near (119, 119) and cell 2 at (168,
        // 0).
        var angle = (90f - index * LuckDrawWin.StepDegrees) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * CellRadius;
    }

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = ShopKit.Dialog<LuckDrawBhvr>(
            "luckdarw",
            ViewName.LuckDraw,
            ViewLayer.Popup,
            new Vector2(620, 1000),
            new Vector2(0, -20),
            Ui.T("LuckDrawTitle"),
            KitPalette.Gold,
            dim: 0.82f
        );
        view.CloseButton = close;

        // Holds the wheel in two groups: the table, which turns, and the glow, hub and pointer,
        // which stay still because they are children of the stage itself.
        var stage = Ui.Child(panel.GameObject, "Stage");
        // Low enough that the pointer over the rim stays clear of the title.
        Ui.Place(stage, new Vector2(TableSize, TableSize), new Vector2(0, 150));
        Ui.Picture(stage, ScreenArt.GlowPath, new Vector2(620, 620), Vector2.Zero, "Glow").Color = KitPalette.WithAlpha(
            KitPalette.Gold,
            0.4f
        );
        var table = Ui.Child(stage, "LuckyDarwTable");
        Ui.Place(table, new Vector2(TableSize, TableSize), Vector2.Zero);
        Ui.Picture(table, TablePath, new Vector2(TableSize, TableSize), Vector2.Zero, "Disc");
        // The view gets this transform to turn. The disc and the cells are its children, so wedges
        // and prizes cannot slip against each other.
        view.LuckyDarwTableTransform = table.Transform;
        // Cells join the list in wedge order, so an index in the list is also the number of steps
        // that brings that cell to the top. Reordering the list would make the wheel stop at the
        // wrong prize.
        for (var i = 0; i < 8; i++)
            view.LuckyDarwItemList.Add(Cell(table, i));
        // Added after the table so that it covers the point where the wedges meet. Its edge is 48
        // units out, while the top cell's label ends at 168 - 81 = 87, so they stay apart.
        var hub = Ui.Picture(stage, ScreenArt.DiscPath, new Vector2(96, 96), Vector2.Zero, "Hub");
        hub.Color = KitPalette.Gold;
        Kit.Kit.Icon(hub.Transform, "star", 50).Rect().Pin(0.5f, 0.5f);
        // Centred 236 units up and 90 high. The tip is painted 6 pixels above the picture's foot,
        // at three quarters scale, so it ends about 196 units from the centre, past the rim and
        // over the wedges.
        Ui.Picture(stage, PointerPath, new Vector2(72, 90), new Vector2(0, TableSize / 2 - 14), "Pointer");

        var bar = KitLayout.Node("GoldPrize", panel, 520, 90).Pin(0.5f, 0.5f, 0, -156);
        view.LeftDarwNumGetGoldRewardText = Kit.Kit.Label(
            bar,
            "",
            22,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            520,
            34,
            bold: true
        );
        // The line above the bar, not touching it.
        view.LeftDarwNumGetGoldRewardText.Rect().Pin(0.5f, 1, 0, -4);
        // The bar's own text is off because an outlined label is laid over it next.
        view.GetGoldRewardSlider = Kit.Kit.ProgressBar(bar, 440, 30, 0, 1, "gold", showText: false);
        // Shifted 20 left to make room for the coin. The bar runs from 20 to 460 in the 520-wide
        // holder, and the coin from 452 to 504, overlapping its end by 8.
        view.GetGoldRewardSlider.Rect().Pin(0.5f, 0, -20, 10);
        view.LeftDarwNumGetGoldRewardSliderText = ShopKit.Outlined(
            Kit.Kit.Label(
                view.GetGoldRewardSlider.Transform,
                "",
                19,
                KitPalette.Text,
                TextAnchor.MiddleCenter,
                440,
                30,
                bold: true
            )
        );
        view.LeftDarwNumGetGoldRewardSliderText.Rect().Fill();
        Kit.Kit.Icon(bar, "coin", 52).Rect().Pin(1, 0, -16, 4);

        view.DarwButton = Ui.Button(
            panel.GameObject,
            Ui.T("LuckDraw_Draw"),
            ButtonStyle.Ember,
            new Vector2(300, 96),
            new Vector2(0, -262),
            "DarwButton",
            "video"
        ).Button;
        // Takes exactly the place of DarwButton, so the two are alternatives: whichever is shown,
        // the other has to be hidden.
        view.DarwGrayButton = Ui.Button(
            panel.GameObject,
            Ui.T("Shop_LimitReached"),
            ButtonStyle.Steel,
            new Vector2(300, 96),
            new Vector2(0, -262),
            "DarwGrayButton"
        ).Button;
        view.LeftDarwNumText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(300, 34),
            new Vector2(0, -330),
            22f,
            KitPalette.Dim,
            true,
            "LeftDarwNumText"
        );
        view.ProbabilityButton = Ui.Button(
            panel.GameObject,
            Ui.T("LuckDraw_Chances"),
            ButtonStyle.Steel,
            new Vector2(170, 70),
            new Vector2(190, -410),
            "ProbabilityButton"
        ).Button;
        // Added last so that it lies over the wheel, the bar and the buttons.
        view.ProbabilityView = ChanceList(panel);
        return root;
    }

    /// <summary>
    /// Builds one prize cell for the wedge at the given index. Sprites and count are left blank.
    /// </summary>
    private static LuckDrawItem Cell(GameObject table, int index)
    {
        var go = Ui.Child(table, "LuckDrawItem" + index);
        Ui.Place(go, new Vector2(110, 130), CellPosition(index));
        // The cell rides on its wedge but stands upright on the screen, so every count reads the right way up
        // during the spin and wherever it stops.
        go.AddComponent<UprightUi>();
        var cell = go.AddComponent<LuckDrawItem>();
        var frame = ShopKit.FrameAt(go, FrameSize, new Vector2(0, FrameRise), "Color");
        cell.ColorImage = frame;
        // Four pictures of the same size lie on the same spot, so they are layers or alternatives
        // and not a row. Their order in the list is also their drawing order.
        for (var i = 0; i < 4; i++)
            cell.ItemImageList.Add(ShopKit.PictureAt(frame.GameObject, 64, Vector2.Zero, "ItemImage" + i));
        cell.mEquipStarView = ShopKit.SingleStars(frame.GameObject, FrameSize, -32);
        // The count or name hangs below the frame with a gap; a long name shrinks or takes a second line downwards,
        // towards the hub, never up over the icon.
        var label = Ui.Label(go, "", LabelSize, new Vector2(0, LabelTop - LabelSize.Y / 2), 20f, KitPalette.Text, true);
        label.GameObject.Name = "Count";
        label.Alignment = TextAnchor.UpperCenter;
        // Lets the font shrink until a long name fits the 130 by 50 box.
        label.BestFit = true;
        cell.ItemCntText = ShopKit.Outlined(label);
        return cell;
    }

    private static LuckDrawProbabilityView ChanceList(RectTransform panel)
    {
        // The list covers the whole wheel window, its title and close button laid exactly over the wheel's own, so
        // that one close button shows where the window always has it.
        var root = Kit
            .Kit.Panel(panel, panel.Width, panel.Height, name: nameof(LuckDrawProbabilityView))
            .Pin(0.5f, 0.5f);
        var view = root.Add<LuckDrawProbabilityView>();
        var group = root.Add<CanvasGroup>();
        // The list stays active but unseen, and lets taps through to the wheel. Opening it means
        // changing both settings: alpha alone would show a list that cannot be used, and blocking
        // alone would put an invisible sheet over the buttons.
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        view.ViewCanvasGroup = group;
        Ui.TitleBar(root, Ui.T("LuckDraw_Chances"));
        view.CloseButton = Ui.CloseButton(root);
        // The list leaves 110 units above it for the title and 30 below. Its row size must match
        // the panel made in ChanceLine. Eight rows with gaps take 8 * 96 + 7 * 8 = 824 of its 860
        // units.
        view.InfoScroll = Ui.List(
            root.GameObject,
            new Vector2(540, 860),
            new Vector2(0, -40),
            ChanceLine,
            new Vector2(520, 96),
            spacing: 8,
            name: "InfoScroll"
        );
        return view;
    }

    private static Component ChanceLine(GameObject parent)
    {
        // From the left, the frame takes 20 to 100 and the name starts at 116. The chance is
        // pinned 20 from the right edge and right-aligned, so the figures line up down the list.
        var line = Kit.Kit.Panel(parent.Transform, 520, 96, dark: true, name: "Line");
        var cell = line.Add<LuckDrawProbabilityItem>();
        cell.ColorImage = ShopKit.Frame(line, "ColorImage", 80);
        var frame = cell.ColorImage.Rect().Pin(0, 0.5f, 20);
        cell.IconImage = ShopKit.Picture(frame, "IconImage", 60);
        // Lies exactly over IconImage, in front of it, as a second layer on the same item.
        cell.Icon2Image = ShopKit.Picture(frame, "Icon2Image", 60);
        cell.NameText = Kit.Kit.Label(line, "", 24, KitPalette.Text, TextAnchor.MiddleLeft, 216, 40, bold: true);
        cell.NameText.Rect().Pin(0, 0.5f, 116);
        cell.ProbabilityText = Kit.Kit.Label(
            line,
            "",
            22,
            KitPalette.Gold,
            TextAnchor.MiddleRight,
            180,
            40,
            bold: true
        );
        cell.ProbabilityText.Rect().Pin(1, 0.5f, -20);
        return cell;
    }

    /// <summary>
    /// Shapes are signed distances in pixels, below zero inside, which Cover turns into coverage.
    /// Adding to a distance shrinks the shape: outer ends at radius 254 and outer + 6 at 248, which
    /// leaves a dark ring 6 wide.
    /// </summary>
    private static Vector4 PaintTable(Vector2 p)
    {
        var c = p - new Vector2(Art / 2f);
        var r = c.Length();
        var outer = r - Art / 2f + 2;
        var col = Painter.Layer(default, Palette.Rgb(0x6B4A12), Painter.Cover(outer));
        col = Painter.Layer(
            col,
            Painter.Mix(Palette.Gold, Palette.Rgb(0xB07A18), (c.Y + 256) / 512f),
            Painter.Cover(outer + 6)
        );
        var angle = MathF.Atan2(c.Y, c.X) * 180f / MathF.PI;
        var inner = r - (Art / 2f - 26);
        // Wedges are centred on the cells: the first straight up, the others every 45° clockwise.
        var wedge = (int)MathF.Floor(((90f + 22.5f - angle) % 360f + 360f) % 360f / 45f);
        // Adding 360 before the second remainder keeps the angle positive. Straight up gives 22.5
        // / 45, wedge 0; 45° gives 67.5 / 45, wedge 1; 180° gives 292.5 / 45, wedge 6. The count
        // is even, so the two tones alternate all the way round.
        var tone = wedge % 2 == 0 ? Palette.Rgb(0x2B3D5C) : Palette.Rgb(0x1F2C44);
        col = Painter.Layer(col, Painter.Mix(tone, Palette.Rgb(0x3E5273), 1f - r / 240f), Painter.Cover(inner));
        var toEdge = ((angle - 22.5f) % 45f + 45f) % 45f;
        // Turns the angle to the nearest wedge border into an arc length, so the line stays about
        // 3 pixels wide at every radius. At radius 200, one degree off is 3.5 pixels, already
        // outside the 1.5 half-width.
        var edge = MathF.Min(toEdge, 45f - toEdge) * MathF.PI / 180f * r - 1.5f;
        // The larger of two distances is the overlap of both shapes, so the lines stop at the
        // wedges' outer edge and do not cross the rim.
        col = Painter.Layer(col, Palette.WithAlpha(Palette.Gold, 0.8f), Painter.Cover(MathF.Max(edge, inner)));
        for (var k = 0; k < 16; k++)
        {
            // Bulbs sit every 22.5° at radius 243, each 6 in radius. Even ones fall on the wedges'
            // middles and odd ones on their borders, which is why the colour follows k.
            var a = k * MathF.PI / 8f;
            var bulb = (c - new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Art / 2f - 13)).Length() - 6;
            col = Painter.Layer(col, k % 2 == 0 ? Palette.Text : Palette.Rgb(0xFFE08A), Painter.Cover(bulb));
        }
        return col;
    }

    private static Vector4 PaintPointer(Vector2 p)
    {
        // A gold arrow hanging from the rim, its tip pointing down into the table.
        var x = MathF.Abs(p.X - 48);
        // The sides meet at y = 6 and widen to about 43 pixels from the middle line at y = 100,
        // where the flat top cuts them off, so the arrow fits the 96-pixel width.
        var tri = MathF.Max(x * 1.2f - (p.Y - 6) * 0.55f, p.Y - 100);
        var ring = (p - new Vector2(48, 92)).Length() - 24;
        // The smaller distance joins the arrow and the round head into one shape, so the dark
        // outline left by d + 5 runs around both with no seam between them.
        var d = MathF.Min(tri, ring);
        var col = Painter.Layer(default, Palette.Rgb(0x6B3A10), Painter.Cover(d));
        col = Painter.Layer(col, Painter.Mix(Palette.Ember, Palette.Gold, p.Y / 120f), Painter.Cover(d + 5));
        return Painter.Layer(col, Palette.Text, Painter.Cover((p - new Vector2(48, 92)).Length() - 8));
    }
}
