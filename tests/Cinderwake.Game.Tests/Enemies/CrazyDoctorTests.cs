/*
 * Checks that a thrower calls a reinforcement once few enemies are left. The test narrows the
 * chapter's list to one enemy id, kills one of the living and waits for the summoned soldier to
 * appear and start before it compares the health.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;

namespace Cinderwake.Tests.Enemies;

public sealed class CrazyDoctorTests() : ThrowerFixture("crazyDoctor")
{
    [Fact]
    public void WithFewEnemiesItSummons_AndTheReinforcementStartsAtHalfHealth()
    {
        var doctor = Throwers()[0];
        Play.EnemyManager.ChapterAIList.Clear();
        // With a single id listed, the kind of enemy that arrives is known beforehand.
        Play.EnemyManager.ChapterAIList.Add(10001);
        Kill(Living()[1]);
        Assert.True(RunUntil(() => Living().Exists(e => e.RowEnemyType == 1 && e.ai is AINormal), 40f));
        var summoned = Living().Find(e => e.ai is AINormal)!;
        Assert.True(summoned.IsSummon);
        Assert.True(RunUntil(() => summoned._isAIStart, 5f));
        Assert.Equal(summoned.MaxHp / 2, summoned.CurHp);
        Assert.True(doctor.ai is AICrazyDoctor);
    }
}
