using System.Diagnostics;
using System.Globalization;
using Cinderwake.Data;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// Every stage of the shipped tables fought for a few seconds by the bench's thumb, in child processes side by
/// side: how many enemies stand at once and what the logic costs a frame. The busiest fight is then chosen by these
/// figures, not by counting a table's lists.
/// </summary>
internal static class BenchSurvey
{
    private const string Marker = "survey ";

    public sealed record Row(int Stage, double MeanAlive, int PeakAlive, double LogicMean, int Frames);

    /// <summary>Surveys every stage in <paramref name="jobs"/> child processes of this tool.</summary>
    public static List<Row> Run(int jobs, int seconds)
    {
        var dll = typeof(BenchSurvey).Assembly.Location;
        var rows = new List<Row>();
        var failures = new List<string>();
        Parallel.For(
            0,
            jobs,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            slice =>
            {
                var start = new ProcessStartInfo("dotnet")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    RedirectStandardInput = true,
                    UseShellExecute = false,
                };
                foreach (
                    var part in new[] { dll, "bench", "--survey-slice", $"{slice}/{jobs}", "--seconds", $"{seconds}" }
                )
                    start.ArgumentList.Add(part);
                using var process = Process.Start(start)!;
                process.StandardInput.Close();
                var stderr = process.StandardError.ReadToEndAsync();
                var found = new List<Row>();
                while (process.StandardOutput.ReadLine() is { } line)
                    if (Parse(line) is { } row)
                        found.Add(row);
                process.WaitForExit();
                lock (rows)
                {
                    rows.AddRange(found);
                    if (process.ExitCode != 0)
                        failures.Add($"slice {slice}: exit {process.ExitCode} {stderr.Result.Trim()}");
                }
            }
        );
        foreach (var failure in failures)
            Console.WriteLine($"bench: survey {failure}");
        rows.Sort((a, b) => a.Stage.CompareTo(b.Stage));
        return rows;
    }

    /// <summary>Fights the stages of one slice in this process and prints a line for each.</summary>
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
        // A first fight compiles what every fight uses; the stages after it are measured warm.
        if (index < stages.Count)
            new BenchFight(stages[index]).Measure(session.Driver, 1, 2, warmUpSeconds: 0f);
        for (var i = index; i < stages.Count; i += count)
        {
            var result = new BenchFight(stages[i]).Measure(session.Driver, 1, seconds, warmUpSeconds: 2f);
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Marker}{stages[i]} {result.MeanAlive:0.00} {result.PeakAlive} {result.Mean:0.0000} {result.Frames}"
                )
            );
        }
        return 0;
    }

    /// <summary>The stages whose logic cost most a frame, the costliest first.</summary>
    public static List<Row> Costliest(List<Row> rows, int count)
    {
        var sorted = new List<Row>(rows);
        sorted.Sort((a, b) => b.LogicMean.CompareTo(a.LogicMean));
        return sorted.GetRange(0, Math.Min(count, sorted.Count));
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
