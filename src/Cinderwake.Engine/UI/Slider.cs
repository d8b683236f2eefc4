/*
 * Keeps a number within a range and shows it through the anchors of a fill and a handle.
 * Programmatic changes and drags all end in Set, which clamps, optionally rounds, stores, redraws
 * through ShowValue and then raises the event if asked. DragTo turns the pointer position into a
 * fraction of the slider's own rectangle and assigns NormalizedValue. ShowValue only reads state,
 * so it can be repeated at will.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (clamped), shown by stretching
/// <see cref="FillRect"/> from the left (its anchors are set) and placing <see cref="HandleRect"/>. The fill can be
/// replaced or re-parented at any time. Dragging sets the value when <see cref="Interactable"/>.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1;
    private float _value;
    private RectTransform? _fillRect;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    /// <summary>
    /// Assigning this moves nothing by itself; the handle is placed by the next ShowValue, for
    /// example on enabling or on a value or range change.
    /// </summary>
    public RectTransform? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    /// <summary>Fills from the bottom instead of from the left.</summary>
    public bool VerticalFill { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // The stored value is clamped again at once, so the order of range changes matters.
            // From 0 in 0..1, MinValue = 5 gives bounds 1..5 and value 1; MaxValue = 10 then makes
            // it 5, with an event each time.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. A reversed range works too: min
        // 10, max 0 and value 7.5 give 0.25.
        get => MathF.Abs(_max - _min) < 1e-9f ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected internal override void OnCloned(CloneMap map) => OnValueChanged = OnValueChanged.CopyFor(map);

    public void OnInitializePotentialDrag(PointerEventData eventData) => DragTo(eventData);

    public void OnDrag(PointerEventData eventData) => DragTo(eventData);

    private void DragTo(PointerEventData eventData)
    {
        if (!IsInteractable() || !World.HasCurrent)
            return;
        var rect = (RectTransform)Transform;
        if (!UiSystem.Of(World.Current).ScreenToLocal(rect, eventData.Position, out var local))
            return;
        var r = rect.Rect;
        // With X = -100, width 200 and a pointer at 50 this gives 0.75. The floor on the size
        // keeps a collapsed rectangle from dividing by zero.
        var t = VerticalFill
            ? (local.Y - r.Y) / MathF.Max(1e-3f, r.Height)
            : (local.X - r.X) / MathF.Max(1e-3f, r.Width);
        NormalizedValue = Math.Clamp(t, 0, 1);
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper one, so the bounds are ordered
        // first.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var clamped = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        if (clamped == _value)
        {
            // The range may have changed although the value did not: 5 in 0..10 sits at 0.5, but
            // in 0..20 at 0.25. No event is raised.
            ShowValue();
            return;
        }
        _value = clamped;
        ShowValue();
        if (notify)
            OnValueChanged.Invoke(_value);
    }

    private void ShowValue()
    {
        var t = Math.Clamp(NormalizedValue, 0, 1);
        if (_fillRect is not null && !_fillRect.IsDestroyed)
        {
            _fillRect.AnchorMin = Vector2.Zero;
            _fillRect.AnchorMax = VerticalFill ? new Vector2(1, t) : new Vector2(t, 1);
        }
        if (HandleRect is not null && !HandleRect.IsDestroyed)
        {
            var anchor = VerticalFill ? new Vector2(0.5f, t) : new Vector2(t, 0.5f);
            HandleRect.AnchorMin = anchor;
            HandleRect.AnchorMax = anchor;
        }
    }
}
