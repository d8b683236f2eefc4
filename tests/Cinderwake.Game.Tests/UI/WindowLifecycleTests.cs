/*
 * Follows a UIWindow through load, bind, show, hide and reload, using the probe window from
 * UiTest. A first Show needs a frame for the template to arrive, whereas a window that is still
 * bound shows within the call itself. OnlyHide keeps the bound instance and Hide gives it up, so
 * the tests tell the two apart by instance identity, bind count and whether the ping event is
 * still heard. Animated probes spread opening and closing over frames, which is where calls can
 * overlap.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

public sealed class WindowLifecycleTests : UiTest
{
    [Fact]
    public void FirstShowLoadsOnALaterFrame_OnTheViewsLayer_AndAnnouncesIt()
    {
        var win = AddProbe("Builds/test/Probe");
        var calls = 0;
        win.Show(_ => calls++);
        // The callback must not run inside Show: the template is still to come, and the next frame
        // delivers it.
        Assert.Equal(0, calls);
        Frames();
        Assert.Equal(1, calls);
        Assert.True(win.IsActive);
        Assert.Same(Layer(ViewLayer.Popup).Transform, win.Behavior!.Transform.Parent);
        Assert.Equal("MessageClose", win.Behavior.GameObject.Name);
        var shown = Assert.Single(Shown);
        Assert.Equal(ViewName.MessageClose, shown[0]);
        Assert.Same(win.Behavior, shown[1]);
    }

    [Fact]
    public void AScreenHeldBackWhenItsTemplateArrives_StaysHidden_AndTheNextShowAfterTheHoldShowsIt()
    {
        var win = AddProbe("Builds/test/Probe");
        var held = false;
        win.HoldBack = () => held;
        var calls = 0;
        win.Show(_ => calls++);
        // The hold begins after Show was asked but before the template arrives, so the load goes
        // on and binds the view, and the hold stops it just short of showing.
        held = true;
        Frames();
        Assert.True(win.IsBindUI);
        Assert.False(win.IsActive);
        Assert.Equal((0, 0), (calls, win.Shows));
        Assert.Empty(Shown);
        win.Show(_ => calls++);
        Assert.False(win.IsActive);
        held = false;
        // The view is already bound, so this Show takes effect without a frame. One call in total
        // means the callbacks of both held shows were dropped.
        win.Show(_ => calls++);
        Assert.True(win.IsActive);
        Assert.Equal((1, 1, 1), (calls, win.Shows, win.Binds));
    }

    [Fact]
    public void TwoShowsInOneFrame_MakeOneInstance_AndOnlyTheFirstCallbackRuns()
    {
        var win = AddProbe("Builds/test/Probe");
        var first = 0;
        var second = 0;
        win.Show(_ => first++);
        // The second request comes while the first load is pending; it neither starts another load
        // nor queues its callback.
        win.Show(_ => second++);
        Frames(2);
        Assert.Equal((1, 0), (first, second));
        Assert.Equal(1, win.Shows);
        Assert.Single(Layer(ViewLayer.Popup).Children);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShowAskedForWhileTheScreenAnnouncesItsHide_ShowsItAgainOnceClosed(bool onlyHide)
    {
        var win = AddProbe("Builds/test/Probe");
        win.Show();
        Frames();
        var calls = 0;
        var hides = 0;
        // A queue whose next entry is this same screen opens it from the hide announcement.
        EventManger.Instance.Register(
            EventName.EVENT_GAME_UI_HIDE,
            _ =>
            {
                // Reopens on the first hide only, so a later hide could not start an endless chain
                // of shows.
                if (hides++ == 0)
                    win.Show(_ => calls++);
            }
        );
        if (onlyHide)
            win.OnlyHide();
        else
            win.Hide();
        Frames(2);
        Assert.True(win.IsActive);
        // Two shows are the opening one and the one asked for from the announcement; the single
        // hide proves that the reopened screen was not closed again.
        Assert.Equal((2, 1, 1), (win.Shows, calls, hides));
        Assert.Single(Layer(ViewLayer.Popup).Children, c => c.GameObject.ActiveSelf);
    }

    [Fact]
    public void ShowOfAShownScreen_CallsBackAtOnce_WithoutShowingAgain()
    {
        var win = AddProbe("Builds/test/Probe");
        win.Show();
        Frames();
        var calls = 0;
        // The callback runs inside the call, but no second show event or OnShow follows.
        win.Show(_ => calls++);
        Assert.Equal(1, calls);
        Assert.Equal(1, win.Shows);
        Assert.Single(Shown);
    }

    [Fact]
    public void OnlyHide_KeepsTheInstanceAndItsEvents_NextShowReusesIt()
    {
        var win = AddProbe("Builds/test/Probe");
        win.Show();
        Frames();
        var instance = win.Behavior;
        win.OnlyHide();
        Assert.False(win.IsActive);
        Assert.True(win.IsBindUI);
        Assert.Single(Hidden);
        // The hidden window still hears the bus, because OnlyHide leaves its listeners registered.
        EventManger.Instance.Trigger(ProbeWin.PingEvent);
        Assert.Equal(1, win.Pings);
        win.Show();
        Assert.Same(instance, win.Behavior);
        Assert.Equal(1, win.Binds);
        EventManger.Instance.Trigger(ProbeWin.PingEvent);
        // A count of 2 rather than 3 shows that reusing the instance did not register the listener
        // a second time.
        Assert.Equal(2, win.Pings);
    }

    [Fact]
    public void Hide_UnregistersAndDestroys_NextShowLoadsAndBindsAgain()
    {
        var win = AddProbe("Builds/test/Probe");
        win.Show();
        Frames();
        var instance = win.Behavior!;
        win.Hide();
        Frames();
        Assert.False(win.IsBindUI);
        Assert.True(instance.IsDestroyed);
        // Hide took the listener off the bus, so this ping reaches no handler and the count stays
        // 0.
        EventManger.Instance.Trigger(ProbeWin.PingEvent);
        Assert.Equal(0, win.Pings);
        win.Show();
        Frames();
        Assert.Equal(2, win.Binds);
        Assert.NotSame(instance, win.Behavior);
    }

    [Fact]
    public void AnimatedScreen_OpensAndClosesOverFrames_AndIgnoresHideWhileReopening()
    {
        var win = AddProbe("Builds/test/Animated", animated: true);
        win.Show();
        Frames();
        Assert.Equal(ViewAnimator.Open, win.Behavior!.Animator!.Playing);
        Frames(20);
        Assert.Null(win.Behavior.Animator!.Playing);
        win.OnlyHide();
        Assert.True(win.IsClosing);
        // While the close animation plays, the window is closing and active at once; it turns
        // inactive when the animation ends.
        Assert.True(win.IsActive);
        Frames(20);
        Assert.False(win.IsActive);
        win.Show();
        // Comes while the open animation has just restarted, so it is ignored; the same call after
        // 20 frames starts the close.
        win.OnlyHide();
        Assert.False(win.IsClosing);
        Frames(20);
        win.OnlyHide();
        Assert.True(win.IsClosing);
    }

    [Fact]
    public void ShowDuringTheCloseAnimation_FinishesTheClose_ThenShowsAfresh()
    {
        var win = AddProbe("Builds/test/Animated", animated: true);
        win.Show();
        Frames(20);
        win.Hide();
        var called = false;
        // Show cuts the close short: the hide is completed inside this call, hence one hide and no
        // closing state before any frame has run. The new showing then comes with the following
        // frames.
        win.Show(_ => called = true);
        Assert.False(win.IsClosing);
        Assert.Equal(1, win.Hides);
        Frames(20);
        Assert.True(called);
        Assert.True(win.IsActive);
        Assert.Equal(2, win.Shows);
    }

    [Fact]
    public void PopupShownOutsideABattle_AsksForTheTopBar()
    {
        var win = AddProbe("Builds/test/Probe");
        win.Show();
        Frames();
        Assert.True(win.Behavior!.TopPlayerWinConfig.IsActiveTopPlayer);
        Assert.Equal(ViewLayer.Popup, win.Behavior.TopPlayerWinConfig.ViewLayer);
    }

    [Fact]
    public void Uninit_ForgetsTheEvents_WithoutTakingThemOffTheBus()
    {
        var win = AddProbe("Builds/test/Probe");
        win.Show();
        Frames();
        win.Uninit();
        // Uninit made the window forget its listeners, so Hide has none left to unregister. The
        // ping is therefore still counted, unlike after a plain Hide.
        win.Hide();
        Frames();
        EventManger.Instance.Trigger(ProbeWin.PingEvent);
        Assert.Equal(1, win.Pings);
    }

    [Fact]
    public void HideOfAScreenNotShown_DoesNothing()
    {
        var win = AddProbe("Builds/test/Probe");
        win.Hide();
        win.OnlyHide();
        Frames();
        Assert.Empty(Hidden);
        Assert.False(win.IsBindUI);
    }
}
