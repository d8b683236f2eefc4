using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.ChaseStages;
using static Cinderwake.Content.Stages.FrontLandscapes;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The boat chases through the later chapters' landscapes: a river through the scorched land, the tidal flats off
/// the fishing docks, the glacier fortress's moat, the underground river of the furnace depths and the ember
/// throne's canal, from the props and skylines of their stages on foot.
/// </summary>
public static class FrontChaseWaters
{
    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    private static float Side(int i) => i % 2 == 0 ? -1f : 1f;

    private static float Facing(float side) => side < 0 ? 90 : -90;

    private const float Bank = 0.3f;

    /// <summary>
    /// A river plate's kits and its own random source, with both banks laid along it at <paramref name="edge"/>
    /// from the boat's lane, lying at the bank's height.
    /// </summary>
    private static (MeshKit K, MeshKit Glow, GameRandom Random) Riverbanks(
        LandscapeBuilder b,
        int seed,
        float edge,
        Vector4 ground
    )
    {
        var k = b.Kit(Surface);
        var glow = b.Glow(Surface);
        foreach (var side in new[] { -1f, 1f })
            ChaseStages.Bank(k, b.Palette, side * edge, Bank, ground);
        return (k, glow, new GameRandom(seed));
    }

    private static Matrix4x4 OnBank => T(0, Bank, 0);

    public static void ScorchedRiverFar(LandscapeBuilder b, GameRandom random)
    {
        ChaseWaters.Open(b, 0x5A5648, b.Palette.GroundDark, Bank);
        Landscapes.DesertSkyline(b, random, 41);
    }

