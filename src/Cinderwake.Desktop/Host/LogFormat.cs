using System.Globalization;
using System.Text.RegularExpressions;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// One log line: "[local time] [level] message". The game's own lines come already stamped and stay as they are.
/// </summary>
public static partial class LogFormat
{
    public static string Line(LogLevel level, string message, DateTime localTime) =>
        Stamped().IsMatch(message)
            ? message
            : string.Create(CultureInfo.InvariantCulture, $"[{localTime:yyyy-MM-dd HH:mm:ss}] [{level}] {message}");

    [GeneratedRegex(@"^\[\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\] \[[A-Za-z]+\] ")]
    private static partial Regex Stamped();
}
