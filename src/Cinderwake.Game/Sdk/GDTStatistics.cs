namespace Cinderwake.Sdk;

// TODO: the ad network's action analytics; the desktop only records the events.
public static class GDTStatistics
{
    public static readonly List<string> Sent = [];

    static GDTStatistics() => Core.FreshGame.OnReset(Sent.Clear);

    public static void SetUserUniqueId(string uniqueId) => Sent.Add("set_user_unique_id " + uniqueId);

    public static void TriggerRegister() => Sent.Add("REGISTER");

    public static void TriggerCreateRole(string roleId) => Sent.Add("CREATE_ROLE " + roleId);

    public static void TriggerLogin() => Sent.Add("LOGIN");

    public static void TriggerUpdateLevel(int level) => Sent.Add("UPDATE_LEVEL level=" + level);
}
