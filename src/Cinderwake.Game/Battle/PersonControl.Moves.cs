/*
 * Moves the soldier between covers and on the run that ends a stage. StartRun measures the way to
 * the shelter, Walk covers most of it and Slide settles him on the spot beside it. The Goto
 * methods end the fighting and start the Run coroutine, which hands the body to a navigation
 * agent; EndRun then watches for arrival and raises the events that close the stage.
 * OnGotoNextStage resets the shared state, above all _isWin, _nav and _runWithoutMesh, for the
 * next approach.
 */
using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

public sealed partial class PersonControl
{
    private const float SpotLeft = 0.25f;
    /// <summary>
    /// Compared with a squared distance, so the walk ends within 5 units of the spot.
    /// </summary>
    private const float WalkArrive = 25f;
    /// <summary>
    /// Not the real duration: Slide blends from the current position with a growing share, so at 60
    /// frames per second the blend alone cuts 5 units to the arrival distance in about 0.9 s.
    /// </summary>
    private const float SlideSeconds = 10f;
    /// <summary>
    /// Also squared: about 0.45 units.
    /// </summary>
    private const float SlideArrive = 0.2f;
    private const float RunAgentSpeed = 6.25f;
    private const float NextStageAgentSpeed = 3.5f;

    // Stands in for the running clip's root motion, which carries the body on toward its cover.
    private const float RunSpeed = 4f;

    private Transform? _currentStandTrans;
    private float _firstDis;
    private float _moveSpeed = 0.1f;
    private float _moveDis;
    private float _tempTime;
    private Transform? _finishPoint;
    private Transform? _slotMachine;
    private NavMeshAgent? _nav;

    public const string IntensifyEffect = "r:Effects/buff/intensify";
    private GameObject? _intensifyObj;

    /// <summary>The strengthening effect on the body for the end run of a stage that offers skills.</summary>
    public void AddBuffEffect() =>
        BattleAssets.Load<GameObject>(
            IntensifyEffect,
            template =>
            {
                // The load may finish after the body is gone, hence the check on this object as
                // well as on the template.
                if (template is null || !this.IsAlive())
                    return;
                _intensifyObj = GameObject.Instantiate(template, Transform);
                _intensifyObj.Transform.Position = GetBodyPos();
                _intensifyObj.SetActive(true);
            }
        );

    private void DropIntensify()
    {
        if (_intensifyObj.IsAlive())
            EngineObject.DestroyImmediate(_intensifyObj);
        _intensifyObj = null;
    }

    /// <summary>
    /// Null once the shelter's transform is destroyed, whereas GetStandTrans hands out the field
    /// unchecked.
    /// </summary>
    public Transform? StandPoint => _currentStandTrans.IsAlive() ? _currentStandTrans : null;

    public Transform? GetStandTrans() => _currentStandTrans;

    public void LoadStandPos()
    {
        if (_animator is not null)
            _animator.ApplyRootMotion = !IsVehicleStage;
        _currentStandTrans = Game.Level.GamePlay?.ShelterManager.GetPlayerShelter();
    }

    private Vector3 Spot(Transform stand) => stand.Position - SpotLeft * stand.Right;

    public void StartRun()
    {
        _state = PersonState.Walk2HidPos;
        _reloadEndTime = 0f;
        if (!IsVehicleStage)
            SetRun();
        // The approach length less 2 units: a start 12 units away gives 10. Without a stand it is
        // 0, which Walk treats as a full blend.
        _firstDis = StandPoint is { } stand ? Vector3.Distance(Transform.Position, stand.Position) - 2f : 0f;
        _moveDis = 0f;
        DropIntensify();
    }

    private void Walk(float dt)
    {
        if (StandPoint is not { } stand)
        {
            _state = PersonState.Clip;
            return;
        }
        var spot = Spot(stand);
        _moveDis += dt * _moveSpeed;
        // Zero is caught to avoid dividing by it. A start closer than 2 units makes _firstDis
        // negative and the share 0, but the body is then already inside the arrival distance.
        var factor = _firstDis == 0f ? 1f : MathX.Clamp01(_moveDis / _firstDis);
        var position = Vector3.Lerp(Transform.Position, spot, factor);
        if (!IsVehicleStage)
            position = MathX.MoveTowards(position, spot, RunSpeed * dt);
        Transform.Position = position;
        FaceTowards(spot);
        if (Vector3.DistanceSquared(position, spot) >= WalkArrive)
            return;
        // Slide counts its blend from here, so a value left from an earlier approach would make it
        // jump ahead.
        _tempTime = 0f;
        if (IsVehicleStage)
        {
            SetHideCrouch();
            _state = PersonState.Hide;
        }
        else
        {
            if (_stateD != 11)
                SetStateD(11);
            _state = PersonState.Clip;
            SetAnimatorSpeed(1.6f);
        }
        StartNoticeHideTime();
    }

