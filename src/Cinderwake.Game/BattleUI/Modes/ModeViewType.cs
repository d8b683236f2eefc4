namespace Cinderwake.BattleUI.Modes;

/// <summary>The event views of the battle HUD.</summary>
public enum ModeViewType
{
    ChunJie = 1,
    Zombie = 2,
}
