/*
 * Starts its buff when the shelter-broken event comes while it is idle.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.ShelterBeBroken, BuffEvent.EVENT_SHELTER_BE_BROKEN)]
public sealed class BCShelterBeBroken : OnEventCondition
{
    protected override string EventName => BuffEvent.EVENT_SHELTER_BE_BROKEN;
}
