/*
 * Handles the battle's stage events for the HUD, from a stage becoming ready to win, death and
 * chapter end. A ready stage sets up the weapon buttons and save note and then asks for lessons,
 * while a mission start fills the step counter and picks the music. Death passes through up to
 * three outcomes in order, and only the last one quits the battle and hides the window. Handlers
 * read the view and the stage afresh and skip the work that needs them when either is missing.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

public sealed partial class BattleWin
{
    private const int NormalStage = 1;
    private const int BossStage = 2;

    private void onReady(object[] args)
    {
        if (mUIRes is not { } view)
            return;
        // The three roots go on before CheckMissionReadyGuide runs, because a lesson's start
        // action may switch some of them off again. Asking for lessons first would undo that.
        view.Weapon1GuideRoot?.SetActive(true);
        view.Weapon2GuideRoot?.SetActive(true);
        view.BoomGuideRoot?.SetActive(true);
        ShowGunUI();
        CheckPauseButton();
        SetSavePointInfoView();
        CheckMissionReadyGuide();
    }

    private void SetSavePointInfoView()
    {
        if (mUIRes?.SaveJumpPointInfoView is not { } note)
            return;
        var show = DB.PlayerBattleProxy.CheckIsShowSavePointInfoView();
        note.GameObject.SetActive(show);
        if (show)
            note.ShowSaveInfo();
    }

    private void onReadyPlay(object[] args)
    {
        if (Stage is { } stage && GamePlayModeUtil.GetTargetKind(stage.PlayMode) == GamePlayTargetKind.Vehicle)
            ShowGunUI();
    }

    private void OnMissionStart(object[] args)
    {
        SetStepInfo();
        mUIRes?.TrainTipRoot?.SetActive(true);
        if (Stage is not { } stage)
            return;
        var row = GameConfigManager.Instance.CfgChapterStage.Get(stage.CurStageId);
        var sound = SoundManager.Instance;
        switch (row?.stageType)
        {
            // Normal music starts only on the opening step, so later normal steps leave the
            // current track alone. A boss stage starts its music on whatever step it falls.
            case NormalStage when stage.CurStep == GameStartStep:
                sound?.PlayNormalGameBGM();
                break;
            case BossStage:
                sound?.PlayBossGameBGM();
                break;
        }
    }

    private void SetStepInfo()
    {
        if (mUIRes is not { } view || Stage is not { } stage)
            return;
        var chapter = GameConfigManager.Instance.CfgChapter.Get(stage.CurChapterId);
        // Both ends are part of the chapter, hence the plus one: stages 11 to 20 give 10, and step
        // 3 then reads 3/10.
        var count = chapter is null ? 0 : chapter.endStage - chapter.startStage + 1;
        view.StageText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("Stage"),
            string.Create(CultureInfo.InvariantCulture, $"{stage.CurStep}/{count}")
        );
        view.StageChip?.SetActive(true);
    }

    public void UpdateBlood(int current, int total, bool isInit)
    {
        if (mUIRes is not { } view)
            return;
        if (isInit)
            view.PlayerHpView.Init("", current, 0, null, Enemies.EnemyType.None, 1);
        else
            view.PlayerHpView.UpdateHp(current, total);
    }

    private void onWin(object[] args)
    {
        SoundManager.Instance?.Play(SoundName.Victory);
        mUIRes?.ClearBoomSign();
        HideGunUI(true);
    }

    private void OnPlayerDead(object[] args)
    {
        if (mUIRes is { } view)
            view.PlayerHpView.IsEnterLowTip = false;
    }

    private void OnDeadAniOver(object[] args)
    {
        if (CheckChapter1DeadGuide(args))
            return;
        var battle = DB.PlayerBattleProxy;
        // The revive window counts as an outcome only if Show returns true. When it cannot be
        // shown, control falls through to quitting as dead, so the player is not left without a
        // way on.
        if (
            (battle.CanReviveByGameType() || mGamePlayMode == GamePlayMode.Zombie)
            && WindowLinks.Show("BattleReviveWin")
        )
            return;
        battle.QuitBatlle(BattleQuitType.Dead);
        Hide();
    }

    private void OnChapterEnd(object[] args)
    {
        DB.PlayerBattleProxy.QuitBatlle(BattleQuitType.GameFinish);
        Hide();
    }
}
