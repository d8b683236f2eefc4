/*
 * Describes equipment properties: name key, effect code, units text and a display flag, looked up
 * by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class EquipmentPropertyData
{
    public int id;
    public string nameKey = "";
    public int effectType;
    public List<int> transformPos = [];
    public string units = "";
    public bool isShowInBaseProperty;
}

public sealed class CfgEquipmentProperty : ConfigTable<EquipmentPropertyData>;
