using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// A mesh that has a low-detail version is drawn in it where one metre shows less than this many pixels tall:
    /// about 13 m away for the battle camera, where a figure stands some 140 pixels tall.
    /// </summary>
    private const float LowDetailPixels = 75;

    /// <summary>
    /// The same for the shadow map, which shows less of a figure than the figure itself: only those near the camera
    /// cast in full.
    /// </summary>
    private const float LowDetailShadowPixels = 150;

    /// <summary>How often, in frames, the posing copies of figures that are gone are taken back for new ones.</summary>
    private const int ReclaimInterval = 30;

    private readonly Dictionary<object, SkinnedCopy> _skinnedLow = new(ReferenceEqualityComparer.Instance);

    /// <summary>Posing copies that no figure uses, by mesh: made ahead, or left by a figure that is gone.</summary>
    private readonly SpareCopies<Engine.Rendering.Mesh, SkinnedCopy> _spare = new();
    private readonly PoseArrays _poseArrays = new();
    private Action<SkinnedCopy>? _free;

    /// <summary>Frees a copy on the device and keeps its posing arrays for the next figure of its size.</summary>
    private Action<SkinnedCopy> Free => _free ??= FreeCopy;

    private void FreeCopy(SkinnedCopy copy)
    {
        copy.Gpu.Dispose();
        _poseArrays.Put(copy.Positions, copy.Normals);
    }

    private readonly List<object> _gone = [];
    private readonly List<(Engine.Rendering.Mesh Mesh, Matrix4x4[] Palette, SkinnedCopy Copy)> _posing = [];
    private readonly Action<int> _poseOne;
    private readonly WorkerCrew _crew = new(Math.Clamp(Environment.ProcessorCount - 1, 1, 7));

    /// <summary>How large things show to the camera being drawn.</summary>
    private DetailView _detail;

    private (GpuMesh? Gpu, Matrix4x4 Transform) Prepare(ref MeshDraw item, Engine.Rendering.Mesh mesh)
    {
        if (item.Skin is null)
            return (MeshFor(mesh), item.World);
        return (Skin(ref item, mesh), Matrix4x4.Identity);
    }

    private GpuMesh? Skin(ref MeshDraw item, Engine.Rendering.Mesh mesh)
    {
        if (CopyFor(ref item, mesh) is not { } copy)
            return null;
        if (copy.Frame != _frame)
        {
            copy.Frame = _frame;
            if (!copy.Pose.Same(item.Skin, mesh.Version))
            {
                copy.Pose.Remember(item.Skin, mesh.Version);
                CpuSkin(mesh, item.Skin!, copy.Positions, copy.Normals);
                copy.Gpu.UpdateVertices(copy.Positions, copy.Normals);
            }
        }
        return copy.Gpu;
    }

    /// <summary>
    /// Poses at once, spread over the cores, every skinned item that a pass of this frame will draw: those in
    /// <paramref name="seen"/> on the camera's layers, at the detail the camera <paramref name="view"/> picks, and
    /// the casters in <paramref name="sun"/> on <paramref name="sunMask"/> at the shadow's detail. Anything else is
    /// still posed when first drawn.
    /// </summary>
    private void SkinAhead(
        DrawList list,
        in Frustum seen,
        int cameraMask,
        in DetailView view,
        in Frustum sun,
        int sunMask
    )
    {
        _posing.Clear();
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (item.Skin is null)
                continue;
            if (Layers.Contains(cameraMask, item.Layer) && seen.Intersects(item.WorldBounds))
                PoseAhead(ref item, view.MeshFor(item, LowDetailPixels));
            if (
                item.CastShadows
                && !item.Blended
                && Layers.Contains(sunMask, item.Layer)
                && sun.Intersects(item.WorldBounds)
            )
                PoseAhead(ref item, view.MeshFor(item, LowDetailShadowPixels));
        }
        if (_posing.Count > 1)
            _crew.Run(_posing.Count, _poseOne);
        else if (_posing.Count == 1)
            PoseOne(0);
        foreach (var (_, _, copy) in _posing)
            copy.Gpu.UpdateVertices(copy.Positions, copy.Normals);
        _posing.Clear();
    }

    private void PoseAhead(ref MeshDraw item, Engine.Rendering.Mesh mesh)
    {
        if (CopyFor(ref item, mesh) is not { } copy || copy.Frame == _frame)
            return;
        copy.Frame = _frame;
        if (copy.Pose.Same(item.Skin, mesh.Version))
            return;
        copy.Pose.Remember(item.Skin, mesh.Version);
        _posing.Add((mesh, item.Skin!, copy));
    }

    private void PoseOne(int index)
    {
        var (mesh, palette, copy) = _posing[index];
        CpuSkin(mesh, palette, copy.Positions, copy.Normals);
    }

    /// <summary>
    /// The item's device copy for posed vertices of <paramref name="mesh"/> (the item's own or its low-detail
    /// version), made on first use; null when it cannot be drawn.
    /// </summary>
    private SkinnedCopy? CopyFor(ref MeshDraw item, Engine.Rendering.Mesh mesh)
    {
        var key = item.Source ?? item.Mesh;
        var copies = ReferenceEquals(mesh, item.Mesh) ? _skinned : _skinnedLow;
        if (copies.TryGetValue(key, out var copy) && copy.Positions.Length == mesh.VertexCount)
            return copy;
        // A copy of a mesh that changed its size may still be posing this frame: its arrays are not passed on.
        copy?.Gpu.Dispose();
        copies.Remove(key);
        if (_broken.TryGetValue(mesh, out var brokenVersion) && brokenVersion == mesh.Version)
            return null;
        copy = TakeSpare(mesh) ?? NewCopy(mesh);
        if (copy is not null)
            copies[key] = copy;
        return copy;
    }

    private SkinnedCopy? NewCopy(Engine.Rendering.Mesh mesh)
    {
        var gpu = GpuMesh.Upload(mesh, dynamic: true);
        if (gpu is not null)
            return new SkinnedCopy(gpu, mesh, _poseArrays.Take(mesh.VertexCount));
        _broken[mesh] = mesh.Version;
        return null;
    }

    private SkinnedCopy? TakeSpare(Engine.Rendering.Mesh mesh)
    {
        if (!_spare.TryTake(mesh, copy => copy.Fits(mesh), Free, out var copy))
            return null;
        copy.Frame = -1;
        copy.Pose.Forget();
        return copy;
    }

    /// <summary>
    /// Makes the plain meshes and the posing copies the list asks for ahead: a skinned mesh gets spare copies
    /// until it has one for each figure asked for.
    /// </summary>
    private void UploadAhead(DrawList list)
    {
        foreach (var (mesh, figures) in list.Ahead)
        {
            if (figures <= 0 || mesh.BoneWeights.Length != mesh.VertexCount)
            {
                Upload(mesh);
                continue;
            }
            while (_spare.Count(mesh) < figures && NewCopy(mesh) is { } copy)
                _spare.Put(mesh, copy, _frame);
        }
    }

    /// <summary>The posing copies of figures that have been destroyed become spares for the next ones.</summary>
    private void Reclaim()
    {
        if (_frame % ReclaimInterval != 0)
            return;
        Reclaim(_skinned);
        Reclaim(_skinnedLow);
    }

    private void Reclaim(Dictionary<object, SkinnedCopy> copies)
    {
        _gone.Clear();
        foreach (var key in copies.Keys)
            if (key is Engine.Scene.EngineObject { IsDestroyed: true })
                _gone.Add(key);
        foreach (var key in _gone)
            if (copies.Remove(key, out var copy))
                _spare.Put(copy.Mesh, copy, _frame);
        _gone.Clear();
    }

    private static void CpuSkin(Engine.Rendering.Mesh mesh, Matrix4x4[] palette, Vector3[] positions, Vector3[] normals)
    {
        var weights = mesh.BoneWeights;
        var last = palette.Length - 1;
        for (var v = 0; v < positions.Length; v++)
        {
            var p = mesh.Positions[v];
            var n = v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY;
            var w = weights[v];
            var position = Vector3.Zero;
            var normal = Vector3.Zero;
            Accumulate(p, n, palette[Math.Clamp(w.Bone0, 0, last)], w.Weight0, ref position, ref normal);
            if (w.Weight1 > 0)
                Accumulate(p, n, palette[Math.Clamp(w.Bone1, 0, last)], w.Weight1, ref position, ref normal);
            if (w.Weight2 > 0)
                Accumulate(p, n, palette[Math.Clamp(w.Bone2, 0, last)], w.Weight2, ref position, ref normal);
            if (w.Weight3 > 0)
                Accumulate(p, n, palette[Math.Clamp(w.Bone3, 0, last)], w.Weight3, ref position, ref normal);
            positions[v] = position;
            // The lit program makes every normal one long, so only one that points nowhere needs a direction here.
            normals[v] = normal == Vector3.Zero ? Vector3.UnitY : normal;
        }
    }

    private static void Accumulate(
        Vector3 p,
        Vector3 n,
        in Matrix4x4 m,
        float weight,
        ref Vector3 position,
        ref Vector3 normal
    )
    {
        position += Vector3.Transform(p, m) * weight;
        normal += Vector3.TransformNormal(n, m) * weight;
    }

    private sealed class SkinnedCopy(
        GpuMesh gpu,
        Engine.Rendering.Mesh mesh,
        (Vector3[] Positions, Vector3[] Normals) pose
    )
    {
        public GpuMesh Gpu { get; } = gpu;
        public Engine.Rendering.Mesh Mesh { get; } = mesh;
        public Vector3[] Positions { get; } = pose.Positions;
        public Vector3[] Normals { get; } = pose.Normals;

        /// <summary>Whether this copy can pose <paramref name="other"/>: the same mesh, not changed since.</summary>
        public bool Fits(Engine.Rendering.Mesh other) =>
            ReferenceEquals(other, Mesh) && Positions.Length == other.VertexCount && Gpu.Version == other.Version;

        /// <summary>The frame it was last posed in.</summary>
        public int Frame { get; set; } = -1;

        /// <summary>What its vertices on the device were last posed with.</summary>
        public PoseMemory Pose { get; } = new();

        /// <summary>The last frame under a cover that listed its figure without drawing it.</summary>
        public int Listed { get; set; } = -1;
    }
}
