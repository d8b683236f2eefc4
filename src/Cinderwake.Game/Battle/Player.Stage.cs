/*
 * Carries the player through a stage by answering its events, from the frozen set-up through the
 * run to the slot machine and finish point. RegisterStageEvents and RegisterEffects attach the
 * handlers when the player is initialized, and their counterparts detach them when it is
 * destroyed. On foot, PersonControl does the moving; on vehicle stages the main vehicle drives,
 * and its arrival callbacks announce the win or call CompleteStage. ICE, _isWin, _timeLock and
 * _isfar carry the state from one handler to the next.
 */
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

public sealed partial class Player
{
    private const float HideBodyDelay = 0.1f;
    private const float ShowBodyDelay = 0.05f;
    private const float VehicleEndDelay = 0.5f;

    private Routine? _cameraBodyStep;
    /// <summary>
    /// Filled when the wheels are hidden and reused to show them again, so a show with no earlier
    /// hide touches no wheel.
    /// </summary>
    private List<Stage.Wheel>? _wheels;
    /// <summary>
    /// Set on the way to the slot machine; cleared once the wake is hidden or the finish run
    /// begins. WatchBoatSmoke does nothing while it is false.
    /// </summary>
    private bool _checkSpeed;
    private float _boatSpeed;
    private float _boatLastZ;

    /// <summary>The vehicle's animator, held still from the soldier's arrival until the stage's frozen start ends.</summary>
    private Engine.Animation.Animator? _vehicleAni;

    private void HoldVehicleStill()
    {
        // Other stages store null, which leaves onMissionICEStop no animator to switch back on.
        _vehicleAni = IsVehicleStage
            ? Game.Level.GamePlay?.ShelterManager.GetMainVehicle()?.GameObject.GetComponent<Engine.Animation.Animator>()
            : null;
        if (_vehicleAni is not null)
            _vehicleAni.Enabled = false;
    }

    /// <summary>
    /// Searched by name from the top of the hierarchy on each read, and null when there is no such
    /// object.
    /// </summary>
    private GameObject? Smoke => Transform.Root.FindDeep("smoke")?.GameObject;

    /// <summary>The boat's wake dies down once the ground has all but stopped under it.</summary>
    private void WatchBoatSmoke()
    {
        if (!_checkSpeed || !IsVehicleStage || !IsBoat() || Game.Level.GamePlay is not { } stage)
            return;
        var z = stage.PlateManger.GetSpeedZ();
        // The drop in the reading since the last call. From 5 to 4.995 gives 0.005, which hides
        // the smoke; from 5 to 4 gives 1, so watching goes on. A rise of 10 or more, such as 0 to
        // 12 giving -12, also keeps it watching.
        var d = _boatLastZ - z;
        _boatSpeed = d;
        if (d > -10f && d < 0.01f)
        {
            Smoke?.SetActive(false);
            _checkSpeed = false;
        }
        _boatLastZ = z;
    }

    private Routine? _endSequence;

    /// <summary>
    /// Continuing the game and going to the finish point share one handler. An entry added here is
    /// both registered and removed by the loops below.
    /// </summary>
    private (string Name, EventManger.EventFunc Handler)[] StageEvents =>
        [
            (EventName.EVENT_MISSION_INIT, onMissionInit),
            (EventName.EVENT_MISSION_START, onMissionStart),
            (EventName.EVENT_MISSION_ICE_STOP, onMissionICEStop),
            (EventName.EVENT_MISSION_COMPLETE, onMissionCompleate),
            (EventName.EVENT_N_CAMERA, onNearCameraMode),
            (EventName.EVENT_F_CAMERA, onFarCameraMode),
            (EventName.EVENT_MISSION_GOTO_SLOT_MACHINE, OnGotoSlotMachine),
            (EventName.EVENT_CONTINUE_GAME, OnGotoFinishPoint),
            (EventName.EVENT_MISSION_GOTO_FINISH_POINT, OnGotoFinishPoint),
            (EventName.EVENT_REVIVE_SUCCESS, onRevive),
            (EventName.EVENT_PLAYER_ADD_HP_FROM_TARGET, OnAddHpEffectFromTarget),
        ];

