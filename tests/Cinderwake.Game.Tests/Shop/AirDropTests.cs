/*
 * Tests the supply drops: the diamonds a drop offers, the daily number of drops, and when the box
 * appears. MinusSupplyNum uses up drops, and Restart with a later time tells the same day from a
 * new one. The count left and the claim time are kept as text in the key-value store, so tests can
 * read them or plant bad values. The timing test runs whole seconds and counts the show events.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Shop;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Shop;

public sealed class AirDropTests : PlayerDataFixture
{
    private PlayerSupplyProxy Drop => Db.PlayerSupplyProxy;

    /// <summary>The offer is the least plus fives up to the most; tuning with the most below the least offers the least.</summary>
    [Theory]
    [InlineData(50, 100, new[] { 50, 55, 60, 65, 70, 75, 80, 85, 90, 95, 100 })]
    [InlineData(50, 62, new[] { 50, 55, 60 })]
    [InlineData(30, 30, new[] { 30 })]
    [InlineData(100, 90, new[] { 100 })]
    [InlineData(100, 50, new[] { 100 })]
    [InlineData(0, 0, new[] { 0 })]
    public void TheDiamondsOfferedStayBetweenTheLeastAndTheMost(int least, int most, int[] allowed)
    {
        AppConst.SupplyDiamondMin = least;
        AppConst.SupplyDiamondMax = most;
        // The roll is random, so 400 tries gather the possible values for a comparison with the
        // full list. From 50 to 62 the steps are 50, 55 and 60, since 65 would pass the most.
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
            seen.Add(SupplyWin.RollDiamonds());
        Assert.Equal(allowed, seen.Order());
    }

    [Fact]
    public void FiveDropsADay_TheLastHidesTheBox_AClaimWithNoneLeftPaysNothing_AndANewDayRefills()
    {
        Begin();
        var hidden = Listen(EventName.EVENT_SUPPLY_HIDE);
        Assert.Equal(5, Drop.GetSupplyNum());
        for (var i = 0; i < 4; i++)
            Assert.True(Drop.MinusSupplyNum());
        Assert.Empty(hidden);
        // The return value tells whether drops remain: the first four calls leave at least one,
        // and the fifth takes the last and returns false.
        Assert.False(Drop.MinusSupplyNum());
        Assert.Single(hidden);
        Assert.False(Drop.IsCanShowSupply);
        Assert.False(Drop.ClaimDrop(50));
        Assert.False(Drop.MinusSupplyNum());
        // Neither the refused claim nor the extra call pushes the stored count below zero.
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
        // The stored 2 is ignored because its time cannot be read, so the full five are given.
        Assert.Equal(5, Drop.GetSupplyNum());
    }

    [Fact]
    public void AnUntouchedBoxShowsEveryTwoMinutes_AndATappedOneComesBackAMinuteLater()
    {
        Begin();
        var shown = Listen(EventName.EVENT_SUPPLY_SHOW);
        // One second past two minutes is enough for the first show and too short for a second.
        RunWholeSeconds(121);
        Assert.Single(shown);
        Drop.DisapperByTouch();
        RunWholeSeconds(59);
        Assert.Single(shown);
        // This brings the time since the tap to 61 s, just past the minute.
        RunWholeSeconds(2);
        Assert.Equal(2, shown.Count);
    }
}
