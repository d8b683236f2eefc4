/*
 * Checks the calculations in LogicUtil: what an item id says about its kind, how reward lists are
 * sorted, how lists and maps become save texts, and how levels, perk states and player codes are
 * worked out. Much of it needs no game state and is called with plain values. The tests on valid
 * ids and on levels set their tables with UseTable and must call LoadTables before asking. The
 * perk test starts a player, because the state depends on the player's level.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Data;

public sealed class LogicUtilTests : GameFixture
{
    /// <summary>
    /// The rows stand at the edges: 49,999,999 is still equipment and 50,000,000 is the first
    /// fragment, while 80001 is a lock and its neighbour 80002 is nothing. Ids that fit no kind
    /// give None instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1001, ItemType.Gold)]
    [InlineData(60003, ItemType.StrengthenStuff)]
    [InlineData(70001, ItemType.TransformStuff)]
    [InlineData(80001, ItemType.TransformLock)]
    [InlineData(1010101, ItemType.Equip)]
    [InlineData(49_999_999, ItemType.Equip)]
    [InlineData(50_000_000, ItemType.EquipFragment)]
    [InlineData(1009, ItemType.SupplyBox)]
    [InlineData(999, ItemType.None)]
    [InlineData(80002, ItemType.None)]
    public void TheIdAloneTellsTheKind(int id, ItemType kind) => Assert.Equal(kind, LogicUtil.GetTypeById(id));

    [Fact]
    public void EquipmentIdsComeApartAndFragmentsLoseTheGrade()
    {
        // The id is 2,050,203. Read from the left, 2 is the type, 05 the grade, 02 the quality and
        // 03 the number within them.
        var id = 2 * 1_000_000 + 5 * 10_000 + 2 * 100 + 3;
        Assert.Equal(
            (EquipType.SubWeapon, 5, EquipQuality.Blue, 3),
            (
                LogicUtil.GetEquipType(id),
                LogicUtil.GetEquipGrades(id),
                LogicUtil.GetEquipQuality(id),
                LogicUtil.GetEquipIdNum(id)
            )
        );
        // Going to the fragment and back does not return the same id: 1010101 comes back as
        // 1000101, with the grade digits set to 0.
        Assert.Equal(1000101, LogicUtil.GetEquipIdByFragmentId(LogicUtil.GetEquipFragmentIdByEquipId(1010101)));
        Assert.True(LogicUtil.IsEquipSkin(12010101));
        Assert.Equal(900, LogicUtil.ComputeDecomposeStuffCount(EquipQuality.Purple, 4));
        Assert.Equal(EquipBagViewItemType.Defend, LogicUtil.GetViewTypeByEuipType(EquipType.FaceMask));
    }

    [Fact]
    public void RewardListsSortByTheirOwnOrders_StablyAndTotally()
    {
        var gold = new BaseItem(1001, 500);
        var equip = new BaseItem(1010101, 1);
        var diamond = new BaseItem(1002, 20);
        var box1 = new BaseItem(1007, 1);
        var box2 = new BaseItem(1009, 1);
        var sameA = new BaseItem(1010101, 2);
        // The two orders disagree about gold: GetSortList puts it last, GetFangZhiList first. The
        // pair equip and sameA share an id, so only their place in the input can decide between
        // them.
        Assert.Equal([equip, diamond, gold], LogicUtil.GetSortList([gold, equip, diamond]));
        Assert.Equal([gold, equip, diamond], LogicUtil.GetFangZhiList([gold, equip, diamond]));
        Assert.Equal([equip, sameA, box2, box1], LogicUtil.GetSortList([box1, equip, box2, sameA]));
    }

    /// <summary>
    /// A lone "0" stands for an empty list, but "0|0" is two real zeros. Empty pieces between or
    /// after bars are skipped, so "1||2|" gives 1 and 2.
    /// </summary>
    [Theory]
    [InlineData("3|7|12", new[] { 3, 7, 12 })]
    [InlineData("0", new int[0])]
    [InlineData("", new int[0])]
    [InlineData("1||2|", new[] { 1, 2 })]
    [InlineData("0|0", new[] { 0, 0 })]
    public void ListTextsReadBack(string text, int[] list) =>
        Assert.Equal(list, LogicUtil.StringToList(text, LogicUtil.StringToInt));

    [Fact]
    public void ListAndMapTextsAreWrittenInTheSaveFormat()
    {
        // A list holding just 0 gets the same text as a null list, and StringToList reads that
        // text as empty, so such a list does not survive a round trip.
        Assert.Equal("0", LogicUtil.ListToString(new List<int> { 0 }, LogicUtil.IntToString));
        Assert.Equal("0", LogicUtil.ListToString<int>(null, LogicUtil.IntToString));
        // The map keeps its insertion order and the decimal its scale, which makes the text
        // predictable: 2.50 is not shortened to 2.5.
        var map = new OrderedDictionary<int, decimal> { [1001] = 5m, [1002] = 2.50m };
        Assert.Equal("1001,5|1002,2.50", LogicUtil.DictionaryToString(map));
        // Only the first two numbers of a group count, as key and value; the 3 in "1,2,3" is
        // dropped.
        Assert.Equal(new Dictionary<uint, uint> { [1] = 2, [4] = 5 }, LogicUtil.StringToDictionary("1,2,3|4,5"));
        Assert.Equal(
            "1001,500|1002,2.50",
            LogicUtil.ListToString([new BaseItem("1001,500"), new BaseItem("1002,2.50")], i => i.ToString())
        );
    }

    // A long reward list of twins and of kinds outside both orders still sorts to one answer, twins in their order.
    [Fact]
    public void LongListsOfTwinsKeepTheirOrder()
    {
        // From 0 to 39, 14 numbers divide by 3 and 26 do not, which gives the repeat counts
        // expected below. The length matters, since an unstable sort may keep twins in order on a
        // short list and mix them up on a long one.
        var list = new List<BaseItem>();
        for (var i = 0; i < 40; i++)
            list.Add(new BaseItem(i % 3 == 0 ? AppConst.BloodPacketId : 1010101, i));
        list.Add(new BaseItem(AppConst.FreeSupplyBox, 1));
        list.Add(new BaseItem(AppConst.LegendSupplyBox, 1));
        var sorted = LogicUtil.GetSortList(list);
        int[] ids =
        [
            .. Enumerable.Repeat(1010101, 26),
            AppConst.LegendSupplyBox,
            AppConst.FreeSupplyBox,
            .. Enumerable.Repeat(AppConst.BloodPacketId, 14),
        ];
        Assert.Equal(ids, sorted.Select(item => item.id));
        // Each item's value is its position in the input, so rising values among the twins prove
        // that their order was kept.
        var twins = sorted.Where(item => item.id == 1010101).Select(item => item.value).ToList();
        Assert.Equal(twins.Order(), twins);
        Assert.Equal(sorted, LogicUtil.GetSortList(sorted));
    }

    /// <summary>
    /// A tab with no types gives an empty array, not null. The types are no exact reverse of
    /// GetViewTypeByEuipType, which sends FaceMask to Defend although the Defend row lists only
    /// Helmet and BodyArmor.
    /// </summary>
    [Theory]
    [InlineData(EquipBagViewItemType.None, EquipBagViewSizeType.EquipSmall, new EquipType[0])]
    [InlineData(EquipBagViewItemType.MainWeapon, EquipBagViewSizeType.EquipLarge, new[] { EquipType.MainWeapon })]
    [InlineData(EquipBagViewItemType.UAV, EquipBagViewSizeType.EquipLarge, new[] { EquipType.UAV })]
    [InlineData(
        EquipBagViewItemType.Defend,
        EquipBagViewSizeType.EquipSmall,
        new[] { EquipType.Helmet, EquipType.BodyArmor }
    )]
    [InlineData(EquipBagViewItemType.Accessory, EquipBagViewSizeType.EquipSmall, new[] { EquipType.Accessory })]
    [InlineData(EquipBagViewItemType.Emoji, EquipBagViewSizeType.EquipSkin, new EquipType[0])]
    [InlineData(EquipBagViewItemType.Shoes, EquipBagViewSizeType.EquipSkin, new EquipType[0])]
    public void BagTabsTakeTheirLayoutAndTypes(EquipBagViewItemType tab, EquipBagViewSizeType size, EquipType[] types)
    {
        Assert.Equal(size, LogicUtil.GetEquipBagViewSizeType(tab));
        Assert.Equal(types, LogicUtil.GetEquipTypeByViewType(tab));
        Assert.Equal(size == EquipBagViewSizeType.EquipLarge, LogicUtil.IsUseEquipLargeView(tab));
    }

    [Fact]
    public void AnIdIsValidWhenItsKindsTableHasTheRow()
    {
        // 2010101 is given a row in CfgItemBase on purpose: its id makes it equipment, so that row
        // must not make it valid.
        UseTable("CfgItemBase", """{"Dic":{"1001":{"id":1001},"2010101":{"id":2010101}}}""");
        UseTable("CfgEquipment", """{"Dic":{"1010101":{"id":1010101}}}""");
        LoadTables();
        Assert.True(LogicUtil.IsValidId(1001));
        Assert.True(LogicUtil.IsValidId(1010101));
        Assert.False(LogicUtil.IsValidId(1002));
        // Equipment is looked up among the equipment rows only.
        Assert.False(LogicUtil.IsValidId(2010101));
        Assert.False(LogicUtil.IsValidId(999));
    }

    [Fact]
    public void LevelsComeFromTheRunningTotal()
    {
        // nextLevelExp is a total since level 1, not the cost of one level. With 120 experience
        // the 100 of level 1 is passed, leaving 20 of the 150 (250 - 100) that level 2 needs.
        // Reaching 250 gives the last level, which shows no progress, and the 450 of its own row
        // has no effect.
        UseTable(
            "CfgPlayerLevel",
            """{"Dic":{"1":{"id":1,"nextLevelExp":100},"2":{"id":2,"nextLevelExp":250},"3":{"id":3,"nextLevelExp":450}}}"""
        );
        LoadTables();
        Assert.Equal(new LogicUtil.ExpResult(1, 0, 100, false), LogicUtil.ComputeLevelByExp(0));
        Assert.Equal(new LogicUtil.ExpResult(2, 20, 150, false), LogicUtil.ComputeLevelByExp(120));
        Assert.Equal(new LogicUtil.ExpResult(3, 0, 0, true), LogicUtil.ComputeLevelByExp(250));
        Assert.Equal(new LogicUtil.ExpResult(3, 0, 0, true), LogicUtil.ComputeLevelByExp(1000));
        // Stage 2005012 splits into chapter 2005 and step 12, and the chapter's leading 2 means
        // Hard. Changing the difficulty swaps only that digit: 2005 becomes 3005 for Hell.
        Assert.Equal(
            (2005, 12, ChapterDifficulty.Hard),
            (
                LogicUtil.GetChapterByStageId(2005012),
                LogicUtil.GetStepByStageId(2005012),
                LogicUtil.GetDifficultyByStageId(2005012)
            )
        );
        Assert.Equal(3005, LogicUtil.GetDifficultyChapterId(2005, ChapterDifficulty.Hell));
    }

    /// <summary>
    /// The list 5, 8, 12 holds the player level needed for each next perk level, looked up by the
    /// current one. A perk at level 2 needs 12, so 11 is too low and 12 is enough. At level 3 no
    /// entry is left, so the player's level no longer matters.
    /// </summary>
    [Theory]
    [InlineData(0, 5u, PerksItemView.State.InActive)]
    [InlineData(0, 4u, PerksItemView.State.ActiveLevelLower)]
    [InlineData(2, 11u, PerksItemView.State.UpLevelLower)]
    [InlineData(2, 12u, PerksItemView.State.CanUpLevel)]
    [InlineData(3, 1u, PerksItemView.State.MaxLevel)]
    public void PerkRowsTakeTheirState(int perkLevel, uint playerLevel, PerksItemView.State state)
    {
        StartPlayer();
        // The level is written into the save data before the proxy's Init, so that the proxy
        // starts from it.
        ClientDataManager.Instance.SimpleData!.CharLevel = playerLevel;
        GameDB.Instance.PlayerBaseProxy.Init();
        Assert.Equal(state, LogicUtil.CheckState(new BaseItem(1, perkLevel), [5, 8, 12]));
    }

    /// <summary>
    /// The code is the id in base 32: 10000 is 9 * 1024 + 24 * 32 + 16, written 9, Y, G. The digits
    /// 0 and 1 become Z and X. Reading a code back ignores case.
    /// </summary>
    [Theory]
    [InlineData(10000L, "9YG")]
    [InlineData(1L, "X")]
    [InlineData(0L, "Z")]
    public void PlayerCodesAvoidConfusableCharacters(long id, string code)
    {
        Assert.Equal(code, LogicUtil.ConvertBase32Cid(id));
        Assert.Equal(id, LogicUtil.ConvertCid(code.ToLowerInvariant()));
    }

    [Fact]
    public void SmallArithmeticSaturates()
    {
        // A plain decimal addition would throw an OverflowException here; DecimalAdd stays at the
        // maximum.
        Assert.Equal(decimal.MaxValue, LogicUtil.DecimalAdd(decimal.MaxValue, 1));
        Assert.Equal(2.5m, LogicUtil.DecimalMultiply(5, 0.5m));
        // Each Chinese character counts as 2, and so does the question mark, which makes "a?b" 4
        // long.
        Assert.Equal((3, 4, 4), (LogicUtil.StrLength("abc"), LogicUtil.StrLength("玩家"), LogicUtil.StrLength("a?b")));
        // Draws distinct values with the upper bound left out. The bounds may come in either
        // order, and asking for 10 values out of 4 returns just those 4.
        var drawn = LogicUtil.GetRandomArray(5, 10, 3);
        Assert.Equal(5, drawn.Distinct().Count());
        Assert.All(drawn, v => Assert.InRange(v, 3, 9));
        Assert.Equal([0, 1, 2, 3], LogicUtil.GetRandomArray(10, 0, 4).Order());
    }
}
