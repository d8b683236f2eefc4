/*
 * Builds the sorted lists the compose window shows and picks pieces for the player. Tabs map to
 * equipment types, the store's pieces are filtered and sorted, and blank cells pad the grid.
 * AutoFilling either finds a complete set for an empty selection or tops up the one already begun,
 * using the same sorted lists, then triggers the event for the change.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Equipment;

/// <summary>The compose window's bag lists and the one-button filling of the selection.</summary>
public sealed partial class PlayerEquipComposeProxy
{
    private const int MinRows = 4;

    /// <summary>
    /// Defend covers two slots; a tab not named here, skin tabs included, falls back to main
    /// weapons.
    /// </summary>
    public static List<EquipType> GetEquipTypeByEquipBagViewItemType(EquipBagViewItemType type) =>
        type switch
        {
            EquipBagViewItemType.SubWeapon => [EquipType.SubWeapon],
            EquipBagViewItemType.UAV => [EquipType.UAV],
            EquipBagViewItemType.Defend => [EquipType.Helmet, EquipType.BodyArmor],
            EquipBagViewItemType.Accessory => [EquipType.Accessory],
            _ => [EquipType.MainWeapon],
        };

    /// <summary>
    /// Includes worn pieces. The returned list is new, so padding it with blank cells does not
    /// touch the store.
    /// </summary>
    public List<IEquipBagItem> GetDatasByBagViewType(EquipBagViewItemType type, bool isSortByEquip)
    {
        var types = GetEquipTypeByEquipBagViewItemType(type);
        var list = new List<EquipItem>();
        foreach (var item in Store.GetAllHaveEquipDic().Values)
            if (types.Contains(item.mEquipType))
                list.Add(item);
        return GetSortList(list, isSortByEquip);
    }

    public List<IEquipBagItem> GetSortList(List<EquipItem> list, bool isSortByEquip)
    {
        list.Sort(
            (x, y) =>
            {
                if (isSortByEquip)
                {
                    // The operands are swapped because false sorts before true; this puts worn
                    // pieces first.
                    var c = Store.IsCurEquip(y.mUid).CompareTo(Store.IsCurEquip(x.mUid));
                    if (c != 0)
                        return c;
                }
                return SortBase(x, y);
            }
        );
        return [.. list];
    }

    /// <summary>
    /// Grade, quality and strengthening sort downwards, then type, id and uid upwards. The uid
    /// makes the order total, so List.Sort, which is not stable, still gives the same result each
    /// time.
    /// </summary>
    public static int SortBase(EquipItem x, EquipItem y)
    {
        var c = y.mEquipGrads.CompareTo(x.mEquipGrads);
        if (c == 0)
            c = y.mEquipQuality.CompareTo(x.mEquipQuality);
        if (c == 0)
            c = y.mStrengthenCount.CompareTo(x.mStrengthenCount);
        if (c == 0)
            c = x.mEquipType.CompareTo(y.mEquipType);
        if (c != 0)
            return c;
        return x.mEquipId == y.mEquipId ? x.mUid.CompareTo(y.mUid) : x.mEquipId.CompareTo(y.mEquipId);
    }

    /// <summary>At least four rows; otherwise the last row is completed, a full one getting one empty row more.</summary>
    public static List<IEquipBagItem> AddEmptyToArr(List<IEquipBagItem> list, int columnCount)
    {
        var c = Math.Max(1, columnCount);
        var n = list.Count;
        // With five columns the minimum is 20 cells: 7 pieces get 13 blanks, 23 get 2, and 25 get
        // a whole blank row of 5.
        var add = n < MinRows * c ? MinRows * c - n : c - n % c;
        for (var i = 0; i < add; i++)
            list.Add(new EmptyBagItem());
        return list;
    }

    public List<IEquipBagItem> GetEquipBagItemArrByEquipType(EquipBagViewItemType type, int columnCount) =>
        AddEmptyToArr(GetDatasByBagViewType(type, true), columnCount);

    public void AutoFilling(EquipBagViewItemType type)
    {
        if (mCurComposeIdList.Count == 0)
            mCurComposeIdList = GetCanComposeUidList(type);
        else
            FillCurComposeIdList(type);
        // An empty selection also ends here, since a set needs three or four pieces. The event
        // below is triggered whether or not the set is complete.
        if (!CheckCanCompose())
            UITools.ShowToastByKey("CombinationTips_03");
        EventManger.Instance.Trigger(EventName.EVENT_CLICK_COMPOSE_ITEM);
    }

    /// <summary>The first complete run of equal pieces in bag order; the worn copy, if any, takes the last place.</summary>
    public List<long> GetCanComposeUidList(EquipBagViewItemType type)
    {
        var run = new List<long>();
        var runId = 0;
        foreach (var cell in GetDatasByBagViewType(type, false))
        {
            if (cell is not EquipItem item || item.mEquipQuality == EquipQuality.DrakRed)
                continue;
            // A change of id starts a new run, so only copies that follow one another in the
            // sorted list are counted together.
            if (item.mEquipId != runId)
            {
                run = [];
                runId = item.mEquipId;
            }
            run.Add(item.mUid);
            if (run.Count >= GetMaxComposeNumByEquipQuality(item.mEquipQuality))
                break;
        }
        // The loop can also end on an unfinished run, which must not be returned as a set.
        if (run.Count == 0 || run.Count < GetMaxComposeNumByEquipId(runId))
            return [];
        return ReplaceCurEquipToList(runId, run);
    }

    public List<long> ReplaceCurEquipToList(int listEquipId, List<long> list)
    {
        var worn = Store.GetCurrentEquipByType(LogicUtil.GetEquipType(listEquipId));
        // Swaps the worn copy in without changing the length: with uids 11 to 15 equal and 15
        // worn, the run 11, 12, 13, 14 becomes 11, 12, 13, 15.
        if (worn is not null && worn.mEquipId == listEquipId && !list.Contains(worn.mUid) && list.Count > 0)
            list[^1] = worn.mUid;
        return list;
    }

    public void FillCurComposeIdList(EquipBagViewItemType type)
    {
        // The first selected piece fixes both the id to look for and the set size; pieces already
        // chosen stay in place.
        var firstId = GetCurComposeListFirstItemEquipId();
        var n = GetMaxComposeNumByEquipId(firstId);
        if (mCurComposeIdList.Count >= n)
            return;
        foreach (var cell in GetDatasByBagViewType(type, false))
        {
            if (cell is EquipItem item && item.mEquipId == firstId && !mCurComposeIdList.Contains(item.mUid))
                mCurComposeIdList.Add(item.mUid);
            if (mCurComposeIdList.Count >= n)
                return;
        }
    }
}
