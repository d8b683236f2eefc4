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
        var materials = SharedMaterials;
        if (materials.Length == 0)
            return;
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
