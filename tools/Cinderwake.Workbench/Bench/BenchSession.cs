/*
 * Builds a headless game on a fresh temporary data folder and exposes its driver to the benches.
 * The session owns the host and the folder, so the driver is usable only until the session is
 * disposed.
 */
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;
using Cinderwake.Workbench.Scenarios;

namespace Cinderwake.Workbench.Bench;

/// <summary>A headless game on a throw-away data folder, driven as the scenarios drive it.</summary>
internal sealed class BenchSession : IDisposable
{
    private readonly string _folder;
    private readonly IScenarioHost _host;

    public ScenarioDriver Driver { get; }

    private BenchSession(string folder, IScenarioHost host, ScenarioDriver driver)
    {
        _folder = folder;
        _host = host;
        Driver = driver;
    }

    public static BenchSession Start(string name)
    {
        // The process id keeps processes running side by side apart; within one process, live
        // sessions need different names, because starting a second would delete the first's
        // folder.
        var folder = Path.Combine(Path.GetTempPath(), $"cinderwake-{name}-{Environment.ProcessId}");
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        var setup = new ScenarioSetup(folder, 1);
        setup.GiveConsent();
        var settings = DesktopSettings.Load(setup.DataFolder);
        var context = new HostContext(setup.DataFolder, settings.Values, settings.Language, setup.Clock, 1, "");
        var host = new HeadlessScenarioHost(() => Boot.Start(context));
        return new BenchSession(folder, host, new ScenarioDriver(host, setup));
    }

    public void Dispose()
    {
        // The game quits and its host is disposed before the folder it uses is deleted; an
        // IOException there only leaves the folder behind.
        _host.World.SendQuit();
        _host.Dispose();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException) { }
    }
}
