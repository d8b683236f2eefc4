/*
 * Builds a canvas filled with one flat colour and adds the FPSOnGUI component on an object of its
 * own, giving a single entry whose 1.5 seconds let the counter run before the picture.
 */
using Cinderwake.Content.Kit;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The developer overlays over a plain backdrop.</summary>
public sealed class DeveloperGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return new GalleryEntry("dev", "frame-rate", _ => FrameRate()) { Seconds = 1.5f };
    }

    private static void FrameRate()
    {
        var canvas = Engine.Scene.GameObject.New<Engine.UI.RectTransform>("Backdrop").AddComponent<Engine.UI.Canvas>();
        var backdrop = KitLayout.Node("backdrop", canvas.RectTransform).Fill();
        backdrop.Add<Engine.UI.Image>().Color = Palette.Ink;
        new Engine.Scene.GameObject("FPS").AddComponent<Core.FPSOnGUI>();
    }
}
