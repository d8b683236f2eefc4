/*
 * Builds one window that serves both the festival and the zombie activity, plus the step cells for
 * its reward list. Build lays out the frame and calls Scores and Buttons, which store their parts
 * on the SpringFestivalBhvr. Where the activities differ, both variants are built on the same spot
 * and the festival's is left showing. The generic Cell makes the step cell for either activity;
 * the list starts with the festival's, and BuildZombieCell supplies the other as a separate
 * template.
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

/// <summary>
/// The activity window: banner, the best and today's scores (or the zombie best), the day's reward steps and
/// the play buttons. The zombie steps use their own cell template.
/// </summary>
public static class ActivityTemplate
{
    private const float CellWidth = 580;
    private const float CellHeight = 156;

    /// <summary>
    /// Heights are offsets from the panel's middle, stacked to avoid overlap in the 1000 units: the
    /// banner spans 425 to 255, the scores 242 to 158, the list 150 to -320, the free-plays line
    /// -329 to -361 and the buttons -375 to -475. Moving one means rechecking its neighbours.
    /// </summary>
    public static GameObject Build()
    {
        var (root, view, panel, title, close) = Ui.Popup<SpringFestivalBhvr>(
            "chunjieevent",
            ViewName.SpringFestival,
            new Vector2(620, 1000),
            "",
            KitPalette.Ember,
            offset: new Vector2(0, -50),
            dim: 0.8f
        );
        view.TitleText = title;
        view.CloseButton = close;
        view.BgImage = Ui.Picture(panel.GameObject, null, new Vector2(580, 170), new Vector2(0, 340), "BgImage");
        Scores(panel, view);
        view.List = Ui.List(
            panel.GameObject,
            new Vector2(CellWidth + 20, 470),
            new Vector2(0, -85),
            _ => Cell<ChunjieItem>(_, "ChunjieItem"),
            new Vector2(CellWidth, CellHeight),
            spacing: 10,
            name: "List"
        );
        Buttons(panel, view);
        return root;
    }

    /// <summary>The zombie activity's step cell, swapped into the list when that activity shows.</summary>
    public static GameObject BuildZombieCell()
    {
        var holder = GameObject.New<RectTransform>("CorposeItemHolder");
        var cell = Cell<CorposeRewardItem>(holder, "CorposeItem").GameObject;
        // The cell must leave the holder before the holder is destroyed, or it would be destroyed
        // along with it. The holder exists only because Cell needs a parent to build under.
        cell.Transform.SetParent(null);
        EngineObject.Destroy(holder);
        return cell;
    }

    private static void Scores(RectTransform panel, SpringFestivalBhvr view)
    {
        var festival = KitLayout.Node("SpringFestivalScore", panel, 580, 84).Pin(0.5f, 0.5f, 0, 200);
        view.SpringFestivalScore = festival.GameObject;
        (view.MaxScoreIcon, view.MostRecord) = Score(festival, -145, Ui.T("Activity_Best"));
        var (todayIcon, today) = Score(festival, 145, Ui.T("Activity_Today"));
        view.TodayScoreIcon = todayIcon;
        // The roll is added to the object that already carries the score label, and the view gets
        // the roll instead of the label.
        view.CurrentRewards = today.GameObject.AddComponent<NumberRoll>();

        // Takes the same place as the festival scores and is switched off at the end, so only one
        // of the two rows shows at first.
        var zombie = KitLayout.Node("CorposeScore", panel, 580, 84).Pin(0.5f, 0.5f, 0, 200);
        view.CorposeScore = zombie.GameObject;
        var (_, best) = Score(zombie, 0, Ui.T("Activity_ZombieBest"), 420);
        view.CorposeTodayMostScore = best;
        zombie.GameObject.SetActive(false);
    }

    private static (Image Icon, Text Value) Score(RectTransform parent, float x, string caption, float width = 280)
    {
        var box = Kit.Kit.Panel(parent, width, 80, dark: true, name: "Score");
        box.Pin(0.5f, 0.5f, x);
        var icon = Kit.Kit.Icon(box, "star", 48);
        icon.Rect().Pin(0, 0.5f, 24);
        // The text starts at 84, which is the icon's 24 margin, its 48 width and a gap of 12. A
        // width of 96 less than the box then leaves 12 free on the right.
        var label = Kit.Kit.Label(box, caption, 20, KitPalette.Dim, TextAnchor.MiddleLeft, width - 96, 28);
        label.Rect().Pin(0, 1, 84, -8);
        var value = Kit.Kit.Label(box, "0", 28, KitPalette.Gold, TextAnchor.MiddleLeft, width - 96, 36, bold: true);
        value.Rect().Pin(0, 0, 84, 6);
        return (icon, value);
    }

    private static void Buttons(RectTransform panel, SpringFestivalBhvr view)
    {
        view.FreeTimes = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(560, 32),
            new Vector2(0, -345),
            Ui.SmallSize,
            KitPalette.Dim,
            name: "FreeTimes"
        );
        var at = new Vector2(0, -425);
        var size = new Vector2(320, 100);
        var free = Ui.Button(panel.GameObject, "", ButtonStyle.Ember, size, at, "StartChallengeButton");
        view.StartChallengeButton = free.Button;
        view.CorposeButtonText = free.Label;
        view.ChallengeButton = Ui.Button(
            panel.GameObject,
            Ui.T("Activity_VideoPlay"),
            ButtonStyle.Green,
            size,
            at,
            "ChallengeButton",
            "video"
        ).Button;
        var limit = Ui.Button(panel.GameObject, Ui.T("Activity_Limit"), ButtonStyle.Steel, size, at, "LimitButton");
        limit.Label.Color = KitPalette.Dim;
        limit.Button.Interactable = false;
        // The view holds the object here, not the button, because this one cannot be pressed and
        // is only shown or hidden.
        view.LimitButton = limit.Button.GameObject;
        // The three share one place; the window shows the one the day's plays allow.
        view.ChallengeButton.GameObject.SetActive(false);
        view.LimitButton.SetActive(false);
    }

    private static T Cell<T>(GameObject list, string name)
        where T : ActivityStepItem, new()
    {
        var card = Kit.Kit.Panel(list.Transform, CellWidth, CellHeight, dark: true, name: name);
        var cell = card.Add<T>();
        var caption = Kit.Kit.Label(card, "", 21, KitPalette.Text, TextAnchor.MiddleLeft, 330, 30, bold: true);
        caption.Rect().Pin(0.5f, 0.5f, -105, 50);
        // Slots are 84 wide and 92 apart, so their middles fall at -230, -138 and -46 with 8 units
        // between them.
        for (var i = 0; i < 3; i++)
            cell.RewardsList.Add(Ui.ItemCell(card.GameObject, new Vector2(-230 + i * 92, -22), "Reward" + i, 84));
        var right = CellWidth / 2 - 86;
        var icon = Kit.Kit.Icon(card, "star", 28);
        icon.Rect().Pin(0.5f, 0.5f, right - 86, 44);
        // With right at 204, this right-aligned text is centred on 172 and ends at 212, exactly
        // where the left-aligned condition text, centred on 252, begins. The two therefore read as
        // one pair, and moving one means moving the other.
        cell.CurrentIngot = Kit.Kit.Label(card, "", 22, KitPalette.Text, TextAnchor.MiddleRight, 80, 30, bold: true);
        cell.CurrentIngot.Rect().Pin(0.5f, 0.5f, right - 32, 44);
        cell.ConditionIngot = Kit.Kit.Label(card, "", 20, KitPalette.Dim, TextAnchor.MiddleLeft, 80, 30, bold: true);
        cell.ConditionIngot.Rect().Pin(0.5f, 0.5f, right + 48, 44);
        // The two cell types keep the caption under different fields, so the type decides where it
        // goes. The zombie cell gets no reference to the star, which stays as built.
        if (cell is ChunjieItem festival)
        {
            festival.TodayGet = caption;
            festival.TodayScoreIcon = icon;
        }
        else if (cell is CorposeRewardItem zombie)
            zombie.SingleLimitReward = caption;

        // The not-reached, get and got buttons share this spot and none is hidden here, so the
        // code that fills the cell has to pick one.
        var at = new Vector2(right, -24);
        var size = new Vector2(140, 64);
        var cant = Ui.Button(
            card.GameObject,
            Ui.T("Activity_NotReached"),
            ButtonStyle.Steel,
            size,
            at,
            "CantArriveBtn"
        );
        cant.Label.Color = KitPalette.Dim;
        cell.CantArriveBtn = cant.Button;
        cell.CanGetBtn = Ui.Button(
            card.GameObject,
            Ui.T("Activity_Get"),
            ButtonStyle.Ember,
            size,
            at,
            "CanGetBtn"
        ).Button;
        Kit.Kit.RedDot(cell.CanGetBtn.Transform, 18);
        var got = Ui.Button(card.GameObject, Ui.T("Activity_Got"), ButtonStyle.Steel, size, at, "GetRewardsBtn");
        got.Label.Color = KitPalette.Green;
        cell.GetRewardsBtn = got.Button;
        var info = Kit.Kit.Picture(card, "panel_dark", 64, 64, name: "TiShiBtn");
        // The picture becomes a button below, and it has to take raycasts for presses to reach
        // that button.
        info.RaycastTarget = true;
        info.Rect().Pin(0.5f, 0.5f, 56, -22);
        Kit.Kit.Label(info.Transform, "?", 30, KitPalette.Cyan, TextAnchor.MiddleCenter, 64, 64, bold: true);
        cell.TiShiBtn = info.Rect().Add<Button>();
        cell.TiShiBtn.TargetGraphic = info;
        return cell;
    }
}
