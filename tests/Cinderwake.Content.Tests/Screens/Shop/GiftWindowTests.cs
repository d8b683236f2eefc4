/*
 * Tests the gift window and the chain of timed gifts behind it: price and discount, payment by
 * video, the daily limit and the pop-ups on return to the hall. Offer and ReachChapter write the
 * player's record directly and then restart the proxy concerned, so that it takes up the new
 * values. ReturnToHall plays one visit and reports whether the gift really opened, which the last
 * tests repeat to see when the pop-ups stop.
 */
using Cinderwake.Content.Screens.Shop;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Shop;

public sealed class GiftWindowTests : ScreenTest
{
    /// <summary>Puts the chain at the given gift, as if the ones before it ran out.</summary>
    internal static void Offer(int giftId)
    {
        var record = ClientDataManager.Instance.SimpleData!;
        var ids = new List<int>();
        var minutes = 0;
        // Collects the ids up to and including the wanted gift, but adds up only the time limits
        // of those before it. The table's order is the chain's order; an id that is not in it
        // would unlock the whole table.
        foreach (var row in GameConfigManager.Instance.CfgGiftPackage.Dic.Values)
        {
            ids.Add(row.id);
            if (row.id == giftId)
                break;
            minutes += row.limitTime;
        }
        record.ShopUnlockGiftIdList = string.Join("|", ids);
        record.ShopLastGiftId = ids[0];
        // Places the wanted gift one minute into its own time: after earlier gifts of 60 and 30
        // minutes, the chain began 90 * 60 + 60 = 5460 seconds ago.
        record.ShopLastGiftBeginTime = PlayerShopGiftProxy.Now() - minutes * 60 - 60;
        // The proxy is restarted so that it works from the record just written.
        GameDB.Instance.PlayerShopGiftProxy.Uninit();
        GameDB.Instance.PlayerShopGiftProxy.Init();
    }

