using System.Diagnostics;
using Cinderwake.Battle;
using Cinderwake.Desktop.Host;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Hall;
using Cinderwake.UI;
using Cinderwake.Workbench.Scenarios;
using Raylib_cs;
using static System.FormattableString;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// The figures that need the real window: the busiest fight drawn against a bare program that draws the same work
/// in the same window, three times over, the hall, the worst frames of a cold fight and of the windows first opened
/// after it, and memory over many returns.
/// </summary>
internal static class BenchWindow
{
    private const int Pairs = 3;
    private const int HallFrames = 120;

    /// <summary>Seconds of fight whose passes are counted, and as many again timed, for the bare program's work.</summary>
    private const int PassSeconds = 4;

    /// <summary>Kinds of draw, and single draws that slept, printed from a fight with its draws timed.</summary>
    private const int DrawKindsShown = 8;
    private const int SleepiestShown = 4;

    public sealed record Result(
        double[] Ratios,
        double Reference,
        double Hall,
        double ColdWorst,
        string ColdCause,
        IReadOnlyList<FrameSpikes> Openings,
        BenchFight.Result Warm,
        BenchReturns.Result? Returns
    );

    public static Result Run(BenchFight fight, int seconds, int width, int height, int returns) =>
        InWindow(
            width,
            height,
            (window, play) =>
            {
                var fightSeconds = Math.Min(seconds, 20);
                var phases = new PhaseClock();
                Console.WriteLine(
                    $"bench: {width}x{height}: at the start of the cold fight {CodeWarmer.Methods} methods were compiled ahead{(CodeWarmer.Done ? ", all of them" : ", and more to come")}"
                );
                var cold = fight.Measure(play, 1, fightSeconds, worst: true, window: window);
                phases.Mark("the cold fight");
                var coverage = Coverage(
                    fight,
                    play,
                    window,
                    PassSeconds,
                    out var counted,
                    out var fightTimes,
                    out var counting
                );
                var (fightShot, referenceShot) = Shots(fight, width, height);
                window.Present(play.World, fightShot);
                phases.Mark("the fight's passes counted and timed");
                using var fit = SizeFloor(
                    fight,
                    play,
                    window,
                    PassSeconds,
                    counting.Load,
                    coverage,
                    fightTimes,
                    referenceShot
                );
                var scales = fit.Scales;
                phases.Mark("the bare program sized");
                var ratios = new double[Pairs];
                var references = new double[Pairs];
                BenchFight.Result? warm = null;
                for (var i = 0; i < Pairs; i++)
                {
                    var run = fight.Measure(play, 1, fightSeconds, window: window);
                    // A fight under a window that covers it draws nothing, and would be timed against a yardstick
                    // that draws nothing either.
                    if (run.Load.Draws == 0)
                        throw new InvalidOperationException(
                            $"the fight drew nothing at {width}x{height}: something covers it ({RoadPlay.Situation()})"
                        );
                    window.Show();
                    references[i] = ReferenceFrame.Measure(window.WorldTarget, run.Load, scales);
                    ratios[i] = run.Median / references[i];
                    Console.WriteLine(
                        Invariant(
                            $"bench: {width}x{height}: pair {i + 1}: the fight {run.Median:0.0} ms a frame, the bare program {references[i]:0.0} ms, {ratios[i]:0.00} x; the bare program's {scales}"
                        )
                    );
                    warm ??= run;
                }
                phases.Mark($"{Pairs} pairs");
                Array.Sort(references);
                var reference = references[Pairs / 2];
                Passes($"{width}x{height}", counted, fit, counting.Load);
                counted.Dispose();
                Console.WriteLine($"bench: {width}x{height}: the fight's frame: {fightShot}");
                Console.WriteLine($"bench: {width}x{height}: the bare program's frame: {referenceShot}");
                // The pause window and the settlement open over the fight and stay: they come after its timing.
                var openings = FirstOpenings.Run(play, window);
                phases.Mark("first openings");
                cold.Spikes?.Print(reference);
                foreach (var opening in openings)
                    opening.Print(reference);
                Console.WriteLine(
                    $"bench: {width}x{height}: the fight drew {warm!.Load.Draws} draws of {warm.Load.Triangles} triangles and a shadow pass of {warm.Load.ShadowDraws} draws of {warm.Load.ShadowTriangles} triangles into a {warm.Load.ShadowMapSize} map a frame; the bare program, sized on the fight's counted frames of {counting.Load.Triangles} and {counting.Load.ShadowTriangles} triangles, drew {fit.Triangles.Opaque} and {fit.Triangles.Shadow} in as many draws through the fight's camera, its {scales}, the largest at which it shades no more samples than the fight's opaque pass ({coverage.Opaque.Passed / 1e6:0.000} M) and shadow pass ({coverage.Shadow.Passed / 1e6:0.000} M), tests no more ({coverage.Opaque.Tested / 1e6:0.000} M and {coverage.Shadow.Tested / 1e6:0.000} M) and takes no longer ({coverage.Opaque.Milliseconds:0.00} ms and {coverage.Shadow.Milliseconds:0.00} ms waiting for the device)"
                );
                Game.GotoHall(null);
                play.WaitUntil("the hall", () => PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true }, 60);
                play.Seconds(2f);
                var hall = new List<double>();
                for (var f = 0; f < HallFrames; f++)
                {
                    var started = Stopwatch.GetTimestamp();
                    play.Frames(1);
                    hall.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
                hall.Sort();
                phases.Mark("the hall");
                var memory = returns > 0 ? BenchReturns.Run(play, returns, window) : null;
                phases.Mark($"{returns} returns");
                Console.WriteLine($"bench: {width}x{height}: the window took {phases}");
                return new Result(
                    ratios,
                    reference,
                    hall[hall.Count / 2],
                    cold.Worst,
                    cold.Spikes?.WorstCause ?? "",
                    openings,
                    warm,
                    memory
                );
            }
        );

