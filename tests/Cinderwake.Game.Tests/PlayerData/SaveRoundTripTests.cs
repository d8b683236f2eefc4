/*
 * Puts a player through 300 random grants and spends, then checks that saving and starting again
 * gives the same state. Each pass of the loop draws an amount and an action; afterwards Snapshot
 * and the record's JSON are taken on both sides of Restart and compared. The fixed seeds make a
 * failing run repeatable.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Timing;
using Cinderwake.Sdk;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.PlayerData;

public sealed class SaveRoundTripTests : PlayerDataFixture
{
    public SaveRoundTripTests() =>
        UseTable(
            "CfgPerksId",
            Table([
                new
                {
                    // With each unlock level at 1, the player's level does not limit this perk.
                    // That leaves the points and the maximum of 5, which the guard in the loop
                    // tests.
                    id = 1,
                    maxLevel = 5,
                    unlockPlayerLevel = new[] { 1, 1, 1, 1, 1 },
                },
            ])
        );

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(2026)]
    public void ASeededRunOfGrantsAndSpendsSavesAndLoadsToAnEqualState(int seed)
    {
        Begin();
        VideosEndWith(VideoResult.Success);
        var random = new GameRandom(seed);
        var baseProxy = Db.PlayerBaseProxy;
        for (var i = 0; i < 300; i++)
        {
            // Drawn before the action and in every pass, so a guard that turns an action down does
            // not shift the later draws.
            var amount = random.Range(0, 400);
            switch (random.Range(0, 9))
            {
                case 0:
                    // The half coin brings fractions into the gold, so a loss of decimals on the
                    // way through the save would show.
                    LogicUtil.AddItem(AppConst.GoldId, amount + 0.5m, TDStatistics.ResouceChangeReason.Battle);
                    break;
                case 1:
                    LogicUtil.CostItem(AppConst.GoldId, amount, TDStatistics.ResouceChangeReason.Shop);
                    break;
                case 2:
                    LogicUtil.AddItem(AppConst.DiamondId, amount / 10, TDStatistics.ResouceChangeReason.Battle);
                    break;
                case 3:
                    LogicUtil.CostItem(AppConst.DiamondId, amount / 5, TDStatistics.ResouceChangeReason.Shop);
                    break;
                case 4:
                    LogicUtil.AddItem(AppConst.ExpId, amount / 20m, TDStatistics.ResouceChangeReason.Battle);
                    break;
                case 5:
                    LogicUtil.CostItem(AppConst.EnergyId, amount % 7, TDStatistics.ResouceChangeReason.Shop);
                    break;
                case 6 when Db.PlayerPerksProxy.PerksPoint > 0 && Db.PlayerPerksProxy.GetPerksLevel(1)!.value < 5:
                    Db.PlayerPerksProxy.ActiveOrLevelUpPerks(1);
                    break;
                case 7:
                    Db.PlayerChapterPassRewardProxy.GetChapterStagePassReward(1001002, amount % 2 == 0);
                    break;
                // Stops at 1001003, the end of chapter 1001, because 1001004 is in no table.
                case 8 when Db.PlayerChapterProxy.EasyStageId < 1001003:
                    Db.PlayerChapterProxy.ChangeStageId(Db.PlayerChapterProxy.EasyStageId + 1);
                    break;
            }
            // Costs are drawn without a look at the balance, so this shows that one too high does
            // not push it below zero.
            Assert.True(baseProxy.RealGold >= 0 && baseProxy.Gold >= 0 && baseProxy.Energy >= 0);
            Assert.True(baseProxy.RealDiamond < 1_000_000);
        }
        RunWholeSeconds(30);
        var before = Snapshot();
        ClientDataManager.Instance.SaveClientData();
        var saved = Record.ToJObject();

        // Starts at the moment the clock already shows, so no time passes that could change the
        // energy or its timer.
        Restart(Clock.UtcNow);
        Assert.Equal(before, Snapshot());
        ClientDataManager.Instance.SaveClientData();
        // Compares the whole record and so catches fields that Snapshot leaves out.
        Assert.True(JToken.DeepEquals(saved, Record.ToJObject()), Record.ToJObject().ToString());
    }

    /// <summary>
    /// Fetches the proxies through Db on each call, because Restart replaces them.
    /// </summary>
    private string Snapshot()
    {
        var b = Db.PlayerBaseProxy;
        var c = Db.PlayerChapterProxy;
        return string.Join(
            ";",
            b.RealGold,
            b.TotalGold,
            b.RealDiamond,
            b.TotalDiamond,
            b.Exp,
            b.Level,
            b.Energy,
            b.EnergyTimeDelta,
            Db.PlayerPerksProxy.PerksPoint,
            Db.PlayerPerksProxy.GetPerksLevel(1)!.value,
            c.EasyStageId,
            Db.PlayerChapterPassRewardProxy.GetRewardStateByChapterStageId(1001002)
        );
    }
}
