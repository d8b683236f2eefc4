using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.PlayerData;

public sealed partial class PlayerBattleProxy
{
    private const int ChapterModeFirst = 1;
    private const int ChapterModeLast = 4;
    private const int ActivityModeFirst = 5;
    private const int ActivityModeLast = 6;
    private const int SkinExpIndex = 1;
    private const string Reason = TDStatistics.ResouceChangeReason.Battle;

    /// <summary>
    /// Ends the battle: chapter modes pay and show the settlement, activity modes show their own. A battle ends
    /// once: a second ending of the same battle (a death landing on the frame the chapter ends) pays nothing more.
    /// </summary>
    public void QuitBatlle(BattleQuitType quitType)
    {
        if (mIsBattleEnded)
            return;
        mIsBattleEnded = true;
        var gamePlay = StageRow(GetCurStageId())?.gamePlay ?? 0;
        TDStatistics.TriggerEndBattle(GetChapterId(), GetCurStep(), mIsFinishChapter, false);
        var host = BattleRunHost.Current;
        if (gamePlay >= ChapterModeFirst && gamePlay <= ChapterModeLast)
        {
            AddBattleRewardOnSettlement();
            SetBattleResultInfo();
            SetBestStageId();
            GameDB.Instance.PlayerTryWeaponProxy.ResetUseTryWeaponState();
            // The loot is the player's now: the resume file goes, or resuming would pay it again, and the record
            // is written at once, or a game killed on the settlement screen would lose it.
            host.ClearResumeFile();
            GameDB.Instance.PlayerSaveClientDataProxy.DoSave();
            host.ShowSettlement(host.ExitGame);
            return;
        }
        if (gamePlay < ActivityModeFirst || gamePlay > ActivityModeLast)
            return;
        SetBattleResultInfo();
        if (quitType == BattleQuitType.PauseQuit)
        {
            host.ExitGame();
            host.GotoHall();
            return;
        }
        host.ShowActivitySettlement(ActivityPoint, host.ExitGame);
    }

    public void AddBattleRewardOnSettlement()
    {
        if (!mIsStoreStageTempDataToDic)
            StoreTempDataToDic();
        AddGoldOnSettlement();
        AddDiamondOnSettlement();
        AddItemsOnSettlement();
        AddExpOnSettlement();
    }

    public void AddGoldOnSettlement()
    {
        var gold = Sum(mStageGoldDropDic.Values);
        if (gold > 0)
            LogicUtil.AddItem(AppConst.GoldId, gold, Reason);
    }

    public void AddDiamondOnSettlement()
    {
        var diamonds = Sum(mStageDiamondDropDic.Values);
        if (diamonds > 0)
            LogicUtil.AddItem(AppConst.DiamondId, diamonds, Reason);
    }

    public void AddItemsOnSettlement()
    {
        LogicUtil.Grant(mCurDropDic.Values, Reason);
    }

    public void AddExpOnSettlement()
    {
        var exp = SumExp();
        if (exp < 1)
            return;
        mExtraExp = (int)MathF.Ceiling(SkinAddition(SkinExpIndex) * exp);
        LogicUtil.AddItem(AppConst.ExpId, exp + mExtraExp, Reason);
    }

    public void SetBattleResultInfo()
    {
        var chapters = GameDB.Instance.PlayerChapterProxy;
        var stageId = GetCurStageId();
        LastBattleResultInfo = new BattleResultInfo
        {
            CurStageId = stageId,
            CurChapterId = GetChapterId(),
            CurStep = GetCurStep(),
            curChapterIsFinishBefore = chapters.IsChapterComplete(GetChapterId()),
            isNewRecord = chapters.CheckStageIsNewRecord(stageId),
            isFinishChapter = mIsFinishChapter,
            ExtraExp = mExtraExp,
            GamePlayMode = StageRow(stageId)?.gamePlay ?? 0,
        };
    }

    public void GetSettlement() => SetBestStageId();

