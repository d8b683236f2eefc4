/*
 * Supplies a sphere shape sized by the radius and the object's scale, and invalidates it whenever
 * the radius is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cinderwake.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Invalidate();
        }
    }

    /// <summary>
    /// The largest axis wins: radius 0.5 at scale (1, 3, 2) gives 1.5, and the floor keeps the
    /// result above zero.
    /// </summary>
    internal override RigidBodyShape BuildShape(Vector3 scale) =>
        new SphereShape(MathF.Max(1e-3f, _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
