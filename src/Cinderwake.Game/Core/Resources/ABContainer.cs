/*
 * Tracks asset bundles by path, with a count of their holders. LoadItem takes a reference through
 * GetABRef when it starts on a bundle URI and gives it back in Free, which lowers the count but
 * leaves the entry in place. NotifyUnload later drops entries whose count has come down to zero;
 * ResDownLoadHelper calls it after freeing a batch.
 */
namespace Cinderwake.Core;

/// <summary>One asset bundle, shared by reference count.</summary>
public sealed class ABRef
{
    public string mURL = "";
    public object? assetBundle;
    public float assetBundleProgress;
    public bool Finish;
    public bool Error;
    public int mRefCnt;
}

/// <summary>
/// The registry of asset bundles. The game ships no bundles, so every bundle fetch ends at once as a logged
/// download error; items of such bundles load without an object.
/// </summary>
public static class ABContainer
{
    private static readonly Dictionary<string, ABRef> mABRefDic = new(StringComparer.Ordinal);

    static ABContainer() => FreshGame.OnReset(mABRefDic.Clear);

    public static int Count => mABRefDic.Count;

    /// <summary>
    /// An empty path gives null and takes no reference; otherwise the caller owns one count and
    /// must lower it again. The failed record stays registered, so a second request for the same
    /// path shares it and logs nothing.
    /// </summary>
    public static ABRef? GetABRef(string? path, ABPathType pathType)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (!mABRefDic.TryGetValue(path, out var abRef))
        {
            abRef = new ABRef { mURL = path };
            var url = GetFullURL(path, pathType);
            abRef.Finish = true;
            abRef.Error = true;
            Log.Error("asset download error:" + "no bundle is packaged with the game" + " url:" + url);
            mABRefDic[path] = abRef;
        }
        abRef.mRefCnt++;
        return abRef;
    }

    public static string GetFullURL(string path, ABPathType pathType) => CalcPackageFileURL(path);

    public static string CalcPackageFileURL(string name)
    {
        var url = JoinPath(JoinPath("Data", "AssetBundles"), name);
        if (!url.Contains("://", StringComparison.Ordinal))
            url = "file:///" + url;
        if (url.Contains(".obb", StringComparison.Ordinal) && !url.Contains("jar:", StringComparison.Ordinal))
            url = "jar:" + url;
        return url;
    }

    /// <summary>
    /// Strips at most one separator from each side of the seam, so "a/" and "/b" give "a/b".
    /// </summary>
    public static string JoinPath(string a, string b)
    {
        if (a.Length == 0)
            return b;
        if (b.Length == 0)
            return a;
        if (a[^1] is '/' or '\\')
            a = a[..^1];
        if (b[0] is '/' or '\\')
            b = b[1..];
        return a + "/" + b;
    }

    public static void NotifyUnload()
    {
        // The keys are copied to a list first, because the loop removes from the dictionary the
        // query reads.
        var gone = mABRefDic.Where(p => p.Value.mRefCnt <= 0).Select(p => p.Key).ToList();
        foreach (var path in gone)
        {
            if (mABRefDic[path].assetBundle == null)
                Log.Error("[ABContainer] NotifyUnload() error: assetBundle == null url:" + path);
            mABRefDic.Remove(path);
        }
    }
}
