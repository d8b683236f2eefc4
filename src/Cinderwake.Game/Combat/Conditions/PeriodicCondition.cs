/*
 * Stage and life events switch IsTicking, and OnTick gathers time while MayCount allows, starting
 * the buff at each full period. Derived classes narrow the counting by overriding MayCount.
 */
using Cinderwake.Core;

namespace Cinderwake.Combat.Conditions;

/// <summary>Starts every p seconds of a stage's play while the character lives (and, for one kind, in cover).</summary>
public abstract class PeriodicCondition : IBuffCondition
{
    public bool IsTicking;
    public float Seconds;
    public float Timer;
    private bool _registered;

    protected virtual bool MayCount => true;

    public override void Init()
    {
        IsTicking = false;
        Seconds = P;
        Timer = 0f;
        // A period of zero or less would keep the loop in OnTick from ending, so no tick is
        // registered.
        if (Seconds <= 0f)
            return;
        _registered = true;
        Ticker.BeginTick(OnTick);
    }

    public override void Trigger(string eventName, object[] args)
    {
        switch (eventName)
        {
            case BuffEvent.EVENT_ENTER_NEW_STAGE or BuffEvent.EVENT_PLAYER_REVIVE:
                // Timer is not reset, so time gathered before a death still counts after the
                // revival.
                IsTicking = true;
                break;
            case BuffEvent.EVENT_FINISH_STAGE or BuffEvent.EVENT_PLAYER_DEAD:
                IsTicking = false;
                break;
        }
    }

    public void OnTick(float dt)
    {
        if (!IsTicking || !MayCount)
            return;
        Timer += dt;
        // Subtracting keeps the remainder: with Seconds = 2 and Timer = 5, two periods pass and 1
        // s stays. A period that ends while the buff is running is used up without a start.
        while (Timer >= Seconds)
        {
            Timer -= Seconds;
            if (IsIdle)
                Start();
        }
    }

    public override void Uninit()
    {
        if (!_registered)
            return;
        _registered = false;
        Ticker.EndTick(OnTick);
    }
}
