namespace Cinderwake.PlayerData;

/// <summary>Where an advice entry's "go" leads.</summary>
public enum JumpView
{
    Equip = 1,
    Talent = 2,
    Shop = 3,
    Chapter = 4,
    LuckDraw = 5,
    LayUp = 6,
    FreeDiamond = 7,
    Task = 8,
}
