/*
 * Shows the trial button when the stage and the trial data allow it, and lends the weapon when the
 * offer is taken. A click pauses the stage and opens the trial window; its callback resumes the
 * battle and, on acceptance, changes and selects slot 0.
 */
using Cinderwake.Data;
using Cinderwake.Equipment.Trial;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The weapon-trial button: a strong weapon lent for this battle for a video, offered after a lost chapter.</summary>
public sealed partial class BattleWin
{
    private const int TrialWeaponModel = 2;

    private void UpdateTryFreeWeaponIcon()
    {
        var id = DB.PlayerTryWeaponProxy.CurTryWeaponId;
        if (id != 0 && mUIRes?.TryFreeWeaponIcon is { } icon)
            UITools.FillIcon(ItemIcons.IconOf(id), icon, true);
    }

    public void SetTryFreeWeaponEnable(bool isEnable)
    {
        if (mUIRes?.TryFreeWeaponButton is not { } button)
            return;
        var trials = DB.PlayerTryWeaponProxy;
        // Passing true is only a request: the button also needs a running stage, the chapter's
        // consent and no trial weapon in use.
        var show =
            isEnable
            && Stage is { } stage
            && trials.CheckIsShowTryWeaponWin(stage.CurChapterId)
            && !trials.IsCurUseTryWeapon;
        button.GameObject.SetActive(show);
    }

    private void OnClickTryFreeWeapon()
    {
        if (Stage is not { } stage || mUIRes is not { } view)
            return;
        stage.Pause();
        TryFreeWeaponWin.ShowOnBattle(
            taken =>
            {
                // Resuming comes before the check, so a declined offer does not leave the stage
                // paused.
                stage.Continue();
                if (!taken)
                    return;
                Player?.ChangeWeaponInfo(0, TrialWeaponModel);
                Player?.SelectWeapon(0);
                SetTryFreeWeaponEnable(false);
            },
            (Engine.UI.RectTransform)view.SelectGun1.Transform,
            stage.Continue
        );
    }
}
