namespace Cinderwake.Data;

/// <summary>The tabs and groups of the equipment bag and of the collection book.</summary>
public enum EquipBagViewItemType
{
    None = 0,
    MainWeapon = 1,
    SubWeapon = 2,
    UAV = 3,
    Defend = 4,
    Accessory = 5,
    Emoji = 6,
    FaceMask = 7,
    Clothes = 8,
    Glove = 9,
    Pants = 10,
    Shoes = 11,
}

/// <summary>The cell layout a bag tab uses.</summary>
public enum EquipBagViewSizeType
{
    EquipSmall = 0,
    EquipLarge = 1,
    EquipSkin = 2,
}

public enum ActivityType
{
    None = 0,
    ChunJie = 1,
    Zombie = 2,
}
