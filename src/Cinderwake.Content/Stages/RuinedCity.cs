using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The ruined city: a shelled avenue between broken apartment blocks. Rubble, burnt cars and tank traps near,
/// gutted blocks with fires in their windows mid, a skyline of broken towers under smoke far.
/// </summary>
public static class RuinedCity
{
    private const float RoadHalfWidth = 3f;
    private const float Kerb = 5.6f;

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Build(LandscapeBuilder b, int seed)
    {
        var p = b.Palette;
        var random = new GameRandom(seed);
        b.Ground(RoadHalfWidth);
        Pavements(b.Kit("ground"), p, RoadHalfWidth, Kerb, -40, 240, 12);
        // Near: the avenue's edges within the fight, clear of x within 3.5 of the road's middle.
        var near = b.Kit("near");
        var metal = b.Kit("near", "m");
        StageProps.WreckCar(metal, Hex(0x3A3432), At(-4.6f, 15, 28));
        StageProps.WreckCar(metal, Hex(0x5A2E26), At(4.9f, 24, -160));
        StageProps.WreckCar(metal, Hex(0x2E3436), Matrix4x4.CreateRotationZ(0.5f) * At(5.2f, 5.5f, 12));
        TankTrap(metal, At(-3.9f, 8.5f, 20));
        TankTrap(metal, At(4.2f, 13, -35));
        TankTrap(metal, At(-4.1f, 20, 60));
        StageProps.Sandbags(near, 2, 5, At(-4.7f, 4.5f, 80));
        StageProps.Drum(metal, Hex(0x4A3A30), At(4.3f, 9.5f));
        StageProps.Tyres(near, 2, At(4.6f, 17.5f));
        BrokenLamp(metal, At(-3.7f, 3, 0), 0.12f);
        BrokenLamp(metal, At(3.7f, 19, 180), -0.2f);
        BrokenLamp(metal, At(-3.7f, 31, 0), 0.04f);
        BrokenLamp(metal, At(3.7f, 44, 180), 0.3f);
        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            Rubble(near, p, random.Range(0.5f, 1.1f), seed + i, At(side * random.Range(3.8f, 7), random.Range(2, 46)));
        }
        Crater(b.Kit("ground"), p, At(-1.6f, 27));
        Crater(b.Kit("ground"), p, At(2.2f, 38, 40, 0.7f));
        // Middle: the gutted blocks on both sides, a gap now and then where one came down.
        var mid = b.Kit("mid");
        foreach (var side in new[] { -1f, 1f })
        {
            var z = -6f + random.Range(0, 4);
            while (z < 150)
            {
                var width = random.Range(3f, 5f);
                if (random.Value < 0.2f)
                    Rubble(mid, p, random.Range(2.2f, 3.2f), seed + (int)z, At(side * 10, z + width));
                else
                    Block(
                        mid,
                        p,
                        width,
                        random.Range(3, 7),
                        seed + (int)(z * side),
                        At(side * (Kerb + 3.4f + random.Range(0, 1.5f)), z + width, side < 0 ? 90 : -90)
                    );
                z += width * 2 + random.Range(0.6f, 2.5f);
            }
        }
        var midMetal = b.Kit("mid", "m");
        for (var i = 0; i < 5; i++)
            StageProps.PowerPole(
                midMetal,
                Matrix4x4.CreateRotationZ((i % 2 == 0 ? 1 : -1) * 0.12f) * At(-6.8f, 12 + i * 26)
            );
        Skyline(b, random, seed);
    }

    /// <summary>The city's skyline: broken towers, the smoke of the fires and the hills behind.</summary>
    public static void Skyline(LandscapeBuilder b, GameRandom random, int seed)
    {
        var p = b.Palette;
        var far = b.Kit("far");
        for (var i = 0; i < 16; i++)
        {
            var x = random.Range(-120, 120);
            if (MathF.Abs(x) < 12)
                x += 24 * MathF.Sign(x + 0.1f);
            var width = random.Range(4, 8);
            Tower(far, p, width, random.Range(14, 34), seed + 500 + i, At(b.Aside(x, width), random.Range(95, 170)));
        }
        foreach (var (x, z, h) in new[] { (-34f, 120f, 34f), (22f, 150f, 46f), (-70f, 165f, 40f), (60f, 125f, 30f) })
            Smoke(far, b.Aside(x, 21), z, h);
        StageProps.Ridge(far, p.MountainFar, 380, 30, seed + 40, At(0, 220));
    }

    /// <summary>
    /// Pavements with their kerbs along both sides of an avenue between two z, from the road's edge out to
    /// <paramref name="kerb"/>, and a drain in them every <paramref name="drains"/> metres.
    /// </summary>
    internal static void Pavements(MeshKit k, Palette p, float road, float kerb, float from, float to, float drains)
    {
        var half = (to - from) / 2;
        var middleZ = (from + to) / 2;
        foreach (var side in new[] { -1f, 1f })
        {
            var middle = side * (road + kerb) / 2;
            k.Box(new((kerb - road) / 2, 0.03f, half), Shade(p.Ground, 1.1f), T(middle, 0.01f, middleZ), 0);
            k.Box(new(0.12f, 0.05f, half), Shade(p.Ground, 1.25f), T(side * (road + 0.1f), 0.02f, middleZ), 0.02f);
            for (var z = from + drains / 3; z < to - drains / 3; z += drains)
                k.Box(new(0.3f, 0.01f, 0.5f), Shade(p.Road, 0.6f), T(side * (road + 0.55f), 0.045f, z), 0);
        }
    }

    /// <summary>
    /// A gutted apartment block facing the avenue: floors of dark windows, some with a fire inside, a stepped and
    /// broken roofline with its floor slabs and rods sticking out, and a heap of its own rubble at the foot.
    /// </summary>
    public static void Block(MeshKit k, Palette p, float width, int floors, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        const float storey = 1.5f;
        const float depth = 3.2f;
        var wall = random.Value < 0.5f ? p.Wall : Shade(p.Wall, 0.88f);
        var columns = 3;
        var part = width / columns;
        for (var c = 0; c < columns; c++)
        {
            var standing = Math.Max(1, floors - random.Range(0, 3));
            var height = standing * storey;
            var x = -width + part * (2 * c + 1);
            k.Box(new(part, height / 2, depth), wall, T(x, height / 2, 0) * at, bevel: 0.03f);
            // The torn top: the last slab and the rods of the floor that came down.
            k.Box(new(part * 1.02f, 0.08f, depth * 1.03f), p.WallDark, T(x, height, 0) * at);
            if (standing < floors)
                for (var r = 0; r < 3; r++)
                    k.Box(
                        new(0.025f, 0.35f, 0.025f),
                        Gunmetal,
                        Matrix4x4.CreateRotationZ(random.Range(-0.5f, 0.5f))
                            * T(x - part * 0.6f + r * part * 0.6f, height + 0.3f, depth - 0.3f)
                            * at
                    );
            for (var f = 0; f < standing; f++)
            for (var w = 0; w < 2; w++)
            {
                // A window is a flat pane on the wall's face: seen only from the street, it needs no sides.
                var lit = random.Value < 0.08f;
                var (wx, wy) = (part * 0.22f, storey * 0.26f);
                k.Polygon(
                    [new(-wx, -wy, 0), new(-wx, wy, 0), new(wx, wy, 0), new(wx, -wy, 0)],
                    lit ? Ember : p.Window,
                    T(x - part * 0.45f + w * part * 0.9f, f * storey + storey * 0.55f, depth + 0.05f) * at,
                    Vector3.UnitZ
                );
            }
            // A slab hanging down from the broken edge.
            if (standing < floors && random.Value < 0.6f)
                k.Box(
                    new(part * 0.7f, 0.07f, 0.9f),
                    p.WallDark,
                    Matrix4x4.CreateRotationX(0.6f) * T(x, height - 0.4f, depth + 0.5f) * at
                );
        }
        Rubble(k, p, width * 0.35f, seed + 7, T(random.Range(-width * 0.5f, width * 0.5f), 0, depth + 0.6f) * at);
    }

    /// <summary>A heap of broken concrete: slabs at angles, chunks and a few bricks.</summary>
    public static void Rubble(MeshKit k, Palette p, float size, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        k.Lathe(
            [new(size * 1.3f, 0), new(size * 0.7f, size * 0.45f), new(0, size * 0.55f)],
            7,
            Shade(p.Rock, 0.85f),
            Matrix4x4.CreateRotationY(random.Value * 3) * at
        );
        for (var i = 0; i < 4; i++)
        {
            var a = random.Value * MathF.Tau;
            var r = random.Range(0.2f, 0.9f) * size;
            k.Box(
                new(size * random.Range(0.3f, 0.55f), size * 0.06f, size * random.Range(0.2f, 0.4f)),
                i % 2 == 0 ? p.Wall : p.WallDark,
                Matrix4x4.CreateRotationZ(random.Range(-0.6f, 0.6f))
                    * Matrix4x4.CreateRotationY(random.Value * 3)
                    * T(MathF.Cos(a) * r, size * 0.3f, MathF.Sin(a) * r)
                    * at
            );
        }
        for (var i = 0; i < 3; i++)
            k.Box(
                new Vector3(0.12f, 0.06f, 0.06f) * MathF.Max(1, size),
                Hex(0x9A5A44),
                Matrix4x4.CreateRotationY(random.Value * 3) * T(random.Range(-1, 1) * size, 0.06f, -size) * at
            );
    }

    /// <summary>A tank trap: three crossed steel beams.</summary>
    internal static void TankTrap(MeshKit k, in Matrix4x4 at)
    {
        for (var i = 0; i < 3; i++)
            k.Box(
                new(0.06f, 0.6f, 0.06f),
                Hex(0x4A4440),
                Matrix4x4.CreateRotationZ(0.8f) * Matrix4x4.CreateRotationY(i * MathF.PI / 3) * T(0, 0.42f, 0) * at
            );
    }

    /// <summary>A street lamp bent by a blast, leaning by <paramref name="lean"/> radians.</summary>
    internal static void BrokenLamp(MeshKit k, in Matrix4x4 at, float lean) =>
        StageProps.LampPost(k, Matrix4x4.CreateRotationZ(lean) * at);

    /// <summary>A shell crater in the road: a dark scorch with a broken rim.</summary>
    internal static void Crater(MeshKit k, Palette p, in Matrix4x4 at)
    {
        k.Lathe([new(0, 0.012f), new(1.6f, 0.012f)], 9, Shade(p.Road, 0.55f), at);
        k.Lathe([new(0.9f, 0.015f), new(1.25f, 0.12f), new(1.6f, 0.015f)], 9, Shade(p.Road, 1.2f), at);
    }

    /// <summary>A broken tower for the skyline: a tall block whose top has fallen in.</summary>
    private static void Tower(MeshKit k, Palette p, float width, float height, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        var shade = random.Value < 0.5f ? p.Mountain : Shade(p.Mountain, 0.85f);
        k.Box(new(width, height / 2, width * 0.8f), shade, T(0, height / 2, 0) * at);
        var standing = random.Range(0.3f, 0.7f);
        k.Box(
            new(width * standing, height * 0.12f, width * 0.8f),
            shade,
            T(-width * (1 - standing), height + height * 0.12f, 0) * at
        );
        for (var f = 2; f < height - 1; f += 3)
            k.Box(new(width * 0.8f, 0.3f, 0.05f), Shade(shade, 0.7f), T(0, f, -width * 0.8f - 0.05f) * at);
    }

    /// <summary>A column of smoke rising from a fire, leaning with the wind as it thins.</summary>
    private static void Smoke(MeshKit k, float x, float z, float height)
    {
        var grey = Hex(0x3E393C);
        for (var i = 0; i < 9; i++)
        {
            var t = i / 8f;
            var radius = 1.6f + t * 3.4f;
            k.Ball(radius, Shade(grey, 1 + t * 0.6f), T(x + t * t * 16, 2 + t * height, z), 7, 4);
        }
    }
}
