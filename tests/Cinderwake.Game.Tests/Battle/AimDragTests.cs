/*
 * Drives the aiming view with a scripted finger and reads the camera's Euler angles before and
 * after. Each test starts the training chapter, waits for cover, and uses HoldFromCover to reach
 * the near view with the finger still down. Moves only count once a first one has set the
 * reference point, so the tests that measure turning or its absence make a small move before they
 * take their starting angles.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Maths;

namespace Cinderwake.Tests.Battle;

public sealed class AimDragTests : BattleFixture
{
    private static Vector3 ViewAngles => CameraManager.Instance!.Transform.EulerAngles;

    /// <summary>Holds from cover where the last touch ended, so the hold itself reports no drag, and aims.</summary>
    private void HoldFromCover(Vector2 at)
    {
        // This short touch leaves its end at the same point, so the second press starts with no
        // distance to it. The 25 frames after that press let the camera finish its switch to the
        // near view.
        Finger.Press(at);
        Frames(1);
        Finger.Release();
        Frames(30);
        Finger.Press(at);
        Frames(25);
        Assert.Equal(CameraState.NearMode, CameraManager.Instance!.State);
    }

    [Fact]
    public void TheFirstDragOfAHoldFromCoverOnlySetsTheReference_SoTheViewDoesNotJump()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        var at = new Vector2(360, 700);
        HoldFromCover(at);
        var before = ViewAngles;
        Finger.Move(at - new Vector2(0, 10));
        Frames(1);
        // DeltaAngle takes the shortest way round, so a view near 0 that reads 359.99 counts as a
        // hundredth of a degree and not a full turn.
        Assert.InRange(MathX.DeltaAngle(before.X, ViewAngles.X), -0.01f, 0.01f);
        Assert.InRange(MathX.DeltaAngle(before.Y, ViewAngles.Y), -0.01f, 0.01f);
    }

    [Fact]
    public void DraggingDownPitchesTheViewDown_AndAcrossTurnsItToThatSide()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        var at = new Vector2(360, 700);
        HoldFromCover(at);
        Finger.Move(at + new Vector2(0, -2));
        Frames(1);
        var before = ViewAngles;
        for (var i = 1; i <= 10; i++)
        {
            // Screen y falls as the finger goes down. Ten samples add up to 60 pixels across and
            // 100 down from the reference.
            Finger.Move(at + new Vector2(i * 6, -2 - i * 10));
            Frames(1);
        }
        // Euler x grows as the view looks down, y as it turns right; each sample eases a third of the way.
        var rate = CameraManager.Instance!.DegreesPerPixel;
        // Easing leaves the view behind the finger, so the turn is held to between a fifth and a
        // half of the full drag: 20 to 50 pixels' worth for the 100 down.
        Assert.InRange(MathX.DeltaAngle(before.X, ViewAngles.X), 0.2f * 100 * rate, 0.5f * 100 * rate);
        Assert.InRange(MathX.DeltaAngle(before.Y, ViewAngles.Y), 0.2f * 60 * rate, 0.5f * 60 * rate);
    }

    [Fact]
    public void TheViewTurnsOnlyWhileTheStageRuns()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        var at = new Vector2(360, 700);
        HoldFromCover(at);
        Assert.True(Soldier.CanRotateCamera());
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_COMPLETE);
        Assert.False(Soldier.CanRotateCamera());
        // This move takes the place of the reference-setting one, so the larger move after it
        // would turn the view if turning were still allowed.
        Finger.Move(at + new Vector2(0, -2));
        Frames(1);
        var before = ViewAngles;
        Finger.Move(at + new Vector2(60, -100));
        Frames(1);
        Assert.Equal(before, ViewAngles);
    }
}
