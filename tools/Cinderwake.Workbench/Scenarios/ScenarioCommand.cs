/*
 * Reads the scenario command line and either plays one scenario in this process or hands a set of
 * runs to ScenarioBatch. Run picks the path: --list first, then a batch for --all, --seeds,
 * --twice or several names, and otherwise a single run. RunOne makes a temporary data folder,
 * starts a headless or window host through StartHost, lets the scenario drive it, and then judges
 * the error lines gathered from EngineLog. Its exit code is 0 for a pass, 1 for a run that failed
 * or could not start, and 2 for an unknown name.
 */
using System.Diagnostics;
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>./dev scenario: one scenario in this process, or all of them, each in its own process.</summary>
public sealed class ScenarioCommand : ICommand
{
    public string Name => "scenario";

    public string Usage =>
        "scenario NAME [--seed N | --seeds A-B [--jobs N]] [--twice] [--trace] [--window [--size WxH] --shots DIR] [--language zh|en] [--full] [--no-upgrade] [--chapter ID] | NAME NAME... | --all [--seed N | --seeds A-B] [--twice] [--jobs N] | --list";

    /// <summary>
    /// Switches handed to the scenario itself: the campaign's whole run, its player who never upgrades, and the state
    /// printed after each step.
    /// </summary>
    private static readonly string[] ScenarioFlags = ["--full", "--no-upgrade", ScenarioDriver.TraceFlag];

    /// <summary>Plays each run twice, each time in a process of its own, and fails a seed whose two runs differ.</summary>
    private const string TwiceFlag = "--twice";

    public int Run(IReadOnlyList<string> arguments)
    {
        // The switches listed here are only ever tested with Has; options whose value is read with
        // Get or GetInt stay out of this list and appear only in the allowed set below.
        var args = new Args(arguments, ["--all", "--list", "--window", TwiceFlag, .. ScenarioFlags]);
        args.Only([
            "--all",
            "--list",
            "--window",
            TwiceFlag,
            "--seed",
            "--seeds",
            "--shots",
            "--size",
            "--jobs",
            "--language",
            "--chapter",
            .. ScenarioFlags,
        ]);
        if (args.Has("--list"))
        {
            foreach (var scenario in ScenarioCatalog.All())
                Console.WriteLine(scenario.Name);
            return 0;
        }
        if (args.Has("--seed") && args.Has("--seeds"))
            throw new UsageError("give --seed or --seeds, not both");
        // Tested before the single-name check, because --all comes without a name. One name with
        // --seeds or --twice is a batch too, since it means more than one run.
        if (args.Has("--all") || args.Has("--seeds") || args.Has(TwiceFlag) || args.Words.Count > 1)
            return RunBatch(args, arguments);
        if (args.Words.Count != 1)
            throw new UsageError("name one scenario, or --all");
        if (args.Has("--shots") && !args.Has("--window"))
            throw new UsageError("--shots needs --window");
        if (args.Has("--size") && !args.Has("--window"))
            throw new UsageError("--size needs --window");
        var size = WindowSize(args.Get("--size"));
        var language = args.Get("--language");
        if (language is not (null or "zh" or "en"))
            throw new UsageError("--language takes zh or en");
        var flags = ScenarioFlags.Where(args.Has).ToHashSet();
        // A null size is what makes StartHost choose the headless host, so the default size is
        // passed on only with --window. Chapter likewise stays null when not given, which keeps it
        // apart from chapter 0.
        return RunOne(
            args.Words[0],
            args.GetInt("--seed", 1),
            args.Has("--window") ? size : null,
            args.Get("--shots"),
            flags,
            language,
            args.Has("--chapter") ? args.GetInt("--chapter", 0) : null
        );
    }

