using System.Numerics;

namespace Cinderwake.UI;

/// <summary>One underline bar: colour, place in the label's space, size in pixels and pivot.</summary>
public struct UnderlineProperty
{
    public Vector4 _color;
    public Vector3 _position;
    public float _width;
    public float _height;
    public Vector2 _privot;
}
