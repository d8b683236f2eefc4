using System.Diagnostics;
using System.Globalization;
using Cinderwake.Desktop.Host;
using static System.FormattableString;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// The busiest fight: every stage surveyed side by side in warmed processes, the costliest and the most crowded
/// fought again, twice each and one at a time, and the one whose cheaper fight cost most is chosen. A run that opens
/// the window chooses by the whole frame drawn in the window, its logic beside it; a headless run by the logic.
/// </summary>
internal static class BusiestFight
{
    /// <summary>Seconds of play in each stage's survey fight.</summary>
    private const int SurveySeconds = 12;

    /// <summary>Seconds each candidate is fought again, each time, headless.</summary>
    private const int ChoiceSeconds = 20;

    /// <summary>Seconds each candidate is fought again, each time, in the window.</summary>
    private const int DrawnChoiceSeconds = 10;

    /// <summary>The survey's costliest stages that are fought again, and its most crowded.</summary>
    private const int Costliest = 3;
    private const int Crowded = 3;

    /// <summary>Marks a line by which the window's choosing process hands back a candidate's fight.</summary>
    private const string ChoiceMark = "bench-choice ";

    /// <summary>The size the window's choice is drawn at.</summary>
    public const string ChoiceSize = "540x960";

    /// <summary>A candidate's cheaper fight of its two: logic headless, and in the window when drawn.</summary>
    private sealed record Candidate(int Stage, double Logic, double Alive)
    {
        public double Frame { get; set; } = double.NaN;
        public double DrawnLogic { get; set; } = double.NaN;
    }

    public static (BenchFight Chosen, IReadOnlyList<BenchFight> RunnersUp) Find(int jobs, bool drawn)
    {
        var (survey, warmings) = BenchSurvey.Run(jobs, SurveySeconds);
        Console.WriteLine(
            $"bench: surveyed {survey.Count} stages, {SurveySeconds} s of fight each, {jobs} at a time, each process warmed first"
        );
        foreach (var warm in warmings)
            Console.WriteLine(
                Invariant(
                    $"  warmed on stage {warm.Stage}: {warm.Fights} fights of {WarmUp.FightSeconds} s, until their cost stopped falling and the compiling ahead was done, {warm.First:0.000} ms a frame at first, {warm.Last:0.000} at last"
                )
            );
        Console.WriteLine("  the costliest:");
        foreach (var row in BenchSurvey.Costliest(survey, Costliest))
            Console.WriteLine(Invariant($"  {Describe(row)}"));
        var stages = BenchSurvey.Costliest(survey, Costliest).Select(r => r.Stage).ToList();
        var crowded = survey.OrderByDescending(r => r.MeanAlive).Take(Crowded).ToList();
        foreach (var row in crowded)
        {
            Console.WriteLine(Invariant($"  the most crowded: {Describe(row)}"));
            if (!stages.Contains(row.Stage))
                stages.Add(row.Stage);
        }
        if (stages.Count == 0)
            throw new InvalidOperationException("the survey fought no stage");
        var candidates = Headless(stages);
        if (drawn)
            Drawn(candidates);
        return Choose(candidates, drawn);
    }

    private static string Describe(BenchSurvey.Row row) =>
        Invariant(
            $"stage {row.Stage}: {row.LogicOwn:0.000} ms of logic's own time a frame, {row.MeanAlive:0.0} enemies alive on average, {row.PeakAlive} at most"
        );

    /// <summary>
    /// Each candidate fought twice in one warmed process, in turn and then the other way round, and its cheaper
    /// fight kept: a fight slowed by a busy spell of the machine counts for nothing, wherever in the order.
    /// </summary>
    private static List<Candidate> Headless(List<int> stages)
    {
        using var session = BenchSession.Start("bench-choice");
        WarmUp.Settle(
            () =>
                new BenchFight(stages[0])
                    .Measure(session.Driver, 1, WarmUp.FightSeconds, warmUpSeconds: 0f)
                    .LogicOwnMedian,
            () => CodeWarmer.Done
        );
        var logic = new double[stages.Count];
        var alive = new double[stages.Count];
        Array.Fill(logic, double.MaxValue);
        foreach (var i in BothWays(stages.Count))
        {
            var result = new BenchFight(stages[i]).Measure(session.Driver, 1, ChoiceSeconds);
            Console.WriteLine(
                Invariant(
                    $"  again for {ChoiceSeconds} s: stage {stages[i]}: {result.LogicOwnMean:0.000} ms of logic's own time a frame ({result.Mean:0.000} wall), {result.MeanAlive:0.0} alive"
                )
            );
            if (result.LogicOwnMean < logic[i])
                (logic[i], alive[i]) = (result.LogicOwnMean, result.MeanAlive);
        }
        return [.. stages.Select((stage, i) => new Candidate(stage, logic[i], alive[i]))];
    }

