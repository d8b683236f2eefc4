using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Tweening;

/// <summary>
/// A change over time on game time (or real time with <see cref="SetRealTime"/>), started by <see cref="Tweens"/>.
/// The start value is read when the delay is over. A tween whose target object is destroyed ends silently,
/// without its callbacks; one of length 0 completes on the next update. Tweens update in creation order.
/// </summary>
public abstract class Tween
{
    private Action? _onUpdate;
    private Action? _onComplete;
    private bool _begun;
    private float _elapsed;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = MathF.Max(0, duration);
    }

    /// <summary>What the tween changes (a transform, an image); kills by target look at it.</summary>
    public object? Target { get; set; }

    public float Duration { get; internal set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Default;

    public bool RealTime { get; private set; }

    /// <summary>Rounds to play; -1 loops until killed.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds past the delay.</summary>
    public float Elapsed => MathF.Max(0, _elapsed - Delay);

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs on real time, also while the game's time scale is 0.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        RealTime = realTime;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops now; with <paramref name="complete"/> it jumps to the end and runs its completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !TargetGone)
        {
            EnsureBegun();
            SafeApply(FinalProgress());
            IsComplete = true;
            IsActive = false;
            Safe(_onComplete);
            return;
        }
        IsActive = false;
    }

    /// <summary>Sets the start value now instead of when the delay ends.</summary>
    protected internal abstract void Begin();

    /// <summary>Shows the tween at an eased progress (0 start, 1 end).</summary>
    protected internal abstract void Apply(float eased);

    internal bool TargetGone => Target is EngineObject engineObject && engineObject.IsDestroyed;

    /// <summary>Moves on by <paramref name="dt"/> seconds; true once it has ended.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive)
            return true;
        if (TargetGone)
        {
            IsActive = false;
            return true;
        }
        _elapsed += dt;
        if (_elapsed < Delay)
            return false;
        EnsureBegun();
        var local = _elapsed - Delay;
        var finished = Duration <= 0 || (Loops > 0 && local >= Duration * Loops);
        var progress = finished ? FinalProgress() : RoundProgress(local);
        SafeApply(progress);
        Safe(_onUpdate);
        if (!finished || !IsActive)
            return !IsActive;
        IsComplete = true;
        IsActive = false;
        Safe(_onComplete);
        return true;
    }

    private float RoundProgress(float local)
    {
        var round = (int)(local / Duration);
        var t = local / Duration - round;
        if (LoopType == LoopType.Yoyo && round % 2 == 1)
            t = 1 - t;
        return Easing.Evaluate(Ease, t);
    }

    private float FinalProgress() =>
        LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? Easing.Evaluate(Ease, 0) : Easing.Evaluate(Ease, 1);

    private void EnsureBegun()
    {
        if (_begun)
            return;
        _begun = true;
        Safe(Begin);
    }

    private void SafeApply(float progress)
    {
        try
        {
            Apply(progress);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"Tween on {Target}");
        }
    }

    private static void Safe(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, "Tween callback");
        }
    }
}
