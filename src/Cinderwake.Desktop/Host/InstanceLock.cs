using System.Globalization;
using Cinderwake.Data;

namespace Cinderwake.Desktop.Host;

/// <summary>Keeps a second copy of the game from using the same data folder while this one runs.</summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "cinderwake.lock";

    /// <summary>The error a lock held by another process gives: EWOULDBLOCK, or Windows' sharing violation.</summary>
    private static readonly int HeldElsewhere =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
        : OperatingSystem.IsMacOS() ? 35
        : 11;

    private readonly FileStream? _stream;

    private InstanceLock(FileStream? stream, string? writeFailure)
    {
        _stream = stream;
        WriteFailure = writeFailure;
    }

    /// <summary>
    /// Why the lock file could not be written (a full disk), or nothing. The lock holds all the same when only the
    /// process id is missing: it is the open file that keeps a second copy out, not what is written in it. A disk
    /// too full to make the file at all leaves the folder unlocked, and with no room no copy can save anything.
    /// </summary>
    public string? WriteFailure { get; }

    public static InstanceLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        FileStream stream;
        try
        {
            stream = Open(path, dataFolder);
        }
        catch (IOException e) when (PrivateFile.IsDiskFull(e))
        {
            return new InstanceLock(null, $"cannot make {path}, the data folder is not locked: {e.Message}");
        }
        // Written past the stream's buffer, so that a failed write leaves nothing for closing to flush again.
        var handle = stream.SafeFileHandle;
        try
        {
            RandomAccess.SetLength(handle, 0);
            RandomAccess.Write(
                handle,
                System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)),
                0
            );
            return new InstanceLock(stream, null);
        }
        catch (IOException e)
        {
            EmptyQuietly(handle);
            return new InstanceLock(stream, $"cannot write the process id into {path}; the lock holds: {e.Message}");
        }
    }

    public void Dispose() => _stream?.Dispose();

    private static void EmptyQuietly(Microsoft.Win32.SafeHandles.SafeFileHandle handle)
    {
        try
        {
            RandomAccess.SetLength(handle, 0);
        }
        catch (IOException) { }
    }

    private static FileStream Open(string path, string dataFolder)
    {
        try
        {
            return PrivateFile.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult == HeldElsewhere)
        {
            throw new LaunchError($"another copy of the game is already running on {dataFolder}", 3);
        }
        catch (IOException e) when (PrivateFile.IsDiskFull(e))
        {
            throw;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchError($"cannot lock {path}: {e.Message}");
        }
    }
}
