using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Shop;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Shop;

public sealed class AirDropTests : PlayerDataFixture
{
    private PlayerSupplyProxy Drop => Db.PlayerSupplyProxy;

    [Fact]
    public void FiveDropsADay_TheLastHidesTheBox_AClaimWithNoneLeftPaysNothing_AndANewDayRefills()
    {
        Begin();
        var hidden = Listen(EventName.EVENT_SUPPLY_HIDE);
        Assert.Equal(5, Drop.GetSupplyNum());
        for (var i = 0; i < 4; i++)
            Assert.True(Drop.MinusSupplyNum());
        Assert.Empty(hidden);
        Assert.False(Drop.MinusSupplyNum());
        Assert.Single(hidden);
        Assert.False(Drop.IsCanShowSupply);
        Assert.False(Drop.ClaimDrop(50));
        Assert.False(Drop.MinusSupplyNum());
        Assert.Equal("0", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.ResetSupplyFlyData));

        Restart(Start.AddHours(3));
        Assert.Equal(0, Drop.GetSupplyNum());
        Restart(Start.AddDays(1));
        Assert.Equal(5, Drop.GetSupplyNum());
    }

    [Theory]
    [InlineData("1,5e9")]
    [InlineData("soon")]
    public void AnUnreadableClaimTimeCountsAsAbsent(string stored)
    {
        Begin();
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.ResetSupplyFlyData, "2");
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.SupplyFlyDataTime, stored);
        Assert.Equal(5, Drop.GetSupplyNum());
    }

    [Fact]
    public void AnUntouchedBoxShowsEveryTwoMinutes_AndATappedOneComesBackAMinuteLater()
    {
        Begin();
        var shown = Listen(EventName.EVENT_SUPPLY_SHOW);
        RunWholeSeconds(121);
        Assert.Single(shown);
        Drop.DisapperByTouch();
        RunWholeSeconds(59);
        Assert.Single(shown);
        RunWholeSeconds(2);
        Assert.Equal(2, shown.Count);
    }
}
