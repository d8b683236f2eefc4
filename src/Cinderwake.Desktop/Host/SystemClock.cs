using Cinderwake.Engine.Timing;

namespace Cinderwake.Desktop.Host;

/// <summary>The machine's own calendar clock.</summary>
public sealed class SystemClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}
