/*
 * Runs the support drone's life cycle, hovering and firing states. A mission start rebuilds the
 * behaviour tree and its blackboard, and a delayed routine then starts the tree once the ice phase
 * is over. The tree steps a number under "fireState" through reload, aim, fire and cooldown, while
 * Update moves the drone towards its owner independently of that. Awake makes the newest drone the
 * shared instance; Init must follow with weapon and owner, without which the drone neither moves
 * nor shoots.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// The player's support drone: it hovers above and beside the character, turns to the nearest enemy and fires
/// bursts of its own, driven by a small state machine on the behaviour tree.
/// </summary>
public sealed partial class Drone : Enemies.AIBase
{
    private const string FireStateKey = "fireState";
    /// <summary>
    /// Added in world axes, so the drone does not swing round when its owner turns.
    /// </summary>
    private static readonly Vector3 HoverOffset = new(-0.6f, 2.6f, 0f);

    public static Drone? instance;
    public static int SHOOTINDEX;

    public WeaponProperty? _wp;
    public Human? _owner;
    public Transform? _firePos;
    public bool _isAIStart;
    public Transform? _target;
    public float _fireTime;
    public float _currentDegree;
    public string _shootIndex = "";
    private Routine? _delayedStart;

    static Drone() =>
        FreshGame.OnReset(() =>
        {
            instance = null;
            SHOOTINDEX = 0;
        });

    public static Drone? GetInstance() => instance;

    protected override void Awake()
    {
        // Only one drone may live: a newcomer destroys the one before it and takes its place.
        if (instance is not null && !ReferenceEquals(instance, this) && !instance.IsDestroyed)
            EngineObject.Destroy(instance.GameObject);
        instance = this;
        _firePos = Transform.FindDeep("firePos");
        EventManger.Instance.Register(EventName.EVENT_MISSION_START, OnMissionStart);
        EventManger.Instance.Register(EventName.EVENT_MISSION_ICE_STOP, OnIceStop);
    }

    public void Init(WeaponProperty wp, Human owner)
    {
        _wp = wp;
        _owner = owner;
        TakeGUID();
        // The drone is removed with the level: a plain map actor of the character stands for it there.
        Game.Level.CreateActor<Actor>(owner, true, GameObject);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_START, OnMissionStart);
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_ICE_STOP, OnIceStop);
        // A replaced drone may be torn down after its successor has registered, and must not clear
        // the successor's entry.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private void OnMissionStart(object[] args)
    {
        // The old tree has to stop before a new one replaces it, and _isAIStart must be cleared or
        // DelayedStart would quit without starting the new tree.
        StopBehaviorTree();
        _isAIStart = false;
        CreateBehaviourTree();
        blackboard!.Set(FireStateKey, 0);
        blackboard.Set("reloadTime", 0f);
        blackboard.Set("aimTime", 0f);
        blackboard.Set("fireRate", 0f);
        BeginDelayedStart();
    }

    private void OnIceStop(object[] args)
    {
        if (!IsDestroyed)
            BeginDelayedStart();
    }

    private void BeginDelayedStart()
    {
        // Dropping the pending routine first keeps a mission start and an ice stop close together
        // from starting the tree twice.
        StopRoutine(_delayedStart);
        _delayedStart = StartRoutine(DelayedStart());
    }

    private IEnumerator DelayedStart()
    {
        yield return new WaitForSeconds(0.1f);
        // An ice stop that arrives when the tree already runs ends here and does not restart it.
        if (_isAIStart)
            yield break;
        while (Player.ICE)
            yield return new WaitForSeconds(0.1f);
        // AIStart refuses while there is no tree or the old run has not wound down, so it is tried
        // again every 0.2 seconds.
        while (!AIStart())
            yield return new WaitForSeconds(0.2f);
        _isAIStart = true;
    }

    /// <summary>
    /// Stops a running tree and starts it only if it is inactive after that; false tells the caller
    /// to try again.
    /// </summary>
    public bool AIStart()
    {
        if (behaviorTree is null)
            return false;
        if (behaviorTree.IsActive)
            behaviorTree.Stop();
        if (behaviorTree.State != NodeState.Inactive)
            return false;
        behaviorTree.Start();
        return true;
    }

    /// <summary>
    /// The number pairs are the state a step belongs to and the one after it. States 1, 3 and 5
    /// wait on the named blackboard time, and the even ones act.
    /// </summary>
    private void CreateBehaviourTree() =>
        MakeRoot(
            new Service(
                0.1f,
                UpdateEnemyState,
                new Selector(
                    DoNext(FireStateKey, ToIdleN, 0, 1),
                    DoCheck(FireStateKey, "reloadTime", 1, 2),
                    DoNext(FireStateKey, ToAimN, 2, 3),
                    DoCheck(FireStateKey, "aimTime", 3, 4),
                    DoNext(FireStateKey, ToFireN, 4, 5),
                    DoCheck(FireStateKey, "fireRate", 5, 6),
                    DoNext(FireStateKey, EndSelect, 6, 0)
                )
            )
        );

    private void UpdateEnemyState()
    {
        MeasureUpdate();
        FireState = blackboard?.Get<int>(FireStateKey) ?? 0;
    }

    private void ToIdleN()
    {
        // The magazine is refilled as the reload wait begins; without a weapon it stays at 0.
        blackboard!.Set("magCapital", _wp?._CartridgeCapacity ?? 0);
        blackboard.Set("reloadTime", _wp?.ReloadTime ?? 0f);
    }

    private void ToAimN()
    {
        AimTarget();
        blackboard!.Set("aimTime", 0.1f);
    }

    /// <summary>
    /// Rounds left lead back to 4 and skip the aim wait; an empty magazine leads to 0 and a reload.
    /// A capacity of 2 fires, returns to 4, fires again and then reloads.
    /// </summary>
    private void EndSelect() => blackboard!.Set(FireStateKey, blackboard.Get<int>("magCapital") <= 0 ? 0 : 4);

    private void AimTarget()
    {
        _target = CameraManager.Instance?.FindNearlestEnemy();
        if (_target is null)
        {
            // With nothing to aim at, the cycle is sent back to its first state.
            blackboard?.Set(FireStateKey, 0);
            return;
        }
        Transform.LookAt(_target.Position);
    }

    protected override void Update()
    {
        if ((Game.Level.GamePlay?.IsPause ?? false) || _owner is null || _owner.IsDestroyed)
            return;
        var dt = Engine.Timing.Time.DeltaTime;
        var goal = _owner.Position + HoverOffset;
        // Covers a share of the remaining gap per frame, 8 percent at 0.02 seconds; the cap at 1
        // stops a long frame from overshooting the goal.
        Transform.Position = Vector3.Lerp(Transform.Position, goal, MathF.Min(1f, 4f * dt));
        var forward = Vector3.Lerp(Transform.Forward, _owner.Transform.Forward, MathF.Min(1f, dt));
        // Blending opposite directions can give nearly zero, which is no direction to look in.
        if (forward.LengthSquared() > 1e-6f)
            Transform.LookAt(Transform.Position + forward);
    }
}
