using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

public abstract partial class AIHovercraft
{
    private const float RunSeconds = 3f;
    private const float RunSpeed = 3f;
    private const float ArriveDistance = 1f;
    private const float DeathBreakDelay = 1.3f;

    public bool _isRun;
    public bool _isCalled;
    public List<GameObject>? _calledEnemyList;
    public Vector3 _callPos;

    /// <summary>From the summon's call to the end of its cycle; troops that report after it go straight to work.</summary>
    private bool _summonOpen;

    /// <summary>Door open, troops out, door shut; then the fire cycle goes on where it was.</summary>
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
        _aniDoor?.SetTrigger("personDoorO");
        if (_callPos == Vector3.Zero)
            _callPos = Transform.Position;
        else
            Transform.Position = _callPos;
        _isRun = false;
        _isCalled = true;
        _summonOpen = true;
        if (!IsDead())
        {
            if (LivingTroops() > 0)
            {
                // The last troops still fight: no new summon, and this cycle leaves the door shut behind it.
                Board.Set(KeyFireState, 6);
                _aniDoor?.SetTrigger("personDoorC");
                _isCalled = false;
            }
            else
            {
                Log.Info("召唤小人");
                Battle.Game.Level.GamePlay?.EnemyManager.Summon(SummonAIType.Spaceship, _enemy, OnSummoned);
            }
        }
        _enemy?.DoSpecialAni(94);
        Board.Set("callTime", _enemy?.GetAniTime("zhaohuan01") ?? 0.5f);
    }

    private int LivingTroops()
    {
        var count = 0;
        foreach (var troop in _calledEnemyList ?? [])
            if (!troop.IsDestroyed && troop.GetComponent<Enemy>() is { } body && !body.IsDead())
                count++;
        return count;
    }

    private void OnSummoned(List<GameObject>? list)
    {
        if (list is null)
            return;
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
            troop.Transform.SetParent(null, true);
        }
        if (!_summonOpen)
            ReleaseAllHeld();
    }

    public void CalledRun()
    {
        _isRun = true;
        _enemy?.DoSpecialAni(95);
        Board.Set("runTime", RunSeconds);
    }

    public void CalleOver()
    {
        _aniDoor?.SetTrigger("personDoorC");
        _isCalled = false;
        _enemy?.DoSpecialAni(96);
        Board.Set("callOverTime", (_enemy?.GetAniTime("zhaohuan03") ?? 0.5f) + 0.5f);
    }

    /// <summary>The summon ends: troops still on their way are let go where they stand.</summary>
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
            if (!troop.IsDestroyed && troop.GetComponent<EnemyPersonAI>() is { IsHeld: true } ai)
                ReleaseTroop(ai);
    }

    private void ReleaseTroop(EnemyPersonAI ai)
    {
        if (ai.IsDead())
            return;
        ai.Release(CallDead);
        ai.EndRun();
        ai._enemy?.SetSpecialAni(0);
    }

    public void CallDead(Enemy enemy) => _calledEnemyList?.Remove(enemy.GameObject);

    protected override void Update()
    {
        if (Paused || !_isRun || _calledEnemyList is not { } list)
            return;
        var runTo = Find("simpleRunPos")?.Position ?? Transform.Position;
        var arrived = false;
        var step = Engine.Timing.Time.DeltaTime * RunSpeed;
        foreach (var troop in list)
        {
            if (troop.IsDestroyed)
                continue;
            var t = troop.Transform;
            var away = t.Position - runTo;
            if (away.Length() < ArriveDistance)
            {
                arrived = true;
                continue;
            }
            t.Translate(Vector3.Normalize(away) * step);
            if (GroundBelow(t) is { } ground)
                t.Position = ground;
            troop.GetComponent<Engine.Animation.Animator>()?.SetInteger(State, 1);
        }
        if (!arrived)
            return;
        _isRun = false;
        foreach (var troop in list.ToArray())
            if (!troop.IsDestroyed && troop.GetComponent<EnemyPersonAI>() is { } ai)
                ReleaseTroop(ai);
    }

    /// <summary>The scenery point below; none when nothing lies below, so the troop keeps its place.</summary>
    protected static Vector3? GroundBelow(Transform t) =>
        Physics.Raycast(t.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, 50f, 1 << Layers.Default)
            ? hit.Point
            : null;

    public override void Dead()
    {
        if (!BeginDeath())
            return;
        if (_enemy is { } body && PlayerController.Instance?.Target is { } player)
        {
            var collider = body.GameObject.GetComponentInChildren<Collider>();
            if (collider is not null)
                body.BeHitted(
                    player,
                    collider,
                    _lastBulletForward,
                    Boom._slo,
                    "-1",
                    0,
                    0,
                    Enemy.EHurtType.defaultType,
                    0,
                    null,
                    false,
                    -1
                );
        }
        AllBroken();
        _ani?.SetTrigger("dead");
        foreach (var point in new[] { _l2, _r2, _l, _r })
        {
            Pass(point);
            ChildHide(point?.Parent?.Parent, "tishi");
        }
        KillTroops();
        if (Transform.Root.FindDeep("smoke") is { } smoke)
            smoke.GameObject.SetActive(false);
        else
            Log.Error("have no smoke");
        StartRoutine(DelayDisintegration());
        if (Find("chuanti") is { } hull && hull.GameObject.GetComponent<Rigidbody>() is null)
            hull.GameObject.AddComponent<Rigidbody>();
        CarDieEffectCacheCache.Instance.Spawn(
            Transform,
            3f,
            effect =>
            {
                if (effect is not null)
                    Utils.CheckBindGroundNoRigid(effect.Transform);
            }
        );
    }

    /// <summary>Held troops die with the craft; troops already fighting get the death their own tree runs.</summary>
    private void KillTroops()
    {
        foreach (var troop in (_calledEnemyList ?? []).ToArray())
        {
            if (troop.IsDestroyed || troop.GetComponent<Enemy>() is not { } body || body.IsDead())
                continue;
            if (troop.GetComponent<EnemyPersonAI>() is { IsHeld: false } ai && ai.behaviorTree is { IsActive: true })
                ai.SetBlood(0);
            else
                body.Dead();
        }
    }

    private System.Collections.IEnumerator DelayDisintegration()
    {
        yield return new WaitForSeconds(DeathBreakDelay);
        Find("die")?.GameObject.SetActive(true);
        _enemy?.Dead();
        Utils.CheckBindGroundNoRigid(Transform);
        Explode(Transform.Position);
    }
}
