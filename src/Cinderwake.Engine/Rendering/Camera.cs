using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// Looks along its object's forward axis. Cameras draw in order of <see cref="Depth"/>; each shows only the layers in
/// its <see cref="CullingMask"/>. Screen points are pixels from the lower-left corner of the game area, y up.
/// The UI draws in a pass of its own over all cameras, so a camera kept only for the UI (the "GuiCamera") should
/// clear <see cref="CameraClear.Nothing"/> and see no 3D layers. To show 3D inside a window (a showcase, a model
/// in a panel), give the camera a <see cref="TargetTexture"/> and show that picture in the window: it then sits in
/// the window's drawing order like any image.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000;

    public int CullingMask { get; set; } = Layers.Everything;

    public float Depth { get; set; }

    public CameraClear ClearFlags { get; set; } = CameraClear.Sky;

    public Vector4 BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1);

    /// <summary>Part of the game area (or target) covered, 0..1 from the lower-left corner.</summary>
    public RectF Rect { get; set; } = RectF.Unit;

    /// <summary>Draws into this picture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Asks the host for a depth picture of this camera's view (soft particles, water edges).</summary>
    public bool DepthTexture { get; set; }

    /// <summary>Whether the environment's fog applies to what this camera shows.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>The first enabled camera tagged "MainCamera", or none.</summary>
    public static Camera? Main => World.HasCurrent ? RenderSystem.Of(World.Current).MainCamera : null;

    public int PixelWidth =>
        Math.Max(
            1,
            (int)MathF.Round((TargetTexture?.Width ?? RenderSystem.Of(World.Current).ScreenWidth) * Rect.Width)
        );

    public int PixelHeight =>
        Math.Max(
            1,
            (int)MathF.Round((TargetTexture?.Height ?? RenderSystem.Of(World.Current).ScreenHeight) * Rect.Height)
        );

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to the camera's space: x right, y up, z forward (row vectors).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateLookToLeftHanded(t.Position, t.Forward, t.Up);
        }
    }

    /// <summary>Camera space to clip space; visible depth maps to 0..1.</summary>
    public Matrix4x4 ProjectionMatrix => ProjectionFor(Aspect);

    public Matrix4x4 ProjectionFor(float aspect)
    {
        var near = MathF.Max(NearClipPlane, 1e-4f);
        var far = MathF.Max(FarClipPlane, near + 1e-3f);
        if (Orthographic)
            return Matrix4x4.CreateOrthographicLeftHanded(
                OrthographicSize * 2 * aspect,
                OrthographicSize * 2,
                near,
                far
            );
        var fov = Math.Clamp(FieldOfView, 0.1f, 179f) * MathX.Deg2Rad;
        return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov, aspect, near, far);
    }

    /// <summary>Pixels from the lower-left corner, and in z the distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        var (x0, y0) = ViewportOrigin();
        return new Vector3(x0 + (ndcX + 1) * 0.5f * PixelWidth, y0 + (ndcY + 1) * 0.5f * PixelHeight, view.Z);
    }

    /// <summary>0..1 across the camera's own viewport.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var screen = WorldToScreenPoint(world);
        var (x0, y0) = ViewportOrigin();
        return new Vector3((screen.X - x0) / PixelWidth, (screen.Y - y0) / PixelHeight, screen.Z);
    }

    /// <summary>The ray from the camera through a pixel (lower-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(screen, MathF.Min(FarClipPlane, NearClipPlane + 100)));
        return new Ray(near, far - near);
    }

    /// <summary>The world point at that pixel and z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (x0, y0) = ViewportOrigin();
        var ndcX = (screen.X - x0) / PixelWidth * 2 - 1;
        var ndcY = (screen.Y - y0) / PixelHeight * 2 - 1;
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, screen.Z);
        }
        else
        {
            var tan = MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
            local = new Vector3(ndcX * tan * Aspect * screen.Z, ndcY * tan * screen.Z, screen.Z);
        }
        var t = Transform;
        return t.Position + t.Right * local.X + t.Up * local.Y + t.Forward * local.Z;
    }

    protected internal override void OnEnable() => RenderSystem.Of(World.Current).Add(this);

    protected internal override void OnDisable() => RenderSystem.Of(World.Current).Remove(this);

    internal void Collect(DrawList list)
    {
        ref var item = ref list.Cameras.Add();
        var aspect = TargetTexture is null
            ? list.ScreenWidth * Rect.Width / MathF.Max(1, list.ScreenHeight * Rect.Height)
            : TargetTexture.Width * Rect.Width / MathF.Max(1, TargetTexture.Height * Rect.Height);
        item.View = WorldToCameraMatrix;
        item.Projection = ProjectionFor(aspect);
        item.Position = Transform.Position;
        item.Forward = Transform.Forward;
        item.Near = NearClipPlane;
        item.Far = FarClipPlane;
        item.CullingMask = CullingMask;
        item.Depth = Depth;
        item.Clear = ClearFlags;
        item.Background = BackgroundColor;
        item.Viewport = Rect;
        item.Target = TargetTexture;
        item.Fog = Fog;
        item.DepthTexture = DepthTexture;
        item.ImageEffect = ImageEffect();
    }

    private Material? ImageEffect()
    {
        Material? effect = null;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IImageEffect image && components[i].IsActiveAndEnabled)
                effect = image.RenderImage(this) ?? effect;
        return effect;
    }

    private (float X, float Y) ViewportOrigin()
    {
        var rs = RenderSystem.Of(World.Current);
        var w = TargetTexture?.Width ?? rs.ScreenWidth;
        var h = TargetTexture?.Height ?? rs.ScreenHeight;
        return (Rect.X * w, Rect.Y * h);
    }
}
