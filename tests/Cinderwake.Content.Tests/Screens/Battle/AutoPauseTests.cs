/*
 * Sends focus changes to the world and checks whether the running stage and the pause window
 * react. The constructor makes a begun stage the level's current one; each test then sets the
 * chapter and triggers mission events before calling LoseFocus. A pause needs a chapter past the
 * first, the can-pause event, a mission not yet cleared and no open lesson.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>Losing focus pauses a running stage under the pause window, but only while the stage may be paused.</summary>
public sealed class AutoPauseTests : HudTest
{
    private readonly GamePlay _stage;
    private readonly PauseWin _pause;

    public AutoPauseTests()
    {
        _stage = Game.Level.CreateActor<GamePlay>()!;
        _stage.IsBegin = true;
        Game.Level.GamePlay = _stage;
        _pause = Panels.GetWindow<PauseWin>()!;
    }

    /// <summary>
    /// The stage id carries the chapter in its thousands: were the first chapter 1, this would give
    /// 2001. Init runs after the id is set so that the chapter proxy works from the new value.
    /// </summary>
    private void PastTheFirstChapter()
    {
        ClientDataManager.Instance.SimpleData!.StageId = (AppConst.FirstChapterId + 1) * 1000 + 1;
        GameDB.Instance.PlayerChapterProxy.Init();
    }

    /// <summary>
    /// Focus is given back before the method returns, so a pause seen afterwards has also outlasted
    /// the return of focus.
    /// </summary>
    private void LoseFocus()
    {
        World.SendFocus(false);
        Frames(3);
        World.SendFocus(true);
        Frames(3);
    }

    [Fact]
    public void LosingFocusPausesOnlyOnceTheStageMayPause_ContinueResumes_AndAClearedStageStaysRunning()
    {
        PastTheFirstChapter();
        // The can-pause event has not been sent yet, so this loss of focus must change nothing.
        LoseFocus();
        Assert.False(_stage.IsPause);

        EventManger.Instance.Trigger(EventName.EVENT_MISSION_CAN_PAUSE);
        LoseFocus();
        Assert.True(_stage.IsPause);
        Assert.True(_pause.IsActive);
        Seconds(1f);
        TapOn(((PauseBhvr)_pause.Behavior!).ContinueButton);
        Frames(3);
        Assert.False(_stage.IsPause);

        // Clearing the mission withdraws the permission given earlier, without a second event to
        // cancel it.
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_CLEAR);
        LoseFocus();
        Assert.False(_stage.IsPause);
        Assert.False(_pause.IsActive);
    }

    [Fact]
    public void LosingFocusUnderAnOpenLessonDoesNotPause()
    {
        PastTheFirstChapter();
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_CAN_PAUSE);
        var lesson = Panels.GetWindow<GuideWin>()!;
        lesson.ShowGuide(GuideType.Train, 1, [], false, default, GuideHandRotation.Auto, true, null);
        Frames(3);
        Assert.True(lesson.IsActive);
        LoseFocus();
        Assert.False(_stage.IsPause);
        Assert.False(_pause.IsActive);
    }

    [Fact]
    public void InTheFirstChapterLosingFocusNeverPauses()
    {
        // Pausing is allowed by the event here, so the chapter alone is what holds it back.
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_CAN_PAUSE);
        LoseFocus();
        Assert.False(_stage.IsPause);
        Assert.False(_view.PauseButton.GameObject.ActiveSelf);
    }
}
