/*
 * Checks that stored player data survives bad input: lists with broken entries, and a clock that
 * moves backwards. The tests write straight into the record or the key-value store, then run the
 * proxies' Init or a restart again, so that the loading code meets those values.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.PlayerData;

public sealed class StoredListTests : PlayerDataFixture
{
    /// <summary>
    /// Perks 1 and 2 exist here and 9 does not, which makes "9,1" below a well-formed entry for an
    /// unknown perk.
    /// </summary>
    public StoredListTests() =>
        UseTable(
            "CfgPerksId",
            Table([
                new
                {
                    id = 1,
                    maxLevel = 3,
                    unlockPlayerLevel = new[] { 1, 1, 1 },
                },
                new
                {
                    id = 2,
                    maxLevel = 3,
                    unlockPlayerLevel = new[] { 1, 1, 1 },
                },
            ])
        );

    [Fact]
    public void ABadOrUnknownEntryIsLoggedAndSkipped_TheRestLoads()
    {
        Begin();
        Record.PerkDataStr = "2,2|x|9,1|1";
        Record.PassStageRewardStateList = "1001002_3|junk|1001003_x";
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.ChapterHardRecord, "2001,2001002|oops");
        // Cleared after Begin so that only the three Init calls count. They log six errors: x, 9,1
        // and 1 for the perks, junk and 1001003_x for the rewards, oops for the hard chapters.
        EngineLog.ResetErrorCount();
        Db.PlayerPerksProxy.Init();
        Db.PlayerChapterPassRewardProxy.Init();
        Db.PlayerChapterProxy.Init();
        Assert.Equal(6, EngineLog.ErrorCount);
        Assert.Equal(2m, Db.PlayerPerksProxy.GetPerksLevel(2)!.value);
        Assert.Equal(2, Db.PlayerPerksProxy.GetPerksCount());
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Assert.Equal(
            ChapterStagePassRewardState.Empty,
            Db.PlayerChapterPassRewardProxy.GetRewardStateByChapterStageId(1001002)
        );
        Assert.Equal(2001002, Db.PlayerChapterProxy.GetHardStageId(2001));
    }

    [Fact]
    public void AClockSetBackHandsOutNoDailyCountTwice()
    {
        Begin();
        Db.PlayerBaseProxy.CostEnergy(5);
        Record.DailyJumpStageNum = 10;
        Record.DailyReviveNum = 99;
        Record.DailyTryWeaponNum = 1;
        Restart(Start.AddDays(-1));
        Assert.Equal(10, Record.DailyJumpStageNum);
        Assert.Equal(99, Record.DailyReviveNum);
        Assert.Equal(1, Record.DailyTryWeaponNum);
        Assert.Equal(20, Db.PlayerBaseProxy.Energy);
        // Returning to Start changes the date a second time. If that counted as a new day,
        // stepping the clock back and forth would refill the energy, so it must stay at 20.
        Restart(Start);
        Assert.Equal(20, Db.PlayerBaseProxy.Energy);
    }
}
