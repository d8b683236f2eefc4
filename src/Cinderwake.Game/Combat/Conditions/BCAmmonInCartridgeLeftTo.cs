/*
 * Leaves the logic to ShareCrossingCondition and supplies the ammo change event it watches.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.AmmonInCartridgeLeftTo, BuffEvent.EVENT_AMMO_CHANGED)]
public sealed class BCAmmonInCartridgeLeftTo : ShareCrossingCondition
{
    protected override string EventName => BuffEvent.EVENT_AMMO_CHANGED;
}
