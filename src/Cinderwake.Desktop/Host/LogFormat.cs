using System.Globalization;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Host;

/// <summary>One log line: "[local time] [level] message".</summary>
public static class LogFormat
{
    public static string Line(LogLevel level, string message, DateTime localTime) =>
        string.Create(CultureInfo.InvariantCulture, $"[{localTime:yyyy-MM-dd HH:mm:ss}] [{level}] {message}");
}
