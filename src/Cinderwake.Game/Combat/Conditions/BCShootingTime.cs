/*
 * Enter and exit events switch IsTicking and zero the time, and each tick between them adds dt.
 * Changes go through SetTime, which keeps Timer and the player's stored value equal.
 */
using Cinderwake.Battle;
using Cinderwake.Core;

namespace Cinderwake.Combat.Conditions;

/// <summary>Keeps the seconds of the current stay in the shooting state in the store; never starts its buff.</summary>
[BuffConditionInfo(BuffConditionType.ShootingTime, BuffEvent.EVENT_ENTER_SHOOT_STATE, BuffEvent.EVENT_EXIT_SHOOT_STATE)]
public sealed class BCShootingTime : IBuffCondition
{
    public bool IsTicking;
    public float Timer;

    public override void Init()
    {
        IsTicking = false;
        SetTime(0f);
        Ticker.BeginTick(OnTick);
    }

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName == BuffEvent.EVENT_ENTER_SHOOT_STATE)
            IsTicking = true;
        else if (eventName == BuffEvent.EVENT_EXIT_SHOOT_STATE)
            IsTicking = false;
        else
            return;
        // Only enter and exit events get here; zeroing on exit too keeps the value at 0 outside
        // the shooting state.
        SetTime(0f);
    }

    public void OnTick(float dt)
    {
        if (IsTicking)
            SetTime(Timer + dt);
    }

    public void SetTime(float t)
    {
        Timer = t;
        // Timer runs for any owner, but only a Player with IsPlayer set has it stored.
        if (Buff.Owner is Player { IsPlayer: true } player)
            player.BuffProperty.ShootingTime = t;
    }

    public override void Uninit() => Ticker.EndTick(OnTick);
}
