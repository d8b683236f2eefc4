/*
 * Leaves the logic to OnEventCondition, supplying only EVENT_BE_HIT.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.BeHit, BuffEvent.EVENT_BE_HIT)]
public sealed class BCBeHit : OnEventCondition
{
    protected override string EventName => BuffEvent.EVENT_BE_HIT;
}
