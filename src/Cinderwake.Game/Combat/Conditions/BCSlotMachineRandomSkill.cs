/*
 * Starts its buff on the slot machine's random skill event while the buff is idle.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.SlotMachineRandomSkill, BuffEvent.EVENT_SLOT_MACHINE_RANDOM_SKILL)]
public sealed class BCSlotMachineRandomSkill : OnEventCondition
{
    protected override string EventName => BuffEvent.EVENT_SLOT_MACHINE_RANDOM_SKILL;
}
