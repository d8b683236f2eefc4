/*
 * Turns a fixed list of advice entries into rows of two tables. Write walks the list once and
 * gives each entry one CfgGetStrong row plus two CfgLanguage rows, one for the title and one for
 * the description. The advice row holds no text itself: it carries two keys built from the entry's
 * id, and the language rows are stored under the same keys. Nothing is kept between calls and
 * nothing is computed beyond those keys, so a change to the advice is a change to the list.
 */
namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The get-stronger advice entries: what to do, how much it helps, where it leads and which tabs list it.</summary>
public sealed class GetStrongTables : ITableSource
{
    /// <summary>
    /// Values for an entry's Jump, written unchanged to the jump column, so renumbering one
    /// redirects the entries that use it. They are a separate numbering from the task links in
    /// LiveOpsTables, where equipment is 2 and not 1; the two must not be mixed.
    /// </summary>
    private const int Equip = 1;
    private const int Talent = 2;
    private const int Shop = 3;
    private const int Chapter = 4;
    private const int LuckDraw = 5;
    private const int LayUp = 6;
    private const int FreeDiamond = 7;
    private const int Task = 8;

    /// <summary>
    /// Ids must be unique, since both language keys are built from them. Tabs may name several
    /// tabs: entry 6 with [1, 3, 6] is one row listed under three. Tab 5 is filled by entries 5 and
    /// 13 alone, so check what a tab still holds before removing an entry or changing its tabs.
    /// </summary>
    private static readonly (
        int Id,
        string Icon,
        string Zh,
        string En,
        string DesZh,
        string DesEn,
        int Stars,
        int Jump,
        int Unlock,
        int[] Tabs
    )[] Entries =
    [
        (
            1,
            "Icons/Items/60001",
            "强化装备",
            "Upgrade gear",
            "用零件强化武器和护甲",
            "Spend parts on weapons and armour",
            5,
            Equip,
            -1,
            [1, 2]
        ),
        (
            2,
            "Icons/Items/70001",
            "改造装备",
            "Modify gear",
            "为装备改造出更好的属性",
            "Roll better lines onto your gear",
            4,
            Equip,
            8,
            [1, 2]
        ),
        (
            3,
            "Icons/Perks/Attack",
            "升级天赋",
            "Upgrade perks",
            "用天赋点激活和升级天赋",
            "Activate and upgrade perks with perk points",
            4,
            Talent,
            2,
            [1, 6]
        ),
        (
            4,
            "Icons/Items/1007",
            "开启补给箱",
            "Open supply boxes",
            "在商店补给箱中获得新装备",
            "New gear from the shop's supply boxes",
            3,
            Shop,
            -1,
            [2]
        ),
        (
            5,
            "Icons/Items/1008",
            "获取材料",
            "Get parts",
            "补给箱里有大量强化材料",
            "Supply boxes are full of parts",
            3,
            Shop,
            -1,
            [5]
        ),
        (
            6,
            "Icons/Chapters/1001",
            "挑战章节",
            "Fight chapters",
            "通关章节获得金币和经验",
            "Clear chapters for gold and experience",
            5,
            Chapter,
            -1,
            [1, 3, 6]
        ),
        (
            7,
            "Icons/Items/1002",
            "幸运转盘",
            "Lucky wheel",
            "每天免费转动转盘",
            "Spin the wheel every day",
            2,
            LuckDraw,
            5,
            [4]
        ),
        (
            8,
            "Icons/Items/1003",
            "挂机收益",
            "Idle earnings",
            "离线时也能获得金币和经验",
            "Earn gold and experience while away",
            3,
            LayUp,
            4,
            [3, 6]
        ),
        (
            9,
            "Icons/Items/1001",
            "购买金币",
            "Buy gold",
            "用钻石兑换大量金币",
            "Trade diamonds for a pile of gold",
            2,
            Shop,
            -1,
            [3]
        ),
        (
            10,
            "Icons/Items/1002",
            "免费钻石",
            "Free diamonds",
            "观看视频领取免费钻石",
            "Watch videos for free diamonds",
            2,
            FreeDiamond,
            -1,
            [4]
        ),
        (
            11,
            "Icons/Items/1011",
            "完成任务",
            "Finish tasks",
            "每日任务奖励丰厚",
            "Daily tasks pay well",
            3,
            Task,
            4,
            [1, 4]
        ),
        (
            12,
            "Icons/Items/60002",
            "合成装备",
            "Combine gear",
            "把三件相同装备合成为更高品质",
            "Combine three identical pieces into a better one",
            3,
            Equip,
            -1,
            [2]
        ),
        (
            13,
            "Icons/Items/60005",
            "分解装备",
            "Salvage gear",
            "分解多余装备换取强化零件",
            "Salvage spare gear for parts",
            2,
            Equip,
            -1,
            [5]
        ),
    ];

    /// <summary>
    /// Adds 39 rows for the 13 entries: 13 advice rows and 26 language rows. The set passed in is
    /// only added to, never read here.
    /// </summary>
    public void Write(TableSet tables)
    {
        // The names in this deconstruction follow the tuple's order and not its field names.
        // Several neighbours share a type (four strings, three ints), so a swapped pair would
        // still compile and put values in the wrong columns.
        foreach (var (id, icon, zh, en, desZh, desEn, stars, jump, unlock, tabs) in Entries)
        {
            // Both keys are made once and used twice, in the advice row and as a language id,
            // which keeps the two sides equal. Entry 3 gives KEY_Strong_3 and KEY_StrongDes_3; the
            // different prefixes keep title and description apart under one id.
            var name = "KEY_Strong_" + id;
            var describe = "KEY_StrongDes_" + id;
            // Two columns are named differently from the list: the stars go out as level and the
            // tabs as type, the latter as a whole array.
            tables.Add(
                "CfgGetStrong",
                new
                {
                    id,
                    icon,
                    name,
                    level = stars,
                    describe,
                    jump,
                    unlock,
                    type = tabs,
                }
            );
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = name,
                    Chinese = zh,
                    English = en,
                }
            );
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = describe,
                    Chinese = desZh,
                    English = desEn,
                }
            );
        }
    }
}
