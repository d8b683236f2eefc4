/*
 * Answers whether a gift pack is on offer, lists what a pack holds and carries out its purchase.
 * BuyGift leads into GetGiftReward, at once for diamonds or through the video's callback; that
 * method grants the items, ends the offer through RefreshGiftDataAfterBuy and only then tells the
 * UI. The offer in hand is mShopGiftId, 0 when there is none. Init must have run before the day's
 * count or the time left is asked for, because Data throws without a record.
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

public sealed partial class PlayerShopGiftProxy
{
    public const float RewardWindowDelay = 0.5f;

    public bool IsShowGift() => mShopGiftId > 0;

    public bool CheckIsShowGiftViewOnShopView() => mShopGiftId > 0 && mShopGiftId != FirstGiftId;

    public bool IsCurShowFirstGift() => mShopGiftId == FirstGiftId;

    /// <summary>
    /// Whether the gift pops up on a return to the hall: any gift on offer, the first one included; with none, the
    /// ended first gift once, as a last chance, on a return in the second chapter.
    /// </summary>
    public bool IsShowFirstFiftLastTip()
    {
        if (IsShowGift())
            return true;
        // Both keys work as flags, an empty value meaning not set. Buying the first gift sets the
        // last-tip key in RefreshGiftDataAfterBuy, so a buyer does not get the last chance.
        return GameDB.Instance.PlayerChapterProxy.EasyChapter == AppConst.FirstChapterId + 1
            && KV.Get(PlayerKVProxy.KVKey.IsShowFirstGiftLastTip).Length == 0
            && KV.Get(PlayerKVProxy.KVKey.IsUnlockFirstGiftBox).Length > 0;
    }

    /// <summary>
    /// True means the day's cap is reached, not that there is room left: with a cap of 3, counts 0
    /// to 2 give false and 3 gives true.
    /// </summary>
    public bool CheckShowTimeByDay()
    {
        Log.Info("检查当日 限时礼包 限时次数 ：当前总次数" + Count());
        return Data.ShopGiftShowTimeByDayCount >= AppConst.ShopGiftShowTimeByDay;
    }

    private string Count() => Data.ShopGiftShowTimeByDayCount.ToString(CultureInfo.InvariantCulture);

    public void AddShowTimeByDay()
    {
        if (IsCurShowFirstGift())
        {
            Log.Info("新手礼包不计入 限时礼包次数中 ：当前总次数" + Count());
            return;
        }
        Data.ShopGiftShowTimeByDayCount++;
        Log.Info("增加当日 限时礼包 限时次数 ：当前总次数" + Count());
    }

    /// <summary>
    /// Matches the chapter exactly, so gifts of earlier chapters are not included.
    /// </summary>
    public List<int> GetUnlockGiftIdListByChapter(int chapterId)
    {
        var list = new List<int>();
        if (!GameConfigManager.Exists)
            return list;
        foreach (var row in Table.Dic.Values)
            if (row.unlockLevel == chapterId)
                list.Add(row.id);
        return list;
    }

    /// <summary>
    /// Leaves diamonds out just as GetGiftReward does; the two loops must keep the same rule, or
    /// the list would differ from what is granted. An item without a matching count gets 0.
    /// </summary>
    public static List<BaseItem> GetGiftItemsList(int giftId)
    {
        var list = new List<BaseItem>();
        if (Table.Get(giftId) is not { } row)
            return list;
        for (var i = 0; i < row.items.Count; i++)
            if (row.items[i] != AppConst.DiamondId)
                list.Add(new BaseItem(row.items[i], i < row.Counts.Count ? row.Counts[i] : 0));
        return list;
    }

    /// <summary>
    /// Seconds left, measured from the stored begin time of the last gift whatever id is passed, so
    /// it only fits that gift. A limit of 60 minutes begun 600 seconds ago gives 3000.
    /// </summary>
    public int GetGiftLeftRefreshTime(int giftId)
    {
        var limit = Table.Get(giftId)?.limitTime ?? 0;
        return Math.Max(0, Data.ShopLastGiftBeginTime + limit * 60 - Now());
    }

    /// <summary>
    /// Changes only the id in memory: no begin time, timer or record is set, and the next
    /// InitCurGiftState chooses afresh.
    /// </summary>
    public void ActiveFirstGift() => mShopGiftId = FirstGiftId;

    /// <summary>Buys the current gift: diamonds when its row says so, otherwise one rewarded video.</summary>
    public void BuyGift(Vector3 pos)
    {
        if (Table.Get(mShopGiftId) is not { } row)
            return;
        TDStatistics.TriggerGiftButtonClick(row.unlockLevel, row.id);
        if (row.supportForSale == 1)
        {
            // The clamp comes before the cast because a negative cost would turn into a huge
            // unsigned number and refuse every buyer.
            if (GameDB.Instance.PlayerBaseProxy.Diamond < (ulong)Math.Max(0, row.gemsCosts))
            {
                UITools.ShowToastByKey("SC_10002");
                return;
            }
            LogicUtil.CostItem(
                AppConst.DiamondId,
                row.gemsCosts,
                TDStatistics.ResouceChangeReason.Shop,
                TDStatistics.ResouceChangeReasonDetail.GiftReward
            );
            GetGiftReward(pos);
            return;
        }
        // The video ends later: the gift current when it has been watched is the one paid.
        GameDB.Instance.PlayerVideoProxy.ShowVideo(EVideoType.Gift, () => GetGiftReward(pos), null, null, true);
    }

    /// <summary>Grants the gift current now and moves the offer on to the next.</summary>
    private void GetGiftReward(Vector3 pos)
    {
        // Kept in a local because the refresh below replaces mShopGiftId. The record is checked
        // since the video's callback can arrive after Uninit.
        var giftId = mShopGiftId;
        if (mData is null || Table.Get(giftId) is not { } row)
            return;
        TDStatistics.TriggerGiftReward(row.unlockLevel, row.id);
        var equips = new List<BaseItem>();
        for (var i = 0; i < row.items.Count; i++)
        {
            var id = row.items[i];
            if (id == AppConst.DiamondId)
                continue;
            var count = i < row.Counts.Count ? row.Counts[i] : 0;
            LogicUtil.AddItem(id, count, TDStatistics.ResouceChangeReason.Shop, true, pos, false);
            if (LogicUtil.GetTypeById(id) == ItemType.Equip)
                equips.Add(new BaseItem(id, count));
        }
        // Must precede the refresh event, so that listeners already read the next offer.
        RefreshGiftDataAfterBuy(giftId);
        // The hall's pop-up queue waits for the reward window before the gift window can close on the refresh.
        if (equips.Count > 0)
            GameDB.Instance.PlayerBeginProxy.ReplaceViewName((int)ViewName.FirstGift, (int)ViewName.CommonReward);
        var events = EventManger.Instance;
        events.Trigger(EventName.EVENT_REFRESH_GIFT_VIEW);
        if (equips.Count == 0)
            return;
        events.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        equips.Sort((a, b) => LogicUtil.GetEquipQuality(a.id).CompareTo(LogicUtil.GetEquipQuality(b.id)));
        CoroutineUtil.StartDelayExec(
            RewardWindowDelay,
            () =>
            {
                // The touch block raised above has to be lifted even when the panels are gone by
                // now or the window throws.
                try
                {
                    if (PanelManager.Exists)
                        PanelManager.Live.GetWindow<CommonRewardNewWin>()?.ShowByReward(equips);
                }
                finally
                {
                    EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                }
            }
        );
    }

    private void RefreshGiftDataAfterBuy(int giftId)
    {
        if (giftId == FirstGiftId)
            KV.Set(PlayerKVProxy.KVKey.IsShowFirstGiftLastTip, "1");
        // The bought gift is made to look expired first; otherwise InitCurGiftState would find it
        // still running and offer it again.
        SetBeginTimeOverdue();
        InitCurGiftState();
    }
}
