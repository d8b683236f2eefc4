namespace Cinderwake.Engine.Behaviour;

/// <summary>A pending piece of work on a <see cref="BehaviourClock"/>.</summary>
public sealed class ClockTimer
{
    internal ClockTimer(BehaviourClock owner, float delay, float variance, bool repeat, System.Action action)
    {
        Owner = owner;
        Delay = delay;
        Variance = variance;
        Repeat = repeat;
        Action = action;
    }

    internal float Delay { get; }

    internal float Variance { get; }

    internal bool Repeat { get; }

    internal System.Action Action { get; }

    internal BehaviourClock Owner { get; }

    internal double DueAt { get; set; }

    /// <summary>In the clock's lists; a cancelled timer leaves them at the end of the clock's update.</summary>
    internal bool Listed { get; set; }

    /// <summary>The clock update in which it was armed again, which it skips: new work waits for the next update.</summary>
    internal long ArmedIn { get; set; } = -1;

    public bool Cancelled { get; private set; }

    public void Cancel() => Cancelled = true;

    internal void Arm() => Cancelled = false;
}
