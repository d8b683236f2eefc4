using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// What every multi-part boss shares: its weapon positions and their aim-target events, the hit flash of its
/// shootable parts, the delayed start, the part shares of its hit points, the explosions and the one-time death.
/// Each kind supplies its own tree, weapon choice and fire steps.
/// </summary>
public abstract partial class BossAI : EnemyPersonAI, IBossStage
{
    protected const string KeyBeHitted = "beHitted";
    protected const string KeyFireIndex = "fireIndex";
    protected const string State = "state";
    public const string ExplosionSound = "r:sounds/Explosion/Explosion";
    public const string CarDeathEffect = "r:Effects/enemyDie/carDie01";
    protected const float StartDelay = 1.5f;
    protected const float PhaseShare = 0.2f;
    protected const float PartsShare = 0.8f;

    public int _stageNum;
    public Transform? _l;
    public Transform? _r;
    public Transform? _l2;
    public Transform? _r2;
    public bool _lDie;
    public bool _rDie;
    public bool _l2Die;
    public bool _r2Die;
    public Animator? _lAni;
    public Animator? _rAni;
    public Animator? _l2Ani;
    public Animator? _r2Ani;
    public int _isFire;
    public readonly HitFlash Look = new();
    public bool _initOK;
    public Transform? _role;
    public Animator? _inPersonAni;
    public Vector3 _lastBulletForward;

    /// <summary>The weapon loads have all reported; a shot reached before then is skipped.</summary>
    public bool _weaponsReady;

    private bool _deadDone;

    public int GetStageNum() => _stageNum;

    int IBossStage.StageNum => _stageNum;

    /// <summary>The transform the battle camera should hold now: the active weapon position or the gunner.</summary>
    public abstract Transform? AimPoint { get; }

    /// <summary>Receivers of the electric status; a boss takes its slowing from its body alone.</summary>
    public void BeEllectric() { }

    public void OffEllectric() { }

    protected Transform? Find(string name) => Transform.FindDeep(name);

    protected Transform? Fp(string part) => Find(part)?.FindDeep("fp");

    protected Transform? RoleFp => (_role ?? Find("role"))?.FindDeep("fp");

    // The aim-target payloads are raised every update, so each is kept and only its transform changes.
    private static readonly object[] PassArgs = [null!, -1, 0, 0];
    private static readonly object[] CreateArgs = [null!];
    private static readonly object[] DisArgs = [null!, 1f];

    protected static void Pass(Transform? t)
    {
        if (t is not null)
            Raise(EventName.EVENT_PASS_ENEMY, PassArgs, t);
    }

    protected static void Create(Transform? t)
    {
        if (t is not null)
            Raise(EventName.EVENT_CREATE_ENEMY, CreateArgs, t);
    }

    protected static void Dis(Transform? t)
    {
        if (t is not null)
            Raise(EventName.EVENT_ENEMY_DIS, DisArgs, t);
    }

    /// <summary>A handler that raises the same event again gets a payload of its own, so the outer one stays whole.</summary>
    private static void Raise(string name, object[] kept, Transform t)
    {
        if (kept[0] is not null)
        {
            var own = (object[])kept.Clone();
            own[0] = t;
            EventManger.Instance.Trigger(name, own);
            return;
        }
        kept[0] = t;
        try
        {
            EventManger.Instance.Trigger(name, kept);
        }
        finally
        {
            kept[0] = null!;
        }
    }

    /// <summary>Makes <paramref name="chosen"/> the only tracked target among the given positions and the boss.</summary>
    protected void Track(Transform? chosen, params ReadOnlySpan<Transform?> others)
    {
        foreach (var other in others)
            if (!ReferenceEquals(other, chosen))
                Pass(other);
        Pass(Transform);
        Create(chosen);
        Dis(chosen);
    }

    /// <summary>Deactivates the target's descendant of that name when there is one.</summary>
    public static void ChildHide(Transform? target, string hideName)
    {
        if (target?.FindDeep(hideName) is { } found)
            found.GameObject.SetActive(false);
    }

    protected static void SetState(Animator? animator, int value) => animator?.SetInteger(State, value);

    protected static float ClipTime(Animator? animator, string clip) => Utils.GetAniTime(animator, clip);

    protected static Animator? AnimatorOf(Transform? t) => t?.GameObject.GetComponent<Animator>();

    protected static Animator? AnimatorOnParentOrSelf(Transform? t) =>
        t?.Parent?.GameObject.GetComponent<Animator>() ?? AnimatorOf(t);

    protected void Explode(Vector3 at) =>
        SoundManager.Instance?.Play3DSound(ESoundGroup.Boom, null, at, ExplosionSound);

