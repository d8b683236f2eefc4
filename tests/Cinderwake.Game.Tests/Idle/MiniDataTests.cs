/*
 * Checks the idle mini battle's data: which stages are shown, how stages and skills unlock, how
 * casts are refused or accepted, and how auto mode runs and pays. Each reached stage may name a
 * skill through the unlock function given to UseIdleTables, so TryUnlockStage is the step that
 * moves the stage on and levels skills. Time passes through RunWholeSeconds, which lets openings,
 * cool-downs and auto mode run out. Tables that differ from the fixture's are set before Begin, so
 * the player starts on them.
 */
using Cinderwake.Core;
using Cinderwake.Idle;

namespace Cinderwake.Tests.Idle;

public sealed class MiniDataTests : IdleFixture
{
    /// <summary>
    /// At stage 10 the window runs from two stages behind to three ahead, 8 to 13. Near the end it
    /// stops at stage 20 and starts at 16. Index 21 means that the last stage is beaten: the
    /// current index stays at 20 and there is no current item.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 7, 1)]
    [InlineData(10, 8, 13, 10)]
    [InlineData(19, 16, 20, 19)]
    [InlineData(21, 16, 20, 20)]
    public void TheStageWindowFollowsTheCurrentStage(int reached, int first, int last, int current)
    {
        Begin();
        Record.MiniStageIndex = reached;
        Mini.ComputeMiniStageData([]);
        var window = Mini.MiniStageItems;
        Assert.Equal(first, window[0].Index);
        Assert.Equal(last, window[^1].Index);
        Assert.Equal(current, Mini.GetCurrentFangZhiIndex());
        Assert.Equal(reached > StageCount, Mini.GetCurrentStageItem() is null);
    }

    [Fact]
    public void TheCurrentStageOpensOnceItsLinkedStageIsPassed_AndABattleEndsAChallengeAsBeaten()
    {
        Begin();
        Assert.Equal(MiniStageStatus.CurrentLock, Mini.GetCurrentStageItem()!.Status);
        // Stage 1 is linked to 1001001, so moving the chapter on to 1001002 marks that link as
        // passed and opens the stage.
        Db.PlayerChapterProxy.ChangeStageId(1001002);
        Assert.Equal(MiniStageStatus.CurrentUnlock, Mini.GetCurrentStageItem()!.Status);
        var begun = Listen(EventName.EVENT_MINI_CHALLENGE_BEGIN);
        Mini.BeginChallenge();
        // A second begin during a running challenge raises no second event. The battle's start
        // then ends the challenge and leaves a level-up waiting, which TryUnlockStage uses up.
        Mini.BeginChallenge();
        Assert.Single(begun);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
        Assert.False(Mini.IsChallengeBoss);
        Assert.True(Mini.IsNeedLevelUp);
        Mini.TryUnlockStage();
        Assert.Equal(2, Mini.MiniStageIndex);
        Assert.False(Mini.IsNeedLevelUp);
    }

    [Fact]
    public void SkillsLevelOncePerReachedStageNamingThem_InTheOrderOfTheLevelUps()
    {
        UseIdleTables(
            [Skill(1, true, cd: 30, groupcd: 2, duration: 10, goldBase: 0.3f, goldAddition: 0.05f), Skill(3, true)],
            i =>
                i switch
                {
                    1 => 1,
                    2 => 3,
                    3 => 1,
                    _ => 0,
                }
        );
        Begin();
        Assert.Equal(1, Mini.GetSkillBySkillId(1)!.Level);
        Assert.Equal(0, Mini.GetSkillBySkillId(3)!.Level);
        // Stages 1, 2 and 3 name skills 1, 3 and 1, so two unlocks put skill 1 at level 2 and the
        // cast order at 1, 3, 1. Level 2 adds one step to the base, 0.3 + 0.05 = 0.35. The 2 s
        // opening comes off the 10 s duration, leaving 8. Auto mode averages 3600 / 30 = 120 casts
        // an hour, each 10 s at 0.35, which is about 0.1167.
        Mini.TryUnlockStage();
        Mini.TryUnlockStage();
        Assert.Equal([1, 3, 1], Mini.ValidManualSkillIds);
        var skill = Mini.GetSkillBySkillId(1)!;
        Assert.Equal(2, skill.Level);
        Assert.Equal(0.35f, skill.CurrentSkillAddition[0], 4);
        Assert.Equal(8f, skill.RunningDuration);
        Assert.Equal(3600f / 30 * 0.35f * 10 / 3600, skill.AutoSkillAddition[0], 4);
    }

    [Fact]
    public void AnOpeningBlocksEveryCast_ACoolDownOnlyItsOwn_AndOnlyWhileTheyRun()
    {
        UseIdleTables([Skill(1, true, cd: 30, groupcd: 2, duration: 10), Skill(2, true, cd: 5)], i => i <= 2 ? i : 0);
        Begin();
        Mini.TryUnlockStage();
        var answers = new List<DoSkillResult>();
        Mini.TryDoSkill(1, answers.Add);
        Mini.TryDoSkill(2, answers.Add);
        Mini.TryDoSkill(1, answers.Add);
        // Three seconds outlast skill 1's 2 s opening but not its 30 s cool-down, so skill 1 is
        // now refused for itself and skill 2 goes through. The earlier repeat of skill 1 was
        // answered Beginning, since the opening is checked ahead of the cool-down.
        RunWholeSeconds(3);
        Mini.TryDoSkill(1, answers.Add);
        Mini.TryDoSkill(2, answers.Add);
        Assert.Equal(
            [
                DoSkillResult.Success,
                DoSkillResult.Beginning,
                DoSkillResult.Beginning,
                DoSkillResult.SelfCD,
                DoSkillResult.Success,
            ],
            answers
        );
        Assert.Equal([1, 2], Mini.GetRunningManualSkill());
        RunWholeSeconds(10);
        Assert.Empty(Mini.GetRunningManualSkill());
    }

