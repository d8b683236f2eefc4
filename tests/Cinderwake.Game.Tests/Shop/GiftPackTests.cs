/*
 * Follows a chain of limited-time gifts from the event that opens the first one to the point where
 * none is on offer. BuyGift is the common path: it pays out through a video or for diamonds,
 * depending on the row, and then moves the offer to the next gift whose chapter is reached. The
 * constructor's three rows cover a video gift, a diamond gift and a gift of a later chapter. Tests
 * steer the chain with events, the clock and the video result, and read the outcome from the gift
 * proxy and the player's balances.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using Cinderwake.Tests.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Shop;

public sealed class GiftPackTests : PlayerDataFixture
{
    private PlayerShopGiftProxy Gifts => Db.PlayerShopGiftProxy;

    /// <summary>
    /// The number 1002 has three meanings here: as an item it is diamonds, as a gift it is the
    /// third row, and as a level it is the chapter that row waits for.
    /// </summary>
    public GiftPackTests() =>
        UseTable(
            "CfgGiftPackage",
            Table([
                Gift(1000, unlockId: 1, minutes: 60, sale: 0, items: [1001, 1002], counts: [500m, 30m]),
                Gift(1001, unlockId: 2, minutes: 30, sale: 1, items: [1001], counts: [900m]),
                Gift(1002, unlockId: 3, minutes: 30, sale: 2, items: [1004], counts: [5m], level: 1002),
            ])
        );

    /// <summary>
    /// Every row shares a price of 30 out of 100 gems, and belongs to chapter 1001 unless a level
    /// is given. The time limit is in minutes while the proxy reports seconds, so 60 reads back as
    /// 3600.
    /// </summary>
    private static object Gift(
        int id,
        int unlockId,
        int minutes,
        int sale,
        int[] items,
        decimal[] counts,
        int level = 1001
    ) =>
        new
        {
            id,
            giftName = "",
            giftImage = "",
            giftIcon = "",
            limitTime = minutes,
            items,
            Counts = counts,
            supportForSale = sale,
            originalGems = 100,
            gemsCosts = 30,
            unlockLevel = level,
            unlockId,
        };

    private void FinishFirstGuide() => EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);

    [Fact]
    public void TheFirstGiftWaitsForTheGuide_ItsVideoGrantsAllButDiamonds_AndTheNextGiftBeginsAtOnce()
    {
        Begin();
        Assert.False(Gifts.IsShowGift());
        FinishFirstGuide();
        Assert.True(Gifts.IsCurShowFirstGift());
        Assert.False(Gifts.CheckIsShowGiftViewOnShopView());
        Assert.Equal(3600, Gifts.GetGiftLeftRefreshTime(1000));
        // The row holds gold and diamonds, but the list leaves the diamonds out, so one item
        // remains.
        Assert.Single(PlayerShopGiftProxy.GetGiftItemsList(1000));

        VideosEndWith(VideoResult.Error);
        var gold = Db.PlayerBaseProxy.Gold;
        Gifts.BuyGift(Vector3.Zero);
        Assert.Equal(gold, Db.PlayerBaseProxy.Gold);
        Assert.True(Gifts.IsCurShowFirstGift());

        VideosEndWith(VideoResult.Success);
        var diamonds = Db.PlayerBaseProxy.Diamond;
        Gifts.BuyGift(Vector3.Zero);
        Assert.Equal(gold + 500, Db.PlayerBaseProxy.Gold);
        Assert.Equal(diamonds, Db.PlayerBaseProxy.Diamond);
        Assert.Equal(1001, Gifts.ShopGiftId);
        // No time has passed since the purchase, so the second gift still has its full 30 minutes.
        Assert.Equal(30 * 60, Gifts.GetGiftLeftRefreshTime(1001));
        Assert.Equal("1", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsShowFirstGiftLastTip));
    }

    [Fact]
    public void AVideoThatEndsAfterItsGiftRanOutPaysTheGiftCurrentThen_AndMovesTheOfferOn()
    {
        Begin();
        FinishFirstGuide();
        // Keeps the callback instead of calling it, so the video stays open until the test ends it
        // by hand.
        Action<VideoResult>? done = null;
        PlayerVideoProxy.AdPlayer = (_, d) => done = d;
        Gifts.BuyGift(Vector3.Zero);
        // One second past the first gift's 60 minutes: it runs out while its video is still
        // pending.
        RunWholeSeconds(3601);
        Assert.Equal(1001, Gifts.ShopGiftId);
        var gold = Db.PlayerBaseProxy.Gold;
        done!(VideoResult.Success);
        Assert.Equal(gold + 900, Db.PlayerBaseProxy.Gold);
        // The only gift left belongs to chapter 1002, so nothing is on offer in chapter 1001.
        Assert.False(Gifts.IsShowGift());
    }

    [Fact]
    public void ADiamondGiftNeedsItsPrice_OnlySaleOneCostsDiamonds_AndAGiftOfALaterChapterWaits()
    {
        Begin();
        FinishFirstGuide();
        VideosEndWith(VideoResult.Success);
        Gifts.BuyGift(Vector3.Zero);
        Assert.Equal(1001, Gifts.ShopGiftId);
        Assert.True(Gifts.CheckIsShowGiftViewOnShopView());

        // Spends the whole balance, so the price of 30 cannot be met and the purchase must change
        // nothing.
        LogicUtil.CostItem(1002, Db.PlayerBaseProxy.Diamond, "test");
        var gold = Db.PlayerBaseProxy.Gold;
        Gifts.BuyGift(Vector3.Zero);
        Assert.Equal(gold, Db.PlayerBaseProxy.Gold);
        Assert.Equal(1001, Gifts.ShopGiftId);

        LogicUtil.AddItem(1002, 40, "test");
        Gifts.BuyGift(Vector3.Zero);
        // 40 diamonds less the price of 30 leave 10.
        Assert.Equal(10ul, Db.PlayerBaseProxy.Diamond);
        Assert.Equal(gold + 900, Db.PlayerBaseProxy.Gold);
        Assert.False(Gifts.IsShowGift());

        EventManger.Instance.Trigger(EventName.EVENT_STAGE_CHANGE, 1002);
        Assert.Equal(1002, Gifts.ShopGiftId);
        Assert.Equal(30 * 60 - 1, Gifts.GetGiftLeftRefreshTime(1002));
    }

    [Fact]
    public void ThreePopUpsADay_TheFirstGiftIsNotCounted_AndOnlyMidnightWhileRunningBeginsANewCount()
    {
        Begin();
        FinishFirstGuide();
        // The first gift is still current here, so this pop-up must leave the day's count at 0.
        Gifts.AddShowTimeByDay();
        Assert.Equal(0, Record.ShopGiftShowTimeByDayCount);
        VideosEndWith(VideoResult.Success);
        Gifts.BuyGift(Vector3.Zero);
        for (var i = 0; i < 3; i++)
            Gifts.AddShowTimeByDay();
        // True means that the day's three pop-ups are used up, not that another may be shown.
        Assert.True(Gifts.CheckShowTimeByDay());

        Restart(Start.AddHours(2));
        Assert.True(Gifts.CheckShowTimeByDay());
        Restart(Start.AddDays(1));
        Assert.True(Gifts.CheckShowTimeByDay());
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        Assert.False(Gifts.CheckShowTimeByDay());
    }

    [Fact]
    public void BuyingAGiftWithEquipmentMakesTheHallQueueWaitForTheRewardWindowBeforeTheGiftWindowRedraws()
    {
        // Replaces the constructor's table with a single gift of gold and a piece of equipment, so
        // that no further gift follows the purchase.
        UseTable(
            "CfgGiftPackage",
            Table([Gift(1000, unlockId: 1, minutes: 60, sale: 0, items: [1001, 1010401], counts: [500m, 1m])])
        );
        Begin();
        FinishFirstGuide();
        Db.PlayerBeginProxy.OnEnterHall([]);
        Assert.Contains((int)ViewName.FirstGift, Db.PlayerBeginProxy.WaitingViewNames);
        var waitedAtRedraw = new List<int>();
        // Copies the waiting names at the moment the redraw event fires, because the assertions
        // below are about the queue at that instant and not after BuyGift has returned.
        EventManger.Instance.Register(
            EventName.EVENT_REFRESH_GIFT_VIEW,
            _ => waitedAtRedraw.AddRange(Db.PlayerBeginProxy.WaitingViewNames)
        );
        VideosEndWith(VideoResult.Success);
        Gifts.BuyGift(Vector3.Zero);
        Assert.False(Gifts.IsShowGift());
        Assert.Contains((int)ViewName.CommonReward, waitedAtRedraw);
        Assert.DoesNotContain((int)ViewName.FirstGift, waitedAtRedraw);
    }

    [Fact]
    public void StoredGiftIdsWithoutARowAreDropped()
    {
        Begin();
        Gifts.Uninit();
        // Gift 77 has no row in the table and 1000 has one, so the restart must keep only 1000 and
        // make it current in place of 77.
        Record.ShopUnlockGiftIdList = "77|1000";
        Record.ShopLastGiftId = 77;
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsUnlockFirstGiftBox, "1");
        Restart(Start.AddMinutes(1));
        Assert.Equal([1000], Gifts.UnlockGiftIdList);
        Assert.Equal(1000, Gifts.ShopGiftId);
    }
}
