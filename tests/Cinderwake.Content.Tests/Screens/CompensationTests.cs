using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class CompensationTests : ScreenTest
{
    [Fact]
    public void TheRebalanceCompensationShowsOnlyWhatThePlayerIsOwed()
    {
        var window = Panels.GetWindow<NewVersionCompensationWin>()!;
        window.ShowByBegin([(int)NewVersionCompensationType.LevelChange]);
        Frames(3);

        Assert.NotEmpty(window.Rewards);
        Assert.All(window.Rewards, reward => Assert.True(reward.value > 0));
        var view = (NewVersionCompensationBhvr)window.Behavior!;
        var shown = view.Rewards.FindAll(cell => cell.GameObject.ActiveSelf);
        Assert.Equal(window.Rewards.Count, shown.Count);
        Assert.DoesNotContain(shown, cell => cell.GetComponentsInChildren<Text>(true).Any(text => text.Value == "x0"));
        Assert.Empty(Errors);
    }
}
