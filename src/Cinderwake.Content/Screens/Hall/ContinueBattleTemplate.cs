/*
 * Builds the window that asks whether to resume a battle, and wires its text and its close, abort
 * and continue buttons into a `MessageContinueBattleBhvr` view. The dimmed backdrop is added
 * before the panel, and the panel exists before the parts that are placed in it.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The question whether to go back into an interrupted battle.</summary>
public static class ContinueBattleTemplate
{
    private static readonly Vector2 ButtonSize = new(230, Ui.ButtonHeight);

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<MessageContinueBattleBhvr>(
            "Messageduankai",
            ViewName.MessageContinueBattle,
            ViewLayer.Tip
        );
        Ui.Dim(root);
        var panel = Ui.Panel(root, 560, 420, Vector2.Zero, "Panel");
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("UI_Tip"));
        view.CloseButton = Ui.CloseButton(panel);
        view.ConentText = Ui.Label(panel.GameObject, "", new Vector2(480, 170), new Vector2(0, 20), 26);
        // Two buttons of 230 centred on -128 and 128 span -243 to -13 and 13 to 243, so a wider
        // ButtonSize soon closes the gap of 26.
        view.AbortButton = Ui.Button(
            panel.GameObject,
            Ui.T("Hall_GiveUp"),
            ButtonStyle.Steel,
            ButtonSize,
            new Vector2(-128, -140),
            "AbortButton"
        ).Button;
        view.ContinueButton = Ui.Button(
            panel.GameObject,
            Ui.T("Hall_Continue"),
            ButtonStyle.Ember,
            ButtonSize,
            new Vector2(128, -140),
            "ContinueButton"
        ).Button;
        return root;
    }
}
