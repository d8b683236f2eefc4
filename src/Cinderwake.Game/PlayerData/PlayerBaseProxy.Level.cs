/*
 * Turns gained experience into levels, pays the level rewards and tells whether a compensation is
 * still owed. mCharExp is a running total that a level-up does not reset. From it
 * ComputeLevelUpNeed derives the level, the next threshold and the max-level flag, and
 * ComputeCurrentLevelExp then derives the progress within the level, so they must run in that
 * order. The compensation checks keep their served marks in the key-value store.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.PlayerData;

public sealed partial class PlayerBaseProxy
{
    private const uint CompensationLevel = 9;
    private const string KeySet = "1";

    public void AddExp(decimal add)
    {
        // At the maximum level further experience is dropped, not banked.
        if (add <= 0 || mIsAchieveMaxLevel)
            return;
        if (mCharExp < decimal.MaxValue)
        {
            mCharExp = SaturatingAdd(mCharExp, add);
            WriteCharExp();
        }
        var row = GameConfigManager.Instance.CfgPlayerLevel.Get((int)Data.CharLevel);
        if (row != null && mCharExp >= row.nextLevelExp)
        {
            // The old level is read first because ComputeLevelUpNeed overwrites Data.CharLevel.
            // One grant may cross several levels, and the rewards need both ends.
            var prev = Data.CharLevel;
            ComputeLevelUpNeed();
            FillBetweenLevelReward(Data.CharLevel, prev);
            EventManger.Instance.Trigger(EventName.EVENT_GAME_LEVEL_UP, Data.CharLevel, prev);
        }
        ComputeCurrentLevelExp();
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_EXP);
    }

    /// <summary>Pays what every level from the one after prevLevel up to newLevel gives, in ascending order.</summary>
    public void FillBetweenLevelReward(uint newLevel, uint prevLevel)
    {
        const string reason = TDStatistics.ResouceChangeReason.LevelUp;
        // Going from level 3 to 6 pays the rows of 4, 5 and 6; equal levels pay nothing.
        for (var level = prevLevel + 1; level <= newLevel; level++)
        {
            var row = GameConfigManager.Instance.CfgPlayerLevel.Get((int)level);
            if (row == null)
            {
                // A missing row is logged and skipped, so the remaining levels are still paid.
                Log.Error("CfgPlayerLevel has no row for level " + level);
                continue;
            }
            LogicUtil.AddItem(AppConst.GoldId, row.coins, reason);
            LogicUtil.AddItem(AppConst.DiamondId, row.gems, reason);
            LogicUtil.AddItem(AppConst.EnergyId, row.energy, reason);
            LogicUtil.AddItem(AppConst.PerksPoint, row.perks, reason);
        }
    }

    public void ComputeLevelUpNeed()
    {
        // Without a level table the stored level stands and experience simply accrues.
        if (GameConfigManager.Instance.CfgPlayerLevel.Count == 0)
        {
            mLevelUpNeed = 0;
            mIsAchieveMaxLevel = false;
            return;
        }
        var result = LogicUtil.ComputeLevelByExp(mCharExp);
        Data.CharLevel = result.level;
        mLevelUpNeed = result.nextLevelExp;
        mIsAchieveMaxLevel = result.isMaxLevel;
    }

    public void ComputeCurrentLevelExp()
    {
        if (mIsAchieveMaxLevel)
        {
            // Equal values make the progress read as full at the maximum level.
            mCurrentLevelExp = mLevelUpNeed;
            return;
        }
        // Thresholds are totals, so the previous row's is subtracted: a total of 620 over a
        // previous threshold of 500 shows 120. With no previous row the whole total counts.
        var previous = GameConfigManager.Instance.CfgPlayerLevel.Get((int)Data.CharLevel - 1);
        mCurrentLevelExp = previous != null ? mCharExp - previous.nextLevelExp : mCharExp;
    }

    /// <summary>Players below level 10 never get the first compensation; they are marked as served at once.</summary>
    public bool IsHaveNewVersionCompensation()
    {
        // Asking has a side effect: a player asked at level 9 is marked, and still gets nothing
        // after reaching level 10.
        var kv = GameDB.Instance.PlayerKVProxy;
        if (Data.CharLevel <= CompensationLevel)
            kv.Set(PlayerKVProxy.KVKey.IsGetNewVersionCompensation, KeySet);
        return Data.CharLevel > CompensationLevel
            && string.IsNullOrEmpty(kv.Get(PlayerKVProxy.KVKey.IsGetNewVersionCompensation));
    }

    public bool IsHaveNewVersionCompensation1()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        var belowPerks = Data.CharLevel < AppConst.PerksGuideLevel;
        // The mark is written before it is read below, so a version difference under 1 makes this
        // same call return false.
        if (belowPerks || LogicUtil.GetPerksVersionDiff() < 1)
            kv.Set(PlayerKVProxy.KVKey.IsGetNewVersionCompensation1, KeySet);
        return !belowPerks && string.IsNullOrEmpty(kv.Get(PlayerKVProxy.KVKey.IsGetNewVersionCompensation1));
    }
}
