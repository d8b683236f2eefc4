using System.Numerics;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class SkyStripsTests
{
    private const int Width = 1080;
    private const int Height = 1920;

    // A run drawn in one piece (a pass that is not cut into strips) ends at its top; a run is cut at every strip
    // end inside it, never past its top, and a run above the last end is not walked on past the largest row number.
    [Theory]
    [InlineData(0, 64, new int[0], 1)]
    [InlineData(64, 64, new int[0], 1)]
    [InlineData(64, 64, new[] { 16, 80, 96, 112, 128, 144 }, 4)]
    [InlineData(1900, 20, new[] { 1904, 1920 }, 2)]
    [InlineData(10, 100, new[] { 512, 1920 }, 1)]
    [InlineData(int.MaxValue - 10, 10, new[] { 1920 }, 1)]
    public void StripsCoverTheRunOnceAndEndAtItsTop(int bottom, int height, int[] cuts, int strips)
    {
        var top = bottom + height;
        var count = 0;
        for (int y = bottom, next; y < top; y = next)
        {
            next = cuts.Length == 0 ? top : SkyStrips.Top(y, top, cuts);
            Assert.True(next > y && next <= top, $"a strip from {y} ends at {next}, the run's top is {top}");
            count++;
            Assert.True(count <= height, "the strips never reach the run's top");
        }
        Assert.Equal(strips, count);
    }

    // Level, looking down at the road, and up: wherever the horizon is, the gradient carried straight across each
    // strip stays within a level and a half of the true one at every row and across the picture (strips of a tile's
    // height were four levels off where the horizon bends it), while the open sky far from the horizon is cut into
    // far fewer strips than there are rows of tiles.
    [Theory]
    [InlineData(0f)]
    [InlineData(-12f)]
    [InlineData(20f)]
    [InlineData(-40f)]
    public void TheCarriedGradientStaysWithinALevelWithFewStrips(float pitch)
    {
        var sky = Sky(pitch);
        var cuts = new int[4];
        var count = SkyStrips.Cut(sky, Width, Height, ref cuts);
        Assert.Equal(Height, cuts[count - 1]);
        var inverse = Matrix4x4.Transpose(sky.InverseViewProjection);
        var worst = 0f;
        for (int i = 0, y0 = 0; i < count; y0 = cuts[i++])
        {
            var y1 = cuts[i];
            Assert.True(y1 > y0, $"strip {i} runs from {y0} to {y1}");
            Assert.True(y1 - y0 >= SkyStrips.Finest || y1 == Height, $"strip {i} is {y1 - y0} rows high");
            for (var x = 0; x <= Width; x += Width / 8)
            {
                var low = SkyStrips.Colour(sky, inverse, x, y0, Width, Height);
                var high = SkyStrips.Colour(sky, inverse, x, y1, Width, Height);
                for (var y = y0; y <= y1; y++)
                {
                    var carried = Vector3.Lerp(low, high, (y - y0) / (float)(y1 - y0));
                    var off = Vector3.Abs(carried - SkyStrips.Colour(sky, inverse, x, y, Width, Height)) * 255;
                    worst = MathF.Max(worst, MathF.Max(off.X, MathF.Max(off.Y, off.Z)));
                }
            }
        }
        Assert.True(worst <= 1.5f, $"the carried gradient is off by {worst:0.00} levels, {count} strips");
        Assert.True(
            count * 4 <= Height / SkyStrips.Finest,
            $"{count} strips for {Height / SkyStrips.Finest} tile rows"
        );
    }

    /// <summary>A portrait camera two metres up, 50 degrees high, pitched up by <paramref name="pitch"/> degrees.</summary>
    private static SkyView Sky(float pitch)
    {
        var (sin, cos) = MathF.SinCos(pitch * MathF.PI / 180);
        var view = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 2, 0), new Vector3(0, 2 + sin, cos), Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            50 * MathF.PI / 180,
            (float)Width / Height,
            0.1f,
            400f
        );
        Matrix4x4.Invert(GlSpace.Projection(view * projection), out var inverse);
        return new SkyView(
            new Vector3(0.22f, 0.48f, 0.92f),
            new Vector3(0.78f, 0.87f, 0.96f),
            new Vector3(0.42f, 0.46f, 0.5f),
            Vector4.Zero,
            1,
            Vector3.UnitY,
            GlSpace.ToRaylib(inverse),
            false,
            false
        );
    }
}
