using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;

namespace Cinderwake.Tests.Enemies;

/// <summary>The training stage's two targets as throwers of each kind.</summary>
public abstract class ThrowerFixture(string ai) : EnemyFixture
{
    protected override string TargetAi => ai;

    protected List<Enemy> Throwers()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        Assert.True(RunUntil(() => Living().Count == 2, 5f));
        return Living();
    }

    /// <summary>Runs until the first thrower reaches its throw.</summary>
    protected bool RunToThrow(Enemy thrower, float seconds) =>
        RunUntil(() => thrower.ai!.blackboard!.Get<int>("fireState") == 5, seconds);
}
