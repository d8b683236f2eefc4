using System.Numerics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The one place where the engine's matrices meet the graphics library's. The engine uses row vectors, a left-handed
/// world and clip depth 0..1; GL wants clip depth -1..1, and Raylib stores its matrices as the transpose of
/// System.Numerics'. Faces the engine winds clockwise (its front) are counter-clockwise's opposite in GL, so the
/// renderer culls GL's "front" faces.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 DepthToGl = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    /// <summary>An engine projection with its depth remapped to GL's -1..1.</summary>
    public static Matrix4x4 Projection(in Matrix4x4 engineProjection) => engineProjection * DepthToGl;

    /// <summary>Any engine matrix as Raylib takes it.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
