/*
 * Defines cumulative-day reward rows by round; finding a round and day means scanning, since the
 * key is id.
 */
namespace Cinderwake.Data.Configs;

public sealed class CumulativeData
{
    public int id;
    public int round;
    public int cumuDay;
    public int itemID;
    public int itemCount;
}

public sealed class CfgCumulative : ConfigTable<CumulativeData>;
