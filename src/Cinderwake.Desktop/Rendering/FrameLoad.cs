namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// What the scene renderer sent the device in one frame, the shadow pass apart: the work that a bare program draws
/// when it stands beside the game as a yardstick.
/// </summary>
public readonly record struct FrameLoad(
    int Draws,
    int Triangles,
    int ShadowDraws,
    int ShadowTriangles,
    int ShadowMapSize
);
