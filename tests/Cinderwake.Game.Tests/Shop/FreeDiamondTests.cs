/*
 * Runs the free-diamond offer against a table of ten rows in which row n pays 10n diamonds. The
 * constructor installs that table before a test calls Begin; the test then fixes how videos end,
 * watches through WatchForDiamonds, and moves the clock with RunWholeSeconds or Restart to see
 * when views, hints and the daily count change.
 */
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Shop;

public sealed class FreeDiamondTests : PlayerDataFixture
{
    private PlayerFreeDiamondProxy Free => Db.PlayerFreeDiamondProxy;

    public FreeDiamondTests() =>
        UseTable("CfgFreeDiamond", Table(Enumerable.Range(1, 10).Select(n => (object)new { id = n, count = 10 * n })));

    [Fact]
    public void TenViewsADayPayTheirRows_EachAfterTheCoolDown_AndASuccessAfterTheTenthPaysNothing()
    {
        Begin();
        VideosEndWith(VideoResult.Success);
        Assert.True(Free.IsTrue() && Free.RedTimesTiShi());
        var paid = new List<decimal>();
        for (var view = 1; view <= 10; view++)
        {
            Free.WatchForDiamonds(paid.Add);
            Assert.Equal(300d, Free.TimeDown(), 3);
            Assert.False(Free.RedTimesTiShi());
            // Uses up the 300 seconds just read from TimeDown, so the next round starts with the
            // cool-down over.
            RunWholeSeconds(300);
        }
        Assert.Equal(Enumerable.Range(1, 10).Select(n => 10m * n), paid);
        // The ten rows add up to 10 + 20 + ... + 100 = 550.
        Assert.Equal(550UL, Db.PlayerBaseProxy.RealDiamond);
        Free.WatchForDiamonds(paid.Add);
        Assert.Equal(10, paid.Count);
        Assert.Equal(550UL, Db.PlayerBaseProxy.RealDiamond);
        Assert.False(Free.RedTimesTiShi());

        Restart(Start.AddDays(1));
        Assert.Equal(0, Free.LookViewCount);
        Assert.True(Free.RedTimesTiShi());
    }

    [Fact]
    public void AGameLeftRunningOverMidnightKeepsTheDaysViewsUntilItComesBackToTheForeground()
    {
        Begin(new DateTime(2026, 6, 1, 23, 0, 0));
        VideosEndWith(VideoResult.Success);
        for (var view = 1; view <= 10; view++)
        {
            Free.WatchForDiamonds(null);
            RunWholeSeconds(300);
        }
        Assert.Equal(10, Free.LookViewCount);
        Assert.False(Free.RedTimesTiShi());
        // Ten views of 300 seconds bring the clock from 23:00 to 23:50, and these 601 seconds take
        // it to one second past midnight.
        RunWholeSeconds(3600 - 3000 + 1);
        Assert.Equal(10, Free.LookViewCount);
        Assert.False(Free.RedTimesTiShi());
        Free.OnApplicationContinue();
        Assert.Equal(0, Free.LookViewCount);
        Assert.True(Free.RedTimesTiShi());
        Free.WatchForDiamonds(null);
        Assert.Equal(1, Free.LookViewCount);
    }

    [Fact]
    public void AFailedVideoCountsNothing_AndAClockSetBackOffersNothing()
    {
        Begin();
        VideosEndWith(VideoResult.Error);
        Free.WatchForDiamonds(null);
        Assert.Equal(0, Free.LookViewCount);
        VideosEndWith(VideoResult.Success);
        Free.WatchForDiamonds(null);
        // The stored finish time now lies one hour ahead of the clock, which withholds the offer
        // while the view stays counted.
        Restart(Start.AddHours(-1));
        Assert.Equal(1, Free.LookViewCount);
        Assert.True(Free.CompareServerTime());
        Assert.False(Free.IsTrue());
    }

    [Theory]
    [InlineData("12,5", "3")]
    [InlineData("", "x")]
    [InlineData("1e400", "4")]
    public void UnreadableStoredValuesCountAsAbsent(string time, string count)
    {
        Begin();
        // In the first and third case the count alone could be read, yet it still ends as 0
        // because its time could not: one has a decimal comma, the other exceeds the range of a
        // double.
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.FreeDiamondLastLookViewFinishTime, time);
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.FreeDiamondLookViewCounts, count);
        Free.LastViewTime = 0;
        Free.Init();
        Assert.Equal(0d, Free.LastViewTime);
        Assert.Equal(0, Free.LookViewCount);
        Assert.True(Free.IsTrue());
    }
}
