/*
 * Works out blast damage as a share of the victim's maximum health, for the player's grenade and
 * for scene exploders, and starts the debuffs that go with it. Both damage methods give zero
 * unless a Player hits a non-player. Fire and erosion take their strength from the blast damage
 * before it is truncated. BossGrenadeBuff deals no damage and acts only between non-players.
 */
using Cinderwake.Battle;

namespace Cinderwake.Combat;

public static partial class DamageCalculator
{
    private const float FireShareOfBlast = 0.15f;
    private const float ErosionShareOfBlast = 0.01f;

    public static DamageResult PlayerGrenadeDamage(Human attacker, Human sufferer, int splitNum)
    {
        if (!attacker.IsPlayer || sufferer.IsPlayer || attacker is not Player player)
            return DamageResult.Zero;
        var p = player.Property;
        var reader = new Enemies.EnemyTableReader(sufferer);
        // Each split step halves the damage: a Normal enemy with 1000 MaxHp and no enhancement
        // loses 350 at splitNum 0, 175 at 1 and 87 at 2, where 87.5 is truncated.
        var damage =
            GetBombDamageFactor(reader.enemyType, p.GetBombDamageEnhancedCount())
            * sufferer.MaxHp
            * MathF.Pow(0.5f, splitNum);
        // Only the unsplit grenade starts debuffs; later splits deal damage alone. The flags are
        // independent, so one blast can start several.
        if (splitNum == 0)
        {
            var target = sufferer.GameObject;
            if (p.IsBombFire())
                Debuff.Of<DebuffFire>(target, MagicDamageType.Fire).StartEffect(CeilShare(damage, FireShareOfBlast));
            if (p.IsBombThunderbolt())
                StartThunderbolt(target);
            if (p.IsBombErosion())
                Debuff
                    .Of<DebuffErosion>(target, MagicDamageType.Erosion)
                    .StartEffect(CeilShare(damage, ErosionShareOfBlast));
            // Freeze also depends on the enemy's Freezable flag, which the other debuffs don't ask
            // for.
            if (p.IsBombFreeze() && reader.Freezable)
                Debuff.Of<DebuffFreeze>(target, MagicDamageType.Freeze).StartEffect();
        }
        return new DamageResult(CombatMath.DamageToInt(damage), false, false, false);
    }

    public static DamageResult ExploderDamage(Human attacker, Human sufferer, Exploder.ExploderType type)
    {
        if (!attacker.IsPlayer || sufferer.IsPlayer || attacker is not Player player)
            return DamageResult.Zero;
        var reader = new Enemies.EnemyTableReader(sufferer);
        var damage =
            GetBombDamageFactor(reader.enemyType, player.Property.GetBombDamageEnhancedCount()) * sufferer.MaxHp;
        var target = sufferer.GameObject;
        // The type picks at most one debuff; a type without a case still deals the damage.
        switch (type)
        {
            case Exploder.ExploderType.Erosion:
                Debuff
                    .Of<DebuffErosion>(target, MagicDamageType.Erosion)
                    .StartEffect(CeilShare(damage, ErosionShareOfBlast));
                break;
            case Exploder.ExploderType.Electronic:
                StartThunderbolt(target);
                break;
            case Exploder.ExploderType.Oil:
                Debuff.Of<DebuffFire>(target, MagicDamageType.Fire).StartEffect(CeilShare(damage, FireShareOfBlast));
                break;
        }
        return new DamageResult(CombatMath.DamageToInt(damage), false, false, false);
    }

    /// <summary>Starts an enemy self-buff from a support enemy's bottle; rage cannot start under thunderbolt.</summary>
    public static void BossGrenadeBuff(Human attacker, Human sufferer, AIBuffType type)
    {
        if (attacker.IsPlayer || sufferer.IsPlayer)
            return;
        var target = sufferer.GameObject;
        switch (type)
        {
            case AIBuffType.Cure:
                AIBuff.Of<AIBuffCure>(target, AIBuffType.Cure).StartEffect();
                break;
            case AIBuffType.Rage:
                // Counterpart of StartThunderbolt, which switches a working rage off: whichever
                // comes first, thunderbolt wins.
                if (target.GetComponent<DebuffThunderbolt>() is { IsWorking: true })
                    return;
                AIBuff.Of<AIBuffRage>(target, AIBuffType.Rage).StartEffect();
                break;
        }
    }

    /// <summary>
    /// Rounding up before the truncation lets a small positive share count as 1: 0.01 of 50 is 0.5,
    /// which gives 1 instead of 0.
    /// </summary>
    private static int CeilShare(float damage, float share) => CombatMath.DamageToInt(MathF.Ceiling(damage * share));
}
