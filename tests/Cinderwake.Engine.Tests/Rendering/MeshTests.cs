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
            var face = Mesh.FaceNormal(a, mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[i]]) > 0.99f, $"triangle {i / 3} of the {shape}");
        }
    }

    [Fact]
    public void BoundsFollowTheTransform()
    {
        var cube = MeshPrimitives.Cube(2);
        Assert.Equal(new Vector3(1), cube.Bounds.Extents);
        var moved = cube.Bounds.Transformed(
            Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(5, 0, 0)
        );
        Assert.Equal(new Vector3(5, 0, 0), moved.Center);
        Assert.Equal(MathF.Sqrt(2), moved.Extents.X, 4);
        Assert.Equal(1, moved.Extents.Y, 4);
    }
}
