using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>The pause screen: the step reached, the battle level, the loot so far and the three buttons.</summary>
public static class PauseTemplate
{
    private static readonly Vector2 ButtonSize = new(230, Ui.ButtonHeight);

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<PauseBhvr>("zanting", ViewName.PauseWin, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 560, 760, new Vector2(0, 20), "Panel");
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("Pause_Title"));

        Ui.Label(
            panel.GameObject,
            Ui.T("Pause_Step"),
            new Vector2(200, 36),
            new Vector2(-120, 250),
            24,
            KitPalette.Dim
        );
        view.AchieveStepText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(120, 40),
            new Vector2(20, 250),
            30,
            KitPalette.Gold,
            true
        );
        view.BattleLevel = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(200, 36),
            new Vector2(-150, 190),
            24,
            KitPalette.Text,
            true
        );
        view.ExpSlider = Kit.Kit.ProgressBar(panel, 260, 20, 0, 1, "cyan", showText: false);
        view.ExpSlider.Rect().Pin(0.5f, 0.5f, 90, 190);

        Kit.Kit.Caption(panel, Ui.T("Settle_Loot"), 300).Rect().Pin(0.5f, 0.5f, 0, 130);
        view.DropRewardScrollRect = Ui.List(
            panel.GameObject,
            new Vector2(500, 260),
            new Vector2(0, -20),
            p => Ui.ItemCell(p),
            new Vector2(Ui.CellSize, Ui.CellSize),
            columns: 4,
            spacing: 12,
            name: "DropRewardScrollRect"
        );

        var (shake, shakeText) = Ui.Button(
            panel.GameObject,
            "",
            ButtonStyle.Cyan,
            new Vector2(260, 64),
            new Vector2(0, -200),
            "ShakeButton"
        );
        (view.ShakeButton, view.ShakeText) = (shake, shakeText);
        view.ExitButton = Ui.Button(
            panel.GameObject,
            Ui.T("Pause_Leave"),
            ButtonStyle.Steel,
            ButtonSize,
            new Vector2(-128, -300),
            "ExitButton"
        ).Button;
        view.ContinueButton = Ui.Button(
            panel.GameObject,
            Ui.T("Pause_Continue"),
            ButtonStyle.Ember,
            ButtonSize,
            new Vector2(128, -300),
            "ContinueButton"
        ).Button;
        return root;
    }
}
