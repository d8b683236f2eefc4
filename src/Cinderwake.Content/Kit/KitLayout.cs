using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Kit;

/// <summary>Short placement helpers for building screens as nested calls.</summary>
public static class KitLayout
{
    /// <summary>A new rectangle of <paramref name="width"/> x <paramref name="height"/> centred in its parent.</summary>
    public static RectTransform Node(string name, Transform parent, float width = 100, float height = 100)
    {
        var rect = (RectTransform)GameObject.New<RectTransform>(name, parent).Transform;
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>Pins the rectangle's own point (ax, ay) in 0..1 to the same point of its parent, then offsets it.</summary>
    public static RectTransform Pin(this RectTransform rect, float ax, float ay, float x = 0, float y = 0)
    {
        var anchor = new Vector2(ax, ay);
        var size = rect.Size;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    public static RectTransform At(this RectTransform rect, float x, float y)
    {
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    public static RectTransform Sized(this RectTransform rect, float width, float height)
    {
        rect.SetSize(new Vector2(width, height));
        return rect;
    }

    /// <summary>Stretches over the parent with the same inset on every side.</summary>
    public static RectTransform Fill(this RectTransform rect, float inset = 0)
    {
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    public static RectTransform Fill(this RectTransform rect, float left, float right, float bottom, float top)
    {
        rect.Stretch(left, right, bottom, top);
        return rect;
    }

    public static T Add<T>(this RectTransform rect)
        where T : Component, new() => rect.GameObject.AddComponent<T>();

    public static RectTransform Rect(this Component component) => (RectTransform)component.Transform;
}
