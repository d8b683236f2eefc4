/*
 * Turns table ids into live enemies and vehicles on the ground, on vehicle seats, beside a
 * summoner or at an airdrop. Spawn checks the id, settles the place, loads the model and passes it
 * to Create, which builds a person or a vehicle, adds its AI and activates it. Summon chooses by
 * type between one random chapter enemy, a WallE and a squad on vehicle seats. Airdrops and WallEs
 * build their object themselves, without Create. Ground and summoner placement asks EnemyPlacement
 * which places are held, so HoldPlace must follow the positioning. Loading is asynchronous, and
 * failures answer the callback with null or an empty list.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public sealed partial class EnemyManager
{
    private static readonly Vector3 OutOfSight = new(100000, 100000, 100000);
    private const float SummonEffectSeconds = 2f;
    /// <summary>
    /// Handed to RandomXZOnCircle to move each extra copy off the spot of the first.
    /// </summary>
    private const float CopySpread = 1.5f;

    /// <summary>
    /// How many of each enemy a spawn on the ground makes, side by side at its point (1 in the game). The workbench
    /// crowds a fight with it to weigh what many enemies cost; riders, summons and the spawn's callback stay single.
    /// </summary>
    public static int SpawnCopies { get; set; } = 1;

    /// <summary>
    /// Creates an enemy or vehicle on a ground point, a seat or beside a summoner (a missing point is searched by
    /// the type); the callback gets the new object, or none when nothing was created.
    /// </summary>
    public void Spawn<T>(int enemyId, T? point, Action<GameObject?>? cb)
        where T : Component
    {
        Log.Info("enemy generate: spawn enemy. enemyId = " + enemyId);
        if (enemyId == 0)
        {
            Log.Error("enemy generate: enemyId = 0");
            cb?.Invoke(null);
            return;
        }
        var reader = new EnemyTableReader(enemyId);
        if (!reader.Valid)
        {
            Log.Error("enemy generate: not found config, enemyId = " + enemyId);
            cb?.Invoke(null);
            return;
        }
        Component? place = point;
        // A point given by the caller counts as free; PlaceOn still checks it against the places
        // held.
        var isFree = point is not null;
        // With T as Enemy the point is a summoner, which no search of spawn points could replace.
        if (point is null && typeof(T) != typeof(Enemy))
        {
            // Positive types are searched as 0, while zero and negative ones pass through: 2
            // becomes 0, -1 stays -1.
            var c = reader.createType <= 0 ? reader.createType : 0;
            var found = FindPoint<T>(c);
            // When nothing is found, place stays null and the spawn goes on: the enemy is created
            // but not moved to any point.
            if (found is { } hit)
                (place, isFree) = hit;
            else
                Log.Error("enemy generate: not found spawnpoint, type = " + c);
        }
        BattleAssets.Load<GameObject>(
            reader.enemyModel,
            template =>
            {
                // A rider whose vehicle was wrecked while the model loaded would sit alive on the wreck, out of
                // reach, and the stage could never be cleared: it is not made.
                if (place is AISpawnPointOnCar seat && IsLostSeat(seat))
                {
                    cb?.Invoke(null);
                    return;
                }
                // Gives null when the model is missing, and the callback below passes that on.
                var obj = Create<T>(template, reader, enemyId, place, isFree);
                // Seats and summoners take a single enemy. With SpawnCopies at 3 the loop runs for
                // copies 1 and 2, making three in all.
                if (obj is not null && place is not (AISpawnPointOnCar or Enemy))
                    for (var copy = 1; copy < SpawnCopies; copy++)
                        if (Create<T>(template, reader, enemyId, place, isFree) is { } twin)
                            Spread(twin.Transform);
                // Gets the first object only, and before the spawn event, so the caller can finish
                // setting it up before listeners hear of it. The event is raised once, however
                // many copies were made.
                cb?.Invoke(obj);
                if (obj is not null)
                    BuffEventCenter.Trigger(BuffEvent.EVENT_SPAWN_ENEMY);
            }
        );
    }

    /// <summary>
    /// &amp;&amp; binds tighter than ||: a seat is lost when it is not alive itself, or when a
    /// vehicle above it is destroyed or dead. A living seat with no vehicle above it is still
    /// usable.
    /// </summary>
    private static bool IsLostSeat(AISpawnPointOnCar seat) =>
        !seat.IsAlive()
        || seat.GetComponentInParent<Vehicle>() is { } vehicle && (vehicle.IsDestroyed || vehicle._isDead);

    /// <summary>
    /// Returns the point with its free flag, or null when there is no play or no match. T alone
    /// picks the list: seats for AISpawnPointOnCar, ground points for everything else.
    /// </summary>
    private static (Component, bool)? FindPoint<T>(int createType)
    {
        var points = Play?.SpawnPointManager;
        if (points is null)
            return null;
        if (typeof(T) == typeof(AISpawnPointOnCar))
            return points.FindEnemyPointOnCar(createType) is { } seat ? (seat.Point, seat.IsFree) : null;
        return points.FindEnemyPointNormal(createType) is { } ground ? (ground.Point, ground.IsFree) : null;
    }

    private static GameObject? Create<T>(
        GameObject? template,
        EnemyTableReader reader,
        int enemyId,
        Component? place,
        bool isFree
    )
    {
        if (template is null)
        {
            Log.Error("enemy generate: model missing, enemyId = " + enemyId + " path = " + reader.enemyModel);
            return null;
        }
        var obj = GameObject.Instantiate(template);
        if (reader.IsPerson)
            CreatePerson<T>(obj, reader, enemyId, place, isFree);
        else
            CreateVehicle(obj, reader, enemyId, place, isFree);
        // Activated last, once the pose, AI and agent are set.
        obj.SetActive(true);
        return obj;
    }

    private static void CreatePerson<T>(
        GameObject obj,
        EnemyTableReader reader,
        int enemyId,
        Component? place,
        bool isFree
    )
    {
        var enemy = Game.Level.CreateActor<Enemy>(null, true, obj)!;
        // Taken from T, not from the place found, so a seat spawn that found no seat is still
        // treated as a rider below: it holds no ground and its agent is off.
        var onSeat = typeof(T) == typeof(AISpawnPointOnCar);
        // Order matters: seat and summoner are components too, so the general ground case must
        // come after them.
        switch (place)
        {
            case AISpawnPointOnCar seat:
                // Parented to the seat with a zeroed local pose, so the rider travels with the
                // vehicle.
                obj.Transform.SetParent(seat.Transform, false);
                obj.Transform.LocalPosition = Vector3.Zero;
                obj.Transform.LocalRotation = Quaternion.Identity;
                break;
            case Enemy summoner:
                CopyTransformWithRandomXZPosForCallAI(obj.Transform, summoner.Transform);
                break;
            case { } ground:
                PlaceOn(obj.Transform, ground.Transform, isFree, vehicle: false);
                break;
            default:
                Log.Error("enemy generate: not found spawnpoint, type = " + reader.createType);
                break;
        }
        var ai = EnemyPersonAI.AddAIPersonComponent(obj, reader.AIType, enemyId);
        // The position must be final by now, since this is the spot later spawns will keep clear
        // of. A rider claims none, as its seat moves.
        if (!onSeat)
            ai.HoldPlace(obj.Transform.Position);
        if (place is AISpawnPointOnCar carSeat)
            ai.SetStopPoint(carSeat.GameObject.GetComponent<AIStopPoint>());
        if (place is Enemy)
        {
            // Seats and airdrops don't pass through here; their callers set the flag themselves.
            enemy.IsSummon = true;
            SpawnEffectCache.Instance.Spawn(obj.Transform.Position, obj.Transform.Rotation, SummonEffectSeconds);
        }
        var agent = obj.GetComponent<NavMeshAgent>();
        if (onSeat)
        {
            // The seat carries the rider, so it must neither steer itself nor act as a navigation
            // surface.
            if (agent is not null)
                agent.Enabled = false;
            if (obj.GetComponent<NavMeshSource>() is { } surface)
                surface.Enabled = false;
        }
        else if (agent is not null)
        {
            agent.Enabled = true;
            // The transform was moved directly, so the agent has to be brought to the same
            // position.
            agent.Warp(obj.Transform.Position);
        }
    }

    private static void CreateVehicle(
        GameObject obj,
        EnemyTableReader reader,
        int enemyId,
        Component? place,
        bool isFree
    )
    {
        var vehicle = Game.Level.CreateActor<Vehicle>(null, true, obj)!;
        if (place is not null)
            PlaceOn(obj.Transform, place.Transform, isFree, vehicle: true);
        else
            Log.Error("enemy generate: not found spawnpoint, type = " + reader.createType);
        // Uses the first mesh renderer found in the model, or null when it has none.
        vehicle.SetMat(obj.GetComponentInChildren<Engine.Rendering.MeshRenderer>()?.SharedMaterial);
        // Comes after PlaceOn, so the claim lies where the vehicle really stands.
        EnemyVehicleAI.AddAIPersonComponent(obj, reader.AIType, enemyId).HoldPlace(obj.Transform.Position);
        Log.Info("enemy pos = " + obj.Transform.Position);
        obj.GetComponent<NavMeshAgent>()?.Warp(obj.Transform.Position);
    }

    private static void Spread(Transform target)
    {
        var at = target.Position + RandomUtil.RandomXZOnCircle(CopySpread);
        // Transform and agent move together, as a moved transform alone would leave the agent at
        // the old spot.
        target.Position = at;
        target.GameObject.GetComponent<NavMeshAgent>()?.Warp(at);
    }

    /// <summary>
    /// A free point gives its pose; a taken one, or one where another enemy's place lies, the same a little aside,
    /// clear of every place held: a soldier a metre or two around it, a vehicle up to a length behind it.
    /// </summary>
    private static void PlaceOn(Transform target, Transform point, bool isFree, bool vehicle)
    {
        var footprint = vehicle ? EnemyPlacement.FootprintOf(target.GameObject) : EnemyPlacement.PersonHalf;
        Func<Vector3, EnemyPlacement.Claim> place = vehicle
            ? spot => EnemyPlacement.Vehicle(spot, footprint)
            : EnemyPlacement.Soldier;
        // Read once, so the check of the point itself and the search aside judge against the same
        // claims.
        var held = EnemyPlacement.HeldBy();
        var at = point.Position;
        // Both tests are needed: a point marked free can still lie within a place that another
        // enemy holds.
        if (isFree && EnemyPlacement.Clear(place(at), held))
        {
            target.SetPositionAndRotation(at, point.Rotation);
            return;
        }
        // A vehicle stays within a length behind and a width or so aside, on the ground it drives in over.
        Func<Vector3> aside = vehicle
            ? () =>
                at
                + new Vector3(Utils.RandomRange(-3f, 3f) * footprint.X, 0f, Utils.RandomRange(1f, 2.4f) * footprint.Y)
            : () => at + RandomUtil.RandomXZOnCircle(Utils.RandomRange(2f, 4f) * footprint.X);
        target.SetPositionAndRotation(EnemyPlacement.Choose(aside, place, held), point.Rotation);
    }

    /// <summary>A summoned soldier comes in beside its summoner, clear of the places the others hold.</summary>
    public static void CopyTransformWithRandomXZPosForCallAI(Transform dest, Transform src)
    {
        // Only Z follows the summoner; X is drawn around 0 and Y is 0. For a summoner at (8, 0,
        // 20) the candidates span X -3 to 3 and Z 18 to 22.
        var z = src.Position.Z;
        var at = EnemyPlacement.Choose(
            () => new Vector3(Utils.RandomRange(-3f, 3f), 0f, z + Utils.RandomRange(-2f, 2f)),
            EnemyPlacement.Soldier,
            EnemyPlacement.HeldBy()
        );
        dest.SetPositionAndRotation(at, src.Rotation);
    }

    /// <summary>An airdrop enemy at a destination, which it holds until it dies.</summary>
    public void SpawnAirdrop(int bonusId, GameObject point, Action<GameObject?>? cb)
    {
        var reader = new EnemyTableReader(bonusId);
        if (!reader.Valid)
        {
            Log.Error("enemy generate: not found config, enemyId = " + bonusId);
            cb?.Invoke(null);
            return;
        }
        BattleAssets.Load<GameObject>(
            reader.enemyModel,
            template =>
            {
                if (template is null)
                {
                    cb?.Invoke(null);
                    return;
                }
                var obj = GameObject.Instantiate(template);
                var enemy = Game.Level.CreateActor<Enemy>(null, true, obj)!;
                // Takes the exact pose of the destination, without the check for held places that
                // ground spawns make.
                obj.Transform.SetPositionAndRotation(point.Transform.Position, point.Transform.Rotation);
                EnemyPersonAI.AddAIPersonComponent(obj, reader.AIType, bonusId);
                enemy.IsSummon = true;
                if (point.GetComponent<AirdropDestination>() is { } destination)
                {
                    // Marked as in use until the enemy's death handler releases it.
                    destination.Using = true;
                    destination.UsingType = AirdropPoint.AirdropType.Skill;
                    enemy.eventOnDead.Add(() => destination.Using = false);
                }
                obj.Name = "";
                obj.SetActive(true);
                cb?.Invoke(obj);
                BuffEventCenter.Trigger(BuffEvent.EVENT_SPAWN_ENEMY);
            }
        );
    }

    /// <summary>Reinforcements for a summoner; a failure still answers, with an empty list.</summary>
    public void Summon(SummonAIType type, Enemy? summoner, Action<List<GameObject>> cb)
    {
        if (summoner is null)
        {
            // The callback is answered even here, so a caller waiting for reinforcements isn't
            // left hanging.
            cb([]);
            return;
        }
        switch (type)
        {
            case SummonAIType.Doctor:
                if (ChapterAIList.Count == 0)
                {
                    cb([]);
                    return;
                }
                // The summoner makes T an Enemy, so CreatePerson places the newcomer near it,
                // flags it as summoned and plays the summon effect.
                Spawn(RandomUtil.RandomIntList(ChapterAIList), summoner, obj => cb(obj is null ? [] : [obj]));
                return;
            case SummonAIType.WallE:
                SummonWallE(summoner, cb);
                return;
            default:
                SummonSquad(summoner, cb);
                return;
        }
    }

    private void SummonWallE(Enemy summoner, Action<List<GameObject>> cb)
    {
        var row = summoner.Row;
        var id = EnemyUtil.FindWallE(EnemyUtil.ParseIds(row?.targetSummon));
        // An id below 1 means that the summoner's list names no WallE.
        if (id < 1)
        {
            Log.Error("enemy generate: not find walle id, callerId = " + (row?.id ?? 0));
            cb([]);
            return;
        }
        var reader = new EnemyTableReader(id);
        if (!reader.Valid)
        {
            Log.Error("enemy generate: not found config, enemyId = " + id);
            cb([]);
            return;
        }
        BattleAssets.Load<GameObject>(
            reader.enemyModel,
            template =>
            {
                if (template is null)
                {
                    cb([]);
                    return;
                }
                var obj = GameObject.Instantiate(template);
                var enemy = Game.Level.CreateActor<Enemy>(null, true, obj)!;
                // The callback receives the WallE at this far-off position, already active; this
                // method does not bring it into the fight.
                obj.Transform.SetPositionAndRotation(OutOfSight, Quaternion.Identity);
                EnemyPersonAI.AddAIPersonComponent(obj, reader.AIType, id);
                enemy.IsSummon = true;
                obj.Name = "";
                obj.SetActive(true);
                cb([obj]);
                BuffEventCenter.Trigger(BuffEvent.EVENT_SPAWN_ENEMY);
            }
        );
    }

    private void SummonSquad(Enemy summoner, Action<List<GameObject>> cb)
    {
        // WallEs are taken out because they have their own summon type.
        var ids = EnemyUtil.RemoveWallE(EnemyUtil.ParseIds(summoner.Row?.targetSummon));
        var result = new List<GameObject>();
        var waiter = new ResultWaiter();
        // Pairs ids with seats in order until either runs out: three ids and two seats give two
        // spawns, and the third id is dropped.
        foreach (var seat in Play?.SpawnPointManager.LoadOnCarByCar(summoner.GameObject) ?? [])
        {
            if (ids.Count == 0)
                break;
            var id = ids[0];
            ids.RemoveAt(0);
            // Taken before Spawn, so the waiter knows of this item even if the load answers at
            // once.
            var item = waiter.AddItem();
            Spawn(
                id,
                seat,
                obj =>
                {
                    if (obj?.GetComponent<Enemy>() is { } enemy)
                    {
                        // Set here because CreatePerson flags only those placed beside a summoner,
                        // not riders.
                        enemy.IsSummon = true;
                        obj.Name = "";
                        result.Add(obj);
                    }
                    // Called for failed spawns too; otherwise one lost seat would keep the whole
                    // squad's answer from coming.
                    item();
                }
            );
        }
        // Registered after the loop has added its items. The result holds just the enemies that
        // were made, in the order their loads finished.
        waiter.Wait(() => cb(result));
    }
}
