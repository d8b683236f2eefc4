namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>Player levels, strengthening steps and the in-battle level, each from a curve.</summary>
public sealed class LevelTables : ITableSource
{
    public const int TopLevel = 60;
    public const int StrengthenSteps = 100;

    public void Write(TableSet tables)
    {
        decimal total = 0;
        for (var level = 1; level <= TopLevel; level++)
        {
            total += Math.Round((decimal)(120 * Math.Pow(level, 1.55)), 0);
            tables.Add(
                "CfgPlayerLevel",
                new
                {
                    id = level,
                    nextLevelExp = total,
                    coins = 200m * level,
                    gems = level % 5 == 0 ? 50 : 10,
                    energy = 5,
                    perks = 1,
                    perksNew = level % 5 == 0 ? 2 : 1,
                }
            );
        }
        // Each strengthening step adds 15 % of the piece's own attack, health and defence: the gear a player works
        // for is what carries them past the middle chapters.
        for (var step = 1; step <= StrengthenSteps; step++)
        {
            tables.Add(
                "CfgEquipmentEnhancement",
                new
                {
                    level = step,
                    factor = (float)Math.Round(0.15 * step, 3),
                    gold1 = Math.Round((decimal)(150 * Math.Pow(step, 1.4)), 0),
                    stuff1 = 1 + step / 5,
                }
            );
        }
        for (var level = 1; level <= 20; level++)
            tables.Add("CfgBattleExp", new { id = level, battleExp = 40 + 25 * (level - 1) });
    }
}
