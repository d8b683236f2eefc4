using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.ChaseStages;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The boat chases through each landscape's waters: what floats and stands along a plate of the water, and the
/// water, shores and skyline beyond the plates, from the same props and skylines as the landscape's stages on foot.
/// </summary>
public static class ChaseWaters
{
    internal const float WaterLevel = -0.3f;

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    private static float Side(int i) => i % 2 == 0 ? -1f : 1f;

    /// <summary>
    /// Water out to the horizon under the plates, in the water's colour, with the land beyond its banks lying at
    /// <paramref name="top"/>; with <paramref name="left"/> off the water runs on to the horizon on the left.
    /// </summary>
    internal static void Open(LandscapeBuilder b, uint water, Vector4 ground, float top, bool left = true)
    {
        b.Water(new Vector3(0, WaterLevel, 110), new Vector2(420, 320), Hex(water));
        Land(b, ground, top, left: left, road: false);
    }

    public static void HarbourCoastFar(LandscapeBuilder b, GameRandom random)
    {
        Open(b, 0x2E8A8E, b.Palette.Ground, Quay, left: false);
        Landscapes.HarbourHeadlands(b, random, 27);
    }

    private const float Quay = 0.4f;

    /// <summary>
    /// Along the harbour's outer quay: channel buoys, the breakwater's blocks on the left; on the right the quay
    /// with bollards, container stacks, a crane and a boat at its wall.
    /// </summary>
    public static void HarbourCoast(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var random = new GameRandom(27);
        const float edge = 15f;
        Bank(k, p, edge, Quay, p.Ground);
        ChannelBuoys(k, 3);
        foreach (var z in Along(11))
            StageProps.Rock(
                k,
                p,
                random.Range(1.8f, 2.8f),
                270 + (int)z,
                T(0, -0.8f, 0) * At(-15 - random.Range(0f, 3f), z)
            );
        foreach (var z in Along(9))
            Bollard(k, edge + 0.6f, Quay, z, -1);
        Vector4[] paints = [Hex(0xC8463A), Hex(0x2E6AA8), Hex(0xE0A030), Hex(0x3E8A5A), Hex(0xE8EEF2)];
        var row = 0;
        foreach (var z in Along(8))
        {
            for (var column = 0; column < 2; column++)
            {
                var stack = random.Range(0, 2);
                for (var level = 0; level <= stack; level++)
                    StageProps.Container(
                        k,
                        paints[(row + column + level) % paints.Length],
                        T(0, Quay + level * 2.65f, 0) * At(21.5f + column * 2.7f, z, random.Range(-4f, 4f))
                    );
            }
            row++;
        }
        StageProps.Gantry(k, p, T(0, Quay, 0) * At(17.5f, 4, 90, 1.4f));
        if (Clear(station, 12.5f, -20))
            StageProps.Boat(k, paints[1], T(0, -0.5f, 0) * At(12.6f, -20, 4));
    }

    public static void FoundryDocksFar(LandscapeBuilder b, GameRandom random)
    {
        Open(b, 0x1E2A32, b.Palette.Ground, Quay);
        FoundryYard.Skyline(b, random, 28);
    }

