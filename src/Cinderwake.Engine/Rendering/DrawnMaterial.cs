using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// What a particle or a ribbon takes from its material, read when the frame is listed. The host may draw these after
/// the next frame's logic has run, which may change the material meanwhile; the list keeps the frame's own values.
/// </summary>
public readonly struct DrawnMaterial(Material material)
{
    public ShaderKind Shader { get; } = material.Shader;

    /// <summary>"_Color": linear RGBA.</summary>
    public Vector4 Color { get; } = material.Color;

    public Texture? MainTexture { get; } = material.MainTexture;
}
