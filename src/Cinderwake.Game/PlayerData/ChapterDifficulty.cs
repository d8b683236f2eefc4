namespace Cinderwake.PlayerData;

/// <summary>The difficulty of a chapter: its id divided by 1000.</summary>
public enum ChapterDifficulty
{
    Easy = 1,
    Hard = 2,
    Hell = 3,
}