    /// <summary>Where a run keeps the last frames of the fight and of the bare program, beside the build.</summary>
    private static (string Fight, string Reference) Shots(BenchFight fight, int width, int height)
    {
        var folder = Path.GetFullPath(Path.Combine("out", "bench"));
        Directory.CreateDirectory(folder);
        return (
            Path.Combine(folder, $"fight-{fight.Stage}-{width}x{height}.png"),
            Path.Combine(folder, $"reference-{fight.Stage}-{width}x{height}.png")
        );
    }

    /// <summary>
    /// Only the memory figures: one cold fight of <paramref name="seconds"/>, then <paramref name="returns"/> fights
    /// with a return to the hall after each, and where the memory sits at the end, mapping by mapping.
    /// </summary>
    public static BenchReturns.Result Memory(
        BenchFight fight,
        int seconds,
        int width,
        int height,
        int returns,
        int hold
    ) =>
        InWindow(
            width,
            height,
            (window, play) =>
            {
                fight.Measure(play, 1, seconds, window: window);
                var memory = BenchReturns.Run(play, returns, window);
                Console.WriteLine(MemorySplit.Mappings(24));
                if (hold > 0)
                {
                    // Time to take a heap snapshot of the process from outside, the hall still running.
                    Console.WriteLine($"bench: holding the hall for {hold} s, process {Environment.ProcessId}");
                    play.Seconds(hold);
                }
                return memory;
            }
        );

