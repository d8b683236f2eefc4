/*
 * Reads the store to answer questions from screens and battle without changing it. Bag tabs are
 * built by filtering out worn pieces, sorting them with CompareArms and copying them into an array
 * that can take blank cells. The battle map sums worn armour and then adds base hit points,
 * optionally adjusted by perks. Skin bonuses are read from the equipment table by index and summed
 * over the worn slots.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Equipment;

/// <summary>Read-only services: bag tabs in bag order, a battle's defence properties and the worn skins' bonuses.</summary>
public sealed partial class PlayerEquipProxy
{
    /// <summary>
    /// Index values for the two bonus methods below; any other index gives 0.
    /// </summary>
    public const int FashionExp = 1;
    public const int FashionGold = 2;
    public const int FashionSkill = 3;

    public IEquipBagItem[] GetDatasByBagViewType(EquipBagViewItemType type)
    {
        var single = SingleTypeOf(type);
        EquipItem[] items;
        if (single != EquipType.None)
            items = GetSortedEquipItemsExceptCurEquip(single);
        else
        {
            // Reached by Defend and by any tab without a single type. Merging two sorted lists
            // does not give a sorted one, hence the second sort; on a full tie of grade, quality
            // and strengthening, helmets (4) come before body armour (5).
            var merged = new List<EquipItem>(GetSortedEquipItemsExceptCurEquip(EquipType.BodyArmor));
            merged.AddRange(GetSortedEquipItemsExceptCurEquip(EquipType.Helmet));
            items = SortByWay(merged);
        }
        // A real interface array, so that callers may pad it with empty cells.
        var result = new IEquipBagItem[items.Length];
        // Handing back the EquipItem array itself would compile, but storing an EmptyBagItem in it
        // would throw an ArrayTypeMismatchException.
        Array.Copy(items, result, items.Length);
        return result;
    }

    private static EquipType SingleTypeOf(EquipBagViewItemType type) =>
        type switch
        {
            EquipBagViewItemType.MainWeapon => EquipType.MainWeapon,
            EquipBagViewItemType.SubWeapon => EquipType.SubWeapon,
            EquipBagViewItemType.UAV => EquipType.UAV,
            EquipBagViewItemType.Accessory => EquipType.Accessory,
            EquipBagViewItemType.Emoji => EquipType.Emoji,
            EquipBagViewItemType.FaceMask => EquipType.FaceMask,
            EquipBagViewItemType.Clothes => EquipType.Clothes,
            EquipBagViewItemType.Glove => EquipType.Glove,
            EquipBagViewItemType.Pants => EquipType.Pants,
            EquipBagViewItemType.Shoes => EquipType.Shoes,
            _ => EquipType.None,
        };

    /// <summary>
    /// EquipType.None means no type filter; worn pieces are left out either way.
    /// </summary>
    public EquipItem[] GetSortedEquipItemsExceptCurEquip(EquipType type)
    {
        var list = new List<EquipItem>();
        foreach (var item in mEquipItems.Values)
            if ((type == EquipType.None || item.mEquipType == type) && !IsCurEquip(item.mUid))
                list.Add(item);
        return SortByWay(list);
    }

    /// <summary>
    /// Returns a new array and leaves the given list in its old order.
    /// </summary>
    public static EquipItem[] SortByWay(List<EquipItem> list)
    {
        var array = list.ToArray();
        // A stable sort keeps the store's order among equal pieces.
        var indexed = new (EquipItem Item, int Index)[array.Length];
        for (var i = 0; i < array.Length; i++)
            indexed[i] = (array[i], i);
        // Array.Sort is not stable, so the original index settles comparisons that end in 0.
        Array.Sort(
            indexed,
            (a, b) =>
            {
                var c = CompareArms(a.Item, b.Item);
                return c != 0 ? c : a.Index.CompareTo(b.Index);
            }
        );
        for (var i = 0; i < array.Length; i++)
            array[i] = indexed[i].Item;
        return array;
    }

    /// <summary>
    /// Nulls go last. Between two skins, one with full fragments comes first; a skin against a
    /// non-skin is ranked by the ordinary rules.
    /// </summary>
    public static int CompareArms(EquipItem? x, EquipItem? y)
    {
        if (x is null)
            return y is null ? 0 : 1;
        if (y is null)
            return -1;
        if (x.IsSkin && y.IsSkin)
        {
            var xFull = x.IsFullFragment();
            var yFull = y.IsFullFragment();
            if (xFull != yFull)
                return xFull ? -1 : 1;
        }
        return SortBase(x, y);
    }

    /// <summary>
    /// Grade outweighs quality: a White piece of grade 3 precedes an Orange one of grade 2. Copies
    /// with equal values compare as 0 because the uid is not used here.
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
        return c != 0 ? c : x.mEquipId.CompareTo(y.mEquipId);
    }

    /// <summary>Worn body armour, helmet and accessory summed, with HP raised by the base hit points.</summary>
    public Dictionary<EquipProperty, float> GetDefendEquipProperties()
    {
        var map = AddEquipMultiPropertys([
            GetCurrentEquipByType(EquipType.BodyArmor),
            GetCurrentEquipByType(EquipType.Helmet),
            GetCurrentEquipByType(EquipType.Accessory),
        ]);
        // The key must exist before the addition below, as worn pieces may bring no HP at all.
        map.TryAdd(EquipProperty.HP, 0f);
        var baseHp = new Dictionary<EquipProperty, float> { [EquipProperty.HP] = AppConst.DefaultHP };
        // Perks act on the base hit points only, not on those from equipment. The map they return
        // must still hold HP. Equipment HP of 50 and an adjusted base of 120 give 170.
        if (GameDB.Instance.PlayerPerksProxy is { } perks)
            baseHp = perks.AddPerksAddition(baseHp);
        map[EquipProperty.HP] += baseHp[EquipProperty.HP];
        // Defend and Cure are present even at zero, so a reader can index them; other properties
        // may be missing.
        map.TryAdd(EquipProperty.Defend, 0f);
        map.TryAdd(EquipProperty.Cure, 0f);
        return map;
    }

    /// <summary>
    /// Sums into a new map, leaving each item's own properties unchanged. Empty slots arrive as
    /// null and are skipped.
    /// </summary>
    public static Dictionary<EquipProperty, float> AddEquipMultiPropertys(EquipItem?[] items)
    {
        var map = new Dictionary<EquipProperty, float>();
        foreach (var item in items)
        {
            if (item is null)
                continue;
            foreach (var (key, value) in item.mPropertys)
            {
                map.TryAdd(key, 0f);
                map[key] += value;
            }
        }
        return map;
    }

    /// <summary>The worn skins' summed bonus as a fraction: 1 experience, 2 gold, 3 skill-offer odds.</summary>
    public float FashionsAddition(int index)
    {
        // Bonuses add up rather than multiply: skins of 0.05 and 0.1 give 0.15.
        var total = 0f;
        foreach (var item in mCurEquipItems.Values)
            if (item.IsSkin)
                total += Fashion(item.mEquipId, index);
        return total;
    }

    /// <summary>One skin's bonus in percent.</summary>
    public static float SingleFashionAddition(int equipId, int index) => Fashion(equipId, index) * 100f;

    /// <summary>
    /// An equip id without a table row gives no bonus instead of failing.
    /// </summary>
    private static float Fashion(int equipId, int index)
    {
        var row = GameConfigManager.Instance.CfgEquipment.Get(equipId);
        if (row is null)
            return 0f;
        return index switch
        {
            FashionExp => row.expUp,
            FashionGold => row.goldUp,
            FashionSkill => row.skillUp,
            _ => 0f,
        };
    }
}
