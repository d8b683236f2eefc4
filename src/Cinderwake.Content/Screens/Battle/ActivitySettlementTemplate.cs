/*
 * Assembles the event settlement popup in code and returns its root. Ui.Window supplies both the
 * root and the ActivitySettlementBhvr view, and Build then fills the view's fields with the number
 * roll, skill list and two buttons as it creates them. The figures and skills are not set here:
 * the points start at "0" and the list gets only a way to make cells.
 */
using System.Numerics;
using Cinderwake.BattleUI.Activity;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>The event settlement: the points earned rolling up under a burst, the skills taken, double and close.</summary>
public static class ActivitySettlementTemplate
{
    /// <summary>
    /// Sets both the list's width and its column count, so the two cannot drift apart. Three cells
    /// with two gaps of 4 need 8 units beyond the cells, and the width formula allows 24, leaving
    /// 16 spare.
    /// </summary>
    private const int SkillColumns = 3;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<ActivitySettlementBhvr>("eventjiesuan", ViewName.ActivitySettle, ViewLayer.Popup);
        Ui.Dim(root, 0.82f);
        var panel = Ui.Panel(root, 560, 760, new Vector2(0, 20), "Panel");
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("ActivitySettle_Title"), KitPalette.Gold);

        var burst = Kit.Kit.Picture(panel, "glow", 300, 300, KitPalette.WithAlpha(KitPalette.Gold, 0.35f), "Burst");
        burst.Rect().Pin(0.5f, 0.5f, 0, 170);
        var spin = burst.Rect().Add<UiAnimator>();
        spin.PlayOnEnable = true;
        spin.DefaultClip = "Breathe";
        // The last key repeats the first scale, 0.9, so the loop restarts without a jump. The
        // clip's name must equal DefaultClip for the glow to start by itself.
        spin.AddClip(
            new UiClip("Breathe") { Loop = true }
                .Scale(0, 0.9f)
                .Scale(1.2f, 1.1f)
                .Scale(2.4f, 0.9f)
        );
        Kit.Kit.Icon(panel, "star", 96).Rect().Pin(0.5f, 0.5f, 0, 200);
        Kit.Kit.Caption(panel, Ui.T("ActivitySettle_Points"), 300).Rect().Pin(0.5f, 0.5f, 0, 122);
        var points = Kit.Kit.Title(panel, "0", 64, KitPalette.Gold, 360, 84);
        points.GameObject.Name = "PointText";
        points.Rect().Pin(0.5f, 0.5f, 0, 66);
        // The roll goes on the same object as the title text made above, and the view keeps the
        // NumberRoll rather than the text.
        view.PointText = points.Rect().Add<NumberRoll>();

        Kit.Kit.Caption(panel, Ui.T("Pause_Skills"), 300).Rect().Pin(0.5f, 0.5f, 0, -10);
        // A row of three that scrolls down to the rest of the skills taken.
        view.SkillScrollRect = Ui.List(
            panel.GameObject,
            new Vector2(SkillColumns * (SkillInfoTemplate.CellWidth + 4) + 12, SkillInfoTemplate.CellHeight + 16),
            new Vector2(0, -100),
            p => SkillInfoTemplate.Cell(p),
            new Vector2(SkillInfoTemplate.CellWidth, SkillInfoTemplate.CellHeight),
            columns: SkillColumns,
            spacing: 4,
            name: "SkillScrollRect"
        );

        // Only the inner Button is kept, and no click action is attached here; the view's field is
        // the handle to it.
        view.DoubleButton = Ui.Button(
            panel.GameObject,
            Ui.T("ActivitySettle_Double"),
            ButtonStyle.Green,
            new Vector2(300, Ui.ButtonHeight),
            new Vector2(0, -225),
            "DoubleButton",
            "video"
        ).Button;
        // The lowest piece, at y -320 in a panel whose half height is 380, so little room is left
        // beneath it.
        view.CloseButton = Ui.Button(
            panel.GameObject,
            Ui.T("Settle_BackToHall"),
            ButtonStyle.Steel,
            new Vector2(240, 64),
            new Vector2(0, -320),
            "CloseButton"
        ).Button;
        return root;
    }
}
