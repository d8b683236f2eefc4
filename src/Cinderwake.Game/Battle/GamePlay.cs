/*
 * Gathers the managers and timers of a running stage and answers questions about it for other
 * code. Tick drives the enemy manager, the step timer and the countdown, while Pause and Continue
 * freeze and restore the global time scale. Stage identity, such as chapter, step and mode, is
 * read through SceneGenerator on each access and not stored here. Counts of the living are worked
 * out afresh from the level's actors, and player bonuses come from the current player's property,
 * with neutral defaults when there is none.
 */
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

/// <summary>The logic actor of one stage: its parameters, managers, timers and the questions others ask of it.</summary>
public sealed partial class GamePlay : Actor, PlayerData.IRunningStage
{
    public GameInitParam InitParam = new();
    public SceneGenerator SceneGenerator = new();
    public EnemyManager EnemyManager = new();
    public EnemyStepTimer EnemyStepTimer = new();
    public EnemyStepCounter EnemyStepCounter = new();
    public GamePlayTimer GamePlayTimer = new();
    public ShelterManager ShelterManager = new();
    public SpawnPointManager SpawnPointManager = new();
    public PlateManger PlateManger = new();
    public AirdropManager AirdropManager = new();
    public bool IsBegin;
    public bool IsPause;
    /// <summary>
    /// Written by Pause and read by Continue; it has a meaning only while IsPause is true.
    /// </summary>
    public float TimescaleBeforePause = 1f;
    public int MaxEnemyCount { get; set; }
    internal GameObject? _playerShelter;
    internal GameObject? _oldShelter;
    /// <summary>
    /// One flag behind isCanShoot, SetAICanShoot and IsAICanAttack, so a change through one shows
    /// in the others.
    /// </summary>
    private bool _isCanShoot = true;

    public GamePlayMode PlayMode => SceneGenerator.PlayMode;

    public StageType StageType => SceneGenerator.StageType;

    public int CurChapterId => SceneGenerator.ChapterId;

    public int CurStep => SceneGenerator.StepId;

    public int CurStageId => SceneGenerator.StageId;

    public float CurPower => InitParam.InputProperty.Power;

    public int RandomSkillCount => SceneGenerator.RandomSkillCount;

    bool PlayerData.IRunningStage.IsPlayerIncreasedLucky => IsPlayerIncreasedLucky();

    public bool isCanShoot
    {
        get => _isCanShoot;
        set => _isCanShoot = value;
    }

    /// <summary>
    /// IsPause is not consulted here: the three advance by whatever dt the caller passes.
    /// </summary>
    public void Tick(float dt)
    {
        EnemyManager.Tick(dt);
        EnemyStepTimer.Tick(dt);
        GamePlayTimer.Tick(dt);
    }

    /// <summary>Stops time and keeps the scale in force; a second pause would save 0 and is ignored.</summary>
    public void Pause()
    {
        if (IsPause)
            return;
        IsPause = true;
        // The scale must be saved before zero overwrites it: at scale 2, Pause stores 2 and
        // Continue brings 2 back.
        TimescaleBeforePause = Time.TimeScale;
        Time.TimeScale = 0f;
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_PAUSE);
    }

    /// <summary>
    /// Does nothing unless paused, so a stray call cannot overwrite the current scale with an old
    /// one. Flag and scale are restored before the event, so its listeners already see a running
    /// game.
    /// </summary>
    public void Continue()
    {
        if (!IsPause)
            return;
        IsPause = false;
        Time.TimeScale = TimescaleBeforePause;
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_CONTINUE);
    }

    public float GetEnemyDropCoinRateAddition() => PlayerProperty?.EnemyDropCoinRateAddition ?? 0f;

    public float GetEnemyDropCurePropRateAddition() => PlayerProperty?.EnemyDropCurePropRateAddition ?? 0f;

    public bool IsPlayerIncreasedLucky() => PlayerProperty?.IsIncreasedLucky() ?? false;

    public int GetMainSheterHpMaxPoint() => SceneGenerator.MainShelterHpPoint;

    public bool IsAllEnemySpawned() => EnemyManager.IsFixedCountFinish;

    /// <summary>
    /// Builds a new list on each call, so the caller may change it; without a level it is empty.
    /// </summary>
    public List<Enemy> GetAliveEnemy()
    {
        var list = new List<Enemy>();
        if (GameLevel is null)
            return list;
        foreach (var enemy in GameLevel.ActorsOf<Enemy>())
            if (!enemy.IsDead())
                list.Add(enemy);
        return list;
    }

    public int GetAliveEnemyCount()
    {
        var count = 0;
        if (GameLevel is null)
            return count;
        foreach (var enemy in GameLevel.ActorsOf<Enemy>())
            if (!enemy.IsDead())
                count++;
        return count;
    }

    public int GetAliveVehicleCount()
    {
        var count = 0;
        if (GameLevel is null)
            return count;
        foreach (var vehicle in GameLevel.ActorsOf<Vehicle>())
            if (!vehicle.IsDead())
                count++;
        return count;
    }

    /// <summary>
    /// Adds enemies and vehicles together, whatever the mode: two living flagged enemies and one
    /// such vehicle give 3.
    /// </summary>
    public int GetAliveFixedTimeAICount()
    {
        var count = 0;
        if (GameLevel is null)
            return count;
        foreach (var enemy in GameLevel.ActorsOf<Enemy>())
            if (!enemy.IsDead() && enemy.IsFixedTimeAI)
                count++;
        foreach (var vehicle in GameLevel.ActorsOf<Vehicle>())
            if (!vehicle.IsDead() && vehicle.IsFixedTimeAI)
                count++;
        return count;
    }

    /// <summary>
    /// The two vehicle modes count vehicles; the others, None included, count enemies.
    /// </summary>
    public int GetAliveModeAICount() =>
        PlayMode is GamePlayMode.VehicleNormal or GamePlayMode.VehicleLimitTime
            ? GetAliveVehicleCount()
            : GetAliveEnemyCount();

    /// <summary>
    /// Both halves are needed: the field can be empty while more enemies are still due to spawn.
    /// Vehicles are not counted.
    /// </summary>
    public bool IsAllEnemySpawnedAndDead() => IsAllEnemySpawned() && GetAliveEnemyCount() == 0;

    public void SetAICanShoot(bool flag) => _isCanShoot = flag;

    public bool IsAICanAttack() => _isCanShoot;

    public bool IsPlayerInvincible() => CurChapterId == AppConst.TrainChapterId;

    /// <summary>
    /// A count of 0 gives radius 10; from 1 upwards it is 5.
    /// </summary>
    public float GetFinishPointRadius() => SceneGenerator.RandomSkillCount < 1 ? 10f : 5f;

    /// <summary>
    /// Looked up on each access, so it follows a change of player; null without a controller or
    /// target, which the callers turn into 0 or false.
    /// </summary>
    private static PlayerProperty? PlayerProperty => PlayerController.Instance?.Target?.Property;
}
