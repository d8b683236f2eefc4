namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    /// <summary>Analytics events as sent, newest last; the desktop only records them.</summary>
    public static readonly List<(string Name, Dictionary<string, string> Values)> Sent = [];

    static TDStatistics() => Core.FreshGame.OnReset(Sent.Clear);

    public static void TriggerSetUserExitInfo(string dungeon, int coin) =>
        Sent.Add(
            (
                "exit_info",
                new Dictionary<string, string>
                {
                    ["dungeon"] = dungeon,
                    ["coin"] = coin.ToString(System.Globalization.CultureInfo.InvariantCulture),
                }
            )
        );
}
