/*
 * Builds the rules popup. Build sizes the panel from the rule count, binds the close button to the
 * view, then adds one row per rule with its number and a text looked up by that number. The rule
 * texts are set at build time, so the view receives only the close button here.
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

/// <summary>The modification rules: a titled panel of numbered rule lines with a close button.</summary>
public static class TransformRulesTemplate
{
    private const float Width = 560;
    /// <summary>
    /// Drives both the panel height (150 + 4 * 92 = 518) and the loop. Raising it also calls for an
    /// Equip_TransformRule text for each new number.
    /// </summary>
    private const int Rules = 4;

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<EquipTransformDetailBhvr>(
            "info",
            ViewName.EquipTransformDetail,
            new Vector2(Width, 150 + Rules * 92),
            Ui.T("Equip_TransformRules"),
            KitPalette.Purple,
            dim: 0.78f
        );
        view.CloseButton = close;
        for (var i = 1; i <= Rules; i++)
        {
            var row = Kit.Kit.Picture(panel, "row", Width - 48, 80, name: "Rule" + i).Rect();
            // Counting starts at 1, so the rows hang at 96, 188, 280 and 372, and their 80 height
            // leaves gaps of 12.
            row.Pin(0.5f, 1, 0, -96 - (i - 1) * 92);
            Kit.Kit.Title(
                    row,
                    i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    30,
                    KitPalette.Gold,
                    40,
                    60
                )
                .Rect()
                .Pin(0, 0.5f, 20);
            var line = Kit.Kit.Label(
                row,
                Ui.T("Equip_TransformRule" + i),
                21,
                KitPalette.Text,
                TextAnchor.MiddleLeft,
                Width - 140,
                72
            );
            line.Rect().Pin(0, 0.5f, 72);
        }
        return root;
    }
}
