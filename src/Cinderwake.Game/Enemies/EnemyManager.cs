/*
 * Keeps the pending ids of a stage and turns them into spawns over time. GenerateEnemyList loads
 * the waves and the first step, WarmModels can then prepare the models those waves need, and
 * StartSpawnEnemy resets the timers and fills the fixed points. From there Tick drives three
 * separate timers, for the current step, the fixed-time squad and the bonus airdrops, each gated
 * by a start and a finish flag. Step spawns take their ids through FetchEnemyId, which also
 * notices when the last step has run dry. Events for boss kills, player death and revival change
 * the flags from outside, between Init and Uninit.
 */
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;

namespace Cinderwake.Enemies;

/// <summary>
/// Creates every enemy of a stage: the fixed points at the start, one enemy per interval from the current step,
/// the fixed-time squad of boss stages, the airdrop enemies of a bonus step and reinforcements on request.
/// </summary>
public sealed partial class EnemyManager
{
    public enum FectEnemyOption
    {
        Nothing = 0,
        OnlyEnemyBoss = 1,
        ExceptEnemyBoss = 2,
    }

    private const int BossType = (int)EnemyType.Boss;

    public readonly Dictionary<int, List<int>> LibDic = [];
    public readonly List<EnemyStepData> StepDataList = [];
    public readonly EnemyFixedData FixedData = new();
    public readonly EnemyBonusData BonusData = new();
    /// <summary>
    /// Working lists of ids not yet spawned, filled from the step data and emptied as spawns take
    /// ids out.
    /// </summary>
    public readonly List<int> EnemyList = [];
    public readonly List<int> VehicleList = [];
    public readonly List<int> BonusList = [];
    public int CurBonusIndex = -1;
    /// <summary>
    /// Zero-based index of the loaded step; -1 means none is loaded, so the first LoadNextStep
    /// lands on 0.
    /// </summary>
    public int CurStepIndex = -1;
    public int StepCount;
    public readonly List<int> ChapterAIList = [];
    public float FixedCountTimer;
    public float FixedTimeTimer;
    public float IntervalFixedTime;
    public float SpawnBonusTimer;
    public float IntervalSpawnBonus = 1f;
    public bool IsPlayerDead;

    public bool IsHaveVehicle { get; set; }

    public bool IsFixedCountStart { get; set; }

    public bool IsFixedCountFinish { get; set; }

    public bool IsFixedTimeStart { get; set; }

    public bool IsFixedTimeFinish { get; set; }

    public bool IsSpawnBonusStart { get; set; }

    public bool IsSpawnBonusFinsh { get; set; }

    private static GamePlay? Play => Game.Level.GamePlay;

    /// <summary>
    /// With no play running this is None, so the mode checks below use their default interval and
    /// caps.
    /// </summary>
    private static GamePlayMode Mode => Play?.PlayMode ?? GamePlayMode.None;