    private (string Name, BuffEventCenter.EventFunc Handler)[] Effects =>
        [
            ("EVENT_MAX_HP_CHANGED", onHPChange),
            ("EVENT_ADD_HP_BY_PERCENT", onAddHp),
            ("EVENT_ADD_SHELTER_POINT", onAddShelterHp),
            ("EVENT_TRIGGER_INVINCIBLE_1", onAddInvincible),
            ("EVENT_CARTRIDGE_CAPACITY_CHANGED", onCapacityChange),
        ];

    // The arrays above make new delegates each call; the registered ones are kept so the same ones come off.
    private (string Name, EventManger.EventFunc Handler)[]? _registeredEvents;
    private (string Name, BuffEventCenter.EventFunc Handler)[]? _registeredEffects;

    private void RegisterStageEvents()
    {
        _registeredEvents = StageEvents;
        foreach (var (name, handler) in _registeredEvents)
            EventManger.Instance.Register(name, handler);
    }

    private void UnregisterStageEvents()
    {
        // With nothing registered the loop is empty, so a repeated call does no harm.
        foreach (var (name, handler) in _registeredEvents ?? [])
            EventManger.Instance.Unregister(name, handler);
        _registeredEvents = null;
    }

    private void RegisterEffects()
    {
        _registeredEffects = Effects;
        foreach (var (name, handler) in _registeredEffects)
            BuffEventCenter.RegisterEffect(name, handler);
    }

    private void UnregisterEffects()
    {
        foreach (var (name, handler) in _registeredEffects ?? [])
            BuffEventCenter.UnregisterEffect(name, handler);
        _registeredEffects = null;
        // This handler is not listed in Effects, so the loop above cannot take it off.
        BuffEventCenter.UnregisterEffect("EVENT_REVIVE_AND_ADD_HP_BY_PERCENT", onReLife);
    }

    private static bool IsVehicleStage =>
        Game.Level.GamePlay?.PlayMode is GamePlayMode.VehicleNormal or GamePlayMode.VehicleLimitTime;

    private void onMissionInit(object[] args)
    {
        _isWin = false;
        ICE = true;
        _dc?.Init();
        _hasTempBoom = false;
        PersonControl.LoadStandPos();
        PersonControl.Stop();
        // Read after LoadStandPos; without a stand point the body's own position serves.
        var stand = PersonControl.StandPoint?.Position ?? PersonControl.Transform.Position;
        // The camera starts 2 up and 16 along z from the stand: (1, 0, 5) gives (1, 2, 21).
        CameraManager.Instance?.InitPos(stand + new System.Numerics.Vector3(0f, 2f, 16f));
    }

    private void onMissionStart(object[] args)
    {
        ShowHideNoSeeInVehicle(false);
        _timeLock = false;
        _isfar = true;
        _shelterIsDead = false;
        _isInMission = true;
        EndInvincibility();
        _weaponIndex = PersonControl.WeaponIndex;
        LoopInvincible(true);
        // Shelter points already counted are applied once the shelter is marked as not dead.
        if (_shelterAdded > 0)
            AddShelterHp(_shelterAdded);
    }

    private void onMissionICEStop(object[] args)
    {
        ICE = false;
        // Covers both a stage without a vehicle and an animator destroyed since it was held.
        if (_vehicleAni.IsAlive())
            _vehicleAni!.Enabled = true;
        PersonControl.StartRun();
        // Comes back to onFarCameraMode, which brings the body into view.
        EventManger.Instance.Trigger(EventName.EVENT_F_CAMERA);
    }

    private void onMissionCompleate(object[] args)
    {
        ICE = true;
        _isInMission = false;
    }

    /// <summary>The kept player enters the next step.</summary>
    public void OnGotoNextStage()
    {
        PersonControl.OnGotoNextStage();
        _dc?.StopFly();
    }

    /// <summary>Leaves the current step; the character stays for the next one.</summary>
    public void OnExitCurStage() { }

    private void onNearCameraMode(object[] args)
    {
        // Only a change from far to near hides the body, so a repeated near event does not restart
        // the delay. After the win the body stays visible.
        if (_isfar && !_isWin)
        {
            StopRoutine(_cameraBodyStep);
            _cameraBodyStep = CoroutineUtil.StartDelayExec(HideBodyDelay, PersonControl.HideThird);
        }
        _isfar = false;
    }

