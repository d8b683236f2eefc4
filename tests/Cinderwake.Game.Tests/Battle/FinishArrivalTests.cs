/*
 * Runs a real chapter through two steps and watches the soldier after he reaches the finish of
 * each. The helper sends him off with the goto-finish event, waits for the completion event, then
 * measures his distance from the arrival point frame by frame until the step changes. He must be
 * in cover before each run.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;

namespace Cinderwake.Tests.Battle;

/// <summary>The soldier stops where his run to a step's end arrives, and the next step's end run still sets off.</summary>
public sealed class FinishArrivalTests : BattleFixture
{
    private void RunToTheFinishAndStandStill(int step)
    {
        // Raised accumulates, so without clearing it the first step's completion would satisfy the
        // second step's wait at once.
        Raised.Clear();
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOTO_FINISH_POINT);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_MISSION_COMPLETE), 20f), $"step {step}: no arrival");
        Assert.Equal(PersonState.PersonInit, Soldier.GetPersonState());
        var arrived = Soldier.Position;
        var frames = 0;
        while (Game.CurGameParam?.StepId == step && Soldier.GetPersonState() == PersonState.PersonInit && frames < 120)
        {
            Frames(1);
            frames++;
            // Once the step has changed he may move again, so that frame is not measured.
            if (Game.CurGameParam?.StepId != step)
                break;
            // Drift is taken from the arrival point, not the previous frame, so a slow slide adds
            // up and is caught.
            var drift = Vector3.Distance(arrived, Soldier.Position);
            Assert.True(drift < 0.05f, $"step {step}: {frames} frames after arriving he has slid {drift:F2} m on");
        }
        // Guards against a loop that ended almost at once and so proved nothing.
        Assert.True(frames > 5, $"step {step}: only {frames} frames were watched at the finish");
    }

    [Fact]
    public void AtEachStepsFinish_HeStandsWhereHeArrived()
    {
        StartChapter(1001);
        ReachCover();
        RunToTheFinishAndStandStill(1);

        Assert.True(RunUntil(() => Game.CurGameParam?.StepId == 2, 10f));
        Assert.True(RunUntil(() => Soldier.GetPersonState() == PersonState.Hide, 30f));
        RunToTheFinishAndStandStill(2);
    }
}
