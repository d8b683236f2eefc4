/*
 * Runs the guide step that leads to the weapon trial. The check opens the guide step and blocks
 * shooting, the answer callback completes it and opens the guide window, and that window's
 * callback allows shooting again and equips the lent weapon. Each path after the block must end in
 * SetCanShoot(true), or the player stays unable to fire.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment.Trial;
using Cinderwake.PlayerData;

namespace Cinderwake.BattleUI;

/// <summary>
/// The first chapter's talk at its eleventh step that introduces the weapon trial: shooting stops until the
/// new-weapon guide has put the lent weapon into the second slot.
/// </summary>
public sealed partial class BattleWin
{
    private const int TryWeaponTalkStep = 11;
    private const int TryWeaponGuideStep = 3;
    private const double TryWeaponTalkMinSeconds = 2;
    private const int TrialModelIndex = 2;
    private const int TrialSlot = 1;

    private bool mIsTryWeaponTalkAnswered;

    public void CheckTryWeaponTalkGuide()
    {
        if (
            Stage is not { } stage
            || stage.CurChapterId != AppConst.FirstChapterId
            || stage.CurStep != TryWeaponTalkStep
            || !IsInFirstChapter
        )
            return;
        var shownAt = DateTimeUtil.GetTimeNow();
        mIsTryWeaponTalkAnswered = false;
        Guide.TryActiveGuideStep(
            GuideType.Equip,
            TryWeaponGuideStep,
            [],
            true,
            () => SetCanShoot(false),
            default,
            GuideHandRotation.Auto,
            true,
            () =>
            {
                // An answer 1.5 seconds after the start is ignored and one at 2 seconds counts;
                // the flag lets only the first accepted answer through.
                if (mIsTryWeaponTalkAnswered || DateTimeUtil.GetTimeNow() - shownAt < TryWeaponTalkMinSeconds)
                    return;
                mIsTryWeaponTalkAnswered = true;
                Guide.TryCompleteGuideStep(GuideType.Equip, TryWeaponGuideStep);
                // With no view there is no gun button to point the guide window at, so shooting is
                // given back here and no weapon is lent.
                if (mUIRes is not { } view)
                {
                    SetCanShoot(true);
                    return;
                }
                TryWeaponGuideWin.ShowByCallback(
                    OnTryWeaponGuideDone,
                    (Engine.UI.RectTransform)view.SelectGun2.Transform
                );
            }
        );
    }

    private void OnTryWeaponGuideDone()
    {
        SetCanShoot(true);
        Player?.ChangeWeaponInfo(TrialSlot, TrialModelIndex);
        Player?.SelectWeapon(TrialSlot);
    }
}
