/*
 * Creates the score bar from its template for several best scores and checks which step markers
 * remain, whether the bar shows and how the steps are written. The best is stored before the
 * object is created, and two frames run before anything is read.
 */
using Cinderwake.Content.Screens.LiveOps;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.LiveOps;

namespace Cinderwake.Tests.Screens.LiveOps;

/// <summary>The activity battle's score bar over the shipped reward steps, 300, 800, 1500 and 2500.</summary>
public sealed class ScoreBarTests : ScreenTest
{
    [Theory]
    [InlineData(0, true, new[] { true, true, true, true })]
    [InlineData(900, true, new[] { false, false, true, true })]
    [InlineData(1500, true, new[] { false, false, false, true })]
    [InlineData(2500, false, new[] { false, false, false, false })]
    [InlineData(4000, false, new[] { false, false, false, false })]
    public void MarkersShowTheStepsTheBestHasNotReached_AndABestPastThemAllHidesTheBar(
        int best,
        bool barShown,
        bool[] markers
    )
    {
        // The zero case adds nothing, so it covers a player with no points from this test.
        if (best > 0)
            GameDB.Instance.PlayerActivityProxy.AddPoint(ActivityType.Zombie, best);
        var root = GameObject.Instantiate(Assets.Load<GameObject>(ScoreSliderTemplate.Path)!, Panels.FirstLayer);
        root.SetActive(true);
        Frames(2);
        var bar = root.GetComponent<RewardsSliderItem>()!;
        Assert.Equal(barShown, bar.Bar!.ActiveSelf);
        // Reward2 to Reward5 stand for the first to fourth steps. A best of 900 has passed 300 and
        // 800, leaving the last two markers; exactly 1500 counts as reached, leaving only the
        // last.
        Assert.Equal(markers, new[] { bar.Reward2, bar.Reward3, bar.Reward4, bar.Reward5 }.Select(m => m.ActiveSelf));
        Assert.Equal(
            ["300", "800", "1,500", "2,500"],
            new[] { bar.Reward2Text, bar.Reward3Text, bar.Reward4Text, bar.Reward5Text }.Select(t => t.Value)
        );
        Assert.Empty(Errors);
    }
}
