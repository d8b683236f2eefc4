using Cinderwake.Hall;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The level-up window between two legs of the settlement's experience bar.</summary>
public static class LevelUpOffer
{
    /// <summary>Opens the window for the level after <paramref name="level"/>; without one the bar goes on at once.</summary>
    public static void Show(uint level, Action continuation)
    {
        if (PanelManager.Exists && PanelManager.Live.GetWindow<LevelUpWin>() is { } window)
            window.ShowByPrevLevel((int)level, (int)level + 1, continuation);
        else
            continuation();
    }
}
