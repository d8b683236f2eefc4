using System.Diagnostics;

namespace Cinderwake.Update.Segmentix;

/// <summary>
/// The downloader's own time: a steady count from the process start, safe on any thread and untouched by changes of
/// the wall clock. Date-times count from the minimum date-time.
/// </summary>
public static class MonotonicClock
{
    public static DateTime Now => DateTime.MinValue.AddTicks(Stopwatch.GetElapsedTime(0).Ticks + 1);
}
