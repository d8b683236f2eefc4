using System.Numerics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// What the scene renderer sent the device in one frame, the shadow pass apart, and how its camera framed it: the
/// work that a bare program draws when it stands beside the game as a yardstick.
/// </summary>
public readonly record struct FrameLoad(
    int Draws,
    int Triangles,
    int ShadowDraws,
    int ShadowTriangles,
    int ShadowMapSize
)
{
    /// <summary>The main screen camera and the sun of the frame; null when nothing was drawn to the screen.</summary>
    public FrameView? View { get; init; }
}

/// <summary>
/// The main screen camera of a frame as the device got it: its view and its projection into GL's clip space
/// (System.Numerics' row vectors), where it stands and looks, its depth range, the colour of the sky at the horizon,
/// the sun's direction, how far ahead its shadows reach and the view-projection of the shadow map (identity with no
/// shadow).
/// </summary>
public readonly record struct FrameView(
    Matrix4x4 View,
    Matrix4x4 Projection,
    Vector3 Position,
    Vector3 Forward,
    float Near,
    float Far,
    Vector3 Horizon,
    Vector3 SunDirection,
    float ShadowDistance,
    Matrix4x4 LightViewProj
)
{
    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView => 2 * MathF.Atan(1 / Projection.M22) * 180 / MathF.PI;

    public float Aspect => Projection.M22 / Projection.M11;
}
