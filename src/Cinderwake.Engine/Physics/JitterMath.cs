/*
 * Converts vectors and quaternions between System.Numerics and the physics engine, component by
 * component, with no change of axes or units.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Cinderwake.Engine.Physics;

internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
