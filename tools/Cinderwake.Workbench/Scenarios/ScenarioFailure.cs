namespace Cinderwake.Workbench.Scenarios;

/// <summary>A step that did not hold.</summary>
public sealed class ScenarioFailure(string message) : Exception(message);
