/*
 * Filters and formats log calls before they reach EngineLog. The Error, Warning, Info and Debug
 * overloads go through Print, which drops a line whose level lies above the shared threshold
 * mLogLevel and maps the rest to the engine's levels. EventLog and DumpCallstack write directly
 * and ignore the threshold. SetLogLevel and NextLogType move the threshold at run time, and a
 * FreshGame reset puts it back to Debug.
 */
using System.Diagnostics;
using System.Globalization;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// The levelled logger: one line "[time] [level] message" per call, handed to the engine's log. Lines above the
/// threshold cost one comparison.
/// </summary>
public static class Log
{
    private const string LinePattern = "[{0}] [{1}] {2}";
    private const string TimePattern = "yyyy-MM-dd HH:mm:ss";

    private static LogType mLogLevel = LogType.Debug;

    static Log() => FreshGame.OnReset(() => mLogLevel = LogType.Debug);

    public static LogType LogLevel => mLogLevel;

    /// <summary>
    /// Steps from Debug to Invalid, Error, Warning, Info and back to Debug; the + 1 relies on
    /// LogType's values being consecutive.
    /// </summary>
    public static void NextLogType() => mLogLevel = mLogLevel == LogType.Debug ? LogType.Invalid : mLogLevel + 1;

    public static void SetLogLevel(LogType level) => mLogLevel = level;

    public static void Error(string msg) => Print(LogType.Error, msg, null);

    public static void Error(string msg, object? context) => Print(LogType.Error, msg, context);

    public static void Warning(string msg) => Print(LogType.Warning, msg, null);

    public static void Warning(string msg, object? context) => Print(LogType.Warning, msg, context);

    public static void Info(string msg) => Print(LogType.Info, msg, null);

    public static void Info(string msg, object? context) => Print(LogType.Info, msg, context);

    public static void Debug(string msg) => Print(LogType.Debug, msg, null);

    /// <summary>
    /// ToString runs before Print checks the threshold, so a filtered call still pays for it.
    /// </summary>
    public static void Debug(object? msg) => Print(LogType.Debug, msg?.ToString() ?? "Null", null);

    public static void Debug(string msg, object? context) => Print(LogType.Debug, msg, context);

    public static void Print(LogType type, string msg, object? context)
    {
        // With the threshold at Warning (1), Info (2) is dropped because 1 < 2; at Invalid (-1)
        // every level is. The other two tests reject a type outside Error to Debug.
        if (mLogLevel < type || type < LogType.Error || type > LogType.Debug)
            return;
        var line = FormatLine(type.ToString(), msg);
        // Debug lines are ordinary entries, like Info: the threshold alone decides whether they are written.
        var level = type switch
        {
            LogType.Error => Engine.Scene.LogLevel.Error,
            LogType.Warning => Engine.Scene.LogLevel.Warning,
            _ => Engine.Scene.LogLevel.Info,
        };
        EngineLog.Write(level, context == null ? line : line + " (" + context + ")");
    }

    /// <summary>Written whatever the threshold.</summary>
    public static void EventLog(string msg) => EngineLog.Write(Engine.Scene.LogLevel.Info, FormatLine("EventLog", msg));

    /// <summary>One information line per frame of the current call stack, whatever the threshold.</summary>
    public static void DumpCallstack()
    {
        // Skips one frame, this method's own, and asks for file and line data; without debug
        // symbols the name prints empty and the line as 0.
        var trace = new StackTrace(1, true);
        foreach (var frame in trace.GetFrames())
        {
            var method = frame.GetMethod();
            EngineLog.Write(
                Engine.Scene.LogLevel.Info,
                "File :"
                    + frame.GetFileName()
                    + ", "
                    + method?.Name
                    + " "
                    + frame.GetFileLineNumber().ToString(CultureInfo.InvariantCulture)
            );
        }
    }

    /// <summary>
    /// The message is an argument, not part of the pattern, so braces in it print as they are.
    /// </summary>
    private static string FormatLine(string level, string msg) =>
        string.Format(
            CultureInfo.InvariantCulture,
            LinePattern,
            DeviceClock.LocalNow.ToString(TimePattern, CultureInfo.InvariantCulture),
            level,
            msg
        );
}
