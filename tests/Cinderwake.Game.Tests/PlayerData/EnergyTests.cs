/*
 * Checks energy spending, timed recovery and the day change against a clock that the tests move
 * themselves. Below 25 points one comes back every 1200 seconds, and the time of the next is
 * stored under NextRecoverEnergyTime as a Unix timestamp, or "0" when nothing is due.
 * RunWholeSeconds lets time pass with the game open, while Restart jumps to a later start and lets
 * the stored time settle what is owed. Grants may go above 25, up to a hard cap of 99.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Tests.PlayerData;

public sealed class EnergyTests : PlayerDataFixture
{
    private string StoredNext => Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.NextRecoverEnergyTime);

    private static double Stamp(DateTime at) => DateTimeUtil.GetUnixTimestampByDateTime(at);

    [Fact]
    public void ANewPlayerIsFullWithNoRecovery()
    {
        Begin();
        Assert.Equal(25, Db.PlayerBaseProxy.Energy);
        Assert.True(Db.PlayerBaseProxy.IsMaxEnergy);
        Assert.Equal("0", StoredNext);
        Assert.Equal(0, Db.PlayerBaseProxy.GetFullEnergyTime());
    }

    [Fact]
    public void SpendingStartsRecovery_AndAPointComesEveryTwentyMinutesUpToTwentyFive()
    {
        Begin();
        var baseProxy = Db.PlayerBaseProxy;
        baseProxy.CostEnergy(2);
        Assert.Equal(1200, baseProxy.EnergyTimeDelta);
        // Two points are missing: 1200 seconds to the first and 1200 more for the second.
        Assert.Equal(1200 + 1200, baseProxy.GetFullEnergyTime());
        RunWholeSeconds(1201);
        Assert.Equal(24, baseProxy.Energy);
        // The first point has come, so the countdown has begun again near 1200. The range leaves
        // room for the second or so already run.
        Assert.InRange(baseProxy.EnergyTimeDelta, 1190, 1200);
        RunWholeSeconds(1200);
        Assert.Equal(25, baseProxy.Energy);
        Assert.Equal(0, baseProxy.EnergyTimeDelta);
        Assert.Equal("0", StoredNext);
        // Listening starts only once energy is full, so a timer event here would mean that
        // recovery still ticks.
        var ticks = Listen(EventName.EVENT_GAME_MAIN_ENERGY_TIMER);
        RunWholeSeconds(5);
        Assert.Empty(ticks);
        Assert.Equal(25, Record.Energy);
    }

    [Fact]
    public void PointsRegainedWhileClosedAreGrantedOnceAtTheNextStart()
    {
        Begin();
        Db.PlayerBaseProxy.CostEnergy(5);
        var due = Stamp(Start) + 1200;
        // Energy was 20 and 2500 seconds have passed, so the points due at 1200 and 2400 are
        // granted, which gives 22. The next is due at 3600, which is due + 2400 and 1100 seconds
        // away.
        Restart(Start.AddSeconds(1200 + 1300));
        Assert.Equal(22, Db.PlayerBaseProxy.Energy);
        Assert.Equal((due + 2400).ToString(CultureInfo.InvariantCulture), StoredNext);
        Assert.Equal(1100, Db.PlayerBaseProxy.EnergyTimeDelta, 3);
        // One second later nothing more is owed. A start that failed to store the advanced time
        // would grant the two points again.
        Restart(Start.AddSeconds(1200 + 1301));
        Assert.Equal(22, Db.PlayerBaseProxy.Energy);
    }

    [Fact]
    public void GrantsAboveTheCapStopRecovery_AndRecoveryRestartsOnlyBelowIt()
    {
        Begin();
        var baseProxy = Db.PlayerBaseProxy;
        baseProxy.CostEnergy(5);
        // 20 + 10 is 30, above the 25 where recovery ends, so the pending time is cleared.
        baseProxy.AddEnergy(10, false);
        Assert.Equal(30, baseProxy.Energy);
        Assert.Equal("0", StoredNext);
        // 30 - 5 is exactly 25, which is still full, so no recovery starts.
        baseProxy.CostEnergy(5);
        Assert.Equal("0", StoredNext);
        RunWholeSeconds(10);
        baseProxy.CostEnergy(5);
        // The countdown runs from the spend that went below 25, ten seconds after Start, and not
        // from the earlier one.
        Assert.Equal((Stamp(Start) + 10 + 1200).ToString(CultureInfo.InvariantCulture), StoredNext);
    }

    /// <summary>
    /// 97 + 5 is cut to 99 and 4 - 10 to 0, each with an event. At 99 + 1 and 0 - 1 the balance
    /// can't move, so no event is raised.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99, false)]
    [InlineData(97, 5, 99, true)]
    [InlineData(4, -10, 0, true)]
    [InlineData(0, -1, 0, false)]
    public void EnergyStaysBetweenZeroAndTheHardCap(int held, int change, int expected, bool raised)
    {
        Begin();
        // The proxy is shut down before the record is changed and started again afterwards, so
        // that Init takes in the held amount.
        Db.PlayerBaseProxy.Uninit();
        Record.Energy = held;
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.NextRecoverEnergyTime, "");
        Db.PlayerBaseProxy.Init();
        // Listening begins after Init, so the count covers only the change under test.
        var events = Listen(EventName.EVENT_GAME_MAIN_ENERGY);
        if (change > 0)
            Db.PlayerBaseProxy.AddEnergy(change, false);
        else
            Db.PlayerBaseProxy.CostEnergy(-change);
        Assert.Equal(expected, Db.PlayerBaseProxy.Energy);
        Assert.Equal(raised, events.Count == 1);
    }

    [Fact]
    public void AnUnreadableStoredTimeCountsAsAbsent_AndTheRecordIsWrittenBeforeTheEvent()
    {
        Begin();
        Db.PlayerBaseProxy.CostEnergy(3);
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.NextRecoverEnergyTime, "soon");
        Cinderwake.Engine.Scene.EngineLog.ResetErrorCount();
        // An hour would be worth three points. With "soon" unreadable none are granted: 22 stays
        // and a full 1200 seconds start from this moment.
        Restart(Start.AddHours(1));
        Assert.Equal(22, Db.PlayerBaseProxy.Energy);
        Assert.Equal(1200, Db.PlayerBaseProxy.EnergyTimeDelta);

        // Stays null if the event never fires, which fails the assertion just as false does.
        bool? canCost = null;
        EventManger.Instance.Register(
            EventName.EVENT_GAME_MAIN_ENERGY,
            _ => canCost = Db.PlayerBaseProxy.CanCostEnergy(23)
        );
        // 22 + 1 is 23, so a handler asking for 23 gets true only if the new balance is in place
        // before the event.
        Db.PlayerBaseProxy.AddEnergy(1, false);
        Assert.True(canCost);
    }

    [Fact]
    public void ASpendThatStartsRecoveryShowsTheNewBalanceAndItsCountdownToTheEnergyEvent()
    {
        Begin();
        (bool CanCostAll, double Countdown)? seen = null;
        EventManger.Instance.Register(
            EventName.EVENT_GAME_MAIN_ENERGY,
            _ => seen = (Db.PlayerBaseProxy.CanCostEnergy(25), Db.PlayerBaseProxy.EnergyTimeDelta)
        );
        // The handler must see 20 points, too few for 25, and a countdown already set to 1200.
        // Raising the event before either change would show the old values.
        Db.PlayerBaseProxy.CostEnergy(5);
        Assert.Equal((false, 1200d), seen);
    }

    [Fact]
    public void TheDayChangeFiresOneSecondAfterMidnightAndRearms()
    {
        Begin(new DateTime(2026, 6, 1, 23, 59, 0));
        var days = Listen(EventName.EVENT_ZERO_REFRESH);
        // Sixty seconds reach midnight exactly, and nothing fires until the second after it.
        RunWholeSeconds(60);
        Assert.Empty(days);
        RunWholeSeconds(1);
        Assert.Single(days);
        // The next one is due a full 86400 seconds after the first, so one second less must still
        // show a single event.
        RunWholeSeconds(86400 - 1);
        Assert.Single(days);
        RunWholeSeconds(1);
        Assert.Equal(2, days.Count);
    }
}
