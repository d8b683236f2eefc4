using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>Where a point of the battle world shows on the HUD: projected by the battle camera, then into a rectangle.</summary>
public static class HudPoint
{
    /// <summary>The point in <paramref name="rect"/>'s local units; false when no camera sees it or it lies behind.</summary>
    public static bool TryProject(Vector3 world, RectTransform rect, out Vector2 local)
    {
        local = default;
        if (Camera.Main is not { } camera)
            return false;
        var screen = camera.WorldToScreenPoint(world);
        return screen.Z > 0f
            && UITools.ScreenPointToLocalPointInRectangle(rect, new Vector2(screen.X, screen.Y), out local);
    }
}
