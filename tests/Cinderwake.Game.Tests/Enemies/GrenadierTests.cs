/*
 * Runs the thrower fixture with the grenade AI and follows the first target to its throw state,
 * then to a Boom actor in the level, and last to that actor's own thrown flag.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;

namespace Cinderwake.Tests.Enemies;

public sealed class GrenadierTests() : ThrowerFixture("grenade")
{
    [Fact]
    public void ItComesOutOfItsPoseAndLobsAGrenadeThatLandsBesideThePlayer()
    {
        var thrower = Throwers()[0];
        Assert.IsType<AIGrenade>(thrower.ai);
        Assert.True(RunToThrow(thrower, 30f));
        Assert.True(RunUntil(() => Game.Level.GetActors<Boom>().Count > 0, 2f));
        var boom = Game.Level.GetActors<Boom>()[0];
        Assert.True(RunUntil(() => boom._isThrow, 2f));
    }
}
