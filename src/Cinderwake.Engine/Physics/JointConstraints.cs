using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Cinderwake.Engine.Physics;

/// <summary>The simulation's constraints of one joint, and the two bodies they were made between.</summary>
internal sealed class JointConstraints
{
    private readonly Constraint[] _parts;

    public RigidBody Body1 { get; }

    public RigidBody Body2 { get; }

    private JointConstraints(RigidBody body1, RigidBody body2, Constraint[] parts)
    {
        Body1 = body1;
        Body2 = body2;
        _parts = parts;
    }

    /// <summary>A ball socket at the anchor, a swing cone about the axis and a twist range about it.</summary>
    public static JointConstraints Make(
        Jitter2.World jitter,
        RigidBody parent,
        RigidBody limb,
        Vector3 anchor,
        Vector3 axis,
        float swingDegrees,
        float twistDegrees
    )
    {
        var socket = jitter.CreateConstraint<BallSocket>(parent, limb);
        socket.Initialize(anchor.ToJ());
        var cone = jitter.CreateConstraint<ConeLimit>(parent, limb);
        cone.Initialize(axis.ToJ(), AngularLimit.FromDegree(0f, Math.Clamp(swingDegrees, 1f, 179f)));
        var twist = jitter.CreateConstraint<TwistAngle>(parent, limb);
        twist.Initialize(axis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(-twistDegrees, twistDegrees));
        return new JointConstraints(parent, limb, [socket, cone, twist]);
    }

    public bool IsBetween(RigidBody? a, RigidBody? b) => ReferenceEquals(a, Body1) && ReferenceEquals(b, Body2);

    /// <summary>
    /// Takes the constraints out of the simulation while both bodies are still in it; removing a body takes its
    /// constraints with it.
    /// </summary>
    public void Remove(Jitter2.World jitter, Func<RigidBody, bool> alive)
    {
        if (!alive(Body1) || !alive(Body2))
            return;
        foreach (var part in _parts)
            jitter.Remove(part);
    }
}
