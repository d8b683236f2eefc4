namespace Cinderwake.BattleUI;

/// <summary>The level-up window between two legs of the settlement's experience bar.</summary>
public static class LevelUpOffer
{
    // TODO: LevelUpWin.ShowByPrevLevel opens here and runs the continuation when it is done.
    public static void Show(uint level, Action continuation) => continuation();
}
