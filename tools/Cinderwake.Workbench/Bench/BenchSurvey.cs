using System.Diagnostics;
using System.Globalization;
using Cinderwake.Data;
using Cinderwake.Desktop.Host;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// Every stage of the shipped tables fought for a few seconds by the bench's thumb, in child processes side by
/// side: how many enemies stand at once and what the logic costs a frame, as the main thread's own processor time
/// (side by side the processes wait for cores, and a wall time would rank whichever fight waited longest). The
/// busiest fight is then chosen from these figures, not by counting a table's lists.
/// </summary>
internal static class BenchSurvey
{
    private const string Marker = "survey ";
    private const string WarmingMarker = "survey-warming ";

    /// <summary>A stage's fight: enemies alive, and the logic's own processor time a frame, on average.</summary>
    public sealed record Row(int Stage, double MeanAlive, int PeakAlive, double LogicOwn, int Frames);

    /// <summary>How a slice's process was warmed: fights of its first stage, the first's and the last's cost.</summary>
    public sealed record Warming(int Stage, int Fights, double First, double Last);

    /// <summary>Surveys every stage in <paramref name="jobs"/> child processes of this tool.</summary>
    public static (List<Row> Rows, List<Warming> Warmings) Run(int jobs, int seconds)
    {
        var rows = new List<Row>();
        var warmings = new List<Warming>();
        var failures = new List<string>();
        Parallel.For(
            0,
            jobs,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            slice =>
            {
                using var process = BenchChild.Start(
                    true,
                    "--survey-slice",
                    $"{slice}/{jobs}",
                    "--seconds",
                    $"{seconds}"
                );
                var stderr = process.StandardError.ReadToEndAsync();
                var found = new List<Row>();
                Warming? warmed = null;
                while (process.StandardOutput.ReadLine() is { } line)
                    if (Parse(line) is { } row)
                        found.Add(row);
                    else
                        warmed ??= ParseWarming(line);
                process.WaitForExit();
                lock (rows)
                {
                    rows.AddRange(found);
                    if (warmed is not null)
                        warmings.Add(warmed);
                    if (process.ExitCode != 0)
                        failures.Add($"slice {slice}: exit {process.ExitCode} {stderr.Result.Trim()}");
                }
            }
        );
        foreach (var failure in failures)
            Console.WriteLine($"bench: survey {failure}");
        rows.Sort((a, b) => a.Stage.CompareTo(b.Stage));
        warmings.Sort((a, b) => a.Stage.CompareTo(b.Stage));
        return (rows, warmings);
    }

    /// <summary>
    /// Fights the stages of one slice in this process, once it is warm, twice each, and prints a line for each.
    /// </summary>
    public static int RunSlice(string slice, int seconds)
    {
        var parts = slice.Split('/');
        if (
            parts.Length != 2
            || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var index)
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var count)
            || count < 1
            || index < 0
            || index >= count
        )
            throw new UsageError($"--survey-slice needs I/N, not {slice}");
        using var session = BenchSession.Start($"bench-survey-{index}");
        BenchFight.StartData(session.Driver);
        var stages = new List<int>();
        foreach (var stage in GameConfigManager.Instance.CfgChapterStage.Dic.Values)
            stages.Add(stage.id);
        stages.Sort();
        var mine = new List<int>();
        for (var i = index; i < stages.Count; i += count)
            mine.Add(stages[i]);
        var (warming, results) = WarmUp.Survey(
            mine,
            stage =>
                new BenchFight(stage).Measure(session.Driver, 1, WarmUp.FightSeconds, warmUpSeconds: 0f).LogicOwnMedian,
            stage =>
                (Stage: stage, Fight: new BenchFight(stage).Measure(session.Driver, 1, seconds, warmUpSeconds: 2f)),
            result => result.Fight.LogicOwnMean,
            () => CodeWarmer.Done
        );
        foreach (var (stage, result) in results)
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Marker}{stage} {result.MeanAlive:0.00} {result.PeakAlive} {result.LogicOwnMean:0.0000} {result.Frames}"
                )
            );
        if (warming.Count > 0)
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{WarmingMarker}{mine[0]} {warming.Count} {warming[0]:0.0000} {warming[^1]:0.0000}"
                )
            );
        return 0;
    }

    /// <summary>The stages whose logic cost most processor time a frame, the costliest first.</summary>
    public static List<Row> Costliest(List<Row> rows, int count)
    {
        var sorted = new List<Row>(rows);
        sorted.Sort((a, b) => b.LogicOwn.CompareTo(a.LogicOwn));
        return sorted.GetRange(0, Math.Min(count, sorted.Count));
    }

    private static Warming? ParseWarming(string line)
    {
        if (!line.StartsWith(WarmingMarker, StringComparison.Ordinal))
            return null;
        var f = line[WarmingMarker.Length..].Split(' ');
        if (f.Length != 4)
            return null;
        var c = CultureInfo.InvariantCulture;
        return new Warming(int.Parse(f[0], c), int.Parse(f[1], c), double.Parse(f[2], c), double.Parse(f[3], c));
    }

    private static Row? Parse(string line)
    {
        if (!line.StartsWith(Marker, StringComparison.Ordinal))
            return null;
        var f = line[Marker.Length..].Split(' ');
        if (f.Length != 5)
            return null;
        var c = CultureInfo.InvariantCulture;
        return new Row(
            int.Parse(f[0], c),
            double.Parse(f[1], c),
            int.Parse(f[2], c),
            double.Parse(f[3], c),
            int.Parse(f[4], c)
        );
    }
}
