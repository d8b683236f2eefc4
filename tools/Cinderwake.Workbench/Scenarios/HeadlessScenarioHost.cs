using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The game with no window: frames run back to back.</summary>
internal sealed class HeadlessScenarioHost(World world) : IScenarioHost
{
    private readonly HeadlessHost _host = new();

    public World World { get; } = world;

    public int ScreenWidth => _host.ScreenWidth;

    public int ScreenHeight => _host.ScreenHeight;

    public void Advance() => _host.Advance(World);

    public void StepDone(int step, string name) { }

    public void Dispose() { }
}
