/*
 * Defines coin offers with a name, icon, times and cost, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class CoinsData
{
    public int id;
    public string itemName = "";
    public string itemIcon = "";
    public int times;
    public int cost;
}

public sealed class CfgCoins : ConfigTable<CoinsData>;
