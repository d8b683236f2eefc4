using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>Overrides how a layout group treats one child: left out, or with a set preferred size.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    /// <summary>Negative values mean "not set".</summary>
    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    /// <summary>The size a layout group uses for <paramref name="rect"/>.</summary>
    internal static Vector2 PreferredOf(RectTransform rect)
    {
        var size = rect.Size;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled)
                continue;
            if (component is ILayoutSource source and (LayoutGroup or Text))
                size = source.PreferredSize;
        }
        var element = rect.GameObject.GetComponent<LayoutElement>();
        if (element is { Enabled: true })
        {
            if (element.PreferredWidth >= 0)
                size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0)
                size.Y = element.PreferredHeight;
        }
        return size;
    }

    internal static bool Ignored(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };
}
