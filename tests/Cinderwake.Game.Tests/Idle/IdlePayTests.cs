/*
 * Checks how idle time turns into gold and experience: the start of a new player's clocks, the
 * eight-hour limit, offline pay, dropped items, the quick reward and the hall's pop-ups. The tests
 * start the player with Begin, and several then move the clocks with Collected, which rewrites the
 * collection and save times and has the proxy work out its offline seconds anew. With the
 * fixture's rates of 1 gold and 0.5 experience a second, an expected amount can be read directly
 * as a number of seconds.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Idle;

namespace Cinderwake.Tests.Idle;

public sealed class IdlePayTests : IdleFixture
{
    private const double Hour = 3600;

    [Fact]
    public void ANewPlayerStartsTheClocksNow_AndIsCreditedOneHourFromTheTabsFirstShowing()
    {
        // Until the tab is first touched the idle time reads as the full maximum. TouchIsTrue
        // brings it down to one hour, which pays 3600 × 1 gold and 3600 × 0.5 experience.
        Begin();
        Assert.Equal(PlayerFangZhiProxy.Number(Now), Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.GetOfflineTime));
        Assert.Equal(Now, Record.PrevPickFangZhiReward, 0);
        Assert.Equal(0, Idle.offlineTime);
        Assert.Equal(AppConst.FangZhiGoldMaxTime, Idle.GetFangZhiTime());
        Idle.TouchIsTrue();
        Assert.Equal(Hour, Idle.GetFangZhiTime(), 3);
        Assert.Equal(3600m, Idle.GetGoldReward().value);
        Assert.Equal(1800m, Idle.GetExpReward().value);
    }

    /// <summary>
    /// The offline seconds fill only the room left by the time between collection and save.
    /// Collected 10 h and saved 9 h ago, one hour is already used, so 7 h (25200 s) of the 9 are
    /// credited; at 20 h and 11 h, nine hours are used and nothing is left. A save time in the
    /// future gives zero, not a negative credit.
    /// </summary>
    [Theory]
    [InlineData(10 * Hour, 9 * Hour, 25200)]
    [InlineData(10 * Hour, 7 * Hour, 18000)]
    [InlineData(20 * Hour, 11 * Hour, 0)]
    [InlineData(2 * Hour, 30 * 60, 30 * 60)]
    [InlineData(10, -600, 0)]
    public void OfflineSecondsNeverTakeTheIdleTimeOverEightHours_NorBelowZero(
        double collectedAgo,
        double savedAgo,
        double credited
    )
    {
        Begin();
        Collected(collectedAgo, savedAgo);
        Assert.Equal(credited, Idle.offlineTime, 3);
    }

    /// <summary>
    /// A collection time 600 s ahead of the clock counts as no idle time, so the gold is zero and
    /// the quick reward is held even though its own check passes.
    /// </summary>
    [Fact]
    public void AClockSetBackGivesNoIdleTime_AndHoldsTheQuickReward()
    {
        Begin();
        Collected(-600, 0);
        Assert.Equal(0, Idle.GetFangZhiTime());
        Assert.Equal(0m, Idle.GetGoldReward().value);
        Assert.True(Idle.fQuicklyRewards());
        Assert.False(Idle.CanQuickly());

        // A clock behind the last quick reward holds the next one too, however long ago the collection was.
        Collected(Hour, Hour);
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime, PlayerFangZhiProxy.Number(Now + 600));
        Assert.False(Idle.fQuicklyRewards());
        Assert.False(Idle.CanQuickly());
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime, PlayerFangZhiProxy.Number(Now - 300));
        Assert.True(Idle.CanQuickly());
    }

    [Fact]
    public void OfflineGold_TheWholeSpanSinceTheCollection_OrTheAutoBonusForThePartItCovered()
    {
        // With a 10 s cool-down and a 10 s duration the skill counts as running without a break,
        // so its average bonus is the full 0.5.
        UseIdleTables([Skill(1, true, cd: 10, groupcd: 2, duration: 10, goldBase: 0.5f)], i => i == 1 ? 1 : 0);
        Begin();
        Collected(2 * Hour, 30 * 60);
        Assert.Equal(7200m, Idle.GetOfflineGold().value);
        Assert.Equal(3600m, Idle.GetOfflineExp().value);
        Assert.Equal(0.5f, Mini.GetAutoSkillAddition()[0], 4);
        Collected(2 * Hour, 4600);
        // Auto mode ended 3600 s ago and the save was 4600 s ago, so auto covered the first 1000 s
        // away: 1000 × 1.5 + 3600 × 1 = 5100 gold.
        Record.AutoSkillEndTime = Now - 3600;
        Assert.Equal(3600m + 1500m, Idle.GetOfflineGold().value);
    }

    [Fact]
    public void DroppedGoldJoinsTheIdleGoldInOneEntry_InBothLists()
    {
        Begin();
        // The last entry has no count and must be skipped without spoiling the two before it.
        // Entry 1001 is gold and has to merge with the idle gold, 3600 + 100, instead of making a
        // second gold line.
        Record.SaoDangRewards = "1001,100|60001,2|bad";
        Collected(Hour, Hour);
        Idle.offlineTime = 0;
        var idle = Idle.CombineGoldAndEnergyReward();
        Assert.Single(idle, i => i.id == AppConst.GoldId);
        Assert.Equal(3600m + 100m, Amount(idle, AppConst.GoldId));
        Assert.Equal(AppConst.GoldId, idle[0].id);
        var offline = Idle.CombineOfflineReward();
        Assert.Single(offline, i => i.id == AppConst.GoldId);
        Assert.Equal(Idle.GetOfflineGold().value + 100m, Amount(offline, AppConst.GoldId));
        Assert.Equal(2m, Amount(offline, 60001));
    }

    [Fact]
    public void TheDayChangeNeitherBringsBackCollectedDrops_NorLosesNewOnes()
    {
        UseTable(
            "CfgDropProp",
            Table([
                new
                {
                    id = 901,
                    propId1 = 60001,
                    propCount1 = 1,
                    weight1 = 100,
                },
            ])
        );
        UseIdleTables([], _ => 0, "{901,100}");
        Begin();
        RunWholeSeconds(5);
        Assert.True(Amount(Idle.SaoDangRewards, 60001) >= 4);
        // Saving before the pick puts the earlier drops in the stored state. A day change that
        // read that state back would raise the total, and one that cleared the list would lose the
        // drops of the last three seconds.
        Idle.Serialize();
        Idle.PickAllReward();
        RunWholeSeconds(3);
        var gathered = Amount(Idle.SaoDangRewards, 60001);
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        Assert.Equal(gathered, Amount(Idle.SaoDangRewards, 60001));
    }

    [Fact]
    public void AQuickRewardIsThreeHoursOfPay_FiveTimesADay_CountedAgainAfterMidnight()
    {
        Begin();
        var reward = Idle.GetQRecieve();
        Assert.Equal(AppConst.GoldId, reward[0].id);
        Assert.Equal(10800m, Amount(reward, AppConst.GoldId));
        Assert.Equal(5400m, Amount(reward, AppConst.ExpId));
        for (var i = 0; i < PlayerFangZhiProxy.QuickPerDay; i++)
        {
            // Moving the last claim 400 s back gets past the wait between claims. After the loop
            // the same step is repeated, so the refusal that follows can come only from the daily
            // count.
            Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime, PlayerFangZhiProxy.Number(Now - 400));
            Assert.True(Idle.CanQuickly());
            Idle.SetQuicklyTime();
            Assert.False(Idle.CanQuickly());
        }
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime, PlayerFangZhiProxy.Number(Now - 400));
        Assert.False(Idle.CanQuickly());
        Restart(Start.AddDays(1));
        Assert.Equal(0, Db.PlayerFangZhiProxy.getCount);
    }

    [Fact]
    public void TheHallsPopUps_ByLevel_IdleTime_AndARecentVideo()
    {
        Begin();
        Collected(2 * Hour, 2 * Hour);
        Assert.False(Idle.BeginShow());
        // The 450 experience lifts the player to the level the first pop-up asks for. The offline
        // pop-up also waits for the hall to be ready, and a video holds it back past its finish
        // until the next Serialize.
        Db.PlayerBaseProxy.AddExp(450);
        Assert.True(Idle.BeginShow());
        Assert.False(Idle.OffLineShow());
        EventManger.Instance.Trigger(EventName.EVENT_GAME_HALL_READY);
        Assert.True(Idle.OffLineShow());
        EventManger.Instance.Trigger(EventName.VIDEO_BEGIN);
        Assert.False(Idle.OffLineShow());
        EventManger.Instance.Trigger(EventName.VIDEO_FINISH);
        RunWholeSeconds(1);
        Assert.False(Idle.OffLineShow());
        Idle.Serialize();
        Assert.True(Idle.OffLineShow());
    }
}
