using System.Numerics;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.ChaseStages;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The chase roads through each landscape: what stands along a plate of the road, and the land and skyline beyond
/// the plates, from the same props and skylines as the landscape's stages on foot.
/// </summary>
public static class ChaseRoads
{
    /// <summary>Where the harbour's quay road meets the water on its left.</summary>
    public const float QuayEdge = 12f;

    private static readonly Vector4 HarbourWater = Hex(0x2E8A8E);

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    private static float Side(int i) => i % 2 == 0 ? -1f : 1f;

    private static float Facing(float side) => side < 0 ? 90 : -90;

    public static void SnowFar(LandscapeBuilder b, GameRandom random)
    {
        Land(b, b.Palette.Ground, -0.01f);
        Landscapes.SnowPeaks(b, random.Range(0, 1000));
    }

    /// <summary>The road past the snow base: drifts, its fences, pines, a bunker, barracks and a watchtower.</summary>
    public static void Snow(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var random = new GameRandom(23);
        Drifts(b, 9);
        foreach (var side in new[] { -1f, 1f })
            StageProps.Fence(k, PlateLength - 0.5f, At(side * 7.2f, 0, 90));
        for (var i = 0; i < 6; i++)
        {
            var x = Side(i) * random.Range(5.8f, 6.6f);
            StageProps.Rock(k, p, random.Range(0.3f, 0.6f), 300 + i, At(x, -30 + i * 11 + random.Range(0f, 4f)));
        }
        for (var i = 0; i < 18; i++)
        {
            var x = Side(i) * random.Range(9f, 28f);
            var z = random.Range(-31f, 31f);
            var height = random.Range(4f, 8f);
            if (Clear(station, x, z))
                StageProps.Pine(k, p, height, At(x, z));
        }
        StageProps.Bunker(k, p, At(-14, 8, 20));
        StageProps.Sandbags(k, 2, 5, At(-9.5f, -20, 10));
        StageProps.Watchtower(k, p, At(12.5f, -20));
        if (Clear(station, 18, 14))
            StageProps.House(k, p, 3.5f, 1.6f, 3, 23, At(19, 14, -90));
    }

    public static void FoundryFar(LandscapeBuilder b, GameRandom random)
    {
        Land(b, b.Palette.Ground, -0.01f);
        FoundryYard.Skyline(b, random, 24);
    }

    /// <summary>
    /// The yard road: molten channels along both sides, a ladle crane over the road, steel stacks, hot ingots and
    /// drums, lamp posts, a blast furnace, a slag heap and the sheds.
    /// </summary>
    public static void Foundry(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var glow = b.Glow(Surface);
        var random = new GameRandom(24);
        foreach (var side in new[] { -1f, 1f })
            FoundryYard.MoltenChannel(k, glow, side * FoundryYard.Channel, -PlateLength / 2, PlateLength / 2, 17);
        FoundryYard.LadleCrane(k, glow, 10);
        FoundryYard.SteelStack(k, At(-8.5f, -20, 8));
        FoundryYard.SteelStack(k, At(-8.2f, 24, -12));
        if (Clear(station, 8.6f, 2))
        {
            FoundryYard.SteelStack(k, At(8.6f, 2, 0, 0.8f));
            for (var i = 0; i < 3; i++)
                FoundryYard.Ingot(glow, k, At(8.2f + (i % 2) * 0.5f, -4f + i * 0.7f, i * 20));
        }
        StageProps.Drum(k, Hex(0x5A3A2A), At(8.3f, -24));
        StageProps.Drum(k, Ember, At(8.9f, -23.4f));
        foreach (var z in Along(5))
            StageProps.LampPost(k, At(-7.6f, z, 0));
        FoundryYard.Furnace(k, glow, p, At(-19, -6, 90, 0.9f));
        FoundryYard.SlagHeap(k, glow, 3f, 24, At(14f, -22));
        foreach (var side in new[] { -1f, 1f })
            for (
                var z = -PlateLength / 2 + 5 + (side > 0 ? 8 : 0);
                z < PlateLength / 2 - 5;
                z += random.Range(16f, 22f)
            )
                if ((side > 0 || z > 6) && Clear(station, side * 16, z))
                    StageProps.Foundry(
                        k,
                        p,
                        random.Range(3f, 4.5f),
                        240 + (int)z,
                        At(side * random.Range(16f, 19f), z, Facing(side))
                    );
    }

    public static void HarbourFar(LandscapeBuilder b, GameRandom random)
    {
        const float width = 220;
        b.Water(new Vector3(-QuayEdge - width / 2, -0.25f, 140), new Vector2(width, 380), HarbourWater);
        Land(b, b.Palette.Ground, -0.01f, left: false);
        Landscapes.HarbourHeadlands(b, random, 25);
    }

