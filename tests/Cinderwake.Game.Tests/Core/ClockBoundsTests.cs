/*
 * Starts a player under extreme pairs of device time and server time, then runs the push and save
 * steps and some frames. The clocks are set after the tables load but before StartPlayer, so that
 * start-up itself meets the extreme values. The closing checks bound both clocks and leave room
 * for a year of date arithmetic.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Tests.Core;

/// <summary>Clocks at the calendar's ends: the game clock and the device's are held where the rules' spans fit.</summary>
public sealed class ClockBoundsTests : GameFixture
{
    private static readonly DateTime LatestDate = DateTimeUtil.originTime.AddSeconds(DateTimeUtil.LatestTime);

    /// <summary>
    /// The first two rows push the device clock to the calendar's ends with an ordinary server
    /// time. The others do the reverse: as Unix seconds, their server values are the last second of
    /// year 9999, the 32-bit maximum and the first second of year 1.
    /// </summary>
    public static TheoryData<DateTime, double> Clocks =>
        new()
        {
            { new DateTime(9999, 12, 30, 4, 0, 0, DateTimeKind.Utc), 1_780_000_000 },
            { new DateTime(1, 1, 2, 0, 0, 0, DateTimeKind.Utc), 1_780_000_000 },
            { new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc), 253_402_300_799 },
            { new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc), 2_147_483_647 },
            { new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc), -62_135_596_800 },
        };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void ThePlayerStartsAndThePauseAndQuitHandlersRunAtAnyClock(DateTime device, double server)
    {
        LoadTables();
        ((ManualClock)World.Clock).UtcNow = device;
        DateTimeUtil.SetGameBeginRealTime(server);
        StartPlayer();
        Assert.True(GameDB.Instance.IsInitComplete);
        Main.PushInfo();
        Assert.True(ClientDataManager.Instance.SaveClientData());
        RunSeconds(1.5f);
        Assert.InRange(DateTimeUtil.GetTimeNow(), 0, DateTimeUtil.LatestTime);
        Assert.InRange(DeviceClock.LocalNow, DateTimeUtil.originTime, LatestDate);
        // AddDays throws when the result passes DateTime.MaxValue, so reaching the assertion
        // already shows that the span fits.
        Assert.InRange(DateTimeUtil.GetTimeNowDateTime().AddDays(366), DateTimeUtil.originTime, DateTime.MaxValue);
        // The record keeps times as 32-bit seconds: today's must fit with a year to spare.
        Assert.True(DateTimeUtil.GetTimeNow() + 366 * 86400 < int.MaxValue);
    }
}
