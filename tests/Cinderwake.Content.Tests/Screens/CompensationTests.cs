using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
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

    [Theory]
    [InlineData(NewVersionCompensationType.LevelChange, PlayerKVProxy.KVKey.IsGetNewVersionCompensation, true)]
    [InlineData(NewVersionCompensationType.PerksChange, PlayerKVProxy.KVKey.IsGetNewVersionCompensation1, false)]
    public void GetMarksTheCompensationReceived_AndARaisedLevelHandsTheQueueToTheLevelUpWindow(
        NewVersionCompensationType type,
        string receivedKey,
        bool raisesLevel
    )
    {
        var db = GameDB.Instance;
        db.PlayerBeginProxy.OnEnterHall([]);
        Assert.Equal(
            [(int)ViewName.NewVersionCompensation, (int)ViewName.NewVersionCompensation],
            db.PlayerBeginProxy.WaitingViewNames.Take(2)
        );
        var before = db.PlayerBaseProxy.Level;
        var window = Panels.GetWindow<NewVersionCompensationWin>()!;
        window.ShowByBegin([(int)type]);
        Seconds(0.5f);
        TapOn(((NewVersionCompensationBhvr)window.Behavior!).GetButton);
        Seconds(0.5f);

        Assert.Equal("1", db.PlayerKVProxy.Get(receivedKey));
        Assert.False(window.IsActive);
        Assert.Equal(raisesLevel, db.PlayerBaseProxy.Level > before);
        Assert.Equal(raisesLevel, Panels.GetWindow<LevelUpWin>()!.IsActive);
        // Closing the window ends one compensation entry; after a level-up the other waits for the level-up window.
        Assert.Equal(
            raisesLevel ? (int)ViewName.LevelUp : (int)ViewName.NewVersionCompensation,
            db.PlayerBeginProxy.WaitingViewNames[0]
        );
    }
}
