/*
 * Writes the item list as CfgItemBase rows, each paired with a CfgLanguage row for its name. The
 * id drives most of a row: the name key and the icon path are both built from it, while the type
 * alone picks the model shown for a drop. Write makes one pass over the list and keeps no state.
 */
using Cinderwake.Content;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>Currencies, boxes and materials, with their names.</summary>
public sealed class ItemTables : ITableSource
{
    /// <summary>
    /// Other sources refer to these items by bare number, for example 1001 and 1002 as task rewards
    /// and 60001 as an idle drop, so changing an id here means changing it there too.
    /// </summary>
    private static readonly (int Id, int Type, string Zh, string En, int Gold)[] Items =
    [
        (1001, 1, "金币", "Gold", 1),
        (1002, 2, "钻石", "Diamonds", 10),
        (1003, 3, "经验", "Experience", 0),
        (1004, 4, "体力", "Energy", 0),
        (1005, 9, "医疗包", "Med kit", 0),
        (1006, 10, "天赋点", "Perk point", 0),
        (1007, 14, "免费补给箱", "Free box", 0),
        (1008, 14, "材料补给箱", "Material box", 0),
        (1009, 14, "装备补给箱", "Equipment box", 0),
        (1010, 12, "配件券", "Accessory ticket", 0),
        (1011, 13, "活动积分", "Event points", 0),
        (1012, 14, "小型材料箱", "Small material box", 0),
        (1013, 14, "大型材料箱", "Large material box", 0),
        (1014, 14, "传奇补给箱", "Legend box", 0),
        (60001, 6, "主武器强化零件", "Primary parts", 5),
        (60002, 6, "副武器强化零件", "Secondary parts", 5),
        (60003, 6, "无人机强化零件", "Drone parts", 5),
        (60004, 6, "头盔强化零件", "Helmet parts", 5),
        (60005, 6, "护甲强化零件", "Armour parts", 5),
        (60006, 6, "配件强化零件", "Gadget parts", 5),
        (70001, 7, "改造芯片", "Mod chip", 20),
        (80001, 8, "改造锁", "Mod lock", 50),
    ];

    public void Write(TableSet tables)
    {
        // Item 1005 has type 9, so it gets the blood packet model. Gold and diamonds, types 1 and
        // 2, share the gold model, and every other type gets an empty path.
        foreach (var (id, type, zh, en, gold) in Items)
        {
            // Used for nameKey and again as the language row's id, so the item finds its name:
            // 70001 gives KEY_Item_70001.
            var key = "KEY_Item_" + id;
            tables.Add(
                "CfgItemBase",
                new
                {
                    id,
                    nameKey = key,
                    type,
                    icon = "Icons/Items/" + id,
                    itemModel = type switch
                    {
                        1 or 2 => ContentPaths.GoldDrop,
                        9 => ContentPaths.BloodPacketDrop,
                        _ => "",
                    },
                    dropEffects = "",
                    dropShader = "",
                    goldValue = gold,
                }
            );
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = key,
                    Chinese = zh,
                    English = en,
                }
            );
        }
    }
}
