using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Physics;

/// <summary>
/// Ties the body on its object to <see cref="ConnectedBody"/> at the object's own position, as a limb hangs from
/// its parent: the two turn about that point, the limb's axis swings within a cone and twists within a range. The
/// two joined bodies never collide with each other.
/// </summary>
public sealed class CharacterJoint : Component
{
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The limb's axis in the object's local space: the twist axis and the middle of the swing cone.</summary>
    public Vector3 Axis { get; set; } = -Vector3.UnitY;

    /// <summary>Degrees the axis may swing away from where it was when the joint was made.</summary>
    public float SwingLimit { get; set; } = 45f;

    /// <summary>Degrees either way the limb may twist about its axis.</summary>
    public float TwistLimit { get; set; } = 20f;

    internal JointConstraints? Made;

    protected internal override void OnEnable() => PhysicsSystem.Of(World.Current).Add(this);

    protected internal override void OnDisable()
    {
        if (World.HasCurrent)
            PhysicsSystem.Of(World.Current).Remove(this);
    }

    internal Rigidbody? OwnBody => GameObject.GetComponent<Rigidbody>();
}
