using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The chase stages: the player's armoured car on a road, or the player's gunboat on the water, through the
/// landscape of the chapter. The vehicle stands at the origin while the ground plates, with what stands along
/// them, scroll past it under the landscape's sky and skyline; enemy vehicles and drones come in ahead, and a
/// cleared stage brings a petrol station or a fuel pier to brake at.
/// </summary>
public static class ChaseStages
{
    public const int RoadSceneId = 21;
    public const int SeaSceneId = 22;
    public const string RoadScene = "Stage_Chase_Road_01";
    public const string SeaScene = "Stage_Chase_Sea_01";
    public const string BoatCoverPath = "template/" + PlayerVehicles.BoatCoverName;

    /// <summary>The length of a plate: the scrolling ground lays them end to end at this spacing.</summary>
    public const float PlateLength = 67.506f;

    /// <summary>How far out to either side of the road's middle a plate's ground reaches.</summary>
    public const float PlateHalfWidth = 30f;

    /// <summary>The chase road's half width: a lane each way for the player and the vehicles it meets.</summary>
    public const float RoadHalfWidth = 5f;

    /// <summary>
    /// One chase scene: its scene id and name, road or water, the landscape's palette, the on-foot landscape whose
    /// chapters chase here, its plate and station ids in the scene-object table, what lies beyond the plates and
    /// what stands along them.
    /// </summary>
    public sealed record Chase(
        int SceneId,
        string ResName,
        string Key,
        bool Sea,
        Palette Palette,
        Action<LandscapeBuilder, int> OnFoot,
        int Plate,
        int Station,
        Action<LandscapeBuilder, GameRandom> Far,
        Action<LandscapeBuilder, bool> Along
    )
    {
        /// <summary>How far out on the left the road's verge reaches before the water; the plate's edge inland.</summary>
        public float LeftShore { get; init; } = PlateHalfWidth;

        public string PlatePath => $"template/plate_chase_{Key}_01";

        public string StationPath => $"template/plate_chase_{Key}_station";
    }

