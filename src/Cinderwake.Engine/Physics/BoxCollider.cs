/*
 * Supplies the box shape that the collider base asks for when Size or the object's scale changes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cinderwake.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in local units.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Invalidate();
        }
    }

    internal override RigidBodyShape BuildShape(Vector3 scale)
    {
        // A flat box keeps some thickness: size (1, 0, 1) at scale 2 becomes (2, 0.001, 2).
        var size = Vector3.Max(_size * scale, new Vector3(1e-3f));
        return new BoxShape(size.X, size.Y, size.Z);
    }
}
