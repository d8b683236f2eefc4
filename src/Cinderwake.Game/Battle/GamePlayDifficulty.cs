namespace Cinderwake.Battle;

/// <summary>A stage's difficulty: its chapter id divided by 1000.</summary>
public enum GamePlayDifficulty
{
    Normal = 1,
    Hard = 2,
    Hero = 3,
}
