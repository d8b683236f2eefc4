/*
 * Starts every p seconds of a stage, using the base class's timer with no further condition.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(
    BuffConditionType.TriggerPerSeconds,
    BuffEvent.EVENT_ENTER_NEW_STAGE,
    BuffEvent.EVENT_FINISH_STAGE,
    BuffEvent.EVENT_PLAYER_DEAD,
    BuffEvent.EVENT_PLAYER_REVIVE
)]
public sealed class BCTriggerPerSeconds : PeriodicCondition;
