using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat.Conditions;

/// <summary>Starts by chance on a kill, handing the dead enemy's transform to the effect.</summary>
[BuffConditionInfo(BuffConditionType.KillTargetAndHaveAChance, BuffEvent.EVENT_KILL)]
public sealed class BCKillTargetAndHaveAChance : ChanceCondition
{
    public override void Trigger(string eventName, object[] args)
    {
        if (eventName != BuffEvent.EVENT_KILL || !IsMatchTargetType(BuffArgs.Int(args, 0)) || !IsIdle)
            return;
        if (!Roll())
            return;
        object[] target = args.Length > 1 && args[1] is Transform t ? [t] : [];
        Buff.StartEffect(target);
    }
}
