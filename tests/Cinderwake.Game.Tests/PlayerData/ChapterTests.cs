/*
 * Checks how chapter progress is recorded, unlocked and restored, along with the drop preview and
 * the daily hint count. Progress moves through two calls: ChangeStageId records the stage reached,
 * and UnlockChapter opens a chapter at its first step. The easy line has one current stage, while
 * a hard chapter is asked for its own stage by id. Restart starts the game again at a given time,
 * so what is asserted after it must have come from stored data. Tables replaced with UseTable are
 * put in place before the start that has to see them.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Tests.PlayerData;

public sealed class ChapterTests : PlayerDataFixture
{
    private string Kv(string key) => Db.PlayerKVProxy.Get(key);

    [Fact]
    public void ANewPlayerStandsAtTheFirstStepOfTheFirstChapter()
    {
        Begin();
        var chapters = Db.PlayerChapterProxy;
        // A stage id is the chapter id times 1000 plus the step: 1001001 is step 1 of chapter
        // 1001.
        Assert.Equal((1001001, 1001, 1), (chapters.EasyStageId, chapters.EasyChapter, chapters.EasyStepId));
        Assert.Equal((1003, 2002, 0), (chapters.EasyMaxChapter, chapters.HardMaxChapter, chapters.HellMaxChapter));
        // -1 means that the chapter has no recorded stage.
        Assert.Equal(-1, chapters.GetHardStageId(2001));
        Assert.Equal(0, chapters.GetMaxUnlockDifficultyChapter());
        Assert.True(chapters.CheckChapterIsUnlock(1001));
        Assert.False(chapters.IsChapterComplete(1001));
        Assert.False(chapters.CheckChapterIsUnlock(2001));
        // 1 is what a player who has passed nothing gets; the finished line is marked with 2, as
        // the test on added chapters shows.
        Assert.Equal("1", Kv(PlayerKVProxy.KVKey.IsPassAllEasyChapter));
        Assert.Equal("1003", Kv(PlayerKVProxy.KVKey.MaxEasyChapterId));
    }

    [Fact]
    public void CompletionAndUnlockFollowTheRecords()
    {
        Begin();
        var chapters = Db.PlayerChapterProxy;
        chapters.ChangeStageId(1001003);
        // Standing at step 3 does not complete an easy chapter. It counts as complete once the
        // next chapter, 1002, is unlocked.
        Assert.False(chapters.IsChapterComplete(1001));
        chapters.UnlockChapter(1002);
        Assert.True(chapters.IsChapterComplete(1001));
        // This asks whether 2001 may be opened, which follows from completing 1001.
        // UnlockChapter(2001) has not been called yet, so there is no hard record, and stage
        // 2001001 counts as a new one.
        Assert.True(chapters.CheckChapterIsUnlock(2001));
        Assert.Equal(1001003, chapters.GetStageIdByChapter(1001));
        Assert.Equal(-1, chapters.GetStageIdByChapter(1003));
        Assert.True(chapters.CheckStageIsNewRecord(2001001));

        chapters.UnlockChapter(2001);
        Assert.Equal(2001, chapters.GetMaxUnlockDifficultyChapter());
        chapters.ChangeStageId(2001003);
        // Reaching step 3 is enough for hard chapter 2001, with no later chapter unlocked, unlike
        // easy chapter 1001 above.
        Assert.True(chapters.IsChapterComplete(2001));
        // The line above has already found 2001 complete, so this holds only if 3001 is open too.
        Assert.True(chapters.CheckChapterIsUnlock(3001) == chapters.IsChapterComplete(2001));
    }

    [Fact]
    public void UnlockingAgainKeepsProgressAlreadyMade()
    {
        Begin();
        var chapters = Db.PlayerChapterProxy;
        var unlocks = Listen(EventName.EVENT_STAGE_UNLOCK);
        chapters.UnlockChapter(2001);
        chapters.ChangeStageId(2001002);
        // A first unlock puts the chapter at step 1. Repeating it must leave 2001002 alone rather
        // than fall back to 2001001, and the same goes for 1002003 below.
        chapters.UnlockChapter(2001);
        Assert.Equal(2001002, chapters.GetHardStageId(2001));
        chapters.UnlockChapter(1002);
        chapters.ChangeStageId(1002003);
        chapters.UnlockChapter(1002);
        Assert.Equal(1002003, chapters.EasyStageId);
        // The event fires for the two repeated unlocks as well, so listeners can't take it as a
        // sign of new progress.
        Assert.Equal(4, unlocks.Count);
        Assert.True(chapters.IsCompleteTrainStage());
    }

    [Fact]
    public void RecordsSurviveARestart()
    {
        Begin();
        var chapters = Db.PlayerChapterProxy;
        chapters.UnlockChapter(1002);
        chapters.UnlockChapter(2001);
        chapters.ChangeStageId(2001002);
        Restart(Start);
        // Unlocking 1002 alone moved the easy line to 1002001; no ChangeStageId was needed.
        Assert.Equal(1002001, Db.PlayerChapterProxy.EasyStageId);
        Assert.Equal(2001002, Db.PlayerChapterProxy.GetHardStageId(2001));
        // The hard record pairs the chapter id with the stage reached in it, separated by a comma.
        Assert.Equal("2001,2001002", Kv(PlayerKVProxy.KVKey.ChapterHardRecord));
    }

    [Fact]
    public void ChaptersAddedAfterThePlayerFinishedTheLineOpenAtTheNextStart()
    {
        Begin();
        Db.PlayerChapterProxy.ChangeStageId(1003003);
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsPassAllEasyChapter, "2");
        Restart(Start);
        // With the table unchanged, the stored 2 still counts as having passed the whole line
        // after a restart.
        Assert.True(Db.PlayerChapterProxy.IsEasyPassAllChapter());

        // Chapter 1003 now leads to 1004 instead of ending the line.
        UseTable(
            "CfgChapter",
            Table([
                Chapter(1001, 1002, 2001),
                Chapter(1002, 1003, 2002),
                Chapter(1003, 1004, 0),
                Chapter(1004, 0, 0),
                Chapter(2001, 2002, 0),
                Chapter(2002, 0, 0),
            ])
        );
        Restart(Start);
        // The start finds the longer line, moves the player to 1004001, puts the mark back to 1
        // and stores 1004 as the last chapter.
        Assert.Equal(1004001, Db.PlayerChapterProxy.EasyStageId);
        Assert.Equal("1", Kv(PlayerKVProxy.KVKey.IsPassAllEasyChapter));
        Assert.Equal("1004", Kv(PlayerKVProxy.KVKey.MaxEasyChapterId));
        Assert.False(Db.PlayerChapterProxy.IsEasyPassAllChapter());
    }

    [Fact]
    public void ThePreviewKeepsTheBestQualityPerType_TheSmallerIdAmongEquals()
    {
        UseTable(
            "CfgDropEquipment",
            Table([
                new
                {
                    // The leading digit gives the type and the digits before the last two the
                    // quality. Among the type 1 items, 1010401 and 1010402 beat 1010301 on
                    // quality, and 1010401 wins as the smaller id. The 2010501 in equipmentId6 is
                    // in neither expected list.
                    id = 1,
                    chapterStage = 1001,
                    equipmentId1 = 1010301,
                    equipmentId2 = 1010402,
                    equipmentId3 = 1010401,
                    equipmentId4 = 3010201,
                    equipmentId5 = 0,
                    equipmentId6 = 2010501,
                },
                new
                {
                    id = 2,
                    chapterStage = 1002,
                    equipmentId1 = 2010501,
                },
            ])
        );
        Begin();
        // The item list keeps six places, one per type, with 0 where there is nothing: type 3 sits
        // in the third place. The drop list is the same result without the zeros.
        Assert.Equal([1010401, 0, 3010201, 0, 0, 0], Db.PlayerChapterProxy.GetChapterDropItemList(1001));
        Assert.Equal([1010401, 3010201], Db.PlayerChapterProxy.GetChapterDropList(1001));
    }

    [Fact]
    public void TheDailyHintCountResetsAtMidnightAndOnALaterStart()
    {
        Begin();
        Record.DailyChapterGuideNum = 1;
        // The day change is raised by hand, so the reset is tested without running the clock to
        // midnight.
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        Assert.Equal(0, Record.DailyChapterGuideNum);
        Record.DailyChapterGuideNum = 1;
        // An hour later the count is kept; a day later the start itself clears it, without the
        // event.
        Restart(Start.AddHours(1));
        Assert.Equal(1, Record.DailyChapterGuideNum);
        Restart(Start.AddDays(1));
        Assert.Equal(0, Record.DailyChapterGuideNum);
    }
}
