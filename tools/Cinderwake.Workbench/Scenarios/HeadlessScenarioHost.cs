/*
 * Runs the game without a window: the boot function builds the world, each Advance runs one frame
 * of it, and Restart sends quit to the old world before a newly booted one replaces it.
 */
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The game with no window: frames run back to back.</summary>
internal sealed class HeadlessScenarioHost(Func<World> boot) : IScenarioHost
{
    private readonly HeadlessHost _host = new();

    public World World { get; private set; } = boot();

    public int ScreenWidth => _host.ScreenWidth;

    public int ScreenHeight => _host.ScreenHeight;

    public void Advance() => _host.Advance(World);

    public void Restart()
    {
        World.SendQuit();
        World = boot();
    }

    public void StepDone(int step, string name) { }

    public void Dispose() { }
}
