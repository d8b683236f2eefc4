namespace Cinderwake.Combat.Conditions;

/// <summary>
/// Starts when a change [before, max, after, max] crosses the share p: down to p or below, or up to p or above.
/// </summary>
public abstract class ShareCrossingCondition : IBuffCondition
{
    public float Percent;

    protected abstract string EventName { get; }

    protected virtual bool CrossesUp => false;

    public override void Init() => Percent = P;

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName != EventName || !IsIdle)
            return;
        var before = BuffArgs.Share(BuffArgs.Int(args, 0), BuffArgs.Int(args, 1));
        var after = BuffArgs.Share(BuffArgs.Int(args, 2), BuffArgs.Int(args, 3));
        var crossed = CrossesUp ? before < Percent && Percent <= after : after <= Percent && Percent < before;
        if (crossed)
            Start();
    }
}
