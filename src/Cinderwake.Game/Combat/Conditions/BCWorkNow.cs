namespace Cinderwake.Combat.Conditions;

/// <summary>Starts when the buff is made, and again when a stack is granted while it is idle.</summary>
[BuffConditionInfo(BuffConditionType.WorkNow)]
public sealed class BCWorkNow : IBuffCondition
{
    public override void Init() => Restart();

    public override void Restart() => Start();

    public override void Trigger(string eventName, object[] args) { }
}
