using System.Collections;
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// One revive for a watched video under a five-second countdown; the countdown running out ends the run with the
/// settlement.
/// </summary>
public sealed class BattleReviveWin : UIWindow
{
    public const string Path = "Builds/fuhuo/fuhuo";
    public const int CountdownSeconds = 5;

    private int time = CountdownSeconds;
    private Tween? mFillTween;
    private bool mIsAnswered;

    /// <summary>The countdown stands still while a video from this offer plays.</summary>
    private bool mIsPaused;

    private BattleReviveBhvr? View => _mUIRes as BattleReviveBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    private static GameDB DB => GameDB.Instance;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.ReviveBtn.OnClick.AddListener(OnClickReviveButton);
        view.ReviveCancelBtn.OnClick.AddListener(OnClickReviveCancelButton);
    }

    private void OnClickReviveCancelButton() => CloseWin();

    /// <summary>In the zombie event the reward steps show while a step is still to be reached.</summary>
    private static void ShowZombieRewards(BattleReviveBhvr view)
    {
        if (view.CorposeRewardsSlider is not { } slider)
            return;
        var stage = GameConfigManager.Instance.CfgChapterStage.Get(Battle.Game.Level.GamePlay?.CurStageId ?? 0);
        if (stage?.chapterId != AppConst.ZombieActivityChapterId)
            return;
        var top = GameConfigManager.Instance.CfgActivity[LiveOps.ScoreStepsBar.Row4]?.conditionCount ?? 0;
        slider.GameObject.SetActive(DB.PlayerActivityProxy.GetBestPoint(ActivityType.Zombie) < top);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        mIsAnswered = false;
        mIsPaused = false;
        ShowZombieRewards(view);
        SetGroup(view.ReviveCanvasGroup, true);
        TDStatistics.TriggerAdButtonShow(EVideoType.Revive);
        DB.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.BattleRebirth,
            () =>
            {
                // The forced press acts only while this offer is still open and unanswered.
                if (IsActive && !mIsAnswered && View is { } shown && shown.ReviveCanvasGroup.Interactable)
                    OnClickReviveButton();
            }
        );
        SetGroup(view.ReviveCancelCanvasGroup, false);
        StartTimeCount(view);
        SoundManager.Instance?.PlayGamePlayerDead();
    }

    private static void SetGroup(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    private void StartTimeCount(BattleReviveBhvr view)
    {
        Engine.Timing.Time.TimeScale = 1f;
        time = CountdownSeconds;
        view.FillItem.FillAmount = 1f;
        mFillTween?.Kill();
        mFillTween = Tweens.Fill(view.FillItem, 0f, CountdownSeconds + 1);
        view.StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (time >= 1)
        {
            if (View is { } view)
                view.TimeText.Value = time.ToString(CultureInfo.InvariantCulture);
            time -= 1;
            yield return new WaitForSeconds(1f);
        }
        CloseWin();
    }

    private void CloseWin()
    {
        if (mIsAnswered)
            return;
        mIsAnswered = true;
        DB.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.BattleRebirth);
        BattleWin.Instance.CloseHud();
        Hide();
        DB.PlayerBattleProxy.QuitBatlle(BattleQuitType.CancleRevive);
    }

    private void OnClickReviveButton()
    {
        if (View is not { } view || mIsAnswered)
            return;
        view.StopAllRoutines();
        mFillTween?.Kill();
        mIsPaused = true;
        SetGroup(view.ReviveCanvasGroup, false);
        DB.PlayerVideoProxy.ShowVideo(EVideoType.Revive, OnVideoSuccess, OnVideoError, OnVideoStalled, true);
    }

    private void OnVideoSuccess()
    {
        if (View is not { } view || mIsAnswered)
            return;
        mIsAnswered = true;
        SetGroup(view.ReviveCancelCanvasGroup, false);
        EventManger.Instance.Trigger(EventName.EVENT_REVIVE_SUCCESS);
        SoundManager.Instance?.PlayGamePlayerRevive();
        DB.PlayerBattleProxy.CostReviveNum();
        Hide();
    }

    private void OnVideoError(VideoResult result) => ResumeCountdown();

    /// <summary>
    /// A video that has not answered when the video service lifts its blocking window: the offer and its countdown
    /// come back, so the battle can still end instead of waiting on the video for ever. A success that comes in
    /// before the countdown ends still revives.
    /// </summary>
    private void OnVideoStalled() => ResumeCountdown();

    /// <summary>
    /// Runs the countdown on from the seconds left, once per pause: a failed video also lifts the video service's
    /// blocker, and a second resume would skip a second.
    /// </summary>
    private void ResumeCountdown()
    {
        if (View is not { } view || mIsAnswered || !mIsPaused)
            return;
        mIsPaused = false;
        view.StopAllRoutines();
        mFillTween?.Kill();
        SetGroup(view.ReviveCancelCanvasGroup, false);
        SetGroup(view.ReviveCanvasGroup, true);
        mFillTween = Tweens.Fill(view.FillItem, 0f, time + 1);
        view.StartRoutine(Countdown());
    }
}