    [Fact]
    public void AMiniBattleWithoutAHeroRefusesACast_AndTheNextRequestIsAnswered()
    {
        UseIdleTables(
            [Skill(1, true), Skill(5, true)],
            i =>
                i == 1 ? 1
                : i == 2 ? 5
                : 0
        );
        Begin();
        Mini.TryUnlockStage();
        // The mini battle is loaded with empty parameters and so has no hero. The first refusal
        // must leave no request pending, or the second would get no answer, and it must not start
        // the cool-down.
        MiniGame.LoadGame(new MiniGameInitParam());
        var answers = new List<DoSkillResult>();
        Mini.TryDoSkill(1, answers.Add);
        Mini.TryDoSkill(5, answers.Add);
        Assert.Equal([DoSkillResult.Ohter, DoSkillResult.Ohter], answers);
        Assert.False(Mini.GetSkillBySkillId(1)!.IsCDing);
    }

    [Fact]
    public void AutoModeLastsAnHour_ResumesAfterARestart_AndWaitsWhileNoSkillIsReached()
    {
        Begin();
        var timer = Listen(EventName.EVENT_MINI_AUTO_TIMER);
        var ended = Listen(EventName.EVENT_MINI_AUTO_END);
        Mini.BeginAuto(0);
        Assert.Equal(Now + 3600, Mini.AutoSkillEndTime, 1);
        Assert.Equal(3600d, (double)timer[0][0], 1);
        RunWholeSeconds(2400);
        Assert.True(Mini.IsAuto);
        // The end time is stored, so 1200 s of the hour remain after the restart and 1201 s run
        // past it. The end is heard by a listener added after the restart; the one from before
        // stays empty.
        Restart(Start.AddSeconds(2400));
        Assert.True(Db.PlayerMiniProxy.IsAuto);
        Assert.Empty(Db.PlayerMiniProxy.ValidManualSkillIds);
        var end = Listen(EventName.EVENT_MINI_AUTO_END);
        RunWholeSeconds(1201);
        Assert.Single(end);
        Assert.False(Db.PlayerMiniProxy.IsAuto);
        Assert.Empty(ended);
    }

    [Fact]
    public void AutoModeCastsTheOrderRoundAndRound_WaitingOutEachOpeningAndSkippingWhatCoolsDown()
    {
        UseIdleTables(
            [Skill(1, true, cd: 30, groupcd: 2, duration: 10), Skill(3, true, cd: 40, groupcd: 2, duration: 10)],
            i =>
                i switch
                {
                    1 => 1,
                    2 => 3,
                    _ => 0,
                }
        );
        Begin();
        Mini.TryUnlockStage();
        var casts = Listen(EventName.EVENT_MINI_CD_BEGIN);
        Mini.BeginAuto(0);
        // At 2 s skill 3 still waits for skill 1's opening, and by 5 s it has been cast. By 35 s
        // skill 1's 30 s cool-down is over while skill 3's 40 s still runs, so the third cast is
        // skill 1 again.
        RunWholeSeconds(2);
        Assert.Equal([1], casts.Select(c => (int)c[0]));
        RunWholeSeconds(3);
        Assert.Equal([1, 3], casts.Select(c => (int)c[0]));
        RunWholeSeconds(30);
        Assert.Equal([1, 3, 1], casts.Select(c => (int)c[0]));
    }

    [Fact]
    public void InAutoModeTheBonusesAreTheAutoAverage_WithoutDamageOrFireRate()
    {
        UseIdleTables([Skill(2, true, speedBase: 0.5f, goldBase: 0.3f)], i => i == 1 ? 2 : 0);
        Begin();
        // A manual cast gives the skill's full fire rate, 0.5 at index 3. In auto mode that entry
        // drops to zero, and the gold at index 0 becomes the hourly average.
        Mini.TryDoSkill(2, null);
        Assert.Equal(0.5f, Mini.GetTimeNowSkillAddition()[3]);
        Mini.BeginAuto(0);
        var now = Mini.GetTimeNowSkillAddition();
        Assert.Equal(0f, now[3]);
        Assert.Equal(Mini.GetAutoSkillAddition()[0], now[0]);
        Assert.True(now[0] > 0);
    }

    /// <summary>
    /// A missing main weapon must give zero hit points here, not a failure on the null equipment.
    /// </summary>
    [Fact]
    public void WithoutAMainWeaponTheShownHitPointsAreZero()
    {
        Begin();
        Assert.Null(Db.PlayerEquipProxy.GetCurrentEquipByType(Cinderwake.Equipment.EquipType.MainWeapon));
        Assert.Equal(0f, new MiniPropertyManager().GetTargetMaxHp(MiniAIType.Boss));
    }
}
