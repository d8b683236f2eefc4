/*
 * Tests the daily accessory shop: how its four offers are drawn, how each slot is paid for, and
 * what a restart or a new day keeps. The constructor builds the accessory and equipment tables
 * from the same Offers rows, so each fragment has its piece. Tests call Begin, then buy or edit
 * the stored lists, and use Restart with a later time to make the shop load its record again.
 * Offers and buy states run in parallel by slot index, with the free slot at 0 and the half-price
 * slot at 1.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Shop;

public sealed class AccessoryShopTests : PlayerDataFixture
{
    private PlayerShopAccessoryProxy Shop => Db.PlayerShopAccessoryProxy;

    // Fragments of outfit pieces: 50000000 + type × 10000 + quality × 100 + number.
    private static readonly (int Id, int Fragment, int Cost)[] Offers =
    [
        (1, 50080201, 25),
        (2, 50090201, 24),
        (3, 50080301, 30),
        (4, 50070301, 30),
        (5, 50090401, 40),
    ];

    public AccessoryShopTests()
    {
        UseTable(
            "CfgOrnament",
            Table(
                Offers.Select(o =>
                    (object)
                        new
                        {
                            id = o.Id,
                            ornaID = o.Fragment,
                            ornaCount = 3,
                            cost = o.Cost,
                        }
                )
            )
        );
        UseTable(
            "CfgEquipment",
            Table(
                Offers.Select(o =>
                    (object)
                        new
                        {
                            // Both the id and the type come from the fragment number, so the two
                            // tables cannot drift apart. For 50080201 the remainder is 80201, and
                            // dividing by 10000 gives type 8.
                            id = LogicUtil.GetEquipIdByFragmentId(o.Fragment),
                            nameKey = "",
                            icon = "",
                            type = (o.Fragment % 1000000) / 10000,
                            fragmentCount = 30,
                        }
                )
            )
        );
    }

    /// <summary>
    /// Accessory ids start at 1, so id 1 is Offers[0]. An empty slot holds 0 and reads as White,
    /// which fails the quality checks instead of indexing out of range.
    /// </summary>
    private static EquipQuality QualityOf(int accessory) =>
        accessory == 0 ? EquipQuality.White : LogicUtil.GetEquipQualityByFragmentId(Offers[accessory - 1].Fragment);

    [Fact]
    public void ADayOffersPurpleOrOrangeFirst_BlueTwice_AndAPurpleThatIsNotTheFirst()
    {
        Begin();
        // The draw can differ from day to day, so twelve new days are checked, each one day after
        // the last.
        for (var day = 0; day < 12; day++)
        {
            Restart(Start.AddDays(day + 1));
            var list = Shop.DailyAccessoryList;
            Assert.True(QualityOf(list[0]) >= EquipQuality.Purple);
            Assert.Equal(EquipQuality.Blue, QualityOf(list[1]));
            Assert.Equal(EquipQuality.Blue, QualityOf(list[2]));
            Assert.Equal(EquipQuality.Purple, QualityOf(list[3]));
            Assert.NotEqual(list[0], list[3]);
        }
    }

    [Fact]
    public void TheFirstSlotIsFreeThenAVideoThenSold_AndItsOfferStaysNextDayWithItsCount()
    {
        Begin();
        var first = Shop.GetDailyAccessoryIdByIndex(0);
        // The first take is free and moves the slot on to its video step.
        Shop.BuyAccessory(first, 0, Vector3.Zero);
        Assert.True(Shop.CheckGetFreeAccessoryItemNeedWatchVideo());
        VideosEndWith(VideoResult.Error);
        Shop.BuyAccessory(first, 0, Vector3.Zero);
        // The failed video leaves the state at 1, so the player can try again.
        Assert.Equal(1, Shop.DailyBuyStateList[0]);
        VideosEndWith(VideoResult.Success);
        Shop.BuyAccessory(first, 0, Vector3.Zero);
        Assert.True(Shop.GetDailyAccessoryIsSoldByIndex(0));
        // Two takes of ornaCount 3 make 6 fragments; the failed video added none.
        Assert.Equal(6, Db.PlayerEquipProxy.GetEquipByFragmentId(Offers[first - 1].Fragment)!.mFragmentCount);

        // An hour later it is still the same day and the slot stays sold. The next day clears the
        // state but keeps the offer.
        Restart(Start.AddHours(1));
        Assert.True(Shop.GetDailyAccessoryIsSoldByIndex(0));
        Restart(Start.AddDays(1));
        Assert.Equal(first, Shop.GetDailyAccessoryIdByIndex(0));
        Assert.False(Shop.GetDailyAccessoryIsSoldByIndex(0));
    }

    /// <summary>
    /// Half of 25 is 12.5 and is charged as 13; half of 24 is exactly 12.
    /// </summary>
    [Theory]
    [InlineData(25, 13)]
    [InlineData(24, 12)]
    public void TheValueSlotCostsHalfRoundedUp(int cost, int price) =>
        Assert.Equal(price, PlayerShopAccessoryProxy.GetPriceByIndex(cost, 1));

    [Fact]
    public void TicketSlotsNeedTheirPrice_ExactlyEnoughLeavesNone_AndTheValueSlotSellsOnce()
    {
        Begin();
        var id = Shop.GetDailyAccessoryIdByIndex(1);
        var price = (uint)PlayerShopAccessoryProxy.GetPriceByIndex(Offers[id - 1].Cost, 1);
        // One ticket short, the purchase is refused and the state stays 0. The next ticket makes
        // the exact price, so the balance ends at 0.
        Shop.AddAccessoryTickets(price - 1);
        Shop.BuyAccessory(id, 1, Vector3.Zero);
        Assert.Equal(0, Shop.DailyBuyStateList[1]);
        Shop.AddAccessoryTickets(1);
        Shop.BuyAccessory(id, 1, Vector3.Zero);
        Assert.Equal(0u, Shop.AccessoryTickets);
        Assert.True(Shop.GetDailyAccessoryIsSoldByIndex(1));
    }

    [Fact]
    public void AStoredBlueFirstOfferIsReplaced_ButACollectablePurpleOneKeepsItsCounts()
    {
        Begin();
        // The stored lists are changed after Uninit and take effect when Restart loads them.
        Shop.Uninit();
        Record.AccessoryDailyList = "3|1|2|4";
        Record.AccessoryDailyBuyList = "1|0|0|0";
        Restart(Start.AddMinutes(1));
        // Offer 3 is fragment 50080301, a purple, so it may stay first and keeps its count of 1.
        Assert.Equal(3, Shop.GetDailyAccessoryIdByIndex(0));
        Assert.Equal(1, Shop.DailyBuyStateList[0]);

        Shop.Uninit();
        Record.AccessoryDailyList = "1|1|2|4";
        Restart(Start.AddMinutes(2));
        // Offer 1 is fragment 50080201, a blue, so the first slot gets a new offer and all four
        // counts start again at 0.
        Assert.True(QualityOf(Shop.GetDailyAccessoryIdByIndex(0)) >= EquipQuality.Purple);
        Assert.Equal([0, 0, 0, 0], Shop.DailyBuyStateList);
    }
}
