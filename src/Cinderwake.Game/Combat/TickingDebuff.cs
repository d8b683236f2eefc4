using Cinderwake.Engine.Timing;

namespace Cinderwake.Combat;

/// <summary>
/// Hurts once a second while it runs. A weaker hit while running is ignored; an equal or stronger one takes over and
/// restarts the count in step with the running second.
/// </summary>
public abstract class TickingDebuff : Debuff
{
    public int FireDmg;
    public float CurTime;
    public int CurCount;

    /// <summary>How many ticks it lasts; endless unless a kind says otherwise.</summary>
    protected virtual int TickLimit => int.MaxValue;

    public void StartEffect(int fireDmg)
    {
        if (!IsWorking)
        {
            FireDmg = fireDmg;
            CurTime = 0f;
            CurCount = 0;
            IsWorking = true;
            return;
        }
        if (fireDmg < FireDmg)
            return;
        FireDmg = fireDmg;
        CurCount = 0;
        CurTime -= MathF.Floor(CurTime);
    }

    public abstract void TakeDamage(int dmg);

    protected override void Update()
    {
        if (!IsWorking)
            return;
        CurTime += Time.DeltaTime;
        var due = Math.Clamp((int)CurTime - CurCount, 0, TickLimit);
        CurCount += due;
        for (var i = 0; i < due; i++)
            TakeDamage(FireDmg);
        if (CurCount >= TickLimit)
            IsWorking = false;
    }
}
