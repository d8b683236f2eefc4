/*
 * Runs the tabs of the task window. Initialize wires the controls and RemoveAllListen undoes it;
 * Show and Hide bracket each visit with the event listeners and the one-second timer. Show
 * switches one toggle on, whose handler calls RefreshTasks, and that method sets the current tab,
 * loads its list and next refresh time and refills the cells. After that OnTick drives the
 * countdown, and OnTaskDataChange redraws when a task is achieved or claimed. They share
 * mCurViewType and mDatas, from which GetData serves the cells.
 */
using System.Collections;
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>
/// The tabs, the list of the shown tab, its countdown to the next replacement and the daily supply box. The shown
/// list is the task data's own list, so its re-sort reorders the cells.
/// </summary>
public sealed class TaskView : UIComponent
{
    public Toggle DailyToggle = null!;
    public Toggle WeekToggle = null!;
    public Toggle MonthToggle = null!;
    public Text RefreshText = null!;
    public LoopScrollRect LoopVerticalScroll = null!;
    public GameObject DailySupplyBoxRoot = null!;
    public Text DailySupplyBoxCount = null!;
    public Button DailySupplyBoxButton = null!;
    public GameObject DoingSupplyBoxRoot = null!;
    public GameObject CompleteSupplyBoxRoot = null!;
    public UiAnimator? SupplyBoxAnimation;

    public Action? JumpAction;
    /// <summary>
    /// A request for the next Show only: it is reset to None once used, and None leaves the choice
    /// to the task data.
    /// </summary>
    public TaskType mToTaskType = TaskType.None;

    private TaskType mCurViewType = TaskType.None;
    private List<TaskProgressData> mDatas = [];
    private Routine? mTimer;
    private double mNextRefreshTime;
    private bool mIsAlreadyCheckAdShow;
    /// <summary>
    /// The list's own size and position, taken on the first fit; each later fit starts from them,
    /// so rises do not add up.
    /// </summary>
    private (System.Numerics.Vector2 Size, System.Numerics.Vector2 At)? mListPlace;

    public TaskType CurViewType => mCurViewType;

    public IReadOnlyList<TaskProgressData> Datas => mDatas;

    private static PlayerTaskProxy Tasks => GameDB.Instance.PlayerTaskProxy;

    public override void Initialize()
    {
        base.Initialize();
        DailyToggle.OnValueChanged.AddListener(OnDailyToggle);
        WeekToggle.OnValueChanged.AddListener(OnWeekToggle);
        MonthToggle.OnValueChanged.AddListener(OnMonthToggle);
        DailySupplyBoxButton.OnClick.AddListener(OnClickGetSupplyBox);
        LoopVerticalScroll.SetGetDataAction(GetData);
        LoopVerticalScroll.PartEventManger().Register(EventName.EVENT_PART_TASK_JUMP, OnJump);
    }

    public override void RemoveAllListen()
    {
        DailyToggle.OnValueChanged.RemoveAllListeners();
        WeekToggle.OnValueChanged.RemoveAllListeners();
        MonthToggle.OnValueChanged.RemoveAllListeners();
        DailySupplyBoxButton.OnClick.RemoveAllListeners();
        LoopVerticalScroll.SetGetDataAction(null);
        LoopVerticalScroll.PartEventManger().Unregister(EventName.EVENT_PART_TASK_JUMP, OnJump);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        MuteToggleSound(true);
        EventManger.Instance.Register(EventName.EVENT_TASK_ACHIEVE, OnTaskDataChange);
        EventManger.Instance.Register(EventName.EVENT_TASK_COMPLETE, OnTaskDataChange);
        // Stopping the former timer first keeps a second Show without a Hide from leaving two
        // timers running.
        StopRoutine(mTimer);
        mTimer = StartRoutine(TickEverySecond());
        // All three are switched off first so that switching the chosen one on is a change, even
        // if it was on at the last visit; its listener is what loads the list.
        DailyToggle.IsOn = false;
        WeekToggle.IsOn = false;
        MonthToggle.IsOn = false;
        var type = mToTaskType != TaskType.None ? mToTaskType : Tasks.GetFirstViewType();
        // With nothing claimable the daily tab opens, so the list, the countdown and the counts have a list.
        if (type == TaskType.None)
            type = TaskType.Daily;
        ToggleOf(type).IsOn = true;
        mToTaskType = TaskType.None;
        CoroutineUtil.StartDelayExec(0.01f, () => MuteToggleSound(false));
    }

