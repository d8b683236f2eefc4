/*
 * Counts Timer down in Update while IsWorking is set, and clears that flag at zero or on death.
 * The work hooks add begin and end messages to the base's handling of the look.
 */
using Cinderwake.Engine.Timing;

namespace Cinderwake.Combat;

/// <summary>Six seconds of speed, refreshed by each bottle; a thunderbolt ends it.</summary>
public sealed class AIBuffRage : AIBuff
{
    private const float Duration = 6f;

    /// <summary>Seconds left.</summary>
    public float Timer;

    public void StartEffect()
    {
        // Set, not added: a bottle taken with 2 seconds left gives 6, not 8.
        Timer = Duration;
        IsWorking = true;
    }

    protected override void OnWorkStart()
    {
        base.OnWorkStart();
        GameObject.SendMessage("OnBeginRage");
    }

    protected override void OnWorkFinish()
    {
        base.OnWorkFinish();
        GameObject.SendMessage("OnEndRage");
    }

    protected override void Update()
    {
        if (!IsWorking)
            return;
        Timer -= Time.DeltaTime;
        if (Timer > 0f)
            return;
        Timer = 0f;
        IsWorking = false;
    }

    public void OnDead() => IsWorking = false;
}
