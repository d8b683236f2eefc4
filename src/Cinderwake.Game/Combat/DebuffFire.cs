using Cinderwake.Battle;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Combat;

/// <summary>Burns for three ticks a second apart; a stronger fire restarts the three ticks in step.</summary>
public sealed class DebuffFire : Debuff
{
    public const int MaxCount = 3;

    public int FireDmg;
    public float CurTime;
    public int CurCount;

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

    public void TakeDamage(int dmg) => Hurt(EBehurtType.burn, dmg);

    protected override void Update()
    {
        if (!IsWorking)
            return;
        CurTime += Time.DeltaTime;
        var due = Math.Clamp((int)CurTime - CurCount, 0, MaxCount);
        CurCount += due;
        for (var i = 0; i < due; i++)
            TakeDamage(FireDmg);
        if (CurCount >= MaxCount)
            IsWorking = false;
    }
}
