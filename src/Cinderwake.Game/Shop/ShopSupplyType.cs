namespace Cinderwake.Shop;

/// <summary>The kinds of supply box: the four shop boxes, the reward-item boxes and the hall air-drop.</summary>
public enum ShopSupplyType
{
    Free = 1,
    Agent = 2,
    Super = 3,
    Legend = 4,
    VideoShopLittleMaterial = 5,
    VideoShopLargeMaterial = 6,
    Drop = 7,
    TaskFree = 8,
    TaskStuff = 9,
    TaskEquip = 10,
    VideoShopLegend = 11,
    ChapterStagePass = 12,
}
