using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>
/// The slot machine between two steps: three reels stop in turn on the offered skills; the first pick is free, one
/// more is paid by a video, and before the first pick a video re-rolls a better offer. Several rounds may follow;
/// hiding after the last lets the battle go on.
/// </summary>
public sealed partial class SkillSelectWin : SkillReelWindow
{
    public const string Path = "Builds/battleskill 1/battleskill";
    private const int FirstPickGuideStep = 3;
    private const int SecondPickGuideStep = 4;
    private const int FirstPickRepeatStep = 8;
    private const int SecondPickRepeatStep = 9;

    // The lesson's hand points up at the card's take button from under it, leaving the card's text readable.
    private static readonly Vector2 GuideHandOffset = new(0, -217);

    private int mCurSelectNum;
    private bool mIsWatchOfferChecked;
    private int mRound;

    private SkillSelectBhvr? View => _mUIRes as SkillSelectBhvr;

    public override string UIPath => Path;

    /// <summary>Picks made in the round on screen.</summary>
    public int CurSelectNum => mCurSelectNum;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.ChangeButton.OnClick.AddListener(OnClickChangeButton);
        view.BgCloseButton.OnClick.AddListener(OnClickBgCloseButton);
        view.CloseAniComplete = Hide;
        foreach (var slot in view.SkillItems)
            slot.Host = this;
    }

    public bool CheckChangeButtonShow() => View is { } view && view.ChangeButton.GameObject.ActiveSelf;

    protected override void StartView()
    {
        mCurSelectNum = 0;
        mRound++;
        Skills.ShowOnceSkillView();
        DoBegin(false);
    }

    private void DoBegin(bool isShowByChangeButton)
    {
        var view = View!;
        mIsHideContinueGame = false;
        mIsWatchOfferChecked = false;
        view.CloseText.GameObject.SetActive(false);
        BeginRound(view, isShowByChangeButton, CheckIsShowSkillView);
    }

    protected override void SetViewAfterScrollState()
    {
        var view = View!;
        foreach (var slot in view.SkillItems)
            slot.OnReelsStopped();
        ShowChangeState(view, mIsShowByChangeButton);
        EndSpin(view);
        var guide = GameDB.Instance.PlayerGuideProxy;
        var targets = GuideTargets(view, 1);
        foreach (var step in new[] { FirstPickGuideStep, FirstPickRepeatStep })
            guide.TryActiveGuideStep(
                GuideType.Train,
                step,
                targets,
                true,
                null,
                GuideHandOffset,
                GuideHandRotation.TopToBottom
            );
    }

    private static Engine.Scene.Transform?[] GuideTargets(SkillSelectBhvr view, int slot) =>
        [slot < view.SkillItems.Length ? view.SkillItems[slot].Transform : null, view.TitleCanvasGroup.Transform];

    private void ShowChangeState(SkillSelectBhvr view, bool refreshed)
    {
        if (refreshed || Skills.CheckIsInGuide())
        {
            ShowRefresh(view, false, false);
            return;
        }
        TDStatistics.TriggerAdButtonShow(EVideoType.SelectSkillRefresh);
        var quality = Skills.GetCanGetHighQualityByChange();
        if (quality != SkillQuality.None)
        {
            view.QualityText.Color = SkillLook.Colour(quality);
            view.QualityText.Value = SkillLook.QualityName(quality);
        }
        ShowRefresh(view, true, quality != SkillQuality.None);
        var round = mRound;
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.BattleRefreshSkill,
            EVideoType.SelectSkillRefresh,
            watched =>
            {
                if (watched && round == mRound)
                    OnRefreshVideoDone();
            },
            null,
            () => round == mRound && CanRefresh()
        );
    }
}
