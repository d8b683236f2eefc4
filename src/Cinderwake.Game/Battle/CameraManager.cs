using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

public enum CameraState
{
    FarMode = 0,
    Far2Near = 1,
    NearMode = 2,
    Near2Far = 3,
}

/// <summary>
/// The battle camera: far behind the character's head looking at the stage, near at the aiming viewpoint with the
/// weapon camera on top, turned by the player's drag while aiming and pitched by recoil.
/// </summary>
public sealed partial class CameraManager : Actor
{
    public const string AimViewpoint = "forward/CameraPos2";
    private const float NearDelay = 0.1f;
    private const float FarDelay = 0.3f;
    private const float ShoulderSide = 0.6f;
    private static readonly Vector3 ShoulderRise = new(0f, 0.25f, 0f);

    /// <summary>Metres, across the ground: a framing point nearer the character than this has no direction.</summary>
    private const float MinFramingDistance = 2f;

    /// <summary>Metres down the road that the view frames when the stage gives it nothing to frame.</summary>
    private const float AheadDistance = 16f;

    public static CameraManager? Instance { get; private set; }

    static CameraManager() => FreshGame.OnReset(() => Instance = null);

    private bool _isUseTempLook;
    private Transform? _tempLookAtTrans;
    private Transform? _sceneLookAtTrans;
    private Vector3 _sceneLookAt;
    private float _camera2PlayerDis = 5f;
    private float _nearFarChangeSpeed = 1f;
    private CameraState _cameraState = CameraState.FarMode;
    private bool _isSoftMove = true;
    private int _softBufferFrame;
    private bool _isReadyToMove;
    private Vector2 _moveSaved;
    private Transform? _pos2;
    private Camera? _weaponCamera;
    private Camera? _mainCamera;
    private Transform? _nearlestEnemy;
    private readonly List<Transform> _enemyDisList = [];
    private Vector3 _savedPos;
    private Vector3 _lookDirect;
    private float _recoilDegree;
    private bool _ice;
    private float _findAreaDis = 5f;
    private bool _isReadyPlay;
    private bool _isFarMode = true;
    private float _blockParam = 1f;
    private float _dpiParam = 0.2f;
    private Vector3 _aimPos;
    private Vector3 _shoulder;
    private Routine? _modeDelay;
    private (string Name, EventManger.EventFunc Handler)[]? _events;
    private AudioListener? _listener;

    public CameraState State => _cameraState;

    public float DegreesPerPixel => _dpiParam;

    public Transform? Target => _nearlestEnemy;

    public bool IsFrozen => _ice;

    public override void Initialize()
    {
        Instance = this;
        _events =
        [
            (EventName.EVENT_N_CAMERA, _ => onNearCameraMode()),
            (EventName.EVENT_F_CAMERA, _ => onFarCameraMode()),
            (EventName.EVENT_C_IN_HOLD_MOVE, onRotateCamera),
            (EventName.EVENT_C_IN_HOLD, _ => onReadyRotate()),
            (EventName.EVENT_C_OUT_HOLD, onStopRotate),
            (EventName.EVENT_FIRE, _ => onFire()),
            (EventName.EVENT_STOP_FIRE, _ => onStopFire()),
            (EventName.EVENT_CAMERA_MOVE, onCameraMove),
            (EventName.EVENT_ENEMY_DIS, onEnemyDis),
            (EventName.EVENT_CREATE_ENEMY, onEnemyCreate),
            (EventName.EVENT_KILL_ENEMY, onEnemyBeKill),
            (EventName.EVENT_PASS_ENEMY, onEnemyBeKill),
            (EventName.EVENT_BOOM_OUT, _ => onBoomOut()),
            (EventName.EVENT_MISSION_START, _ => onMissionStart()),
            (EventName.EVENT_READY_FIRE, onReadyFire),
            (EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, _ => onGoToHall()),
            (EventName.EVENT_AIM_TARGET_BEGIN, onAimTargetBegin),
            (EventName.EVENT_AIM_TARGET_END, onAimTargetEnd),
            (EventName.EVENT_MISSION_VEHICLE_READY, _ => _isReadyPlay = true),
            (EventName.EVENT_READY_MISSION, _ => _isReadyPlay = true),
            (EventName.EVENT_CHANGE_WEAPON, onChangeWeapon),
        ];
        foreach (var (name, handler) in _events)
            EventManger.Instance.Register(name, handler);
        var cameras = GameObject.GetComponentsInChildren<Camera>(true);
        _mainCamera =
            cameras.Count > 0 ? cameras[0] : GameObject.GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        _weaponCamera = cameras.Count > 1 ? cameras[1] : null;
        if (_weaponCamera is not null)
            _weaponCamera.Enabled = false;
        _mainCameAni = _mainCamera.GameObject.GetComponent<Engine.Animation.Animator>();
        _weaponCamRootAni = _weaponCamera?.Transform.Parent?.GameObject.GetComponent<Engine.Animation.Animator>();
        var input = InputSystem.Current;
        _dpiParam = DegreesPerPixelOf(input.ScreenWidth, input.Dpi);
        // The battle is heard from the camera: positional sounds fall off and pan from here.
        _listener = GameObject.GetComponent<AudioListener>() ?? GameObject.AddComponent<AudioListener>();
        _listener.Enabled = true;
        SoundManager.Instance?.SetUIListening(false);
    }

