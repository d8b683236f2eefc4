using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The night foundry: the yard road between molten channels, stacks of steel near; blast furnaces with glowing
/// tap holes, slag heaps, sheds and a ladle crane over the road mid; chimneys against an ember sky far.
/// </summary>
public static class FoundryYard
{
    /// <summary>How far out from the road's middle the molten channels run.</summary>
    internal const float Channel = 6.2f;
    private static readonly Vector4 Molten = Hex(0xFFB347);
    private static readonly Vector4 MoltenDeep = Hex(0xFF6A1A);
    private static readonly Vector4 Slag = Hex(0x2A2428);

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Build(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        b.Ground(3f);
        var near = b.Kit("near");
        var metal = b.Kit("near", "m");
        var glow = b.Glow("near");
        foreach (var side in new[] { -1f, 1f })
            MoltenChannel(metal, glow, side * Channel, -20, 140, 40);
        SteelStack(metal, At(-4.7f, 6.5f, 8));
        SteelStack(metal, At(4.9f, 14, -12));
        SteelStack(metal, At(-4.5f, 22, 0, 0.8f));
        for (var i = 0; i < 3; i++)
            Ingot(glow, metal, At(4.4f + (i % 2) * 0.5f, 5.5f + i * 0.7f, i * 20));
        StageProps.Drum(metal, Hex(0x5A3A2A), At(4.3f, 9.2f));
        StageProps.Drum(metal, Ember, At(4.8f, 9.8f));
        StageProps.Tyres(near, 3, At(-4.4f, 12.5f));
        StageProps.WreckCar(metal, Hex(0x4A5A6A), At(5.2f, 19, -160));
        for (var z = 0; z < 80; z += 14)
            StageProps.LampPost(metal, At(-3.8f, z + 4, 0));
        // Middle: blast furnaces and slag heaps behind the channels, sheds between, the ladle crane over the road.
        var mid = b.Kit("mid");
        var midMetal = b.Kit("mid", "m");
        var midGlow = b.Glow("mid");
        Furnace(midMetal, midGlow, p, At(-11.4f, 28, 90));
        Furnace(midMetal, midGlow, p, At(12.6f, 48, -90, 1.15f));
        Furnace(midMetal, midGlow, p, At(-15, 68, 90, 1.3f));
        SlagHeap(mid, midGlow, 3.2f, seed + 1, At(10f, 26));
        SlagHeap(mid, midGlow, 4f, seed + 2, At(-10.5f, 48));
        SlagHeap(mid, midGlow, 3.6f, seed + 3, At(10.5f, 70));
        foreach (var side in new[] { -1f, 1f })
            for (var z = 84f + (side > 0 ? 8 : 0); z < 140; z += random.Range(16, 22))
                StageProps.Foundry(
                    mid,
                    p,
                    random.Range(3, 5),
                    seed + (int)z,
                    At(side * random.Range(13, 17), z, side < 0 ? 90 : -90)
                );
        LadleCrane(midMetal, midGlow, 36);
        StageProps.Gantry(midMetal, p, At(10, 56, -10));
        Skyline(b, random, seed);
        Embers(b.Root);
    }

    /// <summary>The works' skyline: chimneys in rows, the sheds of the works beyond, the hills under the glow.</summary>
    public static void Skyline(LandscapeBuilder b, GameRandom random, int seed)
    {
        var p = b.Palette;
        var far = b.Kit("far");
        for (var i = 0; i < 7; i++)
        {
            var width = random.Range(5, 8);
            StageProps.Foundry(
                far,
                p,
                width,
                seed + 300 + i,
                At(b.Aside(random.Range(-90, 90), width + 1), random.Range(110, 160))
            );
        }
        for (var i = 0; i < 10; i++)
        {
            var x = random.Range(-80, 80);
            if (MathF.Abs(x) < 14)
                x += 28 * MathF.Sign(x + 0.1f);
            Chimney(far, random.Range(18, 32), At(b.Aside(x, 1.2f), random.Range(90, 140)));
        }
        StageProps.Ridge(far, p.MountainFar, 360, 34, seed + 40, At(0, 220));
    }

