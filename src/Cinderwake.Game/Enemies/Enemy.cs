/*
 * Holds the shared state of an enemy body and brings it to life. Awake listens for the end of the
 * ice stop, and Start runs StartBody once, which finds the components, announces the enemy and
 * hands it to the AI beside it. When AIInit calls back, DelayedAIStart polls until the AI accepts
 * the start; the ice-stop event launches the same routine, and _isAIStart lets whichever comes
 * second finish quietly. Destroy and OnDestroy both drop the event registration, and Destroy also
 * cancels the pending end timer.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Enemies;

/// <summary>
/// The body of every enemy person: it carries out what the AI component beside it decides. Kinds differ only by
/// their AI component and their <see cref="EHumanType"/>.
/// </summary>
public partial class Enemy : Human
{
    public const string WeaponBonePath =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand/Bone_wuqi_r";
    public const string WeaponBoneName = "Bone_wuqi_r";
    public const string FirePointName = "firePos";
    public const string PelvisPath = "Bip001/Bip001 Pelvis";
    public const string StepSound = "r:sounds/NPC/NpcFootStep/NpcFootStep";
    public const string DeathSound = "r:sounds/NPC/NpcDeath/NpcDeath";
    public const string IdleSound = "r:sounds/NPC/NpcLine/NPCLineIdle";
    public const string FireSound = "r:sounds/NPC/NpcLine/NPCLineFire";
    public const string GrenadeSound = "r:sounds/NPC/NpcLine/NPCLineGrenade";
    public const string _rpgASoundAss = "r:sounds/NPC/NpcLine/NPCLineRPG";
    /// <summary>
    /// StartBody preloads these for each enemy, so a new voice line belongs here as well as in its
    /// own constant.
    /// </summary>
    private static readonly string[] Voices =
    [
        StepSound,
        DeathSound,
        IdleSound,
        FireSound,
        GrenadeSound,
        _rpgASoundAss,
    ];
    private const float _signHeight = 1.3f;
    private const int FovFrames = 10;

    /// <summary>The hit-flash time of enemy vehicles.</summary>
    public static float WHITE_TIME = 0.1f;

    /// <summary>The volley counter shared by every enemy.</summary>
    public static int SHOOTINDEX;

    /// <summary>
    /// This array and the two below are parallel: one index is one weapon slot, filled together by
    /// MountWeapon. The two transforms can be null where the model lacks that child.
    /// </summary>
    public readonly GameObject?[] _weapons = new GameObject?[3];
    public readonly Transform?[] _kaihuoPos = new Transform?[3];
    public readonly Transform?[] _paodanPos = new Transform?[3];
    /// <summary>
    /// Wraps no animator until StartBody replaces it, so earlier calls are harmless no-ops but
    /// their effect is lost. Don't keep a reference taken before then.
    /// </summary>
    public EnemyAnimator _animator = new(null);
    public bool _isDead;
    public NavMeshAgent? _agent;
    public string _weaponPath = WeaponBonePath;
    public string _shootIndex = "";
    public float _tempSaveRunSpeed = 1f;
    public Vector3 _lastBulletForward;
    public Transform? _beHitTrans;
    public int _frameCheckFOV = FovFrames;
    private bool _isSummon;
    public int _currentWeaponIndex;
    public float _runSpeed = 1f;
    public float _runSpeedPercent = 1f;
    public bool _isAIStart;
    public Vector3 _lastRunPos;
    public int _runFrames;
    public bool _isPause;
    public float _continueTime = -1f;
    public Transform? _aimbody;
    public NavMeshPathStatus _pathState = NavMeshPathStatus.PathInvalid;
    public float _fireTime;
    public float _currentDegree;
    public Action? _reloadEndCB;
    public float _deadForceScare = 75f;
    public GameObject? _ragdoll;
    public Core.Timer? _endTimer;
    public GameObject? _deadEffect;
    public Action? _beHurttedEndCB;
    public bool _beHurtAniPlaying;
    public bool _needMove;
    public Vector3 _moveToPos;
    public Action? _moveEndCB;
    public Action? _moveUpdateCB;
    public bool _isCanInterrupt = true;
    public bool _needClipMove;
    public Vector3 _moveClipTargetPos;
    public Action? _moveClipEndCB;
    public int _moveLMR;
    public Vector3 _moveTo;
    public float _moveTime = -10f;
    public Action? _dodgeEndCB;
    public bool _isSpecialMove;
    public bool _lastHitIsDrone;
    public SoundListObj? _tempSlo;
    public EBehurtType _lastHurtType;
    public bool _isFreeze;
    private bool _started;

    /// <summary>
    /// Looked up on each access, and null until an AI component has been attached, which is why
    /// callers here use ?. and fallbacks.
    /// </summary>
    public EnemyPersonAI? ai => GameObject.GetComponent<EnemyPersonAI>();

    public bool IsFixedTimeAI { get; set; }

    public bool IsEllectric { get; set; }

    public bool HaveRage { get; set; }

    /// <summary>Summoned by another enemy; set once, and it drops nothing.</summary>
    public bool IsSummon
    {
        get => _isSummon;
        set
        {
            // The flag goes one way: false is ignored, so it can't be cleared. Each assignment of
            // true raises the hurt event with zeros, even if the flag was already set.
            if (!value)
                return;
            _isSummon = true;
            EventManger.Instance.Trigger(EventName.EVENT_HURT_ENEMY, 0, 0);
        }
    }

    public override bool IsDead() => _isDead;

    /// <summary>The table row of the AI's id.</summary>
    public EnemyData? Row => ai?.GetEnemyData();

    public int RowEnemyType => Row?.enemyType ?? 0;

    protected override void Awake() => EventManger.Instance.Register(EventName.EVENT_MISSION_ICE_STOP, OnIceStop);

    protected override void Start() => StartBody();

    private void OnIceStop(object[] args)
    {
        // The enemy may already be running its AI here; DelayedAIStart then ends after its first
        // wait.
        if (!IsDestroyed)
            StartRoutine(DelayedAIStart());
    }

    private void StartBody()
    {
        // Guards against a second run, which would replace the animator wrapper and announce the
        // enemy twice.
        if (_started)
            return;
        _started = true;
        Type = EHumanType.enemy;
        _agent = GameObject.GetComponent<NavMeshAgent>();
        // An aim point assigned before the start is kept; the search by name fills in only a
        // missing one.
        _aimbody ??= Transform.FindDeep("AimBody");
        if (Row is { } row && row.enemyName.Length > 0)
            GameObject.Name = row.enemyName;
        // Has to precede AIInit below, since the AI receives this body and would otherwise find
        // the empty wrapper.
        _animator = new EnemyAnimator(GameObject.GetComponent<Engine.Animation.Animator>());
        IsPlayer = false;
        IsVehicle = false;
        foreach (var skin in GameObject.GetComponentsInChildren<Engine.Rendering.SkinnedMeshRenderer>(true))
        {
            skin.ReceiveShadows = false;
            if (IsVehicleMode)
                skin.CastShadows = false;
        }
        if (_agent is not null)
            LookAtPos(Vector3.Zero);
        foreach (var sound in Voices)
            Combat.CombatSound.Preload(sound);
        EventManger.Instance.Trigger(EventName.EVENT_CREATE_ENEMY, Transform);
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_DIS, Transform, _signHeight);
        // The AI gets the body first and starts later: its callback launches the delayed start
        // rather than starting the behaviour at once.
        if (ai is { } brain)
            brain.AIInit(this, () => StartRoutine(DelayedAIStart()), 3);
        else
            Log.Error("enemy without an AI: " + GameObject.Name);
    }

    /// <summary>
    /// Works in two phases: wait in 0.1 s steps until Player.ICE is off, then try AIStart every 0.2
    /// s until it returns true or the enemy dies. If ICE is on at 0.1 s and 0.2 s but off at 0.3 s,
    /// the first try comes at about 0.3 s.
    /// </summary>
    private System.Collections.IEnumerator DelayedAIStart()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.1f);
            // Another instance of this routine may have started the AI during the wait.
            if (_isAIStart)
                yield break;
            if (!Player.ICE)
                break;
        }
        while (!_isAIStart && !_isDead)
        {
            // A missing AI yields null, which counts as a refusal, so the loop tries again.
            if (ai?.AIStart(null) == true)
            {
                _isAIStart = true;
                EventManger.Instance.Trigger(EventName.EVENT_ENEMY_START, this);
                yield break;
            }
            yield return new WaitForSeconds(0.2f);
        }
    }

    public void InitBlood(int bloodNum)
    {
        // Both values are set before the event, so its listeners already see a full bar. Calling
        // this again refills the enemy.
        CurHp = MaxHp = bloodNum;
        EventManger.Instance.Trigger(
            EventName.EVENT_INIT_HEALTH_BAR,
            Transform,
            bloodNum,
            ai?.GUID ?? 0,
            RowEnemyType,
            Row?.hpLayer ?? 0
        );
    }

    /// <summary>
    /// Writes _runSpeed and leaves _runSpeedPercent untouched, despite the parameter's name.
    /// </summary>
    public void InitSpeed(float speedPercent) => _runSpeed = speedPercent;

    public void StopAI() => ai?.StopBehaviorTree();

    public override void Destroy()
    {
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_ICE_STOP, OnIceStop);
        CancelEndTimer();
        base.Destroy();
    }

    protected override void OnDestroy() => EventManger.Instance.Unregister(EventName.EVENT_MISSION_ICE_STOP, OnIceStop);

    private void CancelEndTimer()
    {
        if (_endTimer is null)
            return;
        // The manager may already be gone at shutdown; the field is cleared either way, so a
        // second call does nothing.
        TimerManager.Instance?.CancelTimer(_endTimer);
        _endTimer = null;
    }

    /// <summary>
    /// Asked anew on each use, so the answer follows the current mode instead of being fixed at
    /// start.
    /// </summary>
    private static bool IsVehicleMode =>
        Combat.GamePlayModeUtil.CurrentTargetKind() == Combat.GamePlayTargetKind.Vehicle;

    private static Player? ThePlayer => PlayerController.Instance?.Target;

    private static float Now => Time.Now;

    /// <summary>Footstep animation event.</summary>
    public void OnStep()
    {
        SoundManager.Instance?.Play3DSound(ESoundGroup.NPCFootstep, null, Position, StepSound);
        // Pose captured now, because the effect may arrive in the callback after the enemy has
        // moved on; the print belongs where the foot fell.
        var at = Position;
        var rot = Rotation;
        StepEffectCache.Instance.Spawn(
            null,
            effect =>
            {
                if (effect is null)
                    return;
                effect.Transform.SetPositionAndRotation(at, rot);
            }
        );
    }

    public void OnStand() { }
}
