/*
 * Defines sign rewards by round, without an icon column.
 */
namespace Cinderwake.Data.Configs;

public sealed class SignRewardData
{
    public int id;
    public int round;
    public int itemID;
    public int itemCount;
}

public sealed class CfgSignReward : ConfigTable<SignRewardData>;