    /// <summary>
    /// Pairs with Uninit, which has to name the same four handlers. Revivals come through two event
    /// centres, and both must reach OnPlayerRevive or Tick would stay held after one of them.
    /// </summary>
    public void Init()
    {
        EventManger.Instance.Register(EventName.EVENT_KILL_ENEMY, OnKillEnemy);
        EventManger.Instance.Register(EventName.EVENT_DEAD, OnPlayerDead);
        EventManger.Instance.Register(EventName.EVENT_REVIVE_SUCCESS, OnPlayerRevive);
        BuffEventCenter.Register(BuffEvent.EVENT_PLAYER_REVIVE, OnPlayerRevive);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_KILL_ENEMY, OnKillEnemy);
        EventManger.Instance.Unregister(EventName.EVENT_DEAD, OnPlayerDead);
        EventManger.Instance.Unregister(EventName.EVENT_REVIVE_SUCCESS, OnPlayerRevive);
        BuffEventCenter.Unregister(BuffEvent.EVENT_PLAYER_REVIVE, OnPlayerRevive);
    }

    /// <summary>
    /// The fourth argument carries the enemy type. A boss kill ends the fixed-time squad, since
    /// Tick stops that timer once the finish flag is set; shorter or differently typed argument
    /// lists are ignored.
    /// </summary>
    private void OnKillEnemy(object[] args)
    {
        if (args.Length > 3 && args[3] is int type && type == BossType)
            IsFixedTimeFinish = true;
    }

    private void OnPlayerDead(object[] args) => IsPlayerDead = true;

    /// <summary>Any revive clears the hold, the buff revive included.</summary>
    private void OnPlayerRevive(object[] args) => IsPlayerDead = false;

    /// <summary>Loads the stage's waves and the first step; the result is the number of person ids.</summary>
    public int GenerateEnemyList(int libId, float fiexedTime)
    {
        IntervalFixedTime = fiexedTime;
        EnemyStepLoader.Load(libId, LibDic, StepDataList, FixedData, BonusData);
        EnemyList.Clear();
        VehicleList.Clear();
        // The index and StepCount must be set before LoadNextStep, which moves -1 to 0 and appends
        // step 0. If the library gave no steps, that call raises the step-finish events instead.
        CurStepIndex = -1;
        StepCount = StepDataList.Count;
        LoadNextStep();
        var persons = 0;
        var vehicles = 0;
        // Totals come from StepDataList, as the working lists hold just the first step by now.
        foreach (var step in StepDataList)
        {
            persons += step.EnemyList.Count;
            vehicles += step.VehicleList.Count;
        }
        // One vehicle in any step switches the whole stage to vehicle spawning, where persons
        // arrive as riders or at fixed points.
        IsHaveVehicle = vehicles > 0;
        return persons;
    }

    /// <summary>Posing copies made ahead for one kind of enemy; more of a kind at once are made as they come.</summary>
    public const int FiguresAhead = 4;

    /// <summary>Copies made ahead for an enemy that others summon: a summoner calls them up a pair at a time.</summary>
    public const int SummonedAhead = 2;

    /// <summary>
    /// Builds the models of every enemy and vehicle the stage's waves hold, of those they summon, and of the enemies'
    /// guns, while the loading screen is up, and puts their meshes on the device with posing copies for as many of a
    /// kind as one wave brings (at most <see cref="FiguresAhead"/>), so that no first spawn stops a frame to build or
    /// upload one.
    /// </summary>
    public void WarmModels()
    {
        var figures = new Dictionary<int, int>();
        foreach (var step in StepDataList)
        {
            CountFigures(figures, step.EnemyList);
            CountFigures(figures, step.VehicleList);
        }
        CountFigures(figures, FixedData.EnemyList);
        CountFigures(figures, FixedData.VehicleList);
        CountFigures(figures, FixedData.EnemyOnVehicleList);
        CountFigures(figures, BonusData.BonusList);
        // The keys are copied first because the loop may add summoned ids to the same dictionary.
        // Max raises a count of 1 to 2 but leaves a 4 alone. Ids added here are not themselves
        // searched for summons.
        foreach (var id in figures.Keys.ToList())
        foreach (var summoned in SummonsOf(id))
            figures[summoned] = Math.Max(figures.GetValueOrDefault(summoned), SummonedAhead);
        var models = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (id, count) in figures)
        {
            // Different ids can share a model, so the model keeps the largest count among them.
            if (new EnemyTableReader(id).enemyModel is { Length: > 0 } model)
                models[model] = Math.Max(count, models.GetValueOrDefault(model));
            // Guns are loaded with a count of 0; TryAdd leaves a count already stored under the
            // same name untouched.
            foreach (var gun in GunModels(id))
                models.TryAdd(gun, 0);
        }
        var uris = new List<string>(models.Keys);
        Battle.BattleAssets.LoadAll(
            uris,
            () =>
            {
                // Uploading waits for the load callback because it needs the finished templates; a
                // model that yields none is skipped.
                var renderer = Engine.Rendering.RenderSystem.Of(Engine.Scene.World.Current);
                foreach (var (uri, count) in models)
                    if (Battle.BattleAssets.Get<Engine.Scene.GameObject>(uri) is { } template)
                        renderer.UploadAhead(template, count);
            }
        );
    }

    /// <summary>
    /// Yields up to three gun models for a person id. Ids below the person range or without a table
    /// row give nothing, as do weapon slots of 0 or less and weapons with no model name.
    /// </summary>
    private static IEnumerable<string> GunModels(int id)
    {
        var tables = GameConfigManager.Instance;
        if (id < EnemyUtil.PersonIdStart || tables.CfgEnemy.Get(id) is not { } row)
            yield break;
        foreach (var weaponId in (int[])[row.weaponID01, row.weaponID02, row.weaponID03])
            if (weaponId > 0 && tables.CfgEnemyWeapon.Get(weaponId) is { model.Length: > 0 } weapon)
                yield return weapon.model;
    }

    /// <summary>Keeps, per id, the most of it that one list holds, at most <see cref="FiguresAhead"/>.</summary>
    internal static void CountFigures(Dictionary<int, int> figures, List<int> ids)
    {
        // Lists are compared, not added up: [7, 7, 9] followed by [7] leaves 7 at 2 and 9 at 1.
        // Six copies of one id are held at 4. A repeated id is simply counted again with the same
        // result.
        foreach (var id in ids)
        {
            var inList = 0;
            foreach (var other in ids)
                if (other == id)
                    inList++;
            figures[id] = Math.Min(FiguresAhead, Math.Max(inList, figures.GetValueOrDefault(id)));
        }
    }

    public void LoadChapterEnemy(int chapterId)
    {
        ChapterAIList.Clear();
        foreach (var row in GameConfigManager.Instance.CfgEnemy.Dic.Values)
        {
            // Rows are matched on the last three digits of the chapter id, so 2003 selects rows
            // whose inMission is 3. Bosses are left out.
            if (row.inMission != chapterId % 1000 || row.enemyType == BossType)
                continue;
            if (row.AIType is "droneBase" or "droneDodge" or "droneSniper")
                continue;
            ChapterAIList.Add(row.id);
        }
    }

    public void StartSpawnEnemy(Action callback)
    {
        // These resets must come before GenerateStaticEnemies: filling the fixed points can
        // already empty the last step and set IsFixedCountFinish, which a later reset would erase.
        FixedCountTimer = 0f;
        IsFixedCountStart = true;
        IsFixedCountFinish = false;
        if (Play?.StageType == StageType.Boss)
        {
            FixedTimeTimer = 0f;
            IsFixedTimeStart = true;
            IsFixedTimeFinish = false;
        }
        GenerateStaticEnemies(callback);
    }

    /// <summary>
    /// Halts the step's interval spawns alone; the fixed-time and bonus timers keep their own
    /// flags.
    /// </summary>
    public void StopSpawnEnemy() => IsFixedCountStart = false;

    public void Tick(float deltaTime)
    {
        // The timers stand still while the player is dead, so no backlog of spawns builds up for
        // the revival.
        if (Play is not { IsBegin: true } || IsPlayerDead)
            return;
        if (IsFixedCountStart && !IsFixedCountFinish)
        {
            FixedCountTimer += deltaTime;
            var interval = GetIntervalFixedCount();
            if (FixedCountTimer >= interval)
            {
                // Subtracting keeps the remainder, and each call spawns once at most. At an
                // interval of 0.2, a frame of 0.5 spawns one and carries 0.3 into the next frame.
                // The interval is spent even when the cap refuses the spawn.
                FixedCountTimer -= interval;
                if (IsCanGenerate())
                    GeneteOne();
            }
        }
        if (IsFixedTimeStart && !IsFixedTimeFinish)
        {
            FixedTimeTimer += deltaTime;
            if (FixedTimeTimer >= IntervalFixedTime)
            {
                FixedTimeTimer -= IntervalFixedTime;
                GenerateFixedTimeAI(GetCanGenerateFiexedAICount());
            }
        }
        if (IsSpawnBonusStart && !IsSpawnBonusFinsh)
        {
            SpawnBonusTimer += deltaTime;
            if (SpawnBonusTimer >= IntervalSpawnBonus)
            {
                SpawnBonusTimer -= IntervalSpawnBonus;
                GenerateBonus();
            }
        }
    }

    public float GetIntervalFixedCount() =>
        Mode switch
        {
            GamePlayMode.RoomLimitTime or GamePlayMode.VehicleLimitTime => 0.2f,
            GamePlayMode.ActivityYear => 0.5f,
            _ => 1f,
        };

    /// <summary>
    /// Only the two time-limit modes have a cap here: in RoomLimitTime, 14 alive allows one more
    /// and 15 makes the spawn wait.
    /// </summary>
    public bool IsCanGenerate() =>
        Mode switch
        {
            GamePlayMode.RoomLimitTime => (Play?.GetAliveModeAICount() ?? 0) < 15,
            GamePlayMode.VehicleLimitTime => (Play?.GetAliveModeAICount() ?? 0) < 6,
            _ => true,
        };

    /// <summary>
    /// Room left for the squad: a cap of 6 with 4 alive gives 2. The result can be negative, which
    /// GenerateFixedTimeAI treats as nothing to do.
    /// </summary>
    public int GetCanGenerateFiexedAICount()
    {
        var cap = Mode is GamePlayMode.VehicleLimitTime or GamePlayMode.VehicleNormal ? 2 : 6;
        return cap - (Play?.GetAliveFixedTimeAICount() ?? 0);
    }

    public float GetIntervalFixedTime() => IntervalFixedTime;

    /// <summary>Takes the first id of the kind's list that the point type and option accept.</summary>
    public int FetchEnemyId(EnemyKind kind, int createType, FectEnemyOption option)
    {
        var list = kind switch
        {
            EnemyKind.Person => EnemyList,
            EnemyKind.Vehicle => VehicleList,
            _ => null,
        };
        if (list is null)
            return 0;
        var found = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var reader = new EnemyTableReader(list[i]);
            // A point type of 0 accepts any enemy; otherwise the row's createType has to match
            // exactly. Skipped ids stay in the list for a later point.
            if (!reader.Valid || (createType != 0 && createType != reader.createType))
                continue;
            var isBoss = (int)reader.enemyType == BossType;
            if (
                option == FectEnemyOption.OnlyEnemyBoss && !isBoss
                || option == FectEnemyOption.ExceptEnemyBoss && isBoss
            )
                continue;
            found = list[i];
            list.RemoveAt(i);
            break;
        }
        // Runs after a failed search too, so a list that was already empty still gets the finish
        // flag set.
        CheckCountFinish(list);
        return found;
    }

    /// <summary>
    /// The comparison is by reference, so only the list that paces the stage counts: vehicles if
    /// the stage has them, otherwise persons. Before the last step an empty list does not finish
    /// anything, because another step can still refill it.
    /// </summary>
    private void CheckCountFinish(List<int> list)
    {
        var governing = IsHaveVehicle ? VehicleList : EnemyList;
        if (list == governing && CurStepIndex == StepCount - 1)
            IsFixedCountFinish = list.Count == 0;
    }

    /// <summary>
    /// In a vehicle stage the vehicle spawns first and its riders are fetched in the callback,
    /// because the seats are read from the spawned object. A fetched id of 0 means nothing is
    /// waiting, and the turn passes.
    /// </summary>
    private void GeneteOne()
    {
        if (IsHaveVehicle)
        {
            var vehicleId = FetchEnemyId(EnemyKind.Vehicle, 0, FectEnemyOption.Nothing);
            if (vehicleId == 0)
                return;
            Spawn<SpawnPoint>(vehicleId, null, obj => FillSeats(obj, null));
            return;
        }
        var id = FetchEnemyId(EnemyKind.Person, 0, FectEnemyOption.Nothing);
        if (id != 0)
            Spawn<SpawnPoint>(id, null, null);
    }

    /// <summary>
    /// Takes riders from the pending persons, bosses excluded. Seats with no matching id stay
    /// empty, and a vehicle that did not come into being takes no ids from the list.
    /// </summary>
    private void FillSeats(Engine.Scene.GameObject? vehicle, Action<Engine.Scene.GameObject?>? seated)
    {
        if (vehicle is null || Play is not { } play)
            return;
        foreach (var seat in play.SpawnPointManager.LoadOnCarByCar(vehicle))
        {
            var id = FetchEnemyId(EnemyKind.Person, seat.CreateType, FectEnemyOption.ExceptEnemyBoss);
            if (id != 0)
                Spawn(id, seat, seated);
        }
    }
}
