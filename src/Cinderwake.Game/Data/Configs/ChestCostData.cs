/*
 * Defines chest price rows by type and level; the table key is still the id alone.
 */
namespace Cinderwake.Data.Configs;

public sealed class ChestCostData
{
    public int id;
    public int chestType;
    public int level;
    public string chestTitle = "";
    public int num;
    public int oneTimeCost;
}

public sealed class CfgChestCost : ConfigTable<ChestCostData>;
