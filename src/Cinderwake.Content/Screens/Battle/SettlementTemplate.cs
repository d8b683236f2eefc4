/*
 * Assembles the settlement popup and returns its root, with a SettlementBhvr that keeps the parts
 * to fill in later. Build sets out the heading, grade and buttons, and calls BuildLevel and
 * BuildRewards for the middle of the panel. The root's animator holds two clips, each of which
 * calls a method of the view by name at a set time, so the view can carry on from there. EmptyNote
 * serves the pause screen's lists as well.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Reward;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The settlement: a title over the chapter and stage, the grade and a new-record stamp, the level bar, the loot
/// list, the reward multiplier and the way back to the hall.
/// </summary>
public static class SettlementTemplate
{
    private const float PanelWidth = 580;
    /// <summary>
    /// The loot list and the hall button derive their positions from this height, while the
    /// multiplier button has a fixed offset and must be moved by hand if it changes.
    /// </summary>
    private const float PanelHeight = 852;

    public static GameObject Build()
    {
        // The window's own animation is turned off; the root gets its own animator with two clips
        // further down.
        var (root, view) = Ui.Window<SettlementBhvr>("jiesuan", ViewName.Settlement, ViewLayer.Popup, animated: false);
        Ui.Dim(root, 0.86f);
        // The title sits inside the panel, and the panel a little below the middle, clear of the currency bar.
        var panel = Ui.Panel(root, PanelWidth, PanelHeight, new Vector2(0, -40), "Panel");
        view.ChapterTitelText = Kit.Kit.Title(panel, "", 50, KitPalette.Gold, 520, 66);
        view.ChapterTitelText.Rect().Pin(0.5f, 1, 0, -10);
        // A row that centres what it shows: a training run has no chapter, and its stage stands alone.
        var place = KitLayout.Node("ChapterStage", panel, 520, 34).Pin(0.5f, 1, 0, -80);
        var row = place.Add<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        view.ChapterText = PlaceLabel(place);
        view.StageText = PlaceLabel(place);

        var grade = Kit.Kit.Picture(panel, "chip", 360, 58, name: "Grade").Rect().Pin(0.5f, 1, 0, -122);
        view.StepOverText = Kit.Kit.Label(grade, "", 30, KitPalette.Text, TextAnchor.MiddleCenter, 340, 52, bold: true);
        view.StepOverText.Rect().Fill();
        // The record is the score's, so its stamp rides on the score's end, clear of the title and the stage.
        var record = Kit.Kit.Picture(grade, "button_red", 132, 48, name: "NewRecord");
        // Pinned to the chip's right end and pushed 70 units beyond it, so that about half of the
        // 132 wide stamp hangs over the edge.
        record.Rect().Pin(1, 0.5f, 70, -10);
        record.Transform.LocalEulerAngles = new Vector3(0, 0, -12);
        Kit.Kit.Title(record.Transform, Ui.T("Settle_NewRecord"), 23, KitPalette.Text, 124, 42).Rect().Fill();
        // The group covers the stamp and its caption, so one alpha value shows or hides both.
        view.NewRecordCanvasGroup = record.Rect().Add<CanvasGroup>();

        BuildLevel(panel, view);
        BuildRewards(panel, view);
        view.MultipleButton = MultipleButtonTemplate.Build(panel.GameObject, new Vector2(0, -220));
        // The height puts the button's lower edge 12 units above the panel's foot: -426 + 12, plus
        // half the button's height to reach its centre.
        view.CloseButton = Ui.Button(
            panel.GameObject,
            Ui.T("Settle_BackToHall"),
            ButtonStyle.Ember,
            new Vector2(300, Ui.ButtonHeight),
            new Vector2(0, PanelHeight / -2 + 12 + Ui.ButtonHeight / 2),
            "CloseButton"
        ).Button;

        view.Ani = root.AddComponent<UiAnimator>();
        // The window grows and fades in by 0.3 s, and OnAni1 is called at 0.35 s, after the last
        // movement. Using nameof keeps the event in step if the method is renamed.
        view.Ani.AddClip(
            new UiClip(SettlementWin.LevelFinish)
                .Scale(0, 0.9f)
                .Scale(0.3f, 1f, Ease.OutBack)
                .Alpha(0, 0)
                .Alpha(0.2f, 1f)
                .Event(0.35f, nameof(SettlementBhvr.OnAni1))
        );
        // A short swell to 1.04 and back, with OnAni2 called at 0.3 s as the scale returns to 1.
        // Nothing here touches alpha, so the window stays visible throughout.
        view.Ani.AddClip(
            new UiClip(SettlementWin.LevelFinish02)
                .Scale(0, 1f)
                .Scale(0.12f, 1.04f, Ease.OutQuad)
                .Scale(0.3f, 1f, Ease.InQuad)
                .Event(0.3f, nameof(SettlementBhvr.OnAni2))
        );
        return root;
    }

    /// <summary>
    /// At 260 wide, two labels fill the 520 wide row exactly, and longer names wrap.
    /// </summary>
    private static Text PlaceLabel(RectTransform row)
    {
        var label = Kit.Kit.Label(row, "", 26, KitPalette.Text, TextAnchor.MiddleCenter, 260, 36, bold: true);
        label.Wrap = true;
        return label;
    }

    private static void BuildLevel(RectTransform panel, SettlementBhvr view)
    {
        // The badge covers 34 to 98 across, and the bar starts at 118 and ends at 538 of the
        // panel's 580. The line for added experience begins at the same 118, just under the bar.
        var badge = Kit.Kit.IconFrame(panel, "exp", 4, 64);
        badge.Pin(0, 1, 34, -186);
        view.LevelText = Kit.Kit.Label(badge, "1", 28, KitPalette.Text, TextAnchor.MiddleCenter, 64, 64, bold: true);
        view.LevelText.OutlineWidth = 3;
        view.LevelText.OutlineColor = KitPalette.Outline;
        view.LevelText.Rect().Fill();
        view.LevelSlider = Kit.Kit.ProgressBar(panel, 420, 26, 0, 1, "cyan", showText: false);
        view.LevelSlider.Rect().Pin(0, 1, 118, -203);
        var extra = KitLayout.Node("ExpAddInfo", panel, 420, 28).Pin(0, 1, 118, -232);
        view.ExpAddInfoText = Kit.Kit.Label(extra, "", 20, KitPalette.Green, TextAnchor.MiddleLeft, 420, 30);
        view.ExpAddInfoText.Rect().Fill();
        // The view gets the node as well as its text, so the whole line can be switched off.
        view.ExpAddInfoObj = extra.GameObject;
    }

    private static void BuildRewards(RectTransform panel, SettlementBhvr view)
    {
        var caption = Kit.Kit.Caption(panel, Ui.T("Settle_Loot"), 300);
        caption.Rect().Pin(0.5f, 1, 0, -262);
        // The offset is the list's centre: 426 - 290 - 125 = 11, where 125 is half its height. Its
        // top edge therefore lies 290 below the panel's top, under the caption.
        view.RewardScrollRect = Ui.List(
            panel.GameObject,
            new Vector2(520, 250),
            new Vector2(0, PanelHeight / 2 - 290 - 125),
            Cell,
            new Vector2(Ui.CellSize, Ui.CellSize),
            columns: 4,
            spacing: 12,
            name: "RewardScrollRect"
        );
    }

    /// <summary>A dim line in the middle of <paramref name="list"/>, for when it has nothing to show.</summary>
    public static GameObject EmptyNote(Component list, string key)
    {
        // The note is a child of the list, so it moves and hides with it. It starts inactive, and
        // the caller must show it when the list turns out empty.
        var note = Kit.Kit.Label(list.Transform, Ui.T(key), 22, KitPalette.Dim, TextAnchor.MiddleCenter, 400, 36);
        note.GameObject.Name = "EmptyNote";
        note.GameObject.SetActive(false);
        return note.GameObject;
    }

    /// <summary>
    /// Passed to the loot list as its cell factory. It extends the common item cell with a green
    /// badge that sits over the top edge for the bonus text.
    /// </summary>
    private static Component Cell(GameObject parent)
    {
        var cell = Ui.ItemCell<SettlementItem>(parent, name: "SettlementItem");
        var badge = Kit.Kit.Picture(cell.Transform, "chip", 72, 28, KitPalette.Green, "AddInfoRoot");
        badge.Rect().Pin(0.5f, 1, 0, 10);
        cell.AddRatioText = Kit.Kit.Label(
            badge.Transform,
            "",
            19,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            70,
            26,
            bold: true
        );
        cell.AddRatioText.Rect().Fill();
        cell.AddInfoRoot = badge.GameObject;
        // The badge starts hidden, so a cell without a bonus shows no empty chip; the view
        // activates AddInfoRoot when it has a text for it.
        badge.GameObject.SetActive(false);
        return cell;
    }
}
