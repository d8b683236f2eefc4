/*
 * Checks the reward slider of the revive window against two separate inputs: the stored current
 * score drives the bar, the icons and the text, while the best score drives the step markers. Open
 * writes the inputs before showing the window.
 */
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Activity;
using Cinderwake.Data;
using static Cinderwake.Data.PlayerKVProxy;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>The shipped reward steps are 300, 800, 1500 and 2500.</summary>
public sealed class ZombieRewardsTests : ScreenTest
{
    /// <summary>
    /// A best of 0 or a null stored score leaves that input unset; an empty string is still stored,
    /// and must read as 0.
    /// </summary>
    private ZanTingSliderItem Open(int best, string? stored)
    {
        if (best > 0)
            GameDB.Instance.PlayerActivityProxy.AddPoint(ActivityType.Zombie, best);
        if (stored is not null)
            GameDB.Instance.PlayerKVProxy.Set(KVKey.CorposeCurrentGetScore, stored);
        Panels.GetWindow<BattleReviveWin>()!.Show();
        Frames(3);
        var slider = ((BattleReviveBhvr)Panels.GetWindow<BattleReviveWin>()!.Behavior!).CorposeRewardsSlider!;
        slider.GameObject.SetActive(true);
        Frames(2);
        return slider;
    }

    /// <summary>
    /// Each step fills a quarter: 1150 is past 800 (0.5) and halfway to 1500, so 0.5 + 0.125 =
    /// 0.625.
    /// </summary>
    [Theory]
    [InlineData("1150", 0.625f, 2, "1150")]
    [InlineData("", 0f, 0, "0")]
    [InlineData("3000", 1f, 4, "3000")]
    [InlineData("300", 0.25f, 1, "300")]
    public void TheBarFollowsTheStoredScoreAQuarterAStep(string stored, float fill, int lit, string text)
    {
        var slider = Open(0, stored);
        Assert.Equal(fill, slider.RewardsSlider.Value, 3);
        Assert.Equal(lit, slider.RewardsIcon.Count(i => !i.Grey));
        // Icons light from the end of the list: with two lit, the first two stay grey.
        Assert.All(slider.RewardsIcon.Skip(4 - lit), i => Assert.False(i.Grey));
        Assert.Equal(text, slider.TodayMostScoreText.Value);
    }

    [Fact]
    public void MarkersShowOnlyTheStepsTheBestHasNotReached()
    {
        // A best of 900 has passed 300 and 800, so only the last two markers remain.
        var slider = Open(900, "0");
        Assert.Equal(
            [false, false, true, true],
            new[] { slider.Reward2, slider.Reward3, slider.Reward4, slider.Reward5 }.Select(m => m.ActiveSelf)
        );
        Assert.Empty(Errors);
    }
}
