/*
 * Describes skills: texts, icon, classification, a related buff id, rate columns and limits,
 * looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class SkillData
{
    public int id;
    public string skillName = "";
    public string skillIcon = "";
    public string skillDesc = "";
    public int coler;
    public int scoreNum;
    public int buffType;
    /// <summary>
    /// A list, so one skill can carry several classification codes; airdropSkills below stays
    /// unparsed text instead.
    /// </summary>
    public List<int> skillClassify = [];
    public int relateBuffId;
    public int togetherRate;
    public int radomRate;
    public int combatRate;
    public int limit;
    public int chapter;
    public string airdropSkills = "";
}

public sealed class CfgSkill : ConfigTable<SkillData>;
