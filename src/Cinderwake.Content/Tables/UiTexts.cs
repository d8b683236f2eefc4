/*
 * Holds the texts of the shared windows, messages, salvage dialogs, gear tiers and loading hints,
 * and can merge them into a language table. AddTo copies the rows into the table it is given, and
 * LoadingHintKeys picks the keys of the loading hints out of the same array, so a new row reaches
 * both without further code.
 */
using Cinderwake.Data.Configs;

namespace Cinderwake.Content.Tables;

/// <summary>
/// The language rows of the window framework's screens, toasts and message boxes: key, Chinese, English. The
/// language table is written from these together with the other features' rows.
/// </summary>
public static class UiTexts
{
    /// <summary>
    /// The key of the failed-save text comes from the notice that shows it, so the two cannot drift
    /// apart. Tiers 1 to 15 are listed here, and tier 0 is a row of EquipTexts. Rows with slots
    /// need the same slots in both languages.
    /// </summary>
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
        ("UI_Waiting", "加载中", "Loading"),
        (
            UI.SaveFailureNotice.TextKey,
            "进度保存失败，刚才的进度还没有存下。请检查磁盘空间，游戏会在下次存档时自动重试。",
            "Your progress could not be saved. Please check the free disk space: the game tries again at the next save."
        ),
        ("UI_VideoMultiple", "看视频 最高×5", "Watch: up to ×5"),
        ("UI_Fragment", "碎", "Shard"),
        ("DeComposeTitle", "分解确认", "Salvage"),
        ("DeComposeMakesure", "确认分解", "Salvage"),
        ("DeComposePurple", "本次分解包含{0}品质的装备，确定要分解吗？", "This batch holds {0} gear. Salvage it?"),
        // The word put in ends with a blank, so the English sentence goes on after it.
        ("DeComposeNewEquip", "本次分解包含{0}，确定要分解吗？", "Salvage the {0}in this batch?"),
        ("DeComposeNewEquipWord", "新装备", "new gear"),
        ("DeComposePurpleWord", "史诗", "Epic"),
        ("KEY_RewardUp_01", "×{0}", "×{0}"),
        ("SignRewardCount_01", "x{0}", "x{0}"),
        ("CompensateTips_01", "等级调整补偿", "Level Rebalance"),
        ("CompensateTips_02", "天赋调整补偿", "Perk Rebalance"),
        ("SC_102", "数据异常，请稍后再试", "Data error, please try again later"),
        ("SC_103", "服务器上的存档更新，已为你同步", "Your newer save was loaded from the server"),
        ("SC_104", "网络错误，请稍后再试", "Network error, please try again later"),
        ("SC_206", "服务器维护中，请稍后再来", "The server is under maintenance"),
        ("SC_999", "发生未知错误", "Something went wrong"),
        ("EquipGrads1", "1阶", "Tier 1"),
        ("EquipGrads2", "2阶", "Tier 2"),
        ("EquipGrads3", "3阶", "Tier 3"),
        ("EquipGrads4", "4阶", "Tier 4"),
        ("EquipGrads5", "5阶", "Tier 5"),
        ("EquipGrads6", "6阶", "Tier 6"),
        ("EquipGrads7", "7阶", "Tier 7"),
        ("EquipGrads8", "8阶", "Tier 8"),
        ("EquipGrads9", "9阶", "Tier 9"),
        ("EquipGrads10", "10阶", "Tier 10"),
        ("EquipGrads11", "11阶", "Tier 11"),
        ("EquipGrads12", "12阶", "Tier 12"),
        ("EquipGrads13", "13阶", "Tier 13"),
        ("EquipGrads14", "14阶", "Tier 14"),
        ("EquipGrads15", "15阶", "Tier 15"),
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
        (
            "Loading_Tip_05",
            "挂机模式在离线时也会积累金币与经验。",
            "Idle mode earns gold and experience while you are away."
        ),
    ];

    /// <summary>Puts every row into a language table that does not have it yet.</summary>
    public static void AddTo(CfgLanguage table)
    {
        // TryAdd leaves an entry that the table already has untouched, so the table's own wording
        // wins over these rows and calling this twice changes nothing. For the same reason a key
        // repeated within Rows would keep its first text without any error. The key is written
        // both as the dictionary key and as the entry's id, so the two agree.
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

    /// <summary>
    /// Hints are found by prefix and not by counting, so the gap between Loading_Tip_02 and
    /// Loading_Tip_05 does no harm and a new hint only needs a row with this prefix. They come in
    /// the order of the array, and the query runs anew on each enumeration.
    /// </summary>
    public static IEnumerable<string> LoadingHintKeys =>
        Rows.Where(r => r.Key.StartsWith("Loading_Tip_", StringComparison.Ordinal)).Select(r => r.Key);
}
