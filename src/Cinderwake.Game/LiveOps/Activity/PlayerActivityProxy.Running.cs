using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;
using static Cinderwake.Data.PlayerKVProxy;

namespace Cinderwake.LiveOps;

/// <summary>Which activities run now, the selected one, and the two daily play counters.</summary>
public sealed partial class PlayerActivityProxy
{
    private double mGetLastTimer;
    private double EnterCorpseTimer;

    public int CurrentTimes;
    public int CurrentCorpseTimes;

    /// <summary>A notice starts a festival activity; a second notice for a running one only replaces its record.</summary>
    public void PushRunningActivity(ActivityType type, NoticeItem notice)
    {
        mRuningActivitys[type] = notice;
        RefreshTodayRewards(type);
        EventManger.Instance.Trigger(EventName.EVENT_ACTIVITY_RUNNING);
    }

    public void ClearRuningActivity() => mRuningActivitys.Clear();

    /// <summary>From the activity level: festival rows started by a notice, others on their listed weekdays.</summary>
    public List<int> GetRunningActives()
    {
        var running = new List<int>();
        if ((GameDB.Instance.PlayerBaseProxy?.Level ?? 0) < AppConst.ActivityUnlockLevel)
            return running;
        var weekDay = DateTimeUtil.GetWeekDay(DateTimeUtil.GetTimeNowDateTime());
        foreach (var row in Config.CfgActivityBase.Dic.Values)
        {
            var runs = row.festivalActivity
                ? mRuningActivitys.ContainsKey((ActivityType)row.id)
                : row.weekTime.Count > 0 && row.weekTime.Contains(weekDay);
            if (runs)
                running.Add(row.id);
        }
        return running;
    }

    public bool IsStartActive() => GetRunningActives().Count > 0;

    public bool IconShow() => !string.IsNullOrEmpty(KV.Get(KVKey.IsShowUnlockActivity)) && IsStartActive();

    /// <summary>The activity chosen in the activity list window, by its chapter.</summary>
    public static ActivityType GetCurrentActive()
    {
        var chapter = PanelManager.Live.GetWindow<MiniGameChangeWin>()?.ClickId ?? 0;
        if (chapter == AppConst.YearActivityChapterId)
            return ActivityType.ChunJie;
        return chapter == AppConst.ZombieActivityChapterId ? ActivityType.Zombie : ActivityType.None;
    }

    /// <summary>Today's points of the selected activity before the next addition, for the window's counter.</summary>
    public int CheckNoChange()
    {
        var current = GetCurrentActive();
        LastNum = current == ActivityType.None ? 0 : GetTodayPoint(current);
        return LastNum;
    }

    public int NumActive() => GetTodayPoint(GetCurrentActive());

    public int CheckNum() => LastNum;

    public int FreeTimes() =>
        CurrentTimes = ReadTimes(KVKey.ChunjieActivetyLastTime, KVKey.ChunjieActivityFreeTimes, ref mGetLastTimer);

    public int CorpseFreeTimes() =>
        CurrentCorpseTimes = ReadTimes(
            KVKey.ChunejieCorpseGameLastTime,
            KVKey.ChunjieActiveCorpseFreeTimes,
            ref EnterCorpseTimer
        );

    public void ClickSetTimes()
    {
        CurrentTimes += 1;
        WriteTimes(KVKey.ChunjieActivetyLastTime, KVKey.ChunjieActivityFreeTimes, CurrentTimes);
    }

    public void ClickSetCorpseTimes()
    {
        CurrentCorpseTimes += 1;
        WriteTimes(KVKey.ChunejieCorpseGameLastTime, KVKey.ChunjieActiveCorpseFreeTimes, CurrentCorpseTimes);
    }

    /// <summary>The count goes back to 0 only on a new day that is not earlier than the last counted play.</summary>
    private static int ReadTimes(string timeKey, string countKey, ref double lastTimer)
    {
        var time = KV.Get(timeKey);
        var count = KV.Get(countKey);
        var now = DateTimeUtil.GetTimeNow();
        if (string.IsNullOrEmpty(time))
            KV.Set(timeKey, TimeText(now));
        else
            lastTimer = ReadTime(time);
        if ((IsToday(lastTimer) || lastTimer > now) && !string.IsNullOrEmpty(count))
            return int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        KV.Set(countKey, "0");
        return 0;
    }

    private static void WriteTimes(string timeKey, string countKey, int count)
    {
        KV.Set(countKey, LogicUtil.IntToString(count));
        KV.Set(timeKey, TimeText(DateTimeUtil.GetTimeNow()));
    }
}
