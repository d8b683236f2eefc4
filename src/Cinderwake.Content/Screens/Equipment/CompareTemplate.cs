/*
 * Builds the window that sets two pieces of equipment side by side. Build makes the frame and
 * calls Side twice, and each call returns a complete panel with its own SingleEquipCompareView,
 * which Build stores in the window's view. Side in turn uses Line for the centred texts and
 * LineRow for the transformation rows. All texts about a piece start blank, and the tags and
 * arrows start hidden, for the views to fill and switch.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Compare;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The compare window: the chosen piece on the left beside the worn one, with arrows on the power.</summary>
public static class CompareTemplate
{
    private const float PanelWidth = 296;
    private const float PanelHeight = 780;
    private const float PanelGap = 12;
    private const float LineWidth = PanelWidth - 12;
    /// <summary>
    /// Height of a one-line row: the label's 26 plus the padding of 5 above and below.
    /// </summary>
    private const float LineHeight = 36;
    /// <summary>
    /// Five rows of 36 with four gaps of 4 need 196, so 30 is left for rows that grow to a second
    /// line. The block ends at 470 + 226 = 696, just above the back button, which starts at 702.
    /// </summary>
    private const float LinesHeight = 226;
    private const int Lines = 5;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<EquipCompareBhvr>("equipDetailduibi", ViewName.EquipCompare, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var body = KitLayout
            .Node("Root", root.Transform, 2 * PanelWidth + PanelGap, PanelHeight)
            .Pin(0.5f, 0.5f, 0, -10);
        // Covers both panels and the close button but not the dim backdrop, which is a sibling of
        // the body and keeps its own alpha.
        view.RootCanvasGroup = body.Add<CanvasGroup>();
        Ui.Animate(root, body);
        var panels = KitLayout.Node("Panels", body, 2 * PanelWidth + PanelGap, PanelHeight).Fill();
        var row = panels.Add<HorizontalLayoutGroup>();
        row.Spacing = PanelGap;
        view.RootLayoutGroup = row;
        // The layout group places its children in the order they are added, so this call has to
        // come first for the chosen piece to stand on the left.
        view.SelectEquipCompareView = Side(panels, "SelectEquipCompareView");
        view.CurEquipCompareView = Side(panels, "CurEquipCompareView");
        // Attached to the body and not to the panels node, where the layout group would line it up
        // as a third column.
        view.CloseButton = Ui.CloseButton(body);
        return root;
    }

    /// <summary>
    /// Builds one panel from top to bottom by fixed offsets. The corner given to Pin is only a
    /// start, as the parent's layout group sets the panel's final place.
    /// </summary>
    private static SingleEquipCompareView Side(RectTransform panels, string name)
    {
        var panel = Kit.Kit.Panel(panels, PanelWidth, PanelHeight, name: name).Pin(0, 1);
        var view = panel.Add<SingleEquipCompareView>();
        view.m_NameText = Kit.Kit.Title(panel, "", 26, KitPalette.Text, PanelWidth - 20, 40);
        view.m_NameText.Rect().Pin(0.5f, 1, 0, -14);
        RectTransform frame;
        (frame, view.m_QualityImage, view.m_Icon, view.m_LevelText) = EquipWidgetTemplates.IconFrame(
            panel,
            150,
            130,
            "m_Icon"
        );
        frame.Pin(0.5f, 1, 0, -62);
        view.m_CurEquipTag = EquipWidgetTemplates.WornTag(frame, "m_CurEquipTag");
        view.m_QualityText = Line(panel, -226, KitPalette.Purple);
        view.m_EquipTypeText = Line(panel, -260, KitPalette.Text);
        view.m_SubTypeText = Line(panel, -294, KitPalette.Cyan);
        view.m_GradesText = Line(panel, -328, KitPalette.Dim);
        view.m_StarView = EquipWidgetTemplates.Stars(panel, 24);
        view.m_StarView.Rect().Pin(0.5f, 1, 0, -366);
        // Inside the chip's 284 the caption covers 12 to 82, the number 92 to 212 and the arrow
        // 240 to 276, so none touches the next.
        var power = Kit.Kit.Picture(panel, "chip", LineWidth, 54, name: "Ability").Rect().Pin(0.5f, 1, 0, -402);
        Kit.Kit.Label(power, Ui.T("Equip_Ability"), 22, KitPalette.Dim, TextAnchor.MiddleLeft, 70, 40)
            .Rect()
            .Pin(0, 0.5f, 12);
        view.m_AbilityText = Kit.Kit.Title(power, "", 30, KitPalette.Gold, 120, 46);
        view.m_AbilityText.Rect().Pin(0.5f, 0.5f, 10);
        var up = Kit.Kit.Label(power, "▲", 26, KitPalette.Green, TextAnchor.MiddleCenter, 36, 40, true);
        up.Rect().Pin(1, 0.5f, -8);
        up.GameObject.Name = "m_CompareUp";
        view.m_CompareUp = up.GameObject;
        var down = Kit.Kit.Label(power, "▼", 26, KitPalette.Red, TextAnchor.MiddleCenter, 36, 40, true);
        down.Rect().Pin(1, 0.5f, -8);
        down.GameObject.Name = "m_CompareDown";
        view.m_CompareDown = down.GameObject;
        // Both arrows share one place; the comparison shows the one that applies.
        up.GameObject.SetActive(false);
        down.GameObject.SetActive(false);
        var lines = KitLayout.Node("m_AdditionPropertyRoot", panel, LineWidth, LinesHeight).Pin(0.5f, 1, 0, -470);
        view.m_AdditionPropertyRoot = lines.GameObject;
        // Takes each row's height from its content, so a row that wraps pushes the ones below it
        // down instead of covering them.
        var column = lines.Add<VerticalLayoutGroup>();
        column.Spacing = 4;
        column.ChildControlHeight = true;
        view.m_LayoutGroup = column;
        for (var i = 0; i < Lines; i++)
            view.m_AdditionPropertys.Add(LineRow(lines, i));
        // Placed from the panel's centre: -780 / 2 + 44 puts its middle 44 above the lower edge,
        // so with a height of 68 it stands 10 clear of that edge.
        var back = Ui.Button(
            panel.GameObject,
            Ui.T("Equip_Back"),
            ButtonStyle.Steel,
            new Vector2(200, 68),
            new Vector2(0, -PanelHeight / 2 + 44),
            "CancleButton"
        );
        view.m_CancleButton = back.Button;
        view.m_CancleObj = back.Button.GameObject;
        return view;
    }

    // A look-only transformation line: its quality and text on a row that grows to a second line when the text needs
    // it, with the tags the line view expects kept hidden.
    private static EquipDetailAdditionPropertyItemView LineRow(RectTransform lines, int index)
    {
        var bg = Kit.Kit.Picture(lines, "row", LineWidth, LineHeight, name: "Line" + index);
        var rect = bg.Rect().Pin(0.5f, 1);
        // Gives the label the row's width and reports the wrapped text's height as the row's own,
        // which the column above then applies.
        var fit = rect.Add<VerticalLayoutGroup>();
        fit.Padding = new Padding(6, 4, 5, 5);
        fit.ChildControlWidth = true;
        fit.ChildForceExpandWidth = true;
        fit.ChildControlHeight = true;
        var line = rect.Add<EquipDetailAdditionPropertyItemView>();
        line.m_CanvasGroup = rect.Add<CanvasGroup>();
        line.m_LockButton = rect.Add<Button>();
        line.m_LockButton.TargetGraphic = bg;
        line.m_NameText = Kit.Kit.Label(rect, "", 19, KitPalette.Text, TextAnchor.MiddleLeft, LineWidth - 10, 26);
        line.m_NameText.Wrap = true;
        var tags = KitLayout.Node("m_TagCanvasGroup", rect, 10, 10).Pin(1, 0.5f);
        // Without this the row's layout group would stack the tag node under the text and make
        // each row taller.
        tags.Add<LayoutElement>().IgnoreLayout = true;
        line.m_TagCanvasGroup = tags.Add<CanvasGroup>();
        line.m_NewTag = KitLayout.Node("m_NewTag", tags).GameObject;
        line.m_LockTag = KitLayout.Node("m_LockTag", tags).GameObject;
        line.m_UnlockTag = KitLayout.Node("m_UnlockTag", tags).GameObject;
        // Runs last, when the tag nodes it has to hide are assigned.
        line.ResetTag();
        return line;
    }

    /// <summary>
    /// Here y is measured from the panel's top edge and is negative downwards; the callers step by
    /// 34 for a height of 32.
    /// </summary>
    private static Text Line(RectTransform panel, float y, Vector4 colour)
    {
        var text = Kit.Kit.Label(panel, "", 22, colour, TextAnchor.MiddleCenter, PanelWidth - 20, 32, true);
        text.Rect().Pin(0.5f, 1, 0, y);
        return text;
    }
}
