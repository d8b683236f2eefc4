using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Sdk;

namespace Cinderwake.Shop;

/// <summary>
/// The video shop: today's watched videos (whatever they were for) unlock its rewards, each claimed once a day.
/// Only videos watched to the end count. The day starts again at the first start on a later day.
/// </summary>
public sealed class PlayerVideoShopProxy : DataInterface
{
    private PlayerSimpleData? mData;
    private List<int> mDailyRewardStateList = [];

    private static CfgVedioShop Table => GameConfigManager.Instance.CfgVedioShop;

    public IReadOnlyList<int> DailyRewardStateList => mDailyRewardStateList;

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the video shop needs a loaded record");
        CheckVideoShopRefreshTime();
        EventManger.Instance.Register(EventName.VIDEO_FINISH, OnVideoFinish);
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.VIDEO_FINISH, OnVideoFinish);
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        mData = null;
    }

    public void OnApplicationContinue() { }

    public void Serialize()
    {
        if (mData is null)
            return;
        mData.DailyWatchVideoGetRewardList = string.Join(
            "|",
            mDailyRewardStateList.Select(n => n.ToString(CultureInfo.InvariantCulture))
        );
    }

    private void CheckVideoShopRefreshTime()
    {
        if (!DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(mData!.LastVideoShopRefreshTime)))
            ResetVideoShopData();
        InitDailyRewardStateList();
    }

    /// <summary>
    /// A game left running over midnight starts the new day's count and claims too, and an open shop redraws. The
    /// claims are only re-read on a real reset: on the same day the ones in memory are newer than the record's.
    /// </summary>
    private void OnZeroRefresh(object[] args)
    {
        if (mData is null || DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(mData.LastVideoShopRefreshTime)))
            return;
        ResetVideoShopData();
        InitDailyRewardStateList();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_VIDEO_SHOP);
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
        if (mData is null || GameDB.Instance.PlayerVideoProxy.LastResult != VideoResult.Success)
            return;
        mData.DailyWatchVideoNum++;
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_VIDEO_SHOP);
    }

    public int GetDailyWatchVideoNum() => mData?.DailyWatchVideoNum ?? 0;

    public VideoShopItemState GetShopItemState(int videoShopId)
    {
        if (Table.Get(videoShopId) is not { } row || GetDailyWatchVideoNum() < row.unlockValue)
            return VideoShopItemState.NotFinish;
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
        if (GetShopItemState(videoShopId) != VideoShopItemState.CanGet || Table.Get(videoShopId) is not { } row)
            return;
        var index = videoShopId - 1;
        while (mDailyRewardStateList.Count <= index)
            mDailyRewardStateList.Add(0);
        mDailyRewardStateList[index] = 1;
        if (LogicUtil.GetTypeById(row.rewards) == ItemType.SupplyBox)
            LogicUtil.AddItem(row.rewards, row.num, TDStatistics.ResouceChangeReason.VideoShop, false, Vector3.Zero);
        else
            LogicUtil.AddItem(row.rewards, row.num, TDStatistics.ResouceChangeReason.VideoShop, true, pos);
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_VIDEO_SHOP);
    }

    public void TestAddVideoNum() => EventManger.Instance.Trigger(EventName.VIDEO_FINISH);
}
