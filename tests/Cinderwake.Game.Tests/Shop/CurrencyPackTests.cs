/*
 * Tests the gold and energy packs: their daily limits, payment by video or diamonds, and the
 * counts kept in the record. In both tables the first pack costs 0 and is paid for with a video,
 * while the others cost diamonds. A buy names the pack id and its slot index, and the counts are
 * kept by that index for energy but as one number for gold. Restart with a later time shows what
 * lasts through the day and what the next day clears.
 */
using Cinderwake.Core;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Shop;

public sealed class CurrencyPackTests : PlayerDataFixture
{
    private PlayerShopCurrencyProxy Packs => Db.PlayerShopCurrencyProxy;

    public CurrencyPackTests()
    {
        UseTable(
            "CfgCoins",
            Table([
                new
                {
                    id = 11,
                    itemName = "",
                    itemIcon = "",
                    times = 7200,
                    cost = 0,
                },
                new
                {
                    id = 12,
                    itemName = "",
                    itemIcon = "",
                    times = 86400,
                    cost = 100,
                },
            ])
        );
        UseTable(
            "CfgEnergy",
            Table([
                new
                {
                    id = 21,
                    itemName = "",
                    itemIcon = "",
                    energy = 1,
                    cost = 0,
                },
                new
                {
                    id = 22,
                    itemName = "",
                    itemIcon = "",
                    energy = 1,
                    cost = 30,
                },
                new
                {
                    id = 23,
                    itemName = "",
                    itemIcon = "",
                    energy = 2,
                    cost = 50,
                },
            ])
        );
    }

    [Fact]
    public void TheFreeGoldPackIsTakenTwiceADay_PaidPacksHaveNoLimit_AndAFailedVideoCountsNothing()
    {
        Begin();
        Assert.Equal(11, Packs.GetCoinsIdByIndex(0));
        // Index 2 lies past the two gold packs and gives id 0 instead of throwing.
        Assert.Equal(0, Packs.GetCoinsIdByIndex(2));
        VideosEndWith(VideoResult.Error);
        Packs.BuyGold(11, 0, default);
        // The failed video used up neither of the two free takes.
        Assert.Equal(2, Packs.GetDailyGoldLeftBuyNum());

        VideosEndWith(VideoResult.Success);
        // The third buy goes over the limit of two and changes nothing, so the stored count stops
        // at 2.
        for (var i = 0; i < 3; i++)
            Packs.BuyGold(11, 0, default);
        Assert.Equal(0, Packs.GetDailyGoldLeftBuyNum());
        Assert.Equal(2, Record.GoldDailyBuyNum);
        Assert.False(Packs.CheckCanBuyFreeGold(0));
        Assert.True(Packs.CheckCanBuyFreeGold(1));

        // 250 diamonds pay for two packs at 100 and leave 50, so the third buy is refused. Paid
        // packs do not touch the daily count, which stays at 2.
        Record.Gem = 250;
        Packs.BuyGold(12, 1, default);
        Packs.BuyGold(12, 1, default);
        Packs.BuyGold(12, 1, default);
        Assert.Equal(50UL, Db.PlayerBaseProxy.Diamond);
        Assert.Equal(2, Record.GoldDailyBuyNum);

        Restart(Start.AddDays(1));
        Assert.Equal(2, Packs.GetDailyGoldLeftBuyNum());
    }

    [Fact]
    public void EnergyPacksKeepTheirDailyCountsAcrossARestart_AndAPackWithoutTheDiamondsCostsNothing()
    {
        Begin();
        Db.PlayerBaseProxy.CostEnergy(20);
        VideosEndWith(VideoResult.Success);
        for (var i = 0; i < 3; i++)
            Packs.BuyEnergy(21, 0, default);
        // 40 diamonds cover one pack at 30; the second attempt leaves both the remaining 10 and
        // the slot's count of 1 as they were.
        Record.Gem = 40;
        Packs.BuyEnergy(22, 1, default);
        Packs.BuyEnergy(22, 1, default);
        Assert.Equal(10UL, Db.PlayerBaseProxy.Diamond);
        Assert.Equal(1, Packs.GetEnergyBuyNum(1));
        // The record joins the counts by slot: three video takes, one paid pack, and none of the
        // third.
        Assert.Equal("3|1|0", Record.EnergyDailyBuyNum);

        Restart(Start.AddHours(2));
        // The limit is five a day, and the three takes from before the restart still count, which
        // leaves two.
        Assert.Equal(2, Packs.GetDailyEnergyLeftBuyNum(0));
        Assert.True(Packs.CheckCanBuyEnergy(1));
        VideosEndWith(VideoResult.Success);
        // Two of these three buys go through, and the last is refused, so the count stops at 5.
        Packs.BuyEnergy(21, 0, default);
        Packs.BuyEnergy(21, 0, default);
        Packs.BuyEnergy(21, 0, default);
        Assert.Equal(5, Packs.GetEnergyBuyNum(0));
        Assert.False(Packs.CheckCanBuyEnergy(0));

        // A new day sets the count of every slot back to 0, so the video pack has its five takes
        // again.
        Restart(Start.AddDays(1));
        Assert.Equal("0|0|0", Record.EnergyDailyBuyNum);
        Assert.Equal(5, Packs.GetDailyEnergyLeftBuyNum(0));
    }
}
