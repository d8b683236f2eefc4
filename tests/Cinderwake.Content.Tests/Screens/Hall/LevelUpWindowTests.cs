/*
 * Opens the level-up window for a range of levels and checks the summed rewards, the perk points
 * and both ways out. The callback given to ShowByPrevLevel runs once the window closes, whether by
 * the Get button or by the multiplier, and each way out counts one declined offer.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The level-up window: what a range of levels shows, and its way out.</summary>
public sealed class LevelUpWindowTests : ScreenTest
{
    private static LevelUpWin Window => Panels.GetWindow<LevelUpWin>()!;

    private static LevelUpBhvr View => (LevelUpBhvr)Window.Behavior!;

    [Fact]
    public void ThreeLevelsShowTheirPaidRewardsSummedByKind_AndEveryPerkPointTheyGave()
    {
        // Going from 5 to 8 gains levels 6, 7 and 8, hence three perk points.
        Window.ShowByPrevLevel(5, 8, null);
        Seconds(1f);
        var rewards = Enumerable.Range(0, 3).Select(i => (BaseItem)Window.GetRewardsData(i)!).ToList();
        Assert.Equal(
            [(AppConst.DiamondId, 30m), (AppConst.GoldId, 4200m), (AppConst.EnergyId, 15m)],
            rewards.Select(item => (item.id, item.value))
        );
        // There are three kinds of reward at indexes 0 to 2; past the end the lookup gives null.
        Assert.Null(Window.GetRewardsData(3));
        Assert.EndsWith("+3", View.PerksPointText.Value);
        Assert.Equal("8", View.LevelText.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheSameLevelTwiceOpensNothing_AndGetClosesCountingADeclinedOfferThenCallsBack()
    {
        var called = 0;
        Window.ShowByPrevLevel(4, 4, () => called++);
        Frames(3);
        Assert.False(Window.IsActive);

        var ads = GameDB.Instance.PlayerPopAdsProxy;
        ads.CheckGuideFinish(true);
        var declined = ads.PopAdsCount;
        Window.ShowByPrevLevel(4, 5, () => called++);
        Seconds(1f);
        TapOn(View.GetButton);
        Seconds(0.5f);
        Assert.False(Window.IsActive);
        Assert.Equal(declined + 1, ads.PopAdsCount);
        // Both calls share this counter, so one also proves that the empty range from 4 to 4 did
        // not call back.
        Assert.Equal(1, called);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheMultiplierTakesTheGetButtonAway_AndClosesTheWindowItselfAfterPaying()
    {
        Sdk.PlayerVideoProxy.AdPlayer = (_, done) => done(Sdk.VideoResult.Success);
        LoadVideoBlocker();
        var ads = GameDB.Instance.PlayerPopAdsProxy;
        ads.CheckGuideFinish(true);
        var called = 0;
        var gold = GameDB.Instance.PlayerBaseProxy.mGold;
        Window.ShowByPrevLevel(4, 5, () => called++);
        Seconds(1f);
        TapOn(View.MultipleButton!.MulButton);
        // Long enough for the Get button to go, yet short of the payout that closes the window.
        Frames(3);
        Assert.False(View.GetButton.GameObject.ActiveInHierarchy);
        Assert.True(Window.IsActive);
        Seconds(5f);
        Assert.False(Window.IsActive);
        Assert.Equal(1, called);
        Assert.Equal(1, ads.PopAdsCount);
        // Only a rise is checked, because the test does not fix which multiplier is hit.
        Assert.True(GameDB.Instance.PlayerBaseProxy.mGold > gold);
        Assert.Empty(Errors);
    }
}
