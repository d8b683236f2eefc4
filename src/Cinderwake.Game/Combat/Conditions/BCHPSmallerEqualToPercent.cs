/*
 * Starts its buff when a health change takes the share from above p to p or below.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.HPSmallerEqualToPercent, BuffEvent.EVENT_HP_CHANGED)]
public sealed class BCHPSmallerEqualToPercent : ShareCrossingCondition
{
    protected override string EventName => BuffEvent.EVENT_HP_CHANGED;
}
