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
        // TODO
    }

    /// <summary>Spends items; callers check beforehand that the player can pay. A count of 0 or less changes nothing.</summary>
    public static void CostItem(int id, decimal count, string reason, string? reasonDetail = null)
    {
        // TODO
    }
}
