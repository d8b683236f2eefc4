/*
 * Defines equipment transformations, tying a property id and a buff id to a quality, addition and
 * weight.
 */
namespace Cinderwake.Data.Configs;

public sealed class EquipmentTransformationData
{
    public int id;
    public string nameKey = "";
    public int propertyId;
    public int buffId;
    public int quality;
    public float addition;
    public int weight;
}

public sealed class CfgEquipmentTransformation : ConfigTable<EquipmentTransformationData>;
