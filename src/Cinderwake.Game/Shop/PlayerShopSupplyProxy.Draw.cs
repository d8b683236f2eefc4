/*
 * Draws the contents of a supply box, grants them and opens the reward window. GetSupplyBoxItem
 * asks GetOneChestId for each item; for Super and Legend that method first looks for rows whose
 * pity is due, falls back to a weighted pick, and records the result before the next draw. Two
 * sets of counters are kept: draws per quality in the bottom dictionaries, which steer weights and
 * pity, and boxes without a top item in the player's record, which feed the number shown as left.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The draw of one box: weighted rows in which orange and dark-red equipment grows likelier the longer it has not
/// come, a certain pick once a row's pity threshold is reached, and the streaks shown as boxes left to a sure item.
/// </summary>
public sealed partial class PlayerShopSupplyProxy
{
    /// <summary>
    /// Rows recorded as drawn during the guide, whose items come from a fixed list instead, so the
    /// pity counters still advance by five.
    /// </summary>
    private static readonly int[] GuideChestIds = [208, 214, 215, 216, 217];

    /// <summary>Opens one box: draws, grants everything, then shows it.</summary>
    public void GetSupplyBoxItem(ShopSupplyType kind, int num, ShopSupplyStateType stateType)
    {
        Log.Info("*********************开始5连抽*******************************");
        List<BaseItem> rewards;
        // In the guide nothing is random and num is ignored.
        if (IsInGuide())
        {
            rewards = GetGuideSuperSupplyList();
            foreach (var id in GuideChestIds)
                AddOneTimesToBottomRecordDic(id, kind);
        }
        else
        {
            rewards = [];
            for (var i = 0; i < num; i++)
            {
                var chestId = GetOneChestId(kind);
                var row = Cfg.CfgChest.Get(chestId);
                // Also catches the 0 that GetOneChestId returns on an error. The draw is dropped,
                // so a box can hold fewer than num items.
                if (row == null)
                {
                    Log.Error("no chest row " + chestId + " for " + KindName(kind));
                    continue;
                }
                rewards.Add(new BaseItem(row.itemID, row.itemCount));
            }
        }
        AddSupplyItemList(rewards);
        var isShowBuyOnce = CheckIsShowBuyOnce(kind, stateType);
        SupplyRewardWin.Open(GetReSortList(rewards), kind, isShowBuyOnce, false);
        AddOneTimeToBuySuperSupplyBox(rewards, kind);
        // Raised last, when the items are granted and the streak is up to date for listeners.
        EventManger.Instance.Trigger(EventName.EVENT_OPEN_ONE_SUPPLY_BOX);
    }

    public int GetOneChestId(ShopSupplyType kind)
    {
        switch (kind)
        {
            case >= ShopSupplyType.VideoShopLittleMaterial and <= ShopSupplyType.VideoShopLegend:
                // These kinds draw by the table's plain weights and touch no counters.
                return GetWeightRandomChestIdBychestIdList(GetSupplyIdList(kind), kind, false);
            case ShopSupplyType.Free:
            case ShopSupplyType.Agent:
                // The weights follow the counters here, but the draw does not advance them and no
                // pity applies.
                return GetWeightRandomChestIdBychestIdList(GetSupplyIdList(kind), kind, true);
            case ShopSupplyType.Super:
            case ShopSupplyType.Legend:
                var list = GetSupplyIdList(kind);
                // One row at its threshold is enough to replace the random pick for this draw.
                var touching = list.FindAll(id => CheckChestIdIsTouchBottom(id, kind));
                var chest =
                    touching.Count == 0
                        ? GetWeightRandomChestIdBychestIdList(list, kind, true)
                        : GetChestIdFromBottomList(touching);
                // Needed after both kinds of pick: it restarts the counters of the qualities won
                // and brings the others closer.
                AddOneTimesToBottomRecordDic(chest, kind);
                return chest;
            default:
                Log.Error("Error! GetOneChestId  type is " + KindName(kind));
                return 0;
        }
    }

    /// <summary>
    /// Picks an id with a chance proportional to its weight by laying the weights end to end.
    /// Weights 10, 30 and 60 give the ranges 0-9, 10-39 and 40-99, so a roll of 35 picks the
    /// second. An empty list returns 0.
    /// </summary>
    public int GetWeightRandomChestIdBychestIdList(List<int> list, ShopSupplyType kind, bool isUseEquipFormula)
    {
        if (list.Count == 0)
        {
            Log.Error("Error! GetWeightRandomChestIdBychestIdList");
            return 0;
        }
        var weights = new long[list.Count];
        long sum = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var row = Cfg.CfgChest.Get(list[i]);
            var w = 0;
            if (row != null)
                w =
                    isUseEquipFormula && IsOrangeOrDarkRedEquip(row.itemID)
                        ? GetProbabilityByUseEquipFormula(row.itemID, row.probability, kind)
                        : row.probability;
            // A negative weight would make a range run backwards and shift those after it.
            weights[i] = Math.Max(0, w);
            sum += weights[i];
        }
        // The sum is a long so that adding cannot overflow, then capped because the roll takes an
        // int. With a sum of 0 no range matches, and the method ends in the error and the first
        // id.
        var r = sum == 0 ? 0 : RandomUtil.RandomIndex((int)Math.Min(sum, int.MaxValue));
        long start = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var end = start + weights[i];
            if (start <= r && r < end)
                return list[i];
            start = end;
        }
        Log.Error("Error! GetWeightRandomChestIdBychestIdList");
        return list[0];
    }

    public static bool IsOrangeOrDarkRedEquip(int itemId) =>
        LogicUtil.GetTypeById(itemId) == ItemType.Equip && (int)LogicUtil.GetEquipQuality(itemId) > 3;

    /// <summary>
    /// Super has its own counters and every other kind uses the Legend ones, so Free and Agent
    /// draws are weighted by Legend's history.
    /// </summary>
    private Dictionary<EquipQuality, int> BottomOf(ShopSupplyType kind) =>
        kind == ShopSupplyType.Super ? mEquipQualityBottomDic : mLegendQualityBottomDic;

    /// <summary>
    /// Scales the table weight by step^1.6 / 10, the step being the counter divided by d and
    /// rounded up. For orange in Super with weight 1000, counter 1 gives step 1 and weight 100;
    /// counter 11 gives step 3 and weight 580. From step 5 the result exceeds the table weight.
    /// </summary>
    public int GetProbabilityByUseEquipFormula(int itemId, int probability, ShopSupplyType kind)
    {
        var q = LogicUtil.GetEquipQuality(itemId);
        var count = BottomOf(kind).GetValueOrDefault(q, 1);
        var legend = kind == ShopSupplyType.Legend;
        // Draws per step: the smaller the divisor, the faster the weight climbs, so Legend climbs
        // faster than the rest and orange faster than dark red.
        var d = q == EquipQuality.Orange ? (legend ? 2 : 5) : (legend ? 5 : 15);
        var x = (int)MathF.Ceiling(count / (float)d);
        var w = Math.Pow(x, 1.6) / 10d * probability;
        return (int)Math.Round(w, MidpointRounding.ToEven);
    }

    public bool CheckChestIdIsTouchBottom(int chestId, ShopSupplyType kind)
    {
        var row = Cfg.CfgChest.Get(chestId);
        if (row == null || row.bottom == 0 || LogicUtil.GetTypeById(row.itemID) != ItemType.Equip)
            return false;
        // Counters start at 1 and rise after each draw, so a threshold of 10 is met after nine
        // misses and the tenth draw is certain. A threshold of 0 means no pity.
        return BottomOf(kind).GetValueOrDefault(LogicUtil.GetEquipQuality(row.itemID), 1) >= row.bottom;
    }

    /// <summary>
    /// Expects a non-empty list of ids with rows, as CheckChestIdIsTouchBottom leaves it; Max
    /// throws on an empty one. The highest quality due wins, and ties are broken at random.
    /// </summary>
    public int GetChestIdFromBottomList(List<int> touching)
    {
        var best = touching.Max(id => (int)LogicUtil.GetEquipQuality(Cfg.CfgChest.Get(id)!.itemID));
        var candidates = touching.FindAll(id => (int)LogicUtil.GetEquipQuality(Cfg.CfgChest.Get(id)!.itemID) == best);
        return candidates[RandomUtil.RandomIndex(candidates.Count)];
    }

    public void AddOneTimesToBottomRecordDic(int chestId, ShopSupplyType kind)
    {
        var row = Cfg.CfgChest.Get(chestId);
        if (row == null)
        {
            Log.Error("no chest row " + chestId);
            return;
        }
        // Counting up comes before the reset, so the qualities reset below end at exactly 1.
        AddAllQualityBottomOneTimes(kind);
        // The hundreds digit of the item id is taken as its quality: 1010301 gives 3, so counters
        // 1 to 3 restart while 4 and 5 keep growing. An id such as 60001 gives 0 and resets
        // nothing.
        var q = row.itemID % 1000 / 100;
        for (var i = 1; i <= q && i <= 5; i++)
            ResetEquipQualityBottom((EquipQuality)i, kind);
    }

    public void AddAllQualityBottomOneTimes(ShopSupplyType kind)
    {
        var dic = BottomOf(kind);
        for (var q = 1; q <= 5; q++)
            dic[(EquipQuality)q] = dic.GetValueOrDefault((EquipQuality)q, 1) + 1;
    }

    public void ResetEquipQualityBottom(EquipQuality quality, ShopSupplyType kind) => BottomOf(kind)[quality] = 1;

    public static void AddSupplyItemList(List<BaseItem> rewards)
    {
        foreach (var item in rewards)
        {
            var kind = LogicUtil.GetTypeById(item.id);
            LogicUtil.AddItem(
                item.id,
                item.value,
                TDStatistics.ResouceChangeReason.Shop,
                false,
                Vector3.Zero,
                kind is ItemType.Gold or ItemType.Diamond
            );
        }
    }

    /// <summary>
    /// Reorders the given list in place and returns the same list, so the caller's rewards change
    /// order too.
    /// </summary>
    public static List<BaseItem> GetReSortList(List<BaseItem> list)
    {
        var n = list.Count;
        for (var k = n - 1; k >= 0; k--)
        {
            var r = k == 0 ? 0 : RandomUtil.RandomIndex(k);
            (list[r], list[n - 1]) = (list[n - 1], list[r]);
        }
        return list;
    }

    public bool CheckIsShowBuyOnce(ShopSupplyType kind, ShopSupplyStateType stateType) =>
        kind switch
        {
            ShopSupplyType.Free or ShopSupplyType.Agent or ShopSupplyType.Legend => true,
            ShopSupplyType.Super => CheckCanBuySupplySuper() && !IsInGuide(),
            _ => false,
        };

    /// <summary>
    /// Counts whole boxes, not single draws, and for Super and Legend only. One item of the wanted
    /// quality or better sets the streak back to 0.
    /// </summary>
    public void AddOneTimeToBuySuperSupplyBox(List<BaseItem> rewards, ShopSupplyType kind)
    {
        if (kind == ShopSupplyType.Super)
            Data.CurOpenSuperSupplyNum = IsHaveHighLevelEquip(rewards, EquipQuality.Orange)
                ? 0
                : Data.CurOpenSuperSupplyNum + 1;
        else if (kind == ShopSupplyType.Legend)
            Data.CurOpenLegendSupplyNum = IsHaveHighLevelEquip(rewards, EquipQuality.DrakRed)
                ? 0
                : Data.CurOpenLegendSupplyNum + 1;
    }

    public static bool IsHaveHighLevelEquip(List<BaseItem> rewards, EquipQuality highQuality) =>
        rewards.Exists(item =>
            LogicUtil.GetTypeById(item.id) == ItemType.Equip && LogicUtil.GetEquipQuality(item.id) >= highQuality
        );

    public int GetHighQualityEquipMaxTimes(ShopSupplyType kind)
    {
        var t = kind == ShopSupplyType.Super ? EquipQuality.Orange : EquipQuality.DrakRed;
        var m = 0;
        foreach (var id in GetSupplyIdList(kind))
        {
            var row = Cfg.CfgChest.Get(id);
            if (
                row != null
                && row.bottom > 0
                && LogicUtil.GetTypeById(row.itemID) == ItemType.Equip
                && LogicUtil.GetEquipQuality(row.itemID) == t
                && (m == 0 || row.bottom < m)
            )
                m = row.bottom;
        }
        // Turns the lowest threshold from draws into boxes of five, rounded up: 50 gives 10 and 51
        // gives 11. Without any threshold the result is 0.
        return (m + 4) / 5;
    }

    /// <summary>
    /// With a maximum of 10 boxes and 3 opened without a hit, 7 are left.
    /// </summary>
    public int GetLeftGetHighQualityEquipTimes(ShopSupplyType kind) =>
        GetHighQualityEquipMaxTimes(kind)
        - (kind == ShopSupplyType.Super ? Data.CurOpenSuperSupplyNum : Data.CurOpenLegendSupplyNum);

    /// <summary>
    /// The shop lesson's box: enough gold and main-weapon material for the strengthen step the lesson leads to next,
    /// on the weapon it hands out.
    /// </summary>
    public static List<BaseItem> GetGuideSuperSupplyList() =>
        [new(1001, 930), new(60001, 3), new(70001, 5), new(80001, 5), new(1010301, 1)];

    public void OpenDropSupplyBox() => GetSupplyBoxItem(ShopSupplyType.Drop, 5, ShopSupplyStateType.Buy);

    public void GetFreeSupplyExtraReward(List<BaseItem> curRewardlist, Action<BaseItem> cb)
    {
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.FreeSuppleExtraBox,
            () =>
            {
                // The list is read when the video ends, not when it starts. If it is empty then,
                // nothing is granted and cb is not called.
                if (curRewardlist.Count == 0)
                    return;
                var extra = GetExtraRewardFromFreeSupplyBox(curRewardlist);
                LogicUtil.AddItem(
                    extra.id,
                    extra.value,
                    TDStatistics.ResouceChangeReason.Shop,
                    false,
                    Vector3.Zero,
                    false
                );
                cb(extra);
            },
            null,
            null,
            true
        );
    }

    /// <summary>
    /// Each entry is equally likely whatever its amount, and the whole amount is given again. The
    /// list must not be empty, which the caller checks.
    /// </summary>
    public static BaseItem GetExtraRewardFromFreeSupplyBox(List<BaseItem> list) =>
        list[RandomUtil.RandomIndex(list.Count)];
}
