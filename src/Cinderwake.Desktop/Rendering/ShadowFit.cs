using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Where the sun's shadow map looks: a box along the sun around the part of the camera's view that is nearer than
/// the shadow distance. Fitting the map to what the camera sees, not to a square around it, spends its texels on
/// visible ground; a portrait camera sees a narrow strip, so a small map keeps sharp edges.
/// </summary>
internal static class ShadowFit
{
    /// <summary>The map's sides grow in these steps, so that a swaying camera does not make its texels breathe.</summary>
    private const float SizeStep = 2f;

    /// <summary>How far the box reaches along the sun, towards it and away, from the middle of the view.</summary>
    public const float DepthRange = 200f;

    /// <summary>
    /// The sun's view and its off-centre orthographic projection (engine conventions: left-handed, depth 0..1) for
    /// <paramref name="camera"/>, covering its view up to <paramref name="reach"/> on a map of
    /// <paramref name="size"/> texels a side.
    /// </summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) For(
        in CameraDraw camera,
        Vector3 sunDirection,
        float reach,
        int size
    )
    {
        var direction = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var axes = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, up);
        Span<Vector3> corners = stackalloc Vector3[8];
        ViewCorners(camera, reach, corners);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector3.Transform(corner, axes);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }
        var width = MathF.Ceiling((max.X - min.X) / SizeStep + 0.01f) * SizeStep;
        var height = MathF.Ceiling((max.Y - min.Y) / SizeStep + 0.01f) * SizeStep;
        // Whole texels from the sun's origin, so that edges do not crawl as the camera moves.
        var texelX = width / size;
        var texelY = height / size;
        var centreX = MathF.Round((min.X + max.X) * 0.5f / texelX) * texelX;
        var centreY = MathF.Round((min.Y + max.Y) * 0.5f / texelY) * texelY;
        var centreZ = (min.Z + max.Z) * 0.5f;
        Matrix4x4.Invert(axes, out var back);
        var eye = Vector3.Transform(new Vector3(centreX, centreY, centreZ), back) - direction * (DepthRange * 0.5f);
        var view = Matrix4x4.CreateLookToLeftHanded(eye, direction, up);
        var projection = Matrix4x4.CreateOrthographicLeftHanded(width, height, 0.1f, DepthRange);
        return (view, projection);
    }

    /// <summary>The four corners of the camera's near plane and the four where its view meets the reach.</summary>
    private static void ViewCorners(in CameraDraw camera, float reach, Span<Vector3> corners)
    {
        Matrix4x4.Invert(camera.View * camera.Projection, out var inverse);
        var i = 0;
        for (var y = -1; y <= 1; y += 2)
        for (var x = -1; x <= 1; x += 2)
        {
            var near = Unproject(inverse, x, y, 0f);
            var far = Unproject(inverse, x, y, 1f);
            var nearDepth = Vector3.Dot(near - camera.Position, camera.Forward);
            var farDepth = Vector3.Dot(far - camera.Position, camera.Forward);
            var t =
                farDepth - nearDepth > 1e-4f ? Math.Clamp((reach - nearDepth) / (farDepth - nearDepth), 0f, 1f) : 1f;
            corners[i++] = near;
            corners[i++] = Vector3.Lerp(near, far, t);
        }
    }

    private static Vector3 Unproject(in Matrix4x4 inverse, float x, float y, float z)
    {
        var p = Vector4.Transform(new Vector4(x, y, z, 1f), inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
