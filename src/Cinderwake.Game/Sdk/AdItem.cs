using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>The state of one ad slot: its running load, the waiting load and play requests and the load time-out.</summary>
public sealed class AdItem
{
    public const float LoadTimeOut = 5f;

    public long LoadBeginTime;
    public bool IsLoading;
    public bool IsLoaded;
    public Action<string>? LoadCallback;
    public float LoadTimer;
    public Action<string, float>? PlayCallback;
    public float ShowBeginTime;

    private Timer? mTicker;

    /// <summary>
    /// Arms the 5 s load time-out. It counts real time, so a hung load is answered even on a paused screen.
    /// </summary>
    public void StartLoadTimer()
    {
        StopLoadTimer();
        LoadTimer = LoadTimeOut;
        mTicker = TimerManager.Live.Register(
            float.MaxValue,
            null,
            _ => LoadTick(Engine.Timing.Time.UnscaledDeltaTime),
            useRealTime: true
        );
    }

    public void StopLoadTimer()
    {
        if (mTicker is not null)
            TimerManager.Live.CancelTimer(mTicker);
        mTicker = null;
        LoadTimer = 0;
    }

    public void LoadTick(float dt)
    {
        if (LoadTimer <= 0)
            return;
        LoadTimer -= dt;
        if (LoadTimer > 0)
            return;
        StopLoadTimer();
        var waiting = LoadCallback;
        LoadCallback = null;
        waiting?.Invoke(AdManager.WaitTimeOut);
    }
}
