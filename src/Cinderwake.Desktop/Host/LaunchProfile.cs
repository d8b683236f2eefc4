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

    /// <summary>Beside each record, the full path of the build folder it was made for.</summary>
    public const string FolderNoteExtension = ".from";

    /// <summary>
    /// Starts replaying the last record of <paramref name="program"/> and recording this launch's. Called once the
    /// start can no longer be refused, since it writes into the user's cache.
    /// </summary>
    public static void Start(string program)
    {
        var folder = Folder();
        if (Prepare(folder, program, AppContext.BaseDirectory) is not { } record)
            return;
        try
        {
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile(record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
    }

    /// <summary>
    /// Makes the cache folder, notes whose the record is and prunes the records of builds that are gone; gives the
    /// record's name when it may be handed to the runtime, null when this launch records nothing.
    /// </summary>
    public static string? Prepare(string folder, string program, string buildFolder)
    {
        try
        {
            Data.PrivateFile.CreateFolder(folder);
            var record = FileName(program, buildFolder);
            Note(folder, record, buildFolder);
            Prune(folder, record);
            return Fit(Path.Combine(folder, record)) ? record : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The largest record replayed: many times what a launch compiles.</summary>
    public const long MaxRecordBytes = 16L << 20;

    /// <summary>
    /// The runtime reads and writes the record itself, waiting on a pipe and writing through a link: anything but a
    /// record file of its own goes first, and where it cannot, this launch records nothing.
    /// </summary>
    private static bool Fit(string record)
    {
        if (Data.PrivateFile.UnfitToHandOver(record, MaxRecordBytes) is null)
            return true;
        TryDelete(record);
        return Data.PrivateFile.UnfitToHandOver(record, MaxRecordBytes) is null;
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

    /// <summary>
    /// Writes which build folder a record belongs to, unless the note already says so; a note that is not a small
    /// file of its own is replaced.
    /// </summary>
    public static void Note(string folder, string record, string buildFolder)
    {
        var note = Path.Combine(folder, record + FolderNoteExtension);
        var full = Path.GetFullPath(buildFolder);
        if (Data.PrivateFile.UnfitToHandOver(note, Data.PrivateFile.SmallBytes) is not null)
            TryDelete(note);
        else if (File.Exists(note) && Data.PrivateFile.ReadAllText(note, Data.PrivateFile.SmallBytes) == full)
            return;
        Data.PrivateFile.WriteAllText(note, full);
    }

    /// <summary>
    /// Removes the records of build folders that are gone (an unpacked update, a deleted copy), and any record
    /// that does not say whose it is, so the cache holds one record per build still on the disk rather than
    /// growing by one with every build. The record of <paramref name="current"/> is always kept.
    /// </summary>
    public static void Prune(string folder, string current)
    {
        foreach (var path in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(path);
            if (name == current || name == current + FolderNoteExtension)
                continue;
            var record = name.EndsWith(FolderNoteExtension, StringComparison.Ordinal)
                ? name[..^FolderNoteExtension.Length]
                : name;
            if (!record.EndsWith(Extension, StringComparison.Ordinal) || BuildStillThere(folder, record))
                continue;
            TryDelete(path);
        }
    }

    private static bool BuildStillThere(string folder, string record)
    {
        try
        {
            var note = Path.Combine(folder, record + FolderNoteExtension);
            if (!File.Exists(note))
                return false;
            var buildFolder = Data.PrivateFile.ReadAllText(note, Data.PrivateFile.SmallBytes).Trim();
            return buildFolder.Length > 0 && Directory.Exists(buildFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
