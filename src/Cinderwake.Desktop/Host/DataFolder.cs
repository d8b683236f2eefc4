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

    /// <summary>
    /// Creates the folder when missing, for the player's account only, and proves that files can be written in it.
    /// The per-user folder is the game's own, so an older one that others could read is closed as well. A disk with
    /// no room left is no reason not to play: saves fail and say so as the game goes.
    /// </summary>
    public static string Prepare(string? requested)
    {
        var path = Path.GetFullPath(requested ?? Default());
        try
        {
            PrivateFile.CreateFolder(path);
            if (requested is null)
                PrivateFile.Restrict(path);
            Probe(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new LaunchError($"data folder {path} is not writable: {e.Message}");
        }
        return path;
    }

    private static void Probe(string folder)
    {
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            File.WriteAllText(probe, "");
        }
        catch (IOException e) when (PrivateFile.IsDiskFull(e))
        {
            return;
        }
        File.Delete(probe);
    }
}
