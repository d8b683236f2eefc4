/*
 * Finds paths over the grid that Build fills. CalculatePath tries the cache by start cell, target
 * cell and version; on a miss CalculateFresh snaps both ends to walkable cells, takes the straight
 * line if Clear allows it, and otherwise runs Search and lets Straighten turn the parent chain
 * into corners. The per-cell arrays, queue and cell list are scratch shared by successive
 * searches, so calls on one instance must not overlap.
 */
using System.Numerics;

namespace Cinderwake.Engine.Navigation;

public sealed partial class NavMeshData
{
    private const float Diagonal = 1.41421356f;

    // Leaning on the estimate explores far fewer cells; the straightening takes out the detours it allows.
    private const float HeuristicWeight = 1.5f;

    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _stamp = [];
    private bool[] _closed = [];
    /// <summary>
    /// Number of the current search. A cell's cost, parent and closed flag count only where its
    /// stamp equals this, so a new search need not clear the arrays.
    /// </summary>
    private int _search;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cells = [];
    private readonly NavPathCache _cache = new();

    private void ResizeSearch(int count)
    {
        _cost = new float[count];
        _parent = new int[count];
        _stamp = new int[count];
        _closed = new bool[count];
    }

    /// <summary>
    /// Fills the path from start to target: straight when the line is clear, else A* over the cells, straightened.
    /// Partial when the target cannot be reached (it ends at the reachable cell nearest the target); invalid when the
    /// start is off the walkable area.
    /// </summary>
    public bool CalculatePath(Vector3 start, Vector3 target, NavMeshPath path, float snapDistance = 2f)
    {
        path.ClearCorners();
        // A point off the grid has no cell to key the cache by, but snapping may still bring it
        // onto walkable ground.
        if (!CellOf(start, out var startKey) || !CellOf(target, out var targetKey))
            return CalculateFresh(start, target, path, snapDistance);
        if (_cache.TryGet(startKey, targetKey, Version, start, target, path))
            return path.Status != NavMeshPathStatus.PathInvalid;
        var found = CalculateFresh(start, target, path, snapDistance);
        // Failures are stored too, which is why a hit is judged by its status.
        _cache.Put(startKey, targetKey, Version, path);
        return found;
    }

    private bool CalculateFresh(Vector3 start, Vector3 target, NavMeshPath path, float snapDistance)
    {
        if (!NearestWalkable(start, snapDistance, out var from))
            return false;
        // The start keeps its own x and z when its cell is walkable; otherwise the path begins at
        // the centre of the snapped cell.
        var onStart =
            CellOf(start, out var startCell) && startCell == from ? WithHeight(start, from) : CellCenter(from);
        var reachable = NearestWalkable(target, snapDistance, out var to);
        if (reachable && Clear(onStart, CellCenter(to)))
        {
            path.Corners.Add(onStart);
            path.Corners.Add(CellOf(target, out var tc) && tc == to ? WithHeight(target, to) : CellCenter(to));
            path.Status = NavMeshPathStatus.PathComplete;
            return true;
        }
        // No cell matches -1, so the search then runs through all it can reach and returns the
        // cell nearest the target.
        var end = Search(from, reachable ? to : -1, target);
        Straighten(onStart, end, path);
        var complete = reachable && end == to;
        if (complete && CellOf(target, out var cell) && cell == to)
            path.Corners[^1] = WithHeight(target, to);
        path.Status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    private Vector3 WithHeight(Vector3 point, int cell) => new(point.X, _height[cell], point.Z);

    // A* from a cell; returns the goal, or the explored cell nearest the target when the goal is not reached.
    private int Search(int from, int goal, Vector3 target)
    {
        _search++;
        _open.Clear();
        Visit(from, 0f, -1);
        _open.Enqueue(from, Heuristic(from, target));
        var nearest = from;
        var nearestDistance = float.MaxValue;
        while (_open.TryDequeue(out var cell, out _))
        {
            // The queue cannot lower a priority, so a cheaper route adds the cell again; the
            // dearer entry left behind is dropped here.
            if (_closed[cell])
                continue;
            _closed[cell] = true;
            if (cell == goal)
                return goal;
            var distance = Heuristic(cell, target);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = cell;
            }
            Expand(cell, target);
        }
        return nearest;
    }

