using System.Diagnostics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Times a frame section by section: each mark waits for the device to finish what was sent before it, so the
/// time up to it, the device's included, belongs to the section that ran. The waits slow the frame down, so a
/// profiled frame shows where the time goes and is never the frame that is timed.
/// </summary>
public sealed class FrameProfile
{
    private readonly Dictionary<string, double> _totals = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _draws = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];
    private string? _current;
    private long _started;
    private int _drawsAtStart = -1;

    /// <summary>Frames ended so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The sections in the order they first ran.</summary>
    public IReadOnlyList<string> Sections => _order;

    /// <summary>Milliseconds a frame spent in <paramref name="section"/>, on average over the frames ended.</summary>
    public double PerFrame(string section) => Frames == 0 ? 0 : _totals.GetValueOrDefault(section) / Frames;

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
        _started = Stopwatch.GetTimestamp();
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
        _draws.Clear();
        _current = null;
        Frames = 0;
    }

    private void Close(int draws = -1)
    {
        if (_current is null)
            return;
        GlNative.Finish();
        _totals[_current] += Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        if (_drawsAtStart >= 0 && draws >= _drawsAtStart)
            _draws[_current] = _draws.GetValueOrDefault(_current) + draws - _drawsAtStart;
        _current = null;
    }
}
