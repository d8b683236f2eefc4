using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Reward;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The level-up window: a big level badge, perk points, new perks, the paid rewards and the multiplier.</summary>
public static class LevelUpTemplate
{
    public static GameObject Build()
    {
        var (root, view) = Ui.Window<LevelUpBhvr>("lvlup", ViewName.LevelUp, ViewLayer.Popup);
        Ui.Dim(root, 0.82f);
        // The claim button sits inside the panel, so over another window's buttons the pop-up still reads as one.
        var panel = Ui.Panel(root, 560, PanelHeight, new Vector2(0, -40), "Panel");
        Ui.Animate(root, panel);
        Kit.Kit.Title(panel, Ui.T("LevelUp_Title"), 52, KitPalette.Gold, 500, 72).Rect().Pin(0.5f, 1, 0, 60);

        var badge = Kit.Kit.IconFrame(panel, "star", 4, 140);
        badge.Pin(0.5f, 1, 0, -40);
        view.LevelText = Kit.Kit.Title(badge, "", 56, KitPalette.Text, 130, 80);
        view.LevelText.Rect().Pin(0.5f, 0.5f, 0, -6);
        // The upper part keeps to the panel's top and the lower to its bottom, so that the panel closes up round the
        // rewards when a level brings no new perks.
        var upper = KitLayout.Node("Upper", panel, 560, PanelHeight).Pin(0.5f, 1);
        var lower = KitLayout.Node("Lower", panel, 560, PanelHeight).Pin(0.5f, 0);
        view.Panel = panel;
        view.PerksRowHeight = PerksRowHeight;
        view.PerksPointText = Ui.Label(
            upper.GameObject,
            "",
            new Vector2(480, 36),
            new Vector2(0, 190 + Lift),
            24,
            KitPalette.Cyan,
            true
        );

        var perks = KitLayout.Node("GetTianf", upper, 500, 150).Pin(0.5f, 0.5f, 0, 80 + Lift);
        Kit.Kit.Caption(perks, Ui.T("LevelUp_NewPerks"), 300).Rect().Pin(0.5f, 1);
        view.PerksScrollRect = Ui.List(
            perks.GameObject,
            new Vector2(500, 116),
            new Vector2(0, -14),
            PerkCell,
            new Vector2(PerkCellWidth, 110),
            columns: 4,
            spacing: PerkSpacing,
            name: "PerksScrollRect"
        );
        view.GetTianf = perks.GameObject;

        Kit.Kit.Caption(lower, Ui.T("LevelUp_Rewards"), 300).Rect().Pin(0.5f, 0.5f, 0, -20 + Lift);
        view.RewardScrollRect = Ui.List(
            lower.GameObject,
            new Vector2(480, 124),
            new Vector2(0, -100 + Lift),
            p => Ui.ItemCell(p),
            new Vector2(Ui.CellSize, Ui.CellSize),
            columns: 4,
            spacing: 12,
            name: "RewardScrollRect"
        );
        view.MultipleButton = MultipleButtonTemplate.Build(lower.GameObject, new Vector2(0, -272 + Lift));
        view.GetButton = Ui.Button(
            lower.GameObject,
            Ui.T("UI_Get"),
            ButtonStyle.Ember,
            new Vector2(300, Ui.ButtonHeight),
            new Vector2(0, -PanelHeight / 2 + 36 + Ui.ButtonHeight / 2),
            "GetButton"
        ).Button;
        return root;
    }

    // The panel hangs from the same top edge as before and reaches down past the claim button;
    // content pinned to its centre moves up by half the extra height to stay where it was.
    private const float PanelHeight = 940;
    private const float Lift = 60;

    // The new perks' row with the room under it down to the rewards' caption.
    private const float PerksRowHeight = 160;

    // Perk names may be wider than their icon; the gap between cells keeps neighbouring names apart.
    private const float PerkCellWidth = 110;
    private const float PerkSpacing = 20;

    private static Component PerkCell(GameObject parent)
    {
        var root = Ui.Child(parent, "LevelUpPerksItemView");
        Ui.Place(root, new Vector2(PerkCellWidth, 110), Vector2.Zero);
        var cell = root.AddComponent<LevelUpPerksItemView>();
        var frame = Kit.Kit.IconFrame(Ui.Rect(root), "star", 3, 80);
        frame.Pin(0.5f, 1);
        cell.Image = frame.Find("icon")!.GetComponent<Image>()!;
        cell.Text = Kit.Kit.Label(
            Ui.Rect(root),
            "",
            19,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            PerkCellWidth + PerkSpacing - 6,
            28
        );
        cell.Text.Wrap = false;
        cell.Text.Rect().Pin(0.5f, 0);
        return cell;
    }
}
