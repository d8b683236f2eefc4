/*
 * Checks the milestone lists of PlayerLegendProxy: which rewards are reached, how far the progress
 * bar stands and which statuses outlive a restart. Experience and chapter unlocks go in through
 * PlayerBaseProxy and PlayerChapterProxy, and the statuses come back through GetDatasByType. The
 * constructor's reward table has to be in place before Begin loads it. After Restart the proxies
 * are new, so the tests fetch them and their items again.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.PlayerData;

public sealed class LegendTests : PlayerDataFixture
{
    /// <summary>
    /// Rows of type 1 make up the Level list, with player levels as targets, and rows of type 3 the
    /// Chapter list, with chapter ids as targets. Row 7 has a type that lands in neither.
    /// </summary>
    public LegendTests() =>
        UseTable(
            "CfgLegendReward",
            Table([
                new
                {
                    id = 1,
                    conditionType = 1,
                    conditionCount = 2,
                    rewards = 1002,
                    num = 10,
                },
                new
                {
                    id = 2,
                    conditionType = 1,
                    conditionCount = 4,
                    rewards = 1002,
                    num = 20,
                },
                new
                {
                    id = 3,
                    conditionType = 1,
                    conditionCount = 6,
                    rewards = 1002,
                    num = 30,
                },
                new
                {
                    id = 4,
                    conditionType = 1,
                    conditionCount = 8,
                    rewards = 1002,
                    num = 40,
                },
                new
                {
                    id = 5,
                    conditionType = 3,
                    conditionCount = 1001,
                    rewards = 1001,
                    num = 100,
                },
                new
                {
                    id = 6,
                    conditionType = 3,
                    conditionCount = 1003,
                    rewards = 1001,
                    num = 300,
                },
                new
                {
                    id = 7,
                    conditionType = 9,
                    conditionCount = 1,
                    rewards = 1001,
                    num = 1,
                },
            ])
        );

    private PlayerLegendProxy Legend => Db.PlayerLegendProxy;

    /// <summary>
    /// Keeps the list's order, highest target first, so index 3 of the Level list is the row with
    /// target 2. The type must have a list: None gives null and would fail here.
    /// </summary>
    private List<LegendRewardStatus> Statuses(LegendType type) =>
        [.. Legend.GetDatasByType(type)!.Select(i => i.Status)];

    [Fact]
    public void MilestonesAreReachedAtTheirTargets_HighestFirstInTheList()
    {
        Begin();
        Assert.Equal(-1, Legend.GetFirstCanGetRewardIndexOrProgressNearIndex(LegendType.Level));
        Assert.Null(Legend.GetDatasByType(LegendType.None));
        // Level n ends at 100 × n experience, so 350 is level 4, which meets targets 2 and 4.
        Db.PlayerBaseProxy.AddExp(350);
        var level = Legend.GetDatasByType(LegendType.Level)!;
        Assert.Equal([8, 6, 4, 2], level.Select(i => i.CompleteValue));
        Assert.Equal(
            [
                LegendRewardStatus.Doing,
                LegendRewardStatus.Doing,
                LegendRewardStatus.Complete,
                LegendRewardStatus.Complete,
            ],
            Statuses(LegendType.Level)
        );
        // Rewards wait at indexes 2 and 3, and the one with the lowest target is chosen.
        Assert.Equal(3, Legend.GetFirstCanGetRewardIndexOrProgressNearIndex(LegendType.Level));
        Assert.True(Legend.GetIsCanGetReward(LegendType.Level));
    }

    [Fact]
    public void TheBarPutsEachMilestoneInTheMiddleOfItsShare()
    {
        Begin();
        Db.PlayerBaseProxy.AddExp(450);
        // Level 5 between targets 4 and 6: two shares of 25 plus half of the third, less half a share.
        Assert.Equal(0.5f, Legend.GetProgress(LegendType.Level), 4);
        Db.PlayerBaseProxy.AddExp(500);
        // With 950 experience the player is level 10, past the last target: four shares of 25 less
        // half a share make 87.5 percent.
        Assert.Equal(0.875f, Legend.GetProgress(LegendType.Level), 4);
    }

    [Fact]
    public void TakenStatusesAreStoredAndSurviveARestart()
    {
        Begin();
        Db.PlayerBaseProxy.AddExp(150);
        var first = Legend.GetDatasByType(LegendType.Level)![3];
        var changed = Listen(EventName.EVENT_LEGEND_CHANGED);
        Legend.ChangeStatus(first, LegendRewardStatus.GetOrigin);
        Assert.Single(changed);
        Restart(Start);
        Assert.Equal(LegendRewardStatus.GetOrigin, Statuses(LegendType.Level)[3]);
        Legend.ChangeStatus(Legend.GetDatasByType(LegendType.Level)![3], LegendRewardStatus.GetDouble);
        Assert.False(Legend.GetIsCanGetReward(LegendType.Level));
        // Nothing is left to collect, yet the index is 3 and not -1, because the level 2 player
        // stands at that milestone.
        Assert.Equal(3, Legend.GetFirstCanGetRewardIndexOrProgressNearIndex(LegendType.Level));
        Assert.Equal("1,4", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.LegendLevelRecord));
    }

    [Fact]
    public void TheLastChapterCountsOnItsUnlock_ButAtStartOnlyOnceTheWholeEasyLineIsPassed()
    {
        Begin();
        var chapters = Db.PlayerChapterProxy;
        chapters.ChangeStageId(1001003);
        chapters.UnlockChapter(1002);
        Assert.Equal([LegendRewardStatus.Doing, LegendRewardStatus.Complete], Statuses(LegendType.Chapter));

        chapters.ChangeStageId(1002003);
        chapters.UnlockChapter(1003);
        // Chapter 1003, at index 0, has no next chapter whose unlock could complete it, so during
        // play its own unlock is enough. The restart works the status out afresh from the saved
        // progress, and there it drops back to Doing.
        chapters.ChangeStageId(1003001);
        EventManger.Instance.Trigger(EventName.EVENT_STAGE_UNLOCK);
        Assert.Equal(LegendRewardStatus.Complete, Statuses(LegendType.Chapter)[0]);
        Restart(Start);
        Assert.Equal(LegendRewardStatus.Doing, Statuses(LegendType.Chapter)[0]);

        chapters = Db.PlayerChapterProxy;
        chapters.ChangeStageId(1003003);
        chapters.SetPassAllEasyChapter();
        Restart(Start);
        Assert.Equal(LegendRewardStatus.Complete, Statuses(LegendType.Chapter)[0]);
        // Two milestones make shares of 50; both are reached, so 100 less half a share gives 75
        // percent.
        Assert.Equal(0.75f, Legend.GetProgress(LegendType.Chapter), 4);
    }
}
