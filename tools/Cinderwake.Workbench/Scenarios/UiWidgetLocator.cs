using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Finds UI widgets by object name or shown text. A match counts only when a tap at its centre would reach it, so
/// a widget under a window, outside the screen or hidden by scale 0 is not "visible".
/// </summary>
public sealed class UiWidgetLocator : IWidgetLocator
{
    public Vector2? Locate(World world, string textOrName, int screenWidth, int screenHeight)
    {
        var ui = UiSystem.Of(world);
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var rect in world.AllComponents<RectTransform>(includeInactive: false))
        {
            if (!Matches(rect, textOrName))
                continue;
            rect.GetWorldCorners(corners);
            var centre = ui.WorldToScreen((corners[0] + corners[1] + corners[2] + corners[3]) / 4);
            if (centre.X < 0 || centre.Y < 0 || centre.X >= screenWidth || centre.Y >= screenHeight)
                continue;
            var hit = ui.Raycast(centre);
            if (hit is not null && (hit.Transform.IsChildOf(rect) || rect.IsChildOf(hit.Transform)))
                return centre;
        }
        return null;
    }

    private static bool Matches(RectTransform rect, string textOrName)
    {
        if (rect.GameObject.Name == textOrName)
            return true;
        var text = rect.GameObject.GetComponent<Text>();
        return text is not null && text.IsActiveAndEnabled && text.PlainText.Trim() == textOrName;
    }
}
