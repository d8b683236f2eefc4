/*
 * Takes a request to open a box through its payment step and hands it to GetSupplyBoxItem, which
 * every route here ends in. OpenBox chooses between a free opening, a diamond purchase and a
 * video; those three meet in BuySupplyBox, which finds the cost row and charges unless told the
 * box is free. Free and video openings are entered in the daily counts by AddOnceBuyData just
 * before that. OpenSupplyBox skips price and counts, and keeps a callback that
 * DoOpenTaskSupplyBoxCb later runs once.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The roads by which a box is opened: bought, free, by a video, or handed out by a task or a reward.
/// </summary>
public sealed partial class PlayerShopSupplyProxy
{
    /// <summary>
    /// stateType is normally what GetSupplyState returned for the box. isDiscount matters on the
    /// Buy route alone, since the other two routes charge nothing.
    /// </summary>
    public void OpenBox(ShopSupplyType kind, ShopSupplyStateType stateType, bool isDiscount)
    {
        switch (stateType)
        {
            case ShopSupplyStateType.Free:
                BuySupplyBoxNoCost(kind, ShopSupplyStateType.Free);
                break;
            case ShopSupplyStateType.Buy:
                BuySupplyBox(kind, ShopSupplyStateType.Buy, false, isDiscount);
                break;
            default:
                BuySupplyBoxByWatch(kind, stateType);
                break;
        }
    }

    public void BuySupplyBoxNoCost(ShopSupplyType kind, ShopSupplyStateType stateType)
    {
        // The material box is the one kind that can reach the Free state through its cool-down, so
        // a request for another kind is ignored.
        if (kind != ShopSupplyType.Agent)
            return;
        AddOnceBuyData(ShopSupplyType.Agent);
        BuySupplyBox(ShopSupplyType.Agent, stateType, true, false);
    }

    public void BuySupplyBoxByWatch(ShopSupplyType kind, ShopSupplyStateType stateType)
    {
        EVideoType placement;
        switch (kind)
        {
            case ShopSupplyType.Agent:
                placement = EVideoType.MaterialSuppleBox;
                break;
            case ShopSupplyType.Super:
                // The limit is tested before the video starts, so a player with no opening left is
                // not made to watch one for nothing.
                if (!CanOpenSuperBox())
                    return;
                // Inside the shop guide the box opens straight away, with no video.
                if (IsInGuide())
                {
                    // The lesson's box opens past the day's limit without counting past it.
                    if (CheckCanBuySupplySuper())
                        AddOnceBuyData(ShopSupplyType.Super);
                    BuySupplyBox(ShopSupplyType.Super, stateType, true, false);
                    return;
                }
                placement = EVideoType.EquipSuppleBox;
                break;
            case ShopSupplyType.Free:
                if (!CheckCanBuySupplyFree())
                    return;
                placement = EVideoType.FreeSuppleBox;
                break;
            default:
                return;
        }
        // Counting and opening wait for the callback, so a video that never reaches it uses up no
        // opening and does not restart the cool-down.
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            placement,
            () =>
            {
                // Uninit may clear the record while the video is showing; without this test
                // AddOnceBuyData would throw through Data.
                if (mData == null)
                    return;
                AddOnceBuyData(kind);
                BuySupplyBox(kind, stateType, true, false);
            },
            null,
            null,
            true
        );
    }

    /// <summary>
    /// Kinds other than these three have no daily count and pass through unchanged.
    /// </summary>
    public void AddOnceBuyData(ShopSupplyType kind)
    {
        switch (kind)
        {
            case ShopSupplyType.Super:
                Data.SupplySuperDailyBuyNum += 1;
                break;
            case ShopSupplyType.Agent:
                // Restarts the material box's cool-down. A video opening comes through here too,
                // so watching during the wait pushes the next free box back to a full
                // AgentFreeSecond from now.
                Data.LastFreeAgentSupplyTime = NowSeconds();
                Data.SupplyAgentDailyBuyNum += 1;
                break;
            case ShopSupplyType.Free:
                Data.SupplyFreeDailyBuyNum += 1;
                break;
        }
    }

    /// <summary>
    /// Charges first and opens second, so each early return leaves the player without a box but
    /// also without a charge. isDiscount is ignored when isFree is set.
    /// </summary>
    public void BuySupplyBox(ShopSupplyType kind, ShopSupplyStateType stateType, bool isFree, bool isDiscount)
    {
        var row = Cfg.CfgChestCost.Get(GetChestCostId(kind));
        if (row == null)
        {
            Log.Error("no box price row for " + KindName(kind));
            return;
        }
        if (!isFree)
        {
            // The Legend ratio is applied before the discount, so the result is rounded once, on
            // the final amount.
            var price = GetRealPrice(row.oneTimeCost, kind);
            if (isDiscount)
                price = GetDiscountSupplyPrice(price);
            // Diamond is unsigned, so the price has to be cast; the clamp to 0 stops a negative
            // price from turning into a huge number in that cast.
            if (GameDB.Instance.PlayerBaseProxy.Diamond < (ulong)Math.Max(0, price))
            {
                ShowJumpToDiamondConfirm();
                return;
            }
            var detail = kind switch
            {
                ShopSupplyType.Legend => isDiscount
                    ? TDStatistics.ResouceChangeReasonDetail.EquipSupplyBoxAgain
                    : TDStatistics.ResouceChangeReasonDetail.EquipSupplyBox,
                ShopSupplyType.Agent => isDiscount
                    ? TDStatistics.ResouceChangeReasonDetail.MaterialSupplyBoxAgain
                    : TDStatistics.ResouceChangeReasonDetail.MaterialSupplyBox,
                _ => "",
            };
            LogicUtil.CostItem(AppConst.DiamondId, price, TDStatistics.ResouceChangeReason.Shop, detail);
        }
        // The statistics type is numbered one below the box kind, so kind 3 is reported as 2.
        // Kinds outside Free to Legend are not reported, and the range test relies on the enum's
        // numeric order.
        if (kind is >= ShopSupplyType.Free and <= ShopSupplyType.Legend)
            TDStatistics.TriggerOpenSuppleBox((TDStatistics.SuppleBoxType)((int)kind - 1));
        GetSupplyBoxItem(kind, row.num, stateType);
    }

    /// <summary>
    /// Gives the same placements that BuySupplyBoxByWatch picks for its three kinds; any other kind
    /// falls to the equipment placement.
    /// </summary>
    public static EVideoType GetVideoType(ShopSupplyType kind) =>
        kind switch
        {
            ShopSupplyType.Free => EVideoType.FreeSuppleBox,
            ShopSupplyType.Agent => EVideoType.MaterialSuppleBox,
            _ => EVideoType.EquipSuppleBox,
        };

    public static void ShowJumpToDiamondConfirm() => UITools.ShowToastByKey("SC_10002");

    // ---- reward items ----

    public void OpenSupplyBox(int supplyBoxId, Action? cb)
    {
        // A null cb leaves an earlier stored callback waiting instead of erasing it.
        if (cb != null)
            mOpenTaskSupplyBoxCb = cb;
        // These boxes pass a fixed 3 or 5 where BuySupplyBox passes the cost row's num. No price,
        // daily limit or cool-down is touched, and an id that matches none of the constants opens
        // nothing.
        if (supplyBoxId == AppConst.FreeSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.TaskFree, 3, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.StuffSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.TaskStuff, 5, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.EquipSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.TaskEquip, 5, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.LegendSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.VideoShopLegend, 5, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.MaterialLittleSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.VideoShopLittleMaterial, 3, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.MaterialLargeSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.VideoShopLargeMaterial, 3, ShopSupplyStateType.Buy);
    }

    public void DoOpenTaskSupplyBoxCb(ShopSupplyType kind)
    {
        // Other kinds leave the callback stored, so a shop box opened in between does not set off
        // a task's callback.
        if (kind is not (ShopSupplyType.TaskFree or ShopSupplyType.TaskStuff or ShopSupplyType.TaskEquip))
            return;
        var cb = mOpenTaskSupplyBoxCb;
        // Cleared before the call, so the callback runs once and may itself open another box and
        // store a new callback that is not wiped afterwards.
        mOpenTaskSupplyBoxCb = null;
        cb?.Invoke();
    }
}
