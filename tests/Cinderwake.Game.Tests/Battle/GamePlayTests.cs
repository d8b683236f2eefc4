/*
 * Checks three pieces of stage control: pausing through the global time scale, the activity
 * countdown, and rebuilding the player's cover. The timer is driven by hand through Init, Begin
 * and Tick and is observed only through the events it raises. The cover test sets the stage's
 * fields directly and then inspects the copy held by the ShelterManager.
 */
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Tests.Battle;

public sealed class GamePlayTests : FreshGameTest
{
    [Fact]
    public void PauseKeepsSlowMotion_AndASecondPauseChangesNothing()
    {
        var stage = Game.Level.CreateActor<GamePlay>()!;
        // A scale other than 1 shows that Continue restores the saved value and not normal speed.
        Time.TimeScale = 0.2f;
        stage.Pause();
        // If this second call saved the scale again it would store 0, and Continue would leave the
        // game frozen.
        stage.Pause();
        Assert.Equal(0f, Time.TimeScale);
        stage.Continue();
        Assert.Equal(0.2f, Time.TimeScale);
        stage.Continue();
        Assert.Equal(0.2f, Time.TimeScale);
    }

    [Fact]
    public void ActivityCountdown_AnnouncesEverySecond_AndFinishesOnce()
    {
        var seconds = new List<int>();
        var finished = 0;
        EventManger.Instance.Register(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, a => seconds.Add((int)a[0]));
        EventManger.Instance.Register(EventName.EVENT_GAME_PLAY_COUNT_DOWN_FINISH, _ => finished++);
        var timer = new GamePlayTimer();
        timer.Init(GamePlayMode.ActivityYear);
        timer.Begin();
        // Begin announces the full 60 itself, before any Tick.
        Assert.Equal([60], seconds);

        seconds.Clear();
        // 60 - 50 - 2.5 leaves 7.5, announced rounded up as 8. The step from 10 crosses two
        // values, and both 9 and 8 are raised, so a long frame skips no second.
        timer.Tick(50f);
        timer.Tick(2.5f);
        Assert.Equal([9, 8], seconds[^2..]);

        seconds.Clear();
        // The overshoot from 7.5 ends at 0 and not below, and the extra Tick after the end must
        // not finish the countdown again.
        timer.Tick(20f);
        timer.Tick(1f);
        Assert.Equal(0, seconds[^1]);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void OtherModesHaveNoCountdown()
    {
        var raised = 0;
        EventManger.Instance.Register(EventName.EVENT_GAME_PLAY_COUNT_DOWN_START, _ => raised++);
        var timer = new GamePlayTimer();
        timer.Init(GamePlayMode.RoomNormal);
        timer.Begin();
        timer.Tick(5f);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void ReloadPlayerShelter_HidesTheLoadedCover_AndStandsAPlayerLayerCopyAtItsPosition()
    {
        var stage = Game.Level.CreateActor<GamePlay>()!;
        var placeholder = new GameObject("CoverPoint");
        placeholder.Transform.Position = new System.Numerics.Vector3(3f, 0f, 2f);
        var template = new GameObject("CoverTemplate");
        // The template is inactive, so the copy has to be switched on explicitly; the test checks
        // that below.
        template.SetActive(false);
        var loaded = GamePlay.CreateObj(template, placeholder.Transform);
        // A cover turned after loading: its copy stands in its place, turned as the template is.
        loaded.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(
            System.Numerics.Vector3.UnitY,
            0.5f
        );
        stage._oldShelter = loaded;
        stage._playerShelter = template;

        stage.ReloadPlayerShelter();

        var copy = stage.ShelterManager._tempShelter!;
        Assert.False(loaded.ActiveSelf);
        Assert.True(copy.ActiveSelf);
        // The copy hangs under the same placeholder as the hidden cover, beside it rather than
        // inside it, since a child of an inactive object would not show.
        Assert.Same(placeholder.Transform, copy.Transform.Parent);
        Assert.Equal(loaded.Transform.Position, copy.Transform.Position);
        // Position comes from the loaded cover but rotation from the template, so the 0.5 radian
        // turn is not carried over.
        Assert.Equal(template.Transform.LocalRotation, copy.Transform.LocalRotation);
        Assert.Equal(Layers.NameToLayer("Player"), copy.Layer);
        Assert.NotNull(copy.GetComponent<Shlter>());
        Assert.Same(copy.Transform, stage.ShelterManager.GetPlayerShelter());
    }
}
