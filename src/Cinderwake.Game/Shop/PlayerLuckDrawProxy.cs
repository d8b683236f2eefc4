/*
 * Moves the wheel's state between the saved record and memory. Init attaches the record, runs a
 * one-time reset, lets CheckIsResetLuckDarw choose between a new day, a new chapter and a plain
 * load, and then listens for day and stage changes. All three ways end in InitLuckDarwInfo, which
 * fills the draw count, pity counters and item ids and writes the lists back. The draws then work
 * on these fields, so a change to either list lasts only once Serialize has run.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Shop;

/// <summary>
/// The lucky wheel: up to ten video-paid draws a day over eight items chosen each day for the easy chapter, one
/// of each wheel class; a pity counter per class guarantees the gold reward of class 8. Counters survive days.
/// </summary>
public sealed partial class PlayerLuckDrawProxy : DataInterface
{
    public readonly int MaxDrawItemNum = 8;
    public readonly int BottomIndex = 7;
    public readonly int DrawBottomNum = 10;

    /// <summary>
    /// Serves both as a class number and as a zero-based position: the class 4 item goes to the
    /// fifth slot.
    /// </summary>
    private const int FixedClassPosition = 4;
    private const int GoldClass = 8;

    private PlayerSimpleData? mData;
    private int mDailyLuckDrawNum;
    private List<int> mBottomList = [];
    private List<int> mLuckDarwItemList = [];
    /// <summary>
    /// Lives in memory only: Serialize does not write it and a day change does not clear it.
    /// </summary>
    private int mLuckShowCount;

    public IReadOnlyList<int> LuckDarwItemList => mLuckDarwItemList;

    public IReadOnlyList<int> BottomList => mBottomList;

    public int LuckShowCount => mLuckShowCount;

    /// <summary>False when the chapter's rows do not fill every wheel class; no wheel is offered then.</summary>
    public bool HasWheel => mLuckDarwItemList.Count == MaxDrawItemNum;

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the lucky wheel needs a record");

    private static CfgLuckyDraw Table => GameConfigManager.Instance.CfgLuckyDraw;

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the lucky wheel needs a loaded record");
        // Comes before the day check, since it puts back the very fields that check reads.
        // Registering last keeps the handlers from running on a half-loaded wheel.
        CheckResetDrawData();
        CheckIsResetLuckDarw();
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        EventManger.Instance.Register(EventName.EVENT_STAGE_CHANGE, OnStageChange);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        EventManger.Instance.Unregister(EventName.EVENT_STAGE_CHANGE, OnStageChange);
        mData = null;
    }

    public void OnApplicationContinue() { }

    public void Serialize()
    {
        if (mData is null)
            return;
        mData.LuckDrawBottomIndexNumList = Join(mBottomList);
        mData.DailyLuckDrawItemIdList = Join(mLuckDarwItemList);
    }

    private static string Join(List<int> list) =>
        string.Join("|", list.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    private void CheckResetDrawData()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        // The key marks a record that has been through this reset; without it each Init would wipe
        // the wheel, the day's count and the pity counters.
        if (kv.Get(PlayerKVProxy.KVKey.ResetLuckDrawData).Length > 0)
            return;
        Data.InitDefaultLastResetLuckDrawTime();
        Data.InitDefaultDailyLuckDrawNum();
        Data.InitDefaultLuckDrawChapter();
        Data.InitDefaultDailyLuckDrawItemIdList();
        Data.InitDefaultLuckDrawBottomIndexNumList();
        kv.Set(PlayerKVProxy.KVKey.ResetLuckDrawData, "1");
    }

    private void CheckIsResetLuckDarw()
    {
        // On the same day, stored chapter 3 and current chapter 4 renew the items but keep the
        // count of draws already used. An equal or lower current chapter keeps the stored wheel.
        if (!DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(Data.LastResetLuckDrawTime)))
            ResetLuckDarwInfo();
        else if (Data.LuckDrawChapter < GameDB.Instance.PlayerChapterProxy.EasyChapter)
            ResetLuckDarwItemList();
        else
            InitLuckDarwInfo();
    }

    private void ResetLuckDarwInfo()
    {
        Data.LastResetLuckDrawTime = DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);
        // Must be set before the call below, which ends in copying the count to memory. The pity
        // counters are not touched.
        Data.DailyLuckDrawNum = 0;
        ResetLuckDarwItemList();
    }

    private void ResetLuckDarwItemList()
    {
        Data.LuckDrawChapter = GameDB.Instance.PlayerChapterProxy.EasyChapter;
        // IsWholeWheel compares classes and not chapters, so a wheel left here from the old
        // chapter would pass and be kept.
        Data.InitDefaultDailyLuckDrawItemIdList();
        InitLuckDarwInfo();
    }

    private void InitLuckDarwInfo()
    {
        mDailyLuckDrawNum = Data.DailyLuckDrawNum;
        InitLuckDarwBottom();
        InitLuckDarwItemIdList();
        // Stores a newly drawn wheel, as the next load would otherwise draw a different one. It
        // has to follow both loads, because it writes both lists and would replace the saved ones
        // with old fields.
        Serialize();
    }

    /// <summary>Counters, one per class; unreadable pieces count 0 and a short list is padded with zeros.</summary>
    private void InitLuckDarwBottom()
    {
        // A single unreadable piece makes ParseList return null, so "3|x|5" restarts all the
        // counters at 0, not only the second.
        mBottomList = ParseList(Data.LuckDrawBottomIndexNumList) ?? [];
        while (mBottomList.Count < MaxDrawItemNum)
            mBottomList.Add(0);
        if (mBottomList.Count > MaxDrawItemNum)
            mBottomList.RemoveRange(MaxDrawItemNum, mBottomList.Count - MaxDrawItemNum);
    }

    private void InitLuckDarwItemIdList()
    {
        var stored = ParseList(Data.DailyLuckDrawItemIdList);
        if (stored is { Count: > 0 } && IsWholeWheel(stored))
        {
            mLuckDarwItemList = stored;
            // The ids stay the same but each load shuffles them, so positions taken earlier no
            // longer hold.
            GetReSortList(mLuckDarwItemList);
            return;
        }
        if (stored is { Count: > 0 })
            Log.Error(
                $"The stored lucky wheel in field '{nameof(Data.DailyLuckDrawItemIdList)}' is not a whole wheel of ids; a new one is drawn."
            );
        mLuckDarwItemList = CreateDarwItemList();
    }

    /// <summary>A stored wheel is kept only when it holds one known row of every class of the current chapter.</summary>
    private bool IsWholeWheel(List<int> ids)
    {
        if (ids.Count != MaxDrawItemNum)
            return false;
        var classes = new HashSet<int>();
        foreach (var id in ids)
            if (Table.Get(id) is not { } row || !classes.Add(row.order))
                return false;
        return true;
    }

    private static List<int>? ParseList(string? text)
    {
        var bad = false;
        var list = LogicUtil.StringToList(
            text,
            piece =>
            {
                if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                    return n;
                bad = true;
                return 0;
            }
        );
        return bad ? null : list;
    }

    /// <summary>The chapter's draw ids by wheel class, in table order.</summary>
    private static Dictionary<int, List<int>> GetAllDarwItemByChapter(int chapter)
    {
        var byClass = new Dictionary<int, List<int>>();
        foreach (var row in Table.Dic.Values)
        {
            if (row.chapterID != chapter)
                continue;
            if (!byClass.TryGetValue(row.order, out var ids))
                byClass[row.order] = ids = [];
            ids.Add(row.id);
        }
        return byClass;
    }

    private static int GetItemIdByRuleFromList(List<int> ids) =>
        ids.Count == 1 ? ids[0] : GetDrawIdByWeightFromList(ids);

    private List<int> CreateDarwItemList()
    {
        var chapter = GameDB.Instance.PlayerChapterProxy.EasyChapter;
        var byClass = GetAllDarwItemByChapter(chapter);
        var list = new List<int>();
        for (var order = 1; order <= MaxDrawItemNum; order++)
        {
            if (!byClass.TryGetValue(order, out var ids) || ids.Count == 0)
            {
                Log.Error(
                    "Chapter " + chapter.ToString(CultureInfo.InvariantCulture) + " has no lucky wheel class " + order
                );
                // One empty class gives up the whole wheel: HasWheel turns false and no draws are
                // left.
                return [];
            }
            list.Add(GetItemIdByRuleFromList(ids));
        }
        GetReSortList(list);
        return list;
    }

    /// <summary>A pick by the rows' weights; a total of 0 logs and gives the first id.</summary>
    public static int GetDrawIdByWeightFromList(IReadOnlyList<int> ids)
    {
        var sum = 0;
        foreach (var id in ids)
            sum += Math.Max(0, Table.Get(id)?.random ?? 0);
        // Weights 5, 0 and 15 give a sum of 20: r from 0 to 4 takes the first id, 5 to 19 the
        // third, and the second is never taken. Both loops must clamp negative weights alike, or
        // the ranges would not add up to the sum.
        var r = sum > 0 ? RandomUtil.RandomIndex(sum) : 0;
        var start = 0;
        foreach (var id in ids)
        {
            var weight = Math.Max(0, Table.Get(id)?.random ?? 0);
            if (r >= start && r < start + weight)
                return id;
            start += weight;
        }
        Log.Error("Error! GetDrawIdByWeightFromList");
        return ids.Count > 0 ? ids[0] : 0;
    }

    /// <summary>
    /// Shuffles the wheel, then walks it once: a class-4 item is swapped to position 4 and, failing that, a class-8
    /// item to position 0. Positions already passed are not looked at again, so a gold item swapped back behind the
    /// walk stays where it lands.
    /// </summary>
    public static void GetReSortList(List<int> list)
    {
        var last = list.Count - 1;
        for (var k = list.Count - 1; k >= 0; k--)
        {
            var j = k > 0 ? RandomUtil.RandomIndex(k) : 0;
            (list[j], list[last]) = (list[last], list[j]);
        }
        for (var i = 0; i < list.Count; i++)
        {
            // An id without a row gives null, which matches neither case. When a class 4 item at 2
            // changes places with a gold item at 4, the gold lands at 2 and the walk goes on at 3.
            var order = Table.Get(list[i])?.order;
            if (i != FixedClassPosition && order == FixedClassPosition && FixedClassPosition < list.Count)
                (list[i], list[FixedClassPosition]) = (list[FixedClassPosition], list[i]);
            else if (i != 0 && order == GoldClass)
                (list[i], list[0]) = (list[0], list[i]);
        }
    }

    private void OnZeroRefresh(object[] args)
    {
        if (mData is null)
            return;
        // Does not compare days: each event renews the wheel and gives back the full allowance.
        ResetLuckDarwInfo();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_LUCKDRAW_VIEW);
    }

    private void OnStageChange(object[] args)
    {
        if (mData is null)
            return;
        // Within the same day and chapter this still reloads and reshuffles the kept wheel. No
        // view event is sent.
        CheckIsResetLuckDarw();
    }
}
