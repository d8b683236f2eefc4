/*
 * Fills a LandscapeBuilder with the ground, props and skyline of one landscape. The scenery
 * methods lay the ground first, then add props to the builder's kits by depth and surface, then
 * draw the skyline, in most cases through a separate method that can also run on its own. Solid
 * shapes only gather in the kits, so the caller must run the builder's Finish afterwards to see
 * them, while water becomes an object at once. Random placement comes from a single generator per
 * landscape, seeded by the caller and handed on, so an added, removed or moved draw shifts
 * whatever is drawn after it.
 */
using System.Numerics;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>The landscapes: each has its palette, its skyline and its roadside props in three depths.</summary>
public static class Landscapes
{
    /// <summary>The ash highway: road through a desert town; barriers and wrecks near, houses and palms mid, buttes far.</summary>
    public static void AshHighway(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        // The road spans x from -2.8 to 2.8. With no sea edge the ground collider keeps its full
        // 40 metres to either side.
        b.Ground(2.8f);
        // Near: the roadside within the fight, kept clear of x within 3 of the road where enemies walk.
        var near = b.Kit("near");
        var metal = b.Kit("near", "m");
        var wood = b.Kit("near", "w");
        StageProps.WreckCar(metal, Hex(0x8A9AA8), At(-4.8f, 14, 24));
        StageProps.WreckCar(metal, Hex(0xB85A3A), At(5.4f, 22, -150));
        StageProps.Drum(metal, Red, At(4.1f, 6.5f));
        StageProps.Drum(metal, Hex(0x4A6A8A), At(4.6f, 7.1f));
        StageProps.Tyres(near, 3, At(-4.3f, 8.5f));
        StageProps.Crate(wood, 0.45f, At(-5.2f, 5.2f, 15));
        StageProps.Crate(wood, 0.35f, At(-5.0f, 6.2f, -20));
        StageProps.Sandbags(near, 2, 4, At(5.6f, 11.5f, -80));
        StageProps.Sign(metal, Hex(0x2F7A4A), At(-3.8f, 19, 0));
        // Lamps stand on the right at z 3, 19, 35, 51 and 67, turned by 180 degrees. A cone on the
        // left follows at least 9 metres after each lamp, with its own random shift, so the two
        // sides don't line up.
        for (var z = 0; z < 80; z += 16)
        {
            StageProps.LampPost(metal, At(3.6f, z + 3, 180));
            StageProps.Cone(near, At(-3.2f, z + 9 + random.Value * 3));
        }
        // The least distance of 3.5 keeps even the largest rock, at size 0.5, outside the road's
        // half-width of 2.8. Adding the index to the seed gives each rock a seed of its own.
        Scatter(
            random,
            10,
            (0.2f, 0.5f),
            (3.5f, 8),
            (2, 40),
            (i, size, at) => StageProps.Rock(near, p, size, seed + i, at)
        );
        // Middle: the town.
        var mid = b.Kit("mid");
        var midMetal = b.Kit("mid", "m");
        var z0 = 6f;
        // One side is finished before the other begins, both from the same generator, so the right
        // side's houses depend on how many draws the left side used.
        foreach (var side in new[] { -1f, 1f })
        {
            var z = z0 + random.Range(0, 5);
            while (z < 130)
            {
                // Width and height are drawn before the call because the width is needed again for
                // the step to the next house. The remaining draws happen in argument order.
                var width = random.Range(2.2f, 3.6f);
                var height = random.Range(1.6f, 3.4f);
                StageProps.House(
                    mid,
                    p,
                    width,
                    height,
                    random.Range(2f, 3f),
                    seed + (int)z,
                    At(side * random.Range(10, 14), z, side < 0 ? 90 : -90)
                );
                // The step is twice the width plus a gap, so wide houses don't run into the next
                // one. A width of 3 and a gap of 5 move z on by 11. The loop tests only where a
                // house starts, so the last may reach past 130.
                z += width * 2 + random.Range(3, 9);
            }
            // Palms start at z 10, 28, 46 and so on, each shifted a little along the road. The
            // side enters the seed as -1 or 1, so the two palms of a pair don't share one: for i =
            // 1 they get seed + 6 and seed + 8.
            for (var i = 0; i < 6; i++)
                StageProps.Palm(
                    mid,
                    p,
                    seed + i * 7 + (int)side,
                    At(side * random.Range(7.5f, 9.5f), 10 + i * 18 + random.Range(0, 6))
                );
            // Poles run at an even 28 metres from z -10 to 186, beginning behind the start of the
            // fight and going on past the last houses.
            for (var i = 0; i < 8; i++)
                StageProps.PowerPole(midMetal, At(side * 8.5f, -10 + i * 28));
        }
        StageProps.WaterTower(midMetal, At(-19, 48));
        StageProps.Billboard(midMetal, Hex(0x35C8F0), At(15, 34, -25));
        Scatter(random, 14, (0.3f, 0.7f), (6, 24), (15, 110), (_, size, at) => StageProps.Bush(mid, p, size, at));
        // The skyline goes on with the same generator, so a change to the number of draws above
        // also moves the buttes.
        DesertSkyline(b, random, seed);
    }

