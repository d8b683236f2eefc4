using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// The crosshair's rules: the aim ray the gun asks each frame, the spread cone of a shot, the red ramp with its
/// shoot-state events. Its on-screen widgets belong to the battle screen.
/// </summary>
public partial class BattleFrontSight : Component
{
    public const float CHANGETIME = 0.2f;
    private const float AimReach = 50f;

    public static RaycastHit _hitInfo;
    public static int _aimEnemyID = -1;
    public static bool _aiming;
    public static int _enemymask;

    public WeaponType _wt;
    public WeaponProperty? _currentWP;
    public bool _isInAim;
    public bool _isChangeRed;
    public float _changeColorPercent;

    /// <summary>The crosshair that answers shots: the latest one enabled, so the battle screen's own takes over.</summary>
    public static BattleFrontSight? Active => EnabledSights.Count > 0 ? EnabledSights[^1] : null;

    private static readonly List<BattleFrontSight> EnabledSights = [];

    static BattleFrontSight() =>
        FreshGame.OnReset(() =>
        {
            _aimEnemyID = -1;
            _aiming = false;
            _enemymask = 0;
            EnabledSights.Clear();
        });

    /// <summary>
    /// Makes sure a crosshair answers the gun's shots: without one no bullet would leave. A stand-in has no
    /// widgets and steps aside when the battle screen enables its own.
    /// </summary>
    public static void EnsureActive()
    {
        if (Active is { IsActiveAndEnabled: true })
            return;
        var standIn = new GameObject("FrontSight");
        DontDestroyOnLoad(standIn);
        standIn.AddComponent<BattleFrontSight>();
    }

