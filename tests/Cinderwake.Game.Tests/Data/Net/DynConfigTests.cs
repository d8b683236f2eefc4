using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Workbench.Online;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Data.Net;

public sealed class DynConfigTests : OnlineFixture
{
    private bool? LoadTuning()
    {
        bool? result = null;
        DynConfig.Load(ok => result = ok);
        PumpUntil(() => result != null);
        return result;
    }

    [Fact]
    public void FourFailedAttemptsReportFalse()
    {
        Server.Behaviour = LoopbackServer.Mode.Error500;
        Assert.False(LoadTuning());
        Assert.Equal(4, Server.TuningRequests);
    }

    [Fact]
    public void TheFileSwitchesAdsAndOverridesConstantsByName()
    {
        Server.TuningFile = JObject.Parse(
            """{"enableAd":false,"enableRoulette":"false","AppConst":{"MaxEnergy":30,"NoSuchField":1,"HidePayment":false,"ChapterCostEnergy":"letters","DefaultEquips":[1,2,3]}}"""
        );
        Assert.True(LoadTuning());
        Assert.Equal(1, Server.TuningRequests);
        Assert.False(DynConfigData.IsAdEnable);
        Assert.True(DynConfigData.IsRouletteEnable);
        Assert.Equal(30, AppConst.MaxEnergy);
        Assert.Equal(5, AppConst.ChapterCostEnergy);
        Assert.Equal([1, 2, 3], AppConst.DefaultEquips);
        Assert.True(AppConst.HidePayment);
        Assert.Equal(30, PlayerSimpleData.CreateNew().Energy);
    }

    [Fact]
    public void AFailureThenTheFile_OrABodyThatIsNoObject_StillGoesOn()
    {
        Server.TuningFile = JObject.Parse("""{"enableAd":false}""");
        Server.TuningFailures = 1;
        Assert.True(LoadTuning());
        Assert.Equal(2, Server.TuningRequests);
        Assert.False(DynConfigData.IsAdEnable);
        Assert.Equal("/web/config/android-" + Cinderwake.Sdk.NativeUtil.GetVersion() + ".json", Server.LastTuningPath);

        DynConfigData.IsAdEnable = true;
        Server.TuningText = "<html>not json</html>";
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        Assert.True(LoadTuning());
        Assert.Equal(3, Server.TuningRequests);
        Assert.Equal(errors + 1, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
        Assert.True(DynConfigData.IsAdEnable);
    }

    [Fact]
    public void AnEmptyConfigRootLoadsNothing()
    {
        ServerDef.Configure(ServerDef.ServerType.Dis, Server.ServerUrl, "");
        var result = (bool?)null;
        DynConfig.Load(ok => result = ok);
        Assert.True(result);
        Assert.Equal(0, Server.TuningRequests);
    }

    private static object? ValueOf(string name) => typeof(AppConst).GetField(name)!.GetValue(null);

    /// <summary>
    /// Values a tuning file may carry that no constant can take: each keeps the built-in value and logs one line,
    /// and the rest of the file still applies. Bare NaN or 1e400 make the whole file unreadable; as texts they
    /// convert, so they come as texts here.
    /// </summary>
    [Theory]
    [InlineData("MaxStageDropNum", "-1")]
    [InlineData("ChapterCostEnergy", "-5")]
    [InlineData("DailyOnlineMaxTime", "-2")]
    [InlineData("EnergyRecoverInterval", "-1200")]
    [InlineData("LegendSupplyBoxPriceRatio", "-3")]
    [InlineData("DesignWidth", "0")]
    [InlineData("MaxDailyEnergyNum", "[5, -1, 2]")]
    [InlineData("FangZhiGoldMaxTime", "\"NaN\"")]
    [InlineData("ReceiveCountDown", "\"-Infinity\"")]
    [InlineData("ReceiveCountDown", "\"1e400\"")]
    [InlineData("DefaultHP", "\"Infinity\"")]
    [InlineData("DefaultHP", "\"1e39\"")]
    [InlineData("DefaultHP", "-100")]
    [InlineData("MagicRateJudge", "[0.25, \"NaN\"]")]
    [InlineData("QualityColors", "[{\"r\": \"NaN\", \"g\": 0, \"b\": 0}]")]
    [InlineData("GoldId", "1e10")]
    public void AnOutOfRangeOrNonFiniteValueKeepsTheBuiltInOne(string name, string json)
    {
        var before = ValueOf(name);
        Server.TuningText = "{\"AppConst\": {\"" + name + "\": " + json + ", \"MaxEnergy\": 30}}";
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        Assert.True(LoadTuning());
        Assert.Equal(before, ValueOf(name));
        Assert.Equal(errors + 1, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
        Assert.Equal(30, AppConst.MaxEnergy);
    }

    /// <summary>The edges of the sane ranges still apply, and constants whose range their use does not fix are free.</summary>
    [Theory]
    [InlineData("MaxStageDropNum", "0", 0)]
    [InlineData("DailyOnlineMaxTime", "-1", -1)]
    [InlineData("ReceiveCountDown", "0", 0.0)]
    [InlineData("UIAdjustY", "-40", -40)]
    [InlineData("GoldId", "-7", -7)]
    [InlineData("ShopGuideLevel", "-1", -1)]
    public void AValueAtTheEdgeOrOfAFreeConstantApplies(string name, string json, object expected)
    {
        Server.TuningText = "{\"AppConst\": {\"" + name + "\": " + json + "}}";
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        Assert.True(LoadTuning());
        Assert.Equal(expected, ValueOf(name));
        Assert.Equal(errors, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
    }
}
