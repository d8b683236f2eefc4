using System.Text;
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The game in its window at the real pace, with a PNG after each step when asked.</summary>
internal sealed class WindowScenarioHost : IScenarioHost
{
    private readonly GameWindow _window;
    private readonly string? _shots;
    private readonly string _scenario;
    private readonly Func<World> _boot;

    public WindowScenarioHost(GameWindow window, Func<World> boot, string scenario, string? shots)
    {
        _window = window;
        _boot = boot;
        World = boot();
        _scenario = scenario;
        _shots = shots;
        if (shots is not null)
            Directory.CreateDirectory(shots);
    }

    public World World { get; private set; }

    public int ScreenWidth => Engine.Input.InputSystem.Of(World).ScreenWidth;

    public int ScreenHeight => Engine.Input.InputSystem.Of(World).ScreenHeight;

    public void Advance()
    {
        if (!_window.AdvanceScripted(World, null))
            throw new ScenarioFailure("the window was closed");
    }

    public void Restart()
    {
        World.SendQuit();
        World = _boot();
    }

    public void StepDone(int step, string name)
    {
        if (_shots is null)
            return;
        // The picture is of the frame the step ended on: no extra frame, so window and headless runs stay alike.
        _window.Present(World, Path.Combine(_shots, $"{_scenario}-{step:00}-{Slug(name)}.png"));
    }

    public void Dispose() => _window.Dispose();

    private static string Slug(string name)
    {
        var slug = new StringBuilder();
        foreach (var c in name)
            slug.Append(char.IsLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-');
        return slug.ToString().Trim('-');
    }
}
