using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// A device mesh refilled every frame with a run of see-through items in world space. It grows to the largest run
/// and is drawn with as many triangles as the run has.
/// </summary>
internal sealed unsafe class RunMesh : IDisposable
{
    private const int BufferPositions = 0;
    private const int BufferUvs = 1;
    private const int BufferNormals = 2;
    private const int BufferColors = 3;
    private const int BufferIndices = 6;
    private const int FirstCapacity = 4096;

    private RlMesh _part;
    private int _vertices;
    private int _indices;

    /// <summary>Fills the mesh with the run just merged and gives the part to draw.</summary>
    public RlMesh Fill(BlendedRuns run, int indices)
    {
        Reserve(run.Vertices, indices);
        Update(BufferPositions, run.Positions, run.Vertices);
        Update(BufferNormals, run.Normals, run.Vertices);
        Update(BufferColors, run.Colors, run.Vertices);
        Update(BufferUvs, run.Uvs, run.Vertices);
        Update(BufferIndices, run.Indices, indices);
        var part = _part;
        part.TriangleCount = indices / 3;
        return part;
    }

    public void Dispose()
    {
        if (_vertices > 0)
            Raylib.UnloadMesh(_part);
        _vertices = 0;
        _indices = 0;
    }

    private void Update<T>(int buffer, T[] data, int count)
        where T : unmanaged
    {
        fixed (T* p = data)
            Raylib.UpdateMeshBuffer(_part, buffer, p, count * sizeof(T), 0);
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertices <= _vertices && indices <= _indices)
            return;
        var vertexCapacity = Math.Max(_vertices, FirstCapacity);
        while (vertexCapacity < vertices)
            vertexCapacity *= 2;
        var indexCapacity = Math.Max(_indices, FirstCapacity * 3 / 2);
        while (indexCapacity < indices)
            indexCapacity *= 2;
        Dispose();
        // Sized for the largest run yet; the device's copies start zeroed and are written over before each draw.
        var part = new RlMesh(vertexCapacity, indexCapacity / 3);
        part.AllocVertices();
        part.AllocNormals();
        part.AllocColors();
        part.AllocTexCoords();
        part.AllocIndices();
        Raylib.UploadMesh(ref part, true);
        DeviceWork.Mesh(vertexCapacity, "see-through run");
        GpuMesh.FreeHostCopies(ref part);
        _part = part;
        _vertices = vertexCapacity;
        _indices = part.TriangleCount * 3;
    }
}
