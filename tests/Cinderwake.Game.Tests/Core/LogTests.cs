/*
 * Checks which entries Log lets through at each threshold and how a written line looks. A manual
 * clock fixes the time, and a sink collects each line with the engine level it was sent at. The
 * sink is attached in the constructor and removed in Dispose, so it does not outlive its test.
 * Thresholds are reached only by stepping with NextLogType.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using LogType = Cinderwake.Core.LogType;

namespace Cinderwake.Tests.Core;

public sealed class LogTests : FreshGameTest, IDisposable
{
    private readonly List<(LogLevel Level, string Line)> _lines = [];

    public LogTests()
    {
        // 01:05:03 UTC plus the eight-hour offset gives the 09:05:03 expected in the lines.
        World.Clock = new ManualClock(new DateTime(2022, 7, 20, 1, 5, 3, DateTimeKind.Utc), TimeSpan.FromHours(8));
        EngineLog.AddSink(Sink);
    }

    public void Dispose() => EngineLog.RemoveSink(Sink);

    private void Sink(LogLevel level, string line) => _lines.Add((level, line));

    /// <summary>
    /// Each message is a single letter, so the last character of a line tells which call wrote it.
    /// </summary>
    private void WriteOneOfEach()
    {
        Log.Error("e");
        Log.Warning("w", null);
        Log.Info("i");
        Log.Debug("d");
    }

    private void SetThreshold(LogType level)
    {
        // This ends only because NextLogType cycles through all the levels; one missing from the
        // cycle would hang the loop.
        while (Log.LogLevel != level)
            Log.NextLogType();
    }

    [Theory]
    [InlineData(LogType.Debug, "ewid")]
    [InlineData(LogType.Info, "ewi")]
    [InlineData(LogType.Warning, "ew")]
    [InlineData(LogType.Error, "e")]
    [InlineData(LogType.Invalid, "")]
    public void TheThresholdWritesItsLevelAndTheMoreSevereOnes(LogType threshold, string written)
    {
        SetThreshold(threshold);
        WriteOneOfEach();
        Assert.Equal(written, string.Concat(_lines.Select(l => l.Line[^1..])));
    }

    [Fact]
    public void ALineCarriesTheLocalTimeAndTheLevel_AndDebugIsAnOrdinaryEntry()
    {
        WriteOneOfEach();
        Log.Debug((object?)null);
        // Debug entries reach the sink at the engine's Info level and differ only in their tag; a
        // null message is written as "Null". No threshold is set here, so the starting one must
        // let Debug through.
        Assert.Equal(
            [
                (LogLevel.Error, "[2022-07-20 09:05:03] [Error] e"),
                (LogLevel.Warning, "[2022-07-20 09:05:03] [Warning] w"),
                (LogLevel.Info, "[2022-07-20 09:05:03] [Info] i"),
                (LogLevel.Info, "[2022-07-20 09:05:03] [Debug] d"),
                (LogLevel.Info, "[2022-07-20 09:05:03] [Debug] Null"),
            ],
            _lines
        );
    }

    [Fact]
    public void TheThresholdCyclesThroughEveryLevel_AndEventLinesIgnoreIt()
    {
        var seen = new List<LogType>();
        for (var i = 0; i < 6; i++)
        {
            Log.NextLogType();
            seen.Add(Log.LogLevel);
        }
        // The first step goes from Debug round to Invalid, and the sixth ends on Invalid again.
        // The event line and call stack below are thus written at the threshold that silences the
        // ordinary entries.
        Assert.Equal(
            [LogType.Invalid, LogType.Error, LogType.Warning, LogType.Info, LogType.Debug, LogType.Invalid],
            seen
        );

        Log.EventLog("tapped");
        Log.DumpCallstack();
        Assert.Equal("[2022-07-20 09:05:03] [EventLog] tapped", _lines[0].Line);
        // Stack lines carry no time prefix; finding this test's own name shows that the dump
        // covers the caller.
        Assert.Contains(
            _lines,
            l =>
                l.Line.StartsWith("File :", StringComparison.Ordinal)
                && l.Line.Contains(
                    nameof(TheThresholdCyclesThroughEveryLevel_AndEventLinesIgnoreIt),
                    StringComparison.Ordinal
                )
        );
    }
}
