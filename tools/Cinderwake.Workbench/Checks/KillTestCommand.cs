using System.Collections.Concurrent;
using System.Diagnostics;
using Cinderwake.Data;

namespace Cinderwake.Workbench.Checks;

/// <summary>
/// ./dev killtest: starts the game on one data folder again and again and ends it with SIGKILL at a random moment:
/// while it starts, while it plays, or just as it saves. After every kill the record on disk must be the last save
/// the game finished or a later one, and the next start must load it whole and unchanged.
/// </summary>
public sealed class KillTestCommand : ICommand
{
    private const double ReadySeconds = 120;

    public string Name => "killtest";

    public string Usage => "killtest [--runs N] [--seed N]   kill the running game at random moments; no save is lost";

    public int Run(IReadOnlyList<string> arguments)
    {
        var args = new Args(arguments);
        args.Only("--runs", "--seed", "--play");
        if (args.Get("--play") is { } playFolder)
            return KillTestPlay.Run(playFolder, args.GetInt("--seed", 1));
        var runs = args.GetInt("--runs", 100);
        var random = new Random(args.GetInt("--seed", 1));
        var folder = Path.Combine(Path.GetTempPath(), $"cinderwake-killtest-{Environment.ProcessId}");
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        new Scenarios.ScenarioSetup(folder, 1).GiveConsent();
        var tally = new Tally();
        var faults = new List<string>();
        var bootSeconds = 3.0;
        var hadRecord = false;
        // Each record put aside is reported once, by the kill after which it appeared.
        var aside = new HashSet<string>(StringComparer.Ordinal);
        for (var run = 1; run <= runs; run++)
        {
            var moment = random.Next(100) switch
            {
                < 15 => Moment.Starting,
                < 55 => Moment.Saving,
                _ => Moment.Playing,
            };
            var outcome = KillOnce(folder, run, moment, random, bootSeconds);
            if (outcome.ReadyAfter is { } ready)
                bootSeconds = ready;
            var fault = Check(folder, outcome, hadRecord, aside);
            tally.Add(outcome);
            Console.WriteLine(
                $"kill {run, 3}: {outcome.Moment.ToString().ToLowerInvariant(), -8} after {outcome.Seconds, 5:0.00} s, "
                    + $"{outcome.Saves, 3} saves, {(outcome.MidSave ? "in a save" : "between saves")}: {fault ?? "ok"}"
            );
            if (fault is not null)
                faults.Add($"kill {run}: {fault}");
            hadRecord = File.Exists(Path.Combine(folder, ClientDataManager.FileName));
        }
        // The last start shows that the record left by the last kill loads too.
        var last = KillOnce(folder, runs + 1, Moment.Playing, random, bootSeconds);
        if (Check(folder, last, hadRecord, aside) is { } lastFault)
            faults.Add($"the start after the last kill: {lastFault}");
        Console.WriteLine(
            $"killtest: {runs} kills, {tally.MidSave} of them inside a save, {tally.Starting} while starting, "
                + $"{tally.Saves} saves finished; {faults.Count} faults"
        );
        foreach (var fault in faults)
            Console.WriteLine("  " + fault);
        if (faults.Count == 0)
            Directory.Delete(folder, true);
        else
            Console.WriteLine($"killtest: the data folder is kept at {folder}");
        return faults.Count == 0 ? 0 : 1;
    }

    private enum Moment
    {
        Starting,
        Playing,
        Saving,
    }

    private sealed record Outcome(
        Moment Moment,
        double Seconds,
        double? ReadyAfter,
        string? Loaded,
        (string Hash, long Ticks)? LastSaved,
        HashSet<string> EarlierSaves,
        int Saves,
        bool MidSave,
        string? Exited
    );

    private sealed class Tally
    {
        public int MidSave { get; private set; }

        public int Starting { get; private set; }

        public int Saves { get; private set; }

        public void Add(Outcome outcome)
        {
            MidSave += outcome.MidSave ? 1 : 0;
            Starting += outcome.Loaded is null ? 1 : 0;
            Saves += outcome.Saves;
        }
    }

