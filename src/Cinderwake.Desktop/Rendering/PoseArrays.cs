using System.Numerics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The posed positions and normals of figures' copies that were freed, kept by vertex count for the next copy of the
/// same size: a figure spawned mid-fight, after the spares of the fallen ones were swept, would otherwise make the
/// largest allocation of its frame. What is kept is bounded in all.
/// </summary>
internal sealed class PoseArrays(int mostVertices = PoseArrays.MostVertices)
{
    /// <summary>About 3 MB of posed vertices: some fifty figures of a fight, little beside the memory's bound.</summary>
    public const int MostVertices = 1 << 17;

    private readonly Dictionary<int, Stack<(Vector3[] Positions, Vector3[] Normals)>> _kept = [];

    /// <summary>Vertices held, both arrays of a pair counted once.</summary>
    public int Vertices { get; private set; }

    /// <summary>A pair of arrays of exactly <paramref name="vertices"/>, kept ones first.</summary>
    public (Vector3[] Positions, Vector3[] Normals) Take(int vertices)
    {
        if (_kept.TryGetValue(vertices, out var kept) && kept.TryPop(out var pair))
        {
            Vertices -= vertices;
            return pair;
        }
        return (new Vector3[vertices], new Vector3[vertices]);
    }

    /// <summary>Keeps a pair for a later copy of its size, unless that would hold more than the bound.</summary>
    public void Put(Vector3[] positions, Vector3[] normals)
    {
        var vertices = positions.Length;
        if (vertices == 0 || normals.Length != vertices || Vertices + vertices > mostVertices)
            return;
        if (!_kept.TryGetValue(vertices, out var kept))
            _kept[vertices] = kept = new Stack<(Vector3[], Vector3[])>();
        kept.Push((positions, normals));
        Vertices += vertices;
    }
}