    private int _clipEffectMid;

    private void Slide(float dt)
    {
        // Every sixth call leaves a step effect, so the spacing follows the frame rate, not the
        // distance.
        if (++_clipEffectMid > 5)
        {
            _clipEffectMid = 0;
            // Taken before the spawn, so the effect lands where the step fell even if the callback
            // comes later.
            var at = Transform.Position;
            StepEffectCache.Instance.Spawn(
                null,
                step => step?.Transform.SetPositionAndRotation(at, Transform.Rotation)
            );
        }
        if (StandPoint is { } stand)
        {
            var spot = Spot(stand);
            _tempTime += dt;
            Transform.Position = Vector3.Lerp(Transform.Position, spot, MathX.Clamp01(_tempTime / SlideSeconds));
            if (Vector3.DistanceSquared(Transform.Position, spot) >= SlideArrive)
                return;
            Transform.Rotation = Rotation.LookRotation(MathX.ProjectOnPlane(stand.Forward, Vector3.UnitY));
        }
        SetAnimatorSpeed(1f);
        ReadyPlay();
    }

    private void FaceTowards(Vector3 point)
    {
        var flat = MathX.ProjectOnPlane(point - Transform.Position, Vector3.UnitY);
        // A direction shorter than 0.01 gives no usable heading; the body keeps its rotation, as
        // when the agent's velocity is zero.
        if (flat.LengthSquared() > 1e-4f)
            Transform.Rotation = Rotation.LookRotation(flat);
    }

    private void SetRunOutSpeed()
    {
        SetAnimatorSpeed(_runOverSpeed);
        _nav = GameObject.GetComponent<NavMeshAgent>() ?? GameObject.AddComponent<NavMeshAgent>();
        _nav.Speed = RunAgentSpeed;
    }

    private void EndRunStart()
    {
        // Set before LostHold, because releasing the trigger can start a reload of an empty gun,
        // and the reload methods refuse once this is true.
        _isWin = true;
        LostHold();
        StopNoticeHideTime();
        // Stops the count-down after a throw, which would otherwise put the gun back into the
        // right hand during the run.
        _delayThrowUseIK = 0f;
        BattleWin.Instance.ShowOrHideReloadNotice(false);
    }

    public void GotoVehicle()
    {
        _isWin = true;
        LostHold();
        StopNoticeHideTime();
        SetHoldHandlers(false);
    }

    public void GotoVehicleEnd()
    {
        EndRunStart();
        if (Game.Level.GamePlay?.SceneGenerator.RandomSkillCount != 0)
        {
            // AddBuffEffect overwrites _intensifyObj, so an effect still on the body has to be
            // destroyed first or nothing would remove it later.
            DropIntensify();
            AddBuffEffect();
        }
        else
            SetHoldHandlers(false);
    }

    public void GotoSlotMachine()
    {
        EndRunStart();
        _state = PersonState.GotoSlotMachine;
        SetAnimatorSpeed(_runOverSpeed);
        SetHoldHandlers(false);
        _slotMachine = World.Current.FindObjectOfType<SlotMachinePoint>()?.Transform;
        // Two units in front of the machine; CheckSlotMachine measures against the same point, so
        // the two must change together. Without a machine he is already at his target.
        var target = _slotMachine is null ? Transform.Position : _slotMachine.Position + 2f * _slotMachine.Forward;
        SetHideCrouch();
        StartRoutine(Run2Machine(target));
    }

    public void GotoFinishPoint()
    {
        EndRunStart();
        // False when there is no GamePlay, so he then jumps out of cover like on a stage without
        // skills.
        var offersSkills = Game.Level.GamePlay?.SceneGenerator.RandomSkillCount > 0;
        if (offersSkills)
        {
            DropIntensify();
            AddBuffEffect();
        }
        else
        {
            SetAnimatorSpeed(_runOverSpeed);
            SetHoldHandlers(false);
        }
        _nav = GameObject.GetComponent<NavMeshAgent>();
        if (_nav is null)
        {
            _nav = GameObject.AddComponent<NavMeshAgent>();
            // Stays off until Run enables it, so the agent does not move the body during the jump
            // out of cover.
            _nav.Enabled = false;
        }
        else if (_nav.IsActiveAndEnabled && _nav.IsStopped)
            _nav.IsStopped = false;
        _state = PersonState.GotoFinishPoint;
        _finishPoint = World.Current.FindObjectOfType<FinishPoint>()?.Transform;
        StartRoutine(Run2Next(_finishPoint?.Position ?? Transform.Position, offersSkills));
    }

    // The run to the slot machine always jumps out of cover first.
    private System.Collections.IEnumerator Run2Machine(Vector3 target) => Run(target, jumpOut: true);

