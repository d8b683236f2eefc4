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

    /// <summary>
    /// Moves a box of half size <paramref name="half"/> centred at <paramref name="at"/> off every widget it covers,
    /// up past the widget (or down, where up leaves <paramref name="area"/>), staying inside the area. All in one
    /// rectangle's local units; the widgets are given as their rectangles there. A marker pushed to the bottom corner
    /// comes to rest just above the health bar rather than over its badge.
    /// </summary>
    public static Vector2 ClearOf(Vector2 at, Vector2 half, RectF area, ReadOnlySpan<RectF> widgets)
    {
        var lowest = area.Y + half.Y;
        var highest = area.YMax - half.Y;
        // Each pass clears one widget; a move can land on another, so a few passes settle it.
        for (var pass = 0; pass <= widgets.Length; pass++)
        {
            var moved = false;
            foreach (var widget in widgets)
            {
                if (!Covers(at, half, widget))
                    continue;
                var up = widget.YMax + half.Y;
                var down = widget.Y - half.Y;
                at.Y =
                    up <= highest ? up
                    : down >= lowest ? down
                    : at.Y;
                moved = true;
            }
            if (!moved)
                break;
        }
        return at;
    }

    private static bool Covers(Vector2 at, Vector2 half, RectF widget) =>
        at.X + half.X > widget.X
        && at.X - half.X < widget.XMax
        && at.Y + half.Y > widget.Y
        && at.Y - half.Y < widget.YMax;

    /// <summary>A widget's rectangle in <paramref name="space"/>'s local units.</summary>
    public static RectF RectIn(RectTransform widget, RectTransform space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        widget.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = space.WorldToLocalPoint(corner);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // Straight behind the camera has no side: it shows at the bottom, nearest the player's back.
    private static Vector2 BehindDirection(Vector2 mirrored) =>
        mirrored.LengthSquared() < 1e-6f ? -Vector2.UnitY : Vector2.Normalize(mirrored);
}
