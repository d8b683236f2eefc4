/*
 * Works out the compensation items from the player's level, easy chapter and equipment.
 * NewVersionCompensation gives experience, gold and material; NewVersionCompensation1 gives
 * diamonds and the perk points from GetPerksVersionDiff. Both only build lists and need GameDB and
 * the config tables to be ready.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Equipment;

namespace Cinderwake.Data;

/// <summary>The one-off compensation of players of the old balance: experience, gold and material, and perk points.</summary>
public static partial class LogicUtil
{
    public const int PerksCompensationDiamonds = 500;

    public static List<BaseItem> NewVersionCompensation()
    {
        var db = GameDB.Instance;
        var levels = GameConfigManager.Instance.CfgPlayerLevel;
        // Number of levels and steps granted, rounded down: shown chapter 5 gives 7.
        var c = (int)(LogicUtil.GetShowChapterByChapterId(db.PlayerChapterProxy.EasyChapter) * 1.5f);
        var top = levels.Dic.Values.Select(r => (long)r.id).DefaultIfEmpty(0).Max();
        var target = Math.Min((long)db.PlayerBaseProxy.Level + c, top);
        var result = new List<BaseItem>();
        // Row target - 1 holds the total at which target begins. Level 10 with c = 7 aims at 17
        // and reads row 16.
        var row = levels[(target - 1).ToString(CultureInfo.InvariantCulture)];
        if (row != null)
        {
            var need = row.nextLevelExp - db.PlayerBaseProxy.mCharExp;
            // A player already past that total gets no experience item.
            if (need >= 0)
                result.Add(new BaseItem(AppConst.ExpId, need));
        }
        var gold = new BaseItem(AppConst.GoldId, 0);
        result.Add(gold);
        for (var t = 1; t <= 6; t++)
        {
            var count = db.PlayerEquipProxy.GetCurrentEquipByType((EquipType)t)?.mStrengthenCount ?? 0;
            var stuff = new BaseItem(StrengthenStuffBase + t, 0);
            result.Add(stuff);
            // Costs start at step 1, so a count of 0 begins there. With c = 7, count 3 sums steps
            // 3 to 9 and count 0 sums steps 1 to 6.
            for (var s = count == 0 ? 1 : count; s < count + c; s++)
            {
                var cost = GetStrengthenCostGoldAndStuff(s);
                gold.value += 2 * cost[0];
                stuff.value += cost[1];
            }
        }
        return result;
    }

    public static List<BaseItem> NewVersionCompensation1() =>
        [
            new BaseItem(AppConst.DiamondId, PerksCompensationDiamonds),
            new BaseItem(AppConst.PerksPoint, GetPerksVersionDiff()),
        ];

    public static int GetPerksVersionDiff()
    {
        var level = GameDB.Instance.PlayerBaseProxy.Level;
        long oldSum = 0,
            newSum = 0;
        foreach (var row in GameConfigManager.Instance.CfgPlayerLevel.Dic.Values)
        {
            // Relies on rows in ascending id.
            if (row.id > level)
                break;
            oldSum += row.perks;
            newSum += row.perksNew;
        }
        // Totals of 30 new and 24 old give 6; a lower new total gives 0, so points are not taken
        // away.
        return (int)Math.Max(0, newSum - oldSum);
    }
}
