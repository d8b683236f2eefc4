namespace Cinderwake.Engine.Rendering;

/// <summary>The few looks the renderer knows.</summary>
public enum ShaderKind
{
    /// <summary>Sun, sky fill, shadows and fog over the vertex and material colour.</summary>
    Lit,

    /// <summary>Flat colour, no light or shadow (hit flashes, the flat white swap).</summary>
    Unlit,

    /// <summary>Lit, with moving foam stripes at "_FoamSpeed".</summary>
    Water,

    /// <summary>Camera-facing particles and ribbons: unlit, blended.</summary>
    Particle,

    /// <summary>Particles that add light (flashes, sparks, fire).</summary>
    Additive,

    /// <summary>
    /// A camera's picture blurred along the camera's own motion: each pixel's world point is rebuilt from the depth
    /// with "_CurVPInverse", projected into the last picture with "_LastVP", and the colour is averaged along the
    /// difference scaled by "_BlurSize".
    /// </summary>
    CameraMotionBlur,
}
