namespace Cinderwake.Content.Tables;

/// <summary>The battle's skill screens and alerts: titles, buttons and the quality names, in both languages.</summary>
public static class BattleSkillTexts
{
    /// <summary>The texts of the skill screens: titles, buttons and the quality names.</summary>
    public static readonly (string Key, string Chinese, string English)[] Texts =
    [
        ("ChoseSkill_01", "选择一个技能", "Pick a Skill"),
        ("ChoseSkill_02", "观看视频，再选一个", "Watch a video to take one more"),
        ("ChoseSkill_Continue", "点击空白处继续", "Tap outside to continue"),
        ("ChoseSkill_04", "获得技能", "Skill Gained"),
        ("ChoseSkill_Select", "选择", "Take"),
        ("ChoseSkill_Watch", "再选一个", "One More"),
        ("ChoseSkill_Taken", "已选择", "Taken"),
        ("ChoseSkill_Refresh", "刷新", "Re-roll"),
        ("ChoseSkill_Recommend", "推荐", "Best"),
        ("ChoseSkill_Promise", "可刷出", "Can roll"),
        ("ChoseSkill_GetOne", "领取", "Take Once"),
        ("ChoseSkill_GetTwo", "领取两次", "Take Twice"),
        ("Pause_Skills", "已获得技能", "Skills taken"),
        ("Battle_BossWarning", "警告：首领来袭", "WARNING: BOSS"),
        ("Battle_MedicalTitle", "战地医疗", "Field Medic"),
        ("Battle_MedicalTip", "观看视频，立即回复 50% 生命", "Watch a video to heal 50% at once"),
        ("Battle_MedicalWatch", "回复生命", "Heal Up"),
        ("Quality0", "普通", "Common"),
        ("Quality1", "优秀", "Fine"),
        ("Quality2", "稀有", "Rare"),
        ("Quality3", "史诗", "Epic"),
        ("Quality4", "传说", "Legendary"),
    ];
}
