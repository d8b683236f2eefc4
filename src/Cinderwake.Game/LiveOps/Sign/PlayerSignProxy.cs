/*
 * Runs the daily sign-in from three stored values: the total of signs, the time of the last sign
 * and today's state. InitSignData derives the round, the day within it and signed-today from them,
 * and must run again whenever one of the first two or the date changes. DoSign moves the state on,
 * records the sign where one is due and pays through GetDailySignReward, which tells the view to
 * refresh. Init must come first, since the stored record is reached through mData.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>
/// The daily sign-in: one sign a calendar day pays the day's reward of the calendar, read in rounds of seven days.
/// A video doubles it, or after a single sign pays it once more. Missed days cost nothing: the count of signs picks
/// the next reward.
/// </summary>
public sealed class PlayerSignProxy : DataInterface
{
    public static uint RoundDays = 7;
    public static uint RoundNum = 6;

    private PlayerSimpleData? mData;
    private uint mSignRound = 1;
    /// <summary>
    /// Signs made in the current round, 0 to 7; it stays 7 for the rest of the day on which the
    /// round is completed.
    /// </summary>
    private uint mRoundSignDays;
    private bool mIsSignedToday;
    /// <summary>
    /// The day of the round, from 1, that today's sign takes or has taken.
    /// </summary>
    private uint mSignTodayDays = 1;

    /// <summary>
    /// RoundNum is static and outlives an instance, so a fresh game has to put the starting value
    /// back.
    /// </summary>
    static PlayerSignProxy() => FreshGame.OnReset(() => RoundNum = 6);

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the sign-in is not started");

    public bool IsSignedToday => mIsSignedToday;

    public uint SignRound => mSignRound;

    public uint RoundSignDays => mRoundSignDays;

    public uint SignTodayDays => mSignTodayDays;

    public readonly record struct SignNoticeInfo(bool IsSignToday, bool TodayRewardIsEquip, bool NextRewardIsEquip);

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the sign-in needs a loaded record");
        // The order matters: the one-time reset clears the record before anything is derived from
        // it, and RoundNum must be known before InitSignData caps the round with it.
        CheckResetSignData();
        InitSignRoundNum();
        InitSignData();
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        mData = null;
    }

    public void OnApplicationContinue() { }

    public SignState GetTodaySignState() => mData is null ? SignState.None : (SignState)mData.TodaySignState;

    public bool CheckTodayCanSignNormalOrExtra() =>
        GetTodaySignState() is SignState.CanSignSingleAndDouble or SignState.CanSignExtra;

    public uint GetAccumulateSignDays() => Data.SignDays;

    /// <summary>
    /// Index counts from 0 and calendar ids from 1: index 2 in round 2 gives 2 + 7 + 1 = 10, the
    /// same id as day 3 in GetSignIdByDay.
    /// </summary>
    public uint GetSignIdByIndex(uint index) => index + (mSignRound - 1) * RoundDays + 1;

    public uint GetSignIdByDay(uint day) => day + (mSignRound - 1) * RoundDays;

    /// <summary>
    /// With three signs in the round, indexes 0 to 2 are signed.
    /// </summary>
    public bool CheckIsSignByIndex(uint index) => mRoundSignDays >= index + 1;

    public bool CheckIsTodaySignIndex(uint index) => mSignTodayDays == index + 1;

    /// <summary>
    /// The index counts from 0 and the day from 1, so equal numbers mean tomorrow: after signing
    /// day 3, index 3 is the fourth day. After day 7 no index from 0 to 6 matches.
    /// </summary>
    public bool CheckIsShowNextDaySignHighLight(uint index) => mIsSignedToday && index == mSignTodayDays;

    public bool IsShowByBegin() => mData is not null && GameDB.Instance.PlayerGuideProxy.IsFinish() && !mIsSignedToday;

    /// <summary>Performs the sign today's state allows; the reward flies from <paramref name="position"/>.</summary>
    public void DoSign(Vector3 position, bool isClickSingleSign)
    {
        switch (GetTodaySignState())
        {
            case SignState.CanSignSingleAndDouble when isClickSingleSign:
                // The state moves before the payment, because paying triggers the view refresh,
                // which has to find the new state.
                SetState(SignState.CanSignExtra);
                SignOnce(position, 1);
                break;
            case SignState.CanSignSingleAndDouble:
                GameDB.Instance.PlayerVideoProxy.ShowVideo(
                    EVideoType.SignIn,
                    () =>
                    {
                        // The video ends later than the press; if the state has moved on
                        // meanwhile, or the proxy was stopped and reads None, nothing is signed or
                        // paid.
                        if (GetTodaySignState() != SignState.CanSignSingleAndDouble)
                            return;
                        SetState(SignState.CanNotSignAndLastSignIsDouble);
                        SignOnce(position, 2);
                    },
                    null,
                    null,
                    true
                );
                break;
            case SignState.CanSignExtra:
                GameDB.Instance.PlayerVideoProxy.ShowVideo(
                    EVideoType.SignInExtra,
                    () =>
                    {
                        // A day change during the video reopens the normal sign, and the extra
                        // payment for the old day is then dropped.
                        if (GetTodaySignState() != SignState.CanSignExtra)
                            return;
                        SetState(SignState.CanNotSignAndLastSignIsExtra);
                        // Pays the day already signed once more without touching SignDays, so the
                        // calendar does not advance.
                        GetDailySignReward(GetSignIdByDay(mSignTodayDays), 1, position);
                    },
                    null,
                    null,
                    true
                );
                break;
        }
    }

    public SignNoticeInfo GetSignNoticeInfo()
    {
        // Before Init the answer is "signed, no equipment", which gives the caller nothing to
        // announce.
        if (mData is null)
            return new SignNoticeInfo(true, false, false);
        var day = mRoundSignDays + (mIsSignedToday ? 0u : 1u);
        return new SignNoticeInfo(mIsSignedToday, IsEquipReward(GetSignIdByDay(day)), IsEquipReward(NextDayId(day)));
    }

    /// <summary>The calendar id of the sign after <paramref name="day"/>: past the last round's seventh day it wraps to
    /// that round's first day, which is what the next sign takes.</summary>
    private uint NextDayId(uint day)
    {
        if (day < RoundDays)
            return GetSignIdByDay(day + 1);
        // At the end of round 1 this gives id 8; at the end of round 6 of 6 the cap holds the
        // round, and the id is 36 again.
        var round = Math.Min(mSignRound + 1, RoundNum);
        return (round - 1) * RoundDays + 1;
    }

    private static bool IsEquipReward(uint id) =>
        Row(id) is { } row && LogicUtil.GetTypeById(row.itemID) == ItemType.Equip;

    public static SignInData? Row(uint id) => GameConfigManager.Instance.CfgSignIn.Get((int)id);

    private void OnZeroRefresh(object[] args)
    {
        // Derived anew before the event, so listeners read the new day's values.
        InitSignData();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_SIGN_VIEW);
    }

    private void CheckResetSignData()
    {
        // The flag in the key-value store makes the reset happen once per player; later starts
        // leave the record alone.
        var kv = GameDB.Instance.PlayerKVProxy;
        if (!string.IsNullOrEmpty(kv.Get(PlayerKVProxy.KVKey.ResetSignData)))
            return;
        ResetSignData();
        kv.Set(PlayerKVProxy.KVKey.ResetSignData, "1");
    }

    private void ResetSignData()
    {
        Data.SignDays = 0;
        Data.InitDefaultLastSignTime();
        // None lets CheckIsResetTodaySignState choose the state when InitSignData runs next.
        Data.TodaySignState = (int)SignState.None;
    }

    private static void InitSignRoundNum()
    {
        // Rows with a round above 1 overwrite RoundNum in turn; if there are none, it keeps its
        // value.
        foreach (var row in GameConfigManager.Instance.CfgSignIn.Dic.Values)
            if (row.round > 1)
                RoundNum = (uint)row.round;
    }

    private void InitSignData()
    {
        // Each step uses the ones before it: signed-today decides the state, the round and the day
        // count.
        CheckIsSignToday();
        CheckIsResetTodaySignState();
        SetSignRound();
        SetSignRoundDays();
        mSignTodayDays = mRoundSignDays + (mIsSignedToday ? 0u : 1u);
    }

    private void CheckIsSignToday() =>
        mIsSignedToday = DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(Data.LastSignTime));

    private void CheckIsResetTodaySignState()
    {
        // None on a day already signed closes the day, so no second reward is offered. A known
        // state is kept while today is signed, which leaves the extra video available after a
        // restart; on an unsigned day any state gives way to a new sign.
        if (GetTodaySignState() == SignState.None)
            SetState(mIsSignedToday ? SignState.CanNotSignAndLastSignIsDouble : SignState.CanSignSingleAndDouble);
        else if (!mIsSignedToday)
            SetState(SignState.CanSignSingleAndDouble);
    }

    private void SetSignRound()
    {
        // Today's sign is left out so that the round does not turn until the next day: 7 signs
        // with today signed give 6 / 7 + 1 = round 1, and tomorrow 7 / 7 + 1 = round 2. Past the
        // last round the cap makes that round repeat.
        var signs = Data.SignDays - (mIsSignedToday && Data.SignDays > 0 ? 1u : 0u);
        mSignRound = Math.Min(RoundNum, signs / RoundDays + 1);
    }

    private void SetSignRoundDays()
    {
        // A multiple of seven means a full round on the day it was completed and an empty one
        // afterwards: 7 signs read as 7 today and as 0 tomorrow.
        var m = Data.SignDays % RoundDays;
        mRoundSignDays = m == 0 && mIsSignedToday ? RoundDays : m;
    }

    private void SetState(SignState state) => Data.TodaySignState = (int)state;

    private void SignOnce(Vector3 position, int ratio)
    {
        // The count and the time are both written before InitSignData, which derives from them;
        // mRoundSignDays is then the day just signed. A tenth sign gives round 2, day 3 and id 10.
        Data.SignDays += 1;
        SetSignTime();
        InitSignData();
        GetDailySignReward(GetSignIdByDay(mRoundSignDays), ratio, position);
    }

    // Stamped on the game clock, the clock that judges signed-today, so a device clock that disagrees with it can
    // neither open a second sign on the same day nor close tomorrow's.
    private void SetSignTime() =>
        Data.LastSignTime = DateTimeUtil.GetUnixTimestampByDateTime(DateTimeUtil.GetTimeNowDateTime());

    private static void GetDailySignReward(uint id, int ratio, Vector3 position)
    {
        // An id without a calendar row is logged and ends here, with no item and no refresh event.
        if (Row(id) is not { } row)
        {
            Log.Error($"The sign-in calendar has no day {id}.");
            return;
        }
        var item = row.itemID;
        var count = row.itemCount * ratio;
        if (LogicUtil.GetTypeById(item) == ItemType.Equip)
        {
            if (ratio == 1)
                GameDB.Instance.PlayerBeginProxy.ReplaceViewName((int)ViewName.Sign, (int)ViewName.CommonReward);
            // One entry per piece rather than one with a count: a single item doubled is listed as
            // two entries of 1.
            var list = GetEquipRewardList(item, count);
            LogicUtil.AddItem(item, count, TDStatistics.ResouceChangeReason.Sign, true, position);
            // Only the display depends on the panel manager; the item has already been added.
            if (PanelManager.Exists)
                PanelManager.Live.GetWindow<CommonRewardNewWin>()?.ShowByReward(list);
        }
        else
        {
            LogicUtil.AddItem(item, count, TDStatistics.ResouceChangeReason.Sign, true, position);
        }
        SendTDInfo(item, count);
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_SIGN_VIEW);
    }

    private static List<BaseItem> GetEquipRewardList(int item, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new BaseItem(item, 1))];

    private static void SendTDInfo(int item, int count) => TDStatistics.TriggerSign(ItemName(item), count);

    /// <summary>The shown name of an item; a fragment is named after its equipment.</summary>
    public static string ItemName(int item)
    {
        var tables = GameConfigManager.Instance;
        var key = LogicUtil.GetTypeById(item) switch
        {
            ItemType.Equip => tables.CfgEquipment.Get(item)?.nameKey,
            ItemType.EquipFragment => tables.CfgEquipment.Get(LogicUtil.GetEquipIdByFragmentId(item))?.nameKey,
            _ => tables.CfgItemBase.Get(item)?.nameKey,
        };
        // An item without a table row, or a row without a name key, gets an empty name.
        return key is null ? "" : LanguageUtil.GetLanguage(key);
    }
}
