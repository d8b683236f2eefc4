using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Navigation;

namespace Cinderwake.Enemies;

/// <summary>
/// The brain of an enemy ground vehicle: it holds the hit points, picks a spot in the field ahead, drives there
/// and stands; its riders do the shooting.
/// </summary>
public partial class EnemyVehicleAI : AIBase
{
    private const int SpotTries = 4;
    private const float SpotRetrySeconds = 0.5f;

    public Vehicle? _vehicle;
    public VehicleData? _vehicleData;
    public bool _isInFOV;
    private bool _pausedTree;
    private bool _listening;

    protected Blackboard Board => blackboard!;

    public virtual void Init()
    {
        var tree = CreateBehaviourTree();
        behaviorTree = tree;
        blackboard = tree.Blackboard;
        sharedBlackboard = Blackboard.Shared(SharedBoardName);
        TakeGUID();
        _vehicleData = GameConfigManager.Instance.CfgVehicle.Get(GetDataID());
        EventManger.Instance.Register(EventName.EVENT_MISSION_PAUSE, onMissionPause);
        EventManger.Instance.Register(EventName.EVENT_MISSION_CONTINUE, onMissionContinue);
        _listening = true;
        Board.Set("reloadTime", 0f);
        Board.Set(KeyEnemyState, 0);
        Board.Set(KeyFireState, 0);
        var hpFactor = Game.Level.GamePlay?.SceneGenerator.EnemyHpAddFactor ?? 0f;
        _maxBlood = _currentBlood = (int)((_vehicleData?.baseHP ?? 1f) * (1f + hpFactor));
        Board.Set(KeyBlood, _currentBlood);
    }

    public virtual Root CreateBehaviourTree() =>
        new(
            new Service(
                ServiceInterval,
                UpdateEnemyState,
                new Selector(
                    new BlackboardCondition(KeyBlood, Operator.IsSmaller, 1, Stops.ImmediateRestart, Then(Dead)),
                    new Selector(
                        Is(KeyEnemyState, 0, Then(FindTarget)),
                        Is(KeyEnemyState, 1, Then(MoveTo)),
                        Is(
                            KeyEnemyState,
                            2,
                            Then(() =>
                            {
                                Board.Set(KeyEnemyState, 3);
                                Board.Set(KeyFireState, 0);
                            })
                        ),
                        Is(KeyEnemyState, 3, FireAIN())
                    )
                )
            )
        );

    protected static Node Is(string key, int value, Node child) =>
        new BlackboardCondition(key, Operator.IsEqual, value, Stops.ImmediateRestart, child);

    protected static Node Then(Action act) => new Sequence(new ActionNode(act), new WaitUntilStopped());

    /// <summary>Standing: one idle step, then a wait that the table never refills, so the vehicle just stands.</summary>
    public virtual Node FireAIN() =>
        new Selector(DoNext(KeyFireState, ToIdleN, 0, 1), DoCheck(KeyFireState, "reloadTime", 1, 2));

    public virtual void ToIdleN() => _vehicle?.Idle();

    public virtual void UpdateEnemyState()
    {
        _midScare = _isInFOV ? 1 : 2;
        MeasureUpdate();
        if (blackboard is not { } board)
            return;
        FireState = board.Get<int>(KeyFireState);
        EnemyState = board.Get<int>(KeyEnemyState);
    }

    public bool AIStart(Vehicle vehicle)
    {
        _vehicle = vehicle;
        vehicle.InitBlood(_currentBlood);
        if (behaviorTree is null)
            return false;
        if (behaviorTree.IsActive)
            behaviorTree.Stop();
        if (behaviorTree.State != NodeState.Inactive)
            return false;
        behaviorTree.Start();
        return true;
    }

    public void SetBlood(int blood)
    {
        _currentBlood = blood;
        blackboard?.Set(KeyBlood, blood);
    }

    public bool IsDead() => _vehicle is null || _vehicle.IsDestroyed || _vehicle.IsDead();

    public bool IsCanUseNav() => true;

    public VehicleData? GetVehicleData() => _vehicleData;

    public void SetInFOV(bool inFov) => _isInFOV = inFov;

