/*
 * Lists one draw item per sub-mesh each time Collect runs, all sharing the object's world matrix
 * and the box of the whole mesh.
 */
using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>Draws a mesh at its object's place, sub-mesh i with material i (the last one repeats).</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds WorldBounds =>
        Mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    internal override void Collect(DrawList list)
    {
        var mesh = Mesh;
        var materials = SharedMaterials;
        // With no material there is nothing to repeat, and the clamp below would give index -1.
        if (mesh is null || materials.Length == 0 || mesh.Indices.Length == 0)
            return;
        var world = Transform.LocalToWorld;
        var bounds = mesh.Bounds.Transformed(world);
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            ref var item = ref list.Meshes.Add();
            item.Mesh = mesh;
            item.SubMesh = i;
            // Three sub-meshes with two materials take materials 0, 1 and 1; materials beyond the
            // sub-mesh count go unused.
            item.Material = materials[Math.Min(i, materials.Length - 1)];
            item.World = world;
            item.WorldBounds = bounds;
            item.Layer = GameObject.Layer;
            item.CastShadows = CastShadows;
            item.ReceiveShadows = ReceiveShadows;
            item.Static = IsStatic;
            item.Source = this;
        }
    }
}
