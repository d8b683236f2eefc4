namespace Cinderwake.PlayerData;

/// <summary>How a battle ended.</summary>
public enum BattleQuitType
{
    None = 0,
    Dead = 1,
    PauseQuit = 2,
    GameFinish = 3,
    CancleRevive = 4,
}
