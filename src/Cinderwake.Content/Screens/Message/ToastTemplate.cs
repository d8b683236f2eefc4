using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Message;

/// <summary>The toast: a dark pill with a white text over the lower middle of the screen; it never takes a touch.</summary>
public static class ToastTemplate
{
    public const string Path = "Builds/tishi/tishi";

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<ToastBhvr>("Toast", ViewName.Toast, ViewLayer.Net, animated: false);
        var pill = Ui.Child(root, "Pill");
        Ui.Place(pill, new Vector2(560, 92), new Vector2(0, -180));
        var back = pill.AddComponent<Image>();
        back.Sprite = ScreenArt.Get(ScreenArt.ToastPath);
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        var text = Ui.Label(pill, "", Ui.BodySize, Palette.Text, name: "Text");
        Ui.Rect(text.GameObject).Stretch(28, 28, 8, 8);
        text.OutlineWidth = 1.5f;
        text.OutlineColor = Palette.Ink;
        view.Text = text;
        return root;
    }
}
