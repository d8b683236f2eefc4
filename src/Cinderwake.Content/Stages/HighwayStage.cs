/*
 * Registers the highway stage under its scene name and supplies the scene, its plate configuration
 * and the templates they refer to, all built in code. Register has to run before the scene or its
 * assets are looked up; it mostly hands over factories, so the meshes are made when those are
 * invoked. Build sets up what stays in place, the light, sand, mesas and car, while Config lists
 * the road and station plates by type id and Plate makes their models. Static is the common last
 * step that turns a mesh into a rendered child object.
 */
using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Core;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Stages;

/// <summary>
/// A vehicle stage: the player's armoured car stands at the origin while road plates scroll past it through a
/// desert, with a petrol station to brake at when the stage is cleared.
/// </summary>
public static class HighwayStage
{
    public const string SceneName = "stage_highway_01";
    public const int SceneId = 201;
    public const int RoadTypeId = 902;
    public const int StationTypeId = 903;
    public const string RoadPath = "template/plate_road_01";
    public const string StationPath = "template/plate_station_01";
    public const string CarCoverPath = "template/vehicle_car_00_yanti";
    public const string TrackMarkPath = "template/plane";

    /// <summary>
    /// Used for both the plate's mesh and the distance between plates in Config, so that
    /// neighbouring plates meet without a gap.
    /// </summary>
    private const float PlateLength = 67.506f;
    private static readonly Vector4 Asphalt = Colors.Hex(0x4A4750);
    private static readonly Vector4 Stripe = Colors.Hex(0xE8DDB8);
    private static readonly Vector4 Sand = Colors.Hex(0xD9A66B);
    private static readonly Vector4 Rock = Colors.Hex(0xB9774E);
    private static readonly Vector4 Mesa = Colors.Hex(0xC98A5E);
    private static readonly Vector4 Armour = Colors.Olive;

    public static void Register()
    {
        SceneLibrary.Register(SceneName, Build);
        // The key ends in SceneId, so the configuration is found by number, while the scene itself
        // goes by SceneName.
        Assets.Register("Config/SceneConfig/scene-" + SceneId, Config);
        Assets.RegisterTemplate(RoadPath, () => Plate(false));
        Assets.RegisterTemplate(StationPath, () => Plate(true));
        Assets.RegisterTemplate(CarCoverPath, () => CarCover(new GameObject("vehicle_car_00_yanti")));
        // A template already registered under this path is kept, so a mark supplied elsewhere wins
        // over this plain strip.
        if (!Assets.Exists(TrackMarkPath))
            Assets.RegisterTemplate(TrackMarkPath, TrackMark);
    }

    /// <summary>
    /// The two road plates are centred on z 0 and 67.506 and together cover z -33.753 to 101.259.
    /// The station is placed apart at -500 and is the only one with Type 1.
    /// </summary>
    private static SceneConfig Config() =>
        new()
        {
            PlateList =
            [
                new PlateData
                {
                    Position = Vector3.Zero,
                    TypeId = RoadTypeId,
                    Type = 0,
                },
                new PlateData
                {
                    Position = new Vector3(0, 0, PlateLength),
                    TypeId = RoadTypeId,
                    Type = 0,
                },
                new PlateData
                {
                    Position = new Vector3(0, 0, -500),
                    TypeId = StationTypeId,
                    Type = 1,
                },
            ],
            SpawnPointList = [new SpawnPointData { Position = new Vector3(3, 0, 40), CreateType = 1 }],
        };

