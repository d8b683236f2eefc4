/*
 * Keeps the day's video count and claim flags on the player's record and works out which rewards
 * are open. Init binds the record, clears it if its stamp fails the same-day test, parses the
 * claims text into a working list, and only then listens for VIDEO_FINISH, which raises the count.
 * GetReward marks claims in that list alone; Serialize writes the list back to the record as text.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Sdk;

namespace Cinderwake.Shop;

/// <summary>
/// The video shop: today's video requests (whatever they were for) unlock its rewards, each claimed once a day.
/// Every finished request counts, watched, failed or cancelled alike. The day starts again only at the first start
/// on a later day: a game left running over midnight keeps the day's count and claims.
/// </summary>
public sealed class PlayerVideoShopProxy : DataInterface
{
    private PlayerSimpleData? mData;
    /// <summary>
    /// One entry per reward at index id - 1: 1 means claimed, any other number counts as unclaimed.
    /// </summary>
    private List<int> mDailyRewardStateList = [];

    private static CfgVedioShop Table => GameConfigManager.Instance.CfgVedioShop;

    public IReadOnlyList<int> DailyRewardStateList => mDailyRewardStateList;

    public void Init()
    {
        // Throws before the listener is registered, so a failed Init leaves nothing to unregister.
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the video shop needs a loaded record");
        CheckVideoShopRefreshTime();
        EventManger.Instance.Register(EventName.VIDEO_FINISH, OnVideoFinish);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.VIDEO_FINISH, OnVideoFinish);
        // Serialize has to run before this if claims are to be kept: with no record it returns
        // without writing the list.
        mData = null;
    }

    public void OnApplicationContinue() { }

    public void Serialize()
    {
        if (mData is null)
            return;
        // Three rewards with the second unclaimed become "1|0|1", the form
        // InitDailyRewardStateList splits again.
        mData.DailyWatchVideoGetRewardList = string.Join(
            "|",
            mDailyRewardStateList.Select(n => n.ToString(CultureInfo.InvariantCulture))
        );
    }

    private void CheckVideoShopRefreshTime()
    {
        // The reset comes before the parse, so on a new day the list is built from the cleared
        // text and not from the old claims.
        if (!DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(mData!.LastVideoShopRefreshTime)))
            ResetVideoShopData();
        InitDailyRewardStateList();
    }

    private void ResetVideoShopData()
    {
        var data = mData!;
        data.LastVideoShopRefreshTime = DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);
        data.DailyWatchVideoNum = 0;
        data.DailyWatchVideoGetRewardList = "";
    }

    /// <summary>The claims; a list shorter than the table (or the text "0") is padded with unclaimed entries.</summary>
    private void InitDailyRewardStateList()
    {
        // A piece that is not a whole number becomes 0, so damaged text loses a claim mark instead
        // of throwing.
        mDailyRewardStateList = LogicUtil.StringToList(
            mData!.DailyWatchVideoGetRewardList,
            piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0,
            '|',
            ""
        );
        while (mDailyRewardStateList.Count < Table.Count)
            mDailyRewardStateList.Add(0);
    }

    private void OnVideoFinish(object[] args)
    {
        if (mData is null)
            return;
        // The count is raised on the record itself, so unlike the claims it does not wait for
        // Serialize.
        mData.DailyWatchVideoNum++;
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_VIDEO_SHOP);
    }

    public int GetDailyWatchVideoNum() => mData?.DailyWatchVideoNum ?? 0;

    public VideoShopItemState GetShopItemState(int videoShopId)
    {
        // An id without a row reads the same as a locked reward. With an unlockValue of 3, counts
        // 0 to 2 give NotFinish and 3 opens it.
        if (Table.Get(videoShopId) is not { } row || GetDailyWatchVideoNum() < row.unlockValue)
            return VideoShopItemState.NotFinish;
        // Ids count from 1, so id 1 uses entry 0; an index outside the list reads as unclaimed.
        var index = videoShopId - 1;
        return index >= 0 && index < mDailyRewardStateList.Count && mDailyRewardStateList[index] == 1
            ? VideoShopItemState.AlreadyGet
            : VideoShopItemState.CanGet;
    }

    public bool IsHaveCanGetRewardItem()
    {
        if (mData is null)
            return false;
        foreach (var row in Table.Dic.Values)
            if (GetShopItemState(row.id) == VideoShopItemState.CanGet)
                return true;
        return false;
    }

    public void GetReward(int videoShopId, Vector3 pos)
    {
        // A second call for the same id stops here, because the first one turned its state to
        // AlreadyGet.
        if (GetShopItemState(videoShopId) != VideoShopItemState.CanGet || Table.Get(videoShopId) is not { } row)
            return;
        var index = videoShopId - 1;
        while (mDailyRewardStateList.Count <= index)
            mDailyRewardStateList.Add(0);
        // Marked before the item is added, so code that asks for the state during AddItem already
        // sees the claim.
        mDailyRewardStateList[index] = 1;
        if (LogicUtil.GetTypeById(row.rewards) == ItemType.SupplyBox)
            LogicUtil.AddItem(row.rewards, row.num, TDStatistics.ResouceChangeReason.VideoShop, false, Vector3.Zero);
        else
            LogicUtil.AddItem(row.rewards, row.num, TDStatistics.ResouceChangeReason.VideoShop, true, pos);
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_VIDEO_SHOP);
    }

    /// <summary>
    /// Raises the event instead of the count, so it reaches the other VIDEO_FINISH listeners too
    /// and counts here only between Init and Uninit.
    /// </summary>
    public void TestAddVideoNum() => EventManger.Instance.Trigger(EventName.VIDEO_FINISH);
}
