using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>A pressable widget; <see cref="OnClick"/> runs when a press is released over it without a drag.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>Told of every button click in the world, after the button's handlers (the click sound).</summary>
    public static event Action<Button>? AnyClicked;

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks from code as a finger would: nothing when not interactable.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        OnClick.Invoke();
        AnyClicked?.Invoke(this);
    }

    protected internal override void OnCloned(CloneMap map) => OnClick = OnClick.CopyFor(map);
}
