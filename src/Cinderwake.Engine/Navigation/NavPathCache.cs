using System.Numerics;

namespace Cinderwake.Engine.Navigation;

/// <summary>
/// The last paths asked, by start cell and target cell. Runners ask every frame and mostly stay in a cell between
/// frames, so most questions are answered from here; the ends are set to the exact points asked.
/// </summary>
internal sealed class NavPathCache
{
    private const int Size = 64;

    private readonly Entry[] _entries = new Entry[Size];
    private int _next;

    private sealed class Entry
    {
        public int Start;
        public int Target;
        public int Version = -1;
        public NavMeshPathStatus Status;
        public readonly List<Vector3> Corners = [];
    }

    public bool TryGet(int start, int target, int version, Vector3 from, Vector3 to, NavMeshPath path)
    {
        foreach (var entry in _entries)
        {
            if (entry is null || entry.Version != version || entry.Start != start || entry.Target != target)
                continue;
            path.Corners.AddRange(entry.Corners);
            path.Status = entry.Status;
            if (path.Corners.Count > 0)
            {
                path.Corners[0] = new Vector3(from.X, path.Corners[0].Y, from.Z);
                if (path.Status == NavMeshPathStatus.PathComplete)
                    path.Corners[^1] = new Vector3(to.X, path.Corners[^1].Y, to.Z);
            }
            return true;
        }
        return false;
    }

    public void Put(int start, int target, int version, NavMeshPath path)
    {
        var entry = _entries[_next] ??= new Entry();
        _next = (_next + 1) % Size;
        entry.Start = start;
        entry.Target = target;
        entry.Version = version;
        entry.Status = path.Status;
        entry.Corners.Clear();
        entry.Corners.AddRange(path.Corners);
    }
}
