/*
 * Changes owned pieces and tells listeners through events. Strengthening and transforming alter a
 * piece in place, whereas decomposing and deleting remove it, drop its new tag and record the loss
 * in statistics. Decomposing goes through CanDecompose and refuses worn pieces and skins;
 * DeleteEquip has no such check because composing may use up worn pieces. The batch list method
 * offers the marked pieces that pass the same conditions.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Equipment;

/// <summary>The store's operations that change or destroy pieces; the screens pay or grant before calling them.</summary>
public sealed partial class PlayerEquipProxy
{
    public void Strength(long uid, int count)
    {
        // An unknown uid changes nothing and triggers no event.
        if (GetEquipByUid(uid) is not { } item)
            return;
        item.Strength(count);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DATA_CHANGE);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_STRENGTHEN);
    }

    /// <summary>The worn pieces that can be strengthened once now, in slot order.</summary>
    public List<long> GetCanStrengthenEquip()
    {
        var list = new List<long>();
        foreach (var item in mCurEquipItems.Values)
            if (item.ComputeCanStrengthen())
                list.Add(item.mUid);
        return list;
    }

    public void Transform(long uid, List<int> transformIds)
    {
        if (GetEquipByUid(uid) is not { } item)
            return;
        item.Transform(transformIds);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DATA_CHANGE);
    }

    /// <summary>A piece may be decomposed when it is owned, not worn and not a skin.</summary>
    public bool CanDecompose(long uid) => GetEquipByUid(uid) is { IsSkin: false } && !IsCurEquip(uid);

    public void Decompose(long uid)
    {
        if (!CanDecompose(uid))
        {
            Log.Error("decompose: refused a worn, skin or unknown piece " + uid);
            return;
        }
        // The id is read before the removal because statistics need it afterwards, when the uid no
        // longer resolves.
        var id = mEquipItems[uid].mEquipId;
        mEquipItems.Remove(uid);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DATA_CHANGE);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DECOMPOSE, 1);
        RemoveNewEquip(uid);
        StaticDecompose(id);
    }

    public void BatchDecompose(List<long>? uids)
    {
        if (uids is null || uids.Count == 0)
            return;
        foreach (var uid in uids)
        {
            // Refused pieces stay in the store and the rest of the batch goes on.
            if (CanDecompose(uid))
            {
                var id = mEquipItems[uid].mEquipId;
                mEquipItems.Remove(uid);
                StaticDecompose(id);
            }
            // Tested apart from the removal, so a refused piece keeps its new tag while a uid that
            // is no longer owned loses it.
            if (!mEquipItems.ContainsKey(uid))
                mNewEquipList.Remove(uid);
        }
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DATA_CHANGE);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DECOMPOSE, uids.Count);
        // Tags are edited in memory during the loop and written once for the whole batch.
        WriteNewTags();
    }

    /// <summary>
    /// Used by both kinds of composing, so each removed piece is recorded with the Compose reason.
    /// Uids that are not owned are passed over.
    /// </summary>
    public void DeleteEquip(List<long> uidList)
    {
        foreach (var uid in uidList)
        {
            if (!mEquipItems.Remove(uid, out var item))
                continue;
            // Clears the slot only when it still holds this piece; a successor equipped beforehand
            // stays worn.
            if (mCurEquipItems.TryGetValue(item.mEquipType, out var worn) && worn == item)
                mCurEquipItems.Remove(item.mEquipType);
            StaticCompose(item.mEquipId);
        }
        RemoveNewEquipList(uidList);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DATA_CHANGE);
    }

    public List<long> GetBatchDecomposeUid()
    {
        var list = new List<EquipItem>();
        foreach (var item in mEquipItems.Values)
            if (item.mIsBatchDecompose && !item.IsSkin && !IsCurEquip(item.mUid))
                list.Add(item);
        // Best quality first, which is also the order of the returned uids.
        var sorted = SortByWayForDecompose(list.ToArray());
        var uids = new List<long>(sorted.Length);
        foreach (var item in sorted)
            uids.Add(item.mUid);
        return uids;
    }

    /// <summary>
    /// Sorts the given array in place and returns that same array; the order of fully equal pieces
    /// is not defined.
    /// </summary>
    public static EquipItem[] SortByWayForDecompose(EquipItem[] items)
    {
        Array.Sort(items, CompareForDecompose);
        return items;
    }

    /// <summary>
    /// Quality outweighs grade here, the reverse of SortBase: an Orange piece of grade 1 precedes a
    /// White one of grade 5.
    /// </summary>
    private static int CompareForDecompose(EquipItem x, EquipItem y)
    {
        var c = y.mEquipQuality.CompareTo(x.mEquipQuality);
        if (c == 0)
            c = y.mEquipGrads.CompareTo(x.mEquipGrads);
        if (c == 0)
            c = y.mStrengthenCount.CompareTo(x.mStrengthenCount);
        if (c == 0)
            c = x.mEquipType.CompareTo(y.mEquipType);
        return c != 0 ? c : x.mEquipId.CompareTo(y.mEquipId);
    }

    public static void StaticDecompose(int equipId) => UsedUp(equipId, TDStatistics.ResouceChangeReason.Decompose);

    public static void StaticCompose(int equipId) => UsedUp(equipId, TDStatistics.ResouceChangeReason.Compose);

    /// <summary>
    /// Called once per piece used up; the two callers differ only in the reason they pass.
    /// </summary>
    private static void UsedUp(int equipId, string reason)
    {
        var name = LanguageUtil.GetLanguage(GameConfigManager.Instance.CfgEquipment.Get(equipId)?.nameKey ?? "");
        TDStatistics.TriggerResourceChange(equipId, name, TDStatistics.ResouceChangeType.Cost, 1, 1, 0, reason, null);
    }
}
