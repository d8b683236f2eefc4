/*
 * Turns a library id into the wave lists of one enemy group. Load makes sure the library's
 * shuffled queue in libDic has entries, takes the next group off it, then fills the step,
 * fixed-time and bonus records from that group's row. The caller owns the dictionary and the
 * records, and has to pass the same dictionary again for the queue to carry on. List text goes
 * through Pieces and ParsePairs; Split then sorts step and fixed-time ids by kind.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Enemies;

/// <summary>Reads a stage's enemy library and group into wave records.</summary>
public static class EnemyStepLoader
{
    public const int MaxSteps = 50;
    private static readonly char[] Commas = [',', '，'];

    public static void Load(
        int libId,
        Dictionary<int, List<int>> libDic,
        List<EnemyStepData> stepDataList,
        EnemyFixedData fixedData,
        EnemyBonusData bonusData
    )
    {
        LoadLib(libId, libDic);
        var group = FetchGroupId(libId, libDic);
        LoadStepInfo(group, stepDataList);
        LoadFixedInfo(group, fixedData);
        LoadBunusInfo(group, bonusData);
    }

    public static void LoadLib(int libId, Dictionary<int, List<int>> libDic)
    {
        // Groups left from an earlier call are used up first; only a missing or empty queue is
        // read from the table and shuffled again.
        if (libDic.TryGetValue(libId, out var held) && held.Count > 0)
            return;
        var row = GameConfigManager.Instance.CfgEnemyLib.Get(libId);
        if (row is null)
            return;
        var text = row.enemyGroupList.Trim();
        if (!text.StartsWith('{') || !text.EndsWith('}'))
        {
            Log.Error("EnemyLib.xlsx format invalid. id: " + libId);
            return;
        }
        var groups = new List<int>();
        foreach (var piece in text.Replace("{", "").Replace("}", "").Split(Commas))
        {
            // An unparsable piece reads as 0 and is dropped, since FetchGroupId returns 0 to mean
            // no group.
            var id = CastUtil.ParseInt(piece.Trim(), 0);
            if (id != 0)
                groups.Add(id);
        }
        RandomUtil.RandomList(groups);
        libDic[libId] = groups;
    }

    /// <summary>The next group of the library; a library that stored no list gives group 0.</summary>
    public static int FetchGroupId(int libId, Dictionary<int, List<int>> libDic)
    {
        if (!libDic.TryGetValue(libId, out var groups) || groups.Count == 0)
            return 0;
        var head = groups[0];
        groups.RemoveAt(0);
        return head;
    }

    public static void LoadStepInfo(int groupId, List<EnemyStepData> steps)
    {
        // Cleared before the lookup, so a group without a row leaves no steps instead of the
        // previous group's.
        steps.Clear();
        var row = GameConfigManager.Instance.CfgEnemyGroup.Get(groupId);
        if (row is null)
            return;
        for (var n = 1; n <= MaxSteps; n++)
        {
            var text = FieldsOpUtil.GetFieldString(
                row,
                "enemyList" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            // A blank column is skipped and does not end the loop, so positions close up: with
            // only enemyList1 and enemyList3 filled, enemyList3 becomes index 1. A column with
            // text adds a step even if its ids are all dropped.
            if (string.IsNullOrWhiteSpace(text))
                continue;
            var step = new EnemyStepData();
            Split(ParsePairs(text), step.EnemyList, step.VehicleList);
            RandomUtil.RandomList(step.EnemyList);
            RandomUtil.RandomList(step.VehicleList);
            steps.Add(step);
        }
    }

    public static void LoadFixedInfo(int groupId, EnemyFixedData fixedData)
    {
        fixedData.Clear();
        var row = GameConfigManager.Instance.CfgEnemyGroup.Get(groupId);
        if (row is null || string.IsNullOrWhiteSpace(row.enemyListFixedTime))
            return;
        Split(ParsePairs(row.enemyListFixedTime), fixedData.EnemyList, fixedData.VehicleList);
        if (string.IsNullOrWhiteSpace(row.enemyOnVehicle))
            return;
        // Riders are a plain id list without counts: {10001,10002} adds two riders, where
        // ParsePairs would read the second number as a count. They are read only when the
        // fixed-time list has text.
        foreach (var piece in Pieces(row.enemyOnVehicle))
        foreach (var value in piece.Split(Commas))
        {
            var id = CastUtil.ParseInt(value.Trim(), 0);
            if (id >= EnemyUtil.PersonIdStart)
                fixedData.EnemyOnVehicleList.Add(id);
            else
                Log.Error("ItemGroup 定时生怪 车上生车了：" + groupId + " enemyId = " + id + " kind = " + "Vehicle");
        }
    }

    public static void LoadBunusInfo(int groupId, EnemyBonusData bonusData)
    {
        bonusData.Clear();
        var row = GameConfigManager.Instance.CfgEnemyGroup.Get(groupId);
        if (row is null)
            return;
        // Bonus ids bypass Split and the shuffle, so they keep the table's order and are not
        // checked for a row here.
        bonusData.BonusList.AddRange(ParsePairs(row.bonusList));
    }

    /// <summary>Pairs of id and count, each id repeated by its count; braces are optional.</summary>
    public static List<int> ParsePairs(string? text)
    {
        var ids = new List<int>();
        foreach (var piece in Pieces(text))
        {
            // "{10001,2}|{300,1}" gives 10001, 10001, 300. A piece without exactly two parts is
            // skipped silently, and a count of zero or less adds nothing.
            var parts = piece.Split(Commas);
            if (parts.Length != 2)
                continue;
            var id = CastUtil.ParseInt(parts[0].Trim(), 0);
            var count = CastUtil.ParseInt(parts[1].Trim(), 0);
            for (var i = 0; i < count; i++)
                ids.Add(id);
        }
        return ids;
    }

    private static IEnumerable<string> Pieces(string? text)
    {
        if (string.IsNullOrEmpty(text))
            yield break;
        // A closing brace becomes a separator, so "{a,1}{b,2}" and "a,1|b,2" cut into the same
        // pieces; the empty ones this leaves are filtered below.
        foreach (var raw in text.Replace('{', ' ').Replace('}', '|').Split('|'))
        {
            var piece = raw.Trim();
            if (piece.Length > 0)
                yield return piece;
        }
    }

    /// <summary>Puts each id in the person or the vehicle list; an id without a row is dropped with an error.</summary>
    private static void Split(List<int> ids, List<int> persons, List<int> vehicles)
    {
        foreach (var id in ids)
        {
            // Checked before sorting because ParseEnemyType looks only at the number and would
            // accept an id that has no row.
            if (!new EnemyTableReader(id).Valid)
                continue;
            (EnemyUtil.ParseEnemyType(id) == EnemyKind.Person ? persons : vehicles).Add(id);
        }
    }
}
