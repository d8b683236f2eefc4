using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class ShadowReachTests
{
    private static readonly Vector3 Sun = new(-0.4f, -1f, 0.5f);

    /// <summary>The sun's matrix as the renderer hands it to the lit program, for a camera looking down the road.</summary>
    private static Matrix4x4 Light()
    {
        var position = new Vector3(0, 3.5f, -6f);
        var forward = Vector3.Normalize(new Vector3(0, 1, 6) - position);
        var camera = new CameraDraw
        {
            View = Matrix4x4.CreateLookToLeftHanded(position, forward, Vector3.UnitY),
            Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(0.8f, 540f / 960f, 0.3f, 1000f),
            Position = position,
            Forward = forward,
            Near = 0.3f,
            Far = 1000f,
        };
        var (view, projection) = ShadowFit.For(camera, Sun, 36f, 1024);
        return view * GlSpace.Projection(projection);
    }

    /// <summary>The pixel program's own test: a point the map does not cover takes the sun in full.</summary>
    private static bool OffTheMap(in Matrix4x4 light, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), light);
        var p = new Vector3(clip.X, clip.Y, clip.Z) / clip.W * 0.5f + new Vector3(0.5f);
        // The depth compared is moved towards the sun by the largest bias a lit face gets.
        return p.X <= 0 || p.X >= 1 || p.Y <= 0 || p.Y >= 1 || p.Z - 0.0032f >= 1;
    }

    [Fact]
    public void ABoxDrawnWithoutTheMapHasNoPointTheMapCovers()
    {
        var light = Light();
        var (inside, outside) = (0, 0);
        // Boxes of every size over the road, its sides and far down it, from below the ground to high above it.
        foreach (var size in new[] { 0.5f, 3f, 12f })
            for (var x = -60f; x <= 60f; x += 4f)
            for (var z = -20f; z <= 140f; z += 4f)
            for (var y = -4f; y <= 40f; y += 11f)
            {
                var box = new Bounds(new Vector3(x, y, z), new Vector3(size, size * 0.7f, size * 1.3f));
                if (ShadowReach.Touches(light, box))
                {
                    inside++;
                    continue;
                }
                outside++;
                for (var i = 0; i <= 4; i++)
                for (var j = 0; j <= 4; j++)
                for (var k = 0; k <= 4; k++)
                {
                    var point = box.Min + (box.Max - box.Min) * new Vector3(i, j, k) / 4f;
                    Assert.True(OffTheMap(light, point), $"{point} of {box} lies on the map");
                }
            }
        // Both programs are in use over such a stage.
        Assert.True(inside > 100 && outside > 100, $"{inside} boxes on the map, {outside} off it");
    }

    [Theory]
    [InlineData(0f, 0f, 8f, 1f, 1f, 1f, true)] // a figure in front of the camera
    [InlineData(0f, 0f, 130f, 2f, 2f, 2f, false)] // a house far down the road
    [InlineData(0f, 2f, 60f, 1f, 1f, 40f, true)] // a wall running from near the camera to far away
    [InlineData(200f, 0f, 10f, 5f, 5f, 5f, false)] // a rock far to the side
    [InlineData(0f, -150f, 10f, 2f, 2f, 2f, false)] // deep under the ground, past the map's far end
    public void BoxesNearTheCameraUseTheMapAndThoseWhollyOutOfItsReachDoNot(
        float x,
        float y,
        float z,
        float ex,
        float ey,
        float ez,
        bool touches
    ) => Assert.Equal(touches, ShadowReach.Touches(Light(), new Bounds(new Vector3(x, y, z), new Vector3(ex, ey, ez))));
}