    /// <summary>A gift's piece of equipment shows its grade as stars; a skin, which has no grade, and an amount show none.</summary>
    [Theory]
    [InlineData(1010401, true)]
    [InlineData(7000205, false)]
    [InlineData(1001, false)]
    public void AGiftCellShowsGradeStarsOnlyForAGradedPiece(int itemId, bool stars)
    {
        var host = new GameObject("gift");
        host.SetActive(false);
        var cell = GiftTemplates.BuildItem(host);
        host.SetActive(true);
        cell.ShowItem(itemId, 1m, true);
        Assert.Equal(stars, cell.StarObj!.ActiveSelf);
        if (stars)
            Assert.Equal(LogicUtil.GetEquipGrades(itemId), cell.EquipStar!.Grade);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ADiamondGiftShowsItsPriceAndDiscount_AndTooFewDiamondsCloseTheWindowWithoutSpending()
    {
        Offer(1001);
        var gift = Panels.GetWindow<FirstGiftWin>()!;
        gift.Show();
        Frames(3);
        var view = gift.View!;
        Assert.True(view.BuyButton.GameObject.ActiveSelf);
        Assert.False(view.VideoButton.GameObject.ActiveSelf);
        Assert.True(view.SaleText.Transform.Parent!.GameObject.ActiveSelf);
        var row = GameConfigManager.Instance.CfgGiftPackage.Get(1001)!;
        // The discount is held in tenths of the price still to pay: 8 reads as "8折" in Chinese and
        // as (10 - 8) * 10 = "20% off" in English.
        var tenths = GiftView.SaleTenths(row)!.Value;
        Assert.Equal($"{tenths}折", view.SaleText.Value);
        ClientDataManager.Instance.SimpleData!.Language = (int)LanguageUtil.LanguageType.English;
        Assert.Equal($"{(10 - tenths) * 10}% off", GiftView.SaleText(row));
        Assert.Equal(1001, GameDB.Instance.PlayerShopGiftProxy.ShopGiftId);
        var gold = GameDB.Instance.PlayerBaseProxy.Gold;
        gift.OnClickBuyButton();
        // The button goes dead at once, while the window needs the wait below to close.
        Assert.False(view.BuyButton.Interactable);
        Seconds(0.6f);
        Assert.False(gift.IsActive);
        Assert.Equal(gold, GameDB.Instance.PlayerBaseProxy.Gold);
        Assert.Equal(1001, GameDB.Instance.PlayerShopGiftProxy.ShopGiftId);
    }

    // A gift paid by video shows the video button, also when it is not the first gift: a buy button would name a
    // price of nothing and then play a video.
    [Fact]
    public void ALaterGiftPaidByVideoShowsTheVideoButton_AndTappingItPaysTheGiftAfterTheVideo()
    {
        var videos = new List<EVideoType>();
        // Stands in for the video player: it notes each request and reports success immediately,
        // so the reward arrives within the frames that follow the tap.
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            videos.Add(type);
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
        var row = GameConfigManager.Instance.CfgGiftPackage.Get(1003)!;
        Assert.NotEqual(1, row.supportForSale);
        Offer(1003);
        var gift = Panels.GetWindow<FirstGiftWin>()!;
        gift.Show();
        Seconds(0.6f);
        var view = gift.View!;
        Assert.True(view.VideoButton.GameObject.ActiveSelf);
        Assert.False(view.BuyButton.GameObject.ActiveSelf);
        Assert.False(view.SaleText.Transform.Parent!.GameObject.ActiveSelf);
        var stuff = GameDB.Instance.PlayerStuffProxy;
        // Fixes which item the count below belongs to: items and Counts run in parallel, so the
        // last count is the number of transform locks the gift pays.
        Assert.Equal(AppConst.TransformLockId, row.items[^1]);
        var before = stuff.GetTransformLock().mCount;
        TapOn(view.VideoButton);
        Frames(3);
        Assert.Equal([EVideoType.Gift], videos);
        Assert.Equal(before + (int)row.Counts[^1], stuff.GetTransformLock().mCount);
        Assert.NotEqual(1003, GameDB.Instance.PlayerShopGiftProxy.ShopGiftId);
    }

    [Fact]
    public void ThePopUpSkippedByTheDailyLimitOpensNothing()
    {
        Offer(1001);
        var gifts = GameDB.Instance.PlayerShopGiftProxy;
        // Uses up the day's showings without opening a window, so that ShowByPop must refuse.
        for (var i = 0; i < AppConst.ShopGiftShowTimeByDay; i++)
            gifts.AddShowTimeByDay();
        var gift = Panels.GetWindow<FirstGiftWin>()!;
        Assert.False(gift.ShowByPop(null));
        Frames(3);
        Assert.False(gift.IsActive);
    }

    private static void ReachChapter(int chapter)
    {
        // Makes the id of the chapter's first stage: chapter 2 gives 2001. The proxy is restarted
        // to take it up.
        ClientDataManager.Instance.SimpleData!.StageId = chapter * 1000 + 1;
        GameDB.Instance.PlayerChapterProxy.Uninit();
        GameDB.Instance.PlayerChapterProxy.Init();
    }

    /// <summary>The return-to-hall pop-up, as the hall's queue runs it: asked, opened, closed.</summary>
    private bool ReturnToHall()
    {
        var gifts = GameDB.Instance.PlayerShopGiftProxy;
        if (!gifts.IsShowFirstFiftLastTip())
            return false;
        var gift = Panels.GetWindow<FirstGiftWin>()!;
        var shown = gift.ShowByLastTip(null);
        Frames(3);
        // Both must hold: the call says it showed the gift, and the window is active a few frames
        // later.
        shown &= gift.IsActive;
        gift.Hide();
        Frames(3);
        return shown;
    }

    [Fact]
    public void AnyGiftOnOfferPopsUpOnEachReturnToTheHall_TheFirstOneBeyondTheDailyLimit()
    {
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsUnlockFirstGiftBox, "1");
        Offer(1000);
        Assert.True(GameDB.Instance.PlayerShopGiftProxy.IsCurShowFirstGift());
        ReachChapter(AppConst.FirstChapterId);
        // One return more than the daily limit; the spread runs them in order, each acting on the
        // state the last one left.
        bool[] first = [.. Enumerable.Range(0, AppConst.ShopGiftShowTimeByDay + 1).Select(_ => ReturnToHall())];
        Assert.All(first, Assert.True);
        // The first gift's pop-ups leave the day's count at zero, so the next gift starts with its
        // full allowance.
        Assert.Equal(0, ClientDataManager.Instance.SimpleData!.ShopGiftShowTimeByDayCount);

        Offer(1001);
        bool[] returns = [.. Enumerable.Range(0, AppConst.ShopGiftShowTimeByDay + 1).Select(_ => ReturnToHall())];
        // Three showings and then a refusal, which ties this expectation to a daily limit of 3.
        Assert.Equal([true, true, true, false], returns);
    }

    [Fact]
    public void TheEndedFirstGiftComesBackOnceAsALastChance_InTheSecondChapterOnly()
    {
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsUnlockFirstGiftBox, "1");
        var gifts = GameDB.Instance.PlayerShopGiftProxy;
        // No gift is on offer here, so a pop-up in the steps below can come only from the
        // last-chance path.
        Assert.False(gifts.IsShowGift());
        ReachChapter(AppConst.FirstChapterId);
        Assert.False(ReturnToHall());
        ReachChapter(AppConst.FirstChapterId + 1);
        Assert.True(ReturnToHall());
        // The showing is recorded in the key-value store, which marks the last chance as used.
        Assert.Equal("1", GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsShowFirstGiftLastTip));
    }
}