    /// <summary>
    /// The works' docks at night: a quay on the right with sheds, lamps, steel and a crane; on the left a bank with
    /// a molten channel along it, slag heaps still glowing, a blast furnace and a barge at its wall.
    /// </summary>
    public static void FoundryDocks(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var glow = b.Glow(Surface);
        var random = new GameRandom(28);
        const float edge = 12.5f;
        Bank(k, p, edge, Quay, p.Ground);
        Bank(k, p, -edge, Quay, Shade(p.Ground, 0.85f));
        foreach (var z in Along(5))
        {
            StageProps.LampPost(k, T(0, Quay, 0) * At(edge + 0.8f, z, 180));
            Bollard(k, -edge - 0.6f, Quay, z + 4, 1);
        }
        foreach (var z in new[] { -24f, 4f })
            StageProps.Foundry(k, p, random.Range(3.5f, 4.5f), 280 + (int)z, T(0, Quay, 0) * At(21f, z, -90));
        FoundryYard.SteelStack(k, T(0, Quay, 0) * At(15.5f, 18, 10));
        StageProps.Gantry(k, p, T(0, Quay, 0) * At(15f, -8, 90, 1.4f));
        FoundryYard.MoltenChannel(k, glow, -edge - 2.2f, -PlateLength / 2, PlateLength / 2, 17, Quay);
        FoundryYard.SlagHeap(k, glow, 3.4f, 281, T(0, Quay, 0) * At(-21.5f, -20));
        FoundryYard.SlagHeap(k, glow, 2.8f, 282, T(0, Quay, 0) * At(-21f, 26));
        FoundryYard.Furnace(k, glow, p, T(0, Quay, 0) * At(-21f, 4, 90, 0.8f));
        StageProps.Boat(k, Hex(0x3A3436), T(0, -0.5f, 0) * At(-10.2f, -8, 0, 1.4f));
        foreach (var (x, z) in new[] { (-8f, -14f), (8f, 12f) })
            Buoy(k, Ember, x, z);
    }

    public static void FjordFar(LandscapeBuilder b, GameRandom random)
    {
        Open(b, 0x3A6E84, b.Palette.Ground, Shore);
        Landscapes.SnowPeaks(b, random.Range(0, 1000));
    }

    private const float Shore = 0.3f;

    /// <summary>
    /// A fjord below the snow base: ice floes on the water, snowy banks with rocks at their edge, pines, a bunker
    /// and a watchtower over the water.
    /// </summary>
    public static void Fjord(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var random = new GameRandom(29);
        const float edge = 12.5f;
        foreach (var side in new[] { -1f, 1f })
            Bank(k, p, side * edge, Shore, p.Ground);
        for (var i = 0; i < 10; i++)
        {
            var x = Side(i) * random.Range(6.5f, 10.5f);
            var z = random.Range(-30f, 30f);
            if (Clear(station, x, z))
                k.Box(
                    new Vector3(random.Range(0.8f, 2.2f), 0.05f, random.Range(0.7f, 1.8f)),
                    Shade(White, random.Range(0.92f, 1f)),
                    Matrix4x4.CreateRotationY(random.Value * 3) * T(x, WaterLevel + 0.03f, z),
                    0.04f,
                    0.9f
                );
        }
        foreach (var z in Along(8))
        foreach (var side in new[] { -1f, 1f })
            StageProps.Rock(
                k,
                p,
                random.Range(0.6f, 1.2f),
                290 + (int)(z * side),
                T(0, Shore - 0.3f, 0) * At(side * (edge + 0.5f), z)
            );
        for (var i = 0; i < 16; i++)
        {
            var x = Side(i) * random.Range(15f, 28f);
            StageProps.Pine(k, p, random.Range(4f, 8f), T(0, Shore, 0) * At(x, random.Range(-31f, 31f)));
        }
        StageProps.Bunker(k, p, T(0, Shore, 0) * At(-17, 6, 70));
        StageProps.Watchtower(k, p, T(0, Shore, 0) * At(16, 14));
    }

    public static void CityRiverFar(LandscapeBuilder b, GameRandom random)
    {
        Open(b, 0x4E5E56, b.Palette.Ground, Embankment);
        RuinedCity.Skyline(b, random, 30);
    }

    private const float Embankment = 0.5f;

