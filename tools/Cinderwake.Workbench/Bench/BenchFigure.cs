using System.Globalization;

namespace Cinderwake.Workbench.Bench;

/// <summary>One measured figure beside its target; it holds when the value is at most the target.</summary>
public sealed record BenchFigure(string Name, double Value, double Target, string Unit)
{
    public bool Holds => Value <= Target;

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(Holds ? "ok  " : "MISS")}  {Name, -52} {Value, 10:0.###} {Unit, -6} target <= {Target:0.###}"
        );
}
