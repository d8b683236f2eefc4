using System.Globalization;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// One measured figure beside its target; it holds when the value is at most the target, or at least it for a
/// figure that must reach its target. A <paramref name="Why"/> tells what the value is made of (for a worst frame,
/// what that frame spent its time on), so that a miss says its cause. A figure that is not
/// <paramref name="Judged"/> (a wall time taken while the machine had more work than cores) is printed beside its
/// target but neither holds nor misses.
/// </summary>
public sealed record BenchFigure(
    string Name,
    double Value,
    double Target,
    string Unit,
    bool AtLeast = false,
    string? Why = null,
    bool Judged = true
)
{
    public bool Holds => !Judged || (AtLeast ? Value >= Target : Value <= Target);

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(!Judged ? "--  " : Holds ? "ok  " : "MISS")}  {Name, -60} {Value, 10:0.###} {Unit, -6} target {(AtLeast ? ">=" : "<=")} {Target:0.###}{(Why is null ? "" : "; " + Why)}"
        );
}
