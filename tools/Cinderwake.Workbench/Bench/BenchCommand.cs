using System.Diagnostics;
using Cinderwake.Desktop.Host;
using Cinderwake.Workbench.Scenarios;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// ./dev bench: the game's speed and memory against their targets, in the busiest real fight and across many
/// returns to the hall. Exits non-zero when a figure misses. Meant for Release builds; not part of ./test.
/// </summary>
public sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage =>
        "bench [--window | --window-only] [--seconds S] [--returns N] [--allocations]   measure speed and memory against their targets";

    public int Run(IReadOnlyList<string> arguments)
    {
        var args = new Args(arguments, "--allocations", "--window", "--window-only");
        args.Only("--seconds", "--returns", "--allocations", "--window", "--window-only");
        var seconds = args.GetInt("--seconds", 40);
        var returns = args.GetInt("--returns", 30);
#if DEBUG
        Console.WriteLine("bench: a Debug build; the targets are set for Release (./dev is built in Release by CI)");
#endif
        var figures = new List<BenchFigure>();
        var clock = Stopwatch.StartNew();
        var fight = BenchFight.Busiest();
        Console.WriteLine($"bench: the busiest fight is stage {fight.Stage} ({fight.Enemies} enemies a wave)");
        if (args.Has("--window-only"))
        {
            Drawn(figures, fight, seconds);
            return Report(figures, clock);
        }
        // A first fight compiles and loads what the fight uses; the measured ones start warm.
        Run(fight, 1, 10);
        using var sampler = args.Has("--allocations") ? new AllocationSampler() : null;
        var one = Run(fight, 1, seconds, sampler);
        if (sampler is not null)
        {
            Console.WriteLine("bench: allocated in the fight, by type (sampled):");
            foreach (var (type, bytes) in sampler.Top(25))
                Console.WriteLine($"  {bytes / 1024, 8} KB  {type}");
        }
        var four = Run(fight, 4, seconds);
        Console.WriteLine(
            $"bench: {one.Frames} frames with {one.MeanAlive:0.0} enemies alive on average, {four.Frames} with {four.MeanAlive:0.0}"
        );
        figures.Add(new("logic per frame, median", one.Median, 1000.0 / 60 / 16, "ms"));
        figures.Add(new("logic per frame, 99th percentile", one.P99, 1000.0 / 60 / 4, "ms"));
        figures.Add(new("allocation per frame in the fight, median", one.AllocationMedian, 4096, "bytes"));
        figures.Add(new("full collections during the fight", one.FullCollections, 0, ""));
        figures.Add(new("logic with four times the enemies, times the cost", four.Mean / one.Mean, 4.5, "x"));
        var memory = BenchReturns.Run(returns);
        figures.Add(new("resident memory after the returns", memory.ResidentMegabytes, 500, "MB"));
        figures.Add(new($"managed heap growth, return 5 to {returns}", memory.HeapGrowthPercent, 5, "%"));
        if (args.Has("--window"))
            Drawn(figures, fight, seconds);
        else
            Console.WriteLine("bench: the drawn figures need --window (a display or Xvfb)");
        return Report(figures, clock);
    }

    /// <summary>The figures of the real window: drawn frames against the reference, the cold fight, the launch.</summary>
    private static void Drawn(List<BenchFigure> figures, BenchFight fight, int seconds)
    {
        var drawn = BenchWindow.Run(fight, seconds);
        Console.WriteLine(
            $"bench: reference {drawn.Reference:0.0} ms a frame, fight {drawn.Fight:0.0}, hall {drawn.Hall:0.0}; empty window {drawn.EmptyWindow:0} ms, launch {drawn.Launch:0} ms"
        );
        figures.Add(new("whole frame in the fight, times the reference", drawn.Fight / drawn.Reference, 1.25, "x"));
        figures.Add(new("whole frame in the hall, times the reference", drawn.Hall / drawn.Reference, 0.75, "x"));
        figures.Add(new("worst frame of a cold fight, times the reference", drawn.ColdWorst / drawn.Reference, 3, "x"));
        figures.Add(new("launch to the start button, times an empty window", drawn.Launch / drawn.EmptyWindow, 6, "x"));
    }

    private static int Report(List<BenchFigure> figures, Stopwatch clock)
    {
        foreach (var figure in figures)
            Console.WriteLine(figure);
        var misses = figures.Count(f => !f.Holds);
        Console.WriteLine(
            $"bench: {figures.Count - misses} of {figures.Count} held in {clock.Elapsed.TotalSeconds:0} s"
        );
        return misses == 0 ? 0 : 1;
    }

    private static BenchFight.Result Run(
        BenchFight fight,
        int enemyFactor,
        int seconds,
        AllocationSampler? sampler = null
    )
    {
        using var session = BenchSession.Start("bench-fight");
        return fight.Measure(session.Driver, enemyFactor, seconds, sampler);
    }
}
