using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Merges opaque items marked static into one world-space mesh per material and layer, so that a stage's props
/// cost a few draws. The merge is rebuilt only when the set of static items changes.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const int MaxBatchVertices = ushort.MaxValue;

    private readonly List<Batch> _batches = [];
    private readonly HashSet<int> _held = [];
    private long _signature;

    public int BatchCount => _batches.Count;

    /// <summary>The merged mesh of batch <paramref name="index"/>.</summary>
    public Engine.Rendering.Mesh MeshOf(int index) => _batches[index].Draw.Mesh;

    /// <summary>Whether item <paramref name="index"/> of this frame is drawn by a batch.</summary>
    public bool Holds(int index) => _held.Contains(index);

    public void Prepare(DrawList list, SceneRenderer renderer)
    {
        var signature = Signature(list, out var count);
        if (signature == _signature && count > 0)
            return;
        _signature = signature;
        Clear(renderer);
        if (count < 2)
            return;
        Build(list);
    }

    public void Draw(SceneRenderer renderer, int cullingMask, in Frustum frustum)
    {
        foreach (var batch in _batches)
        {
            if (!Layers.Contains(cullingMask, batch.Draw.Layer) || !frustum.Intersects(batch.Draw.WorldBounds))
                continue;
            var draw = batch.Draw;
            renderer.DrawItem(ref draw);
        }
    }

    /// <summary>The batches that cast shadows, into the shadow map.</summary>
    public void DrawDepth(SceneRenderer renderer, int cullingMask, in Frustum frustum)
    {
        foreach (var batch in _batches)
        {
            if (!batch.Draw.CastShadows || !Layers.Contains(cullingMask, batch.Draw.Layer))
                continue;
            if (!frustum.Intersects(batch.Draw.WorldBounds))
                continue;
            var draw = batch.Draw;
            renderer.DrawDepth(ref draw);
        }
    }

    public void Dispose() => Clear(null);

    private void Clear(SceneRenderer? renderer)
    {
        foreach (var batch in _batches)
            renderer?.Release(batch.Draw.Mesh);
        _batches.Clear();
        _held.Clear();
    }

    private static long Signature(DrawList list, out int count)
    {
        var hash = new HashCode();
        count = 0;
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (!item.Static || item.Skin is not null || item.Blended)
                continue;
            count++;
            hash.Add(i);
            hash.Add(item.Source is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.Source));
            hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.Mesh));
            hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.Material));
            hash.Add(item.Mesh.Version);
            hash.Add(item.World);
            hash.Add(item.Layer);
        }
        return ((long)hash.ToHashCode() << 32) | (uint)count;
    }

    private void Build(DrawList list)
    {
        var groups = new Dictionary<(Material, int, bool), List<int>>();
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (!item.Static || item.Skin is not null || item.Blended)
                continue;
            var key = (item.Material, item.Layer, item.CastShadows);
            if (!groups.TryGetValue(key, out var members))
                groups[key] = members = [];
            members.Add(i);
        }
        foreach (var ((material, layer, casts), members) in groups)
        {
            if (members.Count < 2)
                continue;
            var merged = new MeshBuilder();
            foreach (var index in members)
            {
                ref var item = ref list.Meshes[index];
                if (merged.Vertices + item.Mesh.VertexCount > MaxBatchVertices)
                    Flush(merged, material, layer, casts);
                merged.Add(item.Mesh, item.SubMesh, item.World);
                _held.Add(index);
            }
            Flush(merged, material, layer, casts);
        }
    }

    private void Flush(MeshBuilder builder, Material material, int layer, bool casts)
    {
        if (builder.Vertices == 0)
            return;
        var mesh = builder.Take($"static batch {_batches.Count}");
        _batches.Add(
            new Batch(
                new MeshDraw
                {
                    Mesh = mesh,
                    Material = material,
                    World = Matrix4x4.Identity,
                    WorldBounds = mesh.Bounds,
                    Layer = layer,
                    CastShadows = casts,
                    ReceiveShadows = true,
                    Static = true,
                }
            )
        );
    }

    private sealed record Batch(MeshDraw Draw);

    /// <summary>Collects world-space copies of sub-meshes.</summary>
    private sealed class MeshBuilder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector4> _colors = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        public int Vertices => _positions.Count;

        public void Add(Engine.Rendering.Mesh mesh, int subMesh, in Matrix4x4 world)
        {
            var start = _positions.Count;
            for (var v = 0; v < mesh.VertexCount; v++)
            {
                _positions.Add(Vector3.Transform(mesh.Positions[v], world));
                var n = v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY;
                var worldNormal = Vector3.TransformNormal(n, world);
                _normals.Add(worldNormal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(worldNormal));
                _colors.Add(v < mesh.Colors.Length ? mesh.Colors[v] : Vector4.One);
                _uvs.Add(v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero);
            }
            var sub = mesh.GetSubMesh(subMesh);
            // A mirroring transform turns the winding over; keep fronts in front.
            var flip = world.GetDeterminant() < 0;
            for (var i = 0; i + 2 < sub.IndexCount; i += 3)
            {
                var a = mesh.Indices[sub.IndexStart + i] + start;
                var b = mesh.Indices[sub.IndexStart + i + 1] + start;
                var c = mesh.Indices[sub.IndexStart + i + 2] + start;
                _indices.Add(a);
                _indices.Add(flip ? c : b);
                _indices.Add(flip ? b : c);
            }
        }

        public Engine.Rendering.Mesh Take(string name)
        {
            var mesh = new Engine.Rendering.Mesh(name)
            {
                Positions = [.. _positions],
                Normals = [.. _normals],
                Colors = [.. _colors],
                Uvs = [.. _uvs],
                Indices = [.. _indices],
            };
            mesh.RecalculateBounds();
            _positions.Clear();
            _normals.Clear();
            _colors.Clear();
            _uvs.Clear();
            _indices.Clear();
            return mesh;
        }
    }
}