    /// <summary>The desert's skyline: buttes and a ridge beyond the fog line, and two low ridges nearer in.</summary>
    public static void DesertSkyline(LandscapeBuilder b, GameRandom random, int seed)
    {
        var p = b.Palette;
        var far = b.Kit("far");
        for (var i = 0; i < 9; i++)
        {
            var width = random.Range(8, 18);
            var height = random.Range(10, 26);
            // Every third butte takes the Mountain tone and the others MountainFar. Aside gets
            // 1.25 times the width as the reach to either side: with a clear lane of 8, a butte of
            // width 10 drawn at x 5 moves out to 12.5 + 8 = 20.5. With no lane to clear it stays
            // at 5.
            StageProps.Mesa(
                far,
                i % 3 == 0 ? p.Mountain : p.MountainFar,
                width,
                height,
                seed + 100 + i,
                At(b.Aside(random.Range(-110, 110), width * 1.25f), random.Range(120, 190))
            );
        }
        // This ridge is not passed through Aside, so it closes the view across the road's end even
        // when a lane is kept clear.
        StageProps.Ridge(far, p.MountainFar, 320, 38, seed + 200, At(0, 210));
        // The step of 2 skips zero, giving one ridge on the left and its mirrored turn on the
        // right. The reach of 70 + 19.2 is already more than the 70 they stand at, so any clear
        // lane pushes both out: a lane of 10 puts them at x -99.2 and 99.2.
        for (var side = -1; side <= 1; side += 2)
            StageProps.Ridge(
                far,
                p.Mountain,
                140,
                16,
                seed + 300 + side,
                At(b.Aside(side * 70, 70 + 16 * 1.2f), 90, side * 20)
            );
    }

    /// <summary>The training base: a firing range between tents, towers and fences under a clear morning sky.</summary>
    public static void TrainingBase(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        b.Ground(2.2f);
        var near = b.Kit("near");
        var metal = b.Kit("near", "m");
        var wood = b.Kit("near", "w");
        StageProps.Sandbags(near, 3, 5, At(-4.6f, 7));
        StageProps.Sandbags(near, 3, 5, At(4.8f, 9.5f, 10));
        // Six targets span x -4.5 to 4.5 in steps of 1.8, centred on the road. Odd ones stand 1.5
        // metres further back, at z 19.5, so the row is staggered.
        for (var i = 0; i < 6; i++)
            StageProps.Target(wood, At(-4.5f + i * 1.8f, 18 + (i % 2) * 1.5f, 180));
        StageProps.Crate(wood, 0.4f, At(-5.6f, 11, 20));
        StageProps.Crate(wood, 0.4f, At(5.7f, 4.8f, -10));
        StageProps.Drum(metal, Hex(0x5A6A3A), At(5.2f, 13));
        StageProps.Tyres(near, 4, At(-5.2f, 15));
        // A yaw of 90 turns a piece's own x axis along the road, which sets the two fences
        // parallel to it at x -7 and 7.
        StageProps.Fence(metal, 60, At(-7, 30, 90));
        StageProps.Fence(metal, 60, At(7, 30, 90));
        StageProps.Sign(metal, Hex(0xC8463A), At(3.8f, 2.5f, -20));
        var mid = b.Kit("mid");
        var midWood = b.Kit("mid", "w");
        // Left tents stand at z 10, 19, 28 and 37, and the right ones 4 metres further on, so they
        // don't face each other squarely. Odd rows sit 3 metres further out. Left and right draw
        // their yaw in turn from the same generator.
        for (var i = 0; i < 4; i++)
        {
            StageProps.Tent(mid, p, At(-13 - (i % 2) * 3, 10 + i * 9, 90 + random.Range(-8, 8)));
            StageProps.Tent(mid, p, At(13 + (i % 2) * 3, 14 + i * 9, -90 + random.Range(-8, 8)));
        }
        StageProps.Watchtower(midWood, p, At(-10, 42));
        StageProps.Watchtower(midWood, p, At(11, 55, 20));
        StageProps.House(mid, p, 4, 2.2f, 3, seed, At(-18, 66, 80));
        StageProps.House(mid, p, 3.2f, 1.8f, 2.5f, seed + 1, At(17, 75, -80));
        StageProps.WaterTower(b.Kit("mid", "m"), At(20, 38));
        Scatter(random, 18, (0.3f, 0.8f), (6, 30), (5, 120), (_, size, at) => StageProps.Bush(mid, p, size, at));
        var far = b.Kit("far");
        // The skyline here uses fixed or random places without Aside, so the builder's
        // SkylineClear has no effect on it.
        StageProps.Ridge(far, p.MountainFar, 360, 46, seed + 50, At(0, 220));
        StageProps.Ridge(far, p.Mountain, 200, 24, seed + 60, At(-40, 150, 10));
        StageProps.Ridge(far, p.Mountain, 160, 20, seed + 70, At(80, 140, -15));
        for (var i = 0; i < 12; i++)
            StageProps.Rock(
                far,
                p,
                random.Range(2, 5),
                seed + 400 + i,
                At(random.Range(-90, 90), random.Range(90, 130))
            );
    }

