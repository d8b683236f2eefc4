using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Cinderwake.Data;

namespace Cinderwake.Workbench.Checks;

/// <summary>
/// ./dev killtest: starts the game on one data folder again and again, headless or (--window) in its window, and
/// ends it with SIGKILL: while it starts, at a random moment of play, or inside a write that one of its save
/// triggers began. Windowed, every fourth kill is of the shipped program itself, inside the save its window's
/// focus loss makes. Kills aimed at a write are timed from the writes the folder shows, and aimed more often while
/// fewer than a quarter have landed inside one. After every kill each file the game writes must be whole and be
/// the last version the game finished or a later one, and the next start must load the record whole and unchanged.
/// </summary>
public sealed class KillTestCommand : ICommand
{
    private const double ReadySeconds = 120;

    /// <summary>How long a kill aimed at a write waits for one after its trigger began: a throttled save takes a minute.</summary>
    private const double WriteWaitSeconds = 240;

    private const double InsideShare = 0.25;

    /// <summary>Windowed, every this many kills is of the shipped program rather than of the scripted game.</summary>
    private const int ShippedEvery = 4;

    private const double ShippedWindowSeconds = 60;

    /// <summary>From the window's opening to its start button, and from the press to the hall.</summary>
    private const int ShippedStartMilliseconds = 6_000;

    private const int ShippedLeaves = 5;

    private const int ShippedWriteMilliseconds = 3_000;

    public string Name => "killtest";

    public string Usage =>
        "killtest [--runs N] [--seed N] [--window]   kill the running game (headless, or the windowed program) at random moments and inside its writes; no save is lost";

    public int Run(IReadOnlyList<string> arguments)
    {
        var args = new Args(arguments, "--window", "--setup");
        args.Only("--runs", "--seed", "--play", "--window", "--setup", "--aim", "--clock");
        var window = args.Has("--window");
        if (args.Get("--play") is { } playFolder)
            return KillTestPlay.Run(
                new KillTestPlay.Options(
                    playFolder,
                    args.GetInt("--seed", 1),
                    window,
                    args.Has("--setup"),
                    args.Get("--aim"),
                    long.Parse(args.Get("--clock") ?? "0", CultureInfo.InvariantCulture)
                )
            );
        return new Killer(window, args.GetInt("--runs", 100), args.GetInt("--seed", 1)).Run();
    }

    private sealed class Killer(bool window, int runs, int seed)
    {
        private readonly Random _random = new(seed);
        private readonly string _folder = Path.Combine(
            Path.GetTempPath(),
            $"cinderwake-killtest-{Environment.ProcessId}"
        );
        private readonly KillTestTally _tally = new();
        private readonly List<string> _faults = [];
        private readonly Dictionary<string, FileTrack> _files = [];
        private readonly HashSet<string> _aside = new(StringComparer.Ordinal);
        private double _bootSeconds = 3;
        private long _clock;
        private readonly bool _shipped = window && ShippedProgram.Available;

        public int Run()
        {
            if (Directory.Exists(_folder))
                Directory.Delete(_folder, true);
            Directory.CreateDirectory(_folder);
            Sdk.NativeUtil.Configure(_folder, "", Sdk.NativeUtil.DefaultVersion);
            Sdk.NativeUtil.Init();
            using var watch = new WriteWatch(_folder);
            if (window && !_shipped)
                Console.WriteLine("killtest: no xdotool or no display: only the scripted game is killed");
            if (Setup() is { } problem)
            {
                Console.WriteLine($"killtest: the first start failed: {problem}; the data folder is kept at {_folder}");
                return 1;
            }
            for (var run = 1; run <= runs; run++)
                KillAndCheck(watch, run, ChooseMoment(run));
            // The last start shows that what the last kill left loads too.
            KillAndCheck(watch, runs + 1, Moment.Playing, counted: false);
            Console.WriteLine(_tally.Summary(runs, window ? "windowed" : "headless", _faults.Count));
            Console.WriteLine($"  a write took {watch.TypicalMicroseconds:0} µs (the middle of the last ones seen)");
            foreach (var fault in _faults)
                Console.WriteLine("  " + fault);
            if (_faults.Count == 0)
                Directory.Delete(_folder, true);
            else
                Console.WriteLine($"killtest: the data folder is kept at {_folder}");
            return _faults.Count == 0 ? 0 : 1;
        }

