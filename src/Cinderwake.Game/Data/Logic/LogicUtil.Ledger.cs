using System.Numerics;

namespace Cinderwake.Data;

public static partial class LogicUtil
{
    /// <summary>Grants items of any kind; the one road of every reward. A count of 0 or less changes nothing.</summary>
    public static void AddItem(
        int id,
        decimal count,
        string reason,
        bool isPlayFlyEffect = false,
        Vector3 flyFromGlobalPos = default,
        bool followUpShowChange = false
    )
    {
        if (count <= 0)
            return;
        var db = GameDB.Instance;
        var isFollowUp = isPlayFlyEffect || followUpShowChange;
        switch (GetTypeById(id))
        {
            case ItemType.Gold:
                db.PlayerBaseProxy.AddGold(count, isFollowUp);
                break;
            case ItemType.Diamond:
                db.PlayerBaseProxy.AddDiamond(ToUlong(count), isFollowUp);
                break;
            case ItemType.Exp:
                db.PlayerBaseProxy.AddExp(count);
                break;
            case ItemType.Energy:
                db.PlayerBaseProxy.AddEnergy(ToInt(count), false);
                break;
            case ItemType.PerksPoint:
                db.PlayerPerksProxy.AddPerksPoint(ToInt(count));
                break;
            default:
                // TODO: equipment, fragments, materials, boxes and tickets go to their owners; the fly effect and
                // the analytics report of every grant.
                break;
        }
    }

    /// <summary>Spends items; callers check beforehand that the player can pay. A count of 0 or less changes nothing.</summary>
    public static void CostItem(int id, decimal count, string reason, string? reasonDetail = null)
    {
        if (count <= 0)
            return;
        var db = GameDB.Instance;
        switch (GetTypeById(id))
        {
            case ItemType.Gold:
                db.PlayerBaseProxy.CostGold(count);
                break;
            case ItemType.Diamond:
                db.PlayerBaseProxy.CostDiamond(ToUlong(count));
                break;
            case ItemType.Energy:
                db.PlayerBaseProxy.CostEnergy(ToInt(count));
                break;
            default:
                // TODO: materials and tickets are spent by their owners; the analytics report of every cost.
                break;
        }
    }

    private static ulong ToUlong(decimal count) =>
        count >= ulong.MaxValue ? ulong.MaxValue : (ulong)decimal.Truncate(count);

    private static int ToInt(decimal count) => count >= int.MaxValue ? int.MaxValue : (int)decimal.Truncate(count);
}
