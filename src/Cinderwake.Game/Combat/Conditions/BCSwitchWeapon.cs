/*
 * Starts its buff on a weapon change while the buff is idle.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.SwitchWeapon, BuffEvent.EVENT_CHANGE_WEAPON)]
public sealed class BCSwitchWeapon : OnEventCondition
{
    protected override string EventName => BuffEvent.EVENT_CHANGE_WEAPON;
}
