using Cinderwake.Battle;

namespace Cinderwake.Combat.Conditions;

/// <summary>What the conditions ask of the running stage.</summary>
internal static class BattleQuery
{
    public static bool IsAllEnemySpawnedAndDead() => Game.Level.GamePlay?.IsAllEnemySpawnedAndDead() ?? false;

    public static int AliveEnemyCount() => Game.Level.GamePlay?.GetAliveEnemyCount() ?? 0;
}
