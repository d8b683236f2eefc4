/*
 * Brings the player into the hall and settles what comes first: the training battle, a tutorial
 * step or the offer to resume a battle. OnEnterHall and ChapterViewReadyFinish both lead to
 * CheckTrainOrGuide, which stops at the first that applies. Paths that stay in the hall end in
 * ReadyCompleteHall, which announces the hall and has the 3D role created at the frame's end.
 * OnGameBackToHall refreshes tags, music and mini game without these checks.
 */
using System.Collections;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Idle;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

public sealed partial class HallWin
{
    /// <summary>The chapter card reports that its display (and any unlock) is done.</summary>
    public void ChapterViewReadyFinish(int chapterId)
    {
        if (
            GetChildView(HallChildViewType.Chapter) is HallChapterView chapter
            && chapter.CheckGuideByIndex(chapterId)
            && Main.IsInitComplete
        )
            CheckTrainOrGuide([]);
    }

    private void OnEnterHall(object[] args)
    {
        if (mUIRes is not { } view)
            return;
        view.ToggleGroup.Enabled = false;
        // Stored before the checks below, which may hide the hall for the training battle.
        FlyEffect.HallEquipTogglePosition = view.EquipToggle.Transform.Position;
        InitHallView();
        CheckTrainOrGuide([]);
        // Read after CheckTrainOrGuide, which may just have started a battle; the mini game loads
        // only outside one.
        if (!DB.PlayerBattleProxy.IsInBattle && LogicUtil.IsUnlockFangZhi())
            MiniGame.LoadGame(new MiniGameInitParam());
    }

    private void OnGameBackToHall(object[] args)
    {
        InitHallView();
        if (LogicUtil.IsUnlockFangZhi())
            MiniGame.LoadGame(new MiniGameInitParam());
    }

    private void InitHallView()
    {
        UpdateEquipRedTag([]);
        UpdateShopRedTag([]);
        SoundManager.Instance?.PlayHallBGM();
    }

    private void CheckTrainOrGuide(object[] args)
    {
        if (!DB.PlayerChapterProxy.IsCompleteTrainStage())
        {
            DoTrain();
            return;
        }
        // A started tutorial step wins over the resume offer: RestoreGame is then not called at
        // all.
        if (CheckGuide())
        {
            ReadyCompleteHall();
            return;
        }
        Game.RestoreGame(
            (canRestore, chapterId, stepId, restore) =>
            {
                if (!canRestore)
                {
                    ReadyCompleteHall();
                    return;
                }
                // Only refusing completes the hall here; after restore(true) the ready event is
                // not raised.
                MessageContinueBattleWin.ShowWindow(
                    chapterId,
                    stepId,
                    () => restore(true),
                    () =>
                    {
                        restore(false);
                        ReadyCompleteHall();
                    }
                );
            }
        );
    }

    private void DoTrain()
    {
        Hide();
        Game.LoadGameByChapterStep(AppConst.TrainChapterId, 1, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, AppConst.TrainChapterId);
    }

    private void ReadyCompleteHall()
    {
        if (mIsHallReady || mCurChildViewType != HallChildViewType.Chapter)
            return;
        if (GetChildView(HallChildViewType.Chapter) is HallChapterView { IsStartingBattle: true })
            return;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_HALL_READY);
        // Read after the ready event, so its listeners can still affect it. Until it holds, the
        // latch stays open and a later call raises the event again.
        if (DB.PlayerBeginProxy.IsBeginActive)
            mIsHallReady = true;
        // The routine runs on the view, so it is started only while the view is active.
        if (mUIRes is { } view && view.GameObject.ActiveInHierarchy)
            view.StartRoutine(Create3DRoleAtFrameEnd());
    }

    private static IEnumerator Create3DRoleAtFrameEnd()
    {
        yield return WaitForEndOfFrame.Instance;
        EventManger.Instance.Trigger(EventName.EVENT_CREATE_3D_ROLE);
    }
}
