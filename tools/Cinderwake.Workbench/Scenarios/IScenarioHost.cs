using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>Runs the game for a scenario: headless, or in the window with a picture per step.</summary>
internal interface IScenarioHost : IDisposable
{
    World World { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    void Advance();

    /// <summary>Quits the running game as closing the window does, then starts it again on the same data folder.</summary>
    void Restart();

    void StepDone(int step, string name);
}
