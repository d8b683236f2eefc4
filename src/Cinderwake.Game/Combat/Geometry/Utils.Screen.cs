/*
 * Maps world points onto the main camera's picture, as canvas offsets from the centre or as an
 * in-view test, looking the camera up on each call but keeping the canvas rect in _uirt until it
 * is destroyed.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Combat;

public static partial class Utils
{
    private static RectTransform? _uirt;

    /// <summary>A world point as an offset from the screen centre in canvas units; zero without a main camera.</summary>
    public static Vector3 World2ScreenPos(Vector3 p)
    {
        if (_uirt is null || _uirt.IsDestroyed)
            _uirt = World.Current.FindWithTag("GuiCamera")?.Transform.Parent as RectTransform;
        var camera = Camera.Main;
        if (camera is null)
            return Vector3.Zero;
        var (width, height) = ScreenSize(camera);
        var s = camera.WorldToScreenPoint(p);
        var d = new Vector2(s.X - width * 0.5f, s.Y - height * 0.5f);
        var rootWidth = _uirt?.Width ?? width;
        var rootHeight = _uirt?.Height ?? height;
        // On a 1920-pixel-wide camera and a 1280-wide canvas, 480 pixels right of centre becomes
        // 320; with no canvas found the offset stays in pixels.
        return new Vector3(rootWidth * d.X / width, rootHeight * d.Y / height, 0f);
    }

    public static bool IsInFOV(Vector3 p)
    {
        var camera = Camera.Main;
        if (camera is null)
            return false;
        var (width, height) = ScreenSize(camera);
        var s = camera.WorldToScreenPoint(p);
        // The comparisons are strict, so a point on the border is out; s.Z must be positive
        // because a point behind the camera can still project inside the picture.
        return MathF.Abs(s.X - width * 0.5f) < width * 0.5f
            && MathF.Abs(s.Y - height * 0.5f) < height * 0.5f
            && s.Z > 0f;
    }

    /// <summary>
    /// At least 1 each way, because World2ScreenPos divides by both.
    /// </summary>
    private static (float Width, float Height) ScreenSize(Camera camera) =>
        (MathF.Max(1, camera.PixelWidth), MathF.Max(1, camera.PixelHeight));
}
