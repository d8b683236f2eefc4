namespace Cinderwake.Sdk;

// TODO: the attribution SDK; the desktop only records the reports.
public static class RALStatistics
{
    public static readonly List<string> Sent = [];

    static RALStatistics() => Core.FreshGame.OnReset(Sent.Clear);

    public static void TriggerRegister() => Sent.Add("register");

    public static void TriggerLogin() => Sent.Add("login");

    public static void TriggerCreateRole(string roleId) => Sent.Add("create_role " + roleId);

    public static void TriggerSetUniqueId(string uniqueId) { }

    public static void TriggerUpdateLevel(int level) => Sent.Add("update_level " + level);
}
