using Cinderwake.Engine.Timing;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Desktop.Host;

/// <summary>What the host hands the game when it starts: its folder, settings, language, clock and seed.</summary>
public sealed record HostContext(
    string DataFolder,
    JObject Settings,
    string Language,
    IWallClock Clock,
    long Seed,
    string LogPath
)
{
    /// <summary>The language asked for on the command line, for this run only.</summary>
    public string? LanguageOverride { get; init; }

    /// <summary>Writes the settings file that could not be written at launch; true once it is on the disk.</summary>
    public Func<bool>? UnwrittenSettings { get; init; }
}
