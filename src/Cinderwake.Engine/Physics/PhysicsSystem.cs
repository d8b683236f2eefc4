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

    public PhysicsSystem()
    {
        _jitter.SubstepCount = 2;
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
            _bodies.Add(body);
        body.MarkShapesDirty();
    }

    internal void Remove(Rigidbody body)
    {
        _bodies.Remove(body);
        body.DestroyBody(_jitter);
    }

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
        foreach (var body in _bodies.ToArray())
            body.PushToBody(_jitter);
        if (_bodies.Count > 0)
            _jitter.Step(dt, false);
        foreach (var body in _bodies.ToArray())
            body.PullFromBody();
    }

    private void SyncStatics()
    {
        foreach (var collider in _colliders)
        {
            var wantsStatic = !collider.IsTrigger && collider.AttachedRigidbody is not { IsActiveAndEnabled: true };
            var changed = collider.Refresh();
            if (!wantsStatic)
            {
                RemoveStaticBody(collider);
                continue;
            }
            if (collider.StaticBody is null || changed && !collider.StaticBody.Shapes.Contains(collider.Shape))
            {
                RemoveStaticBody(collider);
                var body = _jitter.CreateRigidBody();
                body.Tag = collider;
                body.AddShape(collider.Shape);
                body.MotionType = MotionType.Static;
                collider.StaticBody = body;
                changed = true;
            }
            if (changed)
            {
                collider.StaticBody.Position = collider.WorldPosition.ToJ();
                collider.StaticBody.Orientation = collider.WorldRotation.ToJ();
            }
        }
    }

    private void RemoveStaticBody(Collider collider)
    {
        if (collider.StaticBody is null)
            return;
        _jitter.Remove(collider.StaticBody);
        collider.StaticBody = null;
    }
}
