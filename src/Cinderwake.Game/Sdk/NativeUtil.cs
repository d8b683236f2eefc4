using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>
/// The device bridge. The host hands in the data folder, the device id and the version; notifications are only
/// recorded, since the desktop has no notification service.
/// </summary>
public static class NativeUtil
{
    public const string DefaultVersion = "1.0.27";

    private static string mDataPath = "";
    private static string mDeviceId = "";
    private static string mVersion = DefaultVersion;
    private static readonly SortedDictionary<int, (string Title, string Content, DateTime FireTime)> mNotifies = [];

    static NativeUtil() =>
        FreshGame.OnReset(() =>
        {
            mDataPath = "";
            mDeviceId = "";
            mVersion = DefaultVersion;
            mNotifies.Clear();
        });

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

    public static IReadOnlyDictionary<int, (string Title, string Content, DateTime FireTime)> Notifies => mNotifies;

    public static void AddNotify(int id, string title, string content, DateTime fireTime) =>
        mNotifies[id] = (title, content, fireTime);

    public static void RemoveNotify(int id) => mNotifies.Remove(id);

    // TODO: the store-review request of the native bridge; the desktop has no store.
    public static void ShowStoreReview() { }
}