    private static IEnumerable<int> BothWays(int count) =>
        Enumerable.Range(0, count).Concat(Enumerable.Range(0, count).Reverse());

    /// <summary>The candidates drawn in a window of a process of their own, its lines passed on as they come.</summary>
    private static void Drawn(List<Candidate> candidates)
    {
        using var process = BenchChild.Start(
            false,
            "--choose",
            string.Join(',', candidates.Select(c => c.Stage.ToString(CultureInfo.InvariantCulture))),
            "--drawn-size",
            ChoiceSize
        );
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(ChoiceMark, StringComparison.Ordinal))
            {
                Console.WriteLine(line);
                continue;
            }
            var f = line[ChoiceMark.Length..].Split(' ');
            var c = CultureInfo.InvariantCulture;
            var candidate = candidates.Find(k => k.Stage == int.Parse(f[0], c));
            var frame = double.Parse(f[1], c);
            if (candidate is not null && !(candidate.Frame <= frame))
                (candidate.Frame, candidate.DrawnLogic) = (frame, double.Parse(f[2], c));
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(
                $"the window's choice of the busiest fight ended with {process.ExitCode}"
            );
    }

    /// <summary>
    /// In the window: every candidate fought twice, in turn and the other way round, each fight's whole frame and
    /// logic handed back. A minute or more of drawn fights lies between a candidate's two, so the cheaper of them is
    /// not one charged for the process's warming, and no warming fight is needed.
    /// </summary>
    public static int Choose(string stages, int width, int height)
    {
        var list = stages.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();
        return BenchWindow.InWindow(
            width,
            height,
            (window, play) =>
            {
                foreach (var i in BothWays(list.Count))
                {
                    // Opened as the measured fights are, so that a crowd that builds up over a fight is met.
                    var result = new BenchFight(list[i]).Measure(play, 1, DrawnChoiceSeconds, window: window);
                    Console.WriteLine(
                        Invariant(
                            $"  in the window at {width}x{height} for {DrawnChoiceSeconds} s: stage {list[i]}: {result.Median:0.00} ms a frame, {result.LogicMedian:0.000} ms of it logic, {result.MeanAlive:0.0} alive"
                        )
                    );
                    Console.WriteLine(
                        Invariant($"{ChoiceMark}{list[i]} {result.Median:0.0000} {result.LogicMedian:0.0000}")
                    );
                }
                return 0;
            }
        );
    }

    private static (BenchFight Chosen, IReadOnlyList<BenchFight> RunnersUp) Choose(
        List<Candidate> candidates,
        bool drawn
    )
    {
        foreach (var c in candidates)
            Console.WriteLine(
                Invariant(
                    $"  the cheaper of its two: stage {c.Stage}: {c.Logic:0.000} ms of logic's own time a frame headless, {c.Alive:0.0} alive{(drawn ? Invariant($"; in the window {c.Frame:0.00} ms a frame, {c.DrawnLogic:0.000} ms of it logic") : "")}"
                )
            );
        List<Candidate> ranked = drawn
            ? [.. candidates.OrderByDescending(c => double.IsNaN(c.Frame) ? double.MinValue : c.Frame)]
            : [.. candidates.OrderByDescending(c => c.Logic)];
        var (chosen, next) = (ranked[0], ranked.Count > 1 ? ranked[1] : null);
        var why = drawn
            ? Invariant(
                $"its whole frame in the window at {ChoiceSize} cost most, {chosen.Frame:0.00} ms{(next is null ? "" : Invariant($" against {next.Frame:0.00} for stage {next.Stage}"))}; its logic {chosen.Logic:0.000} ms a frame headless, {chosen.DrawnLogic:0.000} in the window, the dearest headless being {candidates.Max(c => c.Logic):0.000}"
            )
            : Invariant(
                $"its logic cost most a frame, {chosen.Logic:0.000} ms{(next is null ? "" : Invariant($" against {next.Logic:0.000} for stage {next.Stage}"))}, with {chosen.Alive:0.0} enemies alive; a run with the window chooses by the whole frame"
            );
        Console.WriteLine($"bench: the busiest fight is stage {chosen.Stage}: {why}");
        return (new BenchFight(chosen.Stage), [.. ranked.Skip(1).Select(c => new BenchFight(c.Stage))]);
    }
}
