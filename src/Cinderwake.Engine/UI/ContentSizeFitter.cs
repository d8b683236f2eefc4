/*
 * Joins the world's layout pass while enabled and resizes its own rectangle there. ApplyLayout
 * takes the preferred size from a layout source on the same object, then handles width and height
 * separately, setting each only when its fit mode asks for it.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes its rectangle to the preferred size of the layout group or text on the same object.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    protected internal override void OnEnable() => UiSystem.Of(World.Current).Layout.Add(this);

    protected internal override void OnDisable()
    {
        if (World.HasCurrent)
            UiSystem.Of(World.Current).Layout.Remove(this);
    }

    public void ApplyLayout()
    {
        if (Transform is not RectTransform rect)
            return;
        var preferred = Vector2.Zero;
        var found = false;
        var components = GameObject.Components;
        // The first enabled source in component order wins; with none, the rectangle keeps its
        // size.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ILayoutSource source && component.Enabled && component != this)
            {
                preferred = source.PreferredSize;
                found = true;
                break;
            }
        }
        if (!found)
            return;
        var size = rect.Size;
        // The 0.01 tolerance skips negligible changes: 100 against a preferred 100.005 leaves the
        // width alone.
        if (HorizontalFit == FitMode.PreferredSize && MathF.Abs(size.X - preferred.X) > 0.01f)
            rect.SetSizeWithCurrentAnchors(0, preferred.X);
        if (VerticalFit == FitMode.PreferredSize && MathF.Abs(size.Y - preferred.Y) > 0.01f)
            rect.SetSizeWithCurrentAnchors(1, preferred.Y);
    }
}
