/*
 * Walks agents over a flat 20 by 20 ground and checks that their bodies keep apart without being
 * blocked or pushed off it. The constructor builds the mesh, Body places agents on it and Seconds
 * steps the world, after which the tests measure positions. Two bodies of radius 0.5 should stand
 * 1.0 apart, and the limit of 0.98 leaves 0.02 for settling.
 */
using System.Numerics;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Navigation;

public sealed class BodySpacingTests
{
    private readonly World _world = World.Start();

    /// <summary>
    /// The _world initializer runs before this body, so a world already exists when the ground is
    /// created. The source must also exist before the mesh is built from it.
    /// </summary>
    public BodySpacingTests()
    {
        var ground = new GameObject("ground");
        ground.AddComponent<NavMeshSource>().Size = new Vector3(20, 0, 20);
        var data = new NavMeshData();
        NavMesh.UpdateNavMeshData(data, Vector3.Zero, new Vector3(40, 20, 40));
        NavMesh.AddNavMeshData(data);
    }

    private static NavMeshAgent Body(Vector3 at, float radius = 0.5f)
    {
        var go = new GameObject("body");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 3f;
        agent.Radius = radius;
        return agent;
    }

    /// <summary>
    /// Counts 60 frames to a second and runs the callback before each one, so a destination given
    /// there is renewed ahead of every step.
    /// </summary>
    private void Seconds(float seconds, Action? each = null)
    {
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            each?.Invoke();
            _world.Frame();
        }
    }

    /// <summary>
    /// Height is dropped so that only spacing along the ground counts.
    /// </summary>
    private static float Apart(NavMeshAgent a, NavMeshAgent b) =>
        Vector3.Distance(a.Transform.Position with { Y = 0 }, b.Transform.Position with { Y = 0 });

    [Fact]
    public void BodiesSentToOneSpot_StandApart_AndEachGetsNearIt()
    {
        var spot = new Vector3(0, 0, 5);
        var bodies = new[] { Body(new Vector3(-4, 0, -4)), Body(new Vector3(4, 0, -4)), Body(new Vector3(0, 0, -6)) };
        Seconds(6, () => Array.ForEach(bodies, b => b.SetDestination(spot)));

        for (var i = 0; i < bodies.Length; i++)
        {
            // All three cannot stand on the spot itself, so 1.6 leaves room for a cluster around
            // it.
            Assert.True(Vector3.Distance(bodies[i].Transform.Position, spot) < 1.6f, $"body {i} stopped short");
            for (var j = i + 1; j < bodies.Length; j++)
                Assert.True(
                    Apart(bodies[i], bodies[j]) > 0.98f,
                    $"bodies {i} and {j} are {Apart(bodies[i], bodies[j])} m apart"
                );
        }
    }

    [Fact]
    public void AWalkerReachesASpotAnotherStandsOn_ShoulderingItAside()
    {
        var spot = new Vector3(0, 0, 3);
        var stander = Body(spot);
        stander.IsStopped = true;
        var walker = Body(new Vector3(0, 0, -3));
        Seconds(4, () => walker.SetDestination(spot));

        // Both limits together prove the stander gave way: with the walker within 0.7 of the spot
        // and 0.98 from the stander, the stander is at least 0.28 off it.
        Assert.True(Vector3.Distance(walker.Transform.Position, spot) < 0.7f);
        Assert.True(Apart(walker, stander) > 0.98f);
    }

    [Fact]
    public void ABodyStandingInAWalkersWayIsShoulderedAside_NotShovedAlong()
    {
        // The offset of 0.1 gives the push a side to go to, so the stander should end further
        // along positive X while its Z barely changes.
        var stander = Body(new Vector3(0.1f, 0, 3));
        stander.IsStopped = true;
        var walker = Body(new Vector3(0, 0, -3));
        Seconds(5, () => walker.SetDestination(new Vector3(0, 0, 8)));

        Assert.True(walker.Transform.Position.Z > 6f, $"the walker stopped at {walker.Transform.Position}");
        Assert.InRange(stander.Transform.Position.Z, 2.8f, 3.2f);
        Assert.True(stander.Transform.Position.X > 0.5f, $"the stander was pushed to {stander.Transform.Position}");
    }

    [Fact]
    public void BodiesWithoutRadius_OrNotWalking_AreLeftWhereTheyAre()
    {
        // All four overlap, but no pair has two enabled bodies with a radius, so the positions
        // must stay exactly equal.
        var ghost = Body(new Vector3(0, 0, 0), radius: 0f);
        var other = Body(new Vector3(0.2f, 0, 0), radius: 0f);
        var off = Body(new Vector3(-0.2f, 0, 0));
        var beside = Body(new Vector3(-0.3f, 0, 0));
        off.Enabled = false;
        Seconds(0.5f);
        Assert.Equal(new Vector3(0, 0, 0), ghost.Transform.Position);
        Assert.Equal(new Vector3(0.2f, 0, 0), other.Transform.Position);
        Assert.Equal(new Vector3(-0.2f, 0, 0), off.Transform.Position);
        Assert.Equal(new Vector3(-0.3f, 0, 0), beside.Transform.Position);
    }

    [Fact]
    public void NoBodyIsPushedOffTheWalkableGround()
    {
        // They start 0.4 apart and need 0.6 more. An even split would put the edge body at 9.9 +
        // 0.3 = 10.2, past the ground's end at 10, so the other one has to yield more.
        var edge = Body(new Vector3(9.9f, 0, 0));
        var pusher = Body(new Vector3(9.5f, 0, 0));
        pusher.IsStopped = true;
        edge.IsStopped = true;
        Seconds(1);
        Assert.True(edge.IsOnNavMesh);
        Assert.True(pusher.IsOnNavMesh);
        Assert.True(Apart(edge, pusher) > 0.98f);
    }
}
