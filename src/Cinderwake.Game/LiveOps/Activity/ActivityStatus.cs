namespace Cinderwake.LiveOps;

/// <summary>The state of one reward step of an activity.</summary>
public enum ActivityStatus
{
    None = 0,
    Doing = 1,
    Complete = 2,
    GetReward = 3,
}
