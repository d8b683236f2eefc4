/*
 * Defines per-stage drops; the row id and stageId are separate, and Get uses the former.
 */
namespace Cinderwake.Data.Configs;

public sealed class FangZhiStageData
{
    public int id;
    public int stageId;
    public float dropGold;
    public float dropExp;
    public string dropBag = "";
    public int unlockSkill;
}

public sealed class CfgFangZhiStage : ConfigTable<FangZhiStageData>;
