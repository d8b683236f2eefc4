namespace Cinderwake.Combat.Conditions;

/// <summary>Starts on the first hitting shot after the buff was granted, once in its life.</summary>
[BuffConditionInfo(BuffConditionType.MakeFirstDamage, BuffEvent.EVENT_SHOOT)]
public sealed class BCMakeFirstDamage : IBuffCondition
{
    public bool IsDone;

    public override void Init() => IsDone = false;

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName != BuffEvent.EVENT_SHOOT || !IsMatchTargetType(BuffArgs.Int(args, 0)) || !IsIdle)
            return;
        if (!BuffArgs.Bool(args, 1) || IsDone)
            return;
        IsDone = true;
        Start();
    }
}
