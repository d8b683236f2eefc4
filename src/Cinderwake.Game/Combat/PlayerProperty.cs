/*
 * Answers combat questions about the character's health, defence, grenades and bullets from
 * loadout bases and buffs. V and On read buffs aimed at the Player target, while the KO and head
 * shot rates let the caller choose the target type. Some effects also carry a param beside their
 * value, such as a radius, a charge count or a time step. PowerFactor is stored, not computed on
 * read, so CalcPowerFactor must run again after Power or the stage changes.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Core;

namespace Cinderwake.Combat;

/// <summary>The character's combat numbers: loadout bases combined with the buff store on every read.</summary>
public sealed class PlayerProperty
{
    /// <summary>Bullet blast of a buff: a share of the damage dealt again around the hit.</summary>
    public readonly record struct BulletBombInfo(bool Enable, float Radius, float DmgPercent);

    /// <summary>
    /// Paired with PowerFactors one place apart: reaching threshold i earns factor i + 1, and
    /// factor 0 is for power below the first threshold.
    /// </summary>
    private static readonly float[] PowerThresholds = [0.7f, 0.8f, 0.9f, 1.0f, 1.1f, 1.2f];
    private static readonly float[] PowerFactors = [1.5f, 1.4f, 1.3f, 1.2f, 1.1f, 1.0f];

    public BuffProperty BuffProperty = new();
    public int HelmetId;
    public int BodyArmorId;
    public int AccessoryId;
    public int FaceMaskId;
    public int ClothesId;
    public int PantsId;
    public int EmojiId;
    public int GloveId;
    public int ShoesId;
    public float Power;

    /// <summary>Multiplies the damage the character takes.</summary>
    public float PowerFactor = 1f;
    public List<int> WeaponBuffIdList = [];
    public float _MaxHp;
    public float _Defend;
    public float RecoveryHp;

    private float V(BuffEffectType type) => BuffProperty.GetValue(BuffTargetType.Player, type);

    /// <summary>
    /// The cast drops fractions, so 0.9 counts as off and 1 as on.
    /// </summary>
    private bool On(BuffEffectType type) => (int)V(type) > 0;

    /// <summary>
    /// The buff value multiplies the base, so a factor of 1 leaves it unchanged and 1.25 turns 100
    /// into 125.
    /// </summary>
    public int MaxHp => CombatMath.FloatToFloorInt(_MaxHp * V(BuffEffectType.HpFactor));

    public float Defend => _Defend * V(BuffEffectType.DefendFactor);

    public float GetLevelUpAddExpFactor() => V(BuffEffectType.LevelUpAddExpFactor);

    /// <summary>
    /// Compares without the cast that On uses, so a fraction such as 0.5 already enables it.
    /// </summary>
    public bool IsPenetrateAbilityEnable() => V(BuffEffectType.PenetrateAbility) > 0f;

    public int BulletRefractionCount() => (int)V(BuffEffectType.BulletReflectionAbility);

    public int BombFissionAbilityCount() => (int)V(BuffEffectType.BombFissionAbility);

    public float GetKORate(BuffTargetType type) => BuffProperty.GetValue(type, BuffEffectType.KORate);

    public float GetHeadShotRate(BuffTargetType type) => BuffProperty.GetValue(type, BuffEffectType.HeadShotRate);

    public float EnemyDropCoinRateAddition => V(BuffEffectType.EnemyDropCoinRateAddition);

    public float EnemyDropCurePropRateAddition => V(BuffEffectType.EnemyDropCurePropRateAddition);

    public bool IsBombFire() => On(BuffEffectType.Bomb_Fire);

    public bool IsBombThunderbolt() => On(BuffEffectType.Bomb_Thunderbolt);

    public bool IsBombFreeze() => On(BuffEffectType.Bomb_Freeze);

    public bool IsBombErosion() => On(BuffEffectType.Bomb_Erosion);

    public int GetBombDamageEnhancedCount() => (int)V(BuffEffectType.Bomb_EnhangceDamage);

    /// <summary>Seconds until a spent grenade comes back.</summary>
    public float GetBombRestoreCD() => MathF.Max(1f - V(BuffEffectType.Bomb_RestoreCDReduce), 0f) * 30f;

    public bool IsAutoInvicible2() => On(BuffEffectType.EnableAutoInvincible2);

    public bool IsEnableBulletCollide() => On(BuffEffectType.BulletCollide);

    public bool IsIncreasedLucky() => On(BuffEffectType.IncreaseLucky);

    /// <summary>
    /// Two states only: a value below 1 keeps normal speed, and 1 or more doubles it without
    /// stacking further.
    /// </summary>
    public float PlayerBulletSpeedFactor() => (int)V(BuffEffectType.IncreasePlayerBulletSpeed) < 1 ? 1f : 2f;

    public float EnemyBulletSpeedFactor() => (int)V(BuffEffectType.DecreaseEnemyBulletSpeed) < 1 ? 1f : 0.5f;

    public bool IsNewBulletEffect() => BuffProperty.IsHaveTag(BuffTag.NewBulletEffect);

    public float GetImpendingDeathRecoverHpPercent() => V(BuffEffectType.ImpendingDeathRecoverHpPercent);

    /// <summary>
    /// The param counts the charges left, while the effect's value holds the percentage; the
    /// presence check comes first so that GetParam is asked only for a param that exists.
    /// </summary>
    public bool IsImpendingDeathRecoverHpPercent() =>
        BuffProperty.IsHaveParam(BuffTargetType.Player, BuffEffectType.ImpendingDeathRecoverHpPercent)
        && BuffProperty.GetParam(BuffTargetType.Player, BuffEffectType.ImpendingDeathRecoverHpPercent) > 0f;

    public void CostImpendingDeathRecoverHpPercent()
    {
        const BuffEffectType type = BuffEffectType.ImpendingDeathRecoverHpPercent;
        if (!BuffProperty.IsHaveParam(BuffTargetType.Player, type))
            return;
        var charges = BuffProperty.GetParam(BuffTargetType.Player, type);
        // Stops at 0 and keeps the param in place; from then on IsImpendingDeathRecoverHpPercent
        // answers false.
        BuffProperty.SetParam(BuffTargetType.Player, type, MathF.Max(charges - 1f, 0f));
    }

    public BulletBombInfo GetBulletBombInfo()
    {
        var share = V(BuffEffectType.BulletBomb);
        if (share <= 0f)
            return new BulletBombInfo(false, 0f, 0f);
        // The value gives the damage share and the param the radius; a share without a param is
        // still enabled, with radius 0.
        var radius = BuffProperty.IsHaveParam(BuffTargetType.Player, BuffEffectType.BulletBomb)
            ? BuffProperty.GetParam(BuffTargetType.Player, BuffEffectType.BulletBomb)
            : 0f;
        return new BulletBombInfo(true, radius, share);
    }

    /// <summary>Damage the character takes, scaled down per step of continuous shooting.</summary>
    public float ShootingTimeDefendFactor
    {
        get
        {
            var d = V(BuffEffectType.ShootingTimeDefendFactorAddition);
            if (d <= 0f)
                return 1f;
            var step = BuffProperty.GetParam(BuffTargetType.Player, BuffEffectType.ShootingTimeDefendFactorAddition);
            // Avoids dividing by zero; 0 is also what the clamp below tends to as steps get ever
            // shorter.
            if (step == 0f)
                return 0f;
            // Only completed steps count: d = 0.1, step 2 and a shooting time of 5 make 2 steps,
            // so the factor is 1 - 0.2 = 0.8.
            return Math.Clamp(1f - d * (int)(BuffProperty.ShootingTime / step), 0f, 1f);
        }
    }

    /// <summary>Sets the factor on damage taken by comparing the loadout's power with the stage's.</summary>
    public void CalcPowerFactor() => CalcPowerFactor(Game.Level.GamePlay?.SceneGenerator.FightingPower ?? 0f);

    public void CalcPowerFactor(float stagePower)
    {
        // A loadout without a power figure gets the neutral factor, not the 1.5 that the lowest
        // band would give.
        if (Power <= 0f)
        {
            PowerFactor = 1f;
            return;
        }
        var factor = PowerFactors[0];
        // Thresholds rise, so the last one reached decides: power 95 against 100 passes 0.7, 0.8
        // and 0.9 and ends at 1.2. A stage power of 0 passes them all and gives 1. The loop ends
        // one short so that i + 1 stays inside PowerFactors.
        for (var i = 0; i < PowerThresholds.Length - 1; i++)
            if (Power >= PowerThresholds[i] * stagePower)
                factor = PowerFactors[i + 1];
        PowerFactor = factor;
        Log.Debug(
            "战斗力系数 ："
                + factor.ToString(CultureInfo.InvariantCulture)
                + " 玩家："
                + Power.ToString(CultureInfo.InvariantCulture)
                + " 关卡 ："
                + stagePower.ToString(CultureInfo.InvariantCulture)
        );
    }
}
