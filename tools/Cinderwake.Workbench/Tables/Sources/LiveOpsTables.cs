namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The daily calendars: six rounds of seven sign-in days, each round's seventh day a piece of gear.</summary>
public sealed class LiveOpsTables : ITableSource
{
    private const int Gold = 1001;
    private const int Diamond = 1002;
    private const int Energy = 1004;
    private const int MaterialBox = 1012;
    private const int Parts = 60001;

    private static readonly int[] Gear = [1010101, 2010101, 4010101, 3010101, 5010101, 1010101];

    public void Write(TableSet tables) => WriteSignIn(tables);

    private static void WriteSignIn(TableSet tables)
    {
        for (var round = 1; round <= 6; round++)
        {
            (int Item, int Count)[] days =
            [
                (Gold, 2000 * round),
                (Diamond, 20 + 10 * round),
                (Energy, 10),
                (Parts, 5 * round),
                (MaterialBox, 1),
                (Diamond, 50 + 10 * round),
                (Gear[round - 1], 1),
            ];
            for (var d = 0; d < days.Length; d++)
            {
                var (item, count) = days[d];
                var gear = item >= 1_000_000;
                tables.Add(
                    "CfgSignIn",
                    new
                    {
                        id = (round - 1) * 7 + d + 1,
                        round,
                        itemID = item,
                        itemIcon = (gear ? "Icons/Equip/" : "Icons/Items/") + item,
                        itemCount = count,
                    }
                );
            }
        }
    }
}
