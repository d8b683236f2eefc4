/*
 * Opens TaskView as a window and passes it the wanted tab. ShowByType stores the type, OnShow
 * hands it over and clears it, and OnHide ends the view's visit. Closing by the button also adds
 * to the pop-up ad count when the daily tasks are at least half but not fully done, while a jump
 * to another screen only hides the window.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The daily, weekly and monthly tasks on three tabs, with the daily supply box.</summary>
public sealed class TaskWin : UIWindow
{
    public const string Path = "Builds/task/task";

    private TaskType mToTaskType = TaskType.None;

    private TaskBhvr? View => _mUIRes as TaskBhvr;

    public override string UIPath => Path;

    /// <summary>
    /// Holds no events; TaskView registers for the task events itself in Show.
    /// </summary>
    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public TaskView? TaskView => View?.TaskView;

    public void ShowByType(TaskType type)
    {
        // Set before Show, as OnShow reads it; a plain Show passes None, which lets TaskView
        // choose the tab.
        mToTaskType = type;
        Show();
    }

    public override void OnSetBehavior()
    {
        var view = View!;
        view.TaskView.Initialize();
        view.TaskView.JumpAction = OnJump;
        view.CloseButton.OnClick.AddListener(OnClickClose);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (View is { } view)
        {
            view.TaskView.mToTaskType = mToTaskType;
            view.TaskView.Show();
        }
        mToTaskType = TaskType.None;
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (View is { } view && view.IsAlive())
            view.TaskView.Hide();
    }

    private void OnJump() => Hide();

    public void OnClickClose()
    {
        var counts = GameDB.Instance.PlayerTaskProxy.GetAchieveOrCompleteCount(TaskType.Daily);
        if (counts[0] < counts[1] && counts[0] >= counts[1] / 2)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.DailyTaskChange);
        Hide();
    }
}
