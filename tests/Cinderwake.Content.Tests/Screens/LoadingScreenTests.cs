/*
 * Steps simulated time past the delays of four loading displays and checks their state on both
 * sides of each one. The loading window and the start screen's progress bar are driven by global
 * events, while the spinner and the mask are called directly. The order is to trigger or show
 * first, then advance time, then read the widgets, because a window's template needs time to load
 * before its mUIRes can be read.
 */
using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class LoadingScreenTests : ScreenTest
{
    [Fact]
    public void AnEarlyFinish_RunsTheBarOutAndHidesATenthLater()
    {
        var finishes = 0;
        EventManger.Instance.Register(EventName.EVENT_UI_LOADING_FINISH, _ => finishes++);
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_START);
        Seconds(0.5f);
        var loading = Panels.GetWindow<LoadingWin>()!;
        var bar = loading.mUIRes!.LoadingSlider!;
        Assert.InRange(bar.Value, 0.1f, 0.6f);
        Assert.Contains("。", GameConfigManagerHint(), StringComparison.Ordinal);
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_FINISH);
        // 0.05 s falls inside the tenth of a second the window stays up after an early finish, and
        // the further 0.1 s passes its end.
        Seconds(0.05f);
        Assert.True(loading.IsActive);
        Seconds(0.1f);
        Assert.Equal(1f, bar.Value, 0.001f);
        Assert.False(loading.IsActive);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void AFinishAfterTheFullBarHidesAtOnce()
    {
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_START);
        Seconds(2.2f);
        // 2.2 s has already filled the bar, so no delay remains. No time passes before the check,
        // which means the trigger itself must hide the window.
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_FINISH);
        Assert.False(Panels.GetWindow<LoadingWin>()!.IsActive);
    }

    [Fact]
    public void TheSpinnerShowsOnlyAfterTwoSeconds_AndWaitsAgainOnTheNextShow()
    {
        var wait = Panels.GetWindow<SloadingWin>()!;
        wait.Show();
        Seconds(1.5f);
        Assert.False(wait.mUIRes!.LoadingImgae!.ActiveSelf);
        wait.Hide();
        // Two shows of 1.5 s would add up to 3 s if the count carried over. The spinner must stay
        // hidden until 2.1 s of the second show alone.
        Seconds(1f);
        wait.Show();
        Seconds(1.5f);
        Assert.False(wait.mUIRes.LoadingImgae.ActiveSelf);
        Seconds(0.6f);
        Assert.True(wait.mUIRes.LoadingImgae.ActiveSelf);
    }

    [Fact]
    public void TheMaskFadesToBlackAndBack_OverHalfASecondEach()
    {
        var calls = new List<string>();
        LoadingMask.Instance.Show(() => calls.Add("shown"));
        Seconds(0.3f);
        Assert.Empty(calls);
        Seconds(0.25f);
        Assert.Equal(["shown"], calls);
        LoadingMask.Instance.Hide(() => calls.Add("hidden"));
        Seconds(0.55f);
        Assert.Equal(["shown", "hidden"], calls);
    }

    [Fact]
    public void AFinishWhileTheTemplateLoads_DoesNothing_AndTheScreenStaysUntilTheNextFinish()
    {
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_START);
        // No frame runs between the two events, so the template is still loading and this finish
        // is lost rather than remembered.
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_FINISH);
        var loading = Panels.GetWindow<LoadingWin>()!;
        Seconds(3f);
        Assert.True(loading.IsActive);
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_FINISH);
        Assert.False(loading.IsActive);
    }

    /// <summary>
    /// The third value is the duration in seconds, and without it the move takes one second. Gun
    /// alpha is |1 - 2 × progress|: 0.3 gives 0.4, 0.6 gives 0.2 and 1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(new object[] { "step", 0.6f }, 1f)]
    [InlineData(new object[] { "step", 0.6f, 0.5f }, 0.5f)]
    public void AStartMessageMovesTheProgressFromWhereItIs_AndTheGunFadesOutAndBack(object[] message, float seconds)
    {
        var start = Panels.GetWindow<StartWin>()!;
        start.Show();
        Frames(2);
        var view = start.mUIRes!;
        Assert.False(view.LoadingSlider!.GameObject.ActiveSelf);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_START_LOADING_MESSAGE, message);
        Seconds(seconds / 2);
        var half = view.LoadingSlider.Value;
        Assert.InRange(half, 0.1f, 0.55f);
        Assert.Equal(MathF.Abs(1f - 2f * half), view.GunCanvasGroup!.Alpha, 0.001f);
        Seconds(seconds / 2 + 0.05f);
        Assert.Equal(0.6f, view.LoadingSlider.Value, 0.001f);
        Assert.Equal("60.00%", view.LoadingText!.Value);
        Assert.Equal(0.2f, view.GunCanvasGroup.Alpha, 0.001f);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_START_LOADING_MESSAGE, "done", 1f, 0.2f);
        Seconds(0.25f);
        Assert.Equal(1f, view.GunCanvasGroup.Alpha, 0.001f);
    }

    private string GameConfigManagerHint() => Panels.GetWindow<LoadingWin>()!.mUIRes!.LoadingText!.Value;
}
