using System.Text;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// The log file in the data folder. When it passes <see cref="MaxBytes"/> the old file becomes
/// "cinderwake.log.1" and a fresh one starts, so the two never hold more than twice that.
/// </summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "cinderwake.log";
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly long _maxBytes;
    private StreamWriter _writer;

    public FileLog(string dataFolder, long maxBytes = MaxBytes)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        _maxBytes = maxBytes;
        _writer = Open();
    }

    public string Path { get; }

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            if (_writer.BaseStream.Length + line.Length * 3L > _maxBytes)
                Rotate();
            _writer.WriteLine(line);
            _writer.Flush();
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _writer.Dispose();
    }

    private StreamWriter Open()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n" };
    }

    private void Rotate()
    {
        _writer.Dispose();
        File.Move(Path, Path + ".1", overwrite: true);
        _writer = Open();
    }
}
