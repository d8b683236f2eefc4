using Cinderwake.Engine.Rendering;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The game starts and keeps running: frames pass, a camera draws something, nothing logs an error.</summary>
public sealed class BootScenario : IScenario
{
    public string Name => "boot";

    public void Run(ScenarioDriver play)
    {
        play.Step("start", () => play.Frames(2));
        play.Step(
            "a camera shows the world",
            () =>
            {
                play.WaitUntil("a camera", () => RenderSystem.Of(play.World).Cameras.Count > 0, 5);
                play.Check("something to draw", RenderSystem.Of(play.World).Renderers.Count > 0);
            }
        );
        play.Step("ten seconds pass", () => play.Seconds(10));
        play.Step("game time moved", () => play.Check("game time near 10 s", play.World.Time.Time > 9.9f));
    }
}
