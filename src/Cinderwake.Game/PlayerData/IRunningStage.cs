namespace Cinderwake.PlayerData;

/// <summary>What the player data reads of the stage being fought; the battle's stage logic implements it.</summary>
public interface IRunningStage
{
    /// <summary>Chapter id × 1000 + step.</summary>
    int CurStageId { get; }

    /// <summary>The number of enemies of all the stage's waves.</summary>
    int MaxEnemyCount { get; }

    /// <summary>Skill offer rounds the stage owes when it is won.</summary>
    int RandomSkillCount { get; }

    /// <summary>The player's fighting power in this stage.</summary>
    float CurPower { get; }

    /// <summary>The player's luck buff is active (better odds for the best skills).</summary>
    bool IsPlayerIncreasedLucky { get; }

    /// <summary>The player's extra share of enemy gold, as a fraction.</summary>
    float GetEnemyDropCoinRateAddition();

    /// <summary>The player's extra chance of healing items in drops, as a fraction.</summary>
    float GetEnemyDropCurePropRateAddition();
}
