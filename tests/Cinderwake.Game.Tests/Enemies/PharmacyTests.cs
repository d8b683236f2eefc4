/*
 * Throws a bottle by direct calls, without an enemy AI, and checks the flight it plans. Bottle
 * creates the actor and its thrower in the level, StartThrow works out the flight time and the
 * starting lift, and the last test lets the bottle fly until it destroys itself.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Enemies;

namespace Cinderwake.Tests.Enemies;

public sealed class PharmacyTests : GameFixture
{
    private static Pharmacy Bottle(out Human thrower)
    {
        thrower = Game.Level.CreateActor<Human>()!;
        var bottle = Game.Level.CreateActor<Pharmacy>(thrower)!;
        bottle.Instigator = thrower;
        return bottle;
    }

    [Theory]
    [InlineData(0f, 1f, 3.75f)]
    [InlineData(2f, 1f, 11.25f)]
    public void ATenMetreThrow_PlansItsFlightFromTheDistance_TriplingTheLiftUphill(
        float targetY,
        float fromY,
        float lift
    )
    {
        var bottle = Bottle(out var thrower);
        var from = new Vector3(0, fromY, 0);
        // The offset (6, 0, 8) is 10 units long, so a level throw takes 10 * 0.12 = 1.2 s and
        // lifts with 10 * 1.5 * 0.25 = 3.75. A target 2 units higher is about 10.2 away, and the
        // tripled lift is about 11.47.
        var to = new Vector3(0, fromY + targetY, 0) + new Vector3(6, 0, 8);
        bottle.StartThrow(from, to, 1.5f, thrower);
        Assert.Equal(Vector3.Distance(from, to) * 0.12f, bottle._flyTime, 4);
        if (targetY == 0f)
            Assert.Equal(1.2f, bottle._flyTime, 4);
        Assert.Equal(targetY == 0f ? lift : Vector3.Distance(from, to) * 1.5f * 0.25f * 3f, bottle._vyStart, 3);
        Assert.True(bottle._isThrow);
    }

    [Fact]
    public void AThrowOverNoDistance_FliesAtLeastATenthOfASecond_AndLandsAndGoes()
    {
        var bottle = Bottle(out var thrower);
        bottle.StartThrow(new Vector3(0, 1, 5), new Vector3(0, 1, 5), 1.5f, thrower);
        // Twelve hundredths of zero distance would be no flight time at all, and a fall rate
        // worked out from it would not be a number. The floor of 0.1 s keeps _g usable.
        Assert.Equal(0.1f, bottle._flyTime);
        Assert.False(float.IsNaN(bottle._g));
        RunSeconds(3.5f);
        Assert.True(bottle.IsDestroyed);
    }
}
