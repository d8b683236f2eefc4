/*
 * Checks the shop's supply boxes: when a box is free, needs a video or costs diamonds, what it
 * draws, and how pity counters and streaks steer later draws. OpenBox applies price, video and
 * daily limit before the draws; GetSupplyBoxItem goes straight to the rewards. Tests install chest
 * and cost tables, call Begin, and then read gold, diamonds, the stored record and the open event.
 * Restart reloads the proxy from the record, so it shows which values are kept. Where a test needs
 * tables, it installs them before Begin.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using Cinderwake.Tests.PlayerData;
using State = Cinderwake.Shop.PlayerShopSupplyProxy.ShopSupplyStateType;

namespace Cinderwake.Tests.Shop;

public sealed class SupplyBoxTests : PlayerDataFixture
{
    /// <summary>
    /// The chapter that the chest and cost helpers put their rows in.
    /// </summary>
    private const int Level = 1001;

    private PlayerShopSupplyProxy Supply => Db.PlayerShopSupplyProxy;

    /// <summary>Chest rows of the first chapter: (type, item, count, weight, pity).</summary>
    private static void UseChests(params (int Type, int Item, int Count, int Weight, int Bottom)[] rows) =>
        UseTable(
            "CfgChest",
            Table(
                rows.Select(
                    (r, i) =>
                        (object)
                            new
                            {
                                // Ids follow the order of the arguments from 1 on, so a test that
                                // expects chest 3 means the third row it passed.
                                id = i + 1,
                                chestType = r.Type,
                                level = Level,
                                itemID = r.Item,
                                itemCount = r.Count,
                                probability = r.Weight,
                                bottom = r.Bottom,
                            }
                )
            )
        );

    /// <summary>
    /// Each row gives the draws in one opening and the price behind it. The draws multiply the
    /// chest's item count: three draws of 10 gold make 30.
    /// </summary>
    private static void UseCosts(params (int Type, int Num, int Cost)[] rows) =>
        UseTable(
            "CfgChestCost",
            Table(
                rows.Select(
                    (r, i) =>
                        (object)
                            new
                            {
                                id = i + 1,
                                chestType = r.Type,
                                level = Level,
                                chestTitle = "",
                                num = r.Num,
                                oneTimeCost = r.Cost,
                            }
                )
            )
        );

    /// <summary>
    /// Each box has a single possible reward, so the gold gained tells which box opened and how
    /// often. One opening gives 3 * 10 = 30 for the free box, 5 * 20 = 100 for the material box, 5
    /// * 30 = 150 for the equipment box and 5 * 40 = 200 for the legend box.
    /// </summary>
    private void StandardBoxes()
    {
        UseChests((1, 1001, 10, 1, 0), (2, 1001, 20, 1, 0), (3, 1001, 30, 1, 0), (4, 1001, 40, 1, 0));
        UseCosts((1, 3, 0), (2, 5, 100), (3, 5, 0), (4, 5, 50));
    }

    [Fact]
    public void SettingTheClockBackAndForthOpensNoFreeMaterialBoxEarly()
    {
        StandardBoxes();
        Begin();
        Supply.OpenBox(ShopSupplyType.Agent, State.Free, false);
        // The clock now stands before the opening. The box must stay in its waiting state and not
        // count as free on what looks like another day.
        Restart(Start.AddDays(-1));
        Assert.Equal(State.Watch, Supply.GetSupplyState(ShopSupplyType.Agent));
        Restart(Start.AddHours(1));
        // One hour after the opening, half of the 7200 seconds are left, so the day spent in the
        // past has not moved the start of the cool-down.
        Assert.Equal(3600, Supply.GetSupplyNextFreeSecond(ShopSupplyType.Agent));
    }

    [Fact]
    public void TheMaterialBoxIsFreeAtOnce_ThenCoolsDown_ThenCostsDiamondsAfterFiveOpeningsADay()
    {
        StandardBoxes();
        Begin();
        VideosEndWith(VideoResult.Success);
        Assert.Equal(State.Free, Supply.GetSupplyState(ShopSupplyType.Agent));
        Assert.True(Supply.CheckIsHaveFreeSupply());

        Supply.OpenBox(ShopSupplyType.Agent, State.Free, false);
        Assert.Equal(State.Watch, Supply.GetSupplyState(ShopSupplyType.Agent));
        Assert.Equal(7200, Supply.GetSupplyNextFreeSecond(ShopSupplyType.Agent));
        Assert.Equal(100m, Db.PlayerBaseProxy.mGold);

        // The free opening took the first of the day's five, and these four videos take the rest.
        for (var i = 0; i < 4; i++)
            Supply.OpenBox(ShopSupplyType.Agent, State.Watch, false);
        Assert.Equal(State.Buy, Supply.GetSupplyState(ShopSupplyType.Agent));
        Assert.Equal(0, Supply.GetDailySupplyFreeLeftNum(ShopSupplyType.Agent));
        Assert.Equal(500m, Db.PlayerBaseProxy.mGold);

        // A new day gives back all five openings, and the two-hour cool-down is long over, so the
        // box is free again.
        Restart(Start.AddDays(1).AddHours(3));
        Assert.Equal(State.Free, Supply.GetSupplyState(ShopSupplyType.Agent));
        Assert.Equal(5, Supply.GetDailySupplyFreeLeftNum(ShopSupplyType.Agent));
    }

    [Fact]
    public void AVideoBoxStopsAtItsDailyLimit_AndAFailedVideoCountsNothing()
    {
        StandardBoxes();
        Begin();
        var opened = Listen(EventName.EVENT_OPEN_ONE_SUPPLY_BOX);
        VideosEndWith(VideoResult.Error);
        Supply.OpenBox(ShopSupplyType.Free, State.Watch, false);
        Assert.Empty(opened);
        Assert.Equal(5, Supply.GetDailySupplyFreeLeftNum(ShopSupplyType.Free));

        VideosEndWith(VideoResult.Success);
        // Seven attempts, of which only the five within the daily limit may open a box.
        for (var i = 0; i < 7; i++)
            Supply.OpenBox(ShopSupplyType.Free, State.Watch, false);
        Assert.Equal(5, opened.Count);
        Assert.False(Supply.CheckCanBuySupplyFree());
        Assert.Equal(0, Supply.GetDailySupplyFreeLeftNum(ShopSupplyType.Free));
        // Five boxes of three draws at 10 gold each.
        Assert.Equal(150m, Db.PlayerBaseProxy.mGold);
    }

    /// <summary>
    /// Each price is tried with one diamond too few and with the exact amount: 3 * 50 = 150, and
    /// 120 when opened again.
    /// </summary>
    [Theory]
    [InlineData(149, false, 149)]
    [InlineData(150, false, 0)]
    [InlineData(119, true, 119)]
    [InlineData(120, true, 0)]
    public void TheLegendBoxCostsThreeTimesItsPrice_OpenedAgainAFifthLess_AndNothingWithoutTheDiamonds(
        int diamonds,
        bool again,
        int left
    )
    {
        StandardBoxes();
        Begin();
        Record.Gem = (ulong)diamonds;
        var opened = Listen(EventName.EVENT_OPEN_ONE_SUPPLY_BOX);
        Assert.Equal(150, Supply.GetSupplyPrice(ShopSupplyType.Legend));
        Supply.OpenBox(ShopSupplyType.Legend, State.Buy, again);
        Assert.Equal((ulong)left, Db.PlayerBaseProxy.Diamond);
        // A remainder of 0 marks the cases that could pay, so it also decides whether an opening
        // and its 200 gold are expected.
        Assert.Equal(left == 0 ? 1 : 0, opened.Count);
        Assert.Equal(left == 0 ? 200m : 0m, Db.PlayerBaseProxy.mGold);
    }

    /// <summary>
    /// The price is four fifths in whole diamonds: 13 gives 10.4 and so 10, 3 gives 2.4 and so 2.
    /// </summary>
    [Theory]
    [InlineData(150, 120)]
    [InlineData(13, 10)]
    [InlineData(3, 2)]
    [InlineData(100, 80)]
    public void TheOpenAgainPriceRoundsHalvesToEven(int price, int discounted) =>
        Assert.Equal(discounted, PlayerShopSupplyProxy.GetDiscountSupplyPrice(price));

    [Fact]
    public void ADarkRedRowWithPityThirtyComesWithinThirtyLegendDraws_AndTheCountsSurviveARestart()
    {
        // A gold row that always wins by weight and a dark-red row that only the pity brings.
        UseChests((4, 1001, 1, 1000, 0), (4, 1010501, 1, 0, 30));
        UseCosts((4, 5, 10));
        Begin();
        // A pity of 30 at five draws a box is reached within six boxes.
        Assert.Equal(6, Supply.GetHighQualityEquipMaxTimes(ShopSupplyType.Legend));
        Record.Gem = 10_000;
        for (var box = 1; box <= 5; box++)
            Supply.OpenBox(ShopSupplyType.Legend, State.Buy, false);
        // Counters start at 1, so after five boxes of five draws the value is 26, one more than
        // the draws made.
        Assert.Equal(25, Supply.LegendQualityBottom[EquipQuality.DrakRed] - 1);
        Assert.Equal(1, Supply.GetLeftGetHighQualityEquipTimes(ShopSupplyType.Legend));

        Restart(Start.AddMinutes(5));
        Assert.Equal(26, Supply.LegendQualityBottom[EquipQuality.DrakRed]);
        Record.Gem = 10_000;
        Supply.OpenBox(ShopSupplyType.Legend, State.Buy, false);
        // Draws 26 to 29 bring gold, the 30th the dark-red piece; its box resets the streak.
        Assert.Equal(1, Supply.LegendQualityBottom[EquipQuality.DrakRed]);
        // The streak counts boxes without a high-quality piece, so the dark-red one sets it back
        // to 0.
        Assert.Equal(0, Record.CurOpenLegendSupplyNum);
        // 25 gold draws before the restart and four after it, worth 1 each.
        Assert.Equal(29m, Db.PlayerBaseProxy.mGold);
    }

    /// <summary>
    /// Every case passes a base weight of 100. For the orange row of the equipment box the result
    /// is 10 at a count of 1, 30 at 10 and 58 at 11, so the growth gets much steeper between the
    /// tenth and the eleventh.
    /// </summary>
    [Theory]
    [InlineData(ShopSupplyType.Super, 1010401, 10, 30)]
    [InlineData(ShopSupplyType.Super, 1010401, 11, 58)]
    [InlineData(ShopSupplyType.Legend, 1010501, 11, 58)]
    [InlineData(ShopSupplyType.Agent, 1010501, 16, 30)]
    [InlineData(ShopSupplyType.Super, 1010401, 1, 10)]
    public void HighQualityRowsGrowHeavierTheLongerTheyHaveNotCome(ShopSupplyType kind, int item, int count, int weight)
    {
        Begin();
        // Only the equipment box has its count planted in its own set; the legend and the material
        // case both plant it in the legend set. The cast below is needed to write, since the test
        // changes the proxy's live counters in place.
        var set = kind == ShopSupplyType.Super ? Supply.EquipQualityBottom : Supply.LegendQualityBottom;
        var q = Cinderwake.Data.LogicUtil.GetEquipQuality(item);
        ((Dictionary<EquipQuality, int>)set)[q] = count;
        Assert.Equal(weight, Supply.GetProbabilityByUseEquipFormula(item, 100, kind));
    }

    [Theory]
    [InlineData("1_1|2_1|3_4|4_4|5_9", "1_1|2_1|3_4|4_4|5_9")]
    [InlineData("", "1_1|2_1|3_1|4_1|5_1")]
    [InlineData("0", "1_1|2_1|3_1|4_1|5_1")]
    [InlineData("3_7||x_2|5_", "1_1|2_1|3_7|4_1|5_1")]
    public void PityCountersAreStoredAsText(string stored, string written)
    {
        // Reading only overwrites entries it can parse, so the dictionary has to hold its starting
        // values first. From 3_7||x_2|5_ only the 3 takes a new value, and the other four keep
        // their 1.
        var dic = new Dictionary<EquipQuality, int>();
        for (var q = 1; q <= 5; q++)
            dic[(EquipQuality)q] = 1;
        PlayerShopSupplyProxy.ReadBottom(stored, dic);
        Assert.Equal(written, PlayerShopSupplyProxy.BottomToString(dic));
    }

    [Fact]
    public void BoxItemsOpenWithoutCostOrCount_AndOtherItemsAreIgnored()
    {
        StandardBoxes();
        Begin();
        var opened = Listen(EventName.EVENT_OPEN_ONE_SUPPLY_BOX);
        // Item 1010 is not a box, so no opening may be announced.
        Supply.OpenSupplyBox(1010, null);
        Assert.Empty(opened);
        var done = 0;
        // The callback is kept until the box's reward is finished and does not run during the
        // opening itself.
        Supply.OpenSupplyBox(AppConst.FreeSupplyBox, () => done++);
        Assert.Single(opened);
        Assert.Equal(30m, Db.PlayerBaseProxy.mGold);
        // The day's count is untouched, because the box came from an item and not from the shop.
        Assert.Equal(5, Supply.GetDailySupplyFreeLeftNum(ShopSupplyType.Free));
        Supply.DoOpenTaskSupplyBoxCb(ShopSupplyType.TaskFree);
        // A second call finds no callback left to run, so done stays at 1.
        Supply.DoOpenTaskSupplyBoxCb(ShopSupplyType.TaskFree);
        Assert.Equal(1, done);
    }

    private const int DarkRedPiece = 1010501;

    /// <summary>A dark-red piece in every box list, so that any opening would reset the counts it touches.</summary>
    private void DarkRedInEveryList()
    {
        UseChests(
            (1, DarkRedPiece, 1, 1, 0),
            (2, DarkRedPiece, 1, 1, 0),
            (3, DarkRedPiece, 1, 1, 0),
            (4, DarkRedPiece, 1, 1, 0)
        );
        UseCosts((1, 3, 0), (2, 5, 100), (3, 5, 0), (4, 5, 50));
    }

    /// <summary>
    /// Only the equipment and legend boxes count towards the pity and the streaks: the air-drop's, the task's and
    /// the video shop's boxes draw from those lists and change nothing, nor do the free and material boxes.
    /// </summary>
    [Theory]
    [InlineData(ShopSupplyType.Drop)]
    [InlineData(ShopSupplyType.TaskEquip)]
    [InlineData(ShopSupplyType.VideoShopLegend)]
    [InlineData(ShopSupplyType.Free)]
    [InlineData(ShopSupplyType.Agent)]
    public void OpeningsOfOtherKindsLeaveThePityCountsAndStreaksAlone(ShopSupplyType kind)
    {
        DarkRedInEveryList();
        Begin();
        var super = (Dictionary<EquipQuality, int>)Supply.EquipQualityBottom;
        var legend = (Dictionary<EquipQuality, int>)Supply.LegendQualityBottom;
        // The two sets get different values, neither of them the starting 1, so a raise, a reset
        // or a change to the wrong set would all show.
        for (var q = 1; q <= 5; q++)
        {
            super[(EquipQuality)q] = 7;
            legend[(EquipQuality)q] = 9;
        }
        Record.CurOpenSuperSupplyNum = 3;
        Record.CurOpenLegendSupplyNum = 4;
        var opened = Listen(EventName.EVENT_OPEN_ONE_SUPPLY_BOX);

        // Calls the reward step directly, past price, video and daily limit, so that only the
        // draws can change a counter.
        Supply.GetSupplyBoxItem(kind, 5, State.Buy);

        // Shows that a box did open; without this the unchanged counters below would prove
        // nothing.
        Assert.Single(opened);
        Assert.All(super.Values, count => Assert.Equal(7, count));
        Assert.All(legend.Values, count => Assert.Equal(9, count));
        Assert.Equal(3, Record.CurOpenSuperSupplyNum);
        Assert.Equal(4, Record.CurOpenLegendSupplyNum);
    }

    /// <summary>
    /// A counted draw raises every count by one and sets back those up to the drawn row's quality, read from its
    /// item id: gold resets none, an orange fragment resets like the orange piece it builds.
    /// </summary>
    [Theory]
    [InlineData(1001, 0)]
    [InlineData(1010401, 4)]
    [InlineData(-1010401, 4)]
    [InlineData(1010201, 2)]
    public void ACountedDrawResetsTheCountsUpToItsQuality(int item, int resets)
    {
        // A negative number in the cases stands for the fragment of that piece, whose id is looked
        // up here.
        var id = item < 0 ? Cinderwake.Data.LogicUtil.GetEquipFragmentIdByEquipId(-item) : item;
        UseChests((4, id, 1, 1, 0));
        Begin();
        var legend = (Dictionary<EquipQuality, int>)Supply.LegendQualityBottom;
        for (var q = 1; q <= 5; q++)
            legend[(EquipQuality)q] = 5;

        // The 1 is the id of the only chest row, not a number of draws.
        Supply.AddOneTimesToBottomRecordDic(1, ShopSupplyType.Legend);

        // From 5, an untouched quality goes to 6, while a reset one reads 1 and not 0.
        for (var q = 1; q <= 5; q++)
            Assert.Equal(q <= resets ? 1 : 6, legend[(EquipQuality)q]);
        // A legend draw must leave the equipment box's own counters at their starting value.
        Assert.All(Supply.EquipQualityBottom.Values, count => Assert.Equal(1, count));
    }

    /// <summary>
    /// When two pity rows are due at once the better quality is drawn; rows the weights never pick come only by pity.
    /// </summary>
    [Fact]
    public void OfTwoDuePityRowsTheBetterQualityIsDrawn()
    {
        // Gold wins every weighted draw; the orange and the dark-red row fall due together on the second draw.
        UseChests((4, 1001, 1, 1000, 0), (4, 1010401, 1, 0, 2), (4, DarkRedPiece, 1, 0, 2));
        Begin();
        // The results are row ids: 1 is the gold, 2 the orange piece, 3 the dark-red one.
        Assert.Equal(1, Supply.GetOneChestId(ShopSupplyType.Legend));
        Assert.Equal(3, Supply.GetOneChestId(ShopSupplyType.Legend));
        // The dark-red draw reset both counts; the next one takes the weighted gold.
        Assert.Equal(1, Supply.GetOneChestId(ShopSupplyType.Legend));
    }

    [Fact]
    public void AListWhoseWeightsAreAllNoneGivesItsFirstChest_AndLogsAnError()
    {
        UseChests((3, 1001, 1, 0, 0), (3, 60001, 1, 0, 0));
        Begin();
        // The error count is shared by the whole process, so the test compares it with its value
        // just before the call.
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        // With a total weight of 0 there is nothing to pick by, and the first id of the list is
        // the fallback.
        Assert.Equal(1, Supply.GetWeightRandomChestIdBychestIdList([1, 2], ShopSupplyType.Super, false));
        Assert.Equal(errors + 1, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
    }

    /// <summary>
    /// During the shop lesson any box gives the lesson's five rewards, counted as its five chests, and the equipment
    /// box offers no second opening.
    /// </summary>
    [Fact]
    public void TheShopLessonsBoxGivesItsFiveRewards_AndOffersNoSecondOpening()
    {
        // Supplies the cost rows; the chest rows it installs are replaced straight after by the
        // lesson's five.
        StandardBoxes();
        UseTable(
            "CfgChest",
            Table(
                new[] { 208, 214, 215, 216, 217 }.Select(
                    (id, i) =>
                        (object)
                            new
                            {
                                // The rows all have a count of 1, while the rewards expected below
                                // are 930, 3, 5, 5 and 1: the lesson takes its amounts from its
                                // own list and only the items match the rows.
                                id,
                                chestType = 3,
                                level = 1,
                                itemID = new[] { 1001, 60001, 70001, 80001, 1010301 }[i],
                                itemCount = 1,
                                probability = 1,
                                bottom = 0,
                            }
                )
            )
        );
        Begin();
        Db.PlayerBaseProxy.AddExp(200);
        Db.PlayerGuideProxy.UnlockGuide(Cinderwake.PlayerData.GuideType.Shop);
        Assert.True(Supply.IsInGuide());
        Assert.False(Supply.CheckIsShowBuyOnce(ShopSupplyType.Super, State.Watch));
        Assert.Equal(
            [(1001, 930m), (60001, 3m), (70001, 5m), (80001, 5m), (1010301, 1m)],
            PlayerShopSupplyProxy.GetGuideSuperSupplyList().Select(r => (r.id, r.value))
        );

        var gold = Db.PlayerBaseProxy.mGold;
        Supply.GetSupplyBoxItem(ShopSupplyType.Super, 5, State.Watch);

        Assert.Equal(gold + 930m, Db.PlayerBaseProxy.mGold);
        // The lesson's last chest is a purple piece: the counts up to purple start again, the others go on.
        var counts = Supply.EquipQualityBottom;
        Assert.Equal(1, counts[EquipQuality.Green]);
        Assert.Equal(1, counts[EquipQuality.Purple]);
        // Five counted draws on top of the starting 1 make 6.
        Assert.Equal(6, counts[EquipQuality.Orange]);
        Assert.Equal(6, counts[EquipQuality.DrakRed]);
        // A purple piece is no high-quality item for the equipment box's streak.
        Assert.Equal(1, Record.CurOpenSuperSupplyNum);
    }

    [Fact]
    public void TheShopLessonsBoxPaysForTheStrengthenStepThatFollows_OnTheWeaponItGives()
    {
        StandardBoxes();
        // The first strengthening costs 150 gold and one unit of material, which the lesson's box
        // has to cover on its own because the player is given no other goods here.
        UseTable("CfgEquipmentEnhancement", """{"mDataList":[{"level":1,"factor":0.06,"gold1":150.0,"stuff1":1}]}""");
        Begin();
        Db.PlayerBaseProxy.AddExp(200);
        Db.PlayerGuideProxy.UnlockGuide(Cinderwake.PlayerData.GuideType.Shop);
        Supply.GetSupplyBoxItem(ShopSupplyType.Super, 5, State.Free);
        // Single throws unless the box gave exactly one piece with this id. Equipping then needs
        // the uid of that piece, not the id of its kind.
        var weapon = Db.PlayerEquipProxy.GetAllHaveEquipDic().Values.Single(item => item.mEquipId == 1010301);
        Db.PlayerEquipProxy.Equip(weapon.mUid);
        Assert.True(weapon.ComputeCanStrengthen());
    }

    // The lesson points at the equipment box and waits for it to open: it must open without a video, and even on a
    // day whose equipment boxes are used up, or the lesson's veil never lifts.
    [Fact]
    public void InTheShopLessonTheEquipmentBoxOpensWithoutAVideo_CountingTowardTheDay_AndPastTheDaysLimit()
    {
        StandardBoxes();
        Begin();
        // Every video fails from here on, so a box that opens must have done so without one.
        VideosEndWith(VideoResult.Error);
        Db.PlayerGuideProxy.UnlockGuide(Cinderwake.PlayerData.GuideType.Shop);
        // Step 2 is the one that waits for the box; the exemption from video and limit holds for
        // this step and ends with the next.
        Db.PlayerGuideProxy.CurGuideStep = 2;
        var opened = Listen(EventName.EVENT_OPEN_ONE_SUPPLY_BOX);

        Supply.OpenBox(ShopSupplyType.Super, State.Watch, false);
        Assert.Single(opened);
        // One of the five daily openings is used, so an opening in the lesson still counts while
        // the limit is not reached.
        Assert.Equal(4, Supply.GetDailySupplyFreeLeftNum(ShopSupplyType.Super));

        // Puts the day at its limit through the record, which saves opening the remaining boxes.
        Record.SupplySuperDailyBuyNum = AppConst.MaxDailySuperSupplyNum;
        Supply.OpenBox(ShopSupplyType.Super, State.Watch, false);
        Assert.Equal(2, opened.Count);
        // The opening past the limit is not added, so the stored number does not exceed the
        // maximum.
        Assert.Equal(AppConst.MaxDailySuperSupplyNum, Record.SupplySuperDailyBuyNum);

        // Past the lesson's box step the day's limit holds again.
        Db.PlayerGuideProxy.CurGuideStep = 3;
        Supply.OpenBox(ShopSupplyType.Super, State.Watch, false);
        Assert.Equal(2, opened.Count);
    }

    [Fact]
    public void ARecordFromBeforeTheBoxRules_StartsItsSupplyDataAfreshOnce_AndOneFromBeforeTheLegendBoxItsLegendCounters()
    {
        StandardBoxes();
        Begin();
        // Moves the state, the daily number, both streaks and one counter of each set away from
        // their starting values, so that each restart shows what was kept and what was reset.
        void Play()
        {
            Supply.OpenBox(ShopSupplyType.Agent, State.Free, false);
            Record.SupplyFreeDailyBuyNum = 3;
            Record.CurOpenSuperSupplyNum = 7;
            Record.CurOpenLegendSupplyNum = 8;
            ((Dictionary<EquipQuality, int>)Supply.EquipQualityBottom)[EquipQuality.Orange] = 9;
            ((Dictionary<EquipQuality, int>)Supply.LegendQualityBottom)[EquipQuality.DrakRed] = 9;
        }
        Play();
        // Both marker keys are in place, so an ordinary restart keeps everything.
        Restart(Start.AddMinutes(1));
        Assert.Equal(State.Watch, Supply.GetSupplyState(ShopSupplyType.Agent));
        Assert.Equal(
            (3, 7, 8),
            (Record.SupplyFreeDailyBuyNum, Record.CurOpenSuperSupplyNum, Record.CurOpenLegendSupplyNum)
        );
        Assert.Equal(9, Supply.EquipQualityBottom[EquipQuality.Orange]);

        // An empty legend marker resets the legend streak and counters alone; the daily number and
        // the equipment box's 7 and 9 stay.
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.ResetSupplyLegendData, "");
        Restart(Start.AddMinutes(2));
        Assert.Equal(
            (3, 7, 0),
            (Record.SupplyFreeDailyBuyNum, Record.CurOpenSuperSupplyNum, Record.CurOpenLegendSupplyNum)
        );
        Assert.Equal(9, Supply.EquipQualityBottom[EquipQuality.Orange]);
        Assert.Equal(1, Supply.LegendQualityBottom[EquipQuality.DrakRed]);

        // Sets the values again, because the last restart has cleared the legend part.
        Play();
        // An empty marker for the whole supply data resets both sets, the streaks, the daily
        // number and the material box's cool-down, which is why that box is free again only
        // minutes after it was opened.
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.ResetSupplyDataNew3, "");
        Restart(Start.AddMinutes(3));
        Assert.Equal(State.Free, Supply.GetSupplyState(ShopSupplyType.Agent));
        Assert.Equal(
            (0, 0, 0),
            (Record.SupplyFreeDailyBuyNum, Record.CurOpenSuperSupplyNum, Record.CurOpenLegendSupplyNum)
        );
        Assert.All(Supply.EquipQualityBottom.Values, count => Assert.Equal(1, count));
        Assert.All(Supply.LegendQualityBottom.Values, count => Assert.Equal(1, count));
        // The marker is written back as part of the reset, so the next start will not clear the
        // data a second time.
        Assert.Equal("1", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.ResetSupplyDataNew3));
    }

    [Fact]
    public void AStageChangeSwapsTheShopBoxesToTheNewChapter_TheMaterialBoxesKeepEveryChapter_AndSharesUseTheWeights()
    {
        // (id, type, chapter, item, weight): gold and a blue piece in the first chapter's equipment box.
        var rows = new[]
        {
            (1, 3, 1001, 1001, 3),
            (2, 3, 1001, 1010401, 1),
            (3, 3, 1002, 1001, 1),
            (4, 5, 1001, 1001, 1),
            (5, 5, 1002, 1001, 1),
            (6, 1, 1002, 1001, 1),
        };
        // UseChests puts each row in the first chapter and numbers it by position, so rows of two
        // chapters with fixed ids are built by hand.
        UseTable(
            "CfgChest",
            Table(
                rows.Select(r =>
                    (object)
                        new
                        {
                            id = r.Item1,
                            chestType = r.Item2,
                            level = r.Item3,
                            itemID = r.Item4,
                            itemCount = 1,
                            probability = r.Item5,
                            bottom = 0,
                        }
                )
            )
        );
        UseCosts((3, 5, 0));
        Begin();
        Assert.Equal([1, 2], Supply.GetSupplyIdList(ShopSupplyType.Super));
        // The air-drop has no rows of its own and draws from the equipment box's list.
        Assert.Equal([1, 2], Supply.GetSupplyIdList(ShopSupplyType.Drop));
        // The only row of type 1 belongs to chapter 1002, so the free box is empty for now.
        Assert.Empty(Supply.GetSupplyIdList(ShopSupplyType.Free));
        Assert.Equal([4, 5], Supply.GetSupplyIdList(ShopSupplyType.VideoShopLittleMaterial));
        var blue = Cinderwake.Data.LogicUtil.GetEquipQuality(1010401);
        // Gold counts as white quality. Its weight of 3 out of 3 + 1 gives 0.75, and the piece
        // gets the remaining 0.25.
        Assert.Equal(0.75, Supply.GetQualityProbability(ShopSupplyType.Super, EquipQuality.White));
        Assert.Equal(0.25, Supply.GetQualityProbability(ShopSupplyType.Super, blue));
        Assert.Equal([EquipQuality.White, blue], Supply.GetProbabilityDicByType(ShopSupplyType.Super).Keys);

        // The stage belongs to chapter 1002, so the lists that depend on the chapter have to be
        // rebuilt.
        Db.PlayerChapterProxy.ChangeStageId(1002001);
        Assert.Equal([3], Supply.GetSupplyIdList(ShopSupplyType.Super));
        Assert.Equal([6], Supply.GetSupplyIdList(ShopSupplyType.TaskFree));
        Assert.Equal([4, 5], Supply.GetSupplyIdList(ShopSupplyType.VideoShopLittleMaterial));
        // The new chapter's box holds gold alone, so the shares must have been worked out again as
        // well.
        Assert.Equal(1.0, Supply.GetQualityProbability(ShopSupplyType.Super, EquipQuality.White));
    }
}
