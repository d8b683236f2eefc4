/*
 * Defines player levels with the experience for the next one and the rewards granted, using
 * decimal for large amounts.
 */
namespace Cinderwake.Data.Configs;

public sealed class PlayerLevelData
{
    public int id;
    public decimal nextLevelExp;
    public decimal coins;
    public int gems;
    public int energy;
    public int perks;
    public int perksNew;
}

public sealed class CfgPlayerLevel : ConfigTable<PlayerLevelData>;
