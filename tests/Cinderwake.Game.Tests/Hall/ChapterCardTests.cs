using Cinderwake.Engine.Scene;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Hall;

public sealed class ChapterCardTests
{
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

    [Fact]
    public void StageRewardTextGivesItsBraceGroupsInOrder()
    {
        Assert.Equal([(1001, 500m), (1002, 20m)], ChapterRewardShowWin.ParseRewards("{1001,500}{1002,20}"));
        Assert.Empty(ChapterRewardShowWin.ParseRewards(""));
        Assert.Empty(ChapterRewardShowWin.ParseRewards(null));
    }
}
