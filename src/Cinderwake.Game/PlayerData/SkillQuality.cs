namespace Cinderwake.PlayerData;

/// <summary>The quality of a battle skill, told by its score.</summary>
public enum SkillQuality
{
    None = 0,
    Green = 1,
    Blue = 2,
    Purple = 3,
    Orange = 4,
}
