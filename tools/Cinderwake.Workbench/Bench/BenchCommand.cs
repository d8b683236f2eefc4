using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Cinderwake.Desktop.Host;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// ./dev bench: the game's speed and memory against their targets, in the busiest real fight (found by fighting
/// every stage) and across many returns to the hall. Exits non-zero when a figure misses. Meant for Release builds;
/// not part of ./test.
/// </summary>
public sealed class BenchCommand : ICommand
{
    private const double Frame = 1000.0 / 60;

    // Marks a line by which a window's measuring process hands a figure back.
    private const string FigureMark = "bench-figure ";

    // A figure that could not be measured is not a number, and must come back as one.
    private static readonly JsonSerializerOptions FigureJson = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public string Name => "bench";

    public string Usage =>
        "bench [--window | --window-only] [--sizes WxH,...] [--seconds S] [--returns N] [--stage ID] [--jobs N] [--allocations] [--fragments DIR] | --launch-only [--sizes WxH,...] [--runs N]   measure speed and memory against their targets (--fragments: count the pixels each pass of the fight, of the bare program and of the hall after the fight shades, time their sections, and keep a picture of each)";

    public int Run(IReadOnlyList<string> arguments)
    {
        var args = new Args(arguments, "--allocations", "--window", "--window-only", "--launch-only", "--memory-only");
        args.Only(
            "--seconds",
            "--returns",
            "--allocations",
            "--window",
            "--window-only",
            "--sizes",
            "--stage",
            "--jobs",
            "--fragments",
            "--survey-slice",
            "--choose",
            "--empty-probe",
            "--launch-probe",
            "--update-root",
            "--launch-only",
            "--memory-only",
            "--hold",
            "--runs",
            "--drawn-size"
        );
        var seconds = args.GetInt("--seconds", 40);
        if (args.Get("--survey-slice") is { } slice)
            return BenchSurvey.RunSlice(slice, seconds);
        if (args.Get("--choose") is { } candidates)
        {
            var (width, height) = Size(args.Get("--drawn-size") ?? BusiestFight.ChoiceSize);
            return BusiestFight.Choose(candidates, width, height);
        }
        if (args.Get("--empty-probe") is { } emptySize)
            return BenchLaunch.EmptyWindow(Size(emptySize).Width, Size(emptySize).Height);
        if (args.Get("--launch-probe") is { } gameSize)
            return BenchLaunch.Game(Size(gameSize).Width, Size(gameSize).Height, args.Get("--update-root"));
        var returns = args.GetInt("--returns", 30);
#if DEBUG
        Console.WriteLine("bench: a Debug build; the targets are set for Release (./dev is built in Release by CI)");
#endif
        var figures = new List<BenchFigure>();
        var clock = Stopwatch.StartNew();
        if (args.Has("--launch-only"))
        {
            foreach (var size in (args.Get("--sizes") ?? "540x960,1080x1920").Split(','))
                Launch(figures, Size(size), args.GetInt("--runs", 5));
            return Report(figures, clock);
        }
        var phases = new PhaseClock();
        var windowed = new[] { "--window", "--window-only", "--fragments", "--memory-only" }.Any(args.Has);
        var (fight, runnersUp) = Busiest(
            args.GetInt("--stage", 0),
            args.GetInt("--jobs", Math.Clamp(Environment.ProcessorCount / 2, 1, 6)),
            windowed
        );
        phases.Mark("choosing the busiest fight");
        if (args.Get("--fragments") is { } shots)
        {
            foreach (var size in (args.Get("--sizes") ?? "540x960,1080x1920").Split(','))
                BenchWindow.Fragments(fight, Math.Min(seconds, 8), Size(size).Width, Size(size).Height, shots);
            return 0;
        }
        if (args.Has("--memory-only"))
        {
            foreach (var size in (args.Get("--sizes") ?? "1080x1920").Split(','))
            {
                var memory = BenchWindow.Memory(
                    fight,
                    Math.Min(seconds, 20),
                    Size(size).Width,
                    Size(size).Height,
                    returns,
                    args.GetInt("--hold", 0)
                );
                Console.WriteLine(
                    Invariant(
                        $"bench: {size}: resident {memory.ResidentMegabytes:0.0} MB after {returns} returns, at most {memory.PeakMegabytes:0.0} MB, {memory.ResidentGrowthPercent:0.0} % since return 5, managed heap {memory.HeapGrowthPercent:0.0} %; {memory.Split}"
                    )
                );
            }
            return 0;
        }
        if (args.Get("--drawn-size") is { } only)
        {
            Drawn(figures, fight, seconds, Size(only), returns);
            foreach (var figure in figures)
                Console.WriteLine(FigureMark + JsonSerializer.Serialize(figure, FigureJson));
            return 0;
        }
        var drawn = args.Has("--window") || args.Has("--window-only");
        if (!args.Has("--window-only"))
        {
            Headless(figures, fight, runnersUp, seconds, returns, args.Has("--allocations"), memory: !drawn);
            phases.Mark("headless");
        }
        if (drawn)
            foreach (var size in (args.Get("--sizes") ?? "540x960,1080x1920").Split(','))
            {
                DrawnFresh(figures, fight, seconds, size, returns);
                phases.Mark($"the window at {size}");
            }
        else
            Console.WriteLine("bench: the drawn figures need --window (a display or Xvfb)");
        Console.WriteLine($"bench: the run took {phases}");
        return Report(figures, clock);
    }

