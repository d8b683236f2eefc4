/*
 * Takes the chest of one stage through the real windows: a tap on the chapter bar opens the chest
 * window, and its single or double button leads to the supply box. The constructor must run first,
 * since it puts the player one stage past the chest and swaps the video player for one that
 * succeeds at once and counts its calls. Both tests then share two helpers, one that opens the
 * chest and one that taps the box until its results are out. They compare drops, gold, the video
 * count and the stored reward state.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>A stage's chest taken from its window: the rewards come out of a box, and a single take offers one more share.</summary>
public sealed class ChestRewardTests : ScreenTest
{
    private const int ChestStage = 1001003;

    private static GameDB Db => GameDB.Instance;

    private int mVideos;

    /// <summary>
    /// The stage is set to 1001004, one past the chest's 1001003, before any hall is built, so the
    /// bar opens with that stage already behind the player.
    /// </summary>
    public ChestRewardTests()
    {
        PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            mVideos++;
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
        Db.PlayerChapterProxy.ChangeStageId(ChestStage + 1);
    }

    /// <summary>Taps the chest of the stage on the hall's chapter bar, which opens the chest window.</summary>
    private ChapterRewardShowBhvr OpenChest()
    {
        var hall = ShowTrainedHall();
        Seconds(0.5f);
        var tab = hall.GetChildView(HallChildViewType.Chapter)!;
        var cell = tab.GameObject.GetComponentsInChildren<ChapterItemChestView>().Single(c => c.StageId == ChestStage);
        TapOn(cell.ItemButton);
        Seconds(0.5f);
        var chest = Panels.GetWindow<ChapterRewardShowWin>()!;
        Assert.True(chest.IsActive);
        return (ChapterRewardShowBhvr)chest.Behavior!;
    }

    /// <summary>
    /// Needs a box window already open. It taps at most one time more than there are drops, so two
    /// drops allow three taps, and a box that never reaches its results fails the assert instead of
    /// looping forever.
    /// </summary>
    private SupplyRewardWin RevealAll()
    {
        var box = Panels.GetWindow<SupplyRewardWin>()!;
        Seconds(0.8f);
        for (var i = 0; i <= box.DropList.Count && !box.IsResultShown; i++)
        {
            TapOn(box.mUIRes!.BoxButton);
            Seconds(0.6f);
        }
        Assert.True(box.IsResultShown);
        return box;
    }

    [Fact]
    public void ASingleTakeOpensTheBox_ItsGoldShowsOnArrival_AndTheExtraShareComesForAVideo()
    {
        var gold = Db.PlayerBaseProxy.RealGold;
        TapOn(OpenChest().BtnSingle);
        Frames(3);

        var box = Panels.GetWindow<SupplyRewardWin>()!;
        Assert.True(box.IsActive);
        Assert.Equal(ShopSupplyType.ChapterStagePass, box.Type);
        Assert.Equal([(1001, 200m), (60001, 2m)], box.DropList.Select(i => (i.id, i.value)));
        // RealGold takes the 200 at once, while Gold, the amount on show, stays behind until the
        // box is closed.
        Assert.Equal(gold + 200, Db.PlayerBaseProxy.RealGold);
        Assert.Equal(gold, Db.PlayerBaseProxy.Gold);
        Assert.Equal(0, mVideos);

        RevealAll();
        Assert.True(box.mUIRes!.WatchExtraButton!.GameObject.ActiveSelf);
        TapOn(box.mUIRes.WatchExtraButton);
        Seconds(3f);

        Assert.Equal(1, mVideos);
        // The video pays the same share again: 200 from the take and 200 from the extra make 400.
        Assert.Equal(gold + 400, Db.PlayerBaseProxy.RealGold);
        Assert.Equal(
            ChapterStagePassRewardState.Empty,
            Db.PlayerChapterPassRewardProxy.GetRewardStateByChapterStageId(ChestStage)
        );
        // The extra share comes in the box window too, so it is revealed a second time, now
        // without a further offer.
        Assert.True(box.IsActive);
        RevealAll();
        Assert.False(box.mUIRes!.WatchExtraButton!.GameObject.ActiveSelf);
        TapOn(box.mUIRes.CloseButton);
        Seconds(3f);
        Assert.Equal(Db.PlayerBaseProxy.RealGold, Db.PlayerBaseProxy.Gold);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ADoubleTakeShowsTheDoubledBoxAndOffersNoExtra()
    {
        TapOn(OpenChest().BtnDouble);
        Frames(3);

        Assert.Equal(1, mVideos);
        var box = RevealAll();
        // Doubling applies to each drop: 200 becomes 400 and 2 becomes 4, for the one video
        // counted above.
        Assert.Equal([(1001, 400m), (60001, 4m)], box.ResultList.Select(i => (i.id, i.value)));
        Assert.True(box.mUIRes!.DoubleObj!.ActiveSelf);
        Assert.False(box.mUIRes.WatchExtraButton!.GameObject.ActiveSelf);
        Assert.Equal(
            ChapterStagePassRewardState.Empty,
            Db.PlayerChapterPassRewardProxy.GetRewardStateByChapterStageId(ChestStage)
        );
        Assert.Empty(Errors);
    }
}
