using Cinderwake.Data;

namespace Cinderwake.UI;

/// <summary>Whether the player is in a battle, as the window framework needs it before the record is loaded.</summary>
internal static class BattleState
{
    public static bool IsInBattle => GameDB.Instance.PlayerBattleProxy is { } battle && battle.IsInBattle;
}
