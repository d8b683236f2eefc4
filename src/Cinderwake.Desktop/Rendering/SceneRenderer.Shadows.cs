using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>Draws the casters from the sun, over the part of the first screen camera's view that takes shadow.</summary>
    private void RenderShadow(DrawList list, ViewArea screen, bool onePixel)
    {
        _hasShadow = false;
        var main = MainCameraIndex(list);
        if (main < 0 || !_shadows[0].Ready)
            return;
        ref var camera = ref list.Cameras[main];
        _shadowSun = FindSunIndex(list, camera.CullingMask);
        if (_shadowSun < 0 || !list.Lights[_shadowSun].Shadows)
            return;
        var light = list.Lights[_shadowSun];
        var (view, projection) = ShadowFit.For(camera, light.Direction, list.Environment.ShadowDistance, ShadowSize);
        // Shadow lookups run in GL's clip space, like the camera's.
        _lightViewProj = view * GlSpace.Projection(projection);

        Time("shadow clear");
        Rlgl.DrawRenderBatchActive();
        // The map the frame before was drawn through may still be read: this frame takes the other.
        _shadowTurn ^= 1;
        Rlgl.EnableFramebuffer(CurrentShadow.Id);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        // Only depth is read back: the colour target stays untouched.
        GlNative.ColorMask(false);
        if (onePixel)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, 0, 1, 1);
        }
        GlNative.ClearDepth();
        SetCameraMatrices(view, projection);
        Count("shadow");
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullEngineBack);
        var frustum = new Frustum(view * projection);
        var mask = camera.CullingMask & light.CullingMask;
        // Far figures cast from their low-detail meshes, judged by how large they show on the screen.
        var picture = camera.Target is null ? screen.Height : Textures.Target(camera.Target).Texture.Height;
        _detail = DetailView.Of(camera, (int)(picture * camera.Viewport.Height));
        _detailPixels = LowDetailShadowPixels;
        Time("skinning");
        SkinAhead(list, new Frustum(camera.View * camera.Projection), camera.CullingMask, _detail, frustum, mask);
        Time("shadow");
        _batcher.DrawDepth(this, mask, frustum);
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (!item.CastShadows || item.Blended || !Layers.Contains(mask, item.Layer))
                continue;
            if (item.Static && _batcher.Holds(i))
                continue;
            if (frustum.Intersects(item.WorldBounds))
                DrawDepth(ref item);
        }
        Rlgl.DrawRenderBatchActive();
        Fragments?.End();
        Rlgl.DisableScissorTest();
        GlNative.ColorMask(true);
        // The device starts on the map now and the thread goes on; the frame's drawing waits for it.
        GlNative.Forget(_shadowDrawn);
        _shadowDrawn = GlNative.Fence();
        GlNative.Flush();
        Rlgl.DisableFramebuffer();
        _hasShadow = true;
    }

    /// <summary>The map the frame being made draws and reads.</summary>
    private ShadowMap CurrentShadow => _shadows[_shadowTurn];

    /// <summary>
    /// Lets the device finish the shadow map before anything is drawn that reads it. Software GL otherwise stops at
    /// the first draw that samples the map, sends off what the camera has drawn so far (the sky over the whole view)
    /// and waits for both: the thread then waits longer, and the camera's picture is split in two, its smoothed
    /// tiles stored and loaded again. Waiting before the frame's first draw, while its pictures are still empty,
    /// costs only what is left of the map, and nothing when the device finished it while the frame before was shown.
    /// </summary>
    private void WaitForShadowMap()
    {
        if (_shadowDrawn == IntPtr.Zero)
            return;
        if (Profile is not null)
            Time("shadow wait");
        GlNative.Wait(_shadowDrawn);
        _shadowDrawn = IntPtr.Zero;
    }

    private static int MainCameraIndex(DrawList list)
    {
        for (var i = 0; i < list.Cameras.Count; i++)
        {
            ref var camera = ref list.Cameras[i];
            if (camera.Target is null && camera.Clear != CameraClear.DepthOnly)
                return i;
        }
        return list.Cameras.Count > 0 ? 0 : -1;
    }
}
