namespace Cinderwake.Engine.UI;

/// <summary>Marker for components that take pointer events. Events go to the first object up the parent chain
/// from the touched graphic that has a handler of that kind.</summary>
public interface IEventHandler { }

public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}

public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}

public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Told on press when it is the object that would get a drag (a list stops its glide).</summary>
public interface IInitializePotentialDragHandler : IEventHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

public interface IScrollHandler : IEventHandler
{
    void OnScroll(PointerEventData eventData);
}

/// <summary>The focused widget (a text field) gets typed text; "\b" is a backspace and "\n" the enter key.</summary>
public interface ITextInputHandler : IEventHandler
{
    void OnTextInput(string text);

    void OnFocusLost();
}
