/*
 * Builds a window with nothing to see, whose single child catches touches and is handed to the
 * ObstructTouchBhvr view as its BgButton.
 */
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Start;

/// <summary>The touch blocker: an invisible full-screen button on the Compel layer, over every screen it protects.</summary>
public static class ObstructTouchTemplate
{
    public const string Path = "Builds/message/ObstructTouch";

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<ObstructTouchBhvr>(
            "ObstructTouch",
            ViewName.ObtouchWin,
            ViewLayer.Compel,
            animated: false
        );
        var catcher = Ui.Child(root, "BgButton");
        // The negative insets push the catcher 4 units past each edge, so no strip along the
        // border is left uncovered.
        Ui.Rect(catcher).Stretch(-4, -4, -4, -4);
        var hit = catcher.AddComponent<Empty4Raycast>();
        hit.RaycastTarget = true;
        view.BgButton = catcher.AddComponent<Button>();
        return root;
    }
}
