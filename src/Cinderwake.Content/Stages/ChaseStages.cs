using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The chase stages: the player's armoured car on a desert highway, or the player's gunboat on open water. The
/// vehicle stands at the origin while the ground plates, with their roadside or buoys and rocks, scroll past it;
/// enemy vehicles and drones come in ahead, and a cleared stage brings a petrol station or a fuel pier to brake at.
/// </summary>
public static class ChaseStages
{
    public const int RoadSceneId = 21;
    public const int SeaSceneId = 22;
    public const string RoadScene = "Stage_Chase_Road_01";
    public const string SeaScene = "Stage_Chase_Sea_01";
    public const string RoadPlatePath = "template/plate_chase_road_01";
    public const string RoadStationPath = "template/plate_chase_road_station";
    public const string SeaPlatePath = "template/plate_chase_sea_01";
    public const string SeaStationPath = "template/plate_chase_sea_pier";
    public const string BoatCoverPath = "template/" + PlayerVehicles.BoatCoverName;

    private const float PlateLength = 67.506f;
    private const float PlateHalfWidth = 30f;

    private static readonly Palette Road = Palette.AshHighway with { Name = "chase_road" };
    private static readonly Palette Sea = Palette.Harbour with { Name = "chase_sea" };
    private static readonly Vector4 SeaBlue = Colors.Hex(0x2F7FA8);

    public static void Register()
    {
        SceneLibrary.Register(RoadScene, _ => Build(false));
        SceneLibrary.Register(SeaScene, _ => Build(true));
        Assets.Register(
            StageLibrary.ConfigPath(RoadSceneId),
            () => Config(SceneObjects.RoadPlate, SceneObjects.RoadStation)
        );
        Assets.Register(
            StageLibrary.ConfigPath(SeaSceneId),
            () => Config(SceneObjects.SeaPlate, SceneObjects.SeaStation)
        );
        Assets.RegisterTemplate(RoadPlatePath, () => RoadPlate(false));
        Assets.RegisterTemplate(RoadStationPath, () => RoadPlate(true));
        Assets.RegisterTemplate(SeaPlatePath, () => SeaPlate(false));
        Assets.RegisterTemplate(SeaStationPath, () => SeaPlate(true));
        Assets.RegisterTemplate(
            BoatCoverPath,
            () => PlayerVehicles.BoatCover(new GameObject(PlayerVehicles.BoatCoverName))
        );
    }

    /// <summary>
    /// Two plates and the station behind; two fixed points for the vehicles that open a step and two more for
    /// those that follow; the air above for drones.
    /// </summary>
    private static SceneConfig Config(int plate, int station) =>
        new()
        {
            PlateList =
            [
                new PlateData { Position = Vector3.Zero, TypeId = plate },
                new PlateData { Position = new Vector3(0, 0, PlateLength), TypeId = plate },
                new PlateData
                {
                    Position = new Vector3(0, 0, -500),
                    TypeId = station,
                    Type = 1,
                },
            ],
            SpawnPointList =
            [
                new SpawnPointData { Position = new Vector3(-3, 0, 42), CreateType = 1 },
                new SpawnPointData { Position = new Vector3(3, 0, 46), CreateType = 1 },
                new SpawnPointData { Position = new Vector3(-2.5f, 0, 50) },
                new SpawnPointData { Position = new Vector3(2.5f, 0, 54) },
            ],
        };

    private static GameObject Build(bool sea)
    {
        var palette = sea ? Sea : Road;
        var root = new GameObject(sea ? SeaScene : RoadScene);
        var b = new LandscapeBuilder(palette, root.Transform);
        b.Environment(World.Current);
        if (sea)
            SeaFar(b);
        else
            DesertFar(b);
        b.Finish();
        var drive = GameObject.Create("DriveArea", root.Transform);
        drive.Transform.LocalPosition = new Vector3(0, 0, 32);
        drive.AddComponent<NavMeshSource>().Size = new Vector3(16, 0, 64);
        var navigation = GameObject.Create("NavMeshBuilder", root.Transform);
        navigation.AddComponent<NavMeshBuilderCom>().m_Size = new Vector3(40, 20, 140);
        if (sea)
            PlayerVehicles.Boat(root.Transform);
        else
            PlayerVehicles.Car(root.Transform);
        return root;
    }

