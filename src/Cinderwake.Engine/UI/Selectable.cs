using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// The shared part of buttons, toggles and sliders: an interactable flag (also switched by canvas groups), a
/// pressed state that tints the target graphic and sinks the widget by <see cref="SinkDepth"/> units, and a
/// disabled look.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (value && !_interactable)
                ShownAt = PressGate.Now;
            _interactable = value;
        }
    }

    /// <summary>Real seconds at which the widget last became active or interactable.</summary>
    public float ShownAt { get; private set; } = float.NegativeInfinity;

    /// <summary>Tinted by the widget's state; by default the image on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Units the widget moves down while pressed.</summary>
    public float SinkDepth { get; set; }

    public Vector4 PressedTint { get; set; } = new(0.86f, 0.86f, 0.86f, 1f);

    public Vector4 DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.6f);

    /// <summary>Draws the target grey while not interactable.</summary>
    public bool GreyWhenDisabled { get; set; }

    public bool IsPressed { get; private set; }

    internal Vector2 SinkOffset =>
        IsPressed && SinkDepth != 0 && IsInteractable() ? new Vector2(0, -SinkDepth) : Vector2.Zero;

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ShownAt = PressGate.Now;

    protected internal override void OnDisable()
    {
        IsPressed = false;
        ApplyState();
    }

    protected internal override void LateUpdate() => ApplyState();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            IsPressed = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyState();
    }

    private void ApplyState()
    {
        if (TargetGraphic is null || TargetGraphic.IsDestroyed)
            return;
        var interactable = IsInteractable();
        TargetGraphic.StateTint =
            !interactable ? DisabledTint
            : IsPressed ? PressedTint
            : Vector4.One;
        if (GreyWhenDisabled)
            TargetGraphic.Grey = !interactable;
    }
}
