using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// The exploding zombie: walks up to the player and blows itself up once closer than z 2.8, costing the player one
/// hit; shot down first, it blows up among its own side instead. It side-steps now and then when aimed at.
/// </summary>
public sealed class AIZombieBoom : ZombieAI
{
    public const string BlastEffect = "r:Effects/hitFXs/zombieHitBoom02";
    private const float TriggerZ = 2.8f;
    private const float ResumeZ = 3f;
    private const float WalkOnSpeed = 3.5f;
    private static readonly Vector3 BlastLift = new(0f, 1.8f, 0f);

    public bool _isSignFollow;
    public float _r = 3f;
    public bool _isPlayerShooted;
    public bool _isBoomOK;
    public int _blindageAttack = 2;

    protected override float FarZ => 4f;

    protected override Vector3 DrawSpot() => new(Utils.RandomRange(-1.5f, 1.5f), 0f, 2.5f);

    /// <summary>Only a stop point holds it in place; closeness is the blast's business.</summary>
    protected override bool AttacksFromHere(Enemy body) => false;

    public override void Init(string type)
    {
        base.Init(type);
        ListenForAimToSideStep();
    }

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        base.AIInit(enemy, cb, defaultState);
        enemy.Type = EHumanType.wallE;
    }

    public override Root CreateBehaviourTree() =>
        StateRoot(
            DeadBranch(),
            PauseTree(),
            SideStepBranch(),
            EllectricBranch(),
            new Selector(
                Is(KeyEnemyState, 0, Then(FindTarget)),
                Is(KeyEnemyState, 1, Then(MoveTo)),
                Is(KeyEnemyState, 2, Then(CheckPos))
            )
        );

    public override void UpdateEnemyState() { }

    /// <summary>Aimed at while standing ready: half the time it side-steps.</summary>
    public override void BeFired(object[] args) => SideStepWhenAimedAtReady(args);

    protected override bool CanSideStep => !_isBoomOK;

    protected override void Update()
    {
        if (_isBoomOK || _enemy is not { } body || body.IsDead() || blackboard is not { } board)
            return;
        if (board.Get<int>(KeyPause) == 1 || Game.Level.GamePlay?.IsPause == true)
            return;
        if (body.Position.Z < TriggerZ)
        {
            BoomOK(true);
            return;
        }
        WalkOnIfShort(body, board);
    }

    /// <summary>
    /// A run counts as arrived some way short of its spot; one that stopped outside the trigger line walks straight
    /// on to its spot, or the zombie would stand there for good.
    /// </summary>
    private void WalkOnIfShort(Enemy body, Blackboard board)
    {
        if (_asp is not null || board.Get<int>(KeyEnemyState) != 3 || _spot is not { } spot)
            return;
        var to = spot - body.Position;
        to.Y = 0f;
        // The spot lies inside the trigger line, so the walk always ends in the blast.
        var heading = to.LengthSquared() > 1e-4f ? Vector3.Normalize(to) : -Vector3.UnitZ;
        var next = body.Position + heading * (WalkOnSpeed * Engine.Timing.Time.DeltaTime);
        body.Warp(next);
        body.Position = next;
    }

    public override void onMissionContinue(object[] args)
    {
        base.onMissionContinue(args);
        if (_enemy is { } body && !body.IsDead() && body.Position.Z > ResumeZ && Board.Get<int>(KeyPause) != 1)
            SaveState(0);
    }

    /// <summary>Shot down: it counts as killed and blows up as the player's blast.</summary>
    public override void Dead()
    {
        _isPlayerShooted = true;
        EventManger.Instance.Trigger(
            EventName.EVENT_KILL_ACTIVE_ENEMY,
            _enemyData?.enemyType ?? (int)EnemyType.Normal,
            _enemyData?.score ?? 0f
        );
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
        var centre = body.Position + BlastLift;
        ZombieSelfBoomEffectCache.Instance.Spawn(
            null,
            3f,
            effect => SelfBlast.Place(effect?.Transform, _enemy, centre),
            BlastEffect
        );
        SelfBlast.Strike(body, Transform, centre, _r, _isPlayerShooted, _blindageAttack, useSound);
        body.Dead();
        GameObject.SetActive(false);
        StopListeningForAim();
    }

    public void SetSignFollow() => _isSignFollow = true;

    public void EndFollowBoom() => SelfBlast.EndFollow(ref _isSignFollow, Transform);

    public void OnDead() { }
}
