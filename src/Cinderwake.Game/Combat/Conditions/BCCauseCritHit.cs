/*
 * Leaves the logic to OnEventCondition, supplying only the critical damage event.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.CauseCritHit, BuffEvent.EVENT_CAUSE_CRITICAL_DAMAGE)]
public sealed class BCCauseCritHit : OnEventCondition
{
    protected override string EventName => BuffEvent.EVENT_CAUSE_CRITICAL_DAMAGE;
}
