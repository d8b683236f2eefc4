using System.Security.Cryptography;
using System.Text;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Remembers which methods a launch compiles, so that the next launch compiles them ahead on spare cores while the
/// main thread opens the window and builds the start screen. The record lives in the user's cache folder, one per
/// program and build folder; a missing, stale or unwritable record only means this launch compiles as it goes.
/// </summary>
public static class LaunchProfile
{
    public const string Extension = ".jitprofile";

    /// <summary>Starts replaying the last record of <paramref name="program"/> and recording this launch's.</summary>
    public static void Start(string program)
    {
        try
        {
            var folder = Folder();
            Directory.CreateDirectory(folder);
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile(FileName(program, AppContext.BaseDirectory));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
    }

    /// <summary>The game's folder in the user's cache: XDG_CACHE_HOME or ~/.cache, the system's own elsewhere.</summary>
    public static string Folder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
                DataFolder.AppName,
                "Launch"
            );
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Caches", DataFolder.AppName, "Launch");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".cache") : xdg;
        return Path.Combine(root, DataFolder.AppName, "Launch");
    }

    /// <summary>
    /// One record per program and build folder: two builds side by side would otherwise overwrite each other's
    /// record at every exit, and each launch would replay the other's methods.
    /// </summary>
    public static string FileName(string program, string buildFolder)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(buildFolder)));
        return $"{program}-{Convert.ToHexStringLower(hash)[..12]}{Extension}";
    }
}
