using Cinderwake.Engine.Timing;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>What a scenario may arrange before the game starts.</summary>
public sealed class ScenarioSetup
{
    public ScenarioSetup(string dataFolder, long seed, IReadOnlySet<string>? flags = null)
    {
        DataFolder = dataFolder;
        Seed = seed;
        Flags = flags ?? new HashSet<string>();
    }

    /// <summary>The scenario's own switches from the command line, such as --full.</summary>
    public IReadOnlySet<string> Flags { get; }

    /// <summary>The chapter a scenario that plays one chapter's stage is pointed at (--chapter), if any.</summary>
    public int? Chapter { get; init; }

    /// <summary>A fresh folder for this run's settings and saves.</summary>
    public string DataFolder { get; }

    public long Seed { get; }

    /// <summary>The device clock the game will see; move it before or during the run.</summary>
    public ManualClock Clock { get; } = new();

    /// <summary>
    /// When false (the default), the run starts as a returning player who has already agreed to the terms and
    /// passed the identity check; a scenario about the first start sets it and answers the dialogs itself.
    /// </summary>
    public bool AnswersCompliance { get; set; }

    /// <summary>Lays down the stored consent and identity-check flags in the data folder.</summary>
    public void GiveConsent()
    {
        Sdk.NativeUtil.Configure(DataFolder, "", Sdk.NativeUtil.DefaultVersion);
        Sdk.NativeUtil.Init();
        Data.StorageUtil.Save(Sdk.PrivacyDialog.PolicyFile, "1");
        Data.StorageUtil.Save(Sdk.AntiAdditionLogic.RealNameFile, "1");
    }

    private readonly List<Action> _atEnd = [];

    /// <summary>Undoes something the scenario arranged (a mounted disk) once the game has quit, pass or fail.</summary>
    public void AtEnd(Action undo) => _atEnd.Add(undo);

    internal void End()
    {
        for (var i = _atEnd.Count - 1; i >= 0; i--)
            _atEnd[i]();
        _atEnd.Clear();
    }

    /// <summary>Writes a file into the data folder (a prepared save).</summary>
    public void WriteFile(string name, string text) => File.WriteAllText(Path.Combine(DataFolder, name), text);
}
