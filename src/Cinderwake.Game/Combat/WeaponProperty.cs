/*
 * Turns a weapon's base numbers into the values combat uses: magazine size, reload time, spread,
 * crit, shot interval and damage. Underscored fields hold the base, and the getters scale them by
 * factors from BuffProperty or add bonuses to them; nothing is cached. Getters without a
 * BuffTargetType parameter read the Player entries, while the others let the caller choose whose
 * entries count. GetAttack gathers its conditional bonuses from private helpers and multiplies
 * once.
 */
using Cinderwake.Battle;
using Cinderwake.Enemies;

namespace Cinderwake.Combat;

/// <summary>
/// One weapon of the loadout: the loadout's stats, the equipment table's columns, and getters that combine them
/// with the buff store on every read.
/// </summary>
public sealed partial class WeaponProperty
{
    public BuffProperty BuffProperty = new();
    public int ItemId;
    public int EquipType;
    public int WeaponType;

    public float _Attack;
    public int _CartridgeCapacity;

    /// <summary>Seconds.</summary>
    public float _ReloadTime;
    public float _CritRate;
    public float _CritDamageFactor;
    public float _HeadshotDamageFactor;
    public float SkillDamageFactorAddition;

    /// <summary>Shots per minute.</summary>
    public float _ShootSpeed;

    private float V(BuffEffectType type) => BuffProperty.GetValue(BuffTargetType.Player, type);

    private float Value(BuffTargetType type, BuffEffectType effect) => BuffProperty.GetValue(type, effect);

    /// <summary>
    /// Rounds up, so a base of 30 with a factor of 1.25 gives 37.5 and then 38 cartridges.
    /// </summary>
    public int CartridgeCapacity => (int)MathF.Ceiling(V(BuffEffectType.CartridgeCapacityFactor) * _CartridgeCapacity);

    public float ReloadTime => _ReloadTime * V(BuffEffectType.ReloadTimeFactor);

    /// <summary>
    /// Adds a flat bonus and one that scales with the attacker's lost health. The sum is not capped
    /// here, so it can pass 1.
    /// </summary>
    public float GetCritRate(BuffTargetType type, int curHp, int maxHp) =>
        _CritRate
        + Value(type, BuffEffectType.CritRate)
        + Value(type, BuffEffectType.CritRateAddition) * CombatMath.LostHpPercent(curHp, maxHp);

    public float GetCritDamageFactor(BuffTargetType type) =>
        _CritDamageFactor * Value(type, BuffEffectType.CritDamageFactorFactor);

    public float GetHeadshotDamageFactor(BuffTargetType type) =>
        _HeadshotDamageFactor * Value(type, BuffEffectType.HeadshotDamageFactorFactor);

    public float GetSkillDamageFactor() => 1f + SkillDamageFactorAddition;

    /// <summary>Seconds between shots.</summary>
    public float GetShootInterval(int curHp, int maxHp)
    {
        // A rate of 0 has no interval; the largest float means the next shot is practically never
        // due.
        if (_ShootSpeed == 0f)
            return float.MaxValue;
        var lost = CombatMath.LostHpPercent(curHp, maxHp);
        // 600 shots per minute with a speed factor of 1 gives 0.1 s; a factor of 1.25 shortens it
        // to 0.08 s.
        return 60f
            / _ShootSpeed
            / (V(BuffEffectType.ShootSpeedFactor) + V(BuffEffectType.ShootSpeedFactorAddition) * lost);
    }

    /// <summary>
    /// One DiffusionFactor scales both spread limits, the growth per shot and the three kick values
    /// below, so their proportions stay the same under any buff.
    /// </summary>
    public float minAccuracy => _minAccuracy * V(BuffEffectType.DiffusionFactor);

    public float maxAccuracy => _maxAccuracy * V(BuffEffectType.DiffusionFactor);

    public float diffusion => _diffusion * V(BuffEffectType.DiffusionFactor);

    public float b_UpBase => _b_UpBase * V(BuffEffectType.DiffusionFactor);

    public float b_UpModifier => _b_UpModifier * V(BuffEffectType.DiffusionFactor);

    public float b_UpMax => _b_UpMax * V(BuffEffectType.DiffusionFactor);

    /// <summary>
    /// Only the factor of the weapon's own magic type is read; a type outside the three gives 0,
    /// whatever _magicDmg holds.
    /// </summary>
    public float GetMagicDmg(BuffTargetType type) =>
        (MagicDamageType)MagicDmgType switch
        {
            MagicDamageType.Fire => _magicDmg * Value(type, BuffEffectType.MagicDmgFacor_Fire),
            MagicDamageType.Erosion => _magicDmg * Value(type, BuffEffectType.MagicDmgFacor_Erosion),
            MagicDamageType.Thunderbolt => _magicDmg * Value(type, BuffEffectType.MagicDmgFacor_Thunderbolt),
            _ => 0f,
        };

