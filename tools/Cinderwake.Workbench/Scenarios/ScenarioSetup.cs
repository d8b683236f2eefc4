using Cinderwake.Engine.Timing;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>What a scenario may arrange before the game starts.</summary>
public sealed class ScenarioSetup
{
    public ScenarioSetup(string dataFolder, long seed)
    {
        DataFolder = dataFolder;
        Seed = seed;
    }

    /// <summary>A fresh folder for this run's settings and saves.</summary>
    public string DataFolder { get; }

    public long Seed { get; }

    /// <summary>The device clock the game will see; move it before or during the run.</summary>
    public ManualClock Clock { get; } = new();

    /// <summary>Writes a file into the data folder (a prepared save).</summary>
    public void WriteFile(string name, string text) => File.WriteAllText(Path.Combine(DataFolder, name), text);
}
