/*
 * Builds small walkable fields from marked boxes and checks path search, agent movement,
 * background builds and the lifetime of added mesh data. Mark creates the footprints, BuildField
 * bakes them into _data and registers it, and the tests then query NavMesh or step _world to move
 * agents. Footprints have to be marked before a build, and data has to be added before paths or
 * agents can use it. The last test also holds path search to a time limit.
 */
using System.Diagnostics;
using System.Numerics;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Navigation;

public sealed class NavigationTests
{
    private readonly World _world = World.Start();
    private readonly NavMeshData _data = new();

    /// <summary>
    /// Size is the full extent around the position, so a 40 wide ground reaches from -20 to 20.
    /// </summary>
    private static void Mark(Vector3 position, Vector3 size, bool walkable = true)
    {
        var go = new GameObject(walkable ? "ground" : "wall");
        go.Transform.Position = position;
        go.AddComponent<NavMeshSource>().Walkable = walkable;
        go.GetComponent<NavMeshSource>()!.Size = size;
    }

    /// <summary>
    /// The optional wall spans X from -10 to 10 across the middle, leaving 10 units of open ground
    /// at either end to walk round.
    /// </summary>
    private void BuildField(bool wall = true)
    {
        Mark(new Vector3(0, 0, 0), new Vector3(40, 0, 40));
        if (wall)
            Mark(new Vector3(0, 1, 0), new Vector3(20, 2, 1), walkable: false);
        NavMesh.UpdateNavMeshData(_data, Vector3.Zero, new Vector3(80, 20, 80));
        NavMesh.AddNavMeshData(_data);
    }