    private static (BenchFight Chosen, IReadOnlyList<BenchFight> RunnersUp) Busiest(int asked, int jobs, bool drawn)
    {
        if (asked == 0)
            return BusiestFight.Find(jobs, drawn);
        Console.WriteLine($"bench: stage {asked}, as asked");
        return (new BenchFight(asked), []);
    }

    private static void Headless(
        List<BenchFigure> figures,
        BenchFight fight,
        IReadOnlyList<BenchFight> runnersUp,
        int seconds,
        int returns,
        bool sample,
        bool memory
    )
    {
        // The measured fights start in a warm process, as the window's do after its cold fight.
        Warm(fight);
        using var sampler = sample ? new AllocationSampler() : null;
        var one = Run(fight, 1, seconds, sampler);
        if (sampler is not null)
        {
            Console.WriteLine("bench: allocated in the fight, by type (sampled):");
            foreach (var (type, bytes) in sampler.Top(25))
                Console.WriteLine($"  {bytes / 1024, 8} KB  {type}");
        }
        var four = Run(fight, 4, seconds);
        Console.WriteLine(
            Invariant(
                $"bench: headless, {one.Frames} frames with {one.MeanAlive:0.0} enemies alive on average ({one.PeakAlive} at most); with four times the enemies {four.Frames} frames with {four.MeanAlive:0.0} ({four.PeakAlive} at most); allocation {one.AllocationMean:0} B a frame on average, {one.AllocationP99:0} B at the 99th percentile"
            )
        );
        // Riders keep their seats: where the busiest fight's enemies all come on vehicles, as many times the
        // enemies cannot be made, and the cost of more enemies is measured on the costliest fight whose can.
        var (single, scaled, last) = (one, four, fight);
        foreach (var other in runnersUp)
        {
            if (scaled.MeanAlive >= 3 * single.MeanAlive)
                break;
            Console.WriteLine(
                Invariant(
                    $"bench: stage {last.Stage} had {scaled.MeanAlive:0.0} enemies alive at four times against {single.MeanAlive:0.0}: its enemies do not multiply; four times the enemies is measured on the next costliest, stage {other.Stage}"
                )
            );
            Warm(other);
            single = Run(other, 1, seconds);
            scaled = Run(other, 4, seconds);
            last = other;
            Console.WriteLine(
                Invariant(
                    $"bench: stage {other.Stage}: {single.MeanAlive:0.0} enemies alive, {scaled.MeanAlive:0.0} at four times"
                )
            );
        }
        // Two more pairs, the cost of four times the enemies taken as the middle of the three, in wall time and in
        // the logic's own processor time, which a busy machine does not swell.
        var pairs = new List<(BenchFight.Result Once, BenchFight.Result Fourfold)> { (single, scaled) };
        for (var i = 0; i < 2; i++)
            pairs.Add((Run(last, 1, seconds), Run(last, 4, seconds)));
        var costs = pairs.Select(p => p.Fourfold.Mean / p.Once.Mean).ToList();
        var ownCosts = pairs.Select(p => p.Fourfold.LogicOwnMean / p.Once.LogicOwnMean).ToList();
        Console.WriteLine(
            Invariant(
                $"bench: four times the enemies on stage {last.Stage}: the logic {string.Join(" / ", costs.Select(c => Invariant($"{c:0.00}")))} times the cost in three pairs, its own time {string.Join(" / ", ownCosts.Select(c => Invariant($"{c:0.00}")))}"
            )
        );
        costs.Sort();
        ownCosts.Sort();
        var fourfoldLoad = pairs.Max(p => Math.Max(p.Once.MachineLoad, p.Fourfold.MachineLoad));
        var load = MachineLoad.Describe(one.MachineLoad);
        var quiet = MachineLoad.Quiet(one.MachineLoad);
        figures.Add(
            new("headless: logic per frame, own time, median", one.LogicOwnMedian, Frame / 16, "ms", Why: load)
        );
        figures.Add(
            new("headless: logic per frame, own time, 99th percentile", one.LogicOwnP99, Frame / 4, "ms", Why: load)
        );
        figures.Add(new("headless: logic per frame, median", one.Median, Frame / 16, "ms", Why: load, Judged: quiet));
        figures.Add(
            new("headless: logic per frame, 99th percentile", one.P99, Frame / 4, "ms", Why: load, Judged: quiet)
        );
        figures.Add(new("headless: allocation per frame, mean", one.AllocationMean, 2048, "bytes"));
        figures.Add(new("headless: full collections during the fight", one.FullCollections, 0, ""));
        figures.Add(
            new(
                "four times the enemies: enemies alive, times as many",
                scaled.MeanAlive / single.MeanAlive,
                3,
                "x",
                AtLeast: true
            )
        );
        figures.Add(
            new(
                "four times the enemies: logic's own time, times the cost, median of three",
                ownCosts[1],
                4,
                "x",
                Why: MachineLoad.Describe(fourfoldLoad)
            )
        );
        figures.Add(
            new(
                "four times the enemies: logic, times the cost, median of three",
                costs[1],
                4,
                "x",
                Why: MachineLoad.Describe(fourfoldLoad),
                Judged: MachineLoad.Quiet(fourfoldLoad)
            )
        );
        if (!memory)
            return;
        var returned = BenchReturns.Run(returns);
        figures.Add(new("headless: resident memory after the returns", returned.ResidentMegabytes, 500, "MB"));
        figures.Add(new($"headless: managed heap growth, return 5 to {returns}", returned.HeapGrowthPercent, 5, "%"));
    }

