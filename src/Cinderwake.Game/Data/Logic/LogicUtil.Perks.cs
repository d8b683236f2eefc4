using Cinderwake.Core;
using Cinderwake.Hall;

namespace Cinderwake.Data;

public static partial class LogicUtil
{
    /// <summary>The state of a perk row; entry 0 of the list activates the perk, entry n raises it from n to n + 1.</summary>
    public static PerksItemView.State CheckState(BaseItem perksLevel, IReadOnlyList<int> list)
    {
        long playerLevel = GameDB.Instance.PlayerBaseProxy.Level;
        var level = (long)perksLevel.value;
        long first = list[0];
        long next = list.Count > level ? list[(int)level] : -1;
        if (level > 0)
        {
            if (playerLevel < next)
                return PerksItemView.State.UpLevelLower;
            return next == -1 ? PerksItemView.State.MaxLevel : PerksItemView.State.CanUpLevel;
        }
        return playerLevel >= first ? PerksItemView.State.InActive : PerksItemView.State.ActiveLevelLower;
    }
}
