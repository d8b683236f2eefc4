using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class EnemyPersonAI
{
    private const int SearchRetries = 3;
    private const float RetryWiden = 0.01f;
    private const float RetryHalfWidth = 3f;

    protected static Node Is(string key, int value, Node child) =>
        new BlackboardCondition(key, Operator.IsEqual, value, Stops.ImmediateRestart, child);

    protected static Node Then(Action act) => new Sequence(new ActionNode(act), new WaitUntilStopped());

    public virtual Node PauseTree() => Is(KeyPause, 1, new ActionNode(() => { }));

    public virtual Root CreateBehaviourTree() => StateRoot(PriorityBranches(MoveStates()));

    /// <summary>A root over the state service, ticking at the service interval, over the given branches, highest first.</summary>
    protected Root StateRoot(params Node[] branches) =>
        new(new Service(ServiceInterval, UpdateEnemyState, new Selector(branches)));

    /// <summary>Death, pause, stun and hurt above the given branches.</summary>
    protected Node[] PriorityBranches(Node states) =>
        [
            DeadBranch(),
            PauseTree(),
            Is(KeyEllectric, 1, Then(BeEllectricAni)),
            Is(KeyBeHurtted, 1, new ActionNode(BeHurtted)),
            states,
        ];

    protected Node DeadBranch() =>
        new BlackboardCondition(KeyBlood, Operator.IsSmaller, 1, Stops.ImmediateRestart, Then(Dead));

    protected Node EllectricBranch() => Is(KeyEllectric, 1, Then(BeEllectricAni));

    /// <summary>The hurt reaction that holds the branches below it until it ends.</summary>
    protected Node HoldingHurtBranch() => Is(KeyBeHurtted, 1, Then(BeHurtted));

    /// <summary>At an empty magazine: two times in ten lower the gun and start again in place, else run to a new spot.</summary>
    protected Node MoveOnEndSelect() =>
        Is(
            KeyFireState,
            8,
            new Selector(
                new BlackboardCondition(
                    KeyMag,
                    Operator.IsSmallerOrEqual,
                    0,
                    Stops.ImmediateRestart,
                    new ActionNode(SelectEnd)
                ),
                new BlackboardCondition(
                    KeyMag,
                    Operator.IsGreater,
                    0,
                    Stops.ImmediateRestart,
                    new ActionNode(() => Board.Set(KeyFireState, 6))
                )
            )
        );

    protected void SelectEnd()
    {
        if (Utils.RandomRange(0, 10) > 7)
        {
            Board.Set(KeyFireState, 9);
            return;
        }
        Board.Set(KeyEnemyState, 0);
        Board.Set(KeyFireState, 0);
    }

    protected virtual Node MoveStates() =>
        new Selector(
            Is(KeyEnemyState, 0, Then(FindTarget)),
            Is(KeyEnemyState, 1, Then(MoveTo)),
            Is(KeyEnemyState, 2, Then(CheckPos)),
            Is(KeyEnemyState, 3, FireAIN())
        );

    public virtual void UpdateEnemyState()
    {
        _midScare = _isInFOV ? 1 : 2;
        _timePerUpdate = Now - _timeLast;
        _timeLast = Now;
        if (blackboard is { } board)
        {
            FireState = board.Get<int>(KeyFireState);
            EnemyState = board.Get<int>(KeyEnemyState);
        }
        _delyUpdateTime = Now - _lastTime;
        _lastTime = Now;
    }

    public void SaveState(int state) => blackboard?.Set(KeyEnemyState, state);

    public virtual void FindTarget()
    {
        if (_asp is not null)
        {
            SaveState(3);
            return;
        }
        var near = _weapon is { weaponType: (int)WeaponType.GrenadeLauncher } ? _minRPGDis : _minDis;
        var player = PlayerController.Instance?.Target;
        var walker = player is not null ? _enemy : null;
        var candidate = EnemyPlacement.Choose(
            () => DrawSpot(near, _maxDis),
            EnemyPlacement.Soldier,
            EnemyPlacement.HeldBy(this),
            walker is null ? null : spot => walker.CanGoTo(spot) != NavMeshPathStatus.PathInvalid,
            SpotLattice(near, _maxDis)
        );
        if (walker is { } body)
        {
            var k = 0;
            while (body.CanGoTo(candidate) == NavMeshPathStatus.PathInvalid)
            {
                k++;
                candidate = Retry(near, k);
                if (k <= SearchRetries)
                    continue;
                SearchFailed(candidate);
                return;
            }
        }
        sharedBlackboard?.Set(TargetKey, candidate);
        HoldPlace(candidate);
        SaveState(1);
        _time = Now;
    }

    /// <summary>Holds the place this soldier is heading for, or stands at, against the others' choosing.</summary>
    public void HoldPlace(Vector3 spot) =>
        EnemyPlacement.Hold(this, EnemyPlacement.Soldier(spot), () => !IsDead() && !IsDestroyed);

    /// <summary>A spot in the field ahead for a soldier that keeps between <paramref name="near"/> and <paramref name="far"/> metres.</summary>
    public static Vector3 DrawSpot(float near, float far) =>
        new(Utils.RandomRange(-SpotHalfWidth, SpotHalfWidth), 0, Utils.RandomRange(near, far));

    /// <summary>
    /// Where a soldier goes when no drawn spot has room: the field <see cref="DrawSpot"/> draws from every half
    /// metre, widened by a couple of paces nearer and farther, no nearer than the nearest soldiers keep.
    /// </summary>
    public static IEnumerable<Vector3> SpotLattice(float near, float far) =>
        EnemyPlacement.Lattice(
            new Vector3(-SpotHalfWidth, 0, MathF.Max(near - LatticeWiden, NearMin)),
            new Vector3(SpotHalfWidth, 0, far + LatticeWiden),
            0.5f
        );

    private const float LatticeWiden = 2f;

    private Vector3 Retry(float near, int k)
    {
        var half = RetryHalfWidth + RetryWiden * k;
        return new Vector3(Utils.RandomRange(-half, half), 0, Utils.RandomRange(near, _maxDis));
    }

    /// <summary>Steps the body toward the origin and searches again; without a stored spot it keeps searching.</summary>
    private void SearchFailed(Vector3 candidate)
    {
        var body = _enemy!;
        Log.Error(GameObject.Name + " 找了3次还没找到 " + candidate + "  " + body.Position);
        _cantFindCount++;
        if (body._agent is { } agent)
            agent.Enabled = true;
        var p = body.Position;
        if (p.LengthSquared() > 1e-6f)
            body.Warp(p - Vector3.Normalize(p) * 0.5f * _cantFindCount);
        ReMove();
        SaveState(sharedBlackboard?.IsSet(TargetKey) == true ? 1 : 0);
    }

    public virtual void MoveTo()
    {
        if (!IsCanUseNav() || sharedBlackboard is null || _enemy is not { } body)
        {
            SaveState(0);
            return;
        }
        Board.Set("Pos", body.Position);
        if (!sharedBlackboard.TryGet<Vector3>(TargetKey, out var target))
        {
            SaveState(0);
            return;
        }
        body.MoveTo(target, OnArrived, null, _isCanInterrupt);
    }

    private void OnArrived()
    {
        SaveState(2);
        _runUsedTime = Now - _time;
        if (_enemy is { } body)
        {
            sharedBlackboard?.Set(TargetKey, body.Position);
            HoldPlace(body.Position);
        }
    }

    public virtual void CheckPos()
    {
        var x = _enemy?.Position.X ?? 0f;
        if (x > BoxHalfWidth || x < -BoxHalfWidth)
        {
            SaveState(0);
            return;
        }
        SaveState(3);
        Board.Set(KeyFireState, 0);
    }

    /// <summary>The hurt test: a reaction each time the hit points fall into a lower band.</summary>
    public virtual void OnBeHitted(int blood)
    {
        if (blackboard is not { } board)
            return;
        var stored = board.Get<int>(KeyBlood);
        if (stored == _maxBlood)
            return;
        var band = _maxBlood / (float)((_enemyData?.injureTimes ?? 0) + 1);
        if (band <= 0f)
            return;
        if ((int)(blood / band) < (int)(stored / band))
        {
            board.Set(KeyBeHurtted, 1);
            board.Set(KeyFireState, 0);
        }
    }

    public virtual void BeHurtted()
    {
        if (_isBeHitting || _enemy is not { } body)
            return;
        _isBeHitting = true;
        body.BeHurtted(ReleaseHurt);
        StartRoutine(ReleaseHurtLater());
    }

    private void ReleaseHurt()
    {
        blackboard?.Set(KeyBeHurtted, 0);
        blackboard?.Set(KeyFireState, 0);
        _isBeHitting = false;
    }

    private System.Collections.IEnumerator ReleaseHurtLater()
    {
        yield return new WaitForSeconds(1f);
        blackboard?.Set(KeyBeHurtted, 0);
        _isBeHitting = false;
    }

    /// <summary>The death pose with the kill bookkeeping at once; the tree holds in its death branch for 2.5 s.</summary>
    protected void PoseDeath()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
            return;
        _enemy?.PlayDead(true);
        StartRoutine(StopTreeLater());
    }

    private System.Collections.IEnumerator StopTreeLater()
    {
        yield return new WaitForSeconds(2.5f);
        StopBehaviorTree();
    }

    public virtual void Dead()
    {
        if (_enemy is { } body)
            _deadCB?.Invoke(body);
        StopBehaviorTree();
        _enemy?.Dead();
    }

    public virtual void SetSuicide()
    {
        if (_enemy is { } body)
            _deadCB?.Invoke(body);
        StopBehaviorTree();
        _enemy?.SetSuicide();
    }
}
