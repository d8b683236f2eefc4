using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.Battle;

/// <summary>
/// From a step's end through the next step's run into cover, the view stays behind the soldier, looking down the road.
/// </summary>
public sealed class StepRunViewTests : BattleFixture
{
    private static Camera MainCamera => CameraManager.Instance!.GameObject.GetComponentInChildren<Camera>()!;

    private static void AssertFramesTheSoldier(string when)
    {
        var camera = MainCamera;
        var soldier = Soldier.Position;
        foreach (var height in new[] { 0.3f, 1.6f })
        {
            var seen = camera.WorldToViewportPoint(soldier + new Vector3(0f, height, 0f));
            Assert.True(seen.Z > 1f, $"{when}: the soldier is {seen.Z} m in front of the view");
            Assert.True(
                seen.X is > 0.1f and < 0.9f && seen.Y is > 0.02f and < 0.9f,
                $"{when}: the soldier's body at {height} m is seen at {seen.X:F2}, {seen.Y:F2}"
            );
        }
        var forward = camera.Transform.Forward;
        var down = MathF.Asin(-forward.Y) * 180f / MathF.PI;
        Assert.True(down < 20f, $"{when}: the view looks {down:F0} degrees down");
        Assert.True(forward.Z > 0.7f, $"{when}: the view faces {forward}, not down the road");
    }

    [Fact]
    public void AtTheFinishAndOnTheNextStepsRun_TheViewFramesTheSoldierAndTheRoadAhead()
    {
        StartChapter(1001);
        ReachCover();
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOTO_FINISH_POINT);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_MISSION_COMPLETE), 20f));
        for (var i = 0; i < 3; i++)
        {
            Frames(40);
            AssertFramesTheSoldier($"{i * 40 + 40} frames at the finish");
        }

        Assert.True(RunUntil(() => Game.CurGameParam?.StepId == 2, 10f));
        Assert.True(RunUntil(() => Soldier.GetPersonState() != PersonState.PersonInit, 10f));
        for (var i = 0; i < 4; i++)
        {
            Frames(20);
            AssertFramesTheSoldier($"{i * 20 + 20} frames into the run ({Soldier.GetPersonState()})");
        }
    }

    /// <summary>
    /// On arrival at a step's end the soldier frames himself; the fade into the next step and the skill choice keep
    /// that framing for seconds, long enough for the view to settle wherever it leads.
    /// </summary>
    [Fact]
    public void FramingTheSoldierHimself_KeepsTheViewBehindHim()
    {
        StartChapter(1001);
        ReachCover();
        EventManger.Instance.Trigger(EventName.EVENT_CAMERA_MOVE, Soldier.Transform, Soldier.Transform);
        for (var i = 0; i < 4; i++)
        {
            Frames(60);
            AssertFramesTheSoldier($"{i + 1} s after he framed himself");
        }
    }
}
