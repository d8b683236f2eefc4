/*
 * Checks how DepthLayers.Assign divides the depth range from 0 to 1 among cameras listed in
 * drawing order, a smaller depth being nearer. A table of cases pins exact slices and clear flags,
 * and a sweep over longer stacks checks only the ordering between cameras. Both go through the
 * local Assign helper, which supplies a result array of the cameras' length.
 */
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class DepthLayersTests
{
    private const float S = DepthLayers.Slice;

    private static DepthLayers.Layer[] Assign(params (CameraClear Clear, bool Effect)[] cameras)
    {
        var layers = new DepthLayers.Layer[cameras.Length];
        DepthLayers.Assign(cameras, layers);
        return layers;
    }

    /// <summary>
    /// Each row holds the reason, the cameras in drawing order, and the expected Near, Far and
    /// Clears of each. A stack's first camera begins at S times the number of depth-only cameras
    /// laid over it: with two of them it gets 2 * S to 1, and they get S to 2 * S and then 0 to S.
    /// </summary>
    public static TheoryData<string, (CameraClear, bool)[], (float, float, bool)[]> Cases =>
        new()
        {
            { "one sky camera has the whole depth", [(CameraClear.Sky, false)], [(0, 1, true)] },
            {
                "the weapon over the world",
                [(CameraClear.Sky, false), (CameraClear.DepthOnly, false)],
                [(S, 1, true), (0, S, false)]
            },
            {
                "two layers over the world, the last nearest",
                [(CameraClear.Sky, false), (CameraClear.DepthOnly, false), (CameraClear.DepthOnly, false)],
                [(2 * S, 1, true), (S, 2 * S, false), (0, S, false)]
            },
            {
                "a camera that clears nothing shares the slice before it",
                [(CameraClear.Color, false), (CameraClear.Nothing, false), (CameraClear.DepthOnly, false)],
                [(S, 1, true), (S, 1, false), (0, S, false)]
            },
            {
                "after an image effect nothing holds depth: the next camera clears it",
                [(CameraClear.Sky, true), (CameraClear.DepthOnly, false)],
                [(0, 1, true), (0, 1, true)]
            },
            {
                "a sky camera starts a stack of its own",
                [(CameraClear.Sky, false), (CameraClear.DepthOnly, false), (CameraClear.Color, false)],
                [(S, 1, true), (0, S, false), (0, 1, true)]
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CamerasGetTheirSlices(string why, (CameraClear, bool)[] cameras, (float, float, bool)[] expected)
    {
        // The floats are compared exactly, so the expected bounds must be built from S itself, not
        // from rounded decimals.
        var layers = Assign(cameras).Select(l => (l.Near, l.Far, l.Clears)).ToArray();
        Assert.True(expected.SequenceEqual(layers), $"{why}: {string.Join(", ", layers)}");
    }

    [Fact]
    public void EachDepthOnlyCameraIsWhollyInFrontOfTheCamerasBeforeIt()
    {
        // Every stack of up to five cameras over a sky camera, each laid over it clearing depth or nothing.
        for (var length = 1; length <= 5; length++)
        for (var code = 0; code < 1 << (length - 1); code++)
        {
            var cameras = new (CameraClear, bool)[length];
            cameras[0] = (CameraClear.Sky, false);
            // Bit i - 1 of the code chooses camera i: with length 3 and code 0b01, camera 1 clears
            // nothing and camera 2 clears depth only.
            for (var i = 1; i < length; i++)
                cameras[i] = ((code >> (i - 1) & 1) == 0 ? CameraClear.DepthOnly : CameraClear.Nothing, false);
            var layers = Assign(cameras);
            for (var i = 1; i < length; i++)
            {
                // One clear by the sky camera serves the whole stack; a second would wipe depth
                // that earlier cameras wrote.
                Assert.False(layers[i].Clears);
                Assert.True(layers[i].Near < layers[i].Far);
                if (cameras[i].Item1 != CameraClear.DepthOnly)
                    continue;
                // Slices may touch, as 0 to S and S to 2 * S do, but must not overlap with any
                // earlier camera's, not just the previous one's.
                for (var before = 0; before < i; before++)
                    Assert.True(layers[i].Far <= layers[before].Near, $"camera {i} reaches behind camera {before}");
            }
        }
    }
}
