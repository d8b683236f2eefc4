namespace Cinderwake.PlayerData;

/// <summary>The state of a stage's reward chest.</summary>
public enum ChapterStagePassRewardState
{
    Close = 0,
    CanGetSingleAndDouble = 1,
    CanGetExtra = 2,
    Empty = 3,
}
