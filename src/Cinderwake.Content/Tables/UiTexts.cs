using Cinderwake.Data.Configs;

namespace Cinderwake.Content.Tables;

/// <summary>
/// The language rows of the window framework's screens, toasts and message boxes: key, Chinese, English. The
/// language table is written from these together with the other features' rows.
/// </summary>
public static class UiTexts
{
    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        ("UI_Tip", "提示", "Notice"),
        ("UI_Confirm", "确认", "Confirm"),
        ("UI_Cancel", "取消", "Cancel"),
        ("UI_OK", "确定", "OK"),
        ("UI_Get", "领取", "Claim"),
        ("UI_Congrats", "恭喜获得", "Rewards!"),
        ("UI_RewardList", "奖励一览", "Rewards"),
        ("UI_ClaimCompensation", "领取补偿", "Claim"),
        (
            "UI_CompensationNote",
            "版本更新调整了平衡，请收下这份补偿。",
            "The update rebalanced the game. Please accept this."
        ),
        ("UI_LoadingTip", "小提示", "Tip"),
        ("UI_LoadingBattle", "正在进入战场", "Entering the battlefield"),
        ("UI_Preparing", "正在准备战场……", "Preparing the battlefield…"),
        ("UI_Waiting", "加载中", "Loading"),
        ("UI_VideoMultiple", "看视频 最高×5", "Watch: up to ×5"),
        ("UI_Fragment", "碎", "F"),
        ("UI_StartGame", "开始游戏", "Start"),
        ("UI_AgeTip", "12+", "12+"),
        ("UI_Subtitle", "灰烬公路上的最后防线", "The last line on the ash road"),
        ("DeComposeTitle", "分解确认", "Decompose"),
        ("DeComposeMakesure", "确认分解", "Decompose"),
        (
            "DeComposePurple",
            "本次分解包含{0}品质的装备，确定要分解吗？",
            "This batch holds {0} equipment. Decompose it?"
        ),
        ("DeComposeNewEquip", "本次分解包含{0}，确定要分解吗？", "This batch holds {0}. Decompose it?"),
        ("KEY_RewardUp_01", "×{0}", "×{0}"),
        ("SignRewardCount_01", "x{0}", "x{0}"),
        ("CompensateTips_01", "等级调整补偿", "Level Rebalance"),
        ("CompensateTips_02", "天赋调整补偿", "Perk Rebalance"),
        ("EquipGrads1", "1阶", "Tier 1"),
        ("EquipGrads2", "2阶", "Tier 2"),
        ("EquipGrads3", "3阶", "Tier 3"),
        ("EquipGrads4", "4阶", "Tier 4"),
        ("EquipGrads5", "5阶", "Tier 5"),
        ("EquipGrads6", "6阶", "Tier 6"),
        ("SC_10001", "金币不足", "Not enough gold"),
        ("SC_10002", "钻石不足", "Not enough diamonds"),
        ("SC_10003", "名字不可用", "That name cannot be used"),
        ("SC_10004", "名字已被使用", "That name is taken"),
        ("SC_10005", "名字长度不符合要求", "That name is too long or too short"),
        ("SC_10006", "装备已强化到最高等级", "This gear is fully strengthened"),
        ("SC_10007", "装备等级不能超过角色等级", "Gear cannot pass your level"),
        ("SC_10008", "强化材料不足", "Not enough strengthening parts"),
        ("SC_10009", "改造锁不足", "Not enough transform locks"),
        ("SC_10010", "改造材料不足", "Not enough transform parts"),
        ("SC_10011", "不能锁定全部改造属性", "You cannot lock every property"),
        ("SC_10012", "天赋点不足", "Not enough perk points"),
        ("SC_10013", "礼包码无效", "Invalid gift code"),
        ("SC_10014", "体力不足", "Not enough energy"),
        ("SC_102", "数据异常，请稍后再试", "Data error, please try again later"),
        ("SC_103", "服务器存档更新，已为你同步", "Your newer save was loaded from the server"),
        ("SC_104", "网络错误，请稍后再试", "Network error, please try again later"),
        ("SC_206", "服务器维护中", "The server is under maintenance"),
        ("SC_999", "发生未知错误", "Something went wrong"),
        (
            "Loading_Tip_01",
            "躲在掩体后可以避开大部分子弹，松开手指即可换弹。",
            "Cover stops most bullets; lift your finger to reload."
        ),
        (
            "Loading_Tip_02",
            "准星停在敌人身上片刻后武器会自动开火。",
            "Your gun fires once the crosshair rests on a foe."
        ),
        ("Loading_Tip_03", "强化武器能大幅提升攻击力。", "Strengthened weapons hit much harder."),
        ("Loading_Tip_04", "首领有多个部位，先击毁武器部位更安全。", "Bosses have parts: knock out their guns first."),
        (
            "Loading_Tip_05",
            "挂机模式在离线时也会积累金币与经验。",
            "Idle mode earns gold and experience while you are away."
        ),
    ];

    /// <summary>Puts every row into a language table that does not have it yet.</summary>
    public static void AddTo(CfgLanguage table)
    {
        foreach (var (key, chinese, english) in Rows)
            table.Dic.TryAdd(
                key,
                new LanguageData
                {
                    id = key,
                    Chinese = chinese,
                    English = english,
                }
            );
    }

    public static IEnumerable<string> LoadingHintKeys =>
        Rows.Where(r => r.Key.StartsWith("Loading_Tip_", StringComparison.Ordinal)).Select(r => r.Key);
}
