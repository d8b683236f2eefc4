using Cinderwake.Core;
using Cinderwake.Engine.UI;

namespace Cinderwake.Shop;

/// <summary>
/// A one-second countdown written into a text with a format, on real time; the shop's offers share it. It counts
/// down by one each tick and writes while the count is not below zero.
/// </summary>
public sealed class ShopCountdown
{
    private Timer? mTimer;
    private int mLeft;

    public int Left => mLeft;

    public bool IsRunning => mTimer is not null;

    /// <summary>Starts over from <paramref name="seconds"/>; with stopAtEnd the timer ends once the count is below 0.</summary>
    public void Start(int seconds, Text? text, Func<string, string> format, bool stopAtEnd)
    {
        Cancel();
        mLeft = seconds;
        Write(text, format);
        if (TimerManager.Instance is not { } timers)
            return;
        mTimer = timers.Register(
            1f,
            () =>
            {
                mLeft--;
                if (mLeft >= 0)
                    Write(text, format);
                else if (stopAtEnd)
                    Cancel();
            },
            isLooped: true,
            useRealTime: true
        );
    }

    private void Write(Text? text, Func<string, string> format)
    {
        if (text is not null && Engine.Scene.EngineObject.IsAlive(text))
            text.Value = format(
                DateTimeUtil.SecondToStringNoDay(
                    mLeft,
                    DateTimeUtil.TimeLanguage.Symbol,
                    DateTimeUtil.TimePrecision.Second
                )
            );
    }

    public void Cancel()
    {
        TimerManager.Instance?.CancelTimer(mTimer);
        mTimer = null;
    }
}
