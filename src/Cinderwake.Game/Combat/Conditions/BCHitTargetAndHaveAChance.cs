/*
 * Starts by chance on a matching shot that hit, while the buff is idle.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.HitTargetAndHaveAChance, BuffEvent.EVENT_SHOOT)]
public sealed class BCHitTargetAndHaveAChance : ChanceCondition
{
    public override void Trigger(string eventName, object[] args)
    {
        if (eventName != BuffEvent.EVENT_SHOOT || !IsMatchTargetType(BuffArgs.Int(args, 0)) || !IsIdle)
            return;
        // The hit flag is tested first, so a miss draws no random number.
        if (BuffArgs.Bool(args, 1) && Roll())
            Start();
    }
}
