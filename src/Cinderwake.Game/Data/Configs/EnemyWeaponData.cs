/*
 * Adds one column, magCapital, to the shared weapon columns for enemy weapons.
 */
namespace Cinderwake.Data.Configs;

public sealed class EnemyWeaponData : WeaponColumns
{
    public int magCapital;
}

public sealed class CfgEnemyWeapon : ConfigTable<EnemyWeaponData>;
