/*
 * Checks the stage jump rules of PlayerJumpStageProxy: where a chapter's battle may start, what a
 * jump costs and how many fit in a day. The constructor sets a stage table with two jump points,
 * Begin loads it and starts the player, and the tests then drive the proxy. VideosEndWith decides
 * how a rewarded video ends, and Restart shows what the save file carries over to the next start.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.PlayerData;

public sealed class JumpStageTests : PlayerDataFixture
{
    public JumpStageTests() =>
        UseTable(
            "CfgChapterStage",
            Table(
                Enumerable
                    .Range(1, 6)
                    .Select(step =>
                        (object)
                            new
                            {
                                id = 1002000 + step,
                                skipPoint = step switch
                                {
                                    3 => 1,
                                    6 => 2,
                                    _ => 0,
                                },
                            }
                    )
            )
        );

    [Theory]
    [InlineData(1002002, 0)]
    [InlineData(1002005, 1002003)]
    [InlineData(1002006, 1002006)]
    public void TheBattleStartsAtTheHighestJumpPointReached(int best, int start)
    {
        // The fixture's chapter 1002 ends at 1002003, so its row is widened to take in both jump
        // points. This has to come before Begin, which loads the tables.
        UseTable(
            "CfgChapter",
            Table([
                new
                {
                    id = 1002,
                    startStage = 1002001,
                    endStage = 1002006,
                    principalLine = 1,
                },
            ])
        );
        Begin();
        Db.PlayerChapterProxy.ChangeStageId(best);
        var jumps = Db.PlayerJumpStageProxy;
        Assert.Equal([1002003, 1002006], jumps.GetChapterJumpPointList(1002));
        // A best of 1002005 is past 1002003 but short of 1002006, so the start is 1002003. A best
        // of 1002002 is short of both and gives 0, which means no jump.
        Assert.Equal(start, jumps.GetChapterJumpStage(1002));
        Assert.Equal(start > 0, jumps.CheckIsCanJumpStage(1002));
        Assert.True(jumps.CheckStageIdIsHaveSavePoint(1002003));
        // A skipPoint of 2 makes a stage a jump point but not a save point.
        Assert.False(jumps.CheckStageIdIsHaveSavePoint(1002006));
    }

    [Fact]
    public void TheFirstJumpIsFree_LaterOnesNeedAVideo_AndTheTouchBlockerIsAlwaysLifted()
    {
        Begin();
        var jumps = Db.PlayerJumpStageProxy;
        var lifted = Listen(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        var paid = 0;
        Assert.True(jumps.CheckIsFirstJumpStage());
        jumps.DoJumpStage(1001, () => paid++);
        Assert.Equal(
            (1, 1, "1"),
            (paid, Record.DailyJumpStageNum, Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsShowFirstJumpStage))
        );
        VideosEndWith(VideoResult.IsNotReady);
        // A video that is not ready leaves the callback unrun and the count at 1, yet this call
        // still raises one of the three events counted below.
        jumps.DoJumpStage(1001, () => paid++);
        Assert.Equal((1, 1), (paid, Record.DailyJumpStageNum));
        VideosEndWith(VideoResult.Success);
        jumps.DoJumpStage(1001, () => paid++);
        Assert.Equal((2, 2), (paid, Record.DailyJumpStageNum));
        Assert.Equal(3, lifted.Count);
    }

    [Fact]
    public void TenJumpsADay_CountedAgainFromZeroWhenTheGameStartsOnANewDay()
    {
        Begin();
        VideosEndWith(VideoResult.Success);
        for (var i = 0; i < 10; i++)
            Db.PlayerJumpStageProxy.DoJumpStage(1001, () => { });
        Assert.False(Db.PlayerJumpStageProxy.CheckHaveJumpTimes());
        Restart(Start.AddHours(3));
        Assert.False(Db.PlayerJumpStageProxy.CheckHaveJumpTimes());
        Restart(Start.AddDays(1));
        Assert.True(Db.PlayerJumpStageProxy.CheckHaveJumpTimes());
        // The count is reset at a start, not by the refresh event: filled up again, it stays at
        // 10.
        Record.DailyJumpStageNum = 10;
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        Assert.Equal(10, Record.DailyJumpStageNum);
    }

    /// <summary>
    /// East of UTC the device's date runs a day ahead of the game clock's for part of every day. A reset made then
    /// still belongs to the game clock's day, or each start in those hours would hand out the day's jumps again.
    /// </summary>
    [Fact]
    public void ADayCountedWhileTheDeviceIsAlreadyOnTomorrowStillHoldsAtTheNextStart()
    {
        // At 22:00 on the game clock the device already shows 06:00 of the next day.
        Clock.UtcOffset = TimeSpan.FromHours(8);
        var lateEvening = Start.Date.AddHours(22);
        Begin(lateEvening);
        VideosEndWith(VideoResult.Success);
        for (var i = 0; i < 10; i++)
            Db.PlayerJumpStageProxy.DoJumpStage(1001, () => { });
        Restart(lateEvening.AddMinutes(30));
        Assert.False(Db.PlayerJumpStageProxy.CheckHaveJumpTimes());
        // Now the game clock reads 01:00 of a new day, while the device's date is the same as at
        // the first start. The jumps come back because the game clock's day changed.
        Restart(lateEvening.AddHours(3));
        Assert.True(Db.PlayerJumpStageProxy.CheckHaveJumpTimes());
    }
}
