/*
 * Sends aiming events to an enemy on the "dodge" AI and checks that it steps toward the centre
 * line once, and that a second request soon after is dropped without a step.
 */
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;

namespace Cinderwake.Tests.Enemies;

public sealed class DodgerTests : EnemyFixture
{
    protected override string TargetAi => "dodge";

    [Fact]
    public void AimedAtBeforeRaisingItsGun_ADodgerSideStepsTowardTheCentre_AtMostOnceInThreeSeconds()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        Assert.True(RunUntil(() => Living().Count >= 1 && Living()[0].ai!.EnemyState == 3, 15f));
        var enemy = Living()[0];
        var ai = Assert.IsType<AIDodge>(enemy.ai);
        var board = ai.blackboard!;
        board.Set("fireState", 1);
        board.Set("reloadTime", 10f);
        var x = enemy.Position.X;
        // One event need not raise the flag, so up to 40 are sent and the loop ends at the first
        // that does.
        for (var i = 0; i < 40 && board.Get<int>("beHitted") == 0; i++)
            EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, true, ai.GUID);
        Assert.Equal(1, board.Get<int>("beHitted"));
        Frames(50);
        Assert.Equal(0, board.Get<int>("beHitted"));
        // Makes a step inward positive on either side: 3 to 2 gives 1, and -3 to -2 gives 1 too.
        var towardCentre = x > 0 ? x - enemy.Position.X : enemy.Position.X - x;
        Assert.True(towardCentre > 0.5f, $"{x} -> {enemy.Position.X}");

        var steppedAt = enemy.Position;
        board.Set("fireState", 1);
        board.Set("beHitted", 1);
        Frames(5);
        Assert.Equal(0, board.Get<int>("beHitted"));
        Assert.Equal(steppedAt, enemy.Position);
    }
}
