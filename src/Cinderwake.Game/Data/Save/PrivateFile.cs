namespace Cinderwake.Data;

/// <summary>
/// Files and folders that only the player's own account may read: the data folder holds the scramble and signing
/// keys, the device id and the record. Where the system has modes, folders are made 0700 and files 0600.
/// </summary>
public static class PrivateFile
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Opens a file for writing; a file that it creates gets <see cref="FileMode"/>.</summary>
    public static FileStream Open(string path, System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }

    /// <summary>Writes a whole small file that is created private.</summary>
    public static void WriteAllText(string path, string text)
    {
        using var stream = Open(path, System.IO.FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Creates a folder (and its missing parents) with <see cref="FolderMode"/>.</summary>
    public static void CreateFolder(string path)
    {
        if (!OperatingSystem.IsWindows())
            Directory.CreateDirectory(path, FolderMode);
        else
            Directory.CreateDirectory(path);
    }

    /// <summary>A write or a new file refused because the disk has no room left (ENOSPC, or Windows' disk full).</summary>
    public static bool IsDiskFull(IOException e) =>
        OperatingSystem.IsWindows()
            ? e.HResult is unchecked((int)0x80070070) or unchecked((int)0x80070027)
            : e.HResult == NoSpaceLeft;

    /// <summary>ENOSPC, the same number on Linux and macOS.</summary>
    private const int NoSpaceLeft = 28;

    /// <summary>Takes group and others' access away from a folder of the game's own.</summary>
    public static void Restrict(string folder)
    {
        if (OperatingSystem.IsWindows() || (File.GetUnixFileMode(folder) & ~FolderMode) == 0)
            return;
        File.SetUnixFileMode(folder, FolderMode);
    }
}
