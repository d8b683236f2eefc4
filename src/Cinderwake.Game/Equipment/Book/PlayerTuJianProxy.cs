/*
 * Keeps the book's entries, grouped by bag tab, and the bonus level that follows from how many are
 * unlocked. Init builds everything from the equipment table and then listens for newly obtained
 * equipment; OnUnlockNewEquip unlocks single entries after that, and ComputeCollection recounts.
 * The views receive the same TuJianItem objects that are held here, so select flags set by
 * TuJianBagView or SetDefault are shared by all holders. Uninit ends the listening.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Equipment;

/// <summary>
/// The collection book: one entry per equipment name in the table, collected once any piece of the name was ever
/// obtained. The number collected sets a bonus level whose gold bonus raises idle and shop gold. Nothing is saved:
/// the book is rebuilt from the store's record of obtained ids.
/// </summary>
public sealed class PlayerTuJianProxy : DataInterface
{
    /// <summary>
    /// These lists hold subtypes in display order: a subtype's place in its list is its sort key,
    /// so main weapons of subtype 2 come before those of subtype 1.
    /// </summary>
    public static readonly List<int> MainWeaponSort = [2, 1, 3];
    public static readonly List<int> SubWeaponSort = [4, 5, 6];
    public static readonly List<int> UAVSort = [2, 1, 3, 4, 5, 6];

    private OrderedDictionary<int, TuJianItem> mNameIdToItems = new();
    private OrderedDictionary<EquipBagViewItemType, List<int>> mTypeToNameIds = new();
    private int mCollectionCount;
    private int mAdditionLevel;
    private EventManger.EventFunc? mUnlock;

    /// <summary>The number of equipment names collected in the book.</summary>
    public int CollctionCount => mCollectionCount;

    public int MaxCollectionCount => mNameIdToItems.Count;

    public int AdditionLevel => mAdditionLevel;

    private static GameConfigManager Config => GameConfigManager.Instance;

    public void Init()
    {
        mNameIdToItems = new();
        mTypeToNameIds = new();
        foreach (
            var group in new[]
            {
                EquipBagViewItemType.MainWeapon,
                EquipBagViewItemType.SubWeapon,
                EquipBagViewItemType.UAV,
                EquipBagViewItemType.Accessory,
                EquipBagViewItemType.Defend,
            }
        )
            mTypeToNameIds[group] = [];
        var store = GameDB.Instance.PlayerEquipProxy;
        foreach (var row in Config.CfgEquipment.Dic.Values)
        {
            // Skins and rows with name type 0 have no place in the book.
            if (LogicUtil.IsEquipSkin(row.id) || row.nameType == 0)
                continue;
            if (!mNameIdToItems.TryGetValue(row.nameType, out var entry))
                mNameIdToItems[row.nameType] = entry = new TuJianItem { NameId = row.nameType };
            // The highest id of a name stands for the whole entry: its type, subtype and name are
            // all read from this id.
            if (row.id > entry.BestEquipId)
                entry.BestEquipId = row.id;
            // One obtained id of the name is enough. Without a store, entries start locked.
            if (!entry.IsUnlock && store is not null && !store.IsDontHaveEquipId(row.id))
                entry.IsUnlock = true;
        }
        foreach (var entry in mNameIdToItems.Values)
        {
            // Must follow the loop above, as the group is taken from the final BestEquipId. A
            // group that was not added at the top of Init would make this lookup throw.
            var list = mTypeToNameIds[LogicUtil.GetViewTypeByEuipType(LogicUtil.GetEquipType(entry.BestEquipId))];
            if (!list.Contains(entry.NameId))
                list.Add(entry.NameId);
        }
        ComputeCollection();
        // Keeps one delegate, so that Uninit can remove exactly what was registered.
        mUnlock ??= OnUnlockNewEquip;
        EventManger.Instance.Register(EventName.EVENT_EQUIP_UNLOCK_NEW_EQUIP, mUnlock);
    }

    public void Uninit()
    {
        if (mUnlock is not null)
            EventManger.Instance.Unregister(EventName.EVENT_EQUIP_UNLOCK_NEW_EQUIP, mUnlock);
    }

    public void OnApplicationContinue() { }

    /// <summary>The gold bonus of the reached level as a fraction; 0 below the first level.</summary>
    public float GetCollectionAddition() =>
        mAdditionLevel == 0 ? 0f : Config.CfgEquipmentAtlas.Get(mAdditionLevel)?.goldUp ?? 0f;

    public TuJianItem? GetItem(int nameId) => mNameIdToItems.GetValueOrDefault(nameId);

    /// <summary>The entries of the pieces worn now, skins left out, in the store's worn order.</summary>
    public List<TuJianItem> GetInitItems()
    {
        var list = new List<TuJianItem>();
        foreach (var worn in GameDB.Instance.PlayerEquipProxy.GetCurrentEquips())
        {
            if (worn.IsSkin)
                continue;
            // A missing row gives 0, which is never a key in the book, so such a piece is left
            // out.
            var nameType = Config.CfgEquipment.Get(worn.mEquipId)?.nameType ?? 0;
            if (mNameIdToItems.TryGetValue(nameType, out var entry))
                list.Add(entry);
        }
        return list;
    }

    /// <summary>
    /// Sets the select flag on each entry, true for worn ones and false for the rest, which also
    /// wipes an earlier try-on.
    /// </summary>
    public void SetDefault()
    {
        var worn = GetInitItems();
        foreach (var entry in mNameIdToItems.Values)
            entry.IsSelect = worn.Contains(entry);
    }

    public TuJianItem[] GetItemsByBagViewType(EquipBagViewItemType type)
    {
        if (!mTypeToNameIds.TryGetValue(type, out var ids))
            return [];
        var items = new TuJianItem[ids.Count];
        for (var i = 0; i < ids.Count; i++)
            items[i] = mNameIdToItems[ids[i]];
        return Sort(items);
    }

    /// <summary>
    /// Sorts the given array in place and returns it. GetItemsByBagViewType passes a fresh array,
    /// so the stored id lists keep their table order.
    /// </summary>
    public TuJianItem[] Sort(TuJianItem[] items)
    {
        Array.Sort(items, Compare);
        return items;
    }

    /// <summary>
    /// Orders by the acquire table's getTo first, then by equipment type, then by a rule of that
    /// type. The type is the id divided by 1,000,000, so an id of 2,003,001 has type 2.
    /// </summary>
    private static int Compare(TuJianItem a, TuJianItem b)
    {
        var byChapter = GetTo(a).CompareTo(GetTo(b));
        if (byChapter != 0)
            return byChapter;
        var typeA = a.BestEquipId / 1_000_000;
        var typeB = b.BestEquipId / 1_000_000;
        if (typeA != typeB)
            return typeA.CompareTo(typeB);
        return (EquipType)typeA switch
        {
            EquipType.Accessory => a.BestEquipId.CompareTo(b.BestEquipId),
            EquipType.MainWeapon => Position(MainWeaponSort, a).CompareTo(Position(MainWeaponSort, b)),
            EquipType.SubWeapon => Position(SubWeaponSort, a).CompareTo(Position(SubWeaponSort, b)),
            EquipType.UAV => Position(UAVSort, a).CompareTo(Position(UAVSort, b)),
            _ => SubType(a) != SubType(b) ? SubType(a).CompareTo(SubType(b)) : a.BestEquipId.CompareTo(b.BestEquipId),
        };
    }

    /// <summary>
    /// Entries without an acquire row sort last.
    /// </summary>
    private static int GetTo(TuJianItem item) => Config.CfgAcquire.Get(item.NameId)?.getTo ?? int.MaxValue;

    private static int SubType(TuJianItem item) => Config.CfgEquipment.Get(item.BestEquipId)?.subType ?? 0;

    /// <summary>
    /// A subtype missing from the list gives -1 and so sorts before the listed ones.
    /// </summary>
    private static int Position(List<int> order, TuJianItem item) => order.IndexOf(SubType(item));

    public void OnUnlockNewEquip(object[] args)
    {
        if (args.Length < 1 || args[0] is not int id || LogicUtil.IsEquipSkin(id))
            return;
        var nameType = Config.CfgEquipment.Get(id)?.nameType ?? 0;
        // A further piece of a name already unlocked changes nothing, so the count is left alone.
        if (nameType == 0 || !mNameIdToItems.TryGetValue(nameType, out var entry) || entry.IsUnlock)
            return;
        entry.IsUnlock = true;
        ComputeCollection();
    }

    public void ComputeCollection()
    {
        mCollectionCount = 0;
        foreach (var entry in mNameIdToItems.Values)
            if (entry.IsUnlock)
                mCollectionCount++;
        mAdditionLevel = 0;
        // The last row that is met wins, so the table must run from the lowest level to the
        // highest. If levels 1, 2 and 3 needed 5, 10 and 20 names, 12 names would give level 2 and
        // 4 names level 0.
        foreach (var row in Config.CfgEquipmentAtlas.Dic.Values)
            if (row.unlock <= mCollectionCount)
                mAdditionLevel = row.id;
    }
}
