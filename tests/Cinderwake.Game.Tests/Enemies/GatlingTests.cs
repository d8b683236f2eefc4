/*
 * Gives the training stage's targets the gatling AI and follows the first one's blackboard from
 * its pull, through a long burst, to its rest.
 */
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;

namespace Cinderwake.Tests.Enemies;

public sealed class GatlingTests : EnemyFixture
{
    protected override string TargetAi => "gatling";

    [Fact]
    public void EachPull_IsALongBurst_AndAnEmptyMagazineMeansARest()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        Assert.True(RunUntil(() => Living().Count == 2 && Living().TrueForAll(e => e.ai is AIGatling), 5f));
        var gunner = Living()[0];
        var board = gunner.ai!.blackboard!;
        Assert.True(RunUntil(() => board.Get<int>("fireState") == 7, 30f));
        // The counter belongs to the Enemy class, not to one gunner, so the other target's volleys
        // count toward the eight as well.
        var volleys = Enemy.SHOOTINDEX;
        RunSeconds(2.2f);
        Assert.True(Enemy.SHOOTINDEX - volleys >= 8, $"{Enemy.SHOOTINDEX - volleys} volleys");
        Assert.True(RunUntil(() => board.Get<int>("enemyState") == 4, 30f));
    }
}
