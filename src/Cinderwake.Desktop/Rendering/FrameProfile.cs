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
    private readonly List<string> _order = [];
    private string? _current;
    private long _started;

    /// <summary>Frames ended so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The sections in the order they first ran.</summary>
    public IReadOnlyList<string> Sections => _order;

    /// <summary>Milliseconds a frame spent in <paramref name="section"/>, on average over the frames ended.</summary>
    public double PerFrame(string section) => Frames == 0 ? 0 : _totals.GetValueOrDefault(section) / Frames;

    public double TotalPerFrame()
    {
        var sum = 0.0;
        foreach (var section in _order)
            sum += PerFrame(section);
        return sum;
    }

    /// <summary>Ends the running section, waiting for the device, and starts <paramref name="section"/>.</summary>
    public void Begin(string section)
    {
        Close();
        if (!_totals.ContainsKey(section))
        {
            _totals[section] = 0;
            _order.Add(section);
        }
        _current = section;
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
        _current = null;
        Frames = 0;
    }

    private void Close()
    {
        if (_current is null)
            return;
        GlNative.Finish();
        _totals[_current] += Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        _current = null;
    }
}
