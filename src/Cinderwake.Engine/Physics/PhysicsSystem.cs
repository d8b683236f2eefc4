using System.Numerics;
using Cinderwake.Engine.Scene;
using Jitter2.Dynamics;

namespace Cinderwake.Engine.Physics;

/// <summary>
/// The world's collision and rigid-body module. Each physics step it moves the bodies of colliders that moved,
/// steps the simulation on the fixed step and writes the bodies' poses back to their transforms.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    private readonly Jitter2.World _jitter = new();
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<CharacterJoint> _joints = [];
    private readonly List<Rigidbody> _stepBodies = [];
    private bool _bodiesOrdered = true;

    public PhysicsSystem()
    {
        _jitter.SubstepCount = 2;
        _jitter.BroadPhaseFilter = new GroupFilter();
        // The broad phase would otherwise reshape its tree for a slice of wall-clock time each step: the order in
        // which touching pairs are solved, and so the outcome, would change from one run of a seed to the next.
        _jitter.DynamicTree.EnableAutomaticOptimization = false;
        // The touching pairs are found in an order that follows a hash seeded anew in every process; solved in
        // that order, one seed would play out differently from one run to the next. This mode sorts them first.
        _jitter.SolveMode = Jitter2.SolveMode.Deterministic;
        Gravity = new Vector3(0f, -9.81f, 0f);
    }

    public static PhysicsSystem Of(World world) => world.GetOrAddSystem<PhysicsSystem>();

    public Vector3 Gravity
    {
        get => _jitter.Gravity.ToV();
        set => _jitter.Gravity = value.ToJ();
    }

    internal IReadOnlyList<Collider> Colliders => _colliders;

    internal void Add(Collider collider)
    {
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
        collider.AttachedRigidbody?.MarkShapesDirty();
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        RemoveStaticBody(collider);
        collider.AttachedRigidbody?.MarkShapesDirty();
    }

    internal void Add(Rigidbody body)
    {
        if (!_bodies.Contains(body))
        {
            _bodies.Add(body);
            _bodiesOrdered = false;
        }
        body.MarkShapesDirty();
    }

    internal void Remove(Rigidbody body)
    {
        _bodies.Remove(body);
        body.DestroyBody(_jitter);
    }

    internal void Add(CharacterJoint joint)
    {
        if (!_joints.Contains(joint))
            _joints.Add(joint);
    }

    internal void Remove(CharacterJoint joint)
    {
        _joints.Remove(joint);
        joint.Made?.Remove(_jitter, IsAlive);
        joint.Made = null;
    }

    private bool IsAlive(Jitter2.Dynamics.RigidBody body) => body.Tag is Rigidbody { Body: { } live } && live == body;

    public void Run(FramePhase phase, World world)
    {
        if (phase != FramePhase.Physics)
            return;
        Step(world.Time.FixedDeltaTime);
    }

    internal void Step(float dt)
    {
        if (dt <= 0f)
            return;
        SyncStatics();
        // Parents write their pose before their children, so a limb body is not dragged by its parent's move.
        if (!_bodiesOrdered)
        {
            _bodies.Sort((a, b) => Depth(a.Transform).CompareTo(Depth(b.Transform)));
            _bodiesOrdered = true;
        }
        // A body added or removed while the bodies are told goes in or out at the next step.
        _stepBodies.Clear();
        _stepBodies.AddRange(_bodies);
        foreach (var body in _stepBodies)
            body.PushToBody(_jitter);
        ConnectJoints();
        if (_bodies.Count > 0)
            _jitter.Step(dt, false);
        foreach (var body in _stepBodies)
            body.PullFromBody();
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            depth++;
        return depth;
    }

    /// <summary>Makes the constraints of joints whose two bodies now exist; remakes those whose bodies were rebuilt.</summary>
    private void ConnectJoints()
    {
        foreach (var joint in _joints)
        {
            var limb = joint.OwnBody is { IsActiveAndEnabled: true } own ? own.Body : null;
            var parent = joint.ConnectedBody is { IsActiveAndEnabled: true } other ? other.Body : null;
            if (joint.Made is { } made && made.IsBetween(parent, limb))
                continue;
            joint.Made?.Remove(_jitter, IsAlive);
            joint.Made = null;
            if (limb is null || parent is null)
                continue;
            var axis = Vector3.Transform(joint.Axis, joint.Transform.Rotation);
            if (axis.LengthSquared() < 1e-8f)
                axis = -Vector3.UnitY;
            joint.Made = JointConstraints.Make(
                _jitter,
                parent,
                limb,
                joint.Transform.Position,
                Vector3.Normalize(axis),
                joint.SwingLimit,
                joint.TwistLimit
            );
        }
    }

    /// <summary>Skips contact between bodies of one collision group (the parts of a ragdoll).</summary>
    private sealed class GroupFilter : Jitter2.Collision.IBroadPhaseFilter
    {
        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB)
        {
            if (
                proxyA is Jitter2.Collision.Shapes.RigidBodyShape { RigidBody.Tag: Rigidbody a }
                && proxyB is Jitter2.Collision.Shapes.RigidBodyShape { RigidBody.Tag: Rigidbody b }
            )
                return a.CollisionGroup == 0 || a.CollisionGroup != b.CollisionGroup;
            return true;
        }
    }

    private void SyncStatics()
    {
        // The static bodies are seen only by a step of the simulation, which runs only while there are bodies to
        // step: until then a moved collider's body waits, and takes the collider's latest pose before the next step.
        var stepping = _bodies.Count > 0;
        foreach (var collider in _colliders)
        {
            var wantsStatic = !collider.IsTrigger && collider.AttachedRigidbody is not { IsActiveAndEnabled: true };
            collider.Refresh();
            if (!wantsStatic)
            {
                RemoveStaticBody(collider);
                continue;
            }
            if (collider.StaticBody is null || !ReferenceEquals(collider.StaticShape, collider.Shape))
            {
                RemoveStaticBody(collider);
                // Placed before its shape goes in, the body enters the broad phase where it stands, once.
                var body = _jitter.CreateRigidBody();
                body.Tag = collider;
                body.Position = collider.WorldPosition.ToJ();
                body.Orientation = collider.WorldRotation.ToJ();
                body.AddShape(collider.Shape);
                body.MotionType = MotionType.Static;
                collider.StaticBody = body;
                collider.StaticShape = collider.Shape;
                collider.StaticPose = collider.PoseChanges;
            }
            if (stepping && collider.StaticPose != collider.PoseChanges)
            {
                collider.StaticBody.Position = collider.WorldPosition.ToJ();
                collider.StaticBody.Orientation = collider.WorldRotation.ToJ();
                collider.StaticPose = collider.PoseChanges;
            }
        }
    }

    private void RemoveStaticBody(Collider collider)
    {
        if (collider.StaticBody is null)
            return;
        _jitter.Remove(collider.StaticBody);
        collider.StaticBody = null;
        collider.StaticShape = null;
    }
}
