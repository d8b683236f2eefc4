/*
 * Defines energy offers with a name, icon, limit, energy amount and cost, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class EnergyData
{
    public int id;
    public string itemName = "";
    public string itemIcon = "";
    public int limit;
    public int energy;
    public int cost;
}

public sealed class CfgEnergy : ConfigTable<EnergyData>;
