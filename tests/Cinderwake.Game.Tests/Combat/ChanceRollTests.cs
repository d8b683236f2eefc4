/*
 * Pins how a chance roll turns a requested rate into a result. HappenItem.rateToInt maps the rate
 * to a percent key from 0 to 100, the key picks a row of the shared HappenItem.Dic table, and the
 * item's own Rate carries the state from one roll to the next. HappenGeneratror holds one such
 * item per name for a game object.
 */
using Cinderwake.Combat;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class ChanceRollTests : FreshGameTest
{
    /// <summary>
    /// The scaled rate is clamped to 0..100 and ties go to the even number: 12.5 gives 12 and 13.5
    /// gives 14.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.25f, 25)]
    [InlineData(0.125f, 12)]
    [InlineData(0.135f, 14)]
    [InlineData(3f, 100)]
    public void RatesMapToPercentKeys(float rate, int key) => Assert.Equal(key, HappenItem.rateToInt(rate));

    [Fact]
    public void TableKeepsTheGivenRowsAndSolvesTheRest()
    {
        Assert.Equal(0.3021031f, HappenItem.Dic[50]);
        Assert.Equal(0.5074627f, HappenItem.Dic[67]);
        Assert.Equal(1f, HappenItem.Dic[100]);
        Assert.Equal(100, HappenItem.Dic.Count);
        // Growth is compared from row 6 against row 5 upwards, so the lowest rows are outside this
        // check.
        for (var k = 6; k < 100; k++)
        {
            Assert.True(HappenItem.Dic[k] > HappenItem.Dic[k - 1], $"row {k} grows");
            Assert.InRange(HappenTable.Frequency(HappenItem.Dic[k]), k / 100.0 - 0.002, k / 100.0 + 0.002);
        }
    }

    [Fact]
    public void ZeroRateNeverHappensAndKeepsItsChance()
    {
        var item = new HappenItem("KORate") { Rate = 0.4f };
        // 0.004 rounds to key 0, which must leave the stored 0.4 alone; 1.5 clamps to key 100, and
        // that success resets it.
        for (var i = 0; i < 50; i++)
            Assert.False(item.IsHappen(0.004f));
        Assert.Equal(0.4f, item.Rate);
        Assert.True(item.IsHappen(1.5f));
        Assert.Equal(0f, item.Rate);
    }

    [Fact]
    public void HalfRateNeverFailsFourTimesInARowAndKeepsItsFrequency()
    {
        var item = new HappenItem("CritRate");
        int successes = 0,
            streak = 0,
            longest = 0;
        const int rolls = 20000;
        for (var i = 0; i < rolls; i++)
        {
            if (item.IsHappen(0.5f))
            {
                successes++;
                streak = 0;
            }
            else
                longest = Math.Max(longest, ++streak);
        }
        // Row 50 is about 0.302, so a fourth roll after three failures reaches 1.208 and cannot
        // fail.
        Assert.True(longest <= 3);
        Assert.InRange(successes / (double)rolls, 0.48, 0.52);
    }

    [Fact]
    public void NamedRatesAreIndependentStreamsOnOneGenerator()
    {
        var attacker = new GameObject("attacker");
        var rolls = HappenGeneratror.Of(attacker);
        Assert.Same(rolls, HappenGeneratror.Of(attacker));
        rolls.Dic["HeadShotRate"] = new HappenItem("HeadShotRate") { Rate = 0.9f };
        rolls.IsHappen("HeadShotRate_UVA", 0.1f);
        Assert.Equal(0.9f, rolls.Dic["HeadShotRate"].Rate);
        rolls.Clear();
        Assert.All(rolls.Dic.Values, item => Assert.Equal(0f, item.Rate));
    }
}
