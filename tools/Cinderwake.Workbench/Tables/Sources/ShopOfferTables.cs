/*
 * Turns four hand-written lists into rows for the gift chain, the outfit pieces with their daily
 * fragments, the lucky wheel and the video shop. Write runs one pass per list, and row ids or
 * unlock order come from counters, so moving an entry renumbers the ones after it. OutfitId and
 * FragmentId derive two ids from the same outfit tuple, which keeps a piece and its fragment
 * matched. Icon picks the picture folder from the item id for both the wheel and the video shop.
 */
namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The shop's other offers: the timed gift chain, the daily accessory fragments (and the outfit pieces they build),
/// the lucky wheel of every easy chapter and the video shop's rewards.
/// </summary>
public sealed class ShopOfferTables : ITableSource
{
    // (id, chapter that unlocks it, minutes on offer, 1 = diamonds else a video, full price, price, items and counts)
    private static readonly (
        int Id,
        int Level,
        int Minutes,
        int Sale,
        int Original,
        int Cost,
        (int, int)[] Items
    )[] Gifts =
    [
        (1000, 1001, 4320, 0, 0, 0, [(1010401, 1), (1001, 5000), (60001, 10)]),
        (1001, 1002, 120, 1, 600, 180, [(2010201, 1), (1001, 20000), (70001, 10)]),
        // A pack never holds diamonds: the game neither shows nor grants them.
        (1002, 1003, 120, 1, 800, 240, [(3010201, 1), (60006, 20), (1001, 30000)]),
        (1003, 1004, 180, 0, 0, 0, [(4010201, 1), (80001, 5)]),
        (1004, 1005, 180, 1, 1000, 300, [(5010301, 1), (1001, 50000)]),
        (1005, 1006, 240, 1, 1200, 360, [(6010201, 1), (70001, 30)]),
    ];

    // Outfit pieces: (slot type, quality, number); their fragments are what the accessory shop sells.
    public static readonly (int Type, int Quality, int Number)[] Outfits =
    [
        (7, 2, 1),
        (8, 2, 1),
        (9, 2, 1),
        (11, 2, 1),
        (7, 3, 1),
        (8, 3, 1),
        (12, 3, 1),
        (9, 4, 1),
        (10, 4, 1),
    ];

    /// <summary>
    /// Packs type, quality and number into one id: (7, 2, 1) gives 7000201 and (12, 3, 1) gives
    /// 12000301. Number must stay below 100, or it spills into the quality digits.
    /// </summary>
    public static int OutfitId((int Type, int Quality, int Number) o) =>
        o.Type * 1_000_000 + o.Quality * 100 + o.Number;

    /// <summary>
    /// Uses the same three values above a base of 50,000,000, with the type scaled by 10,000: (7,
    /// 2, 1) gives 50070201. Quality and number must each stay below 100 for ids to remain
    /// distinct.
    /// </summary>
    public static int FragmentId((int Type, int Quality, int Number) o) =>
        50_000_000 + o.Type * 10_000 + o.Quality * 100 + o.Number;

    // The eight wheel classes: (class, item, count or idle seconds for gold, weight, pity). Class 8 is the gold prize.
    private static readonly (int Order, int Item, int Num, int Weight, int Bottom)[] Wheel =
    [
        (1, 1001, 600, 20, 0),
        (2, 1002, 20, 12, 0),
        (3, 60001, 5, 10, 0),
        (3, 60004, 5, 8, 0),
        (4, 1004, 5, 15, 0),
        (5, 1010, 10, 12, 0),
        (6, 80001, 2, 8, 0),
        (7, 1010301, 1, 5, 0),
        (8, 1001, 7200, 10, 10),
    ];

    // (title key, videos needed, item, count)
    private static readonly (string Name, int Unlock, int Item, int Num)[] VideoShop =
    [
        ("VedioItem_01", 1, 1001, 2000),
        ("VedioItem_02", 2, 1012, 1),
        ("VedioItem_03", 3, 1002, 50),
        ("VedioItem_05", 5, 1013, 1),
        ("VedioItem_04", 7, 1009, 1),
        ("VedioItem_06", 10, 1014, 1),
    ];

