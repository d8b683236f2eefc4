namespace Cinderwake.Engine.Timing;

/// <summary>A wall clock that moves only when told to; headless runs and tests use it.</summary>
public sealed class ManualClock : IWallClock
{
    public ManualClock(DateTime utcNow, TimeSpan utcOffset = default)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        UtcOffset = utcOffset;
    }

    public ManualClock()
        : this(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(8)) { }

    public DateTime UtcNow { get; set; }

    public TimeSpan UtcOffset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + UtcOffset, DateTimeKind.Local);

    public void Advance(TimeSpan span) => UtcNow += span;
}
