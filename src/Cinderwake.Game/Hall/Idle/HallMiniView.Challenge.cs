/*
 * Leads a boss challenge through its stages on screen and picks the button that suits the current
 * stage. BeginChallenge plays the swipe, then tells Mini to start and brings up the boss; the
 * event handlers below follow the fight by their arguments until OnChallengeStop clears the boss
 * display. UpdateChallengeButton reads the state from Mini again after each turn, and leaves the
 * display to BoostBranch while a boost runs.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Idle;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

public sealed partial class HallMiniView
{
    private const string BoxClip = "box_01";

    public void UpdateChallengeButton()
    {
        m_ChallengingRoot.SetActive(false);
        if (!HaveEnd())
        {
            BoostBranch();
            return;
        }
        // Reached only with no boost running, so the speed, the countdown timer and the text that
        // a past boost left behind are undone here.
        MiniGame.SetSpeed(1);
        CancelTimer(ref ChallingTime);
        EndAddBattleSpeedText.GameObject.SetActive(false);
        FinishChapter.GameObject.SetActive(false);
        // The order of the cases is a ranking: a fight under way comes before a level-up that is
        // due, and that before the stage's own status.
        if (Mini.IsChallengeBoss)
        {
            ShowButtons(challenging: true);
            return;
        }
        if (Mini.IsNeedLevelUp)
        {
            ShowButtons(levelUp: true);
            return;
        }
        var item = Mini.GetCurrentStageItem();
        // With no current stage item the chapter counts as finished, so the buttons go and the
        // finish mark appears.
        if (item is null)
        {
            ShowButtons();
            FinishChapter.GameObject.SetActive(true);
            return;
        }
        if (item.Status != MiniStageStatus.CurrentLock)
        {
            ShowButtons(challenge: true);
            TDStatistics.TriggerAdButtonShow(EVideoType.AddMiniGameBattleSpeed);
            return;
        }
        ShowButtons(cant: true);
        m_CantText.Value = IdleText.Stage("CantChallengeMini", item.StageId);
    }

    /// <summary>
    /// Sets all five objects on each call, so a caller names what should be visible and the rest is
    /// hidden; with no arguments nothing stays. The speed boost button follows the challenge
    /// button.
    /// </summary>
    private void ShowButtons(bool challenge = false, bool levelUp = false, bool cant = false, bool challenging = false)
    {
        m_LevelUpButton.GameObject.SetActive(levelUp);
        m_ChallengeButton.GameObject.SetActive(challenge);
        AddBattleSpeedButton.GameObject.SetActive(challenge);
        m_CantChallengeRoot.SetActive(cant);
        m_ChallengingRoot.SetActive(challenging);
    }

    public void OnClickChallenge() => BeginChallenge();

    /// <summary>The crossing swipe, then the boss: the mini-battle brings it on the challenge event.</summary>
    public void BeginChallenge()
    {
        // The delayed callback triggers the matching hide event. The two must stay paired, or the
        // touch block would outlast the swipe.
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        CrossBossRoot.SetActive(true);
        CrossBossAnimation?.Play();
        TimerManager.Live.Register(
            CrossSeconds,
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                // Mini has to begin before the update, which reads IsChallengeBoss to choose the
                // challenging display.
                Mini.BeginChallenge();
                UpdateChallengeButton();
                m_EnemyHP.ForceHide();
                OnEnterBoss();
            }
        );
    }

    public void OnEnterBoss()
    {
        BossWarning.SetActive(true);
        SoundManager.Instance?.Play(SoundName.BossWarning);
        BossRoot.SetActive(true);
        m_BossHpView.ResetShow();
        // Only the warning goes away by itself; BossRoot stays until OnChallengeStop, which may
        // also hide the warning sooner.
        TimerManager.Live.Register(
            WarningSeconds,
            () =>
            {
                if (EngineObject.IsAlive(BossWarning))
                    BossWarning.SetActive(false);
            }
        );
    }

    /// <summary>
    /// Reads, in order, the hp fraction, the damage, a flag for the hurt view, the enemy type, the
    /// name and, if given, the enemy's Transform. With fewer than five arguments the event is
    /// ignored.
    /// </summary>
    public void OnEnemyHpChange(object[] args)
    {
        if (args.Length < 5)
            return;
        var fraction = Convert.ToSingle(args[0], System.Globalization.CultureInfo.InvariantCulture);
        var damage = Convert.ToSingle(args[1], System.Globalization.CultureInfo.InvariantCulture);
        var head = args[2] is true;
        var bar = args[3] is MiniAIType.Boss ? m_BossHpView : m_EnemyHP;
        bar.Show();
        bar.RewriteName(args[4] as string ?? "");
        bar.UpdateHp((int)(fraction * HpScale), HpScale);
        // Tests the raw fraction and not the scaled value: the cast above cuts a small remainder
        // down to 0 units although the enemy still has hp.
        if (fraction == 0)
            bar.ForceHide();
        if (damage == 0)
            return;
        // Without a Transform in sixth place the number goes through ShowHurt, which needs no
        // enemy to stand over.
        if (args.Length > 5 && args[5] is Transform enemy)
            m_MiniHurtView.ShowHurtOver((int)damage, head, enemy);
        else
            m_MiniHurtView.ShowHurt((int)damage, head);
    }

    public void OnEnemyDead(object[] args) => FlyToBox(World.Current.Random.Range(2, 4));

    /// <summary>
    /// The boss display is cleared before the buttons are chosen. The bounds 10 and 16 make a
    /// larger burst than the 2 and 4 of OnEnemyDead.
    /// </summary>
    public void OnChallengeFinish(object[] args)
    {
        OnChallengeStop(args);
        UpdateChallengeButton();
        FlyToBox(World.Current.Random.Range(10, 16));
    }

    public void OnChallengeStop(object[] args)
    {
        CrossBossRoot.SetActive(false);
        BossWarning.SetActive(false);
        BossRoot.SetActive(false);
    }

    /// <summary>Gold flies from the fight into the reward box, which bounces; it only shows, it pays nothing.</summary>
    public void FlyToBox(int count)
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        FlyEffect.Fly(
            AppConst.GoldId,
            count,
            m_MiniHurtView.Transform.Position,
            RewardButton.Transform.Position,
            () =>
            {
                // The flight can end after the box's animation was destroyed, so it is checked on
                // arrival.
                if (m_FlyGoldAnimation is null || !EngineObject.IsAlive(m_FlyGoldAnimation))
                    return;
                m_FlyGoldAnimation.Enabled = false;
                m_FlyGoldAnimation.Enabled = true;
                m_FlyGoldAnimation.Play(BoxClip);
            },
            Transform
        );
    }

    public void OnClickLevelUp()
    {
        Mini.TryUnlockStage();
        m_ProgressView.PlayUnlock();
        // Hidden at once, so a second tap cannot unlock another stage while the skill animation
        // plays; its callback then chooses the next button.
        m_LevelUpButton.GameObject.SetActive(false);
        m_MiniSkillView.PlayUnlockSkillAni(() =>
        {
            UpdateChallengeButton();
            if (GameObject.ActiveInHierarchy)
                TimerManager.Live.Register(
                    CrossSeconds,
                    () =>
                    {
                        // Asked again after the delay, because the tab may have been left in the
                        // meantime.
                        if (GameObject.ActiveInHierarchy)
                            PanelManager.Live.GetWindow<KissBossShowWin>()?.Show();
                    }
                );
            GetMiniChapter();
        });
    }

    /// <summary>
    /// Takes the visible buttons as the offers to choose from. When both are visible the lower
    /// priority number wins: 1 for the quick reward against 2 for the boost picks the quick reward,
    /// and equal numbers pick the boost.
    /// </summary>
    public void CheckPopAds()
    {
        var videos = GameConfigManager.Instance.CfgIncentiveVideo;
        var q = QuicklyRewardButton.GameObject.ActiveSelf;
        var s = AddBattleSpeedButton.GameObject.ActiveSelf;
        var quick = videos.Get((int)EPopAdsType.PlaceReward);
        var speed = videos.Get((int)EPopAdsType.PlaceQuickChallge);
        // The quick reward is preferred only when both offers have their rows.
        var preferQuick = quick is not null && speed is not null && (q && s ? quick.priority < speed.priority : q);
        if (!q && !s)
            return;
        var popAds = DB.PlayerPopAdsProxy;
        if (preferQuick)
            popAds.CheckPopAdsCount(EPopAdsType.PlaceReward, OnClickQuicklyButton);
        else
            popAds.CheckPopAdsCount(EPopAdsType.PlaceQuickChallge, OnClickAddBattleSpeedButton);
    }
}
