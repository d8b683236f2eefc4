namespace Cinderwake.Sdk;

/// <summary>
/// The attribution service of the maker's SDK, which takes the account milestones as bare calls. Every call is
/// dropped while the service object is missing; only the editions that carry the service create it.
/// </summary>
public static class RALCaller
{
    public const string ClassName = "com.quarvelin.nimbo.sdk.ral.RALCaller";

    public static SdkObject? JavaObj { get; private set; }

    static RALCaller() => Core.FreshGame.OnReset(() => JavaObj = null);

    public static void Init() => JavaObj ??= new SdkObject(ClassName);

    public static void SetUniqueId(string uniqueId) => JavaObj?.CallStatic("SetUniqueId", uniqueId);

    public static void Register() => JavaObj?.CallStatic("Register");

    public static void Login() => JavaObj?.CallStatic("Login");

    public static void CreateRole() => JavaObj?.CallStatic("CreateRole");

    public static void UpdateLevel(int level) => JavaObj?.CallStatic("UpdateLevel", level);

    public static void TestPay() => JavaObj?.CallStatic("TestPay");

    public static void LogEvent(string eventName, string jsonString) =>
        JavaObj?.CallStatic("LogEvent", eventName, jsonString);
}
