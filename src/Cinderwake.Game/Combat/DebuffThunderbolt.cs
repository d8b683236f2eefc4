/*
 * Keeps a countdown that repeated hits lengthen, and messages the enemy's object when the electric
 * state begins and ends. StartEffect opens a run; Update closes it when time runs out, OnDead when
 * the enemy dies first.
 */
using Cinderwake.Battle;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Combat;

/// <summary>Electrifies for five seconds that add up; later thunderbolt hits deal their magic through it.</summary>
public sealed class DebuffThunderbolt : Debuff
{
    public float MaxTime = 5f;

    /// <summary>Seconds left.</summary>
    public float CurTime;

    public void StartEffect()
    {
        if (IsWorking)
        {
            // With 2 seconds left, another hit gives 7; the start message is not repeated.
            CurTime += MaxTime;
            return;
        }
        IsWorking = true;
        CurTime = MaxTime;
        OnStart();
    }

    public void TakeDamage(int dmg) => Hurt(EBehurtType.elect, dmg);

    public void OnStart() => GameObject.SendMessage("BeEllectric");

    public void OnStop() => GameObject.SendMessage("OffEllectric");

    protected override void Update()
    {
        if (!IsWorking)
            return;
        CurTime -= Time.DeltaTime;
        if (CurTime > 0f)
            return;
        CurTime = 0f;
        IsWorking = false;
        OnStop();
    }

    public override void OnDead()
    {
        // An idle effect has no start message to answer, so it sends no stop.
        if (!IsWorking)
            return;
        IsWorking = false;
        OnStop();
    }
}
