/*
 * Defines timed rewards with texts and two lists, items and Counts, whose lengths are not checked
 * here.
 */
namespace Cinderwake.Data.Configs;

public sealed class OnlineRewardData
{
    public int id;
    public string title = "";
    public string desc = "";
    public int time;
    public List<int> items = [];
    public List<int> Counts = [];
}

public sealed class CfgOnlineReward : ConfigTable<OnlineRewardData>;
