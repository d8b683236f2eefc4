/*
 * Defines ornament offers: an ornament id, a count and a cost.
 */
namespace Cinderwake.Data.Configs;

public sealed class OrnamentData
{
    public int id;
    public int ornaID;
    public int ornaCount;
    public int cost;
}

public sealed class CfgOrnament : ConfigTable<OrnamentData>;
