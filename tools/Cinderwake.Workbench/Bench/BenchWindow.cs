using System.Diagnostics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Desktop.Host;
using Cinderwake.Hall;
using Cinderwake.UI;
using Cinderwake.Workbench.Scenarios;
using Raylib_cs;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// The figures that need the real window at 540 x 960: launch to the start button against opening an empty window,
/// the busiest fight and the hall drawn against the bare-library reference, and the worst frame of a cold fight.
/// </summary>
internal static class BenchWindow
{
    public sealed record Result(
        double EmptyWindow,
        double Launch,
        double Reference,
        double Fight,
        double Hall,
        double ColdWorst
    );

    public static Result Run(BenchFight fight, int seconds)
    {
        var empty = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(540, 960, "bench: empty window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        var emptyMs = empty.Elapsed.TotalMilliseconds;
        Raylib.CloseWindow();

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
            var launch = Stopwatch.StartNew();
            var window = GameWindow.Open(new LaunchOptions { Width = 540, Height = 960 }, "Cinderwake bench");
            Raylib.SetTargetFPS(0);
            using var host = new WindowScenarioHost(window, () => Boot.Start(context), "bench", null);
            var play = new ScenarioDriver(host, setup);
            play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 60);
            var launchMs = launch.Elapsed.TotalMilliseconds;

            var reference = ReferenceFrame.Measure();
            var cold = fight.Measure(play, 1, Math.Min(seconds, 20), null, worst: true);
            var warm = fight.Measure(play, 1, Math.Min(seconds, 20));
            Game.GotoHall(null);
            play.WaitUntil("the hall", () => PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true }, 60);
            play.Seconds(2f);
            var hall = new List<double>();
            for (var f = 0; f < 120; f++)
            {
                var started = Stopwatch.GetTimestamp();
                play.Frames(1);
                hall.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            hall.Sort();
            return new Result(emptyMs, launchMs, reference, warm.Median, hall[hall.Count / 2], cold.Worst);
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
