using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// The equipment detail window: the piece's name over its framed icon, quality, grade and combat power, the base
/// property rows with their next values, the lines, the strengthen cost and the one main action.
/// </summary>
public static class EquipDetailTemplate
{
    private const float Width = 580;
    private const float Height = 900;
    private const float RowWidth = 520;
    private const int PropertyRows = 6;
    private const int LineRows = 5;
    private static readonly Vector2 ActionSize = new(240, 84);

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<EquipDetailBhvr>("equipDetail", ViewName.EquipDetail, ViewLayer.Popup);
        view.BgCloseButton = Background(root);
        var panel = Ui.Panel(root, Width, Height, new Vector2(0, 20), "Panel");
        view.ContentGroup = panel.Add<CanvasGroup>();
        Ui.Animate(root, panel);
        view.NameText = Ui.TitleBar(panel, "", KitPalette.Purple);
        view.CloseButton = Ui.CloseButton(panel);
        view.QualityColours = [.. Enumerable.Range(0, 6).Select(KitPalette.Quality)];
        Header(panel, view);
        Properties(panel, view);
        Lines(panel, view);
        Bottom(panel, view);
        EquipTransformTemplate.Build(panel, view, ActionSize);
        view.CompareButton = Ui.Button(
            panel.GameObject,
            Ui.T("Equip_Compare"),
            ButtonStyle.Cyan,
            new Vector2(150, 60),
            Vector2.Zero,
            "CompareButton"
        ).Button;
        view.CompareButton.Rect().Pin(1, 1, -24, -202);
        return root;
    }

    private static Button Background(GameObject root)
    {
        var dim = Ui.Dim(root, 0.78f);
        var button = dim.GameObject.AddComponent<Button>();
        button.TargetGraphic = dim;
        return button;
    }

    private static void Header(RectTransform panel, EquipDetailBhvr view)
    {
        var frame = Kit.Kit.Picture(panel, "frame_fill", 150, 150, KitPalette.Raised, "IconFrame").Rect();
        frame.Pin(0, 1, 30, -92);
        var quality = frame.Add<Image>();
        quality.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        quality.Type = ImageType.Sliced;
        view.QualityImage = quality;
        view.IconImage = Ui.Picture(frame.GameObject, null, new Vector2(110, 110), new Vector2(0, 4), "IconImage");
        view.IconImage.PreserveAspect = true;
        view.LevelText = Kit.Kit.Label(frame, "", 21, KitPalette.Text, TextAnchor.LowerRight, 120, 30, true);
        view.LevelText.OutlineWidth = 2;
        view.LevelText.OutlineColor = KitPalette.Outline;
        view.LevelText.Rect().Pin(1, 0, -8, 6);
        view.CurEquipTag = EquipWidgetTemplates.WornTag(frame, "CurEquipTag");

        const float x = 200;
        var line = KitLayout.Node("QualityLine", panel, 340, 36).Pin(0, 1, x, -96);
        view.QualityText = Kit.Kit.Label(line, "", 24, KitPalette.Purple, TextAnchor.MiddleLeft, 118, 36, true);
        view.QualityText.Rect().Pin(0, 0.5f);
        view.EquipTypeText = Kit.Kit.Label(line, "", 24, KitPalette.Purple, TextAnchor.MiddleLeft, 220, 36, true);
        view.EquipTypeText.Rect().Pin(0, 0.5f, 120);
        view.GradesText = Kit.Kit.Label(panel, "", 21, KitPalette.Dim, TextAnchor.MiddleLeft, 90, 30);
        view.GradesText.Rect().Pin(0, 1, x, -140);
        view.EquipStar = EquipWidgetTemplates.Stars(panel, 26);
        view.EquipStar.Rect().Pin(0, 1, x + 90, -142);
        var power = KitLayout.Node("Ability", panel, 340, 50).Pin(0, 1, x, -184);
        Kit.Kit.Label(power, Ui.T("Equip_Ability"), 30, KitPalette.Gold, TextAnchor.MiddleLeft, 80, 50, true)
            .Rect()
            .Pin(0, 0.5f);
        view.AbilityText = Kit.Kit.Title(power, "", 34, KitPalette.Gold, 140, 50);
        view.AbilityText.Alignment = TextAnchor.MiddleLeft;
        view.AbilityText.Rect().Pin(0, 0.5f, 92);
        view.AbilityNextText = Kit.Kit.Label(power, "", 24, KitPalette.Green, TextAnchor.MiddleLeft, 100, 40, true);
        view.AbilityNextText.Rect().Pin(0, 0.5f, 238);
    }

    private static void Properties(RectTransform panel, EquipDetailBhvr view)
    {
        var rows = new EquipDetailPropertyRow[PropertyRows];
        for (var i = 0; i < PropertyRows; i++)
        {
            var row = Kit.Kit.Picture(panel, "row", RowWidth, 50, name: "BaseProperty" + i).Rect();
            row.Pin(0.5f, 1, 0, -264 - i * 56);
            var view2 = row.Add<EquipDetailPropertyRow>();
            view2.NameText = Kit.Kit.Label(row, "", 22, KitPalette.Dim, TextAnchor.MiddleLeft, 220, 40);
            view2.NameText.Rect().Pin(0, 0.5f, Kit.Kit.Margin);
            view2.ValueText = Kit.Kit.Label(row, "", 24, KitPalette.Text, TextAnchor.MiddleRight, 130, 40, true);
            view2.ValueText.Rect().Pin(1, 0.5f, -110);
            view2.NextText = Kit.Kit.Label(row, "", 22, KitPalette.Green, TextAnchor.MiddleRight, 90, 40, true);
            view2.NextText.Rect().Pin(1, 0.5f, -Kit.Kit.Margin);
            rows[i] = view2;
        }
        view.BasePropertyItemViews = rows;
    }

    private static void Lines(RectTransform panel, EquipDetailBhvr view)
    {
        var texts = new Text[LineRows];
        for (var i = 0; i < LineRows; i++)
        {
            var text = Kit.Kit.Label(panel, "", 21, KitPalette.Text, TextAnchor.MiddleLeft, RowWidth - 20, 30);
            text.Rect().Pin(0.5f, 1, 0, -604 - i * 32);
            texts[i] = text;
        }
        view.TransformLineTexts = texts;
    }

    private static void Bottom(RectTransform panel, EquipDetailBhvr view)
    {
        var cost = KitLayout.Node("StrengthenCostRoot", panel, RowWidth, 44).Pin(0.5f, 0, 0, 128);
        view.StrengthenCostRoot = cost.GameObject;
        var stuff = CostChip(cost, "Stuff", "gear", 170, 0, 40, KitPalette.Text);
        view.StrenghtenCostStuffImage = stuff.Icon;
        view.StrengthenCostStuffText = stuff.Amount;
        view.StrengthenCostGoldText = CostChip(cost, "Gold", "coin", 200, 1, -40, KitPalette.Gold).Amount;

        var init = KitLayout.Node("InitButtonsRoot", panel, RowWidth, ActionSize.Y).Pin(0.5f, 0, 0, 28);
        view.InitButtonsRoot = init.GameObject;
        view.LevelUpButton = Ui.Button(
            init.GameObject,
            Ui.T("Equip_LevelUp"),
            ButtonStyle.Ember,
            ActionSize,
            Vector2.Zero,
            "LevelUpButton"
        ).Button;
        var refuse = KitLayout.Node("CantStrengthenRoot", init, RowWidth, ActionSize.Y).Fill();
        view.CantStrengthenRoot = refuse.GameObject;
        view.CantStrengthenLevelLowerRoot = Reason(refuse, "Equip_LevelLower", "CantStrengthenLevelLowerRoot");
        view.CantStrengthenMaxRoot = Reason(refuse, "Equip_MaxLevel", "CantStrengthenMaxRoot");
        var goldRoot = KitLayout.Node("CantStrengthenCostGoldRoot", refuse, RowWidth, ActionSize.Y).Fill();
        view.CantStrengthenCostGoldRoot = goldRoot.GameObject;
        var steel = Ui.Button(
            goldRoot.GameObject,
            Ui.T("Equip_NotEnough"),
            ButtonStyle.Steel,
            ActionSize,
            Vector2.Zero,
            "CantStrengthen"
        );
        view.CantStrengthenButton = steel.Button;
        view.CantStrengthenCostGoldText = Kit.Kit.Label(
            goldRoot,
            "",
            21,
            KitPalette.Text,
            TextAnchor.MiddleLeft,
            140,
            36,
            true
        );
        view.CantStrengthenCostGoldText.Rect().Pin(1, 0.5f, 0);

        var equip = KitLayout.Node("EquipTransformRoot", panel, RowWidth, ActionSize.Y).Pin(0.5f, 0, 0, 28);
        view.EquipTransformRoot = equip.GameObject;
        view.EquipButton = Ui.Button(
            equip.GameObject,
            Ui.T("Equip_Wear"),
            ButtonStyle.Ember,
            ActionSize,
            new Vector2(ActionSize.X / 2 + 12, 0),
            "EquipButton"
        ).Button;
        view.DecomposeButton = Ui.Button(
            equip.GameObject,
            Ui.T("Equip_Decompose"),
            ButtonStyle.Steel,
            ActionSize,
            new Vector2(-ActionSize.X / 2 - 12, 0),
            "DecomposeButton"
        ).Button;
    }

    // A chip with the cost's icon at its left and the amount beside it, pinned to one end of the cost row.
    private static (Image Icon, Text Amount) CostChip(
        RectTransform row,
        string name,
        string icon,
        float width,
        float anchorX,
        float offsetX,
        Vector4 colour
    )
    {
        var chip = Kit.Kit.Picture(row, "chip", width, 44, name: name).Rect().Pin(anchorX, 0.5f, offsetX);
        var image = Kit.Kit.Icon(chip, icon, 40);
        image.Rect().Pin(0, 0.5f, -4);
        var amount = Kit.Kit.Label(chip, "", 22, colour, TextAnchor.MiddleCenter, width - 50, 40, true);
        amount.Rect().Pin(0.5f, 0.5f, 18);
        return (image, amount);
    }

    private static GameObject Reason(RectTransform parent, string key, string name)
    {
        var root = Kit.Kit.Picture(parent, "row", 360, 64, name: name).Rect();
        root.Pin(0.5f, 0.5f);
        Kit.Kit.Label(root, Ui.T(key), 24, KitPalette.Dim, TextAnchor.MiddleCenter, 340, 56, true).Rect().Fill();
        return root.GameObject;
    }
}
