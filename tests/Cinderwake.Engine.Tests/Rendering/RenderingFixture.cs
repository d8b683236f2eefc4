/*
 * Builds the triangles, cameras and mesh objects the rendering tests place in the world, and turns
 * that world into a draw list. It does not start a world itself: a test class calls World.Start in
 * its constructor before using these helpers.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Rendering;

/// <summary>A fresh world and small builders for the rendering tests.</summary>
internal static class RenderingFixture
{
    /// <summary>
    /// The corners run clockwise when seen from -Z, which matches the normals.
    /// </summary>
    public static Mesh Triangle(string name = "tri")
    {
        var mesh = new Mesh(name)
        {
            Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Indices = [0, 1, 2],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    public static Camera CameraAt(Vector3 position, Vector3 lookAt, float depth = 0, string name = "cam")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        // The position must be set first, because the direction to the target depends on where the
        // object stands.
        go.Transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    public static MeshRenderer MeshAt(Vector3 position, Material? material = null, string name = "mesh")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        // Each object gets a mesh of its own, so a test can change one without touching another.
        renderer.Mesh = Triangle();
        renderer.SharedMaterial = material ?? new Material("m_plain");
        return renderer;
    }

    public static DrawList Build(int width = 600, int height = 1000)
    {
        var system = RenderSystem.Of(World.Current);
        system.ScreenWidth = width;
        system.ScreenHeight = height;
        // A new list per call leaves lists built earlier unchanged for comparison.
        var list = new DrawList();
        system.Build(list);
        return list;
    }
}
