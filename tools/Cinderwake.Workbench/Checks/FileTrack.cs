namespace Cinderwake.Workbench.Checks;

/// <summary>
/// What the killer knows of one file: the last version the game finished writing (or its removal) and the earlier
/// versions of the same run.
/// </summary>
internal sealed class FileTrack(KillTestFiles.State last)
{
    /// <summary>Only the battle's resume file is removed by the game, when its battle ends.</summary>
    private static readonly string Removable = Battle.GamePlaySerializer.FileName;

    private readonly HashSet<string> _earlier = new(StringComparer.Ordinal);

    public KillTestFiles.State Last { get; private set; } = last;

    public void StartRun() => _earlier.Clear();

    public void Finished(string? hash, long ticks)
    {
        if (Last.Hash is { } previous)
            _earlier.Add(previous);
        Last = new KillTestFiles.State(hash, ticks);
    }

    /// <summary>Why the file on disk is not the last finished version or a later one; null when it is.</summary>
    public string? Lost(KillTestFiles.State disk, string name)
    {
        var last = Last;
        // The next run starts from what the disk holds.
        Last = disk;
        if (disk.Hash == last.Hash)
            return null;
        if (disk.Hash is null)
            return name == Removable ? null : $"{name} is gone after a finished write ({last})";
        if (last.Hash is null)
            return disk.Ticks >= last.Ticks ? null : $"{name} came back older than its removal";
        // A later write can repeat an earlier version byte for byte (a switch turned off and on again); written
        // after the last finished one, it is newer, not a step back.
        if (disk.Ticks < last.Ticks || disk.Ticks == last.Ticks && _earlier.Contains(disk.Hash))
            return $"{name} on disk ({disk}) is older than its last finished write ({last})";
        return null;
    }
}