    /// <summary>
    /// Counts the pixels each pass shades in the fight's last <paramref name="seconds"/> and in the bare program
    /// given the same work and framing, then times the sections of both, each section waiting for the device;
    /// prints both and saves the last frame of each into <paramref name="shots"/>.
    /// </summary>
    public static void Fragments(BenchFight fight, int seconds, int width, int height, string shots) =>
        InWindow(
            width,
            height,
            (window, play) =>
            {
                var coverage = Coverage(fight, play, window, seconds, out var tally, out var profile, out var run);
                var shot = Path.Combine(shots, $"fight-{fight.Stage}-{width}x{height}.png");
                window.Present(play.World, shot);
                var referenceShot = Path.Combine(shots, $"reference-{fight.Stage}-{width}x{height}.png");
                using var fit = SizeFloor(fight, play, window, seconds, run.Load, coverage, profile, referenceShot);
                var scales = fit.Scales;
                Passes($"{width}x{height}", tally, fit, run.Load);
                var load = run.Load;
                var view = load.View!.Value;
                Console.WriteLine(
                    Invariant(
                        $"bench: {width}x{height}: the fight drew {load.Draws} draws of {load.Triangles} triangles and a shadow pass of {load.ShadowDraws} draws of {load.ShadowTriangles} triangles into a {load.ShadowMapSize} map a frame, through a camera at {view.Position:0.0} looking {view.Forward:0.00} with {view.FieldOfView:0.0} degrees, {view.Near:0.00} to {view.Far:0} m; the bare program drew {fit.Triangles.Opaque} and {fit.Triangles.Shadow} triangles in as many draws, framed the same, its {scales}"
                    )
                );
                Print($"{width}x{height}: the fight", tally);
                Print($"{width}x{height}: the bare program", fit.Counted);
                tally.Dispose();
                // The same again with marks that only read the clocks: where the frame, run in one go, spends its
                // time on the calling thread, and how much of it that thread was blocked.
                var flowing = new FrameProfile(waits: false);
                window.Profile = flowing;
                var collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
                var flowed = fight.Measure(play, 1, seconds, window: window);
                window.Profile = null;
                Console.WriteLine(
                    $"bench: {width}x{height}: the fight run in one go: median {flowed.Median:0.000} ms a frame; collections during it: {GC.CollectionCount(0) - collections.Item1} young, {GC.CollectionCount(1) - collections.Item2} middle, {GC.CollectionCount(2) - collections.Item3} full"
                );
                var referenceFlowing = new FrameProfile(waits: false);
                window.Show();
                ReferenceFrame.Measure(window.WorldTarget, flowed.Load, scales, 120, profile: referenceFlowing);
                Print($"{width}x{height}: the fight", flowing);
                Print($"{width}x{height}: the bare program", referenceFlowing);
                var timedDraws = new FrameProfile(waits: false) { Draws = new DrawTimes() };
                window.Profile = timedDraws;
                fight.Measure(play, 1, seconds, window: window);
                window.Profile = null;
                Print($"{width}x{height}: the fight with its draws timed", timedDraws);
                Print($"{width}x{height}: the fight", timedDraws.Frames, timedDraws.Draws);
                Console.WriteLine($"bench: the fight's last frame: {Path.GetFullPath(shot)}");
                Console.WriteLine($"bench: the bare program's last frame: {Path.GetFullPath(referenceShot)}");
                HallFragments(play, window, width, height, shots);
                return 0;
            }
        );