    /// <summary>The normal look is the first mesh renderer's material; the flash is a flat white of the same name.</summary>
    protected void InitLook() => Look.SetLook(GameObject.GetComponentInChildren<MeshRenderer>(true)?.SharedMaterial);

    /// <summary>Binds every flagged shootable part with an equal piece of <paramref name="share"/> of the hit points.</summary>
    protected void BindParts(float share)
    {
        if (_enemy is not { } body)
            return;
        var parts = FlaggedParts();
        if (parts.Count == 0)
            return;
        var hp = (int)(body.MaxHp * share / parts.Count);
        foreach (var part in parts)
            part.SetInVehicle(this, hp, part.GameObject.Name);
    }

    private List<ShlterBeShoot> FlaggedParts()
    {
        var parts = new List<ShlterBeShoot>();
        foreach (var part in GameObject.GetComponentsInChildren<ShlterBeShoot>(true))
            if (part.isInVehicle)
                parts.Add(part);
        return parts;
    }

    /// <summary>Breaks every standing part at once, each with its own explosion.</summary>
    public void AllBroken()
    {
        foreach (var part in GameObject.GetComponentsInChildren<ShlterBeShoot>(true))
            if (part.SetBroken())
                Explode(part.Transform.Position);
    }

    protected void KillParts()
    {
        foreach (var part in GameObject.GetComponentsInChildren<ShlterBeShoot>(true))
            part.Dead();
    }

    protected static void SetLayerOfChildren(Transform? parent, string layer)
    {
        if (parent is null)
            return;
        var index = Layers.NameToLayer(layer);
        foreach (var child in parent.Children)
            child.GameObject.Layer = index;
    }

