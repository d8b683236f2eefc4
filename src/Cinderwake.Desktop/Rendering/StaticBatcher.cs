using System.Numerics;
using System.Runtime.CompilerServices;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Merges opaque items marked static into one world-space mesh per material and layer, so that a stage's props
/// cost a few draws. The merge is rebuilt only when the set of static items changes: the same items listed in
/// another order (a window or a figure coming or going before them) keep their batches, and the items each batch
/// holds are found again at their new places.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const int MaxBatchVertices = ushort.MaxValue;

    private readonly List<Batch> _batches = [];
    private readonly HashSet<int> _held = [];
    private readonly HashSet<(Material, int, bool)> _merged = [];
    private readonly List<int> _static = [];
    private long _signature;

    public int BatchCount => _batches.Count;

    /// <summary>The merged mesh of batch <paramref name="index"/>.</summary>
    public Engine.Rendering.Mesh MeshOf(int index) => _batches[index].Draw.Mesh;

    /// <summary>Whether item <paramref name="index"/> of this frame is drawn by a batch.</summary>
    public bool Holds(int index) => _held.Contains(index);

    /// <summary>
    /// Brings the batches up to the static items of <paramref name="list"/>; the device copies of batches that are
    /// made anew go to <paramref name="release"/>.
    /// </summary>
    public void Prepare(DrawList list, Action<Engine.Rendering.Mesh>? release)
    {
        var signature = Signature(list, _static);
        if (signature == _signature && _static.Count > 0)
        {
            _held.Clear();
            foreach (var index in _static)
            {
                ref var item = ref list.Meshes[index];
                if (_merged.Contains((item.Material, item.Layer, item.CastShadows)))
                    _held.Add(index);
            }
            return;
        }
        _signature = signature;
        Clear(release);
        if (_static.Count < 2)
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

    private void Clear(Action<Engine.Rendering.Mesh>? release)
    {
        foreach (var batch in _batches)
            release?.Invoke(batch.Draw.Mesh);
        _batches.Clear();
        _held.Clear();
        _merged.Clear();
    }

    private static bool Batchable(in MeshDraw item) => item.Static && item.Skin is null && !item.Blended;

    /// <summary>
    /// A digest of the static items that does not depend on their order (a sum of each item's own digest), with
    /// their count in the low half; their places in the list go to <paramref name="places"/>.
    /// </summary>
    private static long Signature(DrawList list, List<int> places)
    {
        places.Clear();
        ulong sum = 0;
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (!Batchable(item))
                continue;
            places.Add(i);
            var hash = HashCode.Combine(
                item.Source is null ? 0 : RuntimeHelpers.GetHashCode(item.Source),
                RuntimeHelpers.GetHashCode(item.Mesh),
                RuntimeHelpers.GetHashCode(item.Material),
                item.Mesh.Version,
                item.SubMesh,
                item.World,
                item.Layer,
                item.CastShadows
            );
            sum += Mix((uint)hash);
        }
        return (long)(sum & 0xFFFFFFFF00000000UL) | (uint)places.Count;
    }

    /// <summary>Spreads a 32-bit digest over 64 bits, so that sums of different sets seldom meet.</summary>
    private static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }

    private void Build(DrawList list)
    {
        var groups = new Dictionary<(Material, int, bool), List<int>>();
        foreach (var i in _static)
        {
            ref var item = ref list.Meshes[i];
            var key = (item.Material, item.Layer, item.CastShadows);
            if (!groups.TryGetValue(key, out var members))
                groups[key] = members = [];
            members.Add(i);
        }
        foreach (var ((material, layer, casts), members) in groups)
        {
            if (members.Count < 2)
                continue;
            _merged.Add((material, layer, casts));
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
