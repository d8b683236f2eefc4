using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A mark laid on a surface (a bullet hole): a small square facing back along its object's forward axis, lifted a
/// hair off the surface, fading out over the last <see cref="FadeSeconds"/> of its <see cref="Lifetime"/>.
/// </summary>
public sealed class Decal : Renderer
{
    private const float Lift = 0.01f;
    private static Mesh? s_quad;
    private static Material? s_bulletHole;
    private float _age;

    public Decal()
    {
        CastShadows = false;
        ReceiveShadows = true;
    }

    /// <summary>Edge length in world units.</summary>
    public float Size { get; set; } = 0.15f;

    /// <summary>Seconds before it is gone; 0 keeps it.</summary>
    public float Lifetime { get; set; } = 8;

    public float FadeSeconds { get; set; } = 1;

    public override Bounds WorldBounds => new(Transform.Position, new Vector3(Size * 0.5f));

    /// <summary>A shared fade-mode material with a scorched hole: what a decal without its own material shows.</summary>
    public static Material BulletHole =>
        s_bulletHole ??= new Material("bullet_hole") { MainTexture = HoleTexture(), Color = Vector4.One }.With(
            Material.ModeProperty,
            Material.ModeFade
        );

    /// <summary>Places a decal's object at a hit point, facing into the surface of that normal.</summary>
    public static void Orient(Transform decal, Vector3 point, Vector3 normal)
    {
        decal.Position = point;
        decal.Rotation = Maths.Rotation.LookRotation(
            -normal,
            MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY
        );
    }

    protected internal override void Update()
    {
        if (Lifetime <= 0)
            return;
        _age += World.Current.Time.DeltaTime;
        if (_age >= Lifetime)
            Destroy(GameObject);
    }

    internal override void Collect(DrawList list)
    {
        if (SharedMaterials.Length == 0)
            SharedMaterial = BulletHole;
        var materials = SharedMaterials;
        var world = Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(0, 0, -Lift) * Transform.LocalToWorld;
        ref var item = ref list.Meshes.Add();
        item.Mesh = s_quad ??= BuildQuad();
        item.Material = materials[0];
        item.World = world;
        item.WorldBounds = WorldBounds;
        item.Layer = GameObject.Layer;
        item.ReceiveShadows = ReceiveShadows;
        item.Source = this;
        if (Lifetime > 0 && FadeSeconds > 0 && _age > Lifetime - FadeSeconds)
        {
            var own = Material!;
            var color = own.Color;
            color.W = Math.Clamp((Lifetime - _age) / FadeSeconds, 0, 1);
            own.Color = color;
            own.SetFloat(Material.ModeProperty, Material.ModeFade);
            item.Material = own;
        }
    }

    private static Texture HoleTexture()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f) / size * 2 - 1;
            var dy = (y + 0.5f) / size * 2 - 1;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            // A black core, a brown scorch ring, soft edges.
            var core = Math.Clamp((0.32f - d) * 12, 0, 1);
            var scorch = Math.Clamp((0.95f - d) * 2.2f, 0, 1) * 0.55f;
            var alpha = MathF.Max(core, scorch);
            var shade = core > 0.5f ? 10 : 46;
            var i = (y * size + x) * 4;
            pixels[i] = (byte)shade;
            pixels[i + 1] = (byte)(shade * 0.8f);
            pixels[i + 2] = (byte)(shade * 0.7f);
            pixels[i + 3] = (byte)(alpha * 255);
        }
        return new Texture("bullet_hole", size, size, pixels);
    }

    /// <summary>A unit square in the x-y plane facing -z, with the picture upright.</summary>
    private static Mesh BuildQuad()
    {
        var mesh = new Mesh("decal quad")
        {
            Positions = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
            Indices = [0, 2, 1, 0, 3, 2],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
