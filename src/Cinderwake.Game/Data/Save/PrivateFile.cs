using Microsoft.Win32.SafeHandles;

namespace Cinderwake.Data;

/// <summary>
/// Every file the game opens, read or written, goes through here (the build refuses the other ways). A file opened
/// is a regular file: a pipe, a device, a socket or a folder in its place fails at once with an
/// <see cref="UnfitFileException"/> that names it, and nothing waits on a pipe that has no other end. A read is
/// bounded: a file larger than its caller's bound fails the same way before it is read. A write never goes through
/// a link or into a file linked from elsewhere, and leaves the file for the player's account only: the data folder
/// holds the scramble and signing keys, the device id and the record. Where the system has modes, folders are made
/// 0700 and files 0600.
/// </summary>
public static partial class PrivateFile
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>The bound of a small file: settings, marks, the device id, notes.</summary>
    public const long SmallBytes = 64 * 1024;

    /// <summary>Opens a file for writing; a file that it creates gets <see cref="FileMode"/>.</summary>
    public static FileStream Open(string path, System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        if (!OperatingSystem.IsLinux())
            return OpenElsewhere(path, mode, access, share);
        var stream = new FileStream(Native.OpenWrite(path, mode, access, share), access);
        if (mode == System.IO.FileMode.Append)
            stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>A handle to write at set places, on the same terms as <see cref="Open"/>.</summary>
    public static SafeFileHandle OpenHandle(string path, System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        if (OperatingSystem.IsLinux())
            return Native.OpenWrite(path, mode, access, share);
        if (new FileInfo(path).LinkTarget is not null)
            throw UnfitFileException.NotRegular(path, "a link");
#pragma warning disable RS0030 // The one place files are opened where the system has no non-blocking open.
        var handle = File.OpenHandle(path, mode, access, share);
#pragma warning restore RS0030
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(handle, FileMode);
        return handle;
    }

    /// <summary>Opens a file to read, no larger than <paramref name="maxBytes"/> when opened.</summary>
    public static FileStream OpenRead(string path, long maxBytes) =>
        new(OpenForReading(path, maxBytes), FileAccess.Read);

    /// <summary>A handle to read a file of no more than <paramref name="maxBytes"/> at set places.</summary>
    public static SafeFileHandle OpenReadHandle(string path, long maxBytes) => OpenForReading(path, maxBytes);

    /// <summary>The whole file; one that holds more than <paramref name="maxBytes"/> fails, even if it grew while read.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var handle = OpenForReading(path, maxBytes);
        var buffer = new byte[(int)Math.Min(Math.Max(RandomAccess.GetLength(handle), 4096), maxBytes + 1)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > maxBytes)
                    throw UnfitFileException.TooLarge(path, maxBytes);
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1));
            }
            var read = RandomAccess.Read(handle, buffer.AsSpan(length), length);
            if (read == 0)
                break;
            length += read;
        }
        if (length > maxBytes)
            throw UnfitFileException.TooLarge(path, maxBytes);
        Array.Resize(ref buffer, length);
        return buffer;
    }

    /// <summary>The whole file as UTF-8 text (a byte order mark at its start is dropped).</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        var text = bytes.AsSpan();
        if (text.StartsWith("\uFEFF"u8))
            text = text[3..];
        return System.Text.Encoding.UTF8.GetString(text);
    }

    /// <summary>Copies a file of no more than <paramref name="maxBytes"/> to a new private file.</summary>
    public static void Copy(string from, string to, long maxBytes)
    {
        var bytes = ReadAllBytes(from, maxBytes);
        using var stream = Open(to, System.IO.FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
    }

    /// <summary>Writes a whole small file that is created private.</summary>
    public static void WriteAllText(string path, string text)
    {
        using var stream = Open(path, System.IO.FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Creates a folder and each of its missing parents with <see cref="FolderMode"/>, whatever the process's
    /// umask; folders that are there already are left as they are. Returns the folders it made, outermost first.
    /// </summary>
    public static IReadOnlyList<string> CreateFolder(string path)
    {
        var full = Path.GetFullPath(path);
        var missing = new Stack<string>();
        for (var at = full; !Directory.Exists(at); at = Path.GetDirectoryName(at)!)
        {
            missing.Push(at);
            if (Path.GetDirectoryName(at) is null)
                break;
        }
        var made = new List<string>();
        try
        {
            while (missing.TryPop(out var folder))
            {
                MakeOne(folder);
                made.Add(folder);
            }
        }
        catch
        {
            RemoveMadeFolders(made);
            throw;
        }
        return made;
    }

    private static void MakeOne(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
#pragma warning disable RS0030 // The one place folders are made; Windows has no modes to give them.
            Directory.CreateDirectory(folder);
#pragma warning restore RS0030
            return;
        }
#pragma warning disable RS0030 // The one place folders are made: each one alone, so that none takes the umask's mode.
        Directory.CreateDirectory(folder, FolderMode);
#pragma warning restore RS0030
        // The umask may have taken more than the mode gives; a folder that exists already is not ours to change.
        if ((File.GetUnixFileMode(folder) & FolderMode) != FolderMode)
            File.SetUnixFileMode(folder, FolderMode);
    }

    /// <summary>
    /// Removes folders that <see cref="CreateFolder"/> made, innermost first, each only while it is still empty:
    /// what something else put in one meanwhile keeps it and its parents.
    /// </summary>
    public static void RemoveMadeFolders(IReadOnlyList<string> made)
    {
        for (var i = made.Count - 1; i >= 0; i--)
        {
            try
            {
                if (Directory.EnumerateFileSystemEntries(made[i]).Any())
                    return;
                Directory.Delete(made[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return;
            }
        }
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

    /// <summary>
    /// Why a file that others open for the game (the runtime's own records) is not one to let them open: a link, a
    /// second name of a file elsewhere, something other than a regular file, or larger than
    /// <paramref name="maxBytes"/>; nothing when it is fit or missing.
    /// </summary>
    public static string? UnfitToHandOver(string path, long maxBytes)
    {
        if (OperatingSystem.IsLinux())
            return Native.UnfitToHandOver(path, maxBytes);
        var info = new FileInfo(path);
        return info.LinkTarget is not null ? "a link"
            : info.Exists && info.Length > maxBytes ? "too large"
            : null;
    }

    /// <summary>Where the path is something other than a regular file (or nothing at all), what it is.</summary>
    public static string? UnfitKind(string path) => OperatingSystem.IsLinux() ? Native.KindOf(path) : null;

    private static SafeFileHandle OpenForReading(string path, long maxBytes)
    {
        if (OperatingSystem.IsLinux())
            return Native.OpenRead(path, maxBytes);
        var info = new FileInfo(path);
        if (info.Attributes.HasFlag(FileAttributes.Directory))
            throw UnfitFileException.NotRegular(path, "a folder");
        if (info.Exists && info.Length > maxBytes)
            throw UnfitFileException.TooLarge(path, maxBytes);
#pragma warning disable RS0030 // The one place files are opened where the system has no non-blocking open.
        return File.OpenHandle(path, System.IO.FileMode.Open, FileAccess.Read, FileShare.Read);
#pragma warning restore RS0030
    }

    private static FileStream OpenElsewhere(string path, System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        if (new FileInfo(path).LinkTarget is not null)
            throw UnfitFileException.NotRegular(path, "a link");
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
#pragma warning disable RS0030 // The one place files are opened where the system has no non-blocking open.
        return new FileStream(path, options);
#pragma warning restore RS0030
    }
}
