using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Content.Models.Kit;

/// <summary>
/// The modelling kit: flat-shaded low-poly shapes in one colour each, gathered into one mesh. Every shape is placed
/// by a matrix (row vectors, p * M) and may be bound whole to one bone of a skeleton. Faces are turned outward by
/// the shape itself, so shapes can be stacked freely.
/// </summary>
public sealed partial class MeshKit
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector4> _colors = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _bones = [];

    /// <summary>The placement applied on top of every shape's own (set by <see cref="Push"/>).</summary>
    private Matrix4x4 _frame = Matrix4x4.Identity;
    private int _bone = -1;

    public int VertexCount => _positions.Count;

    /// <summary>
    /// Builds the far version of the same shapes, for a model that shows small on the screen: boxes without their
    /// bevels, round shapes with fewer sides and limbs without their rounded ends.
    /// </summary>
    public bool LowDetail { get; init; }

    /// <summary>Shapes added inside the scope are placed in <paramref name="frame"/> and bound to <paramref name="bone"/>.</summary>
    public Scope Push(in Matrix4x4 frame, int bone = -1)
    {
        var scope = new Scope(this, _frame, _bone);
        _frame = frame * _frame;
        if (bone >= 0)
            _bone = bone;
        return scope;
    }

    /// <summary>Adds a convex polygon (3 or more corners in order around it), turned to face <paramref name="outward"/>.</summary>
    public MeshKit Polygon(ReadOnlySpan<Vector3> corners, Vector4 color, in Matrix4x4 place, Vector3 outward)
    {
        if (corners.Length < 3)
            return this;
        var world = place * _frame;
        Span<Vector3> p = corners.Length <= 16 ? stackalloc Vector3[corners.Length] : new Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            p[i] = Vector3.Transform(corners[i], world);
        var facing = Vector3.TransformNormal(outward, world);
        var normal = Newell(p);
        if (normal == Vector3.Zero)
            return this;
        var flip = Vector3.Dot(normal, facing) < 0;
        if (flip)
            normal = -normal;
        var start = _positions.Count;
        for (var i = 0; i < p.Length; i++)
        {
            _positions.Add(p[i]);
            _normals.Add(normal);
            _colors.Add(color);
            _bones.Add(_bone);
        }
        for (var i = 1; i + 1 < p.Length; i++)
        {
            _indices.Add(start);
            _indices.Add(flip ? start + i + 1 : start + i);
            _indices.Add(flip ? start + i : start + i + 1);
        }
        return this;
    }

    /// <summary>Adds a triangle whose front is given by its order (clockwise seen from the front).</summary>
    public MeshKit Triangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color, in Matrix4x4 place)
    {
        var world = place * _frame;
        a = Vector3.Transform(a, world);
        b = Vector3.Transform(b, world);
        c = Vector3.Transform(c, world);
        var normal = Mesh.FaceNormal(a, b, c);
        if (normal == Vector3.Zero)
            return this;
        var start = _positions.Count;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            _positions.Add(p);
            _normals.Add(normal);
            _colors.Add(color);
            _bones.Add(_bone);
        }
        _indices.Add(start);
        _indices.Add(start + 1);
        _indices.Add(start + 2);
        return this;
    }

    /// <summary>Appends another kit's shapes, placed by <paramref name="place"/>, keeping their bones.</summary>
    public MeshKit Append(MeshKit other, in Matrix4x4 place)
    {
        var world = place * _frame;
        var start = _positions.Count;
        for (var i = 0; i < other._positions.Count; i++)
        {
            _positions.Add(Vector3.Transform(other._positions[i], world));
            _normals.Add(Vector3.Normalize(Vector3.TransformNormal(other._normals[i], world)));
            _colors.Add(other._colors[i]);
            _bones.Add(other._bones[i] >= 0 ? other._bones[i] : _bone);
        }
        foreach (var index in other._indices)
            _indices.Add(start + index);
        return this;
    }

    /// <summary>A copy of everything added so far, mirrored across the plane x = 0 (faces turned the right way).</summary>
    public MeshKit MirrorX(Func<int, int>? boneMap = null)
    {
        var count = _positions.Count;
        var indexCount = _indices.Count;
        for (var i = 0; i < count; i++)
        {
            var p = _positions[i];
            var n = _normals[i];
            _positions.Add(new Vector3(-p.X, p.Y, p.Z));
            _normals.Add(new Vector3(-n.X, n.Y, n.Z));
            _colors.Add(_colors[i]);
            _bones.Add(boneMap is null || _bones[i] < 0 ? _bones[i] : boneMap(_bones[i]));
        }
        for (var i = 0; i < indexCount; i += 3)
        {
            _indices.Add(_indices[i] + count);
            _indices.Add(_indices[i + 2] + count);
            _indices.Add(_indices[i + 1] + count);
        }
        return this;
    }

    /// <summary>The finished mesh; with <paramref name="bindPoses"/> it is skinned, one bone a vertex at full weight.</summary>
    public Mesh Build(string name, Matrix4x4[]? bindPoses = null)
    {
        var mesh = new Mesh(name)
        {
            Positions = [.. _positions],
            Normals = [.. _normals],
            Colors = [.. _colors],
            Indices = [.. _indices],
        };
        if (bindPoses is not null)
        {
            var weights = new BoneWeight[_bones.Count];
            for (var i = 0; i < weights.Length; i++)
                weights[i] = new BoneWeight(Math.Max(0, _bones[i]), 1);
            mesh.BoneWeights = weights;
            mesh.BindPoses = bindPoses;
        }
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Newell's normal of a polygon, in the sense of <see cref="Mesh.FaceNormal"/>.</summary>
    private static Vector3 Newell(ReadOnlySpan<Vector3> p)
    {
        var sum = Vector3.Zero;
        for (var i = 1; i + 1 < p.Length; i++)
            sum += Vector3.Cross(p[i] - p[0], p[i + 1] - p[0]);
        var length = sum.Length();
        return length < 1e-12f ? Vector3.Zero : sum / length;
    }

    public readonly struct Scope(MeshKit kit, Matrix4x4 frame, int bone) : IDisposable
    {
        public void Dispose()
        {
            kit._frame = frame;
            kit._bone = bone;
        }
    }
}
