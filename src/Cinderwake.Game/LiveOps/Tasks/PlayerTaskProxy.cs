/*
 * Keeps the three task lists together with the time each was last drawn. Init must run first: it
 * reads lists and times from the player record, redraws what has expired and only then registers
 * for events. From then on the handlers add progress, the achieve and complete events re-sort the
 * list concerned, and Serialize writes everything back to the record's text fields. Uninit
 * unregisters and lets go of the record, after which Serialize does nothing. CheckTaskValid can be
 * called at any time to replace expired lists.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.LiveOps;

/// <summary>
/// The daily, weekly and monthly task lists: drawn from the task table, counted from game events, replaced when
/// their period runs out, ordered claimable first, and the daily supply box for a finished daily list.
/// </summary>
public sealed partial class PlayerTaskProxy : DataInterface
{
    /// <summary>
    /// Passed as the task count when a replacement is sought, so high that the count does not cut
    /// the pool short.
    /// </summary>
    public const int ReplacePoolCount = 100000;

    public List<TaskProgressData> DailyDatas = [];
    public List<TaskProgressData> WeekDatas = [];
    public List<TaskProgressData> MonthDatas = [];

    /// <summary>
    /// When each list was last drawn, as DateTimeUtil numbers; 0 means never. The next refresh is
    /// computed from these and not stored.
    /// </summary>
    private double mDaliyRefreshTime;
    private double mWeekRefreshTime;
    private double mMonthRefreshTime;
    /// <summary>
    /// Scratch list shared by the three SerializeDatas calls, each of which clears it before use.
    /// </summary>
    private readonly List<string> mTempTexts = [];
    private PlayerSimpleData? mData;

    /// <summary>
    /// Turns use before Init or after Uninit into a clear exception instead of a null reference.
    /// </summary>
    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the tasks are not started");

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the tasks need a loaded record");
        // Starts from empty lists, so a second Init does not append the stored tasks to those
        // already held.
        DailyDatas = [];
        WeekDatas = [];
        MonthDatas = [];
        DeserializeDatas(LogicUtil.StringToList(Data.DaliyTaskDataStr, s => s), DailyDatas, TaskType.Daily);
        DeserializeDatas(LogicUtil.StringToList(Data.WeekTaskDataStr, s => s), WeekDatas, TaskType.Week);
        DeserializeDatas(LogicUtil.StringToList(Data.MonthTaskDataStr, s => s), MonthDatas, TaskType.Month);
        mDaliyRefreshTime = mWeekRefreshTime = mMonthRefreshTime = 0;
        var times = LogicUtil.StringToList(
            Data.TaskRefreshTime,
            s => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0
        );
        // Expects daily, weekly and monthly time in that order, as Serialize writes them. With
        // fewer than three parts all stay 0, and a part that is no number becomes 0.
        if (times.Count >= 3)
            (mDaliyRefreshTime, mWeekRefreshTime, mMonthRefreshTime) = (times[0], times[1], times[2]);
        // Expired lists are replaced before any handler is registered, so new progress lands in
        // the current period's tasks.
        CheckTaskValid();
        AddEvent();
        EventManger.Instance.Register(EventName.EVENT_TASK_ACHIEVE, OnTaskDataChange);
        EventManger.Instance.Register(EventName.EVENT_TASK_COMPLETE, OnTaskDataChange);
    }

    public void Uninit()
    {
        RemoveEvent();
        EventManger.Instance.Unregister(EventName.EVENT_TASK_ACHIEVE, OnTaskDataChange);
        EventManger.Instance.Unregister(EventName.EVENT_TASK_COMPLETE, OnTaskDataChange);
        mData = null;
    }

    public void OnApplicationContinue() { }

    public void Serialize()
    {
        // Checks the field and not Data, so saving without a started proxy is a quiet no-op and
        // leaves the stored text alone.
        if (mData is null)
            return;
        mData.DaliyTaskDataStr = SerializeDatas(mTempTexts, DailyDatas);
        mData.WeekTaskDataStr = SerializeDatas(mTempTexts, WeekDatas);
        mData.MonthTaskDataStr = SerializeDatas(mTempTexts, MonthDatas);
        mData.TaskRefreshTime = string.Join(
            '|',
            TimeText(mDaliyRefreshTime),
            TimeText(mWeekRefreshTime),
            TimeText(mMonthRefreshTime)
        );
    }

    /// <summary>A refresh time as the record keeps it: plain number text of up to 15 significant digits.</summary>
    private static string TimeText(double seconds) => seconds.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives the live list, not a copy, and null for a type without one, such as None; callers
    /// handle the null.
    /// </summary>
    public List<TaskProgressData>? GetDatasByType(TaskType type) =>
        type switch
        {
            TaskType.Daily => DailyDatas,
            TaskType.Week => WeekDatas,
            TaskType.Month => MonthDatas,
            _ => null,
        };

    public void CheckTaskValid()
    {
        var now = DateTimeUtil.GetTimeNow();
        // A record that never drew its lists draws all three. A later empty daily list (no daily task eligible yet, or
        // every stored one gone from the table) is drawn again alone: redrawing everything at each check would wipe
        // the weekly and monthly progress.
        if (DailyDatas.Count == 0 && mDaliyRefreshTime <= 0)
        {
            DailyDatas = CreateTaskDatas(TaskType.Daily, 0);
            WeekDatas = CreateTaskDatas(TaskType.Week, 0);
            MonthDatas = CreateTaskDatas(TaskType.Month, 0);
            mDaliyRefreshTime = mWeekRefreshTime = mMonthRefreshTime = now;
            return;
        }
        // The refresh is due strictly after the computed time. However many days were missed, the
        // list is drawn once and its time becomes now.
        if (now > GetNextDailyRefreshTime())
        {
            DailyDatas = CreateTaskDatas(TaskType.Daily, 0);
            mDaliyRefreshTime = now;
        }
        else if (DailyDatas.Count == 0)
        {
            // Still the same day's list: its refresh time stays, so a restart neither moves the next refresh nor
            // changes the record.
            DailyDatas = CreateTaskDatas(TaskType.Daily, 0);
        }
        // The weekly and monthly lists are replaced only by time; unlike the daily one, an empty
        // list here waits for its next period.
        if (now > GetNextWeekRefreshTime())
        {
            WeekDatas = CreateTaskDatas(TaskType.Week, 0);
            mWeekRefreshTime = now;
        }
        if (now > GetNextMonthRefreshTime())
        {
            MonthDatas = CreateTaskDatas(TaskType.Month, 0);
            mMonthRefreshTime = now;
        }
    }

    /// <summary>
    /// Midnight after the day of the last draw, not 24 hours later: a list drawn at 18:30 on the
    /// 5th runs out at 00:00 on the 6th.
    /// </summary>
    public double GetNextDailyRefreshTime() =>
        DateTimeUtil.ConvertToDouble(DateTimeUtil.GetDateTime(mDaliyRefreshTime).Date.AddDays(1));

    public double GetNextWeekRefreshTime()
    {
        var date = DateTimeUtil.GetDateTime(mWeekRefreshTime).Date;
        // Lands on the next day numbered 1 by GetWeekDay. A draw on day 3 adds 5 days, on day 7
        // adds 1, and on day 1 adds a full 7.
        return DateTimeUtil.ConvertToDouble(date.AddDays(8 - DateTimeUtil.GetWeekDay(date)));
    }

    public double GetNextMonthRefreshTime()
    {
        var date = DateTimeUtil.GetDateTime(mMonthRefreshTime);
        // Steps from the first of the month, so its length does not matter: 31 January gives 1
        // February, and December gives 1 January of the next year.
        return DateTimeUtil.ConvertToDouble(new DateTime(date.Year, date.Month, 1).AddMonths(1));
    }

    /// <summary>
    /// Types other than Daily and Week get the monthly time, None included.
    /// </summary>
    public double GetNextRefreshTime(TaskType type) =>
        type switch
        {
            TaskType.Daily => GetNextDailyRefreshTime(),
            TaskType.Week => GetNextWeekRefreshTime(),
            _ => GetNextMonthRefreshTime(),
        };

    /// <summary>
    /// Draws fresh tasks of one type: unlocked rows, a weighted pick, a shuffle, then one task per
    /// row. A count of 0 means the type's usual number from AppConst, and a negative count gives an
    /// empty list. The result can be shorter than asked when few rows are eligible or a task fails
    /// to initialize.
    /// </summary>
    public List<TaskProgressData> CreateTaskDatas(TaskType taskType, int taskCount)
    {
        if (taskCount == 0)
            taskCount = taskType switch
            {
                TaskType.Daily => AppConst.DailyTaskCount,
                TaskType.Week => AppConst.WeekTaskCount,
                _ => AppConst.MonthTaskCount,
            };
        var result = new List<TaskProgressData>();
        if (taskCount <= 0)
            return result;
        var candidates = GameConfigManager
            .Instance.CfgTask.Dic.Values.Where(row => row.taskType == (int)taskType && IsUnlocked(row))
            .ToList();
        // A null pick is treated as an empty one, so the method still returns a list.
        var picked = MathUtil.GetRandomList(candidates, taskCount, row => row.weight) ?? [];
        // The shuffle works on a copy, so the list handed back by GetRandomList keeps its order.
        picked = [.. picked];
        MathUtil.SortRandom(picked);
        foreach (var row in picked.Take(taskCount))
        {
            var task = new TaskProgressData();
            // A new task goes through the same Init as a stored one, fed with text made from the
            // row id and two zeros.
            if (
                task.Init(
                    string.Format(CultureInfo.InvariantCulture, TaskProgressData.NewTaskFormat, row.id, 0, 0),
                    taskType
                )
            )
                result.Add(task);
        }
        return result;
    }

    /// <summary>
    /// The limit is inclusive: an unlockValue of 5 opens the row at level 5. Rows with any other
    /// unlock type are always eligible.
    /// </summary>
    private static bool IsUnlocked(TaskData row) =>
        (TaskUnlockType)row.unlock switch
        {
            TaskUnlockType.PlayerLevel => GameDB.Instance.PlayerBaseProxy.Level >= row.unlockValue,
            TaskUnlockType.EasyChapter => GameDB.Instance.PlayerChapterProxy.EasyChapter >= row.unlockValue,
            _ => true,
        };

    /// <summary>Swaps the task at <paramref name="index"/> for the first other row of a fresh shuffled pool.</summary>
    public void ReplaceSingleTask(TaskType taskType, int index)
    {
        if (GetDatasByType(taskType) is not { } list || index < 0 || index >= list.Count)
            return;
        var old = list[index].id;
        var pool = CreateTaskDatas(taskType, ReplacePoolCount);
        // When the pool has no row with another id, the old task stays in place.
        if (pool.Find(t => t.id != old) is { } fresh)
            list[index] = fresh;
    }

    /// <summary>Swaps <paramref name="task"/> wherever it now stands in its list; nothing when it left the list.</summary>
    public bool ReplaceTask(TaskProgressData task)
    {
        if (GetDatasByType(task.TaskType) is not { } list)
            return false;
        // Looks the position up at the moment of the swap, because sorting may have moved the task
        // since the caller obtained it. The result says whether the task was still in its list,
        // not whether another row was found.
        var index = list.IndexOf(task);
        if (index < 0)
            return false;
        ReplaceSingleTask(task.TaskType, index);
        return true;
    }

    public bool CheckIsCanGetTaskReward() =>
        CheckIsCanGetTaskReward(DailyDatas)
        || CheckIsCanGetTaskReward(WeekDatas)
        || CheckIsCanGetTaskReward(MonthDatas);

    public bool CheckIsCanGetTaskReward(TaskType type) =>
        GetDatasByType(type) is { } list && CheckIsCanGetTaskReward(list);

    /// <summary>
    /// IsAchieve marks a task whose reward is waiting; completed tasks do not count here.
    /// </summary>
    public static bool CheckIsCanGetTaskReward(List<TaskProgressData> list) => list.Exists(t => t.IsAchieve);

    /// <summary>
    /// Picks the first list with a reward waiting, in the order daily, weekly, monthly, and None
    /// when there is none.
    /// </summary>
    public TaskType GetFirstViewType() =>
        CheckIsCanGetTaskReward(DailyDatas) ? TaskType.Daily
        : CheckIsCanGetTaskReward(WeekDatas) ? TaskType.Week
        : CheckIsCanGetTaskReward(MonthDatas) ? TaskType.Month
        : TaskType.None;

    /// <summary>
    /// Returns two numbers, finished tasks and all tasks. Five tasks with one claimable and two
    /// completed give 3 and 5; a type without a list gives 0 and 0.
    /// </summary>
    public int[] GetAchieveOrCompleteCount(TaskType type)
    {
        var list = GetDatasByType(type) ?? [];
        return [list.Count(t => t.IsAchieve || t.IsComplete), list.Count];
    }

    /// <summary>
    /// Claimable tasks count as finished, so the supply box does not wait for their rewards to be
    /// collected.
    /// </summary>
    public bool IsTodayComplete()
    {
        var counts = GetAchieveOrCompleteCount(TaskType.Daily);
        return counts[0] == counts[1];
    }

    public bool IsGetTodaySupplyBox()
    {
        var text = GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.TaskDailySupplyBoxTime);
        // A missing or unreadable entry falls back to time 0.
        var time = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
        return DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(time));
    }

    public bool IsCanGetDailySupplyBox() => IsTodayComplete() && !IsGetTodaySupplyBox();

    public void GetDailySupplyBox()
    {
        // The time is stored before the event goes out, so a listener asking IsGetTodaySupplyBox
        // already sees the new value.
        GameDB.Instance.PlayerKVProxy.Set(
            PlayerKVProxy.KVKey.TaskDailySupplyBoxTime,
            DateTimeUtil.GetTimeNow().ToString(CultureInfo.InvariantCulture)
        );
        EventManger.Instance.Trigger(EventName.EVENT_TASK_COMPLETE, 0, 1);
    }

    private void OnTaskDataChange(object[] args)
    {
        // The second value names the list to sort; events with fewer values, or with a type that
        // has no list, change nothing.
        if (args.Length < 2)
            return;
        var type = (TaskType)Convert.ToInt32(args[1], CultureInfo.InvariantCulture);
        if (GetDatasByType(type) is { } list)
            SortItem(list);
    }

    /// <summary>
    /// Orders claimable tasks (-1) before those in progress (0) and completed ones (1). IsAchieve
    /// is tested first, so it wins if both flags are set.
    /// </summary>
    private static int SortKey(TaskProgressData t) =>
        t.IsAchieve ? -1
        : t.IsComplete ? 1
        : 0;

    /// <summary>
    /// List.Sort is not stable, so tasks with equal keys may trade places; do not hold on to an
    /// index across a sort.
    /// </summary>
    private static void SortItem(List<TaskProgressData> list) => list.Sort((a, b) => SortKey(a).CompareTo(SortKey(b)));

    /// <summary>A stored task whose row is gone is dropped; the rest of the list stays.</summary>
    private static void DeserializeDatas(List<string> texts, List<TaskProgressData> list, TaskType type)
    {
        // Adds to the list it is given and does not clear it, which is why Init passes new ones.
        foreach (var text in texts)
        {
            var task = new TaskProgressData();
            if (task.Init(text, type))
                list.Add(task);
            else
                Log.Warning($"A stored {type} task has no row and is dropped.");
        }
    }

    private static string SerializeDatas(List<string> temp, List<TaskProgressData> list)
    {
        // Emptied first, since it still holds the texts of the previously written list.
        temp.Clear();
        foreach (var task in list)
            temp.Add(task.Serialize());
        return LogicUtil.ListToString(temp, s => s);
    }
}
