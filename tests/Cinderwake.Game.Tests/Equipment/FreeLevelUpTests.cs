/*
 * Checks the daily allowance of free level-ups, five for gold and five for stuff, counted apart.
 * Each kind keeps a count and a time stamp as text in the player's key-value store, and the count
 * holds only for the stamp's day.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Equipment;

public sealed class FreeLevelUpTests : EquipmentFixture
{
    public FreeLevelUpTests() => Begin();

    private PlayerFreeLevelUpProxy Free => Db.PlayerFreeLevelUpProxy;

    [Fact]
    public void FiveUsesADayPerShortageAndANewDayStartsAgainWithoutAWrite()
    {
        for (var i = 0; i < 5; i++)
            Free.UseFreeGoldCount();
        Assert.False(Free.FreeGoldCountCanUse());
        Assert.Equal(0, Free.GetFreeGoldCanUseCount());
        Assert.True(Free.FreeStuffCountCanUse());
        Assert.Equal(5, Free.GetFreeStuffCanUseCount());
        // Moving the clock alone restores the five. The next use then stores 1, not 6, because the
        // old count is dropped.
        SetClock(Start.AddDays(1));
        Assert.Equal(5, Free.GetFreeGoldCanUseCount());
        Free.UseFreeGoldCount();
        Assert.Equal("1", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.FreeLevelUpGoldCount));
    }

    [Theory]
    [InlineData("not a stamp", "3")]
    [InlineData("", "3")]
    public void AMalformedStampReadsAsNoUses(string stamp, string count)
    {
        // The stored 3 is ignored when its stamp can't be read, and a use after a bad stamp counts
        // from 0 to 1.
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.FreeLevelUpStuffTime, stamp);
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.FreeLevelUpStuffCount, count);
        Assert.Equal(0, Free.GetFreeStuffUsedCount());
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.FreeLevelUpStuffTime, "12x");
        Free.UseFreeStuffCount();
        Assert.Equal(1, Free.GetFreeStuffUsedCount());
    }
}
