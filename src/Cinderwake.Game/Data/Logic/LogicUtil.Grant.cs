using Cinderwake.Core;

namespace Cinderwake.Data;

public static partial class LogicUtil
{
    /// <summary>
    /// Pays a whole list that came in one reply or record (a mail, all mails taken at once, a battle's loot). Lines
    /// of one item are added up first, and the equipment pieces and supply boxes of the whole list share one
    /// bound of <see cref="MaxEquipPerGrant"/>, so that a list naming a piece on many lines pays no more than one
    /// line could. Returns what was paid, in the order the items first appear.
    /// </summary>
    public static List<BaseItem> Grant(IEnumerable<BaseItem> items, string reason)
    {
        var paid = new List<BaseItem>();
        var boxes = 0;
        foreach (var item in items)
        {
            if (item.value <= 0)
                continue;
            if (GetTypeById(item.id) == ItemType.SupplyBox)
            {
                // A box line opens one box, whatever its count.
                if (boxes++ < MaxEquipPerGrant)
                    paid.Add(new BaseItem(item.id, 1));
                continue;
            }
            if (paid.Find(p => p.id == item.id && GetTypeById(p.id) != ItemType.SupplyBox) is { } line)
                line.value = SaturatingSum(line.value, item.value);
            else
                paid.Add(new BaseItem(item.id, item.value));
        }
        var pieces = boxes;
        foreach (var line in paid)
        {
            if (GetTypeById(line.id) != ItemType.Equip)
                continue;
            var whole = Math.Min(decimal.Ceiling(line.value), Math.Max(0, MaxEquipPerGrant - pieces));
            line.value = whole;
            pieces += (int)whole;
        }
        paid.RemoveAll(line => line.value <= 0);
        foreach (var line in paid)
            AddItem(line.id, line.value, reason);
        return paid;
    }

    private static decimal SaturatingSum(decimal a, decimal b) => a > decimal.MaxValue - b ? decimal.MaxValue : a + b;
}
