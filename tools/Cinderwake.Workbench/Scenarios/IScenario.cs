namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A scripted session played as a player would: named steps on a <see cref="ScenarioDriver"/>. Any public class
/// implementing this with a parameterless constructor is found by name.
/// </summary>
public interface IScenario
{
    string Name { get; }

    /// <summary>Before the game starts: lay down a save, set the clock. Does nothing by default.</summary>
    void Prepare(ScenarioSetup setup) { }

    void Run(ScenarioDriver play);
}
