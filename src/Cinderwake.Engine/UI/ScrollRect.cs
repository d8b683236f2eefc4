/*
 * Moves a content rectangle behind a view rectangle in answer to drags, the wheel, code and its
 * own glide. OnBeginDrag stores where pointer and content started, OnDrag places the content from
 * those two values, and OnEndDrag only clears the flag. LateUpdate does the rest each frame: it
 * measures the speed during a drag, glides or springs back after it, and reports movement through
 * OnValueChanged. The limits come from Bounds, which expresses both rectangles in the view's
 * units, and Overshoot, which turns them into a correcting move.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Decides what happens at the content's limits while dragging, gliding and wheel scrolling.
/// </summary>
public enum MovementType
{
    /// <summary>
    /// No correction is applied, so the content can leave the view altogether.
    /// </summary>
    Unrestricted,
    /// <summary>
    /// A drag may pull past the edge with growing resistance, and LateUpdate brings the content
    /// back after release.
    /// </summary>
    Elastic,
    /// <summary>
    /// Drag, glide and wheel all stop at the edge.
    /// </summary>
    Clamped,
}

/// <summary>
/// A scroll view: drags move <see cref="Content"/> inside <see cref="Viewport"/>, with a glide after release
/// and an elastic edge. The normalised position is 0..1 per axis, 1 at the top for vertical scrolling and 0 at
/// the left. Runs on real time, so lists scroll while the game is paused.
/// </summary>
public class ScrollRect
    : Component,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    /// <summary>
    /// Content position at the end of the previous LateUpdate; the drag speed and the change event
    /// are both differences against it.
    /// </summary>
    private Vector2 _lastContent;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll rect's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic edge takes to spring back, about.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of glide.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// Without a Viewport the component must sit on an object whose transform is a RectTransform,
    /// or the cast throws.
    /// </summary>
    protected RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            // With a view 400 high and content 1000 high, 600 are hidden; a content bottom 450
            // below the view's bottom gives 450 / 600 = 0.75. The result is not clamped, so an
            // elastic pull reads below 0 or above 1.
            var (view, content) = Bounds();
            var hidden = content.Height - view.Height;
            // Nothing is hidden, so there is no range to divide by; content resting at the top
            // reads 1.
            if (hidden <= 0)
                return content.Y > view.Y ? 1 : 0;
            return (view.Y - content.Y) / hidden;
        }
        set => SetNormalized(1, value);
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            var hidden = content.Width - view.Width;
            // Short content that rests at the left edge reads 0.
            if (hidden <= 0)
                return content.X > view.X ? 1 : 0;
            return (view.X - content.X) / hidden;
        }
        set => SetNormalized(0, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    protected internal override void OnCloned(CloneMap map) => OnValueChanged = OnValueChanged.CopyFor(map);

    protected internal override void OnDisable()
    {
        // A view that is enabled again must not go on with a drag whose end it may have missed,
        // nor with an old glide.
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !World.HasCurrent)
            return;
        // When an outer view takes the drag, _dragging stays false here, so this view's OnDrag
        // ignores further events.
        if (HandOver(eventData))
            return;
        // The pointer is measured in the view, not in the content: the content moves with the
        // finger, and measuring in it would feed its own motion back into the drag.
        UiSystem.Of(World.Current).ScreenToLocal(ViewRect, eventData.Position, out _dragStartPointer);
        _dragStartContent = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <summary>
    /// A list that scrolls one way gives a drag that starts mostly the other way to the nearest scroll view above
    /// it that scrolls that way (a row of cards inside a page that scrolls up and down).
    /// </summary>
    private bool HandOver(PointerEventData eventData)
    {
        // A view that scrolls both ways, or neither, keeps its drag.
        if (Horizontal == Vertical || Transform.Parent is null)
            return false;
        var moved = eventData.Position - eventData.PressPosition;
        // An exact diagonal does not count as across, so this view keeps it.
        var across = Horizontal ? MathF.Abs(moved.Y) > MathF.Abs(moved.X) : MathF.Abs(moved.X) > MathF.Abs(moved.Y);
        if (!across)
            return false;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollRect>() is not { IsActiveAndEnabled: true } outer)
                continue;
            if (Horizontal ? !outer.Vertical : !outer.Horizontal)
                continue;
            // Later drag events now go to the outer view. It has missed the start of this drag, so
            // both start handlers are called for it here, in their usual order.
            eventData.PointerDrag = outer.GameObject;
            outer.OnInitializePotentialDrag(eventData);
            outer.OnBeginDrag(eventData);
            return true;
        }
        return false;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null)
            return;
        if (!UiSystem.Of(World.Current).ScreenToLocal(ViewRect, eventData.Position, out var pointer))
            return;
        // Working from the start values rather than adding up steps means that the content returns
        // to its place when the finger does, even after a pull past the edge.
        var target = _dragStartContent + Mask(pointer - _dragStartPointer);
        var correction = Overshoot(target - Content.AnchoredPosition);
        if (MovementType == MovementType.Elastic)
        {
            var (view, _) = Bounds();
            // Adding the correction puts the content exactly on its limit; Rubber then lets it
            // past by a reduced amount. The sign is flipped because the correction points inward
            // and the pull outward.
            target += correction + new Vector2(Rubber(-correction.X, view.Width), Rubber(-correction.Y, view.Height));
        }
        else if (MovementType == MovementType.Clamped)
        {
            target += correction;
        }
        SetContentPosition(target);
    }

    /// <summary>
    /// Velocity is left as the drag last measured it; LateUpdate takes it up as the glide.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        var delta = eventData.ScrollDelta * ScrollSensitivity;
        // With y up, a positive notch lowers the content and so shows what is above. A view that
        // scrolls both ways uses the wheel for the vertical axis only.
        var step = Vertical ? new Vector2(0, -delta) : new Vector2(delta, 0);
        var target = Content.AnchoredPosition + step;
        SetContentPosition(target);
        // The wheel gets no rubber: even an elastic view is put back on its limit at once.
        if (MovementType != MovementType.Unrestricted)
            SetContentPosition(Content.AnchoredPosition + Overshoot(Vector2.Zero));
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var dt = World.Current.Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (!_dragging && dt > 0)
        {
            var offset = Overshoot(Vector2.Zero);
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                // Springing back takes precedence over the glide and ends it on that axis, while
                // the other axis may go on gliding.
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    // Covers a share of the remaining way each frame: 50 units off at dt 0.02 and
                    // Elasticity 0.1 moves 10 and leaves 40. Below half a unit it snaps, since
                    // shares alone would never quite arrive; the 0.01 floor prevents a division by
                    // zero.
                    var step = MathF.Abs(off) < 0.5f ? off : off * MathF.Min(1f, dt / MathF.Max(0.01f, Elasticity));
                    Add(ref position, axis, step);
                    Set(ref velocity, axis, 0);
                }
                else if (Inertia)
                {
                    var v = axis == 0 ? velocity.X : velocity.Y;
                    // Raising the rate to dt makes the slowdown independent of the frame rate:
                    // over one second the factors multiply to the rate itself. Below one unit per
                    // second the glide stops.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                    Set(ref velocity, axis, v);
                    Add(ref position, axis, v * dt);
                }
                else
                {
                    Set(ref velocity, axis, 0);
                }
            }
            Velocity = velocity;
            if (position != Content.AnchoredPosition)
                SetContentPosition(position);
            if (MovementType == MovementType.Clamped)
                SetContentPosition(Content.AnchoredPosition + Overshoot(Vector2.Zero));
        }
        // Blends towards the speed of this frame, by a fifth at dt 0.02, so one uneven frame just
        // before release does not decide the glide. It must run before _lastContent is updated.
        if (_dragging && dt > 0)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _lastContent) / dt, MathF.Min(1, dt * 10));
        // Comparing positions catches moves from every source, code included, and reports them at
        // most once per call. A change in the content's size alone raises nothing.
        if (Content.AnchoredPosition != _lastContent)
            OnValueChanged.Invoke(NormalizedPosition);
        _lastContent = Content.AnchoredPosition;
    }

    /// <summary>Moves the content (masked to the scrolling axes).</summary>
    protected void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position != current)
            Content.AnchoredPosition = position;
    }

    /// <summary>How far the content would reach past its limits after moving by <paramref name="delta"/>.</summary>
    protected Vector2 Overshoot(Vector2 delta)
    {
        // The result is the move that undoes the excess, so its sign is opposite to the excess. It
        // applies to the position after delta; callers pass zero to correct the present one. An
        // axis that does not scroll yields 0.
        var (view, content) = Bounds();
        content = content with { X = content.X + delta.X, Y = content.Y + delta.Y };
        var result = Vector2.Zero;
        if (Horizontal)
            result.X = AxisOvershoot(view.X, view.XMax, content.X, content.XMax, restAtMax: false);
        if (Vertical)
            result.Y = AxisOvershoot(view.Y, view.YMax, content.Y, content.YMax, restAtMax: true);
        return result;
    }

    /// <summary>The move that brings the content back inside its limits along one axis.</summary>
    private static float AxisOvershoot(float viewMin, float viewMax, float contentMin, float contentMax, bool restAtMax)
    {
        var size = contentMax - contentMin;
        var viewSize = viewMax - viewMin;
        if (size <= viewSize)
            // Short content rests against the start: the top for vertical lists, the left for horizontal ones.
            return restAtMax ? viewMax - contentMax : viewMin - contentMin;
        // With a view from 0 to 100, content from 20 to 300 leaves a gap at the low end and gives
        // -20; content from -250 to 70 gives +30 below.
        if (contentMin > viewMin)
            return -(contentMin - viewMin);
        if (contentMax < viewMax)
            return viewMax - contentMax;
        return 0;
    }

    /// <summary>The viewport and the content's bounds, both in the viewport's units.</summary>
    protected (Rendering.RectF View, Rendering.RectF Content) Bounds()
    {
        var view = ViewRect;
        var viewRect = view.Rect;
        // With no content the view stands in for it, so nothing is hidden and no branch of the
        // limits moves anything.
        if (Content is null)
            return (viewRect, viewRect);
        // Matrices here apply from left to right: content to world, then world to view. Min and
        // Max put the corners in order again if a negative scale has swapped them.
        var m = Content.LocalToWorld * view.WorldToLocal;
        var r = Content.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return (viewRect, Rendering.RectF.FromMinMax(min.X, min.Y, max.X, max.Y));
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var (view, content) = Bounds();
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0)
            return;
        var min = axis == 0 ? content.X : content.Y;
        // The wanted low edge lies value times the hidden length below the view's; the content
        // moves by the difference to its present edge. The value is not clamped, the scrolling
        // flags are not consulted, and Velocity is left running.
        var wanted = (axis == 0 ? view.X : view.Y) - value * hidden;
        var position = Content.AnchoredPosition;
        Add(ref position, axis, wanted - min);
        Content.AnchoredPosition = position;
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    /// <summary>How far an elastic edge gives way when pulled <paramref name="over"/> units past it.</summary>
    private static float Rubber(float over, float viewSize) =>
        over == 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(over);

    private static void Add(ref Vector2 v, int axis, float amount)
    {
        if (axis == 0)
            v.X += amount;
        else
            v.Y += amount;
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
