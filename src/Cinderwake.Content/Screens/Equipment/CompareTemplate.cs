using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Compare;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The compare window: the chosen piece on the left beside the worn one, with arrows on the power.</summary>
public static class CompareTemplate
{
    private const float PanelWidth = 296;
    private const float PanelHeight = 780;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<EquipCompareBhvr>("equipDetailduibi", ViewName.EquipCompare, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var body = KitLayout.Node("Root", root.Transform, 2 * PanelWidth + 12, PanelHeight).Pin(0.5f, 0.5f, 0, -10);
        view.RootCanvasGroup = body.Add<CanvasGroup>();
        Ui.Animate(root, body);
        view.SelectEquipCompareView = Side(body, 0, "SelectEquipCompareView");
        view.CurEquipCompareView = Side(body, 1, "CurEquipCompareView");
        view.CloseButton = Ui.CloseButton(body);
        return root;
    }

    private static SingleEquipCompareView Side(RectTransform body, int column, string name)
    {
        var panel = Kit.Kit.Panel(body, PanelWidth, PanelHeight, name: name).Pin(0, 0.5f, column * (PanelWidth + 12));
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
        var power = Kit.Kit.Picture(panel, "chip", PanelWidth - 30, 54, name: "Ability").Rect().Pin(0.5f, 1, 0, -402);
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
        var lines = KitLayout.Node("m_AdditionPropertyRoot", panel, PanelWidth - 24, 200).Pin(0.5f, 1, 0, -470);
        view.m_AdditionPropertyRoot = lines.GameObject;
        var texts = new Text[5];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = Kit.Kit.Label(lines, "", 20, KitPalette.Text, TextAnchor.MiddleLeft, PanelWidth - 30, 34);
            texts[i].Rect().Pin(0.5f, 1, 0, -i * 38);
        }
        view.m_AdditionPropertys = texts;
        var back = Ui.Button(
            panel.GameObject,
            Ui.T("Equip_Back"),
            ButtonStyle.Steel,
            new Vector2(200, 76),
            new Vector2(0, -PanelHeight / 2 + 56),
            "CancleButton"
        );
        view.m_CancleButton = back.Button;
        view.m_CancleObj = back.Button.GameObject;
        return view;
    }

    private static Text Line(RectTransform panel, float y, Vector4 colour)
    {
        var text = Kit.Kit.Label(panel, "", 22, colour, TextAnchor.MiddleCenter, PanelWidth - 20, 32, true);
        text.Rect().Pin(0.5f, 1, 0, y);
        return text;
    }
}
