/*
 * Builds the scrolling middle part of the equipment detail window and stores its parts on the
 * window's view. A mask is pinned below the header, a column hangs inside it, and the base block
 * and one line panel hang inside the column. The sizes given to these nodes are only starting
 * values; the row heights are also handed over so that the panels can be laid out again at run
 * time. The window's header must be built first, because the base block extends a list of
 * animators that the header creates.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// The detail window's property column under its mask: the base block (the combat power with the fold switch, then
/// the foldable property rows) and the line panel that the window copies twice. Everything hangs from the top edge,
/// so stacking downwards from y = 0 fills the column top to bottom.
/// </summary>
public static class EquipDetailColumnTemplate
{
    private const float ColumnWidth = 540;
    private const float AbilityHeight = 58;
    private const float RowHeight = 46;
    private const float RowGap = 6;
    private const int PropertyRows = 6;
    private const int Lines = 5;
    private const float LineHeight = 44;
    private const float TipHeight = 48;

    /// <summary>
    /// The top argument is the distance from the panel's upper edge to the mask, so it has to equal
    /// the header height or the column would run under the header or leave a gap.
    /// </summary>
    public static void Build(RectTransform panel, EquipDetailBhvr view, float top)
    {
        var mask = KitLayout.Node("PropertyRectMask", panel, ColumnWidth, 300).Pin(0.5f, 1, 0, -top);
        // The mask cuts off whatever part of the column lies outside it, while its own graphic
        // stays undrawn.
        mask.Add<RectMask>().ShowMaskGraphic = false;
        view.PropertyRectMask = mask;
        var column = KitLayout.Node("PropertyMoveRoot", mask, ColumnWidth, 10).Pin(0.5f, 1);
        view.PropertyMoveRoot = column;
        BaseBlock(column, view);
        // One panel is built and kept as the template for the copies, so a change to its structure
        // reaches each copy.
        view.AdditionPropertyTemplate = LinePanel(column);
    }

    private static void BaseBlock(RectTransform column, EquipDetailBhvr view)
    {
        // The block has two children: the content, which holds the rows and has its own
        // CanvasGroup, and the combat power chip. With the chip outside the content, fading the
        // rows away leaves the power and the fold switch in sight.
        var block = KitLayout.Node("BasePropertyRoot", column, ColumnWidth, 300).Pin(0.5f, 1);
        view.BasePropertyRoot = block;
        var content = KitLayout.Node("BasePropertyContent", block, ColumnWidth, 300).Pin(0.5f, 1);
        var grid = content.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(ColumnWidth, RowHeight);
        grid.Spacing = new Vector2(0, RowGap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        // The top padding of 58 + 6 = 64 keeps the first row clear of the combat power chip, which
        // lies over the content's upper edge. With six rows the content prefers 64 + 6 * 46 + 5 *
        // 6 = 370 in height.
        grid.Padding = new Padding(0, 0, AbilityHeight + RowGap, 0);
        view.BasePropertyContentGrid = grid;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.BasePropertyContentGroup = content.Add<CanvasGroup>();
        var fitter = content.Add<ContentSizeFitterForParent>();
        // The bottom inset leaves room for the line panel's heading, which tucks under the block's lower edge.
        fitter.Padding = [0, 0, 0, (int)TipHeight];
        view.BasePropertyContentFitter = fitter;
        view.BasePropertyContent = content;
        // The rows are made once, in display order, and added to the view's list in that order, so
        // a row's index there matches the number in its object name.
        for (var i = 0; i < PropertyRows; i++)
        {
            var row = Kit.Kit.Picture(content, "row", ColumnWidth, RowHeight, name: "BaseProperty" + i).Rect();
            view.BasePropertyItemViews.Add(PropertyRow(row, 22, 24));
        }

        var ability = Kit
            .Kit.Picture(block, "chip", ColumnWidth, AbilityHeight, KitPalette.Raised, "AbilityPropertyView")
            .Rect()
            .Pin(0.5f, 1);
        view.AbilityPropertyView = PropertyRow(ability, 28, 32);
        view.AbilityPropertyView.nameText.Color = KitPalette.Gold;
        view.AbilityPropertyView.valueText.Color = KitPalette.Gold;
        // Moves the value left of the fold switch. The switch is 84 wide and ends 6 from the right
        // edge, so it reaches 90 inwards; 96 leaves a gap of 6.
        view.AbilityPropertyView.valueText.Rect().Pin(1, 0.5f, -96);
        var flash = EquipWidgetTemplates.Animated(
            view.AbilityPropertyView.valueText.Rect(),
            new UiClip("wuqi_02").Scale(0, 1f).Scale(0.15f, 1.25f, Ease.OutQuad).Scale(0.4f, 1f, Ease.OutBack)
        );
        // Appends to the animators that the header has already stored, the icon frame's among
        // them. Were the header built afterwards, its plain assignment would drop this one.
        view.AbilityChangeAnimators = [.. view.AbilityChangeAnimators, flash];
        view.FoldButton = FoldSwitch(ability, "FoldButton", "Equip_Fold", "▲");
        view.UnfoldButton = FoldSwitch(ability, "UnfoldButton", "Equip_Unfold", "▼");
        // Both switches occupy the same place. Hiding this one makes the window start with its
        // rows unfolded.
        view.UnfoldButton.GameObject.SetActive(false);
    }

    /// <summary>
    /// Used for the property rows and for the combat power chip alike, which differ in text size.
    /// It adds the view component to the given rect, so each rect should be passed once. Both texts
    /// stay empty until the view fills them.
    /// </summary>
    internal static EquipDetailBasePropertyItemView PropertyRow(RectTransform row, float nameSize, float valueSize)
    {
        var view = row.Add<EquipDetailBasePropertyItemView>();
        view.nameText = Kit.Kit.Label(row, "", nameSize, KitPalette.Dim, TextAnchor.MiddleLeft, 220, 40, true);
        view.nameText.Rect().Pin(0, 0.5f, Kit.Kit.Margin);
        view.valueText = Kit.Kit.Label(row, "", valueSize, KitPalette.Text, TextAnchor.MiddleRight, 260, 40, true);
        view.valueText.Wrap = false;
        view.valueText.Rect().Pin(1, 0.5f, -Kit.Kit.Margin);
        return view;
    }

    // The switch at the combat power's right end: a chevron that points where the rows will go.
    private static Button FoldSwitch(RectTransform ability, string name, string key, string arrowGlyph)
    {
        var chip = Kit.Kit.Picture(ability, "chip", 84, 46, KitPalette.Steel, name);
        chip.RaycastTarget = true;
        // Inside the 84 wide chip the label takes 6 to 54 and the arrow 54 to 80, so the two meet
        // without overlapping; a longer word needs a wider chip and a larger inset for the power
        // value.
        chip.Rect().Pin(1, 0.5f, -6);
        var button = chip.Rect().Add<Button>();
        button.TargetGraphic = chip;
        var label = Kit.Kit.Label(chip.Transform, Ui.T(key), 19, KitPalette.Text, TextAnchor.MiddleLeft, 48, 40, true);
        label.Rect().Pin(0, 0.5f, 6);
        var arrow = Kit.Kit.Label(
            chip.Transform,
            arrowGlyph,
            20,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            26,
            40,
            true
        );
        arrow.Rect().Pin(1, 0.5f, -4);
        chip.GameObject.AddComponent<PlayButtonSound>().soundType = E_SoundType.Button;
        return button;
    }

    // One panel of lines: a heading strip (the state, the lock hint or the lock count), then up to five lines.
    private static EquipDetailAdditionPropertyView LinePanel(RectTransform column)
    {
        // The starting height, 48 + 44 + 10 = 102, has room for the heading and a single line. The
        // heading and line heights are stored on the panel as well, so they must stay the values
        // used to place the lines below.
        var rect = KitLayout.Node("AdditionProperty", column, ColumnWidth, TipHeight + LineHeight + 10).Pin(0.5f, 1);
        var panel = rect.Add<EquipDetailAdditionPropertyView>();
        panel.m_CanvasGroup = rect.Add<CanvasGroup>();
        panel.TopHeight = TipHeight;
        panel.LineHeight = LineHeight;
        var back = Kit.Kit.Picture(rect, "panel_dark", ColumnWidth, 10, name: "Back").Rect();
        // The inset of 48 - 6 = 42 keeps the backing off most of the heading strip, and the
        // backing follows the panel's size when that changes.
        back.Fill(0, 0, 0, TipHeight - 6);

        var state = Kit.Kit.Label(rect, "", 22, KitPalette.Gold, TextAnchor.MiddleLeft, 260, TipHeight - 8, true);
        state.Rect().Pin(0, 1, 8, -4);
        panel.m_StateText = state;
        // The state text and the tip strip have separate CanvasGroups, so either can fade without
        // the other.
        panel.m_StateTextCanvasGroup = state.Rect().Add<CanvasGroup>();

        var strip = KitLayout.Node("m_TipCanvasGroup", rect, ColumnWidth, TipHeight).Pin(0.5f, 1);
        panel.m_TipCanvasGroup = strip.Add<CanvasGroup>();
        // The strip starts transparent. The hint and the lock count share its right end, and each
        // is stored as its own object so that one can be shown in place of the other.
        panel.m_TipCanvasGroup.Alpha = 0f;
        var hint = Kit.Kit.Label(strip, Ui.T("Equip_LockHint"), 20, KitPalette.Dim, TextAnchor.MiddleRight, 270, 40);
        hint.Rect().Pin(1, 0.5f, -10, 2);
        panel.m_TipRoot = hint.GameObject;
        var count = Kit.Kit.Picture(strip, "chip", 120, 38, KitPalette.Ink, "m_LockCountRoot").Rect();
        count.Pin(1, 0.5f, -8, 2);
        var lockIcon = Kit.Kit.Icon(count, "lock", 28);
        lockIcon.Color = KitPalette.Gold;
        lockIcon.Rect().Pin(0, 0.5f, 6);
        panel.m_LockCountText = Kit.Kit.Label(count, "", 21, KitPalette.Text, TextAnchor.MiddleCenter, 80, 34, true);
        panel.m_LockCountText.Rect().Pin(1, 0.5f, -4);
        panel.m_LockCountRoot = count.GameObject;
        // The shake sits on the count chip alone, so the rest of the strip stays still while it
        // runs.
        var shake = count.Add<ShakeTransformS>();
        shake._isUseLocalPosition = true;
        shake._distance = 6f;
        shake._time = 0.3f;
        panel.m_LockNotEnough = shake;

        var click = Kit.Kit.Label(
            rect,
            Ui.T("Equip_ClickTransformTip"),
            21,
            KitPalette.Dim,
            TextAnchor.MiddleCenter,
            500,
            40
        );
        // Both tips start at -48 - 4 = -52, over the place of the first line, so they are meant to
        // stand in for the lines and not beside them.
        click.Rect().Pin(0.5f, 1, 0, -TipHeight - 4);
        panel.m_ClickTransfromTip = click.GameObject;
        panel.m_LookTransformTip = Kit.Kit.Label(rect, "", 21, KitPalette.Dim, TextAnchor.MiddleCenter, 500, 40);
        panel.m_LookTransformTip.Rect().Pin(0.5f, 1, 0, -TipHeight - 4);

        for (var i = 0; i < Lines; i++)
            panel.m_PropertyViews.Add(Line(rect, i));
        return panel;
    }

    private static EquipDetailAdditionPropertyItemView Line(RectTransform panel, int index)
    {
        var bg = Kit.Kit.Picture(panel, "row", ColumnWidth - 16, LineHeight - 4, name: "Line" + index);
        bg.RaycastTarget = true;
        // Lines are 44 apart but 40 tall, which leaves gaps of 4. Index 0 starts at -48 and index
        // 4 at -48 - 4 * 44 = -224.
        var rect = bg.Rect().Pin(0.5f, 1, 0, -TipHeight - index * LineHeight);
        var line = rect.Add<EquipDetailAdditionPropertyItemView>();
        line.m_CanvasGroup = rect.Add<CanvasGroup>();
        // The whole line is the lock button, with its background as the target that takes the
        // press.
        line.m_LockButton = rect.Add<Button>();
        line.m_LockButton.TargetGraphic = bg;

        var flash = KitLayout.Node("m_ChangeAdditionAnimation", rect, ColumnWidth - 16, LineHeight - 4).Fill();
        flash.Add<CanvasGroup>();
        // One glow for each quality from 1 to 5, stacked on the same centre and told apart by the
        // number in the name. Each is 580 by 74, so it spills past the 524 by 40 line.
        for (var quality = 1; quality <= 5; quality++)
            Kit.Kit.Picture(
                    flash,
                    "glow",
                    ColumnWidth + 40,
                    LineHeight + 30,
                    KitPalette.WithAlpha(KitPalette.Quality(quality), 0.7f),
                    "Quality" + quality
                )
                .Rect()
                .Pin(0.5f, 0.5f);
        // This clip and the one on the name text below carry the same clip name, so a single name
        // starts both. The glow is full at 0.1 seconds and gone by 0.7.
        line.m_ChangeAdditionAnimation = EquipWidgetTemplates.Animated(
            flash,
            new UiClip(EquipDetailAdditionPropertyItemView.ChangeClip)
                .Alpha(0, 0)
                .Alpha(0.1f, 1)
                .Alpha(0.7f, 0, Ease.InQuad)
                .Scale(0, new Vector3(0.9f, 1f, 1f))
                .Scale(0.3f, Vector3.One, Ease.OutQuad)
        );
        flash.GameObject.SetActive(false);

        line.m_NameText = Kit.Kit.Label(
            rect,
            "",
            21,
            KitPalette.Text,
            TextAnchor.MiddleLeft,
            400,
            LineHeight - 8,
            true
        );
        line.m_NameText.Wrap = false;
        line.m_NameText.Rect().Pin(0, 0.5f, 12);
        line.m_ChangeAdditionAnimation2 = EquipWidgetTemplates.Animated(
            line.m_NameText.Rect(),
            new UiClip(EquipDetailAdditionPropertyItemView.ChangeClip)
                .Scale(0, 1f)
                .Scale(0.12f, 1.08f, Ease.OutQuad)
                .Scale(0.35f, 1f)
        );

        // The name ends at 412 and this box starts at 524 - 6 - 90 = 428, so a tag does not cover
        // the text's box. The three tags inside share the right end.
        var tags = KitLayout.Node("m_TagCanvasGroup", rect, 90, LineHeight - 4).Pin(1, 0.5f, -6);
        line.m_TagCanvasGroup = tags.Add<CanvasGroup>();
        var locked = Kit.Kit.Icon(tags, "lock", 30);
        locked.Color = KitPalette.Gold;
        locked.Rect().Pin(1, 0.5f);
        locked.GameObject.Name = "m_LockTag";
        line.m_LockTag = locked.GameObject;
        var open = Kit.Kit.Icon(tags, "lock", 30);
        open.Color = KitPalette.WithAlpha(KitPalette.Dim, 0.4f);
        open.Rect().Pin(1, 0.5f);
        open.GameObject.Name = "m_UnlockTag";
        line.m_UnlockTag = open.GameObject;
        var fresh = Kit.Kit.Picture(tags, "chip", 60, 30, KitPalette.Green, "m_NewTag").Rect().Pin(1, 0.5f);
        Kit.Kit.Label(fresh, Ui.T("Equip_NewTag"), 19, KitPalette.Green, TextAnchor.MiddleCenter, 60, 30, true)
            .Rect()
            .Fill();
        line.m_NewTag = fresh.GameObject;
        // Comes last, once the tag objects and their group are stored on the line, so that the
        // reset has them to work with.
        line.ResetTag();
        return line;
    }
}
