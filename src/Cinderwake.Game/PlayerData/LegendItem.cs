namespace Cinderwake.PlayerData;

/// <summary>One milestone of a track.</summary>
public sealed class LegendItem
{
    public int Id;
    public LegendType Type;
    public LegendRewardStatus Status;

    /// <summary>The target: a level, a collected count or a chapter id.</summary>
    public int CompleteValue;
    public int RewardId;
    public int RewardCount;
}
