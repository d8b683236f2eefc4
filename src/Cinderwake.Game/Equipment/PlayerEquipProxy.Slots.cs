/*
 * Keeps the worn slots and the lists of pieces and fragments tagged new, on top of the pieces the
 * rest of the store owns. Equip and Unequip look a piece up by uid, change the slot dictionary and
 * the piece together, and raise their events last, so listeners see the finished state. Equipment
 * tags go through WriteNewTags, which saves the list and raises the change event. Fragment tags
 * live in memory only.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Equipment;

/// <summary>The worn slots and the new tags of the store.</summary>
public sealed partial class PlayerEquipProxy
{
    public void Equip(long newUid)
    {
        if (GetEquipByUid(newUid) is not { } item)
        {
            Log.Error("equip: no owned piece of uid " + newUid);
            return;
        }
        // The count is read before the old piece is taken off, because taking it off drops its
        // count to 1. With a worn piece at 12, the new one enters at 12; in an empty slot it
        // enters at 1.
        var count = 1;
        if (mCurEquipItems.TryGetValue(item.mEquipType, out var worn))
        {
            count = worn.mStrengthenCount;
            // Equipping the piece already worn skips this, so it keeps its own count.
            if (worn != item)
                worn.Unequip();
        }
        mCurEquipItems[item.mEquipType] = item;
        item.Equip(count);
        RemoveNewEquip(newUid);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DATA_CHANGE);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_CHANGE_CURRENT, item.mEquipId, item.mUid);
    }

    public void Unequip(long uid)
    {
        if (GetEquipByUid(uid) is not { } item || !mCurEquipItems.Remove(item.mEquipType, out var worn))
            return;
        worn.Unequip();
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DATA_CHANGE);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_CHANGE_CURRENT, 0, 0);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_UNEQUIP, item.mEquipId);
    }

    public bool IsCurEquip(long uid)
    {
        foreach (var item in mCurEquipItems.Values)
            if (item.mUid == uid)
                return true;
        return false;
    }

    /// <summary>
    /// A new list on each call, so a caller may change it without touching the slots.
    /// </summary>
    public List<EquipItem> GetCurrentEquips() => [.. mCurEquipItems.Values];

    public EquipItem? GetCurrentEquipByType(EquipType type) =>
        mCurEquipItems.TryGetValue(type, out var item) ? item : null;

    /// <summary>The worn pieces' combat power (skins add 0) plus the perks'.</summary>
    public float GetActorAbility()
    {
        var total = 0f;
        foreach (var item in mCurEquipItems.Values)
            total += item.mAbility;
        return total + (GameDB.Instance.PlayerPerksProxy?.GetPerksAddAbility() ?? 0);
    }

    public void AddNewEquip(long id)
    {
        // A uid is tagged at most once. While PushEquips runs, the write is only noted in
        // mTagsChanged and done once at its end.
        if (mNewEquipList.Contains(id))
            return;
        mNewEquipList.Add(id);
        if (mBatching)
            mTagsChanged = true;
        else
            WriteNewTags();
    }

    public void RemoveNewEquip(long id)
    {
        if (mNewEquipList.Remove(id))
            WriteNewTags();
    }

    public void RemoveNewEquipList(IEnumerable<long> idList)
    {
        foreach (var id in idList)
            mNewEquipList.Remove(id);
        WriteNewTags();
    }

    public void RemoveNewEquipByEquipBagViewType(EquipBagViewItemType type)
    {
        // The ids are gathered first, because removing from mNewEquipList while walking it would
        // throw.
        var ids = new List<long>();
        foreach (var id in mNewEquipList)
            if (GetEquipByUid(id) is { } item && LogicUtil.GetViewTypeByEuipType(item.mEquipType) == type)
                ids.Add(id);
        RemoveNewEquipList(ids);
    }

    public bool IsNewEquip(long uid) => mNewEquipList.Contains(uid);

    /// <summary>
    /// This is the live list, not a copy: a change made by the caller changes the tags without
    /// saving them or raising the event.
    /// </summary>
    public List<long> GetNewGetEquips() => mNewEquipList;

    /// <summary>The owned pieces tagged new, in tagging order.</summary>
    public List<EquipItem> GetNewEquipList()
    {
        var list = new List<EquipItem>();
        // A tag whose piece is no longer owned is passed over here, though it stays in the list.
        foreach (var id in mNewEquipList)
            if (GetEquipByUid(id) is { } item)
                list.Add(item);
        return list;
    }

    private void WriteNewTags()
    {
        KV.Set(PlayerKVProxy.KVKey.NewEquipRecordList, LogicUtil.ListToString(mNewEquipList, LongToString));
        EventManger.Instance.Trigger(EventName.EVENT_NEW_EQUIP_TAG_CHANGE);
    }

    public void AddNewFragment(long id)
    {
        if (!mNewFragmentList.Contains(id))
            mNewFragmentList.Add(id);
    }

    public bool IsNewFragment(long uid) => mNewFragmentList.Contains(uid);

    public void RemoveNewFragment(long id)
    {
        if (mNewFragmentList.Remove(id))
            EventManger.Instance.Trigger(EventName.EVENT_REMOVE_NEW_FRAGMENT_TAG);
    }

    public List<long> GetNewFragments() => mNewFragmentList;
}
