/*
 * Splits and builds stage and chapter ids, and works out levels, strengthening costs and the
 * FangZhi unlock from config and player data. A stage id is chapterId * 1000 + step and a chapter
 * id is difficulty * 1000 + shown chapter, so 2005012 is step 12 of Hard chapter 5. The table
 * lookups need GameConfigManager to be loaded.
 */
using System.Globalization;
using Cinderwake.Core;

namespace Cinderwake.Data;

public static partial class LogicUtil
{
    /// <summary>A level worked out from the total experience.</summary>
    public sealed record ExpResult(uint level, decimal exp, decimal nextLevelExp, bool isMaxLevel);

    public static int GetChapterByStageId(int stageId) => stageId / 1000;

    public static int GetStepByStageId(int stageId) => stageId % 1000;

    /// <summary>
    /// 2005012 / 1,000,000 gives 2, Hard.
    /// </summary>
    public static ChapterDifficulty GetDifficultyByStageId(int stageId) => (ChapterDifficulty)(stageId / 1_000_000);

    public static ChapterDifficulty GetDifficultyByChaper(int chapter) => (ChapterDifficulty)(chapter / 1000);

    public static int GetShowChapterByChapterId(int chapterId) => chapterId % 1000;

    /// <summary>
    /// Takes a shown or a full chapter id, since the old difficulty is cut off first: 5 or 1005
    /// with Hard gives 2005.
    /// </summary>
    public static int GetDifficultyChapterId(int chapter, ChapterDifficulty type) => chapter % 1000 + (int)type * 1000;

    public static int GetStageId(int chapterId, int step) => chapterId * 1000 + step;

    public static bool IsSpecialChapter(int chapterId) =>
        GameConfigManager.Instance.CfgChapter.Get(chapterId)!.principalLine != 1;

    /// <summary>The level of a total experience; reaching a row's total starts the next level.</summary>
    public static ExpResult ComputeLevelByExp(decimal exp)
    {
        var table = GameConfigManager.Instance.CfgPlayerLevel;
        var level = 0;
        decimal previous = 0,
            inLevel = exp,
            need = 0;
        var stopped = false;
        // Rows must come in ascending order. With totals 100 and 250 in rows 1 and 2, exp 150
        // passes row 1 and stops at row 2: level 2, 50 inside it, span 150.
        foreach (var row in table.Dic.Values)
        {
            level = row.id;
            if (exp < row.nextLevelExp)
            {
                inLevel = exp - previous;
                need = row.nextLevelExp - previous;
                stopped = true;
                break;
            }
            previous = row.nextLevelExp;
            need = row.nextLevelExp;
        }
        if (!stopped)
            inLevel = exp;
        // A level without a following row is the top, even if exp is still below its own
        // nextLevelExp; progress and span are then 0.
        if (table[(level + 1).ToString(CultureInfo.InvariantCulture)] == null)
            return new ExpResult((uint)Math.Max(level, 0), 0, 0, true);
        return new ExpResult((uint)Math.Max(level, 0), inLevel, need, false);
    }

    /// <summary>[gold, material] of one strengthening step, 1 for the first.</summary>
    public static decimal[] GetStrengthenCostGoldAndStuff(int strengthenCount)
    {
        var rows = GameConfigManager.Instance.CfgEquipmentEnhancement.mDataList;
        // Step 1 is index 0; a step below 1 or past the list throws.
        var row = rows[strengthenCount - 1];
        return [row.gold1, row.stuff1];
    }

    /// <summary>
    /// A negative FangZhiGuideLevel unlocks at once, without touching GameDB.
    /// </summary>
    public static bool IsUnlockFangZhi() =>
        AppConst.FangZhiGuideLevel < 0 || GameDB.Instance.PlayerBaseProxy.Level >= AppConst.FangZhiGuideLevel;
}
