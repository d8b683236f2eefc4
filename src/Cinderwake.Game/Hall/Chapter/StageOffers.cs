using Cinderwake.Equipment.Trial;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The offers between the battle button and the battle: stage skipping and a weapon trial.</summary>
public static class StageOffers
{
    /// <summary>Opens the stage-skip offer; false when it cannot be shown, and the battle starts at step 1.</summary>
    // TODO: the stage-skip windows (JumpStageWin) open here.
    public static bool ShowJumpStage(int chapterId, Action<int> startAt) => false;

    /// <summary>Opens the weapon-trial offer; the battle starts after its answer, whatever it is.</summary>
    public static bool ShowTryWeapon(Action enterBattle)
    {
        if (PanelManager.Live.GetWindow<TryFreeWeaponWin>() is null)
            return false;
        TryFreeWeaponWin.ShowWin(_ => enterBattle());
        return true;
    }
}
