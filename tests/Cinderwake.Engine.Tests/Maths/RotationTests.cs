/*
 * Checks Euler conversions, axis directions and random ranges through properties that must hold,
 * with no world or frames needed.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Tests.Maths;

public sealed class RotationTests
{
    /// <summary>
    /// Compares rotations and not angles, since different triples can mean the same turn, as at a
    /// pitch of 90 where yaw and roll merge.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 200f, 10f)]
    [InlineData(350f, 45f, 300f)]
    [InlineData(90f, 0f, 90f)]
    [InlineData(0f, 210f, 0f)]
    public void EulerRoundTrips(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(Rotation.ToEuler(q));
        Assert.True(Rotation.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void YawTurnsForwardToRight_PitchLooksDown()
    {
        Assert.True(MathX.Same(Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, 90, 0)), Vector3.UnitX));
        Assert.True(Vector3.Transform(Vector3.UnitZ, Rotation.Euler(30, 0, 0)).Y < 0f);
    }

    [Fact]
    public void IntegerRangesExcludeTheTopAlsoDescending_FloatRangesIncludeBothEnds()
    {
        var random = new GameRandom(7);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Range(0, 3), 0, 2);
            // Descending from -90, the excluded end is -159, so -158 is the lowest result.
            Assert.InRange(random.Range(-90, -159), -158, -90);
            Assert.InRange(random.Range(1f, 2f), 1f, 2f);
        }
        // An empty range returns its start.
        Assert.Equal(5, random.Range(5, 5));
        Assert.NotEqual(new GameRandom(1000).NextUInt(), new GameRandom(1001).NextUInt());
    }
}
