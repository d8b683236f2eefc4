/*
 * Holds the hall's texts as one fixed array of key, Chinese and English, covering the tabs and
 * side buttons, the chapter choice, the stage reward, the interrupted battle and the level-up
 * window. Nothing is computed here: a row is plain data, and several contain numbered slots that
 * are filled in after the text has been looked up.
 */
namespace Cinderwake.Content.Tables;

/// <summary>The language rows of the hall's screens: key, Chinese, English.</summary>
public static class HallTexts
{
    /// <summary>
    /// Slots go by number and not by position, so each language may order them to suit its
    /// sentence. ContinueBattleTip with 3, 7 and "Hard" reads "Your last battle (Hard, chapter 3,
    /// stage 7) was interrupted", though slot 2 comes first. Hall_Normal and LevelRank01 hold the
    /// same words under separate keys, as do Hall_Hard and LevelRank02, so rewording one leaves the
    /// other as it was.
    /// </summary>
    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        ("Hall_TabShop", "商店", "Shop"),
        ("Hall_TabEquip", "装备", "Gear"),
        ("Hall_TabBattle", "战斗", "Battle"),
        ("Hall_TabPerks", "天赋", "Perks"),
        ("Hall_TabIdle", "挂机", "Idle"),
        ("Hall_TabSoon", "即将开放", "Opening soon"),
        ("Hall_New", "新", "New"),
        ("Hall_Normal", "普通", "Normal"),
        ("Hall_Hard", "困难", "Hard"),
        ("Hall_Sign", "签到", "Sign-in"),
        ("Hall_Wheel", "转盘", "Spin"),
        ("Hall_Legend", "里程碑", "Goals"),
        ("Hall_GetStrong", "变强", "Power up"),
        ("Hall_Task", "任务", "Tasks"),
        ("Hall_Mail", "邮件", "Mail"),
        ("Hall_Notice", "公告", "News"),
        ("Hall_VideoShop", "视频", "Video"),
        ("Hall_Online", "在线", "Online"),
        ("Hall_Festival", "活动", "Event"),
        ("Hall_Profile", "设置", "Profile"),
        ("Hall_Drops", "可能掉落", "Possible drops"),
        ("Hall_BeginBattle", "开始战斗", "Start Battle"),
        ("Hall_Locked", "未解锁", "Locked"),
        ("Hall_ChestTitle", "闯关奖励", "Stage Reward"),
        ("Hall_TakeSingle", "领取", "Claim"),
        ("Hall_TakeDouble", "双倍领取", "Claim ×2"),
        ("Hall_TakeExtra", "再领一次", "Claim again"),
        ("Hall_GiveUp", "放弃", "Give up"),
        ("Hall_Continue", "继续战斗", "Continue"),
        ("StageKey", "最高进度 第{0}关", "Best: stage {0}"),
        ("ChapterLockTip01", "通关上一章后解锁", "Clear the previous chapter to unlock"),
        ("ChapterLockTip02", "通关普通难度的本章后解锁", "Clear this chapter on Normal to unlock"),
        ("StageRewardTips_01", "第{0}章 第{1}关 通关奖励", "Chapter {0}, stage {1} reward"),
        (
            "ContinueBattleTip",
            "上次的战斗（{2} 第{0}章 第{1}关）尚未结束，是否继续？",
            "Your last battle ({2}, chapter {0}, stage {1}) was interrupted. Go back in?"
        ),
        ("LevelRank01", "普通", "Normal"),
        ("LevelRank02", "困难", "Hard"),
        ("UidInexistence", "未登录", "offline"),
        ("Guide_TapToGoOn", "点击屏幕继续", "Tap to go on"),
        ("LevelUp_Title", "等级提升", "Level Up!"),
        ("LevelUp_NewPerks", "解锁新天赋", "New perks"),
        ("LevelUp_Rewards", "升级奖励", "Level rewards"),
        ("LevelUpWinTianFuPoint", "天赋点", "Perk points "),
    ];
}
