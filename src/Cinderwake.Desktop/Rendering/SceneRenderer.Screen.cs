using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private (CameraClear Clear, bool Effect)[] _screenKinds = new (CameraClear, bool)[4];
    private DepthLayers.Layer[] _screenLayers = new DepthLayers.Layer[4];
    private int[] _screenCameras = new int[4];
    private readonly EffectTiles _effectTiles = new();

    /// <summary>What is left of a frame once its world is drawn, and the renderer as it was then.</summary>
    private readonly record struct Unfinished(DrawList List, ScreenResolve? Resolve, FrameState State);

    /// <summary>How the screen cameras' smoothed world goes onto the screen, and which cameras draw over it after.</summary>
    private readonly record struct ScreenResolve(
        ViewArea Screen,
        uint ScreenTarget,
        bool Warming,
        int Cameras,
        bool Depth
    );

    /// <summary>
    /// Draws the screen cameras' world. It goes into the smoothed target, which <see cref="FinishScreen"/> resolves
    /// into <paramref name="screen"/> of the framebuffer <paramref name="screenTarget"/> with its depth; particles and
    /// ribbons, soft or thin enough to gain nothing from smoothing, are drawn after that once a pixel. Screens whose
    /// cameras clear nothing (the UI's own) draw straight into the framebuffer and never touch the target.
    /// </summary>
    /// <returns>What is left to resolve; none when the cameras drew straight onto the screen.</returns>
    private ScreenResolve? RenderScreenWorld(
        DrawList list,
        ViewArea screen,
        uint screenTarget,
        bool warming,
        Vector4 backdrop
    )
    {
        var count = GatherScreenCameras(list, screen, warming);
        if (count == 0)
            return null;
        if (!DrawsWorld(count) || !_smoothed.Ensure(screen.Width, screen.Height))
        {
            RenderDirect(list, screen, screenTarget, warming, count);
            return null;
        }
        var split = _smoothed.ResolvesDepth;
        var layers = _screenLayers.AsSpan(0, count);
        if (split)
            DepthLayers.Assign(_screenKinds.AsSpan(0, count), layers);
        else
            layers.Fill(DepthLayers.Layer.Whole);
        _smoothed.Bind();
        var local = new ViewArea(0, 0, screen.Width, screen.Height);
        if (!list.FirstScreenCameraClears())
            ClearTo(backdrop);
        var resolveDepth = false;
        for (var k = 0; k < count; k++)
        {
            ref var camera = ref list.Cameras[_screenCameras[k]];
            var area = local.Sub(camera.Viewport);
            if (_screenKinds[k].Effect)
                DrawThroughEffect(list, ref camera, area, _smoothed.Framebuffer);
            else
            {
                RenderCamera(list, ref camera, area, warming, layers[k], effects: !split);
                resolveDepth |= split;
            }
        }
        return new ScreenResolve(screen, screenTarget, warming, count, resolveDepth);
    }

    /// <summary>
    /// Resolves the smoothed world onto the screen, then draws the particles and ribbons of the cameras that left
    /// them for after it. The screen cameras' kinds and layers are still those <see cref="RenderScreenWorld"/> found:
    /// nothing gathers them in between.
    /// </summary>
    private void FinishScreen(DrawList list, in ScreenResolve resolve)
    {
        Time("resolve");
        Fragments?.Begin("resolve");
        var screen = resolve.Screen;
        var (width, height) = resolve.Warming ? (1, 1) : (screen.Width, screen.Height);
        var tiles = resolve.Depth && !resolve.Warming ? MarkEffectTiles(list, resolve) : null;
        _smoothed.Resolve(resolve.ScreenTarget, screen.X, screen.Y, width, height, resolve.Depth, tiles);
        Fragments?.End();
        if (!resolve.Depth)
            return;
        var layers = _screenLayers.AsSpan(0, resolve.Cameras);
        for (var k = 0; k < resolve.Cameras; k++)
            if (!_screenKinds[k].Effect)
            {
                ref var camera = ref list.Cameras[_screenCameras[k]];
                RenderCameraEffects(list, ref camera, screen.Sub(camera.Viewport), resolve.Warming, layers[k]);
            }
    }

    /// <summary>
    /// The tiles of the screen that the particles and ribbons drawn after the resolve may cover, each camera's through
    /// its own view; they are the only ones that need the world's depth.
    /// </summary>
    private EffectTiles MarkEffectTiles(DrawList list, in ScreenResolve resolve)
    {
        var screen = resolve.Screen;
        _effectTiles.Begin(screen.Width, screen.Height);
        var local = new ViewArea(0, 0, screen.Width, screen.Height);
        for (var k = 0; k < resolve.Cameras; k++)
        {
            if (_screenKinds[k].Effect)
                continue;
            ref var camera = ref list.Cameras[_screenCameras[k]];
            var area = local.Sub(camera.Viewport);
            var viewProjection = camera.View * camera.Projection;
            var detail = DetailView.Of(camera, area.Height);
            for (var i = 0; i < list.Billboards.Count; i++)
            {
                ref var b = ref list.Billboards[i];
                // Those whose centre is nearer than the near plane are not drawn at all.
                if (
                    Layers.Contains(camera.CullingMask, b.Layer)
                    && Vector3.Dot(b.Position - camera.Position, camera.Forward) >= camera.Near
                )
                    MarkBillboard(b, ref camera, viewProjection, area, detail);
            }
            for (var r = 0; r < list.Ribbons.Count; r++)
            {
                ref var ribbon = ref list.Ribbons[r];
                if (!Layers.Contains(camera.CullingMask, ribbon.Layer) || ribbon.Count < 2)
                    continue;
                // The strip runs between its points, each edge half its width from the line through them.
                for (var i = 0; i + 1 < ribbon.Count; i++)
                {
                    var (a, b) = (list.RibbonPoints[ribbon.First + i], list.RibbonPoints[ribbon.First + i + 1]);
                    var reach = MathF.Max(a.Width, b.Width) * 0.5f;
                    _effectTiles.MarkSegment(a.Position, b.Position, reach, viewProjection, area);
                }
            }
        }
        return _effectTiles;
    }

    /// <summary>
    /// A billboard lies square to the eye, so what it can show on screen lies within the square facing the eye around
    /// the farthest it can reach from its middle, however it is turned; a stretched one lies within half its width of
    /// the line along its stretch, out to half its width past either end.
    /// </summary>
    private void MarkBillboard(
        in BillboardDraw b,
        ref CameraDraw camera,
        in Matrix4x4 viewProjection,
        in ViewArea area,
        in DetailView detail
    )
    {
        if (b.Stretch != Vector3.Zero)
        {
            var half = b.Size * 0.5f;
            var end = b.Stretch * 0.5f + Vector3.Normalize(b.Stretch) * half;
            _effectTiles.MarkSegment(b.Position - end, b.Position + end, half, viewProjection, area);
            return;
        }
        var reach = FacingReach(b, camera, detail);
        if (reach > 0)
            _effectTiles.MarkFacing(Vector3.Transform(b.Position, camera.View), reach, camera.Projection, area);
    }

    /// <summary>The screen cameras as drawn before there was a smoothed target: each whole, straight onto the screen.</summary>
    private void RenderDirect(DrawList list, ViewArea screen, uint screenTarget, bool warming, int count)
    {
        BindScreen(screenTarget);
        for (var k = 0; k < count; k++)
        {
            ref var camera = ref list.Cameras[_screenCameras[k]];
            var area = screen.Sub(camera.Viewport);
            if (_screenKinds[k].Effect)
                DrawThroughEffect(list, ref camera, area, screenTarget);
            else
                RenderCamera(list, ref camera, area, warming);
        }
    }

    /// <summary>
    /// Draws a camera whole into the image effect's picture, then that through the effect into
    /// <paramref name="area"/> of the framebuffer <paramref name="back"/>.
    /// </summary>
    private void DrawThroughEffect(DrawList list, ref CameraDraw camera, ViewArea area, uint back)
    {
        _effects.Begin(area.Width, area.Height);
        RenderCamera(list, ref camera, new ViewArea(0, 0, area.Width, area.Height), onePixel: false);
        BindScreen(back);
        Count("image effect");
        _effects.Draw(camera.ImageEffect!, area);
        Rlgl.DrawRenderBatchActive();
        Fragments?.End();
    }

    /// <summary>
    /// Lists the cameras drawing onto the screen, in order, with their clears and whether each goes through its image
    /// effect this frame (its picture made ready here); returns how many.
    /// </summary>
    private int GatherScreenCameras(DrawList list, ViewArea screen, bool warming)
    {
        var count = 0;
        for (var i = 0; i < list.Cameras.Count; i++)
        {
            ref var camera = ref list.Cameras[i];
            if (camera.Target is not null)
                continue;
            if (count == _screenCameras.Length)
            {
                Array.Resize(ref _screenCameras, count * 2);
                Array.Resize(ref _screenKinds, count * 2);
                Array.Resize(ref _screenLayers, count * 2);
            }
            _screenCameras[count] = i;
            var area = screen.Sub(camera.Viewport);
            var effect = !warming && ImageEffectPass.Draws(camera) && _effects.Ready(area.Width, area.Height);
            _screenKinds[count] = (camera.Clear, effect);
            count++;
        }
        return count;
    }

    /// <summary>Whether any screen camera starts a picture of its own: one that clears nothing draws only over others.</summary>
    private bool DrawsWorld(int count)
    {
        for (var k = 0; k < count; k++)
            if (_screenKinds[k].Clear != CameraClear.Nothing)
                return true;
        return false;
    }
}
