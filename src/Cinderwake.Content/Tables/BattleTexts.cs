namespace Cinderwake.Content.Tables;

/// <summary>The language rows of the battle screens: key, Chinese, English.</summary>
public static class BattleTexts
{
    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        ("Stage", "第 {0} 关", "Stage {0}"),
        ("Battle_NoticeFire", "按住屏幕，瞄准开火", "Hold to aim and fire"),
        ("Battle_NoticeReload", "松开手指，躲避换弹", "Let go to duck and reload"),
        ("ChapterFinish", "章节完成", "Chapter Clear"),
        ("GameOver", "战斗结束", "Battle Over"),
        ("ChapterNumber", "第 {0} 章", "Chapter {0}"),
        ("OrnamentAdd_01", "时装加成 经验 +{0}", "Outfit bonus: +{0} exp"),
        ("PerformGrade", "战斗评分 {0}", "Score {0}"),
        ("Settle_NewRecord", "新纪录", "Record!"),
        ("Settle_Loot", "战利品", "Loot"),
        ("Settle_BackToHall", "返回大厅", "Back to Base"),
    ];
}
