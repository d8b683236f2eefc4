namespace Cinderwake.PlayerData;

/// <summary>The kinds of advice on getting stronger (the advice rows' ids).</summary>
public enum GetStrongItemType
{
    EquipLevelUp = 1,
    EquipTransform = 2,
    TalentLevelUp = 3,
    ShopSupplyEquip = 4,
    ShopSupplyMaterial = 5,
    ChapterBattle = 6,
    LuckDraw = 7,
    LayUp = 8,
    ShopGold = 9,
    FreeDiamond = 10,
    Task = 11,
    ComposeEquip = 12,
    DecomposeEquip = 13,
}