    /// <summary>Sand to the horizon, mesas in the distance and a ridge behind them.</summary>
    private static void DesertFar(LandscapeBuilder b)
    {
        var p = b.Palette;
        b.Kit("ground").Box(new Vector3(220f, 0.05f, 260f), p.Ground, Matrix4x4.CreateTranslation(0, -0.2f, 120));
        var far = b.Kit("far");
        for (var i = 0; i < 9; i++)
        {
            var x = -150f + i * 38f + (i % 2) * 9f;
            StageProps.Mesa(
                far,
                i % 2 == 0 ? p.Mountain : p.MountainFar,
                14f + (i % 3) * 6f,
                10f + (i % 4) * 6f,
                i,
                At(x, 190f + (i % 3) * 25f)
            );
        }
        StageProps.Ridge(far, p.MountainFar, 420f, 24f, 3, At(0, 260f));
        var mid = b.Kit("mid");
        foreach (var (x, z) in new[] { (-34f, 70f), (40f, 95f), (-48f, 120f), (52f, 60f) })
            StageProps.Rock(mid, p, 4f, (int)z, At(x, z));
    }

    /// <summary>Open water, islands and a far coast.</summary>
    private static void SeaFar(LandscapeBuilder b)
    {
        var p = b.Palette;
        b.Water(new Vector3(0, -0.3f, 110), new Vector2(420, 320), SeaBlue);
        var far = b.Kit("far");
        StageProps.Ridge(far, p.MountainFar, 420f, 20f, 5, At(0, 240f));
        for (var i = 0; i < 5; i++)
            StageProps.Mesa(
                far,
                p.Mountain,
                22f + i * 4f,
                8f + (i % 3) * 5f,
                i + 7,
                At(-120f + i * 60f, 170f + (i % 2) * 30f)
            );
        var mid = b.Kit("mid");
        foreach (var (x, z) in new[] { (-40f, 80f), (46f, 110f), (-58f, 140f) })
            StageProps.Rock(mid, p, 6f, (int)z, At(x, z));
    }

    /// <summary>A road plate: asphalt with stripes, sand verges, roadside rocks, signs and poles; scrolls as one piece.</summary>
    private static GameObject RoadPlate(bool station)
    {
        var p = Road;
        var plate = Plate(station ? "plate_chase_road_station" : "plate_chase_road_01");
        var k = new MeshKit();
        k.Box(new Vector3(5f, 0.05f, PlateLength / 2), p.Road, Matrix4x4.CreateTranslation(0, -0.04f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box(
                new Vector3(0.12f, 0.01f, PlateLength / 2),
                p.Stripe,
                Matrix4x4.CreateTranslation(side * 4.6f, 0.012f, 0)
            );
            k.Box(
                new Vector3(12f, 0.05f, PlateLength / 2),
                p.GroundDark,
                Matrix4x4.CreateTranslation(side * 17f, -0.08f, 0)
            );
        }
        for (var z = -PlateLength / 2 + 2; z < PlateLength / 2; z += 6f)
            k.Box(new Vector3(0.09f, 0.01f, 1.4f), p.Stripe, Matrix4x4.CreateTranslation(0, 0.012f, z));
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = -28f + i * 11f;
            StageProps.Rock(k, p, 1.2f + (i % 3) * 0.5f, i + 11, At(side * (9f + i % 3 * 3f), z));
            if (i % 3 == 0)
                StageProps.PowerPole(k, At(side * 7.5f, z + 4f));
            if (i == 2)
                StageProps.Sign(k, Colors.Hazard, At(side * 6.5f, z - 3f, side > 0 ? 90 : -90));
            if (i == 5)
                StageProps.WreckCar(k, Colors.Steel, At(side * 11f, z - 6f, 30));
        }
        if (station)
            PetrolStation(k);
        Static(plate.Transform, "road", k, station ? "s_chase_station" : "s_chase_road");
        return plate;
    }

