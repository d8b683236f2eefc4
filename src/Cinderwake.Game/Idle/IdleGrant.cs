using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// How the idle reward windows pay: gold flies to the gold counter at once, diamonds, energy and materials to
/// their counters a second later, each showing the single amount, and every item is granted times the multiplier.
/// </summary>
public static class IdleGrant
{
    private const float LaterFlight = 1f;

    public static void Collect(IReadOnlyList<BaseItem> items, int multiplier, string reason)
    {
        foreach (var item in items)
        {
            Fly(item);
            LogicUtil.AddItem(item.id, item.value * multiplier, reason);
        }
    }

    private static void Fly(BaseItem item)
    {
        if (item.id == AppConst.GoldId)
            FlyEffect.Fly(item.id, item.value, Vector3.Zero, FlyEffect.GoldPosition);
        Vector3? to = LogicUtil.GetTypeById(item.id) switch
        {
            ItemType.Diamond => FlyEffect.DiamondPosition,
            ItemType.Energy => FlyEffect.EnergyPosition,
            ItemType.StrengthenStuff or ItemType.TransformStuff or ItemType.PerksPoint =>
                FlyEffect.HallEquipTogglePosition,
            _ => null,
        };
        if (to is { } target)
            CoroutineUtil.StartDelayExec(LaterFlight, () => FlyEffect.Fly(item.id, item.value, Vector3.Zero, target));
    }
}
