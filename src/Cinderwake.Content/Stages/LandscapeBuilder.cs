using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Stages;

/// <summary>
/// Puts a landscape together: sky, sun and fog from the palette, the ground with its road, and props gathered
/// into a few static meshes per depth (near roadside, middle distance, far skyline) by surface.
/// </summary>
public sealed class LandscapeBuilder(Palette palette, Transform root)
{
    private readonly Dictionary<string, MeshKit> _kits = new(StringComparer.Ordinal);

    public Palette Palette { get; } = palette;

    public Transform Root { get; } = root;

    /// <summary>The kit for one depth and surface ("s" stone, "w" wood, "m" metal, "g" glass).</summary>
    public MeshKit Kit(string depth, string surface = "s")
    {
        var key = $"{depth}_{surface}";
        if (!_kits.TryGetValue(key, out var kit))
            _kits[key] = kit = new MeshKit();
        return kit;
    }

    public static Matrix4x4 At(float x, float z, float yaw = 0, float scale = 1) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateRotationY(yaw * MathX.Deg2Rad)
        * Matrix4x4.CreateTranslation(x, 0, z);

    public void Environment(World world)
    {
        var env = RenderSystem.Of(world).Environment;
        env.Sky.Top = Palette.SkyTop;
        env.Sky.Horizon = Palette.SkyHorizon;
        env.Sky.Bottom = Palette.SkyBottom;
        env.Sky.AmbientSky = Palette.AmbientSky;
        env.Sky.AmbientGround = Palette.AmbientGround;
        env.Fog.Color = Palette.Fog;
        env.Fog.Start = 22;
        env.Fog.End = 170;
        env.ShadowDistance = 36;
        var sun = GameObject.Create("Directional Light", Root);
        sun.Transform.LocalRotation = Rotation.Euler(Palette.SunAngles);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.SunColor;
        light.Intensity = 0.9f;
    }

    /// <summary>The ground: slabs of two tones, a road along z with its stripes, and the collider everyone stands on.</summary>
    private const float FightNear = 1f;
    private const float FightFar = 16f;

    public void Ground(float roadHalfWidth, bool road = true, float seaEdge = float.NegativeInfinity)
    {
        var kit = Kit("ground");
        for (var z = -40f; z < 240; z += 10)
        for (var x = -120f; x < 120; x += 10)
        {
            if (road && MathF.Abs(x + 5) <= roadHalfWidth + 5 && x + 10 > -roadHalfWidth && x < roadHalfWidth)
                continue;
            var tone = ((int)(x / 10) + (int)(z / 10)) % 3 == 0 ? Palette.GroundDark : Palette.Ground;
            var lift = MathF.Abs(x) > 30 ? MathF.Sin(x * 0.05f + z * 0.03f) * 0.6f + 0.3f : 0;
            kit.Polygon(
                [
                    new(x, -0.01f, z),
                    new(x, -0.01f + lift * 0.5f, z + 10),
                    new(x + 10, -0.01f + lift, z + 10),
                    new(x + 10, -0.01f + lift * 0.5f, z),
                ],
                tone,
                Matrix4x4.Identity,
                Vector3.UnitY
            );
        }
        if (road)
        {
            kit.Polygon(
                [
                    new(-roadHalfWidth, 0, -40),
                    new(-roadHalfWidth, 0, 240),
                    new(roadHalfWidth, 0, 240),
                    new(roadHalfWidth, 0, -40),
                ],
                Palette.Road,
                Matrix4x4.Identity,
                Vector3.UnitY
            );
            for (var z = -38f; z < 240; z += 6)
                kit.Box(new(0.07f, 0.005f, 1.3f), Palette.Stripe, Matrix4x4.CreateTranslation(0, 0.005f, z), 0);
            foreach (var side in new[] { -1f, 1f })
                kit.Box(
                    new(0.06f, 0.005f, 140),
                    Palette.Stripe,
                    Matrix4x4.CreateTranslation(side * (roadHalfWidth - 0.25f), 0.005f, 100),
                    0
                );
            // Sand fills the road edges, like drifts; none in the fighting ground, where the layouts' cars and
            // barriers stand on the road edge and would seem to rest on them.
            foreach (var side in new[] { -1f, 1f })
                for (var z = -30f; z < 220; z += 7.3f)
                    if (z is < FightNear or > FightFar)
                        kit.Box(
                            new(0.5f, 0.03f, 1.8f),
                            Palette.Ground,
                            Matrix4x4.CreateRotationY(side * 0.2f)
                                * Matrix4x4.CreateTranslation(side * (roadHalfWidth + 0.1f), 0.01f, z),
                            0.02f,
                            0.6f
                        );
        }
        if (!float.IsNegativeInfinity(seaEdge))
            kit.Box(
                new(0.4f, 0.6f, 140),
                Palette.WallDark,
                Matrix4x4.CreateTranslation(seaEdge - 0.4f, -0.6f, 100),
                0.05f
            );
        var ground = GameObject.Create("Ground", Root);
        ground.Layer = Layers.Default;
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(80, 1, 120);
        box.Center = new Vector3(0, -0.5f, 30);
        var walk = GameObject.Create("Walkable", ground.Transform);
        walk.Transform.LocalPosition = new Vector3(0, 0, 12);
        walk.AddComponent<NavMeshSource>().Size = new Vector3(16, 0, 34);
    }

    /// <summary>A sheet of water with moving foam (the stage's water surface) at <paramref name="center"/>.</summary>
    public void Water(Vector3 center, Vector2 size, Vector4 color)
    {
        var go = GameObject.Create("Water", Root);
        go.Layer = Layers.NameToLayer("Water");
        go.Transform.LocalPosition = center;
        var kit = new MeshKit();
        kit.Polygon(
            [
                new(-size.X / 2, 0, -size.Y / 2),
                new(-size.X / 2, 0, size.Y / 2),
                new(size.X / 2, 0, size.Y / 2),
                new(size.X / 2, 0, -size.Y / 2),
            ],
            color,
            Matrix4x4.Identity,
            Vector3.UnitY
        );
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(Palette.Name + "_water");
        var material = new Material("g_" + Palette.Name + "_water", ShaderKind.Water);
        material.SetFloat("_FoamSpeed", 1);
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        go.AddComponent<Cinderwake.Battle.Stage.WaterSurface>();
    }

    /// <summary>Turns the gathered kits into static renderers, one per depth and surface.</summary>
    public void Finish()
    {
        foreach (var (key, kit) in _kits)
        {
            if (kit.VertexCount == 0)
                continue;
            var go = GameObject.Create(key, Root);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = kit.Build($"{Palette.Name}_{key}");
            var surface = key[(key.LastIndexOf('_') + 1)..];
            renderer.SharedMaterial = new Material($"{(surface == "ground" ? "s" : surface)}_{Palette.Name}_{key}");
            renderer.IsStatic = true;
            renderer.CastShadows =
                !key.StartsWith("far", StringComparison.Ordinal) && !key.StartsWith("ground", StringComparison.Ordinal);
        }
    }
}
