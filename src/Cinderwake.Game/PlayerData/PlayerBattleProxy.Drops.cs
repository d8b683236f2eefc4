/*
 * Works out what enemies drop and gathers the battle's loot for display and resuming.
 * InitStageDropData gets a stage's drop ids once and deals them over the kill ordinals; it must
 * run before the stage's first kill, as it also resets the ordinal and sets the base gold.
 * DropEnemyItem then pays each kill, adding gold and diamonds to the running stage's temp totals.
 * GetDropItemList merges the filed per-stage maps and the item ledger into one sorted list, and
 * RestoreDropItemList fills them again from such a list.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.PlayerData;

public sealed partial class PlayerBattleProxy
{
    private const int BossStageType = 2;
    private const int SkinGoldIndex = 2;
    private const int LastStepBossDiamonds = 10;
    private const int BossDiamonds = 5;
    private const float GoldSpreadLow = 0.8f;
    private const float GoldSpreadHigh = 1.2f;

    /// <summary>One kill: pays its gold and boss diamonds into the running stage and returns the items it drops.</summary>
    public List<BaseItem> DropEnemyItem(int stageId, EnemyType type)
    {
        var host = BattleRunHost.Current;
        List<BaseItem> items;
        // A boss rolls its items at the moment of the kill; other enemies take the ids dealt to
        // their ordinal when the stage began.
        if (type == EnemyType.Boss)
            items = host.DropBossItem(stageId, CurePropAddition());
        else
            items = GetDropEnemyItem(stageId);
        var gold = GetEnemyDropGold(mCurStageEnemyDropGoldBaseValue);
        // The skin bonus is rounded up on its own: 25 gold with a bonus of 0.1 gives 25 + 3 = 28.
        AddGoldToTemp(gold + (decimal)MathF.Ceiling(SkinAddition(SkinGoldIndex) * gold));
        AddDiamondToTemp(GetEnemyDropDiamond(type));
        // Counted only after GetDropEnemyItem has used the ordinal; a boss kill counts too.
        mCurStageEnemyNum++;
        foreach (var item in items)
        {
            // Blood packets are returned to the caller but stay out of the stage's loot list.
            if (LogicUtil.GetTypeById(item.id) != ItemType.BloodPacket)
                mStageDropList.Add(item);
        }
        return items;
    }

    /// <summary>The battle's loot so far: filed gold and diamonds, the item ledger and, when asked, the experience.</summary>
    public List<BaseItem> GetDropItemList(bool isHaveExp)
    {
        // Kill gold and gold that a stage drops as an item are one pile to the player: one cell, one total.
        var piles = new OrderedDictionary<int, decimal>();
        // Adds up values by id; amounts of 0 or less create no entry, so the list has no empty
        // cells.
        void Add(int id, decimal value)
        {
            if (value > 0)
                piles[id] = piles.GetValueOrDefault(id) + value;
        }
        // Only filed amounts count here; the running stage's mTempStageGoldNum is not included.
        Add(AppConst.GoldId, Sum(mStageGoldDropDic.Values));
        Add(AppConst.DiamondId, Sum(mStageDiamondDropDic.Values));
        foreach (var item in mCurDropDic.Values)
            Add(item.id, item.value);
        if (isHaveExp)
            Add(AppConst.ExpId, SumExp());
        return LogicUtil.GetSortList([.. piles.Select(p => new BaseItem(p.Key, p.Value))]);
    }

    public List<BaseItem> GetCurDropItemList() => GetDropItemList(true);

    /// <summary>Refills the loot of a resumed battle; the totals go under entry 0 of the per-stage maps.</summary>
    public void RestoreDropItemList(List<BaseItem> list)
    {
        foreach (var item in list)
        {
            // Stage ids are chapter * 1000 + step, so key 0 cannot collide with a real stage. A
            // repeated gold, diamond or experience entry replaces the earlier one, while for other
            // items the first is kept and the repeat logged.
            switch (LogicUtil.GetTypeById(item.id))
            {
                case ItemType.Exp:
                    mStageExpDropDic[0] = (int)item.value;
                    break;
                case ItemType.Diamond:
                    mStageDiamondDropDic[0] = item.value;
                    break;
                case ItemType.Gold:
                    mStageGoldDropDic[0] = item.value;
                    break;
                default:
                    if (!mCurDropDic.TryAdd(item.id, item))
                        Log.Error("RestoreDropItemList list data error!");
                    break;
            }
        }
    }

    /// <summary>
    /// Returns the running stage's total whatever stageId is passed.
    /// </summary>
    public decimal GetStageDropGoldNum(int stageId) => mTempStageGoldNum;

    public decimal GetStageDropDiamondNum(int stageId) => mTempStageDiamondNum;

    private void InitStageDropData()
    {
        mStageDropList = [];
        // Starts at 1 because InitStageDropDic keys its entries from 1.
        mCurStageEnemyNum = 1;
        mCurStageEnemyDropDic = [];
        var stageId = GetCurStageId();
        var withoutBoss = GetStageEnemyNum(false);
        var withBoss = GetStageEnemyNum(true);
        // The boss shares in the stage's gold but not in the dealt ids. The base is set before the
        // early return, so a stage with only a boss still pays gold.
        mCurStageEnemyDropGoldBaseValue = GetEnemyDropBaseGold(stageId, withBoss);
        if (withoutBoss < 1)
            return;
        var ids = BattleRunHost.Current.DropEnemyItemIds(stageId, withoutBoss, CurePropAddition());
        InitStageDropDic(ids, withoutBoss);
    }

    private int GetStageEnemyNum(bool isCountBoss)
    {
        var count = BattleRunHost.Current.Stage?.MaxEnemyCount ?? 0;
        if (count == 0)
        {
            Log.Error("Game.Game.Level.GamePlay.MaxEnemyCount  is 0");
            return 0;
        }
        // A boss stage is taken to hold one boss: 12 enemies count as 11 without it.
        return !isCountBoss && GetIsBossStage() ? count - 1 : count;
    }

    /// <summary>The base gold of one kill: the stage's enemy gold with the player's bonus, shared by the enemies.</summary>
    private int GetEnemyDropBaseGold(int stageId, int enemyNum)
    {
        if (enemyNum <= 0)
            return 0;
        var stageGold = StageRow(stageId)?.enemyDropGold ?? 0;
        var bonus = BattleRunHost.Current.Stage?.GetEnemyDropCoinRateAddition() ?? 0f;
        // The cast applies before the division, so the share is a whole number and the remainder
        // is lost: 100 gold with a bonus of 0.25 over 12 enemies gives 125 / 12 = 10.
        return (int)MathF.Floor((1f + bonus) * stageGold) / enemyNum;
    }

    /// <summary>Spreads the stage's drop ids over the kill ordinals 1 to enemyNum, in order.</summary>
    private void InitStageDropDic(List<int> ids, int enemyNum)
    {
        mCurStageEnemyDropDic = [];
        if (enemyNum < 1)
            return;
        var n = ids.Count;
        for (var k = 1; k <= enemyNum; k++)
        {
            // Each range starts where the last one ended, so no id is lost or dealt twice: 5 ids
            // over 3 enemies give the ranges 0-1, 1-3 and 3-5, that is 1, 2 and 2 ids.
            var from = n * (k - 1) / enemyNum;
            var to = n * k / enemyNum;
            mCurStageEnemyDropDic[k] = ids.GetRange(from, to - from);
        }
    }

    private List<BaseItem> GetDropEnemyItem(int stageId)
    {
        var items = new List<BaseItem>();
        // A kill beyond the planned count has no entry and drops nothing.
        if (!mCurStageEnemyDropDic.TryGetValue(mCurStageEnemyNum, out var ids))
            return items;
        foreach (var id in ids)
        {
            // An id that yields no item is skipped.
            if (BattleRunHost.Current.GetDropDataById(id, stageId) is { } item)
                items.Add(item);
        }
        return items;
    }

    private static int GetEnemyDropGold(int baseGold)
    {
        if (baseGold <= 0)
            return 0;
        // A base of 10 rolls between 8 and 12; a half rounds to the even number, so 8.5 pays 8.
        var roll = World.Current.Random.Range(GoldSpreadLow * baseGold, GoldSpreadHigh * baseGold);
        return (int)MathF.Round(roll, MidpointRounding.ToEven);
    }

    private int GetEnemyDropDiamond(EnemyType type)
    {
        if (type != EnemyType.Boss)
            return 0;
        var row = GameConfigManager.Instance.CfgChapter.Get(GetChapterId());
        // The boss on the chapter's last step pays 10 diamonds, others 5. Without a chapter row
        // the last step is -1, which leads to the 5.
        var lastStep = row == null ? -1 : LogicUtil.GetStepByStageId(row.endStage);
        return GetCurStep() == lastStep ? LastStepBossDiamonds : BossDiamonds;
    }

    private void AddGoldToTemp(decimal gold) => mTempStageGoldNum += gold;

    private void AddDiamondToTemp(decimal diamonds) => mTempStageDiamondNum += diamonds;

    private static float CurePropAddition() => BattleRunHost.Current.Stage?.GetEnemyDropCurePropRateAddition() ?? 0f;

    private static float SkinAddition(int index) => GameDB.Instance.PlayerEquipProxy.FashionsAddition(index);

    private static decimal Sum(IEnumerable<decimal> values)
    {
        decimal total = 0;
        foreach (var value in values)
            total += value;
        return total;
    }

    private int SumExp()
    {
        var total = 0;
        foreach (var value in mStageExpDropDic.Values)
            total += value;
        return total;
    }
}
