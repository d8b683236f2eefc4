using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Shop;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class RewardTests : ScreenTest
{
    private const int Rifle = 1_010_101;

    [Fact]
    public void CardsShowOneAtATime_GetAppearsOnceACardOpened_AndTheLastGetCloses()
    {
        var win = Panels.GetWindow<CommonRewardNewWin>()!;
        var closed = 0;
        win.ShowByReward([new BaseItem(1001, 500m), new BaseItem(Rifle, 1m), new BaseItem(1002, 20m)], () => closed++);
        Frames(2);
        var get = win.mUIRes!.GetButton!;
        Assert.False(get.GameObject.ActiveSelf);
        Seconds(0.6f);
        Assert.True(get.GameObject.ActiveSelf);
        Assert.IsType<SupplyShowBigItem>(Assert.Single(Cards(win)));
        Click(get);
        Assert.False(get.GameObject.ActiveSelf);
        Seconds(0.8f);
        Assert.Equal(2, win.CardIndex);
        Assert.IsType<SupplyShowBigWeapon>(Assert.Single(Cards(win)));
        Click(get);
        Seconds(0.8f);
        Assert.Equal(3, win.CardIndex);
        Assert.Equal(0, closed);
        Click(get);
        Seconds(0.5f);
        Assert.False(win.IsBindUI);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AnEmptyRewardListOpensNothing_AndRunsTheCloseActionAtOnce()
    {
        var closed = 0;
        Panels.GetWindow<CommonRewardNewWin>()!.ShowByReward([], () => closed++);
        Frames(2);
        Assert.Equal(1, closed);
        Assert.False(Panels.GetWindow<CommonRewardNewWin>()!.IsBindUI);
        Errors.Clear();
    }

    [Fact]
    public void AnEmptyListStillOpens_AndRunsItsActionOnlyWhenGetIsPressed()
    {
        var got = 0;
        UITools.ShowRewards([], () => got++);
        Seconds(0.5f);
        var win = Panels.GetWindow<CommonRewardWin>()!;
        Assert.True(win.IsBindUI);
        Assert.Equal(0, got);
        Assert.Empty(win.mUIRes!.ScrollRect!.LiveCells);
        TapOn(win.mUIRes.GetButton);
        Seconds(0.5f);
        Assert.Equal(1, got);
        Assert.False(win.IsBindUI);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheListRunsItsActionFirst_ThenFliesAllButEquipment_ThenCloses()
    {
        var order = new List<string>();
        UITools.ShowRewards(
            [new BaseItem(1001, 100m), new BaseItem(Rifle, 1m), new BaseItem(60_001, 2m)],
            () => order.Add("get " + FlyEffect.FlyingCount)
        );
        Seconds(0.5f);
        var win = Panels.GetWindow<CommonRewardWin>()!;
        Assert.Equal(3, win.mUIRes!.ScrollRect!.LiveCells.Count);
        Click(win.mUIRes.GetButton);
        Assert.Equal(["get 0"], order);
        Seconds(0.45f);
        Assert.Equal(20 + 2, FlyEffect.FlyingCount);
        Seconds(1.5f);
        Assert.Equal(0, FlyEffect.FlyingCount);
        Assert.False(win.IsBindUI);
    }

    [Theory]
    [InlineData(100, 20)]
    [InlineData(1, 1)]
    [InlineData(2.5, 3)]
    public void AFlightSpawnsAtMostTwentyIcons_AndCallsBackWhenTheLastArrives(double count, int icons)
    {
        var called = 0;
        FlyEffect.Fly(CurrentType.Gold, (decimal)count, Vector3.Zero, () => called++);
        Seconds(0.45f);
        Assert.Equal(icons, FlyEffect.FlyingCount);
        Assert.Equal(0, called);
        Seconds(1.2f);
        Assert.Equal(1, called);
    }

    [Fact]
    public void ClearingStopsEveryFlightWithoutItsCallback_AndNoCountCallsBackAtOnce()
    {
        var called = 0;
        FlyEffect.Fly(CurrentType.Diamond, 3m, Vector3.Zero, () => called++);
        Seconds(0.2f);
        // A flight of twenty whose later icons are still to spawn when the clearing comes.
        FlyEffect.Fly(CurrentType.Gold, 100m, Vector3.Zero, () => called++);
        Frames(2);
        Assert.InRange(FlyEffect.FlyingCount, 4, 3 + 19);
        FlyEffect.ClearFlying();
        Assert.Equal(0, FlyEffect.FlyingCount);
        Seconds(0.2f);
        Assert.Equal(0, FlyEffect.FlyingCount);
        Seconds(1.5f);
        Assert.Equal(0, called);
        // Flights after the clearing fly and call back as ever.
        FlyEffect.Fly(CurrentType.Gold, 2m, Vector3.Zero, () => called++);
        Seconds(1.5f);
        Assert.Equal(1, called);
        FlyEffect.Fly(CurrentType.Gold, 0m, Vector3.Zero, () => called++);
        Assert.Equal(2, called);
        FlyEffect.Fly(Rifle, 1m, Vector3.Zero, () => called++);
        Assert.Equal(3, called);
    }

    private static List<SupplyShowBigCard> Cards(CommonRewardNewWin win) =>
        [
            .. win.mUIRes!.RewardPosTransform!.Children.Select(c => c.GameObject.GetComponent<SupplyShowBigCard>()!)
                .Where(c => c is not null && !c.IsDestroyed),
        ];
}
