/*
 * Plays five deaths in a row on a first-chapter stage and follows each through its talk to the
 * revival. The constructor sets the stage up for that chapter and counts revive events; the test
 * raises the death event, reads the lesson's step and taps its overlay.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>In the first chapter a death never ends the battle: a talk holds it, and a tap brings the player back.</summary>
public sealed class FirstChapterDeathTests : HudTest
{
    private readonly GamePlay _stage;
    private int _revives;

    public FirstChapterDeathTests()
    {
        _stage = Game.Level.CreateActor<GamePlay>()!;
        _stage.SceneGenerator.Init(AppConst.FirstChapterId, 3);
        _stage.IsBegin = true;
        Game.Level.GamePlay = _stage;
        EventManger.Instance.Register(EventName.EVENT_REVIVE_SUCCESS, _ => _revives++);
    }

    [Fact]
    public void EachDeathTalksOnUntilTheFourthTalk_AndATapOnTheBackgroundRevives()
    {
        var lesson = Panels.GetWindow<GuideWin>()!;
        var talks = new List<int>();
        for (var death = 1; death <= 5; death++)
        {
            // The stage is paused by hand before the death event, so finding it running afterwards
            // shows that the talk lifts the pause while shooting stays off until the tap.
            _stage.Pause();
            EventManger.Instance.Trigger(EventName.EVENT_DEAD_OVER);
            Frames(5);
            Assert.True(lesson.IsActive);
            Assert.Equal(GuideType.Chapter1Dead, lesson.Type);
            talks.Add(lesson.Step);
            Assert.False(_stage.IsPause);
            Assert.False(_stage.isCanShoot);

            TapOn(lesson.Overlay!.CanvasGroup);
            Frames(5);
            // One revival per tap: the running count has to equal the number of deaths so far.
            Assert.Equal(death, _revives);
            Assert.True(_stage.isCanShoot);
            Assert.False(lesson.IsActive);
        }
        // The talk moves on with each death up to step 4, and the fifth death repeats that step
        // instead of running past it.
        Assert.Equal([1, 2, 3, 4, 4], talks);
        Assert.True(_hud.IsActive);
        Assert.False(Panels.GetWindow<BattleReviveWin>()!.IsActive);
        Assert.Empty(Errors);
    }
}
