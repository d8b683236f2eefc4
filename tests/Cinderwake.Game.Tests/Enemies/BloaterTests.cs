/*
 * Drives exploding zombies to their blast in three ways: by standing close, by a run that ends too
 * early and by being shot down. The result is read from the AI's _isBoomOK flag and from global
 * events, so each counting handler is registered before the step that may raise its event.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;

namespace Cinderwake.Tests.Enemies;

/// <summary>The training stage's two targets as exploding zombies.</summary>
public sealed class BloaterTests : EnemyFixture
{
    protected override string TargetAi => "zombieBoom";

    private (Enemy Body, AIZombieBoom Ai) Bloater()
    {
        var body = FirstSoldier();
        return (body, (AIZombieBoom)body.ai!);
    }

    private static void Place(Enemy body, float z)
    {
        var p = body.Position;
        body.Warp(new Vector3(p.X, p.Y, z));
        // The body is warped and its position is set to the same point. Keeping x and y means that
        // z alone decides whether it is inside the trigger line.
        body.Position = new Vector3(p.X, p.Y, z);
    }

    [Theory]
    [InlineData(2.79f, false, true)]
    [InlineData(2.79f, true, false)]
    [InlineData(3.5f, false, false)]
    public void ItBlowsUpInsideTheTriggerLineUnlessFrozen(float z, bool frozen, bool blows)
    {
        var (body, ai) = Bloater();
        // Held in its search so that nothing but the trigger line moves it.
        ai.blackboard!.Set("enemyState", 0);
        ai.blackboard.Set("pause", frozen ? 1 : 0);
        body.StopMove();
        Place(body, z);
        var hits = 0;
        Cinderwake.Core.EventManger.EventFunc count = _ => hits++;
        Cinderwake.Core.EventManger.Instance.Register(Cinderwake.Core.EventName.EVENT_BE_HITTED, count);

        Frames(1);

        Assert.Equal(blows, ai._isBoomOK);
        Assert.Equal(blows ? 1 : 0, hits);
    }

    [Fact]
    public void ARunThatStopsShortOfTheTriggerLineWalksOnIntoTheBlast()
    {
        var (body, ai) = Bloater();
        Assert.True(RunUntil(() => ai.blackboard!.Get<int>("enemyState") == 1, 5f));
        body.StopMove();
        // At 3.1 the zombie is still short of the line, so the blast can come only if it walks on
        // after EndRun. If it does not, the failure message tells where it stood.
        Place(body, 3.1f);
        ai.EndRun();

        Assert.True(RunUntil(() => ai._isBoomOK, 3f), $"it stood at z {body.Position.Z}");
    }

    [Fact]
    public void ShotDownItBlowsUpOnceAsThePlayersBlast_SparingThePlayer()
    {
        var (body, ai) = Bloater();
        var hits = 0;
        Cinderwake.Core.EventManger.EventFunc hit = _ => hits++;
        Cinderwake.Core.EventManger.Instance.Register(Cinderwake.Core.EventName.EVENT_BE_HITTED, hit);
        var outs = 0;
        Cinderwake.Core.EventManger.EventFunc count = _ => outs++;
        Cinderwake.Core.EventManger.Instance.Register(Cinderwake.Core.EventName.EVENT_BOOM_OUT, count);

        Assert.True(Kill(body));
        Frames(5);
        // A further blast call after the death has set one off must not raise EVENT_BOOM_OUT
        // again, so outs stays at 1.
        ai.BoomOK(true);

        Assert.True(ai._isPlayerShooted);
        Assert.Equal(1, outs);
        Assert.Equal(0, hits);
    }
}
