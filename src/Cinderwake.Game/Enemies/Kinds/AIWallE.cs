/*
 * Takes a thrown bomb through its stages, with movement in FixedUpdate and decisions in the
 * behaviour tree. StartBeThrow hides the robot and Launch starts the arc; after 0.8 s of it
 * FixedUpdate sets enemy state 1, whose branch plays the unfolding and then sets KeyNormalFly.
 * FlyTo answers that flag by setting _speed and _isStreetFly, which FixedUpdate follows towards
 * the player. Reaching the player and dying both end in BoomOK, which takes effect only once.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// The bomb robot: thrown by its handler, it flies a short arc, unfolds, then flies straight at the player and
/// explodes within a metre; it can be aimed at only once unfolded, and shot down it blows up as the player's blast.
/// </summary>
public sealed class AIWallE : EnemyPersonAI, IThrownRobot
{
    public const string BlastEffect = "r:Effects/hitFXs/effectHitBoom02";
    private const string KeyNormalFly = "normalFly";
    private const float UnfoldAfter = 0.8f;
    private const float FlySpeed = 2f;
    private const float Reach = 1f;
    /// <summary>
    /// Parking place far below the field while the robot waits to be thrown.
    /// </summary>
    private static readonly Vector3 Hidden = new(0f, -100f, 0f);

    // The warning goes out every frame of the flight: one argument list serves them all.
    private object[]? _flightSign;

    public readonly Parabola _parabola = new();
    public Animator? _ani;
    /// <summary>
    /// Lets FixedUpdate move the robot along _speed; a shock clears it for a while and the blast
    /// for good.
    /// </summary>
    public bool _isStreetFly;
    public Vector3 _speed;
    public Enemy? _owner;
    public bool _isDead;
    public bool _isSignFollow;
    public float _r = 4f;
    /// <summary>
    /// Tells the blast whose it is: Dead sets it, while a robot that reaches the player leaves it
    /// false.
    /// </summary>
    public bool _isPlayerShooted;
    /// <summary>
    /// Set at the first blast; it also stops FixedUpdate, side-steps and a launch still pending.
    /// </summary>
    public bool _isBoomOK;
    public int _blindageAttack = 2;
    public float waitTime;

    public override void Init(string type)
    {
        base.Init(type);
        ListenForAimToSideStep();
        _ani = GameObject.GetComponent<Animator>();
    }

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        base.AIInit(enemy, cb, defaultState);
        enemy.Type = EHumanType.wallE;
    }

    /// <summary>
    /// The KeyNormalFly branch stands before the state selector because the enemy state is still 1
    /// when the flight begins, and ChangeState would otherwise compete with FlyTo.
    /// </summary>
    public override Root CreateBehaviourTree() =>
        StateRoot(
            DeadBranch(),
            base.PauseTree(),
            SideStepBranch(),
            EllectricBranch(),
            Is(KeyNormalFly, 1, Then(FlyTo)),
            new Selector(Is(KeyEnemyState, 0, Then(DoNothing)), Is(KeyEnemyState, 1, Then(ChangeState)))
        );

    /// <summary>
    /// Left empty because FixedUpdate sets the enemy state from the flight time.
    /// </summary>
    public override void UpdateEnemyState() { }

    public void StartBeThrow(Enemy owner, float wait, Vector3 pos, Vector3 fixPos, float flyTime, float upSpeed)
    {
        _owner = owner;
        waitTime = wait;
        Transform.Position = Hidden;
        StartRoutine(Launch(pos, flyTime, upSpeed));
        if (OwnerLost)
            Dead();
    }

    private System.Collections.IEnumerator Launch(Vector3 pos, float flyTime, float upSpeed)
    {
        yield return new WaitForSeconds(waitTime);
        // The robot may have blown up during the wait; without this test it would be moved to the
        // launch point and thrown anyway.
        if (_isBoomOK || _enemy is not { } body || body.IsDead())
            yield break;
        Transform.Position = pos;
        // The arc aims at where the player is now and does not follow later movement.
        _parabola.Start(pos, PlayerCentre, flyTime, upSpeed);
        // Checked after the move, so that if the handler died during the wait the blast is centred
        // on the launch point and not on the hiding place.
        if (OwnerLost)
            Dead();
    }

    private bool OwnerLost => _owner is null || _owner.IsDestroyed || _owner.IsDead();

    /// <summary>
    /// Falls back to the world origin when there is no player.
    /// </summary>
    private static Vector3 PlayerCentre => PlayerController.Instance?.Target?.GetCenterPos() ?? Vector3.Zero;

    protected override void FixedUpdate()
    {
        if (_isBoomOK)
            return;
        if (_parabola.GetFlyTime() > UnfoldAfter)
        {
            _parabola.EndFly();
            Transform.LookAt(PlayerCentre);
            SaveState(1);
            SetCanBeHit();
        }
        else if (_parabola._isStart)
            Transform.Position = _parabola.Advance(Engine.Timing.Time.FixedDeltaTime);
        if (!_isStreetFly || _isDead || _enemy is not { } body || body.IsDead())
            return;
        // At 2 m/s a robot starting 5 m from a player who stays put needs about 2 s to come within
        // the 1 m reach.
        Transform.Position += _speed * Engine.Timing.Time.FixedDeltaTime;
        if (Vector3.Distance(Transform.Position, PlayerCentre) < Reach)
        {
            _isStreetFly = false;
            BoomOK(true);
            return;
        }
        // Reached only when the robot did not explode in this step, so no warning follows the
        // blast.
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_DIS, _flightSign ??= [Transform, 0.6f]);
    }

    /// <summary>Unfolded: the camera may watch it and the crosshair and bullets can find it.</summary>
    public void SetCanBeHit()
    {
        GameObject.Name = "wallE";
        Transform.Find("tishi")?.GameObject.SetActive(true);
        Transform.Find("AimBody")?.GameObject.SetActive(true);
        if (Transform.FindDeep("role_jiti")?.GameObject.GetComponent<SphereCollider>() is { } shell)
            shell.Enabled = true;
    }

    public void DoNothing()
    {
        // A flight time of 0 means the throw has not begun; once it has, the handler's death no
        // longer matters.
        if (OwnerLost && _parabola.GetFlyTime() == 0f)
            Dead();
    }

    public void ChangeState()
    {
        _ani?.SetInteger("state", 1);
        StartRoutine(UnfoldThenFly());
    }

    private System.Collections.IEnumerator UnfoldThenFly()
    {
        // The flight waits for the length of the "birth" clip, and the robot may be shot
        // meanwhile, hence the check afterwards.
        yield return new WaitForSeconds(Utils.GetAniTime(_ani, "birth"));
        if (_enemy is { } body && !body.IsDead())
            Board.Set(KeyNormalFly, 1);
    }

    public void FlyTo()
    {
        _isStreetFly = true;
        _speed = Utils.SafeNormal(PlayerCentre - Transform.Position) * FlySpeed;
    }

    /// <summary>
    /// Clearing the flag halts the robot but keeps _speed, so BeEllectricEnd can resume the flight
    /// by setting the flag again.
    /// </summary>
    public override void BeEllectricAni()
    {
        base.BeEllectricAni();
        _isStreetFly = false;
    }

    public override void BeEllectricEnd()
    {
        Transform.LookAt(PlayerCentre);
        _isStreetFly = true;
        _ani?.SetInteger("state", 1);
    }

    /// <summary>Aimed at: half the time it side-steps.</summary>
    public override void BeFired(object[] args)
    {
        if (IsDestroyed || blackboard is not { } board || !IsAimedAt(args) || board.Get<int>(KeySideStep) == 1)
            return;
        AskSideStepHalfTheTime(board);
    }

    protected override bool CanSideStep => !_isBoomOK;

    /// <summary>Shot down, or its handler died before the throw: it blows up as the player's blast.</summary>
    public override void Dead()
    {
        // Must come before BoomOK, which passes the flag on to the strike.
        _isPlayerShooted = true;
        _parabola.CurrentFlyTime = 2f;
        _enemy?.Dead();
        GameObject.SetActive(false);
        BoomOK(true);
        StopBehaviorTree();
        StopListeningForAim();
    }

    public void BoomOK(bool useSound)
    {
        if (_isBoomOK || _enemy is not { } body)
            return;
        _isBoomOK = true;
        EndFollowBoom();
        // Taken once so that the effect's callback and the strike share the same centre.
        var centre = Transform.Position;
        _parabola.CurrentFlyTime = 2f;
        BoomEffectCacheCache.Instance.Spawn(
            null,
            3f,
            effect => SelfBlast.Place(effect?.Transform, _enemy, centre),
            BlastEffect,
            ObjCache.CacheType.GamePlay
        );
        SelfBlast.Strike(body, Transform, centre, _r, _isPlayerShooted, _blindageAttack, useSound);
        body.Dead();
        GameObject.SetActive(false);
        StopListeningForAim();
        _isDead = true;
    }

    public void SetSignFollow() => _isSignFollow = true;

    public void EndFollowBoom() => SelfBlast.EndFollow(ref _isSignFollow, Transform);

    public void OnDead() { }
}