    private static void Build(Engine.Scene.Scene scene)
    {
        var root = new GameObject("highway");
        var sun = GameObject.Create("sun", root.Transform);
        sun.Transform.LocalRotation = Rotation.Euler(30, 62, 0);
        sun.AddComponent<Light>().Color = new Vector3(1f, 0.86f, 0.68f);
        // The sand's top is at -0.07, below the road's surface at 0, so it does not cover the
        // asphalt.
        var sand = new MeshKit().Box(new Vector3(200f, 0.05f, 260f), Sand, Matrix4x4.CreateTranslation(0, -0.12f, 120));
        var ground = Static(root.Transform, "sand", sand.Build("sand"), "s_sand", Vector3.Zero);
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        var mesas = new MeshKit();
        // Half heights cycle through 9, 14 and 19 around a fixed centre at 9, so the tops reach
        // 18, 23 and 28 while the taller ones sink below the ground and hide their bases.
        for (var i = 0; i < 10; i++)
            mesas.Box(
                new Vector3(10f, 9f + (i % 3) * 5f, 7f),
                Mesa,
                Matrix4x4.CreateTranslation(-100f + i * 22f, 9f, 200f),
                taper: 0.7f
            );
        Static(root.Transform, "mesas", mesas.Build("mesas"), "s_mesa", Vector3.Zero)
            .GetComponent<MeshRenderer>()!
            .CastShadows = false;
        Car(root.Transform);
    }

    private static void Car(Transform parent)
    {
        var car = GameObject.Create("vehicle_car_00", parent);
        car.AddComponent<MainVehicle>().Type = MainVehicle.MainVehicleType.Vehicle;
        var body = new MeshKit()
            .Box(new Vector3(1.15f, 0.45f, 2.6f), Armour, Matrix4x4.CreateTranslation(0, 0.85f, 0), bevel: 0.12f)
            .Box(
                new Vector3(1f, 0.4f, 0.9f),
                Colors.OliveDark,
                Matrix4x4.CreateTranslation(0, 1.55f, 1.2f),
                bevel: 0.1f,
                taper: 0.8f
            )
            .Box(new Vector3(0.8f, 0.06f, 0.5f), Colors.Cyan, Matrix4x4.CreateTranslation(0, 1.7f, 1.75f))
            .Box(new Vector3(1.1f, 0.05f, 1.3f), Colors.OliveDark, Matrix4x4.CreateTranslation(0, 1.32f, -1f))
            .Build("car_body");
        Static(car.Transform, "body", body, "m_car", Vector3.Zero);
        // One wheel mesh serves all four wheels. The quarter turn about z lays the cylinder's axis
        // along x, and mounting it at 0.42, its own radius, makes it touch the ground at y 0.
        var wheel = new MeshKit()
            .Cylinder(0.42f, 0.3f, 10, Colors.Black, Matrix4x4.CreateRotationZ(MathF.PI / 2))
            .Build("wheel");
        foreach (var (x, z) in new[] { (-1.15f, 1.6f), (1.15f, 1.6f), (-1.15f, -1.6f), (1.15f, -1.6f) })
        {
            var w = Static(car.Transform, "wheel", wheel, "m_wheel", new Vector3(x, 0.42f, z));
            w.AddComponent<Wheel>();
            w.AddComponent<AutoRotate>();
        }
        var seat = GameObject.Create("seat", car.Transform);
        // The rear deck's upper face is at 1.32 + 0.05 = 1.37, so the seat and the cover plate,
        // which uses the same height, both stand on it.
        seat.Transform.LocalPosition = new Vector3(0, 1.37f, -1.1f);
        seat.AddComponent<MainSpawnPoint>();
        // Only the cover fitted to the car gets a ShelterPoint; the registered template is built
        // by the same method without one.
        CarCover(GameObject.Create("vehicle_car_00_yanti", car.Transform)).AddComponent<ShelterPoint>();
    }