    private void onStopRotate(object[] args) => _isSoftMove = true;

    /// <summary>Over a target in the near view, a drag turns the view at half speed, so aim is easier to hold.</summary>
    private void onAimTargetBegin(object[] args)
    {
        if (_cameraState == CameraState.NearMode)
            _blockParam = 0.5f;
    }

    private void onAimTargetEnd(object[] args) => _blockParam = 1f;

    private void onGoToHall()
    {
        SoundManager.Instance?.SetUIListening(true);
        if (_listener is { IsDestroyed: false })
            _listener.Enabled = false;
        Time.TimeScale = 1f;
    }

    /// <summary>Drag sensitivity: the screen's width in pixels × 0.1 over its dots per inch; never 0.</summary>
    public static float DegreesPerPixelOf(int screenWidth, float dpi) =>
        screenWidth > 0 && dpi > 0f ? screenWidth * 0.1f / dpi : 0.2f;

    public override void Destroy()
    {
        foreach (var (name, handler) in _events ?? [])
            EventManger.Instance.Unregister(name, handler);
        _events = null;
        if (Instance == this)
            Instance = null;
        base.Destroy();
    }

    public void InitPos(Vector3 p)
    {
        _pos2 = PlayerController.Instance?.Target?.Transform.Find(AimViewpoint);
        _savedPos = _sceneLookAt = p;
        Transform.Position = new Vector3(0f, 2.686f, -6f);
        Transform.LookAt(_sceneLookAt);
        if (IsVehicleStage)
        {
            _sceneLookAt = _savedPos = new Vector3(_sceneLookAt.X, 3f, _sceneLookAt.Z + 30f);
            Transform.Position = new Vector3(0f, 2.686f, -20f);
        }
        _lookDirect = GetXDirect(_savedPos);
        if (!IsVehicleStage)
            StandBehindPlayer();
        if (_tempLookAtTrans.IsAlive())
            EngineObject.DestroyImmediate(_tempLookAtTrans!.GameObject);
        var look = new GameObject("Look");
        look.Transform.Position = _savedPos + _lookDirect * 10f;
        _tempLookAtTrans = look.Transform;
        _isReadyPlay = false;
        _ice = false;
    }

    /// <summary>
    /// A step after the first starts with the character already standing at its start, often on the fixed starting
    /// spot of the view itself; under the fade the view cuts straight to its place behind him.
    /// </summary>
    private void StandBehindPlayer()
    {
        if (PlayerController.Instance?.Target is null)
            return;
        var behind = MathCameraPos();
        if (float.IsNaN(behind.X))
            return;
        Transform.Position = behind with { Y = MathF.Max(behind.Y, 1f) };
        Transform.LookAt(FarLookPoint);
    }

