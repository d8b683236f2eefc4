using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Idle;

/// <summary>
/// The player's side of the hall mini-battle: the idle stage reached, the window of stages around it, the boss
/// challenge, the timed auto-skill period and the skills with the bonuses they add to idle pay and to the hero.
/// </summary>
public sealed partial class PlayerMiniProxy : DataInterface
{
    private const int WindowStart = 7;
    private const int WindowTail = 5;

    private PlayerSimpleData? mData;
    private OrderedDictionary<int, MiniStageItem> mMiniStageItemMap = [];
    private int mMaxIndex;
    private bool mIsChallengeBoss;

    public IReadOnlyList<MiniStageItem> MiniStageItems => [.. mMiniStageItemMap.Values];

    public int MaxIndex => mMaxIndex;

    public bool IsChallengeBoss => mIsChallengeBoss;

    public double AutoSkillEndTime => Data.AutoSkillEndTime;

    public bool IsNeedLevelUp => Data.IsNeedMiniLevelUp;

    public bool IsAuto => Data.AutoSkillEndTime > DateTimeUtil.GetTimeNow();

    public int MiniStageIndex => Data.MiniStageIndex;

    private PlayerSimpleData Data =>
        mData ?? throw new InvalidOperationException("the mini-battle data needs a loaded record");

    private static CfgFangZhiStage Stages => GameConfigManager.Instance.CfgFangZhiStage;

    public void Init()
    {
        mData = ClientDataManager.Instance.SimpleData;
        mMaxIndex = 0;
        foreach (var (_, row) in Stages.Dic)
            mMaxIndex = Math.Max(mMaxIndex, row.id);
        ComputeMiniStageData([]);
        ComputeSkill();
        ResumeAuto();
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_STAGE_CHANGE, ComputeMiniStageData);
        events.Register(EventName.EVENT_BATTLE_BEGIN, OnBeginBattle);
        events.Register(EventName.EVENT_MINI_CHALLENGE_FINISH, OnChallengeFinish);
    }

    public void Uninit()
    {
        mMiniStageItemMap.Clear();
        mManualSkillMap.Clear();
        mPassivitySkillMap.Clear();
        StopAutoTimer();
        if (!EventManger.Exists)
            return;
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_STAGE_CHANGE, ComputeMiniStageData);
        events.Unregister(EventName.EVENT_BATTLE_BEGIN, OnBeginBattle);
        events.Unregister(EventName.EVENT_MINI_CHALLENGE_FINISH, OnChallengeFinish);
    }

    public void OnApplicationContinue() { }

    public static FangZhiStageData? GetStageRow(int index) => Stages.Get(index);

    /// <summary>Rebuilds the window of stages around the current one: 7 at the start, 6 in the middle, 5 at the end.</summary>
    public void ComputeMiniStageData(object[] args)
    {
        var current = Data.MiniStageIndex;
        var (from, to) =
            current < 2 ? (1, WindowStart)
            : current + 2 <= mMaxIndex ? (current - 2, current + 3)
            : (mMaxIndex - WindowTail + 1, mMaxIndex);
        var chapters = GameDB.Instance.PlayerChapterProxy;
        var map = new OrderedDictionary<int, MiniStageItem>();
        for (var index = from; index <= to; index++)
        {
            if (GetStageRow(index) is not { } row)
                continue;
            var status =
                index < current ? MiniStageStatus.Pass
                : index > current ? MiniStageStatus.NonArrival
                : row.stageId < chapters.EasyStageId || chapters.IsEasyPassAllChapter() ? MiniStageStatus.CurrentUnlock
                : MiniStageStatus.CurrentLock;
            map[index] = new MiniStageItem
            {
                Index = index,
                StageId = row.stageId,
                Status = status,
            };
        }
        mMiniStageItemMap = map;
    }

    /// <summary>The current stage's index; the last stage's once every stage is beaten; 0 for an empty table.</summary>
    public int GetCurrentFangZhiIndex()
    {
        MiniStageItem? last = null;
        foreach (var (_, item) in mMiniStageItemMap)
        {
            if (item.IsCurrent)
                return item.Index;
            last = item;
        }
        return last?.Index ?? 0;
    }

    public MiniStageItem? GetCurrentStageItem()
    {
        foreach (var (_, item) in mMiniStageItemMap)
            if (item.IsCurrent)
                return item;
        return null;
    }

    public MiniStageItem? GetStageItemByIndex(int index)
    {
        if (mMiniStageItemMap.TryGetValue(index, out var item))
            return item;
        if (GetStageRow(index) is not { } row)
            return null;
        return new MiniStageItem
        {
            Index = index,
            StageId = row.stageId,
            Status = index < Data.MiniStageIndex ? MiniStageStatus.Pass : MiniStageStatus.NonArrival,
        };
    }

    /// <summary>The chapter number shown to the player for the current stage's linked stage.</summary>
    public int GetCurrentFangZhiChapterIndex()
    {
        var stageId = GetStageItemByIndex(GetCurrentFangZhiIndex())?.StageId ?? 0;
        return LogicUtil.GetShowChapterByChapterId(LogicUtil.GetChapterByStageId(stageId));
    }

    /// <summary>Moves on to the next idle stage; it checks neither the pending flag nor the lock.</summary>
    public void TryUnlockStage()
    {
        Data.MiniStageIndex += 1;
        Data.IsNeedMiniLevelUp = false;
        if (GetStageRow(Data.MiniStageIndex) is { unlockSkill: > 0 } row)
            AddSkillLevel(row.unlockSkill);
        ComputeMiniStageData([]);
        EventManger.Instance.Trigger(EventName.EVENT_MINI_STAGE_CHANGE);
    }

    public void SetNeedLevelUp() => Data.IsNeedMiniLevelUp = true;

    public void BeginChallenge()
    {
        if (mIsChallengeBoss)
            return;
        mIsChallengeBoss = true;
        EventManger.Instance.Trigger(EventName.EVENT_MINI_CHALLENGE_BEGIN);
    }

    public void OnChallengeFinish(object[] args)
    {
        mIsChallengeBoss = false;
        Data.IsNeedMiniLevelUp = true;
    }

    /// <summary>A main-game battle cuts a running challenge short; it counts as beaten.</summary>
    public void OnBeginBattle(object[] args)
    {
        if (!mIsChallengeBoss)
            return;
        mIsChallengeBoss = false;
        Data.IsNeedMiniLevelUp = true;
    }

    internal static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
