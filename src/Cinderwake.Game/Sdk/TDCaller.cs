namespace Cinderwake.Sdk;

/// <summary>
/// The event service of the maker's SDK: the analytics catalogue and a few user properties. Every call is dropped
/// while the service object is missing, which it is in editions that never create it.
/// </summary>
public static class TDCaller
{
    public const string ClassName = "com.quarvelin.nimbo.sdk.td.TDCaller";

    public static SdkObject? JavaObj { get; private set; }

    static TDCaller() => Core.FreshGame.OnReset(() => JavaObj = null);

    public static void Init() => JavaObj ??= new SdkObject(ClassName);

    public static void SetAccountId(string accountId) => JavaObj?.CallStatic("SetAccountId", accountId);

    public static void SetUserChannel(string channel) => JavaObj?.CallStatic("SetUserChannel", channel);

    public static void SetUserExitInfo(string dungeon, int coin, string lastLoginTime) =>
        JavaObj?.CallStatic("SetUserExitInfo", dungeon, coin, lastLoginTime);

    public static void SetUserRegisterTime(string time) => JavaObj?.CallStatic("SetUserRegisterTime", time);

    public static void SetUserFirstLoginTime(string time) => JavaObj?.CallStatic("SetUserFirstLoginTime", time);

    public static void SetUserViewAD(int count, float time) => JavaObj?.CallStatic("SetUserViewAD", count, time);

    public static void SetUserGoToClick(string eventName) => JavaObj?.CallStatic("SetUserGoToClick", eventName);

    /// <summary>Starts the service's clock for a timed event; it stops when that event is sent.</summary>
    public static void LogEventTime(string eventName) => JavaObj?.CallStatic("LogEventTime", eventName);

    public static void LogEvent(string eventName, string jsonString) =>
        JavaObj?.CallStatic("LogEvent", eventName, jsonString);
}
