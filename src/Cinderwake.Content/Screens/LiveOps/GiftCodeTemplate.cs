/*
 * Builds the gift-code popup and stores its close button, input field, redeem button and check
 * text on the GiftCodeBhvr. Build runs straight through from the backdrop to the panel and its
 * contents, and attaches no handlers itself. Reading the code and redeeming it are left to code
 * that uses those references.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.LiveOps;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.LiveOps;

/// <summary>The gift-code window: a hint, the code field and the redeem button.</summary>
public static class GiftCodeTemplate
{
    public static GameObject Build()
    {
        var (root, view) = Ui.Window<GiftCodeBhvr>("GiftCode", ViewName.None, ViewLayer.Popup);
        // The dim layer is created before the panel so that it lies behind the window and not over
        // it.
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 560, 460, default, "Panel");
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("GiftCode_Title"), KitPalette.Gold);
        view.CloseButton = Ui.CloseButton(panel);
        Ui.Label(
            panel.GameObject,
            Ui.T("GiftCode_Hint"),
            new Vector2(480, 40),
            new Vector2(0, 110),
            Ui.BodySize,
            KitPalette.Dim
        );
        view.InputField = Kit.Kit.TextField(panel, Ui.T("GiftCode_Placeholder"), 460, 76);
        view.InputField.Rect().Pin(0.5f, 0.5f, 0, 20);
        view.InputField.GameObject.Name = "InputField";
        view.GetGiftButton = Ui.Button(
            panel.GameObject,
            Ui.T("GiftCode_Redeem"),
            ButtonStyle.Gold,
            new Vector2(260, Ui.ButtonHeight),
            new Vector2(0, -120),
            "GetGiftButton"
        ).Button;
        // The check text travels with the template and is not shown.
        view.Checktext = Kit.Kit.Label(
            panel,
            GiftCodeWin.CheckText,
            12,
            KitPalette.Dim,
            TextAnchor.MiddleCenter,
            100,
            20
        );
        view.Checktext.GameObject.Name = "Checktext";
        // Replaces the dim colour given above with zero alpha, so the label stays active and its
        // text readable from code while nothing is drawn.
        view.Checktext.Color = Vector4.Zero;
        return root;
    }
}
