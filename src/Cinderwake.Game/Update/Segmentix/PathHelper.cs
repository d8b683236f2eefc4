namespace Cinderwake.Update.Segmentix;

public static class PathHelper
{
    public static string GetWithBackslash(string path) =>
        path.EndsWith(Path.DirectorySeparatorChar) ? path : path + Path.DirectorySeparatorChar;
}
