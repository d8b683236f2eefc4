/*
 * Checks the movement and cover poses that an enemy's body carries out by itself. StillSoldier
 * switches off the AI of the first target, so whatever moves afterwards comes from the body's own
 * frame step. The tests then order a move or a pose, or write the run's fields directly, and
 * follow position, facing, animator state and events frame by frame.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Animation;

namespace Cinderwake.Tests.Enemies;

/// <summary>What the body does on its own each frame and in its cover poses, with its AI stopped.</summary>
public sealed class EnemyMoveTests : EnemyFixture
{
    private Enemy StillSoldier()
    {
        var soldier = FirstSoldier();
        // The AI is stopped before the movement, so it cannot order a new run once the old one is
        // cancelled. Two frames then let the stop settle.
        soldier.StopAI();
        soldier.StopMove();
        Frames(2);
        return soldier;
    }

    /// <summary>
    /// A point 2 m to the side, toward the centre line: from x = 3 it gives 1, from x = -3 it gives
    /// -1.
    /// </summary>
    private static Vector3 Aside(Enemy soldier) =>
        soldier.Position + new Vector3(soldier.Position.X > 0 ? -2f : 2f, 0, 0);

    [Fact]
    public void APausedEnemyStandsOnItsCoverWalk_AndFinishesItOnceItGoesOn()
    {
        var soldier = StillSoldier();
        var cover = Aside(soldier);
        var ends = 0;
        soldier.MoveClipTo(cover, () => ends++, null);
        // Six frames bring the walk under way without finishing it, so the pause catches it
        // between start and cover.
        Frames(6);
        soldier.Pause();
        var held = soldier.Position;
        Frames(90);
        Assert.True(Vector3.Distance(held, soldier.Position) < 0.01f, $"{held} -> {soldier.Position}");
        Assert.Equal(0, ends);
        soldier.Continue();
        Assert.True(RunUntil(() => ends > 0, 5f));
        Assert.Equal(cover, soldier.Position);
    }

    // The end of a run turns the enemy to the player a moment later, unless it is running again by then.
    [Fact]
    public void ARunBegunRightAfterAnotherEndedKeepsFacingItsWay()
    {
        var soldier = StillSoldier();
        var target = soldier.Position + new Vector3(soldier.Position.X > 0 ? -4f : 4f, 0, 0);
        // Ends a run just before the next begins, which leaves the delayed turn to the player
        // pending while the new run is on.
        soldier.StopMove();
        soldier.MoveTo(target, null, null, false);
        var least = 1f;
        for (var frame = 0; frame < 30 && soldier._needMove; frame++)
        {
            World.Frame();
            var way = Vector3.Normalize(target - soldier.Position);
            // Keeps the worst facing of all frames, as a short turn away would not show at the
            // end. The limit of 0.7 allows about 45 degrees off the way.
            least = MathF.Min(least, Vector3.Dot(soldier.Transform.Forward, way));
        }
        // The run must still be going after the loop; otherwise the facing would have been
        // measured over too few frames.
        Assert.True(soldier._needMove);
        Assert.True(least > 0.7f, least.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void FromAPeekHideDucksBackDownAtTheCoverPoint()
    {
        var soldier = StillSoldier();
        var controller = new AnimatorController("soldier").Int("state");
        controller.AddLayer("body").State("idle", new AnimationClip("idle") { Length = 1 });
        var animator = soldier.GameObject.GetComponent<Animator>() ?? soldier.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        // The body gets an animator with a "state" parameter, so that the poses can be read back
        // from it.
        soldier._animator = new EnemyAnimator(animator);
        var cover = Aside(soldier);
        soldier._moveClipTargetPos = cover;
        soldier.Hide();
        Assert.Equal(EnemyState.Stand2Squat, soldier._animator.GetEnemyState());
        // Hide puts the body on the cover point at once, while the pose takes time: Stand2Squat
        // first, then Squat within 0.6 s.
        Assert.Equal(cover, soldier.Position);
        RunSeconds(0.6f);
        Assert.Equal(EnemyState.Squat, soldier._animator.GetEnemyState());

        soldier.HideLook();
        Assert.Equal(EnemyState.SquatLook, soldier._animator.GetEnemyState());
        soldier.Hide();
        // When it hides from the look pose there is no Stand2Squat; SquatLook stays on until the
        // same delay brings Squat.
        Assert.Equal(EnemyState.SquatLook, soldier._animator.GetEnemyState());
        RunSeconds(0.6f);
        Assert.Equal(EnemyState.Squat, soldier._animator.GetEnemyState());
    }

    // A run that ends beyond 5 m of the centre line goes back to the AI, and that ends the body's frame: a drone
    // neither glides nor tells the camera of itself a second time.
    [Fact]
    public void ARunHandedBackToTheAIEndsTheFrame()
    {
        var drone = StillSoldier();
        drone.Type = EHumanType.droneE;
        // At x = 6 the drone is outside the 5 m on either side of the centre line, which is the
        // case where a finished run goes back to the AI.
        drone._agent!.Warp(new Vector3(6f, drone.Position.Y, drone.Position.Z));
        Frames(1);
        var start = drone.Position;
        var signs = 0;
        EventManger.Instance.Register(
            EventName.EVENT_ENEMY_DIS,
            args =>
            {
                // Other enemies may raise the same event, so only this drone's are counted.
                if (ReferenceEquals(args[0], drone.Transform))
                    signs++;
            }
        );
        // Writes a run straight into the fields. Its end point is where the drone already stands,
        // so the next frame finds it finished; _moveTo, 2 m further on, is where a glide would
        // take it.
        drone._moveToPos = start;
        drone._needMove = true;
        drone._moveTo = start + new Vector3(0, 0, 2f);
        drone._isSpecialMove = false;
        drone._moveLMR = 1;
        drone._moveTime = Cinderwake.Engine.Timing.Time.Now - 0.5f;

        Frames(1);
        // The frame that ends the run raises one event and leaves the position untouched. Only the
        // following frame raises the second and glides forward.
        Assert.False(drone._needMove);
        Assert.Equal(1, signs);
        Assert.Equal(start, drone.Position);

        Frames(1);
        Assert.Equal(2, signs);
        Assert.True(drone.Position.Z > start.Z + 0.5f, drone.Position.ToString());
    }
}
