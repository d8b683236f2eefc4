using System.Diagnostics;
using System.Globalization;
using Cinderwake.Desktop.Host;
using Cinderwake.Workbench.Scenarios;
using Raylib_cs;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// Launch timed as a player meets it: from the start of a fresh process to the start button, against a fresh
/// process that opens an empty window and shows one frame, both started the same way and timed the same way.
/// </summary>
internal static class BenchLaunch
{
    private const string Marker = "launch-ms ";

    public sealed record Result(double Empty, double Game, double EmptyMax, double GameMax);

    /// <summary>Runs each probe <paramref name="runs"/> times, alternating, and gives the medians.</summary>
    public static Result Run(int width, int height, int runs)
    {
        var empty = new List<double>();
        var game = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            empty.Add(Probe("--empty-probe", width, height));
            game.Add(Probe("--launch-probe", width, height));
        }
        empty.Sort();
        game.Sort();
        return new Result(empty[empty.Count / 2], game[game.Count / 2], empty[^1], game[^1]);
    }

    /// <summary>In the child: an empty window, one frame, the time since the process started.</summary>
    public static int EmptyWindow(int width, int height)
    {
        Raylib.InitWindow(width, height, "bench: empty window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Report();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>In the child: the game's window and boot, frame by frame until the start button stands.</summary>
    public static int Game(int width, int height)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"cinderwake-bench-launch-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            var setup = new ScenarioSetup(folder, 1);
            setup.GiveConsent();
            var settings = DesktopSettings.Load(setup.DataFolder);
            var context = new HostContext(setup.DataFolder, settings.Values, settings.Language, setup.Clock, 1, "");
            var window = GameWindow.Open(new LaunchOptions { Width = width, Height = height }, "Cinderwake bench");
            Raylib.SetTargetFPS(0);
            using var host = new WindowScenarioHost(window, () => Boot.Start(context), "bench", null);
            var play = new ScenarioDriver(host, setup);
            play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 60);
            Report();
        }
        finally
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException) { }
        }
        return 0;
    }

    private static void Report()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Marker}{since.TotalMilliseconds:0.0}"));
    }

    private static double Probe(string probe, int width, int height)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var part in new[] { typeof(BenchLaunch).Assembly.Location, "bench", probe, $"{width}x{height}" })
            start.ArgumentList.Add(part);
        // A tracer's port handed down would hold the fresh process at its start until someone attached.
        start.Environment.Remove("DOTNET_DiagnosticPorts");
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stderr = process.StandardError.ReadToEndAsync();
        double? found = null;
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(Marker, StringComparison.Ordinal))
                found = double.Parse(line[Marker.Length..], CultureInfo.InvariantCulture);
        process.WaitForExit();
        return found ?? throw new InvalidOperationException($"bench {probe} gave no time: {stderr.Result.Trim()}");
    }
}
