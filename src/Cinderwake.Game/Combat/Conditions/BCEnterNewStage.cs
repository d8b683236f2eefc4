/*
 * Starts its buff when a new stage is entered while the buff is idle.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.EnterNewStage, BuffEvent.EVENT_ENTER_NEW_STAGE)]
public sealed class BCEnterNewStage : OnEventCondition
{
    protected override string EventName => BuffEvent.EVENT_ENTER_NEW_STAGE;
}
