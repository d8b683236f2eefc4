using System.Numerics;
using Cinderwake.Engine.Scene;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cinderwake.Engine.Physics;

/// <summary>
/// Makes its object move under gravity, velocity and impulses, colliding through the non-trigger colliders on the
/// same object with every other collider. A kinematic body follows its transform and pushes others.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngular;
    private Vector3 _pendingForce;
    private bool _hasPendingVelocity;
    private bool _hasPendingAngular;
    private bool _shapesDirty = true;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;
    private readonly List<Part> _parts = [];

    /// <summary>A collider of the body, with what its place on the body was made from: shape, centre, scale, turn.</summary>
    private readonly record struct Part(
        Collider Collider,
        RigidBodyShape Shape,
        Vector3 Center,
        Vector3 Scale,
        Quaternion Turn
    );

    // The simulated body sits at the colliders' middle, so that it turns about its mass centre, not the object's origin.
    private Vector3 _massOffset;

    internal RigidBody? Body;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(1e-4f, value);
            _shapesDirty = true;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null)
                Body.AffectedByGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body is not null)
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    public Vector3 Velocity
    {
        get => Body is null || _hasPendingVelocity ? _pendingVelocity : Body.Velocity.ToV();
        set
        {
            _pendingVelocity = value;
            _hasPendingVelocity = true;
        }
    }

    /// <summary>Radians a second about the vector's axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _pendingAngular : Body.AngularVelocity.ToV();
        set
        {
            _pendingAngular = value;
            _hasPendingAngular = true;
        }
    }

    /// <summary>Bodies that share a group other than 0 never collide with each other (the parts of one ragdoll).</summary>
    public int CollisionGroup { get; set; }

    /// <summary>True once the body has come to rest and sleeps.</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _pendingForce += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    public void WakeUp() => Body?.SetActivationState(true);

    protected internal override void OnEnable() => PhysicsSystem.Of(World.Current).Add(this);

    protected internal override void OnDisable()
    {
        if (World.HasCurrent)
            PhysicsSystem.Of(World.Current).Remove(this);
    }

    internal void MarkShapesDirty() => _shapesDirty = true;

    /// <summary>Before a step: shapes, external moves and pending changes go into the simulated body.</summary>
    internal void PushToBody(Jitter2.World jitter)
    {
        if (Body is null)
        {
            Body = jitter.CreateRigidBody();
            Body.Tag = this;
            Body.AffectedByGravity = _useGravity;
            Body.Damping = (0.0002f, 0.01f);
            Body.Position = BodyPosition().ToJ();
            Body.Orientation = Transform.Rotation.ToJ();
            _writtenPosition = Transform.Position;
            _writtenRotation = Transform.Rotation;
            _hasPendingAngular = _pendingAngular != Vector3.Zero;
        }
        if (!_shapesDirty && PartsMoved())
            _shapesDirty = true;
        if (_shapesDirty)
            RebuildShapes();
        if (Transform.Position != _writtenPosition || Transform.Rotation != _writtenRotation)
        {
            Body.Position = BodyPosition().ToJ();
            Body.Orientation = Transform.Rotation.ToJ();
        }
        if (_hasPendingVelocity)
        {
            Body.SetActivationState(true);
            Body.Velocity = _pendingVelocity.ToJ();
            _hasPendingVelocity = false;
        }
        if (_hasPendingAngular && !_isKinematic)
        {
            Body.SetActivationState(true);
            Body.AngularVelocity = _pendingAngular.ToJ();
            _hasPendingAngular = false;
        }
        if (_pendingForce != Vector3.Zero)
        {
            var force = _pendingForce.ToJ();
            Body.SetActivationState(true);
            Body.AddForce(force);
            _pendingForce = Vector3.Zero;
        }
    }

    /// <summary>After a step: the simulated pose goes back to the transform.</summary>
    internal void PullFromBody()
    {
        if (Body is null || _isKinematic)
            return;
        var rotation = Quaternion.Normalize(Body.Orientation.ToQ());
        Transform.SetPositionAndRotation(Body.Position.ToV() - Vector3.Transform(_massOffset, rotation), rotation);
        _writtenPosition = Transform.Position;
        _writtenRotation = Transform.Rotation;
    }

    internal void DestroyBody(Jitter2.World jitter)
    {
        if (Body is not null)
        {
            _pendingVelocity = Body.Velocity.ToV();
            jitter.Remove(Body);
        }
        Body = null;
        _parts.Clear();
        _shapesDirty = true;
    }

    /// <summary>
    /// Whether a collider's shape or its place on the body changed since the shapes went in. The colliders sit on
    /// the body's own object, so their place follows from their centre, scale and turn alone: the body's own moves
    /// need nothing, and whoever brought a collider up to date first, a query or this step, this sees the change.
    /// </summary>
    private bool PartsMoved()
    {
        if (_parts.Count == 0)
            return false;
        var scale = Transform.LossyScale;
        foreach (var part in _parts)
        {
            var collider = part.Collider;
            collider.Refresh();
            if (
                !ReferenceEquals(part.Shape, collider.Shape)
                || part.Center != collider.Center
                || part.Scale != scale
                || part.Turn != collider.ShapeRotation
            )
                return true;
        }
        return false;
    }

    private Vector3 BodyPosition() => Transform.Position + Vector3.Transform(_massOffset, Transform.Rotation);

    private void RebuildShapes()
    {
        _shapesDirty = false;
        Body!.ClearShapes();
        _parts.Clear();
        var inverse = Quaternion.Inverse(Transform.Rotation);
        var colliders = new List<Collider>();
        var middle = Vector3.Zero;
        foreach (var collider in GameObject.GetComponents<Collider>())
        {
            if (!collider.IsActiveAndEnabled || collider.IsTrigger)
                continue;
            collider.Refresh();
            colliders.Add(collider);
            middle += Vector3.Transform(collider.WorldPosition - Transform.Position, inverse);
        }
        _massOffset = colliders.Count > 0 ? middle / colliders.Count : Vector3.Zero;
        Body.Position = BodyPosition().ToJ();
        foreach (var collider in colliders)
        {
            var offset = Vector3.Transform(collider.WorldPosition - Transform.Position, inverse) - _massOffset;
            var turn = Quaternion.Normalize(inverse * collider.WorldRotation);
            var shape = new TransformedShape(collider.Shape, offset.ToJ(), JMatrix.CreateFromQuaternion(turn.ToJ()));
            Body.AddShape(shape);
            _parts.Add(
                new Part(collider, collider.Shape, collider.Center, Transform.LossyScale, collider.ShapeRotation)
            );
        }
        if (_parts.Count > 0)
            Body.SetMassInertia(_mass);
        else
            Body.SetMassInertia(JSymmetricMatrix.Identity, 1f / _mass, false);
        Body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
    }
}
