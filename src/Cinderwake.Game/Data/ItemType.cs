namespace Cinderwake.Data;

/// <summary>The kind of an item, told by its id alone.</summary>
public enum ItemType
{
    None = -1,
    Gold = 1,
    Diamond = 2,
    Exp = 3,
    Energy = 4,
    Equip = 5,
    StrengthenStuff = 6,
    TransformStuff = 7,
    TransformLock = 8,
    BloodPacket = 9,
    PerksPoint = 10,
    EquipFragment = 11,
    AccessoryTicket = 12,
    ActivityPoint = 13,
    SupplyBox = 14,
}
