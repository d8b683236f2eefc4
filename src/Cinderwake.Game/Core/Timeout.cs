/*
 * Counts game time down on the Ticker and then calls a callback once. The constructor joins the
 * tick list, Tick subtracts the passed delta, and expiry or Stop leaves the list again. Time above
 * zero is what marks the countdown as armed, so the methods test it first.
 */
namespace Cinderwake.Core;

/// <summary>A one-shot countdown on the tick list, in game time; fires once, or never after <see cref="Stop"/>.</summary>
public sealed class Timeout
{
    private readonly Ticker.Tickable mTick;

    public float Time;
    public Action? OnTimeout;

    public Timeout(float time, Action? onTimeout)
    {
        // Kept in a field so that BeginTick and EndTick receive the same delegate.
        mTick = Tick;
        if (time <= 0)
        {
            // Zero or negative time calls back inside the constructor, before the caller holds the
            // object, and never joins the tick list.
            onTimeout?.Invoke();
            return;
        }
        Time = time;
        OnTimeout = onTimeout;
        Ticker.BeginTick(mTick);
    }

    public bool IsArmed => Time > 0;

    public void Stop()
    {
        if (Time > 0)
            Ticker.EndTick(mTick);
        Time = 0;
        OnTimeout = null;
    }

    public void Tick(float d)
    {
        if (Time <= 0)
            return;
        Time -= d;
        if (Time > 0)
            return;
        // State is cleared and the tick removed before the call, so a callback that calls Stop
        // finds nothing armed, and one that throws leaves no tick behind.
        var callback = OnTimeout;
        Time = 0;
        OnTimeout = null;
        Ticker.EndTick(mTick);
        callback?.Invoke();
    }
}
