using Cinderwake.Engine.Resources;

namespace Cinderwake.Core;

/// <summary>
/// Text resources by path (config tables, the word list). A path that is rooted or climbs out of the content
/// folder counts as a missing resource, since some paths come from the remote tuning file.
/// </summary>
public static class TextAssets
{
    public static bool IsSafePath(string? path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path[0] is '/' or '\\' || path.Contains(':'))
            return false;
        foreach (var piece in path.Split('/', '\\'))
        {
            if (piece == "..")
                return false;
        }
        return true;
    }

    /// <summary>The text at the path, or nothing (logged as a missing resource).</summary>
    public static string? Get(string path)
    {
        if (IsSafePath(path))
            return Assets.Load<string>(path);
        Log.Error("Missing asset '" + path + "': not a content path.");
        return null;
    }

    /// <summary>Hands the text (or nothing) to the callback on a later frame, or at once when already loaded.</summary>
    public static void Load(string path, Action<string?> done)
    {
        if (!IsSafePath(path))
        {
            Log.Error("Missing asset '" + path + "': not a content path.");
            done(null);
            return;
        }
        Assets.LoadAsync<string>(path, done);
    }
}
