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

    private readonly FileStream _stream;

    private InstanceLock(FileStream stream) => _stream = stream;

    public static InstanceLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var stream = Open(path, dataFolder);
        try
        {
            stream.SetLength(0);
            stream.Write(
                System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture))
            );
            stream.Flush();
            return new InstanceLock(stream);
        }
        catch (IOException e)
        {
            CloseQuietly(stream);
            throw new LaunchError($"cannot write {path}: {e.Message}");
        }
    }

    public void Dispose() => _stream.Dispose();

    /// <summary>Closing flushes the unwritten id, which fails again on a full disk.</summary>
    private static void CloseQuietly(FileStream stream)
    {
        try
        {
            stream.Dispose();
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchError($"cannot lock {path}: {e.Message}");
        }
    }
}
