using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// A UI rectangle placed by anchors inside its parent's rectangle. Units are canvas units, y up. The anchored
/// position is the pivot's offset from the anchor reference point; the size is the anchors' span plus
/// <see cref="SizeDelta"/>. The local position is kept in step, so world positions work as for any transform
/// (a canvas is scaled to <see cref="Canvas.WorldUnitsPerCanvasUnit"/>).
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private RectF _parentRect;
    private RectTransform? _layoutParent;
    private int _syncedVersion = -1;

    /// <summary>Raised after this rectangle's size changed (by its own values or its parent's).</summary>
    public event Action<RectTransform>? SizeChanged;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(() => _anchorMin = value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(() => _anchorMax = value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(() => _pivot = value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(() => _sizeDelta = value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Sync();
            _anchoredPosition = value;
            WriteLocal();
        }
    }

    /// <summary>The rectangle in this transform's own units, relative to its pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => new Vector2(_parentRect.Width, _parentRect.Height) * (_anchorMax - _anchorMin) + _sizeDelta;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        var size = max - min;
        var position = min + size * _pivot;
        Change(() => _sizeDelta = size);
        AnchoredPosition = position;
    }

    /// <summary>Sets the size along one axis, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSpan =
            axis == 0
                ? _parentRect.Width * (_anchorMax.X - _anchorMin.X)
                : _parentRect.Height * (_anchorMax.Y - _anchorMin.Y);
        var delta = _sizeDelta;
        if (axis == 0)
            delta.X = size - parentSpan;
        else
            delta.Y = size - parentSpan;
        SizeDelta = delta;
    }

    public void SetSize(Vector2 size)
    {
        SetSizeWithCurrentAnchors(0, size.X);
        SetSizeWithCurrentAnchors(1, size.Y);
    }

    /// <summary>Stretches over the whole parent, with optional insets.</summary>
    public void Stretch(float left = 0, float right = 0, float bottom = 0, float top = 0)
    {
        Change(() =>
        {
            _anchorMin = Vector2.Zero;
            _anchorMax = Vector2.One;
        });
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>Converts a world point into this rectangle's local plane (z dropped).</summary>
    public Vector2 WorldToLocalPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A copy starts without the template's size listeners.</summary>
    protected internal override void OnCloned(CloneMap map) => SizeChanged = null;

    protected override void OnParentChanged()
    {
        var parent = Parent as RectTransform;
        if (ParentChangeKeptWorld)
        {
            _layoutParent = parent;
            _parentRect = parent?.Rect ?? default;
            _syncedVersion = -1;
            Sync();
            NotifySizeMaybeChanged(Size);
            return;
        }
        Adopt(parent);
    }

    protected override void OnChildrenChanged()
    {
        var children = Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rect && rect._layoutParent != this)
                rect.Adopt(this);
    }

    /// <summary>Takes a new parent, keeping the anchored position and size delta (as for copies and local re-parenting).</summary>
    private void Adopt(RectTransform? parent)
    {
        Sync();
        var oldSize = Size;
        _layoutParent = parent;
        _parentRect = parent?.Rect ?? default;
        WriteLocal();
        NotifySizeMaybeChanged(oldSize);
    }

    private void ParentRectChanged(RectF parentRect)
    {
        Sync();
        var oldSize = Size;
        _parentRect = parentRect;
        WriteLocal();
        NotifySizeMaybeChanged(oldSize);
    }

    private void Change(Action apply)
    {
        Sync();
        var oldSize = Size;
        var oldPivot = _pivot;
        apply();
        WriteLocal();
        if (oldPivot != _pivot)
            PushToChildren();
        NotifySizeMaybeChanged(oldSize);
    }

    private void NotifySizeMaybeChanged(Vector2 oldSize)
    {
        if (Size == oldSize)
            return;
        PushToChildren();
        SizeChanged?.Invoke(this);
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IRectSizeListener listener && components[i].IsActiveAndEnabled)
                components[i].SafeCall(_ => listener.OnRectSizeChanged(), nameof(IRectSizeListener.OnRectSizeChanged));
    }

    private void PushToChildren()
    {
        var rect = Rect;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform childRect)
            {
                childRect._layoutParent = this;
                childRect.ParentRectChanged(rect);
            }
    }

    private Vector2 ReferencePoint()
    {
        var parentSize = new Vector2(_parentRect.Width, _parentRect.Height);
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(_parentRect.X, _parentRect.Y) + parentSize * anchor;
    }

    /// <summary>Someone moved the transform directly: read the anchored position back from it.</summary>
    private void Sync()
    {
        if (_syncedVersion == Version)
            return;
        var local = LocalPosition;
        _anchoredPosition = new Vector2(local.X, local.Y) - ReferencePoint();
        _syncedVersion = Version;
    }

    private void WriteLocal()
    {
        var p = ReferencePoint() + _anchoredPosition;
        var local = LocalPosition;
        if (local.X != p.X || local.Y != p.Y)
            LocalPosition = new Vector3(p.X, p.Y, local.Z);
        _syncedVersion = Version;
    }
}
