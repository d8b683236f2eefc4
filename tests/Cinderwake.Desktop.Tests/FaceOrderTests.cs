using System.Numerics;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class FaceOrderTests
{
    /// <summary>
    /// A piece of scenery as it is modelled: the ground, a stripe lying on it, a box standing on it (a wall and a
    /// roof), and a patch lying on the ground at the ground's own height, after it.
    /// </summary>
    private static (Vector3[] Positions, Vector3[] Normals, int[] Indices, string[] Faces) Scenery()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        var faces = new List<string>();
        void Face(string name, Vector3 normal, params Vector3[] corners)
        {
            foreach (var corner in corners)
            {
                indices.Add(positions.Count);
                positions.Add(corner);
                normals.Add(normal);
            }
            faces.Add(name);
        }
        Face("ground", Vector3.UnitY, new(-10, 0, -10), new(-10, 0, 10), new(10, 0, 10));
        Face("ground", Vector3.UnitY, new(-10, 0, -10), new(10, 0, 10), new(10, 0, -10));
        Face("stripe", Vector3.UnitY, new(0, 0.01f, -5), new(0, 0.01f, 5), new(0.1f, 0.01f, 5));
        Face("wall", -Vector3.UnitZ, new(2, 0, 2), new(2, 3, 2), new(4, 3, 2));
        Face("roof", Vector3.UnitY, new(2, 3, 2), new(2, 3, 4), new(4, 3, 4));
        // A slope a little off the level still counts as ground.
        Face("patch", Vector3.Normalize(new Vector3(0.3f, 1, 0)), new(-3, 0, -3), new(-3, 0, -2), new(-2, 0, -2));
        return ([.. positions], [.. normals], [.. indices], [.. faces]);
    }

    [Fact]
    public void StandingFacesGoFirst_GroundLast_HigherBeforeLower_AndFacesOfOneHeightKeepTheirOrder()
    {
        var (positions, normals, indices, faces) = Scenery();
        var reordered = FaceOrder.StandingFirst(positions, normals, indices);
        var names = Enumerable
            .Range(0, reordered.Length / 3)
            .Select(f => faces[Array.IndexOf(indices, reordered[f * 3]) / 3])
            .ToArray();
        Assert.Equal(["wall", "roof", "stripe", "ground", "ground", "patch"], names);
        // The same triangles, each with its corners in the same turn.
        var before = Enumerable
            .Range(0, indices.Length / 3)
            .Select(f => (indices[f * 3], indices[f * 3 + 1], indices[f * 3 + 2]));
        var after = Enumerable
            .Range(0, reordered.Length / 3)
            .Select(f => (reordered[f * 3], reordered[f * 3 + 1], reordered[f * 3 + 2]));
        Assert.Equal(before.Order(), after.Order());
    }

    [Fact]
    public void AMeshWithNothingToMoveKeepsItsList()
    {
        var (positions, normals, indices, _) = Scenery();
        var standing = indices.AsSpan(9, 3).ToArray();
        Assert.Same(standing, FaceOrder.StandingFirst(positions, normals, standing));
        var ground = indices.AsSpan(0, 9).ToArray();
        var stripeFirst = ground[6..].Concat(ground[..6]).ToArray();
        Assert.Same(stripeFirst, FaceOrder.StandingFirst(positions, normals, stripeFirst));
    }
}
