/*
 * Exercises the drop rules in EnemyDropUtil, from parsing a bag string to choosing a piece of
 * equipment or a prop. The fixture loads the tables and starts a player, and each test then writes
 * the one row it needs under its own key. Certain results use rates of 100 or rows with a single
 * candidate, while real chances are measured over thousands of draws against a tolerance.
 * Equipment drops also read and write the player's key-value store, so these results depend on the
 * saved record as well as the row.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Tests.Battle;

public sealed class DropTests : GameFixture
{
    public DropTests()
    {
        LoadTables();
        StartPlayer();
    }

    [Fact]
    public void BagsRollEachGroupOnce_WithTheBloodPacketBonus_AndAMinuteRollAlwaysDropsOnce()
    {
        Assert.Empty(EnemyDropUtil.RandomDropId("", 0f, 1));
        // Text outside the braces is skipped, and a third number in a group, here 99, is ignored.
        Assert.Equal([(7, 2.5f), (1005, 10f)], EnemyDropUtil.ParseBag("x{7,2.5}{1005,10,99} tail"));
        // One malformed group voids the whole bag: {7,100} on its own would be certain to drop.
        Assert.Empty(EnemyDropUtil.RandomDropId("{7,100}{8}", 0f, 1));
        // The bonus is added to the rate, not multiplied into it: 10 % with 0.155 lands near a
        // quarter, where scaling would give only about 11.6 %.
        var hits = 0;
        for (var i = 0; i < 8000; i++)
            hits += EnemyDropUtil.RandomDropId("{1005,10}", 0.155f, 1).Count;
        Assert.InRange(hits / 8000f, 0.23f, 0.27f);
        // With 60 as the last argument even a 2.5 % group drops in all fifty rolls, and its id
        // still appears just once per roll.
        for (var i = 0; i < 50; i++)
            Assert.Equal([7], EnemyDropUtil.RandomDropId("{7,2.5}", 0f, 60));
    }

    [Fact]
    public void AStageWithoutARowDropsNothing_AndSaysSo()
    {
        var errors = new List<string>();
        void Sink(Engine.Scene.LogLevel level, string line)
        {
            if (level == Engine.Scene.LogLevel.Error)
                errors.Add(line);
        }
        Engine.Scene.EngineLog.AddSink(Sink);
        try
        {
            Assert.Empty(EnemyDropUtil.DropEnemyItemIds(1009001, 3, 0f));
            Assert.Empty(EnemyDropUtil.DropBossItem(1009001, 0f));
        }
        finally
        {
            // The log is static, so a sink left behind would go on collecting lines from later
            // tests.
            Engine.Scene.EngineLog.RemoveSink(Sink);
        }
        Assert.Equal(2, errors.Count(line => line.Contains("1009001", StringComparison.Ordinal)));
    }

    [Fact]
    public void AStageCarriesAtMostTenIds_InEnemyOrder()
    {
        // Rates of 100 make each group certain, which leaves only order and length to check.
        GameConfigManager.Instance.CfgChapterStage.Dic["1001001"] = new ChapterStageData
        {
            id = 1001001,
            enemyDropId = "{11,100}{12,100}{13,100}{14,100}{15,100}",
        };
        // Three enemies with five ids make fifteen. The list is cut at ten, so the third enemy
        // adds nothing.
        Assert.Equal([11, 12, 13, 14, 15, 11, 12, 13, 14, 15], EnemyDropUtil.DropEnemyItemIds(1001001, 3, 0f));
        Assert.Empty(EnemyDropUtil.DropEnemyItemIds(1001001, 0, 0f));
    }

    [Fact]
    public void TheFirstFourEquipmentDropsAreFixed_ThenRowsRoll()
    {
        // A single candidate makes the first rolled result predictable.
        GameConfigManager.Instance.CfgDropEquipment.Dic["30001"] = new DropEquipmentData
        {
            id = 30001,
            equipmentId1 = 1020101,
            equipmentWeight1 = 4,
        };
        var got = new List<int>();
        for (var i = 0; i < 5; i++)
            got.Add(EnemyDropUtil.GetDropDataById(30001, 1001001)!.id);
        // The first four calls ignore the row and hand out fixed pieces; only the fifth reaches
        // 1020101. Progress is kept in the player's store as ids joined by a bar.
        Assert.Equal([3010101, 4010101, 5010101, 6010101, 1020101], got);
        Assert.Equal(
            "3010101|4010101|5010101|6010101",
            GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.FirstEquipmentDropRecord)
        );
    }

    [Fact]
    public void PropsTakeTheirCount_AndAWeightlessRowGivesItsFirstTriplet()
    {
        GameConfigManager.Instance.CfgDropProp.Dic["5"] = new DropPropData
        {
            id = 5,
            propId1 = 1,
            propCount1 = 40,
        };
        var item = EnemyDropUtil.GetDropDataByIdAndPass(5, false)!;
        Assert.Equal((1, 40m), (item.id, item.value));
    }

    [Theory]
    [InlineData(true, 1 / 3f)]
    [InlineData(false, 1 / 2f)]
    public void OnAPassedChapterAnOwnedPieceDropsAtHalfWeight(bool isPass, float ownedShare)
    {
        // Equal weights give the owned piece 4 of 8, or a half. On a passed chapter its weight
        // falls to 2, giving 2 of 6, or a third.
        GameConfigManager.Instance.CfgDropEquipment.Dic["30002"] = new DropEquipmentData
        {
            id = 30002,
            equipmentId1 = 1020101,
            equipmentWeight1 = 4,
            equipmentId2 = 1020201,
            equipmentWeight2 = 4,
        };
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.PlayerAlreadyGetEquipIds, "1020101");
        const int draws = 6000;
        var owned = 0;
        for (var i = 0; i < draws; i++)
            if (EnemyDropUtil.GetDropDataByIdAndPass(30002, isPass)!.id == 1020101)
                owned++;
        // At 6000 draws the standard deviation is about 0.006, so a margin of 0.03 rarely fails by
        // chance.
        Assert.InRange(owned / (float)draws, ownedShare - 0.03f, ownedShare + 0.03f);
    }

    [Fact]
    public void ARowNamingOnePieceTwiceIsATableError()
    {
        GameConfigManager.Instance.CfgDropEquipment.Dic["30003"] = new DropEquipmentData
        {
            id = 30003,
            equipmentId1 = 1020101,
            equipmentWeight1 = 4,
            equipmentId2 = 1020101,
            equipmentWeight2 = 4,
        };
        // Both slots would give the same piece, yet the duplicate makes the whole row yield null.
        Assert.Null(EnemyDropUtil.GetDropDataByIdAndPass(30003, false));
    }
}
