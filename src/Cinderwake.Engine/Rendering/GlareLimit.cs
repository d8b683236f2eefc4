using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// Keeps light-adding particles from hiding the view: no one glow is taller than a share of the picture, and the
/// glows of a frame together add no more light than <see cref="MaxCoverage"/> pictures of full white; past that,
/// every glow of the frame is dimmed by the same factor.
/// </summary>
public static class GlareLimit
{
    /// <summary>Tallest share of the picture's height that one glow may fill.</summary>
    public const float MaxHeightShare = 0.18f;

    /// <summary>Light that all glows of a frame may add: picture areas at full white, overlaps counted again.</summary>
    public const float MaxCoverage = 0.2f;

    /// <summary>The edge length of a glow <paramref name="depth"/> metres in front of the camera, shrunk to the limit.</summary>
    public static float Size(float size, float depth, in CameraDraw camera)
    {
        var scale = MathF.Abs(camera.Projection.M22);
        if (scale <= 0 || camera.Projection.M34 == 0)
            return size;
        return MathF.Min(size, MaxHeightShare * 2f * depth / scale);
    }

    /// <summary>The picture area that a glow of that size and colour lights, weighted by its strength.</summary>
    public static float Coverage(float size, float depth, Vector4 color, in CameraDraw camera)
    {
        var perspective = camera.Projection.M34 != 0;
        var distance = perspective ? MathF.Max(depth, camera.Near) : 1f;
        var width = MathF.Min(1f, size * MathF.Abs(camera.Projection.M11) / (2f * distance));
        var height = MathF.Min(1f, size * MathF.Abs(camera.Projection.M22) / (2f * distance));
        var strength = Math.Clamp(color.W, 0, 1) * Math.Clamp(MathF.Max(color.X, MathF.Max(color.Y, color.Z)), 0, 1);
        return width * height * strength;
    }

    /// <summary>The factor on every glow's strength that brings a frame's total down to the limit.</summary>
    public static float Dimming(float coverage) => coverage <= MaxCoverage ? 1f : MaxCoverage / coverage;
}
