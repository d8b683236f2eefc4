namespace Cinderwake.Engine.Scene;

public enum LogLevel
{
    Error = 0,
    Warning = 1,
    Info = 2,
    Debug = 3,
}

/// <summary>
/// The engine's log. Hosts attach a sink (file, console, a scenario's error counter); every error line is counted
/// so that a headless run can fail on an unexpected one.
/// </summary>
public static class EngineLog
{
    private static readonly List<Action<LogLevel, string>> Sinks = [];

    public static int ErrorCount { get; private set; }

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Sinks)
            Sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Sinks)
            Sinks.Remove(sink);
    }

    public static void ResetErrorCount() => ErrorCount = 0;

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Sinks)
        {
            if (level == LogLevel.Error)
                ErrorCount++;
            sinks = [.. Sinks];
        }
        foreach (var sink in sinks)
            sink(level, message);
    }

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Exception(Exception exception, string where) => Write(LogLevel.Error, $"{where}: {exception}");
}
