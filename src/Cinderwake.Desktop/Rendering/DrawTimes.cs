using System.Diagnostics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Times single draws of a frame run in one go, on the drawing thread: wall time, own processor time and the time
/// spent ready without a core, grouped by what kind of draw it was, and the draws that slept the longest. Where a
/// section's time goes when it is neither the thread's own work nor a busy machine: the draws that block.
/// </summary>
public sealed class DrawTimes
{
    private const int Worst = 12;

    private readonly Dictionary<(string Section, string Kind), Tally> _kinds = [];
    private readonly List<Sample> _worst = [];
    private ThreadSchedule? _schedule;
    private long _started;
    private double _cpuStarted;
    private double _queuedStarted;

    /// <summary>Draws of one kind in one section: how many, and their total times in milliseconds.</summary>
    public record struct Tally(long Count, double Wall, double Own, double Queued)
    {
        public readonly double Asleep => Math.Max(0, Wall - Own - Queued);
    }

    /// <summary>One draw that slept.</summary>
    public readonly record struct Sample(
        string Section,
        string Kind,
        string Name,
        double Wall,
        double Own,
        double Queued
    )
    {
        public double Asleep => Math.Max(0, Wall - Own - Queued);
    }

    public IEnumerable<((string Section, string Kind) Key, Tally Tally)> Kinds =>
        _kinds.Select(pair => (pair.Key, pair.Value));

    /// <summary>The draws that slept the longest, longest first.</summary>
    public IReadOnlyList<Sample> Sleepiest => _worst;

    public void Start()
    {
        _schedule ??= new ThreadSchedule();
        _queuedStarted = _schedule.Read().QueuedMilliseconds;
        _cpuStarted = ThreadClock.Milliseconds();
        _started = Stopwatch.GetTimestamp();
    }

    public void Stop(string section, string kind, string name)
    {
        var wall = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        var own = ThreadClock.Milliseconds() - _cpuStarted;
        var queued = _schedule!.Read().QueuedMilliseconds - _queuedStarted;
        var tally = _kinds.GetValueOrDefault((section, kind));
        _kinds[(section, kind)] = new Tally(tally.Count + 1, tally.Wall + wall, tally.Own + own, tally.Queued + queued);
        var sample = new Sample(section, kind, name, wall, own, queued);
        if (_worst.Count == Worst && sample.Asleep <= _worst[^1].Asleep)
            return;
        var at = _worst.FindIndex(s => s.Asleep < sample.Asleep);
        _worst.Insert(at < 0 ? _worst.Count : at, sample);
        if (_worst.Count > Worst)
            _worst.RemoveAt(Worst);
    }

    public void Reset()
    {
        _kinds.Clear();
        _worst.Clear();
    }
}