    /// <summary>
    /// A river through the burnt land: charred houses and dead trees on its banks, poles fallen into the water,
    /// a burnt car half sunk, rubble and embers still glowing on the banks.
    /// </summary>
    public static void ScorchedRiver(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        const float edge = 12f;
        var (k, glow, random) = Riverbanks(b, 41, edge, p.GroundDark);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var z = -25f + (side > 0 ? 6 : 0); z < 28; z += random.Range(14f, 19f))
                BurntHouse(k, p, random.Range(2.4f, 3.4f), OnBank * At(side * random.Range(17f, 20f), z, Facing(side)));
            for (var i = 0; i < 4; i++)
                DeadTree(
                    k,
                    random.Range(3f, 5.5f),
                    OnBank * At(side * random.Range(13f, 15f), -26f + i * 16f + random.Range(0f, 4f), i * 70)
                );
            foreach (var z in Along(2))
                FallenPole(k, true, T(0, -0.6f, 0) * At(side * (edge - 0.6f), z + side * 6, side * 15));
        }
        for (var i = 0; i < 6; i++)
        {
            var z = -28f + i * 11f;
            RuinedCity.Rubble(k, p, random.Range(0.9f, 1.6f), 410 + i, T(0, -0.45f, 0) * At(Side(i) * 10.6f, z));
        }
        if (Clear(station, 9.6f, -12))
            StageProps.WreckCar(
                k,
                FrontLandscapes.Char,
                Matrix4x4.CreateRotationX(-0.3f) * T(0, -0.55f, 0) * At(9.6f, -12, 160)
            );
        Embers(glow, OnBank * At(-14f, 8f));
        Embers(glow, OnBank * At(14.5f, 24f));
    }

    public static void TidalFlatsFar(LandscapeBuilder b, GameRandom random)
    {
        ChaseWaters.Open(b, 0x2A7A80, b.Palette.Ground, Bank, left: false);
        Lighthouse(b.Kit("far"), b.Glow("far"), At(-52, 120));
        Landscapes.HarbourHeadlands(b, random, 42);
    }

    /// <summary>
    /// Off the fishing docks: the pier on its timber piles along the right with boat sheds, drying racks and
    /// mooring posts; fishing boats at anchor, pot buoys and rocks out on the left.
    /// </summary>
    public static void TidalFlats(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var random = new GameRandom(42);
        const float pier = 13f;
        ChaseStages.Bank(k, p, pier, Bank, Timber);
        for (var z = -PlateLength / 2 + 1.6f; z < PlateLength / 2; z += 3.2f)
            k.Cylinder(0.2f, 1.6f, 6, TimberDark, T(pier + 0.3f, -1.3f, z));
        foreach (var z in Along(6))
            MooringPost(k, OnBank * At(pier + 0.8f, z));
        for (var z = -24f; z < 28; z += random.Range(15f, 19f))
            BoatShed(k, p, random.Range(3f, 4.2f), OnBank * At(random.Range(20f, 23f), z, -90));
        foreach (var z in new[] { -14f, 16f })
            DryingRack(k, OnBank * At(15.6f, z, -90));
        LobsterPots(k, OnBank * At(14.4f, 4f, 20));
        for (var i = 0; i < 3; i++)
            StageProps.Boat(
                k,
                i % 2 == 0 ? Hex(0x2E6AA8) : Hex(0xE8EEF2),
                T(0, -0.6f, 0) * At(-12f - (i % 2) * 6, -22 + i * 20, random.Range(-30f, 30f))
            );
        foreach (var z in Along(5))
            ChaseWaters.Buoy(k, Hex(0xF0A030), -7.5f - random.Range(0f, 2f), z);
        foreach (var z in Along(4))
            StageProps.Rock(
                k,
                p,
                random.Range(1.6f, 2.6f),
                420 + (int)z,
                T(0, -0.8f, 0) * At(-21 - random.Range(0f, 4f), z)
            );
    }

    public static void MoatFar(LandscapeBuilder b, GameRandom random)
    {
        ChaseWaters.Open(b, 0x4A86A0, b.Palette.Ground, Bank);
        FrontChaseRoads.IceCliffs(b, random);
        Landscapes.SnowPeaks(b, random.Range(0, 1000));
    }

    /// <summary>
    /// The fortress's moat: the walls and towers on both banks, ice floes on the water, ice shards along the
    /// banks' edges.
    /// </summary>
    public static void Moat(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        const float edge = 11.5f;
        var (k, glow, random) = Riverbanks(b, 43, edge, p.Ground);
        foreach (var side in new[] { -1f, 1f })
        {
            FortressWall(k, p, side * (edge + 3), -PlateLength / 2, PlateLength / 2);
            foreach (var z in Along(2))
                Tower(k, k, glow, p, OnBank * At(side * (edge + 3), z));
        }
        for (var i = 0; i < 10; i++)
        {
            var x = Side(i) * random.Range(6.5f, 10f);
            var z = random.Range(-30f, 30f);
            if (Clear(station, x, z))
                k.Box(
                    new Vector3(random.Range(0.8f, 2f), 0.05f, random.Range(0.7f, 1.6f)),
                    Shade(Ice, random.Range(0.95f, 1.05f)),
                    Matrix4x4.CreateRotationY(random.Value * 3) * T(x, ChaseWaters.WaterLevel + 0.03f, z),
                    0.04f,
                    0.9f
                );
        }
        foreach (var z in Along(6))
        foreach (var side in new[] { -1f, 1f })
            IceShard(k, random.Range(0.5f, 1f), OnBank * At(side * (edge + 1f), z + side * 2));
    }

    public static void UndergroundRiverFar(LandscapeBuilder b, GameRandom random)
    {
        ChaseWaters.Open(b, 0x2A2428, b.Palette.GroundDark, Bank);
        FrontChaseRoads.CavernWall(b, random, 44);
    }

    /// <summary>
    /// The river under the furnace depths: black rock close on its banks with lava falling down into the water,
    /// pipe runs along the banks, ore carts and a pumping rig.
    /// </summary>
    public static void UndergroundRiver(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        const float edge = 11f;
        var (k, glow, random) = Riverbanks(b, 44, edge, p.GroundDark);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in Along(5))
                StageProps.Mesa(
                    k,
                    p.Rock,
                    4.4f,
                    random.Range(10f, 16f),
                    440 + (int)(z * side),
                    OnBank * At(side * 22, z)
                );
            foreach (var z in Along(2))
                LavaFall(glow, OnBank * At(side * 18.4f, z + side * 8, 90));
            PipeRun(k, side * (edge + 1.2f), -PlateLength / 2, PlateLength / 2 - 0.4f);
        }
        foreach (var (x, z) in new[] { (-13.6f, -6f), (13.8f, 22f) })
            OreCart(k, glow, OnBank * At(x, z));
        PumpRig(k, glow, OnBank * At(-14f, 16f));
        foreach (var z in new[] { -20f, 6f })
            glow.Cylinder(0.9f, 0.04f, 8, LavaDeep, T(Side((int)z) * 9.6f, ChaseWaters.WaterLevel + 0.02f, z));
    }

    public static void CanalFar(LandscapeBuilder b, GameRandom random)
    {
        ChaseWaters.Open(b, 0x3A3442, b.Palette.Ground, Bank);
        Keep(b.Kit("far"), b.Glow("far"), b.Palette, At(0, 160));
        RuinedCity.Skyline(b, random, 45);
    }

    /// <summary>
    /// The citadel's canal: colonnades along both embankments with red banners and braziers, fallen masonry in
    /// the water.
    /// </summary>
    public static void Canal(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        const float edge = 11f;
        var (k, glow, random) = Riverbanks(b, 45, edge, Shade(p.Ground, 1.05f));
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in Along(8))
                Column(k, p, random.Value < 0.3f ? random.Range(1.5f, 3.5f) : 6, OnBank * At(side * (edge + 1.5f), z));
            foreach (var z in Along(3))
                Banner(k, OnBank * At(side * (edge + 1.5f), z + 4, Facing(side)));
            foreach (var z in Along(3))
                Brazier(k, glow, OnBank * At(side * (edge + 4f), z, 0, 1.4f));
        }
        foreach (var (x, z, size) in new[] { (-9.6f, -20f, 1.2f), (9.8f, 4f, 1f), (-9.4f, 24f, 0.9f) })
            if (Clear(station, x, z))
                Masonry(k, p, size, 450 + (int)z, T(0, -0.5f, 0) * At(x, z));
    }
}
