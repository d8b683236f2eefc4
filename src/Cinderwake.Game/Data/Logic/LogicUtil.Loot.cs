using Cinderwake.Core;

namespace Cinderwake.Data;

/// <summary>The perk points owed under the newer perk rules, and the loot order of reward lists.</summary>
public static partial class LogicUtil
{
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
