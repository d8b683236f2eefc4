/*
 * Exercises the medical offer that BattleWin lays over the battle, through its close and watch
 * buttons. The constructor shows the window, marks the guide finished and puts in an ad player
 * that reports success at once, counting each call in _videos. Each test opens the offer with a
 * callback that counts in _goOn, so the two counters tell how the offer ended and that the battle
 * went on only once.
 */
using Cinderwake.BattleUI;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class MedicalOfferTests : ScreenTest
{
    private readonly BattleWin _hud;
    private int _goOn;
    private int _videos;

    public MedicalOfferTests()
    {
        _hud = BattleWin.Instance;
        _hud.Show();
        Frames(3);
        // Declined offers count once the first chapter's guide is over.
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
        PlayerVideoProxy.AdPlayer = (_, done) =>
        {
            _videos++;
            done(VideoResult.Success);
        };
    }

    [Fact]
    public void TheCloseButtonWakesAfterTwoSeconds_AndClosingIgnoresEveryFurtherPress()
    {
        _hud.ShowHPView(() => _goOn++);
        var view = _hud.mUIRes!;
        Assert.False(view.HPViewCloseBtn!.GameObject.ActiveSelf);
        // Calls the handler directly while the button is still hidden, so the two-second wait has
        // to hold in the handler and not just in what is shown.
        _hud.OnCloseHPView();
        Assert.Equal(0, _goOn);
        Seconds(2.1f);
        Assert.True(view.HPViewCloseBtn.GameObject.ActiveSelf);
        TapOn(view.HPViewCloseBtn);
        // The second tap and the watch press come while the offer is closing; neither may call the
        // callback again or start a video.
        TapOn(view.HPViewCloseBtn);
        _hud.OnWatchHPView();
        Assert.Equal(1, _goOn);
        Assert.Equal(0, _videos);
        Seconds(1.1f);
        Assert.False(_hud.IsMedicalOpen);
        Assert.Equal(1, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
    }

    [Fact]
    public void AWatchedVideoClosesTheOfferAndTheBattleGoesOnOnce()
    {
        _hud.ShowHPView(() => _goOn++);
        // The player taps the watch button once the offer has popped up.
        Seconds(0.25f);
        TapOn(_hud.mUIRes!.HPViewWatchBtn);
        Frames(5);
        Assert.Equal(1, _videos);
        Assert.Equal(1, _goOn);
        Seconds(1.1f);
        Assert.False(_hud.IsMedicalOpen);
        Assert.Equal(0, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
        Assert.Empty(Errors);
    }
}
