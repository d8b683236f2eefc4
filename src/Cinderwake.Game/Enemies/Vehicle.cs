using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

/// <summary>
/// An enemy ground vehicle (truck, jeep, SUV, armoured car): it drives where its AI says, carries soldiers on its
/// seats, flashes white when hit, shows its damage below a quarter of its hit points and, dead, kills its riders
/// and falls apart onto the scrolling ground.
/// </summary>
public partial class Vehicle : Human
{
    public const string StepSoundPath = Enemy.StepSound;
    public const string DeadSoundPath = Enemy.DeathSound;
    public const string ExplosionSoundPath = "r:sounds/Explosion/Explosion";
    private const float StartRetrySeconds = 0.2f;

    public static SoundListObj? _stepSoundAss;
    public static SoundListObj? _deadSoundAss;

    public bool _isDead;
    public NavMeshAgent? _agent;
    public Animator? _animator;
    public EnemyVehicleAI? ai;
    public readonly List<GameObject> _deadParts = [];
    public Transform? _smoke;
    public readonly List<Wheel> _wheels = [];
    public readonly List<AutoRotate> _autoRotates = [];
    public bool IsFixedTimeAI;
    public readonly HitFlash Look = new();
    public float _runSpeed = 1f;
    public Transform? _boomEffect;
    public bool _isBoom;
    private bool _started;
    private bool _listening;

    public override bool IsDead() => CurHp < 1 || _isDead;

    protected override void Awake()
    {
        Type = EHumanType.vehicle;
        _animator = GameObject.GetComponent<Animator>();
        _smoke = Transform.FindDeep("smoke");
        foreach (var child in Transform.Children)
        {
            if (child.Name != "lun")
                continue;
            if (child.GameObject.GetComponent<Wheel>() is { } wheel)
                _wheels.Add(wheel);
            if (child.GameObject.GetComponent<AutoRotate>() is { } spin)
                _autoRotates.Add(spin);
        }
        EventManger.Instance.Register(EventName.EVENT_MISSION_ICE_STOP, onMissionICEStop);
        _listening = true;
    }

    protected override void Start() => StartBody();

    private void StartBody()
    {
        if (_started)
            return;
        _started = true;
        _agent = GameObject.GetComponent<NavMeshAgent>();
        ai = GameObject.GetComponent<EnemyVehicleAI>();
        if (ai?.GetVehicleData() is { } row && row.vehicleName.Length > 0)
            GameObject.Name = row.vehicleName;
        if (_agent is not null)
            _agent.UpdateRotation = false;
        if (BodyRoot() is { } body && body != Transform)
            foreach (var piece in body.Children)
                _deadParts.Add(piece.GameObject);
        // The hit points are known before the AI starts, so the bound panels get their share and a new vehicle
        // never counts as dead while it waits to start.
        if (ai is not null)
            InitBlood(ai._currentBlood);
        BindParts();
        IsPlayer = false;
        IsVehicle = true;
        LoadSounds();
        _animator?.SetTrigger("idle");
        if (_animator is not null)
            _animator.Enabled = false;
        _smoke?.GameObject.SetActive(false);
        SwitchWheels(false);
        StartRoutine(DelayStart());
    }

    /// <summary>Half the hit points are shared among the panels that belong to the vehicle.</summary>
    private void BindParts()
    {
        var bound = new List<ShlterBeShoot>();
        foreach (var part in GameObject.GetComponentsInChildren<ShlterBeShoot>())
            if (part._isInVehicle)
                bound.Add(part);
        if (bound.Count == 0)
            return;
        var share = (int)(MaxHp * 0.5f / bound.Count);
        foreach (var part in bound)
            part.SetInVehicle(this, share);
    }

    private static void LoadSounds()
    {
        _stepSoundAss ??= ObjCache.GetObj(StepSoundPath) as SoundListObj;
        _deadSoundAss ??= ObjCache.GetObj(DeadSoundPath) as SoundListObj;
        if (_stepSoundAss is not null && _deadSoundAss is not null)
            return;
        ObjCache.StartLoad(
            [StepSoundPath, DeadSoundPath],
            () =>
            {
                _stepSoundAss = ObjCache.GetObj(StepSoundPath) as SoundListObj;
                _deadSoundAss = ObjCache.GetObj(DeadSoundPath) as SoundListObj;
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    private System.Collections.IEnumerator DelayStart()
    {
        yield return new WaitForSeconds(StartRetrySeconds);
        onMissionICEStop([]);
    }

    /// <summary>Starts the AI once the battle runs; tried again every 0.2 s while it is frozen.</summary>
    public void onMissionICEStop(object[] args)
    {
        if (IsDestroyed || !GameObject.IsAlive())
            return;
        if (ai is null)
            return;
        if (Player.ICE || !ai.AIStart(this))
        {
            StartRoutine(DelayStart());
            return;
        }
        if (_animator is not null)
            _animator.Enabled = true;
        _smoke?.GameObject.SetActive(true);
        SwitchWheels(true);
        NpcSoundUtil.PlaySound(this, NpcSoundType.Idle, SoundKind());
    }

    private void SwitchWheels(bool on)
    {
        foreach (var wheel in _wheels)
            wheel.SetEnable(on);
        foreach (var spin in _autoRotates)
            spin.Enabled = on;
    }

    /// <summary>A car's engine when the player rides a car; a boat's otherwise.</summary>
    public static NpcVecicleType SoundKind() =>
        Game.Level.GamePlay?.ShelterManager.GetMainVehicle()?.Type == MainVehicle.MainVehicleType.Vehicle
            ? NpcVecicleType.Vehicle
            : NpcVecicleType.Boat;

    /// <summary>The group of detachable body pieces: the first child's first child, or that child, or the vehicle.</summary>
    public Transform BodyRoot()
    {
        if (Transform.ChildCount == 0)
            return Transform;
        var first = Transform.GetChild(0);
        return first.ChildCount > 0 ? first.GetChild(0) : first;
    }

    public void SetMat(Material? mat) => Look.SetLook(mat);

    public void InitBlood(int bloodNum) => CurHp = MaxHp = bloodNum;

    public void InitSpeed(float speedPercent) => _runSpeed = speedPercent;

    public void Idle() { }

    public void OnStand() { }

    public void TurnLeft() => _animator?.SetTrigger("left");

    public void TurnRight() => _animator?.SetTrigger("right");

    /// <summary>An armoured car opens its doors for a rider who raises a weapon.</summary>
    public void InEnemyFireStart()
    {
        if (IsArmoured)
            _animator?.SetTrigger("doorO");
    }

    public void InEnemyFireEnd()
    {
        if (IsArmoured)
            _animator?.SetTrigger("doorC");
    }

    private bool IsArmoured => ai?.GetVehicleData()?.AIType == "armored";

    /// <summary>An engine step of the model's clip: a rumble and a puff of dust.</summary>
    public void OnStep()
    {
        if (_stepSoundAss is not { } list || list.sounds.Count == 0)
            return;
        var clip = list.sounds[World.Current.Random.Range(0, list.sounds.Count)].clip;
        SoundManager.Instance?.Play3DSound(ESoundGroup.NPCFootstep, null, Position, clip, SoundManager.RandomPitch);
        StepEffectCache.Instance.Spawn(
            null,
            effect => effect?.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation)
        );
    }

    public void BeEllectric() { }

    public void OffEllectric() { }

    private void StopListening()
    {
        if (!_listening)
            return;
        _listening = false;
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_ICE_STOP, onMissionICEStop);
    }

    public override void Destroy()
    {
        StopListening();
        base.Destroy();
    }

    protected override void OnDestroy() => StopListening();
}
