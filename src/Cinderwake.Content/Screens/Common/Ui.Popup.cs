using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Common;

public static partial class Ui
{
    /// <summary>
    /// The largest pop-up that keeps its corner close button on the narrowest screen (a canvas 675 wide) and below
    /// the hall's top bar (the top 96 of 1200), with the house margin to spare.
    /// </summary>
    public static readonly Vector2 TallPopupSize = new(600, 1040);

    public static readonly Vector2 TallPopupOffset = new(0, -50);

    /// <summary>
    /// The house pop-up: the window over a dim that catches every touch, its opening panel with a title band and
    /// the close button. A pop-up that must stand over other pop-ups names a higher layer.
    /// </summary>
    public static (GameObject Root, T View, RectTransform Panel, Text Title, Button Close) Popup<T>(
        string name,
        ViewName viewName,
        Vector2 size,
        string title,
        Vector4? accent = null,
        Vector2 offset = default,
        float dim = 0.72f,
        ViewLayer layer = ViewLayer.Popup
    )
        where T : UIBehavior, new()
    {
        var (root, view) = Window<T>(name, viewName, layer);
        Dim(root, dim);
        var panel = Panel(root, size.X, size.Y, offset);
        Animate(root, panel);
        var titleText = TitleBar(panel, title, accent);
        return (root, view, panel, titleText, CloseButton(panel));
    }
}
