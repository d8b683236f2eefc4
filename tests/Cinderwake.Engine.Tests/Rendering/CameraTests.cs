/*
 * Checks how a camera maps between world points, screen pixels and rays, how a frustum built from
 * its matrices keeps or drops boxes, and which camera counts as the main one. Before each test
 * case the constructor starts a world and sets a screen of 600 by 1000. The pixel expectations
 * rest on that size: the middle of the picture is (300, 500). Cameras come from the fixture's
 * CameraAt, which places and aims them.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Tests.Rendering.RenderingFixture;

namespace Cinderwake.Tests.Rendering;

public sealed class CameraTests
{
    public CameraTests()
    {
        World.Start();
        RenderSystem.Of(World.Current).ScreenWidth = 600;
        RenderSystem.Of(World.Current).ScreenHeight = 1000;
    }

    [Theory]
    [InlineData(0, 0, 0, 0)] // straight ahead: the middle
    [InlineData(2, 0, 1, 0)] // right of the axis: right of the middle
    [InlineData(0, 2, 0, 1)] // above: higher, since pixels count from the bottom up
    [InlineData(-2, -3, -1, -1)]
    public void WorldToScreenCountsPixelsFromTheLowerLeft(float x, float y, int sideX, int sideY)
    {
        var camera = CameraAt(Vector3.Zero, Vector3.UnitZ);
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 10));
        Assert.Equal(10, screen.Z, 3);
        // Only the side of the middle is compared, so the result does not hang on the lens.
        // Rounding to two decimals first turns float noise around 300 into 0, which Math.Sign
        // reports as the middle.
        Assert.Equal(sideX, Math.Sign(MathF.Round(screen.X - 300, 2)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(screen.Y - 500, 2)));
    }

    [Fact]
    public void PointsBehindTheCameraHaveNegativeDepth()
    {
        // The camera stands at z = 5 and looks towards z = 10, so the origin lies 5 units behind
        // it.
        var camera = CameraAt(new Vector3(0, 0, 5), new Vector3(0, 0, 10));
        Assert.True(camera.WorldToScreenPoint(Vector3.Zero).Z < 0);
    }

    [Fact]
    public void ScreenToWorldUndoesWorldToScreen()
    {
        var camera = CameraAt(new Vector3(3, 4, -6), new Vector3(0, 1, 2));
        camera.FieldOfView = 47;
        foreach (var point in new[] { new Vector3(0, 1, 2), new Vector3(-1, 0.5f, 4), new Vector3(2, 3, 0) })
        {
            var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(point));
            Assert.True(Vector3.Distance(point, back) < 1e-3f, $"{point} came back as {back}");
        }
    }

    [Fact]
    public void TheRayThroughTheMiddleRunsAlongForward()
    {
        var camera = CameraAt(new Vector3(1, 2, 3), new Vector3(1, 0, 10));
        var ray = camera.ScreenPointToRay(new Vector2(300, 500));
        Assert.True(Vector3.Distance(ray.Direction, camera.Transform.Forward) < 1e-4f);
        // The ray may start at the camera or out on the near plane; both lie within this distance.
        Assert.True(Vector3.Distance(ray.Origin, camera.Transform.Position) < camera.NearClipPlane + 1e-3f);
    }

    [Fact]
    public void FrustumKeepsWhatTheCameraSeesAndDropsTheRest()
    {
        var camera = CameraAt(Vector3.Zero, Vector3.UnitZ);
        camera.FarClipPlane = 100;
        // System.Numerics multiplies row vectors, so the left matrix applies first: world to
        // camera, then projection.
        var frustum = new Frustum(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        var half = new Vector3(0.5f);
        Assert.True(frustum.Intersects(new Bounds(new Vector3(0, 0, 10), half)));
        // The box reaches from z = 99.7 to 100.7 with its centre already past the far plane at
        // 100, so a test of the centre alone would drop it.
        Assert.True(frustum.Intersects(new Bounds(new Vector3(0, 0, 100.2f), half))); // straddles the far plane
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0, 0, -5), half))); // behind
        Assert.False(frustum.Intersects(new Bounds(new Vector3(40, 0, 10), half))); // far to the side
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0, 0, 150), half))); // past far
    }

    [Fact]
    public void MainCameraIsTheEnabledOneTaggedSo()
    {
        var other = CameraAt(Vector3.Zero, Vector3.UnitZ, name: "other");
        var main = CameraAt(Vector3.Zero, Vector3.UnitZ, name: "main");
        main.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.Main);
        // Switching the object off is enough to lose the role, and the untagged camera does not
        // step in for it.
        main.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.NotNull(other);
    }
}