    /// <summary>
    /// A channel of molten metal along the road between two z, between steel kerbs, on ground at
    /// <paramref name="ground"/>; its crust breaks up into <paramref name="runs"/> brighter and darker runs.
    /// </summary>
    internal static void MoltenChannel(
        MeshKit metal,
        MeshKit glow,
        float x,
        float from,
        float to,
        int runs,
        float ground = 0
    )
    {
        foreach (var edge in new[] { -0.55f, 0.55f })
            metal.Box(new(0.12f, 0.1f, (to - from) / 2), Gunmetal, T(x + edge, ground + 0.1f, (from + to) / 2), 0.03f);
        var run = (to - from) / runs;
        for (var i = 0; i < runs; i++)
        {
            var z = from + i * run;
            var bright = (int)(z / run) % 3 != 0;
            glow.Box(new(0.43f, 0.02f, run / 2), bright ? Molten : MoltenDeep, T(x, ground + 0.04f, z + run / 2), 0);
        }
    }

    /// <summary>A stack of steel beams, crosswise in alternate layers.</summary>
    internal static void SteelStack(MeshKit k, in Matrix4x4 at)
    {
        for (var layer = 0; layer < 3; layer++)
        for (var i = 0; i < 3 - layer % 2; i++)
        {
            var across = layer % 2 == 1;
            var offset = (i - 1 + (layer % 2) * 0.5f) * 0.34f;
            k.Box(
                across ? new(0.7f, 0.1f, 0.13f) : new(0.13f, 0.1f, 0.7f),
                Shade(Steel, 0.8f + 0.1f * i),
                (across ? T(0, 0.1f + layer * 0.2f, offset) : T(offset, 0.1f + layer * 0.2f, 0)) * at,
                0.02f
            );
        }
    }

    /// <summary>A hot ingot cooling on its pallet.</summary>
    internal static void Ingot(MeshKit glow, MeshKit metal, in Matrix4x4 at)
    {
        metal.Box(new(0.32f, 0.05f, 0.22f), Gunmetal, T(0, 0.05f, 0) * at);
        glow.Box(new(0.26f, 0.09f, 0.16f), MoltenDeep, T(0, 0.19f, 0) * at, 0.03f, 0.85f);
    }

    /// <summary>
    /// A blast furnace facing the road (+z): the banded stack with its top cone, the downcomer pipe, the stove
    /// beside it and the tap hole glowing at its foot, a run of metal pouring from it.
    /// </summary>
    internal static void Furnace(MeshKit metal, MeshKit glow, Palette p, in Matrix4x4 at)
    {
        metal.Lathe(
            [new(2.6f, 0), new(2.8f, 3f), new(2.2f, 11f), new(1.6f, 14f), new(0.9f, 16f), new(0, 16.2f)],
            10,
            p.WallDark,
            at
        );
        for (var y = 3f; y < 13; y += 2.5f)
            metal.Cylinder(2.75f - y * 0.05f, 0.25f, 10, Gunmetal, T(0, y, 0) * at);
        metal.Cylinder(0.35f, 7f, 6, Steel, T(-3.6f, 0, 0) * at);
        metal.Box(new(1.7f, 0.3f, 0.3f), Steel, T(-1.9f, 15f, 0) * at, 0.05f);
        metal.Cylinder(1.6f, 12f, 10, p.Wall, T(4.8f, 0, -1f) * at, 1.4f);
        metal.Lathe([new(1.4f, 12f), new(0, 13.2f)], 10, p.Roof, T(4.8f, 0, -1f) * at);
        metal.Box(new(1.1f, 0.9f, 0.4f), Gunmetal, T(0, 0.9f, 2.7f) * at, 0.06f);
        glow.Box(new(0.6f, 0.45f, 0.05f), Molten, T(0, 0.8f, 3.12f) * at);
        glow.Box(new(0.35f, 0.02f, 2.4f), MoltenDeep, T(0, 0.03f, 5.4f) * at);
    }

