/*
 * Describes buffs as integer type codes with float parameters, looked up by id; the codes are not
 * interpreted here.
 */
namespace Cinderwake.Data.Configs;

public sealed class BuffData
{
    public int id;
    public int targetType;
    public int conditionType;
    public float conditionParam;
    public int effectType;
    public float effectParam;
    public float effectParam2;
    public float effectDuration;
    public float cd;
}

public sealed class CfgBuff : ConfigTable<BuffData>;
