/*
 * Orders reward lists for display and works out how a fragment grant splits at its maximum. Both
 * list methods pass their own kind order to Sorted, which returns a new list and leaves the input
 * as it was. Compare ranks two items by kind first and looks at ids only within a kind or between
 * two unlisted kinds.
 */
using Cinderwake.Core;

namespace Cinderwake.Data;

public static partial class LogicUtil
{
    /// <summary>
    /// The position in the array is the rank, so moving an entry changes the order shown.
    /// </summary>
    private static readonly ItemType[] RewardOrder =
    [
        ItemType.Equip,
        ItemType.Diamond,
        ItemType.Gold,
        ItemType.Exp,
        ItemType.TransformStuff,
        ItemType.StrengthenStuff,
    ];

    /// <summary>
    /// Differs from RewardOrder only in putting gold and experience ahead of equipment.
    /// </summary>
    private static readonly ItemType[] FangZhiOrder =
    [
        ItemType.Gold,
        ItemType.Exp,
        ItemType.Equip,
        ItemType.Diamond,
        ItemType.TransformStuff,
        ItemType.StrengthenStuff,
    ];

    /// <summary>
    /// 0 means neither is of the chosen kind, which leaves their order to another key.
    /// </summary>
    public static int GetSortValueByItemTypeFirst(ItemType type1, ItemType type2, ItemType chooseType) =>
        type1 == chooseType ? -1
        : type2 == chooseType ? 1
        : 0;

    /// <summary>The general reward order: by kind, then the larger id, equipment by quality, grade and type.</summary>
    public static List<BaseItem> GetSortList(IReadOnlyList<BaseItem> list) => Sorted(list, RewardOrder);

    public static List<BaseItem> GetFangZhiList(IReadOnlyList<BaseItem> list) => Sorted(list, FangZhiOrder);

    // A stable sort over a total order: ties are 0 and unlisted kinds come last by descending id.
    private static List<BaseItem> Sorted(IReadOnlyList<BaseItem> list, ItemType[] order) =>
        list.Select((item, index) => (item, index))
            .OrderBy(p => p.item, Comparer<BaseItem>.Create((x, y) => Compare(x, y, order)))
            .ThenBy(p => p.index)
            .Select(p => p.item)
            .ToList();

    private static int Compare(BaseItem x, BaseItem y, ItemType[] order)
    {
        var t1 = GetTypeById(x.id);
        var t2 = GetTypeById(y.id);
        if (t1 != t2)
        {
            var r1 = Array.IndexOf(order, t1);
            var r2 = Array.IndexOf(order, t2);
            // Neither kind is listed, so only the ids decide, the larger first.
            if (r1 < 0 && r2 < 0)
                return y.id.CompareTo(x.id);
            // IndexOf gives -1 for an unlisted kind, which would sort first; int.MaxValue sends it
            // to the end.
            return (r1 < 0 ? int.MaxValue : r1).CompareTo(r2 < 0 ? int.MaxValue : r2);
        }
        if (t1 != ItemType.Equip)
            return y.id.CompareTo(x.id);
        // With y before x the higher quality comes first, and so does the higher grade below.
        var quality = GetEquipQuality(y.id).CompareTo(GetEquipQuality(x.id));
        if (quality != 0)
            return quality;
        var grade = GetEquipGrades(y.id).CompareTo(GetEquipGrades(x.id));
        if (grade != 0)
            return grade;
        // Type runs upward, x before y. Pieces that differ only in number tie here and keep their
        // input order.
        return GetEquipType(x.id).CompareTo(GetEquipType(y.id));
    }

    /// <summary>What a grant of fragments becomes in an activity: fragments up to the maximum, diamonds for the rest.</summary>
    public static List<BaseItem> WillAddFragmentOverReplaceInActivity(int fragmentId, int addCount)
    {
        var item = GameDB.Instance.PlayerEquipProxy.GetEquipByFragmentId(fragmentId);
        // With no equipment found for the id, or with room for the whole grant, the fragments stay
        // as they are.
        if (item == null || item.mFragmentCount + addCount <= item.mFragmentMaxCount)
            return [new BaseItem(fragmentId, addCount)];
        var held = item.mFragmentCount;
        var max = item.mFragmentMaxCount;
        // With 90 held, a maximum of 100 and 30 added, the surplus is 20: the result is 10
        // fragments and the diamonds for 20. The split is only computed; nothing is granted here.
        var surplus = held + addCount - max;
        var result = new List<BaseItem>();
        // At the maximum no fragment line is added, so the list holds diamonds alone.
        if (held < max)
            result.Add(new BaseItem(fragmentId, max - held));
        result.Add(new BaseItem(AppConst.DiamondId, GetFragmentToDimaondValue(surplus)));
        return result;
    }
}
