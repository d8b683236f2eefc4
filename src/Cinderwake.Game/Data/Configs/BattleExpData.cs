/*
 * Maps an id to one whole-number battleExp value, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class BattleExpData
{
    public int id;
    public int battleExp;
}

public sealed class CfgBattleExp : ConfigTable<BattleExpData>;
