using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Core;

/// <summary>The device's calendar clock and the app's running time, both from the host's world.</summary>
public static class DeviceClock
{
    private static readonly ManualClock Idle = new();

    public static IWallClock Clock => World.HasCurrent ? World.Current.Clock : Idle;

    private static readonly DateTime Earliest = DateTimeUtil.originTime.AddDays(1);
    private static readonly DateTime Latest = DateTimeUtil.originTime.AddSeconds(DateTimeUtil.LatestTime);

    /// <summary>
    /// The device's local date-time, held between 1970-01-02 and the game clock's latest second: a clock set to
    /// the calendar's far ends would overflow the days and weeks the rules add to it.
    /// </summary>
    public static DateTime LocalNow => Bounded(Clock.LocalNow);

    /// <summary>The device's universal time, held as <see cref="LocalNow"/> is.</summary>
    public static DateTime UtcNow => Bounded(Clock.UtcNow);

    /// <summary>Seconds the app has run, also in the background; unaffected by the time scale.</summary>
    public static float RealtimeSinceStartup => World.HasCurrent ? World.Current.Time.RealtimeSinceStartup : 0f;

    private static DateTime Bounded(DateTime time) =>
        time < Earliest ? DateTime.SpecifyKind(Earliest, time.Kind)
        : time > Latest ? DateTime.SpecifyKind(Latest, time.Kind)
        : time;
}
