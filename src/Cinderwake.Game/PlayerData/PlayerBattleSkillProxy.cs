/*
 * Holds a battle's skill state: the skills taken, the type tables with their weights, and the
 * round of the scripted offers. OnPopSelectSkillView builds the tables if needed and opens the
 * choice, GetSkillIdList decides between the fixed, scripted and weighted offers, and SelectSkill
 * records a pick that shifts later draws. InitData must run at the start of a battle; it only
 * marks the tables as stale, and their next use rebuilds them. In test mode stage, chapter and
 * power come from the test fields.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Sdk;

namespace Cinderwake.PlayerData;

/// <summary>
/// The battle skills offered after a won stage: a weighted draw of a skill type, then of a skill of that type,
/// with a prepared higher-quality re-roll; scripted offers in the training and first chapters. Lives for one battle.
/// </summary>
public sealed partial class PlayerBattleSkillProxy : DataInterface
{
    private const int OfferSize = 3;
    private const int PurpleScoreLow = 200;
    private const int PurpleScoreHigh = 299;
    private const int OrangeScoreAbove = 300;
    private const int SkinSkillIndex = 3;
    private const int TrainSpecialStep = 2;

    private static readonly int[] TrainStep2Skills = [4, 15, 41];
    private static readonly int[] TrainSkills = [1, 24, 8];

    private PlayerSimpleData? mData;
    /// <summary>
    /// One entry per pick, so a skill taken twice stands here twice; the limits and the special
    /// rate threshold count these entries.
    /// </summary>
    private List<int> mSkillSelectIdList = [];
    private int mSkillSelectShowNum;
    private SkillQuality mCurChangeSkillHighQuality;
    private int mGuideSkillSelectRound;
    private Dictionary<int, List<int>> mSkillTypeDic = [];
    private List<int> mSkillTypeKeysList = [];
    private OrderedDictionary<int, int> mSkillTypeRateDic = new();
    private List<int>? mHighQualitySkillList;
    public int TypeBaseRate = 30;
    public int UseSpecialRateSkillNum = 5;
    private bool mIsInitSkillTypeData;
    private List<int> mGuideRepeatSkillIdList = [];
    public bool isInTest;
    public float TestFightPower = 8000f;
    public int TestChapterId = 1003;
    public int TestStageId = 1003001;

    public List<int> SkillSelectIdList => mSkillSelectIdList;

    public void Init() => mData = ClientDataManager.Instance.SimpleData;

    public void Uninit() => mData = null;

    public void OnApplicationContinue() { }

    /// <summary>
    /// The picks get a new list, so a reference taken earlier from SkillSelectIdList keeps the old
    /// ones.
    /// </summary>
    public void InitData()
    {
        mSkillSelectIdList = [];
        mGuideSkillSelectRound = 0;
        mIsInitSkillTypeData = false;
    }

    /// <summary>
    /// Derived from the stage id except in test mode, where TestChapterId and TestStageId are
    /// separate fields and must be changed together.
    /// </summary>
    private int RunningChapter => isInTest ? TestChapterId : LogicUtil.GetChapterByStageId(RunningStageId);

    private int RunningStageId => isInTest ? TestStageId : BattleRunHost.Current.Stage?.CurStageId ?? 0;

    private int RunningStep => LogicUtil.GetStepByStageId(RunningStageId);

    private float FightPower => isInTest ? TestFightPower : BattleRunHost.Current.Stage?.CurPower ?? 0f;

    private static GameRandom Random => World.Current.Random;

    private static SkillData? SkillRow(int skillId) => GameConfigManager.Instance.CfgSkill.Get(skillId);

    public void OnPopSelectSkillView()
    {
        if (!mIsInitSkillTypeData)
            InitSkillTypeData();
        mSkillSelectShowNum = BattleRunHost.Current.Stage?.RandomSkillCount ?? 0;
        BattleRunHost.Current.ShowSkillSelect();
    }

    public void ShowOnceSkillView()
    {
        if (mSkillSelectShowNum <= 0)
            return;
        // The count drops after this call, so during it IsShowSkillView still includes the round
        // being shown.
        BattleRunHost.Current.TriggerSlotMachineRandomSkill();
        mSkillSelectShowNum--;
    }

    public bool IsShowSkillView() => mSkillSelectShowNum > 0;

    public void ContinueGame() => EventManger.Instance.Trigger(EventName.EVENT_CONTINUE_GAME);

    public bool CheckIsInGuide() => RunningChapter == AppConst.TrainChapterId;

    /// <summary>The skills of one round; with isGetHighQualitySkill the re-roll list prepared with the last draw.</summary>
    public List<int> GetSkillIdList(bool isGetHighQualitySkill)
    {
        // Training ignores the re-roll flag, so a re-roll gives the same three skills. The spread
        // builds a new list, which keeps callers from changing the shared arrays.
        if (RunningChapter == AppConst.TrainChapterId)
        {
            mCurChangeSkillHighQuality = SkillQuality.None;
            return [.. RunningStep == TrainSpecialStep ? TrainStep2Skills : TrainSkills];
        }
        if (IsScriptedFirstChapter())
        {
            // A re-roll keeps the round number, so it stays with the round whose offer is on show.
            if (!isGetHighQualitySkill)
                mGuideSkillSelectRound++;
            return GetGuideSkillIdListByRoundAndIsRepeat(mGuideSkillSelectRound, isGetHighQualitySkill);
        }
        return GetNormalSkillIdList(isGetHighQualitySkill, OfferSize);
    }

    public List<int> GetJumpStageSkillIdListByNum(bool isGetHighQualitySkill, int skillNum) =>
        GetNormalSkillIdList(isGetHighQualitySkill, skillNum);

    /// <summary>
    /// A score of 150 is Blue, 250 Purple and 301 Orange; Green and None never come out of here.
    /// </summary>
    public SkillQuality GetSkillQualityByScoreNum(int scoreNum) =>
        scoreNum switch
        {
            >= PurpleScoreLow and <= PurpleScoreHigh => SkillQuality.Purple,
            > OrangeScoreAbove => SkillQuality.Orange,
            _ => SkillQuality.Blue,
        };

    /// <summary>
    /// The amount a pick adds to the weight of its types: a type at 30 goes to 35 after a Blue
    /// pick, 34 after Purple and 33 after Orange.
    /// </summary>
    public int GetTypeRateBySkillQuality(SkillQuality quality) =>
        quality switch
        {
            SkillQuality.Orange => 3,
            SkillQuality.Purple => 4,
            _ => 5,
        };

    /// <summary>The current weight of a skill type in this battle; 0 for a type not offered here.</summary>
    public int GetSkillTypeRate(int skillType) => mSkillTypeRateDic.GetValueOrDefault(skillType);

    /// <summary>
    /// Counts the picks already made, not copies in the current offer.
    /// </summary>
    public int GetSkillLeftCanGetTimes(int skillId) => (SkillRow(skillId)?.limit ?? 0) - GetNumBySkillId(skillId);

    public SkillQuality GetCanGetHighQualityByChange()
    {
        // The scripted chapter judges its own repeat list, because scripted offers don't set
        // mCurChangeSkillHighQuality.
        if (!IsScriptedFirstChapter())
            return mCurChangeSkillHighQuality;
        return GetCurGuideRepeatSkillIdListHighQuality();
    }

    /// <summary>Takes a skill; on a main-line chapter its types weigh more the lower its quality.</summary>
    public void SelectSkill(int skillId, bool isAttachPlayer)
    {
        // Recorded before the row is looked up, so an unknown id also counts as a pick, though it
        // raises no weight and attaches no buff.
        mSkillSelectIdList.Add(skillId);
        var row = SkillRow(skillId);
        if (row == null)
        {
            Log.Error("CfgSkill has no skill " + skillId);
            return;
        }
        if (CheckIsMainStage())
            AddTypeRateBySelectSkill(row);
        if (isAttachPlayer && !isInTest)
            BattleRunHost.Current.AddSkillBuff(row.relateBuffId);
    }

    /// <summary>Takes a skill twice: free in training, else after a rewarded video.</summary>
    public void SelectDoubleSkill(int skillId, Action? cb)
    {
        // Two full picks, so weights rise twice and the buff is requested twice; cb runs last and
        // sees both.
        void TakeTwice()
        {
            SelectSkill(skillId, true);
            SelectSkill(skillId, true);
            cb?.Invoke();
        }
        if (CheckIsInGuide())
        {
            TakeTwice();
            return;
        }
        GameDB.Instance.PlayerVideoProxy.ShowVideo(EVideoType.SelectSkill, TakeTwice, null, null, true);
    }

    /// <summary>The picks owed for the steps skipped before the battle's starting step.</summary>
    public int GetCanSelectNumByJumpStage()
    {
        if (!mIsInitSkillTypeData)
            InitSkillTypeData();
        var chapter = RunningChapter;
        var total = 0;
        // Stops short of the running step: in chapter 1003 at step 4 it adds the counts of stages
        // 1003001 to 1003003, and at step 1 it gives 0. Missing rows add 0.
        for (var step = 1; step < RunningStep; step++)
            total += GameConfigManager.Instance.CfgChapterStage.Get(chapter * 1000 + step)?.RandomSkillCount ?? 0;
        return total;
    }

    /// <summary>
    /// Compares buffType, not the skillClassify types that the draw uses.
    /// </summary>
    public bool CheckTypeIsInList(int skillType, List<int> skills) =>
        skills.Exists(id => SkillRow(id)?.buffType == skillType);

    public Dictionary<SkillQuality, List<int>> InitCurSkillDic() =>
        new()
        {
            [SkillQuality.Green] = [],
            [SkillQuality.Blue] = [],
            [SkillQuality.Purple] = [],
            [SkillQuality.Orange] = [],
        };

    /// <summary>
    /// Both must hold: once EasyChapter has moved on, the first chapter uses the weighted draw too.
    /// </summary>
    private bool IsScriptedFirstChapter() =>
        GameDB.Instance.PlayerChapterProxy.EasyChapter == AppConst.FirstChapterId
        && RunningChapter == AppConst.FirstChapterId;

    private bool CheckIsMainStage() => GameConfigManager.Instance.CfgChapter.Get(RunningChapter)?.principalLine == 1;

    private void AddTypeRateBySelectSkill(SkillData row)
    {
        var step = GetTypeRateBySkillQuality(GetSkillQualityByScoreNum(row.scoreNum));
        // Types without a weight are skipped and not added, so a pick can't bring in a type the
        // chapter's tables left out.
        foreach (var type in row.skillClassify)
        {
            if (mSkillTypeRateDic.TryGetValue(type, out var weight))
                mSkillTypeRateDic[type] = weight + step;
        }
    }

    /// <summary>
    /// Sets every weight back to TypeBaseRate, so running it again in mid-battle would lose what
    /// the picks added.
    /// </summary>
    private void InitSkillTypeData()
    {
        mIsInitSkillTypeData = true;
        mSkillTypeDic = [];
        mSkillTypeKeysList = [];
        mSkillTypeRateDic = new();
        var chapter = RunningChapter;
        foreach (var row in GameConfigManager.Instance.CfgSkill.Dic.Values)
        {
            // Skills of later chapters stay out; those of the running chapter are let in.
            if (row.chapter > chapter)
                continue;
            foreach (var type in row.skillClassify)
            {
                // A type gets its list, key and weight together at its first skill, so the three
                // tables stay in step and no type in them is empty.
                if (!mSkillTypeDic.TryGetValue(type, out var skills))
                {
                    skills = [];
                    mSkillTypeDic[type] = skills;
                    mSkillTypeKeysList.Add(type);
                    mSkillTypeRateDic[type] = TypeBaseRate;
                }
                // A skill with several types stands in the list of each and can be drawn through
                // any of them. The first id added is the one the skill draw falls back to.
                skills.Add(row.id);
            }
        }
    }
}
