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
    private const float ArriveDistance = 1f;
    private const float DeathBreakDelay = 1.3f;

    protected override void OpenTroopDoor() => _aniDoor?.SetTrigger("personDoorO");

    protected override void CloseTroopDoor() => _aniDoor?.SetTrigger("personDoorC");

    protected override bool TroopsLeaveSeatsAtOnce => true;

    protected override void CallTroops()
    {
        if (LivingTroops() == 0)
        {
            Log.Info("召唤小人");
            base.CallTroops();
            return;
        }
        // The last troops still fight: no new summon. The door stays open and the call stays under way, so the
        // next summon cycle sends the same troops on their run again, starts them over and shuts the door.
        Board.Set(KeyFireState, 6);
    }

    private int LivingTroops()
    {
        var count = 0;
        foreach (var troop in _calledEnemyList ?? [])
            if (!troop.IsDestroyed && troop.GetComponent<Enemy>() is { } body && !body.IsDead())
                count++;
        return count;
    }

    protected override void ReleaseTroop(GameObject troop)
    {
        if (troop.GetComponent<EnemyPersonAI>() is { IsHeld: true })
            StartTroop(troop);
    }

    /// <summary>A troop starts its fight from the top, whether it was held or already fighting, and reports its death here.</summary>
    private void StartTroop(GameObject troop)
    {
        if (troop.GetComponent<EnemyPersonAI>() is not { } ai || ai.IsDead())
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
        foreach (var troop in list)
        {
            if (troop.IsDestroyed)
                continue;
            if (Vector3.Distance(troop.Transform.Position, runTo) < ArriveDistance)
                arrived = true;
            else
                RunTroop(troop.Transform, runTo);
        }
        // The first to arrive sends the whole summon to work together. Troops of an earlier summon that were sent
        // on this run again start over with them.
        if (!arrived)
            return;
        _isRun = false;
        foreach (var troop in list.ToArray())
            if (!troop.IsDestroyed)
                StartTroop(troop);
    }

    public override void Dead()
    {
        if (!BeginDeath())
            return;
        if (_enemy is { } body && PlayerController.Instance?.Target is { } player)
        {
            var collider = body.GameObject.GetComponentInChildren<Collider>();
            if (collider is not null)
                body.BeHitted(
                    new Hit(
                        player,
                        collider,
                        _lastBulletForward,
                        Boom._slo,
                        "-1",
                        0,
                        Enemy.EHurtType.defaultType,
                        false
                    )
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
        if (Find("chuanti") is { } hull)
            EyeClearance.Loose(hull.GameObject);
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
