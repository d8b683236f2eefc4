/*
 * Holds the equipment screens' texts as one fixed array of key, Chinese and English, with no logic
 * of its own. The key is what ties a row to its reader, so a text can be reworded freely while a
 * renamed key has to be changed wherever it is looked up.
 */
namespace Cinderwake.Content.Tables;

/// <summary>The language rows of the equipment screens: key, Chinese, English.</summary>
public static class EquipTexts
{
    /// <summary>
    /// EquipGrads0 stands here while EquipGrads1 to EquipGrads15 are rows of UiTexts, so a change
    /// to the wording of tiers touches both arrays. The {0} in Level is filled in by format: 12
    /// gives "Lv.12".
    /// </summary>
    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        ("Equip_Ability", "战力", "Power"),
        ("Equip_TabMain", "主武器", "Primary"),
        ("Equip_TabSub", "副武器", "Secondary"),
        ("Equip_TabUAV", "无人机", "Drone"),
        ("Equip_TabDefend", "防具", "Armour"),
        ("Equip_TabAccessory", "配件", "Gadget"),
        ("Equip_Empty", "空", "Empty"),
        ("Equip_Worn", "已装备", "Equipped"),
        ("Equip_Wear", "装备", "Equip"),
        ("Equip_LevelUp", "强化", "Upgrade"),
        ("Equip_MaxLevel", "已满级", "Max level"),
        ("Equip_LevelLower", "需提升玩家等级", "Raise your level first"),
        ("Equip_NotEnough", "材料不足", "Not enough materials"),
        ("Equip_Compare", "对比", "Compare"),
        ("Level", "Lv.{0}", "Lv.{0}"),
        ("EquipGrads0", "0阶", "Tier 0"),
        ("Quality5", "至臻", "Mythic"),
        ("EquipType1", "主武器", "Primary weapon"),
        ("EquipType2", "副武器", "Secondary weapon"),
        ("EquipType3", "无人机", "Drone"),
        ("EquipType4", "头盔", "Helmet"),
        ("EquipType5", "护甲", "Body armour"),
        ("EquipType6", "配件", "Gadget"),
        ("EquipType7", "面罩", "Face mask"),
        ("EquipType8", "上衣", "Jacket"),
        ("EquipType9", "裤子", "Trousers"),
        ("EquipType10", "表情", "Emote"),
        ("EquipType11", "手套", "Gloves"),
        ("EquipType12", "鞋子", "Boots"),
        ("LackFashionParts", "时装碎片不足", "Not enough skin fragments"),
    ];
}
