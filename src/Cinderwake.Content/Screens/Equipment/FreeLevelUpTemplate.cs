/*
 * Builds the node tree of the free strengthen popup and returns its root. Build takes the view,
 * panel and close button from Ui.Popup, then stores each control it makes on the FreeLevelUpBhvr
 * view, so that behaviour can reach them. Both texts start empty, because the tree itself carries
 * no offer data.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The free strengthen offer: what is short, the offers left today and the video button.</summary>
public static class FreeLevelUpTemplate
{
    public const string Path = "Builds/message/MessageFreeLevelUp";

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<FreeLevelUpBhvr>(
            "MessageFreeLevelUp",
            ViewName.FreeLevelUp,
            new Vector2(520, 440),
            Ui.T("Equip_FreeLevelUp"),
            KitPalette.Green,
            dim: 0.78f
        );
        view.CloseButton = close;
        view.ConentText = Kit.Kit.Label(panel, "", 24, KitPalette.Text, TextAnchor.MiddleCenter, 460, 120);
        view.ConentText.Wrap = true;
        view.ConentText.Rect().Pin(0.5f, 1, 0, -90);
        view.CanUseText = Kit.Kit.Label(panel, "", 21, KitPalette.Gold, TextAnchor.MiddleCenter, 460, 36, true);
        view.CanUseText.Rect().Pin(0.5f, 1, 0, -220);
        // The offset counts from the panel's centre: -440 / 2 + 70 = -150, or 70 above the bottom
        // edge. The 440 repeats the popup height above and has to change with it.
        view.ConfirmButton = Ui.Button(
            panel.GameObject,
            Ui.T("Equip_FreeLevelUpWatch"),
            ButtonStyle.Green,
            new Vector2(280, 84),
            new Vector2(0, -440 / 2f + 70),
            "ConfirmButton",
            "video"
        ).Button;
        return root;
    }
}