    /// <summary>The snow base: bunkers and sandbag lines near, pines and barracks mid, white peaks far.</summary>
    public static void SnowBase(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        b.Ground(2.6f);
        var near = b.Kit("near");
        var metal = b.Kit("near", "m");
        StageProps.Sandbags(near, 2, 5, At(-4.8f, 8, 10));
        StageProps.Sandbags(near, 2, 4, At(5.2f, 12, -15));
        StageProps.Drum(metal, Hex(0x3A5A7A), At(4.4f, 6.2f));
        StageProps.Crate(b.Kit("near", "w"), 0.4f, At(-5.4f, 14, 30));
        StageProps.Fence(metal, 50, At(-6.5f, 30, 90));
        StageProps.Fence(metal, 50, At(6.5f, 30, 90));
        Scatter(
            random,
            12,
            (0.3f, 0.7f),
            (3.5f, 9),
            (3, 45),
            (i, size, at) => StageProps.Rock(near, p, size, seed + i, at)
        );
        var mid = b.Kit("mid");
        StageProps.Bunker(mid, p, At(-11, 20, 20));
        StageProps.Bunker(mid, p, At(12, 32, -30));
        StageProps.House(mid, p, 4, 1.8f, 3, seed, At(-16, 46, 90));
        StageProps.House(mid, p, 3.5f, 1.6f, 3, seed + 1, At(17, 58, -90));
        StageProps.Watchtower(b.Kit("mid", "w"), p, At(9, 70));
        // Pines may stand as near as x 7 on either side, just outside the fences at 6.5.
        Scatter(random, 30, (4, 8), (7, 40), (8, 130), (_, size, at) => StageProps.Pine(mid, p, size, at));
        SnowPeaks(b, seed);
    }

    /// <summary>The snow base's skyline: a wall of white peaks, and two lower ridges in front of it.</summary>
    public static void SnowPeaks(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var far = b.Kit("far");
        // The tall back wall stays centred whatever lane is kept clear. Only the two ridges in
        // front of it move aside.
        StageProps.Ridge(far, p.Mountain, 360, 60, seed + 10, At(0, 220));
        // The reach is 110 + 40.8 = 150.8, so any clear lane moves this ridge from -60 to beyond
        // -150.8, still on the left. These ridges take no random draws, so they depend on the seed
        // alone.
        StageProps.Ridge(far, p.MountainFar, 220, 34, seed + 20, At(b.Aside(-60, 110 + 34 * 1.2f), 160, 15));
        StageProps.Ridge(far, p.MountainFar, 200, 30, seed + 30, At(b.Aside(90, 100 + 30 * 1.2f), 150, -10));
    }

    /// <summary>
    /// Must lie on the ten-metre slab grid. Ground drops only slabs that end at or before this x,
    /// so an edge at -12 would leave the slab from -20 to -10 whole, sticking out into the sea.
    /// </summary>
    internal const float SeaEdge = -10;
    /// <summary>
    /// Lies below the ground but above the foot of the quay wall, which reaches down to -1.2, so
    /// the wall always meets the water.
    /// </summary>
    internal const float WaterLevel = -0.25f;
    private static readonly Vector4 HarbourWater = Hex(0x2E8A8E);

