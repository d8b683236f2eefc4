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

    /// <summary>
    /// The point in <paramref name="rect"/>'s local units, held inside the rectangle by <paramref name="inset"/> on
    /// every side. A point off the screen comes to the nearest place on the edge; one behind the camera to the edge
    /// on its side, since its projection comes out mirrored. False only when no camera is there.
    /// </summary>
    public static bool TryProjectInside(Vector3 world, RectTransform rect, Vector2 inset, out Vector2 local)
    {
        local = default;
        if (Camera.Main is not { } camera)
            return false;
        var screen = camera.WorldToScreenPoint(world);
        if (!UITools.ScreenPointToLocalPointInRectangle(rect, new Vector2(screen.X, screen.Y), out local))
            return false;
        var area = rect.Rect;
        var centre = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        if (screen.Z <= 0f)
            local = centre + BehindDirection(centre - local) * (area.Width + area.Height);
        var half = new Vector2(area.Width, area.Height) / 2 - inset;
        local = Vector2.Clamp(
            local,
            centre - Vector2.Max(half, Vector2.Zero),
            centre + Vector2.Max(half, Vector2.Zero)
        );
        return true;
    }

    // Straight behind the camera has no side: it shows at the bottom, nearest the player's back.
    private static Vector2 BehindDirection(Vector2 mirrored) =>
        mirrored.LengthSquared() < 1e-6f ? -Vector2.UnitY : Vector2.Normalize(mirrored);
}
