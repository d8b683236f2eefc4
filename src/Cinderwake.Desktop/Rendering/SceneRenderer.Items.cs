using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer : BlendedRuns.IDrawer
{
    private const int CullEngineBack = 0;

    /// <summary>What a draw's program may differ by from one frame to the next: the map, the fog and the lights.</summary>
    private static readonly int[] WarmKinds =
    [
        0,
        LitProgram.Mapped,
        LitProgram.Fogged,
        LitProgram.Mapped | LitProgram.Fogged,
    ];

    private static readonly int[] WarmLights = [0, LitProgram.TwoLights, LitProgram.FourLights];

    /// <summary>
    /// Frames a device copy outlives its last use. The device needs no such wait (a copy deleted while queued draws
    /// still read it lives on until they are done); the copies are kept as a cache, so that a figure back from a
    /// pool, an effect played again or a prop turned back into view finds its copy instead of costing its frame an
    /// upload. What a scene left behind held goes back 10 to 20 s later at the most.
    /// </summary>
    private const int SweepInterval = 600;

    /// <summary>Device copies freed in one sweep that tell of a scene left behind rather than a figure gone.</summary>
    private const int SceneLeftBehind = 64;

    private readonly List<object> _stale = [];

    /// <summary>The frame before which a mesh's device copy counts as unused at the sweep under way.</summary>
    private int _sweptBefore;
    private Func<GpuMesh, bool>? _unusedSinceSweep;
    private readonly List<(float Distance, int Index)> _opaque = [];
    private readonly Dictionary<Engine.Rendering.Mesh, int> _broken = new(ReferenceEqualityComparer.Instance);
    private RlMaterialHolder? _depthMaterial;

    private void DrawOpaque(DrawList list, ref CameraDraw camera, in Frustum frustum)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullEngineBack);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Solids replace what is under them: a solid's alpha must not mix in whatever the buffer held before.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _opaque.Clear();
        _timedFirst = true;
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (item.Blended || (item.Static && _batcher.Holds(i)))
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
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawBlended(DrawList list, ref CameraDraw camera, in Frustum frustum)
    {
        _blended.Clear();
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (!item.Blended || !Layers.Contains(camera.CullingMask, item.Layer))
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
        Blend(additive: false);
        _run = 0;
        _runs.Draw(list, _blended, this);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    Engine.Rendering.Mesh BlendedRuns.IDrawer.MeshFor(in MeshDraw item) => _detail.MeshFor(item, _detailPixels);

    (int Program, int Lights) BlendedRuns.IDrawer.ProgramFor(in MeshDraw item)
    {
        var (kind, lights, _) = ProgramFor(item);
        return (kind, lights);
    }

    void BlendedRuns.IDrawer.DrawItem(ref MeshDraw item) => DrawItem(ref item);

    void BlendedRuns.IDrawer.DrawRun(ref MeshDraw first, int indices, int program, int lights)
    {
        if (_run == _runMeshes.Count)
            _runMeshes.Add(new RunMesh());
        var part = _runMeshes[_run++].Fill(_runs, indices);
        var mapped = (program & LitProgram.Mapped) != 0;
        DrawPart(ref first, part, Matrix4x4.Identity, (program, lights, mapped), "see-through run");
    }

    private const int BlendZero = 0;
    private const int BlendOne = 1;
    private const int BlendSourceAlpha = 0x0302;
    private const int BlendOneMinusSourceAlpha = 0x0303;
    private const int BlendAdd = 0x8006;

    /// <summary>
    /// Blends what is drawn next over the picture, adding it when <paramref name="additive"/>. Over a target left
    /// clear for the sky, the alpha becomes how much of the sky each sample hides: a see-through surface its own
    /// share, a glowing one none.
    /// </summary>
    private void Blend(bool additive)
    {
        if (!_coverage)
        {
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            return;
        }
        Rlgl.SetBlendFactorsSeparate(
            BlendSourceAlpha,
            additive ? BlendOne : BlendOneMinusSourceAlpha,
            additive ? BlendZero : BlendOne,
            additive ? BlendOne : BlendOneMinusSourceAlpha,
            BlendAdd,
            BlendAdd
        );
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Draws one item with the lit program, skinning it on the CPU first when it has a palette.</summary>
    internal void DrawItem(ref MeshDraw item)
    {
        var (gpu, transform) = Prepare(ref item, _detail.MeshFor(item, _detailPixels));
        if (gpu is null || item.SubMesh >= gpu.Parts.Length)
            return;
        DrawPart(ref item, gpu.Parts[item.SubMesh], transform, ProgramFor(item), item.Mesh.Name);
    }

    private static bool Unlit(Engine.Rendering.Material material) =>
        material.Shader is ShaderKind.Unlit or ShaderKind.Particle or ShaderKind.Additive;

    /// <summary>The lit program an item is drawn with, the point lights that reach it and whether the map does.</summary>
    private (int Kind, int Lights, bool Mapped) ProgramFor(in MeshDraw item)
    {
        var material = item.Material;
        var mapped =
            _shadowed
            && item.ReceiveShadows
            && !Unlit(material)
            && ShadowReach.Touches(_lightViewProj, item.WorldBounds);
        var fogged = _fog is { } fog && FogReach.Touches(fog.Eye, fog.Start, item.WorldBounds);
        var lights = _lights.Reaching(item.WorldBounds);
        var kind = LitProgram.For(
            material.MainTexture is not null,
            material.Shader == ShaderKind.Water,
            mapped,
            fogged,
            BitOperations.PopCount((uint)lights)
        );
        return (kind, lights, mapped);
    }

    /// <summary>Draws a part of a device mesh placed by <paramref name="transform"/> as <paramref name="item"/> is drawn.</summary>
    private void DrawPart(
        ref MeshDraw item,
        Raylib_cs.Mesh part,
        in Matrix4x4 transform,
        (int Kind, int Lights, bool Mapped) chosen,
        string name
    )
    {
        var (kind, lights, mapped) = chosen;
        var material = item.Material;
        var unlit = Unlit(material);
        var program = _programs[kind];
        _material.Shader = program.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = Textures.Get(material.MainTexture ?? Texture.White);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = GpuMesh.ToColor(material.Color);
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = CurrentShadow.Texture;
        var scale = material.TextureScale;
        var offset = material.TextureOffset;
        var uvTransform = new Vector4(offset.X, offset.Y, scale.X, scale.Y);
        var foam = material.Shader == ShaderKind.Water ? MathF.Max(0.05f, material.GetFloat("_FoamSpeed")) : 0f;
        var twoSided = material.DoubleSided ? 1f : 0f;
        var surface = new Vector4(unlit ? 1 : 0, foam, item.ReceiveShadows ? 1 : 0, twoSided);
        program.SetDraw(uvTransform, material.Emission, surface, !item.Blended);
        program.SetLights(_lights, lights);
        if (material.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        if (material.Shader == ShaderKind.Additive)
            Blend(additive: true);
        var place = GlSpace.ToRaylib(transform);
        if (_warmPrograms)
        {
            var warm = new WarmDraw(part, place, uvTransform, material.Emission, surface, lights);
            Warm(warm, kind, !item.Blended);
            if (!item.Blended)
                WarmBlended(warm, kind);
        }
        var timer = Profile?.Draws;
        timer?.Start();
        Raylib.DrawMesh(part, _material, place);
        timer?.Stop(
            Profile!.Current ?? "",
            DrawKind(program.Shader.Id, _material.Maps[0].Texture.Id, item.Skin is not null, mapped),
            name
        );
        _drawCalls++;
        _triangles += part.TriangleCount;
        if (material.Shader == ShaderKind.Additive)
            Blend(additive: false);
        if (material.DoubleSided)
            Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws the same part with and without the map and the fog, and with each count of lights, so that a draw
    /// crossing the map's edge or the fog's start, or coming into a light's reach, later costs no frame.
    /// </summary>
    private void Warm(in WarmDraw draw, int kind, bool solid)
    {
        var own = kind & (LitProgram.Textured | LitProgram.Water);
        foreach (var count in WarmLights)
        foreach (var toggles in WarmKinds)
        {
            var other = own | toggles | count;
            if (other != kind)
                Draw(draw, other, solid);
        }
        _material.Shader = _programs[kind].Shader;
    }

    /// <summary>What an unseen draw that builds programs draws, and with which of the real draw's values.</summary>
    private readonly record struct WarmDraw(
        Raylib_cs.Mesh Part,
        Matrix4x4 Place,
        Vector4 UvTransform,
        Vector3 Emission,
        Vector4 Surface,
        int Lights
    );

    private void Draw(in WarmDraw draw, int kind, bool solid)
    {
        var program = _programs[kind];
        program.SetDraw(draw.UvTransform, draw.Emission, draw.Surface, solid);
        program.SetLights(_lights, draw.Lights);
        _material.Shader = program.Shader;
        Raylib.DrawMesh(draw.Part, _material, draw.Place);
    }

    /// <summary>
    /// Draws a solid part once more in every program of its kind of surface, fading as blended draws do: software
    /// GL builds a program for each way of blending, and what comes later fading (a bullet hole, a figure fading
    /// out) then costs no frame though nothing of its kind was in view under the cover. Once a frame for each kind
    /// of surface, and only fading: each program software GL builds stays in memory for good.
    /// </summary>
    private void WarmBlended(in WarmDraw draw, int kind)
    {
        var own = kind & (LitProgram.Textured | LitProgram.Water);
        if ((_warmedBlended & (1 << own)) != 0)
            return;
        _warmedBlended |= 1 << own;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Blend(additive: false);
        foreach (var count in WarmLights)
        foreach (var toggles in WarmKinds)
            Draw(draw, own | toggles | count, solid: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
        _programs[kind].SetDraw(draw.UvTransform, draw.Emission, draw.Surface, solid: true);
        _material.Shader = _programs[kind].Shader;
    }

    /// <summary>What set a timed draw apart from the one before it, by the bits of <see cref="DrawKind"/>.</summary>
    private static readonly string[] DrawKinds = Enumerable
        .Range(0, 32)
        .Select(k =>
            string.Join(
                "+",
                new[] { "program", "texture", "skinned", "mapped", "first" }
                    .Where((_, bit) => (k & (1 << bit)) != 0)
                    .DefaultIfEmpty("same")
            )
        )
        .ToArray();
    private uint _timedProgram;
    private uint _timedTexture;
    private bool _timedFirst;

    private string DrawKind(uint program, uint texture, bool skinned, bool mapped)
    {
        var kind =
            (program != _timedProgram ? 1 : 0)
            | (texture != _timedTexture ? 2 : 0)
            | (skinned ? 4 : 0)
            | (mapped ? 8 : 0)
            | (_timedFirst ? 16 : 0);
        _timedFirst = false;
        _timedProgram = program;
        _timedTexture = texture;
        return DrawKinds[kind];
    }

    /// <summary>Draws one item into the shadow map.</summary>
    internal void DrawDepth(ref MeshDraw item)
    {
        var (gpu, transform) = Prepare(ref item, _detail.MeshFor(item, _detailPixels));
        if (gpu is null || item.SubMesh >= gpu.Parts.Length)
            return;
        _depthMaterial ??= new RlMaterialHolder(_depth);
        var timer = Profile?.Draws;
        timer?.Start();
        Raylib.DrawMesh(gpu.ShadowParts[item.SubMesh], _depthMaterial.Material, GlSpace.ToRaylib(transform));
        timer?.Stop(Profile!.Current ?? "", item.Skin is null ? "depth" : "depth skinned", item.Mesh.Name);
        _drawCalls++;
        _shadowDrawCalls++;
        _shadowTriangles += gpu.Parts[item.SubMesh].TriangleCount;
    }

    /// <summary>
    /// Frees device copies of meshes and skins that have not been drawn for a while, and of textures that are gone.
    /// </summary>
    private void Sweep()
    {
        if (_frame % SweepInterval != 0)
            return;
        var oldest = _frame - SweepInterval;
        _sweptBefore = oldest;
        var released = _meshes.Sweep(_unusedSinceSweep ??= gpu => gpu.LastUsed < _sweptBefore, FreeMesh);
        released += Sweep(_skinned, oldest);
        released += Sweep(_skinnedLow, oldest);
        released += _spare.Sweep(oldest, Free);
        released += Textures.Sweep();
        // A scene left behind frees its copies all at once; the pages they held go back to the system.
        if (released >= SceneLeftBehind)
            NativeHeap.Trim();
    }

    private int Sweep(Dictionary<object, SkinnedCopy> copies, int oldest)
    {
        _stale.Clear();
        foreach (var (key, copy) in copies)
            if (Math.Max(copy.Frame, copy.Listed) < oldest)
                _stale.Add(key);
        foreach (var key in _stale)
        {
            Free(copies[key]);
            copies.Remove(key);
        }
        var released = _stale.Count;
        _stale.Clear();
        return released;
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
            uploaded |= Upload(ref item, item.Mesh);
            if (item.Mesh.LowDetail is { } low)
                uploaded |= Upload(ref item, low);
            uploaded |= Textures.Upload(item.Material.MainTexture ?? Texture.White);
        }
        return uploaded;
    }

    /// <summary>
    /// Uploads one of an item's meshes (its own or its low-detail version) when the device has none. A copy it
    /// finds counts as used: what a covered frame lists will show once the cover lifts, and the sweep must not free
    /// it in the meantime only for the next covered frame to upload it again.
    /// </summary>
    private bool Upload(ref MeshDraw item, Engine.Rendering.Mesh mesh)
    {
        if (item.Skin is null)
            return Upload(mesh);
        var copies = ReferenceEquals(mesh, item.Mesh) ? _skinned : _skinnedLow;
        if (copies.TryGetValue(item.Source ?? item.Mesh, out var held))
        {
            held.Listed = _frame;
            return false;
        }
        Prepare(ref item, mesh);
        return true;
    }

    private bool Upload(Engine.Rendering.Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsed = _frame;
            return false;
        }
        MeshFor(mesh);
        return true;
    }

    internal void Release(Engine.Rendering.Mesh mesh)
    {
        if (_meshes.Remove(mesh, out var gpu))
            gpu.Dispose();
    }

    private static readonly Action<GpuMesh> FreeMesh = gpu => gpu.Dispose();

    internal GpuMesh? MeshFor(Engine.Rendering.Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsed = _frame;
            return gpu;
        }
        if (_meshes.Remove(mesh, out var changed))
            changed.Dispose();
        // A mesh that cannot be drawn is reported once per version, not every frame.
        if (_broken.TryGetValue(mesh, out var brokenVersion) && brokenVersion == mesh.Version)
            return null;
        gpu = GpuMesh.Upload(mesh, dynamic: false);
        if (gpu is null)
        {
            _broken[mesh] = mesh.Version;
            return null;
        }
        _meshes.Set(mesh, gpu);
        gpu.LastUsed = _frame;
        return gpu;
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
