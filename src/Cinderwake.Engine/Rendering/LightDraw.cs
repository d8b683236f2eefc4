using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>One light in a frame.</summary>
public struct LightDraw
{
    public LightKind Kind;

    /// <summary>Where the rays travel (directional), world space, unit length.</summary>
    public Vector3 Direction;

    public Vector3 Position;

    /// <summary>Linear RGB, already multiplied by the intensity.</summary>
    public Vector3 Color;

    /// <summary>World units; point lights only.</summary>
    public float Range;

    public bool Shadows;

    /// <summary>Layers lit by it.</summary>
    public int CullingMask;
}
