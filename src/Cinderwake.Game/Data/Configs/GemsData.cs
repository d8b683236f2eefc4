/*
 * Defines gem offers with a name, icon, gem amount and cost.
 */
namespace Cinderwake.Data.Configs;

public sealed class GemsData
{
    public int id;
    public string itemName = "";
    public string itemIcon = "";
    public int gems;
    public int cost;
}

public sealed class CfgGems : ConfigTable<GemsData>;
