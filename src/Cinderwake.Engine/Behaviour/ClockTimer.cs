namespace Cinderwake.Engine.Behaviour;

/// <summary>A pending piece of work on a <see cref="BehaviourClock"/>.</summary>
public sealed class ClockTimer
{
    internal ClockTimer(float delay, float variance, bool repeat, System.Action action)
    {
        Delay = delay;
        Variance = variance;
        Repeat = repeat;
        Action = action;
    }

    internal float Delay { get; }

    internal float Variance { get; }

    internal bool Repeat { get; }

    internal System.Action Action { get; }

    internal double DueAt { get; set; }

    public bool Cancelled { get; private set; }

    public void Cancel() => Cancelled = true;
}