        /// <summary>The first start writes every file: settings, the consent marks, both records.</summary>
        private string? Setup()
        {
            var lines = new BlockingCollection<string>();
            using var child = Start(0, lines, ["--setup"]);
            var clock = Stopwatch.StartNew();
            var ready = false;
            while (!ready && clock.Elapsed.TotalSeconds < 300 && !(child.HasExited && lines.Count == 0))
                if (lines.TryTake(out var line, 50))
                    ready = line == "ready";
            if (!child.WaitForExit(60_000))
                child.Kill();
            child.WaitForExit();
            if (!ready || child.ExitCode != 0)
                return ready ? $"it ended with code {child.ExitCode}" : "it did not get to the hall";
            foreach (var name in KillTestFiles.Names)
                _files[name] = new FileTrack(KillTestFiles.Read(_folder, name));
            // A battle's resume file only comes with the first battle.
            var expected = KillTestFiles.Names.Where(name => name != Battle.GamePlaySerializer.FileName);
            return expected.FirstOrDefault(name => _files[name].Last.Hash is null) is { } missing
                ? $"it did not write {missing}"
                : null;
        }

        private Moment ChooseMoment(int run)
        {
            if (_shipped && run % ShippedEvery == 0)
                return Moment.Shipped;
            if (_tally.Inside < InsideShare * (run - 1))
                return Moment.Writing;
            return _random.Next(100) switch
            {
                < 15 => Moment.Starting,
                < 40 => Moment.Playing,
                _ => Moment.Writing,
            };
        }

        private void KillAndCheck(WriteWatch watch, int run, Moment moment, bool counted = true)
        {
            watch.Reset();
            var started = DateTime.UtcNow.Ticks;
            foreach (var track in _files.Values)
                track.StartRun();
            var outcome = moment == Moment.Shipped ? KillShipped(watch, run) : KillOnce(watch, run, moment);
            var inside = Directory
                .GetFiles(_folder)
                .Where(f => KillTestFiles.IsTemporary(Path.GetFileName(f)))
                .FirstOrDefault(f => File.GetLastWriteTimeUtc(f).Ticks >= started);
            outcome = outcome with { Inside = inside is null ? null : Path.GetFileName(inside) };
            var fault = Check(outcome);
            if (counted)
                _tally.Add(outcome);
            Console.WriteLine(
                $"kill {run, 3}: {outcome.Moment.ToString().ToLowerInvariant(), -8} {outcome.Aim ?? "", -8} after {outcome.Seconds, 6:0.00} s, "
                    + $"{outcome.Writes, 3} writes, {(outcome.Inside is { } temp ? "inside " + temp : "between writes")}: {fault ?? "ok"}"
            );
            if (fault is not null)
                _faults.Add($"kill {run}: {fault}");
        }

        /// <summary>Starts the game, waits for the chosen moment and kills it.</summary>
        private KillTestOutcome KillOnce(WriteWatch watch, int run, Moment moment)
        {
            var aim =
                moment == Moment.Writing ? KillTestTurns.Triggers[_random.Next(KillTestTurns.Triggers.Length)] : null;
            var lines = new BlockingCollection<string>();
            string[] extra = aim is null ? [] : ["--aim", aim];
            using var child = Start(run, lines, extra);
            var clock = Stopwatch.StartNew();
            var deadline = moment == Moment.Starting ? _random.NextDouble() * _bootSeconds : ReadySeconds;
            var playFor = 0.2 + _random.NextDouble() * 6;
            var fraction = _tally.Inside < InsideShare * Math.Max(0, run - 1) ? 0 : _random.NextDouble() * 0.8;
            var skip = _random.Next(0, 2);
            string? loaded = null;
            string? trigger = null;
            var writes = 0;
            var armed = false;
            while (clock.Elapsed.TotalSeconds < deadline && !watch.Fired)
            {
                if (!lines.TryTake(out var line, 5))
                {
                    if (child.HasExited && lines.Count == 0)
                        break;
                    continue;
                }
                var parts = line.Split(' ');
                switch (parts[0])
                {
                    case "loaded":
                        loaded = line;
                        _bootSeconds = clock.Elapsed.TotalSeconds;
                        if (moment == Moment.Playing)
                            deadline = clock.Elapsed.TotalSeconds + playFor;
                        break;
                    case "trigger":
                        trigger = parts[1];
                        if (moment == Moment.Writing && trigger == aim && !armed)
                        {
                            armed = true;
                            watch.Arm(child, fraction, skip);
                            deadline = clock.Elapsed.TotalSeconds + WriteWaitSeconds;
                        }
                        break;
                    case "file" when parts.Length >= 3:
                        Finished(parts);
                        _tally.Wrote(trigger ?? "start", parts[1]);
                        writes++;
                        break;
                    case "clock":
                        _clock = Math.Max(_clock, Ticks(parts, 1));
                        break;
                }
            }
            watch.Disarm();
            var seconds = clock.Elapsed.TotalSeconds;
            string? exited = null;
            if (!watch.Fired)
            {
                if (child.HasExited)
                    exited = $"the game ended by itself with code {child.ExitCode}";
                else
                    child.Kill();
            }
            child.WaitForExit();
            // Lines written before the kill still count.
            while (lines.TryTake(out var late))
                if (late.Split(' ') is ["file", _, _, ..] parts)
                {
                    Finished(parts);
                    writes++;
                }
            return new KillTestOutcome(moment, aim, trigger, seconds, loaded, writes, null, exited);
        }