    /// <summary>A heap of slag, with glowing runs down its side where fresh slag was tipped.</summary>
    internal static void SlagHeap(MeshKit k, MeshKit glow, float size, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        k.Lathe(
            [new(size * 1.6f, 0), new(size * 1.1f, size * 0.5f), new(size * 0.45f, size * 0.9f), new(0, size)],
            8,
            Slag,
            Matrix4x4.CreateRotationY(random.Value * 3) * at
        );
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.PI * (0.8f + 0.2f * i) + random.Range(-0.2f, 0.2f);
            var slope = MathF.Atan2(size * 0.9f, size * 1.4f);
            glow.Box(
                new(0.12f, 0.03f, size * 0.9f),
                i == 1 ? Molten : MoltenDeep,
                Matrix4x4.CreateRotationX(slope)
                    * T(0, size * 0.45f, size * 0.75f)
                    * Matrix4x4.CreateRotationY(a + MathF.PI / 2)
                    * at
            );
        }
    }

    /// <summary>An overhead crane bridging the road, a ladle of molten metal hanging from its trolley.</summary>
    internal static void LadleCrane(MeshKit metal, MeshKit glow, float z)
    {
        var yellow = Hex(0xD89A2E);
        foreach (var x in new[] { -7.6f, 7.6f })
        {
            metal.Box(new(0.3f, 5f, 0.3f), Shade(yellow, 0.8f), T(x, 5f, z), 0.04f);
            metal.Box(new(0.35f, 0.35f, 1.6f), Shade(yellow, 0.7f), T(x, 10.1f, z), 0.04f);
        }
        metal.Box(new(8.2f, 0.35f, 0.3f), yellow, T(0, 10.5f, z - 0.9f), 0.05f);
        metal.Box(new(8.2f, 0.35f, 0.3f), yellow, T(0, 10.5f, z + 0.9f), 0.05f);
        // The trolley stands over the left channel, its ladle tipped to pour into it.
        var x0 = -Channel + 1.1f;
        metal.Box(new(0.9f, 0.4f, 1.2f), Gunmetal, T(x0, 11f, z), 0.06f);
        foreach (var dz in new[] { -0.4f, 0.4f })
            metal.Cylinder(0.03f, 3.2f, 4, Steel, T(x0, 7.5f, z + dz));
        var tipped = Matrix4x4.CreateRotationZ(0.45f) * T(x0, 6.1f, z);
        metal.Lathe([new(0.7f, 0), new(1.05f, 1.3f), new(1.1f, 1.5f), new(0.95f, 1.5f)], 10, Gunmetal, tipped);
        glow.Cylinder(0.92f, 0.05f, 10, Molten, T(0, 1.45f, 0) * tipped);
        glow.Box(new(0.12f, 3.3f, 0.12f), Molten, T(-Channel, 3.3f, z));
        glow.Lathe([new(0.7f, 0.03f), new(0, 0.35f)], 8, Molten, T(-Channel, 0, z));
    }

    /// <summary>A tall works chimney with a warm band near its top.</summary>
    internal static void Chimney(MeshKit k, float height, in Matrix4x4 at)
    {
        k.Cylinder(1.2f, height, 8, Hex(0x3A3038), at, 0.8f);
        k.Cylinder(0.85f, 0.8f, 8, Hex(0x8A3A22), T(0, height - 2, 0) * at);
    }

    /// <summary>The glow of the molten channels on whoever stands near them: a warm light over each side of the fight.</summary>
    private static void Embers(Transform root)
    {
        foreach (var (x, z) in new[] { (-Channel, 7f), (Channel, 13f) })
        {
            var go = GameObject.Create("MoltenGlow", root);
            go.Transform.LocalPosition = new Vector3(x, 0.8f, z);
            var light = go.AddComponent<Light>();
            light.Kind = LightKind.Point;
            light.Color = new Vector3(1f, 0.5f, 0.2f);
            light.Intensity = 2.4f;
            light.Range = 10f;
            light.Shadows = false;
        }
    }
}
