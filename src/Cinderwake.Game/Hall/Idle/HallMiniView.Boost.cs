/*
 * Keeps the boost as timestamps in the key-value store, so the time left is worked out from the
 * clock whenever it is asked for. After the video, OnBoostVideo writes them and StartSetChalling
 * opens the first challenge. UpdateChallengeButton then goes to BoostBranch until HaveEnd is true,
 * and BoostBranch redraws the countdown each second. EnterBattle and LeaveBattle measure time
 * spent in a battle, OnlineTime the time since the last save, and both spans end in LevelUpAway.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Idle;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The five-minute speed boost bought with a video: double speed, and each beaten boss is followed by a level-up
/// and the next boss. Boosted time spent away (in a battle or closed) becomes one level-up per started 15 s.
/// </summary>
public sealed partial class HallMiniView
{
    public const double BoostSeconds = 300;
    public const float BoostSpeed = 2f;
    private const double AwayStepSeconds = 15;
    private const float RateAniSeconds = 1f;

    /// <summary>The boost end time whose end was already noticed, so the rate window shows once per boost.</summary>
    private double mNoticedEnd;
    /// <summary>
    /// The boost end time whose last second has already scheduled a refresh. Keeping the end itself
    /// instead of a flag lets a later boost, with another end, schedule its own.
    /// </summary>
    private double mLastSecondHandled;

    private static PlayerKVProxy KV => DB.PlayerKVProxy;

    public void OnClickAddBattleSpeedButton() =>
        DB.PlayerVideoProxy.ShowVideo(EVideoType.AddMiniGameBattleSpeed, OnBoostVideo, null, null, true);

    /// <summary>
    /// Both times are replaced, not extended: a second video with 100 s left brings the boost back
    /// to 300 s, not to 400.
    /// </summary>
    private void OnBoostVideo()
    {
        var now = DateTimeUtil.GetTimeNow();
        KV.Set(PlayerKVProxy.KVKey.MiniGameAddBattleSpeedStartTime, PlayerFangZhiProxy.Number(now));
        KV.Set(PlayerKVProxy.KVKey.MiniGameAddBattleSpeedEndTime, PlayerFangZhiProxy.Number(now + BoostSeconds));
        // The current stage's drop rates are stored along with the boost; a missing stage row is
        // stored as 0.
        var stage = PlayerMiniProxy.GetStageRow(Mini.GetCurrentFangZhiIndex());
        KV.Set(PlayerKVProxy.KVKey.MiniGameBeforeAddSpeedRewards, PlayerFangZhiProxy.Number(stage?.dropGold ?? 0));
        KV.Set(PlayerKVProxy.KVKey.MiniGameBeforeExpAddSpeedRewards, PlayerFangZhiProxy.Number(stage?.dropExp ?? 0));
        StartSetChalling();
    }

    public void StartSetChalling()
    {
        MiniGame.SetSpeed(BoostSpeed);
        EnterQuicklyChalling();
        BeginChallenge();
    }

    /// <summary>
    /// No stored end reads as 0, which makes GetTime return 0 and NoticeEnd return at once.
    /// </summary>
    private static double BoostEnd()
    {
        var text = KV.Get(PlayerKVProxy.KVKey.MiniGameAddBattleSpeedEndTime);
        return text.Length == 0 ? 0 : PlayerFangZhiProxy.ParseDouble(text);
    }

    public double GetTime() => Math.Max(BoostEnd() - DateTimeUtil.GetTimeNow(), 0);

    /// <summary>
    /// Agrees with GetTime at the border: with an end of 1300, at 1299.5 there is 0.5 s left and
    /// this is false, while at 1300 nothing is left and this is true.
    /// </summary>
    public bool HaveEnd() =>
        KV.Get(PlayerKVProxy.KVKey.MiniGameAddBattleSpeedEndTime).Length == 0
        || DateTimeUtil.GetTimeNow() >= BoostEnd();

    private void BoostBranch()
    {
        EnterQuicklyChalling();
        CancelTimer(ref ChallingTime);
        // The direct call above draws the countdown at once, as the timer first fires a second
        // later. Cancelling the old timer first keeps repeated passes from stacking timers.
        ChallingTime = TimerManager.Live.Register(1f, EnterQuicklyChalling, isLooped: true);
        FinishChapter.GameObject.SetActive(false);
        var item = Mini.GetCurrentStageItem();
        if (item is null)
        {
            ShowButtons();
            FinishChapter.GameObject.SetActive(true);
            return;
        }
        if (item.Status == MiniStageStatus.CurrentLock)
        {
            ShowButtons();
            m_CantText.Value = IdleText.Stage("CantChallengeMini", item.StageId);
            return;
        }
        // A level-up that is due is taken without a tap and the next challenge follows.
        // BeginChallenge calls UpdateChallengeButton when its swipe is over, which leads back here
        // while the boost lasts.
        if (Mini.IsNeedLevelUp)
        {
            OnContinueLevelUp();
            BeginChallenge();
        }
        // EnterBattle clears this flag, so the first pass after a battle sets the speed again and
        // opens a challenge; later passes skip it.
        if (!FirstEnterGame)
        {
            StartSetChalling();
            FirstEnterGame = true;
        }
    }

    /// <summary>The boost countdown in place of the buttons; in its last second the tab leaves the boost display.</summary>
    public void EnterQuicklyChalling()
    {
        var left = GetTime();
        if (left <= 0)
        {
            EndAddBattleSpeedText.GameObject.SetActive(false);
            return;
        }
        ShowButtons();
        EndAddBattleSpeedText.GameObject.SetActive(true);
        // The cast drops the fraction, so 59.9 s left is shown as 59.
        EndAddBattleSpeedText.Value =
            LanguageUtil.GetLanguage("MiniGameQuicklyBattle") + DateTimeUtil.SecondToStringForDay((int)left);
        var end = BoostEnd();
        // The timer tick and a direct call can both land in the last second; comparing with the
        // end lets only one of them schedule the refresh. With an end of 1300 and a clock at
        // 1299.4, the refresh comes near 1300.4, when HaveEnd is true and UpdateChallengeButton
        // takes its normal path.
        if (left <= 1 && mLastSecondHandled != end)
        {
            mLastSecondHandled = end;
            CoroutineUtil.StartDelayExec(
                1f,
                () =>
                {
                    if (EngineObject.IsAlive(GameObject))
                        UpdateChallengeButton();
                }
            );
        }
    }

    /// <summary>Once per boost, when its end has come: the rate window, and the speed back to normal.</summary>
    public void NoticeEnd()
    {
        var end = BoostEnd();
        if (end <= 0 || mNoticedEnd == end || DateTimeUtil.GetTimeNow() < end)
            return;
        // Marked before the lateness test, so a boost that ended long ago is passed over once and
        // not looked at again: 10 s after the end the window shows, 20 s after it does not.
        mNoticedEnd = end;
        if (DateTimeUtil.GetTimeNow() - end > AwayStepSeconds)
            return;
        PanelManager.Live.GetWindow<QuiklyKissBossWin>()?.Show();
        MiniGame.SetSpeed(1);
    }

    public void OnContinueLevelUp()
    {
        // The unlock comes first because TextAni, called below, reads the current stage index and
        // compares that stage with the one before it.
        Mini.TryUnlockStage();
        m_ProgressView.PlayUnlock();
        TextAni();
        m_MiniSkillView.PlayUnlockSkillAni(() =>
        {
            GetMiniChapter();
            TimerManager.Live.Register(
                RateAniSeconds,
                () =>
                {
                    // The view may be destroyed before this delayed call comes; AddGoldAni is
                    // tested on behalf of the other objects touched here.
                    if (!EngineObject.IsAlive(AddGoldAni))
                        return;
                    AddGoldAni.SetActive(false);
                    AddExpAni.SetActive(false);
                    if (CurrentFZGold is not null)
                        CurrentFZGold.Enabled = false;
                    if (CurrentFZExp is not null)
                        CurrentFZExp.Enabled = false;
                }
            );
        });
    }

    public void TextAni()
    {
        AddGoldAni.SetActive(true);
        AddExpAni.SetActive(true);
        if (CurrentFZGold is not null)
        {
            CurrentFZGold.Enabled = true;
            CurrentFZGold.Play();
        }
        if (CurrentFZExp is not null)
        {
            CurrentFZExp.Enabled = true;
            CurrentFZExp.Play();
        }
        var index = Mini.GetCurrentFangZhiIndex();
        var now = PlayerMiniProxy.GetStageRow(index);
        var last = PlayerMiniProxy.GetStageRow(index - 1);
        AddGoldText.Value = IdleText.Hourly(IdleText.Whole(Rounded(now?.dropGold) - Rounded(last?.dropGold)));
        AddExpText.Value = IdleText.Hourly(IdleText.Whole(Rounded(now?.dropExp) - Rounded(last?.dropExp)));
    }

    /// <summary>
    /// Turns a rate per second into the whole hourly figure, 0.5 becoming 1800, and counts a
    /// missing stage as 0. TextAni subtracts two such figures, so the gain it shows matches the
    /// difference between the rounded amounts.
    /// </summary>
    private static double Rounded(float? perSecond) =>
        double.Parse(IdleText.Whole((perSecond ?? 0) * 3600.0), System.Globalization.CultureInfo.InvariantCulture);

    public void EnterBattle(object[] args)
    {
        if (GetTime() <= 0)
            return;
        FirstEnterGame = false;
        IsStartAddSpeed = true;
        EnterBattleTime = DateTimeUtil.GetTimeNow();
    }

    public void LeaveBattle(object[] args)
    {
        if (!IsStartAddSpeed)
        {
            OnChallengeStop(args);
            return;
        }
        IsStartAddSpeed = false;
        // The span is cut where the boost ran out. Entered at 1000 with an end of 1040 and left at
        // 1100, it is 40 s, which makes three level-ups.
        var end = GetTime() > 0 ? DateTimeUtil.GetTimeNow() : BoostEnd();
        LevelUpAway(end - EnterBattleTime);
    }

    /// <summary>Boosted time while the game was closed, counted from the last save.</summary>
    public void OnlineTime()
    {
        var saved = KV.Get(PlayerKVProxy.KVKey.GetOfflineTime);
        if (saved.Length == 0 || KV.Get(PlayerKVProxy.KVKey.MiniGameAddBattleSpeedEndTime).Length == 0)
            return;
        // If the boost ended before the last save, the span comes out negative and LevelUpAway
        // drops it.
        var end = GetTime() > 0 ? DateTimeUtil.GetTimeNow() : BoostEnd();
        LevelUpAway(end - PlayerFangZhiProxy.ParseDouble(saved));
    }

    private void LevelUpAway(double span)
    {
        if (span <= 0)
            return;
        // Rounds up, so 15 s gives one level-up and 16 s gives two; a full 300 s boost spent away
        // gives 20.
        var count = (int)Math.Ceiling(span / AwayStepSeconds);
        for (var i = 0; i < count; i++)
        {
            Mini.TryUnlockStage();
            m_MiniSkillView.PlayUnlockSkillAni(GetMiniChapter);
        }
    }

    public void mAddBattleSpeed() => TDStatistics.TriggerAdButtonShow(EVideoType.AddMiniGameBattleSpeed);
}
