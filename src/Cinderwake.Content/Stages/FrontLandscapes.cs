/*
 * Builds the backdrops of five stages from primitive shapes, with one public method per landscape
 * and a second one for the basin form of the docks. Each method lays the ground, asks the
 * LandscapeBuilder for kits by depth, such as "near" or "mid", and fills them through the internal
 * prop helpers further down; lit pieces go to separate Glow kits. Nothing is returned, as the
 * result is what has been added to the builder. Each call makes one GameRandom from the seed and
 * draws from it in sequence, so adding, removing or reordering a draw changes the placement of
 * what follows.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The landscapes of the later chapters, each with its own props in three depths: the scorched highway, the tidal
/// docks, the glacier fortress, the furnace depths and the ember throne.
/// </summary>
public static class FrontLandscapes
{
    /// <summary>
    /// System.Numerics multiplies row vectors, so the leftmost matrix acts first. T(...) * at
    /// therefore shifts a part within its prop and then places the whole prop; swapping the two
    /// would shift it along the world's axes instead.
    /// </summary>
    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    internal static readonly Vector4 Char = Hex(0x262022);
    internal static readonly Vector4 Ash = Hex(0x4A4244);
    internal static readonly Vector4 Timber = Hex(0x7A5A3E);
    internal static readonly Vector4 TimberDark = Hex(0x4A3626);
    internal static readonly Vector4 Ice = Hex(0xBCDDF0);
    internal static readonly Vector4 IceDeep = Hex(0x7EAED0);
    /// <summary>
    /// Lava and LavaDeep are only handed to glow kits in this class, while solid parts take the
    /// darker tones.
    /// </summary>
    internal static readonly Vector4 Lava = Hex(0xFFB347);
    internal static readonly Vector4 LavaDeep = Hex(0xFF5A1A);
    private static readonly Vector4 Crimson = Hex(0xB8262A);
    /// <summary>
    /// Used for both the open sea and the basin, so the two water surfaces match in colour.
    /// </summary>
    internal static readonly Vector4 TidalWater = Hex(0x2A7A80);

    /// <summary>
    /// The scorched highway: the road after the fighting went through; craters and burnt-out cars near, charred
    /// shells of houses, dead trees and fallen poles mid, smoking buttes far.
    /// </summary>
    public static void ScorchedHighway(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        b.Ground(2.8f);
        var near = b.Kit("near");
        var metal = b.Kit("near", "m");
        var glow = b.Glow("near");
        StageProps.WreckCar(metal, Char, At(-5.2f, 9, 40));
        StageProps.WreckCar(metal, Ash, At(5.6f, 17, -120));
        // Same spot as the first wreck, so that car alone smoulders.
        Embers(glow, At(-5.2f, 9));
        foreach (var (x, z, r) in new[] { (-4.6f, 5f, 1.1f), (4.4f, 11.5f, 1.4f), (-4.8f, 21f, 1.6f), (5f, 27f, 1f) })
            Crater(near, p, r, At(x, z));
        // Even turns go left and odd ones right: z 14 and 28 at x -4.3, z 21 and 35 at x 4.5.
        for (var i = 0; i < 4; i++)
            TankTrap(metal, At(i % 2 == 0 ? -4.3f : 4.5f, 14 + i * 7, i * 25));
        // The callback gives each rubble heap its own seed, seed + i, so a heap's shape does not
        // depend on how far the shared generator has advanced.
        Landscapes.Scatter(
            random,
            10,
            (0.6f, 1.4f),
            (4, 9),
            (3, 40),
            (i, size, at) => RuinedCity.Rubble(near, p, size, seed + i, at)
        );
        var mid = b.Kit("mid");
        var midMetal = b.Kit("mid", "m");
        foreach (var side in new[] { -1f, 1f })
        {
            // C# evaluates arguments from left to right, so each house draws its width, then its
            // distance from the road, and the step to the next house is drawn after the body. The
            // number of houses thus varies with the seed and can differ between the two sides.
            for (var z = 8f + random.Range(0, 6); z < 120; z += random.Range(14, 22))
                BurntHouse(mid, p, random.Range(2.4f, 3.6f), At(side * random.Range(10, 14), z, side < 0 ? 90 : -90));
            for (var i = 0; i < 5; i++)
                DeadTree(
                    mid,
                    random.Range(3, 5.5f),
                    At(side * random.Range(7, 9.5f), 12 + i * 21 + random.Range(0, 6), random.Range(0, 360))
                );
            // With i % 3 == 1 the poles at i = 1 and 4 are down, at z 24 and 114; the other four
            // on each side only lean.
            for (var i = 0; i < 6; i++)
                FallenPole(midMetal, i % 3 == 1, At(side * 8.5f, -6 + i * 30, side * 12));
        }
        // The skyline gets the generator in the state the props left it, so a change to the draws
        // above also alters the horizon.
        Landscapes.DesertSkyline(b, random, seed);
    }

    /// <summary>
    /// The tidal docks: a fishing quay on timber piles with the sea on the left; nets, lobster pots and mooring
    /// posts near, boat sheds with pitched roofs, fishing boats and drying racks mid, a lighthouse on the point far.
    /// </summary>
    public static void TidalDocks(LandscapeBuilder b, int seed) => TidalDocks(b, seed, null);

    /// <summary>The tidal docks where the quay ends at the open basin, where the gun boat is met.</summary>
    public static void TidalDocksBasin(LandscapeBuilder b, int seed) => TidalDocks(b, seed, Landscapes.DocksBasin);

    /// <summary>
    /// Shared by both public forms. A null basin gives the full quay; a given one shortens the
    /// quay, opens the water and moves or drops the props that would stand in it.
    /// </summary>
    private static void TidalDocks(LandscapeBuilder b, int seed, Basin? basin)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        const float seaEdge = Landscapes.SeaEdge;
        b.Ground(2.6f, seaEdge: seaEdge, basin: basin);
        b.Water(new Vector3(-60, Landscapes.WaterLevel, 100), new Vector2(100, 300), TidalWater);
        if (basin is { } water)
            Landscapes.OpenBasin(b, water, TidalWater);
        // The subtraction binds tighter than ??, and null minus 1 stays null, so without a basin
        // this is 70. With one, the quay stops 1 short of the basin's near edge, and the loops
        // below use this limit for their props.
        var quayEnd = basin?.Near - 1 ?? 70f;
        var near = b.Kit("near");
        var wood = b.Kit("near", "w");
        // Piles start at y -1 and are 1.4 tall, so their heads stand at 0.4. On the full quay, z
        // runs from -4 to 69.6 in steps of 3.2, which makes 24 piles.
        for (var z = -4f; z < quayEnd; z += 3.2f)
            wood.Cylinder(0.18f, 1.4f, 6, TimberDark, T(seaEdge + 0.3f, -1f, z));
        for (var z = 3f; z < MathF.Min(40, quayEnd); z += 7)
            MooringPost(wood, At(-5.4f, z));
        // The test skips single pots beyond the quay's end, rather than ending the loop; on the
        // full quay the five stand at z 6 to 32.
        for (var i = 0; i < 5; i++)
            if (6 + i * 6.5f < quayEnd)
                LobsterPots(wood, At(i % 2 == 0 ? 4.6f : -5f, 6 + i * 6.5f, i * 30));
        StageProps.Crate(wood, 0.4f, At(5.4f, 9, 20));
        NetHeap(near, At(4.8f, 15));
        if (basin is null)
            NetHeap(near, At(-4.6f, 24));
        var mid = b.Kit("mid");
        var midWood = b.Kit("mid", "w");
        // The extra 3 for the basin is added after the draw, so both forms of the docks consume
        // the same random numbers and the boats and headlands that follow receive the same
        // sequence.
        for (var z = 10f; z < 130; z += random.Range(15, 21))
            BoatShed(midWood, p, random.Range(3, 4.5f), At(random.Range(11, 15) + (basin is null ? 0 : 3), z, -90));
        // The drop of 0.6 comes before the placement, which sets the hulls lower than the quay.
        // The boats alternate between x -12 and -17 in two staggered rows.
        for (var i = 0; i < 5; i++)
            StageProps.Boat(
                mid,
                i % 2 == 0 ? Hex(0x2E6AA8) : Hex(0xE8EEF2),
                T(0, -0.6f, 0) * At(-12 - (i % 2) * 5, 12 + i * 16, random.Range(-20, 20))
            );
        // Where the quay ends at the basin, the sheds stand back on the pier and the racks stay ashore.
        for (var i = 0; i < 4; i++)
            if (20 + i * 14 < quayEnd)
                DryingRack(midWood, At(8.5f, 20 + i * 14, -90));
        var far = b.Kit("far");
        Lighthouse(far, b.Glow("far"), At(-42, 130));
        Landscapes.HarbourHeadlands(b, random, seed);
    }

    /// <summary>
    /// The glacier fortress: ice shards and frozen barricades near, the fortress's walls and square towers with
    /// searchlights astride the road mid, ice cliffs and the glacier's snout far.
    /// </summary>
    public static void GlacierFortress(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        b.Ground(2.6f);
        var near = b.Kit("near");
        var metal = b.Kit("near", "m");
        Landscapes.Scatter(random, 12, (0.6f, 1.6f), (4, 9), (3, 44), (_, size, at) => IceShard(near, size, at));
        for (var i = 0; i < 3; i++)
            TankTrap(metal, At(i % 2 == 0 ? 4.6f : -4.4f, 8 + i * 9, i * 40));
        StageProps.Drum(metal, Hex(0x3A5A7A), At(-4.6f, 12.5f));
        StageProps.Crate(b.Kit("near", "w"), 0.4f, At(5.2f, 19, 15));
        var mid = b.Kit("mid");
        var midMetal = b.Kit("mid", "m");
        var midGlow = b.Glow("mid");
        foreach (var side in new[] { -1f, 1f })
        {
            // The wall takes its x and z range directly in world units, while the towers below
            // take a matrix. Towers fall at z 14, 41, 68 and 95, so the first and last cover the
            // wall's ends.
            FortressWall(mid, p, side * 11, 14, 96);
            for (var z = 14f; z <= 96; z += 27)
                Tower(mid, midMetal, midGlow, p, At(side * 11, z));
        }
        Gatehouse(mid, midGlow, p, At(0, 104));
        var far = b.Kit("far");
        // One x is drawn for each cliff before its width, height, depth and turn; keep that order
        // if the same seed is to give the same skyline.
        for (var i = 0; i < 8; i++)
        {
            var x = b.Aside(random.Range(-110, 110), 14);
            IceCliff(
                far,
                random.Range(18, 34),
                random.Range(12, 28),
                At(x, random.Range(120, 170), random.Range(-20, 20))
            );
        }
        Landscapes.SnowPeaks(b, seed);
    }

    /// <summary>
    /// The furnace depths: a cavern road between walls of black rock; ore carts, pipe runs and lava pools near,
    /// lava falls down the walls and pumping rigs mid, the cavern's far wall under its glow.
    /// </summary>
    public static void FurnaceDepths(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        b.Ground(3f);
        var near = b.Kit("near");
        var metal = b.Kit("near", "m");
        var glow = b.Glow("near");
        foreach (var (x, z, r) in new[] { (-5.4f, 8f, 1.3f), (5.6f, 16f, 1.6f), (-5.6f, 27f, 1.8f) })
            LavaPool(near, glow, r, At(x, z));
        for (var i = 0; i < 3; i++)
            OreCart(metal, glow, At(i % 2 == 0 ? 4.6f : -4.4f, 5 + i * 8, 90));
        foreach (var side in new[] { -1f, 1f })
            PipeRun(metal, side * 6.6f, -10, 60);
        var mid = b.Kit("mid");
        var midMetal = b.Kit("mid", "m");
        var midGlow = b.Glow("mid");
        foreach (var side in new[] { -1f, 1f })
        {
            // Seeds come from z, so the two mesas facing each other at one z share a seed, and
            // only their drawn sizes and distances set them apart. Seven stand on each side, from
            // z 0 to 144.
            for (var z = 0f; z < 150; z += 24)
                StageProps.Mesa(
                    mid,
                    p.Rock,
                    random.Range(8, 12),
                    random.Range(14, 22),
                    seed + (int)z,
                    At(side * random.Range(16, 20), z)
                );
            // The right side starts 12 later so that falls do not face each other: left at z 20,
            // 50, 80 and 110, right at 32, 62 and 92.
            for (var z = 20f + (side > 0 ? 12 : 0); z < 120; z += 30)
                LavaFall(midGlow, At(side * 13.5f, z));
            // The side's sign also staggers the rigs: z 30 on the left, 50 on the right.
            PumpRig(midMetal, midGlow, At(side * 10.5f, 40 + side * 10));
        }
        StageProps.Ridge(b.Kit("far"), p.Mountain, 360, 60, seed + 40, At(0, 200));
        StageProps.Ridge(b.Kit("far"), p.MountainFar, 240, 38, seed + 50, At(b.Aside(0, 130), 150));
    }

    /// <summary>
    /// The ember throne: a ruined citadel's processional way; fallen masonry and braziers near, broken colonnades
    /// and red banners mid, the keep and its towers at the end of the way far.
    /// </summary>
    public static void EmberThrone(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        b.Ground(3.2f);
        var near = b.Kit("near");
        var glow = b.Glow("near");
        // The sides alternate because the step of 9 is odd: z 4 and 22 are even and go left, 13
        // and 31 go right. An even step would put them all on one side.
        for (var z = 4f; z < 40; z += 9)
            Brazier(near, glow, At(z % 2 < 1 ? -4.6f : 4.8f, z));
        Landscapes.Scatter(
            random,
            10,
            (0.5f, 1.2f),
            (4.2f, 9),
            (2, 44),
            (i, size, at) => Masonry(near, p, size, seed + i, at)
        );
        var mid = b.Kit("mid");
        var midGlow = b.Glow("mid");
        foreach (var side in new[] { -1f, 1f })
        {
            // About one column in three is broken. A broken one takes a second draw for its
            // height, so the number of draws here depends on the values drawn.
            for (var z = 6f; z < 110; z += 8)
                Column(mid, p, random.Value < 0.35f ? random.Range(1.5f, 3.5f) : 6, At(side * 8, z));
            // The offset of 4 is half the column spacing, so each banner hangs midway between two
            // columns: at z 18, for example, between those at 14 and 22.
            for (var z = 14f; z < 110; z += 24)
                Banner(mid, At(side * 8, z + 4, side < 0 ? 90 : -90));
            for (var z = 30f; z < 120; z += 30)
                Brazier(mid, midGlow, At(side * 9.5f, z + 6, 0, 1.6f));
        }
        Keep(b.Kit("far"), b.Glow("far"), p, At(0, 150));
        RuinedCity.Skyline(b, random, seed);
    }

    // The props of these landscapes, each small, bevelled and built from the kit's shapes.

    internal static void Crater(MeshKit k, Palette p, float radius, in Matrix4x4 at)
    {
        k.Lathe(
            [new(radius * 1.25f, 0), new(radius, 0.16f), new(radius * 0.8f, 0.02f), new(0, 0.02f)],
            10,
            p.GroundDark,
            at
        );
        // The scorched disc stands 0.03 high against a floor of 0.02, so it shows above the floor
        // instead of sharing its plane, and its 0.78 radius stays inside the rim.
        k.Cylinder(radius * 0.78f, 0.03f, 10, Char, at);
    }

    /// <summary>
    /// Box sizes are half extents measured from the centre, here and in the other props: a box
    /// standing on the ground has its centre raised by its own half height. Cylinders instead start
    /// at their base and grow upwards.
    /// </summary>
    internal static void Embers(MeshKit glow, in Matrix4x4 at)
    {
        for (var i = 0; i < 5; i++)
            glow.Box(
                new(0.12f, 0.06f, 0.1f),
                i % 2 == 0 ? Lava : LavaDeep,
                Matrix4x4.CreateRotationY(i * 1.3f) * T(-0.8f + i * 0.4f, 0.05f, 0.6f * (i % 3 - 1)) * at,
                0.03f
            );
    }

    internal static void TankTrap(MeshKit k, in Matrix4x4 at)
    {
        // The angles are named for the way a bar leans: ax leans it along x, by turning about z,
        // and az along z. A half length of 0.75 times cos 0.8 is about 0.52, so crossing at height
        // 0.55 brings the lower ends down to about ground level.
        foreach (var (ax, az) in new[] { (0.8f, 0f), (0f, 0.8f), (0.6f, 0.6f) })
            k.Box(
                new(0.08f, 0.75f, 0.08f),
                Gunmetal,
                Matrix4x4.CreateRotationX(az) * Matrix4x4.CreateRotationZ(ax) * T(0, 0.55f, 0) * at,
                0.02f
            );
    }

    internal static void BurntHouse(MeshKit k, Palette p, float width, in Matrix4x4 at)
    {
        // Walls standing to uneven heights, no roof left, soot over the window holes.
        k.Box(new(width, 1.1f, 0.15f), p.WallDark, T(0, 1.1f, -2.2f) * at, 0.04f);
        k.Box(new(0.15f, 1.6f, 2.2f), p.WallDark, T(-width, 1.6f, 0) * at, 0.04f);
        k.Box(new(0.15f, 0.8f, 2.2f), p.WallDark, T(width, 0.8f, 0) * at, 0.04f);
        // The front wall covers only part of the width, from -width to 0.2 * width, which leaves
        // the rest of that side open.
        k.Box(new(width * 0.6f, 1.9f, 0.15f), p.Wall, T(-width * 0.4f, 1.9f, 2.2f) * at, 0.04f);
        // The holes are dark slabs rather than openings. At z 2.36 they straddle the wall's outer
        // face at 2.35, and so stand out just enough to be seen.
        for (var i = 0; i < 2; i++)
            k.Box(new(0.4f, 0.35f, 0.05f), Char, T(-width * 0.7f + i * width * 0.6f, 2.3f, 2.36f) * at);
        k.Box(new(width * 0.8f, 0.25f, 1.6f), Ash, T(0.3f, 0.25f, 0) * at, 0.1f, 0.7f);
    }

    internal static void DeadTree(MeshKit k, float height, in Matrix4x4 at)
    {
        k.Cylinder(0.16f, height, 6, Char, at, 0.06f);
        for (var i = 0; i < 3; i++)
        {
            var y = height * (0.45f + 0.17f * i);
            // Tilt, turn, lift is the needed order: lifting before tilting would swing the branch
            // about the tree's foot. Branches leave the trunk at 45, 62 and 79 percent of its
            // height, each turned 2.1 radians, roughly a third of a circle, from the last.
            k.Cylinder(
                0.06f,
                height * 0.35f,
                5,
                Char,
                Matrix4x4.CreateRotationZ(i % 2 == 0 ? 0.8f : -0.9f)
                    * Matrix4x4.CreateRotationY(i * 2.1f)
                    * T(0, y, 0)
                    * at,
                0.02f
            );
        }
    }

    internal static void FallenPole(MeshKit k, bool down, in Matrix4x4 at)
    {
        // Angles are in radians: 1.35 is about 77 degrees, so a fallen pole still keeps its tip
        // some 1.4 above the ground, and 0.3 is about 17 degrees.
        var lean = down ? Matrix4x4.CreateRotationX(1.35f) : Matrix4x4.CreateRotationX(0.3f);
        k.Cylinder(0.12f, 6.5f, 6, TimberDark, lean * at);
        // The crossbar is moved up the pole before the lean is applied, so it stays attached at
        // either angle.
        k.Box(new(0.9f, 0.06f, 0.06f), TimberDark, T(0, 6f, 0) * lean * at);
    }

    internal static void MooringPost(MeshKit k, in Matrix4x4 at)
    {
        k.Cylinder(0.2f, 0.9f, 8, TimberDark, at, 0.17f);
        k.Cylinder(0.24f, 0.08f, 8, Timber, T(0, 0.9f, 0) * at);
    }

    internal static void LobsterPots(MeshKit k, in Matrix4x4 at)
    {
        // Two pots sit on the ground and the third rests on them: its extra 0.44 is the full
        // height of a pot, twice the 0.22 half height.
        for (var i = 0; i < 3; i++)
            k.Box(
                new(0.32f, 0.22f, 0.26f),
                i == 2 ? Hex(0xC8463A) : Timber,
                T((i - 1) * 0.3f, 0.22f + (i == 2 ? 0.44f : 0), 0) * at,
                0.05f
            );
    }

    internal static void NetHeap(MeshKit k, in Matrix4x4 at)
    {
        k.Box(new(0.8f, 0.3f, 0.6f), Hex(0x3E6A5A), T(0, 0.25f, 0) * at, 0.25f, 0.6f);
        k.Ball(0.18f, Hex(0xF0A030), T(0.5f, 0.5f, 0.2f) * at);
        k.Ball(0.16f, Hex(0xF0A030), T(-0.4f, 0.45f, -0.3f) * at);
    }

    internal static void BoatShed(MeshKit k, Palette p, float width, in Matrix4x4 at)
    {
        k.Box(new(width, 1.6f, 2.8f), Timber, T(0, 1.6f, 0) * at, 0.05f);
        // The roof spans y 2.7 to 4.5 and the walls end at 3.2, so it sinks into them and leaves
        // no gap under the eaves, which overhang by 0.3.
        k.Box(new(width + 0.3f, 0.9f, 3.1f), p.Roof, T(0, 3.6f, 0) * at, 0.05f, 0.05f, 1);
        k.Box(new(width * 0.55f, 1.2f, 0.05f), TimberDark, T(0, 1.2f, 2.82f) * at);
    }

    internal static void DryingRack(MeshKit k, in Matrix4x4 at)
    {
        foreach (var x in new[] { -1.6f, 1.6f })
            k.Box(new(0.06f, 1f, 0.06f), TimberDark, T(x, 1f, 0) * at);
        k.Box(new(1.7f, 0.04f, 0.04f), TimberDark, T(0, 1.9f, 0) * at);
        // Six pieces from x -1.3 to 1.3, between the posts at 1.6. Their tops reach 1.85, just
        // under the bar's lower edge at 1.86.
        for (var i = 0; i < 6; i++)
            k.Box(new(0.1f, 0.3f, 0.02f), Hex(0xB8B0A0), T(-1.3f + i * 0.52f, 1.55f, 0) * at);
    }

    internal static void Lighthouse(MeshKit k, MeshKit glow, in Matrix4x4 at)
    {
        k.Lathe([new(2.4f, 0), new(1.6f, 16f), new(1.9f, 16.3f), new(0, 16.5f)], 10, White, at);
        for (var i = 0; i < 3; i++)
            k.Cylinder(2.2f - i * 0.25f, 1.6f, 10, Red, T(0, 2.5f + i * 4.6f, 0) * at, 2.05f - i * 0.25f);
        // The lantern starts on the tower's top at 16.5 and is 1.8 tall, so the cap must sit at
        // 18.3; change the three together.
        glow.Cylinder(1.2f, 1.8f, 10, Hex(0xFFE08A), T(0, 16.5f, 0) * at);
        k.Lathe([new(1.6f, 0), new(0, 1.6f)], 10, Red, T(0, 18.3f, 0) * at);
    }

    internal static void IceShard(MeshKit k, float size, in Matrix4x4 at)
    {
        // The centre lies lower than the half height, so the shard's foot is buried and the tilt
        // does not lift an edge off the ground.
        k.Box(
            new(0.35f * size, 0.9f * size, 0.3f * size),
            Ice,
            Matrix4x4.CreateRotationZ(0.25f) * T(0, 0.8f * size, 0) * at,
            0.05f,
            0.15f
        );
        k.Box(
            new(0.25f * size, 0.55f * size, 0.22f * size),
            IceDeep,
            Matrix4x4.CreateRotationZ(-0.4f) * T(0.4f * size, 0.45f * size, 0.1f) * at,
            0.04f,
            0.2f
        );
    }

    internal static void FortressWall(MeshKit k, Palette p, float x, float from, float to)
    {
        // Box takes half extents, so a wall from 14 to 96 gets half = 41 and its centre at 55. An
        // empty or reversed range is not checked for.
        var half = (to - from) / 2;
        k.Box(new(0.9f, 2.6f, half), p.WallDark, T(x, 2.6f, from + half), 0.08f);
        // The test on z + 0.7 keeps the last merlon whole within the wall. For 14 to 96 they run
        // from z 15.5 to 93.5, that is 27 of them.
        for (var z = from + 1.5f; z + 0.7f < to; z += 3)
            k.Box(new(1f, 0.35f, 0.7f), p.Wall, T(x, 5.5f, z), 0.05f);
        k.Box(new(1.2f, 0.5f, half), Ice, T(x, 0.3f, from + half), 0.2f, 0.7f);
    }

    internal static void Tower(MeshKit k, MeshKit metal, MeshKit glow, Palette p, in Matrix4x4 at)
    {
        k.Box(new(2f, 4.5f, 2f), p.Wall, T(0, 4.5f, 0) * at, 0.1f, 0.92f);
        k.Box(new(2.3f, 0.5f, 2.3f), p.WallDark, T(0, 9.2f, 0) * at, 0.06f);
        k.Box(new(1.6f, 0.8f, 1.6f), p.Roof, T(0, 10.4f, 0) * at, 0.06f, 0.2f);
        metal.Cylinder(0.3f, 0.5f, 8, Gunmetal, Matrix4x4.CreateRotationX(-1.2f) * T(0, 9.9f, 0) * at);
        glow.Cylinder(0.22f, 0.05f, 8, Hex(0xFFF0C0), Matrix4x4.CreateRotationX(-1.2f) * T(0, 10f, 0.2f) * at);
    }

    internal static void Gatehouse(MeshKit k, MeshKit glow, Palette p, in Matrix4x4 at)
    {
        foreach (var x in new[] { -6f, 6f })
            k.Box(new(3f, 6f, 3f), p.WallDark, T(x, 6f, 0) * at, 0.1f);
        // The block reaches 0.2 into each tower, whose inner faces are at x 3 and -3, and its
        // underside is at 7, which leaves a passage 6 wide and 7 high.
        k.Box(new(3.2f, 2f, 2.6f), p.Wall, T(0, 9f, 0) * at, 0.08f);
        glow.Box(new(1.6f, 0.5f, 0.05f), Hex(0xFFD27A), T(0, 9f, 2.65f) * at);
    }

    internal static void IceCliff(MeshKit k, float width, float height, in Matrix4x4 at)
    {
        // Width and height are full sizes here, hence the halving. The upper block is sunk into
        // the lower one and rises to 1.25 times the height, so a height of 20 peaks at 25.
        k.Box(new(width / 2, height / 2, 6), IceDeep, T(0, height / 2, 0) * at, 0.5f, 0.7f);
        k.Box(new(width * 0.3f, height * 0.3f, 4), Ice, T(width * 0.15f, height * 0.95f, -1) * at, 0.4f, 0.5f);
    }

    internal static void LavaPool(MeshKit k, MeshKit glow, float radius, in Matrix4x4 at)
    {
        // The profile stops at the inner lip and leaves the middle open for the lava. Heights step
        // from 0.08 at the lip to 0.1 for the lava and 0.12 for its hot core, so each layer shows
        // over the one below.
        k.Lathe([new(radius * 1.3f, 0), new(radius * 1.05f, 0.2f), new(radius, 0.08f)], 10, Hex(0x2A2024), at);
        glow.Cylinder(radius, 0.1f, 10, Lava, at);
        glow.Cylinder(radius * 0.5f, 0.12f, 8, Hex(0xFFE08A), T(radius * 0.2f, 0, 0) * at);
    }

    internal static void OreCart(MeshKit k, MeshKit glow, in Matrix4x4 at)
    {
        k.Box(new(0.9f, 0.45f, 0.6f), Steel, T(0, 0.75f, 0) * at, 0.05f, 1.15f);
        foreach (var x in new[] { -0.55f, 0.55f })
        foreach (var z in new[] { -0.62f, 0.62f })
            k.Cylinder(0.2f, 0.12f, 8, Black, Matrix4x4.CreateRotationX(MathF.PI / 2) * T(x, 0.25f, z) * at);
        glow.Box(new(0.8f, 0.15f, 0.5f), LavaDeep, T(0, 1.15f, 0) * at, 0.1f, 0.6f);
    }

    internal static void PipeRun(MeshKit k, float x, float from, float to)
    {
        // A quarter turn about x takes the upright cylinder's y axis onto z, so the pipe starts at
        // from and ends at to, in world units.
        var rotate = Matrix4x4.CreateRotationX(MathF.PI / 2);
        k.Cylinder(0.3f, to - from, 8, Hex(0x5A4A42), rotate * T(x, 0.9f, from));
        for (var z = from + 2; z < to; z += 6)
            k.Box(new(0.35f, 0.45f, 0.12f), Gunmetal, T(x, 0.45f, z), 0.03f);
    }

    internal static void LavaFall(MeshKit glow, in Matrix4x4 at)
    {
        glow.Box(new(0.8f, 7f, 0.3f), Lava, T(0, 7f, 0) * at, 0.2f, 0.6f);
        glow.Box(new(1.6f, 0.15f, 1.4f), LavaDeep, T(0, 0.1f, 0.8f) * at, 0.1f);
    }

    internal static void PumpRig(MeshKit k, MeshKit glow, in Matrix4x4 at)
    {
        foreach (var x in new[] { -1.2f, 1.2f })
            k.Box(new(0.12f, 2.5f, 0.12f), Steel, T(x, 2.5f, 0) * at);
        k.Box(new(1.6f, 0.2f, 0.4f), Steel, T(0, 5f, 0) * at);
        k.Cylinder(0.6f, 2.4f, 10, Gunmetal, T(0, 0, 1.4f) * at);
        // The tank's front is at z 2.0, its centre at 1.4 plus its radius of 0.6, so the light is
        // set at 2.02 to show on the surface.
        glow.Box(new(0.3f, 0.2f, 0.05f), Ember, T(0, 1.6f, 2.02f) * at);
    }

    internal static void Brazier(MeshKit k, MeshKit glow, in Matrix4x4 at)
    {
        k.Lathe([new(0.25f, 0), new(0.12f, 0.8f), new(0.45f, 1.1f), new(0.4f, 1.3f)], 8, Gunmetal, at);
        // The flame starts at 1.25, just below the bowl's lip at 1.3, and its 0.38 radius fits
        // inside the lip's 0.4, so no gap shows.
        glow.Lathe([new(0.38f, 0), new(0.2f, 0.45f), new(0, 0.7f)], 8, Lava, T(0, 1.25f, 0) * at);
    }

    internal static void Masonry(MeshKit k, Palette p, float size, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        k.Box(
            new(0.6f * size, 0.35f * size, 0.4f * size),
            p.Wall,
            Matrix4x4.CreateRotationY(random.Value * 3) * T(0, 0.3f * size, 0) * at,
            0.08f
        );
        // Laid on its side, the drum rests on the ground because its height offset equals its
        // radius, 0.35 * size.
        k.Cylinder(
            0.35f * size,
            1.2f * size,
            8,
            p.WallDark,
            Matrix4x4.CreateRotationZ(MathF.PI / 2) * T(0.8f * size, 0.35f * size, 0.5f) * at
        );
    }

    internal static void Column(MeshKit k, Palette p, float height, in Matrix4x4 at)
    {
        k.Box(new(0.6f, 0.2f, 0.6f), p.WallDark, T(0, 0.2f, 0) * at, 0.05f);
        k.Cylinder(0.42f, height, 10, p.Wall, T(0, 0.4f, 0) * at, 0.38f);
        // Only whole columns carry a capital. The threshold lies between the broken heights, at
        // most 3.5, and the full 6, so it must move if either of those changes.
        if (height > 5)
            k.Box(new(0.6f, 0.2f, 0.6f), p.WallDark, T(0, height + 0.5f, 0) * at, 0.05f);
    }

    internal static void Banner(MeshKit k, in Matrix4x4 at)
    {
        k.Box(new(0.05f, 0.05f, 0.8f), Gunmetal, T(0, 5.6f, 0) * at);
        k.Box(new(0.03f, 1.6f, 0.7f), Crimson, T(0, 3.9f, 0) * at, 0, 1, 0.7f);
    }

    internal static void Keep(MeshKit k, MeshKit glow, Palette p, in Matrix4x4 at)
    {
        k.Box(new(14, 12, 8), p.WallDark, T(0, 12, 0) * at, 0.3f, 0.9f);
        // The towers span x 13 to 21 at their foot and so overlap the main block, which ends at
        // 14. Each is 36 tall, which is where its cone roof begins.
        foreach (var x in new[] { -17f, 17f })
        {
            k.Box(new(4, 18, 4), p.Wall, T(x, 18, 0) * at, 0.2f, 0.9f);
            k.Lathe([new(5, 0), new(0, 8)], 8, p.Roof, T(x, 36, 0) * at);
        }
        glow.Box(new(3, 5, 0.2f), Lava, T(0, 5, -8.1f) * at);
        for (var i = 0; i < 4; i++)
            glow.Box(new(0.8f, 1.4f, 0.2f), Hex(0xFF9A3A), T(-9 + i * 6, 16, -8.1f) * at);
    }
}