        /// <summary>
        /// The shipped program in its window: its start button is pressed, and once it is in the hall its window
        /// loses the focus until the save that follows has begun; the kill lands inside that write. The program
        /// reports nothing, so its files are judged on disk: whole, and no older than before it started; the next
        /// start of the scripted game then loads the record.
        /// </summary>
        private KillTestOutcome KillShipped(WriteWatch watch, int run)
        {
            var clock = Stopwatch.StartNew();
            using var program = ShippedProgram.Start(_folder);
            string? exited = null;
            if (program.WaitForWindow(ShippedWindowSeconds))
            {
                Thread.Sleep(ShippedStartMilliseconds);
                program.PressStart();
                Thread.Sleep(ShippedStartMilliseconds);
                var fraction = _tally.Inside < InsideShare * Math.Max(0, run - 1) ? 0 : _random.NextDouble() * 0.8;
                watch.Arm(program.Process, fraction, 0);
                for (var leave = 0; leave < ShippedLeaves && !watch.Fired && !program.Process.HasExited; leave++)
                {
                    program.LeaveAndComeBack();
                    for (var waited = 0; waited < ShippedWriteMilliseconds && !watch.Fired; waited += 50)
                        Thread.Sleep(50);
                }
                watch.Disarm();
            }
            var seconds = clock.Elapsed.TotalSeconds;
            if (!watch.Fired && program.Process.HasExited)
                exited = $"the shipped program ended by itself with code {program.Process.ExitCode}";
            return new KillTestOutcome(Moment.Shipped, "focus", "focus", seconds, null, 0, null, exited);
        }

        /// <summary>"file NAME HASH TICKS" or "file NAME gone".</summary>
        private void Finished(string[] parts) =>
            _files[parts[1]].Finished(parts.Length > 3 ? parts[2] : null, Ticks(parts, 3));

        private static long Ticks(string[] parts, int index) =>
            parts.Length > index && long.TryParse(parts[index], CultureInfo.InvariantCulture, out var ticks)
                ? ticks
                : DateTime.UtcNow.Ticks;

        private Process Start(int run, BlockingCollection<string> lines, string[] extra)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
                UseShellExecute = false,
            };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
                start.ArgumentList.Add(typeof(KillTestCommand).Assembly.Location);
            string[] common =
            [
                "killtest",
                "--play",
                _folder,
                "--seed",
                run.ToString(CultureInfo.InvariantCulture),
                "--clock",
                _clock.ToString(CultureInfo.InvariantCulture),
            ];
            foreach (var arg in common.Concat(window ? ["--window"] : []).Concat(extra))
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

        /// <summary>What is wrong after a kill, or null.</summary>
        private string? Check(KillTestOutcome outcome)
        {
            if (outcome.Exited is { } exited)
                return exited;
            if (outcome.Loaded is null && outcome.Moment is not (Moment.Starting or Moment.Shipped))
                return $"the game did not load its record within {ReadySeconds} s";
            if (outcome.Loaded is { } loaded && loaded != "loaded same")
                return $"the start found the record changed or damaged ({loaded})";
            if (
                Directory.GetFiles(_folder, "*damaged*").FirstOrDefault(f => _aside.Add(Path.GetFileName(f))) is
                { } moved
            )
                return $"a record was put aside as damaged: {Path.GetFileName(moved)}";
            foreach (var name in KillTestFiles.Names)
            {
                if (KillTestFiles.Damage(_folder, name) is { } damage)
                    return $"{name} is damaged: {damage}";
                if (_files[name].Lost(KillTestFiles.Read(_folder, name), name) is { } lost)
                    return lost;
            }
            return null;
        }
    }
}
