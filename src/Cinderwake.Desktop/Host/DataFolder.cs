using Cinderwake.Data;

namespace Cinderwake.Desktop.Host;

/// <summary>The per-user folder that holds settings, saves, the log and the lock.</summary>
public static class DataFolder
{
    public const string AppName = "Cinderwake";

    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, AppName);
    }

    /// <summary>How much the room probe writes: more than the record and the settings take together.</summary>
    public const int RoomBytes = 256 * 1024;

    /// <summary>
    /// Creates the folder when missing, for the player's account only (each missing parent too), and proves that
    /// files can be written in it and that its disk has room for a save. The per-user folder is the game's own, so
    /// an older one that others could read is closed as well. Anything in it that is not a regular file or a folder
    /// (a pipe, a device, a link to one or to nothing) stops the start, as a full disk does: the game would only
    /// fail on it later. The folders it had to make are given back, so that a start refused later can remove them;
    /// a refusal here removes them itself.
    /// </summary>
    public static string Prepare(string? requested) => Prepare(requested, out _);

    public static string Prepare(string? requested, out IReadOnlyList<string> made)
    {
        var path = Path.GetFullPath(requested ?? Default());
        made = [];
        try
        {
            made = PrivateFile.CreateFolder(path);
            if (requested is null)
                PrivateFile.Restrict(path);
            CheckEntries(path);
            Probe(path);
            return path;
        }
        catch (Exception e)
            when (e is LaunchError or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            PrivateFile.RemoveMadeFolders(made);
            throw e switch
            {
                LaunchError refused => refused,
                IOException full when PrivateFile.IsDiskFull(full) => new LaunchError(
                    $"data folder {path} has no room left on its disk: {e.Message}"
                ),
                _ => new LaunchError($"data folder {path} is not writable: {e.Message}"),
            };
        }
    }

    private static void CheckEntries(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
        {
            if (PrivateFile.UnfitKind(entry) is { } kind and not "a folder")
                throw new LaunchError($"{entry} in the data folder is not a regular file but {kind}; move it away");
        }
    }

    /// <summary>Writes a save's worth to the disk and removes it again, whether the write went through or not.</summary>
    private static void Probe(string folder)
    {
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            using var stream = PrivateFile.Open(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(new byte[RoomBytes]);
            stream.Flush(flushToDisk: true);
        }
        finally
        {
            try
            {
                File.Delete(probe);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
