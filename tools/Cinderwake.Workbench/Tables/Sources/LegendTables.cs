namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The milestone ladders: player levels, collected pieces and easy chapters reached, each paying gold or diamonds.</summary>
public sealed class LegendTables : ITableSource
{
    private const int Level = 1;
    private const int Equip = 2;
    private const int Chapter = 3;
    private const int Gold = 1001;
    private const int Diamond = 1002;

    private static readonly (int Type, int Count, int Reward, int Num)[] Rows =
    [
        (Level, 2, Gold, 500),
        (Level, 3, Diamond, 20),
        (Level, 5, Gold, 1500),
        (Level, 8, Diamond, 40),
        (Level, 10, Gold, 3000),
        (Level, 15, Diamond, 80),
        (Level, 20, Gold, 8000),
        (Level, 25, Diamond, 150),
        (Level, 30, Gold, 15000),
        (Equip, 3, Gold, 800),
        (Equip, 6, Diamond, 30),
        (Equip, 10, Gold, 2500),
        (Equip, 15, Diamond, 60),
        (Equip, 20, Gold, 6000),
        (Equip, 30, Diamond, 120),
        (Chapter, 1002, Gold, 1000),
        (Chapter, 1003, Diamond, 30),
        (Chapter, 1004, Gold, 2500),
        (Chapter, 1005, Diamond, 50),
        (Chapter, 1006, Gold, 5000),
        (Chapter, 1008, Diamond, 100),
        (Chapter, 1010, Gold, 10000),
    ];

    public void Write(TableSet tables)
    {
        for (var i = 0; i < Rows.Length; i++)
        {
            var (type, count, reward, num) = Rows[i];
            tables.Add(
                "CfgLegendReward",
                new
                {
                    id = i + 1,
                    conditionType = type,
                    conditionCount = count,
                    rewards = reward,
                    num,
                }
            );
        }
    }
}
