/*
 * Fixes what each first-stage step pays for the day and reads it back for the cells.
 * RefreshTodayRewards takes the configured rewards, works out how many skin fragments the player
 * still lacks, and lets TodayItems turn the surplus into diamonds. The result is stored as text
 * under the activity's key. GetTodayRewards parses that text, so what is displayed and what is
 * paid come from the same record.
 */
using System.Globalization;
using System.Text;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.LiveOps;

/// <summary>
/// The day's fixed rewards of the shown steps: skin fragments beyond what the player can still use are paid in
/// diamonds. Record: time '#' steps; a step is id '%' items joined by '*' ("0" for none); steps joined by '^'.
/// </summary>
public sealed partial class PlayerActivityProxy
{
    /// <summary>
    /// Only the reader splits on this one; RefreshTodayRewards writes a single entry.
    /// </summary>
    private const char EntrySplit = '&';
    private const char TimeSplit = '#';
    private const char StepSplit = '^';
    private const char ItemsSplit = '%';
    private const char ItemSplit = '*';

    /// <summary>
    /// The configured rewards, before any exchange for diamonds. Item id 0 marks an empty slot, and
    /// an unknown step gives an empty list.
    /// </summary>
    public static List<BaseItem> GetRewardBaseItems(int id)
    {
        var list = new List<BaseItem>();
        if (Config.CfgActivity.Get(id) is not { } row)
            return list;
        foreach (var (item, num) in new[] { (row.reward1, row.num1), (row.reward2, row.num2), (row.reward3, row.num3) })
            if (item != 0)
                list.Add(new BaseItem(item, num));
        return list;
    }

    public void RefreshTodayRewards(ActivityType type)
    {
        if (!mActivityKeys.TryGetValue(type, out var keys))
            return;
        // A record made today is kept, so fragments won later in the day do not change the rewards
        // already fixed.
        var record = KV.Get(keys[ActivityTodayRewardsIndex]);
        if (!string.IsNullOrEmpty(record) && IsToday(RecordTime(record)))
            return;
        var steps = GetCurStepActivity(type);
        var fragmentIds = new List<int>();
        foreach (var step in steps)
        foreach (var item in GetRewardBaseItems(step.id))
            if (LogicUtil.GetTypeById(item.id) == ItemType.EquipFragment && !fragmentIds.Contains(item.id))
                fragmentIds.Add(item.id);
        // One table of needs serves all the steps below, so fragments granted by an earlier step
        // lower what a later one may grant.
        var need = GetLoakEquipFramgnet(fragmentIds);
        // Step 101 with two items and step 102 with none give a text like time#101%5,2*6,10^102%0.
        var text = new StringBuilder(TimeText(DateTimeUtil.GetTimeNow())).Append(TimeSplit);
        for (var i = 0; i < steps.Count; i++)
        {
            if (i > 0)
                text.Append(StepSplit);
            var items = TodayItems(steps[i].id, need);
            text.Append(LogicUtil.IntToString(steps[i].id))
                .Append(ItemsSplit)
                .Append(LogicUtil.ListToString(items, ItemText, ItemSplit));
        }
        KV.Set(keys[ActivityTodayRewardsIndex], text.ToString());
    }

    private static List<BaseItem> TodayItems(int stepId, Dictionary<int, int> need)
    {
        var items = new List<BaseItem>();
        foreach (var reward in GetRewardBaseItems(stepId))
        {
            // Only skin fragments have an entry in the table; any other reward is paid as
            // configured.
            if (!need.TryGetValue(reward.id, out var left))
            {
                items.Add(reward);
                continue;
            }
            var count = (int)reward.value;
            if (count <= left)
            {
                items.Add(reward);
                need[reward.id] = left - count;
                continue;
            }
            // With 30 needed and 20 fragments in each of three steps, the first pays 20, the
            // second pays 10 and diamonds for 10, and the third pays diamonds for all 20.
            if (left > 0)
                items.Add(new BaseItem(reward.id, left));
            items.Add(new BaseItem(AppConst.DiamondId, LogicUtil.GetFragmentToDimaondValue(count - left)));
            need[reward.id] = 0;
        }
        return items;
    }

    /// <summary>The stored rewards of a step; the record's day is not checked here.</summary>
    public List<BaseItem> GetTodayRewards(ActivityType type, int id)
    {
        if (!mActivityKeys.TryGetValue(type, out var keys))
            return [];
        var record = KV.Get(keys[ActivityTodayRewardsIndex]);
        if (string.IsNullOrEmpty(record))
            return [];
        foreach (var entry in record.Split(EntrySplit))
        {
            // An entry without a time mark is skipped. In the others the step id is compared as
            // text, and the first match is returned.
            var at = entry.IndexOf(TimeSplit, StringComparison.Ordinal);
            if (at < 0)
                continue;
            foreach (var step in entry[(at + 1)..].Split(StepSplit))
            {
                var parts = step.Split(ItemsSplit);
                if (parts.Length < 2 || parts[0] != LogicUtil.IntToString(id))
                    continue;
                try
                {
                    return LogicUtil.StringToList(parts[1], s => new BaseItem(s), ItemSplit);
                }
                catch (Exception e) when (e is FormatException or OverflowException)
                {
                    Log.Warning(
                        $"a step of today's activity rewards in '{keys[ActivityTodayRewardsIndex]}' is unreadable: "
                            + RecordFault.Reason(e)
                    );
                    // An unreadable step yields no rewards, so the cell shows none and a claim
                    // adds no items.
                    return [];
                }
            }
        }
        return [];
    }

    /// <summary>Fragments still needed per fragment id: the owned skin's gap, or the whole count for an unowned one.</summary>
    public static Dictionary<int, int> GetLoakEquipFramgnet(List<int> equipFragmentIds)
    {
        var need = new Dictionary<int, int>();
        foreach (var id in equipFragmentIds)
        {
            // The gap is held at 0 or more: 12 owned of 10 gives 0, and further fragments become
            // diamonds. A fragment without an equipment row also needs 0.
            if (GameDB.Instance.PlayerEquipProxy.GetEquipByFragmentId(id) is { } owned)
                need[id] = Math.Max(0, owned.mFragmentMaxCount - owned.mFragmentCount);
            else
                need[id] = Config.CfgEquipment.Get(LogicUtil.GetEquipIdByFragmentId(id))?.fragmentCount ?? 0;
        }
        return need;
    }

    private static double RecordTime(string record)
    {
        var at = record.IndexOf(TimeSplit, StringComparison.Ordinal);
        // A record without a time mark is read as a time in full; text that is no number gives 0.
        return ReadTime(at < 0 ? record : record[..at]);
    }

    /// <summary>
    /// The invariant culture keeps a fractional value from being written with a comma, which here
    /// separates id and value.
    /// </summary>
    private static string ItemText(BaseItem item) =>
        string.Format(CultureInfo.InvariantCulture, "{0},{1}", item.id, item.value);
}
