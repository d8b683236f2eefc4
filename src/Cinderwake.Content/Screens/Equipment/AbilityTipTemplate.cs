/*
 * Builds the object tree of a combat-power notice and hands its three texts to
 * AbilityChangeTipBhvr, blank until that view writes the total and the change into them.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Tip;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>The combat-power tip: a gold total on a dark chip under the top bar, with the rise or fall beside it.</summary>
public static class AbilityTipTemplate
{
    public static GameObject Build()
    {
        var (root, view) = Ui.Window<AbilityChangeTipBhvr>("AbilityChange", ViewName.AbilityChange, ViewLayer.Tip);
        // The tip lies above other screens, so it lets taps through to them. The component must
        // already be on the root that Ui.Window returns, or this throws.
        root.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        var chip = Kit
            .Kit.Picture(root.Transform, "chip", 360, 72, KitPalette.WithAlpha(KitPalette.Ink, 0.9f), "Chip")
            .Rect();
        chip.Pin(0.5f, 1, 0, -150);
        Ui.Animate(root, chip);
        Kit.Kit.Icon(chip, "crosshair", 52).Rect().Pin(0, 0.5f, 10);
        view.AbilityText = Kit.Kit.Title(chip, "", 32, KitPalette.Gold, 220, 56);
        view.AbilityText.Alignment = TextAnchor.MiddleLeft;
        view.AbilityText.Rect().Pin(0, 0.5f, 70);
        view.AddText = Kit.Kit.Label(chip, "", 26, KitPalette.Green, TextAnchor.MiddleRight, 100, 48, true);
        view.AddText.Rect().Pin(1, 0.5f, -14);
        // Takes the same place as AddText, so the two are alternatives: text in both would print
        // on top of each other.
        view.CutText = Kit.Kit.Label(chip, "", 26, KitPalette.Red, TextAnchor.MiddleRight, 100, 48, true);
        view.CutText.Rect().Pin(1, 0.5f, -14);
        return root;
    }
}
