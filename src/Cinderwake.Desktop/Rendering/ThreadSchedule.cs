using Microsoft.Win32.SafeHandles;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// How long the calling thread has waited on a run queue, ready but without a core, and how many times it was put on
/// one, where the system tells it (Linux schedstat); zero elsewhere. Opened by the thread that reads it.
/// </summary>
public sealed class ThreadSchedule : IDisposable
{
    private readonly SafeFileHandle? _file;
    private readonly byte[] _buffer = new byte[96];

    public ThreadSchedule()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _file = Data.PrivateFile.OpenReadHandle("/proc/thread-self/schedstat", Data.PrivateFile.SmallBytes);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Milliseconds spent ready to run but waiting for a core, and the times the thread got one.</summary>
    public (double QueuedMilliseconds, long Slices) Read()
    {
        if (_file is null)
            return (0, 0);
        var length = RandomAccess.Read(_file, _buffer, 0);
        return Parse(_buffer.AsSpan(0, length));
    }

    /// <summary>
    /// Reads a schedstat line, "run-time-ns queued-ns slices"; the run time is only brought up to date at a switch,
    /// so it is not used.
    /// </summary>
    internal static (double QueuedMilliseconds, long Slices) Parse(ReadOnlySpan<byte> line)
    {
        var first = line.IndexOf((byte)' ');
        if (first < 0)
            return (0, 0);
        line = line[(first + 1)..];
        var queued = Number(line, out var used);
        var slices = Number(line[Math.Min(used + 1, line.Length)..], out _);
        return (queued / 1e6, slices);
    }

    public void Dispose() => _file?.Dispose();

    private static long Number(ReadOnlySpan<byte> digits, out int used)
    {
        long value = 0;
        used = 0;
        while (used < digits.Length && digits[used] is >= (byte)'0' and <= (byte)'9')
            value = value * 10 + digits[used++] - '0';
        return value;
    }
}
