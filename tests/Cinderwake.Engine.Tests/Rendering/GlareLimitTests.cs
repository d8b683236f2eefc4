/*
 * Checks the two limits on glows: a single glow's height is capped to a share of the picture, and
 * the summed light of many is dimmed to a maximum. Both tests measure through a portrait camera
 * with a 50 degree lens.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.Rendering;

public sealed class GlareLimitTests
{
    private static CameraDraw AimView() => PortraitCamera.WithLens(50f);

    /// <summary>The light that a frame's glows add once the renderer has shrunk and dimmed them.</summary>
    private static float LightAdded((float Size, float Depth, Vector4 Color)[] glows)
    {
        var camera = AimView();
        var total = 0f;
        // Coverage is taken from the size after shrinking, and the dimming is one factor found
        // from the whole sum.
        foreach (var (size, depth, color) in glows)
            total += GlareLimit.Coverage(GlareLimit.Size(size, depth, camera), depth, color, camera);
        return total * GlareLimit.Dimming(total);
    }

    [Fact]
    public void AGlowOnTheSoldierFillsNoMoreThanItsShareOfThePicture()
    {
        var camera = AimView();
        var size = GlareLimit.Size(1.4f, 2.5f, camera);
        // M22 is 1 / tan(25°), about 2.14, so size * M22 / (2 * depth) is the share of the
        // picture's height. Uncapped, 1.4 at depth 2.5 would fill about 0.6.
        var height = size * camera.Projection.M22 / (2f * 2.5f);
        Assert.True(height <= GlareLimit.MaxHeightShare + 1e-4f, $"{height}");
        Assert.Equal(0.05f, GlareLimit.Size(0.05f, 2.5f, camera));
    }

    [Theory]
    [InlineData(1, 1f)] // one heal: drawn as made
    [InlineData(50, 0f)] // fifty heals laid over each other: dimmed to the limit
    public void StackedGlowsAddNoMoreLightThanTheLimit(int heals, float untouched)
    {
        // Each heal is 20 glows: one of size 1.1 at half alpha and 19 of size 0.1 at full alpha.
        var glows = new (float, float, Vector4)[heals * 20];
        for (var i = 0; i < glows.Length; i++)
            glows[i] = (i % 20 == 0 ? 1.1f : 0.1f, 2.5f, new Vector4(0.35f, 0.83f, 0.42f, i % 20 == 0 ? 0.5f : 1f));
        var added = LightAdded(glows);
        Assert.True(added <= GlareLimit.MaxCoverage + 1e-4f, $"{added}");
        if (untouched > 0)
        {
            var camera = AimView();
            var raw = 0f;
            foreach (var (size, depth, color) in glows)
                raw += GlareLimit.Coverage(GlareLimit.Size(size, depth, camera), depth, color, camera);
            Assert.Equal(1f, GlareLimit.Dimming(raw));
        }
    }
}
