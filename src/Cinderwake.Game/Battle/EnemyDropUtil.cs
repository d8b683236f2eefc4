/*
 * Rolls what enemies, bosses and timed rewards drop, in two stages: a bag string becomes drop ids,
 * then a drop id picks one weighted entry from a config row. Enemy drops stop after the first
 * stage and return bare ids, to be resolved through GetDropDataById; boss and timed drops run both
 * stages at once. Equipment ids resolved through GetDropDataById first use up the fixed starter
 * list, whose progress is saved in the player's key-value store. Missing rows are logged and yield
 * nothing.
 */
using System.Globalization;
using System.Reflection;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Battle;

/// <summary>
/// Turns the tables' drop bags ("{dropId,chance}…") into drop ids and drop ids into item amounts. Drop ids up to
/// 20000 name prop rows, larger ones equipment rows. A new player's first four equipment drops are fixed.
/// </summary>
public static class EnemyDropUtil
{
    public const int PropDropMaxId = 20000;
    private const int PropTriplets = 6;
    private const int EquipmentPairsProbed = 100;

    /// <summary>
    /// Found once by reflection when the class is first used, so each equipment roll only reads
    /// field values.
    /// </summary>
    private static readonly (FieldInfo Id, FieldInfo Weight)[] EquipmentPairs = FindEquipmentPairs();

    /// <summary>
    /// Rolls the whole bag once per enemy, so one enemy can add several ids or none. A missing
    /// stage row gives an empty list.
    /// </summary>
    public static List<int> DropEnemyItemIds(int stageId, int enemyCount, float bloodAddition)
    {
        var ids = new List<int>();
        if (StageRow(stageId) is not { } row)
            return ids;
        var bag = row.enemyDropId;
        for (var i = 0; i < enemyCount; i++)
            ids.AddRange(RandomDropId(bag, bloodAddition, 1));
        // The cap cuts from the end, so the ids rolled first survive.
        if (ids.Count > AppConst.MaxStageDropNum)
            ids.RemoveRange(AppConst.MaxStageDropNum, ids.Count - AppConst.MaxStageDropNum);
        return ids;
    }

    /// <summary>
    /// Rolls the boss bag once and resolves each id straight away; ids of zero or less and rows
    /// that yield nothing are left out.
    /// </summary>
    public static List<BaseItem> DropBossItem(int stageId, float bloodAddition)
    {
        var items = new List<BaseItem>();
        if (StageRow(stageId) is not { } row)
            return items;
        foreach (var id in RandomDropId(row.bossDropId, bloodAddition, 1))
            if (id > 0 && GetDropDataById(id, stageId) is { } item)
                items.Add(item);
        return items;
    }

    /// <summary>
    /// Not a pure lookup: for an equipment id it may record a starter drop in the player's store,
    /// so call it once per drop actually given.
    /// </summary>
    public static BaseItem? GetDropDataById(int dropId, int stageId)
    {
        if (dropId <= PropDropMaxId)
            return GetDropDataByIdAndPass(dropId, false);
        // While starter pieces remain, one replaces the roll and the row named by dropId is not
        // read.
        var first = CheckFirstEquipmentDrop();
        if (first > 0)
            return new BaseItem(first, 1);
        // Stage ids are chapter * 1000 + step, so 3002 belongs to chapter 3. A completed chapter
        // lowers the weight of equipment already owned.
        var chapter = stageId / 1000;
        var isPass = GameDB.Instance.PlayerChapterProxy?.IsChapterComplete(chapter) ?? false;
        return GetDropDataByIdAndPass(dropId, isPass);
    }

    /// <summary>One item of the drop id's row; none (with an error) when the row is missing or has no weight.</summary>
    public static BaseItem? GetDropDataByIdAndPass(int dropId, bool isPass) =>
        dropId <= PropDropMaxId ? RollProp(dropId) : RollEquipment(dropId, isPass);

