using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>A three-colour gradient sky with a sun disc, and the hemisphere fill light it casts.</summary>
public sealed class SkySettings
{
    public Vector3 Top { get; set; } = new(0.22f, 0.36f, 0.62f);

    public Vector3 Horizon { get; set; } = new(0.96f, 0.76f, 0.56f);

    public Vector3 Bottom { get; set; } = new(0.55f, 0.42f, 0.38f);

    /// <summary>Disc colour; alpha 0 hides it.</summary>
    public Vector4 SunDisc { get; set; } = new(1f, 0.93f, 0.75f, 1f);

    /// <summary>
    /// Where the disc shows, as a world direction from the viewer; null puts it where the sun's light comes from.
    /// Stages may hang it in view while the light falls from elsewhere.
    /// </summary>
    public Vector3? SunDiscDirection { get; set; }

    /// <summary>Angular radius of the disc in degrees.</summary>
    public float SunDiscSize { get; set; } = 3.5f;

    /// <summary>Fill light from above (cool) and from below (warm bounce), added to every lit surface.</summary>
    public Vector3 AmbientSky { get; set; } = new(0.36f, 0.42f, 0.55f);

    public Vector3 AmbientGround { get; set; } = new(0.30f, 0.24f, 0.22f);

    public void CopyFrom(SkySettings other)
    {
        Top = other.Top;
        Horizon = other.Horizon;
        Bottom = other.Bottom;
        SunDisc = other.SunDisc;
        SunDiscDirection = other.SunDiscDirection;
        SunDiscSize = other.SunDiscSize;
        AmbientSky = other.AmbientSky;
        AmbientGround = other.AmbientGround;
    }
}
