using Cinderwake.Data;

namespace Cinderwake.BattleUI.Skills;

/// <summary>The rules of one slot-machine offer: the recommended skill and the entries of a slot's reel.</summary>
public static class SkillOffer
{
    /// <summary>Reel cells a slot spins per position: slot 1 spins 5, slot 2 10, slot 3 15.</summary>
    public const int EntriesPerIndex = 5;

    /// <summary>Reel speed in units a second.</summary>
    public const float ScrollSpeed = 1700f;

    /// <summary>Seconds between two names of the reel's ticker.</summary>
    public const float TickSeconds = 130f / (ScrollSpeed + 100f);

    /// <summary>The first skill of the highest score; ties keep the earlier one; 0 for an empty offer.</summary>
    public static int GetRecommendId(IReadOnlyList<int> ids)
    {
        if (ids.Count == 0)
            return 0;
        var best = ids[0];
        var bestScore = SkillLook.Row(best)?.scoreNum ?? int.MinValue;
        for (var i = 1; i < ids.Count; i++)
        {
            var score = SkillLook.Row(ids[i])?.scoreNum ?? int.MinValue;
            if (score <= bestScore)
                continue;
            best = ids[i];
            bestScore = score;
        }
        return best;
    }

    /// <summary>The reel's pool: every skill of the offered skill's chapter, in table order.</summary>
    public static List<int> Pool(int offeredId)
    {
        var pool = new List<int>();
        var chapter = SkillLook.Row(offeredId)?.chapter;
        foreach (var row in GameConfigManager.Instance.CfgSkill.Dic.Values)
        {
            if (row.chapter == chapter)
                pool.Add(row.id);
        }
        if (pool.Count == 0)
            pool.Add(offeredId);
        return pool;
    }

    /// <summary>The skill at reel cell <paramref name="index"/>: the last cell is the offered one, the others wrap the pool.</summary>
    public static int Entry(IReadOnlyList<int> pool, int offeredId, int length, int index) =>
        index == length - 1 || pool.Count == 0 ? offeredId : pool[index % pool.Count];
}
