/*
 * Holds the battle screens' wording as plain data, one row per text with its key and both
 * translations. It has no logic of its own: a row is found by its key, so the wording can change
 * freely while the key has to stay as its users spell it.
 */
namespace Cinderwake.Content.Tables;

/// <summary>The language rows of the battle screens: key, Chinese, English.</summary>
public static class BattleTexts
{
    /// <summary>
    /// Where a text carries {0}, both languages must keep it, though its position may differ: for
    /// the number 3 the Stage row reads "第 3 关" and "Stage 3". All three fields are strings, so the
    /// compiler notices neither swapped languages nor a misspelt key; keep the order key, Chinese,
    /// English and give each row a key of its own. The readonly modifier fixes the array reference,
    /// not the rows inside it.
    /// </summary>
    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        ("Stage", "第 {0} 关", "Stage {0}"),
        ("Battle_NoticeFire", "按住屏幕，瞄准开火", "Hold to aim and fire"),
        ("Battle_NoticeReload", "点击枪械按钮换弹", "Tap your gun to reload"),
        ("ChapterFinish", "章节完成", "Chapter Clear"),
        ("GameOver", "战斗结束", "Battle Over"),
        ("ChapterNumber", "第 {0} 章", "Chapter {0}"),
        ("OrnamentAdd_01", "时装加成 经验 +{0}", "Outfit bonus: +{0} experience"),
        ("PerformGrade", "战斗评分 {0}", "Score {0}"),
        ("Settle_NewRecord", "新纪录", "New Record!"),
        ("Settle_Loot", "战利品", "Loot"),
        ("Settle_BackToHall", "返回大厅", "Back to Base"),
        ("Revive_Title", "复活", "Revive"),
        (
            "Revive_Tip",
            "倒计时结束前观看视频即可满血复活",
            "Watch a video before time runs out to revive at full health"
        ),
        ("Revive_Watch", "看视频复活", "Watch to Revive"),
        ("Revive_GiveUp", "放弃", "Give Up"),
        ("Pause_Title", "暂停", "Paused"),
        ("Pause_Step", "当前关卡", "Stage"),
        ("Pause_NoLoot", "还没有战利品", "No loot yet"),
        ("Pause_NoSkills", "还没有技能", "No skills yet"),
        ("Pause_Leave", "离开战斗", "Leave"),
        ("Pause_Continue", "继续战斗", "Resume"),
        ("PauseBattleLevel", "战斗等级 {0}", "Battle level {0}"),
        ("VibrationOn", "震动：开", "Vibration: On"),
        ("VibrationOff", "震动：关", "Vibration: Off"),
        ("springText01", "离开后本次活动战斗不再继续，确定离开吗？", "Leaving ends this event battle. Leave now?"),
        ("SavePointInfoView", "已抵达存档点：第 {0} 关", "Save point reached: stage {0}"),
        ("Battle_KillNormal", "击杀！", "Kill!"),
        ("Battle_KillHead", "爆头！", "Headshot!"),
        ("Battle_KillBoss", "击败首领！", "Boss down!"),
        ("Battle_KillBurn", "烧尽！", "Burned!"),
        ("Battle_KillErosion", "腐蚀！", "Corroded!"),
        ("Battle_Wave", "波次", "Wave"),
        ("Battle_LastWave", "最后一波！", "Final wave!"),
        ("Battle_BonusWave", "奖励波次！", "Bonus wave!"),
        ("Battle_NewEquip", "新装备", "New gear"),
        ("Battle_TimeUp", "时间到！", "Time's Up!"),
        ("Battle_GotSkill", "获得技能", "Skill Gained"),
        ("Battle_TryWeapon", "试用", "Try"),
        ("ZombieRewards_Score", "本次得分", "Score"),
        ("ActivitySettle_Title", "活动结算", "Event Results"),
        ("ActivitySettle_Points", "本局积分", "Points this run"),
        ("ActivitySettle_Double", "双倍积分", "Double Points"),
    ];
}
