/*
 * Describes perks: name key, icon, property id, maximum level, and a list of player levels for
 * unlocking.
 */
namespace Cinderwake.Data.Configs;

public sealed class PerksIdData
{
    public int id;
    public string nameKey = "";
    public string icon = "";
    public int propertyId;
    public int maxLevel;
    public bool isPercentAddition;
    public List<int> unlockPlayerLevel = [];
}

public sealed class CfgPerksId : ConfigTable<PerksIdData>;
