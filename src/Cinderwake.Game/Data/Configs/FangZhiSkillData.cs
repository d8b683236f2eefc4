/*
 * Describes skills with cooldowns, a duration and paired numbers for hurt, speed, gold and
 * experience, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class FangZhiSkillData
{
    public int id;
    public bool isManual;
    public string nameKey = "";
    public string description = "";
    public string icon = "";
    public float cd;
    public float groupcd;
    public float duration;
    /// <summary>
    /// These columns come as a Base and an Addition; how the two combine is left to the reader.
    /// </summary>
    public float hurtBase;
    public float hurtAddition;
    public float speedBase;
    public float speedAddition;
    public float goldBase;
    public float goldAddition;
    public float expBase;
    public float expAddition;
}

public sealed class CfgFangZhiSkill : ConfigTable<FangZhiSkillData>;
