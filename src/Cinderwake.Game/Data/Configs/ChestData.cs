/*
 * Defines chest content rows, one item with its count and probability, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class ChestData
{
    public int id;
    public int chestType;
    public int level;
    public int itemID;
    public int itemCount;
    public int probability;
    public int bottom;
}

public sealed class CfgChest : ConfigTable<ChestData>;
