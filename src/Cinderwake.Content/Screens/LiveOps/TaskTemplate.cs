/*
 * Builds the task popup: a TaskBhvr on the window and a TaskView on a body node that fills the
 * panel and holds the working parts. Build makes the tabs, the countdown line and the supply box,
 * then hands the Cell method to Ui.List as the maker of task cells. SupplyBox fills its fields on
 * the same TaskView, while Cell and Reward build one task card with its two reward icons. Texts
 * that depend on a task start blank, and parts for different states are built side by side on
 * shared spots.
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

/// <summary>The task window: three tabs, the countdown, the daily supply box and the list of task cells.</summary>
public static class TaskTemplate
{
    private const float CellWidth = 560;
    private const float CellHeight = 150;
    private const float ProgressWidth = 200;

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<TaskBhvr>(
            "task",
            ViewName.None,
            Ui.TallPopupSize,
            Ui.T("Task_Title"),
            offset: Ui.TallPopupOffset,
            dim: 0.8f
        );
        view.CloseButton = close;

        var body = KitLayout.Node("TaskView", panel).Fill();
        var tasks = body.Add<TaskView>();
        view.TaskView = tasks;
        var tabs = Kit.Kit.Tabs(body, [Ui.T("Task_Daily"), Ui.T("Task_Week"), Ui.T("Task_Month")], 180, 64);
        tabs.Rect().Pin(0.5f, 1, 0, -110);
        // The toggles are taken by position, so their order must match the captions above: daily,
        // week, month. Passing true counts inactive ones as well; fewer than three would throw
        // here.
        var toggles = tabs.GetComponentsInChildren<Toggle>(true);
        (tasks.DailyToggle, tasks.WeekToggle, tasks.MonthToggle) = (toggles[0], toggles[1], toggles[2]);
        // Paired with the toggles by index, so this array has to keep the same order or a red dot
        // would report another tab's tasks.
        var types = new[] { TaskType.Daily, TaskType.Week, TaskType.Month };
        for (var i = 0; i < 3; i++)
        {
            // The view mutes this while it picks a tab itself.
            toggles[i].GameObject.AddComponent<ToggleSound>().SoundPath = Cinderwake.Core.SoundName.Tab;
            var dot = Kit.Kit.RedDot(toggles[i].Transform, 20).GameObject;
            // Starts hidden; the tag beside it holds both the task type and this dot, which ties
            // the dot to its tab.
            dot.SetActive(false);
            var tag = toggles[i].GameObject.AddComponent<TaskTypeRedTag>();
            tag.m_Type = types[i];
            tag.m_Target = dot;
        }
        tasks.RefreshText = Ui.Label(
            body.GameObject,
            "",
            new Vector2(560, 36),
            new Vector2(0, 332),
            Ui.SmallSize,
            KitPalette.Dim,
            name: "RefreshText"
        );
        SupplyBox(body, tasks);

        // The list runs from y 168 down to -504, starting 16 below the supply box, whose lower
        // edge is at 184. Cells repeat every 160 (150 plus 10), so four fit with part of a fifth
        // showing.
        tasks.LoopVerticalScroll = Ui.List(
            body.GameObject,
            new Vector2(CellWidth + 20, 672),
            new Vector2(0, -168),
            Cell,
            new Vector2(CellWidth, CellHeight),
            spacing: 10,
            name: "LoopVerticalScroll"
        );
        return root;
    }

    /// <summary>
    /// Builds the daily box row: chest, title and count on the left, and on the right three parts
    /// for its states, the claim button, the waiting text and the done text. Those three overlap,
    /// so they stand in for one another.
    /// </summary>
    private static void SupplyBox(RectTransform body, TaskView tasks)
    {
        var box = Kit.Kit.Panel(body, CellWidth, 120, dark: true, name: "DailySupplyBoxRoot");
        box.AnchoredPosition = new Vector2(0, 244);
        tasks.DailySupplyBoxRoot = box.GameObject;
        var chest = Kit.Kit.Icon(box, "chest", 88);
        chest.Rect().Pin(0, 0.5f, 70);
        // The animator is on the chest alone, so the pulse leaves the texts and the button still.
        // The clip is only added here; starting it is left to the holder of SupplyBoxAnimation.
        var pulse = chest.Rect().Add<UiAnimator>();
        pulse.AddClip(UiClip.Pulse());
        tasks.SupplyBoxAnimation = pulse;
        var title = Kit.Kit.Label(
            box,
            Ui.T("Task_SupplyBox"),
            24,
            KitPalette.Gold,
            TextAnchor.MiddleLeft,
            236,
            36,
            bold: true
        );
        // Title and count both start at 174, which is 16 past the chest (70 + 88 + 16), one 20
        // above the middle and the other 20 below.
        title.Rect().Pin(0, 0.5f, 174, 20);
        tasks.DailySupplyBoxCount = Kit.Kit.Label(
            box,
            "",
            22,
            KitPalette.Text,
            TextAnchor.MiddleLeft,
            236,
            32,
            bold: true
        );
        tasks.DailySupplyBoxCount.Rect().Pin(0, 0.5f, 174, -20);
        tasks.DailySupplyBoxButton = Ui.Button(
            box.GameObject,
            Ui.T("Task_Get"),
            ButtonStyle.Gold,
            new Vector2(150, 70),
            new Vector2(200, 0),
            "DailySupplyBoxButton"
        ).Button;
        var doing = Kit.Kit.Label(box, Ui.T("Task_BoxDoing"), 20, KitPalette.Dim, TextAnchor.MiddleCenter, 160, 60);
        doing.Rect().Pin(0.5f, 0.5f, 180);
        doing.GameObject.Name = "DoingSupplyBoxRoot";
        tasks.DoingSupplyBoxRoot = doing.GameObject;
        var done = Kit.Kit.Label(
            box,
            Ui.T("Task_BoxDone"),
            22,
            KitPalette.Green,
            TextAnchor.MiddleCenter,
            160,
            60,
            bold: true
        );
        done.Rect().Pin(0.5f, 0.5f, 200);
        done.GameObject.Name = "CompleteSupplyBoxRoot";
        tasks.CompleteSupplyBoxRoot = done.GameObject;
    }

    /// <summary>
    /// Builds one task card and returns its TaskItemView as a Component, the type the list's maker
    /// has to return. It must not rely on a particular task, as it gets nothing but the parent.
    /// </summary>
    private static Component Cell(GameObject list)
    {
        var card = Kit.Kit.Panel(list.Transform, CellWidth, CellHeight, dark: true, name: "TaskItemView");
        var cell = card.Add<TaskItemView>();
        // The goal heads the card from its left edge, its rewards below it; it stops short of the buttons' column.
        cell.nameText = Kit.Kit.Label(card, "", 22, KitPalette.Text, TextAnchor.MiddleLeft, 376, 40, bold: true);
        cell.nameText.Rect().Pin(0, 1, 24, -10);
        cell.nameText.Wrap = false;
        cell.nameText.BestFit = true;
        cell.nameText.MinFontSize = 19;
        cell.rewardViews = [Reward(card, 0), Reward(card, 1)];
        // Between the rewards and the buttons' column, where the swap button under the claim button leaves it clear.
        cell.progresSlider = Kit.Kit.ProgressBar(card, ProgressWidth, 26, 0, 1, "green", showText: false);
        cell.progresSlider.Rect().Pin(0, 0, 200, 30);
        // The bar is made with its own text off; this label replaces it, so progressText can be
        // set freely. It is a child of the bar and moves with it.
        cell.progressText = Kit.Kit.Label(
            cell.progresSlider.Transform,
            "",
            19,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            ProgressWidth,
            26,
            bold: true
        );
        cell.progressText.OutlineWidth = 2;
        cell.progressText.OutlineColor = KitPalette.Outline;
        cell.progressText.Rect().Fill();

        // Go, claim and done share this spot and size, so they replace each other in place. They
        // span y -9 to 53 and the swap button below spans -68 to -20, leaving 11 between them.
        var at = new Vector2(CellWidth / 2 - 80, 22);
        var size = new Vector2(130, 62);
        cell.goButton = Ui.Button(card.GameObject, Ui.T("Task_Go"), ButtonStyle.Cyan, size, at, "goButton").Button;
        cell.getButton = Ui.Button(card.GameObject, Ui.T("Task_Get"), ButtonStyle.Ember, size, at, "getButton").Button;
        cell.completeButton = Ui.Button(
            card.GameObject,
            Ui.T("Task_Done"),
            ButtonStyle.Steel,
            size,
            at,
            "completeButton"
        ).Button;
        // Dims the caption to mark the button as finished. The lookup expects a Text under the
        // button and would fail with a null reference if there were none.
        cell.completeButton.GetComponentInChildren<Text>(true)!.Color = KitPalette.Dim;
        cell.ReplaceButton = Ui.Button(
            card.GameObject,
            Ui.T("Task_Swap"),
            ButtonStyle.Green,
            new Vector2(130, 48),
            new Vector2(CellWidth / 2 - 80, -44),
            "ReplaceButton",
            "video"
        ).Button;
        // A child of the claim button, so the dot appears only while that button does.
        var glow = Kit.Kit.RedDot(cell.getButton.Transform, 18);
        glow.GameObject.Name = "CanGet";
        return cell;
    }

    private static ItemBaseView Reward(RectTransform card, int index)
    {
        var frame = Kit.Kit.IconFrame(card, "coin", 1, 76);
        // Frames 76 wide step by 86: the first covers 24 to 100 and the second 110 to 186, which
        // ends 14 before the progress bar at 200.
        frame.Pin(0, 0.5f, 24 + index * 86, -20);
        frame.GameObject.Name = "Reward" + index;
        var view = frame.Add<ItemBaseView>();
        // Takes the second Image in the tree, since the frame's own comes first. This depends on
        // the order in which IconFrame builds its parts, so a new Image placed ahead of the icon
        // would be picked instead.
        view.IconImage = frame.GetComponentsInChildren<Image>(true)[1];
        view.CntText = Kit.Kit.Label(frame, "", 18, KitPalette.Text, TextAnchor.LowerRight, 70, 24, bold: true);
        view.CntText.OutlineWidth = 2;
        view.CntText.OutlineColor = KitPalette.Outline;
        view.CntText.Rect().Pin(1, 0, -4, 2);
        return view;
    }
}
