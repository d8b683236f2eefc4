using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>One camera-facing square: a particle.</summary>
public struct BillboardDraw
{
    public Vector3 Position;

    /// <summary>Edge length in world units.</summary>
    public float Size;

    /// <summary>Degrees, counter-clockwise on screen.</summary>
    public float Rotation;

    public Vector4 Color;
    public DrawnMaterial Material;
    public int Layer;

    /// <summary>Stretched along its motion (sparks): world direction times length; zero for round ones.</summary>
    public Vector3 Stretch;
}