    /// <summary>Puts the weapon object of a slot under a fire point, square to it.</summary>
    protected void Mount(int slot, Transform? point, bool zeroFirePos)
    {
        if (_enemy?._weapons[slot] is not { } weapon || point is null)
            return;
        weapon.Transform.SetParent(point, false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
        if (zeroFirePos && weapon.Transform.FindDeep("firePos") is { } firePos)
            firePos.LocalPosition = Vector3.Zero;
    }

    /// <summary>The hit entry of the shootable parts: the part flashes white for a moment and the body takes the hit.</summary>
    public override bool BeHitted(Hit hit)
    {
        _lastBulletForward = hit.Forward;
        if (_enemy is not { } body)
            return false;
        return body.BeHitted(
            hit with
            {
                SpicialHit = 0,
                OnDamage = damage =>
                {
                    Look.Flash(this, hit.Collider!.GameObject.GetComponent<MeshRenderer>());
                    hit.OnDamage?.Invoke(damage);
                },
                LimitedHurt = -1,
            }
        );
    }

    public override bool AIStart(Action<Enemy>? deadCB)
    {
        _deadCB = deadCB;
        StartRoutine(DelayInitAni());
        return true;
    }

    /// <summary>The fight begins 1.5 s after the start; a boss that died meanwhile stays still.</summary>
    private System.Collections.IEnumerator DelayInitAni()
    {
        _initOK = false;
        yield return new WaitForSeconds(StartDelay);
        if (_deadDone || IsDead())
            yield break;
        _initOK = true;
        _enemy?.SetSpecialAni(0);
        Log.Info("AIStart ");
        if (behaviorTree is not { } tree)
            yield break;
        if (tree.IsActive)
            tree.Stop();
        tree.Start();
    }

    /// <summary>Guards the death: it runs once, whichever way it is reached.</summary>
    protected bool BeginDeath()
    {
        if (_deadDone)
            return false;
        _deadDone = true;
        StopBehaviorTree();
        StopListeningForAim();
        // No weapon position of a dead boss may keep pulling the camera's aim.
        foreach (var point in new[] { _l, _r, _l2, _r2, RoleFp })
            Pass(point);
        return true;
    }

    public bool HasDied => _deadDone;

    /// <summary>The weapon row whose numbers the active position shoots with.</summary>
    protected EnemyWeaponData? Row => GetWeaponData();

    protected float FireRate(EnemyWeaponData? row) => row is { shootSpeed: > 0f } r ? 60f / r.shootSpeed : 1f;

    /// <summary>While the stage bars shooting the fire cycle starts over; true when it does.</summary>
    protected bool HoldFire()
    {
        if (CanShoot)
            return false;
        Board.Set(KeyFireState, 0);
        return true;
    }

    /// <summary>A full magazine of the active weapon and the wait before it is drawn.</summary>
    protected void Reload()
    {
        Board.Set(KeyMag, Row?.magCapital ?? 1);
        Board.Set("reloadTime", MathReloadTime());
    }

    protected void SetAimTime() => Board.Set("aimTime", _aimTimePercent * (_enemyData?.aimTime ?? 0f) * _midScare);

    /// <summary>The start of every shot: false while shooting is barred, else one round off and the wait to the next.</summary>
    protected bool TakeRound()
    {
        if (HoldFire())
            return false;
        Board.Set(KeyMag, Board.Get<int>(KeyMag) - 1);
        Board.Set("fireRate", FireRate(Row));
        return true;
    }

    /// <summary>The shot from the active weapon: a hit when the player is in view, a miss otherwise.</summary>
    protected void FireAtPlayer()
    {
        if (_isInFOV)
            _enemy?.Fire();
        else
            _enemy?.FireMiss();
    }

    /// <summary>The draw: the gunner's in the last phase, else the craft's own steps; timed by the given clip.</summary>
    protected void DrawWeapon(Action craft, float clipTime)
    {
        if (!_initOK)
            return;
        _enemy?.LookAtPlayer(0);
        if (_stageNum == 1)
            SetState(_inPersonAni, 27);
        else
            craft();
        Board.Set("putupTime", clipTime);
        _inVehicle?.InEnemyFireStart();
    }

    /// <summary>The aim, by the gunner in the last phase or by the craft.</summary>
    protected void AimWeapon()
    {
        _enemy?.LookAtPlayer(0);
        if (_stageNum == 1)
            SetState(_inPersonAni, 3);
        else
            _enemy?.Aim();
        SetAimTime();
    }

    /// <summary>The lowering: the gunner's in the last phase, else the craft's own steps; timed by the given clip.</summary>
    protected void LowerWeapon(Action craft, float clipTime)
    {
        if (_stageNum == 1)
            SetState(_inPersonAni, 28);
        else
            craft();
        Board.Set("putdownTime", clipTime);
        _inVehicle?.InEnemyFireEnd();
    }

    /// <summary>Still fighting with its parts and below a fifth of its hit points: time for the last phase.</summary>
    protected bool BelowPhaseShare => _stageNum == 0 && _enemy is { } body && body.CurHp < body.MaxHp * PhaseShare;

    /// <summary>The gunner or pilot fights on alone: a fresh fire cycle with no weapon to change to.</summary>
    protected void PilotFiresOn()
    {
        Board.Set(KeyEnemyState, 3);
        Board.Set(KeyFireState, 0);
    }

    /// <summary>The pilot falls out as a ragdoll and stops drawing the camera's aim.</summary>
    protected void PilotFalls()
    {
        if (_role is not null)
            Utils.CreateRagdoll(_role, null, true);
        Pass(RoleFp);
        _role?.GameObject.SetActive(false);
    }

    /// <summary>A loose shell or shield is torn off the boss and flung away, to lie where it falls.</summary>
    protected static Transform? FlingOff(Transform? piece, Vector3 push)
    {
        if (piece is null)
            return null;
        piece.SetParent(null, true);
        var body = EyeClearance.Loose(piece.GameObject);
        body.AddForce(push, ForceMode.Impulse);
        return piece;
    }

    /// <summary>The loading chain: each weapon row (slot order as given) after the last, then the animator, then done.</summary>
    protected void LoadChain((EnemyWeaponData? Row, int Slot)[] weapons, Action done)
    {
        var body = _enemy!;
        var animation = _enemyData?.enemyAnimation ?? "";
        void Next(int i)
        {
            if (i < weapons.Length)
            {
                if (weapons[i].Row is { } row)
                    body.InitWeapon(row, () => Next(i + 1), weapons[i].Slot);
                else
                    Next(i + 1);
                return;
            }
            body.InitAnimator(
                animation,
                () =>
                {
                    _weaponsReady = true;
                    done();
                }
            );
        }
        Next(0);
    }

    /// <summary>The bind of every boss: not the player, its hit points and health bar, its run speed.</summary>
    protected void BindBody(Enemy enemy, EHumanType type)
    {
        _enemy = enemy;
        enemy.Type = type;
        enemy.IsPlayer = false;
        enemy.InitBlood(_currentBlood);
        var speed = _enemyData?.speedAdd ?? 0f;
        enemy._runSpeed = speed == 0f ? 1f : speed;
        if (IsVehicleMode)
            _inVehicle = enemy.Transform.Root.GameObject.GetComponent<Vehicle>();
    }

    protected static bool Paused => Battle.Game.Level.GamePlay is { IsPause: true };
}
