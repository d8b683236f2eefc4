namespace Cinderwake.Workbench.Scenarios;

/// <summary>The game starts and keeps running: frames pass, the start button shows, nothing logs an error.</summary>
public sealed class BootScenario : IScenario
{
    public string Name => "boot";

    public void Run(ScenarioDriver play)
    {
        play.Step("start", () => play.Frames(2));
        play.Step(
            "the start button shows",
            () => play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 10)
        );
        play.Step("ten seconds pass", () => play.Seconds(10));
        play.Step("game time moved", () => play.Check("game time near 10 s", play.World.Time.Time > 9.9f));
    }
}
