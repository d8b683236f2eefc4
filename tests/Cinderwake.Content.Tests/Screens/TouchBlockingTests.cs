/*
 * Places a large button on the base layer, raises something over it and taps, using the click
 * count to tell whether the tap got through. The constructor builds the button for each test, as
 * xUnit creates a new instance every time, so the count starts at zero. TapCount returns only the
 * clicks of its own tap, which lets one test compare blocked and unblocked taps.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

/// <summary>A press on a covered button never reaches it while a pop-up, a loading screen or the blocker is over it.</summary>
public sealed class TouchBlockingTests : ScreenTest
{
    private readonly Button _under;
    private int _clicks;

    public TouchBlockingTests()
    {
        // The base layer matters: windows raised by the tests have to be drawn over this button.
        var go = GameObject.New<RectTransform>("Under", Panels.Layers[(int)ViewLayer.Base]);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(600, 1100);
        go.AddComponent<Image>();
        _under = go.AddComponent<Button>();
        _under.OnClick.AddListener(() => _clicks++);
        Frames(1);
    }

    private void Tap(float x = 320, float y = 600) => TapAt(new Vector2(x, y));

    [Fact]
    public void AnUncoveredButtonTakesTheTap() => Assert.Equal(1, TapCount());

    [Fact]
    public void APopupsDimSwallowsTheTap_AlsoWhileItOpens()
    {
        Panels.GetWindow<MessageCloseWin>()!.ShowByContent("?", null, null);
        Frames(2);
        // This tap comes two frames after the pop-up is requested and the next one thirty frames
        // later, covering both the opening and the open pop-up.
        Tap(60, 200);
        Frames(30);
        Tap(60, 200);
        Assert.Equal(0, _clicks);
    }

    /// <summary>
    /// A tap inside a pop-up's opening animation lands on the pop-up, not on the button under it; the pop-up's own
    /// buttons wait until it is open. A fast second tap on the hall would otherwise start a battle under it.
    /// </summary>
    [Fact]
    public void APopupOpeningSwallowsTheTapAndItsButtonsWait()
    {
        var box = Panels.GetWindow<MessageCloseWin>()!;
        var confirmed = 0;
        box.ShowByContent("?", () => confirmed++, null);
        // Stops at the first frame in which the window is active, so the opening animation is
        // still playing for the taps below.
        for (var i = 0; i < 60 && !box.IsActive; i++)
            Frames(1);
        var view = (MessageCloseBhvr)box.Behavior!;
        Assert.NotNull(view.Animator!.Playing);
        Tap(60, 200);
        Assert.Equal(0, _clicks);
        var confirm = ScreenCentre(view.ConfirmButton!);
        Tap(confirm.X, confirm.Y);
        // The animation must still be running after the tap; otherwise zero confirmations would
        // not show that the button waits.
        Assert.NotNull(view.Animator.Playing);
        Assert.Equal(0, confirmed);
        Seconds(0.5f);
        Tap(confirm.X, confirm.Y);
        Assert.Equal(1, confirmed);
    }

    private static Vector2 ScreenCentre(Component widget)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)widget.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the widget's centre.
        return UiSystem.Of(World.Current).WorldToScreen((corners[0] + corners[2]) / 2);
    }

    [Fact]
    public void TheLoadingScreenSwallowsTheTap()
    {
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_START);
        Frames(3);
        Assert.Equal(0, TapCount());
    }

    [Fact]
    public void TheBlockerSwallowsTheTapUntilItIsLifted()
    {
        var blocker = Panels.GetWindow<ObstructTouchWin>()!;
        // The callback hides the blocker as soon as it is shown, leaving the events below to raise
        // it.
        blocker.Show(w => w.Hide());
        Frames(2);
        // Sent twice but lifted by one hide event, so show requests must not be counted.
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        Assert.Equal(0, TapCount());
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        Assert.Equal(1, TapCount());
    }

    [Fact]
    public void AToastLetsTheTapThrough()
    {
        UITools.ShowToastByString("hello");
        Frames(2);
        Assert.Equal(1, TapCount());
    }

    private int TapCount()
    {
        var before = _clicks;
        Tap();
        return _clicks - before;
    }
}
