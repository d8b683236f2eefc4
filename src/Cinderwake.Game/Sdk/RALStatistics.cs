namespace Cinderwake.Sdk;

/// <summary>The account milestones as the attribution service takes them.</summary>
public static class RALStatistics
{
    /// <summary>The attribution service is not told the player's id.</summary>
    public static void TriggerSetUniqueId(string uniqueId) { }

    public static void TriggerRegister() => RALCaller.Register();

    public static void TriggerLogin()
    {
        RALCaller.Login();
        RALCaller.TestPay();
    }

    /// <summary>The role id is not passed on.</summary>
    public static void TriggerCreateRole(string roleId)
    {
        RALCaller.CreateRole();
        RALCaller.TestPay();
    }

    public static void TriggerUpdateLevel(int level) => RALCaller.UpdateLevel(level);

    public static void TriggerTestPay() => RALCaller.TestPay();

    public static void Trigger(string eventName, EventParam param) => RALCaller.LogEvent(eventName, param.ToString());
}
