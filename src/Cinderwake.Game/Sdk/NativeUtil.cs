using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>
/// The device bridge: device facts from the engine, device functions from the maker's tool class. The device id,
/// the data folder and the version the tool class reports are handed in by the host.
/// </summary>
public static class NativeUtil
{
    public const string DefaultVersion = "1.0.27";

    public const string ClassName = "com.quarvelin.nimbo.tools.NativeUtil";

    /// <summary>The tool class's object, created by <see cref="Init"/>.</summary>
    private static SdkObject? mCallerObj;

    private static string mDeviceId = "";
    private static string mVersion = "";

    static NativeUtil() =>
        FreshGame.OnReset(() =>
        {
            mCallerObj = null;
            mDeviceId = "";
            mVersion = "";
            DesktopTools.Reset();
        });

    /// <summary>Set once by the host before start-up.</summary>
    public static void Configure(string dataPath, string deviceId, string version)
    {
        DesktopTools.Configure(dataPath, deviceId, version);
        mDeviceId = "";
        mVersion = "";
    }

    /// <summary>The first step of start-up, before every other call here.</summary>
    public static void Init() =>
        mCallerObj ??= new SdkObject(ClassName, DesktopTools.Answer, unlogged: ["AddNotify", "RemoveNotify"]);

    /// <summary>The tool class's record of calls; none before <see cref="Init"/>.</summary>
    public static IReadOnlyList<SdkCall> Calls => mCallerObj?.Calls ?? [];

    public static string GetDataPath() => DesktopTools.DataPath;

    public static string GetDeviceId()
    {
        if (mDeviceId.Length == 0)
            mDeviceId = InnerGetDeviceId();
        return mDeviceId;
    }

    /// <summary>The device's identifier as the engine reports it, asked afresh.</summary>
    public static string InnerGetDeviceId() => DesktopTools.DeviceId;

    /// <summary>The app version; asked again while the tool class answers nothing.</summary>
    public static string GetVersion()
    {
        if (mVersion.Length == 0)
            mVersion = InnerGetVersion();
        return mVersion;
    }

    public static string InnerGetVersion() => mCallerObj?.Call<string>("GetVersion") ?? "";

    public static string GetiOSSystemVersion() => "";

    /// <summary>This platform has no store review to ask for.</summary>
    public static void ShowStoreReview() => Log.Info("store review asked for; the desktop has no store");

    public static void AddNotify(int id, string title, string content, DateTime fireTime) =>
        mCallerObj?.CallStatic("AddNotify", id, title, content, ToFireTimeMs(fireTime));

    /// <summary>
    /// Milliseconds since 1970-01-01 as the notification service takes them. The clock time is used as it stands, with
    /// no time-zone step; halves round to even.
    /// </summary>
    public static long ToFireTimeMs(DateTime fireTime) =>
        (long)Math.Round((fireTime - DateTime.UnixEpoch).TotalSeconds * 1000, MidpointRounding.ToEven);

    public static void RemoveNotify(int id) => mCallerObj?.CallStatic("RemoveNotify", id);

    public static void ClearNotify() => mCallerObj?.CallStatic("ClearNotify");

    public static void Escape() => mCallerObj?.CallStatic("Escape");

    /// <summary>Free bytes on the storage that holds the data folder.</summary>
    public static long GetAvailableDiskSpace() =>
        mCallerObj?.CallStatic<long>("GetAvailableDiskSpace", GetDataPath()) ?? 0;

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
        mCallerObj?.CallStatic("OpenBrowser", page.AbsoluteUri);
        return true;
    }

    /// <summary>Hands a downloaded, verified package file to the system's installer.</summary>
    public static void InstallApk(string path) => mCallerObj?.CallStatic("InstallApk", path);

    /// <summary>The scheduled notifications by id, as the desktop's tool class holds them.</summary>
    public static IReadOnlyDictionary<
        int,
        (string Title, string Content, DateTime FireTime, long FireTimeMs)
    > Notifies => DesktopTools.Notifies;

    /// <summary>How the host opens a page in the system's browser; none in headless runs, which only record it.</summary>
    public static Action<Uri>? BrowserOpener
    {
        get => DesktopTools.BrowserOpener;
        set => DesktopTools.BrowserOpener = value;
    }
}
