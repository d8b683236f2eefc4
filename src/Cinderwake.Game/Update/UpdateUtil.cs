using System.Text;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Update;

/// <summary>The manifest's address, version comparison, the package's local files and the hand-overs.</summary>
public static class UpdateUtil
{
    public const string FolderName = "install";
    public const string ApkName = "install.apk";
    public const string VerName = "install.txt";

    /// <summary>A manifest request sent ahead of the check, and what it answered once it has.</summary>
    private sealed class Ahead
    {
        public bool Answered;
        public JObject? Manifest;
        public Action<JObject?>? Waiting;
    }

    private static Ahead? s_ahead;

    /// <summary>The check asks again every half second: a server that keeps failing is told of once a fault.</summary>
    public static readonly RetryFaults ManifestFaults = new("the update manifest");

    static UpdateUtil() =>
        FreshGame.OnReset(() =>
        {
            s_ahead = null;
            ManifestFaults.Forget();
        });

    /// <summary>
    /// Sends the manifest request while the start screen is still being built, so that the check, when it starts,
    /// takes this answer (or waits for it) instead of asking again. Only the check's first request is answered so;
    /// its retries ask anew.
    /// </summary>
    public static void LoadConfigAhead()
    {
        if (string.IsNullOrEmpty(ServerDef.ConfigURLRoot) || s_ahead is not null)
            return;
        var ahead = new Ahead();
        s_ahead = ahead;
        Request(config =>
        {
            ahead.Answered = true;
            ahead.Manifest = config;
            var waiting = ahead.Waiting;
            ahead.Waiting = null;
            waiting?.Invoke(config);
        });
    }

    /// <summary>With no config root nothing is asked, and the answer is at once no manifest.</summary>
    public static void LoadConfig(Action<JObject?> cb)
    {
        if (string.IsNullOrEmpty(ServerDef.ConfigURLRoot))
        {
            cb(null);
            return;
        }
        if (s_ahead is { } ahead)
        {
            s_ahead = null;
            if (ahead.Answered)
                cb(ahead.Manifest);
            else
                ahead.Waiting = cb;
            return;
        }
        Request(cb);
    }

    private static void Request(Action<JObject?> cb) =>
        ConfigLoader.LoadConfig(
            PathUtil.JoinPath(ServerDef.ConfigURLRoot, "update", GetFileName()),
            cb,
            ManifestFaults,
            error =>
            {
                ManifestFaults.Failed(LogType.Warning, "load update config error: " + error);
                cb(null);
            }
        );

    public static string GetFileName() => string.Format("{0}.json", ChannelDef.CurChannelItem.Name.ToLowerInvariant());

    /// <summary>"1.10.2" gives [1, 10, 2]; a piece that is not a number counts 0; an empty text gives no pieces.</summary>
    public static int[] ParseVersion(string version) =>
        string.IsNullOrEmpty(version) ? [] : [.. version.Split('.').Select(p => CastUtil.ParseInt(p, 0))];

    /// <summary>
    /// Compares over the shorter length; all equal counts as less or equal. An empty version matches nothing, so
    /// a manifest without a force or recommend version offers nothing to anyone.
    /// </summary>
    public static bool IsLeftLessEqualThanRight(int[] left, int[] right)
    {
        if (left.Length == 0 || right.Length == 0)
            return false;
        var n = Math.Min(left.Length, right.Length);
        for (var i = 0; i < n; i++)
        {
            if (left[i] < right[i])
                return true;
            if (left[i] > right[i])
                return false;
        }
        return true;
    }

    public static string GetLocalFileRootDir()
    {
        var data = NativeUtil.GetDataPath();
        return PlatformDef.GetPlatform() switch
        {
            Platform.iOS => PathUtil.JoinPath(Path.GetDirectoryName(data) ?? "", "Library/LocalRes"),
            _ => data,
        };
    }

    public static string GetInstallDir() => PathUtil.JoinPath(GetLocalFileRootDir(), FolderName);

    public static string GetApkPath() => PathUtil.JoinPath(GetInstallDir(), ApkName);

    public static string GetVerPath() => PathUtil.JoinPath(GetInstallDir(), VerName);

    /// <summary>The version the kept package is marked with; nothing when there is no marker or it does not read.</summary>
    public static string ReadMarker()
    {
        try
        {
            return Path.Exists(GetVerPath())
                ? Data.PrivateFile.ReadAllText(GetVerPath(), Data.PrivateFile.SmallBytes)
                : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the package marker does not read: " + e.Message);
            return "";
        }
    }

    public static void InstallGame(string path) => NativeUtil.InstallApk(path);

    public static bool GotoDownloadPage(string url) => NativeUtil.OpenBrowser(url);
}
