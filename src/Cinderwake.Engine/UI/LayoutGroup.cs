using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Places the active children of its rectangle. Inactive children and those marked
/// <see cref="LayoutElement.IgnoreLayout"/> are skipped. Disabling the group leaves the children where they are;
/// enabling it again re-arranges them in the same frame's layout pass.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutSource
{
    protected readonly List<RectTransform> Items = [];

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => (RectTransform)Transform;

    public abstract Vector2 PreferredSize { get; }

    protected internal override void OnEnable() => UiSystem.Of(World.Current).Layout.Add(this);

    protected internal override void OnDisable()
    {
        if (World.HasCurrent)
            UiSystem.Of(World.Current).Layout.Remove(this);
    }

    public abstract void ApplyLayout();

    /// <summary>Arranges now, without waiting for the frame's layout pass.</summary>
    public void Rebuild() => ApplyLayout();

    protected void GatherItems()
    {
        Items.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rect && rect.GameObject.ActiveSelf && !LayoutElement.Ignored(rect))
                Items.Add(rect);
    }

    /// <summary>Puts a child's top-left corner at (x, -y) from the group's top-left, keeping its pivot.</summary>
    protected void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0, 1);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
        {
            var keep = child.Size;
            child.AnchorMin = topLeft;
            child.AnchorMax = topLeft;
            child.SizeDelta = keep;
        }
        if (child.SizeDelta != size)
            child.SizeDelta = size;
        var pivot = child.Pivot;
        var position = new Vector2(x + pivot.X * size.X, -y - (1 - pivot.Y) * size.Y);
        if (child.AnchoredPosition != position)
            child.AnchoredPosition = position;
    }
}
