namespace Cinderwake.Engine.Rendering;

public enum LightKind
{
    /// <summary>The sun: parallel rays along the light's forward axis.</summary>
    Directional,

    /// <summary>Light from a point, fading to nothing at its range (flashes, fires).</summary>
    Point,
}
