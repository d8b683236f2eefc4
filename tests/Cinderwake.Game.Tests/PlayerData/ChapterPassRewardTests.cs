/*
 * Covers the chests that wait at chapter stages: when they open, what they pay and what is kept of
 * them. A chest moves from Close to CanGetSingleAndDouble once its stage is reached, then either
 * straight to Empty by a double opening, or through CanGetExtra by a single one. Progress comes
 * from PlayerChapterProxy, gold and diamonds land in PlayerBaseProxy, and opened chests are
 * written to the record's PassStageRewardStateList. The tests set how a video ends before they ask
 * for a reward that depends on one.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.PlayerData;

public sealed class ChapterPassRewardTests : PlayerDataFixture
{
    private const int Chest = 1001002;

    private PlayerChapterPassRewardProxy Chests => Db.PlayerChapterPassRewardProxy;

    /// <summary>
    /// Begin must run first, since it sets up the player whose stage is then moved to the chest.
    /// </summary>
    private void ReachChest()
    {
        Begin();
        Db.PlayerChapterProxy.ChangeStageId(Chest);
    }

    [Fact]
    public void ChestsAheadAreClosed_ReachedOnesWait_AndNothingIsStoredUntilOpened()
    {
        Begin();
        Assert.Equal(ChapterStagePassRewardState.Close, Chests.GetRewardStateByChapterStageId(Chest));
        Assert.Equal(ChapterStagePassRewardState.CanGetSingleAndDouble, Chests.GetRewardStateByChapterStageId(1001001));
        // The state of stage 1001001 already allows an opening, yet the chapter check stays false
        // until stage 1001002 is reached.
        Assert.False(Chests.CheckChapterExistCanGetStageReward(1001));
        Db.PlayerChapterProxy.ChangeStageId(Chest);
        Assert.True(Chests.CheckChapterExistCanGetStageReward(1001));
        Assert.True(Chests.CheckIsExistCanGetChapterStageReward(ChapterDifficulty.Easy));
        // A waiting chest follows from the player's progress, so serializing leaves the list empty
        // until a chest is opened.
        Chests.Serialize();
        Assert.Equal("", Record.PassStageRewardStateList);
    }

    [Fact]
    public void ADoubleOpeningAfterAVideoPaysTwiceAndEmptiesTheChest()
    {
        ReachChest();
        VideosEndWith(VideoResult.Success);
        var refreshed = Listen(EventName.EVENT_REFRESH_CHAPTER_PASS_REWARD);
        Chests.GetChapterStagePassReward(Chest, true);
        Assert.Equal(200m, Db.PlayerBaseProxy.RealGold);
        Assert.Equal(10ul, Db.PlayerBaseProxy.RealDiamond);
        Assert.Single(refreshed);
        Assert.Equal(ChapterStagePassRewardState.Empty, Chests.GetRewardStateByChapterStageId(Chest));
        // The chest is Empty by now, so a second request raises no further refresh event and the
        // list still holds one entry.
        Chests.GetChapterStagePassReward(Chest, true);
        Assert.Single(refreshed);
    }

    [Fact]
    public void AVideoThatEndsAfterTheChestWasOpenedAnotherWayPaysNothingMore()
    {
        ReachChest();
        Action<VideoResult>? answer = null;
        // The player keeps the callback instead of calling it, so the test decides when the video
        // ends and can act in between.
        PlayerVideoProxy.AdPlayer = (_, done) => answer = done;
        Chests.GetChapterStagePassReward(Chest, true);
        Assert.NotNull(answer);
        // While the double's video still plays, the single opening is taken.
        Chests.GetChapterStagePassReward(Chest, false);
        Assert.Equal(100m, Db.PlayerBaseProxy.RealGold);
        // The late success finds the chest at CanGetExtra, no longer at the state the double was
        // asked in. The gold stays at 100 and the extra is not used up.
        answer!(VideoResult.Success);
        Assert.Equal(100m, Db.PlayerBaseProxy.RealGold);
        Assert.Equal(ChapterStagePassRewardState.CanGetExtra, Chests.GetRewardStateByChapterStageId(Chest));
    }

    [Fact]
    public void ASingleOpeningLeavesTheExtra_WhichNeedsAVideo_AndADoubleOfTheExtraIsRefused()
    {
        ReachChest();
        // Videos fail from here on, which shows that the single opening pays its 100 without one.
        VideosEndWith(VideoResult.Error);
        Chests.GetChapterStagePassReward(Chest, false);
        Assert.Equal(100m, Db.PlayerBaseProxy.RealGold);
        // Opening a chest makes it the current StageId, which the calls without a stage argument
        // below work on.
        Assert.Equal(Chest, Chests.StageId);
        Assert.Equal(ChapterStagePassRewardState.CanGetExtra, Chests.GetRewardStateByStageId());

        Chests.GetChapterStageRewardByExtra();
        Assert.Equal(100m, Db.PlayerBaseProxy.RealGold);
        VideosEndWith(VideoResult.Success);
        // Videos succeed now, so only the CanGetExtra state can be what refuses the double.
        Chests.GetChapterStagePassReward(Chest, true);
        Assert.Equal(100m, Db.PlayerBaseProxy.RealGold);

        Chests.GetChapterStageRewardByExtra();
        Assert.Equal(200m, Db.PlayerBaseProxy.RealGold);
        Assert.Equal(ChapterStagePassRewardState.Empty, Chests.GetRewardStateByStageId());
    }

    [Fact]
    public void OpenedChestsAreStoredAndReadBack()
    {
        ReachChest();
        Chests.GetChapterStagePassReward(Chest, false);
        Restart(Start);
        // An entry is the stage id, an underscore and the state number; here 2 is read back as
        // CanGetExtra.
        Assert.Equal("1001002_2", Record.PassStageRewardStateList);
        Assert.Equal(ChapterStagePassRewardState.CanGetExtra, Chests.GetRewardStateByChapterStageId(Chest));
        Record.PassStageRewardStateList = "0";
        // Init rebuilds the states from the record. With no entry for the chest, the reached stage
        // alone decides, and both openings are offered again.
        Chests.Init();
        Assert.Equal(ChapterStagePassRewardState.CanGetSingleAndDouble, Chests.GetRewardStateByChapterStageId(Chest));
    }

    [Fact]
    public void RewardIdsAreReadExactly_EvenAboveTheRangeOfSinglePrecision()
    {
        // A float near 50 million can only hold multiples of 4, so 50101011 would turn into
        // 50101012 if it were parsed in single precision. The text also checks that a stray x, a
        // missing space and the malformed {bad} do not disturb the two good entries.
        UseTable("CfgChapterStage", Table([new { id = Chest, stageReward = "x{50101011,3}{1001,2.5} {bad}" }]));
        Begin();
        var items = Chests.GetChapterStageRewardList(Chest);
        Assert.Equal([(50101011, 3m), (1001, 2.5m)], items.Select(i => (i.id, i.value)));
    }

    [Fact]
    public void TheArrowsPointAtUnlockedChaptersWithAChestWaiting()
    {
        Begin();
        var chapters = Db.PlayerChapterProxy;
        chapters.ChangeStageId(1001003);
        chapters.UnlockChapter(1002);
        chapters.ChangeStageId(1002003);
        chapters.UnlockChapter(1003);
        // From 1003 the waiting chests lie to the left; from 1001 they lie to the right. Chapter
        // 2001 gets neither arrow, so chests waiting in the easy chapters do not count for it.
        Assert.Equal([true, false], Chests.GetLeftAndRightChapterCanGetStageReward(1003));
        Assert.Equal([false, true], Chests.GetLeftAndRightChapterCanGetStageReward(1001));
        Assert.Equal([false, false], Chests.GetLeftAndRightChapterCanGetStageReward(2001));
    }
}
