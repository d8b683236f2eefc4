/*
 * Times how long the aim stays on a target and starts the buff when the time is up. The begin
 * event zeroes the time and registers Tick with the Ticker; the end event or Uninit removes it.
 * _ticking keeps the registration single, so begin and end calls stay paired.
 */
using Cinderwake.Core;

namespace Cinderwake.Combat.Conditions;

/// <summary>Starts once the crosshair has stayed p seconds on one enemy.</summary>
[BuffConditionInfo(
    BuffConditionType.AimToOneTargetForAWhile,
    BuffEvent.EVENT_AIM_TARGET_BEGIN,
    BuffEvent.EVENT_AIM_TARGET_END
)]
public sealed class BCAimToOneTargetForAWhile : IBuffCondition
{
    public float MaxTime;
    public float CurTime;
    private bool _ticking;

    public override void Init()
    {
        MaxTime = P;
        CurTime = 0f;
    }

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName == BuffEvent.EVENT_AIM_TARGET_BEGIN)
        {
            if (!IsIdle)
                return;
            CurTime = 0f;
            StartTicking();
        }
        else if (eventName == BuffEvent.EVENT_AIM_TARGET_END)
        {
            StopTicking();
            CurTime = 0f;
        }
    }

    public void Tick(float dt)
    {
        CurTime += dt;
        if (CurTime < MaxTime)
            return;
        // Stops before starting, so one begin event gives one start: with P at 2 and ticks of 0.5,
        // the fourth tick starts the buff.
        StopTicking();
        CurTime = 0f;
        Start();
    }

    // The tick must not outlive the buff's container.
    public override void Uninit() => StopTicking();

    private void StartTicking()
    {
        if (_ticking)
            return;
        _ticking = true;
        Ticker.BeginTick(Tick);
    }

    private void StopTicking()
    {
        if (!_ticking)
            return;
        _ticking = false;
        Ticker.EndTick(Tick);
    }
}
