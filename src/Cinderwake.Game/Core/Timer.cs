/*
 * Measures elapsed time as the distance between a clock and a movable start stamp, and calls back
 * when the duration is reached. Nothing runs on its own: the owner must call Update regularly, and
 * Update reports progress first and completion second. Pausing and cancelling freeze the elapsed
 * value in a nullable field, whose presence is also the state flag. Once isDone is true, Update,
 * Cancel, Pause and Resume do nothing.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// One timer of the <see cref="TimerManager"/>: fires once after <see cref="duration"/> seconds, or every so many
/// seconds when looped; measured in game time (stands still at time scale 0) or in real time.
/// </summary>
public sealed class Timer
{
    public readonly float duration;
    public readonly bool isLooped;
    public readonly bool usesRealTime;
    public bool isCompleted { get; private set; }

    private readonly Action? _onComplete;
    private readonly Action<float>? _onUpdate;
    private readonly Component? _autoDestroyOwner;
    private readonly bool _hasAutoDestroyOwner;
    private float _startTime;
    private float _lastUpdateTime;
    private float? _timeElapsedBeforeCancel;
    private float? _timeElapsedBeforePause;

    public Timer(
        float duration,
        Action? onComplete,
        Action<float>? onUpdate,
        bool isLooped,
        bool usesRealTime,
        Component? autoDestroyOwner
    )
    {
        this.duration = duration;
        _onComplete = onComplete;
        _onUpdate = onUpdate;
        this.isLooped = isLooped;
        this.usesRealTime = usesRealTime;
        _autoDestroyOwner = autoDestroyOwner;
        // Records whether an owner was given at all, so a timer made without one never counts as
        // owner-destroyed.
        _hasAutoDestroyOwner = autoDestroyOwner != null;
        _startTime = _lastUpdateTime = GetWorldTime();
    }

    public bool isCancelled => _timeElapsedBeforeCancel.HasValue;

    public bool isPaused => _timeElapsedBeforePause.HasValue;

    public bool isOwnerDestroyed =>
        _hasAutoDestroyOwner && (_autoDestroyOwner == null || _autoDestroyOwner.IsDestroyed);

    /// <summary>
    /// A looped timer never sets isCompleted, so it ends only by Cancel or by the loss of its
    /// owner.
    /// </summary>
    public bool isDone => isCompleted || isCancelled || isOwnerDestroyed;

    public void Cancel()
    {
        if (isDone)
            return;
        // Read before the pause value is cleared, so cancelling a paused timer keeps the elapsed
        // time frozen at the pause.
        _timeElapsedBeforeCancel = GetTimeElapsed();
        _timeElapsedBeforePause = null;
    }

    public void Pause()
    {
        if (isPaused || isDone)
            return;
        _timeElapsedBeforePause = GetTimeElapsed();
    }

    public void Resume()
    {
        if (!isPaused || isDone)
            return;
        // Dropping the frozen value is enough, because Update has been moving the start stamp
        // along during the pause.
        _timeElapsedBeforePause = null;
    }

    public float GetFireTime() => _startTime + duration;

    public float GetTimeDelta() => GetWorldTime() - _lastUpdateTime;

    public float GetTimeElapsed()
    {
        if (isCompleted || GetWorldTime() >= GetFireTime())
            return duration;
        // A cancelled value wins over a paused one, and both win over the live clock. With start
        // 10, duration 5 and clock 12, a running timer gives 2.
        return _timeElapsedBeforeCancel ?? _timeElapsedBeforePause ?? GetWorldTime() - _startTime;
    }

    public float GetTimeRemaining() => duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / duration;

    public float GetRatioRemaining() => GetTimeRemaining() / duration;

    /// <summary>One update; a one-shot timer completes even when its callback throws, and the error goes on up.</summary>
    public void Update()
    {
        if (isDone)
            return;
        if (isPaused)
        {
            // Sliding the start by the time since the last update holds the remaining time still.
            // With duration 5, start 10 and a pause at 12, an update at 13 moves the start to 11
            // and the fire time from 15 to 16.
            _startTime += GetTimeDelta();
            _lastUpdateTime = GetWorldTime();
            return;
        }
        _lastUpdateTime = GetWorldTime();
        // Runs on the final update too, where it receives the full duration just before the
        // completion callback.
        _onUpdate?.Invoke(GetTimeElapsed());
        if (GetWorldTime() < GetFireTime())
            return;
        try
        {
            _onComplete?.Invoke();
        }
        finally
        {
            // A loop restarts from the current clock, so overshoot is not carried over and one
            // update fires at most once. With duration 1 and start 10, firing at 11.3 makes the
            // next fire time 12.3, not 12.
            if (isLooped)
                _startTime = GetWorldTime();
            else
                isCompleted = true;
        }
    }

    private float GetWorldTime()
    {
        // With no current world the clock reads 0 instead of failing, so timers can be built and
        // queried before one exists.
        if (!World.HasCurrent)
            return 0f;
        var time = World.Current.Time;
        return usesRealTime ? time.RealtimeSinceStartup : time.Time;
    }
}
