/*
 * Freezes an enemy for a fixed time. StartEffect fills a countdown that Update drains, and
 * clearing IsWorking ends the run. OnWorkStart and OnWorkFinish send the enemy paired freeze
 * calls, alongside the pooled look the base class shows and frees.
 */
using Cinderwake.Battle;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Combat;

/// <summary>Holds the enemy frozen for five seconds; a restart only refills the time.</summary>
public sealed class DebuffFreeze : Debuff
{
    private const float Duration = 5f;

    /// <summary>Seconds left.</summary>
    public float Timer;

    public void StartEffect()
    {
        IsWorking = true;
        // Set, not added: a hit with 2 seconds left gives 5, not 7.
        Timer = Duration;
    }

    protected override void OnWorkStart()
    {
        base.OnWorkStart();
        GetComponent<Human>()?.TakeEffect(EffectType.Freeze, true);
    }

    protected override void OnWorkFinish()
    {
        base.OnWorkFinish();
        GetComponent<Human>()?.TakeEffect(EffectType.Freeze, false);
    }

    protected override void Update()
    {
        if (!IsWorking || Timer <= 0f)
            return;
        Timer -= Time.DeltaTime;
        if (Timer > 0f)
            return;
        Timer = 0f;
        IsWorking = false;
    }
}
