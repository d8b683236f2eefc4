using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Navigation;

/// <summary>
/// Walkable ground as a grid of square cells over a box, each with the height of the ground there. Built from the
/// active <see cref="NavMeshSource"/> marks inside the box; blocks are widened by the agent radius.
/// </summary>
public sealed partial class NavMeshData
{
    public const float DefaultCellSize = 0.5f;
    public const float DefaultAgentRadius = 0.3f;

    private bool[] _walkable = [];
    private float[] _height = [];

    public float CellSize { get; }

    public float AgentRadius { get; set; } = DefaultAgentRadius;

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    /// <summary>Bumped by every build; agents re-plan when it changes.</summary>
    public int Version { get; private set; }

    public NavMeshData(float cellSize = DefaultCellSize) => CellSize = cellSize;

    /// <summary>Rebuilds the grid over the box from the marks found in the world now.</summary>
    public void Build(World world, Vector3 center, Vector3 size)
    {
        var boxes = new List<NavMeshBuildSource>();
        NavMesh.CollectSources(world, boxes);
        Build(boxes, center, size);
    }

    /// <summary>Rebuilds from explicit boxes (walkable tops and blocks).</summary>
    public void Build(IReadOnlyList<NavMeshBuildSource> boxes, Vector3 center, Vector3 size)
    {
        Min = center - size * 0.5f;
        Max = center + size * 0.5f;
        Width = Math.Max(1, (int)MathF.Ceiling(size.X / CellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling(size.Z / CellSize));
        var count = Width * Depth;
        if (_walkable.Length != count)
        {
            _walkable = new bool[count];
            _height = new float[count];
            ResizeSearch(count);
        }
        Array.Clear(_walkable);
        Array.Fill(_height, float.NegativeInfinity);
        foreach (var box in boxes)
            if (box.Walkable && box.Max.Y >= Min.Y && box.Max.Y <= Max.Y)
                Rasterise(box.Min, box.Max, 0f, cell => MarkGround(cell, box.Max.Y));
        foreach (var box in boxes)
            if (!box.Walkable)
                Rasterise(box.Min, box.Max, AgentRadius, cell => Block(cell, box.Min.Y, box.Max.Y));
        Version++;
    }

    public bool Contains(Vector3 point) => point.X >= Min.X && point.X <= Max.X && point.Z >= Min.Z && point.Z <= Max.Z;

    public bool IsWalkable(Vector3 point) => CellOf(point, out var cell) && _walkable[cell];

    public float HeightAt(int cell) => _height[cell];

    internal bool CellOf(Vector3 point, out int cell)
    {
        var x = (int)MathF.Floor((point.X - Min.X) / CellSize);
        var z = (int)MathF.Floor((point.Z - Min.Z) / CellSize);
        cell = z * Width + x;
        return x >= 0 && x < Width && z >= 0 && z < Depth;
    }

    internal Vector3 CellCenter(int cell)
    {
        var x = cell % Width;
        var z = cell / Width;
        return new Vector3(Min.X + (x + 0.5f) * CellSize, _height[cell], Min.Z + (z + 0.5f) * CellSize);
    }

    internal bool Walkable(int cell) => _walkable[cell];

    /// <summary>The walkable cell nearest the point within the distance, searching outward ring by ring.</summary>
    internal bool NearestWalkable(Vector3 point, float maxDistance, out int found)
    {
        found = -1;
        var x0 = (int)MathF.Floor((point.X - Min.X) / CellSize);
        var z0 = (int)MathF.Floor((point.Z - Min.Z) / CellSize);
        var rings = (int)MathF.Ceiling(maxDistance / CellSize);
        var best = float.MaxValue;
        for (var ring = 0; ring <= rings; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            for (var dx = -ring; dx <= ring; dx++)
            {
                if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring)
                    continue;
                int x = x0 + dx,
                    z = z0 + dz;
                if (x < 0 || z < 0 || x >= Width || z >= Depth)
                    continue;
                var cell = z * Width + x;
                if (!_walkable[cell])
                    continue;
                var d = Vector3.DistanceSquared(CellCenter(cell), point);
                if (d < best)
                {
                    best = d;
                    found = cell;
                }
            }
            // A nearer cell can still lie one ring further out diagonally; stop one ring after the first find.
            if (found >= 0 && ring * CellSize > MathF.Sqrt(best) + CellSize)
                break;
        }
        return found >= 0 && MathF.Sqrt(best) <= maxDistance + CellSize;
    }

    private void MarkGround(int cell, float top)
    {
        _walkable[cell] = true;
        _height[cell] = MathF.Max(_height[cell], top);
    }

    // A block stops the cell only when it stands on the ground there (not above head height, not below the floor).
    private void Block(int cell, float bottom, float top)
    {
        if (!_walkable[cell])
            return;
        var ground = _height[cell];
        if (top > ground + 0.2f && bottom < ground + 1.8f)
            _walkable[cell] = false;
    }

    private void Rasterise(Vector3 min, Vector3 max, float grow, Action<int> mark)
    {
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - grow - Min.X) / CellSize));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X + grow - Min.X) / CellSize));
        var z0 = Math.Max(0, (int)MathF.Floor((min.Z - grow - Min.Z) / CellSize));
        var z1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Z + grow - Min.Z) / CellSize));
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            // Cell centres decide, so a mark covers the cells whose middle lies inside it.
            var cx = Min.X + (x + 0.5f) * CellSize;
            var cz = Min.Z + (z + 0.5f) * CellSize;
            if (cx < min.X - grow || cx > max.X + grow || cz < min.Z - grow || cz > max.Z + grow)
                continue;
            mark(z * Width + x);
        }
    }
}
