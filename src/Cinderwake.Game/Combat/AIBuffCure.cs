/*
 * Heals in one call to StartEffect, with a two-second look and no use of the working state; OnDead
 * frees the look early.
 */
using Cinderwake.Battle;
using Cinderwake.Enemies;

namespace Cinderwake.Combat;

/// <summary>Heals at once: a tenth of the maximum for a boss, half for anyone else.</summary>
public sealed class AIBuffCure : AIBuff
{
    private const float EffectSeconds = 2f;

    public void StartEffect()
    {
        CreateEffect(EffectSeconds);
        OnCure();
    }

    public void OnCure()
    {
        var human = GetComponent<Human>();
        if (human is null)
            return;
        var isBoss = human is Enemy && new EnemyTableReader(human).enemyType == EnemyType.Boss;
        var heal = isBoss ? human.MaxHp / 10 : human.MaxHp / 2;
        // Added as long so the sum cannot overflow before the cap: a boss at 950 of 1000 gains
        // 100, and 1050 becomes 1000.
        human.CurHp = (int)Math.Min((long)human.CurHp + heal, human.MaxHp);
        if (human is Enemy enemy)
            enemy.UpdateBloodBar(EBehurtType.body, 0);
    }

    public void OnDead() => DestroyEffect();
}
