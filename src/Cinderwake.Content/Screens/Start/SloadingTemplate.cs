/*
 * Builds the waiting window from two separate children of the root: a clear full-screen catcher
 * and a spinner box. Because they are siblings, the SloadingBhvr view can switch the spinner on
 * and off while the catcher stays active throughout.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Start;

/// <summary>The waiting screen while a video is fetched: it swallows touches at once, its spinner shows after 2 s.</summary>
public static class SloadingTemplate
{
    public const string Path = "Builds/sloading/sloading";

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<SloadingBhvr>("Sloading", ViewName.Sloading, ViewLayer.Net, animated: false);
        var catcher = Ui.Dim(root, 0.0f);
        catcher.Name = "Catcher";
        var spinner = Ui.Child(root, "Spinner");
        Ui.Place(spinner, new Vector2(200, 200), Vector2.Zero);
        var back = spinner.AddComponent<Image>();
        back.Sprite = ScreenArt.Get(ScreenArt.ToastPath);
        back.Type = ImageType.Sliced;
        var ring = Ui.Picture(spinner, ScreenArt.RaysPath, new Vector2(150, 150), new Vector2(0, 14), "Ring");
        ring.Color = Palette.Ember;
        ring.GameObject.AddComponent<SpinUi>();
        Ui.Label(
            spinner,
            Ui.T("UI_Waiting"),
            new Vector2(180, 30),
            new Vector2(0, -70),
            20f,
            Palette.Text,
            name: "Text"
        );
        // The box is the parent of the ring and the text, so this one reference shows or hides all
        // three. It starts inactive; keep the catcher outside it, or touches would pass until the
        // spinner appears.
        view.LoadingImgae = spinner;
        spinner.SetActive(false);
        return root;
    }
}
