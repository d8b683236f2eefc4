namespace Cinderwake.Desktop.Host;

/// <summary>Keeps a second copy of the game from using the same data folder while this one runs.</summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "cinderwake.lock";

    private readonly FileStream _stream;

    private InstanceLock(FileStream stream) => _stream = stream;

    public static InstanceLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(
                Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            stream.Write(pid);
            stream.Flush();
            return new InstanceLock(stream);
        }
        catch (IOException)
        {
            throw new LaunchError($"another copy of the game is already running on {dataFolder}", 3);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new LaunchError($"cannot lock {path}: {e.Message}");
        }
    }

    public void Dispose() => _stream.Dispose();
}
