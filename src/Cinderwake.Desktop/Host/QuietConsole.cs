using System.Text;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// The console streams, made safe to write to whatever they lead to: a full device, a closed descriptor, a pipe
/// nobody reads, or one whose reader has stopped reading. A write only hands its text over; a thread of the
/// stream's own passes it on, so a stream that blocks holds up that thread alone, never a frame or a quit. What
/// waits for it is bounded: past <see cref="MaxPendingChars"/> a text is dropped. The first refused write silences
/// the stream for the rest of the run; the game never stops on what it could not print.
/// </summary>
public sealed class QuietConsole(TextWriter inner) : TextWriter
{
    /// <summary>How much text may wait for a stream that does not take it.</summary>
    public const int MaxPendingChars = 64 * 1024;

    /// <summary>The longest a flush, and so the exit, waits for a stream that does not take its text.</summary>
    public static readonly TimeSpan FlushBound = TimeSpan.FromSeconds(2);

    private static QuietConsole? s_error;
    private static QuietConsole? s_output;

    private readonly Queue<string> _pending = new();
    private int _pendingChars;
    private bool _writing;
    private bool _refused;
    private Thread? _writer;

    public override Encoding Encoding => inner.Encoding;

    /// <summary>Puts quiet writers in front of the standard output and error streams.</summary>
    public static void Install()
    {
        if (s_error is not null)
            return;
        s_error = new QuietConsole(Raw(Console.OpenStandardError()));
        s_output = new QuietConsole(Raw(Console.OpenStandardOutput()));
        Console.SetError(s_error);
        Console.SetOut(s_output);
    }

    /// <summary>
    /// A writer straight onto the stream, holding no lock of the runtime's own console writers: a write blocked on
    /// a stalled reader must hold up nothing else, the runtime's exit included.
    /// </summary>
    private static StreamWriter Raw(Stream stream) => new(stream, new UTF8Encoding(false), 256) { AutoFlush = true };

    /// <summary>Passes on what both streams still hold, waiting no longer than <see cref="FlushBound"/> for each.</summary>
    public static void FlushBoth()
    {
        s_output?.Flush();
        s_error?.Flush();
    }

    /// <summary>Whether a write was refused and the stream given up (once what was handed over has been tried).</summary>
    public bool Refused
    {
        get
        {
            Flush();
            lock (_pending)
                return _refused;
        }
    }

    public override void Write(char value) => Hand(value.ToString());

    public override void Write(string? value) => Hand(value);

    public override void Write(char[] buffer, int index, int count) => Hand(new string(buffer, index, count));

    public override void WriteLine(string? value) => Hand(value + NewLine);

    /// <summary>Waits until the stream has taken what it was handed, or it refused, or the bound has passed.</summary>
    public override void Flush()
    {
        var deadline = Environment.TickCount64 + (long)FlushBound.TotalMilliseconds;
        lock (_pending)
        {
            while ((_pending.Count > 0 || _writing) && !_refused)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                    return;
                Monitor.Wait(_pending, (int)left);
            }
        }
    }

    private void Hand(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        lock (_pending)
        {
            if (_refused || _pendingChars + text.Length > MaxPendingChars)
                return;
            _pending.Enqueue(text);
            _pendingChars += text.Length;
            if (_writer is null)
            {
                _writer = new Thread(PassOn) { IsBackground = true, Name = "console" };
                _writer.Start();
            }
            Monitor.PulseAll(_pending);
        }
    }

    private void PassOn()
    {
        while (true)
        {
            string text;
            lock (_pending)
            {
                while (_pending.Count == 0)
                    Monitor.Wait(_pending);
                text = _pending.Dequeue();
                _pendingChars -= text.Length;
                _writing = true;
            }
            var refused = false;
            try
            {
                inner.Write(text);
                inner.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                refused = true;
            }
            lock (_pending)
            {
                _writing = false;
                if (refused)
                {
                    _refused = true;
                    _pending.Clear();
                    _pendingChars = 0;
                }
                Monitor.PulseAll(_pending);
                if (refused)
                    return;
            }
        }
    }
}
