namespace Cinderwake.Idle;

/// <summary>Where an idle stage stands against the player's progress.</summary>
public enum MiniStageStatus
{
    /// <summary>An earlier stage, already beaten.</summary>
    Pass = 1,

    /// <summary>The current stage; its boss may be challenged.</summary>
    CurrentUnlock = 2,

    /// <summary>The current stage, waiting for its linked main-game stage to be passed.</summary>
    CurrentLock = 3,

    /// <summary>A later stage.</summary>
    NonArrival = 4,
}