    /// <summary>Moves the records forward: the furthest stage, chapter unlocks and the all-easy-passed flag.</summary>
    public void SetBestStageId()
    {
        var chapters = GameDB.Instance.PlayerChapterProxy;
        var stage = GetCurStageId();
        var chapter = LogicUtil.GetChapterByStageId(stage);
        var best = GetBestStageId(stage);
        var row = GameConfigManager.Instance.CfgChapter.Get(chapter);
        // Training and activity chapters share the easy id range but are no campaign progress.
        var onMainLine = row == null || row.principalLine == 1;
        if (!mIsFinishChapter)
        {
            if (best < stage && onMainLine)
                chapters.ChangeStageId(stage);
            if (
                onMainLine
                && LogicUtil.GetDifficultyByChaper(chapter) == ChapterDifficulty.Easy
                && Data.CharLevel >= AppConst.DifficultyChapterGuideLevel
            )
                mIsUnFinishEasyChapter = true;
            GameDB.Instance.PlayerTryWeaponProxy.SetLastFailChapter(chapter);
            return;
        }
        if (stage >= best && row != null)
        {
            // A hard or hell chapter keeps a record of its own: finishing it moves that record to its last stage,
            // or it would never count as complete. The easy line's single record moves on to the next chapter.
            if (LogicUtil.GetDifficultyByChaper(chapter) != ChapterDifficulty.Easy)
                chapters.ChangeStageId(stage);
            UnlockFollowingChapters(chapters, row, stage, onMainLine);
            if (chapters.EasyChapter == chapters.EasyMaxChapter && chapter == chapters.EasyMaxChapter)
                chapters.SetPassAllEasyChapter();
        }
        if (LogicUtil.GetDifficultyByChaper(chapter) == ChapterDifficulty.Hard)
            mIsFinishHardChapter = true;
    }

    /// <summary>
    /// A replayed chapter leaves the next chapter's progress alone: its record moves to the start only when it had
    /// none or was behind.
    /// </summary>
    private void UnlockFollowingChapters(
        PlayerChapterProxy chapters,
        Data.Configs.ChapterData row,
        int stage,
        bool onMainLine
    )
    {
        var next = row.unlockNextChapter;
        if (next < 1)
        {
            if (onMainLine)
                chapters.ChangeStageId(stage);
        }
        else
        {
            var nextRow = GameConfigManager.Instance.CfgChapter.Get(next);
            var startStage = nextRow?.startStage ?? next * 1000 + 1;
            var nextBest = chapters.GetStageIdByChapter(next);
            chapters.UnlockChapter(next);
            if (nextBest < startStage)
            {
                chapters.ChangeStageId(startStage);
                mNewUnlockChapter = next;
            }
        }
        if (row.unlockHighChapter > 0)
            chapters.UnlockChapter(row.unlockHighChapter);
    }

    public int GetBestStageId(int curStageId)
    {
        var chapters = GameDB.Instance.PlayerChapterProxy;
        return LogicUtil.GetDifficultyByStageId(curStageId) == ChapterDifficulty.Easy
            ? chapters.EasyStageId
            : chapters.GetStageIdByChapter(LogicUtil.GetChapterByStageId(curStageId));
    }

    public bool IsNewUnlockChapter(int chapterId) => mNewUnlockChapter > 0 && mNewUnlockChapter == chapterId;

    public int GetNewUnlockChapter() => mNewUnlockChapter;

    public void ResetNewUnlockChapter() => mNewUnlockChapter = -1;

    public bool IsFinishHardChapter() => mIsFinishHardChapter;

    public bool IsUnFinishEasyChapter() => mIsUnFinishEasyChapter;

    public float GetBattleExpSliderValue(int level, float exp)
    {
        var table = GameConfigManager.Instance.CfgBattleExp;
        var low = level == 1 ? 0 : table.Get(level - 1)?.battleExp ?? 0;
        var high = table.Get(level)?.battleExp ?? 0;
        return (exp - low) / (high - low);
    }

    public float GetPlayerExpSliderValue(uint level, decimal exp)
    {
        var table = GameConfigManager.Instance.CfgPlayerLevel;
        var low = level == 1 ? 0m : table.Get((int)level - 1)?.nextLevelExp ?? 0m;
        var high = table.Get((int)level)?.nextLevelExp ?? 0m;
        return (float)(exp - low) / (float)(high - low);
    }
}
