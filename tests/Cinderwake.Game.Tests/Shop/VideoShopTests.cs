/*
 * Checks the video shop, whose items unlock as the day's count of ended videos grows. The
 * constructor fills the shop's table with three rows that unlock at 0, 2 and 5 videos, so the
 * expected states can be worked out from numbers in view. A test begins a game, picks how videos
 * end, calls Watch, then reads the count, the item states or the gold. Restart begins the game
 * again at a chosen time, which shows what is kept and what a new day clears.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Shop;

public sealed class VideoShopTests : PlayerDataFixture
{
    private PlayerVideoShopProxy Shop => Db.PlayerVideoShopProxy;

    public VideoShopTests() =>
        UseTable(
            "CfgVedioShop",
            Table([
                new
                {
                    id = 1,
                    itemName = "",
                    icon = "",
                    unlockValue = 0,
                    rewards = 1001,
                    num = 100,
                },
                new
                {
                    id = 2,
                    itemName = "",
                    icon = "",
                    unlockValue = 2,
                    rewards = 1004,
                    num = 3,
                },
                new
                {
                    id = 3,
                    itemName = "",
                    icon = "",
                    unlockValue = 5,
                    rewards = 1001,
                    num = 900,
                },
            ])
        );

    private void Watch() => Db.PlayerVideoProxy.ShowVideo(EVideoType.FreeGem, null, null, null, false);

    [Fact]
    public void EveryEndedVideoRequestCounts_FailedOrNot_AndEachRewardIsClaimedOnceADay()
    {
        Begin();
        Assert.Equal(VideoShopItemState.CanGet, Shop.GetShopItemState(1));
        var finished = Listen(EventName.VIDEO_FINISH);
        // Neither result is a success, yet both raise the count: two finish events bring it to 2,
        // which is just what row 2 needs.
        VideosEndWith(VideoResult.Error);
        Watch();
        VideosEndWith(VideoResult.IsNotReady);
        Watch();
        Assert.Equal(2, finished.Count);
        Assert.Equal(2, Shop.GetDailyWatchVideoNum());
        Assert.Equal(VideoShopItemState.CanGet, Shop.GetShopItemState(2));

        VideosEndWith(VideoResult.Success);
        Watch();
        Watch();
        // Two successes make 4 in all, one short of the 5 that row 3 asks for.
        Assert.Equal(4, Shop.GetDailyWatchVideoNum());
        Assert.Equal(VideoShopItemState.NotFinish, Shop.GetShopItemState(3));

        // Three claims add 100 in total: row 1 pays once, its repeat pays nothing, and locked row
        // 3 would have shown up as 900 more.
        var gold = Db.PlayerBaseProxy.Gold;
        Shop.GetReward(1, Vector3.Zero);
        Shop.GetReward(1, Vector3.Zero);
        Shop.GetReward(3, Vector3.Zero);
        Assert.Equal(gold + 100, Db.PlayerBaseProxy.Gold);
        Assert.Equal(VideoShopItemState.AlreadyGet, Shop.GetShopItemState(1));

        Restart(Start.AddHours(1));
        Assert.Equal(VideoShopItemState.AlreadyGet, Shop.GetShopItemState(1));
        Restart(Start.AddDays(1));
        Assert.Equal(0, Shop.GetDailyWatchVideoNum());
        Assert.Equal(VideoShopItemState.CanGet, Shop.GetShopItemState(1));
    }

    [Fact]
    public void AGameLeftRunningOverMidnightKeepsTheDaysCountAndClaimsUntilTheNextStart()
    {
        Begin(new DateTime(2026, 6, 1, 23, 58, 0));
        VideosEndWith(VideoResult.Success);
        Watch();
        Watch();
        Shop.GetReward(2, Vector3.Zero);
        var redraws = Listen(EventName.EVENT_REFRESH_VIDEO_SHOP);
        // 122 seconds from 23:58:00 end at 00:00:02, just past midnight, with no restart in
        // between.
        RunWholeSeconds(122);
        Assert.Empty(redraws);
        Assert.Equal(2, Shop.GetDailyWatchVideoNum());
        Assert.Equal(VideoShopItemState.AlreadyGet, Shop.GetShopItemState(2));

        Restart(new DateTime(2026, 6, 2, 8, 0, 0));
        Assert.Equal(0, Shop.GetDailyWatchVideoNum());
        Assert.Equal(VideoShopItemState.NotFinish, Shop.GetShopItemState(2));
        Assert.Equal(VideoShopItemState.CanGet, Shop.GetShopItemState(1));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    public void AShortClaimListIsPadded(string stored)
    {
        Begin();
        Shop.Uninit();
        // Written after Uninit and before the restart, so the shop rebuilds its list from this
        // text. One stored entry against three table rows gives a list of 3, and the first entry
        // keeps its meaning: "1" is claimed, "0" is not.
        Record.DailyWatchVideoGetRewardList = stored;
        Restart(Start.AddMinutes(1));
        Assert.Equal(3, Shop.DailyRewardStateList.Count);
        Assert.Equal(
            stored == "1" ? VideoShopItemState.AlreadyGet : VideoShopItemState.CanGet,
            Shop.GetShopItemState(1)
        );
    }
}
