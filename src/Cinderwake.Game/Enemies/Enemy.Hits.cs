/*
 * Turns hits into damage, sounds, flinches and events, and handles freezing and electric shock.
 * BeHitted(Hit) works out the damage through Rule, plays the sounds and raises the events, then
 * hands over to the longer BeHitted, which takes the hit points and updates the AI. TakeDamage
 * brings a ready number and goes straight to that second step. Both leave the last hit's kind,
 * direction and struck transform in fields that the death code reads later. React and BeHurtted
 * share _beHurtAniPlaying, so that a small flinch does not break into the big hurt animation.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class Enemy
{
    /// <summary>The kind of a hit on an enemy, a vehicle or a shootable part; it chooses the damage rule.</summary>
    public enum EHurtType
    {
        defaultType = 0,
        boomType = 1,
        oilExploderType = 2,
        electronicType = 3,
        erosionType = 4,
        /// <summary>
        /// Has no arm of its own in Rule, so it is worked out by HitEnemy like an ordinary shot.
        /// </summary>
        boomEnemy = 5,
    }

    /// <summary>
    /// These three are positions in the sound list that comes with the hit. A list of six entries
    /// can play number 5 but is silent for 6 and 7.
    /// </summary>
    private const int HitIndicationSound = 5;
    private const int KillSound = 6;
    private const int HeadKillSound = 7;
    private const float LayerResetSeconds = 0.6f;

    /// <summary>
    /// React leaves an enemy in one of these states alone, so a hit does not interrupt its aiming
    /// or firing.
    /// </summary>
    private static readonly EnemyState[] NoReactionStates =
    [
        EnemyState.StandFire,
        EnemyState.Fire2,
        EnemyState.Aim,
        EnemyState.MissL,
        EnemyState.MissR,
        EnemyState.MissL2,
        EnemyState.MissR2,
    ];

    /// <summary>
    /// State serves animators with fewer than three layers; LayerCode and Clip serve the rest. The
    /// entry is picked at random, not by the part that was struck.
    /// </summary>
    private static readonly (string Clip, EnemyState State, int LayerCode)[] BodyReactions =
    [
        ("HeadBeHit", EnemyState.HeadBeHit, 37),
        ("RLegBeHit", EnemyState.RLegBeHit, 32),
        ("LLegBeHit", EnemyState.LLegBeHit, 34),
        ("LShoulderBeHit", EnemyState.LShoulderBeHit, 35),
        ("RShoulderBeHit", EnemyState.RShoulderBeHit, 36),
        ("TrunkBeHit", EnemyState.TrunkBeHit, 33),
    ];

    /// <summary>
    /// Used for colliders whose name starts with "jiang".
    /// </summary>
    private static readonly (string Clip, int Code)[] ArmourReactions =
    [
        ("Behit01", 31),
        ("Behit02", 32),
        ("Behit03", 33),
    ];

    public override void TakeEffect(EffectType type, bool enable)
    {
        if (type != EffectType.Freeze)
            return;
        _isFreeze = enable;
        if (enable)
        {
            ai?.Pause();
            _animator.SetAniSpeed(0f);
        }
        else
        {
            ai?.Continue();
            // Rebuilds the speed from its factors instead of restoring 1, so rage survives a thaw:
            // 1.5 * 2 gives 3.
            _animator.SetAniSpeed(_runSpeed * _runSpeedPercent);
        }
    }

    public void BeEllectric()
    {
        IsEllectric = true;
        // Other enemies leave the shock to their AI; a boss is only slowed. With a run speed of 1
        // and a percent of 1 it drops to 0.8, and OffEllectric puts the saved 1 back.
        if (RowEnemyType != (int)EnemyType.Boss)
        {
            ai?.AiBeEllectric();
            return;
        }
        _tempSaveRunSpeed = _runSpeed;
        _runSpeed = _runSpeed * 0.8f * _runSpeedPercent;
    }

    public void OffEllectric()
    {
        IsEllectric = false;
        if (RowEnemyType != (int)EnemyType.Boss)
        {
            ai?.AiEndBeEllectric();
            return;
        }
        _runSpeed = _tempSaveRunSpeed * _runSpeedPercent;
    }

    public void BeEllectricAni()
    {
        if (RowEnemyType != (int)EnemyType.Boss)
        {
            EndRun();
            _animator.SetEnemyState(EnemyState.BeLighting);
        }
        // With both flags cleared, Update neither runs nor cover-walks until a new move is
        // ordered.
        _needMove = false;
        _needClipMove = false;
    }

    /// <summary>The hit entry: true when the enemy was already out of blood or this hit kills it.</summary>
    public virtual bool BeHitted(Hit hit)
    {
        if (_isDead)
            return true;
        // After the player's death hits do no damage and do not count as kills.
        if (ThePlayer is { } p && p.IsDead())
            return false;
        // Covers the gap between running out of hit points and _isDead being set.
        if (CurHp <= 0)
            return true;
        // Shooter and Collider must be set by the caller; the code below uses the collider without
        // a null test.
        var owner = hit.Shooter!;
        var hittedCollider = hit.Collider!;
        var slo = hit.Sounds;
        var isDrone = hit.IsDrone;
        // Kept for TakeDamage, which receives no sounds of its own.
        _tempSlo = slo;
        _lastHitIsDrone = isDrone;
        var colliderName = hittedCollider.GameObject.Name;
        var part = Utils.GetBodyType(colliderName);
        var head = hit.SpicialHit != 0 || part == BodyType.Head;
        // A LimitedHurt of zero or more is the damage itself, with no headshot, critical or KO; a
        // negative value lets Rule decide.
        var result =
            hit.LimitedHurt >= 0
                ? new DamageResult(hit.LimitedHurt, false, false, false)
                : Rule(hit.Type, owner, head, hit.CrossCent, hit.SplitNum, part, isDrone);
        var damage = result.Damage;
        // Decided before the hit points are taken. With 40 left, 40 damage kills and 39 does not.
        var kills = damage >= CurHp;
        if (!kills)
        {
            PlayPlayerSound(slo, HitIndicationSound, ESoundGroup.HitIndication);
            React(colliderName);
        }
        else
            DyingSounds(slo, head);
        // Drone hits raise neither the bullet-hit nor the hurt event, though they do the same
        // damage.
        if (!isDrone)
            EventManger.Instance.Trigger(EventName.EVENT_BULLET_HIT, hittedCollider);
        // Call this once per hit, because it also raises the critical-damage buff event.
        var reported = ReportedHurtType(result, head);
        if (!isDrone)
            EventManger.Instance.Trigger(EventName.EVENT_HURT_ENEMY, damage, reported);
        BeHitted(owner, hit.Forward, hittedCollider.Transform, damage, reported, hit.BulletId);
        hit.OnDamage?.Invoke(damage);
        return kills;
    }

    private DamageResult Rule(
        EHurtType hurtType,
        Human owner,
        bool head,
        int crossCent,
        int splitNum,
        BodyType part,
        bool isDrone
    ) =>
        hurtType switch
        {
            EHurtType.boomType => DamageCalculator.PlayerGrenadeDamage(owner, this, 0),
            EHurtType.oilExploderType => DamageCalculator.ExploderDamage(owner, this, Exploder.ExploderType.Oil),
            EHurtType.electronicType => DamageCalculator.ExploderDamage(owner, this, Exploder.ExploderType.Electronic),
            EHurtType.erosionType => DamageCalculator.ExploderDamage(owner, this, Exploder.ExploderType.Erosion),
            _ => DamageCalculator.HitEnemy(owner, this, head, crossCent, splitNum, part, isDrone),
        };

    private static EBehurtType ReportedHurtType(DamageResult result, bool head)
    {
        // The strongest label wins: KO over critical, critical over head, head over body. A
        // critical headshot is reported as boom.
        var reported = result.IsHeadshot || head ? EBehurtType.head : EBehurtType.body;
        if (result.IsCritcal)
        {
            BuffEventCenter.Trigger(BuffEvent.EVENT_CAUSE_CRITICAL_DAMAGE);
            reported = EBehurtType.boom;
        }
        return result.IsKO ? EBehurtType.ko : reported;
    }

    private void DyingSounds(SoundListObj? slo, bool head)
    {
        // Thaws first, since a frozen animator has speed 0 and would hold the death pose still.
        if (_isFreeze)
            TakeEffect(EffectType.Freeze, false);
        var boatHull = Type is EHumanType.boatSpicialBoss or EHumanType.boatSpicial;
        // The agent is told to stop only while it is enabled and active; boat hulls are left out.
        if (!boatHull && _agent is { Enabled: true } agent && agent.GameObject.ActiveInHierarchy)
            agent.IsStopped = true;
        if (Type is EHumanType.droneE or EHumanType.giftBox)
            return;
        PlayPlayerSound(slo, head ? HeadKillSound : KillSound, ESoundGroup.KillConfirm);
        SoundManager.Instance?.Play3DSound(ESoundGroup.NPCDeath, null, Position, DeathSound);
    }

    private static void PlayPlayerSound(SoundListObj? slo, int index, ESoundGroup group)
    {
        if (slo is null || index >= slo.sounds.Count)
            return;
        // Played at the player's own position, or at the world origin when there is no player.
        var at = ThePlayer?.Position ?? Vector3.Zero;
        SoundManager.Instance?.Play3DSound(group, null, at, slo.sounds[index].clip, null, -1, false);
    }

    private void React(string colliderName)
    {
        if (_beHurtAniPlaying || Array.IndexOf(NoReactionStates, _animator.GetEnemyState()) >= 0)
            return;
        var random = World.Current.Random;
        if (colliderName.StartsWith("jiang", StringComparison.Ordinal))
        {
            var (clip, code) = ArmourReactions[random.Range(0, ArmourReactions.Length)];
            // The value returned by SetTempState is used as the wait before the animator returns
            // to its default.
            StartRoutine(DelayLayerDefault(_animator.SetTempState(code, clip)));
            return;
        }
        var reaction = BodyReactions[random.Range(0, BodyReactions.Length)];
        // With too few layers the flinch replaces the main state, and no reset is scheduled here.
        if (_animator.GetLayerCount() < 3)
        {
            _animator.SetEnemyState(reaction.State);
            return;
        }
        _animator.SetTempState(reaction.LayerCode, reaction.Clip);
        StartRoutine(DelayLayerDefault(LayerResetSeconds));
    }

    private System.Collections.IEnumerator DelayLayerDefault(float time)
    {
        // Lets one frame pass before layer 2 is reset, then waits out the clip before the full
        // reset.
        yield return null;
        _animator.ReturnLayer2Default();
        yield return new WaitForSeconds(time);
        _animator.ReturnDefault();
    }

    /// <summary>Applies damage: buff and health-bar events, hit points, and the AI's blood.</summary>
    public void BeHitted(
        Human? owner,
        Vector3 bulletForward,
        Transform? trans,
        int damage,
        EBehurtType hurtType,
        string bullitId
    )
    {
        if (_isDead)
            return;
        _lastHurtType = hurtType;
        // A null trans falls back to the enemy's own Transform here, while _beHitTrans below keeps
        // the null.
        EnemyHitPoints.Lose(this, ai?.GUID ?? 0, damage, trans ?? Transform, hurtType);
        // Must follow Lose, so that the AI receives the reduced value.
        ai?.SetBlood(CurHp);
        _lastBulletForward = bulletForward;
        _beHitTrans = trans;
    }

    public override void TakeDamage(EBehurtType type, int num)
    {
        if (_isDead || CurHp < 1)
            return;
        // There is no shooter and the direction is zero, so a death from this damage gets no
        // ragdoll push.
        BeHitted(null, Vector3.Zero, GetBody(), num, type, "");
        // Goes on only when this damage used up the blood and an earlier hit left its sounds.
        if (CurHp >= 1 || _tempSlo is null)
            return;
        CheckLastEnemySlow();
        if (Type != EHumanType.giftBox)
            PlayPlayerSound(_tempSlo, KillSound, ESoundGroup.KillConfirm);
    }

    /// <summary>Refreshes the health bar without changing hit points (after a heal).</summary>
    public void UpdateBloodBar(EBehurtType hurtType, int damage) =>
        EventManger.Instance.Trigger(
            EventName.EVENT_UPDATE_HEALTH_BAR,
            ai?.GUID ?? 0,
            (int)EBehurtType.body,
            CurHp,
            MaxHp,
            GetBody() ?? Transform,
            hurtType,
            damage
        );

    public void BeHurtted(Action? endCB)
    {
        // A call during the animation is ignored, and its callback is dropped.
        if (_animator.GetEnemyState() == EnemyState.Be25Hurt)
            return;
        _animator.ReturnDefault();
        _animator.SetEnemyState(EnemyState.Be25Hurt);
        _beHurtAniPlaying = true;
        _beHurttedEndCB = endCB;
        StartRoutine(HurtEnd(GetAniTime("Be25Hurt")));
    }

    private System.Collections.IEnumerator HurtEnd(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // Death during the animation cancels the callback, and the flag stays set.
        if (_isDead)
            yield break;
        _beHurttedEndCB?.Invoke();
        _beHurtAniPlaying = false;
    }

    public void CheckLastEnemySlow()
    {
        if (RowEnemyType == (int)EnemyType.Boss)
            EventManger.Instance.Trigger(EventName.EVENT_MISSION_SLOW);
    }
}
