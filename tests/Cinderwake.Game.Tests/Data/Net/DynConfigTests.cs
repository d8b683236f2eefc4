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
}
