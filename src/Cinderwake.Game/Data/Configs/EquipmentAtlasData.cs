/*
 * Pairs an unlock number with a fractional goldUp, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class EquipmentAtlasData
{
    public int id;
    public int unlock;
    public float goldUp;
}

public sealed class CfgEquipmentAtlas : ConfigTable<EquipmentAtlasData>;
