using System.Numerics;
using Cinderwake.Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Cinderwake.Desktop.Rendering;

/// <summary>An engine mesh uploaded to the device, one Raylib mesh per material slot.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxVertices = ushort.MaxValue;

    private GpuMesh(RlMesh[] parts, RlMesh[] shadowParts, int version, bool dynamic)
    {
        Parts = parts;
        ShadowParts = shadowParts;
        Version = version;
        Dynamic = dynamic;
    }

    public RlMesh[] Parts { get; }

    /// <summary>
    /// Per part, what the shadow map draws: the same triangles in the same order, over the same positions, with
    /// the corners that share a place (and bones) welded into one, so that each place is carried through the depth
    /// program once. A part whose corners share no place is its own shadow part.
    /// </summary>
    public RlMesh[] ShadowParts { get; }

    public int Version { get; }

    public bool Dynamic { get; }

    /// <summary>The renderer's frame number when it was last drawn.</summary>
    public int LastUsed { get; set; }

    /// <summary>Null when the mesh cannot be drawn (too many vertices, no triangles).</summary>
    public static GpuMesh? Upload(Engine.Rendering.Mesh mesh, bool dynamic)
    {
        if (mesh.VertexCount == 0 || mesh.Indices.Length == 0)
            return null;
        if (mesh.VertexCount > MaxVertices)
        {
            Engine.Scene.EngineLog.Error($"mesh {mesh.Name}: {mesh.VertexCount} vertices, at most {MaxVertices} draw");
            return null;
        }
        // A stray index would make the device read past the vertex buffer.
        foreach (var index in mesh.Indices)
        {
            if ((uint)index < (uint)mesh.VertexCount)
                continue;
            Engine.Scene.EngineLog.Error($"mesh {mesh.Name}: index {index} past its {mesh.VertexCount} vertices");
            return null;
        }
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            var sub = mesh.GetSubMesh(i);
            if (sub.IndexStart >= 0 && sub.IndexCount >= 0 && sub.IndexStart + sub.IndexCount <= mesh.Indices.Length)
                continue;
            Engine.Scene.EngineLog.Error($"mesh {mesh.Name}: material slot {i} runs past the index list");
            return null;
        }
        var parts = new RlMesh[mesh.SubMeshCount];
        var shadowParts = new RlMesh[parts.Length];
        var places = ShadowCorners.FirstOfPlace(mesh);
        for (var i = 0; i < parts.Length; i++)
        {
            var sub = mesh.GetSubMesh(i);
            parts[i] = UploadPart(mesh, sub, dynamic);
            shadowParts[i] = ShadowCorners.Upload(
                parts[i],
                mesh.Indices.AsSpan(sub.IndexStart, sub.IndexCount),
                places
            );
        }
        return new GpuMesh(parts, shadowParts, mesh.Version, dynamic);
    }

    /// <summary>Replaces positions and normals of every part (skinned meshes, after posing on the CPU).</summary>
    public void UpdateVertices(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        foreach (var part in Parts)
        {
            fixed (Vector3* p = positions)
                Raylib.UpdateMeshBuffer(part, 0, p, positions.Length * sizeof(Vector3), 0);
            fixed (Vector3* n = normals)
                Raylib.UpdateMeshBuffer(part, 2, n, normals.Length * sizeof(Vector3), 0);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < Parts.Length; i++)
        {
            if (ShadowParts[i].VaoId != Parts[i].VaoId)
                ShadowCorners.Unload(ShadowParts[i]);
            Raylib.UnloadMesh(Parts[i]);
        }
    }

    private static RlMesh UploadPart(Engine.Rendering.Mesh mesh, SubMesh sub, bool dynamic)
    {
        var count = mesh.VertexCount;
        var part = new RlMesh(count, sub.IndexCount / 3);
        part.AllocVertices();
        part.AllocNormals();
        part.AllocColors();
        part.AllocTexCoords();
        part.AllocIndices();
        var positions = part.VerticesAs<Vector3>();
        var normals = part.NormalsAs<Vector3>();
        var colors = part.ColorsAs<Color>();
        var uvs = part.TexCoordsAs<Vector2>();
        var indices = part.IndicesAs<ushort>();
        for (var v = 0; v < count; v++)
        {
            positions[v] = mesh.Positions[v];
            normals[v] = v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY;
            colors[v] = v < mesh.Colors.Length ? ToColor(mesh.Colors[v]) : Color.White;
            uvs[v] = v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero;
        }
        for (var i = 0; i < sub.IndexCount; i++)
            indices[i] = (ushort)mesh.Indices[sub.IndexStart + i];
        Raylib.UploadMesh(ref part, dynamic);
        DeviceWork.Mesh(count, mesh.Name);
        FreeHostCopies(ref part);
        return part;
    }

    /// <summary>
    /// Once uploaded, the vertex attributes live in the device's buffers, and drawing and updates go through those:
    /// the main-memory arrays Raylib keeps beside them are dropped. The indices stay, since Raylib draws a mesh
    /// indexed only while it still has them.
    /// </summary>
    internal static void FreeHostCopies(ref RlMesh part)
    {
        Raylib.MemFree(part.Vertices);
        Raylib.MemFree(part.Normals);
        Raylib.MemFree(part.Colors);
        Raylib.MemFree(part.TexCoords);
        part.Vertices = null;
        part.Normals = null;
        part.Colors = null;
        part.TexCoords = null;
    }

    public static Color ToColor(Vector4 c) =>
        new(
            (byte)Math.Clamp(c.X * 255f + 0.5f, 0, 255),
            (byte)Math.Clamp(c.Y * 255f + 0.5f, 0, 255),
            (byte)Math.Clamp(c.Z * 255f + 0.5f, 0, 255),
            (byte)Math.Clamp(c.W * 255f + 0.5f, 0, 255)
        );
}
