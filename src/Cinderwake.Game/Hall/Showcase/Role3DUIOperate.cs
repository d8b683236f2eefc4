using Cinderwake.Core;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The touch area over a showcase character's picture: each drag step turns the character by its delta.</summary>
public sealed class Role3DUIOperate : UIComponent, IDragHandler
{
    /// <summary>True over the equipment tab's character, false over the collection book's.</summary>
    public bool IsEquipRole3D = true;

    public void OnDrag(PointerEventData eventData) =>
        EventManger.Instance.Trigger(
            IsEquipRole3D ? EventName.EVENT_EQUIP_DRAG_3D_ROLE : EventName.EVENT_TUJIAN_DRAG_3D_ROLE,
            eventData.Delta
        );

    public override void RemoveAllListen() { }
}
