/*
 * Moves and turns the enemy, and answers questions about its bones and clip lengths. Update drives
 * three kinds of movement: a navigation run (_needMove), a timed glide (_moveLMR) and a cover walk
 * (_needClipMove). MoveTo and MoveClipTo store the target and callback and have StartRun plan the
 * way; EndRun stops the agent and turns the enemy back. _pathState links them: PathInvalid doubles
 * as the mark for planning again, so it is set before each new order. Failed runs go back to the
 * AI through ReMove.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Enemies;

public partial class Enemy
{
    /// <summary>
    /// Agent speed at a run speed of 1. In rage the percent is 2, so it becomes 1 * 3.5 * 2 = 7.
    /// </summary>
    private const float BaseAgentSpeed = 3.5f;
    /// <summary>
    /// Compared with squared distances, so a run ends within about 0.71 units and a cover walk
    /// (0.36) within 0.6.
    /// </summary>
    private const float ArriveSquared = 0.5f;
    private const float ClipArriveSquared = 0.36f;
    /// <summary>
    /// About 0.003 units of movement between two frames.
    /// </summary>
    private const float StuckSquared = 0.00001f;
    private const int StuckFrames = 30;
    private const float CentreLineLimit = 5f;
    private const float FaceDelay = 0.3f;

    protected override void Update()
    {
        if (!_started)
            return;
        CheckView();
        // Kept before RunFrame can clear _needMove, so that a drone finishing its run does not
        // send the distance event a second time in this frame.
        var ran = _needMove && !_isDead && !_isPause;
        // A run handed back to the AI for a new move ends this frame's work.
        if (ran && !RunFrame())
            return;
        if (_moveLMR != 0 && !_isPause)
            GlideFrame();
        // A paused enemy keeps its cover walk but does not walk on: re-planning would restart its agent.
        if (_needClipMove && !_isDead && !_isPause)
            ClipWalkFrame();
        else if (!ran && Type == EHumanType.droneE)
            EventManger.Instance.Trigger(EventName.EVENT_ENEMY_DIS, _runningSign ??= [Transform, 0]);
    }

    private void CheckView()
    {
        _frameCheckFOV--;
        if (_frameCheckFOV >= 0)
            return;
        // Counts down through zero, so a value of 10 means a check on every 11th frame.
        _frameCheckFOV = FovFrames;
        ai?.SetInFOV(Utils.IsInFOV(Position));
    }

    /// <summary>One frame of a navigation run; false when the run went back to the AI for a new move.</summary>
    private bool RunFrame()
    {
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_DIS, _runningSign ??= [Transform, 0]);
        if (_animator.GetEnemyState() != EnemyState.Run)
            _animator.SetEnemyState(EnemyState.Run);
        // The way is tested again each frame. If it has become invalid, the AI chooses a new move
        // and the end callback is not called.
        if (CanGoTo(_moveToPos) == NavMeshPathStatus.PathInvalid)
        {
            _needMove = false;
            ai?.ReMove();
            return false;
        }
        var arrived = Vector3.DistanceSquared(Position, _moveToPos) <= ArriveSquared;
        // An interruptible run that has gone over 30 frames and hardly moved since the last one
        // counts as arrived, so a blocked enemy does not run on the spot forever.
        if (!arrived && _isCanInterrupt && _runFrames > StuckFrames)
            arrived = Vector3.DistanceSquared(Position, _lastRunPos) < StuckSquared;
        if (arrived)
        {
            _needMove = false;
            // A stop more than 5 units to either side of X = 0 is not accepted: at X = -6 the AI
            // must move again, and the end callback is left out.
            if (MathF.Abs(Position.X) > CentreLineLimit)
            {
                ai?.ReMove();
                return false;
            }
            _moveEndCB?.Invoke();
            Idle();
            EndRun();
        }
        _lastRunPos = Position;
        _runFrames++;
        _moveUpdateCB?.Invoke();
        return true;
    }

    private void GlideFrame()
    {
        var t = Time.Now - _moveTime;
        // The special glide waits 0.3 seconds and then builds up at half the rate, reaching a
        // factor of 0.35 after one second. The ordinary one reaches 1. Both start from the current
        // position each frame, so the step depends on the distance left.
        if (_isSpecialMove)
        {
            if (t > 0.3f)
                Position = Vector3.Lerp(Position, _moveTo, Math.Clamp((t - 0.3f) * 0.5f, 0f, 1f));
        }
        else
            Position = Vector3.Lerp(Position, _moveTo, Math.Clamp(t, 0f, 1f));
        // The position was set by hand, so the agent has to be brought along.
        if (_agent is { Enabled: true })
            _agent.Warp(Position);
        if (t > 1f)
            _moveLMR = 0;
    }

    /// <summary>A cover walk measures against its own target and finishes here, never inside the re-plan.</summary>
    private void ClipWalkFrame()
    {
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_DIS, _runningSign ??= [Transform, 0]);
        // False also on frames where StartRun merely marks the path for planning again; arrival is
        // then tested on a later frame.
        if (!StartRun(_moveClipTargetPos))
            return;
        if (Vector3.DistanceSquared(Position, _moveClipTargetPos) > ClipArriveSquared)
            return;
        Position = _moveClipTargetPos;
        _needClipMove = false;
        // Taken out and cleared before the call, so that a callback which orders another cover
        // walk keeps its own callback.
        var done = _moveClipEndCB;
        _moveClipEndCB = null;
        done?.Invoke();
        EndRun();
    }

    public void MoveTo(Vector3 pos, Action? endCB, Action? updateCB, bool isCanInterrupt)
    {
        if (Type != EHumanType.robot)
            LookAtPos(pos);
        _isCanInterrupt = isCanInterrupt;
        _moveToPos = pos;
        _moveEndCB = endCB;
        _moveUpdateCB = updateCB;
        // Forces StartRun to plan afresh instead of judging the new target by the old path.
        _pathState = NavMeshPathStatus.PathInvalid;
        StartRun(pos);
        // Set whatever StartRun returned; if there is no way, the next RunFrame passes the move
        // back to the AI.
        _needMove = true;
        if (_agent is not null)
            _agent.Speed = _runSpeed * BaseAgentSpeed * _runSpeedPercent;
        if (_runSpeed > 1f)
            _animator.SetAniSpeed(_runSpeed * _runSpeedPercent);
    }

    public void MoveClipTo(Vector3 targetPos, Action? endCB, Action? cantCB)
    {
        LookAtPos(targetPos);
        _pathState = NavMeshPathStatus.PathInvalid;
        _moveClipTargetPos = targetPos;
        _moveClipEndCB = endCB;
        StartRun(targetPos);
        _needClipMove = true;
    }

    /// <summary>Plans (or re-plans) a run to the target; true while the path is usable.</summary>
    public bool StartRun(Vector3 targetPos)
    {
        // Restarts the count that RunFrame uses to recognise a stuck enemy.
        _runFrames = 0;
        if (_animator.GetEnemyState() != EnemyState.Run)
            _animator.SetEnemyState(EnemyState.Run);
        if (_pathState == NavMeshPathStatus.PathInvalid && AgentUsable)
        {
            _agent!.IsStopped = false;
            StretchAimBody(true);
            _pathState = CanGoTo(targetPos);
            // Only PathInvalid is refused. The destination is still handed to the agent, but the
            // caller is told that the path is not usable.
            if (_pathState == NavMeshPathStatus.PathInvalid)
            {
                _agent.ResetPath();
                _agent.SetDestination(targetPos);
                FacePlayerLater();
                return false;
            }
            _agent.SetDestination(targetPos);
            // Faces the way it is really moving, which can differ from the straight line to the
            // target.
            if (_agent.Velocity.LengthSquared() > 0f)
                LookAtPos(Position + _agent.Velocity);
            return true;
        }
        if (
            _pathState == NavMeshPathStatus.PathComplete
            && Vector3.DistanceSquared(Position, targetPos) <= ClipArriveSquared
        )
            return true;
        // Not there yet, or no usable agent: the next call plans again.
        _pathState = NavMeshPathStatus.PathInvalid;
        return false;
    }

    public void EndRun()
    {
        if (_agent is { Enabled: true })
            _agent.IsStopped = true;
        StretchAimBody(false);
        _pathState = NavMeshPathStatus.PathInvalid;
        ai?.EndRun();
        // An inactive object starts no turning routine.
        if (GameObject.ActiveInHierarchy)
            FacePlayerLater();
    }

    public void StopMove() => EndRun();

    public bool IsMoving() => _needMove;

    public NavMeshPathStatus CanGoTo(Vector3 targetPos)
    {
        // The AI can forbid navigation, which callers see as an invalid path.
        if (ai is { } brain && !brain.IsCanUseNav())
            return NavMeshPathStatus.PathInvalid;
        if (!AgentUsable)
            return NavMeshPathStatus.PathInvalid;
        NavMesh.CalculatePath(Position, targetPos, _probePath);
        return _probePath.Status;
    }

    // Asked every frame of a run: one path kept for the asking.
    private readonly NavMeshPath _probePath = new();

    // The camera is told of a running enemy every frame; the message's arguments never change.
    private object[]? _runningSign;

    public void Warp(Vector3 pos)
    {
        // Ignored at the very time of a Pause or Continue, which both stamp _continueTime.
        if (Time.Now == _continueTime || _agent is not { Enabled: true })
            return;
        _agent.Warp(pos);
    }

    public void SetPos(Vector3 pos) => _agent?.SetDestination(pos);

    private bool AgentUsable => _agent is { Enabled: true } && _agent.GameObject.ActiveInHierarchy;

    private void StretchAimBody(bool running)
    {
        if (_aimbody is null)
            return;
        // While running, the aim body is half as long again and moved 0.4 forward.
        _aimbody.LocalScale = running ? new Vector3(1f, 1f, 1.5f) : Vector3.One;
        _aimbody.LocalPosition = running ? new Vector3(0f, 0f, 0.4f) : Vector3.Zero;
    }

    private void FacePlayerLater() => StartRoutine(FacePlayerAfter(FaceDelay));

    private System.Collections.IEnumerator FacePlayerAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // Tested after the wait, since the enemy may have died or started another move meanwhile.
        if (!_isDead && !_needMove && !_needClipMove)
            LookAtPlayer(0);
    }

    public void LookAtPlayer(int fixDegree)
    {
        if (Type is EHumanType.boatBoss or EHumanType.robot or EHumanType.boatSpicialBoss or EHumanType.boatSpicial)
            return;
        var h = Position.Y + (ThePlayer is null ? 1f : 0f);
        // The point lies at X 0, Z 0 on the enemy's own height, or one unit higher when there is
        // no player.
        LookAtFlat(new Vector3(0f, h, 0f));
        if (fixDegree != 0)
            Transform.Rotate(Vector3.UnitY, fixDegree);
    }

    public void LookAtTarget(Transform target) => LookAtPos(target.Position);

    /// <summary>
    /// Takes the enemy's own height, so it turns without tilting.
    /// </summary>
    public void LookAtPos(Vector3 pos) => LookAtFlat(new Vector3(pos.X, Position.Y, pos.Z));

    private void LookAtFlat(Vector3 point)
    {
        var delta = point - Position;
        // Closer than about 0.0001 units there is no direction to turn to, so the old facing
        // stays.
        if (delta.X * delta.X + delta.Z * delta.Z < 1e-8f)
            return;
        Transform.LookAt(point);
    }

    public void Pause()
    {
        _isPause = true;
        _continueTime = Time.Now;
        if (AgentUsable)
            _agent!.IsStopped = true;
    }

    public void Continue()
    {
        _isPause = false;
        _continueTime = Time.Now;
        if (AgentUsable)
            _agent!.IsStopped = false;
    }

    public void OnBeginRage()
    {
        ai?.SetQuickTime();
        // An agent already running keeps its speed, since the percent reaches it only in MoveTo;
        // the animation speeds up at once.
        _runSpeedPercent = 2f;
        _animator.SetAniSpeed(_runSpeed * 2f);
        HaveRage = true;
    }

    public void OnEndRage()
    {
        ai?.SetNormalTime();
        _runSpeedPercent = 1f;
        _animator.SetAniSpeed(_runSpeed);
        HaveRage = false;
    }

    public bool IsRage() => GameObject.GetComponent<AIBuffRage>() is { } rage && rage.IsWorking;

    public Transform? GetAimBody() => _aimbody;

    public Transform? GetBody() => Transform.Find(PelvisPath);

    public Vector3 GetWeaponDirect() => Transform.Find(_weaponPath)?.Forward ?? Transform.Forward;

    /// <summary>Where thrown things leave from: the hand that holds the weapon, else the enemy's own place.</summary>
    public Transform GetBoomHand() => WeaponHand() ?? Transform;

    /// <summary>
    /// The bone that holds the weapon: the rig's right-hand weapon bone, that of a rider inside a machine, or a
    /// machine's fire point; null for a model with none.
    /// </summary>
    public Transform? WeaponHand() =>
        Transform.Find(_weaponPath) ?? Transform.FindDeep(WeaponBoneName) ?? Transform.FindDeep(FirePointName);

    public static Vector3 GetRootPos(Transform trans) =>
        (trans.Find(PelvisPath) ?? trans.FindDeep("AimBody") ?? trans).Position;

    public float GetAniTime(string aniName)
    {
        var length = Utils.GetAniTime(_animator._ani, aniName);
        // A missing or tiny clip length would end the waits at once, so anything under 0.05
        // becomes half a second.
        return length < 0.05f ? 0.5f : length;
    }

    /// <summary>
    /// This and the two lookups below return the length as found, without that minimum.
    /// </summary>
    public float GetRestTime() => Utils.GetAniTime(_animator._ani, "Rest");

    public float GetPutdownTime() => Utils.GetAniTime(_animator._ani, "PutdownWeapon");

    public float GetPutupTime() => Utils.GetAniTime(_animator._ani, "PutupWeapon");
}
