/*
 * Checks NumberRoll, which moves a number label from its current value to a new one over a given
 * time and pulses its scale on the way. InitNumber sets the starting value, ToNumber starts the
 * roll, and Frames lets time pass.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

public sealed class NumberRollTests : UiTest
{
    private readonly NumberRoll _roll;

    public NumberRollTests()
    {
        var go = GameObject.New<RectTransform>("Gold", Layer(ViewLayer.Base));
        go.AddComponent<Text>();
        _roll = go.AddComponent<NumberRoll>();
    }

    [Fact]
    public void ARollReachesItsValue_AndANewerValueStopsTheOlderRoll()
    {
        _roll.InitNumber(100m, false);
        _roll.ToNumber(5000m, 1f);
        Frames(20);
        Assert.InRange(_roll.Value, 101m, 4999m);
        _roll.ToNumber(200m, 0.5f);
        Frames(60);
        // By now the first roll's second is over too, so had it kept running the value could have
        // ended at 5000.
        Assert.Equal(200m, _roll.Value);
        Assert.False(_roll.IsRolling);
    }

    [Fact]
    public void ValuesThatReadTheSameAreSetAtOnce_AndANegativeReadsAsZero()
    {
        _roll.InitNumber(12_400m, false);
        _roll.ToNumber(12_420m, 1f);
        // Both numbers read the same on the label, so there is nothing to roll, yet Value takes
        // the exact new number.
        Assert.False(_roll.IsRolling);
        Assert.Equal(12_420m, _roll.Value);
        _roll.InitNumber(-5m, false);
        Assert.Equal("0", _roll.GetComponent<Text>()!.Value);
        Assert.Equal(-5m, _roll.Value);
    }

    [Fact]
    public void ARollPulsesTheLabelUpAndBack_AndAZeroDurationLandsAtOnce()
    {
        _roll.InitNumber(100m, false);
        _roll.ToNumber(5000m, 1f);
        Frames(30);
        // About halfway through the one-second roll the label is enlarged; by its end the scale
        // must be back at exactly one.
        Assert.InRange(_roll.Transform.LocalScale.X, 1.15f, 1.2f);
        Assert.Equal(1f, _roll.Transform.LocalScale.Z);
        Frames(32);
        Assert.Equal(Vector3.One, _roll.Transform.LocalScale);
        Assert.Equal(5000m, _roll.Value);

        _roll.ToNumber(90_000m, 0f);
        Frames(1);
        Assert.Equal(90_000m, _roll.Value);
        Assert.Equal(Vector3.One, _roll.Transform.LocalScale);
        Assert.False(_roll.IsRolling);
    }
}
