/*
 * Puts one AI kind at a time on enemy 10004 and checks the first soldier that appears. One test
 * reads the distances and the type that the drones share and then kills one. The other forces the
 * end of a magazine a hundred times and counts how often the enemy leaves its spot.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;

namespace Cinderwake.Tests.Enemies;

/// <summary>The kinds that fight from open ground with the plain fire cycle: drones and the soldiers that move on.</summary>
public sealed class OpenGroundKindTests : EnemyFixture
{
    /// <summary>
    /// The kind is written into the loaded table row before FirstSoldier is called, so that the
    /// enemy it returns is made with it.
    /// </summary>
    private Enemy First(string ai)
    {
        GameConfigManager.Instance.CfgEnemy.Get(10004)!.AIType = ai;
        return FirstSoldier();
    }

    [Theory]
    [InlineData("droneSniper")]
    [InlineData("droneDodge")]
    [InlineData("droneBase")]
    public void EveryDroneFliesInTheDroneBox_AndDiesWithoutABrokenShellToShow(string ai)
    {
        var drone = First(ai);
        var brain = drone.ai!;
        Assert.Equal(EHumanType.droneE, drone.Type);
        Assert.Equal((9f, 10f, 12f), (brain._minDis, brain._minRPGDis, brain._maxDis));

        Assert.True(Kill(drone));
        Frames(3);
        Assert.True(drone.IsDead());
    }

    /// <summary>At each emptied magazine the movers mostly run to a new spot; the base drone always stays.</summary>
    [Theory]
    [InlineData("ordinaryMoving", true)]
    [InlineData("shield", true)]
    [InlineData("dodge", true)]
    [InlineData("droneBase", false)]
    public void AnEmptyMagazineMostlyMeansANewSpot_ForTheMoversOnly(string ai, bool movesOn)
    {
        var enemy = First(ai);
        var board = enemy.ai!.blackboard!;
        Assert.True(RunUntil(() => board.Get<int>("enemyState") == 3, 20f));
        const int Magazines = 100;
        var moves = 0;
        for (var i = 0; i < Magazines; i++)
        {
            // Each round puts the enemy back into the same moment, in place with an empty magazine
            // at fire state 8, and lets a single frame make the decision. Without the reset a move
            // in one round would spoil the next.
            board.Set("enemyState", 3);
            board.Set("magCapital", 0);
            board.Set("fireState", 8);
            Frames(1);
            var (enemyState, fireState) = (board.Get<int>("enemyState"), board.Get<int>("fireState"));
            // A move shows as an enemy state other than 3 or as a fire state set back to 0. An
            // enemy that stays must have gone on to fire state 9 or above.
            if (enemyState != 3 || fireState == 0)
                moves++;
            else
                Assert.True(fireState >= 9, $"an emptied magazine left fire state {fireState}");
        }

        if (movesOn)
            Assert.InRange(moves, 65, 92);
        else
            Assert.Equal(0, moves);
    }
}
