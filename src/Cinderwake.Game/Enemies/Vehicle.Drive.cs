/*
 * Drives the vehicle to a point on the navigation mesh and reports arrival through a callback.
 * MoveTo stores the order and raises _needMove; Update then calls StartRun each frame until the
 * vehicle is close enough, clears the order, runs the callback and calls EndRun. _pathState
 * carries over between frames: StartRun plans only while it is not PathComplete. Update also moves
 * a wreck's fire, even after death has ended the driving.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class Vehicle
{
    private const float BaseAgentSpeed = 3.5f;
    /// <summary>
    /// Compared with squared distances, so arrival means within 0.6 units.
    /// </summary>
    private const float ArriveSquared = 0.36f;
    private const float WreckFireDrift = 0.5f;

    public NavMeshPathStatus _pathState = NavMeshPathStatus.PathInvalid;
    public bool _needMove;
    public Vector3 _moveToPos;
    public Action? _moveEndCB;

    public void MoveTo(Vector3 pos, Action? endCB)
    {
        _pathState = NavMeshPathStatus.PathInvalid;
        _moveToPos = pos;
        _moveEndCB = endCB;
        StartRun(pos);
        _needMove = true;
        if (_agent is not null)
            _agent.Speed = _runSpeed * BaseAgentSpeed;
    }

    /// <summary>
    /// Only probes: the result goes into _probePath, not to the agent. A refusing AI or an agent
    /// off the mesh gives PathInvalid.
    /// </summary>
    public NavMeshPathStatus CanGoTo(Vector3 targetPos)
    {
        if (ai is { } brain && !brain.IsCanUseNav())
            return NavMeshPathStatus.PathInvalid;
        if (_agent is not { IsOnNavMesh: true })
            return NavMeshPathStatus.PathInvalid;
        NavMesh.CalculatePath(Position, targetPos, _probePath);
        return _probePath.Status;
    }

    // Asked every frame of a drive: one path kept for the asking.
    private readonly NavMeshPath _probePath = new();

    /// <summary>Keeps the drive's path: true while it is usable; planned afresh every other frame.</summary>
    public bool StartRun(Vector3 targetPos)
    {
        if (_agent is not { IsOnNavMesh: true } agent)
            return false;
        if (_pathState == NavMeshPathStatus.PathComplete)
        {
            if (Vector3.DistanceSquared(Position, _moveToPos) <= ArriveSquared)
                return true;
            // Still too far: this call gives up the path and answers false, so the next one plans
            // again from the new position.
            _pathState = NavMeshPathStatus.PathInvalid;
            return false;
        }
        if (agent.IsStopped)
            agent.IsStopped = false;
        _pathState = CanGoTo(targetPos);
        if (_pathState == NavMeshPathStatus.PathComplete)
        {
            agent.SetDestination(targetPos);
            return true;
        }
        agent.ResetPath();
        agent.SetDestination(targetPos);
        Log.Info(GameObject.Name + "： 路径断了 " + targetPos);
        _pathState = NavMeshPathStatus.PathInvalid;
        return false;
    }

    public void EndRun()
    {
        if (_agent is { Enabled: true })
            _agent.IsStopped = true;
        _pathState = NavMeshPathStatus.PathInvalid;
    }

    protected override void Update()
    {
        if (Battle.Game.Level.GamePlay?.IsPause == true)
            return;
        DriftWreckFire();
        if (!_needMove || _isDead)
            return;
        if (!StartRun(_moveToPos))
            return;
        if (Vector3.DistanceSquared(Position, _moveToPos) > ArriveSquared)
            return;
        _needMove = false;
        // Taken and cleared before the call, so a callback that starts another MoveTo keeps its
        // new order. EndRun then stops the agent but leaves _pathState invalid, so StartRun
        // releases it on the next Update.
        var done = _moveEndCB;
        _moveEndCB = null;
        done?.Invoke();
        EndRun();
    }

    /// <summary>The fire of a wreck ahead of the player drifts out to its side of the road.</summary>
    private void DriftWreckFire()
    {
        if (_boomEffect is not { } fire || !fire.GameObject.IsAlive() || fire.Position.Z <= 0f)
            return;
        var side = fire.Position.X > 0f ? 1f : -1f;
        fire.Position += fire.Right * (WreckFireDrift * side);
    }
}
