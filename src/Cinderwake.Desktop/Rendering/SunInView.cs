using System.Numerics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Tells whether any pixel of a view gets some of the sun's disc or glow, so that a sky that holds none of them is
/// drawn without working them out.
/// </summary>
internal static class SunInView
{
    /// <summary>
    /// The glow is a quarter of the 48th power of the cosine to the sun: past this cosine it adds under half a step
    /// of an 8-bit colour.
    /// </summary>
    private static readonly float GlowCos = MathF.Pow(2f / 255f, 1f / 48f);

    /// <summary>The disc's soft edge reaches this far past its cosine.</summary>
    private const float DiscEdge = 0.0015f;

    private const float SpareRadians = 1f * MathF.PI / 180;

    /// <summary>
    /// Whether the view of the engine's <paramref name="viewProj"/> (clip depth 0..1) sees any of a sun toward
    /// <paramref name="sunToward"/> (unit) whose disc is <paramref name="discDegrees"/> across.
    /// </summary>
    public static bool Sees(in Matrix4x4 viewProj, Vector3 sunToward, float discDegrees)
    {
        if (!Matrix4x4.Invert(viewProj, out var inverse))
            return true;
        var discCos = MathF.Cos(discDegrees * MathF.PI / 180) - DiscEdge;
        var reach = MathF.Acos(Math.Clamp(MathF.Min(GlowCos, discCos), -1f, 1f));
        var middle = Ray(inverse, 0, 0);
        // The view is a cone round its middle ray as wide as its farthest corner or edge.
        var wide = 0f;
        for (var x = -1; x <= 1; x++)
        for (var y = -1; y <= 1; y++)
            wide = MathF.Max(wide, Angle(middle, Ray(inverse, x, y)));
        return Angle(middle, sunToward) <= wide + reach + SpareRadians;
    }

    private static Vector3 Ray(in Matrix4x4 inverse, float x, float y)
    {
        var near = Vector4.Transform(new Vector4(x, y, 0, 1), inverse);
        var far = Vector4.Transform(new Vector4(x, y, 1, 1), inverse);
        return Vector3.Normalize(
            new Vector3(far.X, far.Y, far.Z) / far.W - new Vector3(near.X, near.Y, near.Z) / near.W
        );
    }

    private static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
}
