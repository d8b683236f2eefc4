using Cinderwake.Equipment.Trial;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The offers between the battle button and the battle: stage skipping and a weapon trial.</summary>
public static class StageOffers
{
    /// <summary>
    /// Opens the stage-skip offer; it answers with the step the battle starts at. False when it cannot be shown,
    /// and the battle starts at step 1.
    /// </summary>
    public static bool ShowJumpStage(int chapterId, Action<int> startAt)
    {
        if (PanelManager.Live.GetWindow<JumpStage.JumpStageWin>() is not { } offer)
            return false;
        offer.ShowWin(chapterId, startAt);
        return true;
    }

    /// <summary>Opens the weapon-trial offer; the battle starts after its answer, whatever it is.</summary>
    public static bool ShowTryWeapon(Action enterBattle)
    {
        if (PanelManager.Live.GetWindow<TryFreeWeaponWin>() is null)
            return false;
        TryFreeWeaponWin.ShowWin(_ => enterBattle());
        return true;
    }
}
