namespace Cinderwake.Engine.Timing;

/// <summary>The device's calendar clock, handed in by the host so that runs repeat in tests.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    /// <summary>The device's local time (its time zone applied).</summary>
    DateTime LocalNow { get; }
}