    private void onFarCameraMode(object[] args)
    {
        _isfar = true;
        // A pending hide must be cancelled. With near at 0 s and far at 0.02 s, the show would run
        // at 0.07 s and the old hide at 0.1 s, leaving the body hidden.
        CoroutineUtil.StopCoroutine(_cameraBodyStep);
        _cameraBodyStep = CoroutineUtil.StartDelayExec(ShowBodyDelay, PersonControl.ShowThird);
    }

    public void ShowHideNoSeeInVehicle(bool isShow)
    {
        if (!IsVehicleStage)
            return;
        // Passing true includes inactive wheels in the search.
        if (!isShow)
            _wheels = Transform.Root.GameObject.GetComponentsInChildren<Stage.Wheel>(true);
        foreach (var wheel in _wheels ?? [])
            if (wheel.IsAlive())
                wheel.SetShown(isShow);
        // A boat keeps its smoke here; WatchBoatSmoke and OnGotoFinishPoint switch it instead.
        // Showing the wheels does not bring smoke back.
        if (!isShow && !IsBoat())
            Smoke?.SetActive(false);
    }

    private void OnGotoSlotMachine(object[] args)
    {
        _timeLock = true;
        BattleWin.Instance.HideGunUI(true);
        _isWin = true;
        BattleWin.Instance.ShowOrHideReloadNotice(false);
        if (!IsVehicleStage)
        {
            PersonControl.GotoSlotMachine();
            return;
        }
        PersonControl.GotoVehicle();
        Log.Info("跑到加油站");
        // Lets WatchBoatSmoke start comparing speeds as the vehicle heads for its stop.
        _checkSpeed = true;
        Game.Level.GamePlay?.MainVehicleGotoPetroStation(() =>
        {
            BuffEventCenter.Trigger("EVENT_FINISH_STAGE");
            EventManger.Instance.Trigger(EventName.EVENT_MISSION_WIN);
        });
    }

    private void OnGotoFinishPoint(object[] args)
    {
        // Stops the watch first, or it could hide the wake that is switched on next.
        _checkSpeed = false;
        if (IsVehicleStage && IsBoat())
            Smoke?.SetActive(true);
        _timeLock = true;
        BattleWin.Instance.HideGunUI(true);
        _isWin = true;
        BattleWin.Instance.ShowOrHideReloadNotice(false);
        _isCanClickWeaponBtn = true;
        if (!IsVehicleStage)
        {
            PersonControl.GotoFinishPoint();
            return;
        }
        CameraManager.Instance?.ICE();
        // Two events lead here, so a sequence already waiting is dropped rather than left to run
        // beside the new one.
        CoroutineUtil.StopCoroutine(_endSequence);
        _endSequence = CoroutineUtil.StartCoroutine(VehicleEnd());
    }

    private System.Collections.IEnumerator VehicleEnd()
    {
        ShowHideNoSeeInVehicle(true);
        yield return new WaitForSeconds(VehicleEndDelay);
        PersonControl.GotoVehicleEnd();
        Log.Info("跑到终点");
        // The stage completes from the rush's callback, not when this routine ends.
        Game.Level.GamePlay?.MainVehicleRush(CompleteStage);
    }

    /// <summary>Two heal trails fly from the target, taken where it is now, to the player.</summary>
    private void OnAddHpEffectFromTarget(object[] args)
    {
        if (args.Length == 0 || args[0] is not Transform target || !target.IsAlive())
            return;
        // Copied before the load because the target may be gone when the template arrives.
        var from = target.Position;
        BattleAssets.Load<GameObject>(
            EffectConst.AddHpEffectFromTarget,
            template =>
            {
                // The player is checked again because its transform is where the trails are sent.
                if (template is null || !this.IsAlive())
                    return;
                var orb = new GameObject("FlyAddHp").AddComponent<FlyAddHpFromTarget>();
                var first = GameObject.Instantiate(template);
                var second = GameObject.Instantiate(template);
                first.SetActive(true);
                second.SetActive(true);
                orb.SetParam(from, Transform, [first, second]);
            }
        );
    }

    /// <summary>The stage is done: its completion is announced, then the next step or the chapter's end follows.</summary>
    internal static void CompleteStage()
    {
        // Raised before moving on; this player's handler for it sets ICE and ends the mission.
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_COMPLETE);
        if (!Game.IsChapterFinished())
        {
            Game.GotoNextStage();
            return;
        }
        // Reached only at the chapter's end; between stages this method does not raise the buff
        // event.
        BuffEventCenter.Trigger("EVENT_FINISH_STAGE");
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_END);
    }
}