    /// <summary>
    /// The quay road with the harbour on its left: drums and bollards along the quay, a crane, boats moored at its
    /// wall; container stacks and warehouses on the right.
    /// </summary>
    public static void Harbour(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var random = new GameRandom(25);
        Vector4[] paints = [Hex(0xC8463A), Hex(0x2E6AA8), Hex(0xE0A030), Hex(0x3E8A5A), Hex(0xE8EEF2)];
        foreach (var z in Along(6))
            StageProps.Drum(k, Gunmetal, At(-6.2f, z, 0, 0.6f));
        foreach (var z in Along(9))
            ChaseWaters.Bollard(k, -QuayEdge + 0.6f, 0, z, -1);
        StageProps.Gantry(k, p, At(-9.5f, 10, 90, 1.4f));
        for (var i = 0; i < 2; i++)
            StageProps.Boat(
                k,
                paints[i + 1],
                T(0, -0.5f, 0) * At(-QuayEdge - 2.6f, -18 + i * 30, random.Range(-8f, 8f))
            );
        var row = 0;
        foreach (var z in Along(8))
        {
            for (var column = 0; column < 2; column++)
            {
                var x = 9.4f + column * 2.7f;
                var stack = random.Range(0, 2);
                if (!Clear(station, x, z))
                    continue;
                for (var level = 0; level <= stack; level++)
                    StageProps.Container(
                        k,
                        paints[(row + column + level) % paints.Length],
                        T(0, level * 2.65f, 0) * At(x, z, random.Range(-4f, 4f))
                    );
            }
            row++;
        }
        foreach (var z in new[] { -18f, 16f })
            StageProps.House(k, p, 5, 3, 3, 25 + (int)z, At(23.5f, z, -90));
        StageProps.Sign(k, Hex(0x2E6AA8), At(6.2f, -30, -90));
    }

    public static void RuinsFar(LandscapeBuilder b, GameRandom random)
    {
        Land(b, b.Palette.Ground, -0.01f);
        RuinedCity.Skyline(b, random, 26);
    }

    /// <summary>
    /// The shelled avenue: pavements and kerbs, gutted blocks on both sides with a gap where one came down, rubble,
    /// burnt cars, tank traps, bent lamps and a shell crater in the road.
    /// </summary>
    public static void Ruins(LandscapeBuilder b, bool station)
    {
        var p = b.Palette;
        var k = b.Kit(Surface);
        var random = new GameRandom(26);
        const float kerb = 8.5f;
        RuinedCity.Pavements(k, p, RoadHalfWidth, kerb, -PlateLength / 2, PlateLength / 2, PlateLength / 6);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = -PlateLength / 2 + random.Range(0.3f, 1.5f);
            while (true)
            {
                var width = random.Range(3f, 5f);
                if (z + 2 * width > PlateLength / 2 - 0.3f)
                    break;
                var x = side * (kerb + 3.6f + random.Range(0f, 1.5f));
                if (random.Value < 0.2f)
                    RuinedCity.Rubble(k, p, random.Range(2.2f, 3.2f), 260 + (int)z, At(side * 12, z + width));
                else if (Clear(station, x, z + width))
                    RuinedCity.Block(
                        k,
                        p,
                        width,
                        random.Range(3, 6),
                        260 + (int)(z * side),
                        At(x, z + width, Facing(side))
                    );
                z += width * 2 + random.Range(0.6f, 2.5f);
            }
        }
        for (var i = 0; i < 6; i++)
        {
            var x = Side(i) * random.Range(5.6f, 8f);
            RuinedCity.Rubble(k, p, random.Range(0.5f, 1.1f), 270 + i, At(x, random.Range(-30f, 30f)));
        }
        StageProps.WreckCar(k, Hex(0x2E3436), Matrix4x4.CreateRotationZ(0.5f) * At(6.8f, -16, 12));
        RuinedCity.TankTrap(k, At(-5.8f, -6, 20));
        RuinedCity.TankTrap(k, At(6f, 26, -35));
        var lean = 0.12f;
        foreach (var z in Along(4))
        {
            var side = lean > 0 ? -1f : 1f;
            RuinedCity.BrokenLamp(k, At(side * 5.7f, z, side < 0 ? 0 : 180), lean);
            lean = -lean * 1.4f;
        }
        foreach (var (z, tilt) in new[] { (-22f, 0.12f), (8f, -0.12f) })
            StageProps.PowerPole(k, Matrix4x4.CreateRotationZ(tilt) * At(-7.4f, z));
        RuinedCity.Crater(k, p, At(-2.4f, -12));
        RuinedCity.Crater(k, p, At(2.6f, 18, 40, 0.7f));
    }

    /// <summary>Sand or snow drifted over both edges of the road, evenly along the plate.</summary>
    private static void Drifts(LandscapeBuilder b, int count)
    {
        foreach (var z in Along(count))
        foreach (var side in new[] { -1f, 1f })
            b.Drift(b.Kit(Surface), side, RoadHalfWidth, z + side * 1.7f);
    }
}
