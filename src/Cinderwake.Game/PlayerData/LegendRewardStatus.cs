namespace Cinderwake.PlayerData;

/// <summary>Where a milestone stands: ahead, reached, taken once (extra still open) or taken in full.</summary>
public enum LegendRewardStatus
{
    Doing = 1,
    Complete = 2,
    GetOrigin = 3,
    GetDouble = 4,
}
