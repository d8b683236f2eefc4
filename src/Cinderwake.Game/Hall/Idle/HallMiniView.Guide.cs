/*
 * Chains the steps by callbacks: each Step call is given the next method as its background action,
 * which completes the step before it and opens the following one. CheckFangzhiGuide starts the
 * chain unless the stored entry says it was shown, and GuideFinish writes that entry. Once step 1
 * is shown, GuideCantClick stays up until the finish.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;

namespace Cinderwake.Hall;

/// <summary>The tab's three-step first-time guide: the reward box, the challenge, then the speed boost.</summary>
public sealed partial class HallMiniView
{
    private static PlayerGuideProxy Guide => DB.PlayerGuideProxy;

    public void CheckFangzhiGuide()
    {
        if (DB.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsShowFangZhiGuide).Length != 0)
            return;
        // Another lesson under way is not cut short: this one comes on a later visit.
        var current = (GuideType)Guide.CurGuideType;
        if (!Guide.IsFinish() && current is not (GuideType.Train or GuideType.FangZhi))
            return;
        Guide.UnlockGuide(GuideType.FangZhi);
        IsFirstGuide();
    }

    /// <summary>Shows step 1; when another guide is on screen the click blocker goes away again and the next show retries.</summary>
    public bool IsFirstGuide()
    {
        GuideCantClick.SetActive(true);
        var shown = Step(1, [GuideTarget1.Transform], () => CanRewardButton.Interactable = false, GuideStep2);
        if (!shown)
            GuideCantClick.SetActive(false);
        return shown;
    }

    private void GuideStep2()
    {
        Guide.TryCompleteGuideStep(GuideType.FangZhi, 1);
        Step(
            2,
            [GuideTarget2a.Transform, m_ChallengeButton.Transform, GuideTarget2b.Transform],
            () => m_ChallengeButton.Interactable = false,
            GuideStep3
        );
    }

    private void GuideStep3()
    {
        Guide.TryCompleteGuideStep(GuideType.FangZhi, 2);
        Step(
            3,
            [AddBattleSpeedButton.Transform, GuideTarget3.Transform],
            () =>
            {
                AddBattleSpeedButton.Interactable = false;
                GuideTarget3Button.Interactable = false;
            },
            GuideFinish
        );
    }

    private void GuideFinish()
    {
        Guide.TryCompleteGuideStep(GuideType.FangZhi, 3);
        // Gives back the buttons that the steps switched off; a button added to a step's begin
        // action must be added here too, or it stays dead after the guide.
        CanRewardButton.Interactable = true;
        m_ChallengeButton.Interactable = true;
        AddBattleSpeedButton.Interactable = true;
        GuideTarget3Button.Interactable = true;
        GuideCantClick.SetActive(false);
        DB.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockFangZhi, "1");
        // Written only at the end, so a guide broken off midway can be offered again by
        // CheckFangzhiGuide.
        DB.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
    }

    private static bool Step(int step, Transform?[] targets, Action begin, Action onBackground) =>
        Guide.TryActiveGuideStep(
            GuideType.FangZhi,
            step,
            targets,
            true,
            begin,
            default,
            GuideHandRotation.Auto,
            true,
            onBackground
        );
}