    public static readonly Chase[] All =
    [
        new(
            RoadSceneId,
            RoadScene,
            "road",
            false,
            Palette.ScorchedHighway with
            {
                Name = "chase_road",
            },
            FrontLandscapes.ScorchedHighway,
            SceneObjects.RoadPlate,
            SceneObjects.RoadStation,
            FrontChaseRoads.ScorchedFar,
            FrontChaseRoads.Scorched
        ),
        new(
            23,
            "Stage_Chase_Road_Snow_01",
            "snow_road",
            false,
            Palette.SnowBase with
            {
                Name = "chase_snow_road",
            },
            Landscapes.SnowBase,
            41,
            42,
            ChaseRoads.SnowFar,
            ChaseRoads.Snow
        ),
        new(
            24,
            "Stage_Chase_Road_Foundry_01",
            "foundry_road",
            false,
            Palette.NightFoundry with
            {
                Name = "chase_foundry_road",
            },
            FoundryYard.Build,
            43,
            44,
            ChaseRoads.FoundryFar,
            ChaseRoads.Foundry
        ),
        new(
            25,
            "Stage_Chase_Road_Harbour_01",
            "harbour_road",
            false,
            Palette.Harbour with
            {
                Name = "chase_harbour_road",
            },
            Landscapes.Harbour,
            45,
            46,
            ChaseRoads.HarbourFar,
            ChaseRoads.Harbour
        )
        {
            LeftShore = ChaseRoads.QuayEdge,
        },
        new(
            26,
            "Stage_Chase_Road_Ruins_01",
            "ruins_road",
            false,
            Palette.RuinedCity with
            {
                Name = "chase_ruins_road",
            },
            RuinedCity.Build,
            47,
            48,
            ChaseRoads.RuinsFar,
            ChaseRoads.Ruins
        ),
        new(
            SeaSceneId,
            SeaScene,
            "sea",
            true,
            Palette.ScorchedHighway with
            {
                Name = "chase_sea",
            },
            FrontLandscapes.ScorchedHighway,
            SceneObjects.SeaPlate,
            SceneObjects.SeaStation,
            FrontChaseWaters.ScorchedRiverFar,
            FrontChaseWaters.ScorchedRiver
        ),
        new(
            27,
            "Stage_Chase_Sea_Harbour_01",
            "harbour_sea",
            true,
            Palette.Harbour with
            {
                Name = "chase_harbour_sea",
            },
            Landscapes.Harbour,
            49,
            50,
            ChaseWaters.HarbourCoastFar,
            ChaseWaters.HarbourCoast
        ),
        new(
            28,
            "Stage_Chase_Sea_Foundry_01",
            "foundry_sea",
            true,
            Palette.NightFoundry with
            {
                Name = "chase_foundry_sea",
            },
            FoundryYard.Build,
            51,
            52,
            ChaseWaters.FoundryDocksFar,
            ChaseWaters.FoundryDocks
        ),
        new(
            29,
            "Stage_Chase_Sea_Snow_01",
            "snow_sea",
            true,
            Palette.SnowBase with
            {
                Name = "chase_snow_sea",
            },
            Landscapes.SnowBase,
            53,
            54,
            ChaseWaters.FjordFar,
            ChaseWaters.Fjord
        ),
        new(
            30,
            "Stage_Chase_Sea_Ruins_01",
            "ruins_sea",
            true,
            Palette.RuinedCity with
            {
                Name = "chase_ruins_sea",
            },
            RuinedCity.Build,
            55,
            56,
            ChaseWaters.CityRiverFar,
            ChaseWaters.CityRiver
        ),
        new(
            36,
            "Stage_Chase_Road_Tidal_01",
            "tidal_road",
            false,
            Palette.TidalDocks with
            {
                Name = "chase_tidal_road",
            },
            FrontLandscapes.TidalDocks,
            57,
            58,
            FrontChaseRoads.TidalFar,
            FrontChaseRoads.Tidal
        )
        {
            LeftShore = FrontChaseRoads.PierEdge,
        },
        new(
            37,
            "Stage_Chase_Road_Glacier_01",
            "glacier_road",
            false,
            Palette.GlacierFortress with
            {
                Name = "chase_glacier_road",
            },
            FrontLandscapes.GlacierFortress,
            59,
            60,
            FrontChaseRoads.GlacierFar,
            FrontChaseRoads.Glacier
        ),
        new(
            38,
            "Stage_Chase_Road_Furnace_01",
            "furnace_road",
            false,
            Palette.FurnaceDepths with
            {
                Name = "chase_furnace_road",
            },
            FrontLandscapes.FurnaceDepths,
            61,
            62,
            FrontChaseRoads.FurnaceFar,
            FrontChaseRoads.Furnace
        ),
        new(
            39,
            "Stage_Chase_Road_Throne_01",
            "throne_road",
            false,
            Palette.EmberThrone with
            {
                Name = "chase_throne_road",
            },
            FrontLandscapes.EmberThrone,
            63,
            64,
            FrontChaseRoads.ThroneFar,
            FrontChaseRoads.Throne
        ),
        new(
            40,
            "Stage_Chase_Sea_Tidal_01",
            "tidal_sea",
            true,
            Palette.TidalDocks with
            {
                Name = "chase_tidal_sea",
            },
            FrontLandscapes.TidalDocks,
            65,
            66,
            FrontChaseWaters.TidalFlatsFar,
            FrontChaseWaters.TidalFlats
        ),
        new(
            41,
            "Stage_Chase_Sea_Glacier_01",
            "glacier_sea",
            true,
            Palette.GlacierFortress with
            {
                Name = "chase_glacier_sea",
            },
            FrontLandscapes.GlacierFortress,
            67,
            68,
            FrontChaseWaters.MoatFar,
            FrontChaseWaters.Moat
        ),
        new(
            42,
            "Stage_Chase_Sea_Furnace_01",
            "furnace_sea",
            true,
            Palette.FurnaceDepths with
            {
                Name = "chase_furnace_sea",
            },
            FrontLandscapes.FurnaceDepths,
            69,
            70,
            FrontChaseWaters.UndergroundRiverFar,
            FrontChaseWaters.UndergroundRiver
        ),
        new(
            43,
            "Stage_Chase_Sea_Throne_01",
            "throne_sea",
            true,
            Palette.EmberThrone with
            {
                Name = "chase_throne_sea",
            },
            FrontLandscapes.EmberThrone,
            71,
            72,
            FrontChaseWaters.CanalFar,
            FrontChaseWaters.Canal
        ),
    ];