    private static void PetrolStation(MeshKit k)
    {
        k.Box(new Vector3(5f, 0.18f, 4.2f), Colors.White, Matrix4x4.CreateTranslation(9f, 4.6f, 0), bevel: 0.06f);
        k.Box(new Vector3(5.05f, 0.22f, 0.06f), Colors.Ember, Matrix4x4.CreateTranslation(9f, 4.6f, -4.25f));
        foreach (var z in new[] { -3.2f, 3.2f })
            k.Box(new Vector3(0.2f, 2.25f, 0.2f), Colors.Steel, Matrix4x4.CreateTranslation(6f, 2.25f, z));
        foreach (var z in new[] { -1.5f, 1.5f })
            k.Box(new Vector3(0.35f, 0.8f, 0.3f), Colors.Red, Matrix4x4.CreateTranslation(8f, 0.8f, z), bevel: 0.06f);
        k.Box(
            new Vector3(3f, 1.6f, 2.5f),
            Colors.Hex(0xE6DCC6),
            Matrix4x4.CreateTranslation(14f, 1.6f, 0),
            bevel: 0.08f
        );
        k.Box(new Vector3(0.05f, 0.6f, 1.6f), Colors.Visor, Matrix4x4.CreateTranslation(10.95f, 1.5f, 0));
    }

    /// <summary>A sea plate: foam lanes, buoys and rocks; the pier plate adds a fuel pier with its pump house.</summary>
    private static GameObject SeaPlate(bool pier)
    {
        var p = Sea;
        var plate = Plate(pier ? "plate_chase_sea_pier" : "plate_chase_sea_01");
        var k = new MeshKit();
        for (var z = -PlateLength / 2 + 3; z < PlateLength / 2; z += 7f)
            foreach (var side in new[] { -1f, 1f })
                k.Box(
                    new Vector3(0.6f, 0.01f, 1.6f),
                    Colors.Hex(0xDFF3F8, 0.8f),
                    Matrix4x4.CreateTranslation(side * 5.5f, -0.28f, z)
                );
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = -30f + i * 11f;
            k.Lathe(
                [new(0, 0), new(0.35f, 0.1f), new(0.3f, 0.9f), new(0, 1.1f)],
                8,
                i % 2 == 0 ? Colors.Red : Colors.Hazard,
                At(side * 8f, z)
            );
            StageProps.Rock(k, p, 2f + (i % 3), i + 31, At(side * (16f + i % 3 * 4f), z + 5f));
        }
        if (pier)
        {
            k.Box(new Vector3(2.5f, 0.15f, 9f), Colors.Wood, Matrix4x4.CreateTranslation(8.5f, 0.4f, 0), bevel: 0.04f);
            foreach (var z in new[] { -8f, -3f, 3f, 8f })
                k.Cylinder(0.18f, 1.2f, 6, Colors.Hex(0x5A4030), Matrix4x4.CreateTranslation(6.3f, -0.8f, z));
            k.Box(
                new Vector3(1.6f, 1.3f, 1.6f),
                Colors.White,
                Matrix4x4.CreateTranslation(9.5f, 1.85f, 2f),
                bevel: 0.06f
            );
            k.Box(
                new Vector3(0.3f, 0.7f, 0.3f),
                Colors.Red,
                Matrix4x4.CreateTranslation(7.2f, 1.25f, -2f),
                bevel: 0.05f
            );
        }
        Static(plate.Transform, "sea", k, pier ? "s_chase_pier" : "s_chase_sea");
        return plate;
    }

    /// <summary>A plate root on the moving-ground layer, so wrecks and debris that land on it ride along.</summary>
    private static GameObject Plate(string name)
    {
        var plate = new GameObject(name) { Layer = Layers.NameToLayer("ConveyorBelt") };
        var box = plate.AddComponent<BoxCollider>();
        box.Size = new Vector3(PlateHalfWidth * 2, 0.2f, PlateLength);
        box.Center = new Vector3(0, -0.1f, 0);
        return plate;
    }

    private static void Static(Transform parent, string name, MeshKit kit, string material)
    {
        var go = GameObject.Create(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(material);
        renderer.SharedMaterial = new Material(material);
    }
}
