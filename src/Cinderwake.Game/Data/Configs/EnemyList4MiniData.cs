/*
 * Links an enemy id to an unlockChapter number, looked up by row id.
 */
namespace Cinderwake.Data.Configs;

public sealed class EnemyList4MiniData
{
    public int id;
    public int enemyId;
    public int unlockChapter;
}

public sealed class CfgEnemyList4Mini : ConfigTable<EnemyList4MiniData>;
