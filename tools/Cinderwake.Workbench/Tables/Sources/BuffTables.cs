using Cinderwake.Battle;
using Cinderwake.Combat;
using C = Cinderwake.Combat.BuffConditionType;
using E = Cinderwake.Combat.BuffEffectType;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The buffs that skills and the battle itself give: when each starts, what it changes, how long it lasts and its
/// cool-down. Factors are written as the multiplier (1.1 is +10 %), rates as the amount added.
/// </summary>
public sealed class BuffTables : ITableSource
{
    /// <summary>An effect that lasts until its condition ends it, which for most skills is never.</summary>
    private const float Lasting = -1f;

    /// <summary>An effect that happens once and is over.</summary>
    private const float Instant = 0f;

    private const BuffTargetType Me = BuffTargetType.Player;
    private const BuffTargetType Drone = BuffTargetType.UAV;

    private sealed record Row(
        int Id,
        C Condition,
        float ConditionParam,
        E Effect,
        float Param,
        float Param2 = 0f,
        float Duration = Lasting,
        float CoolDown = 0f,
        BuffTargetType Target = Me
    );

    private static readonly Row[] Rows =
    [
        new(3001, C.WorkNow, 0, E.AttackFactor, 1.1f),
        new(3002, C.WorkNow, 0, E.CritRate, 0.08f),
        new(3003, C.WorkNow, 0, E.ReloadTimeFactor, 0.8f),
        new(3004, C.WorkNow, 0, E.CartridgeCapacityFactor, 1.25f),
        new(3005, C.WorkNow, 0, E.HpFactor, 1.15f),
        new(3006, C.WorkNow, 0, E.RecoverHpPercent, 0.3f, Duration: Instant),
        new(3007, C.WorkNow, 0, E.Bomb_EnhangceDamage, 1f),
        new(3008, C.WorkNow, 0, E.CritDamageFactorFactor, 1.4f),
        new(3009, C.WorkNow, 0, E.ShootSpeedFactor, 1.15f),
        new(3010, C.WorkNow, 0, E.DefendFactor, 1.3f),
        new(3011, C.WorkNow, 0, E.Bomb_RestoreCDReduce, 0.3f),
        // Per lost health percent: 1.01 adds 0.01 to the attack multiplier.
        new(3012, C.WorkNow, 0, E.AttackFactorAddition, 1.01f),
        new(3013, C.WorkNow, 0, E.PenetrateAbility, 1f),
        // The share of maximum health restored instead of dying; every stack is one more charge.
        new(3014, C.WorkNow, 0, E.ImpendingDeathRecoverHpPercent, 0.5f),
        // Chance per shot, then the number of extra bullets.
        new(3015, C.WorkNow, 0, E.ProbabilityMultiBullet, 1f, 1f),
        new(3016, C.WorkNow, 0, E.EnemyDropCoinRateAddition, 0.2f),
        new(3017, C.WorkNow, 0, E.EnemyDropCurePropRateAddition, 0.1f),
        new(3018, C.WorkNow, 0, E.IncreaseLucky, 1f),
        new(3019, C.WorkNow, 0, E.BulletReflectionAbility, 1f),
        // Blast radius in metres, then the share of the hit's damage dealt again around it.
        new(3020, C.WorkNow, 0, E.BulletBomb, 3f, 0.3f),
        new(3021, C.ShelterBeHitCount, 100, E.AddShelterPoint, 50f, Duration: Instant),
        new(3022, C.WorkNow, 0, E.AddFreeRevice, 1f, Duration: Instant),
        new(3023, C.KillCount, 5, E.AttackFactorAndShootSpeedFactor, 1.2f, 1.2f, Duration: 5f),
        new(3025, C.ContinuousHitTarget, 3, E.CritRate, 0.3f, Duration: 3f),
        new(3026, C.ContinuousHitTargetHead, 2, E.HeadshotDamageFactorFactor, 1.5f, Duration: 5f),
        // Invincible seconds, then the seconds before it can come again.
        new(3027, C.BeHit, 0, E.TriggerInvincible1, 1.5f, 10f, Duration: Instant),
        new(3028, C.HPSmallerEqualToPercent, 0.3f, E.RecoverHpPercent, 0.2f, Duration: Instant, CoolDown: 20f),
        new(3029, C.HPMoreEqualToPercent, 1f, E.DefendFactor, 1.5f, Duration: 10f),
        new(3030, C.AimToOneTargetForAWhile, 2f, E.CritDamageFactorFactor, 1.5f, Duration: 3f),
        new(3031, C.HitTargetAndHaveAChance, 0.15f, E.ShootSpeedFactor, 1.3f, Duration: 3f),
        new(3032, C.PlayerDead, 0, E.ReviveAndAddHp, 0.5f, Duration: Instant, CoolDown: 120f),
        new(3033, C.SwitchWeapon, 0, E.AttackFactor, 1.3f, Duration: 3f),
        new(3034, C.ReloadAmmo, 0, E.DiffusionFactor, 0.6f, Duration: 4f),
        new(3035, C.AmmonInCartridgeLeftTo, 0, E.ReloadTimeFactor, 0.5f, Duration: 3f),
        new(3036, C.CauseCritHit, 0, E.AttackFactor, 1.2f, Duration: 2f),
        new(3037, C.ShelterBeHitPercent, 0.5f, E.AddShelterPoint, 150f, Duration: Instant, CoolDown: 15f),
        new(3038, C.ShelterBeBroken, 0, E.TriggerInvincible1, 3f, 20f, Duration: Instant),
        new(3039, C.EnterNewStage, 0, E.RecoverHpPercent, 0.1f, Duration: Instant),
        new(3040, C.MakeFirstDamage, 0, E.HeadShotRate, 0.1f),
        new(3042, C.HitTargetWhenTargeHpSmallerEqualToPercent, 0.3f, E.CritRate, 0.5f, Duration: 2f),
        new(3043, C.MultiKillByOneShot, 0, E.RecoverHpPercent, 0.1f, Duration: Instant),
        new(3044, C.SlotMachineRandomSkill, 0, E.RecoverHpPercent, 0.15f, Duration: Instant),
        new(3045, C.KillTargetAndHaveAChance, 0.2f, E.RecoverHpPercent, 0.05f, Duration: Instant),
        new(3046, C.TriggerPerSeconds, 10f, E.RecoverHpPercent, 0.03f, Duration: Instant),
        new(3047, C.TriggerPerSecondsInShelter, 3f, E.RecoverHpPercent, 0.02f, Duration: Instant),
        new(3048, C.FinishStage, 0, E.RecoverHpPercent, 0.2f, Duration: Instant),
        new(3049, C.EnemyCount, 1, E.AttackFactor, 1.5f),
        new(3050, C.EnterShootStateBeforeTime, 2f, E.ShootSpeedFactor, 1.3f),
        new(3051, C.EnterShootStateAfterTime, 3f, E.CritRate, 0.2f),
        new(3052, C.WorkNow, 0, E.ShootSpeedFactorAddition, 1.01f),
        new(3053, C.WorkNow, 0, E.CritRateAddition, 1.005f),
        new(3054, C.WorkNow, 0, E.KORate, 0.05f),
        // Target health share, then the attack multiplier against such a target.
        new(3055, C.WorkNow, 0, E.TargetHpLessAttackFactorAddition, 0.3f, 1.5f),
        new(3056, C.WorkNow, 0, E.TargetHpMoreAttackFactorAddition, 0.8f, 1.3f),
        // Hits per step, then the attack multiplier per step.
        new(3057, C.WorkNow, 0, E.HitTargetCountWhenAimingAttackFactorAddition, 3f, 1.05f),
        // Seconds of firing per step, then the amount per step.
        new(3058, C.WorkNow, 0, E.ShootingTimeDefendFactorAddition, 1f, 0.05f),
        new(3059, C.WorkNow, 0, E.ShootingTimeAttackFactorAddition, 1f, 0.05f),
        new(3060, C.WorkNow, 0, E.BombFissionAbility, 2f),
        new(3061, C.WorkNow, 0, E.Bomb_Fire, 1f),
        new(3062, C.NoInjury, 0, E.AttackFactor, 1.2f, Duration: 30f),
        new(3063, C.WorkNow, 0, E.Bomb_Thunderbolt, 1f),
        new(3064, C.WorkNow, 0, E.Bomb_Erosion, 1f),
        new(3065, C.WorkNow, 0, E.Bomb_Freeze, 1f),
        new(3066, C.WorkNow, 0, E.EnableAutoInvincible2, 1f),
        new(3067, C.WorkNow, 0, E.BulletCollide, 1f),
        new(3068, C.WorkNow, 0, E.IncreasePlayerBulletSpeed, 1f),
        new(3069, C.WorkNow, 0, E.DecreaseEnemyBulletSpeed, 1f),
        new(3070, C.WorkNow, 0, E.FullHPAttackFactorAddition, 0.3f),
        new(3071, C.WorkNow, 0, E.ToBossAttackFactorAddition, 0.3f),
        new(3072, C.WorkNow, 0, E.HeadshotDamageFactorFactor, 1.3f),
        new(3073, C.WorkNow, 0, E.DiffusionFactor, 0.75f),
        new(3074, C.WorkNow, 0, E.AttackFactorAndShootSpeedFactor, 1.1f, 1.1f),
        new(3075, C.WorkNow, 0, E.CartridgeCapacityFactorAndAttackFactor, 1.3f, 1.1f),
        new(3076, C.WorkNow, 0, E.AttackFactor, 1.5f, Target: Drone),
        new(3077, C.KillCount, 3, E.CritRate, 0.3f, Duration: 5f, Target: Drone),
        new(3078, C.WorkNow, 0, E.AttackFactor, 1.15f),
        new(3079, C.WorkNow, 0, E.HpFactor, 1.2f),
        // Given to every battle: they keep the hit and firing-time counters that some skills read.
        new(Player.PickupBuffA, C.HitTargetCountWhenAiming, 0, E.None, 0f),
        new(Player.PickupBuffB, C.ShootingTime, 0, E.None, 0f),
    ];

    public void Write(TableSet tables)
    {
        foreach (var row in Rows)
            tables.Add(
                "CfgBuff",
                new
                {
                    id = row.Id,
                    targetType = (int)row.Target,
                    conditionType = (int)row.Condition,
                    conditionParam = row.ConditionParam,
                    effectType = (int)row.Effect,
                    effectParam = row.Param,
                    effectParam2 = row.Param2,
                    effectDuration = row.Duration,
                    cd = row.CoolDown,
                }
            );
    }
}
