/*
 * Lists enhancement costs and factors by position, since rows have a level but no id.
 */
namespace Cinderwake.Data.Configs;

public sealed class EquipmentEnhancementData
{
    public int level;
    public float factor;
    /// <summary>
    /// A decimal, so amounts beyond the int range keep their exact value.
    /// </summary>
    public decimal gold1;
    public int stuff1;
}

public sealed class CfgEquipmentEnhancement : ConfigList<EquipmentEnhancementData>;