    /// <summary>Where the quay road ends at the harbour basin, and the pier that runs on along its right.</summary>
    public static readonly Basin DocksBasin = new(18, 10);

    /// <summary>The harbour: bollards and crates near, containers, cranes and moored boats mid, headlands far; the sea on the left.</summary>
    public static void Harbour(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        b.Ground(2.8f, seaEdge: SeaEdge);
        // A width of 100 centred on x -60 puts the sheet's right edge exactly at SeaEdge. If that
        // edge moves, this centre has to move with it.
        b.Water(new Vector3(-60, WaterLevel, 100), new Vector2(100, 300), HarbourWater);
        var near = b.Kit("near");
        var metal = b.Kit("near", "m");
        for (var z = 2; z < 60; z += 6)
            StageProps.Drum(metal, Gunmetal, At(-5.5f, z, 0, 0.6f));
        StageProps.Crate(b.Kit("near", "w"), 0.45f, At(4.8f, 7, 10));
        StageProps.Crate(b.Kit("near", "w"), 0.35f, At(5.4f, 7.6f, -15));
        StageProps.Tyres(near, 2, At(4.2f, 12));
        StageProps.Sign(metal, Hex(0x2E6AA8), At(3.9f, 18, 0));
        var mid = b.Kit("mid");
        var midMetal = b.Kit("mid", "m");
        Vector4[] paints = [Hex(0xC8463A), Hex(0x2E6AA8), Hex(0xE0A030), Hex(0x3E8A5A), Hex(0xE8EEF2)];
        // Three stacks to a row at x 9, 11.7 and 14.4. The integer division i / 3 moves z on by
        // 7.5 for each full row, so i = 7 stands at x 11.7, z 23.
        for (var i = 0; i < 14; i++)
        {
            var stack = random.Range(0, 3);
            var x = 9 + (i % 3) * 2.7f;
            var z = 8 + i / 3 * 7.5f;
            // The bound is inclusive, so a draw of 0 still places one container. Each level is
            // raised by 2.65, takes the next paint and draws its own small yaw, so the stacks look
            // loosely piled.
            for (var level = 0; level <= stack; level++)
                StageProps.Container(
                    midMetal,
                    paints[(i + level) % paints.Length],
                    Matrix4x4.CreateTranslation(0, level * 2.65f, 0) * At(x, z, random.Range(-4, 4))
                );
        }
        foreach (var z in new[] { 40f, 70f })
            StageProps.Gantry(midMetal, p, At(-8, z, 90, 1.4f));
        // Boats are set at y -0.5, a quarter metre under the water's surface, so their hulls sit
        // in it rather than on it.
        for (var i = 0; i < 4; i++)
            StageProps.Boat(
                mid,
                paints[i],
                Matrix4x4.CreateTranslation(0, -0.5f, 0) * At(-13 - (i % 2) * 4, 16 + i * 14, random.Range(-10, 10))
            );
        StageProps.WaterTower(midMetal, At(20, 60));
        HarbourHeadlands(b, random, seed);
    }

    /// <summary>The harbour's skyline: headlands across the water and the town's houses up the far shore.</summary>
    public static void HarbourHeadlands(LandscapeBuilder b, GameRandom random, int seed)
    {
        var p = b.Palette;
        var far = b.Kit("far");
        // Drawn at x -110 unless a lane is kept clear, when its reach of 131.2 pushes it further
        // left. The next ridge stays at x 40 in either case.
        StageProps.Ridge(far, p.Mountain, 200, 26, seed + 50, At(b.Aside(-110, 100 + 26 * 1.2f), 190, 20));
        StageProps.Ridge(far, p.MountainFar, 260, 36, seed + 60, At(40, 230));
        for (var i = 0; i < 6; i++)
        {
            var width = random.Range(3, 6);
            // The yaw of -90 turns the house's width along z, so Aside gets a fixed reach of 3
            // instead of the random width. As x starts at 25, a lane up to 22 moves nothing.
            StageProps.House(
                far,
                p,
                width,
                random.Range(2, 5),
                3,
                seed + 70 + i,
                At(b.Aside(random.Range(25, 70), 3), random.Range(110, 150), -90)
            );
        }
    }

