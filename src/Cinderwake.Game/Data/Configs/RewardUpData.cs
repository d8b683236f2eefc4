/*
 * Defines rewardUp rows with separate level and challenge weights, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class RewardUpData
{
    public int id;
    public int rewardUp;
    public int levelWeight;
    public int challengeWeight;
}

public sealed class CfgRewardUp : ConfigTable<RewardUpData>;
