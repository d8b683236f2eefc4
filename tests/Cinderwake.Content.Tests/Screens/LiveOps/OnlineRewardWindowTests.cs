/*
 * Takes the first online reward step through its two ways of being claimed: free and then again
 * for a video, or doubled at once for a video. The constructor replaces the ad player with one
 * that succeeds immediately, and puts today's online time exactly at the first step before
 * starting the proxy. Both ways must end in GetAll and pay twice the row's first count. Closing
 * the window is checked against the declined-offer count.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.LiveOps;

/// <summary>The online rewards window's step buttons and close, pressed where the player sees them.</summary>
public sealed class OnlineRewardWindowTests : ScreenTest
{
    /// <summary>
    /// Video types in the order they were asked for. Tests compare the whole list, so a repeated or
    /// unexpected video fails too.
    /// </summary>
    private readonly List<EVideoType> _videos = [];

    public OnlineRewardWindowTests()
    {
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            _videos.Add(type);
            // Answers inside the call, so a tap on a video button needs no waiting before its
            // reward is checked.
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
        // Counting has begun and today's time has just reached the first step.
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsCountDailyOnlineTime, "1");
        ClientDataManager.Instance.SimpleData!.DailyOnlineTime = PlayerDailyOnlineProxy.Row(0)!.time;
        // Called last, once the counting flag and the online time are in place.
        Online.BeginInit();
    }

    private static PlayerDailyOnlineProxy Online => GameDB.Instance.PlayerDailyOnlineProxy;

    private OnlineRewardBhvr Open()
    {
        var win = Panels.GetWindow<OnlineRewardWin>()!;
        win.Show();
        Seconds(0.6f);
        return (OnlineRewardBhvr)win.Behavior!;
    }

    [Fact]
    public void TheFreeClaimThenTheVideoClaimEndTheStep_AndOnlyAClaimableStepCountsADeclineOnClosing()
    {
        var popAds = GameDB.Instance.PlayerPopAdsProxy;
        var view = Open();
        var step = view.OnlineRewardItems[0];
        Assert.True(step.SingleButton.GameObject.ActiveSelf && step.DoubleButton.GameObject.ActiveSelf);
        Assert.True(view.OnlineRewardItems[1].LockBgGameObject.ActiveSelf);
        // The step is still claimable here, so closing must add exactly one decline.
        var declined = popAds.PopAdsCount;
        TapOn(view.CloseButton);
        Assert.Equal(declined + 1, popAds.PopAdsCount);
        Seconds(0.6f);

        view = Open();
        step = view.OnlineRewardItems[0];
        // Taken before either claim, so the later sum covers both: with a count of 100, the free
        // claim and the video claim together must add 200.
        var gold = GameDB.Instance.PlayerBaseProxy.mGold;
        TapOn(step.SingleButton);
        Assert.Equal(OnlineRewardState.CanGetExtraReward, Online.GetRewardStateByIndex(0));
        Assert.True(step.ExtraButton.GameObject.ActiveSelf);
        Assert.False(step.SingleButton.GameObject.ActiveSelf || step.DoubleButton.GameObject.ActiveSelf);

        TapOn(step.ExtraButton);
        Assert.Equal([EVideoType.Online], _videos);
        Assert.Equal(OnlineRewardState.GetAll, Online.GetRewardStateByIndex(0));
        Assert.True(step.ImageGetAll.GameObject.ActiveSelf);
        Assert.Equal(gold + 2 * PlayerDailyOnlineProxy.Row(0)!.Counts[0], GameDB.Instance.PlayerBaseProxy.mGold);

        // Read again because the first closing already raised it; with the step finished, this
        // closing must leave it alone.
        declined = popAds.PopAdsCount;
        TapOn(view.CloseButton);
        Assert.Equal(declined, popAds.PopAdsCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheDoubledClaimPaysTwiceAtOnceAndEndsTheStep()
    {
        var view = Open();
        var step = view.OnlineRewardItems[0];
        // One tap must bring the same total as the two claims of the other test: a count of 100
        // pays 200.
        var gold = GameDB.Instance.PlayerBaseProxy.mGold;
        TapOn(step.DoubleButton);
        Assert.Equal([EVideoType.Online], _videos);
        Assert.Equal(OnlineRewardState.GetAll, Online.GetRewardStateByIndex(0));
        Assert.True(step.ImageGetAll.GameObject.ActiveSelf);
        Assert.Equal(gold + 2 * PlayerDailyOnlineProxy.Row(0)!.Counts[0], GameDB.Instance.PlayerBaseProxy.mGold);
        Assert.Empty(Errors);
    }
}
