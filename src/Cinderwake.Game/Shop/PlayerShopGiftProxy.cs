/*
 * Decides which pack is current, when it began and when it ends, and keeps that in the player's
 * record. Init loads and tidies the record, picks the offer, then subscribes to the stage, guide
 * and midnight events; Uninit undoes this. InitCurGiftState makes the choice: it walks the
 * unlocked gifts from the stored begin time, or else starts the next table row. SetGiftState then
 * saves the result and arms a timer, whose end leads back to InitCurGiftState.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The timed gift packs: they unlock by chapter and are offered one at a time, each for its row's minutes, the next
/// one beginning when the current ends or is bought. Times here are the device's local clock in whole seconds.
/// </summary>
public sealed partial class PlayerShopGiftProxy : DataInterface
{
    public const int FirstGiftId = 1000;

    private PlayerSimpleData? mData;
    /// <summary>
    /// 0 means nothing is on offer.
    /// </summary>
    private int mShopGiftId;
    /// <summary>
    /// Seconds left when the offer was last set. It is not counted down; GetGiftLeftRefreshTime
    /// gives the live value.
    /// </summary>
    private int mLeftRefreshTime;
    private Timer? mTimer;
    /// <summary>
    /// Working copy of the record's text list, written back by Serialize. Its order matters, as the
    /// chain is walked from front to back.
    /// </summary>
    private List<int> mUnlcokGiftIdList = [];

    public int ShopGiftId => mShopGiftId;

    public int LeftRefreshTime => mLeftRefreshTime;

    public IReadOnlyList<int> UnlockGiftIdList => mUnlcokGiftIdList;

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the gift packs need a record");

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    private static CfgGiftPackage Table => GameConfigManager.Instance.CfgGiftPackage;

    public static int Now() => DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the gift packs need a loaded record");
        // The one-time reset has to come before InitGiftData, which reads the fields it clears.
        CheckResetGiftData();
        InitGiftData();
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_STAGE_CHANGE, CheckUnlockGift);
        events.Register(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE, OnFinishFirstChapterGuide);
        events.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
    }

    public void Uninit()
    {
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_STAGE_CHANGE, CheckUnlockGift);
        events.Unregister(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE, OnFinishFirstChapterGuide);
        events.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        TimerManager.Instance?.CancelTimer(mTimer);
        mTimer = null;
        // A null record is the sign that the proxy is shut down: OnTimeUp, Serialize and
        // GetGiftReward return early on it.
        mData = null;
    }

    public void OnApplicationContinue() { }

    /// <summary>
    /// Ids 1000 and 1001 become "1000|1001", the text InitGiftData reads at the next start. The
    /// other fields are written to the record directly.
    /// </summary>
    public void Serialize()
    {
        if (mData is null)
            return;
        mData.ShopUnlockGiftIdList = string.Join(
            "|",
            mUnlcokGiftIdList.Select(id => id.ToString(CultureInfo.InvariantCulture))
        );
    }

    private void CheckResetGiftData()
    {
        if (KV.Get(PlayerKVProxy.KVKey.ResetGiftPackageData).Length > 0)
            return;
        ResetGiftData();
        // Set after the reset, so a reset that throws is tried again at the next start.
        KV.Set(PlayerKVProxy.KVKey.ResetGiftPackageData, "1");
    }

    private void ResetGiftData()
    {
        Data.InitDefaultShopLastGiftId();
        Data.InitDefaultShopLastGiftBeginTime();
        Data.InitDefaultShopUnlockGiftIdList();
        Data.InitDefaultShopGiftShowTimeByDayCount();
    }

    private void InitGiftData()
    {
        // Ids a newer table no longer holds are dropped, so every stored gift has its row.
        mUnlcokGiftIdList = LogicUtil
            .StringToList(
                Data.ShopUnlockGiftIdList,
                piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0
            )
            .Where(id => id > 0 && Table.Get(id) is not null)
            .Distinct()
            .ToList();
        // An id of 0 stands for no gift so far, which makes InitCurGiftState begin with the
        // table's first gift.
        if (Data.ShopLastGiftId != 0 && Table.Get(Data.ShopLastGiftId) is null)
        {
            Log.Error("Stored gift " + Data.ShopLastGiftId.ToString(CultureInfo.InvariantCulture) + " has no row.");
            Data.ShopLastGiftId = 0;
        }
        // The chain walk looks only at this list, so the last gift has to be in it to be found
        // again.
        if (Data.ShopLastGiftId != 0 && !mUnlcokGiftIdList.Contains(Data.ShopLastGiftId))
            mUnlcokGiftIdList.Add(Data.ShopLastGiftId);
        ClearBugData();
        InitCurGiftState();
    }

    /// <summary>
    /// Runs once per player. If the last gift is not the end of the list, the end takes its place
    /// and counts as expired: with gifts 1, 2, 3 stored and 2 as the last, 3 becomes the last and
    /// the choice moves on past it.
    /// </summary>
    private void ClearBugData()
    {
        if (KV.Get(PlayerKVProxy.KVKey.IsClearGiftBugData).Length > 0)
            return;
        KV.Set(PlayerKVProxy.KVKey.IsClearGiftBugData, "1");
        if (mUnlcokGiftIdList.Count > 0 && Data.ShopLastGiftId != mUnlcokGiftIdList[^1])
        {
            Data.ShopLastGiftId = mUnlcokGiftIdList[^1];
            SetBeginTimeOverdue();
        }
    }

    private void SetBeginTimeOverdue()
    {
        if (Data.ShopLastGiftId < 1 || Table.Get(Data.ShopLastGiftId) is not { } row)
            return;
        // With a limit of 30 minutes the begin becomes 1801 seconds ago, one second past the end,
        // so CheckGiftIdIsOverdue is true at once.
        Data.ShopLastGiftBeginTime = Now() - row.limitTime * 60 - 1;
    }

    /// <summary>
    /// The closing second already counts as over: a 10-minute gift begun at 1000 is overdue from
    /// 1600 on. A gift without a row is overdue too.
    /// </summary>
    public static bool CheckGiftIdIsOverdue(int giftId, int beginTime)
    {
        var row = Table.Get(giftId);
        return row is null || beginTime + row.limitTime * 60 - Now() < 1;
    }

    /// <summary>Chooses the current gift: the chain of unlocked gifts runs back to back from the last gift's begin.</summary>
    public void InitCurGiftState()
    {
        // Cleared first, so no old offer survives when nothing below finds a new one.
        mShopGiftId = 0;
        if (Data.ShopLastGiftId == 0)
        {
            FindNextGiftIdAndSetState(0);
            return;
        }
        var inShow = GetCurGiftIdInShow();
        if (inShow > 0)
        {
            SetGiftState(inShow, GetBeginTimeByGiftIdFromUnlockList(inShow));
            return;
        }
        // The whole chain has run out, so the row after the last unlocked gift starts now, if it
        // is unlocked.
        FindNextGiftIdAndSetState(mUnlcokGiftIdList.Count > 0 ? mUnlcokGiftIdList[^1] : 0);
    }

    /// <summary>The gifts from the last one on run back to back from its begin time: the first not yet over, or 0.</summary>
    private int GetCurGiftIdInShow()
    {
        var unlock = Table.Get(Data.ShopLastGiftId)?.unlockId ?? 0;
        var begin = Data.ShopLastGiftBeginTime;
        foreach (var id in mUnlcokGiftIdList)
        {
            var row = Table.Get(id);
            if (row is null || row.unlockId < unlock)
                continue;
            // Time passes while the game is closed too. With limits of 60 and 30 minutes and a
            // begin at 0, second 4000 finds the first gift over at 3600 and the second running
            // until 5400, so the second is returned.
            if (!CheckGiftIdIsOverdue(id, begin))
                return id;
            begin += row.limitTime * 60;
        }
        return 0;
    }

    /// <summary>The begin time of a gift in the chain: the last gift's begin plus the limits of those before it.</summary>
    private int GetBeginTimeByGiftIdFromUnlockList(int giftId)
    {
        // The walk must skip the same rows as GetCurGiftIdInShow, or the begin time would belong
        // to a different chain.
        var unlock = Table.Get(Data.ShopLastGiftId)?.unlockId ?? 0;
        var begin = Data.ShopLastGiftBeginTime;
        foreach (var id in mUnlcokGiftIdList)
        {
            var row = Table.Get(id);
            if (row is null || row.unlockId < unlock)
                continue;
            if (id == giftId)
                break;
            begin += row.limitTime * 60;
        }
        return begin;
    }

    /// <summary>
    /// Takes the first row in table order with a higher unlockId, not the smallest one, so the rows
    /// need to stand in rising unlockId. Returns 0 after the last.
    /// </summary>
    public static int GetNextGiftIdFromCsv(int lastGiftId)
    {
        var unlock = lastGiftId == 0 ? 0 : Table.Get(lastGiftId)?.unlockId ?? 0;
        foreach (var row in Table.Dic.Values)
            if (row.unlockId > unlock)
                return row.id;
        return 0;
    }

    /// <summary>
    /// Only the very next gift is tried. While it is locked nothing is offered, and later rows are
    /// not considered.
    /// </summary>
    private void FindNextGiftIdAndSetState(int lastGiftId)
    {
        var next = GetNextGiftIdFromCsv(lastGiftId);
        if (next > 0 && CheckGiftIdIsUnlock(next))
            SetGiftState(next, Now());
    }

    public static bool CheckGiftIdIsUnlock(int giftId)
    {
        if (Table.Get(giftId) is not { } row)
            return false;
        if (GameDB.Instance.PlayerChapterProxy.EasyChapter < row.unlockLevel)
            return false;
        // The first gift needs more than its chapter: the flag UnlockFirstGift sets when the guide
        // ends.
        return giftId != FirstGiftId || KV.Get(PlayerKVProxy.KVKey.IsUnlockFirstGiftBox).Length > 0;
    }

    private void SetGiftState(int giftId, int begin)
    {
        SaveGiftData(giftId, begin);
        var left = begin + (Table.Get(giftId)?.limitTime ?? 0) * 60 - Now();
        if (left <= 0)
            return;
        mLeftRefreshTime = left;
        SetTimer();
    }

    private void SaveGiftData(int giftId, int begin)
    {
        Data.ShopLastGiftId = giftId;
        Data.ShopLastGiftBeginTime = begin;
        if (!mUnlcokGiftIdList.Contains(giftId))
            mUnlcokGiftIdList.Add(giftId);
        mShopGiftId = giftId;
        Serialize();
    }

    private void SetTimer()
    {
        if (mLeftRefreshTime < 1 || TimerManager.Instance is not { } timers)
            return;
        // Without this the old timer would still fire and choose again in the middle of the new
        // offer.
        timers.CancelTimer(mTimer);
        mTimer = timers.Register(mLeftRefreshTime, OnTimeUp, useRealTime: true);
    }

    private void OnTimeUp()
    {
        if (mData is null)
            return;
        InitCurGiftState();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_GIFT_VIEW);
    }

    private void CheckUnlockGift(object[] args)
    {
        if (args.Length == 0 || args[0] is not IConvertible)
            return;
        var chapter = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        var added = GetUnlockGiftIdListByChapter(chapter);
        foreach (var id in added)
            if (!mUnlcokGiftIdList.Contains(id))
                mUnlcokGiftIdList.Add(id);
        if (added.Count > 0)
            Serialize();
        // A running offer is left alone; the gifts just added wait behind it in the chain.
        if (mShopGiftId > 0)
            return;
        // With no offer running, the last gift's end is moved to one second ago, so the new gift
        // starts from there. Otherwise the idle time since the old end would be taken off its
        // limit.
        if (added.Count > 0)
            SetBeginTimeOverdue();
        // Called even when no gift was added, since the new chapter may have unlocked the next
        // row.
        OnTimeUp();
    }

    private void OnFinishFirstChapterGuide(object[] args) => UnlockFirstGift();

    private void UnlockFirstGift()
    {
        // Must be set before the choice, because CheckGiftIdIsUnlock reads it for the first gift.
        KV.Set(PlayerKVProxy.KVKey.IsUnlockFirstGiftBox, "1");
        InitCurGiftState();
    }

    /// <summary>The day's pop-up count starts again only at midnight while the game runs: the record keeps no date for it.</summary>
    private void OnZeroRefresh(object[] args) => Data.ShopGiftShowTimeByDayCount = 0;
}
