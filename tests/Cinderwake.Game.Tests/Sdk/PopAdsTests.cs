/*
 * Exercises the count of declined pop ads that ends in a forced video. Decline raises the count,
 * Offer asks for a pop ad, and world frames then let the delay run out, while the callbacks write
 * to mLog. The constructor loads three ad types with different flags and makes videos succeed, and
 * a test that needs another result swaps the player. Counting begins with the guide-finished
 * event, so a test that expects a forced video triggers it first.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Sdk;

public sealed class PopAdsTests : PlayerDataFixture
{
    private readonly List<string> mLog = [];

    public PopAdsTests()
    {
        UseTable(
            "CfgIncentiveVideo",
            Table([
                new
                {
                    // SignDouble has both flags at 1. NewUser has showlist 0 and so is never
                    // forced, and ShopGold has countlist 0 and so adds nothing when declined.
                    id = (int)EPopAdsType.SignDouble,
                    countlist = 1,
                    showlist = 1,
                    priority = 1,
                },
                new
                {
                    id = (int)EPopAdsType.NewUser,
                    countlist = 1,
                    showlist = 0,
                    priority = 1,
                },
                new
                {
                    id = (int)EPopAdsType.ShopGold,
                    countlist = 0,
                    showlist = 1,
                    priority = 1,
                },
            ])
        );
        Begin();
        VideosEndWith(VideoResult.Success);
    }

    private PlayerPopAdsProxy Pop => Db.PlayerPopAdsProxy;

    /// <summary>
    /// An offer after the guide logs "action False" at once; a forced video adds a later "action
    /// True" or an error entry.
    /// </summary>
    private void Offer(EPopAdsType type) =>
        Pop.CheckPopAdsCount(
            type,
            EVideoType.SignIn,
            watched => mLog.Add("action " + watched),
            r => mLog.Add("error " + r)
        );

    private void Decline(EPopAdsType type, int times)
    {
        for (var i = 0; i < times; i++)
            Pop.AddPopAdsCount(type);
    }

    [Fact]
    public void Before_the_guide_nothing_counts_or_forces()
    {
        // Five declines are more than the four that force a video, so only the unfinished guide
        // can keep the count at 0.
        Decline(EPopAdsType.SignDouble, 5);
        Offer(EPopAdsType.SignDouble);
        Assert.Equal(0, Pop.PopAdsCount);
        Assert.Empty(mLog);
    }

    [Fact]
    public void Four_declines_force_the_next_allowed_offer_after_a_short_delay()
    {
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        Decline(EPopAdsType.SignDouble, 3);
        // ShopGold does not count, so the total stays at 3 and not 5.
        Decline(EPopAdsType.ShopGold, 2);
        Assert.Equal(3, Pop.PopAdsCount);
        Decline(EPopAdsType.SignDouble, 1);
        // The count is now 4, but this type may not be forced, so half a second brings no second
        // entry.
        Offer(EPopAdsType.NewUser);
        World.Current.Frame(0.5f);
        Assert.Equal(["action False"], mLog);
        Offer(EPopAdsType.SignDouble);
        Assert.Equal(["action False", "action False"], mLog);
        // The offer has already gone ahead with False; the forced video comes within these 0.4 s,
        // and its success clears the count.
        World.Current.Frame(0.2f);
        World.Current.Frame(0.2f);
        Assert.Equal(["action False", "action False", "action True"], mLog);
        Assert.Equal(0, Pop.PopAdsCount);
    }

    [Fact]
    public void A_failed_forced_video_still_clears_the_count()
    {
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        VideosEndWith(VideoResult.Error);
        Decline(EPopAdsType.SignDouble, 4);
        Offer(EPopAdsType.SignDouble);
        World.Current.Frame(0.2f);
        World.Current.Frame(0.2f);
        Assert.Equal(["action False", "error Error"], mLog);
        Assert.Equal(0, Pop.PopAdsCount);
    }

    [Fact]
    public void Two_offers_within_the_delay_force_one_video()
    {
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        var plays = new List<EVideoType>();
        Action<VideoResult>? answer = null;
        // The player keeps the done callback instead of calling it, so the video stays open until
        // the test answers it.
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            plays.Add(type);
            answer = done;
        };
        Decline(EPopAdsType.SignDouble, 4);
        Offer(EPopAdsType.SignDouble);
        World.Current.Frame(0.1f);
        Offer(EPopAdsType.SignDouble);
        // By now 0.6 s have passed since the first offer and 0.5 s since the second, so a second
        // scheduled video would have shown up too.
        World.Current.Frame(0.25f);
        World.Current.Frame(0.25f);
        Assert.Equal([EVideoType.SignIn], plays);
        // While the forced video plays, a further offer forces nothing either.
        Offer(EPopAdsType.SignDouble);
        World.Current.Frame(0.5f);
        Assert.Single(plays);
        answer!(VideoResult.Success);
        // Each of the three offers logs its own False, but the single play gives a single True.
        Assert.Equal(["action False", "action False", "action False", "action True"], mLog);
        Assert.Equal(0, Pop.PopAdsCount);
    }

    [Fact]
    public void A_video_the_player_starts_within_the_delay_calls_the_forced_one_off()
    {
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        var plays = new List<EVideoType>();
        PlayerVideoProxy.AdPlayer = (type, _) => plays.Add(type);
        Decline(EPopAdsType.SignDouble, 4);
        Offer(EPopAdsType.SignDouble);
        // This video starts before any frame has run, so the forced one is still pending when it
        // is called off.
        Db.PlayerVideoProxy.ShowVideo(EVideoType.SelectSkill, null, r => mLog.Add("tap " + r), null, true);
        World.Current.Frame(0.2f);
        World.Current.Frame(0.2f);
        Assert.Equal([EVideoType.SelectSkill], plays);
        // Neither request was turned away.
        Assert.Equal(["action False"], mLog);
        Assert.False(Pop.IsForcedPending);
    }

    [Fact]
    public void A_stored_zero_keeps_the_guide_unfinished()
    {
        Db.PlayerKVProxy.Set(PlayerPopAdsProxy.IsBeginPopAdsByFinishGuide, "0");
        // The event finds a value already stored under the key and leaves the guide unfinished, so
        // the key's mere presence does not count as finished.
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        Assert.False(Pop.IsFinishGuide);
    }
}
