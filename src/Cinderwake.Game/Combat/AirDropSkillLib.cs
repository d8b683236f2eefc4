/*
 * Collects the skills one game mode may drop and draws from them by weight. Load must run before
 * drawing, and it resets both the pool and the draw counts. RandomOne passes its choice to Take,
 * which counts the draw by skill id and removes an entry at its limit, so later draws share only
 * the weight that remains.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The weighted pool of skills that airdrops can give in one stage, each limited per stage.</summary>
public sealed class AirDropSkillLib
{
    public sealed class SkillItem
    {
        public int SkillId;
        public int BuffId;
        public int Weight;
        public int MaxCount;
    }

    public List<SkillItem> SkillList = [];
    public Dictionary<int, int> CountDic = [];

    public void Load(GamePlayMode mode)
    {
        SkillList = [];
        CountDic = [];
        foreach (var row in GameConfigManager.Instance.CfgSkill.Dic.Values)
        {
            if (string.IsNullOrEmpty(row.airdropSkills))
                continue;
            // Both the plain and the full-width semicolon separate modes; a piece that is not a
            // number becomes 0.
            foreach (var piece in row.airdropSkills.Split([';', '；']))
            {
                var value = int.TryParse(
                    piece.Trim(),
                    System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var parsed
                )
                    ? parsed
                    : 0;
                // Zero stands for an unreadable piece, so a mode with value 0 gets no skills.
                if (value != 0 && value == (int)mode)
                    SkillList.Add(
                        new SkillItem
                        {
                            SkillId = row.id,
                            BuffId = row.relateBuffId,
                            Weight = row.radomRate,
                            MaxCount = row.limit,
                        }
                    );
            }
        }
    }

    /// <summary>Draws one skill by weight, or none when the weights give nothing to draw.</summary>
    public SkillItem? RandomOne()
    {
        var total = 0;
        foreach (var item in SkillList)
            total += item.Weight;
        if (total <= 0)
            return null;
        // With weights 10, 30 and 60 the total is 100, and a draw of 35 falls in the second
        // entry's range, 10 to 39.
        var r = RandomUtil.RandomIndex(total);
        var start = 0;
        foreach (var item in SkillList)
        {
            if (r >= start && r < start + item.Weight)
                return Take(item);
            start += item.Weight;
        }
        return null;
    }

    /// <summary>
    /// Removes from the list RandomOne is looping over, which works only because that loop returns
    /// at once.
    /// </summary>
    private SkillItem Take(SkillItem item)
    {
        var count = CountDic.GetValueOrDefault(item.SkillId) + 1;
        CountDic[item.SkillId] = count;
        if (count >= item.MaxCount)
            SkillList.Remove(item);
        return item;
    }

    /// <summary>
    /// Adds up the draws left: a limit of 3 with one drawn counts 2.
    /// </summary>
    public int GetAvailableCount()
    {
        var sum = 0;
        foreach (var item in SkillList)
            sum += CountDic.TryGetValue(item.SkillId, out var drawn)
                ? Math.Max(item.MaxCount - drawn, 0)
                : item.MaxCount;
        return sum;
    }
}
