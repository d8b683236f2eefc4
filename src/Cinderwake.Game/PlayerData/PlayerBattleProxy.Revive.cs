/*
 * Limits revives, files loot for stages skipped by a later start, and decides whether a chapter
 * opens with its story. CanReviveByGameType renews the daily count before checking the limits, and
 * CostReviveNum counts the revive afterwards. OnJumpStage has AddJumpStageReward write each
 * earlier step's gold, diamonds, experience and items into the maps and ledger that settlement
 * pays from, then shows the reward. OnBeginGuideStart either shows the story or raises the finish
 * event itself.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;

namespace Cinderwake.PlayerData;

public sealed partial class PlayerBattleProxy
{
    /// <summary>
    /// Skipped stages are not played, so fixed enemy counts stand in for the real ones when their
    /// loot is rolled.
    /// </summary>
    private const int SkippedStageEnemies = 5;
    private const int SkippedBossStageEnemies = 1;

    /// <summary>Resets the daily revive count once per local calendar day; true when it did.</summary>
    public bool CheckIsRefreshReviveNum()
    {
        var todayStart = DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow.Date);
        // A reset made yesterday at 15:00 lies before today's midnight, so the difference is
        // positive and the count resets. After a reset today it is 0 or negative, as it also is
        // when the clock was set back.
        if (todayStart - Data.ReviveRefreshTime < 1)
            return false;
        Data.ReviveRefreshTime = DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);
        Data.DailyReviveNum = 0;
        return true;
    }

    private void OnZeroRefresh(object[] args) => CheckIsRefreshReviveNum();

    public bool CanReviveByGameType()
    {
        CheckIsRefreshReviveNum();
        // The daily limit comes first, so even a free revive cannot get past it.
        if (Data.DailyReviveNum >= AppConst.ReviveStageNum)
            return false;
        return mCurReviveNum < AppConst.ReviveEachBattleNum || mFreeReviveNum >= 1;
    }

    /// <summary>Counts one revive after its video: a free one when left, else a paid one; always a daily one.</summary>
    public void CostReviveNum()
    {
        // Free revives go first, which saves the battle's own allowance in mCurReviveNum.
        if (mFreeReviveNum >= 1)
            mFreeReviveNum--;
        else
            mCurReviveNum++;
        Data.DailyReviveNum++;
    }

    public void AddFreeReviveNum(int num) => mFreeReviveNum += num;

    private void OnJumpStage(object[] args)
    {
        AddJumpStageReward(GetChapterId(), GetCurStep());
        BattleRunHost.Current.ShowJumpStageReward();
    }

    /// <summary>Files what the stages before the starting step would have paid.</summary>
    public void AddJumpStageReward(int chapter, int jumpStep)
    {
        // The starting step is left out because it will be played: chapter 2 from step 4 files
        // 2001, 2002 and 2003, and a start at step 1 files nothing.
        for (var step = 1; step < jumpStep; step++)
        {
            var stageId = chapter * 1000 + step;
            // A stage without a row counts as a normal one.
            var isBoss = StageRow(stageId)?.stageType == BossStageType;
            var enemyNum = isBoss ? SkippedBossStageEnemies : SkippedStageEnemies;
            AddJumpStageGoldToDic(stageId, enemyNum);
            AddJumpStageDiamondToDic(stageId, isBoss);
            AddJumpStageExpToDic(stageId);
            AddJumpStageItemsToDic(stageId, isBoss, enemyNum);
        }
        // Runs after the loop so that the view gets the finished totals once.
        ReInitBattleWin();
    }

    public void AddJumpStageGoldToDic(int stageId, int enemyNum)
    {
        var baseGold = GetEnemyDropBaseGold(stageId, enemyNum);
        decimal total = 0;
        // Each assumed enemy rolls its own spread, as separate kills would. The sum replaces the
        // stage's entry, so filing a stage twice does not double its gold.
        for (var i = 0; i < enemyNum; i++)
            total += GetEnemyDropGold(baseGold);
        mStageGoldDropDic[stageId] = total;
    }

    public void AddJumpStageDiamondToDic(int stageId, bool isBossStage) =>
        mStageDiamondDropDic[stageId] = GetEnemyDropDiamond(isBossStage ? EnemyType.Boss : EnemyType.Normal);

    public void AddJumpStageExpToDic(int stageId) => mStageExpDropDic[stageId] = StageRow(stageId)?.playerExp ?? 0;

    /// <summary>Rolls a skipped stage's items and files them as rolled: unlike kills, blood packets stay in.</summary>
    public void AddJumpStageItemsToDic(int stageId, bool isBossStage, int enemyNum)
    {
        var host = BattleRunHost.Current;
        var items = new List<BaseItem>();
        // Both kinds of roll pass 0 as the cure-prop addition, so skipped stages get no bonus from
        // it.
        if (isBossStage)
            items.AddRange(host.DropBossItem(stageId, 0f));
        else
        {
            foreach (var id in host.DropEnemyItemIds(stageId, enemyNum, 0f))
            {
                if (host.GetDropDataById(id, stageId) is { } item)
                    items.Add(item);
            }
        }
        foreach (var item in items)
            MergeIntoLedger(item);
    }

    public void ReInitBattleWin() =>
        BattleRunHost.Current.ReInitBattleGoldViewAndDiamond(
            (int)Sum(mStageGoldDropDic.Values),
            (int)Sum(mStageDiamondDropDic.Values)
        );

    private void OnBeginGuideStart(object[] args)
    {
        var group = GetAllChapters();
        // The training chapter is due each time and, as the check stops there, is not recorded.
        // Other chapters are due once, and PlayedRecord marks them even when they have no story
        // group.
        var due = CurChapter == AppConst.TrainChapterId || PlayedRecord();
        if (due && group != 0)
        {
            BattleRunHost.Current.ShowChapterStory(group);
            return;
        }
        // Reached only when no story is shown.
        Events.Trigger(EventName.EVENT_GAME_BEGIN_GUIDE_FINISH);
    }

    /// <summary>True the first time the running chapter asks, which it records.</summary>
    public bool PlayedRecord()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        // A piece that is not a number is read as 0.
        var played = LogicUtil.StringToList(
            kv.Get(PlayerKVProxy.KVKey.IsFirstPlayChapter),
            piece => CastUtil.ParseInt(piece, 0)
        );
        if (played.Contains(CurChapter))
            return false;
        played.Add(CurChapter);
        kv.Set(PlayerKVProxy.KVKey.IsFirstPlayChapter, LogicUtil.ListToString(played, LogicUtil.IntToString));
        return true;
    }

    public int GetAllChapters() => GameConfigManager.Instance.CfgChapter.Get(CurChapter)?.groupId ?? 0;

    /// <summary>
    /// True when the running chapter has a story group.
    /// </summary>
    public bool mIsTrue() => GetAllChapters() != 0;

    /// <summary>A save point reached for the first time.</summary>
    public bool CheckIsShowSavePointInfoView()
    {
        var stage = GetCurStageId();
        // Holds only while the best record is behind this stage, so the answer turns false once
        // that record reaches it.
        return GameDB.Instance.PlayerJumpStageProxy.CheckStageIdIsHaveSavePoint(stage) && GetBestStageId(stage) < stage;
    }
}