    /// <summary>The chase by car or by boat through the landscape of the on-foot scene <paramref name="footSceneId"/>.</summary>
    public static Chase For(int footSceneId, bool sea)
    {
        var landscape = StageLibrary.All.Single(s => s.SceneId == footSceneId).ChaseLandscape.Method;
        return All.FirstOrDefault(c => c.Sea == sea && c.OnFoot.Method == landscape)
            ?? throw new ArgumentException($"no {(sea ? "boat" : "car")} chase runs where scene {footSceneId} lies");
    }

    /// <summary>The chase scene of a scene id, or null for a stage on foot.</summary>
    public static Chase? Of(int sceneId) => All.FirstOrDefault(c => c.SceneId == sceneId);

    public static void Register()
    {
        foreach (var chase in All)
        {
            var c = chase;
            SceneLibrary.Register(c.ResName, _ => Build(c));
            Assets.Register(StageLibrary.ConfigPath(c.SceneId), () => Config(c.Plate, c.Station));
            Assets.RegisterTemplate(c.PlatePath, () => Plate(c, false));
            Assets.RegisterTemplate(c.StationPath, () => Plate(c, true));
        }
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

    /// <summary>The scene: sky, light and fog of the landscape, what lies beyond the plates, and the vehicle.</summary>
    public static GameObject Build(Chase chase)
    {
        var root = new GameObject(chase.ResName);
        // The skyline keeps clear of the plates, which scroll on through it up to where the fog closes in.
        var b = new LandscapeBuilder(chase.Palette, root.Transform) { SkylineClear = PlateHalfWidth + 4 };
        b.Environment(World.Current);
        chase.Far(b, new GameRandom(chase.SceneId * 101));
        b.Finish();
        var drive = GameObject.Create("DriveArea", root.Transform);
        drive.Transform.LocalPosition = new Vector3(0, 0, 32);
        drive.AddComponent<NavMeshSource>().Size = new Vector3(16, 0, 64);
        var navigation = GameObject.Create("NavMeshBuilder", root.Transform);
        navigation.AddComponent<NavMeshBuilderCom>().m_Size = new Vector3(40, 20, 140);
        if (chase.Sea)
            PlayerVehicles.Boat(root.Transform);
        else
            PlayerVehicles.Car(root.Transform);
        return root;
    }

    /// <summary>
    /// A plate: the road or the water's whitecaps, what stands along them, and at the end of the stage the petrol
    /// station or the fuel pier; it scrolls as one piece, a mesh more for the foam and one for glowing parts.
    /// </summary>
    private static GameObject Plate(Chase chase, bool station)
    {
        var plate = new GameObject($"plate_chase_{chase.Key}_{(station ? "station" : "01")}")
        {
            Layer = Layers.NameToLayer("ConveyorBelt"),
        };
        // The plate is the moving ground: wrecks and debris that land on it ride along.
        var box = plate.AddComponent<BoxCollider>();
        box.Size = new Vector3(PlateHalfWidth * 2, 0.2f, PlateLength);
        box.Center = new Vector3(0, -0.1f, 0);
        var b = new LandscapeBuilder(chase.Palette, plate.Transform);
        // The foam lets the water show through, so it is a mesh of its own, blended over the water after the
        // solids; in the plate's mesh it would take the whole plate with it.
        if (chase.Sea)
            Whitecaps(b.Kit("foam"));
        else
            Road(b, chase.LeftShore);
        chase.Along(b, station);
        if (station && chase.Sea)
            FuelPier(b.Kit(Surface), b.Palette);
        else if (station)
            PetrolStation(b.Kit(Surface), b.Palette);
        b.Finish(moving: true);
        return plate;
    }

    /// <summary>The kit a plate's pieces go into: the whole plate is one mesh, so it costs one draw.</summary>
    public const string Surface = "plate";

    /// <summary>
    /// <paramref name="count"/> places evenly along a plate, each in the middle of its share, so that a row of
    /// them runs on across the seam to the next plate at the same spacing.
    /// </summary>
    public static IEnumerable<float> Along(int count)
    {
        for (var i = 0; i < count; i++)
            yield return -PlateLength / 2 + (i + 0.5f) * PlateLength / count;
    }

    /// <summary>Whether a piece at x and z leaves room for the station on the right of the station plate.</summary>
    public static bool Clear(bool station, float x, float z) => !station || x < 4 || MathF.Abs(z) > 9;

    /// <summary>
    /// The road: asphalt, centre dashes and edge lines from end to end, the verges out to the plate's edge, or on
    /// the left to a quay wall at <paramref name="leftShore"/>.
    /// </summary>
    private static void Road(LandscapeBuilder b, float leftShore)
    {
        var k = b.Kit(Surface);
        const float from = -PlateLength / 2;
        const float to = PlateLength / 2;
        b.Asphalt(k, RoadHalfWidth, from, to);
        foreach (var z in Along(11))
            b.Dash(k, z);
        b.EdgeLines(k, RoadHalfWidth, from, to);
        foreach (var side in new[] { -1f, 1f })
        {
            var (inner, outer) = (side * RoadHalfWidth, side < 0 ? -leftShore : PlateHalfWidth);
            Slab(k, MathF.Min(inner, outer), MathF.Max(inner, outer), from, to, b.Palette.GroundDark);
        }
        if (leftShore < PlateHalfWidth)
            QuayWall(k, b.Palette, -leftShore, -1, 0);
    }

    /// <summary>A quay wall along the whole plate at x, its face toward <paramref name="facing"/>, from under the water up to <paramref name="top"/>.</summary>
    public static void QuayWall(MeshKit k, Palette p, float x, float facing, float top) =>
        k.Box(
            new Vector3(0.2f, (top + 1.2f) / 2, PlateLength / 2),
            p.WallDark,
            Matrix4x4.CreateTranslation(x + facing * 0.2f, (top - 1.2f) / 2, 0),
            0.04f
        );

    /// <summary>
    /// A bank along the whole plate from x = <paramref name="edge"/> out to the plate's edge on that side, lying at
    /// <paramref name="top"/> above the water, behind its quay wall.
    /// </summary>
    public static void Bank(MeshKit k, Palette p, float edge, float top, Vector4 ground)
    {
        var side = MathF.Sign(edge);
        var outer = side * PlateHalfWidth;
        k.Box(
            new Vector3(MathF.Abs(outer - edge) / 2, (top + 1.2f) / 2, PlateLength / 2),
            ground,
            Matrix4x4.CreateTranslation((outer + edge) / 2, (top - 1.2f) / 2, 0)
        );
        QuayWall(k, p, edge, -side, top);
    }

    /// <summary>
    /// Whitecaps scattered over the water either side of the boat's lane: small, turned every way, at random
    /// distances out and along, thinner the farther out, so that they never line up into lane markings.
    /// </summary>
    private static void Whitecaps(MeshKit k)
    {
        var random = new GameRandom(FoamSeed);
        for (var i = 0; i < WhitecapCount; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var outward = random.Range(3.5f, 16f);
            var z = random.Range(-PlateLength / 2 + 1, PlateLength / 2 - 1);
            var size = new Vector2(random.Range(0.25f, 0.55f), random.Range(0.5f, 1.1f));
            var alpha = 0.75f - 0.025f * outward;
            k.Flat(
                size,
                Colors.Hex(0xDFF3F8, alpha),
                Matrix4x4.CreateRotationY(random.Range(-1.2f, 1.2f))
                    * Matrix4x4.CreateTranslation(side * outward, -0.27f, z)
            );
        }
    }

    private const int WhitecapCount = 26;
    private const int FoamSeed = 53;

    /// <summary>A petrol station on the right: the canopy on its posts, two pumps, the shop with its window.</summary>
    private static void PetrolStation(MeshKit k, Palette p)
    {
        var wall = Colors.Shade(p.Wall, 1.1f);
        k.Box(new Vector3(5f, 0.18f, 4.2f), Colors.White, Matrix4x4.CreateTranslation(9f, 4.6f, 0), bevel: 0.06f);
        k.Box(new Vector3(5.05f, 0.22f, 0.06f), Colors.Ember, Matrix4x4.CreateTranslation(9f, 4.6f, -4.25f));
        foreach (var z in new[] { -3.2f, 3.2f })
            k.Box(new Vector3(0.2f, 2.25f, 0.2f), Colors.Steel, Matrix4x4.CreateTranslation(6f, 2.25f, z));
        foreach (var z in new[] { -1.5f, 1.5f })
            k.Box(new Vector3(0.35f, 0.8f, 0.3f), Colors.Red, Matrix4x4.CreateTranslation(8f, 0.8f, z), bevel: 0.06f);
        k.Box(new Vector3(3f, 1.6f, 2.5f), wall, Matrix4x4.CreateTranslation(14f, 1.6f, 0), bevel: 0.08f);
        k.Box(new Vector3(3.05f, 0.1f, 2.55f), p.WallDark, Matrix4x4.CreateTranslation(14f, 3.25f, 0));
        k.Box(new Vector3(0.05f, 0.6f, 1.6f), Colors.Visor, Matrix4x4.CreateTranslation(10.95f, 1.5f, 0));
    }

    /// <summary>A fuel pier on the right on its piles, with its pump house and a pump at the edge.</summary>
    private static void FuelPier(MeshKit k, Palette p)
    {
        k.Box(new Vector3(2.5f, 0.15f, 9f), Colors.Wood, Matrix4x4.CreateTranslation(8.5f, 0.4f, 0), bevel: 0.04f);
        foreach (var z in new[] { -8f, -3f, 3f, 8f })
            k.Cylinder(0.18f, 1.2f, 6, Colors.Hex(0x5A4030), Matrix4x4.CreateTranslation(6.3f, -0.8f, z));
        k.Box(
            new Vector3(1.6f, 1.3f, 1.6f),
            Colors.Shade(p.Wall, 1.1f),
            Matrix4x4.CreateTranslation(9.5f, 1.85f, 2f),
            bevel: 0.06f
        );
        k.Box(new Vector3(1.65f, 0.08f, 1.65f), p.Roof, Matrix4x4.CreateTranslation(9.5f, 3.2f, 2f));
        k.Box(new Vector3(0.3f, 0.7f, 0.3f), Colors.Red, Matrix4x4.CreateTranslation(7.2f, 1.25f, -2f), bevel: 0.05f);
    }

    /// <summary>
    /// The land beyond the plates' edges out to the horizon, on the left and the right, lying at
    /// <paramref name="top"/>; left open on a side where the water runs on. A road's land also runs on under the
    /// far end of the plates: just before the last plate comes round to the front the ring ends where the fog
    /// closes in, and the horizon must not open there.
    /// </summary>
    public static void Land(
        LandscapeBuilder b,
        Vector4 color,
        float top,
        bool left = true,
        bool right = true,
        bool road = true
    )
    {
        var k = b.Kit("ground");
        foreach (var side in new[] { -1f, 1f })
            if (side < 0 ? left : right)
                k.Box(
                    new Vector3(95f, 0.2f, 180f),
                    color,
                    Matrix4x4.CreateTranslation(side * (PlateHalfWidth + 95f), top - 0.2f, 140)
                );
        if (road)
            k.Box(
                new Vector3(PlateHalfWidth, 0.2f, 90f),
                color,
                Matrix4x4.CreateTranslation(0, top - 0.25f, RingFront + 90f - 20f)
            );
    }

    /// <summary>Where the ring of plates ends ahead at the least, just before a plate goes round to the front.</summary>
    private const float RingFront = 2.5f * PlateLength;
}