    /// <summary>
    /// Goes back to the hall, as the hall figure does, then counts the samples and times the sections of its
    /// frame, waiting for the device and in one go, and keeps its last frame.
    /// </summary>
    private static void HallFragments(ScenarioDriver play, GameWindow window, int width, int height, string shots)
    {
        Game.GotoHall(null);
        play.WaitUntil("the hall", () => PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true }, 60);
        play.Seconds(2f);
        using var tally = new FragmentTally();
        window.Fragments = tally;
        play.Frames(HallFrames);
        window.Fragments = null;
        Print($"{width}x{height}: the hall", tally);
        var profile = new FrameProfile();
        window.Profile = profile;
        play.Frames(HallFrames);
        window.Profile = null;
        Print($"{width}x{height}: the hall", profile);
        var flowing = new FrameProfile(waits: false);
        window.Profile = flowing;
        play.Frames(HallFrames);
        window.Profile = null;
        Print($"{width}x{height}: the hall", flowing);
        var shot = Path.Combine(shots, $"hall-{width}x{height}.png");
        window.Present(play.World, shot);
        Console.WriteLine($"bench: the hall's last frame: {Path.GetFullPath(shot)}");
    }

    /// <summary>
    /// Prints the sections of the fight and of the bare program as the <paramref name="fit"/>'s last check measured
    /// them, each waiting for the device, and their passes side by side: what each shaded and tested, and what it took. A pass
    /// the bare program is matched on and took longer in is marked, since a yardstick dearer than the fight in its
    /// own work would flatter the fight.
    /// </summary>
    private static void Passes(string name, FragmentTally counted, ReferenceFrame.Fit fit, FrameLoad load)
    {
        var (profile, reference, referenceProfile) = (fit.Fight, fit.Counted, fit.Timed);
        Print($"{name}: the fight", profile);
        Print($"{name}: the bare program", referenceProfile);
        foreach (var pass in referenceProfile.Sections)
        {
            var matched = pass is "opaque" or "shadow";
            var (ours, theirs) = (profile.PerFrame(pass), referenceProfile.PerFrame(pass));
            var (fightTriangles, drawn) =
                pass == "shadow"
                    ? (load.ShadowTriangles, fit.Triangles.Shadow)
                    : (load.Triangles, fit.Triangles.Opaque);
            var work = matched
                ? Invariant(
                    $" (fight {counted.PerFrame(pass) / 1e6:0.000} M shaded of {counted.TestedPerFrame(pass) / 1e6:0.000} M tested and {fightTriangles} triangles, bare program {reference.PerFrame(pass) / 1e6:0.000} of {reference.TestedPerFrame(pass) / 1e6:0.000} and {drawn})"
                )
                : "";
            var mark = matched && theirs > ours ? "; the bare program took longer than the fight here" : "";
            Console.WriteLine(
                Invariant(
                    $"bench: {name}: side by side, {pass}: the fight {ours:0.00} ms, the bare program {theirs:0.00} ms a frame waiting for the device{work}{mark}"
                )
            );
        }
        foreach (var check in fit.Walk)
            Console.WriteLine($"bench: {name}: the bare program's {check}");
        Console.WriteLine(
            fit.Held
                ? $"bench: {name}: the bare program's passes held within the fight's on check {fit.Checks} of its sizes"
                : $"bench: {name}: the bare program's passes went over the fight's on all {fit.Checks} checks of its sizes"
        );
    }

    /// <summary>
    /// The work a frame of the fight's opaque and shadow passes: the samples they shade and test, counted over
    /// <paramref name="seconds"/> of fight, then their times, each section waiting for the device, over as long again.
    /// </summary>
    private static ReferenceFrame.Coverage Coverage(
        BenchFight fight,
        ScenarioDriver play,
        GameWindow window,
        int seconds,
        out FragmentTally tally,
        out FrameProfile times,
        out BenchFight.Result run
    )
    {
        tally = new FragmentTally();
        window.Fragments = tally;
        run = fight.Measure(play, 1, seconds, window: window);
        window.Fragments = null;
        times = TimeFight(fight, play, window, seconds);
        return ReferenceFrame.Coverage.Of(tally, times);
    }

    /// <summary>
    /// Sizes the bare program to the fight's <paramref name="coverage"/> of <paramref name="load"/>, its checks judged
    /// against <paramref name="fightTimes"/> and then against the fight timed again over <paramref name="seconds"/>,
    /// and keeps a frame of it at <paramref name="shot"/>.
    /// </summary>
    private static ReferenceFrame.Fit SizeFloor(
        BenchFight fight,
        ScenarioDriver play,
        GameWindow window,
        int seconds,
        FrameLoad load,
        ReferenceFrame.Coverage coverage,
        FrameProfile fightTimes,
        string shot
    )
    {
        window.Show();
        return ReferenceFrame.Size(
            window.WorldTarget,
            load,
            coverage,
            fightTimes,
            () => TimeFight(fight, play, window, seconds),
            shot
        );
    }

    /// <summary>The fight's sections over <paramref name="seconds"/> of fight, each waiting for the device.</summary>
    private static FrameProfile TimeFight(BenchFight fight, ScenarioDriver play, GameWindow window, int seconds)
    {
        var times = new FrameProfile();
        window.Profile = times;
        fight.Measure(play, 1, seconds, window: window);
        window.Profile = null;
        window.Show();
        return times;
    }

    private static void Print(string name, FragmentTally tally)
    {
        var passes = string.Join(", ", tally.Passes.Select(p => Invariant($"{p} {tally.PerFrame(p) / 1e6:0.000}")));
        Console.WriteLine(
            Invariant(
                $"bench: {name} shaded {tally.TotalPerFrame() / 1e6:0.000} M samples a frame over {tally.Frames} frames: {passes}"
            )
        );
    }

    /// <summary>
    /// Prints a profile; one run in one go gives, beside each section's wall time, the calling thread's own processor
    /// time, the time it was ready but had no core, the time it slept (blocked), and how often it got a core back.
    /// </summary>
    private static void Print(string name, FrameProfile profile)
    {
        if (!profile.Waits)
        {
            var own = string.Join(
                ", ",
                profile.Sections.Select(s =>
                    Invariant(
                        $"{s} {profile.PerFrame(s):0.000} (own {profile.ProcessorPerFrame(s):0.000}, queued {profile.QueuedPerFrame(s):0.000}, asleep {profile.AsleepPerFrame(s):0.000}, {profile.SlicesPerFrame(s):0.0} slices)"
                    )
                )
            );
            Console.WriteLine(
                Invariant(
                    $"bench: {name} took {profile.TotalPerFrame():0.000} ms a frame run in one go, over {profile.Frames} frames: {own}"
                )
            );
            return;
        }
        var sections = string.Join(
            ", ",
            profile.Sections.Select(s =>
                profile.DrawsPerFrame(s) > 0
                    ? Invariant($"{s} {profile.PerFrame(s):0.000} ({profile.DrawsPerFrame(s):0.0} draws)")
                    : Invariant($"{s} {profile.PerFrame(s):0.000}")
            )
        );
        Console.WriteLine(
            Invariant(
                $"bench: {name} took {profile.TotalPerFrame():0.000} ms a frame with each section waiting for the device, over {profile.Frames} frames: {sections}"
            )
        );
    }

    /// <summary>Prints the draws of each kind a frame and the time they took, then the draws that slept longest.</summary>
    private static void Print(string name, int frames, DrawTimes times)
    {
        frames = Math.Max(1, frames);
        foreach (var ((section, kind), t) in times.Kinds.OrderByDescending(k => k.Tally.Wall).Take(DrawKindsShown))
            Console.WriteLine(
                Invariant(
                    $"bench: {name}: {section} {kind}: {t.Count / (double)frames:0.0} draws, {t.Wall / frames:0.000} ms (own {t.Own / frames:0.000}, queued {t.Queued / frames:0.000}, asleep {t.Asleep / frames:0.000})"
                )
            );
        foreach (var draw in times.Sleepiest.Take(SleepiestShown))
            Console.WriteLine(
                Invariant(
                    $"bench: {name}: slept {draw.Asleep:0.000} ms in a {draw.Section} {draw.Kind} draw of {draw.Name} ({draw.Wall:0.000} ms, own {draw.Own:0.000}, queued {draw.Queued:0.000})"
                )
            );
    }

    public static T InWindow<T>(int width, int height, Func<GameWindow, ScenarioDriver, T> measure)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"cinderwake-bench-window-{Environment.ProcessId}");
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        try
        {
            var setup = new ScenarioSetup(folder, 1);
            setup.GiveConsent();
            var settings = DesktopSettings.Load(setup.DataFolder);
            var context = new HostContext(setup.DataFolder, settings.Values, settings.Language, setup.Clock, 1, "");
            var window = GameWindow.Open(new LaunchOptions { Width = width, Height = height }, "Cinderwake bench");
            window.TargetFrameRate = 0;
            using var host = new WindowScenarioHost(window, () => Boot.Start(context), "bench", null);
            var play = new ScenarioDriver(host, setup);
            play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 60);
            return measure(window, play);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException) { }
        }
    }
}
