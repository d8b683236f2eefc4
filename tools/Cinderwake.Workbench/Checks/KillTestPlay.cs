using Cinderwake.Data;
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;
using Cinderwake.Workbench.Scenarios;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Workbench.Checks;

/// <summary>
/// The game the kill test kills, started as the program starts (folder check, lock, settings, log), headless or in
/// its window. It reports how it found the record, then plays: each turn it takes one of the game's save triggers
/// (leaving the window, a battle to its end, a claim, a purchase followed by the next save point). Each line it prints is a step the killer can check against: "loaded same|new|differs|damaged",
/// "trigger NAME", "file NAME HASH TICKS" or "file NAME gone" after every change of a file the game writes,
/// "clock TICKS" when it moves the device clock on.
/// </summary>
internal static class KillTestPlay
{
    public sealed record Options(string Folder, int Seed, bool Window, bool Setup, string? Aim, long ClockTicks);

    public static int Run(Options options)
    {
        var data = DataFolder.Prepare(options.Folder);
        using var instanceLock = InstanceLock.Acquire(data);
        var settings = DesktopSettings.Load(data);
        using var log = new FileLog(data);
        void Sink(LogLevel level, string message) => log.WriteLine(LogFormat.Line(level, message, DateTime.Now));
        EngineLog.AddSink(Sink);
        Sdk.NativeUtil.Configure(data, "", Sdk.NativeUtil.DefaultVersion);
        Sdk.NativeUtil.Init();
        var before = StorageUtil.Load(ClientDataManager.FileName);
        var setup = new ScenarioSetup(data, options.Seed);
        setup.Clock.UtcNow = new DateTime(Math.Max(options.ClockTicks, DateTime.UtcNow.Ticks), DateTimeKind.Utc);
        var context = new HostContext(data, settings.Values, settings.Language, setup.Clock, options.Seed, log.Path);
        using var host = StartHost(context, options.Window);
        var play = new ScenarioDriver(host, setup);
        var files = new Watch(data);
        play.FrameAdvanced += files.Look;
        if (options.Setup)
        {
            ComplianceAnswers.Agree(play);
            ComplianceAnswers.Register(play);
        }
        play.Click("StartButton", 60);
        play.WaitUntil("the record", () => ClientDataManager.Instance.IsDataValid(), 60);
        Report(Compare(before));
        play.WaitUntil("the data", () => GameDB.Exists && GameDB.Instance.IsInitComplete, 60);
        var turns = new KillTestTurns(play, new Random(options.Seed), options.Window);
        if (options.Setup)
        {
            turns.MakeSeasoned();
            Report("ready");
            return 0;
        }
        turns.Play(options.Aim);
        return 0;
    }

    private static IScenarioHost StartHost(HostContext context, bool window)
    {
        if (!window)
            return new HeadlessScenarioHost(() => Boot.Start(context));
        var gameWindow = GameWindow.Open(new LaunchOptions { Width = 540, Height = 960 }, App.Title);
        // Every frame is drawn, as fast as the display takes them, so that the throttled saves come within reach.
        gameWindow.TargetFrameRate = 0;
        return new WindowScenarioHost(gameWindow, () => Boot.Start(context), "killtest", null);
    }

    /// <summary>How the game's loaded record stands to the file that was on disk before it started.</summary>
    private static string Compare(string? before)
    {
        var manager = ClientDataManager.Instance;
        if (manager.LoadFailed)
            return "loaded damaged";
        if (before is null)
            return "loaded new";
        var stored = JObject.Parse(before)[ClientDataManager.RootMember] as JObject;
        var loaded = manager.SimpleData!.ToJsonData();
        var differing = stored is null
            ? ["the whole record"]
            : stored.Properties().Where(p => !JToken.DeepEquals(p.Value, loaded[p.Name])).Select(p => p.Name).ToList();
        return differing.Count == 0 ? "loaded same" : "loaded differs " + string.Join(",", differing);
    }

    public static void Report(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    /// <summary>After every frame, reports each file the game wrote or removed in it.</summary>
    private sealed class Watch(string folder)
    {
        private readonly Dictionary<string, (long Ticks, long Length)> _seen = KillTestFiles.Names.ToDictionary(
            name => name,
            name => Stamp(folder, name)
        );

        public void Look()
        {
            foreach (var name in KillTestFiles.Names)
            {
                var stamp = Stamp(folder, name);
                if (stamp == _seen[name])
                    continue;
                _seen[name] = stamp;
                var state = KillTestFiles.Read(folder, name);
                Report(state.Hash is null ? $"file {name} gone" : $"file {name} {state.Hash} {state.Ticks}");
            }
        }

        private static (long, long) Stamp(string folder, string name)
        {
            var info = new FileInfo(Path.Combine(folder, name));
            return info.Exists ? (info.LastWriteTimeUtc.Ticks, info.Length) : (0, -1);
        }
    }
}
