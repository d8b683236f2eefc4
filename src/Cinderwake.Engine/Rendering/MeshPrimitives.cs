using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>Plain shapes for tests, markers and stand-ins; flat faces, one colour.</summary>
public static class MeshPrimitives
{
    /// <summary>A cube of edge <paramref name="size"/> centred on the origin.</summary>
    public static Mesh Cube(float size = 1)
    {
        var h = size / 2;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            // Two axes across the face, chosen so the corners run clockwise seen from outside.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(normal, up);
            var start = positions.Count;
            positions.Add((normal - right - up) * h);
            positions.Add((normal - right + up) * h);
            positions.Add((normal + right + up) * h);
            positions.Add((normal + right - up) * h);
            uvs.AddRange([new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);
            normals.AddRange([normal, normal, normal, normal]);
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        var mesh = new Mesh("Cube")
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Indices = [.. indices],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A square of edge <paramref name="size"/> in the x-y plane, facing -z (towards a camera looking along +z).</summary>
    public static Mesh Quad(float size = 1)
    {
        var h = size / 2;
        var mesh = new Mesh("Quad")
        {
            Positions = [new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
