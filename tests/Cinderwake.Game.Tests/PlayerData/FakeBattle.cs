/*
 * Stands in for both the battle host and the stage it runs, so tests can feed drops and stage
 * values to the player data and read back what it asked for. Tests fill in the properties and drop
 * lists first; the calls that would open a screen or act on the battle then append a short text to
 * Calls in the order they arrive.
 */
using Cinderwake.Core;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.PlayerData;

/// <summary>A stage under test and a battle that records what the player data asked of it.</summary>
public sealed class FakeBattle : BattleRunHost, IRunningStage
{
    public int CurStageId { get; set; }

    public int MaxEnemyCount { get; set; } = 4;

    public int RandomSkillCount { get; set; } = 1;

    public float CurPower { get; set; } = 5000f;

    public bool IsPlayerIncreasedLucky { get; set; }

    public float CoinAddition;

    /// <summary>The drop ids an ordinary stage rolls; each resolves to one item of that id.</summary>
    public List<int> StageDrops = [];

    public List<BaseItem> BossDrops = [];

    public readonly List<string> Calls = [];

    /// <summary>
    /// Stage id 0, the default, means that no stage is running. A test has to set CurStageId before
    /// code that needs a stage.
    /// </summary>
    public override IRunningStage? Stage => CurStageId == 0 ? null : this;

    public float GetEnemyDropCoinRateAddition() => CoinAddition;

    public float GetEnemyDropCurePropRateAddition() => 0f;

    /// <summary>
    /// Hands out a copy, so a caller that changes its list leaves StageDrops as the test set it.
    /// The arguments have no effect on the roll.
    /// </summary>
    public override List<int> DropEnemyItemIds(int stageId, int enemyNum, float curePropAddition) => [.. StageDrops];

    /// <summary>
    /// Builds new items as well as a new list, so a caller that alters a drop can't change the next
    /// one.
    /// </summary>
    public override List<BaseItem> DropBossItem(int stageId, float curePropAddition) =>
        [.. BossDrops.Select(i => new BaseItem(i.id, i.value))];

    public override BaseItem? GetDropDataById(int dropId, int stageId) => new(dropId, 1);

    public override void ExitGame() => Calls.Add("exit");

    public override void GotoHall() => Calls.Add("hall");

    public override void ClearResumeFile() => Calls.Add("clear resume");

    public override void ShowSettlement(Action onOpen)
    {
        // The text is recorded before onOpen runs, so calls made from the callback come after it
        // in Calls. The callback runs at once, with no wait for a screen.
        Calls.Add("settlement");
        onOpen();
    }

    public override void ShowActivitySettlement(int points, Action onOpen)
    {
        Calls.Add("activity settlement " + points);
        onOpen();
    }

    public override void ShowSkillSelect() => Calls.Add("skills");

    public override void ShowJumpStageReward() => Calls.Add("jump reward");

    /// <summary>
    /// Both amounts go into the text, so 5 gold and 10 diamonds read "hud 5 10".
    /// </summary>
    public override void ReInitBattleGoldViewAndDiamond(int goldNum, int diamondNum) =>
        Calls.Add("hud " + goldNum + " " + diamondNum);

    public override void ShowChapterStory(int groupId) => Calls.Add("story " + groupId);

    public override void AddSkillBuff(int buffId) => Calls.Add("buff " + buffId);
}
