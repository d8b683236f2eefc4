namespace Cinderwake.PlayerData;

/// <summary>The pages of the hall's shop tab.</summary>
public enum ShopType
{
    Gift = 1,
    FreeDimaond = 2,
    Supply = 3,
    Accessory = 4,
    Energy = 5,
    Diamond = 6,
    Gold = 7,
}
