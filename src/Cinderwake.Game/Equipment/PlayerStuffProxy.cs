/*
 * Holds the player's material stacks by id, between the record's text and the code that spends
 * them. Init parses the text into StuffItem stacks and Serialize writes them back in the same
 * order. PushStuffs and CostStuffs change a stack and raise the data change event. The getters
 * turn a grade and type into an id or filter the stacks by kind, and hand out the stored objects
 * themselves.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Equipment;

/// <summary>
/// The player's materials: strengthen material per equipment type, transform material and transform locks, saved
/// as "id,count|id,count" in the order first met. Entries are never removed.
/// </summary>
public sealed class PlayerStuffProxy : DataInterface
{
    private OrderedDictionary<int, StuffItem> mStuffItems = new();

    private static PlayerSimpleData? Record => ClientDataManager.Instance.SimpleData;

    public void Init()
    {
        mStuffItems = new OrderedDictionary<int, StuffItem>();
        // If an id appears twice in the text, the first count is kept and the later one ignored.
        foreach (var (id, count) in ReadEntries(Record?.StuffDicStr))
            mStuffItems.TryAdd(id, new StuffItem(id, count));
    }

    // A malformed entry is skipped rather than losing every other stack of the record.
    private static IEnumerable<(int, int)> ReadEntries(string? text)
    {
        if (string.IsNullOrEmpty(text))
            yield break;
        foreach (var entry in text.Split(LogicUtil.ListSplit))
        {
            var pair = entry.Split(LogicUtil.PairSplit);
            // An entry needs exactly two whole numbers. From "3,20|x,5|4,1" come (3, 20) and (4,
            // 1), with one warning for the middle entry. An empty entry, as after a trailing
            // separator, is skipped without a warning.
            if (
                pair.Length == 2
                && int.TryParse(pair[0], System.Globalization.CultureInfo.InvariantCulture, out var id)
                && int.TryParse(pair[1], System.Globalization.CultureInfo.InvariantCulture, out var count)
            )
                yield return (id, count);
            else if (entry.Length > 0)
                Log.Warning("materials: skipped an entry of field 'StuffDicStr' that is not an id and a count");
        }
    }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize()
    {
        // With no record loaded there is nowhere to write, so the stacks simply stay in memory.
        if (Record is not { } record)
            return;
        var pairs = new List<KeyValuePair<int, decimal>>(mStuffItems.Count);
        foreach (var (id, item) in mStuffItems)
            pairs.Add(new(id, item.GetCount()));
        record.StuffDicStr = LogicUtil.DictionaryToString(pairs);
    }

    public void PushStuffs(int id, int count)
    {
        // An id met for the first time starts at 0 and goes to the end of the order, so it is also
        // saved last.
        if (!mStuffItems.TryGetValue(id, out var item))
            mStuffItems.Add(id, item = new StuffItem(id, 0));
        item.Add(count);
        EventManger.Instance.Trigger(EventName.EVENT_STUFF_DATA_CHANGE);
    }

    public void CostStuffs(int id, int count)
    {
        // An id without a stack costs nothing and raises no event.
        if (!mStuffItems.TryGetValue(id, out var item))
            return;
        item.Cost(count);
        EventManger.Instance.Trigger(EventName.EVENT_STUFF_DATA_CHANGE);
    }

    /// <summary>The stored stack, or a zero stack that is not stored.</summary>
    public StuffItem GetStuffItem(int id) => mStuffItems.TryGetValue(id, out var item) ? item : new StuffItem(id, 0);

    public StuffItem GetStrengthenStuffItem(int grads, EquipType type) =>
        GetStuffItem(LogicUtil.SpellStrengthenStuffId(grads, type));

    public StuffItem GetTransformStuffItem(int grads) => GetStuffItem(LogicUtil.SpellTransformStuffId(grads));

    public StuffItem GetTransformLock() => GetStuffItem(AppConst.TransformLockId);

    public StuffItem[] GetEquipStuffItems() =>
        Sorted(kind => kind is ItemType.StrengthenStuff or ItemType.TransformStuff);

    public StuffItem[] GetPropStuffItems() => Sorted(kind => kind == ItemType.TransformLock);

    /// <summary>
    /// Returns a new array in ascending id order, leaving the stored order as it is. The count is
    /// not looked at, so a stack spent down to zero is still listed.
    /// </summary>
    private StuffItem[] Sorted(Func<ItemType, bool> take)
    {
        var list = new List<StuffItem>();
        foreach (var item in mStuffItems.Values)
            if (take(LogicUtil.GetTypeById(item.mId)))
                list.Add(item);
        list.Sort((a, b) => a.mId.CompareTo(b.mId));
        return list.ToArray();
    }
}
