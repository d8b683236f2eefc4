using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>
/// What the phone's tool class does, as the desktop does it. There is no notification service, store or package
/// installer here: notifications are kept by id, a verified package's path is only logged and never run, and a page
/// goes to the host's opener.
/// </summary>
internal static class DesktopTools
{
    private static readonly SortedDictionary<
        int,
        (string Title, string Content, DateTime FireTime, long FireTimeMs)
    > mNotifies = [];

    public static string DataPath { get; private set; } = "";

    public static string DeviceId { get; private set; } = "";

    public static string Version { get; private set; } = NativeUtil.DefaultVersion;

    public static Action<Uri>? BrowserOpener;

    public static IReadOnlyDictionary<
        int,
        (string Title, string Content, DateTime FireTime, long FireTimeMs)
    > Notifies => mNotifies;

    public static void Configure(string dataPath, string deviceId, string version)
    {
        DataPath = dataPath;
        DeviceId = deviceId;
        Version = version;
    }

    public static void Reset()
    {
        DataPath = "";
        DeviceId = "";
        Version = NativeUtil.DefaultVersion;
        mNotifies.Clear();
    }

    public static object? Answer(SdkCall call)
    {
        var args = call.Args;
        switch (call.Method)
        {
            case "GetVersion":
                return Version;
            case "AddNotify":
                var ms = (long)args[3];
                mNotifies[(int)args[0]] = (
                    (string)args[1],
                    (string)args[2],
                    DateTime.UnixEpoch.AddMilliseconds(ms),
                    ms
                );
                return null;
            case "RemoveNotify":
                mNotifies.Remove((int)args[0]);
                return null;
            case "ClearNotify":
                mNotifies.Clear();
                return null;
            case "GetAvailableDiskSpace":
                return AvailableDiskSpace((string)args[0]);
            case "OpenBrowser":
                BrowserOpener?.Invoke(new Uri((string)args[0]));
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Free bytes on the file system that holds the folder (its nearest existing folder: a mount below the root has its
    /// own space); 0 when it cannot be read.
    /// </summary>
    private static long AvailableDiskSpace(string path)
    {
        try
        {
            var folder = string.IsNullOrEmpty(path) ? AppContext.BaseDirectory : path;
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
}
