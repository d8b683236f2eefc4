/*
 * Plays chapter 1001 from the first spawn to the cleared stage. The three soldiers are watched
 * through their fire states until each has emptied its magazine and started over, then their
 * positions are checked, and then they are killed so that the kill events, the stage's end
 * condition and the removal of the bodies can be seen.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;

namespace Cinderwake.Tests.Enemies;

public sealed class MainRoadTests : EnemyFixture
{
    [Fact]
    public void Chapter1001_SoldiersAppearOverTime_RunAimAndFire_DieAndLetTheStageEnd()
    {
        var kills = new List<object[]>();
        EventManger.Instance.Register(EventName.EVENT_KILL_ENEMY, args => kills.Add(args));
        StartChapter(1001);
        ReachCover();

        Assert.True(
            RunUntil(() => Living().Count == 3, 5f),
            $"living {Living().Count} actors {Game.Level.GetActors<Enemy>().Count} list {Play.EnemyManager.EnemyList.Count} steps {Play.EnemyManager.StepCount} begin {Play.IsBegin}"
        );
        Assert.True(Play.IsAllEnemySpawned());
        // Each one runs to its spot, raises and aims, fires its magazine of three, lowers the gun and reloads.
        var emptied = new HashSet<Enemy>();
        var reloading = new HashSet<Enemy>();
        Assert.True(
            RunUntil(
                () =>
                {
                    // A low fire state counts as a reload only for a soldier already seen at 9 or
                    // above, because a soldier that has not fired yet is also at a low state.
                    foreach (var e in Living())
                        if (e.ai!.FireState >= 9)
                            emptied.Add(e);
                        else if (emptied.Contains(e) && e.ai.FireState <= 1)
                            reloading.Add(e);
                    return reloading.Count == 3;
                },
                30f
            )
        );
        foreach (var enemy in Living())
        {
            Assert.True(enemy.Position.Z is >= 4.2f and <= 8.8f, enemy.Position.ToString());
            Assert.InRange(enemy.Position.X, -4f, 4f);
        }

        // Having spawned everyone is not enough to end the stage: the three soldiers still alive
        // hold it open.
        Assert.False(Play.IsAllEnemySpawnedAndDead());
        foreach (var enemy in Living())
            Assert.True(Kill(enemy));
        Frames(2);
        Assert.Equal(3, kills.Count);
        Assert.True(Play.IsAllEnemySpawnedAndDead());
        RunSeconds(6f);
        Assert.Empty(Game.Level.GetActors<Enemy>());
    }
}
