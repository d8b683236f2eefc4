using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Data;

public sealed class LedgerTests : GameFixture
{
    private PlayerSaveClientDataProxy Throttle => GameDB.Instance.PlayerSaveClientDataProxy;

    private static string Saved() => StorageUtil.Load(ClientDataManager.FileName)!;

    [Fact]
    public void AGrantFliesArmsTheSaveAndSurvivesARestart()
    {
        StartPlayer();
        var gold = new List<object[]>();
        EventManger.Instance.Register(EventName.EVENT_GAME_MAIN_GOLD, gold.Add);
        LogicUtil.AddItem(AppConst.GoldId, 100, TDStatistics.ResouceChangeReason.Battle, true);
        Assert.Equal(100m, GameDB.Instance.PlayerBaseProxy.mGold);
        Assert.Equal(100m, GameDB.Instance.PlayerBaseProxy.Gold);
        Assert.Single(gold);
        Assert.True(Throttle.IsArmed);
        var report = Assert.Single(TDStatistics.Sent).Values;
        Assert.Equal(
            ("0", "100", "100", "获取"),
            (report["change_before"], report["change_after"], report["change_num"], report["change_type"])
        );

        World.Time.TimeScale = 0;
        RunSeconds(30);
        Throttle.TriggerSave();
        Assert.DoesNotContain("\"GoldStr\": \"100\"", Saved());
        RunSeconds(31);
        Assert.True(Throttle.IsSaveDue);
        Throttle.TriggerSave();
        Assert.Contains("\"GoldStr\": \"100\"", Saved());

        FreshGame.Start();
        Cinderwake.Sdk.NativeUtil.Configure(DataDir, "A9b8-0x7", "1.0.27");
        StartPlayer();
        Assert.Equal(100m, GameDB.Instance.PlayerBaseProxy.mGold);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ACountOfZeroOrLessChangesNothing(int count)
    {
        StartPlayer();
        LogicUtil.AddItem(AppConst.DiamondId, count, TDStatistics.ResouceChangeReason.Shop);
        LogicUtil.CostItem(AppConst.DiamondId, count, TDStatistics.ResouceChangeReason.Shop);
        LogicUtil.AddItem(AppConst.GoldId, count, TDStatistics.ResouceChangeReason.Shop);
        Assert.Equal(0ul, ClientDataManager.Instance.SimpleData!.Gem);
        Assert.Empty(TDStatistics.Sent);
        Assert.False(Throttle.IsArmed);
    }

    [Fact]
    public void LargeAmountsAreReportedAtTheLimitsOfTheRange()
    {
        StartPlayer();
        GameDB.Instance.PlayerBaseProxy.AddGold(3_000_000_000, false);
        LogicUtil.AddItem(AppConst.GoldId, 10, TDStatistics.ResouceChangeReason.Battle);
        LogicUtil.CostItem(AppConst.GoldId, 500, TDStatistics.ResouceChangeReason.Strengthen);
        var grant = TDStatistics.Sent[0].Values;
        var spend = TDStatistics.Sent[1].Values;
        Assert.Equal(
            ("2147483647", "2147483647", "10"),
            (grant["change_before"], grant["change_after"], grant["change_num"])
        );
        Assert.Equal("-500", spend["change_num"]);
        Assert.Equal(3_000_000_000m - 490, GameDB.Instance.PlayerBaseProxy.mGold);
    }

    [Fact]
    public void ExperienceIsNotReported_AndAnUnknownIdIsAnError()
    {
        StartPlayer();
        LogicUtil.AddItem(AppConst.ExpId, 500, TDStatistics.ResouceChangeReason.Battle);
        Assert.Equal("500", ClientDataManager.Instance.SimpleData!.CharExpStr);
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        LogicUtil.AddItem(999, 1, TDStatistics.ResouceChangeReason.Battle);
        Assert.Equal(errors + 1, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
        Assert.Empty(TDStatistics.Sent);
        Assert.False(Throttle.IsArmed);
    }

    [Fact]
    public void ReturningToTheHallSavesAndCancelsTheTimer()
    {
        StartPlayer();
        LogicUtil.AddItem(AppConst.DiamondId, 20, TDStatistics.ResouceChangeReason.Shop);
        Assert.True(Throttle.IsArmed);
        EventManger.Instance.Trigger(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME);
        Assert.False(Throttle.IsArmed);
        Assert.Contains("\"Gem\": 20", Saved());
        LogicUtil.AddItem(AppConst.DiamondId, 1, TDStatistics.ResouceChangeReason.Shop);
        Assert.True(Throttle.IsArmed);
    }
}
