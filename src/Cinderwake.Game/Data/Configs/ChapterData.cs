/*
 * Describes chapters: their name key, icon, stage bounds, unlock columns and two music names,
 * looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class ChapterData
{
    public int id;
    public string nameKey = "";
    public int enemySpawnType;
    public string icon = "";
    /// <summary>
    /// Start and end are separate columns, and nothing here enforces that startStage is at most
    /// endStage.
    /// </summary>
    public int startStage;
    public int endStage;
    public int unlockNextChapter;
    public int unlockHighChapter;
    public string bgm0 = "";
    public string bgm1 = "";
    public int groupId;
    public int shelterHpPoint;
    public int principalLine;
}

public sealed class CfgChapter : ConfigTable<ChapterData>;
