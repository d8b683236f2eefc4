namespace Cinderwake.PlayerData;

/// <summary>The tabs of the get-stronger window.</summary>
public enum GetStrongType
{
    GetStrong = 1,
    GetEquip = 2,
    GetGold = 3,
    GetDiamond = 4,
    GetMaterial = 5,
    GetLevelUp = 6,
}
