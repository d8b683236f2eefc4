using Cinderwake.Battle;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Combat;

/// <summary>Eats a little every second until the enemy dies.</summary>
public sealed class DebuffErosion : Debuff
{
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

    public void TakeDamage(int dmg) => Hurt(EBehurtType.poison, dmg);

    protected override void Update()
    {
        if (!IsWorking)
            return;
        CurTime += Time.DeltaTime;
        var seconds = (int)CurTime;
        var due = seconds - CurCount;
        if (due < 1)
            return;
        CurCount = seconds;
        for (var i = 0; i < due; i++)
            TakeDamage(FireDmg);
    }
}
