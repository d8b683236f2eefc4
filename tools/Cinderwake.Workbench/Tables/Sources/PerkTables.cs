/*
 * Writes the perk definitions, their names and the values they reach at each level. A perk's place
 * in the Perks list is its identity: it sets the id, the language key, the unlock levels and the
 * perksId column of the level table. Write makes two passes over that list, first for one row per
 * perk with its texts, then for one row per level holding the values of all perks. Where a perk
 * raises a real equipment property, the first pass also writes that property's name and, if the
 * set lacks it, a property row.
 */
using Cinderwake.Equipment;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The nine perks, the properties they raise and their values per perk level.</summary>
public sealed class PerkTables : ITableSource
{
    /// <summary>
    /// Sets three things at once: the maxLevel column, the length of each unlock list and the
    /// number of level rows. They have to agree, so change the count only here.
    /// </summary>
    public const int MaxLevel = 20;

    /// <summary>No property an item carries, so the idle perk never changes a fight.</summary>
    private const EquipProperty IdleIncome = EquipProperty.BaseBegin;

    /// <summary>
    /// Each perk is named by what it raises, as its row reads "name +amount": a player sees what a perk gives, not a
    /// nickname for it.
    /// </summary>
    private static readonly (EquipProperty Property, string Zh, string En, bool Percent, float PerLevel)[] Perks =
    [
        (EquipProperty.Attack, "攻击", "Attack", true, 0.02f),
        (EquipProperty.HP, "生命上限", "Max health", true, 0.03f),
        // The third perk raises no equipment property: its bonus is the idle mode's income.
        (IdleIncome, "挂机收益", "Idle income", true, 0.01f),
        (EquipProperty.CriticalStrikesRate, "暴击率", "Critical chance", true, 0.01f),
        (EquipProperty.CriticalStrikesHurt, "暴击伤害", "Critical damage", true, 0.03f),
        (EquipProperty.HitHead, "爆头伤害", "Headshot damage", true, 0.03f),
        (EquipProperty.ShootSpeed, "射速", "Fire rate", true, 0.01f),
        (EquipProperty.Cure, "治疗效果", "Healing", true, 0.02f),
        (EquipProperty.Capacity, "弹匣容量", "Magazine size", true, 0.02f),
    ];

    /// <summary>
    /// Names of the properties themselves, which can differ from a perk's own: HP reads "Max
    /// health" as a perk and "Health" here. Each property used in Perks, except the idle one, needs
    /// an entry, or the lookup in Write throws.
    /// </summary>
    private static readonly Dictionary<EquipProperty, (string Zh, string En)> PropertyNames = new()
    {
        [EquipProperty.Attack] = ("攻击", "Attack"),
        [EquipProperty.HP] = ("生命", "Health"),
        [EquipProperty.Defend] = ("防御", "Defence"),
        [EquipProperty.CriticalStrikesRate] = ("暴击率", "Critical chance"),
        [EquipProperty.CriticalStrikesHurt] = ("暴击伤害", "Critical damage"),
        [EquipProperty.HitHead] = ("爆头伤害", "Headshot damage"),
        [EquipProperty.ShootSpeed] = ("射速", "Fire rate"),
        [EquipProperty.Cure] = ("治疗", "Healing"),
        [EquipProperty.Capacity] = ("弹匣容量", "Magazine"),
    };

    /// <summary>
    /// The result depends on what the set already holds, since a property row is added only when
    /// none with that id is present. A source that brings its own property rows has to run first
    /// for them to be kept.
    /// </summary>
    public void Write(TableSet tables)
    {
        // Remembers which properties have had their name written, so two perks raising the same
        // one would not add its rows twice.
        var propertyNames = new HashSet<EquipProperty>();
        for (var i = 0; i < Perks.Length; i++)
        {
            var (property, zh, en, percent, _) = Perks[i];
            var id = i + 1;
            var key = "KEY_Perk_" + id;
            // One player level for each perk level, two apart, starting at the perk's own number.
            // Perk 1 needs 1, 3, 5 up to 39, and perk 9 needs 9 up to 47, which stays under the 60
            // player levels of LevelTables.
            var unlock = Enumerable.Range(0, MaxLevel).Select(level => i + 1 + level * 2).ToArray();
            tables.Add(
                "CfgPerksId",
                new
                {
                    id,
                    nameKey = key,
                    icon = "Icons/Perks/" + (property == IdleIncome ? "Idle" : property.ToString()),
                    propertyId = (int)property,
                    maxLevel = MaxLevel,
                    isPercentAddition = percent,
                    unlockPlayerLevel = unlock,
                }
            );
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = key,
                    Chinese = zh,
                    English = en,
                }
            );
            // The idle test comes first because that perk has no entry in PropertyNames. Add
            // returns false for a property seen before, which skips the whole block.
            if (property != IdleIncome && propertyNames.Add(property))
            {
                var (pzh, pen) = PropertyNames[property];
                tables.Add(
                    "CfgLanguage",
                    new
                    {
                        id = "KEY_Property_" + property,
                        Chinese = pzh,
                        English = pen,
                    }
                );
                // The equipment's own property rows win; these only cover a build without them.
                if (
                    !tables.Has(
                        "CfgEquipmentProperty",
                        ((int)property).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    )
                )
                    tables.Add(
                        "CfgEquipmentProperty",
                        new
                        {
                            id = (int)property,
                            nameKey = "KEY_Property_" + property,
                            effectType = 1,
                            units = percent ? "%" : "",
                            isShowInBaseProperty = (int)property < (int)EquipProperty.BaseEnd,
                        }
                    );
            }
        }
        // Cost uses integer division and so rises in steps: levels 1 to 4 cost 1, levels 5 to 9
        // cost 2, and level 20 costs 5.
        for (var level = 1; level <= MaxLevel; level++)
        {
            // A dictionary and not an anonymous object, because the perksId column names are built
            // in a loop from the number of perks.
            var row = new Dictionary<string, object>
            {
                ["id"] = level,
                ["cost"] = 1 + level / 5,
                ["addAbility"] = 10 * level,
            };
            // The values are totals for the level, not steps: Attack is 0.02 at level 1 and 0.4 at
            // level 20. Rounding to four places removes the noise of the float product. Column i +
            // 1 matches the perk's id from the first pass.
            for (var i = 0; i < Perks.Length; i++)
                row["perksId" + (i + 1)] = (float)Math.Round(Perks[i].PerLevel * level, 4);
            tables.Add("CfgPerksLevel", row);
        }
    }
}
