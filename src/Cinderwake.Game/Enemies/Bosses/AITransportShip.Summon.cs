using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

public sealed partial class AITransportShip
{
    private const float RunSpeed = 3f;
    private const float ReleaseDistance = 6f;

    public bool _isRun;
    public bool _isCalled;
    public List<GameObject>? _calledEnemyList;
    public Vector3 _callPos;

    /// <summary>From the summon's call to the end of its cycle; troops that report after it go straight to work.</summary>
    private bool _summonOpen;

    private Node SummonCycle() =>
        new Selector(
            DoNext(KeyFireState, ToCall, 0, 1),
            DoCheck(KeyFireState, "callTime", 1, 2),
            DoNext(KeyFireState, CalledRun, 2, 3),
            DoCheck(KeyFireState, "runTime", 3, 4),
            DoNext(KeyFireState, CalleOver, 4, 5),
            DoCheck(KeyFireState, "callOverTime", 5, 6),
            Is(KeyFireState, 6, new ActionNode(CCheckChangeLR))
        );

    public void ToCall()
    {
        if (_isCalled)
            return;
        if (_callPos == Vector3.Zero)
            _callPos = Transform.Position;
        else
            Transform.Position = _callPos;
        _isRun = false;
        _isCalled = true;
        _summonOpen = true;
        if (!IsDead())
            Game.Level.GamePlay?.EnemyManager.Summon(SummonAIType.Spaceship, _enemy, OnSummoned);
        _enemy?.DoSpecialAni(94);
        Board.Set("callTime", _enemy?.GetAniTime("zhaohuan01") ?? 0.5f);
    }

    private void OnSummoned(List<GameObject> list)
    {
        if (HasDied)
        {
            foreach (var troop in list)
                troop.GetComponent<Enemy>()?.Dead();
            return;
        }
        ReleaseAllHeld();
        _calledEnemyList = list;
        foreach (var troop in list)
        {
            troop.GetComponent<Engine.Animation.Animator>()?.SetInteger(State, 1);
            troop.GetComponent<EnemyPersonAI>()?.Hold();
        }
        if (!_summonOpen)
            ReleaseAllHeld();
    }

    public void CalledRun()
    {
        foreach (var troop in _calledEnemyList ?? [])
        {
            if (troop.IsDestroyed)
                continue;
            troop.Transform.LocalPosition = Vector3.Zero;
            troop.Transform.SetParent(null, true);
        }
        _isRun = true;
        _enemy?.DoSpecialAni(95);
        Board.Set("runTime", 3f);
    }

    public void CalleOver()
    {
        _isCalled = false;
        _enemy?.DoSpecialAni(96);
        Board.Set("callOverTime", (_enemy?.GetAniTime("zhaohuan03") ?? 0.5f) + 0.5f);
    }

    /// <summary>The summon ends: troops still short of the player are let go where they stand.</summary>
    public void CCheckChangeLR()
    {
        _isRun = false;
        Board.Set(KeyEnemyState, 3);
        Board.Set(KeyFireState, 0);
        Board.Set(KeyFireIndex, 0);
        _summonOpen = false;
        ReleaseAllHeld();
    }

    /// <summary>Every troop still held is let go where it stands; none is left waiting for a summon that ended.</summary>
    private void ReleaseAllHeld()
    {
        foreach (var troop in (_calledEnemyList ?? []).ToArray())
            if (!troop.IsDestroyed)
            {
                troop.Transform.SetParent(null, true);
                ReleaseTroop(troop);
            }
    }

    /// <summary>A troop near enough walks and fights by itself from now on.</summary>
    private void ReleaseTroop(GameObject troop)
    {
        _calledEnemyList?.Remove(troop);
        if (troop.GetComponent<EnemyPersonAI>() is not { } ai || ai.IsDead())
            return;
        if (troop.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Enabled = true;
            agent.Warp(troop.Transform.Position);
        }
        if (troop.GetComponent<NavMeshSource>() is { } surface)
            surface.Enabled = true;
        ai.ReActiveMove();
        ai.Release(null);
    }

    protected override void Update()
    {
        base.Update();
        if (Paused || !_isRun || _calledEnemyList is not { } list)
            return;
        var player = PlayerController.Instance?.Target?.Position ?? Vector3.Zero;
        var step = Engine.Timing.Time.DeltaTime * RunSpeed;
        foreach (var troop in list)
        {
            if (troop.IsDestroyed)
                continue;
            var t = troop.Transform;
            var away = t.Position - player;
            if (away.Length() < ReleaseDistance)
            {
                ReleaseTroop(troop);
                return;
            }
            t.Translate(Vector3.Normalize(away) * step);
            if (Physics.Raycast(t.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, 50f, 1 << Layers.Default))
                t.Position = hit.Point;
            troop.GetComponent<Engine.Animation.Animator>()?.SetInteger(State, 1);
        }
    }
}
