/*
 * Follows a video request from ShowVideo through AdManager to the ad network and back to the
 * caller. Setup puts a fake network in place, so each test decides whether an ad is available and
 * plays the SDK's part by calling OnLoadFinish, OnShow, OnClose or OnError on Ads. Request writes
 * its callbacks to mLog, and Listen gathers the events raised on the way. Request timeouts pass
 * with world frames, while the age of a load is moved on with Clock.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Sdk;

public sealed class VideoRequestTests : PlayerDataFixture
{
    private const string Reward = AdManager.RewardVideoSlot;
    private readonly FakeAdNetwork mNet = new();
    private readonly List<string> mLog = [];

    private AdManager Ads => AdManager.Instance(AdManager.GdtKey);

    private void Setup()
    {
        Begin();
        ClientConfig.Channel = ChannelType.TorviPipkin;
        TDManager.Init();
        // The fake goes in before Ads.Init, so that the Init call is the first entry in its list.
        AdCaller.Network = mNet;
        Ads.Init(AdManager.DefaultSlots);
    }

    /// <summary>
    /// The name stands before each entry, so the answers of overlapping requests can be told apart.
    /// </summary>
    private void Request(string name, EVideoType type = EVideoType.Revive) =>
        Db.PlayerVideoProxy.ShowVideo(
            type,
            () => mLog.Add(name + " ok"),
            r => mLog.Add(name + " " + r),
            () => mLog.Add(name + " click"),
            false
        );

    private void Frames(int count, float dt = 1f)
    {
        for (var i = 0; i < count; i++)
            World.Current.Frame(dt);
    }

    [Fact]
    public void A_watched_ad_pays_once_and_reports_the_view()
    {
        Setup();
        var begins = Listen(EventName.VIDEO_BEGIN);
        var finishes = Listen(EventName.VIDEO_FINISH);
        var ends = Listen(EventName.EVENT_ON_AD_END);
        // With the load finished and the ad available beforehand, the request plays at once
        // instead of waiting.
        Ads.PreloadVideo();
        Ads.OnLoadFinish(Reward);
        mNet.Available.Add(Reward);
        Request("a");
        Assert.Contains("Play " + Reward, mNet.Calls);
        Assert.Single(begins);
        Ads.OnShow(Reward);
        // Three frames of one second between OnShow and OnClose give the 3 seconds in the view
        // report.
        Frames(3);
        Ads.OnClose(Reward);
        Assert.Equal(["a click", "a ok"], mLog);
        Assert.Single(finishes);
        Assert.Equal(true, Assert.Single(ends)[0]);
        Assert.Equal([1, 3f], Sent.ToEvents("SetUserViewAD").Single());
        // A rewarded slot loads its next ad after every answer.
        Assert.Equal("Load " + Reward, mNet.Calls[^1]);
        // The answer has already been used up, so a repeated close pays nothing more.
        Ads.OnClose(Reward);
        Assert.Equal(2, mLog.Count);
    }

    [Fact]
    public void A_request_while_another_waits_is_told_to_wait_and_the_first_still_answers()
    {
        Setup();
        // No ad is ready, so this request waits and logs nothing yet, not even its click.
        Request("a");
        Request("b");
        Assert.Equal(["b click", "b IsNotReady"], mLog);
        mNet.Available.Add(Reward);
        Ads.OnLoadFinish(Reward);
        Ads.OnClose(Reward);
        Assert.Equal(["b click", "b IsNotReady", "a click", "a ok"], mLog);
        // Only the first request reached the network; the refused one caused no play of its own.
        Assert.Equal(1, mNet.Calls.Count(c => c.StartsWith("Play", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_play_of_a_busy_slot_is_refused_and_the_waiting_one_keeps_its_answer()
    {
        Setup();
        var answers = new List<string>();
        mNet.Available.Add(Reward);
        Ads.OnLoadFinish(Reward);
        // Playing through Ads directly leaves out the proxy's own check for a waiting request, so
        // it is the slot that refuses the second play.
        Ads.Play(Reward, (a, _) => answers.Add("first " + a));
        Ads.Play(Reward, (a, _) => answers.Add("second " + a));
        Assert.Equal(["second error"], answers);
        Ads.OnClose(Reward);
        Assert.Equal(["second error", "first success"], answers);
        Assert.Equal(1, mNet.Calls.Count(c => c.StartsWith("Play", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hung_load_answers_Error_after_five_real_seconds_even_when_paused()
    {
        Setup();
        var ends = Listen(EventName.EVENT_ON_AD_END);
        var finishes = Listen(EventName.VIDEO_FINISH);
        // A time scale of 0 stops scaled time, so the timeout can only pass if it counts unscaled
        // seconds. Nothing has ended after 4 s, and the error has come by 6 s.
        Engine.Timing.Time.TimeScale = 0f;
        Request("a");
        Frames(4);
        Assert.Empty(finishes);
        Frames(2);
        Assert.Equal(["a click", "a Error"], mLog);
        Assert.Equal(false, Assert.Single(ends)[0]);
        Assert.Single(finishes);
        // The unblock timer was cancelled by the answer: nothing more at 10 s.
        Frames(6);
        Assert.Equal(2, mLog.Count);
        Engine.Timing.Time.TimeScale = 1f;
    }

    [Fact]
    public void A_slow_failure_frees_the_screen_at_ten_seconds_and_answers_later()
    {
        Setup();
        Ads.OnLoadFinish(Reward);
        mNet.Available.Add(Reward);
        Request("a");
        // The ad was loaded and could play, so the five-second load limit does not end this
        // request. Even after 11 s it has no answer, and the later OnError still delivers one.
        Frames(11);
        Assert.Equal(["a click"], mLog);
        Ads.OnError(Reward, "broken");
        Assert.Equal(["a click", "a Error"], mLog);
    }

    [Theory]
    [InlineData("SdkNotInitSccess", AdManager.SdkNotInit)]
    [InlineData("other", AdManager.Error)]
    public void A_load_error_is_answered_by_its_text(string error, string expected)
    {
        Setup();
        string? answer = null;
        Ads.Load(Reward, a => answer = a);
        new GameObject("probe");
        // The message joins slot and error text with four bars, and is addressed to the object
        // named after the ad key plus "Listener".
        AdListener.Send(AdManager.GdtKey + "Listener", nameof(AdListener.OnError), Reward + "||||" + error);
        Assert.Equal(expected, answer);
        // This message has no separator and no error text; it is enough that handling it does not
        // throw.
        AdListener.Send(AdManager.GdtKey + "Listener", nameof(AdListener.OnError), Reward);
    }

    [Fact]
    public void A_load_older_than_ten_seconds_is_broken_off_and_issued_again()
    {
        Setup();
        Ads.Load(Reward, null);
        // At 3 s the first load still counts as running, so the second Load sends nothing to the
        // network.
        Clock.Advance(TimeSpan.FromSeconds(3));
        Ads.Load(Reward, null);
        Assert.Equal(1, mNet.Calls.Count(c => c == "Load " + Reward));
        // The load is now 3 + 8 = 11 s old, past the limit, so it is broken off before a new one
        // is issued.
        Clock.Advance(TimeSpan.FromSeconds(8));
        Ads.Load(Reward, null);
        Assert.Equal(["Init", "Load " + Reward, "Break " + Reward, "Load " + Reward], mNet.Calls);
    }

    [Fact]
    public void Placements_name_their_slot_kind()
    {
        Assert.Equal(AdMediaType.Interstitial, EVideoTypeUtil.ToMediaType(EVideoType.PopAd));
        Assert.Equal(AdMediaType.RewardVideo, EVideoTypeUtil.ToMediaType(EVideoType.Revive));
        Assert.Equal("游戏内复活", EVideoTypeUtil.ToDescription(EVideoType.Revive));
        // A value outside the enum falls back to its number as text and to the rewarded slot kind.
        Assert.Equal("99", EVideoTypeUtil.ToDescription((EVideoType)99));
        Assert.Equal(AdMediaType.RewardVideo, EVideoTypeUtil.ToMediaType((EVideoType)99));
    }

    [Fact]
    public void Without_ads_every_video_pays_at_once()
    {
        Begin();
        // The development channel has no ads, so ok arrives inside the ShowVideo call, before any
        // frame runs. The begin and finish events are still raised once each.
        ClientConfig.Channel = ChannelType.Dev;
        var begins = Listen(EventName.VIDEO_BEGIN);
        var finishes = Listen(EventName.VIDEO_FINISH);
        Request("a");
        Assert.Equal(["a click", "a ok"], mLog);
        Assert.Single(begins);
        Assert.Single(finishes);
        Assert.Empty(Sent.ToEvents("SetUserViewAD"));
    }
}
