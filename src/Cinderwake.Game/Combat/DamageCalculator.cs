/*
 * HitEnemy picks a formula by who attacks whom; each multiplies attack, hitbox and defence factors
 * and ends in CombatMath.DamageToInt. Only the player's path rolls for headshot, crit and
 * knock-out and applies the weapon's magic, so calling it can start debuffs on the victim as well
 * as return a number. The stage's enemy factors are read through Stage and count as 0 when there
 * is no running play.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// The one place where the hit points of a hit are decided: bullets and blasts between combatants, the player's
/// grenade, scene exploders, and the bottles that give enemies self-buffs. Stateless; results are truncated
/// toward zero and held inside 0..int.MaxValue.
/// </summary>
public static partial class DamageCalculator
{
    private const float PierceFalloff = 0.8f;
    /// <summary>
    /// The defence at which damage is halved: 1000 / (1000 + 1000) = 0.5.
    /// </summary>
    private const float DefenceScale = 1000f;
    /// <summary>
    /// Takes the place of the computed damage on a knock-out, whatever the other factors gave.
    /// </summary>
    private const int KnockOutDamage = int.MaxValue;

    /// <summary>
    /// Parts without a case keep the full damage, factor 1.
    /// </summary>
    public static float GetFactorByHitbox(BodyType type) =>
        type switch
        {
            BodyType.UpArm => 0.95f,
            BodyType.Forearm => 0.9f,
            BodyType.Thigh => 0.85f,
            BodyType.Calf => 0.8f,
            BodyType.VFront => 1.2f,
            BodyType.VBody => 0.95f,
            BodyType.Wheels => 1.2f,
            _ => 1f,
        };

    /// <summary>Share of the victim's maximum hit points that a blast removes.</summary>
    public static float GetBombDamageFactor(EnemyType enemyType, int enchangedCount) =>
        enemyType switch
        {
            EnemyType.Normal or EnemyType.Elite or EnemyType.Vehicle => 0.35f + 0.05f * enchangedCount,
            EnemyType.Boss => 0.02f + 0.01f * enchangedCount,
            _ => 1f,
        };

    public static DamageResult HitEnemy(
        Human attacker,
        Human sufferer,
        bool isHeadshot,
        int crossCent,
        int splitNum,
        BodyType part,
        bool isDrone
    )
    {
        // The casts rely on each Human with IsPlayer set being a Player; any other type would
        // throw here.
        if (attacker.IsPlayer && !sufferer.IsPlayer)
            return PlayerOnEnemy((Player)attacker, sufferer, isHeadshot, crossCent, splitNum, part, isDrone);
        if (!attacker.IsPlayer && sufferer.IsPlayer)
            return EnemyOnPlayer(attacker, (Player)sufferer, part);
        if (!attacker.IsPlayer && !sufferer.IsPlayer)
            return EnemyOnEnemy(attacker, sufferer, isHeadshot, part);
        // Only player against player is left, and it deals nothing.
        return DamageResult.Zero;
    }

    /// <summary>
    /// Looked up again on each use and null without a running play, hence the fallback to 0 at the
    /// places that read a factor.
    /// </summary>
    private static SceneGenerator? Stage => Game.Level.GamePlay?.SceneGenerator;

    private static DamageResult PlayerOnEnemy(
        Player attacker,
        Human sufferer,
        bool isHeadshot,
        int crossCent,
        int splitNum,
        BodyType part,
        bool isDrone
    )
    {
        var t = isDrone ? BuffTargetType.UAV : BuffTargetType.Player;
        // Missing weapon data is replaced by a blank WeaponProperty, so the steps below need no
        // null checks.
        var weapon = (isDrone ? attacker.GetDroneWeaponData() : attacker.GetWeaponData()) ?? new WeaponProperty();
        var player = attacker.Property;
        var reader = new EnemyTableReader(sufferer);
        var rolls = HappenGeneratror.Of(attacker.GameObject);
        // Player and drone share the attacker's generator; the suffix gives the drone's rolls
        // names of their own.
        var suffix = isDrone ? "_UVA" : "";

        // A real headshot skips the roll. A rolled one counts the same from here on, in the bonus,
        // the body factor and the result.
        var head = isHeadshot || rolls.IsHappen("HeadShotRate" + suffix, player.GetHeadShotRate(t));
        var crit = rolls.IsHappen("CritRate" + suffix, weapon.GetCritRate(t, attacker.CurHp, attacker.MaxHp));
        // Knock-out is open to Normal enemies only; for other types the roll isn't made.
        var ko = reader.enemyType == EnemyType.Normal && rolls.IsHappen("KORate" + suffix, player.GetKORate(t));

        var attack = weapon.GetAttack(
            t,
            attacker.CurHp,
            attacker.MaxHp,
            sufferer.CurHp,
            sufferer.MaxHp,
            reader.enemyType
        );
        var critF = crit ? weapon.GetCritDamageFactor(t) : 0f;
        var headF = head ? weapon.GetHeadshotDamageFactor(t) : 0f;
        // Armour after the stage's bonus: baseDef 500 with a stage factor of 1 counts as 1000 and
        // halves the damage.
        var defence = DefenceScale / (DefenceScale + reader.baseDef * (1f + (Stage?.EnemyDefendAddFactor ?? 0f)));
        // Hits off the head lose the enemy's unheadshotReduce; the clamp keeps a reduction above 1
        // from turning damage negative.
        var body = head ? 1f : Math.Clamp(1f - reader.unheadshotReduce, 0f, 1f);
        // Crit and headshot bonuses add up before multiplying: 0.5 and 1 give 2.5, not 1.5 * 2 =
        // 3. Falloff multiplies per step, so crossCent 2 with splitNum 1 keeps 0.8 * 0.8 * 0.8 =
        // 0.512.
        var damage =
            attack
            * MathF.Pow(PierceFalloff, crossCent)
            * MathF.Pow(PierceFalloff, splitNum)
            * (1f + critF + headF)
            * defence
            * body
            * GetFactorByHitbox(part);

        // Runs for every player hit, even a knock-out or one whose damage truncates to 0.
        ApplyMagic(weapon, t, sufferer);
        return new DamageResult(ko ? KnockOutDamage : CombatMath.DamageToInt(damage), crit, ko, head);
    }

    private static void ApplyMagic(WeaponProperty weapon, BuffTargetType t, Human sufferer)
    {
        // A rate of 1 or more applies without drawing a random number.
        var applies = weapon.MagicDmgRate >= 1f || World.Current.Random.Value < weapon.MagicDmgRate;
        var magic = CombatMath.DamageToInt(weapon.GetMagicDmg(t) * weapon.GetSkillDamageFactor());
        var type = (MagicDamageType)weapon.MagicDmgType;
        var target = sufferer.GameObject;
        // Comes before the early return on purpose of order: a thunderbolt already working gets
        // the magic damage even when the roll failed.
        if (
            type == MagicDamageType.Thunderbolt
            && target.GetComponent<DebuffThunderbolt>() is { IsWorking: true } running
        )
            running.TakeDamage(magic);
        // Magic that truncates to 0 starts no debuff, even when the roll succeeded.
        if (!applies || magic < 1)
            return;
        switch (type)
        {
            case MagicDamageType.Thunderbolt:
                StartThunderbolt(target);
                break;
            case MagicDamageType.Erosion:
                Debuff.Of<DebuffErosion>(target, MagicDamageType.Erosion).StartEffect(magic);
                break;
            case MagicDamageType.Fire:
                Debuff.Of<DebuffFire>(target, MagicDamageType.Fire).StartEffect(magic);
                break;
        }
    }

    private static void StartThunderbolt(GameObject target)
    {
        // Ends a working rage before the thunderbolt starts, matching BossGrenadeBuff, which
        // refuses rage under thunderbolt.
        if (target.GetComponent<AIBuffRage>() is { IsWorking: true } rage)
            rage.IsWorking = false;
        Debuff.Of<DebuffThunderbolt>(target, MagicDamageType.Thunderbolt).StartEffect();
    }

    private static DamageResult EnemyOnPlayer(Human attacker, Player sufferer, BodyType part)
    {
        var reader = new EnemyTableReader(attacker);
        var player = sufferer.Property;
        // The hitbox factor is that of the player's struck part, and the player's Defend follows
        // the same curve: 1000 halves the damage.
        var damage =
            GetFactorByHitbox(part)
            * player.ShootingTimeDefendFactor
            * player.PowerFactor
            * reader.baseDamage
            * (1f + (Stage?.EnemyAttackAddFactor ?? 0f))
            * DefenceScale
            / (player.Defend + DefenceScale);
        if (Stage?.ChapterId == AppConst.TrainChapterId)
        {
            if (damage > sufferer.CurHp)
                damage = sufferer.CurHp - 1;
            // With CurHp 0 the step above gives -1, which is raised to 0 here.
            if (damage < 0f)
                damage = 0f;
        }
        return new DamageResult(CombatMath.DamageToInt(damage), false, false, false);
    }

    private static DamageResult EnemyOnEnemy(Human attacker, Human sufferer, bool isHeadshot, BodyType part)
    {
        var a = new EnemyTableReader(attacker);
        var s = new EnemyTableReader(sufferer);
        // A headshot only lifts the unheadshotReduce penalty here; it brings no bonus, and there
        // are no rolls or magic between enemies.
        var damage =
            GetFactorByHitbox(part)
            * a.baseDamage
            * (1f + (Stage?.EnemyAttackAddFactor ?? 0f))
            * DefenceScale
            / (DefenceScale + s.baseDef * (1f + (Stage?.EnemyDefendAddFactor ?? 0f)))
            * (isHeadshot ? 1f : Math.Clamp(1f - s.unheadshotReduce, 0f, 1f));
        return new DamageResult(CombatMath.DamageToInt(damage), false, false, false);
    }
}
