using System.Diagnostics;
using System.Globalization;
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;
using Cinderwake.Workbench.Online;
using Cinderwake.Workbench.Scenarios;
using Newtonsoft.Json.Linq;
using Raylib_cs;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// Launch timed as a player meets it: from the start of a fresh process to the start button, against a fresh
/// process that opens an empty window and shows one frame, both started the same way and timed the same way.
/// </summary>
internal static class BenchLaunch
{
    private const string Marker = "launch-ms ";

    private const string UpdateMarker = "launch-update ";

    /// <summary>
    /// Medians and slowest runs of the empty window, of the launch with the default settings (no update server
    /// configured: the check has nothing to ask) and of the launch with an update server answering, in ms from
    /// process start; and the first launch after a build, before its record of compiled methods exists.
    /// </summary>
    public sealed record Result(
        double Empty,
        double EmptyMax,
        double Standalone,
        double StandaloneMax,
        double Served,
        double ServedMax,
        double First,
        string StandaloneUpdate,
        string ServedUpdate
    );

    /// <summary>
    /// Runs each probe <paramref name="runs"/> times, alternating, and gives the medians. The served launch reads
    /// a manifest that offers nothing to this build from a loopback server of this process, through the game's own
    /// request; a run that did not ask for it exactly once, or whose check did not go by the manifest, fails the
    /// bench, and so does a standalone run whose check did anything but end at once for want of a server.
    /// </summary>
    public static Result Run(int width, int height, int runs)
    {
        using var server = new PackageServer([]) { Manifest = NoUpdateManifest };
        var empty = new List<double>();
        var standalone = new List<double>();
        var served = new List<double>();
        var servedUpdate = "";
        var standaloneUpdate = "";
        // The first launch of a build has no record of what its start-up compiles; it is timed apart, and lays
        // the record down for the launches after it, as a player's first start does.
        var record = Path.Combine(
            LaunchProfile.Folder(),
            LaunchProfile.FileName("launch-probe", AppContext.BaseDirectory)
        );
        if (File.Exists(record))
            File.Delete(record);
        var first = Probe(width, height, "--launch-probe").Ms;
        for (var i = 0; i < runs; i++)
        {
            empty.Add(Probe(width, height, "--empty-probe").Ms);

            var alone = Probe(width, height, "--launch-probe");
            if (!alone.Update.StartsWith("no update server configured", StringComparison.Ordinal))
                throw new InvalidOperationException(
                    $"bench: the launch without an update server did not end its check at once (the check said: {alone.Update})"
                );
            standalone.Add(alone.Ms);
            standaloneUpdate = alone.Update;

            var asked = server.ManifestRequests;
            var run = Probe(width, height, "--launch-probe", "--update-root", server.ConfigRoot);
            if (
                server.ManifestRequests - asked != 1
                || !run.Update.StartsWith("manifest read", StringComparison.Ordinal)
            )
                throw new InvalidOperationException(
                    $"bench: the served launch asked for the update manifest {server.ManifestRequests - asked} times, not once, or did not read it (the check said: {run.Update})"
                );
            served.Add(run.Ms);
            servedUpdate = run.Update;
        }
        return new Result(
            Median(empty),
            empty.Max(),
            Median(standalone),
            standalone.Max(),
            Median(served),
            served.Max(),
            first,
            standaloneUpdate,
            servedUpdate
        );
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>Force and recommend versions below every real build: the check reads it and lets the game go on.</summary>
    private const string NoUpdateManifest = """
        {"url": "", "remoteVersion": "0.0.1", "remoteMD5": "", "forceVersion": "0.0.0", "forceDescription": "",
         "recommendVersion": "0.0.0", "recommendDescription": ""}
        """;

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
    public static int Game(int width, int height, string? updateRoot)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"cinderwake-bench-launch-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        var update = "";
        void Note(Engine.Scene.LogLevel level, string line)
        {
            if (line.Contains("update check: ", StringComparison.Ordinal))
                update = line[(line.IndexOf("update check: ", StringComparison.Ordinal) + 14)..];
        }
        EngineLog.AddSink(Note);
        try
        {
            var setup = new ScenarioSetup(folder, 1);
            setup.GiveConsent();
            if (updateRoot is not null)
                File.WriteAllText(
                    Path.Combine(setup.DataFolder, DesktopSettings.FileName),
                    new JObject
                    {
                        ["Servers"] = new JObject { ["Dis"] = new JObject { ["ConfigURLRoot"] = updateRoot } },
                    }.ToString()
                );
            Trace("settings");
            var settings = DesktopSettings.Load(setup.DataFolder);
            var context = new HostContext(setup.DataFolder, settings.Values, settings.Language, setup.Clock, 1, "");
            Boot.Prepare();
            var window = GameWindow.Open(new LaunchOptions { Width = width, Height = height }, "Cinderwake bench");
            // As the game does once its window stands: the record of the last launch is compiled ahead on spare cores.
            LaunchProfile.Start("launch-probe");
            window.TargetFrameRate = 0;
            Trace("window");
            using var host = new WindowScenarioHost(window, () => Boot.Start(context), "bench", null);
            var play = new ScenarioDriver(host, setup);
            Trace("boot");
            play.WaitUntil(
                "the start button",
                () =>
                {
                    Trace(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"frame: logic {window.LastLogicMilliseconds:0.0} ms, drawing {window.LastDrawMilliseconds:0.0} ms; update {Cinderwake.Update.UpdateController.State}"
                        )
                    );
                    return play.Find("StartButton") is not null;
                },
                60
            );
            // The frame that found the button is drawn; the launch ends when it is on the screen.
            window.Show();
            Report();
            Console.WriteLine(UpdateMarker + update);
            if (Tracing)
            {
                play.WaitUntil(
                    "the title picture",
                    () => Cinderwake.Engine.Resources.Assets.IsCached(Content.Screens.Start.TitleArt.Path),
                    60
                );
                Trace("title picture painted");
            }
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

    /// <summary>
    /// With CW_LAUNCH_TRACE set, the launch probe writes each step and frame to its error output: the time since
    /// the process started, the methods compiled so far and the time spent compiling them.
    /// </summary>
    private static readonly bool Tracing = Environment.GetEnvironmentVariable("CW_LAUNCH_TRACE") is not null;

    private static void Trace(string what)
    {
        if (!Tracing)
            return;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{since.TotalMilliseconds, 8:0.0} ms  {System.Runtime.JitInfo.GetCompiledMethodCount(), 6} compiled in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds, 5:0} ms  {what}"
            )
        );
    }

    private static void Report()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Marker}{since.TotalMilliseconds:0.0}"));
    }

    private static (double Ms, string Update) Probe(int width, int height, string probe, params string[] more)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (
            var part in new[] { typeof(BenchLaunch).Assembly.Location, "bench", probe, $"{width}x{height}" }.Concat(
                more
            )
        )
            start.ArgumentList.Add(part);
        // A tracer's port handed down would hold the fresh process at its start until someone attached.
        start.Environment.Remove("DOTNET_DiagnosticPorts");
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stderr = process.StandardError.ReadToEndAsync();
        double? found = null;
        var update = "";
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(Marker, StringComparison.Ordinal))
                found = double.Parse(line[Marker.Length..], CultureInfo.InvariantCulture);
            else if (line.StartsWith(UpdateMarker, StringComparison.Ordinal))
                update = line[UpdateMarker.Length..];
        process.WaitForExit();
        return found is { } ms
            ? (ms, update)
            : throw new InvalidOperationException($"bench {probe} gave no time: {stderr.Result.Trim()}");
    }
}
