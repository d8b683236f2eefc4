using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Showroom;

/// <summary>
/// Flat-shaded low-poly shapes gathered into one mesh by the modelling kit: bevelled, tapered boxes and prisms, each
/// placed by a matrix and optionally bound whole to one bone.
/// </summary>
public sealed class ShapeBuilder
{
    private readonly MeshKit _kit = new();

    /// <summary>A box of half size <paramref name="half"/> with edges cut by <paramref name="bevel"/>; its top
    /// is scaled by <paramref name="taper"/> in x and z.</summary>
    public ShapeBuilder BevelBox(
        Vector3 half,
        float bevel,
        Vector4 color,
        in Matrix4x4 place,
        int bone = -1,
        float taper = 1
    )
    {
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.95f);
        Vector3 Corner(int axis, float sx, float sy, float sz)
        {
            var p = axis switch
            {
                0 => new Vector3(sx * half.X, sy * (half.Y - bevel), sz * (half.Z - bevel)),
                1 => new Vector3(sx * (half.X - bevel), sy * half.Y, sz * (half.Z - bevel)),
                _ => new Vector3(sx * (half.X - bevel), sy * (half.Y - bevel), sz * half.Z),
            };
            var t = (p.Y + half.Y) / (2 * half.Y);
            var scale = 1 + (taper - 1) * t;
            return new Vector3(p.X * scale, p.Y, p.Z * scale);
        }
        float[] signs = [-1, 1];
        foreach (var s in signs)
        {
            Polygon(
                [Corner(0, s, -1, -1), Corner(0, s, 1, -1), Corner(0, s, 1, 1), Corner(0, s, -1, 1)],
                color,
                place,
                bone
            );
            Polygon(
                [Corner(1, -1, s, -1), Corner(1, 1, s, -1), Corner(1, 1, s, 1), Corner(1, -1, s, 1)],
                color,
                place,
                bone
            );
            Polygon(
                [Corner(2, -1, -1, s), Corner(2, 1, -1, s), Corner(2, 1, 1, s), Corner(2, -1, 1, s)],
                color,
                place,
                bone
            );
        }
        foreach (var a in signs)
        foreach (var b in signs)
        {
            // Edges along z (between x and y faces), along x (y and z), along y (x and z).
            Polygon(
                [Corner(0, a, b, -1), Corner(1, a, b, -1), Corner(1, a, b, 1), Corner(0, a, b, 1)],
                color,
                place,
                bone
            );
            Polygon(
                [Corner(1, -1, a, b), Corner(2, -1, a, b), Corner(2, 1, a, b), Corner(1, 1, a, b)],
                color,
                place,
                bone
            );
            Polygon(
                [Corner(0, a, -1, b), Corner(2, a, -1, b), Corner(2, a, 1, b), Corner(0, a, 1, b)],
                color,
                place,
                bone
            );
        }
        foreach (var x in signs)
        foreach (var y in signs)
        foreach (var z in signs)
            Polygon([Corner(0, x, y, z), Corner(1, x, y, z), Corner(2, x, y, z)], color, place, bone);
        return this;
    }

    /// <summary>A convex polygon, wound so that it faces away from its shape's centre (the local origin).</summary>
    public ShapeBuilder Polygon(ReadOnlySpan<Vector3> local, Vector4 color, in Matrix4x4 place, int bone = -1)
    {
        var centroid = Vector3.Zero;
        foreach (var p in local)
            centroid += p;
        return Add(local, color, place, bone, centroid / local.Length);
    }

    /// <summary>A polygon facing where its own winding says (clockwise from the front).</summary>
    public ShapeBuilder Face(ReadOnlySpan<Vector3> local, Vector4 color, in Matrix4x4 place, int bone = -1) =>
        Add(local, color, place, bone, Mesh.FaceNormal(local[0], local[1], local[2]));

    public Mesh Build(string name, Matrix4x4[]? bindPoses = null) => _kit.Build(name, bindPoses);

    private ShapeBuilder Add(ReadOnlySpan<Vector3> local, Vector4 color, in Matrix4x4 place, int bone, Vector3 outward)
    {
        using (_kit.Push(Matrix4x4.Identity, bone))
            _kit.Polygon(local, color, place, outward);
        return this;
    }
}
