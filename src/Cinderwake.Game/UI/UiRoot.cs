using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// The UI tree the start scene provides and the window manager expects: a root canvas; under it the UI camera's
/// object tagged "GuiCamera"; under that the eight layer roots named after <see cref="ViewLayer"/> in drawing order
/// and the full-screen black "Mask" of the loading fades, last so that it covers every layer.
/// </summary>
public static class UiRoot
{
    public const string CanvasName = "UIRoot";
    public const string CameraName = "GuiCamera";

    public static GameObject Build()
    {
        var root = GameObject.New<RectTransform>(CanvasName);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(640, 1200);
        var camera = GameObject.New<RectTransform>(CameraName, root.Transform);
        camera.Tag = PanelManager.GuiCameraTag;
        ((RectTransform)camera.Transform).Stretch();
        camera.AddComponent<UICamera>();
        for (var layer = ViewLayer.Scene; layer < ViewLayer.LayerTotal; layer++)
        {
            // Centred like the canvas, so that the window manager's copy of the canvas offsets sizes it to the screen.
            var layerRoot = GameObject.New<RectTransform>(layer.ToString(), camera.Transform);
            var rect = (RectTransform)layerRoot.Transform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = canvas.ReferenceResolution;
        }
        var mask = GameObject.New<RectTransform>(LoadingMask.MaskName, camera.Transform);
        ((RectTransform)mask.Transform).Stretch(-8, -8, -8, -8);
        var image = mask.AddComponent<Image>();
        image.Color = new Vector4(0, 0, 0, 1);
        mask.SetActive(false);
        EngineObject.DontDestroyOnLoad(root);
        return root;
    }
}