    /// <summary>
    /// Fills an object made by the caller, so one method serves both the loose template and the
    /// car's child. The hit component goes on the child "01" that holds the plate, yet the parent
    /// is returned, so components added by the caller land there.
    /// </summary>
    private static GameObject CarCover(GameObject cover)
    {
        cover.Transform.LocalPosition = new Vector3(0, 1.37f, -0.3f);
        var plate = new MeshKit()
            .Box(new Vector3(1f, 0.35f, 0.08f), Colors.Steel, Matrix4x4.CreateTranslation(0, 0.35f, 0), bevel: 0.03f)
            .Box(new Vector3(0.2f, 0.05f, 0.01f), Colors.Hazard, Matrix4x4.CreateTranslation(0, 0.5f, -0.09f))
            .Build("car_cover");
        Static(cover.Transform, "01", plate, "m_car_cover", Vector3.Zero).AddComponent<BeShoot>();
        return cover;
    }

    // A tyre mark: a dark strip laid flat by the wheel that makes it.
    private static GameObject TrackMark()
    {
        var mark = new GameObject("plane");
        // Laid with its z axis up: the strip's face is where the top of a 1 cm slab would be.
        var strip = new MeshKit()
            .Flat(
                new Vector2(0.18f, 0.5f),
                Colors.Hex(0x2E2C30, 0.7f),
                Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 0.005f)
            )
            .Build("track_mark");
        // Static has just added the renderer, so GetComponent cannot return null here and the ! is
        // justified.
        Static(mark.Transform, "strip", strip, "m_track", Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows =
            false;
        return mark;
    }

    /// <summary>
    /// Both kinds share road, stripes and rocks, and the station only adds to them, so it lines up
    /// with the road plates.
    /// </summary>
    private static GameObject Plate(bool station)
    {
        var kit = new MeshKit();
        kit.Box(new Vector3(4f, 0.05f, PlateLength / 2), Asphalt, Matrix4x4.CreateTranslation(0, -0.05f, 0));
        // Stripes start 2 inside the plate's end and repeat every 6, giving 11 from z -31.753 to
        // 28.247, all within the plate.
        for (var z = -PlateLength / 2 + 2; z < PlateLength / 2; z += 6f)
            kit.Box(new Vector3(0.08f, 0.01f, 1.3f), Stripe, Matrix4x4.CreateTranslation(0, 0.005f, z));
        // Rocks alternate sides and move outwards as i grows: x -7, 8, -9, 10, -11, 12. All stay
        // clear of the road, which ends at x 4 on either side.
        for (var i = 0; i < 6; i++)
            kit.Box(
                new Vector3(0.8f, 0.5f + i % 2 * 0.4f, 0.9f),
                Rock,
                Matrix4x4.CreateTranslation((i % 2 == 0 ? -1 : 1) * (7f + i), 0.4f, -25f + i * 10f),
                bevel: 0.15f,
                taper: 0.7f
            );
        if (station)
        {
            kit.Box(new Vector3(6f, 0.15f, 4f), Colors.White, Matrix4x4.CreateTranslation(7.5f, 4.5f, 0), bevel: 0.05f);
            foreach (var z in new[] { -3f, 3f })
                kit.Box(new Vector3(0.2f, 2.25f, 0.2f), Colors.Steel, Matrix4x4.CreateTranslation(4f, 2.25f, z));
            kit.Box(new Vector3(0.5f, 0.9f, 0.4f), Colors.Red, Matrix4x4.CreateTranslation(6f, 0.9f, 0), bevel: 0.05f);
            kit.Box(new Vector3(0.6f, 0.15f, 0.05f), Colors.Ember, Matrix4x4.CreateTranslation(7.5f, 4.7f, -4f));
        }
        var plate = new GameObject(station ? "plate_station_01" : "plate_road_01");
        Static(plate.Transform, "road", kit.Build(station ? "plate_station" : "plate_road"), "s_road_a", Vector3.Zero);
        return plate;
    }

    /// <summary>
    /// Despite the name, the object may move, as the wheels do. Each call makes a new Material,
    /// while the mesh is shared with the caller; the object is returned so that components can be
    /// added to it.
    /// </summary>
    private static GameObject Static(Transform parent, string name, Mesh mesh, string material, Vector3 at)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(material);
        return go;
    }
}
