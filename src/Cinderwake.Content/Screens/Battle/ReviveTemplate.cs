/*
 * Assembles the revive popup and returns its root, with the BattleReviveBhvr on it holding the
 * countdown, both buttons and the reward bar. The countdown is a stack of discs whose red layer
 * can be cut to a sector. Watching sits inside the panel, while giving up and the zombie reward
 * bar hang on the root, below and above it.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>The revive offer: a red title, the countdown ring with its seconds, and the green video button.</summary>
public static class ReviveTemplate
{
    public static GameObject Build()
    {
        var (root, view) = Ui.Window<BattleReviveBhvr>("fuhuo", ViewName.BattleRevive, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 520, 620, new Vector2(0, 40), "Panel");
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("Revive_Title"));

        // The discs are stacked from back to front: dark back, red fill, then a smaller face. The
        // face hides all but a rim of (220 - 176) / 2 = 22 units, which turns the red disc into a
        // ring.
        var ring = KitLayout.Node("Ring", panel, 220, 220).Pin(0.5f, 0.5f, 0, 60);
        Kit.Kit.Picture(ring, "disc", 220, 220, KitPalette.WithAlpha(KitPalette.Ink, 0.8f), "Back").Rect().Fill();
        view.FillItem = Kit.Kit.Picture(ring, "disc", 220, 220, KitPalette.Red, "FillItem");
        // The radial method takes effect only with the Filled type; changing the fill amount then
        // sweeps the red around the circle.
        view.FillItem.Type = ImageType.Filled;
        view.FillItem.FillMethod = FillMethod.Radial360;
        view.FillItem.Rect().Fill();
        Kit.Kit.Picture(ring, "disc", 176, 176, KitPalette.Ink, "Face").Rect().Pin(0.5f, 0.5f);
        view.TimeText = Kit.Kit.Title(ring, "5", 96, KitPalette.Text, 160, 120);
        view.TimeText.Rect().Pin(0.5f, 0.5f);
        Ui.Label(panel.GameObject, Ui.T("Revive_Tip"), new Vector2(460, 60), new Vector2(0, -110), 24, KitPalette.Dim);

        var revive = Ui.Button(
            panel.GameObject,
            Ui.T("Revive_Watch"),
            ButtonStyle.Green,
            new Vector2(320, Ui.ButtonHeight),
            new Vector2(0, -220),
            "ReviveBtn"
        ).Button;
        view.ReviveBtn = revive;
        // Each button has its own canvas group, so the two can be faded or blocked independently.
        view.ReviveCanvasGroup = revive.GameObject.AddComponent<CanvasGroup>();
        // The panel is centred at 40 and 620 high, so its foot is at -270; this button's top edge
        // at -328 stands clear of it.
        var cancel = Ui.Button(
            root,
            Ui.T("Revive_GiveUp"),
            ButtonStyle.Steel,
            new Vector2(220, 64),
            new Vector2(0, -360),
            "ReviveCancelBtn"
        ).Button;
        view.ReviveCancelBtn = cancel;
        view.ReviveCancelCanvasGroup = cancel.GameObject.AddComponent<CanvasGroup>();
        view.CorposeRewardsSlider = ZombieRewardsTemplate.Build(Ui.Rect(root));
        // The panel's top is at 350, so the bar is placed 70 units above it.
        view.CorposeRewardsSlider.Transform.LocalPosition = new Vector3(0, 420, 0);
        return root;
    }
}
