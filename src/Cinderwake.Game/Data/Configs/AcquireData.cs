/*
 * Maps an id to one integer, getTo, in a table looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class AcquireData
{
    public int id;
    public int getTo;
}

public sealed class CfgAcquire : ConfigTable<AcquireData>;
