/*
 * Checks ray, sphere and overlap queries against placed colliders, then steps the world to check
 * rigid bodies, a ragdoll and a jointed limb. Place creates the colliders; queries are asked
 * directly and must see transform changes at once, while bodies only move through _world.Frame().
 * Expected distances follow from the default shapes, a box one unit wide and a sphere of radius
 * 0.5. The PhysicsQueries alias is needed because the plain name Physics would resolve to this
 * test namespace.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;
using PhysicsQueries = Cinderwake.Engine.Physics.Physics;

namespace Cinderwake.Tests.Physics;

public sealed class PhysicsTests
{
    private readonly World _world = World.Start();

    /// <summary>
    /// Position is set in world space after parenting, so a child lands where the test says
    /// wherever its parent stands. The layer is given by name and the collider keeps its default
    /// size unless the test changes it.
    /// </summary>
    private static T Place<T>(string name, Vector3 position, string layer = "Default", Transform? parent = null)
        where T : Collider, new()
    {
        var go = GameObject.Create(name, parent);
        go.Transform.Position = position;
        go.Layer = Layers.NameToLayer(layer);
        return go.AddComponent<T>();
    }

    [Fact]
    public void RaycastFindsNearest_WithNameRootAndDistance_AllHitsSorted()
    {
        var root = new GameObject("Enemy");
        // The farther box is created first, so the order of hits has to come from distance and not
        // from creation.
        Place<BoxCollider>("far", new Vector3(0, 0, 10));
        Place<SphereCollider>("Bip001 Head", new Vector3(0, 0, 5), parent: root.Transform);

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f));
        Assert.Equal("Bip001 Head", hit.Name);
        Assert.Same(root.Transform, hit.Root);
        // The sphere's near side is at 5 - 0.5 = 4.5, and its normal points back at the ray's
        // start.
        Assert.Equal(4.5f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.Z, 2);

        var all = PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 50f);
        Assert.Equal(["Bip001 Head", "far"], all.Select(h => h.Name));
        Assert.Equal(9.5f, all[1].Distance, 2);
        // A range of 7 reaches the sphere at 4.5 but not the box at 9.5.
        Assert.Single(PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 7f));
    }

    [Fact]
    public void RepeatedNearestRaycastsAllocateNothingAndEveryHitListIsTheCallersOwn()
    {
        Place<BoxCollider>("far", new Vector3(0, 0, 10));
        Place<SphereCollider>("near", new Vector3(0, 0, 5));
        // Warm-up calls let compilation and any growing buffers finish first, so that the measured
        // calls show only the steady cost.
        for (var warm = 0; warm < 200; warm++)
            PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 50f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 50f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The first list is checked only after two more queries have run, so a result buffer
        // shared between calls would show up as changed content.
        var first = PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 50f);
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f));
        var second = PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 7f);
        Assert.Equal("near", hit.Name);
        Assert.Equal(["near", "far"], first.Select(h => h.Name));
        Assert.Equal(["near"], second.Select(h => h.Name));
    }

    [Fact]
    public void LayerMaskAndDisabledCollidersAreSkipped()
    {
        var body = Place<BoxCollider>("body", new Vector3(0, 0, 3), "AimBody");
        // The wall stands in front of the body, so the masked ray has to pass through it to hit
        // the body behind.
        var wall = Place<BoxCollider>("wall", new Vector3(0, 0, 2), "Bunker");

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f, Layers.GetMask("AimBody")));
        Assert.Same(body, hit.Collider);

        // Two ways of switching off are covered: the collider itself here, and its whole object
        // for the wall below.
        body.Enabled = false;
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 50f, Layers.GetMask("AimBody")));
        wall.GameObject.SetActive(false);
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 50f));
    }

    [Fact]
    public void CollidersFollowMovedParentsAndScale()
    {
        var parent = new GameObject("plate");
        var box = Place<BoxCollider>("box", Vector3.Zero, parent: parent.Transform);
        // Only the parent moves and no frame runs before the ray, so the query itself must pick up
        // the new place: 20 - 0.5 = 19.5.
        parent.Transform.Position = new Vector3(0, 0, 20);
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(19.5f, hit.Distance, 2);

        // Scaling by 4 makes the half width 2, so the near face is at 18.
        parent.Transform.LocalScale = new Vector3(4f);
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(18f, hit.Distance, 2);

        // Turned by 45 degrees, the box meets the ray with an edge, half a diagonal from its
        // centre: 20 - 2 * sqrt(2), about 17.17.
        box.Transform.LocalRotation = Rotation.Euler(0, 45, 0);
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(20f - 2f * MathF.Sqrt(2f), hit.Distance, 2);
    }

    [Fact]
    public void CapsuleAlongZ_AndRayStartingInsideDoesNotHit()
    {
        var capsule = Place<CapsuleCollider>("capsule", new Vector3(0, 0, 10));
        // Direction 2 lays the capsule along Z. Height includes the round ends, so the near tip is
        // at 10 - 4 / 2 = 8.
        capsule.Direction = 2;
        capsule.Height = 4f;
        capsule.Radius = 0.5f;
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(8f, hit.Distance, 2);
        Assert.False(PhysicsQueries.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out _));
    }

    [Fact]
    public void SphereCastAndOverlap()
    {
        // The crate begins at X = 0.3, so a thin ray along X = 0 misses it while a sphere of
        // radius 0.5 catches its edge.
        Place<BoxCollider>("crate", new Vector3(0.8f, 0, 10));
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(PhysicsQueries.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 30f));
        Assert.Equal("crate", hit.Name);
        // Distance is how far the sphere's centre travels: it touches the edge at 9.5 - sqrt(0.5²
        // - 0.3²) = 9.1.
        Assert.InRange(hit.Distance, 9f, 9.6f);

        // The crate's nearest point is about 0.58 from this centre, inside 0.8, while from Z = 5
        // it is over 4 away.
        Assert.Single(PhysicsQueries.OverlapSphere(new Vector3(0, 0, 9), 0.8f));
        Assert.Empty(PhysicsQueries.OverlapSphere(new Vector3(0, 0, 5), 1f));
    }

    [Fact]
    public void RigidBodyFallsUnderGravity_RestsOnGround_AndTakesImpulses()
    {
        // One unit high and centred at -0.5, the ground has its top at 0, so a resting unit crate
        // has its centre near 0.5.
        var ground = Place<BoxCollider>("ground", new Vector3(0, -0.5f, 0));
        ground.Size = new Vector3(40, 1, 40);
        var crate = Place<BoxCollider>("crate", new Vector3(0, 5, 0));
        var body = crate.AddComponent<Rigidbody>();

        for (var i = 0; i < 180; i++)
            _world.Frame();
        Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f);
        Assert.True(body.Velocity.Length() < 0.2f);

        // The crate has come to rest by now, and an impulse must still lift it within three
        // frames.
        body.AddForce(new Vector3(0, 5, 0), ForceMode.Impulse);
        for (var i = 0; i < 3; i++)
            _world.Frame();
        Assert.True(crate.Transform.Position.Y > 0.55f);
    }

    /// <summary>
    /// A ledge moves while nothing falls (with no body at all, or with one resting far off), with or without a ray
    /// finding it where it now stands before the next step, and a crate dropped over its new place lands on it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ACrateLandsOnALedgeThatMovedBeforeItFell(bool bodyFarOff, bool raySawTheMoveFirst)
    {
        var ledge = Place<BoxCollider>("ledge", new Vector3(0, -0.5f, 0));
        ledge.Size = new Vector3(2, 1, 2);
        if (bodyFarOff)
            Place<SphereCollider>("far", new Vector3(100, 0, 0)).AddComponent<Rigidbody>().IsKinematic = true;
        // These frames let the simulation take in the ledge at its first place, so that the moves
        // below are changes to something it already knows.
        for (var i = 0; i < 5; i++)
            _world.Frame();
        // The ledge ends up covering X from 9 to 11, clear of its first place from -1 to 1.
        for (var x = 1; x <= 10; x++)
        {
            ledge.Transform.Position = new Vector3(x, -0.5f, 0);
            if (raySawTheMoveFirst)
            {
                Assert.True(PhysicsQueries.Raycast(new Vector3(x, 5, 0), -Vector3.UnitY, out var hit, 10f));
                Assert.Equal("ledge", hit.Name);
            }
            _world.Frame();
        }

        // There is no other ground, so if the simulation still held the ledge at an older place,
        // the crate would fall past it.
        var crate = Place<BoxCollider>("crate", new Vector3(10, 3, 0));
        crate.AddComponent<Rigidbody>();
        for (var i = 0; i < 150; i++)
            _world.Frame();
        Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f);
    }

    /// <summary>
    /// A resting crate's box is moved down on it, with or without a ray finding the box first (the step's own pass
    /// over the colliders also finds it first): the body takes the box's new place and stands up on it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACrateWhoseBoxMovesOnItStandsOnTheBoxsNewPlace(bool raySawTheMoveFirst)
    {
        var ground = Place<BoxCollider>("ground", new Vector3(0, -0.5f, 0));
        ground.Size = new Vector3(40, 1, 40);
        var crate = Place<BoxCollider>("crate", new Vector3(0, 1, 0));
        crate.AddComponent<Rigidbody>();
        for (var i = 0; i < 120; i++)
            _world.Frame();
        Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f);

        // The box now reaches 0.3 + 0.5 = 0.8 below the crate's origin and so starts sunk into the
        // ground. Standing on it puts the origin near 0.8.
        crate.Center = new Vector3(0, -0.3f, 0);
        if (raySawTheMoveFirst)
            Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10f));
        for (var i = 0; i < 120; i++)
            _world.Frame();
        Assert.InRange(crate.Transform.Position.Y, 0.7f, 0.9f);
    }

    [Fact]
    public void WithoutGravityVelocityCarriesOn()
    {
        var ball = Place<SphereCollider>("ball", Vector3.Zero);
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(2, 0, 0);
        for (var i = 0; i < 60; i++)
            _world.Frame();
        // Sixty frames are one second, so a speed of 2 covers about 2 units.
        Assert.InRange(ball.Transform.Position.X, 1.8f, 2.1f);
    }

    [Fact]
    public void RagdollTumblesAndFalls()
    {
        var ground = Place<BoxCollider>("ground", new Vector3(0, -0.5f, 0));
        ground.Size = new Vector3(40, 1, 40);
        var figure = new GameObject("soldier");
        figure.Transform.Position = new Vector3(0, 0.2f, 0);
        var body = Ragdoll.Tumble(figure, new Vector3(0, 50, 200));
        for (var i = 0; i < 240; i++)
            _world.Frame();
        // The figure must have come to rest, been carried forward by the push, and be lying down,
        // with its up axis over 60 degrees from vertical.
        Assert.True(body.IsSleeping || body.Velocity.Length() < 0.05f);
        Assert.True(figure.Transform.Position.Z > 0.5f);
        Assert.True(MathX.Angle(figure.Transform.Up, Vector3.UnitY) > 60f);
    }

    [Fact]
    public void AJointedLimbHangsFromItsParent_WithoutCollidingWithIt_AndFallsFreeWhenCut()
    {
        var ground = Place<BoxCollider>("ground", new Vector3(0, -0.5f, 0));
        ground.Size = new Vector3(40, 1, 40);
        var hips = Place<BoxCollider>("hips", new Vector3(0, 3f, 0));
        hips.Size = new Vector3(0.4f, 0.3f, 0.3f);
        var hipsBody = hips.AddComponent<Rigidbody>();
        // A kinematic body does not fall, so the hips serve as a fixed anchor for the joint.
        hipsBody.IsKinematic = true;
        // The thigh starts bent out sideways and overlaps the hips: the joint pulls it under, the group keeps
        // the two from pushing each other apart.
        var thigh = Place<CapsuleCollider>("thigh", new Vector3(0.1f, 2.9f, 0), parent: hips.Transform);
        thigh.Radius = 0.09f;
        thigh.Height = 0.5f;
        // The capsule is shifted down so that the object's origin, where the joint holds it, sits
        // near its top.
        thigh.Center = new Vector3(0, -0.2f, 0);
        var thighBody = thigh.AddComponent<Rigidbody>();
        hipsBody.CollisionGroup = thighBody.CollisionGroup = 7;
        var joint = thigh.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = hipsBody;
        joint.SwingLimit = 40f;
        thighBody.AddForce(new Vector3(3f, 0, 0), ForceMode.Impulse);

        for (var i = 0; i < 240; i++)
        {
            _world.Frame();
            // Checked on every frame so that a joint which stretches briefly and recovers also
            // fails. The origin may drift at most 0.05 from its anchor.
            Assert.InRange(Vector3.Distance(thigh.Transform.Position, new Vector3(0.1f, 2.9f, 0)), 0f, 0.05f);
        }
        // The swing stays within the cone however hard it was pushed.
        Assert.True(MathX.Angle(-thigh.Transform.Up, -Vector3.UnitY) < 45f);

        // Disabling the joint is what cuts the limb: it must then drop from 2.9 to below 1,
        // although it is still a child of the hips.
        thigh.GameObject.GetComponent<CharacterJoint>()!.Enabled = false;
        for (var i = 0; i < 120; i++)
            _world.Frame();
        Assert.True(thigh.Transform.Position.Y < 1f);
    }
}
