using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Hall;

/// <summary>Turns a showcase character: each drag step over the area is raised with its delta.</summary>
public sealed class RoleDragArea : Component, IDragHandler
{
    /// <summary>The event raised with the drag delta: the tab's character or the book's.</summary>
    public string DragEvent = EventName.EVENT_EQUIP_DRAG_3D_ROLE;

    public void OnDrag(PointerEventData eventData) => EventManger.Instance.Trigger(DragEvent, eventData.Delta);
}
