/*
 * Leaves the streak logic to HitStreakCondition, choosing flag index 1.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.ContinuousHitTarget, BuffEvent.EVENT_SHOOT)]
public sealed class BCContinuousHitTarget : HitStreakCondition
{
    protected override int HitFlagIndex => 1;
}
