/*
 * Enter and exit events only arm and disarm a timer; OnTick makes the start once the timer reaches
 * the delay, and the exit event ends what was started. IsTicking marks the stay, IsWorking that
 * this stay has already fired. Init registers the tick that Uninit removes, so the two must be
 * paired.
 */
using Cinderwake.Core;

namespace Cinderwake.Combat.Conditions;

/// <summary>Runs the effect once a stay in the shooting state has lasted p seconds, until the stay ends.</summary>
[BuffConditionInfo(
    BuffConditionType.EnterShootStateAfterTime,
    BuffEvent.EVENT_ENTER_SHOOT_STATE,
    BuffEvent.EVENT_EXIT_SHOOT_STATE
)]
public sealed class BCEnterShootStateAfterTime : IBuffCondition
{
    public float TimePoint;
    public bool IsTicking;
    public bool IsWorking;
    public float Timer;

    public override void Init()
    {
        TimePoint = P;
        IsTicking = false;
        Timer = 0f;
        IsWorking = false;
        Ticker.BeginTick(OnTick);
    }

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName == BuffEvent.EVENT_ENTER_SHOOT_STATE)
        {
            Timer = 0f;
            IsTicking = true;
        }
        else if (eventName == BuffEvent.EVENT_EXIT_SHOOT_STATE)
        {
            Timer = 0f;
            IsTicking = false;
            // A stay shorter than p never set IsWorking, so there is nothing to finish.
            if (!IsWorking)
                return;
            IsWorking = false;
            OnWorkingStop();
        }
    }

    public void OnTick(float dt)
    {
        if (!IsTicking)
            return;
        Timer += dt;
        // IsWorking limits a stay to one start: with p = 2, ticks after 2 s only raise Timer.
        if (Timer < TimePoint || IsWorking)
            return;
        IsWorking = true;
        OnWorkingStart();
    }

    public void OnWorkingStart()
    {
        if (IsIdle)
            Start();
    }

    public void OnWorkingStop() => FinishWhenRunning();

    public override void Uninit() => Ticker.EndTick(OnTick);
}
