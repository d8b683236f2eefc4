namespace Cinderwake.Content.Tables;

/// <summary>
/// The battle skills taken at the slot machine between steps: names and descriptions in both languages, the score
/// that gives their quality (200-299 purple, above 300 orange, else blue), their types, the buff they give, how
/// often one battle may take them, the first chapter that offers them, and the kit icon they show.
/// </summary>
public static class BattleSkills
{
    public sealed record Skill(
        int Id,
        string NameZh,
        string NameEn,
        string DescZh,
        string DescEn,
        int Score,
        int[] Types,
        int Buff,
        int Limit,
        int Chapter,
        string Icon
    )
    {
        public string NameKey => "SkillName_" + Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public string DescKey => "SkillDesc_" + Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public string IconPath => IconFolder + Icon;
    }

    public const string IconFolder = "icon/skill/";

    public static readonly Skill[] Rows =
    [
        new(1, "火力强化", "Firepower", "攻击力提升 10%", "Attack +10%", 120, [1], 3001, 5, 1001, "rifle"),
        new(
            2,
            "精准射击",
            "Sharpshooter",
            "暴击率提升 8%",
            "Critical chance +8%",
            150,
            [1],
            3002,
            5,
            1001,
            "crosshair"
        ),
        new(3, "快速装填", "Quick Reload", "换弹速度提升 20%", "Reload 20% faster", 130, [2], 3003, 3, 1001, "gear"),
        new(4, "扩容弹匣", "Big Magazine", "弹匣容量提升 25%", "Magazine +25%", 160, [2], 3004, 3, 1001, "pistol"),
        new(5, "坚韧体魄", "Tough Body", "生命上限提升 15%", "Max health +15%", 140, [3], 3005, 5, 1001, "helmet"),
        new(6, "战地急救", "Field Medic", "立即回复 30% 生命", "Heal 30% at once", 110, [3], 3006, 5, 1001, "plus"),
        new(7, "爆破专家", "Demolition", "手雷伤害提升 30%", "Grenade damage +30%", 210, [4], 3007, 3, 1001, "grenade"),
        new(
            8,
            "致命一击",
            "Deadly Strike",
            "暴击伤害提升 40%",
            "Critical damage +40%",
            240,
            [1],
            3008,
            3,
            1001,
            "star"
        ),
        new(9, "肾上腺素", "Adrenaline", "射速提升 15%", "Fire rate +15%", 220, [2], 3009, 3, 1001, "energy"),
        new(10, "钢铁护甲", "Steel Plate", "受到伤害降低 15%", "Damage taken -15%", 260, [3], 3010, 3, 1001, "helmet"),
        new(11, "弹药补给", "Ammo Drop", "手雷数量 +1", "One more grenade", 180, [4], 3011, 5, 1001, "chest"),
        new(12, "狂暴射手", "Berserker", "攻击力提升 25%", "Attack +25%", 320, [1], 3012, 2, 1001, "shotgun"),
        new(
            13,
            "穿甲弹",
            "Piercing Rounds",
            "对首领伤害提升 30%",
            "Damage to bosses +30%",
            340,
            [1, 4],
            3013,
            2,
            1001,
            "sniper"
        ),
        new(
            14,
            "不死之躯",
            "Undying",
            "生命低于 30% 时每秒回复 2%",
            "Below 30% health, heal 2% a second",
            330,
            [3],
            3014,
            1,
            1001,
            "exp"
        ),
        new(
            15,
            "连发射击",
            "Double Tap",
            "每次射击多发射一颗子弹",
            "Each shot fires one more bullet",
            310,
            [2],
            3015,
            1,
            1001,
            "rifle"
        ),
        new(16, "金币猎人", "Gold Hunter", "金币掉落提升 20%", "Gold drops +20%", 150, [5], 3016, 3, 1001, "coin"),
        new(
            17,
            "钻石嗅觉",
            "Diamond Nose",
            "钻石掉落提升 10%",
            "Diamond drops +10%",
            230,
            [5],
            3017,
            2,
            1002,
            "diamond"
        ),
        new(
            18,
            "时间凝滞",
            "Time Freeze",
            "首领死亡时慢动作延长",
            "Longer slow motion at a boss's death",
            250,
            [5],
            3018,
            1,
            1002,
            "wheel"
        ),
        new(24, "训练火力", "Drill Fire", "攻击力提升 15%", "Attack +15%", 150, [1], 3001, 5, 1999, "rifle"),
        new(41, "训练护甲", "Drill Armour", "生命上限提升 20%", "Max health +20%", 230, [3], 3005, 5, 1999, "helmet"),
    ];

    /// <summary>The texts of the skill screens: titles, buttons and the quality names.</summary>
    public static readonly (string Key, string Chinese, string English)[] Texts =
    [
        ("ChoseSkill_01", "选择一个技能", "Pick a skill"),
        ("ChoseSkill_02", "观看视频，再选一个", "Watch a video to take one more"),
        ("ChoseSkill_03", "点击空白处继续", "Tap outside to go on"),
        ("ChoseSkill_04", "获得技能", "Skill gained"),
        ("ChoseSkill_Select", "选择", "Take"),
        ("ChoseSkill_Watch", "再选一个", "Take too"),
        ("ChoseSkill_Taken", "已选择", "Taken"),
        ("ChoseSkill_Refresh", "刷新", "Re-roll"),
        ("ChoseSkill_Recommend", "推荐", "Best"),
        ("ChoseSkill_Promise", "可刷出", "Can roll"),
        ("ChoseSkill_GetOne", "领取", "Take once"),
        ("ChoseSkill_GetTwo", "领取两次", "Take twice"),
        ("Pause_Skills", "已获得技能", "Skills taken"),
        ("Battle_BossWarning", "警告：首领来袭", "WARNING: BOSS"),
        ("Battle_MedicalTitle", "战地医疗", "Field Medic"),
        ("Battle_MedicalTip", "观看视频，立即回复 50% 生命", "Watch a video to heal 50% at once"),
        ("Battle_MedicalWatch", "回复生命", "Heal up"),
        ("Quality0", "普通", "Common"),
        ("Quality1", "优秀", "Fine"),
        ("Quality2", "稀有", "Rare"),
        ("Quality3", "史诗", "Epic"),
        ("Quality4", "传说", "Legendary"),
    ];
}
