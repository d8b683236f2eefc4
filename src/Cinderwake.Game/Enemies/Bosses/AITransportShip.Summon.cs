/*
 * Moves a summon's held troops one step a frame while _isRun is set, and hands a troop that comes
 * within ReleaseDistance of the player over to its own navigation and AI.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

public sealed partial class AITransportShip
{
    private const float ReleaseDistance = 6f;

    /// <summary>A troop near enough walks and fights by itself from now on.</summary>
    protected override void ReleaseTroop(GameObject troop)
    {
        troop.Transform.SetParent(null, true);
        // Done before the dead check, so Update stops driving a dead troop as well.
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
        foreach (var troop in list)
        {
            if (troop.IsDestroyed)
                continue;
            if (Vector3.Distance(troop.Transform.Position, player) < ReleaseDistance)
            {
                ReleaseTroop(troop);
                // ReleaseTroop has changed the list being enumerated and going on would throw, so
                // this loop releases at most one troop per frame and the later ones wait for the
                // next.
                return;
            }
            RunTroop(troop.Transform, player);
        }
    }
}
