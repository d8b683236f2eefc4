/*
 * Tests the healing orb's flight time formula and its life in the scene, where it chases a moving
 * target and removes itself on arrival or when the target is destroyed.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

public sealed class HealOrbTests : FreshGameTest
{
    /// <summary>
    /// The rows fit t + 2.5t² = distance - 1: for 4 m, 0.914 + 2.088 is about 3. Within the last
    /// metre the time is 0, not negative.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.914f)]
    [InlineData(11f, 1.810f)]
    [InlineData(0.5f, 0f)]
    public void TheFlightTimeCoversAllButTheLastMetre(float distance, float seconds) =>
        Assert.Equal(seconds, FlyAddHpFromTarget.FlightTime(distance), 3);

    [Fact]
    public void TheOrbReachesAMovingPlayerAndVanishes_OrEndsWhenThePlayerIsGone()
    {
        var player = new GameObject("player");
        var orb = new GameObject("FlyAddHp").AddComponent<FlyAddHpFromTarget>();
        orb.SetParam(new Vector3(0, 0, 11), player.Transform, [new GameObject("a"), new GameObject("b")]);
        // The orb starts one metre above the point it is given.
        Assert.Equal(new Vector3(0, 1, 11), orb.Transform.Position);
        for (var i = 0; i < 240 && orb.IsAlive(); i++)
        {
            // The target shifts a little before each frame, so the orb has to follow it and not
            // its first position.
            player.Transform.Position += new Vector3(0.01f, 0, 0);
            World.Frame();
        }
        Assert.False(orb.IsAlive());

        var lost = new GameObject("FlyAddHp").AddComponent<FlyAddHpFromTarget>();
        lost.SetParam(new Vector3(0, 0, 20), player.Transform, []);
        EngineObject.DestroyImmediate(player);
        World.Frame();
        Assert.False(lost.IsAlive());
    }
}
