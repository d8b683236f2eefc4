/*
 * Differs from BCContinuousHitTarget in reading flag index 2, not 1.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.ContinuousHitTargetHead, BuffEvent.EVENT_SHOOT)]
public sealed class BCContinuousHitTargetHead : HitStreakCondition
{
    protected override int HitFlagIndex => 2;
}
