/*
 * Holds six lists of skill numbers per row, three skill and three RepeatSkill, all empty by
 * default.
 */
namespace Cinderwake.Data.Configs;

public sealed class GuideSkillSelectData
{
    public int id;
    public List<int> skill1 = [];
    public List<int> skill2 = [];
    public List<int> skill3 = [];
    public List<int> RepeatSkill1 = [];
    public List<int> RepeatSkill2 = [];
    public List<int> RepeatSkill3 = [];
}

public sealed class CfgGuideSkillSelect : ConfigTable<GuideSkillSelectData>;
