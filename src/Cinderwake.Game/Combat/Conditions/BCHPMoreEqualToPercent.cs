/*
 * Starts its buff when a health change lifts the share from below p to p or above.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.HPMoreEqualToPercent, BuffEvent.EVENT_HP_CHANGED)]
public sealed class BCHPMoreEqualToPercent : ShareCrossingCondition
{
    protected override string EventName => BuffEvent.EVENT_HP_CHANGED;

    protected override bool CrossesUp => true;
}