    [Fact]
    public void OpenGroundGivesAStraightCompletePath()
    {
        BuildField(wall: false);
        var path = new NavMeshPath();
        // A path that was never calculated reads as invalid, so callers can test the status
        // without a null check.
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.True(NavMesh.CalculatePath(new Vector3(-5, 0, -5), new Vector3(5, 0, 5), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // Only start and end remain when nothing is in the way.
        Assert.Equal(2, path.Corners.Count);
    }

    [Fact]
    public void AWallIsWalkedAround_WithFewCorners()
    {
        BuildField();
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(0, 0, -5), new Vector3(0, 0, 5), path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // A detour needs at least one bend between start and end, hence three corners, and the
        // upper limit catches a path that keeps needless grid steps.
        Assert.InRange(path.Corners.Count, 3, 5);
        // The straight line is 10 long, but rounding a wall end at X = 10 takes at least 2 *
        // sqrt(10² + 5²), about 22.4.
        Assert.True(path.Length() > 20f);
        for (var i = 1; i < path.Corners.Count; i++)
            Assert.True(_data.Clear(path.Corners[i - 1], path.Corners[i]));
    }

    [Fact]
    public void UnreachableTargetIsPartial_OffMeshStartIsInvalid()
    {
        // The two grounds cover X from -5 to 5 and from 25 to 35, with nothing joining them.
        Mark(new Vector3(0, 0, 0), new Vector3(10, 0, 10));
        Mark(new Vector3(30, 0, 0), new Vector3(10, 0, 10));
        NavMesh.UpdateNavMeshData(_data, Vector3.Zero, new Vector3(80, 20, 80));
        NavMesh.AddNavMeshData(_data);

        var path = new NavMeshPath();
        NavMesh.CalculatePath(Vector3.Zero, new Vector3(30, 0, 0), path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // A partial path ends as near the target as the ground allows, just inside the edge at X =
        // 5.
        Assert.InRange(path.Corners[^1].X, 4f, 5f);

        // X = 18 lies in the gap. The same path object is reused, so a failed search must also
        // overwrite its earlier partial result.
        Assert.False(NavMesh.CalculatePath(new Vector3(18, 0, 0), Vector3.Zero, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
    }

    [Fact]
    public void AgentArrivesWithinReach_AndOnlyMovesWhileEnabledAndGoing()
    {
        BuildField();
        var walker = new GameObject("walker");
        walker.Transform.Position = new Vector3(0, 0, -5);
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.Speed = 6f;
        Assert.True(agent.IsOnNavMesh);
        var goal = new Vector3(0, 0, 5);

        // A destination may be set while stopped, but neither position nor velocity may change
        // until the agent is released.
        agent.IsStopped = true;
        agent.SetDestination(goal);
        _world.Frame();
        Assert.Equal(new Vector3(0, 0, -5), walker.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.IsStopped = false;
        // Renewing the same goal every frame must not hold the agent back: it still has to exceed
        // 5 of its speed of 6.
        for (var i = 0; i < 60; i++)
        {
            agent.SetDestination(goal);
            _world.Frame();
        }
        Assert.True(agent.Velocity.Length() > 5f);
        agent.Enabled = false;
        var held = walker.Transform.Position;
        _world.Frame();
        Assert.Equal(held, walker.Transform.Position);

        // No destination is given again here, so the old one has to survive the time the agent was
        // disabled.
        agent.Enabled = true;
        for (var i = 0; i < 300; i++)
            _world.Frame();
        Assert.True(Vector3.Distance(walker.Transform.Position, goal) < 0.6f);
        Assert.Equal(0f, agent.RemainingDistance, 2);
    }

    [Fact]
    public void CopiesOfOneWalkerEachFollowTheirOwnPath()
    {
        // The copies start from one place with goals in different directions, so a path shared
        // between them would send some to the wrong goal.
        BuildField(wall: false);
        var template = new GameObject("walker");
        template.AddComponent<NavMeshAgent>().Speed = 6f;
        var goals = new[] { new Vector3(-8, 0, 8), new Vector3(8, 0, 8), new Vector3(0, 0, -8) };
        var agents = goals
            .Select(goal =>
            {
                var agent = GameObject.Instantiate(template).GetComponent<NavMeshAgent>()!;
                agent.SetDestination(goal);
                return agent;
            })
            .ToList();
        for (var i = 0; i < 200; i++)
            _world.Frame();
        for (var i = 0; i < goals.Length; i++)
            Assert.True(
                Vector3.Distance(agents[i].Transform.Position, goals[i]) < 0.6f,
                $"walker {i} ended at {agents[i].Transform.Position}, not {goals[i]}"
            );
    }

    [Fact]
    public void WarpAndResetDropThePath()
    {
        BuildField(wall: false);
        var agent = new GameObject("walker").AddComponent<NavMeshAgent>();
        agent.SetDestination(new Vector3(10, 0, 0));
        Assert.True(agent.HasPath);
        Assert.True(agent.Warp(new Vector3(3, 0, 3)));
        Assert.False(agent.HasPath);
        Assert.Equal(NavMeshPathStatus.PathInvalid, agent.PathStatus);
        // X = 100 is far outside the ground, which ends at 20, so the warp is refused.
        Assert.False(agent.Warp(new Vector3(100, 0, 0)));
    }

    [Fact]
    public void AsyncBuildIsDoneOnALaterFrame()
    {
        Mark(Vector3.Zero, new Vector3(10, 0, 10));
        var operation = NavMesh.UpdateNavMeshDataAsync(_data, Vector3.Zero, new Vector3(80, 20, 80));
        // The operation must not report done in the call that starts it, and two frames are enough
        // to finish it.
        Assert.False(operation.IsDone);
        _world.Frame();
        _world.Frame();
        Assert.True(operation.IsDone);
        Assert.True(_data.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void ABackgroundBuildUsesTheFootprintsGatheredWhenItWasStarted()
    {
        Mark(Vector3.Zero, new Vector3(10, 0, 10));
        var sources = new List<NavMeshBuildSource>();
        NavMesh.CollectSources(sources);
        var operation = NavMesh.UpdateNavMeshDataAsync(_data, sources, Vector3.Zero, new Vector3(80, 20, 80));
        // This ground appears after the build has started, and the caller's list is refilled while
        // the build may still be running. Neither may reach the result.
        Mark(new Vector3(20, 0, 0), new Vector3(10, 0, 10));
        NavMesh.CollectSources(sources);
        _world.Frame();
        _world.Frame();
        Assert.True(operation.IsDone);
        Assert.True(_data.IsWalkable(Vector3.Zero));
        Assert.False(_data.IsWalkable(new Vector3(20, 0, 0)));
        // Collecting replaces the list's content: the first call finds one source and the second
        // two, where appending would give three.
        Assert.Equal(2, sources.Count);
    }

    [Fact]
    public void AddedDataLeavesTheSystemItWasAddedTo_WhateverWorldIsCurrent()
    {
        BuildField(wall: false);
        // BuildField has already added _data, so this adds the same data again, and a single
        // Remove must still leave none of it behind.
        var instance = NavMesh.AddNavMeshData(_data);
        Assert.True(instance.Valid);
        // Starting another world changes the current one, so Remove has to go by the system the
        // instance remembers.
        var next = World.Start();
        instance.Remove();
        Assert.False(instance.Valid);
        Assert.False(NavigationSystem.Of(_world).Contains(_data));
        Assert.NotSame(_world, next);
    }

    [Fact]
    public void PathsAroundAWallAreCheapEnoughForEveryFrame()
    {
        BuildField();
        var path = new NavMeshPath();
        var watch = Stopwatch.StartNew();
        NavMesh.CalculatePath(new Vector3(3, 0, -6), new Vector3(-3, 0, 7), path);
        // The first path also compiles the search; a loaded machine may take a while over that.
        Assert.True(watch.Elapsed.TotalMilliseconds < 200, $"{watch.Elapsed.TotalMilliseconds} ms the first path");
        watch.Restart();
        // Each start differs by 0.01, so no search can reuse the answer to an identical query. The
        // limit applies to the average.
        for (var i = 0; i < 100; i++)
            NavMesh.CalculatePath(new Vector3(3, 0, -6 - i * 0.01f), new Vector3(-3, 0, 7), path);
        Assert.True(watch.Elapsed.TotalMilliseconds / 100 < 1.0, $"{watch.Elapsed.TotalMilliseconds / 100} ms a path");
    }
}
