using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private const float ShadowDepthRange = 200;

    /// <summary>Draws the casters seen by the first screen camera from the sun, around where that camera looks.</summary>
    private void RenderShadow(DrawList list)
    {
        _hasShadow = false;
        var main = MainCameraIndex(list);
        if (main < 0 || !_shadow.Ready)
            return;
        ref var camera = ref list.Cameras[main];
        _shadowSun = FindSunIndex(list, camera.CullingMask);
        if (_shadowSun < 0 || !list.Lights[_shadowSun].Shadows)
            return;
        var light = list.Lights[_shadowSun];
        var reach = list.Environment.ShadowDistance;
        var focus = camera.Position + camera.Forward * (reach * 0.45f);
        var direction = Vector3.Normalize(light.Direction);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, up);
        // Snap the focus to whole shadow texels so that edges do not crawl as the camera moves.
        var texel = reach * 1.2f / ShadowSize;
        var local = Vector3.Transform(focus, view);
        local.X = MathF.Round(local.X / texel) * texel;
        local.Y = MathF.Round(local.Y / texel) * texel;
        Matrix4x4.Invert(view, out var back);
        var snapped = Vector3.Transform(local, back);
        view = Matrix4x4.CreateLookToLeftHanded(snapped - direction * (ShadowDepthRange * 0.5f), direction, up);
        var projection = Matrix4x4.CreateOrthographicLeftHanded(reach * 1.2f, reach * 1.2f, 0.1f, ShadowDepthRange);
        // Shadow lookups run in GL's clip space, like the camera's.
        _lightViewProj = view * GlSpace.Projection(projection);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_shadow.Id);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        // Only depth is read back: the colour target stays untouched.
        GlNative.ColorMask(false);
        GlNative.ClearDepth();
        SetCameraMatrices(view, projection);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullEngineBack);
        var frustum = new Frustum(view * projection);
        var mask = camera.CullingMask & light.CullingMask;
        _batcher.DrawDepth(this, mask, frustum);
        for (var i = 0; i < list.Meshes.Count; i++)
        {
            ref var item = ref list.Meshes[i];
            if (!item.CastShadows || item.Material.IsTransparent || !Layers.Contains(mask, item.Layer))
                continue;
            if (item.Static && _batcher.Holds(i))
                continue;
            if (frustum.Intersects(item.WorldBounds))
                DrawDepth(ref item);
        }
        Rlgl.DrawRenderBatchActive();
        GlNative.ColorMask(true);
        Rlgl.DisableFramebuffer();
        _hasShadow = true;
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
