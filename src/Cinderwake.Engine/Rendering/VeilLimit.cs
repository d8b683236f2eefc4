using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// Keeps blended particles (smoke, dust, steam) from hiding the view: a puff thins out as it grows past a share of
/// the picture's height, so one close to the eye fades rather than filling the picture, and the puffs of a frame
/// together cover no more than <see cref="MaxCoverage"/> pictures at full opacity; past that, every puff of the
/// frame is thinned by the same factor.
/// </summary>
public static class VeilLimit
{
    /// <summary>Share of the picture's height up to which a puff keeps its full opacity.</summary>
    public const float FullHeightShare = 0.2f;

    /// <summary>Share of the picture's height at which a puff has faded out altogether.</summary>
    public const float ClearHeightShare = 0.55f;

    /// <summary>Picture areas that all puffs of a frame may hide at full opacity, overlaps counted again.</summary>
    public const float MaxCoverage = 0.35f;

    /// <summary>The share of the picture's height that a puff of that edge length fills at that depth.</summary>
    public static float HeightShare(float size, float depth, in CameraDraw camera)
    {
        if (camera.Projection.M34 == 0)
            return size * MathF.Abs(camera.Projection.M22) / 2f;
        return size * MathF.Abs(camera.Projection.M22) / (2f * MathF.Max(depth, camera.Near));
    }

    /// <summary>The factor on a puff's opacity for its size in the picture: 1 while small, 0 once it fills much of it.</summary>
    public static float Fade(float size, float depth, in CameraDraw camera)
    {
        var share = HeightShare(size, depth, camera);
        return Math.Clamp((ClearHeightShare - share) / (ClearHeightShare - FullHeightShare), 0f, 1f);
    }

    /// <summary>The picture area a puff hides once faded for its size, weighted by its opacity.</summary>
    public static float Coverage(float size, float depth, float alpha, in CameraDraw camera)
    {
        var height = MathF.Min(1f, HeightShare(size, depth, camera));
        var aspect = camera.Projection.M22 == 0 ? 1f : MathF.Abs(camera.Projection.M11 / camera.Projection.M22);
        var width = MathF.Min(1f, height * aspect);
        return width * height * Math.Clamp(alpha, 0f, 1f) * Fade(size, depth, camera);
    }

    /// <summary>Metres from the eye within which a trail or line is not drawn at all.</summary>
    public const float TrailClearDistance = 1.5f;

    /// <summary>Metres from the eye from which a trail or line is drawn at its full strength.</summary>
    public const float TrailFullDistance = 4f;

    /// <summary>
    /// The factor on a trail's or a line's strength at a point <paramref name="distance"/> metres from the eye: a
    /// tracer fired past the camera (the drone's over the soldier's head, a shot that misses him) fades out as it
    /// nears the eye instead of crossing the whole picture as a streak.
    /// </summary>
    public static float TrailFade(float distance) =>
        Math.Clamp((distance - TrailClearDistance) / (TrailFullDistance - TrailClearDistance), 0f, 1f);

    /// <summary>The factor on every puff's opacity that brings a frame's total down to the limit.</summary>
    public static float Thinning(float coverage) => coverage <= MaxCoverage ? 1f : MaxCoverage / coverage;
}
