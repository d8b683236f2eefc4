namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    /// <summary>Analytics events as sent, newest last; the desktop only records them.</summary>
    public static readonly List<(string Name, Dictionary<string, string> Values)> Sent = [];

    static TDStatistics() => Core.FreshGame.OnReset(Sent.Clear);
}
