/*
 * Follows one battle through game events: Init subscribes the handlers and Uninit removes them. A
 * battle begin clears the totals of the battle before, and a stage start zeroes the temporary
 * amounts, rolls the drops and adds the stage's experience. A win opens the skill choice or, on
 * the chapter's last stage, raises the continue event directly. Stage completion files the
 * temporary amounts by stage id and merges the drops by item id, so the handlers depend on begin,
 * start and complete arriving in that order.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.PlayerData;

/// <summary>
/// The running battle: per-stage temporary gold, diamonds, experience and drops, filed under the stage id when the
/// stage completes and paid all at once by the settlement; revives, records and the chapter story at the start.
/// </summary>
public sealed partial class PlayerBattleProxy : DataInterface
{
    /// <summary>
    /// Set by Init and cleared by Uninit; code that goes through Data must run between the two,
    /// because Data throws on null.
    /// </summary>
    private PlayerSimpleData? mData;
    private int mCurReviveNum;
    private int mFreeReviveNum;

    public int BattleTime { get; set; }

    public int CurChapter;

    private OrderedDictionary<int, BaseItem> mCurDropDic = new();
    private List<BaseItem> mStageDropList = [];
    private bool mIsFinishChapter;
    private float mBattleExp;
    private int mBattleLevel = 1;
    private decimal mExpBeforeBattle;
    private int mCurStageEnemyNum;
    private Dictionary<int, List<int>> mCurStageEnemyDropDic = [];
    /// <summary>
    /// These three ledgers are keyed by stage id, so completing the same stage twice in a battle
    /// replaces its entry and does not add to it.
    /// </summary>
    private OrderedDictionary<int, decimal> mStageGoldDropDic = new();
    private OrderedDictionary<int, decimal> mStageDiamondDropDic = new();
    private OrderedDictionary<int, int> mStageExpDropDic = new();
    private decimal mTempStageGoldNum;
    private decimal mTempStageDiamondNum;
    private int mTempStageExp;
    /// <summary>
    /// False from a stage's reset until its temporary amounts are filed, then true, which marks
    /// amounts already in the ledgers.
    /// </summary>
    private bool mIsStoreStageTempDataToDic;
    private int mCurStageEnemyDropGoldBaseValue;
    private bool mIsInBattle;
    private bool mIsBattleEnded;

    public BattleResultInfo LastBattleResultInfo;

    private int mNewUnlockChapter = -1;
    private bool mIsFinishHardChapter;
    private bool mIsUnFinishEasyChapter;

    /// <summary>Set by the hall while it asks whether to resume an interrupted battle.</summary>
    public bool IsCheckContinueGame;

    private int mExtraExp;

    /// <summary>Points of the running activity battle.</summary>
    public int ActivityPoint;

    private bool mIsClearStageAndNotStartNextStage;

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the battle data is not started");

    private static EventManger Events => EventManger.Instance;

    public float BattleExp => mBattleExp;

    public int BattleLevel => mBattleLevel;

    public decimal ExpBeforeBattle => mExpBeforeBattle;

    public bool IsInBattle => mIsInBattle;

    /// <summary>
    /// The record is taken before the handlers are registered, so a missing record throws with no
    /// handler left behind. Each registration needs its match in Uninit.
    /// </summary>
    public void Init()
    {
        mNewUnlockChapter = -1;
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the battle data needs a loaded record");
        mIsFinishHardChapter = false;
        mIsUnFinishEasyChapter = false;
        CheckIsRefreshReviveNum();
        Events.Register(EventName.EVENT_BATTLE_BEGIN, OnBattleBegin);
        Events.Register(EventName.EVENT_MISSION_START, OnStageBegin);
        Events.Register(EventName.EVENT_MISSION_WIN, OnBattleSuccess);
        Events.Register(EventName.EVENT_MISSION_COMPLETE, OnStageComplete);
        Events.Register(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, OnBackToHall);
        Events.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        Events.Register(EventName.EVENT_GAME_BEGIN_GUIDE_START, OnBeginGuideStart);
        Events.Register(EventName.EVENT_JUMP_STAGE_START, OnJumpStage);
        Events.Register(EventName.EVENT_CONTINUE_GAME, OnContinueGame);
    }

    public void Uninit()
    {
        mData = null;
        Events.Unregister(EventName.EVENT_BATTLE_BEGIN, OnBattleBegin);
        Events.Unregister(EventName.EVENT_MISSION_START, OnStageBegin);
        Events.Unregister(EventName.EVENT_MISSION_WIN, OnBattleSuccess);
        Events.Unregister(EventName.EVENT_MISSION_COMPLETE, OnStageComplete);
        Events.Unregister(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, OnBackToHall);
        Events.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        Events.Unregister(EventName.EVENT_GAME_BEGIN_GUIDE_START, OnBeginGuideStart);
        Events.Unregister(EventName.EVENT_JUMP_STAGE_START, OnJumpStage);
        Events.Unregister(EventName.EVENT_CONTINUE_GAME, OnContinueGame);
    }

    public void OnApplicationContinue() { }

    public void InitData()
    {
        mNewUnlockChapter = -1;
        mIsFinishHardChapter = false;
        mIsUnFinishEasyChapter = false;
    }

    /// <summary>
    /// 0 stands for no running stage; the chapter, step and boss checks below start from this id.
    /// </summary>
    public int GetCurStageId() => BattleRunHost.Current.Stage?.CurStageId ?? 0;

    public int GetChapterId() => LogicUtil.GetChapterByStageId(GetCurStageId());

    public int GetCurStep() => LogicUtil.GetStepByStageId(GetCurStageId());

    /// <summary>
    /// The live test: the running stage against the chapter row's endStage, with an unknown chapter
    /// counting as not finished. IsFinishChapter instead returns the flag that OnStageComplete
    /// stored.
    /// </summary>
    public bool CheckIsFinishChapter()
    {
        var row = GameConfigManager.Instance.CfgChapter.Get(GetChapterId());
        return row != null && GetCurStageId() == row.endStage;
    }

    public bool IsFinishChapter() => mIsFinishChapter;

    public bool GetIsBossStage() => StageRow(GetCurStageId())?.stageType == BossStageType;

    /// <summary>
    /// The top level is the one with no row after it: with rows 1 to 20, level 20 is the maximum
    /// because row 21 is missing.
    /// </summary>
    public bool CheckIsMaxBattleLevel() => GameConfigManager.Instance.CfgBattleExp.Get(mBattleLevel + 1) == null;

    public bool CheckIsClearStageAndNotStartNextStage() => mIsClearStageAndNotStartNextStage;

    public List<int> GetSkillSelectIdList() => GameDB.Instance.PlayerBattleSkillProxy.SkillSelectIdList;

    public void ResetBattleCanPauseState() => BattleRunHost.Current.SetCanPauseFalse();

    private void OnBattleBegin(object[] args)
    {
        mIsInBattle = true;
        // Without arguments the chapter is 0; a value that can't be converted throws before
        // InitParameter runs.
        CurChapter = args.Length > 0 ? Convert.ToInt32(args[0]) : 0;
        InitParameter();
    }

    private void InitParameter()
    {
        mCurReviveNum = 0;
        mFreeReviveNum = 0;
        mIsBattleEnded = false;
        BattleTime = 0;
        mCurDropDic = new();
        mIsFinishChapter = false;
        mBattleExp = 0;
        mBattleLevel = 1;
        // A snapshot, so later changes to the player's experience don't show in ExpBeforeBattle.
        mExpBeforeBattle = GameDB.Instance.PlayerBaseProxy.Exp;
        mStageGoldDropDic = new();
        mStageDiamondDropDic = new();
        mStageExpDropDic = new();
        mIsFinishHardChapter = false;
        mIsUnFinishEasyChapter = false;
        mExtraExp = 0;
        // Forgets the skills picked in the last battle and has the type weights rebuilt on their
        // next use.
        GameDB.Instance.PlayerBattleSkillProxy.InitData();
    }

    private void OnStageBegin(object[] args)
    {
        // The reset has to come first: it sets the temporary experience to 0, and the next call
        // adds the stage's playerExp to it. In the other order the stage would give no experience.
        ResetStageTempRewardData();
        AddStageExpToTemp();
        mIsClearStageAndNotStartNextStage = false;
    }

    /// <summary>Clears the running stage's temporary values and rolls its drops again (its experience stays 0).</summary>
    public void ResetStageTempRewardData()
    {
        mTempStageGoldNum = 0;
        mTempStageDiamondNum = 0;
        mTempStageExp = 0;
        mIsStoreStageTempDataToDic = false;
        InitStageDropData();
    }

    private void AddStageExpToTemp() => mTempStageExp += StageRow(GetCurStageId())?.playerExp ?? 0;

    private void OnBattleSuccess(object[] args)
    {
        // On the chapter's last stage no skill choice opens; OnContinueGame answers the event
        // raised below by marking the stage as cleared.
        if (!CheckIsFinishChapter())
        {
            OnPopSelectSkillView();
            return;
        }
        Events.Trigger(EventName.EVENT_CONTINUE_GAME);
    }

    private static void OnPopSelectSkillView() => GameDB.Instance.PlayerBattleSkillProxy.OnPopSelectSkillView();

    private void OnStageComplete(object[] args)
    {
        if (CheckIsFinishChapter())
        {
            // Set before the event is raised, so that its handlers already see IsFinishChapter as
            // true.
            mIsFinishChapter = true;
            Events.Trigger(EventName.EVENT_CHAPTER_COMPLETE);
        }
        StoreTempDataToDic();
    }

    private void StoreTempDataToDic()
    {
        // The running stage must still be the completed one here, or the amounts land under
        // another id.
        var key = GetCurStageId();
        mStageGoldDropDic[key] = mTempStageGoldNum;
        mStageDiamondDropDic[key] = mTempStageDiamondNum;
        mStageExpDropDic[key] = mTempStageExp;
        AddItemsToDropDicOnStageFinish();
        mIsStoreStageTempDataToDic = true;
    }

    private void AddItemsToDropDicOnStageFinish()
    {
        foreach (var item in mStageDropList)
            MergeIntoLedger(item);
    }

    private void MergeIntoLedger(BaseItem item)
    {
        // The first item of an id becomes the entry itself and later ones add their value to it: 5
        // and then 3 of one id leave one entry of 8. This relies on BaseItem being a reference
        // type, as held is not written back.
        if (mCurDropDic.TryGetValue(item.id, out var held))
            held.value += item.value;
        else
            mCurDropDic.Add(item.id, item);
    }

    private void OnBackToHall(object[] args)
    {
        // The ledgers keep their values here; the next InitParameter replaces them.
        mIsInBattle = false;
        ResetBattleCanPauseState();
    }

    private void OnContinueGame(object[] args) => mIsClearStageAndNotStartNextStage = true;

    private static ChapterStageData? StageRow(int stageId) => GameConfigManager.Instance.CfgChapterStage.Get(stageId);
}
