/*
 * Holds a person enemy's state and its life from set-up to destruction. Init builds the tree,
 * blackboard and config rows, AIInit then ties in the body, and AIStart sets the tree running; the
 * order matters because each uses what the one before stored. After that, outside calls mostly
 * steer the enemy by writing blackboard keys which the tree's branches watch. A mission pause
 * stops the whole tree, while Pause only raises a flag that the tree answers with its pause
 * branch.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Enemies;

/// <summary>
/// The AI of every person enemy: death, pause, stun and hurt branches above a movement machine on "enemyState"
/// (0 search a spot, 1 run to it, 2 check arrival, 3 the fire cycle on "fireState").
/// </summary>
public partial class EnemyPersonAI : AIBase
{
    /// <summary>
    /// Three distance bands in metres that meet at 8 and 10. NearMin is also the closest row the
    /// fallback lattice may offer.
    /// </summary>
    public const float NearMin = 5f;
    public const float NearMax = 8f;
    public const float MiddleMin = 8f;
    public const float MiddleMax = 10f;
    public const float FarMin = 10f;
    public const float FarMax = 12f;
    protected const string KeyPause = "pause";
    protected const string KeyEllectric = "ellectric";
    protected const string KeyBeHurtted = "beHurtted";
    /// <summary>
    /// Holds the rounds left, not the capacity: reloading fills it and each shot takes one.
    /// </summary>
    protected const string KeyMag = "magCapital";
    /// <summary>
    /// Wider than the 3.5 within which spots are drawn, so a soldier who stops at x 3.8 still
    /// passes the arrival check.
    /// </summary>
    private const float BoxHalfWidth = 4f;
    private const float SpotHalfWidth = 3.5f;

    public Enemy? _enemy;
    public EnemyData? _enemyData;
    public float _putdownTime;
    public float _putupTime;
    public bool _isInFOV;
    /// <summary>
    /// While set, FindTarget skips the search and goes straight to firing from where the enemy
    /// stands.
    /// </summary>
    public AIStopPoint? _asp;
    /// <summary>
    /// Lets one hurt reaction run at a time; the body's callback or a one-second timer clears it.
    /// </summary>
    public bool _isBeHitting;
    public Vehicle? _inVehicle;
    public EnemyWeaponData? _weapon;
    public EnemyWeaponData? _weapon2;
    public EnemyWeaponData? _weapon3;
    public float _reloadTimePercent = 1f;
    public float _aimTimePercent = 1f;
    /// <summary>
    /// When the current run began; arrival subtracts it to get _runUsedTime.
    /// </summary>
    public float _time;
    public float _runUsedTime;
    public Action<Enemy>? _deadCB;
    public bool _nextMove;
    public bool _isRundom = true;
    public float _lastTime;
    public float _delyUpdateTime;
    public float _minDis = 5f;
    public float _minRPGDis = 10f;
    public float _maxDis = 12f;
    /// <summary>
    /// Failed searches so far. Each failure warps the body by half a metre times this count, so the
    /// third moves it 1.5 m.
    /// </summary>
    public int _cantFindCount;
    public bool _isCanInterrupt = true;

    /// <summary>The tree was stopped by the battle's pause and is waiting to be started again.</summary>
    private bool _pausedTree;

    protected static float Now => Time.Now;

    /// <summary>
    /// Usable only after Init; before that the blackboard is null and any access throws.
    /// </summary>
    protected Blackboard Board => blackboard!;

    /// <summary>
    /// The board is shared between enemies, so the GUID keeps their targets apart. Init must have
    /// taken the GUID first.
    /// </summary>
    protected string TargetKey => "TargetPos" + GUID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool IsDead() => _enemy is null || _enemy.IsDestroyed || _enemy.IsDead();

    public EHumanType GetHumanType() => _enemy?.Type ?? EHumanType.none;

    public EnemyData? GetEnemyData() => _enemyData;

    public virtual void SetBroken(string name, GameObject? dropObj) { }

    public virtual void ChangeWeaponTrans() { }

    public virtual bool BeHitted(Hit hit) => false;

    public virtual void SetQuickTime() => _reloadTimePercent = 0.5f;

    public virtual void SetNormalTime() => _reloadTimePercent = 1f;

    public virtual void Init(string type)
    {
        _type = type;
        var tree = CreateBehaviourTree();
        behaviorTree = tree;
        blackboard = tree.Blackboard;
        sharedBlackboard = Blackboard.Shared(SharedBoardName);
        TakeGUID();
        var tables = GameConfigManager.Instance;
        _enemyData = tables.CfgEnemy.Get(GetDataID());
        if (_enemyData is { } row)
        {
            _weapon = tables.CfgEnemyWeapon.Get(row.weaponID01);
            // An id of zero or less means an empty slot and stays null.
            _weapon2 = row.weaponID02 > 0 ? tables.CfgEnemyWeapon.Get(row.weaponID02) : null;
            _weapon3 = row.weaponID03 > 0 ? tables.CfgEnemyWeapon.Get(row.weaponID03) : null;
        }
        EventManger.Instance.Register(EventName.EVENT_MISSION_PAUSE, onMissionPause);
        EventManger.Instance.Register(EventName.EVENT_MISSION_CONTINUE, onMissionContinue);
        var hpFactor = Game.Level.GamePlay?.SceneGenerator.EnemyHpAddFactor ?? 0f;
        // The cast drops the fraction: 50 base points with a factor of 0.25 give 62.5, stored as
        // 62. A missing row counts as 1 point.
        var hp = (int)((_enemyData?.baseHP ?? 1f) * (1f + hpFactor));
        _maxBlood = _currentBlood = hp;
        var board = Board;
        board.Set(KeyEnemyState, 0);
        board.Set(KeyFireState, 0);
        // Must be set before the tree starts, since the death branch fires on any value below 1.
        board.Set(KeyBlood, hp);
        board.Set("aimTime", 0f);
        board.Set("fireRate", 0f);
        board.Set(KeyMag, 0);
        board.Set("reloadTime", 0f);
        board.Set("throwTime", 0f);
        board.Set("hideTime", 0f);
        board.Set(KeyPause, 0);
        board.Set("putupTime", 0f);
        board.Set("putdownTime", 0f);
    }

    public virtual void onMissionPause(object[] args)
    {
        if (behaviorTree is { IsActive: true })
        {
            behaviorTree.Stop();
            _pausedTree = true;
        }
        _enemy?.Pause();
    }

    /// <summary>Resumes only a tree that the pause stopped; a dropped or never-started tree stays as it is.</summary>
    public virtual void onMissionContinue(object[] args)
    {
        // The flag is cleared below whether or not the tree starts, so a second continue event
        // cannot start it again.
        if (_pausedTree && behaviorTree is { State: NodeState.Inactive })
            behaviorTree.Start();
        _pausedTree = false;
        _enemy?.Continue();
    }

    public virtual EnemyWeaponData? GetWeaponData() => _weapon;

    public virtual void BeEllectricAni() => _enemy?.BeEllectricAni();

    public virtual void BeEllectricEnd() { }

    /// <summary>
    /// Needs Init first, as the hit points, weapon and config row are read here.
    /// </summary>
    public virtual void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        _enemy = enemy;
        enemy.InitBlood(_currentBlood);
        var speed = _enemyData?.speedAdd ?? 0f;
        // Zero or a missing row means speed 1; any other value is used as the speed itself, not
        // added to it.
        enemy._runSpeed = speed == 0f ? 1f : speed;
        _putdownTime = enemy.GetPutdownTime();
        _putupTime = enemy.GetPutupTime();
        var animation = _enemyData?.enemyAnimation ?? "";
        // Runs once the animator is set up. A summoned enemy takes its starting state here, over
        // the 0 from Init, and a disabled AI does not report ready.
        void Ready()
        {
            if (enemy.IsSummon)
                blackboard?.Set(KeyEnemyState, defaultState);
            if (Enabled)
                cb?.Invoke();
        }
        // The animator waits for the weapon's callback, so an armed enemy is ready only after
        // both.
        if (_weapon is { } weapon)
            enemy.InitWeapon(weapon, () => enemy.InitAnimator(animation, Ready), 0);
        else
            enemy.InitAnimator(animation, Ready);
        if (IsVehicleMode)
            _inVehicle = enemy.Transform.Root.GameObject.GetComponent<Vehicle>();
    }

    /// <summary>
    /// Returns true only when this call started the tree. A held troop is refused before the death
    /// callback is stored.
    /// </summary>
    public virtual bool AIStart(Action<Enemy>? deadCB)
    {
        if (_isHeld)
            return false;
        _deadCB = deadCB;
        // An enemy set to fire from outside the field searches for a spot first: with the default
        // range, z 13 resets the state to 0.
        if (blackboard is { } board && board.Get<int>(KeyEnemyState) == 3 && _enemy is { } body)
        {
            var p = body.Position;
            if (p.X > BoxHalfWidth || p.X < -BoxHalfWidth || p.Z > _maxDis || p.Z < _minDis)
                board.Set(KeyEnemyState, 0);
        }
        if (behaviorTree is null || !Enabled)
            return false;
        // A running tree is stopped so that it begins afresh; if it is not inactive after that,
        // the call returns false.
        if (behaviorTree.IsActive)
            behaviorTree.Stop();
        if (behaviorTree.State == NodeState.Inactive)
        {
            behaviorTree.Start();
            return true;
        }
        return false;
    }

    public void SetBlood(int blood)
    {
        // Must come before the board is written, because it compares the new points with the
        // stored ones. With 100 points and injureTimes 1 a band is 50, so 60 to 40 triggers a
        // reaction, while a hit from the full 100 does not.
        OnBeHitted(blood);
        _currentBlood = blood;
        blackboard?.Set(KeyBlood, blood);
    }

    public void SetInFOV(bool isInFOV) => _isInFOV = isInFOV;

    /// <summary>
    /// Goes straight to the fire cycle, past the arrival check.
    /// </summary>
    public void EndRun() => blackboard?.Set(KeyEnemyState, 3);

    public void Pause()
    {
        if (_enemy is { } body && body.IsMoving())
        {
            _nextMove = true;
            body.StopMove();
        }
        blackboard?.Set(KeyPause, 1);
    }

    public void Continue()
    {
        // The interrupted run is not resumed; the enemy searches for a new spot instead.
        if (_nextMove)
        {
            _nextMove = false;
            blackboard?.Set(KeyEnemyState, 0);
        }
        blackboard?.Set(KeyPause, 0);
    }

    public void AiBeEllectric() => blackboard?.Set(KeyEllectric, 1);

    public void AiEndBeEllectric()
    {
        blackboard?.Set(KeyEllectric, 0);
        BeEllectricEnd();
    }

    public void ReMove() => StartRoutine(ReMoveLater());

    private System.Collections.IEnumerator ReMoveLater()
    {
        yield return new WaitForSeconds(0.1f);
        // Checked after the wait, since the enemy may have died during it.
        if (IsDead() || blackboard is not { } board)
            yield break;
        // In state 0 the search branch has already acted and is only waiting, so the search is
        // called directly.
        if (board.Get<int>(KeyEnemyState) != 0)
            board.Set(KeyEnemyState, 0);
        else
            FindTarget();
    }

    public void ReActiveMove()
    {
        // Cleared first, or the new search would return at once to firing.
        _asp = null;
        blackboard?.Set(KeyEnemyState, 0);
    }

    public void SetStopPoint(AIStopPoint? asp) => _asp = asp;

    public void StopAI() => StopBehaviorTree();

    /// <summary>
    /// In vehicle mode only the droneE type may navigate; for others MoveTo falls back to state 0.
    /// </summary>
    public bool IsCanUseNav() => !IsVehicleMode || GetHumanType() == EHumanType.droneE;

    protected static bool IsVehicleMode => GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle;

    protected override void OnDestroy()
    {
        _asp = null;
        StopListeningForAim();
        base.OnDestroy();
        // Undoes the registrations made in Init, so the events no longer reach a destroyed enemy.
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_PAUSE, onMissionPause);
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_CONTINUE, onMissionContinue);
    }
}
