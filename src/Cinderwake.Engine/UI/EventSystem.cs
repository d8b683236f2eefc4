using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Turns the pointer into UI events: down on the topmost graphic's handler, drags once the finger has moved
/// <see cref="DragThreshold"/> pixels, up, and a click when released over the object that took the press
/// without dragging. A widget takes a press only as <see cref="PressGate"/> allows: one that began before it was
/// shown and still goes to nothing (a list under it may still be dragged), and it clicks only when it stayed
/// shown and still until the release. Typed text goes to the focused field.
/// </summary>
public sealed class EventSystem
{
    private readonly PointerEventData _data = new();
    private bool _pressed;

    /// <summary>Pixels a pressed finger moves before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The focused text field, if any.</summary>
    public GameObject? Focused { get; private set; }

    public PointerEventData Current => _data;

    /// <summary>Whether a UI graphic that takes hits lies under the pointer.</summary>
    public bool IsPointerOverUI() =>
        World.HasCurrent && UiSystem.Of(World.Current).Raycast(InputSystem.Current.PointerPosition) is not null;

    internal void Process(UiSystem ui, InputSystem input)
    {
        if (input.Wheel != 0)
            Scroll(ui, input);
        switch (input.Phase)
        {
            case PointerPhase.Began:
                Press(ui, input);
                break;
            case PointerPhase.Moved:
            case PointerPhase.Stationary:
                Move(input);
                break;
            case PointerPhase.Ended:
            case PointerPhase.Canceled:
                Release(ui, input, input.Phase == PointerPhase.Ended);
                break;
        }
        SendText(input);
    }

    /// <summary>Gives the keyboard to a text field (or takes it away with null).</summary>
    public void SetFocus(GameObject? target)
    {
        if (target == Focused)
            return;
        var old = Focused;
        Focused = target;
        if (old.IsAlive())
            Execute<ITextInputHandler>(old!, static (h, _) => h.OnFocusLost(), _data);
    }

    private void Press(UiSystem ui, InputSystem input)
    {
        var hit = ui.Raycast(input.PointerPosition)?.GameObject;
        _pressed = true;
        _data.PressTime = Now;
        _data.Position = input.PointerPosition;
        _data.PressPosition = input.PointerPosition;
        _data.Delta = default;
        _data.PointerEnter = hit;
        _data.PressRaycast = hit;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        _data.Used = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        SetFocus(hit is null ? null : FindHandler<ITextInputHandler>(hit));
        if (hit is null)
            return;
        var down = FindHandler<IPointerDownHandler>(hit);
        var press = down ?? FindHandler<IPointerClickHandler>(hit);
        GameObject? refused = null;
        if (
            press is not null
            && PressGate.WidgetOf(press) is { } widget
            && !PressGate.TakesPressAt(widget, input.PointerPosition, Now)
        )
            (refused, press) = (press, null);
        if (press is not null && press == down)
            Execute<IPointerDownHandler>(press, static (h, d) => h.OnPointerDown(d), _data);
        _data.PointerPress = press;
        _data.PointerDrag = FindHandler<IDragHandler>(hit);
        // A widget that refused the press is not dragged by it either (a slider); a list under a button still is.
        if (refused is not null && _data.PointerDrag == refused && PressGate.WidgetOf(refused) is IDragHandler)
            _data.PointerDrag = null;
        if (_data.PointerDrag is not null)
            Execute<IInitializePotentialDragHandler>(
                _data.PointerDrag,
                static (h, d) => h.OnInitializePotentialDrag(d),
                _data
            );
    }

    private void Move(InputSystem input)
    {
        if (!_pressed)
            return;
        _data.Delta = input.PointerPosition - _data.Position;
        _data.Position = input.PointerPosition;
        if (_data.Delta == default)
            return;
        if (
            !_data.Dragging
            && _data.PointerDrag.IsAlive()
            && (input.PointerPosition - _data.PressPosition).Length() >= DragThreshold
        )
            BeginDrag();
        if (_data.Dragging && _data.PointerDrag.IsAlive())
            Execute<IDragHandler>(_data.PointerDrag!, static (h, d) => h.OnDrag(d), _data);
    }

    private void BeginDrag()
    {
        _data.Dragging = true;
        _data.EligibleForClick = false;
        if (_data.PointerPress.IsAlive() && _data.PointerPress != _data.PointerDrag)
        {
            Execute<IPointerUpHandler>(_data.PointerPress!, static (h, d) => h.OnPointerUp(d), _data);
            _data.PointerPress = null;
        }
        Execute<IBeginDragHandler>(_data.PointerDrag!, static (h, d) => h.OnBeginDrag(d), _data);
    }

    private void Release(UiSystem ui, InputSystem input, bool ended)
    {
        if (!_pressed)
            return;
        _pressed = false;
        _data.Delta = input.PointerPosition - _data.Position;
        _data.Position = input.PointerPosition;
        var hit = ended ? ui.Raycast(input.PointerPosition)?.GameObject : null;
        _data.PointerEnter = hit;
        var press = _data.PointerPress;
        if (press.IsAlive())
        {
            Execute<IPointerUpHandler>(press!, static (h, d) => h.OnPointerUp(d), _data);
            var clickTarget = hit is null ? null : FindHandler<IPointerClickHandler>(hit);
            if (ended && _data.EligibleForClick && clickTarget == press && StayedStill(press!))
                Execute<IPointerClickHandler>(press!, static (h, d) => h.OnPointerClick(d), _data);
        }
        if (_data.Dragging && _data.PointerDrag.IsAlive())
            Execute<IEndDragHandler>(_data.PointerDrag!, static (h, d) => h.OnEndDrag(d), _data);
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
    }

    private static float Now => PressGate.Now;

    // A face that moved or changed under the held finger (a deal began, the window started to close) is not the
    // one the press was meant for.
    private bool StayedStill(GameObject press) =>
        PressGate.WidgetOf(press) is not { } widget || PressGate.SettledSince(widget) < _data.PressTime;

    private void Scroll(UiSystem ui, InputSystem input)
    {
        var hit = ui.Raycast(input.PointerPosition)?.GameObject;
        if (hit is null)
            return;
        var target = FindHandler<IScrollHandler>(hit);
        if (target is null)
            return;
        _data.ScrollDelta = input.Wheel;
        Execute<IScrollHandler>(target, static (h, d) => h.OnScroll(d), _data);
        _data.ScrollDelta = 0;
    }

    private void SendText(InputSystem input)
    {
        if (!Focused.IsAlive() || !Focused!.ActiveInHierarchy)
            return;
        if (input.TypedText.Length > 0)
            Deliver(Focused, input.TypedText);
    }

    // Apart from SendText so that the closure is only made when there is text.
    private static void Deliver(GameObject target, string text)
    {
        foreach (var component in target.Components)
            if (component is ITextInputHandler handler && component.IsActiveAndEnabled)
                component.SafeCall(_ => handler.OnTextInput(text), nameof(ITextInputHandler.OnTextInput));
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with an enabled handler of that kind.</summary>
    public static GameObject? FindHandler<T>(GameObject start)
        where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls every enabled handler of that kind on one object.</summary>
    public static void Execute<T>(GameObject target, Action<T, PointerEventData> call, PointerEventData data)
        where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, data);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"{components[i].GetType().Name} {typeof(T).Name} on '{target.Name}'");
            }
        }
    }
}
