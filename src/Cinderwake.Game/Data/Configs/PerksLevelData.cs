/*
 * Defines perk levels with a cost and nine float columns; the perksId fields hold values, not
 * integer ids.
 */
namespace Cinderwake.Data.Configs;

public sealed class PerksLevelData
{
    public int id;
    public int cost;
    /// <summary>
    /// Adding a tenth perk column means adding a field here.
    /// </summary>
    public float perksId1;
    public float perksId2;
    public float perksId3;
    public float perksId4;
    public float perksId5;
    public float perksId6;
    public float perksId7;
    public float perksId8;
    public float perksId9;
    public int addAbility;
}

public sealed class CfgPerksLevel : ConfigTable<PerksLevelData>;
