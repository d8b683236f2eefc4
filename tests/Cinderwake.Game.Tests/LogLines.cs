using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests;

/// <summary>Keeps every line the log takes while it is open.</summary>
public sealed class LogLines : IDisposable
{
    private readonly List<string> _lines = [];

    public LogLines() => EngineLog.AddSink(Keep);

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>The lines that contain the text.</summary>
    public List<string> With(string text) =>
        Lines.Where(line => line.Contains(text, StringComparison.Ordinal)).ToList();

    public void Dispose() => EngineLog.RemoveSink(Keep);

    private void Keep(LogLevel level, string line)
    {
        lock (_lines)
            _lines.Add(line);
    }
}
