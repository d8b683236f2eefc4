using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Draws a frame's world: the sun's shadow map, then each camera in order with its sky, opaque items, blended items,
/// particles and ribbons. Needs a current GL 3.3 context.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private const int ShadowSize = 1024;
    private const int MaxPointLights = DrawLights.Max;

    private readonly Vector4[] _pointPosRange = new Vector4[MaxPointLights];
    private readonly Vector3[] _pointColor = new Vector3[MaxPointLights];
    private readonly DrawLights _lights = new();

    // Most of the art is coloured per vertex with no texture, and its pixels skip the lookup; a draw out of the
    // shadow map's reach skips the map, and one nearer than where the fog starts skips the fog. Indexed by LitProgram.
    private readonly LitShader[] _programs = LitProgram.All();
    private readonly Shader _depth = Raylib.LoadShaderFromMemory(
        ShaderSources.DepthVertex,
        ShaderSources.DepthFragment
    );
    private readonly SkyShader _sky = new(sun: false);
    private readonly SkyShader _skyWithSun = new(sun: true);

    // The picture the sky's programs are warmed in for 3D pictures, made on the first frame under a cover.
    private const int PictureSkySize = 4;
    private RenderTexture2D _pictureSky;
    private readonly ImageEffectPass _effects = new();
    private readonly SmoothedTarget _smoothed = new();

    // Two maps, taken in turn: the next frame's is drawn while the device may still be drawing the world through
    // this one's.
    private readonly ShadowMap[] _shadows = [new(ShadowSize), new(ShadowSize)];
    private int _shadowTurn;
    private IntPtr _shadowDrawn;

    /// <summary>The device copies of plain meshes, holding the meshes themselves weakly.</summary>
    private readonly WeakCopies<Engine.Rendering.Mesh, GpuMesh> _meshes = new();
    private readonly Dictionary<object, SkinnedCopy> _skinned = new(ReferenceEqualityComparer.Instance);
    private readonly List<(float Distance, int Index)> _blended = [];
    private readonly BlendedRuns _runs = new();
    private readonly List<RunMesh> _runMeshes = [];

    /// <summary>The next of <see cref="_runMeshes"/> a run of this camera's see-through items goes into.</summary>
    private int _run;
    private readonly StaticBatcher _batcher = new();
    private Action<Engine.Rendering.Mesh>? _releaseBatch;
    private RlMaterial _material = Raylib.LoadMaterialDefault();
    private Matrix4x4 _lightViewProj = Matrix4x4.Identity;
    private bool _hasShadow;

    /// <summary>Whether the camera being drawn is lit by the sun of the shadow map.</summary>
    private bool _shadowed;

    /// <summary>
    /// Whether the camera being drawn blends over a target cleared for the sky its resolve paints: the alpha must
    /// then keep how much of the sky each sample hides.
    /// </summary>
    private bool _coverage;

    /// <summary>Where the camera being drawn stands and where its fog starts; none when it shows no fog.</summary>
    private (Vector3 Eye, float Start)? _fog;

    /// <summary>Set while a frame is drawn unseen to get the device ready: each draw builds all its programs.</summary>
    private bool _warmPrograms;

    /// <summary>The kinds of surface, by bit, whose blended programs the camera warming now has built.</summary>
    private int _warmedBlended;
    private int _shadowSun = -1;
    private float _time;
    private int _frame;

    /// <summary>What the last <see cref="Prepare"/> got ready for; none once its frame is drawn.</summary>
    private (ViewArea Screen, bool Covered, bool Warming)? _prepared;

    /// <summary>A frame whose world is drawn and whose resolve and effects wait for <see cref="Finish"/>.</summary>
    private Unfinished? _unfinished;
    private (int Draws, int Triangles, int ShadowDraws, int ShadowTriangles) _drawn;
    private float _detailPixels = LowDetailPixels;

    public SceneRenderer(TextureCache textures)
    {
        Textures = textures;
        ParticleTexture = MakeParticleTexture();
        _poseOne = PoseOne;
    }

    public TextureCache Textures { get; }

    /// <summary>Draws of the frame last drawn, its shadow pass included.</summary>
    public int DrawCalls => _drawn.Draws;

    /// <summary>Triangles drawn by the cameras in the frame last drawn, the shadow pass left out.</summary>
    public int Triangles => _drawn.Triangles;

    /// <summary>Draws and triangles of the shadow pass of the frame last drawn.</summary>
    public int ShadowDraws => _drawn.ShadowDraws;

    public int ShadowTriangles => _drawn.ShadowTriangles;

    // Counted as the frame being made draws; the next frame's shadow pass may start before this one is finished.
    private int _drawCalls;
    private int _triangles;
    private int _shadowDrawCalls;
    private int _shadowTriangles;

    public int ShadowMapSize => ShadowSize;

    /// <summary>
    /// Bytes the device holds for this renderer's own targets: the shadow map, the smoothed picture of the world and
    /// the image effect's picture.
    /// </summary>
    public long TargetBytes => _shadows.Sum(map => map.Bytes) + _smoothed.Bytes + _effects.Bytes;

    public int Culled { get; private set; }

    /// <summary>The smoothed picture the world is drawn into before it is resolved onto the screen.</summary>
    public SmoothedTarget WorldTarget => _smoothed;

    /// <summary>How the last frame's main screen camera framed it.</summary>
    public FrameView? LastView { get; private set; }

    /// <summary>When set, counts the pixels each pass shades.</summary>
    public FragmentTally? Fragments { get; set; }

    /// <summary>When set, times each pass, the device's work included.</summary>
    public FrameProfile? Profile { get; set; }

    private Texture ParticleTexture { get; }

    /// <summary>
    /// Gets a frame of <paramref name="list"/> ready up to its cameras: uploads, posing and the sun's shadow map.
    /// None of it touches the window's framebuffer, so it can run while the device still finishes the frame before;
    /// <see cref="DrawWorld"/> does it itself when it was not done for the same view.
    /// </summary>
    public void Prepare(DrawList list, ViewArea screen, float seconds, bool covered = false)
    {
        _time = seconds;
        _frame++;
        _drawCalls = 0;
        _triangles = 0;
        _shadowDrawCalls = 0;
        _shadowTriangles = 0;
        Culled = 0;
        Time("prepare");
        SunDirection = FindSun(list)?.Direction ?? new Vector3(0, -1, 0);
        _batcher.Prepare(list, _releaseBatch ??= Release);
        UploadAhead(list);
        Reclaim();
        if (covered)
            foreach (var texture in list.UnderCover)
                Textures.Upload(texture);
        // Under a cover, a frame that brought something new is drawn into a single pixel that the cover paints
        // over: software GL builds its programs for each new state on the first draw, and the first frame the
        // player sees then finds them built.
        var warming = covered && Upload(list);
        if (warming)
            WarmPictureSky(list.Environment);
        var targetCameras = list.HasTargetCamera();
        // Cameras drawing into UI pictures show above the cover, so they and their shadows are drawn whole.
        if (!covered || warming || targetCameras)
            RenderShadow(list, screen, onePixel: warming && !targetCameras);
        _prepared = (screen, covered, warming);
    }

    /// <summary>
    /// Draws every camera of <paramref name="list"/>; screen cameras fill <paramref name="screen"/> of the framebuffer
    /// <paramref name="screenTarget"/> (0: the window's); when something opaque will have <paramref name="covered"/>
    /// all of it, they are left out, and only what the device has not seen yet is uploaded and drawn once unseen.
    /// Where a screen camera does not reach, the screen shows <paramref name="backdrop"/>. The screen cameras' world,
    /// drawn into the smoothed target, is handed to the device to rasterize; <see cref="Finish"/> resolves it onto
    /// the screen and draws the rest. In between, the next frame may be got ready (<see cref="Prepare"/>), but
    /// nothing drawn: the list must stay as it is until then. A frame left unfinished is finished first.
    /// </summary>
    /// <returns>Whether anything is left for <see cref="Finish"/> to draw.</returns>
    public bool DrawWorld(
        DrawList list,
        ViewArea screen,
        float seconds,
        uint screenTarget = 0,
        bool covered = false,
        Vector4 backdrop = default
    )
    {
        Finish();
        if (_prepared is not { } ready || ready.Screen != screen || ready.Covered != covered)
            Prepare(list, screen, seconds, covered);
        var warming = _prepared!.Value.Warming;
        _prepared = null;
        _time = seconds;
        WaitForShadowMap();
        var screenCameras = !covered || warming;
        for (var i = 0; i < list.Cameras.Count; i++)
        {
            ref var camera = ref list.Cameras[i];
            if (camera.Target is null)
                continue;
            var target = Textures.Target(camera.Target);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(target.Id);
            RenderCamera(
                list,
                ref camera,
                new ViewArea(0, 0, target.Texture.Width, target.Texture.Height).Sub(camera.Viewport),
                onePixel: false
            );
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableFramebuffer();
        }
        BindScreen(screenTarget);
        var resolve = screenCameras ? RenderScreenWorld(list, screen, screenTarget, warming, backdrop) : null;
        LastView = View(list);
        _drawn = (_drawCalls, _triangles, _shadowDrawCalls, _shadowTriangles);
        _unfinished = new Unfinished(list, resolve, Capture());
        if (resolve is null)
        {
            Finish();
            return false;
        }
        // The rasterizer starts on the world now, while the calling thread goes on to other work.
        Rlgl.DrawRenderBatchActive();
        GlNative.Flush();
        return true;
    }

    /// <summary>
    /// Draws what is left of the frame <see cref="DrawWorld"/> drew the world of: the smoothed world resolved onto
    /// the screen, its particles and ribbons. Does nothing when no frame waits.
    /// </summary>
    public void Finish()
    {
        if (_unfinished is not { } frame)
            return;
        _unfinished = null;
        // Getting the next frame ready moved the renderer on; this frame is finished as it was drawn.
        var ahead = Capture();
        Restore(frame.State);
        if (frame.Resolve is { } resolve)
            FinishScreen(frame.List, resolve);
        Time("sweep");
        RestoreDefaults();
        Sweep();
        Restore(ahead);
    }

    /// <summary>
    /// What the drawing of a frame's cameras reads besides its list, set while it is got ready and drawn: the next
    /// frame's getting ready sets it anew before this one is finished.
    /// </summary>
    private readonly record struct FrameState(
        float Time,
        int Frame,
        DetailView Detail,
        float DetailPixels,
        (Vector3 Eye, float Start)? Fog,
        bool Shadowed,
        bool HasShadow,
        Matrix4x4 LightViewProj,
        int ShadowSun,
        int ShadowTurn,
        Vector3 SunDirection
    );

    private FrameState Capture() =>
        new(
            _time,
            _frame,
            _detail,
            _detailPixels,
            _fog,
            _shadowed,
            _hasShadow,
            _lightViewProj,
            _shadowSun,
            _shadowTurn,
            SunDirection
        );

    private void Restore(in FrameState state)
    {
        _time = state.Time;
        _frame = state.Frame;
        _detail = state.Detail;
        _detailPixels = state.DetailPixels;
        _fog = state.Fog;
        _shadowed = state.Shadowed;
        _hasShadow = state.HasShadow;
        _lightViewProj = state.LightViewProj;
        _shadowSun = state.ShadowSun;
        _shadowTurn = state.ShadowTurn;
        SunDirection = state.SunDirection;
    }

    private FrameView? View(DrawList list)
    {
        var main = MainCameraIndex(list);
        if (main < 0 || list.Cameras[main].Target is not null)
            return null;
        ref var camera = ref list.Cameras[main];
        return new FrameView(
            camera.View,
            GlSpace.Projection(camera.Projection),
            camera.Position,
            camera.Forward,
            camera.Near,
            camera.Far,
            list.Environment.Sky.Horizon,
            SunDirection,
            list.Environment.ShadowDistance,
            _hasShadow ? _lightViewProj : Matrix4x4.Identity
        );
    }

    private static void BindScreen(uint target)
    {
        Rlgl.DrawRenderBatchActive();
        if (target == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(target);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Copies)
            mesh.Dispose();
        foreach (var copy in _skinned.Values.Concat(_skinnedLow.Values))
            copy.Gpu.Dispose();
        _spare.Clear(Free);
        _batcher.Dispose();
        foreach (var mesh in _runMeshes)
            mesh.Dispose();
        _effects.Dispose();
        _smoothed.Dispose();
        foreach (var map in _shadows)
            map.Dispose();
        GlNative.Forget(_shadowDrawn);
        foreach (var program in _programs)
            program.Dispose();
        Raylib.UnloadShader(_depth);
        _sky.Dispose();
        _skyWithSun.Dispose();
        if (_pictureSky.Id != 0)
            Raylib.UnloadRenderTexture(_pictureSky);
        Raylib.UnloadShader(_puff);
        _crew.Dispose();
    }

    private void RenderCamera(DrawList list, ref CameraDraw camera, ViewArea area, bool onePixel) =>
        RenderCamera(list, ref camera, area, onePixel, DepthLayers.Layer.Whole, effects: true);

    /// <summary>
    /// Draws a camera's world into <paramref name="area"/> of the bound framebuffer, in its depth
    /// <paramref name="layer"/>; its particles and ribbons too unless <paramref name="effects"/> is false, when they
    /// are left for <see cref="RenderCameraEffects"/>.
    /// </summary>
    private void RenderCamera(
        DrawList list,
        ref CameraDraw camera,
        ViewArea area,
        bool onePixel,
        DepthLayers.Layer layer,
        bool effects
    )
    {
        Enter(area, onePixel, layer);
        var viewProj = camera.View * camera.Projection;
        // A camera whose particles wait for the resolve draws into the smoothed target; where it shows the sky over
        // all of it, the resolve paints the sky, once a pixel and only where the world leaves it showing.
        var skyAtResolve =
            !effects
            && camera.Clear == CameraClear.Sky
            && layer.Clears
            && _smoothed.PaintsSky
            && area == new ViewArea(0, 0, _smoothed.Width, _smoothed.Height);
        Time("clear");
        switch (layer.Clears ? camera.Clear : CameraClear.Nothing)
        {
            case CameraClear.Color:
                ClearTo(camera.Background);
                break;
            case CameraClear.Sky when skyAtResolve:
                ClearTo(Vector4.Zero);
                break;
            // The sky paints every pixel before the world is drawn, so its colour needs no clear.
            case CameraClear.Sky:
            case CameraClear.DepthOnly:
                GlNative.ClearDepth();
                break;
        }
        Time("uniforms");
        SetCameraMatrices(camera.View, camera.Projection);
        SetFrameUniforms(list, ref camera);
        _detail = DetailView.Of(camera, area.Height);
        _detailPixels = LowDetailPixels;
        _warmPrograms = onePixel;
        _warmedBlended = 0;
        var frustum = new Frustum(viewProj);
        // The sky is painted first over the whole view, untested, and the world drawn over it: software GL pays
        // less for shading every pixel once than for testing every pixel's depth behind the world to find the open
        // ones, and a camera drawing it needs no colour clear.
        if (skyAtResolve)
            _smoothed.PaintSkyAtResolve(SkyOf(list.Environment, viewProj, onePixel));
        else if (camera.Clear == CameraClear.Sky)
        {
            Count("sky");
            DrawSky(list.Environment, viewProj, onePixel);
            SetCameraMatrices(camera.View, camera.Projection);
        }
        _coverage = !effects && _smoothed.SkyPending;
        Count("opaque");
        DrawOpaque(list, ref camera, frustum);
        Count("blended");
        DrawBlended(list, ref camera, frustum);
        if (effects)
            DrawEffects(list, ref camera, frustum);
        Leave();
        _warmPrograms = false;
        _coverage = false;
    }

    /// <summary>Draws a camera's particles and ribbons over a picture already holding its world and depth.</summary>
    private void RenderCameraEffects(
        DrawList list,
        ref CameraDraw camera,
        ViewArea area,
        bool onePixel,
        DepthLayers.Layer layer
    )
    {
        Enter(area, onePixel, layer);
        SetCameraMatrices(camera.View, camera.Projection);
        Rlgl.EnableDepthTest();
        DrawEffects(list, ref camera, new Frustum(camera.View * camera.Projection));
        Leave();
    }

    private void DrawEffects(DrawList list, ref CameraDraw camera, in Frustum frustum)
    {
        Count("particles");
        DrawBillboards(list, ref camera, frustum);
        Count("ribbons");
        DrawRibbons(list, ref camera);
    }

    private static void Enter(ViewArea area, bool onePixel, DepthLayers.Layer layer)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.Y, onePixel ? 1 : area.Width, onePixel ? 1 : area.Height);
        GlNative.DepthRange(layer.Near, layer.Far);
    }

    private void Leave()
    {
        Rlgl.DrawRenderBatchActive();
        Fragments?.End();
        Rlgl.DisableScissorTest();
        GlNative.DepthRange(0, 1);
    }

    private void Count(string pass)
    {
        if (Fragments is null && Profile is null)
            return;
        Rlgl.DrawRenderBatchActive();
        Profile?.Begin(pass, _drawCalls);
        Fragments?.Begin(pass);
    }

    /// <summary>Starts timing <paramref name="section"/> when the frame is profiled; its pixels go on counting.</summary>
    private void Time(string section)
    {
        if (Profile is null)
            return;
        Rlgl.DrawRenderBatchActive();
        Profile.Begin(section, _drawCalls);
    }

    private static void ClearTo(Vector4 color)
    {
        // The alpha is kept, so a camera drawing into a UI picture can leave its background see-through.
        var c = GpuMesh.ToColor(color);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        Rlgl.ClearScreenBuffers();
    }

    private static void SetCameraMatrices(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(GlSpace.Projection(projection)));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(view));
    }

    private void SetFrameUniforms(DrawList list, ref CameraDraw camera)
    {
        var env = list.Environment;
        var sunIndex = FindSunIndex(list, camera.CullingMask);
        LightDraw? sun = sunIndex < 0 ? null : list.Lights[sunIndex];
        // The shadow map belongs to one sun; cameras lit by another get none.
        var shadowed = _hasShadow && sunIndex == _shadowSun;
        _shadowed = shadowed;
        var fogOn = env.Fog.Enabled && camera.Fog;
        _fog = fogOn ? (camera.Position, env.Fog.Start) : null;
        var count = PointLights(list, ref camera);
        foreach (var program in _programs)
        {
            program.Set(program.SunDir, sun?.Direction ?? new Vector3(0, -1, 0));
            program.Set(program.SunColor, sun?.Color ?? Vector3.Zero);
            program.Set(program.AmbientSky, env.Sky.AmbientSky);
            program.Set(program.AmbientGround, env.Sky.AmbientGround);
            program.Set(program.CameraPos, camera.Position);
            program.Set(program.FogColor, env.Fog.Color);
            program.Set(
                program.FogParams,
                new Vector3(env.Fog.Start, 1f / MathF.Max(env.Fog.End - env.Fog.Start, 0.001f), fogOn ? 1 : 0)
            );
            program.Set(
                program.ShadowParams,
                new Vector4(shadowed ? 1 : 0, 1f / ShadowSize, env.ShadowStrength, 0.0008f)
            );
            program.Set(program.LightViewProj, _lightViewProj);
            program.Set(program.Time, _time);
        }
        _lights.Gather(_pointPosRange.AsSpan(0, count), _pointColor.AsSpan(0, count));
    }

    /// <summary>Gathers up to four point lights whose mask meets the camera's, in the order they were enabled.</summary>
    private int PointLights(DrawList list, ref CameraDraw camera)
    {
        var count = 0;
        for (var i = 0; i < list.Lights.Count && count < MaxPointLights; i++)
        {
            ref var light = ref list.Lights[i];
            if (light.Kind != LightKind.Point || light.Range <= 0 || (light.CullingMask & camera.CullingMask) == 0)
                continue;
            _pointPosRange[count] = new Vector4(light.Position, 1f / light.Range);
            _pointColor[count] = light.Color;
            count++;
        }
        return count;
    }

    /// <summary>The first directional light that lights any layer of <paramref name="mask"/>; -1 for none.</summary>
    private static int FindSunIndex(DrawList list, int mask)
    {
        for (var i = 0; i < list.Lights.Count; i++)
            if (list.Lights[i].Kind == LightKind.Directional && (list.Lights[i].CullingMask & mask) != 0)
                return i;
        return -1;
    }

    private static LightDraw? FindSun(DrawList list, int mask = Layers.Everything)
    {
        var index = FindSunIndex(list, mask);
        return index < 0 ? null : list.Lights[index];
    }

    /// <summary>The sky seen through <paramref name="viewProj"/>, with the sun when any of it is in view.</summary>
    private SkyView SkyOf(RenderEnvironment env, in Matrix4x4 viewProj, bool warming)
    {
        var toward = Vector3.Normalize(env.Sky.SunDiscDirection ?? -SunDirection);
        var sun = env.Sky.SunDisc.W > 0 && SunInView.Sees(viewProj, toward, env.Sky.SunDiscSize);
        Matrix4x4.Invert(GlSpace.Projection(viewProj), out var inverse);
        var sky = env.Sky;
        // The sky's programs rebuild view rays from GL clip space; the matrix goes up as Raylib takes it.
        return new SkyView(
            sky.Top,
            sky.Horizon,
            sky.Bottom,
            sky.SunDisc,
            MathF.Cos(sky.SunDiscSize * MathF.PI / 180),
            toward,
            GlSpace.ToRaylib(inverse),
            sun,
            warming
        );
    }

    private void DrawSky(RenderEnvironment env, in Matrix4x4 viewProj, bool warming)
    {
        var view = SkyOf(env, viewProj, warming);
        // A frame drawn unseen to get the device ready builds both programs, so the sun coming into view later
        // costs no frame.
        if (warming)
            DrawSky(view.Sun ? _sky : _skyWithSun, view);
        DrawSky(view.Sun ? _skyWithSun : _sky, view);
    }

    /// <summary>
    /// Draws the sky, with the sun and without, into a picture of a few pixels made as 3D pictures are: a camera that
    /// shows the sky in a UI picture draws it unsmoothed, into a pixel format the world never uses, and software GL
    /// builds the sky's programs afresh for that. Done under a cover, the picture's first frame finds them built.
    /// </summary>
    private void WarmPictureSky(RenderEnvironment env)
    {
        if (_pictureSky.Id == 0)
            _pictureSky = Raylib.LoadRenderTexture(PictureSkySize, PictureSkySize);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_pictureSky.Id);
        Enter(new ViewArea(0, 0, PictureSkySize, PictureSkySize), onePixel: true, DepthLayers.Layer.Whole);
        GlNative.ClearDepth();
        DrawSky(env, Matrix4x4.Identity, warming: true);
        Leave();
        Rlgl.DisableFramebuffer();
    }

    private static void DrawSky(SkyShader sky, in SkyView view)
    {
        Rlgl.DrawRenderBatchActive();
        sky.SetSky(view);
        ViewQuad.Enter();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(sky.Shader);
        ViewQuad.Draw(textured: false);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        ViewQuad.Leave();
    }

    private Vector3 SunDirection { get; set; } = new(0, -1, 0);

    private static void RestoreDefaults()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableScissorTest();
    }

    // The puff program works out this same curve at each pixel: a change here is a change there.
    internal static Texture MakeParticleTexture()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f) / size * 2 - 1;
            var dy = (y + 0.5f) / size * 2 - 1;
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(PuffCurve.Alpha(MathF.Sqrt(dx * dx + dy * dy)) * 255);
        }
        return new Texture("particle", size, size, pixels);
    }
}
