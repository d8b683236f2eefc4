using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.BattleUI.Skills;

public sealed partial class SkillSelectWin
{
    /// <summary>After a pick: open slots are offered for a video, the others stop taking clicks.</summary>
    public void SetSkillItemStateToWatch()
    {
        if (View is not { } view)
            return;
        foreach (var slot in view.SkillItems)
            slot.ChangeSelectStateBySelectFirstSkill();
    }

    // One forced-video check a round, for the first slot that can still be watched. It runs once the free pick's
    // clip has ended: a forced video that came back while that clip played would take nothing.
    private void CheckWatchOffer(SkillSelectBhvr view)
    {
        if (mIsWatchOfferChecked || Skills.CheckIsInGuide())
            return;
        SkillSelectItem? first = null;
        foreach (var slot in view.SkillItems)
        {
            if (slot.IsWatchable)
            {
                first = slot;
                break;
            }
        }
        if (first is null)
            return;
        mIsWatchOfferChecked = true;
        var round = mRound;
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.BattleExtraSkill,
            EVideoType.SelectSkill,
            watched =>
            {
                if (watched && round == mRound && IsActive && !mIsClosing)
                    first.TakeByForcedVideo();
            },
            null,
            () => round == mRound && IsActive && !mIsClosing && first.IsWatchable
        );
    }

    /// <summary>Counts a pick whose clip has ended: the second view after the first, else the round's end.</summary>
    public override void OnClickSkillItem(int id)
    {
        var before = mCurSelectNum;
        mCurSelectNum++;
        if (before == 0)
            ShowSecondSelectSkillView();
        else
            CheckIsShowSkillView();
        var guide = GameDB.Instance.PlayerGuideProxy;
        guide.TryCompleteGuideStep(GuideType.Train, SecondPickGuideStep);
        guide.TryCompleteGuideStep(GuideType.Train, SecondPickRepeatStep);
        guide.TryCompleteGuideStep(GuideType.Train, FirstPickGuideStep, () => ActivateSecondGuide(SecondPickGuideStep));
        guide.TryCompleteGuideStep(
            GuideType.Train,
            FirstPickRepeatStep,
            () => ActivateSecondGuide(SecondPickRepeatStep)
        );
    }

    private void ActivateSecondGuide(int step)
    {
        if (View is not { } view)
            return;
        GameDB.Instance.PlayerGuideProxy.TryActiveGuideStep(
            GuideType.Train,
            step,
            GuideTargets(view, 2),
            true,
            null,
            GuideHandOffset,
            GuideHandRotation.TopToBottom
        );
    }

    private void ShowSecondSelectSkillView()
    {
        if (View is not { } view)
            return;
        TDStatistics.TriggerAdButtonShow(EVideoType.SelectSkill);
        view.TitleText.Value = LanguageUtil.GetLanguage("ChoseSkill_02");
        view.CloseText.GameObject.SetActive(true);
        ShowRefresh(view, false, false);
        CheckWatchOffer(view);
    }

    private void CheckIsShowSkillView()
    {
        if (Skills.IsShowSkillView())
        {
            StartView();
            return;
        }
        mIsHideContinueGame = true;
        CloseView();
    }

    /// <summary>The re-roll by video, before the round's first pick.</summary>
    public void OnClickChangeButton()
    {
        if (!CanRefresh())
            return;
        GameDB.Instance.PlayerVideoProxy.ShowVideo(EVideoType.SelectSkillRefresh, OnRefreshVideoDone, null, null, true);
    }

    private bool CanRefresh() =>
        mCanTouch && !mIsPickPlaying && !mIsClosing && mCurSelectNum == 0 && IsActive && CheckChangeButtonShow();

    private void OnRefreshVideoDone()
    {
        if (!CanRefresh() || View is not { } view)
            return;
        ShowRefresh(view, false, false);
        DoBegin(true);
    }

    /// <summary>The background: after a pick it closes the window and the battle goes on.</summary>
    public void OnClickBgCloseButton()
    {
        if (mIsClosing || mIsPickPlaying || mCurSelectNum < 1)
            return;
        if (mCurSelectNum == 1)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.BattleExtraSkill);
        mCanTouch = false;
        mIsHideContinueGame = true;
        CloseView();
    }
}
