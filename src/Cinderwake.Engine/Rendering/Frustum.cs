using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>The six planes of a camera's view volume, for throwing away what it cannot see.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left,
        _right,
        _bottom,
        _top,
        _near,
        _far;

    /// <summary>From a view times projection matrix (row vectors, depth 0..1) as <see cref="Camera"/> makes them.</summary>
    public Frustum(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = c4 + c1;
        _right = c4 - c1;
        _bottom = c4 + c2;
        _top = c4 - c2;
        _near = c3;
        _far = c4 - c3;
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(in Bounds box) =>
        Inside(_left, box)
        && Inside(_right, box)
        && Inside(_bottom, box)
        && Inside(_top, box)
        && Inside(_near, box)
        && Inside(_far, box);

    private static bool Inside(Vector4 plane, in Bounds box)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        var reach = Vector3.Dot(Vector3.Abs(n), box.Extents);
        return Vector3.Dot(n, box.Center) + plane.W + reach >= 0;
    }
}
