/*
 * Builds the chest window as a tree of objects and hands its parts to the fields of a
 * `ChapterRewardShowBhvr` view. Build makes the popup frame, then the row for the rewards, then
 * the four buttons, while RewardCell supplies one hidden cell that the view keeps in
 * chapterRewardItemView. Texts such as the tips, counts and names start empty here. HallScreens
 * registers Build under the path of `ChapterRewardShowWin`, so the method must stay free of
 * parameters and return the root.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The chest window of a stage's pass reward: the reward cells and the take buttons.</summary>
public static class ChestWindowTemplate
{
    private static readonly Vector2 ButtonSize = new(240, Ui.ButtonHeight);

    // Wide enough for a seven-character item name on one line, tall enough for an English name on two.
    private const float CellWidth = 150;
    private const float CellHeight = 170;

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<ChapterRewardShowBhvr>(
            "chest",
            ViewName.ChapterReward,
            new Vector2(560, 560),
            Ui.T("Hall_ChestTitle"),
            offset: new Vector2(0, 40)
        );
        view.BtnClose = close;
        view.TextTips = Ui.Label(panel.GameObject, "", new Vector2(500, 40), new Vector2(0, 170), 24, KitPalette.Dim);

        // The row is 500 wide: three cells of 150 with two gaps of 16 take 482, while a fourth
        // would need 648 and spill over the sides.
        var content = KitLayout.Node("Content", panel, 500, CellHeight).Pin(0.5f, 0.5f, 0, 40);
        var row = content.Add<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        view.Content = content;
        view.chapterRewardItemView = RewardCell(content);
        view.chapterRewardItemView.GameObject.SetActive(false);

        var buttons = panel.GameObject;
        // At 240 wide and centred on -130 and 130, the single and double buttons span -250 to -10
        // and 10 to 250. A button in the middle spans -120 to 120 and overlaps both, so it must
        // not show together with this pair.
        view.BtnSingle = Ui.Button(
            buttons,
            Ui.T("Hall_TakeSingle"),
            ButtonStyle.Steel,
            ButtonSize,
            new Vector2(-130, -180),
            "BtnSingle"
        ).Button;
        view.BtnDouble = Ui.Button(
            buttons,
            Ui.T("Hall_TakeDouble"),
            ButtonStyle.Green,
            ButtonSize,
            new Vector2(130, -180),
            "BtnDouble"
        ).Button;
        view.BtnExtra = Ui.Button(
            buttons,
            Ui.T("Hall_TakeExtra"),
            ButtonStyle.Green,
            ButtonSize,
            new Vector2(0, -180),
            "BtnExtra"
        ).Button;
        view.BtnOk = Ui.Button(
            buttons,
            Ui.T("UI_OK"),
            ButtonStyle.Ember,
            ButtonSize,
            new Vector2(0, -180),
            "BtnOk"
        ).Button;
        // The claim buttons share the OK button's place: until the stage's state is read, only OK shows.
        view.BtnSingle.GameObject.SetActive(false);
        view.BtnDouble.GameObject.SetActive(false);
        view.BtnExtra.GameObject.SetActive(false);
        return root;
    }

    private static ChapterRewardItemView RewardCell(RectTransform parent)
    {
        // The frame takes the top 104 of the cell's 170 and the name the bottom 56, which leaves
        // 10 between them.
        var root = KitLayout.Node("ChapterRewardItemView", parent, CellWidth, CellHeight);
        var cell = root.Add<ChapterRewardItemView>();
        var frame = Kit.Kit.IconFrame(root, "coin", 0, 104);
        frame.Pin(0.5f, 1);
        // The quality picture is a filled frame: it goes behind the icon, untinted.
        cell.mEquipQuality = frame.GetComponent<Image>()!;
        cell.mEquipQuality.Color = System.Numerics.Vector4.One;
        // The lookup depends on the icon frame naming its child "icon"; the `!` checks nothing at
        // run time, so a renamed child would make the build fail here.
        cell.mImage = frame.Find("icon")!.GetComponent<Image>()!;
        cell.ItemButton = frame.Add<Button>();
        cell.mCountText = Kit.Kit.Label(frame, "", 21, KitPalette.Text, TextAnchor.LowerRight, 96, 28, bold: true);
        cell.mCountText.OutlineWidth = 2;
        cell.mCountText.OutlineColor = KitPalette.Outline;
        cell.mCountText.Rect().Pin(1, 0, -6, 4);
        cell.mNameText = Kit.Kit.Label(root, "", 19, KitPalette.Text, TextAnchor.UpperCenter, CellWidth, 56);
        cell.mNameText.Rect().Pin(0.5f, 0);
        return cell;
    }
}
