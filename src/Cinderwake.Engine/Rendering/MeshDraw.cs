using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// One sub-mesh with one material in a frame. <see cref="World"/> takes the mesh's space to the world
/// (row vectors, p' = p * World). A skinned item carries a palette instead: entry i takes a rest-pose vertex of
/// bone i to the world, and <see cref="World"/> is then only used for the bounds.
/// </summary>
public struct MeshDraw
{
    public Mesh Mesh;
    public int SubMesh;
    public Material Material;
    public Matrix4x4 World;

    /// <summary>Null unless skinned; only the first <see cref="Mesh.BindPoses"/>.Length entries count.</summary>
    public Matrix4x4[]? Skin;

    /// <summary>World-space box, for culling.</summary>
    public Bounds WorldBounds;

    /// <summary>Layer index 0..31 of the renderer's object, matched against camera masks.</summary>
    public int Layer;

    public bool CastShadows;
    public bool ReceiveShadows;

    /// <summary>Never moves: the host may merge such items by material.</summary>
    public bool Static;

    /// <summary>
    /// Drawn over what lies behind it, after the solids, without writing depth: a fading or particle material, or
    /// a mesh whose own colours are see-through.
    /// </summary>
    public readonly bool Blended => Material.IsTransparent || Mesh.SeeThrough;

    /// <summary>The renderer that made the item (stable while it lives), for the host's caches.</summary>
    public object? Source;
}
