using System.Diagnostics;
using System.Globalization;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Runs scenarios on a range of seeds, each run in its own process, a bounded number at once. A failing run's whole
/// output is kept in a log file; the console gets one line per failure and a tally. Played twice, a seed also fails
/// when its second run reaches another state than its first after some step.
/// </summary>
public sealed class ScenarioBatch
{
    private readonly IReadOnlyList<string> _names;
    private readonly SeedRange _seeds;
    private readonly IReadOnlyList<string> _passOn;
    private readonly bool _twice;

    /// <param name="passOn">Options handed on to every run as they were given, such as --full.</param>
    /// <param name="twice">Plays each run twice, tracing both, and compares them step by step.</param>
    public ScenarioBatch(IReadOnlyList<string> names, SeedRange seeds, IReadOnlyList<string> passOn, bool twice = false)
    {
        _names = names;
        _seeds = seeds;
        _passOn = twice && !passOn.Contains(ScenarioDriver.TraceFlag) ? [.. passOn, ScenarioDriver.TraceFlag] : passOn;
        _twice = twice;
    }

    /// <summary>Half the cores: the runs are single-threaded, and the machine stays usable while they play.</summary>
    public static int DefaultJobs => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Plays every run; 0 when all of them passed.</summary>
    public int Run(int jobs)
    {
        var runs = new List<(string Name, long Seed)>();
        foreach (var name in _names)
            for (var seed = _seeds.First; seed <= _seeds.Last; seed++)
                runs.Add((name, seed));
        var logs = Path.Combine(Repository.Root(), "out", "scenarios");
        Directory.CreateDirectory(logs);
        var single = _seeds.First == _seeds.Last;
        var results = new RunResult[runs.Count];
        var clock = Stopwatch.StartNew();
        var console = new object();
        // Every run's verdict as it comes, so that a batch stopped early still tells what it played.
        using var verdicts = new StreamWriter(Path.Combine(logs, "verdicts.txt")) { AutoFlush = true };
        Parallel.For(
            0,
            runs.Count,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) },
            i =>
            {
                var (name, seed) = runs[i];
                var started = Stopwatch.StartNew();
                var result = _twice ? PlayTwice(name, seed) : Play(name, seed);
                results[i] = result;
                lock (console)
                    verdicts.WriteLine($"{name} seed {seed}: {result.Verdict} ({started.Elapsed.TotalSeconds:0.0} s)");
                if (result.Passed)
                    return;
                var log = Path.Combine(logs, $"{name}-{seed.ToString(CultureInfo.InvariantCulture)}.log");
                File.WriteAllText(log, result.Output);
                if (!single)
                    lock (console)
                        Console.WriteLine($"{name} seed {seed}: {result.Verdict} (log: {log})");
            }
        );
        var failed = results.Count(result => !result.Passed);
        if (single)
        {
            // One seed, as CI runs it: every run's whole output, in order, then the failures again in brief.
            foreach (var result in results)
                Console.Write(result.Output);
            for (var i = 0; i < runs.Count; i++)
                if (!results[i].Passed)
                    Console.WriteLine($"{runs[i].Name} seed {runs[i].Seed}: {results[i].Verdict}");
        }
        Console.WriteLine(
            $"{_names.Count} scenario(s) on seeds {_seeds}, {runs.Count} runs in {clock.Elapsed.TotalSeconds:0.0} s, {jobs} at a time"
        );
        Console.WriteLine($"scenarios: {runs.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private RunResult Play(string name, long seed)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ScenarioBatch).Assembly.Location);
        start.ArgumentList.Add("scenario");
        start.ArgumentList.Add(name);
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        foreach (var part in _passOn)
            start.ArgumentList.Add(part);
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var output = stdout + stderr.Result;
        return new RunResult(process.ExitCode == 0, output, VerdictOf(name, output, process.ExitCode));
    }

    private RunResult PlayTwice(string name, long seed)
    {
        var first = Play(name, seed);
        var second = Play(name, seed);
        var output = first.Output + second.Output;
        if (FirstDifference(first.Output, second.Output) is { } step)
            return new RunResult(false, output, $"played twice, the runs went apart by the end of step {step}");
        return first.Passed ? second with { Output = output } : first with { Output = output };
    }

    /// <summary>The first step after which two traced runs differ, in state or in how they ended; null when alike.</summary>
    internal static string? FirstDifference(string first, string second)
    {
        var a = TraceLines(first);
        var b = TraceLines(second);
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i])
                return a[i][ScenarioDriver.TracePrefix.Length..a[i].IndexOf(':', StringComparison.Ordinal)];
        if (a.Count == b.Count)
            return null;
        var longer = a.Count > b.Count ? a : b;
        var step = longer[Math.Min(a.Count, b.Count)];
        return step[ScenarioDriver.TracePrefix.Length..step.IndexOf(':', StringComparison.Ordinal)];
    }

    private static List<string> TraceLines(string output) =>
        [
            .. output
                .Split('\n')
                .Select(line => line.TrimEnd('\r'))
                .Where(line => line.StartsWith(ScenarioDriver.TracePrefix, StringComparison.Ordinal)),
        ];

    /// <summary>The run's own verdict line, less its "scenario NAME: " head; else how the process ended.</summary>
    private static string VerdictOf(string name, string output, int exitCode)
    {
        var head = $"scenario {name}: ";
        foreach (var line in output.Split('\n'))
            if (line.StartsWith(head, StringComparison.Ordinal))
                return line[head.Length..].TrimEnd();
        return $"failed, the process ended with code {exitCode} and no verdict";
    }

    /// <param name="Verdict">The run's verdict line (steps and frames when it passed), or how its process ended without one.</param>
    private readonly record struct RunResult(bool Passed, string Output, string Verdict);
}