    private void Expand(int cell, Vector3 target)
    {
        var x = cell % Width;
        var z = cell / Width;
        for (var dz = -1; dz <= 1; dz++)
        for (var dx = -1; dx <= 1; dx++)
        {
            if (dx == 0 && dz == 0)
                continue;
            int nx = x + dx,
                nz = z + dz;
            if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth)
                continue;
            var next = nz * Width + nx;
            if (!_walkable[next] || MathF.Abs(_height[next] - _height[cell]) > 0.6f)
                continue;
            // No cutting corners past a blocked cell.
            if (dx != 0 && dz != 0 && (!_walkable[z * Width + nx] || !_walkable[nz * Width + x]))
                continue;
            // In metres, as Heuristic is: with 0.5 cells a straight step adds 0.5 and a diagonal
            // one about 0.707.
            var cost = _cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f) * CellSize;
            // The stamp is tested first because an unstamped cell still holds values from an
            // earlier search.
            if (_stamp[next] == _search && (_closed[next] || cost >= _cost[next]))
                continue;
            Visit(next, cost, cell);
            _open.Enqueue(next, cost + HeuristicWeight * Heuristic(next, target));
        }
    }

    private void Visit(int cell, float cost, int parent)
    {
        if (_stamp[cell] != _search)
        {
            _stamp[cell] = _search;
            _closed[cell] = false;
        }
        _cost[cell] = cost;
        _parent[cell] = parent;
    }

    /// <summary>
    /// Length of the shortest eight-way walk over open ground, height ignored: 3 across and 4 along
    /// gives 4 + 0.414 * 3, about 5.24.
    /// </summary>
    private float Heuristic(int cell, Vector3 target)
    {
        var c = CellCenter(cell);
        var dx = MathF.Abs(c.X - target.X);
        var dz = MathF.Abs(c.Z - target.Z);
        return MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
    }

    /// <summary>
    /// Follows parents back from the end until the start's -1. When the end is the start cell, the
    /// path has the start as its one corner.
    /// </summary>
    private void Straighten(Vector3 start, int end, NavMeshPath path)
    {
        _cells.Clear();
        for (var cell = end; cell >= 0; cell = _parent[cell])
            _cells.Add(cell);
        _cells.Reverse();
        path.Corners.Add(start);
        var anchor = start;
        var i = 1;
        while (i < _cells.Count)
        {
            var far = i;
            // Cell i is accepted untested, so each round gains at least one cell. If 2 and 3 are
            // in view but 4 is not, the corner goes to 3 and the next round starts at 4.
            while (far + 1 < _cells.Count && Clear(anchor, CellCenter(_cells[far + 1])))
                far++;
            anchor = CellCenter(_cells[far]);
            path.Corners.Add(anchor);
            i = far + 1;
        }
    }

    /// <summary>True when a walker of the agent's radius can go straight between the two points.</summary>
    public bool Clear(Vector3 a, Vector3 b)
    {
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        var length = flat.Length();
        // Samples lie at most a quarter cell apart: 3 m over 0.5 cells takes 24 steps. The minimum
        // of 1 avoids dividing by zero when the points coincide.
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        var lastHeight = float.NaN;
        for (var s = 0; s <= steps; s++)
        {
            var p = Vector3.Lerp(a, b, s / (float)steps);
            if (!CellOf(p, out var cell) || !_walkable[cell])
                return false;
            // Compares neighbouring samples, so a long gentle ramp passes while a single step
            // above 0.6 does not.
            if (!float.IsNaN(lastHeight) && MathF.Abs(_height[cell] - lastHeight) > 0.6f)
                return false;
            lastHeight = _height[cell];
        }
        return true;
    }
}
