namespace Cinderwake.LiveOps;

/// <summary>The state of one online-time step, stored as its number.</summary>
public enum OnlineRewardState
{
    Lock = 0,
    CanGetReward = 1,
    CanGetExtraReward = 2,
    GetAll = 3,
}