    public Vector3 GetXDirect(Vector3 point)
    {
        var d = point - Transform.Position;
        d.Y = 0f;
        return MathX.SafeNormalize(d);
    }

    public Transform? GetWeaponCameraTrans() => _weaponCamera?.Transform;

    public List<Transform> GetAllEnemy() => _enemyDisList;

    public void SetPunchViewAngle(float degree)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalRotation = Engine.Maths.Rotation.Euler(e.X - degree - _recoilDegree, e.Y, e.Z);
        _recoilDegree = -degree;
    }

    public void SetPunchViewAngleClear() => _recoilDegree = 0f;

    public void SetCantAssistedAiming() => _aa._useShortLook = false;

    public void ICE()
    {
        if (IsVehicleStage)
        {
            PlayerController.ClearHold();
            PlayerController.Instance?.Target?.LostHold();
            Transform.LookAt(_sceneLookAt);
        }
        _ice = true;
    }

    public void EnableDepth(bool on)
    {
        if (_mainCamera is not null)
            _mainCamera.DepthTexture = on;
    }

    private static bool IsVehicleStage =>
        Game.Level.GamePlay?.PlayMode is GamePlayMode.VehicleNormal or GamePlayMode.VehicleLimitTime;

    private void onMissionStart()
    {
        _nearlestEnemy = null;
        _ice = false;
        _aimPos = Vector3.Zero;
        _shoulder = Vector3.Zero;
        _recoilDegree = 0f;
        _isUseTempLook = false;
        Transform.LocalRotation = Quaternion.Identity;
        _sign = BattleUI.BattleWin.Instance.GetSign();
        _findAreaDis = IsVehicleStage ? 99f : 5f;
    }

    /// <summary>
    /// Every hold's first drag sample only sets the reference. A hold from cover is heard here before the soldier
    /// leaves it, so waiting for him would measure the first drag from wherever an earlier touch ended.
    /// </summary>
    private void onReadyRotate()
    {
        _isReadyToMove = true;
        if (PlayerController.Instance?.Target?.CanRotateCamera() != true)
            return;
        _softBufferFrame = 15;
    }

    private void onNearCameraMode()
    {
        _isFarMode = false;
        _cameraState = CameraState.Far2Near;
        _isUseTempLook = false;
        _softBufferFrame = 0;
        _isSoftMove = false;
        if (!_ice)
            DoFar2Near();
        StopRoutine(_modeDelay);
        _modeDelay = StartRoutine(NearDelayStep());
    }

    private System.Collections.IEnumerator NearDelayStep()
    {
        yield return new WaitForSeconds(NearDelay);
        if (_cameraState == CameraState.Near2Far)
            yield break;
        if (_weaponCamera is not null)
            _weaponCamera.Enabled = true;
        EventManger.Instance.Trigger(EventName.EVENT_NEAR_SHOW);
        _cameraState = CameraState.NearMode;
    }

    private void onFarCameraMode()
    {
        if (_cameraState != CameraState.FarMode)
            _cameraState = CameraState.Near2Far;
        _aa.StopAim();
        if (_weaponCamera is not null)
            _weaponCamera.Enabled = false;
        _isFarMode = true;
        MathLookAtEnemyTrans();
        StopRoutine(_modeDelay);
        _modeDelay = StartRoutine(FarDelayStep());
    }

    private System.Collections.IEnumerator FarDelayStep()
    {
        yield return new WaitForSeconds(FarDelay);
        _cameraState = CameraState.FarMode;
    }

    private void DoFar2Near()
    {
        if (_nearlestEnemy.IsAlive())
            LookAtNearEnemy(true, !_nearlestEnemy!.GameObject.ActiveInHierarchy);
        else
        {
            _nearlestEnemy = FindNearEnemy(AssistedAiming.ELeftOrRight.middle) ?? FindNearlestEnemy();
            // With nobody to face, the aim goes down the stage toward its framing point rather than at the ground.
            if (_nearlestEnemy is null && _tempLookAtTrans.IsAlive())
                Transform.LookAt(_tempLookAtTrans!.Position + new Vector3(0f, 1.3f, 0f));
        }
        _softBufferFrame = 15;
        _nearFarChangeSpeed = 20f;
    }

    /// <summary>Turns the view by the drag since the last sample; the first sample of a hold only sets the reference.</summary>
    private void onRotateCamera(object[] args)
    {
        if (
            args.Length == 0
            || args[0] is not Vector2 p
            || PlayerController.Instance?.Target?.CanRotateCamera() != true
        )
            return;
        if (_isReadyToMove)
        {
            _moveSaved = p;
            _isReadyToMove = false;
        }
        var delta = p - _moveSaved;
        if (delta != Vector2.Zero)
        {
            var e = Transform.EulerAngles;
            var target = Engine.Maths.Rotation.Euler(
                e.X - _dpiParam * delta.Y * _blockParam,
                e.Y + _dpiParam * delta.X * _blockParam,
                0f
            );
            Transform.Rotation = Engine.Maths.Rotation.Lerp(
                Transform.Rotation,
                target,
                MathX.Clamp01(Time.DeltaTime * 20f)
            );
            var pitch = MathX.DeltaAngle(e.X, Transform.EulerAngles.X);
            EventManger.Instance.Trigger(EventName.EVENT_CAMERA_ROTATE_DEGREE_Y, pitch);
        }
        var now = Transform.EulerAngles;
        Transform.Rotation = Engine.Maths.Rotation.Euler(now.X, now.Y, 0f);
        _moveSaved = p;
        EventManger.Instance.Trigger(EventName.EVENT_CAMERA_ROTATE, delta);
    }

    private void onCameraMove(object[] args)
    {
        if (args.Length < 2)
            return;
        if (args[1] is Transform framed)
            _sceneLookAt = framed.Position;
        if (args[0] is Transform)
            _sceneLookAtTrans = args[1] as Transform;
    }

    private Engine.Animation.Animator? _mainCameAni;
    private Engine.Animation.Animator? _weaponCamRootAni;

    // The shot kick of the view: the main camera's fire clip from its start, and the weapon root's fire flag.
    private void onFire()
    {
        if (_mainCameAni is { } main)
        {
            main.Play("MainCam_fire", 0, 0f);
            main.Evaluate(0f);
            main.SetBool("fire", true);
        }
        _weaponCamRootAni?.SetBool("fire", true);
    }

    private void onStopFire()
    {
        if (_mainCameAni?.GetBool("fire") != true)
            return;
        _mainCameAni.SetBool("fire", false);
        _weaponCamRootAni?.SetBool("fire", false);
    }

    private void onChangeWeapon(object[] args)
    {
        if (args.Length > 0 && args[0] is WeaponProperty weapon && _weaponCamera is not null)
            _weaponCamera.FieldOfView = weapon.WeaponCamFOV;
    }

    private Vector3 MathCameraPos()
    {
        var framing = _isUseTempLook ? _tempLookAtTrans : _sceneLookAtTrans;
        var l = framing.IsAlive() ? framing!.Position + new Vector3(0f, 1.3f, 0f) : _sceneLookAt;
        var player = PlayerController.Instance?.Target;
        if (player is null)
            return Transform.Position;
        l = FramingAwayFrom(l, player);
        switch (player.GetPersonState())
        {
            case PersonState.Hide or PersonState.InFire or PersonState.Throw or PersonState.ChangeG:
                _isSoftMove = true;
                break;
            case PersonState.OutFire or PersonState.Fire:
                _isSoftMove = true;
                return _pos2.IsAlive() ? _pos2!.Position : player.Position + new Vector3(0f, 1.6f, 0.3f);
        }
        var position = player.Position;
        _aimPos = position + new Vector3(0f, 1.6f, 0f);
        var d = Vector3.Distance(l, position);
        var behind =
            d < 1e-4f
                ? _aimPos - new Vector3(0f, 0f, _camera2PlayerDis)
                : _aimPos + (_aimPos - l) * (_camera2PlayerDis / d);
        _shoulder = ShoulderOffset(l - _aimPos);
        return behind + _shoulder;
    }

    /// <summary>
    /// A framing point at the character's own feet (he frames himself once he reaches a step's end, and keeps that
    /// framing into the next step's run) gives no line to stand behind on: the view would climb over his head and
    /// stare at the ground. Such a framing gives way to the stage's framing point, or else to the road ahead the
    /// way the view already faces.
    /// </summary>
    private Vector3 FramingAwayFrom(Vector3 l, Player player)
    {
        var at = player.Position;
        if (FlatDistance(l, at) >= MinFramingDistance)
            return l;
        if (FlatDistance(_sceneLookAt, at) >= MinFramingDistance)
            return _sceneLookAt;
        var heading = MathX.SafeNormalize((at - Transform.Position) with { Y = 0f });
        if (heading == Vector3.Zero)
            heading = MathX.SafeNormalize(player.Transform.Forward with { Y = 0f });
        if (heading == Vector3.Zero)
            heading = Vector3.UnitZ;
        return at + heading * AheadDistance + new Vector3(0f, 1.3f, 0f);
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var d = a - b;
        d.Y = 0f;
        return d.Length();
    }

    /// <summary>
    /// From cover the view looks past the character's right shoulder: straight over the head, the head would
    /// stand right in front of the enemies the stage frames.
    /// </summary>
    public static Vector3 ShoulderOffset(Vector3 towardStage)
    {
        var flat = MathX.SafeNormalize(towardStage with { Y = 0f });
        return flat == Vector3.Zero ? Vector3.Zero : new Vector3(flat.Z, 0f, -flat.X) * ShoulderSide + ShoulderRise;
    }

    /// <summary>Where the far view looks: just in front of the character's head, moved over the shoulder.</summary>
    private Vector3 FarLookPoint => _aimPos + _shoulder + new Vector3(0f, 0f, 0.5f);

    protected override void Update()
    {
        if (Game.Level.GamePlay is { IsPause: true } || _ice)
            return;
        var dt = Time.DeltaTime;
        switch (_cameraState)
        {
            case CameraState.Near2Far:
                var want = Engine.Maths.Rotation.LookRotation(FarLookPoint - Transform.Position);
                Transform.LocalRotation = Engine.Maths.Rotation.Lerp(
                    Transform.LocalRotation,
                    want,
                    MathX.Clamp01(dt * 20f)
                );
                _nearFarChangeSpeed = 20f;
                _isSoftMove = false;
                break;
            case CameraState.Far2Near:
                _nearFarChangeSpeed = 20f;
                DoFar2Near();
                break;
            default:
                _nearFarChangeSpeed = 1f;
                _aa.UpdateAim(Transform);
                break;
        }
        FollowPosition(dt);
    }

    private void FollowPosition(float dt)
    {
        var target = MathCameraPos();
        if (float.IsNaN(target.X))
            return;
        if (_isSoftMove)
            Transform.Position =
                IsVehicleStage && !_isReadyPlay
                    ? target
                    : Vector3.Lerp(Transform.Position, target, MathF.Sin(MathX.Clamp01(dt * _nearFarChangeSpeed)));
        else if (_softBufferFrame >= 1)
        {
            _softBufferFrame--;
            Transform.Position = Vector3.Lerp(Transform.Position, target, MathX.Clamp01(dt * _nearFarChangeSpeed));
        }
        else
            Transform.Position = target;
        if (_isFarMode && _cameraState == CameraState.FarMode)
            Transform.LookAt(FarLookPoint);
        var floor = IsVehicleStage ? 1.3f : 1f;
        if (Transform.Position.Y < floor)
            Transform.Position = Transform.Position with { Y = floor };
    }
}
