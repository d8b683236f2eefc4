/*
 * Reports player milestones such as registration, role creation, login and level to one statistics
 * channel. Each method fills a fresh EventParam and hands it to the channel with a fixed event
 * name; the user id goes through CustomEvent, the rest through LogEvent.
 */
namespace Cinderwake.Sdk;

/// <summary>The user-action reports of the ad network, on the statistics channel "GDTACTION".</summary>
public static class GDTStatistics
{
    public const string ChannelKey = "GDTACTION";

    private static Statistics Channel => Statistics.Instance(ChannelKey);

    public static void SetUserUniqueId(string uniqueId)
    {
        var param = new EventParam();
        param.Put("user_unique_id", uniqueId);
        Channel.CustomEvent("set_user_unique_id", param);
    }

    public static void TriggerRegister()
    {
        var param = new EventParam();
        // Text, not a bool: the field is written as "true" in quotes, where the bool overload
        // would write it bare.
        param.Put("success", "true");
        Channel.LogEvent("REGISTER", param);
    }

    public static void TriggerCreateRole(string roleId)
    {
        var param = new EventParam();
        param.Put("role_id", roleId);
        Channel.LogEvent("CREATE_ROLE", param);
    }

    public static void TriggerLogin() => Channel.LogEvent("LOGIN", new EventParam());

    public static void TriggerUpdateLevel(int level)
    {
        var param = new EventParam();
        // Uses the int overload, so level 12 is written as {"level":12} without quotes.
        param.Put("level", level);
        Channel.LogEvent("UPDATE_LEVEL", param);
    }
}
