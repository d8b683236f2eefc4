using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>
/// The device bridge. The host hands in the data folder, the device id and the version. The desktop has no
/// notification service, store or package installer: notifications are recorded, a verified package's path is
/// recorded and never run, and the browser opens only absolute http or https addresses, through the host's opener.
/// </summary>
public static class NativeUtil
{
    public const string DefaultVersion = "1.0.27";

    private static string mDataPath = "";
    private static string mDeviceId = "";
    private static string mVersion = DefaultVersion;
    private static readonly SortedDictionary<
        int,
        (string Title, string Content, DateTime FireTime, long FireTimeMs)
    > mNotifies = [];
    private static readonly List<string> mInstalledPackages = [];
    private static readonly List<Uri> mOpenedPages = [];

    /// <summary>How the host opens a page in the system's browser; none in headless runs, which only record it.</summary>
    public static Action<Uri>? BrowserOpener;

    static NativeUtil() =>
        FreshGame.OnReset(() =>
        {
            mDataPath = "";
            mDeviceId = "";
            mVersion = DefaultVersion;
            mNotifies.Clear();
            mInstalledPackages.Clear();
            mOpenedPages.Clear();
            mStoreReviews = 0;
        });

    private static int mStoreReviews;

    /// <summary>Set once by the host before start-up.</summary>
    public static void Configure(string dataPath, string deviceId, string version)
    {
        mDataPath = dataPath;
        mDeviceId = deviceId;
        mVersion = version;
    }

    public static void Init() { }

    public static string GetDataPath() => mDataPath;

    public static string GetDeviceId() => mDeviceId;

    public static string GetVersion() => mVersion;

    public static IReadOnlyDictionary<
        int,
        (string Title, string Content, DateTime FireTime, long FireTimeMs)
    > Notifies => mNotifies;

    /// <summary>The desktop has no notification service: each one is kept with the time the phone would get.</summary>
    public static void AddNotify(int id, string title, string content, DateTime fireTime) =>
        mNotifies[id] = (title, content, fireTime, ToFireTimeMs(fireTime));

    /// <summary>
    /// Milliseconds since 1970-01-01 as the notification service takes them. The clock time is used as it stands, with
    /// no time-zone step; halves round to even.
    /// </summary>
    public static long ToFireTimeMs(DateTime fireTime) =>
        (long)Math.Round((fireTime - DateTime.UnixEpoch).TotalSeconds * 1000, MidpointRounding.ToEven);

    public static void RemoveNotify(int id) => mNotifies.Remove(id);

    public static IReadOnlyList<string> InstalledPackages => mInstalledPackages;

    public static IReadOnlyList<Uri> OpenedPages => mOpenedPages;

    public static int StoreReviews => mStoreReviews;

    /// <summary>The desktop has no store: the request is counted and logged.</summary>
    public static void ShowStoreReview()
    {
        mStoreReviews++;
        Log.Info("store review asked for; the desktop has no store");
    }

    public static void ClearNotify() => mNotifies.Clear();

    public static string GetiOSSystemVersion() => "";

    /// <summary>
    /// Free bytes on the file system that holds the data folder (its nearest existing folder: a mount below the root
    /// has its own space); 0 when it cannot be read.
    /// </summary>
    public static long GetAvailableDiskSpace()
    {
        try
        {
            var folder = string.IsNullOrEmpty(mDataPath) ? AppContext.BaseDirectory : mDataPath;
            return new DriveInfo(StorageOf(Path.GetFullPath(folder))).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("free disk space unknown: " + e.Message);
            return 0;
        }
    }

    /// <summary>A drive's root where drives have letters; elsewhere the nearest folder that exists.</summary>
    private static string StorageOf(string path)
    {
        if (OperatingSystem.IsWindows())
            return Path.GetPathRoot(path) ?? path;
        var at = path;
        while (!Directory.Exists(at) && Path.GetDirectoryName(at) is { Length: > 0 } parent)
            at = parent;
        return at;
    }

    /// <summary>Only an absolute http or https address reaches the system's browser, never a command line.</summary>
    public static bool OpenBrowser(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var page)
            || (page.Scheme != Uri.UriSchemeHttp && page.Scheme != Uri.UriSchemeHttps)
        )
        {
            Log.Warning("not an http or https address, not opened: " + url);
            return false;
        }
        mOpenedPages.Add(page);
        Log.Info("open in the browser: " + page.AbsoluteUri);
        BrowserOpener?.Invoke(page);
        return true;
    }

    /// <summary>The desktop installs nothing: the verified package's path is recorded, never run.</summary>
    public static void InstallApk(string path)
    {
        mInstalledPackages.Add(path);
        Log.Info("verified package ready: " + path);
    }
}