    /// <summary>The basin's water beyond the quay's end, out from the sea's edge, and its edge with its marks.</summary>
    internal static void OpenBasin(LandscapeBuilder b, Basin water, Vector4 color)
    {
        // The water ends at z 250, ten metres past the ground's end. For DocksBasin that gives a
        // length of 232, centred on z 134, and a width of 20 from x -10 to 10. The same basin must
        // be given to Ground, or slabs and collider will cover the water.
        var length = 250 - water.Near;
        b.Water(
            new Vector3((SeaEdge + water.Right) / 2, WaterLevel, water.Near + length / 2),
            new Vector2(water.Right - SeaEdge, length),
            color
        );
        BasinEdge(b, water);
    }

    /// <summary>
    /// The quay's end at the basin: bollards and tyre fenders along the edge, a low kerb across the road's end,
    /// channel buoys out on the water and a beacon at the pier head.
    /// </summary>
    private static void BasinEdge(LandscapeBuilder b, Basin water)
    {
        var metal = b.Kit("near", "m");
        var edge = water.Near - 0.45f;
        // For DocksBasin the bollards run from x -8.8 to 9.4, 0.45 back from the water. Each
        // fender is shifted by half a step, so it hangs between two bollards.
        for (var x = SeaEdge + 1.2f; x < water.Right - 0.5f; x += 2.6f)
        {
            metal.Cylinder(0.16f, 0.42f, 8, Gunmetal, At(x, edge));
            metal.Cylinder(0.22f, 0.08f, 8, Gunmetal, Matrix4x4.CreateTranslation(0, 0.42f, 0) * At(x, edge));
            // The turn about x lays the cylinder's axis along z, so the tyre lies flat against the
            // wall and faces the water. It must come before the translation, or it would swing the
            // position too.
            metal.Cylinder(
                0.3f,
                0.25f,
                8,
                Black,
                Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x + 1.3f, -0.32f, water.Near)
            );
        }
        b.Kit("near").Box(new(3.2f, 0.09f, 0.2f), Hazard, Matrix4x4.CreateTranslation(0, 0.09f, edge - 0.4f), 0.03f);
        // The buoys' places are fixed and don't follow the basin. A basin that starts beyond z 34,
        // or is narrower than these x values, would leave some of them on land.
        foreach (
            var (x, z, paint) in new[]
            {
                (-7.5f, 34f, Red),
                (6.5f, 40f, Hex(0x3E8A5A)),
                (-4f, 58f, Red),
                (7f, 70f, Hex(0x3E8A5A)),
            }
        )
        {
            // The foot sits 0.2 under the water's surface, so no gap shows beneath the buoy.
            var at = Matrix4x4.CreateTranslation(0, WaterLevel - 0.2f, 0) * At(x, z);
            metal.Lathe([new(0, 0), new(0.5f, 0.2f), new(0.42f, 1.2f), new(0.1f, 1.9f), new(0, 2f)], 8, paint, at);
        }
        // The beacon stands 2 metres right of the basin, on the pier. Its parts stack by height:
        // the tower ends at 9.4, the lamp adds 1.4, and the roof therefore starts at 10.8.
        var tower = At(water.Right + 2, 96);
        b.Kit("mid").Lathe([new(1.4f, 0), new(1f, 9f), new(1.2f, 9.2f), new(0, 9.4f)], 10, White, tower);
        b.Kit("mid").Cylinder(0.8f, 1.4f, 10, Ember, Matrix4x4.CreateTranslation(0, 9.4f, 0) * tower);
        b.Kit("mid").Lathe([new(1.1f, 0), new(0, 1.2f)], 10, Red, Matrix4x4.CreateTranslation(0, 10.8f, 0) * tower);
    }

    /// <summary>
    /// Props of a random size on alternate sides of the road, left first, at random distances out from its middle
    /// and along it.
    /// </summary>
    internal static void Scatter(
        GameRandom random,
        int count,
        (float Min, float Max) size,
        (float Min, float Max) outward,
        (float Min, float Max) along,
        Action<int, float, Matrix4x4> place
    )
    {
        for (var i = 0; i < count; i++)
        {
            // The draws run in the order size, outward, along, and all come before the callback.
            // An even index goes left: index 0 with an outward distance of 5 lands at x -5. The
            // least outward distance must exceed the road's half-width plus the prop's own reach
            // to keep the road free.
            var scale = random.Range(size.Min, size.Max);
            var side = i % 2 == 0 ? -1 : 1;
            place(i, scale, At(random.Range(outward.Min, outward.Max) * side, random.Range(along.Min, along.Max)));
        }
    }
}
