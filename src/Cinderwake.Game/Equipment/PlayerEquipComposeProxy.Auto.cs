/*
 * Plans every composition for a bag tab on paper, then carries the plan out against the store.
 * DoAutoCompose takes one sorted snapshot of the tab and runs ComposeByQuality from Green up to
 * Orange, filling two shared fields: owned uids to delete and equip ids to create. Later qualities
 * read the results planned by earlier ones, so the ascending order matters. Once planning ends,
 * the new pieces are added, worn slots are handed over, and only then are the inputs deleted.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Equipment;

/// <summary>
/// Composing a whole bag tab in one pass through the qualities: results of one quality count as inputs of the next
/// before they exist, so only the final pieces are made. Worn pieces go first, and the piece that descends from a
/// worn one is worn in its place.
/// </summary>
public sealed partial class PlayerEquipComposeProxy
{
    /// <summary>
    /// Input qualities, lowest first. White and DrakRed pieces are not used as inputs; a set of
    /// Orange can still yield a DrakRed result.
    /// </summary>
    private static readonly EquipQuality[] AutoQualities =
    [
        EquipQuality.Green,
        EquipQuality.Blue,
        EquipQuality.Purple,
        EquipQuality.Orange,
    ];

    /// <summary>
    /// Both fields are replaced at the start of each pass and keep their contents afterwards, so
    /// AutoComposeDelUids shows the last pass.
    /// </summary>
    private List<long> mAutoComposeDelUidList = [];
    private OrderedDictionary<EquipQuality, List<int>> mAutoComposeAddEquipIdListDic = new();

    public IReadOnlyList<long> AutoComposeDelUids => mAutoComposeDelUidList;

    public void DoAutoCompose(EquipBagViewItemType tab, Action? cb)
    {
        var list = GetDatasByBagViewType(tab, true);
        mAutoComposeDelUidList = [];
        mAutoComposeAddEquipIdListDic = new();
        foreach (var quality in AutoQualities)
            ComposeByQuality(list, quality);
        Log.Info(
            "mAutoComposeDelUidList is "
                + mAutoComposeDelUidList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        Log.Info("mAutoComposeAddEquipIdListDic is " + PlannedText());
        // With nothing planned the store, the selection and the reward window stay untouched, and
        // cb is not called.
        if (!CheckIsCanAutoCompose())
            return;
        // Taken before adding, so the tags from this position on belong to the pieces made by this
        // pass.
        var start = Store.GetNewGetEquips().Count;
        var added = AddAutoComposeEquip();
        // Must run before the deletion: matching a worn input to its successor reads the input's
        // type, name and grade from the store.
        CheckEquipComposeTarget(tab, start);
        DelAutoComposeNeedEquip();
        ResetCurComposeIdList();
        ShowNewReward(added, cb);
    }

    private string PlannedText()
    {
        var parts = new List<string>();
        foreach (var (quality, ids) in mAutoComposeAddEquipIdListDic)
            parts.Add(quality + ":[" + string.Join(",", ids) + "]");
        return "{" + string.Join(",", parts) + "}";
    }

    public void ComposeByQuality(List<IEquipBagItem> list, EquipQuality quality)
    {
        var need = GetMaxComposeNumByEquipQuality(quality);
        foreach (var (id, uids) in GetCurQualityComposeDic(list, quality))
        {
            // Integer division leaves the remainder alone: nine Green copies with a set of four
            // give two results, use eight and keep one.
            var times = uids.Count / need;
            var result = GetSameGradsHigherQaulityEquipId(id);
            // A piece whose next quality has no row is left alone.
            if (times == 0 || result == 0)
                continue;
            // Uid 0 stands for a planned piece that was never created, so using it takes one id
            // out of the plan instead of deleting an owned piece. Sixteen equal Green pieces plan
            // four Blue; the Blue step uses those four for one Purple, leaving sixteen uids to
            // delete and one id to add.
            for (var i = 0; i < need * times; i++)
            {
                if (uids[i] != 0)
                    mAutoComposeDelUidList.Add(uids[i]);
                else
                    DelEquipIdFromAutoComposeAddEquipIdListDic(id, quality);
            }
            var resultQuality = LogicUtil.GetEquipQuality(result);
            if (!mAutoComposeAddEquipIdListDic.TryGetValue(resultQuality, out var planned))
                mAutoComposeAddEquipIdListDic[resultQuality] = planned = [];
            for (var i = 0; i < times; i++)
                planned.Add(result);
        }
    }

    /// <summary>Planned results of the quality first, as uid 0, then the owned pieces of it in bag order.</summary>
    public OrderedDictionary<int, List<long>> GetCurQualityComposeDic(List<IEquipBagItem> list, EquipQuality quality)
    {
        var map = new OrderedDictionary<int, List<long>>();
        void Add(int id, long uid)
        {
            if (!map.TryGetValue(id, out var uids))
                map[id] = uids = [];
            uids.Add(uid);
        }
        // Planned pieces come first, so they are used before owned ones. The map is a separate
        // copy, which lets ComposeByQuality change the plan while walking it.
        if (mAutoComposeAddEquipIdListDic.TryGetValue(quality, out var planned))
            foreach (var id in planned)
                Add(id, 0);
        foreach (var entry in list)
            if (entry is EquipItem item && item.mEquipQuality == quality)
                Add(item.mEquipId, item.mUid);
        return map;
    }

    public void DelEquipIdFromAutoComposeAddEquipIdListDic(int equipId, EquipQuality quality)
    {
        // Removes one occurrence only, since the same id is listed once for each planned piece.
        if (mAutoComposeAddEquipIdListDic.TryGetValue(quality, out var planned))
            planned.Remove(equipId);
    }

    public bool CheckIsCanAutoCompose()
    {
        // Counts the ids, not the keys: a quality whose results were all used up keeps an empty
        // list.
        foreach (var planned in mAutoComposeAddEquipIdListDic.Values)
            if (planned.Count > 0)
                return true;
        return false;
    }

    public List<int> AddAutoComposeEquip()
    {
        var added = new List<int>();
        foreach (var planned in mAutoComposeAddEquipIdListDic.Values)
        foreach (var id in planned)
        {
            LogicUtil.AddItem(id, 1, TDStatistics.ResouceChangeReason.Compose);
            added.Add(id);
        }
        return added;
    }

    public void CheckEquipComposeTarget(EquipBagViewItemType tab, int newEquipStartPos)
    {
        foreach (var uid in GetAutoComposeNeedEquipComposeTarget(tab, newEquipStartPos))
            if (uid >= 1)
                Equip(uid);
    }

    /// <summary>
    /// Finds one successor per equipment type, taken from the first worn input of that type. The
    /// whole list is built before the caller equips anything, so changing slots cannot affect the
    /// IsCurEquip tests.
    /// </summary>
    public List<long> GetAutoComposeNeedEquipComposeTarget(EquipBagViewItemType tab, int newEquipStartPos)
    {
        var found = new Dictionary<EquipType, long>();
        foreach (var uid in mAutoComposeDelUidList)
        {
            if (
                !Store.IsCurEquip(uid)
                || Store.GetEquipByUid(uid) is not { } item
                || found.ContainsKey(item.mEquipType)
            )
                continue;
            found[item.mEquipType] = GetNeedEquipUid(uid, newEquipStartPos);
        }
        return [.. found.Values];
    }

    /// <summary>The new piece of the same name and grade with the highest quality above green; 0 when none.</summary>
    public long GetNeedEquipUid(long delUid, int newListStartPos)
    {
        if (Store.GetEquipByUid(delUid) is not { } consumed)
            return 0;
        var table = GameConfigManager.Instance.CfgEquipment;
        var nameType = table.Get(consumed.mEquipId)?.nameType ?? 0;
        var news = Store.GetNewGetEquips();
        long best = 0;
        var bestQuality = EquipQuality.Green;
        // Looks only at tags from this pass. The strict comparison below keeps the earliest piece
        // among those of equal quality.
        for (var i = Math.Max(0, newListStartPos); i < news.Count; i++)
        {
            if (Store.GetEquipByUid(news[i]) is not { } item)
                continue;
            if (table.Get(item.mEquipId)?.nameType != nameType || item.mEquipGrads != consumed.mEquipGrads)
                continue;
            if (item.mEquipQuality > bestQuality)
            {
                best = item.mUid;
                bestQuality = item.mEquipQuality;
            }
        }
        return best;
    }

    public void DelAutoComposeNeedEquip() => Store.DeleteEquip(mAutoComposeDelUidList);

    public static void ShowNewReward(List<int> newEquipIdList, Action? cb)
    {
        var rewards = new List<BaseItem>(newEquipIdList.Count);
        foreach (var id in newEquipIdList)
            rewards.Add(new BaseItem(id, 1));
        // The callback goes to the window when there is one; otherwise it runs at once, so the
        // caller's follow-up is not lost.
        if (UI.PanelManager.Exists && UI.PanelManager.Live.GetWindow<UI.CommonRewardNewWin>() is { } window)
            window.ShowByReward(rewards, cb);
        else
            cb?.Invoke();
    }
}
