using System.Numerics;
using Cinderwake.Engine.Scene;
using Jitter2.Collision.Shapes;

namespace Cinderwake.Engine.Physics;

/// <summary>
/// A convex volume on an object, found by the queries of <see cref="Physics"/> while it is enabled and active. It
/// follows its transform (pose and scale) whenever that moves; a trigger is found by queries that ask for triggers
/// but never pushes rigid bodies.
/// </summary>
public abstract class Collider : Component
{
    private RigidBodyShape? _shape;
    private Vector3 _shapeScale;
    private Vector3 _center;

    internal Jitter2.Dynamics.RigidBody? StaticBody;

    /// <summary>The shape the static body was made with; a rebuilt shape needs a new body.</summary>
    internal RigidBodyShape? StaticShape;

    /// <summary>The <see cref="PoseChanges"/> the static body last took its pose at.</summary>
    internal int StaticPose;

    /// <summary>
    /// Counts the times the world pose was brought up to date with a moved transform. Whoever brings it up to
    /// date first (a query or the physics step), the static body sees the change by this count.
    /// </summary>
    internal int PoseChanges { get; private set; }
    internal Vector3 WorldPosition;
    internal Quaternion WorldRotation = Quaternion.Identity;
    internal Vector3 BoundsMin;
    internal Vector3 BoundsMax;
    private int _poseStamp = -1;

    /// <summary>The volume's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            _poseStamp = -1;
        }
    }

    public bool IsTrigger { get; set; }

    public Rigidbody? AttachedRigidbody => GameObject.GetComponent<Rigidbody>();

    internal RigidBodyShape Shape => _shape ?? throw new InvalidOperationException("Collider has no shape yet.");

    /// <summary>A copy of a live collider builds its own shape and body; the engine allows one owner per shape.</summary>
    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _shape = null;
        StaticBody = null;
        StaticShape = null;
        StaticPose = 0;
        PoseChanges = 0;
        ShapeChanged = null;
        _poseStamp = -1;
    }

    protected internal override void OnEnable()
    {
        Refresh();
        PhysicsSystem.Of(World.Current).Add(this);
    }

    protected internal override void OnDisable()
    {
        if (World.HasCurrent)
            PhysicsSystem.Of(World.Current).Remove(this);
    }

    /// <summary>Builds the engine shape for the given world scale; the shape sits at the origin, centred.</summary>
    internal abstract RigidBodyShape BuildShape(Vector3 scale);

    /// <summary>Local rotation of the built shape against the object (a capsule along x or z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Marks the shape for rebuilding after a size change.</summary>
    protected void Invalidate()
    {
        _shapeScale = new Vector3(float.NaN);
        _poseStamp = -1;
    }

    /// <summary>Brings the world pose, shape and bounds up to date with the transform; true when anything changed.</summary>
    internal bool Refresh()
    {
        var stamp = PoseStamp(Transform);
        if (stamp == _poseStamp && _shape is not null)
            return false;
        _poseStamp = stamp;
        PoseChanges++;
        var scale = Transform.LossyScale;
        var absScale = Vector3.Abs(scale);
        if (_shape is null || absScale != _shapeScale)
        {
            _shapeScale = absScale;
            _shape = BuildShape(Vector3.Max(absScale, new Vector3(1e-4f)));
            ShapeChanged?.Invoke(this);
        }
        var rotation = Transform.Rotation;
        WorldRotation = Quaternion.Normalize(rotation * ShapeRotation);
        WorldPosition = Transform.TransformPoint(_center);
        _shape.CalculateBoundingBox(WorldRotation.ToJ(), WorldPosition.ToJ(), out var box);
        BoundsMin = box.Min.ToV();
        BoundsMax = box.Max.ToV();
        return true;
    }

    internal event Action<Collider>? ShapeChanged;

    // Sums the versions up the parent chain: any move, turn, scale or reparenting above changes it.
    private static int PoseStamp(Transform transform)
    {
        var stamp = 17;
        for (var t = transform; t is not null; t = t.Parent)
            stamp = unchecked(stamp * 31 + t.Version + t.GetHashCode());
        return stamp;
    }
}
