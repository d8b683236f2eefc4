using System.Globalization;

namespace Cinderwake.Update.Segmentix;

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
