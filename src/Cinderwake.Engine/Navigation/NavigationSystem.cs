/*
 * Keeps a world's navigation data, its agents and a queue of builds, and does its per-frame work
 * in Run. After update, Run hands the enlisted agents to the spacing pass; at the end of the frame
 * it carries out builds queued on an earlier frame. Queue returns an operation at once, and it
 * completes only after its build has run.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Navigation;

/// <summary>The world's navigation data and its pending background builds, which finish on the next frame.</summary>
public sealed class NavigationSystem : IFrameSystem
{
    private readonly List<NavMeshData> _data = [];
    private readonly List<(AsyncOperation Operation, Action Build, int Frame)> _pending = [];
    private readonly List<NavMeshAgent> _agents = [];

    /// <summary>Reused by the walk that gathers the world's marked sources before each build.</summary>
    internal List<NavMeshSource> SourceBuffer { get; } = [];

    public static NavigationSystem Of(World world) => world.GetOrAddSystem<NavigationSystem>();

    internal IReadOnlyList<NavMeshData> Data => _data;

    public void Add(NavMeshData data)
    {
        // Adding the same data twice leaves it at its first place in the list, and that order
        // decides which data At returns.
        if (!_data.Contains(data))
            _data.Add(data);
    }

    public void Remove(NavMeshData data) => _data.Remove(data);

    public bool Contains(NavMeshData data) => _data.Contains(data);

    /// <summary>The most recently added data covering the point.</summary>
    public NavMeshData? At(Vector3 point)
    {
        for (var i = _data.Count - 1; i >= 0; i--)
            if (_data[i].Contains(point))
                return _data[i];
        return null;
    }

    internal void Enlist(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent))
            _agents.Add(agent);
    }

    internal void Delist(NavMeshAgent agent) => _agents.Remove(agent);

    internal AsyncOperation Queue(Action build, int frame)
    {
        var operation = new AsyncOperation();
        _pending.Add((operation, build, frame));
        return operation;
    }

    public void Run(FramePhase phase, World world)
    {
        if (phase == FramePhase.AfterUpdate)
            BodySpacing.Resolve(_agents, this, world.Time.DeltaTime);
        if (phase != FramePhase.EndOfFrame || _pending.Count == 0)
            return;
        // Walks a copy, since items leave the queue inside the loop and a build may queue more.
        foreach (var item in _pending.ToArray())
        {
            // A build queued with frame 10 is passed over while the count is 10 and runs once it
            // reaches 11.
            if (item.Frame >= world.Time.FrameCount)
                continue;
            _pending.Remove(item);
            item.Build();
            item.Operation.Complete();
        }
    }
}
