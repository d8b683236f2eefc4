/*
 * Supplies a capsule shape whose long axis is chosen by Direction. BuildShape makes the capsule
 * upright along y whatever the direction, and ShapeRotation then turns it, so both must read
 * Direction the same way. Each setter invalidates the shape, and the next refresh rebuilds it.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;
using Jitter2.Collision.Shapes;

namespace Cinderwake.Engine.Physics;

/// <summary>A capsule along a local axis (0 x, 1 y, 2 z); the height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Invalidate();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Invalidate();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            Invalidate();
        }
    }

    internal override Quaternion ShapeRotation =>
        _direction switch
        {
            0 => Rotation.Euler(0f, 0f, 90f),
            2 => Rotation.Euler(90f, 0f, 0f),
            _ => Quaternion.Identity,
        };

    internal override RigidBodyShape BuildShape(Vector3 scale)
    {
        // Picks the scale along the capsule's axis first, then the two across it; a direction
        // other than 0 or 2 counts as y.
        var (along, across1, across2) = _direction switch
        {
            0 => (scale.X, scale.Y, scale.Z),
            2 => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        var radius = MathF.Max(1e-3f, _radius * MathF.Max(across1, across2));
        // The engine's length leaves out the caps: radius 0.5 and height 2 give 1. A capsule too
        // short for its caps becomes a sphere.
        var length = MathF.Max(0f, _height * along - 2f * radius);
        return new CapsuleShape(radius, length);
    }
}
