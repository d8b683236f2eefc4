using System.Globalization;

namespace Cinderwake.Update.Segmentix;

public static class BoolFormatter
{
    public static bool FromString(string s) => s == "Yes";

    public static string ToString(bool v) => v ? "Yes" : "No";
}

public static class ByteFormatter
{
    public static string ToString(long size) =>
        size switch
        {
            < 1024 => string.Format(CultureInfo.InvariantCulture, "{0} b", size),
            < 1048576 => string.Format(CultureInfo.InvariantCulture, "{0:0} KB", size / 1024f),
            < 1073741824 => string.Format(CultureInfo.InvariantCulture, "{0:0,###} MB", size / 1048576f),
            _ => string.Format(CultureInfo.InvariantCulture, "{0:0,###.###} GB", size / 1073741824f),
        };
}

public static class PathHelper
{
    public static string GetWithBackslash(string path) =>
        path.EndsWith(Path.DirectorySeparatorChar) ? path : path + Path.DirectorySeparatorChar;
}

public static class TimeSpanFormatter
{
    public static string ToString(TimeSpan ts)
    {
        if (ts == TimeSpan.MaxValue)
            return "?";
        var text = ts.ToString();
        var dot = text.LastIndexOf('.');
        return dot > 0 ? text[..dot] : text;
    }
}

/// <summary>A placeholder for timing measurements.</summary>
public sealed class MyStopwatch(string name) : IDisposable
{
    public string Name { get; } = name;

    public void Dispose() { }
}
