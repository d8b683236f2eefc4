/*
 * Keeps the score and reward state of each activity, in memory for the running session and as text
 * in the key-value store. Init builds the keys, loads every activity and fixes the rewards of the
 * non-festival ones. After a battle AddPoint updates the sums and the best score, and CheckStatus
 * completes the steps reached, saves them and raises the change event. GetReward moves a step on
 * to claimed in the same way. ReadData starts the points and steps again when the last load was
 * not today.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using static Cinderwake.Data.PlayerKVProxy;

namespace Cinderwake.LiveOps;

/// <summary>
/// The time-limited activities: a special chapter played for points. Per activity it keeps the points of the day,
/// the best score, today's points, the state of each reward step and the day's fixed rewards, all in the key-value
/// store. A festival activity runs while a server notice has started it; any other on the weekdays of its row.
/// </summary>
public sealed partial class PlayerActivityProxy : DataInterface
{
    /// <summary>
    /// These constants are positions in KeyBases and in each activity's key list, so their numbers
    /// and the order of KeyBases must change together.
    /// </summary>
    public const int ActivityPointIndex = 0;
    public const int ActivityRecordIndex = 1;
    public const int ActivityBestPointIndex = 2;
    public const int ActivityTodayPointIndex = 3;
    public const int ActivityTodayTimeIndex = 4;
    public const int ActivityRefreshDataTimeIndex = 5;
    public const int ActivityTodayRewardsIndex = 6;

    private static readonly string[] KeyBases =
    [
        KVKey.ChunJieActivityPoint,
        KVKey.ChunJieActivityRecord,
        KVKey.ChunJieActivityBestPoint,
        KVKey.ChunJieActivityTodayPoint,
        KVKey.ChunJieActivityTodayTime,
        KVKey.ChunjieActivityRefreshDataTime,
        KVKey.ChunjieActivityTodayRewards,
    ];

    private Dictionary<ActivityType, List<ActivityItem>> mActivityDatas = [];
    /// <summary>
    /// Points since the last daily reset. Today's points and the best score are not held here; they
    /// are read from the store on each call.
    /// </summary>
    private Dictionary<ActivityType, int> mActivityPoints = [];
    private Dictionary<ActivityType, List<string>> mActivityKeys = [];
    private Dictionary<ActivityType, NoticeItem> mRuningActivitys = [];

    public int LastNum;

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    private static GameConfigManager Config => GameConfigManager.Instance;

    public void Init()
    {
        mActivityDatas = [];
        mActivityPoints = [];
        mActivityKeys = [];
        mRuningActivitys = [];
        foreach (var row in Config.CfgActivityBase.Dic.Values)
        {
            // The order matters: ReadData returns at once without keys, and RefreshTodayRewards
            // works on the steps ReadData has loaded. A festival activity gets its rewards when
            // its notice arrives.
            var type = (ActivityType)row.id;
            mActivityKeys[type] = [.. GetKeysByType(type)];
            ReadData(type);
            if (!row.festivalActivity)
                RefreshTodayRewards(type);
        }
        CheckNoChange();
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
    }

    public void Uninit() => EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);

    public void OnApplicationContinue() { }

    public static List<string> GetKeysByType(ActivityType type)
    {
        // ChunJie uses the bare keys and any other activity appends its id, so id 7 stores under
        // each base key followed by 7. A changed id would lose touch with the saved data.
        var suffix = type == ActivityType.ChunJie ? "" : ((int)type).ToString(CultureInfo.InvariantCulture);
        return [.. KeyBases.Select(key => key + suffix)];
    }

    public void OnZeroRefresh(object[] args)
    {
        ReadData(ActivityType.ChunJie);
        CheckNoChange();
    }

    /// <summary>Loads one activity; on a new day its points go to 0, its steps back to Doing and perhaps its best.</summary>
    public void ReadData(ActivityType type)
    {
        if (!mActivityKeys.TryGetValue(type, out var keys))
            return;
        var states = ReadStates(KV.Get(keys[ActivityRecordIndex]), keys[ActivityRecordIndex]);
        var points = ReadInt(keys[ActivityPointIndex]);
        // The old load time is read before the end of this method overwrites it; otherwise no load
        // would look like the first of the day.
        var loadTime = KV.Get(keys[ActivityRefreshDataTimeIndex]);
        var reset = string.IsNullOrEmpty(loadTime) || !IsToday(ReadTime(loadTime));
        if (reset)
        {
            points = 0;
            // The best score outlives the day unless the row asks for it to be cleared.
            if (RowOf(type)?.isClearBest == true)
                KV.Set(keys[ActivityBestPointIndex], "0");
            states.Clear();
        }
        var list = new List<ActivityItem>();
        // The list is built from the configured rows, so a step missing from the record starts as
        // Doing and a recorded id without a row is dropped.
        foreach (var row in StepsOf(type))
            list.Add(
                new ActivityItem
                {
                    id = row.id,
                    curValue = points,
                    maxValue = row.conditionCount,
                    Status = states.TryGetValue(row.id, out var status) ? status : ActivityStatus.Doing,
                }
            );
        mActivityDatas[type] = list;
        mActivityPoints[type] = points;
        // A reset replaces what was stored. On the very first load there is no load time, and the
        // fresh state stays in memory until something else saves it.
        if (reset && !string.IsNullOrEmpty(loadTime))
            WriteData(type);
        KV.Set(keys[ActivityRefreshDataTimeIndex], TimeText(DateTimeUtil.GetTimeNow()));
    }

    /// <summary>
    /// Saves the step states and the points only; the best score and today's points are written
    /// where they change.
    /// </summary>
    public void WriteData(ActivityType type)
    {
        if (!mActivityKeys.TryGetValue(type, out var keys))
            return;
        var steps = mActivityDatas.GetValueOrDefault(type) ?? [];
        KV.Set(
            keys[ActivityRecordIndex],
            LogicUtil.DictionaryToString(steps.Select(s => new KeyValuePair<int, int>(s.id, (int)s.Status)))
        );
        KV.Set(keys[ActivityPointIndex], LogicUtil.IntToString(mActivityPoints.GetValueOrDefault(type)));
    }

    /// <summary>The points of one finished battle: the day's sum, the best single battle, today's sum and the steps.</summary>
    public void AddPoint(ActivityType type, int point)
    {
        if (!mActivityKeys.TryGetValue(type, out var keys))
        {
            Log.Error("points for an activity without a row: " + type);
            return;
        }
        mActivityPoints[type] = mActivityPoints.GetValueOrDefault(type) + point;
        if (GetBestPoint(type) < point)
            KV.Set(keys[ActivityBestPointIndex], LogicUtil.IntToString(point));
        // Today's sum is read before the new time is stored, because GetTodayPoint uses the old
        // time to tell whether the sum is from an earlier day.
        var today = GetTodayPoint(type);
        // This runs before the new sum is stored, so LastNum keeps the old one. For the selected
        // activity, 120 points plus a battle of 30 leave LastNum at 120 and store 150.
        CheckNoChange();
        KV.Set(keys[ActivityTodayPointIndex], LogicUtil.IntToString(today + point));
        KV.Set(keys[ActivityTodayTimeIndex], TimeText(DateTimeUtil.GetTimeNow()));
        // The best score must already be stored here, since the steps may be judged by it.
        CheckStatus(type);
    }

    private void CheckStatus(ActivityType type)
    {
        // The row decides the measure. After battles of 80 and 30, a goal of 100 is reached by the
        // sum of 110 but not by the best score of 80.
        var value = RowOf(type)?.isUseBest4Reward == true ? GetBestPoint(type) : GetPoint(type);
        foreach (var step in mActivityDatas.GetValueOrDefault(type) ?? [])
        {
            step.curValue = value;
            // Only a step in Doing moves on, so a claimed one is never offered again by later
            // points. Equal to the goal is enough.
            if (step.Status == ActivityStatus.Doing && step.curValue >= step.maxValue)
                step.Status = ActivityStatus.Complete;
        }
        WriteData(type);
        EventManger.Instance.Trigger(EventName.EVENT_ACTIVITY_CHANGED);
    }

    public int GetBestPoint(ActivityType type) =>
        mActivityKeys.TryGetValue(type, out var keys) ? ReadInt(keys[ActivityBestPointIndex]) : 0;

    /// <summary>
    /// Reading also writes: when the last points are not from today, the stored sum is set to 0.
    /// </summary>
    public int GetTodayPoint(ActivityType type)
    {
        if (!mActivityKeys.TryGetValue(type, out var keys))
            return 0;
        if (!IsToday(ReadTime(KV.Get(keys[ActivityTodayTimeIndex]))))
        {
            KV.Set(keys[ActivityTodayPointIndex], "0");
            return 0;
        }
        return ReadInt(keys[ActivityTodayPointIndex]);
    }

    public int GetPoint(ActivityType type) => mActivityPoints.GetValueOrDefault(type);

    /// <summary>The steps; except for the zombie list, claimable first, claimed last, then by condition.</summary>
    public List<ActivityItem> GetDatas(ActivityType type)
    {
        if (!mActivityDatas.TryGetValue(type, out var list))
            return [];
        // The sort reorders the kept list itself, and the caller receives that same list, not a
        // copy.
        if (type != ActivityType.Zombie)
            list.Sort(CompareSteps);
        return list;
    }

    /// <summary>
    /// A completed step with goal 500 comes before an open one with 100, and a claimed one with 50
    /// comes last.
    /// </summary>
    private static int CompareSteps(ActivityItem a, ActivityItem b)
    {
        var rank = Rank(a.Status).CompareTo(Rank(b.Status));
        return rank != 0 ? rank : a.maxValue.CompareTo(b.maxValue);
    }

    private static int Rank(ActivityStatus status) =>
        status switch
        {
            ActivityStatus.Complete => 0,
            ActivityStatus.GetReward => 2,
            _ => 1,
        };

    /// <summary>
    /// A new list, but holding the same step objects, limited to rows whose step is 1.
    /// </summary>
    public List<ActivityItem> GetCurStepActivity(ActivityType type) =>
        [.. GetDatas(type).Where(step => Config.CfgActivity.Get(step.id)?.step == 1)];

    /// <summary>Marks the step claimed; the cells offer the claim only once it is reached.</summary>
    public void GetReward(int id)
    {
        var type = LogicUtil.GetActivityTypeById(id);
        var step = mActivityDatas.GetValueOrDefault(type)?.Find(s => s.id == id);
        if (step is null)
            return;
        // Nothing is paid here: ActivityStepItem adds the items first and then calls this to store
        // the state and refresh the listeners.
        step.Status = ActivityStatus.GetReward;
        WriteData(type);
        EventManger.Instance.Trigger(EventName.EVENT_ACTIVITY_CHANGED);
    }

    public int GetActivityStep(ActivityType type) => 1;

    /// <summary>The last battle was one of the activity chapters, so the hall reopens the activity window.</summary>
    public bool ExitBattle()
    {
        var mode = (GamePlayMode)GameDB.Instance.PlayerBattleProxy.LastBattleResultInfo.GamePlayMode;
        return mode is GamePlayMode.ActivityYear or GamePlayMode.Zombie;
    }

    public static ActivityBaseData? RowOf(ActivityType type) => Config.CfgActivityBase.Get((int)type);

    private static IEnumerable<ActivityData> StepsOf(ActivityType type) =>
        Config.CfgActivity.Dic.Values.Where(row => LogicUtil.GetActivityTypeById(row.id) == type);

    private static Dictionary<int, ActivityStatus> ReadStates(string text, string key)
    {
        try
        {
            return LogicUtil.StringToDictionary(
                text,
                LogicUtil.StringToInt,
                s => (ActivityStatus)LogicUtil.StringToInt(s)
            );
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            Log.Warning($"the activity steps' record '{key}' is unreadable and starts again: {RecordFault.Reason(e)}");
            // With no states read, ReadData sets each step to Doing.
            return [];
        }
    }

    /// <summary>
    /// Missing, malformed or too large text counts as 0, so a first run needs no prepared keys.
    /// </summary>
    private static int ReadInt(string key) =>
        int.TryParse(KV.Get(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static double ReadTime(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// Written and read with the invariant culture, so a saved time stays readable when the
    /// device's language changes.
    /// </summary>
    private static string TimeText(double seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    private static bool IsToday(double seconds) => DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(seconds));
}
