/*
 * Defines rewards with a condition type and count, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class LegendRewardData
{
    public int id;
    public int conditionType;
    public int conditionCount;
    public int rewards;
    public int num;
}

public sealed class CfgLegendReward : ConfigTable<LegendRewardData>;