    public void Hide()
    {
        // The events and the timer are released before the alive check, so a destroyed view does
        // not keep receiving them.
        EventManger.Instance.Unregister(EventName.EVENT_TASK_ACHIEVE, OnTaskDataChange);
        EventManger.Instance.Unregister(EventName.EVENT_TASK_COMPLETE, OnTaskDataChange);
        StopRoutine(mTimer);
        mTimer = null;
        if (!this.IsAlive())
            return;
        LoopVerticalScroll.totalCount = 0;
        LoopVerticalScroll.RefillCells();
        GameObject.SetActive(false);
    }

    public void MuteToggleSound(bool mute)
    {
        foreach (var toggle in new[] { DailyToggle, WeekToggle, MonthToggle })
            if (toggle.IsAlive() && toggle.GetComponent<ToggleSound>() is { } sound)
                sound.Enabled = !mute;
    }

    private Toggle ToggleOf(TaskType type) =>
        type switch
        {
            TaskType.Week => WeekToggle,
            TaskType.Month => MonthToggle,
            _ => DailyToggle,
        };

    private IEnumerator TickEverySecond()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            OnTick();
        }
    }

    public void OnTick()
    {
        if (mCurViewType == TaskType.None)
            return;
        var remaining = mNextRefreshTime - DateTimeUtil.GetTimeNow();
        if (remaining < 0)
        {
            // CheckTaskValid comes first, since RefreshTasks reads the list and the next refresh
            // time and then calls OnTick again to write the new countdown.
            Tasks.CheckTaskValid();
            RefreshTasks(mCurViewType);
            return;
        }
        RefreshText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("TaskRefreshTime"),
            DateTimeUtil.SecondToStringForDay((uint)remaining)
        );
    }

    public void OnDailyToggle(bool on)
    {
        if (on)
            RefreshTasks(TaskType.Daily);
    }

    public void OnWeekToggle(bool on)
    {
        if (on)
            RefreshTasks(TaskType.Week);
    }

    public void OnMonthToggle(bool on)
    {
        if (on)
            RefreshTasks(TaskType.Month);
    }

    public void RefreshTasks(TaskType type)
    {
        mIsAlreadyCheckAdShow = false;
        // Set before the two calls below, which both read it; mDatas likewise has to be assigned
        // before RefillCells, as the cells are fed through GetData.
        mCurViewType = type;
        CheckAdShow();
        UpdateDailySupplyBox();
        mDatas = Tasks.GetDatasByType(type) ?? [];
        mNextRefreshTime = Tasks.GetNextRefreshTime(type);
        LoopVerticalScroll.totalCount = mDatas.Count;
        LoopVerticalScroll.RefillCells();
        OnTick();
    }

    private void CheckAdShow()
    {
        if (mIsAlreadyCheckAdShow)
            return;
        var counts = Tasks.GetAchieveOrCompleteCount(mCurViewType);
        // With counts of 5 and 8 the report is sent, as 5 is at least 4 and below 8; counts of 3
        // or 8 send none. The flag is set only on a report, so a tab that starts below half can
        // still send one later.
        if (counts[0] < counts[1] && counts[0] >= counts[1] / 2)
        {
            mIsAlreadyCheckAdShow = true;
            TDStatistics.TriggerAdButtonShow(EVideoType.Task);
        }
    }

    public void UpdateDailySupplyBox()
    {
        var counts = Tasks.GetAchieveOrCompleteCount(TaskType.Daily);
        DailySupplyBoxCount.Value = string.Concat(
            counts[0].ToString(CultureInfo.InvariantCulture),
            "/",
            counts[1].ToString(CultureInfo.InvariantCulture)
        );
        var canGet = Tasks.IsCanGetDailySupplyBox();
        var complete = Tasks.IsTodayComplete();
        DailySupplyBoxButton.GameObject.SetActive(canGet);
        // The doing root is shown until the day is complete, the other only once the box is taken
        // as well, so in between neither is shown.
        DoingSupplyBoxRoot.SetActive(!complete);
        CompleteSupplyBoxRoot.SetActive(Tasks.IsGetTodaySupplyBox() && complete);
        DailySupplyBoxRoot.SetActive(mCurViewType == TaskType.Daily);
        FitListToSupplyBox();
        if (SupplyBoxAnimation is not null)
        {
            SupplyBoxAnimation.GameObject.SetActive(false);
            SupplyBoxAnimation.GameObject.SetActive(true);
            if (canGet)
                SupplyBoxAnimation.Play();
            else
                SupplyBoxAnimation.Stop();
        }
    }

    /// <summary>The weekly and monthly lists rise into the daily box's place, so no empty band sits above them.</summary>
    private void FitListToSupplyBox()
    {
        if (
            LoopVerticalScroll.Transform is not RectTransform list
            || DailySupplyBoxRoot.Transform is not RectTransform box
        )
            return;
        mListPlace ??= (list.SizeDelta, list.AnchoredPosition);
        var (size, at) = mListPlace.Value;
        var rise = 0f;
        // Box top minus list top, both reckoned from centres. A box at 300 and 100 high has its
        // top at 350, a list at 0 and 500 high at 250, so the rise is 100: the list becomes 600
        // high and moves to 50, which puts its top at 350 and leaves its bottom at -250. A box top
        // below the list's gives 0, so the list never shrinks.
        if (mCurViewType != TaskType.Daily)
            rise = MathF.Max(0, box.AnchoredPosition.Y + box.SizeDelta.Y / 2 - (at.Y + size.Y / 2));
        list.SizeDelta = size with { Y = size.Y + rise };
        list.AnchoredPosition = at with { Y = at.Y + rise / 2 };
    }

    public object? GetData(int index) => index >= 0 && index < mDatas.Count ? mDatas[index] : null;

    private void OnTaskDataChange(object[] args)
    {
        if (args.Length < 2)
            return;
        // TaskProgressData passes the id first and the list type second, boxed as an enum; Convert
        // reads its number.
        var type = (TaskType)Convert.ToInt32(args[1], CultureInfo.InvariantCulture);
        if (type == mCurViewType)
        {
            LoopVerticalScroll.RefreshCells();
            CheckAdShow();
        }
        if (type == TaskType.Daily)
            UpdateDailySupplyBox();
    }

    private void OnJump(object[] args)
    {
        if (args.Length > 0 && args[0] is JumpType jump)
            LogicUtil.OnJump(jump);
        // Runs after the jump, and also when the event carried no JumpType; TaskWin uses it to
        // hide the window.
        JumpAction?.Invoke();
    }

    public void OnClickGetSupplyBox()
    {
        LogicUtil.AddItem(AppConst.EquipSupplyBox, 1, TDStatistics.ResouceChangeReason.Task);
        Tasks.GetDailySupplyBox();
        // Runs after GetDailySupplyBox so that the button and roots are worked out with the box
        // already taken.
        UpdateDailySupplyBox();
    }

    /// <summary>After a swap the visible cells are fed again, so every cell shows the task at its place.</summary>
    public void RefreshVisibleCells() => LoopVerticalScroll.RefreshCells();
}
