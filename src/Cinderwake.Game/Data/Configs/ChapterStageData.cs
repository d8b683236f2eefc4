/*
 * Describes stages: their chapter and step, enemy factors, experience, gold and drops. Lookup is
 * by id alone, so finding a stage by chapterId and stepId means scanning the rows.
 */
namespace Cinderwake.Data.Configs;

public sealed class ChapterStageData
{
    public int id;
    public int chapterId;
    public int stepId;
    public int gamePlay;
    public float enemyHpAddFactor;
    public float enemyAttackAddFactor;
    public float enemyDefendAddFactor;
    public float fightingPower;
    public int sceneGroupId;
    public int battleExp;
    public int stageType;
    public int enemyLibId;
    public int fangzhiExp;
    public int gold;
    public int enemyDropGold;
    /// <summary>
    /// The drop and reward columns are held as raw text; this class neither parses nor checks them,
    /// and they default to an empty string, not null.
    /// </summary>
    public string fangzhiDrop = "";
    public string enemyDropId = "";
    public string bossDropId = "";
    public string stageReward = "";
    public int playerExp;
    public int RandomSkillCount;
    public int ExploderCount;
    public float EnemyFixedTime;
    public int skipPoint;
}

public sealed class CfgChapterStage : ConfigTable<ChapterStageData>;
