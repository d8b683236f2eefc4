/*
 * Maps an id to an enemy group list, kept as unparsed text.
 */
namespace Cinderwake.Data.Configs;

public sealed class EnemyLibData
{
    public int id;
    public string enemyGroupList = "";
}

public sealed class CfgEnemyLib : ConfigTable<EnemyLibData>;