    /// <summary>The window's size in pixels: 540 x 960 unless asked for as "WxH".</summary>
    private static (int Width, int Height) WindowSize(string? asked)
    {
        if (asked is null)
            return (540, 960);
        // The separator is a lower-case x: "720x1280" gives 720 and 1280, while "720X1280" stays
        // one part and is refused. "200x960" parses but fails the minimum width.
        var parts = asked.Split('x');
        if (
            parts.Length != 2
            || !int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var height)
            || width < 240
            || height < 320
        )
            throw new UsageError("--size takes WxH, at least 240x320");
        return (width, height);
    }

    private static int RunOne(
        string name,
        long seed,
        (int Width, int Height)? window,
        string? shots,
        IReadOnlySet<string> flags,
        string? language,
        int? chapter = null
    )
    {
        var scenario = ScenarioCatalog.Find(name);
        if (scenario is null)
        {
            Console.Error.WriteLine($"no scenario named {name}; ./dev scenario --list shows them");
            return 2;
        }
        // The process id keeps runs that go side by side in separate folders. A folder left by an
        // earlier process with the same id is removed first, so no old settings or saves leak into
        // this run.
        var folder = Path.Combine(Path.GetTempPath(), $"cinderwake-scenario-{name}-{Environment.ProcessId}");
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        var errors = new List<string>();
        void Sink(LogLevel level, string message)
        {
            // Errors are kept for the verdict after the run; the lock guards the list when
            // messages arrive on several threads at once.
            if (level == LogLevel.Error)
                lock (errors)
                    errors.Add(message);
            // Depends on the numeric order of LogLevel, so reordering its members would change
            // what is echoed here.
            if (level <= LogLevel.Warning)
                Console.WriteLine($"  {level.ToString().ToLowerInvariant()}: {message}");
        }
        EngineLog.AddSink(Sink);
        var clock = Stopwatch.StartNew();
        Console.WriteLine($"scenario {name} (seed {seed}{(window is { } w ? $", window {w.Width}x{w.Height}" : "")})");
        var setup = new ScenarioSetup(folder, seed, flags) { Chapter = chapter };
        try
        {
            // Prepare comes first because the scenario may set AnswersCompliance in it. Both it
            // and GiveConsent must finish before the host starts, so that their files are in place
            // when the game boots.
            scenario.Prepare(setup);
            if (!setup.AnswersCompliance)
                setup.GiveConsent();
            // Declared inside the try, so the host is disposed before the finally block undoes the
            // scenario's arrangements and deletes the folder the game was using.
            using var host = StartHost(name, setup, window, shots, language);
            var driver = new ScenarioDriver(host, setup);
            scenario.Run(driver);
            // Holding every step is not enough: an error line the scenario did not announce
            // through ExpectError still fails the run. Matching waits until Run returns, so a
            // fragment may be announced after its error was logged.
            var unexpected = Unexpected(errors, driver.ExpectedErrors);
            if (unexpected.Count > 0)
            {
                Console.WriteLine(
                    $"scenario {name}: failed, {unexpected.Count} unexpected error line(s); first: {unexpected[0]}"
                );
                return 1;
            }
            Console.WriteLine(
                $"scenario {name}: passed, {driver.StepsHeld} steps, {driver.Frame} frames in {clock.Elapsed.TotalSeconds:0.0} s"
            );
            return 0;
        }
        catch (ScenarioFailure failure)
        {
            // A failure raised inside a step already opens with that step's number and name, added
            // by ScenarioDriver.Step.
            Console.WriteLine($"scenario {name}: failed at {failure.Message}");
            return 1;
        }
        catch (LaunchError error)
        {
            Console.WriteLine($"scenario {name}: cannot start: {error.Message}");
            return 1;
        }
        finally
        {
            // The sink is registered on the static EngineLog and would outlive this run if left
            // there. End goes before the deletion, so that something like a mounted disk is undone
            // while the folder still exists.
            EngineLog.RemoveSink(Sink);
            setup.End();
            TryDelete(folder);
        }
    }

    private static IScenarioHost StartHost(
        string name,
        ScenarioSetup setup,
        (int Width, int Height)? window,
        string? shots,
        string? language
    )
    {
        // Loaded from the run's own folder after Prepare, so settings the scenario laid down there
        // are the ones read.
        var settings = DesktopSettings.Load(setup.DataFolder);
        var context = new HostContext(setup.DataFolder, settings.Values, settings.Language, setup.Clock, setup.Seed, "")
        {
            LanguageOverride = language,
        };
        // Both hosts receive a delegate that boots the game, not a started world. It captures one
        // context, so calling it again boots on the same data folder, clock and seed.
        if (window is not { } size)
            return new HeadlessScenarioHost(() =>
            {
                var world = Boot.Start(context);
                // Compiling ahead keeps a window's first frames smooth; with no window it only takes a core from
                // the runs beside this one.
                Core.Main.StartButtonShown = null;
                return world;
            });
        var gameWindow = GameWindow.Open(
            new LaunchOptions { Width = size.Width, Height = size.Height },
            $"Cinderwake scenario {name}"
        );
        return new WindowScenarioHost(gameWindow, () => Boot.Start(context), name, shots);
    }

    /// <summary>
    /// Keeps log order, so the first entry is the earliest unexpected error. Matching is
    /// case-sensitive, and one fragment excuses every line containing it: with "disk full"
    /// expected, "save failed: disk full" is dropped but "Disk full" stays.
    /// </summary>
    private static List<string> Unexpected(List<string> errors, IReadOnlyList<string> expected)
    {
        var unexpected = new List<string>();
        foreach (var error in errors)
        {
            var planned = false;
            foreach (var fragment in expected)
                planned |= error.Contains(fragment, StringComparison.Ordinal);
            if (!planned)
                unexpected.Add(error);
        }
        return unexpected;
    }

    /// <summary>--all, several scenarios, or one on --seeds: each run in a process of its own.</summary>
    private static int RunBatch(Args args, IReadOnlyList<string> arguments)
    {
        if (args.Has("--window"))
            throw new UsageError("--window plays one run; it does not go with --all, --seeds or --twice");
        // The two sides are equal in exactly the refused cases: --all together with names (both
        // true), and neither of them (both false), as with --twice alone.
        if (args.Has("--all") == (args.Words.Count > 0))
            throw new UsageError("name the scenarios, or --all");
        var names = new List<string>();
        if (args.Has("--all"))
            foreach (var scenario in ScenarioCatalog.All())
                names.Add(scenario.Name);
        foreach (var word in args.Words)
        {
            // Names are all checked before the batch starts, so a misspelt last name stops it
            // before any run. A name given twice is added twice.
            if (ScenarioCatalog.Find(word) is null)
            {
                Console.Error.WriteLine($"no scenario named {word}; ./dev scenario --list shows them");
                return 2;
            }
            names.Add(word);
        }
        // Without --seeds the range holds one seed, taken from --seed or 1.
        var seeds = args.Has("--seeds")
            ? SeedRange.Parse(args.Get("--seeds")!)
            : new SeedRange(args.GetInt("--seed", 1), args.GetInt("--seed", 1));
        return new ScenarioBatch(names, seeds, PassedOn(arguments), args.Has(TwiceFlag)).Run(
            args.GetInt("--jobs", ScenarioBatch.DefaultJobs)
        );
    }

    /// <summary>The options every run of a batch gets as they were given: the scenario's own and its language.</summary>
    private static List<string> PassedOn(IReadOnlyList<string> arguments)
    {
        // Works on the raw arguments so that options go on word for word. Names, seeds, --jobs and
        // --twice are left out because ScenarioBatch is given them separately.
        var passOn = new List<string>();
        for (var i = 0; i < arguments.Count; i++)
        {
            // For an option with a value, the ++i takes the value along and steps over it: "intro
            // --chapter 3 --full" yields "--chapter", "3", "--full".
            if (ScenarioFlags.Contains(arguments[i]))
                passOn.Add(arguments[i]);
            else if (arguments[i] is "--language" or "--chapter" && i + 1 < arguments.Count)
                passOn.AddRange([arguments[i], arguments[++i]]);
        }
        return passOn;
    }

    private static void TryDelete(string folder)
    {
        // Runs in RunOne's finally block, where an exception would replace the run's result; a
        // folder that is locked or denied is left behind instead.
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
