/*
 * Starts its buff when a target's health change takes its share from above p to p or below.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.HitTargetWhenTargeHpSmallerEqualToPercent, BuffEvent.EVENT_TARGET_HP_CHANGED)]
public sealed class BCHitTargetWhenTargeHpSmallerEqualToPercent : ShareCrossingCondition
{
    protected override string EventName => BuffEvent.EVENT_TARGET_HP_CHANGED;
}
