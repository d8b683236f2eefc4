/*
 * Drives the window that settles an activity run and checks the points paid, the videos played and
 * the declined offers counted. Open stores the chapter of the last battle, shows the window with
 * the run's points and waits out its opening; the tests then tap its buttons or let time pass. The
 * ad player is replaced by one that succeeds at once, so a doubling needs no real video. Points
 * add up within a test, which is why a second run's totals include the first's.
 */
using Cinderwake.BattleUI.Activity;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class ActivitySettlementTests : ScreenTest
{
    private const int FestivalChapter = 1998;
    private const int ZombieChapter = 1997;
    private readonly ActivitySettlementWin _window;
    private int _videos;
    private int _opened;

    public ActivitySettlementTests()
    {
        _window = Panels.GetWindow<ActivitySettlementWin>()!;
        // Set before a test opens the window; it answers inside the call, so _videos counts
        // requests and each one is rewarded.
        PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            _videos++;
            done(VideoResult.Success);
        };
    }

    /// <summary>
    /// The battle result has to be stored before the window is shown, because ShowByPoint is given
    /// only the points and the activity follows from the chapter. The wait runs slightly past the
    /// opening animation, so the buttons can be tapped on return.
    /// </summary>
    private ActivitySettlementBhvr Open(int chapter, int points)
    {
        GameDB.Instance.PlayerBattleProxy.LastBattleResultInfo = new PlayerData.BattleResultInfo
        {
            CurChapterId = chapter,
        };
        _window.ShowByPoint(points, () => _opened++);
        Seconds(Cinderwake.UI.WindowAnimator.OpenSeconds + 0.06f);
        return (ActivitySettlementBhvr)_window.Behavior!;
    }

    private static int Points(ActivityType type) => GameDB.Instance.PlayerActivityProxy.GetPoint(type);

    [Fact]
    public void AFestivalRunClosedPaysOnce_CountsADeclinedOffer_AndRollsItsPointsUp()
    {
        // The declined-offer count is compared before and after, so the guide is marked finished
        // first.
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
        var declined = GameDB.Instance.PlayerPopAdsProxy.PopAdsCount;
        var view = Open(FestivalChapter, 120);
        Assert.Equal(1, _opened);
        Assert.Equal(ActivityType.ChunJie, _window.Activity);
        Assert.Equal(120, Points(ActivityType.ChunJie));
        Assert.True(view.DoubleButton.GameObject.ActiveSelf);
        // The points are already banked here while the label still reads 0: the roll-up is display
        // only and does not delay the payment.
        Assert.Equal(0m, view.PointText.Value);
        Seconds(1f);
        Assert.Equal(120m, view.PointText.Value);
        // The button's place is measured before the first tap, because the second tap must land on
        // the same spot while the window is already closing. Together they may count one declined
        // offer and pay nothing more.
        var close = ScreenRect(view.CloseButton.Transform);
        TapOn(view.CloseButton);
        TapAt(new System.Numerics.Vector2(close.X + close.Width / 2, close.Y + close.Height / 2));
        Assert.Equal(declined + 1, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
        Assert.Equal(120, Points(ActivityType.ChunJie));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ADoubledRunPaysTwiceAndCountsNoDeclinedOffer()
    {
        var declined = GameDB.Instance.PlayerPopAdsProxy.PopAdsCount;
        var view = Open(FestivalChapter, 120);
        TapOn(view.DoubleButton);
        Frames(5);
        Assert.Equal(1, _videos);
        // 120 paid on opening plus 120 for the watched video.
        Assert.Equal(240, Points(ActivityType.ChunJie));
        Assert.Equal(declined, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
        Seconds(0.5f);
        Assert.False(_window.IsActive);
    }

    [Fact]
    public void AZombieRunHasNoDoublingButton_YetEnoughDeclinedOffersStillPlayTheDoublingVideo()
    {
        var ads = GameDB.Instance.PlayerPopAdsProxy;
        ads.CheckGuideFinish(true);
        // One offer more than the limit is declined beforehand, so the video is due even though
        // this activity shows no button for it: 80 points become 160 without a tap.
        for (var i = 0; i < AppConst.MaxPopAdsNum + 1; i++)
            ads.AddPopAdsCount(EPopAdsType.ActivityBattleDouble);
        var view = Open(ZombieChapter, 80);
        Assert.False(view.DoubleButton.GameObject.ActiveSelf);
        Assert.Equal(80, Points(ActivityType.Zombie));
        Seconds(1f);
        Assert.Equal(1, _videos);
        Assert.Equal(160, Points(ActivityType.Zombie));
    }

    [Fact]
    public void AForcedDoublingPlaysOnceDue_AndNotAtAllOnceTheOfferWasClosed()
    {
        var ads = GameDB.Instance.PlayerPopAdsProxy;
        ads.CheckGuideFinish(true);
        // Exactly the limit is enough to make the forced video due, and it plays by itself within
        // the second that follows.
        for (var i = 0; i < AppConst.MaxPopAdsNum; i++)
            ads.AddPopAdsCount(EPopAdsType.ActivityBattleDouble);
        Open(FestivalChapter, 60);
        Seconds(1f);
        Assert.Equal(1, _videos);
        Assert.Equal(120, Points(ActivityType.ChunJie));

        Seconds(1f);
        // The first run left 120 points. This one adds its 60 on opening and is closed before a
        // video could start, so the total is 180 and the video count stays at 1.
        var view = Open(FestivalChapter, 60);
        TapOn(view.CloseButton);
        Seconds(1f);
        Assert.Equal(1, _videos);
        Assert.Equal(180, Points(ActivityType.ChunJie));
    }

    [Fact]
    public void ClosingWithinHalfASecondStopsTheCountUp()
    {
        var view = Open(FestivalChapter, 50);
        TapOn(view.CloseButton);
        Seconds(1f);
        // A full second is enough for the roll-up to finish in an open window, so a label still at
        // 0 shows that closing stopped it.
        Assert.Equal(0m, view.PointText.Value);
        Assert.Empty(Errors);
    }
}
