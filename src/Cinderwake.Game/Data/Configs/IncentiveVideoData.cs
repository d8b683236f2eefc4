/*
 * Defines rows of three integers, countlist, showlist and priority, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class IncentiveVideoData
{
    public int id;
    public int countlist;
    public int showlist;
    public int priority;
}

public sealed class CfgIncentiveVideo : ConfigTable<IncentiveVideoData>;
