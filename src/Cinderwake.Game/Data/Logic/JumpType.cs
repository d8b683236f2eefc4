namespace Cinderwake.Data;

/// <summary>Link targets of notices and task rows.</summary>
public enum JumpType
{
    None = 0,
    Chapter = 1,
    Equip = 2,
    FangZhi = 3,
    FreeDiamond = 4,
    ShopSupply = 5,
    ChunJie = 6,
    Mail = 7,
    Task = 8,
}
