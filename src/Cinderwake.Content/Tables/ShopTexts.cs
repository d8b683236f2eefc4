/*
 * Holds the shop's texts as one fixed array of key, Chinese and English: supply boxes, free
 * diamonds, gold and energy packs. The rows are plain data, and the numbers in the keys follow
 * neither the order of the array nor each other.
 */
namespace Cinderwake.Content.Tables;

/// <summary>The language rows of the shop's screens: key, Chinese, English.</summary>
public static class ShopTexts
{
    /// <summary>
    /// Four boxes are named twice under different numbers: ChestTitle_05, 01, 02 and 07 say the
    /// same as SupplyBoxName1, 2, 3 and 4, so a renamed box needs both rows changed. The slot may
    /// move between languages: ChestGetTips_01 with 10 opens the Chinese sentence with the number,
    /// while the English ends with it, "Legendary gear in: 10".
    /// </summary>
    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        ("ShopTitle_02", "补给箱", "Supply Boxes"),
        ("ChestTitle_05", "免费补给箱", "Free box"),
        ("ChestTitle_01", "材料补给箱", "Material box"),
        ("ChestTitle_02", "装备补给箱", "Equipment box"),
        ("ChestTitle_07", "传奇补给箱", "Legend box"),
        ("ChestGetTips_01", "{0}箱内必出传说装备", "Legendary gear in: {0}"),
        ("ChestGetTips_02", "{0}箱内必出至臻装备", "Mythic gear in: {0}"),
        ("ChestTimeTips_01", "{0}后免费", "Free in {0}"),
        ("FreeDiamindLimit", "今日次数已用完", "No more today"),
        ("ChestRewardsTips01", "点击开启补给箱", "Tap the box to open it"),
        ("ChestRewardsTips03", "获得以下奖励", "You received"),
        ("Shop_Free", "免费", "Free"),
        ("Shop_Watch", "观看", "Watch"),
        ("Shop_LimitReached", "明日再来", "Tomorrow"),
        ("Shop_OpenAgain", "再开一次", "Open Again"),
        ("Shop_ExtraReward", "额外奖励", "Extra Reward"),
        ("FreeDiamondTitle", "免费钻石", "Free Diamonds"),
        ("ChoseSkill_03", "观看 ({0})", "Watch ({0})"),
        ("FreeDiamond_Double", "首次双倍", "First ×2"),
        ("FreeDiamond_Little", "观看视频领取", "Watch a video"),
        ("FreeDiamond_Limit", "明日再来", "Come Back Tomorrow"),
        ("ShopTitle_04", "金币", "Gold"),
        ("ShopTitle_05", "体力", "Energy"),
        ("ShopTitle_03", "钻石", "Diamonds"),
        ("Shop_GoldPack1", "一小时收益", "1 hour of income"),
        ("Shop_GoldPack2", "一天收益", "1 day of income"),
        ("Shop_GoldPack3", "三天收益", "3 days of income"),
        ("Shop_EnergyPack1", "免费体力", "Free energy"),
        ("Shop_EnergyPack2", "小型体力包", "Small energy pack"),
        ("Shop_EnergyPack3", "大型体力包", "Large energy pack"),
        ("SC_10015", "体力已接近上限", "Your energy is nearly full"),
        ("SupplyBoxName1", "免费补给箱", "Free box"),
        ("SupplyBoxName2", "材料补给箱", "Material box"),
        ("SupplyBoxName3", "装备补给箱", "Equipment box"),
        ("SupplyBoxName4", "传奇补给箱", "Legend box"),
        ("SupplyBoxName12", "关卡宝箱", "Stage chest"),
    ];
}
