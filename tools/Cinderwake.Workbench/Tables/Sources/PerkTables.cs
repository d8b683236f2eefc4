using System.Globalization;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The nine perks, the player levels that open each of their levels, and the per-level values and gold costs.</summary>
public sealed class PerkTables : ITableSource
{
    private const int Levels = 10;

    private static readonly (
        string Zh,
        string En,
        int Property,
        bool Percent,
        float PerLevel,
        int FirstLevel
    )[] Perks =
    [
        ("攻击强化", "Firepower", 1, true, 0.02f, 2),
        ("生命强化", "Toughness", 5, true, 0.03f, 2),
        ("防御强化", "Plating", 6, true, 0.02f, 3),
        ("快速换弹", "Quick Reload", 3, true, 0.02f, 4),
        ("扩容弹匣", "Extended Mags", 4, false, 1f, 5),
        ("射速提升", "Rate of Fire", 2, true, 0.015f, 6),
        ("金币嗅觉", "Gold Sense", 1, true, 0.03f, 7),
        ("急救专精", "Field Medic", 5, true, 0.02f, 8),
        ("精准射击", "Marksman", 1, true, 0.025f, 10),
    ];

    public void Write(TableSet tables)
    {
        for (var i = 0; i < Perks.Length; i++)
        {
            var (zh, en, property, percent, _, first) = Perks[i];
            var id = i + 1;
            var key = "KEY_Perk_" + id.ToString(CultureInfo.InvariantCulture);
            var unlock = new List<int>();
            for (var level = 0; level < Levels; level++)
                unlock.Add(first + level * 2);
            tables.Add(
                "CfgPerksId",
                new
                {
                    id,
                    nameKey = key,
                    icon = "Icons/Perks/" + id.ToString(CultureInfo.InvariantCulture),
                    propertyId = property,
                    maxLevel = Levels,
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
        }
        for (var level = 1; level <= Levels; level++)
        {
            var row = new Dictionary<string, object>
            {
                ["id"] = level,
                ["cost"] = 200 * level * level,
                ["addAbility"] = 12 * level,
            };
            for (var i = 0; i < Perks.Length; i++)
                row["perksId" + (i + 1).ToString(CultureInfo.InvariantCulture)] = Perks[i].PerLevel;
            tables.Add("CfgPerksLevel", row);
        }
    }
}
