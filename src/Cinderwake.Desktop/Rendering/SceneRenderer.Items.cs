using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    private const int CullEngineBack = 0;

    private const int SweepInterval = 600;

    private readonly List<object> _stale = [];
    private readonly List<(float Distance, int Index)> _opaque = [];
    private readonly Dictionary<Engine.Rendering.Mesh, int> _broken = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Engine.Rendering.Mesh Mesh, Matrix4x4[] Palette, SkinnedCopy Copy)> _posing = [];
    private readonly Action<int> _poseOne;
    private RlMaterialHolder? _depthMaterial;

    private void DrawOpaque(DrawList list, ref CameraDraw camera, in Frustum frustum)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullEngineBack);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _opaque.Clear();
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (item.Material.IsTransparent || (item.Static && _batcher.Holds(i)))
                continue;
            if (!Layers.Contains(camera.CullingMask, item.Layer))
                continue;
            if (!frustum.Intersects(item.WorldBounds))
            {
                Culled++;
                continue;
            }
            _opaque.Add((Vector3.DistanceSquared(item.WorldBounds.Center, camera.Position), i));
        }
        // Near to far, so that the depth test spares the pixels hidden behind what came first.
        _opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, index) in _opaque)
            DrawItem(ref list.Meshes[index]);
        _batcher.Draw(this, camera.CullingMask, frustum);
    }

    private void DrawBlended(DrawList list, ref CameraDraw camera, in Frustum frustum)
    {
        _blended.Clear();
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (!item.Material.IsTransparent || !Layers.Contains(camera.CullingMask, item.Layer))
                continue;
            if (!frustum.Intersects(item.WorldBounds))
            {
                Culled++;
                continue;
            }
            _blended.Add((Vector3.DistanceSquared(item.WorldBounds.Center, camera.Position), i));
        }
        if (_blended.Count == 0)
            return;
        _blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (_, index) in _blended)
            DrawItem(ref list.Meshes[index]);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Draws one item with the lit program, skinning it on the CPU first when it has a palette.</summary>
    internal void DrawItem(ref MeshDraw item)
    {
        var (gpu, transform) = Prepare(ref item);
        if (gpu is null || item.SubMesh >= gpu.Parts.Length)
            return;
        var material = item.Material;
        var program = material.MainTexture is null ? _plain : _lit;
        _material.Shader = program.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = Textures.Get(material.MainTexture ?? Texture.White);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = GpuMesh.ToColor(material.Color);
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = _shadow.Texture;
        var scale = material.TextureScale;
        var offset = material.TextureOffset;
        program.Set(program.UvTransform, new Vector4(offset.X, offset.Y, scale.X, scale.Y));
        program.Set(program.Emission, material.Emission);
        var unlit = material.Shader is ShaderKind.Unlit or ShaderKind.Particle or ShaderKind.Additive ? 1f : 0f;
        var foam = material.Shader == ShaderKind.Water ? MathF.Max(0.05f, material.GetFloat("_FoamSpeed")) : 0f;
        var twoSided = material.DoubleSided ? 1f : 0f;
        program.Set(program.Surface, new Vector4(unlit, foam, item.ReceiveShadows ? 1 : 0, twoSided));
        if (material.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        if (material.Shader == ShaderKind.Additive)
            Rlgl.SetBlendMode(BlendMode.Additive);
        Raylib.DrawMesh(gpu.Parts[item.SubMesh], _material, GlSpace.ToRaylib(transform));
        DrawCalls++;
        if (material.Shader == ShaderKind.Additive)
            Rlgl.SetBlendMode(BlendMode.Alpha);
        if (material.DoubleSided)
            Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws one item into the shadow map.</summary>
    internal void DrawDepth(ref MeshDraw item)
    {
        var (gpu, transform) = Prepare(ref item);
        if (gpu is null || item.SubMesh >= gpu.Parts.Length)
            return;
        _depthMaterial ??= new RlMaterialHolder(_depth);
        Raylib.DrawMesh(gpu.Parts[item.SubMesh], _depthMaterial.Material, GlSpace.ToRaylib(transform));
        DrawCalls++;
    }

    private (GpuMesh? Gpu, Matrix4x4 Transform) Prepare(ref MeshDraw item)
    {
        if (item.Skin is null)
            return (MeshFor(item.Mesh), item.World);
        return (Skin(ref item), Matrix4x4.Identity);
    }

    /// <summary>Frees device copies of meshes and skins that have not been drawn for a while.</summary>
    private void Sweep()
    {
        if (_frame % SweepInterval != 0)
            return;
        var oldest = _frame - SweepInterval;
        _stale.Clear();
        foreach (var (mesh, gpu) in _meshes)
            if (gpu.LastUsed < oldest)
                _stale.Add(mesh);
        foreach (var mesh in _stale)
            Release((Engine.Rendering.Mesh)mesh);
        _stale.Clear();
        foreach (var (key, copy) in _skinned)
            if (copy.Frame < oldest)
                _stale.Add(key);
        foreach (var key in _stale)
        {
            _skinned[key].Gpu.Dispose();
            _skinned.Remove(key);
        }
        _stale.Clear();
    }

    /// <summary>
    /// Uploads the meshes and textures of the list that the device has no copy of yet: under a cover (a loading
    /// screen) nothing shows, and their first visible frame then finds them ready. True when anything was new.
    /// </summary>
    private bool Upload(DrawList list)
    {
        var uploaded = false;
        for (var b = 0; b < _batcher.BatchCount; b++)
            uploaded |= Upload(_batcher.MeshOf(b));
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (item.Static && _batcher.Holds(i))
                continue;
            if (item.Skin is null)
                uploaded |= Upload(item.Mesh);
            else if (!_skinned.ContainsKey(item.Source ?? item.Mesh))
            {
                Prepare(ref item);
                uploaded = true;
            }
            uploaded |= Textures.Upload(item.Material.MainTexture ?? Texture.White);
        }
        return uploaded;
    }

    private bool Upload(Engine.Rendering.Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
            return false;
        MeshFor(mesh);
        return true;
    }

    internal void Release(Engine.Rendering.Mesh mesh)
    {
        if (_meshes.Remove(mesh, out var gpu))
            gpu.Dispose();
    }

    internal GpuMesh? MeshFor(Engine.Rendering.Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsed = _frame;
            return gpu;
        }
        gpu?.Dispose();
        _meshes.Remove(mesh);
        // A mesh that cannot be drawn is reported once per version, not every frame.
        if (_broken.TryGetValue(mesh, out var brokenVersion) && brokenVersion == mesh.Version)
            return null;
        gpu = GpuMesh.Upload(mesh, dynamic: false);
        if (gpu is null)
        {
            _broken[mesh] = mesh.Version;
            return null;
        }
        _meshes[mesh] = gpu;
        gpu.LastUsed = _frame;
        return gpu;
    }

    private GpuMesh? Skin(ref MeshDraw item)
    {
        if (CopyFor(ref item) is not { } copy)
            return null;
        if (copy.Frame != _frame)
        {
            CpuSkin(item.Mesh, item.Skin!, copy.Positions, copy.Normals);
            copy.Gpu.UpdateVertices(copy.Positions, copy.Normals);
            copy.Frame = _frame;
        }
        return copy.Gpu;
    }

    /// <summary>
    /// Poses at once, spread over the cores, every skinned item that a pass of this frame will draw: those in
    /// <paramref name="seen"/> on the camera's layers and the casters in <paramref name="sun"/> on
    /// <paramref name="sunMask"/>. Anything else is still posed when first drawn.
    /// </summary>
    private void SkinAhead(DrawList list, in Frustum seen, int cameraMask, in Frustum sun, int sunMask)
    {
        _posing.Clear();
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (item.Skin is not { } palette)
                continue;
            var drawn = Layers.Contains(cameraMask, item.Layer) && seen.Intersects(item.WorldBounds);
            var casts =
                item.CastShadows
                && !item.Material.IsTransparent
                && Layers.Contains(sunMask, item.Layer)
                && sun.Intersects(item.WorldBounds);
            if (!drawn && !casts || CopyFor(ref item) is not { } copy || copy.Frame == _frame)
                continue;
            copy.Frame = _frame;
            _posing.Add((item.Mesh, palette, copy));
        }
        if (_posing.Count > 1)
            Parallel.For(0, _posing.Count, _poseOne);
        else if (_posing.Count == 1)
            PoseOne(0);
        foreach (var (_, _, copy) in _posing)
            copy.Gpu.UpdateVertices(copy.Positions, copy.Normals);
        _posing.Clear();
    }

    private void PoseOne(int index)
    {
        var (mesh, palette, copy) = _posing[index];
        CpuSkin(mesh, palette, copy.Positions, copy.Normals);
    }

    /// <summary>The item's device copy for posed vertices, made on first use; null when it cannot be drawn.</summary>
    private SkinnedCopy? CopyFor(ref MeshDraw item)
    {
        var key = item.Source ?? item.Mesh;
        var mesh = item.Mesh;
        if (_skinned.TryGetValue(key, out var copy) && copy.Positions.Length == mesh.VertexCount)
            return copy;
        copy?.Gpu.Dispose();
        _skinned.Remove(key);
        if (_broken.TryGetValue(mesh, out var brokenVersion) && brokenVersion == mesh.Version)
            return null;
        var gpu = GpuMesh.Upload(mesh, dynamic: true);
        if (gpu is null)
        {
            _broken[mesh] = mesh.Version;
            return null;
        }
        copy = new SkinnedCopy(gpu, mesh.VertexCount);
        _skinned[key] = copy;
        return copy;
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
            normals[v] = normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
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

    /// <summary>A Raylib material that only carries a program.</summary>
    private sealed class RlMaterialHolder(Shader shader)
    {
        public Raylib_cs.Material Material = Create(shader);

        private static Raylib_cs.Material Create(Shader shader)
        {
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            return material;
        }
    }
}
