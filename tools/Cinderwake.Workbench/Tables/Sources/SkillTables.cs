/*
 * Writes one CfgSkill row for each entry of BattleSkills.Rows, along with its name and description
 * in CfgLanguage, then the texts of BattleSkillTexts. Skill rows and language rows are joined by
 * the name and description keys, so both must come from the same entry.
 */
using Cinderwake.Content.Tables;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The battle skills of the slot machine, with their names, descriptions and the skill screens' texts.</summary>
public sealed class SkillTables : ITableSource
{
    /// <summary>
    /// Every skill gets this same rate, as it does the one below, so neither column favours one
    /// skill over another.
    /// </summary>
    private const int DrawWeight = 100;
    private const int TogetherWeight = 60;

    public void Write(TableSet tables)
    {
        foreach (var skill in BattleSkills.Rows)
        {
            // Types must hold at least one entry, because buffType takes the first while
            // skillClassify takes them all. Skills outside AirdropSkillIds get an empty
            // airdropSkills.
            tables.Add(
                "CfgSkill",
                new
                {
                    id = skill.Id,
                    skillName = skill.NameKey,
                    skillIcon = skill.IconPath,
                    skillDesc = skill.DescKey,
                    scoreNum = skill.Score,
                    buffType = skill.Types[0],
                    skillClassify = skill.Types,
                    relateBuffId = skill.Buff,
                    togetherRate = TogetherWeight,
                    radomRate = DrawWeight,
                    combatRate = 0,
                    limit = skill.Limit,
                    chapter = skill.Chapter,
                    airdropSkills = BattleSkills.AirdropSkillIds.Contains(skill.Id) ? BattleSkills.AirdropModes : "",
                }
            );
            AddText(tables, skill.NameKey, skill.NameZh, skill.NameEn);
            AddText(tables, skill.DescKey, skill.DescZh, skill.DescEn);
        }
        foreach (var (key, zh, en) in BattleSkillTexts.Texts)
            AddText(tables, key, zh, en);
    }

    private static void AddText(TableSet tables, string key, string zh, string en) =>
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