    /// <summary>The attack of one hit with every bonus of the store; see the combat rules.</summary>
    public float GetAttack(
        BuffTargetType type,
        int curHp,
        int maxHp,
        int targetCurHp,
        int targetMaxHp,
        EnemyType targetEnemyType
    )
    {
        var a = Value(type, BuffEffectType.AttackFactor);
        var b = Value(type, BuffEffectType.AttackFactorAddition) * CombatMath.LostHpPercent(curHp, maxHp);
        // The cast comes before the division, which would otherwise drop the fraction: 30 of 120
        // gives 0.25, not 0.
        var share = (float)targetCurHp / targetMaxHp;
        var t = TargetHealthBonus(type, share);
        var h = HitCountBonus(type);
        var s = ShootingTimeBonus(type);
        var fullHp = Value(type, BuffEffectType.FullHPAttackFactorAddition);
        // Counts only while the attacker is at exactly full health, and a negative value is
        // ignored.
        var f = curHp == maxHp && fullHp > 0f ? fullHp : 0f;
        var boss = Value(type, BuffEffectType.ToBossAttackFactorAddition);
        var bossBonus = targetEnemyType == EnemyType.Boss && boss > 0f ? boss : 0f;
        // Bonuses add up and do not compound: an attack of 100 with a factor of 1, a target health
        // bonus of 0.2 and a boss bonus of 0.3 gives 150.
        return _Attack * (a + b + t + h + s + f + bossBonus);
    }

    /// <summary>
    /// The two bonuses are independent and can both apply: with limits of 0.5 for less and 0.3 for
    /// more, a target at 0.4 earns both. A missing limit reads as 0, so the "more" bonus then holds
    /// at any health.
    /// </summary>
    private float TargetHealthBonus(BuffTargetType type, float share)
    {
        var bonus = 0f;
        var less = Value(type, BuffEffectType.TargetHpLessAttackFactorAddition);
        if (less != 0f && share <= ParamOrZero(type, BuffEffectType.TargetHpLessAttackFactorAddition))
            bonus = less;
        var more = Value(type, BuffEffectType.TargetHpMoreAttackFactorAddition);
        if (more != 0f && share >= ParamOrZero(type, BuffEffectType.TargetHpMoreAttackFactorAddition))
            bonus += more;
        return bonus;
    }

    private float HitCountBonus(BuffTargetType type)
    {
        const BuffEffectType effect = BuffEffectType.HitTargetCountWhenAimingAttackFactorAddition;
        var value = Value(type, effect);
        if (value == 0f)
            return 0f;
        // A step below one hit would divide by zero; such a row gives no bonus.
        var step = (int)ParamOrZero(type, effect);
        if (step < 1)
            return 0f;
        return value * (BuffProperty.CurHitTargetCountWhenAiming / step);
    }

    private float ShootingTimeBonus(BuffTargetType type)
    {
        const BuffEffectType effect = BuffEffectType.ShootingTimeAttackFactorAddition;
        var value = Value(type, effect);
        if (value <= 0f)
            return 0f;
        var step = ParamOrZero(type, effect);
        if (step == 0f)
            return float.MaxValue;
        // The cast drops the unfinished step: a value of 0.1, a step of 2 and a shooting time of 5
        // make 2 whole steps, so 0.2.
        return value * (int)(BuffProperty.ShootingTime / step);
    }

    /// <summary>
    /// Checks that a parameter exists before reading it, so callers get 0 as a limit, step or
    /// chance when the buff has none.
    /// </summary>
    private float ParamOrZero(BuffTargetType type, BuffEffectType effect) =>
        BuffProperty.IsHaveParam(type, effect) ? BuffProperty.GetParam(type, effect) : 0f;

    /// <summary>Extra bullets of this shot from a multi-bullet buff, rolled on the attacker's chance generator.</summary>
    public int GetAdditionBulletCount(Human attacker)
    {
        // The buff's value is the number of extra bullets, its fraction dropped, and its parameter
        // is the chance.
        var n = (int)V(BuffEffectType.ProbabilityMultiBullet);
        if (n == 0)
            return 0;
        var rolls = HappenGeneratror.Of(attacker.GameObject);
        var rate = ParamOrZero(BuffTargetType.Player, BuffEffectType.ProbabilityMultiBullet);
        // One roll decides for the whole group: either all n extra bullets come or none.
        return rolls.IsHappen("MultiBulletRate", rate) ? n : 0;
    }
}
