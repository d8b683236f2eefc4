using System.Diagnostics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Times a frame section by section: each mark waits for the device to finish what was sent before it, so the
/// time up to it, the device's included, belongs to the section that ran. The waits slow the frame down, so a
/// profiled frame shows where the time goes and is never the frame that is timed.
/// Without <paramref name="waits"/>, the marks only read the clocks: the frame runs as it does unprofiled, each
/// section's time is what the calling thread spent in it, and its own processor time beside it shows how much of
/// that it spent blocked or pushed off its core.
/// </summary>
public sealed class FrameProfile(bool waits = true)
{
    private readonly Dictionary<string, double> _totals = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _cpu = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _draws = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _queued = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _slices = new(StringComparer.Ordinal);
    private ThreadSchedule? _schedule;
    private double _queuedStarted;
    private long _slicesStarted;
    private readonly List<string> _order = [];
    private string? _current;
    private long _started;
    private double _cpuStarted;
    private int _drawsAtStart = -1;

    /// <summary>Frames ended so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The sections in the order they first ran.</summary>
    public IReadOnlyList<string> Sections => _order;

    /// <summary>Milliseconds a frame spent in <paramref name="section"/>, on average over the frames ended.</summary>
    public double PerFrame(string section) => Frames == 0 ? 0 : _totals.GetValueOrDefault(section) / Frames;

    /// <summary>When set (on a profile that does not wait), the renderer times its single draws into it.</summary>
    public DrawTimes? Draws { get; init; }

    /// <summary>The section running now, if any.</summary>
    public string? Current => _current;

    /// <summary>Whether each mark waits for the device.</summary>
    public bool Waits => waits;

    /// <summary>
    /// Milliseconds of the calling thread's own processor time a frame in <paramref name="section"/>, when the
    /// marks do not wait; what is left of <see cref="PerFrame"/> it spent blocked or waiting for a core.
    /// </summary>
    public double ProcessorPerFrame(string section) => Frames == 0 ? 0 : _cpu.GetValueOrDefault(section) / Frames;

    /// <summary>
    /// Milliseconds a frame in <paramref name="section"/> the calling thread was ready to run but had no core, when
    /// the marks do not wait.
    /// </summary>
    public double QueuedPerFrame(string section) => Frames == 0 ? 0 : _queued.GetValueOrDefault(section) / Frames;

    /// <summary>
    /// Milliseconds a frame in <paramref name="section"/> the calling thread slept, neither running nor ready: blocked
    /// on the device or a lock. What is left of the wall time once its own and its queued time are taken out.
    /// </summary>
    public double AsleepPerFrame(string section) =>
        Math.Max(0, PerFrame(section) - ProcessorPerFrame(section) - QueuedPerFrame(section));

    /// <summary>Times a frame <paramref name="section"/>'s thread was put back on a core, when the marks do not wait.</summary>
    public double SlicesPerFrame(string section) =>
        Frames == 0 ? 0 : _slices.GetValueOrDefault(section) / (double)Frames;

    /// <summary>Meshes a frame <paramref name="section"/> drew, where the drawer counts them.</summary>
    public double DrawsPerFrame(string section) => Frames == 0 ? 0 : _draws.GetValueOrDefault(section) / (double)Frames;

    public double TotalPerFrame()
    {
        var sum = 0.0;
        foreach (var section in _order)
            sum += PerFrame(section);
        return sum;
    }

    /// <summary>
    /// Ends the running section, waiting for the device, and starts <paramref name="section"/>; a drawer that
    /// counts its meshes passes its count so far as <paramref name="draws"/>, at the start and at the end.
    /// </summary>
    public void Begin(string section, int draws = -1)
    {
        Close(draws);
        if (!_totals.ContainsKey(section))
        {
            _totals[section] = 0;
            _order.Add(section);
        }
        _current = section;
        _drawsAtStart = draws;
        if (!waits)
            _schedule ??= new ThreadSchedule();
        // The wall clock is read first here and last at the close, so that the processor and queued times are
        // taken over spans inside the section's wall time and can never add up to more than it: the bookkeeping
        // around the readings (and whatever the runtime does on its first call) falls outside all three.
        _started = Stopwatch.GetTimestamp();
        if (!waits)
        {
            _cpuStarted = ThreadClock.Milliseconds();
            (_queuedStarted, _slicesStarted) = _schedule!.Read();
        }
    }

    /// <summary>Ends the running section and the frame.</summary>
    public void EndFrame()
    {
        Close();
        Frames++;
    }

    /// <summary>Forgets what was timed.</summary>
    public void Reset()
    {
        foreach (var section in _order)
            _totals[section] = 0;
        _cpu.Clear();
        _queued.Clear();
        _slices.Clear();
        _draws.Clear();
        _current = null;
        Frames = 0;
    }

    private void Close(int draws = -1)
    {
        if (_current is null)
            return;
        if (waits)
            GlNative.Finish();
        // Read in the opposite order to the start's, before anything else is done.
        var (queued, slices) = waits ? (0d, 0L) : _schedule!.Read();
        var cpu = waits ? 0 : ThreadClock.Milliseconds();
        var wall = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        if (!waits)
        {
            _cpu[_current] = _cpu.GetValueOrDefault(_current) + cpu - _cpuStarted;
            _queued[_current] = _queued.GetValueOrDefault(_current) + queued - _queuedStarted;
            _slices[_current] = _slices.GetValueOrDefault(_current) + slices - _slicesStarted;
        }
        _totals[_current] += wall;
        if (_drawsAtStart >= 0 && draws >= _drawsAtStart)
            _draws[_current] = _draws.GetValueOrDefault(_current) + draws - _drawsAtStart;
        _current = null;
    }
}
