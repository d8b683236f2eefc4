/*
 * Starts its buff on an ammo reload while the buff is idle.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.ReloadAmmo, BuffEvent.EVENT_RELOAD_AMMO)]
public sealed class BCReloadAmmo : OnEventCondition
{
    protected override string EventName => BuffEvent.EVENT_RELOAD_AMMO;
}
