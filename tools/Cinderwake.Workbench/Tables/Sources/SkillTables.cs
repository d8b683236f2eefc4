using Cinderwake.Combat;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The battle skills offered after a won stage and the buffs they grant. Blue skills score below 200, purple
/// 200 to 299, orange above 300; ids 1 to 45 include the scripted offers of the training stage.
/// </summary>
public sealed class SkillTables : ITableSource
{
    private sealed record Skill(
        string Zh,
        string En,
        string DescZh,
        string DescEn,
        BuffEffectType Effect,
        float Value,
        int Score
    );

    private static readonly Skill[] Kinds =
    [
        new("火力增强", "Firepower", "攻击力提升{0}%", "Attack +{0}%", BuffEffectType.AttackFactor, 0.15f, 120),
        new("急速射击", "Rapid fire", "射速提升{0}%", "Fire rate +{0}%", BuffEffectType.ShootSpeedFactor, 0.15f, 120),
        new(
            "扩容弹匣",
            "Extended mag",
            "弹匣容量提升{0}%",
            "Magazine +{0}%",
            BuffEffectType.CartridgeCapacityFactor,
            0.3f,
            110
        ),
        new(
            "快速换弹",
            "Quick reload",
            "换弹时间缩短{0}%",
            "Reload time -{0}%",
            BuffEffectType.ReloadTimeFactor,
            0.2f,
            110
        ),
        new(
            "精准射手",
            "Marksman",
            "爆头伤害提升{0}%",
            "Head shot damage +{0}%",
            BuffEffectType.HeadshotDamageFactorFactor,
            0.25f,
            220
        ),
        new("强健体魄", "Tough", "生命上限提升{0}%", "Max health +{0}%", BuffEffectType.HpFactor, 0.2f, 130),
        new("钢铁意志", "Iron will", "防御提升{0}%", "Defence +{0}%", BuffEffectType.DefendFactor, 0.2f, 130),
        new(
            "致命一击",
            "Deadly strike",
            "暴击率提升{0}%",
            "Crit chance +{0}%",
            BuffEffectType.CritRateAddition,
            0.1f,
            240
        ),
        new(
            "烈焰弹头",
            "Fire rounds",
            "火焰伤害提升{0}%",
            "Fire damage +{0}%",
            BuffEffectType.MagicDmgFacor_Fire,
            0.3f,
            260
        ),
        new(
            "雷霆弹头",
            "Thunder rounds",
            "雷电伤害提升{0}%",
            "Thunder damage +{0}%",
            BuffEffectType.MagicDmgFacor_Thunderbolt,
            0.3f,
            260
        ),
        new(
            "穿甲弹",
            "Piercing rounds",
            "子弹可以穿透敌人",
            "Bullets pass through enemies",
            BuffEffectType.PenetrateAbility,
            1f,
            320
        ),
        new(
            "淘金者",
            "Gold digger",
            "敌人掉落金币提升{0}%",
            "Enemy gold drops +{0}%",
            BuffEffectType.EnemyDropCoinRateAddition,
            0.3f,
            100
        ),
        new(
            "战地医疗",
            "Field medic",
            "医疗包掉率提升{0}%",
            "Med kit drops +{0}%",
            BuffEffectType.EnemyDropCurePropRateAddition,
            0.3f,
            100
        ),
        new(
            "加固掩体",
            "Reinforced cover",
            "掩体耐久提升{0}",
            "Cover +{0} points",
            BuffEffectType.AddShelterPoint,
            200f,
            150
        ),
        new("第二条命", "Second life", "获得一次免费复活", "One free revive", BuffEffectType.AddFreeRevice, 1f, 340),
    ];

    public void Write(TableSet tables)
    {
        for (var id = 1; id <= 45; id++)
        {
            var kind = Kinds[(id - 1) % Kinds.Length];
            var tier = (id - 1) / Kinds.Length;
            var value = kind.Value * (1 + 0.5f * tier);
            var score = kind.Score + 40 * tier;
            var nameKey = "KEY_Skill_Name_" + id;
            var descKey = "KEY_Skill_Desc_" + id;
            var shown =
                kind.Value >= 1
                    ? value.ToString("0", System.Globalization.CultureInfo.InvariantCulture)
                    : (value * 100).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
            tables.Add(
                "CfgSkill",
                new
                {
                    id,
                    skillName = nameKey,
                    skillIcon = "Icons/Skills/" + kind.En.Replace(' ', '_'),
                    skillDesc = descKey,
                    coler = tier,
                    scoreNum = score,
                    buffType = (int)kind.Effect,
                    skillClassify = new[] { (id - 1) % Kinds.Length + 1 },
                    relateBuffId = id,
                    togetherRate = 20,
                    radomRate = 30 - 5 * tier,
                    combatRate = 40 + 10 * tier,
                    limit = kind.Effect == BuffEffectType.AddFreeRevice ? 1 : 3,
                    chapter = tier == 0 ? 1001 : 1002,
                    airdropSkills = tier == 0 ? "1;2" : "",
                }
            );
            tables.Add(
                "CfgBuff",
                new
                {
                    id,
                    targetType = 1,
                    conditionType = (int)BuffConditionType.WorkNow,
                    conditionParam = 0f,
                    effectType = (int)kind.Effect,
                    effectParam = value,
                    effectParam2 = 0f,
                    effectDuration = -1f,
                    cd = 0f,
                }
            );
            var suffix =
                tier == 0 ? ""
                : tier == 1 ? " II"
                : " III";
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = nameKey,
                    Chinese = kind.Zh + suffix,
                    English = kind.En + suffix,
                }
            );
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = descKey,
                    Chinese = string.Format(System.Globalization.CultureInfo.InvariantCulture, kind.DescZh, shown),
                    English = string.Format(System.Globalization.CultureInfo.InvariantCulture, kind.DescEn, shown),
                }
            );
        }
        tables.Add(
            "CfgGuideSkillSelect",
            new
            {
                id = 1,
                skill1 = new[] { 1, 24, 8 },
                skill2 = new[] { 4, 15, 41 },
                skill3 = new[] { 2, 6, 11 },
            }
        );
    }
}