    /// <summary>The aim direction from the main camera's local angles.</summary>
    public static Vector3 GetAimDirect()
    {
        var camera = Camera.Main;
        if (camera is null)
            return Vector3.UnitZ;
        var angles = camera.Transform.LocalEulerAngles;
        var forward = camera.Transform.Forward;
        var turned = Vector3.Transform(
            forward,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angles.X * MathF.PI / 180f)
        );
        return Vector3.Transform(turned, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angles.Y * MathF.PI / 180f));
    }

    /// <summary>The enemy under the crosshair: its AI id, 0 for a dead or unowned aim body, -1 for nothing.</summary>
    public static int CheckEnemyRay(out Transform? emnemyTrans, out bool isEnemy, out Vector3 direct)
    {
        emnemyTrans = null;
        direct = GetAimDirect();
        if (_enemymask == 0)
            _enemymask = 1 << Layers.NameToLayer("AimBody");
        var origin = Camera.Main?.Transform.Position ?? Vector3.Zero;
        if (!Physics.Raycast(origin, direct, out _hitInfo, AimReach, _enemymask))
        {
            isEnemy = false;
            _aimEnemyID = -1;
            if (_aiming)
                RaiseAimEnd();
            _aiming = false;
            return -1;
        }
        var parent = _hitInfo.Transform.Parent;
        isEnemy = false;
        if (parent is null)
            return 0;
        var ai =
            parent.GameObject.GetComponent<EnemyPersonAI>() ?? parent.Parent?.GameObject.GetComponent<EnemyPersonAI>();
        if (ai is null)
        {
            // Vehicles are aimed at, but raise no aim-target events.
            var vehicleAi = parent.GameObject.GetComponent<EnemyVehicleAI>();
            return vehicleAi is null || vehicleAi.IsDead() ? 0 : vehicleAi.GetGUID();
        }
        isEnemy = true;
        emnemyTrans = ai.Transform;
        var id = ai.IsDead() ? 0 : ai.GetGUID();
        EventManger.Instance.Trigger(EventName.EVENT_AIM_TARGET_BEGIN, parent);
        if (id != _aimEnemyID)
        {
            if (_aiming)
                RaiseAimEnd();
            BuffEventCenter.Trigger(BuffEvent.EVENT_AIM_TARGET_BEGIN);
            _aiming = true;
            _aimEnemyID = id;
        }
        return _aimEnemyID;
    }

    private static void RaiseAimEnd()
    {
        BuffEventCenter.Trigger(BuffEvent.EVENT_AIM_TARGET_END);
        EventManger.Instance.Trigger(EventName.EVENT_AIM_TARGET_END);
    }

    /// <summary>n spread directions inside the accuracy cone, then the exact centre last.</summary>
    public static Vector3[] MakeShotDirections(Vector3 aim, float accuracy, int n)
    {
        var directs = new Vector3[Math.Max(0, n) + 1];
        var centre = Utils.SafeNormal(aim);
        for (var i = 0; i < n; i++)
            directs[i] = GetRandomDirection(centre, accuracy);
        directs[^1] = centre;
        return directs;
    }

    public static Vector3 GetRandomDirection(Vector3 dir, float accuracy)
    {
        var random = World.Current.Random;
        var right = Utils.SafeNormal(Vector3.Cross(Vector3.UnitY, dir));
        var up = Utils.SafeNormal(Vector3.Cross(right, dir));
        var a1 = random.Range(-accuracy, accuracy);
        var chord = MathF.Sqrt(MathF.Max(0f, accuracy * accuracy - a1 * a1));
        var a2 = random.Range(-chord, chord);
        var turned = Utils.GetLikeDirect(dir, right, a1);
        return Utils.GetLikeDirect(turned, up, a2);
    }

    protected override void OnEnable()
    {
        EnabledSights.Remove(this);
        EnabledSights.Add(this);
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_FIRE, onFire);
        events.Register(EventName.EVENT_READY_FIRE, onReadyFire);
        events.Register(EventName.EVENT_STOP_FIRE, onStopFire);
        events.Register(EventName.EVENT_N_CAMERA, OnTakeAim);
        events.Register(EventName.EVENT_F_CAMERA, OnCancelTakeAim);
        RegisterScreenEvents(events);
    }

    protected override void OnDisable()
    {
        EnabledSights.Remove(this);
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_FIRE, onFire);
        events.Unregister(EventName.EVENT_READY_FIRE, onReadyFire);
        events.Unregister(EventName.EVENT_STOP_FIRE, onStopFire);
        events.Unregister(EventName.EVENT_N_CAMERA, OnTakeAim);
        events.Unregister(EventName.EVENT_F_CAMERA, OnCancelTakeAim);
        UnregisterScreenEvents(events);
    }

    public void onFire(object[] args)
    {
        if (!ReferenceEquals(Active, this))
            return;
        var accuracy = args.Length > 0 && args[0] is float a ? a : 0f;
        var n = args.Length > 1 && args[1] is int count ? count : 0;
        EventManger.Instance.Trigger(EventName.EVENT_HIT, (object)MakeShotDirections(GetAimDirect(), accuracy, n));
    }

    public void onReadyFire(object[] args) => _isChangeRed = args.Length > 0 && args[0] is true;

    public void onStopFire(object[] args) => _isChangeRed = false;

    public void OnTakeAim(object[] args)
    {
        _isInAim = true;
        ShowSign();
    }

    public void OnCancelTakeAim(object[] args)
    {
        _isInAim = false;
        HideSign();
    }

    protected override void LateUpdate()
    {
        // One crosshair ramps: a stand-in left beside the screen's own would raise every shoot-state event twice.
        if ((Game.Level.GamePlay?.IsPause ?? false) || Camera.Main is null || !ReferenceEquals(Active, this))
            return;
        PlaceSign();
        if (StepRedRamp(Engine.Timing.Time.DeltaTime))
            ChangeSignColor(_changeColorPercent / CHANGETIME);
    }

    /// <summary>Moves the red ramp; its top enters the shooting state, its bottom leaves it.</summary>
    public bool StepRedRamp(float dt)
    {
        var before = _changeColorPercent;
        if (_isChangeRed && _changeColorPercent < CHANGETIME)
        {
            _changeColorPercent += dt;
            if (_changeColorPercent >= CHANGETIME)
            {
                _changeColorPercent = CHANGETIME;
                BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_SHOOT_STATE);
            }
        }
        else if (!_isChangeRed && _changeColorPercent > 0f)
        {
            _changeColorPercent -= dt;
            if (_changeColorPercent <= 0f)
            {
                _changeColorPercent = 0f;
                BuffEventCenter.Trigger(BuffEvent.EVENT_EXIT_SHOOT_STATE);
            }
        }
        return before != _changeColorPercent;
    }
}
