using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Navigation;

/// <summary>Building and asking the walkable ground of the current world.</summary>
public static class NavMesh
{
    public static NavMeshDataInstance AddNavMeshData(NavMeshData data)
    {
        var system = NavigationSystem.Of(World.Current);
        system.Add(data);
        return new NavMeshDataInstance(system, data);
    }

    public static void RemoveNavMeshData(NavMeshData data)
    {
        if (World.HasCurrent)
            NavigationSystem.Of(World.Current).Remove(data);
    }

    /// <summary>Builds the data over the box now.</summary>
    public static void UpdateNavMeshData(NavMeshData data, Vector3 center, Vector3 size) =>
        data.Build(World.Current, center, size);

    /// <summary>Builds the data over the box in the background; the operation is done on a later frame.</summary>
    public static AsyncOperation UpdateNavMeshDataAsync(NavMeshData data, Vector3 center, Vector3 size)
    {
        var world = World.Current;
        return NavigationSystem.Of(world).Queue(() => data.Build(world, center, size), world.Time.FrameCount);
    }

    /// <summary>Fills the list with the footprint of every active marked source of the current world.</summary>
    public static void CollectSources(List<NavMeshBuildSource> into) => CollectSources(World.Current, into);

    internal static void CollectSources(World world, List<NavMeshBuildSource> into)
    {
        into.Clear();
        var found = NavigationSystem.Of(world).SourceBuffer;
        world.CollectComponents(found);
        foreach (var source in found)
            if (source.IsActiveAndEnabled)
            {
                var (min, max) = source.WorldBox();
                into.Add(new NavMeshBuildSource(min, max, source.Walkable));
            }
        found.Clear();
    }

    /// <summary>Builds the data over the box from the given footprints, now.</summary>
    public static void UpdateNavMeshData(
        NavMeshData data,
        IReadOnlyList<NavMeshBuildSource> sources,
        Vector3 center,
        Vector3 size
    ) => data.Build(sources, center, size);

    /// <summary>
    /// Builds the data over the box in the background from the footprints as they are now: the list is copied, so
    /// refilling it before the build runs changes nothing.
    /// </summary>
    public static AsyncOperation UpdateNavMeshDataAsync(
        NavMeshData data,
        IReadOnlyList<NavMeshBuildSource> sources,
        Vector3 center,
        Vector3 size
    )
    {
        var world = World.Current;
        NavMeshBuildSource[] taken = [.. sources];
        return NavigationSystem.Of(world).Queue(() => data.Build(taken, center, size), world.Time.FrameCount);
    }

    /// <summary>A path over the data under the start; false (and an invalid path) when there is none.</summary>
    public static bool CalculatePath(Vector3 start, Vector3 target, NavMeshPath path)
    {
        var data = World.HasCurrent ? NavigationSystem.Of(World.Current).At(start) : null;
        if (data is null)
        {
            path.ClearCorners();
            return false;
        }
        return data.CalculatePath(start, target, path);
    }

    /// <summary>The nearest point on walkable ground within the distance.</summary>
    public static bool SamplePosition(Vector3 point, out Vector3 found, float maxDistance)
    {
        found = point;
        var data = World.HasCurrent ? NavigationSystem.Of(World.Current).At(point) : null;
        if (data is null || !data.NearestWalkable(point, maxDistance, out var cell))
            return false;
        found = data.CellCenter(cell);
        if (data.CellOf(point, out var own) && own == cell)
            found = new Vector3(point.X, found.Y, point.Z);
        return true;
    }
}
