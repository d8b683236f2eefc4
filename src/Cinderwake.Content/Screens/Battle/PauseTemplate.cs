/*
 * Assembles the pause popup and returns its root, with a PauseBhvr attached that holds a reference
 * to each part that changes at run time. Texts for the step, level and vibration button start
 * empty and the lists get a cell factory instead of contents, so the screen shows no run data
 * until the view is filled. Positions are offsets from the panel's centre, going down from the
 * step at 350 to the buttons at -360.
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

/// <summary>The pause screen: the step reached, the battle level, the loot so far and the three buttons.</summary>
public static class PauseTemplate
{
    /// <summary>
    /// The two lower buttons stand at -128 and 128, so their centres are 256 apart and a width of
    /// 230 leaves a gap of 26 between them.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(230, Ui.ButtonHeight);

    /// <summary>
    /// Sets both the width of the skill list and its column count, so the two change together.
    /// </summary>
    private const int SkillColumns = 3;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<PauseBhvr>("zanting", ViewName.PauseWin, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 560, 940, new Vector2(0, 10), "Panel");
        Ui.Animate(root, panel);
        // The battle goes on under the pause only as a muffled sound.
        root.AddComponent<Cinderwake.Core.WinLowPassSoundEffect>();
        Ui.TitleBar(panel, Ui.T("Pause_Title"));

        Ui.Label(
            panel.GameObject,
            Ui.T("Pause_Step"),
            new Vector2(200, 36),
            new Vector2(-120, 350),
            24,
            KitPalette.Dim
        );
        view.AchieveStepText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(120, 40),
            new Vector2(20, 350),
            30,
            KitPalette.Gold,
            true
        );
        view.BattleLevel = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(200, 36),
            new Vector2(-150, 295),
            24,
            KitPalette.Text,
            true
        );
        view.ExpSlider = Kit.Kit.ProgressBar(panel, 260, 20, 0, 1, "cyan", showText: false);
        // Shares the height of the level label: the label ends at -50 and the bar runs from -40 to
        // 220.
        view.ExpSlider.Rect().Pin(0.5f, 0.5f, 90, 295);

        Kit.Kit.Caption(panel, Ui.T("Pause_Skills"), 300).Rect().Pin(0.5f, 0.5f, 0, 240);
        // Rows of three that scroll down: a long run takes more skills than two rows show.
        view.SkillScrollRect = Ui.List(
            panel.GameObject,
            new Vector2(SkillColumns * (SkillInfoTemplate.CellWidth + 4) + 12, 2 * SkillInfoTemplate.CellHeight + 20),
            new Vector2(0, 88),
            p => SkillInfoTemplate.Cell(p),
            new Vector2(SkillInfoTemplate.CellWidth, SkillInfoTemplate.CellHeight),
            columns: SkillColumns,
            spacing: 4,
            name: "SkillScrollRect"
        );
        // The note becomes a child of the list, so the list has to exist first. It starts hidden,
        // and the view decides when to show it.
        view.NoSkillsNote = SettlementTemplate.EmptyNote(view.SkillScrollRect, "Pause_NoSkills");

        Kit.Kit.Caption(panel, Ui.T("Settle_Loot"), 300).Rect().Pin(0.5f, 0.5f, 0, -68);
        // One row high and four columns wide: four cells and three gaps of 12 must fit in 500, so
        // a cell can be at most 116 wide.
        view.DropRewardScrollRect = Ui.List(
            panel.GameObject,
            new Vector2(500, Ui.CellSize + 16),
            new Vector2(0, -152),
            p => Ui.ItemCell(p),
            new Vector2(Ui.CellSize, Ui.CellSize),
            columns: 4,
            spacing: 12,
            name: "DropRewardScrollRect"
        );
        view.NoLootNote = SettlementTemplate.EmptyNote(view.DropRewardScrollRect, "Pause_NoLoot");

        // This button keeps its label as well as its button, since its caption is set later; the
        // two below have fixed captions and keep the button alone.
        var (shake, shakeText) = Ui.Button(
            panel.GameObject,
            "",
            ButtonStyle.Cyan,
            new Vector2(260, 64),
            new Vector2(0, -250),
            "ShakeButton"
        );
        (view.ShakeButton, view.ShakeText) = (shake, shakeText);
        view.ExitButton = Ui.Button(
            panel.GameObject,
            Ui.T("Pause_Leave"),
            ButtonStyle.Steel,
            ButtonSize,
            new Vector2(-128, -360),
            "ExitButton"
        ).Button;
        view.ContinueButton = Ui.Button(
            panel.GameObject,
            Ui.T("Pause_Continue"),
            ButtonStyle.Ember,
            ButtonSize,
            new Vector2(128, -360),
            "ContinueButton"
        ).Button;
        return root;
    }
}
