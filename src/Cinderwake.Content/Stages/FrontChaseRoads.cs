using System.Numerics;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.ChaseStages;
using static Cinderwake.Content.Stages.FrontLandscapes;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The chase roads through the later chapters' landscapes, from the props and skylines of their stages on foot:
/// the scorched highway, the tidal docks' pier road, the road between the glacier fortress's walls, the cavern road
/// of the furnace depths and the ember throne's processional way.
/// </summary>
public static class FrontChaseRoads
{
    /// <summary>Where the docks' pier road ends at the sea on its left.</summary>
    public const float PierEdge = 11f;

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    private static float Side(int i) => i % 2 == 0 ? -1f : 1f;

    private static float Facing(float side) => side < 0 ? 90 : -90;

    public static void ScorchedFar(LandscapeBuilder b, GameRandom random)
    {
        Land(b, b.Palette.GroundDark, -0.01f);
        Landscapes.DesertSkyline(b, random, 36);
    }

    /// <summary>
    /// The highway after the fighting went through: craters and burnt-out cars on the verges, tank traps, rubble,
    /// fallen poles, dead trees and the charred shells of houses.
    /// </summary>
    public static void Scorched(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var glow = b.Glow(Surface);
        var random = new GameRandom(36);
        foreach (var (x, z, r) in new[] { (-7f, -24f, 1.3f), (7.4f, -2f, 1.1f), (-7.6f, 12f, 1.6f), (7f, 27f, 1.2f) })
            if (Clear(station, x, z))
                Crater(k, p, r, At(x, z));
        StageProps.WreckCar(k, FrontLandscapes.Char, At(-7.8f, -8f, 40));
        Embers(glow, At(-7.8f, -8f));
        if (Clear(station, 8.4f, 18))
            StageProps.WreckCar(k, Ash, At(8.4f, 18f, -120));
        for (var i = 0; i < 4; i++)
        {
            var x = Side(i) * 6.2f;
            var z = -28f + i * 16f;
            if (Clear(station, x, z))
                TankTrap(k, At(x, z, i * 25));
        }
        for (var i = 0; i < 8; i++)
        {
            var x = Side(i) * random.Range(6f, 10f);
            var z = random.Range(-30f, 30f);
            if (Clear(station, x, z))
                RuinedCity.Rubble(k, p, random.Range(0.5f, 1.1f), 360 + i, At(x, z));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in Along(3))
                if (Clear(station, side * 8.8f, z))
                    FallenPole(k, (int)z % 2 == 0, At(side * 8.8f, z, side * 12));
            for (var i = 0; i < 4; i++)
            {
                var x = side * random.Range(10.5f, 13f);
                var z = -27f + i * 17f + random.Range(0f, 4f);
                if (Clear(station, x, z))
                    DeadTree(k, random.Range(3f, 5.5f), At(x, z, random.Range(0f, 360f)));
            }
            for (var z = -24f + (side > 0 ? 7 : 0); z < 28; z += random.Range(15f, 20f))
                if (Clear(station, side * 17, z))
                    BurntHouse(k, p, random.Range(2.4f, 3.4f), At(side * random.Range(16f, 19f), z, Facing(side)));
        }
    }

    public static void TidalFar(LandscapeBuilder b, GameRandom random)
    {
        const float width = 220;
        b.Water(new Vector3(-PierEdge - width / 2, -0.25f, 140), new Vector2(width, 380), TidalWater);
        Land(b, b.Palette.Ground, -0.01f, left: false);
        Lighthouse(b.Kit("far"), b.Glow("far"), At(-48, 125));
        Landscapes.HarbourHeadlands(b, random, 37);
    }

    /// <summary>
    /// The pier road of the fishing docks, the sea on its left: the pier's timber piles and mooring posts, fishing
    /// boats at its edge, lobster pots and nets; boat sheds and drying racks on the right.
    /// </summary>
    public static void Tidal(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var random = new GameRandom(37);
        for (var z = -PlateLength / 2 + 1.6f; z < PlateLength / 2; z += 3.2f)
            k.Cylinder(0.18f, 1.4f, 6, TimberDark, T(-PierEdge + 0.3f, -1.2f, z));
        foreach (var z in Along(6))
            MooringPost(k, At(-PierEdge + 0.7f, z));
        for (var i = 0; i < 2; i++)
            StageProps.Boat(
                k,
                i == 0 ? Hex(0x2E6AA8) : Hex(0xE8EEF2),
                T(0, -0.6f, 0) * At(-PierEdge - 2.6f, -16 + i * 28, random.Range(-8f, 8f))
            );
        for (var i = 0; i < 5; i++)
        {
            var x = Side(i) * 6.4f;
            var z = -28f + i * 13f;
            if (Clear(station, x, z))
                LobsterPots(k, At(x, z, i * 30));
        }
        NetHeap(k, At(-7.6f, -4f));
        NetHeap(k, At(-8f, 22f));
        if (Clear(station, 6.8f, 12))
            StageProps.Crate(k, 0.4f, At(6.8f, 12, 20));
        foreach (var z in new[] { -22f, 22f })
            DryingRack(k, At(8.6f, z, -90));
        for (var z = -24f; z < 28; z += random.Range(15f, 19f))
            if (Clear(station, 14, z))
                BoatShed(k, p, random.Range(3f, 4.2f), At(random.Range(15f, 18f), z, -90));
    }

    public static void GlacierFar(LandscapeBuilder b, GameRandom random)
    {
        Land(b, b.Palette.Ground, -0.01f);
        IceCliffs(b, random);
        Gatehouse(b.Kit("far"), b.Glow("far"), b.Palette, At(0, 150));
        Landscapes.SnowPeaks(b, random.Range(0, 1000));
    }

    /// <summary>The glacier's ice cliffs along the horizon, clear of the road.</summary>
    internal static void IceCliffs(LandscapeBuilder b, GameRandom random)
    {
        var far = b.Kit("far");
        for (var i = 0; i < 8; i++)
        {
            var width = random.Range(18f, 34f);
            IceCliff(
                far,
                width,
                random.Range(12f, 28f),
                At(b.Aside(random.Range(-110f, 110f), width / 2 + 4), random.Range(125f, 170f), random.Range(-20f, 20f))
            );
        }
    }

    /// <summary>
    /// The road between the fortress's walls: the walls and their towers with searchlights on both sides, a gap
    /// on the right for the station; snow drifted on the edges, ice shards, tank traps and drums.
    /// </summary>
    public static void Glacier(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var glow = b.Glow(Surface);
        var random = new GameRandom(38);
        const float wall = 11f;
        foreach (var z in Along(9))
        foreach (var side in new[] { -1f, 1f })
            b.Drift(k, side, RoadHalfWidth, z + side * 1.7f);
        foreach (var side in new[] { -1f, 1f })
        {
            if (side > 0 && station)
            {
                FortressWall(k, p, wall, -PlateLength / 2, -StationGap);
                FortressWall(k, p, wall, StationGap, PlateLength / 2);
            }
            else
                FortressWall(k, p, wall, -PlateLength / 2, PlateLength / 2);
            foreach (var z in Along(2))
                Tower(k, k, glow, p, At(side * wall, z));
        }
        for (var i = 0; i < 8; i++)
        {
            var x = Side(i) * random.Range(6f, 9.5f);
            var z = random.Range(-30f, 30f);
            if (Clear(station, x, z))
                IceShard(k, random.Range(0.6f, 1.4f), At(x, z, random.Range(0f, 360f)));
        }
        foreach (var (x, z) in new[] { (-6.4f, -12f), (6.6f, 20f), (-6.8f, 26f) })
            TankTrap(k, At(x, z, z * 3));
        StageProps.Drum(k, Hex(0x3A5A7A), At(-7.2f, 4f));
    }

    /// <summary>Half the length of the gap the station leaves in a row along the right.</summary>
    private const float StationGap = 9.5f;

    public static void FurnaceFar(LandscapeBuilder b, GameRandom random)
    {
        Land(b, b.Palette.GroundDark, -0.01f);
        CavernWall(b, random, 39);
    }

    /// <summary>The cavern's far wall and the rock closing in high on either side beyond the road.</summary>
    internal static void CavernWall(LandscapeBuilder b, GameRandom random, int seed)
    {
        var p = b.Palette;
        var far = b.Kit("far");
        StageProps.Ridge(far, p.Mountain, 360, 60, seed + 40, At(0, 230));
        StageProps.Ridge(far, p.MountainFar, 240, 38, seed + 50, At(0, 200));
        foreach (var side in new[] { -1f, 1f })
            for (var z = 10f; z < 190; z += 26)
            {
                var width = random.Range(10f, 16f);
                StageProps.Mesa(
                    far,
                    p.Rock,
                    width,
                    random.Range(22f, 34f),
                    seed + (int)z,
                    At(b.Aside(side * 40, width * 1.25f), z)
                );
            }
    }

    /// <summary>
    /// The cavern road: black rock close on both sides with lava falling down it, pipe runs along the road,
    /// lava pools and ore carts on the verges, pumping rigs.
    /// </summary>
    public static void Furnace(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var glow = b.Glow(Surface);
        var random = new GameRandom(39);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in Along(5))
                StageProps.Mesa(k, p.Rock, 4.4f, random.Range(10f, 16f), 390 + (int)(z * side), At(side * 22, z));
            foreach (var z in Along(2))
                LavaFall(glow, At(side * 18.4f, z + side * 8, 90));
            if (side > 0 && station)
            {
                PipeRun(k, 6.6f, -PlateLength / 2, -StationGap);
                PipeRun(k, 6.6f, StationGap, PlateLength / 2 - 0.4f);
            }
            else
                PipeRun(k, side * 6.6f, -PlateLength / 2, PlateLength / 2 - 0.4f);
        }
        foreach (var (x, z, r) in new[] { (-8.6f, -20f, 1.3f), (9f, 14f, 1.5f), (-9f, 16f, 1.1f) })
            if (Clear(station, x, z))
                LavaPool(k, glow, r, At(x, z));
        foreach (var (x, z) in new[] { (-8.4f, -4f), (8.6f, -26f), (-8.2f, 28f) })
            OreCart(k, glow, At(x, z, 90));
        if (Clear(station, 12, 26))
            PumpRig(k, glow, At(12f, 26f));
        PumpRig(k, glow, At(-12f, -12f));
    }

    public static void ThroneFar(LandscapeBuilder b, GameRandom random)
    {
        Land(b, b.Palette.Ground, -0.01f);
        Keep(b.Kit("far"), b.Glow("far"), b.Palette, At(0, 160));
        RuinedCity.Skyline(b, random, 40);
    }

    /// <summary>
    /// The citadel's processional way: colonnades on both sides, some columns broken off, red banners between
    /// them, braziers burning along the way and fallen masonry on its edges.
    /// </summary>
    public static void Throne(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var glow = b.Glow(Surface);
        var random = new GameRandom(40);
        const float colonnade = 8f;
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in Along(8))
                if (Clear(station, side * colonnade, z))
                    Column(k, p, random.Value < 0.3f ? random.Range(1.5f, 3.5f) : 6, At(side * colonnade, z));
            foreach (var z in Along(3))
                if (Clear(station, side * colonnade, z + 4))
                    Banner(k, At(side * colonnade, z + 4, Facing(side)));
            foreach (var z in Along(4))
                if (Clear(station, side * 6f, z))
                    Brazier(k, glow, At(side * 6f, z));
            foreach (var z in Along(2))
                if (Clear(station, side * 12, z))
                    Brazier(k, glow, At(side * 12f, z, 0, 1.6f));
        }
        for (var i = 0; i < 8; i++)
        {
            var x = Side(i) * random.Range(9.5f, 14f);
            var z = random.Range(-30f, 30f);
            if (Clear(station, x, z))
                Masonry(k, p, random.Range(0.6f, 1.2f), 400 + i, At(x, z));
        }
    }
}
