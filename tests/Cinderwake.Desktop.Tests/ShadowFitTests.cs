/*
 * Checks how the sun's shadow map is fitted to the part of the camera's view within reach.
 * ShadowFit.For returns a light view and projection; the tests multiply them and follow world
 * points onto the map. One test demands that the view within reach lands on the map without
 * wasting area, the other that small camera movements shift the map by whole texels.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class ShadowFitTests
{
    private const float Reach = 36f;
    private const int Size = 1024;

    /// <summary>
    /// Straight down is the awkward case: it runs parallel to the world's up axis, which then
    /// cannot orient the light's view.
    /// </summary>
    public static TheoryData<Vector3> Suns =>
        new()
        {
            new Vector3(-0.4f, -1f, 0.5f), // the stages' evening sun, behind and to the side
            new Vector3(0f, -1f, 0f), // straight down
            new Vector3(1f, -0.3f, 0.2f), // low, across the road
        };

    [Theory]
    [MemberData(nameof(Suns))]
    public void EveryPointOfTheViewWithinReachLandsOnTheMapAndTheMapIsSmallerThanASquareAroundIt(Vector3 sun)
    {
        var camera = FightCamera(Vector3.Zero);
        var (view, projection) = ShadowFit.For(camera, sun, Reach, Size);
        var light = view * projection;
        Matrix4x4.Invert(camera.View * camera.Projection, out var inverse);
        for (var x = -1f; x <= 1f; x += 0.25f)
        for (var y = -1f; y <= 1f; y += 0.25f)
        {
            // The camera's projection here keeps depth 0 to 1, so the near plane unprojects from
            // 0, not -1.
            var near = Unproject(inverse, x, y, 0);
            var far = Unproject(inverse, x, y, 1);
            for (var depth = camera.Near; depth <= Reach; depth += 2f)
            {
                // Turns a depth along the camera's forward into a fraction of the ray between the
                // near and far planes. With planes at 0.3 and 1000, a depth of 2.3 gives 2 /
                // 999.7, about 0.002.
                var t = (depth - camera.Near) / (Vector3.Dot(far - camera.Position, camera.Forward) - camera.Near);
                var clip = Vector4.Transform(new Vector4(Vector3.Lerp(near, far, t), 1), light);
                // No division by W: the light's projection is parallel, so W stays 1.
                Assert.InRange(clip.X, -1f, 1f);
                Assert.InRange(clip.Y, -1f, 1f);
                Assert.InRange(clip.Z, 0f, 1f);
            }
        }
        // The square the map used to cover, a fifth wider than the reach.
        var side = Reach * 1.2f;
        // Clip space is 2 wide, so 2 / M11 and 2 / M22 are the map's width and height in world
        // units. The square's side is 43.2, its area about 1866, and the map must stay under about
        // 1400.
        Assert.True(2 / projection.M11 * (2 / projection.M22) < side * side * 0.75f);
    }

    [Fact]
    public void ASwayingCameraMovesTheMapByWholeTexelsSoEdgesDoNotCrawl()
    {
        var sun = new Vector3(-0.4f, -1f, 0.5f);
        var point = new Vector3(1.3f, 0.2f, 9.7f);
        var (view, projection) = ShadowFit.For(FightCamera(Vector3.Zero), sun, Reach, Size);
        var texel = Texel(view * projection, point);
        foreach (var sway in new[] { new Vector3(0.03f, 0, 0), new Vector3(-0.05f, 0.02f, 0.04f) })
        {
            var (swayedView, swayedProjection) = ShadowFit.For(FightCamera(sway), sun, Reach, Size);
            // The map's extent must not change with the sway, or texels would change size and
            // whole steps could not keep edges still.
            Assert.Equal(projection, swayedProjection);
            var moved = Texel(swayedView * swayedProjection, point);
            // Subtracting the rounded shift leaves its fraction: a move of 3.004 texels leaves
            // 0.004, which passes at two decimals, while 3.3 leaves 0.3 and fails.
            Assert.Equal(0f, moved.X - texel.X - MathF.Round(moved.X - texel.X), 2);
            Assert.Equal(0f, moved.Y - texel.Y - MathF.Round(moved.Y - texel.Y), 2);
        }
    }

    /// <summary>A portrait camera behind and above the soldier, looking down the road.</summary>
    private static CameraDraw FightCamera(Vector3 offset)
    {
        var position = new Vector3(0, 3.5f, -6f) + offset;
        // The direction leaves out the offset, so a sway slides the camera without turning it.
        var forward = Vector3.Normalize(new Vector3(0, 1, 6) - new Vector3(0, 3.5f, -6f));
        return new CameraDraw
        {
            View = Matrix4x4.CreateLookToLeftHanded(position, forward, Vector3.UnitY),
            Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(0.8f, 540f / 960f, 0.3f, 1000f),
            Position = position,
            Forward = forward,
            Near = 0.3f,
            Far = 1000f,
        };
    }

    private static Vector2 Texel(in Matrix4x4 light, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), light);
        // Clip space spans 2 across 1024 texels, so 512 texels go to each unit. The origin is the
        // map's centre, which is no matter, as positions are only subtracted from one another.
        return new Vector2(clip.X, clip.Y) * (Size / 2f);
    }

    private static Vector3 Unproject(in Matrix4x4 inverse, float x, float y, float z)
    {
        var p = Vector4.Transform(new Vector4(x, y, z, 1), inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