    public virtual void SaveState(int state) => blackboard?.Set(KeyEnemyState, state);

    public virtual void onMissionPause(object[] args)
    {
        if (behaviorTree is not { IsActive: true })
            return;
        behaviorTree.Stop();
        _pausedTree = true;
    }

    public virtual void onMissionContinue(object[] args)
    {
        if (_pausedTree && behaviorTree is { IsActive: false })
            behaviorTree.Start();
        _pausedTree = false;
    }

    public virtual void Dead()
    {
        StopBehaviorTree();
        _vehicle?.Dead();
        StopListening();
    }

    /// <summary>
    /// A spot in the field ahead, x -3..3 and z 14..20, that the vehicle can reach. When none can be reached yet the
    /// vehicle looks again a moment later: standing where it came in, beyond the guns' reach, its stage could never
    /// be cleared.
    /// </summary>
    public virtual void FindTarget()
    {
        var driver = PlayerController.Instance?.Target is not null ? _vehicle : null;
        var spot = EnemyPlacement.Choose(
            RandomSpot,
            s => EnemyPlacement.Vehicle(s, Footprint),
            EnemyPlacement.HeldBy(this),
            driver is null ? null : s => driver.CanGoTo(s) == NavMeshPathStatus.PathComplete,
            SpotLattice
        );
        if (driver is { } vehicle)
        {
            var tries = 0;
            while (vehicle.CanGoTo(spot) != NavMeshPathStatus.PathComplete)
            {
                spot = RandomSpot();
                if (++tries < SpotTries)
                    continue;
                Log.Warning(GameObject.Name + " 找了3次还没找到 " + spot + "  " + vehicle.Position);
                StartRoutine(FindTargetAgain());
                return;
            }
        }
        sharedBlackboard?.Set(TargetKey, spot);
        HoldPlace(spot);
        SaveState(1);
    }

    private Vector2? _footprint;

    /// <summary>Half the room this vehicle takes across and along.</summary>
    public Vector2 Footprint => _footprint ??= EnemyPlacement.FootprintOf(GameObject);

    /// <summary>Holds the place this vehicle drives to, or stands at, against the others' choosing.</summary>
    public void HoldPlace(Vector3 spot) =>
        EnemyPlacement.Hold(this, EnemyPlacement.Vehicle(spot, Footprint), () => !IsDead() && !IsDestroyed);

    private System.Collections.IEnumerator FindTargetAgain()
    {
        yield return new Engine.Scene.WaitForSeconds(SpotRetrySeconds);
        if (!IsDead() && Board.Get<int>(KeyEnemyState) == 0)
            FindTarget();
    }

    /// <summary>
    /// Where a vehicle goes when no drawn spot has room: the field <see cref="RandomSpot"/> draws from every half
    /// metre, and behind it a second row as deep as a truck is long, for the fourth of a full field.
    /// </summary>
    public static readonly Vector3[] SpotLattice =
    [
        .. EnemyPlacement.Lattice(new Vector3(-3f, 0f, 14f), new Vector3(3f, 0f, 20f + OverflowDepth), 0.5f),
    ];

    private const float OverflowDepth = 6f;

    /// <summary>A spot in the field ahead for a vehicle.</summary>
    public static Vector3 RandomSpot() => new(Utils.RandomRange(-3f, 3f), 0f, Utils.RandomRange(14f, 20f));

    protected string TargetKey => "TargetPos" + GUID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public virtual void MoveTo()
    {
        if (_vehicle is not { } vehicle || vehicle.IsDestroyed)
            return;
        Board.Set("Pos", vehicle.Position);
        var target = sharedBlackboard?.Get<Vector3>(TargetKey) ?? vehicle.Position;
        vehicle.MoveTo(
            target,
            () =>
            {
                SaveState(2);
                if (!vehicle.IsDestroyed)
                {
                    sharedBlackboard?.Set(TargetKey, vehicle.Position);
                    HoldPlace(vehicle.Position);
                }
            }
        );
    }

    protected void StopListening()
    {
        if (!_listening)
            return;
        _listening = false;
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_PAUSE, onMissionPause);
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_CONTINUE, onMissionContinue);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
    }
}