    public void Write(TableSet tables)
    {
        WriteGifts(tables);
        WriteOutfits(tables);
        WriteWheel(tables);
        // The row id is the position in the list, not the number in the title key: the fourth row
        // uses VedioItem_05 and the fifth VedioItem_04, so that videos needed keep rising.
        for (var i = 0; i < VideoShop.Length; i++)
        {
            var (name, unlock, item, num) = VideoShop[i];
            tables.Add(
                "CfgVedioShop",
                new
                {
                    id = i + 1,
                    itemName = name,
                    icon = Icon(item),
                    unlockValue = unlock,
                    rewards = item,
                    num,
                }
            );
        }
    }

    /// <summary>
    /// Ids from 1,000,000 up to but not including 50,000,000 count as equipment, so 1010301 gives
    /// Icons/Equip/1010301. Smaller ids such as 1012, and fragment ids from 50,000,000 up, go to
    /// Icons/Items.
    /// </summary>
    private static string Icon(int item) =>
        item >= 1_000_000 && item < 50_000_000 ? "Icons/Equip/" + item : "Icons/Items/" + item;

    private static void WriteGifts(TableSet tables)
    {
        // The unlock order follows the list, giving 1 to 6, and is separate from the gift id.
        var order = 1;
        // The sale flag decides the payment: 1 keeps the diamond prices and sets both video fields
        // to 0, while 0 sets both to 1. Items and Counts are parallel lists, so the same index
        // must describe the same reward.
        foreach (var (id, level, minutes, sale, original, cost, items) in Gifts)
            tables.Add(
                "CfgGiftPackage",
                new
                {
                    id,
                    giftName = "GiftName_" + id,
                    giftDescription = "",
                    giftImage = "icon/gift",
                    giftIcon = "icon/gift",
                    saleType = 0,
                    limitTime = minutes,
                    items = items.Select(p => p.Item1).ToList(),
                    Counts = items.Select(p => (decimal)p.Item2).ToList(),
                    supportForSale = sale,
                    originalPrice = 0f,
                    Costs = 0f,
                    originalGems = original,
                    gemsCosts = cost,
                    adForFree = sale == 1 ? 0 : 1,
                    adTimes = sale == 1 ? 0 : 1,
                    unlockLevel = level,
                    unlockId = order++,
                }
            );
    }

    private static void WriteOutfits(TableSet tables)
    {
        var id = 1;
        foreach (var outfit in Outfits)
        {
            var equip = OutfitId(outfit);
            // Adds the piece only when no earlier row has its id, so a definition written before
            // this one wins. Quality sets the rest: a quality 3 piece needs 30 fragments and gives
            // 60 hp.
            if (!tables.Has("CfgEquipment", equip.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                tables.Add(
                    "CfgEquipment",
                    new
                    {
                        id = equip,
                        nameKey = "KEY_Equip_" + equip,
                        nameType = outfit.Type * 100 + outfit.Number,
                        type = outfit.Type,
                        icon = "Icons/Equip/" + equip,
                        fragmentCount = 10 * outfit.Quality,
                        hp = 20f * outfit.Quality,
                    }
                );
            // The fragment is put on sale even when the equipment row already existed. The cost
            // rises by 5 per quality, and odd types cost 1 more: (7, 2, 1) costs 31 and (8, 2, 1)
            // costs 30.
            tables.Add(
                "CfgOrnament",
                new
                {
                    id = id++,
                    ornaID = FragmentId(outfit),
                    ornaCount = 5,
                    cost = 20 + 5 * outfit.Quality + outfit.Type % 2,
                }
            );
        }
    }

    private static void WriteWheel(TableSet tables)
    {
        var id = 1;
        // Chapters 1001 to 1010 each get the nine wheel rows, 90 in all. Gold keeps its idle
        // seconds; other counts grow by half for every three chapters, rounded down because the
        // integer arithmetic runs left to right. A count of 5 becomes 7 from chapter 1004, 10 from
        // 1007 and 12 at 1010, while a count of 1 stays 1 until 1007, then becomes 2.
        foreach (var chapter in Enumerable.Range(1001, 10))
        foreach (var (order, item, num, weight, bottom) in Wheel)
            tables.Add(
                "CfgLuckyDraw",
                new
                {
                    id = id++,
                    chapterID = chapter,
                    order,
                    rewards = item,
                    itemIcon = Icon(item),
                    num = item == 1001 ? num : num + (chapter - 1001) / 3 * num / 2,
                    random = weight,
                    bottom,
                }
            );
    }
}
