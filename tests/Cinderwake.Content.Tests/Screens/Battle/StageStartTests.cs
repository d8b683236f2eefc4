/*
 * Puts a GamePlay actor at step 3 of the first chapter, raises the mission events by hand and
 * reads the HUD a few frames later. The pause button also depends on the saved chapter, so a test
 * that wants it must first move the player on with PastTheFirstChapter.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>What the HUD does when a stage starts and when its last enemy is gone: the step counter and the pause button.</summary>
public sealed class StageStartTests : HudTest
{
    private readonly GamePlay _stage;

    public StageStartTests()
    {
        _stage = Game.Level.CreateActor<GamePlay>()!;
        _stage.SceneGenerator.Init(AppConst.FirstChapterId, 3);
        _stage.IsBegin = true;
        Game.Level.GamePlay = _stage;
    }

    private static void PastTheFirstChapter()
    {
        // Stage ids are chapter * 1000 + step, so this is step 1 of the second chapter. Init comes
        // after the write so that the chapter proxy takes up the new id.
        ClientDataManager.Instance.SimpleData!.StageId = (AppConst.FirstChapterId + 1) * 1000 + 1;
        GameDB.Instance.PlayerChapterProxy.Init();
    }

    private int ChapterSteps()
    {
        // Both ends count, hence the + 1: stages 1 to 10 make 10 steps.
        var chapter = GameConfigManager.Instance.CfgChapter.Get(_stage.CurChapterId)!;
        return chapter.endStage - chapter.startStage + 1;
    }

    [Fact]
    public void TheCounterNamesTheStepOfTheChaptersSteps()
    {
        Assert.False(_view.StageChip!.ActiveSelf);
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
        Frames(1);
        Assert.Contains($"3/{ChapterSteps()}", _view.StageText.Value, StringComparison.Ordinal);
        Assert.True(_view.StageText.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ThePauseButtonComesWithTheStage_ATapPausesIt_AndTheClearedStageTakesItAway()
    {
        PastTheFirstChapter();
        var pause = Panels.GetWindow<PauseWin>()!;
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
        Frames(2);
        TapOn(_view.PauseButton);
        Frames(3);
        Assert.True(_stage.IsPause);
        Assert.True(pause.IsActive);

        Seconds(1f);
        // The game is resumed first, so that the button's absence below comes from the cleared
        // stage and not from the pause.
        TapOn(((PauseBhvr)pause.Behavior!).ContinueButton);
        Frames(3);
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_CLEAR);
        Frames(1);
        Assert.False(_view.PauseButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void InTheFirstChapterThePauseButtonNeverComes()
    {
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
        // Both events are raised, so that neither of them can bring the button in this chapter.
        EventManger.Instance.Trigger(EventName.EVENT_READY_MISSION);
        Frames(2);
        Assert.False(_view.PauseButton.GameObject.ActiveSelf);
    }
}
