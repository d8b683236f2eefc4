namespace Cinderwake.PlayerData;

/// <summary>The tutorial guides; one is current at a time.</summary>
public enum GuideType
{
    None = 0,
    Train = 1,
    Shop = 2,
    Perks = 3,
    Task = 4,
    FangZhi = 5,
    DifficultyChapter = 6,
    ThrowBoom = 7,
    Chapter1Dead = 8,
    Equip = 9,
    GetStrong = 10,
    Activity = 11,
    Skin = 12,
}
