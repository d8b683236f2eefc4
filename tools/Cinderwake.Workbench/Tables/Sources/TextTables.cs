/*
 * Writes two lists of shell texts into CfgLanguage, one row per key with both languages.
 * Notifications and rule failures carry their keys in the list, while loading tips get theirs from
 * their position. Each tip also gets a CfgLoadingText row that holds only the key, so its wording
 * lives in the language table alone.
 */
namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>Texts of the shell: notifications, rule failures and loading tips, in both languages.</summary>
public sealed class TextTables : ITableSource
{
    /// <summary>
    /// The keys are written out exactly as given, so reordering these entries changes no key, but
    /// renaming one breaks whatever looks it up.
    /// </summary>
    private static readonly (string Key, string Zh, string En)[] Texts =
    [
        ("KEY_Noti_Sign_Title", "签到奖励", "Sign-in reward"),
        (
            "KEY_Noti_Sign_Content",
            "今天的签到奖励是装备，快来领取！",
            "Today's sign-in reward is gear. Come and claim it!"
        ),
        ("KEY_Noti_Baoxiang_Title", "免费补给箱", "Free box"),
        ("KEY_Noti_Baoxiang_Content", "免费补给箱已经准备好了。", "Your free box is ready."),
        ("KEY_Noti_Diamond_Title", "免费钻石", "Free diamonds"),
        ("KEY_Noti_Diamond_Content", "免费钻石可以领取了。", "Free diamonds are waiting for you."),
        ("SC_10001", "金币不足", "Not enough gold"),
        ("SC_10002", "钻石不足", "Not enough diamonds"),
        ("SC_10003", "名字不合法", "That name is not allowed"),
        ("SC_10004", "名字已被使用", "That name is taken"),
        ("SC_10005", "名字长度不合适", "That name is too long or too short"),
        ("SC_10006", "装备已强化到最高等级", "This gear is fully upgraded"),
        ("SC_10007", "装备等级不能超过玩家等级", "Gear cannot go above your level"),
        ("SC_10008", "强化零件不足", "Not enough upgrade parts"),
        ("SC_10009", "改造锁不足", "Not enough mod locks"),
        ("SC_10010", "改造芯片不足", "Not enough mod chips"),
        ("SC_10011", "不能锁定全部改造属性", "You cannot lock every line"),
        ("SC_10012", "天赋点不足", "Not enough perk points"),
        ("SC_10013", "礼包码无效", "Invalid gift code"),
        ("SC_10014", "体力不足", "Not enough energy"),
    ];

    /// <summary>
    /// Position matters here: moving a tip changes its id and its key together.
    /// </summary>
    private static readonly (string Zh, string En)[] Tips =
    [
        ("按住屏幕离开掩体射击，松开即可回到掩体。", "Hold the screen to leave cover and shoot; let go to duck back."),
        ("瞄准头部可以造成更高的伤害。", "Headshots deal more damage."),
        ("强化武器能大幅提升战斗力。", "Upgrading weapons raises your power a lot."),
        ("挂机模式在离线时也会产生收益。", "Idle mode earns rewards even while you are away."),
        ("每天签到可以领取丰厚的奖励。", "Sign in every day for generous rewards."),
    ];

    public void Write(TableSet tables)
    {
        foreach (var (key, zh, en) in Texts)
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = key,
                    Chinese = zh,
                    English = en,
                }
            );
        for (var i = 0; i < Tips.Length; i++)
        {
            // The number is one above the index, so the five tips get KEY_Loading_Tip_1 to
            // KEY_Loading_Tip_5. The same key goes into both rows below; if they differed, the tip
            // would have no matching text.
            var key = "KEY_Loading_Tip_" + (i + 1);
            tables.Add("CfgLoadingText", new { id = i + 1, loadingText = key });
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = key,
                    Chinese = Tips[i].Zh,
                    English = Tips[i].En,
                }
            );
        }
    }
}
