/*
 * Maps an id to a whole-number count, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class FreeDiamondData
{
    public int id;
    public int count;
}

public sealed class CfgFreeDiamond : ConfigTable<FreeDiamondData>;
