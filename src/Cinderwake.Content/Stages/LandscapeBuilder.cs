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

    /// <summary>The warm light that glowing parts (molten metal, furnace mouths) give off on top of the light they get.</summary>
    private static readonly Vector3 GlowLight = new(0.85f, 0.4f, 0.1f);

    /// <summary>The kit of a depth's glowing parts: molten metal, furnace mouths, hot ingots.</summary>
    public MeshKit Glow(string depth) => Kit(depth, "glow");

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

    private const float FightNear = 1f;
    private const float FightFar = 16f;
    private const float GroundBack = -40f;
    private const float GroundEnd = 240f;
    private const float ColliderBack = -30f;
    private const float ColliderEnd = 90f;
    private const float ColliderHalfWidth = 40f;

    /// <summary>
    /// Open water ahead of the quay: everything between the sea edge and <see cref="Right"/> from <see cref="Near"/>
    /// on. The right edge lies on the ten-metre slab grid.
    /// </summary>
    public readonly record struct Basin(float Near, float Right);

    /// <summary>
    /// The ground: slabs of two tones up to the road's edges, a road along z with its stripes, and the collider
    /// everyone stands on. Left of <paramref name="seaEdge"/>, and inside the <paramref name="basin"/>, lies water
    /// behind a quay wall, with no ground, road or collider.
    /// </summary>
    public void Ground(
        float roadHalfWidth,
        bool road = true,
        float seaEdge = float.NegativeInfinity,
        Basin? basin = null
    )
    {
        var kit = Kit("ground");
        var roadEnd = basin?.Near ?? GroundEnd;
        for (var z = GroundBack; z < GroundEnd; z += 10)
        for (var x = -120f; x < 120; x += 10)
        {
            var inBasin = basin is { } water && x + 10 <= water.Right;
            var slabEnd = inBasin ? MathF.Min(z + 10, basin!.Value.Near) : z + 10;
            if (x + 10 <= seaEdge || slabEnd <= z)
                continue;
            var tone = ((int)(x / 10) + (int)(z / 10)) % 3 == 0 ? Palette.GroundDark : Palette.Ground;
            var lift = MathF.Abs(x) > 30 ? MathF.Sin(x * 0.05f + z * 0.03f) * 0.6f + 0.3f : 0;
            // A slab under the road keeps only its two sides, so the ground meets the road's edges.
            var crossesRoad = road && z < roadEnd && x < roadHalfWidth && x + 10 > -roadHalfWidth;
            if (!crossesRoad)
                Slab(kit, x, x + 10, z, slabEnd, tone, lift);
            else
            {
                if (x < -roadHalfWidth)
                    Slab(kit, x, -roadHalfWidth, z, slabEnd, tone, 0);
                if (x + 10 > roadHalfWidth)
                    Slab(kit, roadHalfWidth, x + 10, z, slabEnd, tone, 0);
            }
        }
        if (road)
            Road(kit, roadHalfWidth, roadEnd);
        if (!float.IsNegativeInfinity(seaEdge))
            QuayWall(kit, new(seaEdge - 0.4f, GroundBack), new(seaEdge, roadEnd));
        if (basin is { } b)
        {
            QuayWall(kit, new(seaEdge, b.Near - 0.4f), new(b.Right, b.Near));
            QuayWall(kit, new(b.Right, b.Near), new(b.Right + 0.4f, GroundEnd));
        }
        var left = MathF.Max(-ColliderHalfWidth, seaEdge);
        var ground = GameObject.Create("Ground", Root);
        ground.Layer = Layers.Default;
        var quayEnd = basin?.Near ?? ColliderEnd;
        Collider(ground, new(left, ColliderBack), new(ColliderHalfWidth, quayEnd));
        if (basin is { } pier)
        {
            var side = GameObject.Create("Pier", ground.Transform);
            side.Layer = Layers.Default;
            Collider(side, new(pier.Right, pier.Near), new(ColliderHalfWidth, ColliderEnd));
        }
        var walk = GameObject.Create("Walkable", ground.Transform);
        var walkEnd = MathF.Min(29, quayEnd);
        walk.Transform.LocalPosition = new Vector3(0, 0, (walkEnd - 5) / 2);
        walk.AddComponent<NavMeshSource>().Size = new Vector3(16, 0, walkEnd + 5);
    }

    /// <summary>A flat slab of ground between two x and two z, its far side raised by <paramref name="lift"/>.</summary>
    public static void Slab(MeshKit kit, float x0, float x1, float z0, float z1, Vector4 tone, float lift = 0) =>
        kit.Polygon(
            [
                new(x0, -0.01f, z0),
                new(x0, -0.01f + lift * 0.5f, z1),
                new(x1, -0.01f + lift, z1),
                new(x1, -0.01f + lift * 0.5f, z0),
            ],
            tone,
            Matrix4x4.Identity,
            Vector3.UnitY
        );

    /// <summary>The road up to <paramref name="end"/>: asphalt, centre dashes, edge lines and drifts on its edges.</summary>
    private void Road(MeshKit kit, float halfWidth, float end)
    {
        Asphalt(kit, halfWidth, GroundBack, end);
        for (var z = GroundBack + 2; z < end - 1; z += 6)
            Dash(kit, z);
        EdgeLines(kit, halfWidth, GroundBack, MathF.Min(end, GroundBack + 280));
        // Sand fills the road edges, like drifts; none in the fighting ground, where the layouts' cars and
        // barriers stand on the road edge and would seem to rest on them.
        foreach (var side in new[] { -1f, 1f })
            for (var z = -30f; z < MathF.Min(220, end - 1); z += 7.3f)
                if (z is < FightNear or > FightFar)
                    Drift(kit, side, halfWidth, z);
    }

    /// <summary>The road's surface between two z.</summary>
    public void Asphalt(MeshKit kit, float halfWidth, float from, float to) =>
        kit.Polygon(
            [new(-halfWidth, 0, from), new(-halfWidth, 0, to), new(halfWidth, 0, to), new(halfWidth, 0, from)],
            Palette.Road,
            Matrix4x4.Identity,
            Vector3.UnitY
        );

    /// <summary>A dash of the centre line at <paramref name="z"/>.</summary>
    public void Dash(MeshKit kit, float z) =>
        kit.Box(new(0.07f, 0.005f, 1.3f), Palette.Stripe, Matrix4x4.CreateTranslation(0, 0.005f, z), 0);

    /// <summary>The lines along both edges of the road between two z.</summary>
    public void EdgeLines(MeshKit kit, float halfWidth, float from, float to)
    {
        foreach (var side in new[] { -1f, 1f })
            kit.Box(
                new(0.06f, 0.005f, (to - from) / 2),
                Palette.Stripe,
                Matrix4x4.CreateTranslation(side * (halfWidth - 0.25f), 0.005f, (to + from) / 2),
                0
            );
    }

    /// <summary>A drift of the ground's sand or snow over the road's edge on one side.</summary>
    public void Drift(MeshKit kit, float side, float halfWidth, float z) =>
        kit.Box(
            new(0.5f, 0.03f, 1.8f),
            Palette.Ground,
            Matrix4x4.CreateRotationY(side * 0.2f) * Matrix4x4.CreateTranslation(side * (halfWidth + 0.1f), 0.01f, z),
            0.02f,
            0.6f
        );

    /// <summary>A quay wall from the ground's edge down under the water, over the rectangle between two corners.</summary>
    private void QuayWall(MeshKit kit, Vector2 from, Vector2 to) =>
        kit.Box(
            new((to.X - from.X) / 2, 0.6f, (to.Y - from.Y) / 2),
            Palette.WallDark,
            Matrix4x4.CreateTranslation((from.X + to.X) / 2, -0.6f, (from.Y + to.Y) / 2),
            0.05f
        );

    private static void Collider(GameObject owner, Vector2 from, Vector2 to)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Size = new Vector3(to.X - from.X, 1, to.Y - from.Y);
        box.Center = new Vector3((from.X + to.X) / 2, -0.5f, (from.Y + to.Y) / 2);
    }

    private const float WaterTile = 20f;

    /// <summary>A sheet of water with moving foam (the stage's water surface) at <paramref name="center"/>.</summary>
    public void Water(Vector3 center, Vector2 size, Vector4 color)
    {
        var go = GameObject.Create("Water", Root);
        go.Layer = Layers.NameToLayer("Water");
        go.Transform.LocalPosition = center;
        var kit = new MeshKit();
        // In tiles, not one sheet: the fog is reckoned at the corners, and a sheet's corners lie deep in it.
        var columns = Math.Max(1, (int)MathF.Ceiling(size.X / WaterTile));
        var rows = Math.Max(1, (int)MathF.Ceiling(size.Y / WaterTile));
        for (var i = 0; i < columns; i++)
        for (var j = 0; j < rows; j++)
        {
            var (x0, x1) = (-size.X / 2 + size.X * i / columns, -size.X / 2 + size.X * (i + 1) / columns);
            var (z0, z1) = (-size.Y / 2 + size.Y * j / rows, -size.Y / 2 + size.Y * (j + 1) / rows);
            kit.Polygon(
                [new(x0, 0, z0), new(x0, 0, z1), new(x1, 0, z1), new(x1, 0, z0)],
                color,
                Matrix4x4.Identity,
                Vector3.UnitY
            );
        }
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(Palette.Name + "_water");
        var material = new Material("g_" + Palette.Name + "_water", ShaderKind.Water);
        material.SetFloat("_FoamSpeed", 1);
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        go.AddComponent<Cinderwake.Battle.Stage.WaterSurface>();
    }

    /// <summary>
    /// Half the width of a lane along the road that the skyline keeps free before the fog closes in: none on foot,
    /// where the road ends in the fight, and the chase plates' width in a chase, whose ground scrolls on through it.
    /// </summary>
    public float SkylineClear { get; init; }

    /// <summary>
    /// Where a skyline piece centred at <paramref name="x"/> and reaching <paramref name="half"/> to either side
    /// stands: where it was, or pushed out to its side until it clears <see cref="SkylineClear"/>.
    /// </summary>
    public float Aside(float x, float half = 0) =>
        SkylineClear <= 0 ? x : (x < 0 ? -1 : 1) * MathF.Max(MathF.Abs(x), half + SkylineClear);

    /// <summary>
    /// Turns the gathered kits into renderers, one per depth and surface: static ones for a landscape, or, for
    /// <paramref name="moving"/> ground such as a chase plate, ones that ride along with it and all cast shadows.
    /// </summary>
    public void Finish(bool moving = false)
    {
        foreach (var (key, kit) in _kits)
        {
            if (kit.VertexCount == 0)
                continue;
            var go = GameObject.Create(key, Root);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = kit.Build($"{Palette.Name}_{key}");
            var surface = key[(key.LastIndexOf('_') + 1)..];
            var glow = surface == "glow";
            renderer.SharedMaterial = new Material(
                $"{(surface is "ground" or "glow" ? "s" : surface)}_{Palette.Name}_{key}"
            )
            {
                Emission = glow ? GlowLight : Vector3.Zero,
            };
            renderer.IsStatic = !moving;
            renderer.CastShadows =
                !glow
                && (
                    moving
                    || !key.StartsWith("far", StringComparison.Ordinal)
                        && !key.StartsWith("ground", StringComparison.Ordinal)
                );
        }
    }
}
