namespace Cinderwake.Combat.Conditions;

/// <summary>Starts whenever its one event comes while the buff is idle.</summary>
public abstract class OnEventCondition : IBuffCondition
{
    protected abstract string EventName { get; }

    public override void Init() { }

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName == EventName && IsIdle)
            OnIdleEvent();
    }

    protected virtual void OnIdleEvent() => Start();
}
