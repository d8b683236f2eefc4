using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Core;

/// <summary>The device's calendar clock and the app's running time, both from the host's world.</summary>
public static class DeviceClock
{
    private static readonly ManualClock Idle = new();

    public static IWallClock Clock => World.HasCurrent ? World.Current.Clock : Idle;

    /// <summary>The device's local date-time.</summary>
    public static DateTime LocalNow => Clock.LocalNow;

    /// <summary>Seconds the app has run, also in the background; unaffected by the time scale.</summary>
    public static float RealtimeSinceStartup => World.HasCurrent ? World.Current.Time.RealtimeSinceStartup : 0f;
}
