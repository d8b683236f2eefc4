namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The supply boxes: what each box can hold at each chapter, and what an opening costs and yields.</summary>
public sealed class ShopTables : ITableSource
{
    private static readonly int[] Chapters = Enumerable
        .Range(1, ChapterTables.Difficulties)
        .SelectMany(d => Enumerable.Range(1, ChapterTables.Chapters.Length).Select(n => ChapterTables.ChapterId(d, n)))
        .ToArray();

    // (box kind, item, count, weight, pity) for the four shop boxes; equipment rows use the table's gear. An orange
    // piece is certain within 30 equipment boxes, a dark-red one within 20 legend boxes. Orange and dark-red rows
    // start at a tenth of their weight, so every weight is large enough that its tenth is still a chance.
    private static readonly (int Type, int Item, int Count, int Weight, int Bottom)[] ChapterRows =
    [
        (1, 1001, 300, 400, 0),
        (1, 1002, 10, 100, 0),
        (1, 60001, 2, 200, 0),
        (1, 60005, 2, 200, 0),
        (1, 1010101, 1, 100, 0),
        (2, 1001, 600, 300, 0),
        (2, 60001, 4, 150, 0),
        (2, 60002, 4, 150, 0),
        (2, 60004, 4, 150, 0),
        (2, 70001, 3, 150, 0),
        (2, 80001, 2, 100, 0),
        (3, 1001, 900, 300, 0),
        (3, 60006, 4, 150, 0),
        (3, 1010101, 1, 150, 0),
        (3, 2010101, 1, 150, 0),
        (3, 3010101, 1, 100, 0),
        (3, 4010101, 1, 100, 0),
        (3, 5010101, 1, 50, 0),
        (3, 1010301, 1, 40, 0),
        (3, 2010301, 1, 40, 0),
        (3, 1010401, 1, 20, 30),
        (3, 4010401, 1, 20, 30),
        // Each box lists its qualities from the lowest up, so that its drop-rate lines run best first.
        (4, 1002, 40, 200, 0),
        (4, 70001, 8, 200, 0),
        (4, 80001, 5, 200, 0),
        (4, 6010101, 1, 150, 0),
        (4, 1010101, 1, 100, 0),
        (4, 5010301, 1, 80, 0),
        (4, 2010400, 1, 150, 0),
        (4, 1010401, 1, 40, 0),
        (4, 1010405, 1, 60, 0),
        (4, 1010501, 1, 20, 20),
        (4, 3010501, 1, 20, 20),
        (4, 1010501, 1, 40, 0),
    ];

    // The two material boxes of the video shop hold the same rows at every chapter.
    private static readonly (int Type, int Item, int Count, int Weight)[] MaterialRows =
    [
        (5, 60001, 3, 30),
        (5, 60004, 3, 30),
        (5, 70001, 2, 40),
        (6, 60006, 6, 30),
        (6, 70001, 5, 40),
        (6, 80001, 3, 30),
    ];

    private static readonly (int Chest, int Item)[] GuideRows =
    [
        (208, 1001),
        (214, 60006),
        (215, 70001),
        (216, 80001),
        (217, 1010301),
    ];

    // (box kind, rewards per opening, diamonds per opening, title picture)
    private static readonly (int Type, int Num, int Cost, string Title)[] Costs =
    [
        (1, 3, 0, "icon/chest1"),
        (2, 5, 100, "icon/chest2"),
        (3, 5, 0, "icon/chest3"),
        (4, 5, 100, "icon/chest4"),
        (5, 3, 0, "icon/chest2"),
        (6, 3, 0, "icon/chest2"),
        // The chapter's stage-pass box has a title picture of its own colours, as its 3D box.
        (12, 3, 0, "icon/chest12"),
    ];

    public void Write(TableSet tables)
    {
        // Gold packs give the idle gold of their seconds; the first is free by video.
        var coins = new[] { (3600, 0), (86400, 100), (259200, 280) };
        for (var i = 0; i < coins.Length; i++)
            tables.Add(
                "CfgCoins",
                new
                {
                    id = i + 1,
                    itemName = "Shop_GoldPack" + (i + 1),
                    itemIcon = "icon/gold",
                    times = coins[i].Item1,
                    cost = coins[i].Item2,
                }
            );
        var energy = new[] { (5, 0), (10, 30), (25, 60) };
        for (var i = 0; i < energy.Length; i++)
            tables.Add(
                "CfgEnergy",
                new
                {
                    id = i + 1,
                    itemName = "Shop_EnergyPack" + (i + 1),
                    itemIcon = "icon/energy",
                    limit = 0,
                    energy = energy[i].Item1,
                    cost = energy[i].Item2,
                }
            );
        // Past the tutorial's fixed rows.
        var id = 1001;
        foreach (var chapter in Chapters)
        foreach (var (type, item, count, weight, bottom) in ChapterRows)
            tables.Add(
                "CfgChest",
                new
                {
                    id = id++,
                    chestType = type,
                    level = chapter,
                    itemID = item,
                    itemCount = count,
                    probability = weight,
                    bottom,
                }
            );
        foreach (var (type, item, count, weight) in MaterialRows)
            tables.Add(
                "CfgChest",
                new
                {
                    id = id++,
                    chestType = type,
                    level = 0,
                    itemID = item,
                    itemCount = count,
                    probability = weight,
                    bottom = 0,
                }
            );
        // The shop tutorial's fixed result counts as these rows; their kind 0 keeps them out of every box.
        foreach (var (chest, item) in GuideRows)
            tables.Add(
                "CfgChest",
                new
                {
                    id = chest,
                    chestType = 0,
                    level = 0,
                    itemID = item,
                    itemCount = 1,
                    probability = 0,
                    bottom = 0,
                }
            );
        var costId = 1;
        foreach (var chapter in Chapters)
        foreach (var (type, num, cost, title) in Costs)
            tables.Add(
                "CfgChestCost",
                new
                {
                    id = costId++,
                    chestType = type,
                    level = chapter,
                    chestTitle = title,
                    num,
                    oneTimeCost = cost,
                }
            );
    }
}
