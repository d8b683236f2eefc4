using System.Globalization;
using System.Text;
using Cinderwake.Data;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// The log file in the data folder. When it passes <see cref="MaxBytes"/> the old file becomes
/// "cinderwake.log.1" and a fresh one starts, so the two never hold more than twice that. Writing never throws:
/// while the disk refuses (full, gone, read-only) lines are dropped, the console is told once, and the first line
/// that fits again says how many were lost.
/// </summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "cinderwake.log";
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>How long a refused log waits before it tries the disk again, in milliseconds.</summary>
    private const long RetryMilliseconds = 2000;

    private readonly object _gate = new();
    private readonly long _maxBytes;
    private readonly TextWriter _console;
    private StreamWriter? _writer;
    private long _retryAt;
    private bool _told;

    public FileLog(string dataFolder, long maxBytes = MaxBytes, TextWriter? console = null)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        _maxBytes = maxBytes;
        _console = console ?? Console.Error;
        lock (_gate)
            TryOpen();
    }

    public string Path { get; }

    /// <summary>Lines lost since the log last took one.</summary>
    public long Dropped { get; private set; }

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            if (_writer is null && (Environment.TickCount64 < _retryAt || !TryOpen()))
            {
                Dropped++;
                return;
            }
            try
            {
                Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Refused(e);
                Dropped++;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            Close();
    }

    private void Write(string line)
    {
        var writer = _writer!;
        if (writer.BaseStream.Length + line.Length * 3L > _maxBytes)
            writer = Rotate();
        if (Dropped > 0)
            writer.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"({Dropped} log lines were dropped while the log could not be written)"
                )
            );
        writer.WriteLine(line);
        writer.Flush();
        Dropped = 0;
        _told = false;
    }

    private bool TryOpen()
    {
        try
        {
            _writer = OpenWriter();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refused(e);
            return false;
        }
    }

    private StreamWriter Rotate()
    {
        Close();
        File.Move(Path, Path + ".1", overwrite: true);
        return _writer = OpenWriter();
    }

    private StreamWriter OpenWriter()
    {
        var stream = PrivateFile.Open(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n" };
    }

    /// <summary>Gives the file up until the retry time, and says so on the console the first time.</summary>
    private void Refused(Exception error)
    {
        Close();
        _retryAt = Environment.TickCount64 + RetryMilliseconds;
        if (_told)
            return;
        _told = true;
        try
        {
            _console.WriteLine(
                $"cinderwake: the log {Path} cannot be written ({error.Message}); its lines are dropped"
            );
        }
        catch (IOException) { }
    }

    /// <summary>Closing flushes what is buffered, which fails again on a full disk: that text is dropped too.</summary>
    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
    }
}
