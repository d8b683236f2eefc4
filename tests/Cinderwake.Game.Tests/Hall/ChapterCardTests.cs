/*
 * Checks the layout arithmetic of the chapter card and the parsing of stage reward text.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Hall;

public sealed class ChapterCardTests
{
    /// <summary>
    /// For 10 and 15 steps the places follow 0.19 + 0.71 * step / total, so 5 of 15 gives 0.4267.
    /// Step 1 is the exception and sits at 0.19 itself.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0.19f)]
    [InlineData(10, 5, 0.545f)]
    [InlineData(10, 10, 0.9f)]
    [InlineData(15, 1, 0.19f)]
    [InlineData(15, 5, 0.4267f)]
    [InlineData(15, 15, 0.9f)]
    [InlineData(30, 1, 0.1f)]
    [InlineData(30, 30, 1.0f)]
    [InlineData(40, 40, 1.0f)]
    public void ProgressPlacesStepsOnTheBar(int total, int step, float expected)
    {
        World.Start();
        var card = new GameObject("card").AddComponent<ChapterItemViewNew>();
        Assert.Equal(expected, card.Progress(step, total), 3);
    }

    // The bar places of the chests of chapters of 14, 16 and 30 steps on a 420 wide bar, and one row already apart.
    [Theory]
    [InlineData(new[] { 129f, 193f, 257f, 320f, 363f }, 50f)]
    [InlineData(new[] { 99f, 172f, 207f, 279f, 351f, 363f }, 50f)]
    [InlineData(new[] { 40f, 94f, 107f, 161f, 216f, 229f, 283f, 296f, 350f, 405f }, 46.6f)]
    [InlineData(new[] { 10f, 100f, 200f }, 50f)]
    public void NeighbouringChestsAreMovedApart_TheLastKeepingItsPlace(float[] xs, float least)
    {
        // SpreadChests moves the values in place and returns the gap it kept, so the input is
        // cloned for comparison.
        var spread = (float[])xs.Clone();
        var kept = ChapterItemViewNew.SpreadChests(spread, 50f, -15f);
        // The gap shrinks below 50 when the row is too full: ten chests between -15 and 405 have
        // nine gaps, and 420 / 9 is about 46.67.
        Assert.InRange(kept, least - 0.1f, 50f);
        Assert.Equal(xs[^1], spread[^1]);
        for (var i = 1; i < spread.Length; i++)
            Assert.True(
                spread[i] - spread[i - 1] >= least,
                $"chests {i - 1} and {i} are {spread[i] - spread[i - 1]} apart"
            );
        Assert.True(spread[0] >= -15.01f);
        // The three-chest row already has wide gaps and must come back unchanged.
        if (xs.Length == 3)
            Assert.Equal(xs, spread);
    }

    [Fact]
    public void StageRewardTextGivesItsBraceGroupsInOrder()
    {
        Assert.Equal([(1001, 500m), (1002, 20m)], ChapterRewardShowWin.ParseRewards("{1001,500}{1002,20}"));
        Assert.Empty(ChapterRewardShowWin.ParseRewards(""));
        Assert.Empty(ChapterRewardShowWin.ParseRewards(null));
    }
}
