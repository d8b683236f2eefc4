using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>
/// The attribution milestones. The attribution service exists only in editions that create it; until then every
/// call is dropped. On this machine a created service writes its calls to the log and keeps them.
/// </summary>
public static class RALStatistics
{
    public static readonly List<string> Sent = [];

    private static bool mCaller;

    static RALStatistics() =>
        FreshGame.OnReset(() =>
        {
            Sent.Clear();
            mCaller = false;
        });

    public static bool IsCreated => mCaller;

    /// <summary>Creates the attribution service; the editions that carry it call this at start-up.</summary>
    public static void Init() => mCaller = true;

    public static void TriggerSetUniqueId(string uniqueId) { }

    public static void TriggerRegister() => Call("Register");

    public static void TriggerLogin()
    {
        Call("Login");
        Call("TestPay");
    }

    /// <summary>The role id is not passed on.</summary>
    public static void TriggerCreateRole(string roleId)
    {
        Call("CreateRole");
        Call("TestPay");
    }

    public static void TriggerUpdateLevel(int level) =>
        Call("UpdateLevel " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void TriggerTestPay() => Call("TestPay");

    public static void Trigger(string eventName, EventParam param) => Call("LogEvent " + eventName + " " + param);

    private static void Call(string call)
    {
        if (!mCaller)
            return;
        Sent.Add(call);
        Log.Info("attribution: " + call);
    }
}