    /// <summary>Each group of the bag rolls once: its chance × randomCount, plus the blood-packet bonus for 1005.</summary>
    public static List<int> RandomDropId(string possibility, float bloodAddition, int randomCount)
    {
        var ids = new List<int>();
        foreach (var (id, chance) in ParseBag(possibility))
        {
            // Chances are percentages. A chance of 0.5 with randomCount 60 becomes one roll at 30,
            // so a group adds its id at most once however large the count.
            var total = chance * randomCount;
            var r = BattleRandom.Value * 100f;
            // The bonus is added after the multiplication and cut to whole points: 0.125 adds 12.
            if (id == AppConst.BloodPacketId)
                total += (int)(bloodAddition * 100f);
            if (r < total)
                ids.Add(id);
        }
        return ids;
    }

    /// <summary>
    /// Returns the first starter id not yet recorded, or 0 when there is no store or the record is
    /// already as long as the starter list.
    /// </summary>
    public static int CheckFirstEquipmentDrop()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        if (kv is null)
            return 0;
        var given = ParseIds(kv.Get(PlayerKVProxy.KVKey.FirstEquipmentDropRecord));
        if (given.Count >= AppConst.FirstDropEquipIds.Length)
            return 0;
        foreach (var id in AppConst.FirstDropEquipIds)
        {
            if (given.Contains(id))
                continue;
            // Recorded before it is returned, so the next call moves on to the next starter id.
            given.Add(id);
            kv.Set(
                PlayerKVProxy.KVKey.FirstEquipmentDropRecord,
                LogicUtil.ListToString(given, v => v.ToString(CultureInfo.InvariantCulture))
            );
            return id;
        }
        return 0;
    }

    /// <summary>
    /// By minute, one call stands for 60 rolls by scaling the chance. It skips the starter list,
    /// the blood bonus and the halving for owned equipment.
    /// </summary>
    public static List<BaseItem> DropFangZhiItems(string dropBag, bool isByMinute)
    {
        var items = new List<BaseItem>();
        foreach (var id in RandomDropId(dropBag, 0f, isByMinute ? 60 : 1))
            if (id > 0 && GetDropDataByIdAndPass(id, false) is { } item)
                items.Add(item);
        return items;
    }

    private static ChapterStageData? StageRow(int stageId)
    {
        var row = GameConfigManager.Instance.CfgChapterStage.Get(stageId);
        if (row is null)
            Log.Error("drop bags of stage " + stageId + " missing: no such stage row");
        return row;
    }

    /// <summary>
    /// Reads "{101,20}{205,7.5}" as (101, 20) and (205, 7.5). Text outside braces is skipped, an
    /// unclosed brace ends the reading but keeps earlier groups, and values after the second are
    /// ignored.
    /// </summary>
    internal static List<(int Id, float Chance)> ParseBag(string bag)
    {
        var groups = new List<(int, float)>();
        var at = 0;
        while (at < bag.Length)
        {
            var open = bag.IndexOf('{', at);
            if (open < 0)
                break;
            var close = bag.IndexOf('}', open + 1);
            if (close < 0)
                break;
            var values = new List<float>();
            // Invariant culture keeps the point as decimal sign on every device. Pieces that are
            // not numbers are passed over and do not count towards the two needed.
            foreach (var piece in bag[(open + 1)..close].Split(',', StringSplitOptions.RemoveEmptyEntries))
                if (float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                    values.Add(value);
            if (values.Count < 2)
            {
                // A broken bag is a table error: nothing of it drops rather than a guess at what was meant.
                Log.Error("drop bag group needs a drop id and a chance: " + bag[open..(close + 1)]);
                return [];
            }
            groups.Add(((int)values[0], values[1]));
            at = close + 1;
        }
        return groups;
    }

    /// <summary>
    /// Reads back the list CheckFirstEquipmentDrop saves; an empty text or the empty-list marker
    /// means nothing was given yet.
    /// </summary>
    private static List<int> ParseIds(string text)
    {
        var ids = new List<int>();
        if (string.IsNullOrEmpty(text) || text == LogicUtil.EmptyList)
            return ids;
        foreach (var piece in text.Split(LogicUtil.ListSplit, StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        return ids;
    }

    private static BaseItem? RollProp(int dropId)
    {
        var row = GameConfigManager.Instance.CfgDropProp.Get(dropId);
        if (row is null)
        {
            Log.Error("drop prop row missing: " + dropId);
            return null;
        }
        (int Id, int Count, int Weight)[] triplets =
        [
            (row.propId1, row.propCount1, row.weight1),
            (row.propId2, row.propCount2, row.weight2),
            (row.propId3, row.propCount3, row.weight3),
            (row.propId4, row.propCount4, row.weight4),
            (row.propId5, row.propCount5, row.weight5),
            (row.propId6, row.propCount6, row.weight6),
        ];
        // Negative weights count as zero here and in the loop below; both must clamp alike or the
        // ranges no longer add up to the total.
        var total = 0;
        foreach (var triplet in triplets[..PropTriplets])
            total += Math.Max(0, triplet.Weight);
        var draw = BattleRandom.Index(total);
        // The first triplet stands if the draw falls in no range. With weights 30, 0, 70 a draw of
        // 45 passes the first range, finds the second empty and picks the third.
        var chosen = triplets[0];
        var running = 0;
        foreach (var triplet in triplets)
        {
            var weight = Math.Max(0, triplet.Weight);
            if (draw >= running && draw < running + weight)
            {
                chosen = triplet;
                break;
            }
            running += weight;
        }
        return new BaseItem(chosen.Id, chosen.Count);
    }

    /// <summary>
    /// Lays the row's equipment end to end as half-open ranges and returns the one holding the
    /// draw, always with amount 1.
    /// </summary>
    private static BaseItem? RollEquipment(int dropId, bool isPass)
    {
        var row = GameConfigManager.Instance.CfgDropEquipment.Get(dropId);
        var ranges = new List<(int Id, int From, int To)>();
        var total = 0;
        if (row is not null)
            foreach (var (idField, weightField) in EquipmentPairs)
            {
                var id = ReadInt(idField, row);
                // An id of 0 marks an unused slot, while a repeated id rejects the whole row.
                if (id == 0)
                    continue;
                if (ranges.Exists(range => range.Id == id))
                {
                    Log.Error("drop equipment row " + dropId + " names equipment " + id + " twice");
                    return null;
                }
                // Scaling by 10 keeps halves whole: weights 5 and 5 with the first owned become 25
                // and 50, so a draw of 30 out of 75 picks the second. Without an equipment proxy
                // nothing is halved.
                var weight = ReadInt(weightField, row) * 10;
                if (isPass && !(GameDB.Instance.PlayerEquipProxy?.IsDontHaveEquipId(id) ?? true))
                    weight /= 2;
                ranges.Add((id, total, total + weight));
                total += weight;
            }
        if (total <= 0)
        {
            Log.Error("Can't Random equipId  dropId is " + dropId);
            return null;
        }
        var draw = BattleRandom.Index(total);
        foreach (var (id, from, to) in ranges)
            if (draw >= from && draw < to)
                return new BaseItem(id, 1);
        return null;
    }

    /// <summary>
    /// Goes through text, so the field may be a number or a string; anything unreadable becomes 0.
    /// </summary>
    private static int ReadInt(FieldInfo field, DropEquipmentData row) =>
        int.TryParse(
            Convert.ToString(field.GetValue(row), CultureInfo.InvariantCulture),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : 0;

    /// <summary>
    /// Probes numbered field names and keeps a number only when both fields exist, so gaps are
    /// allowed. Renaming those fields in DropEquipmentData would silently empty the list.
    /// </summary>
    private static (FieldInfo, FieldInfo)[] FindEquipmentPairs()
    {
        var pairs = new List<(FieldInfo, FieldInfo)>();
        for (var n = 1; n <= EquipmentPairsProbed; n++)
        {
            var id = typeof(DropEquipmentData).GetField("equipmentId" + n);
            var weight = typeof(DropEquipmentData).GetField("equipmentWeight" + n);
            if (id is not null && weight is not null)
                pairs.Add((id, weight));
        }
        return [.. pairs];
    }
}
