/*
 * Checks the geometry and transparency of meshes: triangle winding, bounds under a transform, and
 * when a draw must be blended. The simple shapes from MeshPrimitives serve as input, and the
 * vertex colours are painted on by the tests.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string> Shapes => new() { "cube", "quad" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleIsWoundClockwiseFromItsFront(string shape)
    {
        var mesh = shape == "cube" ? MeshPrimitives.Cube(2) : MeshPrimitives.Quad(2);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            // The normal worked out from the corners in index order must agree with the stored
            // one. A triangle wound the other way would give a dot product near -1.
            var face = Mesh.FaceNormal(a, mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[i]]) > 0.99f, $"triangle {i / 3} of the {shape}");
        }
    }

    [Fact]
    public void BoundsFollowTheTransform()
    {
        var cube = MeshPrimitives.Cube(2);
        Assert.Equal(new Vector3(1), cube.Bounds.Extents);
        // The left matrix applies first, so the cube turns in place and then moves; the other way
        // round, its centre would swing away from (5, 0, 0). Turned by 45°, a half size of 1
        // reaches cos 45° + sin 45° = 1.414 along X, while Y stays 1.
        var moved = cube.Bounds.Transformed(
            Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(5, 0, 0)
        );
        Assert.Equal(new Vector3(5, 0, 0), moved.Center);
        Assert.Equal(MathF.Sqrt(2), moved.Extents.X, 4);
        Assert.Equal(1, moved.Extents.Y, 4);
    }

    public static TheoryData<float, bool, bool> Passes =>
        new()
        {
            // vertex alpha, fading material, blended
            { 1f, false, false },
            { 0.8f, false, true },
            { 0.999f, false, true },
            { 1f, true, true },
            { 0.5f, true, true },
        };

    [Theory]
    [MemberData(nameof(Passes))]
    public void ADrawIsBlendedWhenItsMaterialFadesOrAnyVertexColourIsSeeThrough(float alpha, bool fade, bool blended)
    {
        var mesh = MeshPrimitives.Quad(1);
        // Only the third vertex gets the alpha, so one see-through corner, even at 0.999, must be
        // enough to blend the whole draw.
        mesh.Colors = [.. mesh.Positions.Select((_, i) => new Vector4(1, 1, 1, i == 2 ? alpha : 1))];
        var material = new Material("m");
        if (fade)
            material.SetFloat(Material.ModeProperty, Material.ModeFade);
        Assert.Equal(blended, new MeshDraw { Mesh = mesh, Material = material }.Blended);
    }

    [Fact]
    public void AMeshTurnsSeeThroughOrSolidWhenItsColoursChange()
    {
        var mesh = MeshPrimitives.Quad(1);
        Assert.False(mesh.SeeThrough);
        mesh.Colors = [.. mesh.Positions.Select(_ => Vector4.One)];
        Assert.False(mesh.SeeThrough);
        // Painted over in place: the mesh is told of it as the host is.
        mesh.Colors[0].W = 0.8f;
        // Writing into the array bypasses the Colors setter, so without this call the mesh could
        // not know that its alpha changed. Assigning a new array, as below, needs no such call.
        mesh.MarkChanged();
        Assert.True(mesh.SeeThrough);
        mesh.Colors = [.. mesh.Positions.Select(_ => Vector4.One)];
        Assert.False(mesh.SeeThrough);
    }
}
