using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.PlayerData;

namespace Cinderwake.Data;

/// <summary>Level from experience, chapter and stage id arithmetic, and the loot order of reward lists.</summary>
public static partial class LogicUtil
{
    /// <summary>The character level the total experience gives, with the span of that level and the part gathered.</summary>
    public static ExpResult ComputeLevelByExp(decimal exp)
    {
        var result = new ExpResult();
        decimal previous = 0;
        PlayerLevelData? found = null;
        foreach (var row in GameConfigManager.Instance.CfgPlayerLevel.Dic.Values)
        {
            if (row.nextLevelExp > exp)
            {
                found = row;
                break;
            }
            previous = row.nextLevelExp;
        }
        if (found == null)
        {
            // Past every threshold: the last row is the top level.
            var rows = GameConfigManager.Instance.CfgPlayerLevel.Dic;
            result.level = rows.Count == 0 ? 1u : (uint)rows.GetAt(rows.Count - 1).Value.id;
            result.isMaxLevel = true;
            return result;
        }
        result.level = (uint)found.id;
        if (GameConfigManager.Instance.CfgPlayerLevel.Get(found.id + 1) == null)
        {
            result.isMaxLevel = true;
            return result;
        }
        result.exp = exp - previous;
        result.nextLevelExp = found.nextLevelExp - previous;
        return result;
    }

    /// <summary>Perk points owed under the newer perk rules up to the player's level; never below 0.</summary>
    public static int GetPerksVersionDiff()
    {
        var level = GameDB.Instance.PlayerBaseProxy.Level;
        var oldSum = 0;
        var newSum = 0;
        foreach (var row in GameConfigManager.Instance.CfgPlayerLevel.Dic.Values)
        {
            if (row.id > level)
                break;
            oldSum += row.perks;
            newSum += row.perksNew;
        }
        return Math.Max(0, newSum - oldSum);
    }

    public static int GetChapterByStageId(int stageId) => stageId / 1000;

    public static int GetStepByStageId(int stageId) => stageId % 1000;

    public static ChapterDifficulty GetDifficultyByStageId(int stageId) => (ChapterDifficulty)(stageId / 1_000_000);

    public static ChapterDifficulty GetDifficultyByChaper(int chapterId) => (ChapterDifficulty)(chapterId / 1000);

    public static int GetDifficultyChapterId(int chapter, ChapterDifficulty type) => chapter % 1000 + (int)type * 1000;

    /// <summary>Chapters off the main line (training, activities) count for no maximum or unlock chain.</summary>
    public static bool IsSpecialChapter(int chapterId)
    {
        var row = GameConfigManager.Instance.CfgChapter.Get(chapterId);
        return row != null && row.principalLine != 1;
    }

    /// <summary>
    /// A sorted copy: equipment first (quality, then grade, both descending), then diamonds, gold, experience,
    /// transform and strengthen material, then anything else; inside one kind by id, descending.
    /// </summary>
    public static List<BaseItem> GetSortList(List<BaseItem> items)
    {
        var sorted = new List<BaseItem>(items);
        sorted.Sort(CompareLoot);
        return sorted;
    }

    private static int CompareLoot(BaseItem a, BaseItem b)
    {
        var rankA = LootRank(GetTypeById(a.id));
        var rankB = LootRank(GetTypeById(b.id));
        if (rankA != rankB)
            return rankA.CompareTo(rankB);
        if (rankA == 0)
        {
            var quality = ((int)GetEquipQuality(b.id)).CompareTo((int)GetEquipQuality(a.id));
            if (quality != 0)
                return quality;
            var grade = GetEquipGrades(b.id).CompareTo(GetEquipGrades(a.id));
            if (grade != 0)
                return grade;
        }
        return b.id.CompareTo(a.id);
    }

    private static int LootRank(ItemType type) =>
        type switch
        {
            ItemType.Equip => 0,
            ItemType.Diamond => 1,
            ItemType.Gold => 2,
            ItemType.Exp => 3,
            ItemType.TransformStuff => 4,
            ItemType.StrengthenStuff => 5,
            _ => 6,
        };
}
