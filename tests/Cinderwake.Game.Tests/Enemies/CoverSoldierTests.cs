/*
 * Follows soldiers who take cover in a chapter, from claiming a stop point to firing from it.
 * Claims are a list of point indices on a blackboard shared between the brains, so the test places
 * one before the chapter starts and reads the list again once the soldiers have settled.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Tests.Enemies;

public sealed class CoverSoldierTests : EnemyFixture
{
    protected override string TargetAi => "hide";

    [Fact]
    public void CoverSoldiers_KeepEarlierClaims_TakeTheFreePoint_AndFireOneShotACycle()
    {
        // A point claimed in an earlier stage of the run stays taken.
        Blackboard.Shared(AIBase.SharedBoardName).Set(CoverAI.ClaimsKey, new List<int> { 0 });
        StartChapter(1001);
        ReachCover();
        Assert.True(RunUntil(() => Living().Count == 3, 5f));
        var stops = Play.ShelterManager.EnemyStopPointList.ConvertAll(p => p.Transform.Position);
        Assert.Equal(2, stops.Count);

        Assert.True(RunUntil(() => Living().TrueForAll(e => e.ai!.EnemyState == 3), 20f));
        // A squared distance below 0.01 means within 0.1 of the point.
        bool At(Enemy e, int i) => Vector3.DistanceSquared(stops[i], e.Position) < 0.01f;
        var soldiers = Living().Where(e => e.ai is AIHide).ToList();
        Assert.Equal(2, soldiers.Count);
        Assert.DoesNotContain(soldiers, e => At(e, 0));
        // With point 0 taken beforehand, only point 1 is free for two soldiers: one gets it and
        // the other ends up at neither.
        Assert.Single(soldiers, e => At(e, 1));
        var claims = Blackboard.Shared(AIBase.SharedBoardName).Get<List<int>>(CoverAI.ClaimsKey)!;
        Assert.Equal([0, 1], claims.Order());

        var soldier = soldiers.First(e => At(e, 1));
        var board = soldier.ai!.blackboard!;
        Assert.True(
            RunUntil(() => board.Get<int>("magCapital") <= -2, 30f),
            $"fs {board.Get<int>("fireState")} es {board.Get<int>("enemyState")} hide {board.Get<float>("hideTime")} mag {board.Get<int>("magCapital")} rd {board.Get<int>("randomDo")} aim {board.Get<float>("aimTime")} put {board.Get<float>("putupTime")}"
        );
        Assert.True(board.Get<int>("fireState") <= 12);
    }
}