    /// <summary>
    /// The river through the ruined city: embankments with bent lamps, gutted blocks behind them, rubble spilled
    /// into the water, a burnt car half sunk and wreckage afloat.
    /// </summary>
    public static void CityRiver(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var random = new GameRandom(30);
        const float edge = 11f;
        foreach (var side in new[] { -1f, 1f })
        {
            Bank(k, p, side * edge, Embankment, Shade(p.Ground, 1.05f));
            var z = -PlateLength / 2 + random.Range(0.3f, 1.5f);
            while (true)
            {
                var width = random.Range(3f, 5f);
                if (z + 2 * width > PlateLength / 2 - 0.3f)
                    break;
                var x = side * (edge + 4.6f + random.Range(0f, 1.5f));
                if (random.Value < 0.25f)
                    RuinedCity.Rubble(
                        k,
                        p,
                        random.Range(2f, 3f),
                        300 + (int)z,
                        T(0, Embankment, 0) * At(side * 15, z + width)
                    );
                else
                    RuinedCity.Block(
                        k,
                        p,
                        width,
                        random.Range(3, 6),
                        300 + (int)(z * side),
                        T(0, Embankment, 0) * At(x, z + width, side < 0 ? 90 : -90)
                    );
                z += width * 2 + random.Range(0.6f, 2.5f);
            }
        }
        var lean = 0.1f;
        foreach (var z in Along(4))
        foreach (var side in new[] { -1f, 1f })
        {
            RuinedCity.BrokenLamp(k, T(0, Embankment, 0) * At(side * (edge + 0.8f), z, side < 0 ? 0 : 180), lean);
            lean = -lean * 1.3f;
        }
        foreach (var (x, z, size) in new[] { (-10f, -22f, 1.6f), (10.2f, 6f, 1.3f), (-9.6f, 24f, 1.1f) })
            RuinedCity.Rubble(k, p, size, 310 + (int)z, T(0, -0.4f, 0) * At(x, z));
        if (Clear(station, 8.5f, -12))
            StageProps.WreckCar(
                k,
                Hex(0x3A3432),
                Matrix4x4.CreateRotationX(-0.35f) * T(0, -0.55f, 0) * At(8.5f, -12, 160)
            );
        for (var i = 0; i < 5; i++)
            k.Box(
                new Vector3(random.Range(0.5f, 1.2f), 0.04f, 0.12f),
                Shade(Wood, 0.7f),
                Matrix4x4.CreateRotationY(random.Value * 3)
                    * T(Side(i) * random.Range(6f, 9f), WaterLevel + 0.03f, random.Range(-30f, 30f))
            );
    }

    /// <summary>A channel buoy afloat.</summary>
    internal static void Buoy(MeshKit k, Vector4 paint, float x, float z) =>
        k.Lathe([new(0, 0), new(0.35f, 0.1f), new(0.3f, 0.9f), new(0, 1.1f)], 8, paint, At(x, z));

    /// <summary>Red buoys down the left of the channel and green down its right, <paramref name="count"/> a side.</summary>
    private static void ChannelBuoys(MeshKit k, int count)
    {
        var i = 0;
        foreach (var z in Along(count * 2))
        {
            var left = i++ % 2 == 0;
            var at = T(0, WaterLevel - 0.2f, 0) * At(left ? -8.5f : 8.5f, z);
            k.Lathe(
                [new(0, 0), new(0.5f, 0.2f), new(0.42f, 1.2f), new(0.1f, 1.9f), new(0, 2f)],
                8,
                left ? Red : Hex(0x3E8A5A),
                at
            );
        }
    }

    /// <summary>A bollard on a quay's edge at x, with a tyre fender on the wall below it toward the water side.</summary>
    internal static void Bollard(MeshKit k, float x, float top, float z, float water)
    {
        k.Cylinder(0.16f, 0.42f, 8, Gunmetal, T(x, top, z));
        k.Cylinder(0.22f, 0.08f, 8, Gunmetal, T(x, top + 0.42f, z));
        k.Cylinder(
            0.3f,
            0.25f,
            8,
            Black,
            Matrix4x4.CreateRotationZ(MathF.PI / 2) * T(x + water * 0.85f, top - 0.45f, z + 1.3f)
        );
    }
}
