using System.Text;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// The console streams, made safe to write to whatever they lead to: a full device, a closed descriptor, a pipe
/// nobody reads. The first refused write silences the stream for the rest of the run; the game never stops on what
/// it could not print.
/// </summary>
public sealed class QuietConsole(TextWriter inner) : TextWriter
{
    private bool _refused;

    public override Encoding Encoding => inner.Encoding;

    /// <summary>Puts quiet writers in front of the standard output and error streams.</summary>
    public static void Install()
    {
        if (Console.Error is not QuietConsole)
            Console.SetError(new QuietConsole(Console.Error));
        if (Console.Out is not QuietConsole)
            Console.SetOut(new QuietConsole(Console.Out));
    }

    /// <summary>Whether a write was refused and the stream given up.</summary>
    public bool Refused => _refused;

    public override void Write(char value) => Guard(() => inner.Write(value));

    public override void Write(string? value) => Guard(() => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Guard(() => inner.Write(buffer, index, count));

    public override void WriteLine(string? value) => Guard(() => inner.WriteLine(value));

    public override void Flush() => Guard(inner.Flush);

    private void Guard(Action write)
    {
        lock (this)
        {
            if (_refused)
                return;
            try
            {
                write();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _refused = true;
            }
        }
    }
}
