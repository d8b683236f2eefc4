using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// Triangles in the object's own space (left-handed, y up, z forward), clockwise when seen from their front.
/// Colours are per vertex (the flat low-poly look); texture coordinates have v = 0 at the picture's top.
/// Change the arrays freely, then call <see cref="MarkChanged"/> so that the host uploads them again.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name) => Name = name;

    public string Name { get; set; }

    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    /// <summary>Linear RGBA per vertex; empty means white.</summary>
    public Vector4[] Colors { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    public int[] Indices { get; set; } = [];

    /// <summary>One per vertex on a skinned mesh, empty otherwise.</summary>
    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>Per bone: from the mesh's space into that bone's space in the rest pose.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Material slots; empty means one slot over all indices.</summary>
    public SubMesh[] SubMeshes { get; set; } = [];

    public Bounds Bounds { get; set; }

    /// <summary>
    /// The same model in fewer triangles, with the same material slots and bones, that the host may draw instead
    /// while the model shows small on the screen; null when there is none.
    /// </summary>
    public Mesh? LowDetail { get; set; }

    public int Version { get; private set; }

    /// <summary>
    /// Some vertex colour lets what lies behind show through (alpha below 1), as foam over water does: the host
    /// blends such a mesh over the scene instead of drawing it as a solid. Looked at again after
    /// <see cref="MarkChanged"/> or a new colour array.
    /// </summary>
    public bool SeeThrough
    {
        get
        {
            if (!ReferenceEquals(_seeThroughColors, Colors) || _seeThroughVersion != Version)
            {
                _seeThroughColors = Colors;
                _seeThroughVersion = Version;
                _seeThrough = false;
                foreach (var color in Colors)
                    if (color.W < 1)
                    {
                        _seeThrough = true;
                        break;
                    }
            }
            return _seeThrough;
        }
    }

    private Vector4[]? _seeThroughColors;
    private int _seeThroughVersion;
    private bool _seeThrough;

    public int VertexCount => Positions.Length;

    public int SubMeshCount => SubMeshes.Length == 0 ? 1 : SubMeshes.Length;

    public SubMesh GetSubMesh(int index) => SubMeshes.Length == 0 ? new SubMesh(0, Indices.Length) : SubMeshes[index];

    public void MarkChanged() => Version++;

    public void RecalculateBounds() => Bounds = Bounds.Enclosing(Positions);

    /// <summary>Smooth normals averaged over the triangles that share each vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i],
                b = Indices[i + 1],
                c = Indices[i + 2];
            var face = FaceNormal(Positions[a], Positions[b], Positions[c]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[i]);
        Normals = normals;
    }

    /// <summary>The outward normal of a clockwise-from-the-front triangle in left-handed space.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        var length = n.Length();
        return length > 1e-12f ? n / length : Vector3.Zero;
    }
}
