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
    private readonly string _path;
    private readonly bool _made;
    private bool _claimed;

    private InstanceLock(FileStream? stream, string path, bool made, string? writeFailure)
    {
        _stream = stream;
        _path = path;
        _made = made;
        WriteFailure = writeFailure;
    }

    /// <summary>
    /// Why the lock file could not be written (a full disk), or nothing. The lock holds all the same when only the
    /// process id is missing: it is the open file that keeps a second copy out, not what is written in it. A disk
    /// too full to make the file at all leaves the folder unlocked, and with no room no copy can save anything.
    /// </summary>
    public string? WriteFailure { get; private set; }

    /// <summary>Locks the folder and writes this process's id into the lock.</summary>
    public static InstanceLock Acquire(string dataFolder)
    {
        var held = Hold(dataFolder);
        held.Claim();
        return held;
    }

    /// <summary>
    /// Locks the folder and writes nothing yet: a lock that is never <see cref="Claim"/>ed is left as it was, and
    /// one this call made is removed again, so that a start refused meanwhile leaves no trace.
    /// </summary>
    public static InstanceLock Hold(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var made = !File.Exists(path);
        try
        {
            return new InstanceLock(Open(path, dataFolder), path, made, null);
        }
        catch (IOException e) when (PrivateFile.IsDiskFull(e))
        {
            return new InstanceLock(
                null,
                path,
                false,
                $"cannot make {path}, the data folder is not locked: {e.Message}"
            );
        }
    }

    /// <summary>Writes the process id, past the stream's buffer, so that a failed write leaves nothing to flush.</summary>
    public void Claim()
    {
        if (_stream is null || _claimed)
            return;
        _claimed = true;
        var handle = _stream.SafeFileHandle;
        try
        {
            RandomAccess.SetLength(handle, 0);
            RandomAccess.Write(
                handle,
                System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)),
                0
            );
        }
        catch (IOException e)
        {
            EmptyQuietly(handle);
            WriteFailure = $"cannot write the process id into {_path}; the lock holds: {e.Message}";
        }
    }

    public void Dispose()
    {
        if (_stream is null)
            return;
        // Removed while still held, so that no second copy takes a lock on a file about to go.
        if (_made && !_claimed)
        {
            try
            {
                File.Delete(_path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        _stream.Dispose();
    }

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
