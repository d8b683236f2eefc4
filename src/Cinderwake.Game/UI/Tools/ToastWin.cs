/*
 * Shows one text at a time and hides it by timer. Callers show the window and then pass the text
 * to UpdateText, which starts the countdown.
 */
using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>A short text that hides itself after one second of game time; kept loaded after the first toast.</summary>
public sealed class ToastWin : UIWindow
{
    public const float ShowSeconds = 1f;

    private Timer? mTimer;

    public override string UIPath => "Builds/tishi/tishi";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public ToastBhvr? mUIRes => _mUIRes as ToastBhvr;

    public string CurrentText => mUIRes?.Text?.Value ?? "";

    public override void OnSetBehavior() { }

    public void UpdateText(string text)
    {
        // Cancels the running countdown so a newer text gets its full second: texts at 0 s and 0.6
        // s hide at 1.6 s, not 1 s.
        if (mTimer is not null)
            TimerManager.Live.CancelTimer(mTimer);
        mTimer = TimerManager.Live.Register(ShowSeconds, Hide);
        if (mUIRes?.Text is { } label)
            label.Value = text;
    }

    public override void Hide() => OnlyHide();

    protected override void OnHide()
    {
        base.OnHide();
        mTimer = null;
    }
}