    // A stage that offers skills has its soldier already out and strengthened: he sets off at once.
    private System.Collections.IEnumerator Run2Next(Vector3 target, bool offersSkills) =>
        Run(target, jumpOut: !offersSkills);

    private System.Collections.IEnumerator Run(Vector3 target, bool jumpOut)
    {
        _isUseIK = false;
        SetStateU(1);
        if (jumpOut)
        {
            if (_stateD != 5)
                SetStateD(5);
            SetAnimatorSpeed(_runOverSpeed);
            var clip = _animator?.GetClipLength("JumpOut") ?? 0f;
            // Ends the wait 0.2 s before the clip does: a 1.2 s clip at speed 1.5 lasts 0.8 s, so
            // he waits 0.6 s. A missing clip gives no wait.
            yield return new WaitForSeconds(MathF.Max(0f, clip / _runOverSpeed - 0.2f));
            // Shows the upper-body reload pose if either gun is short; no cartridges are added
            // here, OnGotoNextStage fills them.
            if (!CheckIsFull())
                SetStateU(3);
        }
        else
            yield return new WaitForSeconds(0.1f);
        // Must come before the lines below, since it fetches or adds the agent they use. The agent
        // is enabled before it is given a destination.
        SetRunOutSpeed();
        SetRun();
        _nav!.Enabled = true;
        _nav.IsStopped = false;
        if (!_nav.SetDestination(target))
            _runWithoutMesh = target;
    }

    // Without walkable ground under the body the end run goes straight to its target.
    private Vector3? _runWithoutMesh;

    private void EndRun()
    {
        if (!GetIsRunning())
        {
            // The slot machine arrival takes two steps: CheckSlotMachine sets lower state 2 at the
            // spot, and a later call that finds him no longer running finishes the stage.
            if (_state == PersonState.GotoSlotMachine && _stateD == 2)
                ArriveAtSlotMachine();
            return;
        }
        if (_runWithoutMesh is { } straight)
        {
            Transform.Position = MathX.MoveTowards(Transform.Position, straight, RunAgentSpeed * Time.DeltaTime);
            FaceTowards(straight);
        }
        if (_state == PersonState.GotoFinishPoint)
            CheckFinishPoint();
        else
            CheckSlotMachine();
    }

    private void CheckFinishPoint()
    {
        var radius = Game.Level.GamePlay?.GetFinishPointRadius() ?? 10f;
        // Without a finish point the target is his own position, so the distance is 0 and the
        // stage completes on the first check.
        var target = _finishPoint?.Position ?? Transform.Position;
        if (Vector3.DistanceSquared(Transform.Position, target) >= radius * radius)
        {
            // Looks along the agent's travel; on a straight run without a mesh a zero velocity
            // leaves the heading EndRun has just set.
            if (_nav is not null)
                FaceTowards(Transform.Position + _nav.Velocity);
            return;
        }
        _state = PersonState.PersonInit;
        SetStateD(0);
        // He stands where he arrives: the agent would otherwise carry him on to the finish point itself.
        if (_nav is not null)
            _nav.IsStopped = true;
        _runWithoutMesh = null;
        EventManger.Instance.Trigger(EventName.EVENT_CAMERA_MOVE, Transform, Transform);
        Player.CompleteStage();
    }

    private void CheckSlotMachine()
    {
        var spot = _slotMachine is null ? Transform.Position : _slotMachine.Position + 2f * _slotMachine.Forward;
        if (Vector3.DistanceSquared(Transform.Position, spot) < 1f)
        {
            _nav ??= GameObject.AddComponent<NavMeshAgent>();
            _nav.IsStopped = true;
            _runWithoutMesh = null;
            SetStateD(2);
        }
        else if (_nav is not null)
            FaceTowards(Transform.Position + _nav.Velocity);
    }

    private void ArriveAtSlotMachine()
    {
        // Leaving GotoSlotMachine before the events go out keeps EndRun from finishing the stage a
        // second time.
        _state = PersonState.PersonInit;
        SetStateD(0);
        BuffEventCenter.Trigger("EVENT_FINISH_STAGE");
        EventManger.Instance.Trigger(EventName.EVENT_CAMERA_MOVE, Transform, Transform);
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_WIN);
    }

    public void OnGotoNextStage()
    {
        // Allows reloading again, which EndRunStart had blocked.
        _isWin = false;
        LoadStandPos();
        ReBoom();
        _state = PersonState.PersonStart;
        SetRun();
        SetFull();
        _moveDis = 0f;
        _runWithoutMesh = null;
        if (_nav is not null)
        {
            _nav.Speed = NextStageAgentSpeed;
            // Walk writes the position itself, so the agent must not steer the body as well; Run
            // enables it again for the next end run.
            _nav.Enabled = false;
        }
    }
}
