/*
 * Runs the hero's state machine and decides when and how hard it attacks. The soldier arrives
 * through SetGameObj or, if still being built, through OnRoleInited; both call StartLogic, and
 * from then on Update steps the state and moves the bullets every frame. The states go from inited
 * through run2Pos and stand to fire, and GoOn sends the hero through run2Next back to stand. The
 * actor's own transform carries the position even while hidden, and the soldier copies it only
 * when shown.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

/// <summary>
/// The mini-battle's hero: borrows the player's soldier, walks in, fires at the current enemy at the interval the
/// skills allow, runs on after each kill while the ground scrolls, and stands again. Hidden, it deals the same
/// damage directly, without bullets, effects, sounds or animation changes.
/// </summary>
public sealed partial class MiniPlayer : Human
{
    public static readonly Vector3 _standPos = new(99, 4, -10);
    /// <summary>
    /// The walk starts at x = 99 - 8 = 91.
    /// </summary>
    private static readonly Vector3 StartOffset = new(-8, 0, 0);
    private static readonly Vector3 FireBack = new(0.3f, 0, 0);
    private static readonly Vector3 AimHeight = new(0, 1, 0);
    private const float HitDistance = 0.5f;
    private const float ArriveDistance = 0.5f;
    private const float EffectLife = 3f;
    private const float AimReturnSeconds = 0.2f;

    /// <summary>
    /// StepState has no case for loading or running: the first ends with StartLogic, the second
    /// when the ground's callback sets stand.
    /// </summary>
    private PlayerState _playerState = PlayerState.loading;
    private GameObject? _role;
    private readonly float _bulletSpeed = 0.25f;
    private Animator? _animator;
    private SpeedEffectMini? _sem;
    private bool _isNextHitHead;
    /// <summary>
    /// Set when an attack is chosen but read when a bullet hits, so it must stay valid between the
    /// two; 1 means no bonus.
    /// </summary>
    private float _nextHitPercent = 1;
    private float _nextBoomPercent = 1;
    private bool _isSpicialFire;
    private readonly Vector3 _firePos = new(99, 5, -10.2f);
    private readonly Vector3 _havyFirePos = new(99.2f, 4.6f, -10.2f);
    /// <summary>
    /// Seconds counted towards the next attack; time passes only while an enemy is ready.
    /// </summary>
    private float _lastFireTime;
    private readonly List<(BulletComMini Bullet, int Serial)> _bulletList = [];
    private readonly List<BulletComMini> _delList = [];
    private bool _listening;

    public PlayerState State => _playerState;

    public GameObject? Role => _role;

    public int BulletsInFlight => _bulletList.Count;

    private static PlayerMiniProxy Mini => GameDB.Instance.PlayerMiniProxy;

    private static MiniGamePlay? Play => MiniGame.Play;

    private static bool IsShow => Play?.IsShow == true;

    /// <summary>
    /// Looked up anew on each use, because enemies are replaced during a battle; null when no
    /// battle runs or the enemy is destroyed.
    /// </summary>
    private static MiniEnemy? Enemy => Play?.GetCurrentEnemy();

    private static bool EnemyReady => Enemy is { } enemy && enemy.IsReady();

    /// <summary>
    /// A null role leaves the listener registered, so OnRoleInited can deliver the soldier later. A
    /// real one ends the listening, so a later announcement cannot restart the walk.
    /// </summary>
    public void SetGameObj(GameObject? role)
    {
        _role = role;
        if (_animator is null && role is not null)
            _animator = role.GetComponent<Animator>();
        if (role is null)
            return;
        if (EventManger.Exists)
            EventManger.Instance.Unregister(EventName.EVENT_MINI_ROLE_INITED, OnRoleInited);
        StartLogic();
        if (IsShow)
            role.SetActive(true);
    }

    /// <summary>
    /// Takes the mini-battle's own soldier when it is announced; the hall's showcase characters, announced on the
    /// same event, stay on their turntables.
    /// </summary>
    public void OnRoleInited(object[] args)
    {
        if (args.Length == 0 || args[0] is not GameObject role || role != MiniRole.Current)
            return;
        _role = role;
        _animator ??= role.GetComponent<Animator>();
        EventManger.Instance.Unregister(EventName.EVENT_MINI_ROLE_INITED, OnRoleInited);
        StartLogic();
        if (!IsShow)
            return;
        role.SetActive(true);
        ShowInMini();
    }

    public void StartLogic()
    {
        Transform.Position = _standPos + StartOffset;
        // A quarter turn about Y takes +Z onto +X, the direction of the walk.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        _playerState = PlayerState.inited;
        SetSpeed(MiniGame.Speed);
    }

    /// <summary>
    /// The skill change is run by hand to show the aura of a bonus that is already active, for
    /// which no event may come; its arguments are not read.
    /// </summary>
    public void LoadResource(Action cb)
    {
        cb();
        OnSkillChange([]);
    }

    public void SetSpeed(float speed)
    {
        // Looks the animator up again if the one held has been destroyed.
        if (!EngineObject.IsAlive(_animator) && _role is not null)
            _animator = _role.GetComponent<Animator>();
        if (_animator is not null)
            _animator.Speed = 0.8f * speed;
    }

    /// <summary>Listens from its creation, so a role announced before the first frame is not missed.</summary>
    public override void Initialize()
    {
        base.Initialize();
        // A second Initialize must not register the handlers twice.
        if (_listening)
            return;
        _listening = true;
        EventManger.Instance.Register(EventName.EVENT_MINI_SKILL_CHANGE, OnSkillChange);
        EventManger.Instance.Register(EventName.EVENT_MINI_ROLE_INITED, OnRoleInited);
    }

    protected override void Update()
    {
        StepState(Engine.Timing.Time.DeltaTime);
        MoveBullets();
        if (_tempBoom is { IsDestroyed: false } boom && boom.Transform.Position.Y <= 2)
            boom.BoomOKSimple();
    }

    /// <summary>
    /// Makes at most one move between states per frame.
    /// </summary>
    private void StepState(float dt)
    {
        switch (_playerState)
        {
            case PlayerState.inited:
                CheckRunAni();
                _playerState = PlayerState.run2Pos;
                break;
            case PlayerState.run2Pos:
                // Covers a share dt of the remaining way: at dt 0.02 the 8 units left become 7.84.
                // The hero thus slows down and never quite arrives, which is why ArriveDistance
                // ends the walk. The cap at 1 keeps a frame longer than a second from
                // overshooting.
                Transform.Position = Vector3.Lerp(Transform.Position, _standPos, Math.Min(1, dt));
                if (IsShow && _role is { ActiveSelf: true } role)
                    role.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
                if (Vector3.Distance(Transform.Position, _standPos) < ArriveDistance)
                {
                    CheckHeavyAimAni();
                    _playerState = PlayerState.stand;
                }
                break;
            case PlayerState.stand:
                CheckHeavyAimAni();
                _playerState = PlayerState.fire;
                _lastFireTime = 0;
                // Steps back to x = 99 - 0.3 = 98.7 for firing.
                Transform.Position = _standPos - FireBack;
                if (IsShow && _role is { ActiveSelf: true } standing)
                    standing.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
                break;
            case PlayerState.fire:
                StepFire(dt);
                break;
            case PlayerState.run2Next:
                // In a boss challenge the hero stays in place and the ground does not scroll.
                if (Mini.IsChallengeBoss)
                {
                    _playerState = PlayerState.stand;
                    break;
                }
                CheckRunAni();
                // Set before StartMove, so that a callback run at once is not overwritten.
                _playerState = PlayerState.running;
                if (MiniSceneManager.instance is { } ground)
                    ground.StartMove(() => _playerState = PlayerState.stand);
                else
                    _playerState = PlayerState.stand;
                break;
        }
    }

    private void StepFire(float dt)
    {
        if (!EnemyReady || Enemy is not { } enemy)
            return;
        var rate = Mini.GetTimeNowSkillAddition()[3];
        // A rate bonus of 1 at speed 2 gives 1 / 2 / 2 = 0.25 seconds. The timer is compared
        // before dt is added, so with frames of 0.1 it reads 0.1, 0.2, 0.3 and the attack comes on
        // the fourth frame.
        var interval = 1f / (rate + 1) / MiniGame.Speed;
        if (_lastFireTime < interval)
        {
            _lastFireTime += dt;
            return;
        }
        var running = Mini.GetRunningManualSkill();
        // A running grenade skill takes the place of the shot, so head shot and special fire have
        // no effect meanwhile. The factors are 1 plus the bonus: an addition of 0.5 gives 1.5.
        var grenade = running.Contains(MiniGamePlay.GrenadeSkill);
        if (grenade)
        {
            _isNextHitHead = false;
            _nextBoomPercent = 1 + Mini.GetBoomAddition();
        }
        else
        {
            _nextHitPercent = 1 + Mini.GetWeaponAddition();
            _isNextHitHead = running.Contains(MiniGamePlay.HeadShotSkill);
        }
        if (IsShow)
        {
            if (grenade)
                SimpleThrowBoom();
            else
                Fire(running.Contains(MiniGamePlay.SpecialFireSkill));
            // Fire and SimpleThrowBoom have reset the timer themselves; the hidden path below does
            // it after hitting directly.
            return;
        }
        enemy.BeHit(grenade ? _nextBoomPercent : _nextHitPercent, _isNextHitHead);
        _lastFireTime = 0;
    }

    public bool GetSkillRunning(int skillId) => Mini.GetRunningManualSkill().Contains(skillId);

    /// <summary>
    /// Only answers whether the skill may start; the special shot itself comes from StepFire once
    /// the skill is listed as running. ThrowBoom works the same way.
    /// </summary>
    public void PlayerSpicialFire(Action<bool> cb) => cb(EnemyReady);

    public void ThrowBoom(Action<bool> cb) => cb(EnemyReady);

    public void StartFight()
    {
        // Set first so that ShowInMini picks the aim pose and not a run.
        _playerState = PlayerState.stand;
        ShowInMini();
        CheckHeavyAimAni();
    }

    public void GoOn() => _playerState = PlayerState.run2Next;

    public override void Destroy()
    {
        if (EventManger.Exists)
        {
            EventManger.Instance.Unregister(EventName.EVENT_MINI_ROLE_INITED, OnRoleInited);
            EventManger.Instance.Unregister(EventName.EVENT_MINI_SKILL_CHANGE, OnSkillChange);
        }
        // The soldier is returned before the actor goes, since the next battle borrows the same
        // one.
        ReturnRole();
        base.Destroy();
    }

    /// <summary>
    /// Ends the fire pose after 0.2 seconds at speed 1, or 0.1 at speed 2; if the battle has been
    /// hidden by then, SetPose does nothing.
    /// </summary>
    private IEnumerator AimReturn()
    {
        yield return new WaitForSeconds(AimReturnSeconds / MiniGame.Speed);
        CheckHeavyAimAni();
    }
}
