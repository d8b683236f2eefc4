/*
 * Adds a cover gate to the periodic timer: the base class's OnTick asks MayCount, which the
 * shelter event drives through IsInShelter, while stage and life events pass on to the base class.
 */
namespace Cinderwake.Combat.Conditions;

/// <summary>Counts only while the character is in cover; each change of cover restarts the count.</summary>
[BuffConditionInfo(
    BuffConditionType.TriggerPerSecondsInShelter,
    BuffEvent.EVENT_ENTER_EXIT_SHELTER,
    BuffEvent.EVENT_ENTER_NEW_STAGE,
    BuffEvent.EVENT_FINISH_STAGE,
    BuffEvent.EVENT_PLAYER_DEAD,
    BuffEvent.EVENT_PLAYER_REVIVE
)]
public sealed class BCTriggerPerSecondsInShelter : PeriodicCondition
{
    public bool IsInShelter;

    protected override bool MayCount => IsInShelter;

    public override void Init()
    {
        base.Init();
        IsInShelter = false;
    }

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName != BuffEvent.EVENT_ENTER_EXIT_SHELTER)
        {
            base.Trigger(eventName, args);
            return;
        }
        var inCover = BuffArgs.Bool(args, 0);
        // An event that repeats the present state must not restart the count.
        if (inCover == IsInShelter)
            return;
        Timer = 0f;
        IsInShelter = inCover;
        // Prepare is called only on entering cover while the stage clock is running.
        if (inCover && IsTicking)
            Buff.Prepare();
    }
}
