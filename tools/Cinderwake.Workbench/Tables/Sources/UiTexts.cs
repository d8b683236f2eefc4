/*
 * Adds a fixed list of keys with Chinese and English texts to CfgLanguage, one row per key.
 * TableSet records an error for an id it already holds, so each key must be new to that table.
 * WindowTextTables sorts later by type name and skips keys it finds there, so the words given here
 * win.
 */
namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The texts of the common screens and widgets.</summary>
public sealed class UiTexts : ITableSource
{
    private static readonly (string Key, string Zh, string En)[] Texts =
    [
        ("UI_Tip", "提示", "Notice"),
        ("UI_Confirm", "确认", "Confirm"),
        ("UI_Cancel", "取消", "Cancel"),
        ("UI_OK", "好的", "OK"),
        ("UI_Get", "领取", "Claim"),
        ("UI_Congrats", "恭喜获得", "You got"),
        ("UI_RewardList", "奖励列表", "Rewards"),
        ("UI_Preparing", "正在准备战场……", "Preparing the battlefield…"),
        ("UI_Waiting", "请稍候……", "Please wait…"),
        ("UI_LoadingBattle", "正在进入战斗", "Entering battle"),
        ("UI_LoadingTip", "小提示", "Tip"),
        ("UI_VideoMultiple", "看视频翻倍", "Watch to multiply"),
        ("UI_ClaimCompensation", "领取补偿", "Claim compensation"),
        (
            "UI_CompensationNote",
            "新版本调整了成长数值，这是给你的补偿。",
            "The new version rebalanced progress. Here is your compensation."
        ),
    ];

    public void Write(TableSet tables)
    {
        // Unlike WindowTextTables there is no Has test, so a repeated key fails the whole tables
        // command.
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
    }
}
