/*
 * Plays whole battles from the loading screen to their ends: a cleared stage, defeat and revive,
 * the return to the hall, and a load that fails. Tests start a chapter through the fixture, step
 * frames or wait with RunUntil, and read the fixture's record of raised events in Raised. That
 * record accumulates, so a test that waits for a second raise of an event must count it or clear
 * the record first.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Tests.Battle;

public sealed class MainRoadTests : BattleFixture
{
    [Fact]
    public void TrainingStage_LoadsForThreeSeconds_SoldierReachesCover_HoldAimsAndReleaseReturns()
    {
        StartChapter(AppConst.TrainChapterId);
        // Real time is measured rather than game time, so the three seconds hold whatever the time
        // scale does. The upper bound of 3.2 leaves room for the frames around the load.
        var start = Time.RealtimeSinceStartup;
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_LOADING_FINISH), 10f));
        Assert.InRange(Time.RealtimeSinceStartup - start, 2.99f, 3.2f);
        Assert.Equal(
            [
                EventName.EVENT_LOADING_START,
                EventName.EVENT_MISSION_INIT,
                EventName.EVENT_MISSION_START,
                EventName.EVENT_LOADING_FINISH,
            ],
            Raised.Take(4)
        );
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_MISSION_CAN_PAUSE), 2f));
        // The training chapter leaves no file to resume from.
        Assert.False(new GamePlaySerializer().Load());

        ReachCover();
        var cover = Game.Level.GamePlay!.ShelterManager.GetPlayerShelter()!;
        Assert.True(Vector3.Distance(Soldier.Position, cover.Position) < 1.2f);

        Finger.Press(new Vector2(320, 600));
        // Three frames are enough for the hold to be recognised and the soldier to rise; the
        // camera needs the further fifteen to settle in its near mode.
        Frames(3);
        Assert.Contains(EventName.EVENT_C_IN_HOLD, Raised);
        Assert.Equal(PersonState.Fire, Soldier.GetPersonState());
        Frames(15);
        Assert.Equal(CameraState.NearMode, CameraManager.Instance!.State);

        var yaw = CameraManager.Instance.Transform.EulerAngles.Y;
        Finger.Move(new Vector2(330, 600));
        Frames(1);
        // The two moves are split by a frame so that they are read as separate drag samples of 10
        // px each.
        Finger.Move(new Vector2(340, 600));
        Frames(10);
        var turned = Engine.Maths.MathX.DeltaAngle(yaw, CameraManager.Instance.Transform.EulerAngles.Y);
        // Each drag sample eases a third of the way toward its turn, so 20 px turn about a third of 20 × the rate.
        Assert.InRange(
            turned,
            0.25f * 20 * CameraManager.Instance.DegreesPerPixel,
            0.5f * 20 * CameraManager.Instance.DegreesPerPixel
        );

        Finger.Release();
        Frames(30);
        Assert.Contains(EventName.EVENT_C_OUT_HOLD, Raised);
        Assert.Equal(PersonState.Hide, Soldier.GetPersonState());
    }

    [Fact]
    public void ClearedStage_RunsToTheFinish_NextStepKeepsThePlayer_LastStepEndsTheChapter()
    {
        StartChapter(1001);
        ReachCover();
        var player = Soldier;
        var camera = CameraManager.Instance;
        // The loss of 10 is a marker: if the next step rebuilt or healed the player, the hit
        // points checked later would be full again.
        player.CurHp -= 10;

        EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOTO_FINISH_POINT);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_MISSION_COMPLETE), 20f));
        // The first step has already raised CAN_PAUSE once, so the second raise is what shows that
        // step 2 has finished starting.
        Assert.True(
            RunUntil(
                () => Game.CurGameParam?.StepId == 2 && Raised.Count(e => e == EventName.EVENT_MISSION_CAN_PAUSE) == 2,
                10f
            )
        );
        Assert.Same(player, Soldier);
        Assert.Same(camera, CameraManager.Instance);
        Assert.Equal(player.MaxHp - 10, player.CurHp);

        ReachCover();
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOTO_FINISH_POINT);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_MISSION_END), 20f));
        // Chapter 1001 ends here with its step still at 2: finishing the last step does not
        // advance the counter.
        Assert.Equal(2, Game.CurGameParam!.StepId);
    }

    [Fact]
    public void Defeat_PlaysInSlowMotion_PausesTheStage_AndARevivePutsTheSoldierBackInCover()
    {
        StartChapter(1001);
        ReachCover();
        // Damage exceeds the remaining hit points by 5, so the hit is fatal whatever the soldier
        // has left.
        Soldier.TakeHit("Bip001 Spine", null, Soldier.CurHp + 5, 0f);
        Assert.True(Soldier.Dead);
        Assert.Equal(0.2f, Time.TimeScale);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_DEAD_OVER), 5f));
        Assert.True(Game.Level.GamePlay!.IsPause);

        EventManger.Instance.Trigger(EventName.EVENT_REVIVE_SUCCESS);
        Assert.False(Soldier.Dead);
        Assert.Equal(Soldier.MaxHp, Soldier.CurHp);
        Assert.True(Soldier.IsInvincible);
        Assert.False(Game.Level.GamePlay.IsPause);
        // At 60 frames a second this is five seconds plus ten frames of margin, enough to outlast
        // the invincibility that a revive grants.
        Frames(5 * 60 + 10);
        Assert.False(Soldier.IsInvincible);
    }

    [Fact]
    public void TrainingNeverKills()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        // The same hit that would be exactly fatal elsewhere leaves the soldier alive here, and
        // with full hit points rather than merely a few.
        Soldier.TakeHit("Bip001 Spine", null, Soldier.CurHp, 0f);
        Assert.False(Soldier.Dead);
        Assert.Equal(Soldier.MaxHp, Soldier.CurHp);
    }

    // A settlement window closed while it was still opening goes to the hall without having ended the battle.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHall_LeavesNoActorsAndReturns_WhetherOrNotTheBattleWasEnded(bool exitFirst)
    {
        StartChapter(1001);
        ReachCover();
        if (exitFirst)
            Game.ExitGame();
        // With exitFirst false this call has to clear the actors, the player controller and the
        // game parameters by itself; with true it has to cope with a battle already ended.
        Game.GotoHall(null);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_GO_TO_HALL_FROM_GAME), 3f));
        Assert.Empty(Game.Level.Actors);
        Assert.Null(PlayerController.Instance);
        Assert.Null(Game.CurGameParam);
    }

    /// <summary>The loading screen waits on game time: a battle started over a paused stage must get the clock back.</summary>
    [Fact]
    public void ABattleStartedOverAPausedStageLoadsAndRunsAtNormalSpeed()
    {
        StartChapter(1001);
        ReachCover();
        Game.Level.GamePlay!.Pause();
        // Without clearing, the first battle's LOADING_FINISH would satisfy the wait below at once
        // and the second load would go untested.
        Raised.Clear();
        StartChapter(1001);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_LOADING_FINISH), 10f));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AnEmptySceneGroupGivesUpLoadingAndGoesBackToTheHall()
    {
        var errors = new List<string>();
        Game.LoadFailed += errors.Add;
        // Step 3 lies beyond the chapter's last step, so there is no scene to load.
        StartChapter(1001, 3);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_GO_TO_HALL_FROM_GAME), 3f));
        Assert.Single(errors);
        // A failed load still raises LOADING_FINISH, so listeners waiting for the end of loading
        // are not left hanging.
        Assert.Contains(EventName.EVENT_LOADING_FINISH, Raised);
    }
}
