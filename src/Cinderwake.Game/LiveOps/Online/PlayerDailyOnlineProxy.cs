using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>
/// Counts today's seconds in the game and pays five rewards as their thresholds pass: each once for free and once
/// more after a video, or doubled at once after a video. Everything starts again every day.
/// </summary>
public sealed class PlayerDailyOnlineProxy : DataInterface
{
    public const int StepCount = 5;
    public const string EmptyStates = "0|0|0|0|0";

    private PlayerSimpleData? mData;
    private List<int> mDailyRewardStateList = [];
    private List<int> mDailyRewardShowStateList = [];
    private List<int> mDailyRewardTimeList = [];
    private bool mIsAlreadyBeginFirstCountTime;
    private bool mCountPause;
    private Timer? mCountTimer;

    // The real time up to which today's seconds are counted. The looped timer fires up to a frame late and restarts
    // from there, so one second a firing fell behind the clock: a minute an hour at 60 frames a second, five at 12.
    private float mCountedUntil;

    /// <summary>
    /// The most seconds one firing counts. More than this passed in one go is time the game did not run (the app in
    /// the background, whose return may come before the long frame): it counts as one second.
    /// </summary>
    public const int MaxSecondsAFiring = 2;

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the online rewards are not started");

    public bool IsCounting => mIsAlreadyBeginFirstCountTime;

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the online rewards need a loaded record");
        BeginInit();
        SetEventListener();
    }

    public void Uninit()
    {
        mData = null;
        UnSetEventListener();
        CloseTimeCount();
    }

    public void OnApplicationContinue() { }

    private void SetEventListener()
    {
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        events.Register(EventName.EVENT_APPLICATION_PAUSE, OnPause);
        events.Register(EventName.EVENT_APPLICATION_RESUME, OnResume);
        events.Register(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE, OnFinishFirstChapterGuide);
        events.Register(EventName.EVENT_OLDPLAYER_FINISH_FIRST_CHAPTER_GUIDE, OnFinishFirstChapterGuide);
    }

    private void UnSetEventListener()
    {
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        events.Unregister(EventName.EVENT_APPLICATION_PAUSE, OnPause);
        events.Unregister(EventName.EVENT_APPLICATION_RESUME, OnResume);
        events.Unregister(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE, OnFinishFirstChapterGuide);
        events.Unregister(EventName.EVENT_OLDPLAYER_FINISH_FIRST_CHAPTER_GUIDE, OnFinishFirstChapterGuide);
    }

    public void BeginInit()
    {
        InitIsAlreadyBeginFirstCountTime();
        CheckIsResetData();
        InitOnlineData();
        StartTimeCount();
    }

    private void InitIsAlreadyBeginFirstCountTime() =>
        mIsAlreadyBeginFirstCountTime = !string.IsNullOrEmpty(
            GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsCountDailyOnlineTime)
        );

    private void OnZeroRefresh(object[] args) => BeginInit();

    private void OnFinishFirstChapterGuide(object[] args) => BeginFirstCountTime();

    private void OnPause(object[] args) => mCountPause = true;

    private void OnResume(object[] args)
    {
        mCountPause = false;
        mCountedUntil = DeviceClock.RealtimeSinceStartup;
    }

    public void BeginFirstCountTime()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        if (!string.IsNullOrEmpty(kv.Get(PlayerKVProxy.KVKey.IsCountDailyOnlineTime)))
            return;
        kv.Set(PlayerKVProxy.KVKey.IsCountDailyOnlineTime, "1");
        BeginInit();
    }

    private void CheckIsResetData()
    {
        if (!DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(Data.LastResetOnlineRewardTime)))
            ResetOnlineData();
    }

    private void ResetOnlineData()
    {
        // Stamped on the game clock, the clock the day test reads, so the two always name the same day.
        Data.LastResetOnlineRewardTime = DateTimeUtil.GetUnixTimestampByDateTime(DateTimeUtil.GetTimeNowDateTime());
        Data.OnlineDailyRewardList = EmptyStates;
        Data.DailyOnlineTime = 0;
        Data.OnlineDailyRewardListShow = EmptyStates;
    }

    private void InitOnlineData()
    {
        mCountPause = false;
        InitRewardTimeList();
        InitRewardStateList();
        InitRewardShowStateList();
    }

    private void InitRewardTimeList() =>
        mDailyRewardTimeList = [.. Enumerable.Range(0, StepCount).Select(i => Row(i)?.time ?? int.MaxValue)];

    /// <summary>Opens, without an event, the steps whose thresholds passed while no timer ran.</summary>
    private void InitRewardStateList()
    {
        mDailyRewardStateList = ReadFive(Data.OnlineDailyRewardList);
        for (var i = 0; i < StepCount; i++)
        {
            if (
                mDailyRewardTimeList[i] <= Data.DailyOnlineTime
                && mDailyRewardStateList[i] == (int)OnlineRewardState.Lock
            )
                mDailyRewardStateList[i] = (int)OnlineRewardState.CanGetReward;
        }
        Serialize();
    }

    private void InitRewardShowStateList()
    {
        mDailyRewardShowStateList = ReadFive(Data.OnlineDailyRewardListShow);
        SerializeListShow();
    }

    /// <summary>Five numbers from a stored text; a short or unreadable text is filled up with zeros.</summary>
    private static List<int> ReadFive(string? text)
    {
        var list = LogicUtil.StringToList(
            text,
            s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0
        );
        while (list.Count < StepCount)
            list.Add(0);
        return list.GetRange(0, StepCount);
    }

    public void StartTimeCount()
    {
        CloseTimeCount();
        mCountedUntil = DeviceClock.RealtimeSinceStartup;
        mCountTimer = TimerManager.Live.Register(1f, OnCountTime, isLooped: true, useRealTime: true);
    }

    public void CloseTimeCount()
    {
        if (mCountTimer is not null && TimerManager.Exists)
            TimerManager.Live.CancelTimer(mCountTimer);
        mCountTimer = null;
    }

    /// <summary>Counts every whole second of real time since the last count; time in the background is skipped.</summary>
    private void OnCountTime()
    {
        var now = DeviceClock.RealtimeSinceStartup;
        if (mData is null || !mIsAlreadyBeginFirstCountTime || mCountPause)
        {
            mCountedUntil = now;
            return;
        }
        var seconds = (int)MathF.Floor(now - mCountedUntil);
        if (seconds < 1)
            return;
        if (seconds > MaxSecondsAFiring)
        {
            seconds = 1;
            mCountedUntil = now;
        }
        else
            mCountedUntil += seconds;
        // Second by second, so that each threshold is met exactly; reaching the last one stops the timer.
        for (var i = 0; i < seconds && mCountTimer is not null; i++)
        {
            mData.DailyOnlineTime += 1;
            CheckRewardState(mData.DailyOnlineTime);
        }
    }

    private void CheckRewardState(int count)
    {
        if (count > GetMaxOnlineTime())
        {
            CloseTimeCount();
            return;
        }
        for (var i = 0; i < StepCount; i++)
        {
            if (mDailyRewardTimeList[i] != count)
                continue;
            ChangeStateFromLockToCanGetRewardByIndex(i, true);
            if (i == StepCount - 1)
                CloseTimeCount();
        }
    }

    public static OnlineRewardData? Row(int index) => GameConfigManager.Instance.CfgOnlineReward.Get(index + 1);

    public OnlineRewardState GetRewardStateByIndex(int index) =>
        index >= 0 && index < mDailyRewardStateList.Count
            ? (OnlineRewardState)mDailyRewardStateList[index]
            : OnlineRewardState.Lock;

    public static int GetOnlineIdByIndex(int index) => index + 1;

    private bool IsClaimable(int i) =>
        GetRewardStateByIndex(i) is OnlineRewardState.CanGetReward or OnlineRewardState.CanGetExtraReward;

    public bool IsShowRedPonit() => mData is not null && Enumerable.Range(0, StepCount).Any(IsClaimable);

    public bool IsShowRedPonitForShow() =>
        mData is not null
        && Enumerable.Range(0, StepCount).Any(i => IsClaimable(i) && mDailyRewardShowStateList[i] == 0);

    public bool IsShowOnlineReward() =>
        mData is not null
        && AppConst.DailyOnlineMaxTime != -1
        && mData.DailyOnlineTime >= AppConst.DailyOnlineMaxTime
        && IsShowRedPonitForShow();

    public bool IsAllRewardGet() =>
        Enumerable
            .Range(0, StepCount)
            .All(i => GetRewardStateByIndex(i) is OnlineRewardState.CanGetExtraReward or OnlineRewardState.GetAll);

    public int GetOnlineTime() => Math.Min(Data.DailyOnlineTime, LastThreshold());

    public int GetMaxOnlineTime()
    {
        var last = LastThreshold();
        return AppConst.DailyOnlineMaxTime != -1 ? Math.Max(last, AppConst.DailyOnlineMaxTime) : last;
    }

    private int LastThreshold() => mDailyRewardTimeList.Count == StepCount ? mDailyRewardTimeList[^1] : 0;

    public int GetCurHighlightRewardIndex()
    {
        int claimable = -1,
            done = -1;
        for (var i = 0; i < StepCount; i++)
        {
            if (IsClaimable(i))
                claimable = i;
            if (GetRewardStateByIndex(i) == OnlineRewardState.GetAll)
                done = i;
        }
        if (claimable > 0)
            return claimable;
        return done >= 0 ? done : 0;
    }

    /// <summary>Opens the window by itself when a step not yet presented is claimable and nothing else is in the way.</summary>
    public void CheckShowOnlineReward()
    {
        if (!IsShowRedPonitForShow() || GameDB.Instance.PlayerGuideProxy.IsInGuide || !PanelManager.Exists)
            return;
        var panels = PanelManager.Live;
        if (panels.IsHaveSomeWinActive(ViewLayer.Tip) || panels.IsHaveSomeWinActive(ViewLayer.Popup))
            return;
        if (IsShowOnlineReward())
            panels.GetWindow<OnlineRewardWin>()?.ShowByMaxTime(null);
    }

    public void ChangeShowListData()
    {
        for (var i = 0; i < StepCount; i++)
            if (IsClaimable(i))
                mDailyRewardShowStateList[i] = 1;
        SerializeListShow();
    }

    public void GetOnlineReward(int index, Vector3 position, bool isDouble)
    {
        switch (GetRewardStateByIndex(index))
        {
            case OnlineRewardState.CanGetReward when !isDouble:
                GetReward(index, position, false);
                ChangeStateFromCanGetRewardToCanGetExtraRewardByIndex(index);
                break;
            case OnlineRewardState.CanGetReward:
                ShowVideo(() =>
                {
                    if (!IsOwed(index, OnlineRewardState.CanGetReward))
                        return;
                    GetReward(index, position, true);
                    ChangeStateFromCanGetRewardToGetAllByIndex(index);
                });
                break;
            case OnlineRewardState.CanGetExtraReward:
                ShowVideo(() =>
                {
                    if (!IsOwed(index, OnlineRewardState.CanGetExtraReward))
                        return;
                    GetReward(index, position, false);
                    ChangeStateFromCanGetExtraRewardToGetAllByIndex(index);
                });
                break;
        }
    }

    /// <summary>
    /// A video ends later than its press. It pays while the step is still in the state it was pressed in, and after a
    /// day change reset it (the step then stays reset); not once another claim moved the step on meanwhile, such as the
    /// free claim taken while the doubled claim's video played.
    /// </summary>
    private bool IsOwed(int index, OnlineRewardState pressedIn) =>
        GetRewardStateByIndex(index) is var now && (now == pressedIn || now == OnlineRewardState.Lock);

    private static void ShowVideo(Action success) =>
        GameDB.Instance.PlayerVideoProxy.ShowVideo(EVideoType.Online, success, null, null, true);

    public static void GetReward(int index, Vector3 position, bool isDouble)
    {
        if (Row(index) is not { } row)
            return;
        for (var i = 0; i < row.items.Count && i < row.Counts.Count; i++)
            LogicUtil.AddItem(
                row.items[i],
                row.Counts[i] * (isDouble ? 2 : 1),
                TDStatistics.ResouceChangeReason.Online,
                true,
                position
            );
    }

    private void ChangeStateFromLockToCanGetRewardByIndex(int index, bool isRefresh)
    {
        if (GetRewardStateByIndex(index) != OnlineRewardState.Lock)
            return;
        mDailyRewardStateList[index] = (int)OnlineRewardState.CanGetReward;
        if (!isRefresh)
            return;
        Serialize();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_ONLINE_REWARD);
    }

    private void ChangeStateFromCanGetRewardToCanGetExtraRewardByIndex(int index) =>
        Change(index, OnlineRewardState.CanGetReward, OnlineRewardState.CanGetExtraReward);

    private void ChangeStateFromCanGetRewardToGetAllByIndex(int index) =>
        Change(index, OnlineRewardState.CanGetReward, OnlineRewardState.GetAll);

    /// <summary>A video claim lands later than its click: a step reset by a day change meanwhile stays reset.</summary>
    private void ChangeStateFromCanGetExtraRewardToGetAllByIndex(int index) =>
        Change(index, OnlineRewardState.CanGetExtraReward, OnlineRewardState.GetAll);

    private void Change(int index, OnlineRewardState from, OnlineRewardState to)
    {
        if (mData is null || GetRewardStateByIndex(index) != from)
            return;
        mDailyRewardStateList[index] = (int)to;
        Serialize();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_ONLINE_REWARD);
    }

    public void Serialize()
    {
        if (mData is not null)
            mData.OnlineDailyRewardList = SerializeDataByList(mDailyRewardStateList);
    }

    public void SerializeListShow()
    {
        if (mData is not null)
            mData.OnlineDailyRewardListShow = SerializeDataByList(mDailyRewardShowStateList);
    }

    private static string SerializeDataByList(List<int> list) =>
        string.Join('|', list.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
