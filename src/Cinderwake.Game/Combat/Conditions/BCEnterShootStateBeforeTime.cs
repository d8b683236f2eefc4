/*
 * The enter event starts the effect at once; OnTick ends it after p seconds, or the exit event
 * does if it comes first. Both ways out check and clear IsWorking, so a window is closed only
 * once. Init registers the tick that Uninit removes.
 */
using Cinderwake.Core;

namespace Cinderwake.Combat.Conditions;

/// <summary>Runs the effect for the first p seconds of each stay in the shooting state.</summary>
[BuffConditionInfo(
    BuffConditionType.EnterShootStateBeforeTime,
    BuffEvent.EVENT_ENTER_SHOOT_STATE,
    BuffEvent.EVENT_EXIT_SHOOT_STATE
)]
public sealed class BCEnterShootStateBeforeTime : IBuffCondition
{
    public float TimePoint;
    public bool IsWorking;
    public float Timer;

    public override void Init()
    {
        TimePoint = P;
        Timer = 0f;
        IsWorking = false;
        Ticker.BeginTick(OnTick);
    }

    public override void Trigger(string eventName, object[] args)
    {
        // A second enter event inside an open window is ignored and doesn't lengthen it.
        if (eventName == BuffEvent.EVENT_ENTER_SHOOT_STATE && !IsWorking)
        {
            Timer = 0f;
            IsWorking = true;
            OnWorkingStart();
        }
        else if (eventName == BuffEvent.EVENT_EXIT_SHOOT_STATE && IsWorking)
        {
            Timer = 0f;
            IsWorking = false;
            OnWorkingStop();
        }
    }

    public void OnTick(float dt)
    {
        if (!IsWorking)
            return;
        Timer += dt;
        // With p = 3, an exit at 2 s finishes in Trigger; a longer stay finishes here, and its
        // exit event then finds IsWorking false.
        if (Timer < TimePoint)
            return;
        Timer = 0f;
        IsWorking = false;
        OnWorkingStop();
    }

    public void OnWorkingStart()
    {
        if (IsIdle)
            Start();
    }

    public void OnWorkingStop() => FinishWhenRunning();

    public override void Uninit() => Ticker.EndTick(OnTick);
}
