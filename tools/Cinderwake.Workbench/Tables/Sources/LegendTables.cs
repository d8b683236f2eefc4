namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The milestone ladders: player levels, collected pieces and every easy chapter passed, each paying gold or diamonds.</summary>
public sealed class LegendTables : ITableSource
{
    private const int Level = 1;
    private const int Equip = 2;
    private const int Chapter = 3;
    private const int Gold = 1001;
    private const int Diamond = 1002;

    // Row ids stay with their milestone, since a record keeps the statuses it changed by id; a ladder lists its
    // targets in rising order, which its walks rely on.
    private static readonly (int Id, int Type, int Count, int Reward, int Num)[] Rows =
    [
        (1, Level, 2, Gold, 500),
        (2, Level, 3, Diamond, 20),
        (3, Level, 5, Gold, 1500),
        (4, Level, 8, Diamond, 40),
        (5, Level, 10, Gold, 3000),
        (6, Level, 15, Diamond, 80),
        (7, Level, 20, Gold, 8000),
        (8, Level, 25, Diamond, 150),
        (9, Level, 30, Gold, 15000),
        (10, Equip, 3, Gold, 800),
        (11, Equip, 6, Diamond, 30),
        (12, Equip, 10, Gold, 2500),
        (13, Equip, 15, Diamond, 60),
        (14, Equip, 20, Gold, 6000),
        (15, Equip, 30, Diamond, 120),
        (23, Chapter, 1001, Diamond, 20),
        (16, Chapter, 1002, Gold, 1000),
        (17, Chapter, 1003, Diamond, 30),
        (18, Chapter, 1004, Gold, 2500),
        (19, Chapter, 1005, Diamond, 50),
        (20, Chapter, 1006, Gold, 5000),
        (24, Chapter, 1007, Diamond, 80),
        (21, Chapter, 1008, Diamond, 100),
        (25, Chapter, 1009, Gold, 7500),
        (22, Chapter, 1010, Gold, 10000),
    ];

    public void Write(TableSet tables)
    {
        foreach (var (id, type, count, reward, num) in Rows)
        {
            tables.Add(
                "CfgLegendReward",
                new
                {
                    id,
                    conditionType = type,
                    conditionCount = count,
                    rewards = reward,
                    num,
                }
            );
        }
    }
}
