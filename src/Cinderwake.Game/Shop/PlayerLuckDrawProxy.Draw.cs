/*
 * Runs the draws of the lucky wheel: the daily allowance, the pick, the pity counters and the
 * payout. DoDraw shows a video and counts the draw once it succeeds; after the callback the caller
 * asks GetRandomDrawId for an id and hands that id to GetReward. GetRandomDrawId neither checks
 * nor spends the allowance, so a call outside that path is an uncounted draw. The pick works on
 * the item ids and counters that Init loads, and saves the counters before it returns.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

public sealed partial class PlayerLuckDrawProxy
{
    private static string S(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Without a whole wheel this is 0, which also closes DoDraw and CanLuckDrawShow.
    /// </summary>
    public int GetLeftDrawNum() => HasWheel ? AppConst.MaxDailyLuckDarwNum - mDailyLuckDrawNum : 0;

    /// <summary>
    /// Counter 0 gives 10 and counter 9 gives 1, meaning the coming draw. CheckIdIsTouchBottom
    /// takes its limit from the row's bottom column instead, so the two agree while the gold row
    /// has 10 there.
    /// </summary>
    public int GetLeftDrawNumToGetGoldReward() =>
        DrawBottomNum - (mBottomList.Count > BottomIndex ? mBottomList[BottomIndex] : 0);

    /// <summary>Pays one draw with a video; the caller draws after cb.</summary>
    public void DoDraw(Action? cb, Action? errorCb)
    {
        // With no draw left neither callback runs, so a caller must not wait for one.
        if (GetLeftDrawNum() < 1)
            return;
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.LuckDraw,
            () =>
            {
                DrawOnce();
                cb?.Invoke();
            },
            _ => errorCb?.Invoke(),
            null,
            true
        );
    }

    private void DrawOnce()
    {
        Data.DailyLuckDrawNum++;
        mDailyLuckDrawNum = Data.DailyLuckDrawNum;
    }

    public int GetRandomDrawId()
    {
        var id = GetOneDrawId();
        TestItemInfo(id);
        return id;
    }

    private void TestItemInfo(int id)
    {
        var item = GetDrawItemByDrawId(id);
        Log.Info("****************************抽到的物品***************************");
        Log.Info("drawId is " + S(id));
        Log.Info("itemId is " + S(item.id));
        Log.Info("name is " + ItemNames.NameKeyOf(item.id));
        Log.Info("num is " + item.value.ToString(CultureInfo.InvariantCulture));
        Log.Info("*******************************************************");
    }

    private int GetOneDrawId()
    {
        // Ids whose class has reached its limit shut out the weighted pick; among several of them
        // each has one entry, whatever its weight.
        var candidates = new List<int>();
        foreach (var id in mLuckDarwItemList)
            if (CheckIdIsTouchBottom(id))
            {
                candidates.Add(id);
                Log.Info("当前保底池有 id is " + S(id));
            }
        int drawn;
        if (candidates.Count > 0)
        {
            drawn = candidates[RandomUtil.RandomIndex(candidates.Count)];
            Log.Info("保底随机 drawId is " + S(drawn));
        }
        else
        {
            drawn = GetDrawIdByWeightFromList(mLuckDarwItemList);
            Log.Info("正常抽到的 drawId is " + S(drawn));
        }
        AddOneTimesToBottomRecordDic(drawn);
        TestBottomLog();
        // Written at once, so a reload on a stage or day change keeps the counters of this draw.
        Serialize();
        return drawn;
    }

    private bool CheckIdIsTouchBottom(int id)
    {
        if (Table.Get(id) is not { bottom: not 0 } row)
            return false;
        // Classes run from 1 and counters from 0. The counter does not yet include the coming
        // draw, hence the minus 1: with bottom 10, a counter of 9 forces the tenth draw. A bottom
        // of 0 or an unknown id never forces one.
        var index = row.order - 1;
        return index >= 0 && index < mBottomList.Count && mBottomList[index] >= row.bottom - 1;
    }

    /// <summary>Every counter grows; only the gold class's counter ever starts again, when the gold is drawn.</summary>
    private void AddOneTimesToBottomRecordDic(int drawId)
    {
        // Raised before the reset, so a gold draw leaves its counter at 0 and not at 1.
        AddAllIndexBottomOneTimes();
        if (Table.Get(drawId)?.order == GoldClass)
            mBottomList[BottomIndex] = 0;
    }

    private void AddAllIndexBottomOneTimes()
    {
        for (var i = 0; i < mBottomList.Count; i++)
            mBottomList[i]++;
    }

    private void TestBottomLog()
    {
        Log.Info("****************************当前保底池***************************");
        for (var i = 0; i < mBottomList.Count; i++)
            Log.Info("位置 " + S(i) + "  池 当前个数为" + S(mBottomList[i]));
        Log.Info("*******************************************************");
    }

    public int GetIndexById(int id)
    {
        // An id that is not on the wheel gives 0, the same answer as for the first slot.
        var index = Math.Max(0, mLuckDarwItemList.IndexOf(id));
        Log.Info("GetIndexById  index is " + S(index));
        return index;
    }

    /// <summary>The row's item; gold counts are seconds of idle income, turned into gold at the current stage.</summary>
    public BaseItem GetDrawItemByDrawId(int drawId)
    {
        if (Table.Get(drawId) is not { } row)
            return new BaseItem(0, 0);
        var count = (decimal)row.num;
        if (LogicUtil.GetTypeById(row.rewards) == ItemType.Gold)
            count = GameDB.Instance.PlayerShopCurrencyProxy.GetGoldNumBySecond(row.num);
        return new BaseItem(row.rewards, count);
    }

    public static List<BaseItem> GetEquipRewardList(int rewardId, int rewardCnt)
    {
        var list = new List<BaseItem>();
        for (var i = 0; i < rewardCnt; i++)
            list.Add(new BaseItem(rewardId, 1));
        return list;
    }

    public void GetReward(int drawId, Vector3 pos)
    {
        // Gold is worked out again here, at the stage of this moment. An unknown id comes back as
        // item 0 and ends the method without a refresh event.
        var item = GetDrawItemByDrawId(drawId);
        if (item.id == 0)
            return;
        if (LogicUtil.GetTypeById(item.id) == ItemType.Equip)
        {
            LogicUtil.AddItem(item.id, item.value, TDStatistics.ResouceChangeReason.Lucky, false, Vector3.Zero, false);
            if (PanelManager.Exists)
                PanelManager
                    .Live.GetWindow<CommonRewardNewWin>()
                    ?.ShowByReward(GetEquipRewardList(item.id, (int)item.value));
        }
        else
            LogicUtil.AddItem(item.id, item.value, TDStatistics.ResouceChangeReason.Lucky, true, pos, false);
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_LUCKDRAW_VIEW);
    }

    /// <summary>
    /// Takes a draw id, in spite of the parameter's name, and gives a fraction: weight 25 in a
    /// total of 200 is 0.125. The pity counters are left out.
    /// </summary>
    public double GetDrawItemProbabilityById(int itemId)
    {
        GetIndexById(itemId);
        var total = 0.0;
        foreach (var id in mLuckDarwItemList)
            total += Table.Get(id)?.random ?? 0;
        if (total <= 0 || Table.Get(itemId) is not { } row)
            return 0;
        return Math.Round(row.random / total, 4, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The index counts classes from 0, so 7 finds the class 8 item wherever the shuffle put it. If
    /// no item matches, the id at that wheel position is returned, or 0 outside the list.
    /// </summary>
    public int GetProbabilityDrawIdByIndex(int index)
    {
        foreach (var id in mLuckDarwItemList)
            if (Table.Get(id)?.order == index + 1)
                return id;
        Log.Error("Error! GetProbabilityDrawIdByIndex");
        return index >= 0 && index < mLuckDarwItemList.Count ? mLuckDarwItemList[index] : 0;
    }

    public bool CanLuckDrawShow()
    {
        if (GetLeftDrawNum() < 1 || !DynConfigData.IsRouletteEnable)
            return false;
        // Asking has a side effect: each yes is counted, and CanFangZhiShow needs three of them,
        // or a spent allowance, before it can answer yes.
        mLuckShowCount++;
        return true;
    }

    public bool CanFangZhiShow()
    {
        if (GameDB.Instance.PlayerFangZhiProxy.mAllGet())
            return false;
        return mLuckShowCount > 2 || GetLeftDrawNum() < 1;
    }

    public void TestResetData()
    {
        Data.InitDefaultLastResetLuckDrawTime();
        Data.InitDefaultDailyLuckDrawNum();
        Data.InitDefaultLuckDrawChapter();
        Data.InitDefaultDailyLuckDrawItemIdList();
        Data.InitDefaultLuckDrawBottomIndexNumList();
    }

    /// <summary>
    /// Runs the day change at once: new items and a full allowance, with the pity counters kept.
    /// </summary>
    public void TestResetTimes() => OnZeroRefresh([]);
}
