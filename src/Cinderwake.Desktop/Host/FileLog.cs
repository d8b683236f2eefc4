using System.Globalization;
using System.Text;
using Cinderwake.Data;
using Microsoft.Win32.SafeHandles;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// The log file in the data folder. When it passes <see cref="MaxBytes"/> the old file becomes
/// "cinderwake.log.1" and a fresh one starts, so the two never hold more than twice that: a file kept from before
/// that is larger (an older build's, say) keeps only its last whole lines that fit. No line is longer than
/// <see cref="MaxLineChars"/>: a longer one is cut and says how long it was. Each line is written whole or not at
/// all, so a disk that fills mid-line leaves no torn line behind. Writing never throws: while the disk refuses
/// (full, gone, read-only) lines are dropped, the console is told once, and the first line that fits again says
/// how many were lost. A link or anything but a file of its own in the log's place is removed, never written
/// through. A log made <see cref="Held"/> keeps its lines in memory and makes no file until it
/// <see cref="Begin"/>s, so that a start refused meanwhile leaves the folder as it was.
/// </summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "cinderwake.log";
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>The longest line written, in characters, the note of a cut included.</summary>
    public const int MaxLineChars = 4000;

    /// <summary>The most lines one entry writes.</summary>
    public const int MaxEntryLines = 400;

    /// <summary>How many lines a held log keeps before it starts; later ones count as dropped.</summary>
    private const int MaxHeldLines = 500;

    /// <summary>How long a refused log waits before it tries the disk again, in milliseconds.</summary>
    private const long RetryMilliseconds = 2000;

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly object _gate = new();
    private readonly long _maxBytes;
    private readonly TextWriter _console;
    private List<string>? _held;
    private SafeFileHandle? _file;
    private long _length;
    private long _retryAt;
    private bool _told;

    public FileLog(string dataFolder, long maxBytes = MaxBytes, TextWriter? console = null)
        : this(dataFolder, maxBytes, console, held: false) { }

    private FileLog(string dataFolder, long maxBytes, TextWriter? console, bool held)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        _maxBytes = maxBytes;
        _console = console ?? Console.Error;
        if (held)
            _held = [];
        else
            lock (_gate)
                TryOpen();
    }

    /// <summary>A log that writes nothing to the disk until <see cref="Begin"/>.</summary>
    public static FileLog Held(string dataFolder, TextWriter? console = null) =>
        new(dataFolder, MaxBytes, console, held: true);

    public string Path { get; }

    /// <summary>Lines lost since the log last took one.</summary>
    public long Dropped { get; private set; }

    /// <summary>Opens the file of a held log and writes what it kept.</summary>
    public void Begin()
    {
        lock (_gate)
        {
            if (_held is not { } kept)
                return;
            _held = null;
            TryOpen();
            foreach (var line in kept)
                Take(line);
        }
    }

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            if (_held is { } kept)
            {
                if (kept.Count < MaxHeldLines)
                    kept.Add(Bounded(line));
                else
                    Dropped++;
                return;
            }
            Take(Bounded(line));
        }
    }

    /// <summary>
    /// The entry with each of its lines no longer than <see cref="MaxLineChars"/> (a longer one keeps its start and
    /// says how long it was) and no more than <see cref="MaxEntryLines"/> lines, as a crash's stack has.
    /// </summary>
    public static string Bounded(string entry)
    {
        if (entry.Length <= MaxLineChars)
            return entry;
        var bounded = new StringBuilder();
        var start = 0;
        for (var count = 0; start <= entry.Length; count++)
        {
            if (count == MaxEntryLines)
            {
                bounded.Append(CultureInfo.InvariantCulture, $"… ({entry.Length - start} more characters, cut)");
                return bounded.ToString();
            }
            var end = entry.IndexOf('\n', start);
            var line = entry.AsSpan(start, (end < 0 ? entry.Length : end) - start);
            AppendCut(bounded, line);
            if (end < 0)
                break;
            bounded.Append('\n');
            start = end + 1;
        }
        return bounded.ToString();
    }

    private static void AppendCut(StringBuilder to, ReadOnlySpan<char> line)
    {
        if (line.Length <= MaxLineChars)
        {
            to.Append(line);
            return;
        }
        var note = string.Create(CultureInfo.InvariantCulture, $" … ({line.Length} characters, cut)");
        var keep = MaxLineChars - note.Length;
        if (char.IsHighSurrogate(line[keep - 1]))
            keep--;
        to.Append(line[..keep]).Append(note);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _held = null;
            Close();
        }
    }

    private void Take(string line)
    {
        if (_file is null && (Environment.TickCount64 < _retryAt || !TryOpen()))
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

    private void Write(string line)
    {
        var text =
            Dropped > 0
                ? string.Create(
                    CultureInfo.InvariantCulture,
                    $"({Dropped} log lines were dropped while the log could not be written)\n{line}\n"
                )
                : line + "\n";
        var bytes = Fitted(Utf8.GetBytes(text), _maxBytes);
        if (_length > 0 && _length + bytes.Length > _maxBytes)
            Rotate();
        Append(bytes);
        Dropped = 0;
        _told = false;
    }

    /// <summary>
    /// An entry that alone passes the file's bound (hundreds of long lines of Chinese) keeps its first whole lines
    /// that fit beside a note of what was cut, so that no file holds more than the bound.
    /// </summary>
    private static byte[] Fitted(byte[] entry, long maxBytes)
    {
        if (entry.Length <= maxBytes)
            return entry;
        var note = Utf8.GetBytes(
            string.Create(CultureInfo.InvariantCulture, $"… ({entry.Length} bytes in all, cut to fit the log)\n")
        );
        var room = (int)Math.Max(0, maxBytes - note.Length);
        var end = room == 0 ? -1 : Array.LastIndexOf(entry, (byte)'\n', room - 1);
        var kept = end + 1;
        return [.. entry.AsSpan(0, kept), .. note];
    }

    /// <summary>Writes the bytes at the end, or cuts back what part of them reached the disk.</summary>
    private void Append(byte[] bytes)
    {
        var file = _file!;
        try
        {
            RandomAccess.Write(file, bytes, _length);
            _length += bytes.Length;
        }
        catch (IOException)
        {
            try
            {
                RandomAccess.SetLength(file, _length);
            }
            catch (IOException) { }
            throw;
        }
    }

    private bool TryOpen()
    {
        try
        {
            Open();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refused(e);
            return false;
        }
    }

    private void Rotate()
    {
        Close();
        File.Move(Path, KeptPath, overwrite: true);
        BoundQuietly(KeptPath);
        Open();
    }

    private string KeptPath => Path + ".1";

    private void BoundQuietly(string path)
    {
        try
        {
            Bound(path, _maxBytes);
        }
        catch (UnfitFileException)
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Cuts a file longer than <paramref name="maxBytes"/> down to the last whole lines that fit.</summary>
    public static void Bound(string path, long maxBytes)
    {
        if (!File.Exists(path))
            return;
        using var file = PrivateFile.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        var length = RandomAccess.GetLength(file);
        if (length <= maxBytes)
            return;
        var tail = new byte[maxBytes];
        var read = 0;
        while (read < tail.Length)
        {
            var got = RandomAccess.Read(file, tail.AsSpan(read), length - maxBytes + read);
            if (got == 0)
                break;
            read += got;
        }
        // The cut falls inside a line: the kept part starts after its end.
        var end = Array.IndexOf(tail, (byte)'\n', 0, read);
        var start = end < 0 ? read : end + 1;
        var kept = tail.AsSpan(start, read - start);
        RandomAccess.Write(file, kept, 0);
        RandomAccess.SetLength(file, kept.Length);
    }

    /// <summary>Opens the log at its end; what stands in its place and is not a file of its own goes first.</summary>
    private void Open()
    {
        SafeFileHandle file;
        try
        {
            file = PrivateFile.OpenHandle(Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
        }
        catch (UnfitFileException)
        {
            File.Delete(Path);
            file = PrivateFile.OpenHandle(Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
        }
        _length = RandomAccess.GetLength(file);
        _file = file;
        BoundQuietly(KeptPath);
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
