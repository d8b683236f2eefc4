/*
 * Checks the conversions from .NET's matrix and depth conventions to those of OpenGL and raylib,
 * and the pixel arithmetic of view areas.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class GlSpaceTests
{
    [Theory]
    [InlineData(0.5f, -1)] // the near plane lands on GL's near side
    [InlineData(100f, 1)] // the far plane on its far side
    public void DepthIsRemappedToGlsRange(float distance, float expected)
    {
        // .NET's projection puts depth in 0 to 1, while GL clips to -1 to 1, so near must move
        // from 0 to -1 and far stay at 1.
        var projection = GlSpace.Projection(Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1f, 0.75f, 0.5f, 100f));
        var clip = Vector4.Transform(new Vector4(0, 0, distance, 1), projection);
        Assert.Equal(expected, clip.Z / clip.W, 4);
    }

    [Fact]
    public void RaylibGetsTheTransposeSoThatTranslationSitsInTheLastColumn()
    {
        var raylib = GlSpace.ToRaylib(Matrix4x4.CreateTranslation(1, 2, 3));
        // .NET keeps translation in M41, M42 and M43.
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(raylib.M14, raylib.M24, raylib.M34));
    }

    [Fact]
    public void TheGameAreaCountsPixelsFromTheLowerLeft()
    {
        var area = new ViewArea(100, 0, 600, 800).Sub(new Engine.Rendering.RectF(0.5f, 0.5f, 0.5f, 0.5f));
        // The offset scales with the parent's size: x is 100 + 0.5 × 600 = 400.
        Assert.Equal(new ViewArea(400, 400, 300, 400), area);
    }
}
