/*
 * Checks the layout of a reference scene built from a camera: a ground rectangle, a grid of
 * triangles over it and places for figures. View builds the frame as the renderer would, and the
 * tests cast rays back through the screen or project places onto it to compare with what
 * ReferenceLayout returns. The ground must hold what the camera sees, and figures must stand in
 * view at a bounded distance.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Workbench.Bench;

namespace Cinderwake.Tests;

public sealed class ReferenceLayoutTests
{
    private const float Reach = 40f;

    public static TheoryData<string, Vector3, Vector3, float> Cameras =>
        new()
        {
            // The busiest fight's camera: low behind the soldier, looking almost level down the road.
            { "level", new Vector3(-0.3f, 2f, -5.5f), new Vector3(0.11f, -0.02f, 0.99f), 50f },
            { "above", new Vector3(0, 3.5f, -6f), new Vector3(0, -2.5f, 12f), 46f },
            { "steep", new Vector3(2, 12f, -4f), new Vector3(-0.2f, -1f, 0.6f), 60f },
        };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void TheGroundHoldsAllTheCameraSeesOfItAndEveryFigureStandsInViewWithinReach(
        string name,
        Vector3 position,
        Vector3 forward,
        float degrees
    )
    {
        var view = View(position, forward, degrees);
        var (low, high) = ReferenceLayout.Ground(view);
        Matrix4x4.Invert(view.View * view.Projection, out var inverse);
        for (var x = -1f; x <= 1f; x += 0.1f)
        for (var y = -1f; y <= 1f; y += 0.1f)
        {
            // The frame's projection uses GL depth, so the ray runs from -1 at the near plane to 1
            // at the far plane.
            var near = Unproject(inverse, x, y, -1);
            var far = Unproject(inverse, x, y, 1);
            // A ray that is still at or above the ground at the far plane never shows any ground.
            if (far.Y >= 0)
                continue;
            // Height falls evenly along the ray, so it meets the ground at near.Y / (near.Y -
            // far.Y): from 2 down to -6 that is 2 / 8, a quarter of the way. A ray starting at or
            // below the ground counts from its start.
            var hit = near.Y <= 0 ? near : Vector3.Lerp(near, far, near.Y / (near.Y - far.Y));
            // Low and high are flat corners: their Y holds world Z.
            Assert.True(
                hit.X >= low.X - 0.01f && hit.X <= high.X + 0.01f && hit.Z >= low.Y - 0.01f && hit.Z <= high.Y + 0.01f,
                $"{name}: the ground seen at ({x:0.0}, {y:0.0}) lies off the grid"
            );
        }
        var stands = ReferenceLayout.Stands(view, 49, Reach);
        Assert.Equal(49, stands.Length);
        Assert.Equal(49, stands.Distinct().Count());
        foreach (var stand in stands)
        {
            Assert.Equal(0f, stand.Y);
            var clip = Vector4.Transform(new Vector4(stand, 1), view.View * view.Projection);
            // Checked before the divisions, since a point behind the camera can still divide into
            // the -1 to 1 range.
            Assert.True(clip.W > 0, $"{name}: a figure stands behind the camera");
            Assert.InRange(clip.X / clip.W, -1f, 1f);
            Assert.InRange(clip.Y / clip.W, -1f, 1f);
            // Distance is measured along the ground from the spot under the camera, and may reach
            // 40 * 1.5 = 60.
            Assert.InRange(Vector3.Distance(stand, position with { Y = 0 }), 0f, Reach * 1.5f);
        }
    }

    [Theory]
    [InlineData(650, 400f, 400f)]
    [InlineData(650, 120f, 400f)]
    [InlineData(20000, 300f, 60f)]
    [InlineData(1, 10f, 10f)]
    public void TheGroundGridCarriesItsShareOfTrianglesInCellsAboutSquare(int triangles, float width, float length)
    {
        var (x, z) = ReferenceLayout.Grid(new Vector2(width, length), triangles);
        // Each cell holds two triangles, so 650 allows 585 to 715, which 18 by 18 cells meet with
        // 648. One triangle still needs a whole cell, hence the floor of 2.
        Assert.InRange(2 * x * z, Math.Max(2, triangles * 0.9), Math.Max(2, triangles * 1.1));
        if (triangles >= 100)
            Assert.InRange(width / x / (length / z), 0.5f, 2f);
    }

    [Fact]
    public void TheFramingTellsTheFieldOfViewAndTheShape()
    {
        var view = View(Vector3.UnitY, Vector3.UnitZ, 50f);
        Assert.Equal(50f, view.FieldOfView, 3);
        Assert.Equal(540f / 960f, view.Aspect, 4);
    }

    private static FrameView View(Vector3 position, Vector3 forward, float degrees)
    {
        // The listed directions are not of unit length, such as (0, -2.5, 12).
        forward = Vector3.Normalize(forward);
        // This projection gives depth 0 to 1. The matrix multiplied on after it turns z into 2z -
        // w, so 0 becomes -1 and 1 stays 1, leaving x, y and w alone.
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            degrees * MathF.PI / 180,
            540f / 960f,
            0.1f,
            400f
        );
        // The renderer hands over the projection into GL's clip depth of -1 to 1.
        var gl = projection * new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);
        return new FrameView(
            Matrix4x4.CreateLookToLeftHanded(position, forward, Vector3.UnitY),
            gl,
            position,
            forward,
            0.1f,
            400f,
            Vector3.One,
            new Vector3(0, -1, 0),
            Reach,
            Matrix4x4.Identity
        );
    }

    private static Vector3 Unproject(in Matrix4x4 inverse, float x, float y, float z)
    {
        var p = Vector4.Transform(new Vector4(x, y, z, 1), inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
