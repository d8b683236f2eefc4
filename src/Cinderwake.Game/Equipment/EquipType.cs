namespace Cinderwake.Equipment;

/// <summary>Equipment types; those above <see cref="Accessory"/> are skins.</summary>
public enum EquipType
{
    None = -1,
    MainWeapon = 1,
    SubWeapon = 2,
    UAV = 3,
    Helmet = 4,
    BodyArmor = 5,
    Accessory = 6,
    FaceMask = 7,
    Clothes = 8,
    Pants = 9,
    Emoji = 10,
    Glove = 11,
    Shoes = 12,
}