    /// <summary>Starts the game, waits for the chosen moment and kills it.</summary>
    private static Outcome KillOnce(string folder, int run, Moment moment, Random random, double bootSeconds)
    {
        var lines = new BlockingCollection<string>();
        using var child = Start(folder, run, lines);
        var clock = Stopwatch.StartNew();
        double? readyAfter = null;
        string? loaded = null;
        (string, long)? lastSaved = null;
        var earlier = new HashSet<string>(StringComparer.Ordinal);
        var saves = 0;
        var deadline = moment == Moment.Starting ? random.NextDouble() * bootSeconds : ReadySeconds;
        var playFor = 0.2 + random.NextDouble() * 4;
        var skipSaves = random.Next(0, 4);
        var spin = random.Next(0, 3000);
        while (clock.Elapsed.TotalSeconds < deadline)
        {
            if (!lines.TryTake(out var line, 10))
            {
                if (child.HasExited && lines.Count == 0)
                    break;
                continue;
            }
            if (line.StartsWith("loaded", StringComparison.Ordinal))
            {
                loaded = line;
                readyAfter = clock.Elapsed.TotalSeconds;
                if (moment == Moment.Playing)
                    deadline = clock.Elapsed.TotalSeconds + playFor;
            }
            else if (line.StartsWith("saved ", StringComparison.Ordinal))
            {
                var parts = line.Split(' ');
                if (lastSaved is { } previous)
                    earlier.Add(previous.Item1);
                lastSaved = (parts[1], long.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
                saves++;
            }
            else if (line == "saving" && moment == Moment.Saving && skipSaves-- <= 0)
            {
                // A few microseconds to a millisecond in, so that the kill lands in every part of the write.
                var wait = Stopwatch.StartNew();
                while (wait.Elapsed.TotalMicroseconds < spin) { }
                break;
            }
        }
        var seconds = clock.Elapsed.TotalSeconds;
        string? exited = null;
        if (child.HasExited)
            exited = $"the game ended by itself with code {child.ExitCode}";
        else
            child.Kill();
        child.WaitForExit();
        var midSave = File.Exists(Path.Combine(folder, ClientDataManager.FileName + ".tmp"));
        return new Outcome(moment, seconds, readyAfter, loaded, lastSaved, earlier, saves, midSave, exited);
    }

    private static Process Start(string folder, int run, BlockingCollection<string> lines)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        var self = typeof(KillTestCommand).Assembly.Location;
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(self);
        foreach (
            var arg in new[]
            {
                "killtest",
                "--play",
                folder,
                "--seed",
                run.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }
        )
            start.ArgumentList.Add(arg);
        var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lines.Add(e.Data);
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lines.Add("error " + e.Data);
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    /// <summary>What is wrong after a kill, or null; <paramref name="aside"/> holds the damaged records seen so far.</summary>
    private static string? Check(string folder, Outcome outcome, bool hadRecord, HashSet<string> aside)
    {
        if (outcome.Exited is { } exited)
            return exited;
        if (outcome.Loaded is null && outcome.Moment != Moment.Starting)
            return $"the game did not load its record within {ReadySeconds} s";
        if (outcome.Loaded is { } loaded && loaded != (hadRecord ? "loaded same" : "loaded new"))
            return hadRecord ? $"the start found the record changed or damaged ({loaded})" : $"unexpected {loaded}";
        if (Directory.GetFiles(folder, "*damaged*").FirstOrDefault(f => aside.Add(Path.GetFileName(f))) is { } moved)
            return $"a record was put aside as damaged: {Path.GetFileName(moved)}";
        var path = Path.Combine(folder, ClientDataManager.FileName);
        if (outcome.LastSaved is not { } saved)
            return null;
        if (!File.Exists(path))
            return "the record is gone after a finished save";
        var hash = KillTestPlay.Hash(File.ReadAllBytes(path));
        if (hash == saved.Hash)
            return null;
        // The record holds no save time, so a later save can repeat an earlier one byte for byte (a switch turned
        // off and on again); written after the last finished save, it is newer, not a step back.
        var written = File.GetLastWriteTimeUtc(path).Ticks;
        if (written < saved.Ticks || written == saved.Ticks && outcome.EarlierSaves.Contains(hash))
            return "the record on disk is older than the last finished save";
        return null;
    }
}
