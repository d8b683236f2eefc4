using System.Numerics;
using System.Security.Cryptography;
using Cinderwake.Data;
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Input;
using Cinderwake.Workbench.Scenarios;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Workbench.Checks;

/// <summary>
/// The game the kill test kills: started on a data folder as the program starts (folder check, lock, settings),
/// it reports how it found the record, then plays like a careless thumb and leaves the window every little while,
/// which saves. Each line it prints is a step the killer can check against:
/// "loaded same|new|differs|damaged", "saving", "saved HASH TICKS".
/// </summary>
internal static class KillTestPlay
{
    public static int Run(string folder, int seed)
    {
        var data = DataFolder.Prepare(folder);
        using var instanceLock = InstanceLock.Acquire(data);
        var settings = DesktopSettings.Load(data);
        Sdk.NativeUtil.Configure(data, "", Sdk.NativeUtil.DefaultVersion);
        var before = StorageUtil.Load(ClientDataManager.FileName);
        var setup = new ScenarioSetup(data, seed);
        setup.Clock.UtcNow = DateTime.UtcNow;
        var context = new HostContext(data, settings.Values, settings.Language, setup.Clock, seed, "");
        using var host = new HeadlessScenarioHost(() => Boot.Start(context));
        var play = new ScenarioDriver(host, setup);
        play.Click("StartButton", 60);
        play.WaitUntil("the record", () => ClientDataManager.Instance.IsDataValid(), 60);
        Report(Compare(before));
        play.WaitUntil("the data", () => GameDB.Exists && GameDB.Instance.IsInitComplete, 60);
        var random = new Random(seed);
        var input = InputSystem.Of(play.World);
        var size = new Vector2(input.ScreenWidth, input.ScreenHeight);
        var path = StorageUtil.PathOf(ClientDataManager.FileName);
        while (true)
        {
            for (var i = random.Next(5, 60); i > 0; i--)
                MonkeyScenario.Act(play, random, size);
            Report("saving");
            play.World.SendFocus(false);
            var info = new FileInfo(path);
            Report($"saved {Hash(File.ReadAllBytes(path))} {info.LastWriteTimeUtc.Ticks}");
            play.World.SendFocus(true);
        }
    }

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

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

    private static void Report(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
