/*
 * Drives the three idle reward windows and compares the player's gold, the count of declined
 * videos and the window's state before and after. The constructor installs an ad player that
 * records the requested type and answers at once, and IdleFor then sets the level and the idle
 * time before a window is shown. Payouts are checked as differences, so the tests read gold and
 * rewards before they tap.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Idle;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Idle;

/// <summary>The three idle reward windows, collected through the buttons the player is shown.</summary>
public sealed class IdleRewardWindowTests : ScreenTest
{
    private readonly List<EVideoType> _videos = [];
    /// <summary>
    /// Read when a video is requested, not when the ad player is installed, so a test can still
    /// change the answer after construction.
    /// </summary>
    private VideoResult _answer = VideoResult.Success;

    public IdleRewardWindowTests()
    {
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            _videos.Add(type);
            done(_answer);
        };
        LoadVideoBlocker();
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
    }

    private static PlayerFangZhiProxy Idle => GameDB.Instance.PlayerFangZhiProxy;

    private static PlayerSimpleData Record => ClientDataManager.Instance.SimpleData!;

    private static decimal Gold => GameDB.Instance.PlayerBaseProxy.RealGold;

    private static int Declined => GameDB.Instance.PlayerPopAdsProxy.PopAdsCount;

    /// <summary>A player of that level who collected before and has been idle that long, without drops.</summary>
    private static void IdleFor(double seconds, uint level)
    {
        Record.CharLevel = level;
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsFirstGetFangZhiRewards, "1");
        Idle.PickAllReward();
        // Written after the collection above, so that whatever pick time the collection leaves
        // behind is replaced by the backdated one.
        Record.PrevPickFangZhiReward = DateTimeUtil.GetTimeNow() - seconds;
        Idle.GetIsFirstGet();
    }

    /// <summary>
    /// Gives 0 for a list without gold, which would let a payout check pass on nothing; the
    /// collecting tests of the first two windows therefore also require a positive sum.
    /// </summary>
    private static decimal GoldIn(IEnumerable<BaseItem> items) =>
        items.Where(i => i.id == AppConst.GoldId).Sum(i => i.value);

    /// <summary>
    /// The two rows sit on either side of the limit: at 3599 s one second is missing, hence
    /// "00:01", and at 3600 s the button appears and the wait text is not compared.
    /// </summary>
    [Theory]
    [InlineData(3599, false, "00:01")]
    [InlineData(3600, true, "")]
    public void TheIdleWindowCollectsFromAnHourOn(int idle, bool canCollect, string wait)
    {
        IdleFor(idle, 4);
        var window = Panels.GetWindow<FangZhiWin>()!;
        window.Show();
        Seconds(0.5f);
        var view = (FangZhiBhvr)window.Behavior!;
        Assert.Equal(canCollect, view.GetRewardButton.GameObject.ActiveSelf);
        Assert.Equal(!canCollect, view.CantGetReward.ActiveSelf);
        if (!canCollect)
        {
            Assert.Equal(wait, view.CantGetText.Value);
            return;
        }
        // Copied before the tap, so the comparison does not depend on what the window's own list
        // holds after collecting.
        var shown = window.Rewards.ToList();
        var gold = Gold;
        TapOn(view.GetRewardButton);
        Seconds(0.5f);
        Assert.Equal(gold + GoldIn(shown), Gold);
        Assert.True(GoldIn(shown) > 0);
        Assert.False(window.IsActive);
        // Collecting restarts the idle time; the margin of 2 s covers the half second played since
        // the tap.
        Assert.True(Idle.GetFangZhiTime() < 2);
        Assert.Empty(Errors);
    }

    /// <summary>The close button collects plainly and declines the video; the video button pays twice.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheOfflineWindowCollectsOnClose_OrTwiceAfterTheVideo(bool byVideo, int times)
    {
        IdleFor(2 * 3600, 5);
        var window = Panels.GetWindow<OfflineFangZhiWin>()!;
        window.ImdShow(null);
        Seconds(0.5f);
        var view = (OfflineFangZhiBhvr)window.Behavior!;
        var shown = window.Rewards.ToList();
        var (gold, declined) = (Gold, Declined);
        TapOn(byVideo ? view.DoubleButton : view.CloseButton);
        Seconds(0.5f);
        Assert.Equal(byVideo ? [EVideoType.OfflineRewards] : [], _videos);
        Assert.True(GoldIn(shown) > 0);
        Assert.Equal(gold + times * GoldIn(shown), Gold);
        Assert.Equal(declined + (byVideo ? 0 : 1), Declined);
        Assert.False(window.IsActive);
    }

    [Fact]
    public void AnOfflineVideoThatFailsPaysNothing_AndTheWindowStays()
    {
        _answer = VideoResult.Error;
        IdleFor(2 * 3600, 5);
        var window = Panels.GetWindow<OfflineFangZhiWin>()!;
        window.Show();
        Seconds(0.5f);
        var gold = Gold;
        TapOn(((OfflineFangZhiBhvr)window.Behavior!).DoubleButton);
        Seconds(0.5f);
        Assert.Equal(gold, Gold);
        Assert.True(window.IsActive);
        // The two hours are still waiting, so the failed video has not used up the idle time.
        Assert.True(Idle.GetFangZhiTime() >= 2 * 3600);
    }

    /// <summary>
    /// Below level 8 only the collect button shows; from 8 the video button too while fewer than five were taken
    /// today. The close button collects as the collect button does.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "close", 1, 0)]
    [InlineData(8, 2, "collect", 1, 1)]
    [InlineData(8, 2, "double", 2, 0)]
    [InlineData(8, 5, "close", 1, 1)]
    public void TheQuickRewardPaysItsStoredListOnce(uint level, int today, string press, int times, int declines)
    {
        IdleFor(0, level);
        Idle.getCount = today;
        var window = Panels.GetWindow<QuicklyRewardWin>()!;
        var reward = Idle.GetQRecieve();
        window.ShowByRewards(reward, null);
        Seconds(0.5f);
        var view = (QuicklyRewardBhvr)window.Behavior!;
        // At level 8 with five taken the collect button is expected to be hidden while the video
        // button still shows, which is why that row collects through the close button.
        Assert.Equal(level < 8 || today < 5, view.RecieveButton.GameObject.ActiveSelf);
        Assert.Equal(level >= 8, view.DoubleButton.GameObject.ActiveSelf);
        var (gold, declined) = (Gold, Declined);
        var button = press switch
        {
            "collect" => view.RecieveButton,
            "double" => view.DoubleButton,
            _ => view.CloseButton,
        };
        TapOn(button);
        Seconds(0.5f);
        Assert.Equal(gold + times * GoldIn(reward), Gold);
        // A press counts as one reward taken even when the video pays the list twice.
        Assert.Equal(today + 1, Idle.getCount);
        Assert.Equal(declined + declines, Declined);
        Assert.False(window.IsActive);
    }

    /// <summary>
    /// Each idle window listens for the return to the game from its first set-up on, shown or not, once: a return
    /// after half an hour or more closes it.
    /// </summary>
    [Theory]
    [InlineData(typeof(FangZhiWin))]
    [InlineData(typeof(OfflineFangZhiWin))]
    [InlineData(typeof(QuicklyRewardWin))]
    public void AnIdleWindowHearsEveryReturnFromItsSetUpOn_AndAReturnAfterHalfAnHourClosesIt(Type kind)
    {
        IdleFor(7200, 10);
        var window = (IdleRewardWin)Panels.Windows.Single(w => w.GetType() == kind);
        // Counted before the first showing. Finding exactly one more listener after both rounds
        // proves that hiding keeps the listener and that showing again adds no second one.
        var before = EventManger.Instance.CountListeners(EventName.EVENT_APPLICATION_RESUME);
        for (var showing = 0; showing < 2; showing++)
        {
            window.Show();
            Seconds(1f);
            // The argument is the time away in seconds: 1799 leaves the window open, 1800 closes
            // it.
            EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_RESUME, 1799.0);
            Seconds(0.5f);
            Assert.True(window.IsActive);
            EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_RESUME, 1800.0);
            Seconds(1f);
            Assert.False(window.IsActive);
            Assert.Equal(before + 1, EventManger.Instance.CountListeners(EventName.EVENT_APPLICATION_RESUME));
        }
    }
}
