/*
 * Delays the spinner with a timer, so a wait shorter than the delay never shows it. OnShow starts
 * the timer and OnHide cancels it and switches the spinner off.
 */
using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>The small waiting screen while a video is fetched; its spinner appears only after 2 s.</summary>
public sealed class SloadingWin : UIWindow
{
    public const float SpinnerDelaySeconds = 2f;

    private Timer? Timer;

    public override string UIPath => "Builds/sloading/sloading";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public SloadingBhvr? mUIRes => _mUIRes as SloadingBhvr;

    public override void OnSetBehavior() => mUIRes?.LoadingImgae?.SetActive(false);

    protected override void OnShow()
    {
        base.OnShow();
        // Showing again restarts the full delay instead of leaving two timers running.
        TimerManager.Live.CancelTimer(Timer);
        Timer = TimerManager.Live.Register(SpinnerDelaySeconds, () => mUIRes?.LoadingImgae?.SetActive(true));
    }

    public override void Hide() => OnlyHide();

    protected override void OnHide()
    {
        base.OnHide();
        // The field stays set after the timer has fired, so this passes both for a pending spinner
        // and a visible one.
        if (Timer is null)
            return;
        TimerManager.Live.CancelTimer(Timer);
        Timer = null;
        mUIRes?.LoadingImgae?.SetActive(false);
    }
}