    /// <summary>
    /// The figures of the real window at one size, measured in a process of their own, so that its cold fight is the
    /// first fight of a fresh process as a player meets it: not one after the headless fights or another size's
    /// window. Its lines are passed on as they come; its figures come back marked.
    /// </summary>
    private static void DrawnFresh(List<BenchFigure> figures, BenchFight fight, int seconds, string size, int returns)
    {
        using var process = BenchChild.Start(
            false,
            "--drawn-size",
            size,
            "--stage",
            Invariant($"{fight.Stage}"),
            "--seconds",
            Invariant($"{seconds}"),
            "--returns",
            Invariant($"{returns}")
        );
        var found = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(FigureMark, StringComparison.Ordinal))
            {
                // The child names the stage it was given; the parent has said how it chose it.
                if (!line.StartsWith("bench: stage ", StringComparison.Ordinal))
                    Console.WriteLine(line);
                continue;
            }
            if (JsonSerializer.Deserialize<BenchFigure>(line[FigureMark.Length..], FigureJson) is { } figure)
            {
                figures.Add(figure);
                found++;
            }
        }
        process.WaitForExit();
        if (process.ExitCode != 0 || found == 0)
            figures.Add(new($"{size}: the window's measuring process ended with {process.ExitCode}", 1, 0, ""));
    }

    /// <summary>The figures of the real window at one size: launch, the drawn fight against the bare program, memory.</summary>
    private static void Drawn(
        List<BenchFigure> figures,
        BenchFight fight,
        int seconds,
        (int Width, int Height) size,
        int returns
    )
    {
        var name = $"{size.Width}x{size.Height}";
        var launching = Stopwatch.StartNew();
        Launch(figures, size, 3);
        Console.WriteLine(Invariant($"bench: {name}: the launches took {launching.Elapsed.TotalSeconds:0} s"));
        var drawn = BenchWindow.Run(fight, seconds, size.Width, size.Height, returns);
        var ratios = (double[])drawn.Ratios.Clone();
        Array.Sort(ratios);
        var warm = drawn.Warm;
        Console.WriteLine(
            Invariant(
                $"bench: {name}: the fight's frame over the bare program's {ratios[0]:0.00} / {ratios[ratios.Length / 2]:0.00} / {ratios[^1]:0.00} (min / median / max of {ratios.Length}); reference {drawn.Reference:0.0} ms, hall {drawn.Hall:0.0} ms; drawn allocation {warm.AllocationMean:0} B a frame on average, {warm.AllocationP99:0} B at the 99th percentile"
            )
        );
        figures.Add(
            new($"{name}: whole frame of the fight / bare program, median", ratios[ratios.Length / 2], 1.15, "x")
        );
        figures.Add(new($"{name}: whole frame of the fight / bare program, dearest pair", ratios[^1], 1.25, "x"));
        // The logic's own processor time holds its targets however busy the machine; its wall time, which counts
        // the waits for a core as well, only while the machine has fewer threads wanting a core than it has cores.
        var load = MachineLoad.Describe(warm.MachineLoad);
        var quiet = MachineLoad.Quiet(warm.MachineLoad);
        figures.Add(
            new(
                $"{name}: logic per frame in the window, own time, median",
                warm.LogicOwnMedian,
                Frame / 16,
                "ms",
                Why: load
            )
        );
        figures.Add(
            new(
                $"{name}: logic per frame in the window, own time, 99th percentile",
                warm.LogicOwnP99,
                Frame / 4,
                "ms",
                Why: load
            )
        );
        figures.Add(
            new(
                $"{name}: logic per frame in the window, median",
                warm.LogicMedian,
                Frame / 16,
                "ms",
                Why: load,
                Judged: quiet
            )
        );
        figures.Add(
            new(
                $"{name}: logic per frame in the window, 99th percentile",
                warm.LogicP99,
                Frame / 4,
                "ms",
                Why: load,
                Judged: quiet
            )
        );
        figures.Add(new($"{name}: allocation per drawn frame, mean", warm.AllocationMean, 2048, "bytes"));
        figures.Add(new($"{name}: full collections during the drawn fight", warm.FullCollections, 0, ""));
        figures.Add(new($"{name}: whole frame in the hall / bare program", drawn.Hall / drawn.Reference, 0.75, "x"));
        figures.Add(
            new(
                $"{name}: worst frame of a cold fight / bare program",
                drawn.ColdWorst / drawn.Reference,
                3,
                "x",
                Why: drawn.ColdCause
            )
        );
        foreach (var opening in drawn.Openings)
            figures.Add(
                new(
                    $"{name}: worst frame of {opening.Name}, first opened / bare program",
                    opening.Worst / drawn.Reference,
                    3,
                    "x",
                    Why: opening.WorstCause
                )
            );
        if (drawn.Returns is not { } memory)
            return;
        Console.WriteLine(
            Invariant($"bench: {name}: resident memory at most {memory.PeakMegabytes:0} MB over the returns")
        );
        Console.WriteLine($"bench: {name}: after the returns, {memory.Split}");
        figures.Add(new($"{name}: resident memory after {returns} returns", memory.ResidentMegabytes, 500, "MB"));
        figures.Add(
            new($"{name}: resident memory growth, return 5 to {returns}", memory.ResidentGrowthPercent, 5, "%")
        );
        figures.Add(new($"{name}: managed heap growth, return 5 to {returns}", memory.HeapGrowthPercent, 5, "%"));
    }

    /// <summary>Launch to the start button against an empty window, fresh processes, <paramref name="runs"/> of each.</summary>
    private static void Launch(List<BenchFigure> figures, (int Width, int Height) size, int runs)
    {
        var name = $"{size.Width}x{size.Height}";
        var launch = BenchLaunch.Run(size.Width, size.Height, runs);
        Console.WriteLine(
            Invariant(
                $"bench: {name}: from process start, medians of {runs} (slowest in brackets): an empty window {launch.Empty:0} ms ({launch.EmptyMax:0}); the default launch, no update server configured, {launch.Standalone:0} ms ({launch.StandaloneMax:0}), update check: {launch.StandaloneUpdate}; with an update server answering {launch.Served:0} ms ({launch.ServedMax:0}), update check: {launch.ServedUpdate}; the first launch after a build, before the start-up's compiling is recorded, {launch.First:0} ms ({launch.First / launch.Empty:0.0}x)"
            )
        );
        figures.Add(
            new($"{name}: launch to start, no update server / empty window", launch.Standalone / launch.Empty, 6, "x")
        );
        figures.Add(
            new(
                $"{name}: launch to start, update server answering / empty window",
                launch.Served / launch.Empty,
                6,
                "x"
            )
        );
    }

    private static int Report(List<BenchFigure> figures, Stopwatch clock)
    {
        foreach (var figure in figures)
            Console.WriteLine(figure);
        var misses = figures.Count(f => !f.Holds);
        var unjudged = figures.Count(f => !f.Judged);
        Console.WriteLine(
            $"bench: {figures.Count - misses - unjudged} of {figures.Count - unjudged} held in {clock.Elapsed.TotalSeconds:0} s{(unjudged > 0 ? $"; {unjudged} wall times taken with the machine's load at or above its {MachineLoad.Cores} cores not judged" : "")}"
        );
        return misses == 0 ? 0 : 1;
    }

    private static void Warm(BenchFight fight)
    {
        using var session = BenchSession.Start("bench-warming");
        WarmUp.Settle(
            () => fight.Measure(session.Driver, 1, WarmUp.FightSeconds, warmUpSeconds: 0f).LogicOwnMedian,
            () => CodeWarmer.Done
        );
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

    private static (int Width, int Height) Size(string text)
    {
        var parts = text.Split('x');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var height)
            && width > 0
            && height > 0
        )
            return (width, height);
        throw new UsageError($"a size is WxH, such as 540x960, not {text}");
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
