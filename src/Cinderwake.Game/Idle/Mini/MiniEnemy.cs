/*
 * Runs one enemy of the mini-battle through _enemyState: LoadResource ends in StartLogic, which
 * places it off its stand point as inited, and Update then takes it through run2Pos and stand to
 * fire, where it shoots at intervals. MoveBullet moves the latest bullet in each Update, for
 * effect only. BeHit lowers _currentHP and, when nothing is left, calls Die, which leads through
 * OnRagdoll and AfterFall to the enemy's destruction, the death event and, after a pause,
 * SendHeroOn. Firing and death delays are divided by MiniGame.Speed, so they shrink as the battle
 * runs faster.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

/// <summary>
/// A mini-battle enemy: walks in to its stand point, fires at the hero every second (effects only), loses a fixed
/// share of its hit points per hit, and falls as a ragdoll when they are gone.
/// </summary>
public sealed class MiniEnemy : Human
{
    public static readonly Vector3 _standPos = new(101.5f, 4, -10);
    private static readonly Vector3 StartOffset = new(8, 0, 0);
    private static readonly Vector3 HeroAim = new(0, 1, 0);
    public const float NormalHit = 0.1f;
    /// <summary>
    /// Shares are of a full bar of 1. This one is slightly over 1/30, so thirty full hits finish a
    /// boss: 29 leave about 0.033314, less than one more share.
    /// </summary>
    public const float BossHit = 0.033334f;
    private const string State = "state";
    private const string StateU = "stateU";
    private const int RunPose = 1;
    private const int AimPose = 3;
    private const int FirePose = 4;
    private const float EffectLife = 3f;
    private const float ArriveDistance = 0.5f;
    private const string MuzzleRes = "r:Effects/muzzleFXs/default/tujibuqiang";
    private const string BulletRes = "r:Effects/bulletFXs/Bullet_enemy_big";
    private const string DeathRes = "r:Effects/enemyDie/humanEnemyDie01";
    private const string DeathSound = "r:sounds/NPC/NpcDeath/NpcDeath";
    private const string StepSound = "r:sounds/NPC/NpcFootStep/NpcFootStep";

    private PlayerState _enemyState = PlayerState.loading;
    /// <summary>
    /// A fraction from 1 down to 0, not points; BeHit works out the points lost from the maximum in
    /// PropertyManager.
    /// </summary>
    private float _currentHP = 1;
    private MiniAIType _aiType = MiniAIType.Normal;
    private Animator? _animator;
    private readonly string _hittedEffectRes = "r:Effects/hitFXs/hitMan_01";
    /// <summary>
    /// Set on leaving stand if hit points remain, cleared by Die; without it the fire state does
    /// nothing.
    /// </summary>
    private bool _isReady;
    private float _lastFireTime;
    private BulletComMini? _bullet;
    /// <summary>
    /// The bullet's Serial at spawning, by which MoveBullet notices that the pooled object has been
    /// given out again.
    /// </summary>
    private int _bulletSerial;
    private readonly float _bulletSpeed = 0.25f;

    public MiniAIType AIType => _aiType;

    public int EnemyId { get; private set; }

    public PlayerState EnemyState => _enemyState;

    public float CurrentHP => _currentHP;

    public bool IsReady() => _isReady;

    private static MiniGamePlay? Play => MiniGame.Play;

    private static bool IsShow => Play?.IsShow == true;

    /// <summary>
    /// Starts loading the animator controller but does not make cb wait for it; the controller is
    /// put on when it arrives, if the enemy still exists then. An empty path loads nothing.
    /// </summary>
    public void LoadResource(int enemyId, MiniAIType aiType, Action cb)
    {
        _aiType = aiType;
        EnemyId = enemyId;
        var path = GameConfigManager.Instance.CfgEnemy.Get(enemyId)?.enemyAnimation ?? "";
        if (path.Length > 0)
            ObjCache.StartLoad(
                [path],
                () =>
                {
                    if (!IsDestroyed && ObjCache.GetObj(path) is AnimatorController controller && Anim() is { } a)
                        a.Controller = controller;
                },
                null,
                ObjCache.CacheType.GamePlay
            );
        cb();
        StartLogic();
    }

    private Animator? Anim() => _animator ??= GameObject.GetComponentInChildren<Animator>(true);

    public void StartLogic()
    {
        Transform.Position = _standPos + StartOffset;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        _enemyState = PlayerState.inited;
        SetSpeed(MiniGame.Speed);
    }

    public void SetSpeed(float speed)
    {
        if (Anim() is { } a)
            a.Speed = 0.8f * speed;
    }

    /// <summary>
    /// Skips the walk: the enemy is on its stand point at once, and the next Update aims and
    /// readies it.
    /// </summary>
    public void StartFight()
    {
        Transform.Position = _standPos;
        _enemyState = PlayerState.stand;
    }

    private void Pose(int value)
    {
        if (Anim() is not { } a)
            return;
        a.SetInteger(State, value);
        a.SetInteger(StateU, value);
    }

    protected override void Update()
    {
        var dt = Engine.Timing.Time.DeltaTime;
        switch (_enemyState)
        {
            case PlayerState.inited:
                Pose(RunPose);
                _enemyState = PlayerState.run2Pos;
                break;
            case PlayerState.run2Pos:
                // Covers a share of the remaining way, so the enemy slows as it nears: with dt 0.1
                // the 8 units become 6.4, then 5.12. It stops within ArriveDistance and is not
                // snapped to the point.
                Transform.Position = Vector3.Lerp(Transform.Position, _standPos, Math.Min(1, dt * 2));
                if (Vector3.Distance(Transform.Position, _standPos) < ArriveDistance)
                {
                    Pose(AimPose);
                    _enemyState = PlayerState.stand;
                }
                break;
            case PlayerState.stand:
                if (Anim()?.GetInteger(State) != AimPose)
                    Pose(AimPose);
                // An enemy killed during its walk may still reach this state, so its hit points
                // decide whether it can fire.
                _isReady = _currentHP > 0;
                _enemyState = PlayerState.fire;
                _lastFireTime = 0;
                break;
            case PlayerState.fire:
                if (!_isReady)
                    break;
                // _lastFireTime holds seconds gathered since the last shot, not a clock time; at
                // speed 2 a shot falls due after 0.5. Fire sets it back to 0.
                if (_lastFireTime >= 1 / MiniGame.Speed)
                {
                    Pose(FirePose);
                    Fire();
                }
                else
                    _lastFireTime += dt;
                break;
        }
        MoveBullet();
    }

    private void MoveBullet()
    {
        if (_bullet is not { } bullet)
            return;
        // A pooled bullet may have been returned, or returned and reused for another shot, since
        // the last frame; moving it then would disturb its new use.
        if (!EngineObject.IsAlive(bullet) || !bullet.IsOut || bullet.Serial != _bulletSerial)
        {
            _bullet = null;
            return;
        }
        // The step is per frame, not per second: 0.25 units at speed 1, 0.5 at speed 2.
        bullet.Transform.Position += bullet.Transform.Forward * _bulletSpeed * MiniGame.Speed;
        // The burst point is drawn anew each frame, 0.5 to 1 unit from the hero's stand point
        // along negative x and one unit up, so impacts vary in place.
        var r = World.Current.Random.Range(-1f, -0.5f);
        if (Vector3.Distance(bullet.Transform.Position, MiniPlayer._standPos + new Vector3(r, 1, 0)) >= 0.5f)
            return;
        // Read before Free hands the bullet back, because the hit effect is placed in a callback
        // afterwards.
        var at = bullet.Transform.Position;
        bullet.Free(0, null);
        _bullet = null;
        EnemyHitEffectCache.Instance.Spawn(
            null,
            _hittedEffectRes,
            EffectLife / MiniGame.Speed,
            hit =>
            {
                if (hit is not null)
                    hit.Transform.Position = at;
            }
        );
    }

    public void Fire()
    {
        var hand = Transform.Find(PersonControl.rightHandBone);
        var muzzle = EngineUtil.FindChildByName(hand, MiniPlayer.MuzzleName) ?? hand;
        // Reset before the IsShow test, so a hidden battle keeps the firing rhythm without
        // spawning effects.
        _lastFireTime = 0;
        if (!IsShow)
            return;
        StartRoutine(AimReturn());
        FireCacheMini.Instance.Spawn(muzzle, MuzzleRes, EffectLife / MiniGame.Speed, flash => flash?.Play());
        MiniPlayer.PlayShotSounds(Transform.Position);
        BulletCacheMini.Instance.Spawn(
            null,
            BulletRes,
            EffectLife / MiniGame.Speed,
            bullet =>
            {
                if (bullet is null || IsDestroyed)
                    return;
                _bullet = bullet;
                _bulletSerial = bullet.Serial;
                // Without a muzzle or hand the shot starts one unit above the enemy's position, as
                // + binds before ??.
                bullet.Transform.Position = muzzle?.Position ?? Transform.Position + HeroAim;
                if (Play?.GetMiniPlayer() is { } hero)
                    bullet.Transform.LookAt(hero.Position + HeroAim);
                bullet.Play();
            }
        );
    }

    /// <summary>
    /// The 0.2 seconds are shorter than the one-second firing interval and scale with it, so the
    /// enemy aims again before the next shot.
    /// </summary>
    private IEnumerator AimReturn()
    {
        yield return new WaitForSeconds(0.2f / MiniGame.Speed);
        Pose(AimPose);
    }

    /// <summary>One hit of the hero; the killing hit reports what was left, not the full share.</summary>
    public void BeHit(float percent, bool isHitHead)
    {
        // Hits after death are ignored, so Die runs once.
        if (_currentHP <= 0)
            return;
        var share = (_aiType == MiniAIType.Boss ? BossHit : NormalHit) * percent;
        if (_currentHP > share)
            _currentHP -= share;
        else
        {
            // Taken before Die sets _currentHP to 0, so the event reports the rest as damage
            // together with 0 hit points.
            share = _currentHP;
            Die();
        }
        var shown = share * (Play?.PropertyManager.GetTargetMaxHp(_aiType) ?? 0);
        EventManger.Instance.Trigger(
            EventName.EVENT_HP_PERCENT_MINI,
            _currentHP,
            shown,
            isHitHead,
            _aiType,
            MiniEnemyName.Of(EnemyId),
            Transform
        );
    }

    private void Die()
    {
        _isReady = false;
        _currentHP = 0;
        if (PoolCacheManager.IsWorking)
            SoundManager.Instance?.Play3DSound(ESoundGroup.NPCDeath, null, Transform.Position, DeathSound);
        Utils.CreateRagdoll(Transform, OnRagdoll, true);
    }

    private void OnRagdoll(GameObject ragdoll)
    {
        // Bullets are turned towards the hero, so the opposite of their forward throws the body
        // backwards, with an equal upward push. Without a tracked bullet the ragdoll gets no push.
        if (_bullet is { } bullet && ragdoll.GetComponentInChildren<Rigidbody>() is { } body)
            body.AddForce(-30 * Vector3.Normalize(bullet.Transform.Forward) + new Vector3(0, 30, 0), ForceMode.Impulse);
        if (!IsDestroyed)
            GameObject.SetActive(false);
        var isBoss = _aiType == MiniAIType.Boss;
        TimerManager.Live.Register(1 / MiniGame.Speed, () => AfterFall(ragdoll, isBoss));
    }

    private void AfterFall(GameObject ragdoll, bool isBoss) =>
        ObjCache.StartLoad(
            [DeathRes],
            () =>
            {
                // Stays null when the template is missing, and the death is still reported below.
                GameObject? effect = null;
                if (ObjCache.GetObj(DeathRes) is GameObject template)
                {
                    effect = GameObject.Instantiate(template);
                    effect.SetActive(true);
                    // The ragdoll's place must be read before the ragdoll is destroyed below.
                    if (EngineObject.IsAlive(ragdoll))
                        effect.Transform.Position = ragdoll.Transform.Position;
                }
                if (EngineObject.IsAlive(ragdoll))
                    EngineObject.Destroy(ragdoll);
                var bullet = _bullet;
                if (!IsDestroyed)
                    Destroy();
                // The event is chosen by the flag taken in OnRagdoll, since this enemy has been
                // destroyed by now.
                EventManger.Instance.Trigger(
                    isBoss ? EventName.EVENT_MINI_CHALLENGE_FINISH : EventName.EVENT_ENEMY_DEAD_MINI
                );
                // At speed 1 the hero goes on about two seconds after the ragdoll appears, plus
                // the loading time of the effect.
                TimerManager.Live.Register(1 / MiniGame.Speed, SendHeroOn);
                if (EngineObject.IsAlive(bullet) && bullet!.IsOut)
                    bullet.Free(0, null);
                if (effect is not null)
                    TimerManager.Live.Register(
                        3 / MiniGame.Speed,
                        () =>
                        {
                            if (EngineObject.IsAlive(effect))
                                EngineObject.Destroy(effect);
                        }
                    );
            },
            null,
            ObjCache.CacheType.Hall
        );

    /// <summary>
    /// Static, as the enemy is gone when the timer fires. A boss as current enemy keeps the hero
    /// from going on; a normal enemy or none does not.
    /// </summary>
    private static void SendHeroOn()
    {
        if (Play is not { } play)
            return;
        if (play.GetCurrentEnemy() is { AIType: MiniAIType.Boss })
            return;
        play.GetMiniPlayer()?.GoOn();
    }

    /// <summary>The walk animation's footstep, heard and seen only while the battle shows.</summary>
    public void OnStep()
    {
        if (!IsShow)
            return;
        SoundManager.Instance?.Play3DSound(ESoundGroup.NPCFootstep, null, Transform.Position, StepSound);
        // Copied now, as the enemy may have moved or gone when the effect arrives.
        var at = Transform.Position;
        var rotation = Transform.Rotation;
        StepEffectCache.Instance.Spawn(
            null,
            step =>
            {
                if (step is not null)
                    step.Transform.SetPositionAndRotation(at, rotation);
            }
        );
    }

    public void OnStand() { }
}
