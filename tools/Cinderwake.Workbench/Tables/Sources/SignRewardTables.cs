namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The sign-in reward sheets kept beside the calendar: each round's reward in order and the bonuses for signed days
/// in total. The calendar pays from its own rows; these stay for the servers that read them.
/// </summary>
public sealed class SignRewardTables : ITableSource
{
    private const int Gold = 1001;
    private const int Diamond = 1002;
    private const int Energy = 1004;

    private static readonly (int Item, int Count)[] Week =
    [
        (Gold, 2000),
        (Energy, 10),
        (Diamond, 20),
        (Gold, 5000),
        (Energy, 15),
        (Diamond, 40),
        (Diamond, 100),
    ];

    private static readonly (int Days, int Item, int Count)[] Totals =
    [
        (3, Gold, 3000),
        (7, Diamond, 50),
        (14, Energy, 30),
        (30, Diamond, 200),
    ];

    public void Write(TableSet tables)
    {
        var id = 1;
        for (var round = 1; round <= 2; round++)
            foreach (var (item, count) in Week)
                tables.Add(
                    "CfgSignReward",
                    new
                    {
                        id = id++,
                        round,
                        itemID = item,
                        itemCount = count * round,
                    }
                );
        id = 1;
        for (var round = 1; round <= 2; round++)
            foreach (var (days, item, count) in Totals)
                tables.Add(
                    "CfgCumulative",
                    new
                    {
                        id = id++,
                        round,
                        cumuDay = days,
                        itemID = item,
                        itemCount = count * round,
                    }
                );
    }
}
