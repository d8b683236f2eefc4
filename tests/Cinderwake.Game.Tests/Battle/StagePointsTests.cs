/*
 * Checks how stage markers are collected and used: spawn points, vehicle seats, covers, stop
 * points and airdrops, along with the records that write them onto objects. Tests build plain
 * objects with marker components, and then a group or manager finds them through its load call, so
 * markers must exist before that call. Occupancy depends on where enemy actors stand when a point
 * is asked for. Later tests cover shelter parts, the navigation box, recoil and landing callbacks,
 * where hits and clips are driven by hand.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

public sealed class StagePointsTests : FreshGameTest
{
    /// <summary>
    /// The point is not returned to a group by hand; a later Load finds it among the scene's
    /// objects, so call this first.
    /// </summary>
    private static SpawnPoint Spawn(int type, Vector3 at)
    {
        var point = new GameObject("出生点").AddComponent<SpawnPoint>();
        point.CreateType = type;
        point.Transform.Position = at;
        return point;
    }

    [Fact]
    public void SpawnClassesFixedPointsAndOccupancyWithoutZ()
    {
        Game.Level.GamePlay = Game.Level.CreateActor<GamePlay>();
        Spawn(-1, new Vector3(9, 0, 0));
        var a = Spawn(0, new Vector3(0, 0, 0));
        var b = Spawn(0, new Vector3(5, 0, 0));
        var fixedPoint = Spawn(2, new Vector3(-5, 0, 0));
        var group = new SpawnPointGroup<SpawnPoint>();
        group.Load(null);
        // Four points give three entries because the two of type 0 share one, and type -1 gets an
        // entry of its own. Only the type 2 point counts as fixed.
        Assert.Equal(3, group.EnemyPointDic.Count);
        Assert.Equal([fixedPoint], group.GetAllFixedPoints());

        var enemy = Game.Level.CreateActor<Enemy>(null, true)!;
        // The enemy is 0.5 from a on X but 10 away on Z. Since b must still be chosen, Z plays no
        // part in the distance. Asking ten times keeps a lucky pick of b from passing.
        enemy.Position = new Vector3(0.5f, 0, 10);
        for (var i = 0; i < 10; i++)
            Assert.Equal((b, true), group.FindEnemyPoint(0));
        // This second enemy holds a, leaving b's state to the first one. At X 6 the first is
        // exactly 1 from b and still occupies it; at 6.01 it no longer does. With both taken, a
        // point still comes back, marked not free.
        Game.Level.CreateActor<Enemy>(null, true)!.Position = new Vector3(0, 0.5f, -3);
        enemy.Position = new Vector3(6f, 0, 0);
        Assert.True(group.FindEnemyPoint(0) is { IsFree: false });
        enemy.Position = new Vector3(6.01f, 0, 0);
        Assert.Equal((b, true), group.FindEnemyPoint(0));
        // A type without points gives null, unlike a type whose points are all occupied.
        Assert.Null(group.FindEnemyPoint(7));
        Assert.NotSame(a, b);
    }

    /// <summary>
    /// Adds one child seat per number, the number being the seat's CreateType. Trucks and seats are
    /// never moved, so their positions coincide.
    /// </summary>
    private static GameObject Truck(string name, params int[] seatTypes)
    {
        var truck = new GameObject(name);
        foreach (var type in seatTypes)
            GameObject.Create("seat", truck.Transform).AddComponent<AISpawnPointOnCar>().CreateType = type;
        return truck;
    }

    [Fact]
    public void AVehiclesSeatsReplaceTheLastVehicles_AndOnlyEnemiesOccupySeats()
    {
        Game.Level.GamePlay = Game.Level.CreateActor<GamePlay>();
        var points = new SpawnPointManager();
        var first = Truck("first", 1, 1, 0);
        var seats = points.LoadOnCarByCar(first);
        // Of the seats typed 1, 1 and 0, the returned list holds just the two of type 1. The type
        // 0 seat is left out of it.
        Assert.Equal(2, seats.Count);
        Assert.All(seats, seat => Assert.Equal(1, seat.CreateType));
        Assert.All(seats, seat => Assert.Same(first.Transform, seat.Transform.Parent));

        var second = Truck("second", 0);
        // Nothing is returned for a lone type 0 seat, yet the group does hold it, and the first
        // truck's three seats are gone from the group.
        Assert.Empty(points.LoadOnCarByCar(second));
        var only = Assert.Single(points.OnCarGroupByCar.EnemyPoints);
        Assert.Same(second.Transform, only.Transform.Parent);

        // Unlike the call for one car, this gathers the seats of both trucks: 3 + 1 = 4, two of
        // them type 0.
        points.LoadOnCar();
        Assert.Equal(4, points.OnCarGroup.EnemyPoints.Count);
        // Vehicles standing exactly on the seats must leave them free; enemies at the same
        // positions then take them.
        foreach (var seat in points.OnCarGroup.EnemyPointDic[0])
            Game.Level.CreateActor<Vehicle>(null, true)!.Position = seat.Transform.Position;
        Assert.True(points.FindEnemyPointOnCar(0) is { IsFree: true });
        foreach (var seat in points.OnCarGroup.EnemyPointDic[0])
            Game.Level.CreateActor<Enemy>(null, true)!.Position = seat.Transform.Position;
        Assert.True(points.FindEnemyPointOnCar(0) is { IsFree: false });
    }

    [Fact]
    public void ThePlayerStartsAtASpawnPointBeforeACoverPoint_AndStopPointsBreakById()
    {
        var shelters = new ShelterManager();
        new GameObject("掩体").AddComponent<ShelterPoint>();
        new GameObject("掩体").AddComponent<ShelterPoint>();
        var stop7 = new GameObject("AI停留点").AddComponent<AIStopPoint>();
        stop7.Id = 7;
        var other7 = new GameObject("AI停留点").AddComponent<AIStopPoint>();
        other7.Id = 7;
        shelters.Load();
        Assert.Equal(ShelterManager.PlayerPointKind.Shelter, shelters.FindPlayerPoint().Kind);
        new GameObject("spawn").AddComponent<MainSpawnPoint>();
        // A new manager loads after the spawn marker is added, and its choice goes to that marker
        // although both covers still exist.
        var withSpawn = new ShelterManager();
        withSpawn.Load();
        Assert.Equal(ShelterManager.PlayerPointKind.Spawn, withSpawn.FindPlayerPoint().Kind);

        // Both stop points share id 7. Passing a point invalidates that instance alone, while
        // passing null falls back to the id and reaches the other one too.
        EventManger.Instance.Trigger(EventName.EVENT_AI_STOP_POINT_INVALID, 7, other7);
        Assert.False(stop7.IsInvalid);
        Assert.True(other7.IsInvalid);
        EventManger.Instance.Trigger(EventName.EVENT_AI_STOP_POINT_INVALID, 7, null!);
        Assert.True(stop7.IsInvalid);
    }

    [Fact]
    public void AReplacementCoverServesWhileItLives()
    {
        var shelters = new ShelterManager();
        var point = new GameObject("掩体").AddComponent<ShelterPoint>();
        shelters.Load();
        var copy = new GameObject("copy");
        // The replacement is a plain object without a ShelterPoint, and it wins over the loaded
        // cover until destroyed. After that the lookup must return to the cover, not to a dead
        // transform.
        shelters.AddRevivePlayerShelter(copy);
        Assert.Same(copy.Transform, shelters.GetPlayerShelter());
        EngineObject.DestroyImmediate(copy);
        Assert.Same(point.Transform, shelters.GetPlayerShelter());
    }

    [Fact]
    public void RecordsWriteTheirMarkersOnce_AndMeshIdsReplace()
    {
        var obj = new GameObject("静态物件");
        obj.AddComponent<MeshPoint>().StopPointIdList.AddRange([1, 2]);
        // Writing replaces the ids 1 and 2 on the existing marker instead of adding to them or
        // adding a second marker. A TypeId of 0 still gets a PrefabLoader.
        new MeshData { TypeId = 0, StopPointIdList = [5] }.ToGameObject(obj);
        Assert.Equal([5], obj.GetComponent<MeshPoint>()!.StopPointIdList);
        Assert.Single(obj.GetComponents<MeshPoint>());
        Assert.Equal(0, obj.GetComponent<PrefabLoader>()!.TypeId);
        // Reading appends where writing replaces: a record already holding 9 ends as 9, 5. Reuse
        // of a record therefore accumulates ids.
        var read = new MeshData { StopPointIdList = [9] };
        read.FromGameObject(obj);
        Assert.Equal([9, 5], read.StopPointIdList);
        Assert.Equal(typeof(SlotMachinePoint), SceneClassDef.GetScriptType(SceneConfigDataType.SlotMachine));
        Assert.Null(SceneClassDef.GetScriptType(0));
        Assert.Equal("AI目标点", EnumTools.ToName(SceneConfigDataType.AITargetPoint));
        Assert.Equal("", EnumTools.ToName((SceneConfigDataType)14));
    }

    [Fact]
    public void ValueRecordsCarryTheirValueThroughTheirMarker()
    {
        // Each value must be nonzero, because RoundTrip treats 0 as the sign that nothing was
        // read.
        RoundTrip<PlateData, PlatePoint>(new PlateData { Type = 1 }, r => r.Type);
        RoundTrip<AirdropPointData, AirdropPoint>(new AirdropPointData { Type = 1 }, r => r.Type);
        RoundTrip<SpawnPointData, SpawnPoint>(new SpawnPointData { CreateType = 2 }, r => r.CreateType);
        RoundTrip<AIStopPointData, AIStopPoint>(new AIStopPointData { Id = 7 }, r => r.Id);
    }

    /// <summary>
    /// Writing twice leaves one marker, a fresh record reads the value back, and a fresh record stays at its default
    /// on an object without the marker.
    /// </summary>
    private static void RoundTrip<TRecord, TMarker>(TRecord written, Func<TRecord, int> value)
        where TRecord : TransformData, new()
        where TMarker : Component
    {
        var obj = new GameObject(typeof(TRecord).Name);
        written.ToGameObject(obj);
        written.ToGameObject(obj);
        Assert.Single(obj.GetComponents<TMarker>());
        var read = new TRecord();
        read.FromGameObject(obj);
        // Without this check, a written value of 0 would match an unread default and prove
        // nothing.
        Assert.NotEqual(0, value(read));
        Assert.Equal(value(written), value(read));
        var bare = new TRecord();
        bare.FromGameObject(new GameObject("bare"));
        Assert.Equal(0, value(bare));
    }

    [Fact]
    public void ACoverGivesItsBreakablePartsTheStageHitPoints_AndReportsHits()
    {
        var stage = Game.Level.CreateActor<GamePlay>()!;
        Game.Level.GamePlay = stage;
        // The hit points have to be set before SetUpParts, which gives them to the parts.
        stage.SceneGenerator.MainShelterHpPoint = 300;
        var cover = new GameObject("cover");
        BeShoot Part(string group)
        {
            // Reuses a group child of that name if there is one, so repeated calls with one name
            // would put several parts under the same holder.
            var holder = cover.Transform.Find(group) ?? GameObject.Create(group, cover.Transform).Transform;
            return GameObject.Create("part", holder).AddComponent<BeShoot>();
        }
        var first = Part("01");
        Part("02");
        var third = Part("03");
        var pair = GameObject.Create("x", cover.Transform);
        GameObject.Create("a", pair.Transform).AddComponent<BeShoot>();
        GameObject.Create("b", pair.Transform);
        var hits = new List<object[]>();
        Cinderwake.Combat.BuffEventCenter.Register("EVENT_SHELTER_HP_CHAGNGED", hits.Add);
        cover.AddComponent<Shlter>().SetUpParts();
        // Four parts carry BeShoot, but three are registered; the one under 03 keeps a MaxHp of 0.
        // The child b has no BeShoot and adds nothing.
        Assert.Equal(3, Shlter.ShootParts.Count);
        Assert.Equal(0, third.MaxHp);
        first.BeHitted(new Hit(null, null, Vector3.Zero, null, "", 0, default, false) { HitNum = 40 });
        // One hit raises one event. Its third argument is what remains after the hit, 300 - 40 =
        // 260.
        Assert.Equal([300, 300, 260, 300], hits.Single());
    }

    /// <summary>
    /// The step is a tenth of the size, (8, 2, 8), and each axis is rounded down to a multiple of
    /// it. So 13 gives 8, 3 gives 2 and -5 gives -8. The second row shows that -0.1 also goes down
    /// to -8, where truncation would give 0.
    /// </summary>
    [Theory]
    [InlineData(13f, 3f, -5f, 8f, 2f, -8f)]
    [InlineData(-0.1f, 0f, 0f, -8f, 0f, 0f)]
    public void TheNavigationBoxMovesInTenthsOfItsSize(float x, float y, float z, float cx, float cy, float cz)
    {
        var center = NavMeshBuilderCom.Quantize(new Vector3(x, y, z), 0.1f * new Vector3(80, 20, 80));
        Assert.Equal(new Vector3(cx, cy, cz), center);
    }

    [Fact]
    public void RecoilKicksReplaceEachOther()
    {
        var camera = Game.Level.CreateActor<CameraManager>()!;
        camera.SetPunchViewAngle(2f);
        camera.SetPunchViewAngle(3f);
        // Kicks of 2 and 3 leave the pitch at -3, not -5, since the second takes the place of the
        // first.
        Assert.Equal(-3f, Engine.Maths.MathX.DeltaAngle(0f, camera.Transform.LocalEulerAngles.X), 3);
        // Clearing keeps the pitch already reached and only ends the replacing, so the next kick
        // of 3 adds to -3 and gives -6.
        camera.SetPunchViewAngleClear();
        camera.SetPunchViewAngle(3f);
        Assert.Equal(-6f, Engine.Maths.MathX.DeltaAngle(0f, camera.Transform.LocalEulerAngles.X), 3);
        Assert.Equal(0.2f, CameraManager.DegreesPerPixelOf(0, 0f));
        Assert.Equal(0.27f, CameraManager.DegreesPerPixelOf(1080, 400f), 3);
    }

    [Fact]
    public void AnAirdropLandingPlaysTheLastStatesClip_AndEachPlayCallsItsOwnCallbackOnce()
    {
        var point = new GameObject("空投").AddComponent<AirdropPoint>();
        var clips = point.GameObject.AddComponent<ClipAnimation>();
        clips.AddClip(new AnimationClip("hang") { Length = 1f });
        clips.AddClip(new AnimationClip("land") { Length = 1f });
        int first = 0,
            second = 0;

        point.Play(() => first++);
        Assert.Equal("land", clips.Playing?.Name);
        // Two seconds pass the end of the one-second clip, which fires the callback. The extra
        // step after the second play shows that a finished clip does not fire again.
        clips.Step(2f);
        point.Play(() => second++);
        clips.Step(2f);
        clips.Step(2f);
        Assert.Equal((1, 1), (first, second));

        var bare = new GameObject("空投").AddComponent<AirdropPoint>();
        var atOnce = 0;
        // With no ClipAnimation there is no clip end to wait for, so the callback runs inside
        // Play.
        bare.Play(() => atOnce++);
        Assert.Equal(1, atOnce);
    }

    [Fact]
    public void CratesSharingALandingClipEachEndOnceOnTheOneEndEventTheClipCarries()
    {
        var land = new AnimationClip("land") { Length = 1f };
        var ends = new int[3];
        // Six plays on fresh objects share one clip instance. An end event added per play would
        // pile up on it and call back too often.
        for (var round = 0; round < 2; round++)
        for (var i = 0; i < ends.Length; i++)
        {
            var point = new GameObject("空投" + i).AddComponent<AirdropPoint>();
            var clips = point.GameObject.AddComponent<ClipAnimation>();
            clips.AddClip(land);
            // The loop has a single i for all passes; the copy makes a late call from an earlier
            // crate count for that crate.
            var crate = i;
            point.Play(() => ends[crate]++);
            clips.Step(2f);
        }
        Assert.Equal([2, 2, 2], ends);
        Assert.Single(land.Events, e => e.FunctionName == nameof(Cinderwake.Core.MessageReceiver.Message));
    }
}
