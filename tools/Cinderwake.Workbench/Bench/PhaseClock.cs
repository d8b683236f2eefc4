using System.Diagnostics;
using static System.FormattableString;

namespace Cinderwake.Workbench.Bench;

/// <summary>Where a run's time goes: the seconds each of its parts took, one after another.</summary>
internal sealed class PhaseClock
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(string Name, double Seconds)> _phases = [];
    private TimeSpan _last;

    /// <summary>Ends the part called <paramref name="name"/>, begun where the last one ended.</summary>
    public void Mark(string name)
    {
        var now = _clock.Elapsed;
        _phases.Add((name, (now - _last).TotalSeconds));
        _last = now;
    }

    public override string ToString() =>
        Invariant($"{_clock.Elapsed.TotalSeconds:0} s: ")
        + string.Join(", ", _phases.Select(p => Invariant($"{p.Name} {p.Seconds:0} s")));
}
